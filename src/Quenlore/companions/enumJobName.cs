namespace Quenlore.Companions;

/// <summary>The eight job kinds; the numbers are stored in saves.</summary>
public enum enumJobName
{
    LevelUpMedal = 0,
    BeatEnemies = 1,
    BeatBosses = 2,
    EquipmentCraft = 3,
    UseSkills = 4,
    DoCriticalDamage = 5,
    FinishOtherJob = 6,
    BeatTreasureChest = 7,
}
