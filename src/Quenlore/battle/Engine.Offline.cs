using System.Globalization;

namespace Quenlore.Battle;

// Income for the time the game was closed or in the background.
public sealed partial class Engine
{
    public PopupOfflineIncome? popupOfflineIncome;

    /// <summary>What the last return paid, for the developer tools and tests; none before the first.</summary>
    public OfflineIncome? lastOfflineIncome;

    /// <summary>
    /// Pays the minutes since the record was last stamped: the simulated fight of that time, its gold and loot, the
    /// popup that tells the player. The stamp is renewed and the game saved at once, so the same minutes are never
    /// paid twice (a crash before the next save, a second return). A clock set back before the stamp pays nothing.
    /// </summary>
    public void countingOffline()
    {
        Log.Debug("before stage = " + pdb.playerCurrentStage + " | " + pdb.playerCurrentMiniStage);
        int stamp = pdb.last_played_time;
        if (stamp <= 0) return;
        long now = Misc.GetCurrentMinutes();
        long gap = now - stamp;
        if (gap <= 0)
        {
            if (gap < 0) Log.Warning("the clock is " + (-gap) + " minutes behind the last stamp; no offline income");
            return;
        }
        int m = (int)Math.Min(gap, int.MaxValue);
        Log.Debug("beda menit = " + m);

        var income = OfflineIncome.Settle(pdb, m, this, OfflineEventDrop);
        if (income == null) return;
        lastOfflineIncome = income;
        // a player who has not yet met the boss clock and its "Fight Boss" button would come back to a run that
        // farms one stage for ever: the next boss is fought live, so the step that explains it can show
        if (!pdb.tutorial_loseboss && !pdb.autoProgress) pdb.setAutoProgress(true);

        RefreshGold();
        RefreshLevelProgress(false);
        RefreshAllMedalPrefab();
        RefreshButtonTopLeft();
        Log.Debug("goldOffline = " + income.gold.print());
        OnOfflineJobProgress(income.stagesGained, income.kills);

        pdb.last_played_time = (int)now;
        BossManager.SaveGame();
        Log.Debug("after stage = " + pdb.playerCurrentStage + " | " + pdb.playerCurrentMiniStage);

        popupOfflineIncome?.ShowPopup(m, income.gold, OfflineRewardText(income));
    }

    /// <summary>The extra lines of the popup: stages gained, medal loot and event items found.</summary>
    public static string OfflineRewardText(OfflineIncome income)
    {
        var lines = new List<string>(3);
        if (income.stagesGained > 0) lines.Add(Counted("OfflineAdditionalReward_1", income.stagesGained));
        if (income.medalDrops > 0) lines.Add(Counted("OfflineAdditionalReward_2", income.medalDrops));
        if (income.eventDrops > 0) lines.Add(Counted("OfflineAdditionalReward_halloween", income.eventDrops));
        return string.Join("\n", lines);
    }

    private static string Counted(string key, int n) =>
        LanguageManager.GetStringUI(key).Replace("xxx", n.ToString(CultureInfo.InvariantCulture));

    // asked once per simulated boss kill; the seasonal events answer whether one of their items dropped
    private bool OfflineEventDrop()
    {
        bool dropped = false;
        OnOfflineBossEventDrop(ref dropped);
        return dropped;
    }

    /// <summary>A simulated boss fell; an event that drops items offline sets <paramref name="dropped"/>.</summary>
    private void OnOfflineBossEventDrop(ref bool dropped) => dropped = Events.AskOfflineBossEventDrop() || dropped;

    /// <summary>The jobs count the bosses (stages gained) and the enemies beaten while away.</summary>
    private void OnOfflineJobProgress(int bossesBeaten, int enemiesBeaten) => Events.RaiseOfflineProgress(bossesBeaten, enemiesBeaten);
}
