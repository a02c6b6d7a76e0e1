namespace Quenlore.Progression;

/// <summary>The lifetime counter an achievement watches; the numbers are stored in saves.</summary>
public enum enumNumberUsed
{
    achievementMedalLevelUP = 0,
    achievementBeatEnemies = 1,
    achievementBeatBosses = 2,
    achievementHighestStage = 3,
    rebirthCounter = 4,
    achievementUseSkills = 5,
    achievementHaveMedal = 6,
    achievementCollectGold = 7,
    achievementCraftEquipment = 8,
    achievementClearSideJob = 9,
}
