using System.Globalization;

namespace Quenlore.Battle;

/// <summary>
/// Coming back to the game: pays the minutes since the record was last stamped (the simulated fight of that time,
/// its gold and loot), redraws the screen, tells the features and shows the popup.
/// </summary>
public sealed class OfflineReturn
{
    private readonly Engine engine;

    public OfflineReturn(Engine engine) => this.engine = engine;

    /// <summary>What the last return paid, for the developer tools and tests; none before the first.</summary>
    public OfflineIncome? Last { get; set; }

    /// <summary>
    /// Pays the minutes since the record was last stamped. The stamp is renewed and the game saved at once, so the
    /// same minutes are never paid twice (a crash before the next save, a second return). A clock set back before
    /// the stamp pays nothing.
    /// </summary>
    public OfflineIncome? Pay()
    {
        var pdb = engine.pdb;
        Log.Debug("before stage = " + pdb.playerCurrentStage + " | " + pdb.playerCurrentMiniStage);
        int stamp = pdb.last_played_time;
        if (stamp <= 0) return null;
        long now = Misc.GetCurrentMinutes();
        long gap = now - stamp;
        if (gap <= 0)
        {
            if (gap < 0) Log.Warning("the clock is " + (-gap) + " minutes behind the last stamp; no offline income");
            return null;
        }
        int m = (int)Math.Min(gap, int.MaxValue);
        Log.Debug("beda menit = " + m);

        var income = OfflineIncome.Settle(pdb, m, engine, EventDrop);
        if (income == null) return null;
        Last = income;
        // a player who has not yet met the boss clock and its "Fight Boss" button would come back to a run that
        // farms one stage for ever: the next boss is fought live, so the step that explains it can show
        if (!pdb.tutorial_loseboss && !pdb.autoProgress) pdb.setAutoProgress(true);

        engine.RefreshGold();
        engine.RefreshLevelProgress(false);
        engine.RefreshAllMedalPrefab();
        engine.RefreshButtonTopLeft();
        Log.Debug("goldOffline = " + income.gold.print());
        // the jobs count the bosses (stages gained) and the enemies beaten while away
        engine.Events.RaiseOfflineProgress(income.stagesGained, income.kills);

        pdb.last_played_time = (int)now;
        BossManager.SaveGame();
        Log.Debug("after stage = " + pdb.playerCurrentStage + " | " + pdb.playerCurrentMiniStage);

        engine.popupOfflineIncome?.ShowPopup(m, income.gold, RewardText(income));
        return income;
    }

    /// <summary>The extra lines of the popup: stages gained, medal loot and event items found.</summary>
    public static string RewardText(OfflineIncome income)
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
    private bool EventDrop() => engine.Events.AskOfflineBossEventDrop();
}
