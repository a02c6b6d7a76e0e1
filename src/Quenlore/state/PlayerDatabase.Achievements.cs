namespace Quenlore.State;

// Clearing achievements: the test each lifetime counter runs when it moves, and the lookups the badges use.
public sealed partial class PlayerDatabase
{
    // not saved: rebuilt from ArrayAchievement whenever that list is replaced or changes length
    private AchievementIndex? achievementIndex;

    /// <summary>The achievements grouped by counter with each family's next goal.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public AchievementIndex AchievementIndex
    {
        get
        {
            if (achievementIndex == null || !achievementIndex.Describes(ArrayAchievement)) achievementIndex = new AchievementIndex(ArrayAchievement);
            return achievementIndex;
        }
    }

    /// <summary>Forgets the index, after records were edited in place (a cleared flag set by hand, a goal changed).</summary>
    public void InvalidateAchievementIndex() => achievementIndex = null;

    /// <summary>
    /// Clears every achievement of the counter whose goal <paramref name="number"/> reaches and that is not cleared
    /// yet: each is marked, announced, and pays its diamonds once. The first clear ever opens the achievement tab and
    /// saves the game. True when at least one cleared.
    /// </summary>
    public bool TryClearAchievement(enumNumberUsed whatNumberUsed, double_zelto number, Engine? engine)
    {
        var index = AchievementIndex;
        if (!index.MayClear(whatNumberUsed, number)) return false;
        bool any = false;
        foreach (var a in index.Family(whatNumberUsed))
        {
            if (a.cleared || a.goalNumber > number) continue;
            a.cleared = true;
            any = true;
            Log.Debug("achievement cleared: " + a.typeAchievement);
            engine?.Events.RaiseAchievementCleared(a);
            if (engine != null) engine.AddDiamond(a.diamondReward);
            else playerDiamond += a.diamondReward;
        }
        index.Advance(whatNumberUsed);
        if (any && !hasUnlockedAchievements)
        {
            hasUnlockedAchievements = true;
            engine?.RefreshBottomTab();
            BossManager.SaveGame(BossManager.GameSlot);
        }
        return any;
    }

    /// <summary>The record of achievement <paramref name="what"/>, or none (logged) when the list lacks it.</summary>
    public Achievement? getAchievement(enumAchievement what)
    {
        foreach (var a in ArrayAchievement)
            if (a != null && a.typeAchievement == what) return a;
        Log.Error("Found achievement NULL = " + what);
        return null;
    }

    /// <summary>The current value of a lifetime counter, as its achievements measure it; the medal family counts the medals owned.</summary>
    public double_zelto AchievementCounterValue(enumNumberUsed counter) => counter switch
    {
        enumNumberUsed.achievementMedalLevelUP => achievementMedalLevelUP,
        enumNumberUsed.achievementBeatEnemies => achievementBeatEnemies,
        enumNumberUsed.achievementBeatBosses => achievementBeatBosses,
        enumNumberUsed.achievementHighestStage => achievementHighestStage,
        enumNumberUsed.rebirthCounter => rebirthCounter,
        enumNumberUsed.achievementUseSkills => achievementUseSkills,
        enumNumberUsed.achievementHaveMedal => ArrayMedal?.Count ?? 0,
        enumNumberUsed.achievementCollectGold => achievementCollectGold,
        enumNumberUsed.achievementCraftEquipment => achievementEquipmentCrafted,
        enumNumberUsed.achievementClearSideJob => achievementJobFinish,
        _ => 0,
    };
}
