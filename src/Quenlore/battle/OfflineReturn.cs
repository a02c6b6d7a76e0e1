using System.Globalization;

namespace Quenlore.Battle;

/// <summary>
/// Coming back to the game: pays the minutes since the record was last stamped (the simulated fight of that time,
/// its gold and loot), redraws the screen and tells the features and the popup what was paid.
/// </summary>
public sealed class OfflineReturn
{
    private readonly Engine engine;

    public OfflineReturn(Engine engine) => this.engine = engine;

    /// <summary>What the last return paid, for the developer tools and tests; none before the first.</summary>
    public OfflineIncome? Last { get; set; }

    /// <summary>
    /// A stall of the loop at least this long (the machine slept, the window was frozen) is paid as time away by
    /// the next frame, as a return from the background would be.
    /// </summary>
    public const int StallSeconds = 60;

    // seconds the loop has run since the stamp last moved: time played live, which is never paid again as time away
    private double liveSecondsSinceStamp;
    private float stampCounter;

    /// <summary>
    /// Pays the time since play was last known to go on. Time the loop played live (an unfocused window keeps
    /// playing) is taken off, and the stamp is renewed and the game saved at once, so the same minutes are never
    /// paid twice (a crash before the next save, a second return). A clock set back before the stamp pays nothing
    /// and leaves the stamp where it is.
    /// </summary>
    public OfflineIncome? Pay()
    {
        var pdb = engine.pdb;
        Log.Debug("before stage = " + pdb.playerCurrentStage + " | " + pdb.playerCurrentMiniStage);
        if (pdb.last_played_time <= 0) return null;
        long gap = SecondsAway();
        if (gap < 60)
        {
            if (gap < 0) Log.Warning("the clock is " + (-gap) + " seconds behind the last stamp; no offline income");
            return null;
        }
        int m = (int)Math.Min(gap / 60, int.MaxValue);
        Log.Debug("beda menit = " + m);

        var income = OfflineIncome.Settle(pdb, m, engine, EventDrop);
        if (income == null)
        {
            RenewStamp();
            return null;
        }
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

        RenewStamp();
        BossManager.SaveGame();
        Log.Debug("after stage = " + pdb.playerCurrentStage + " | " + pdb.playerCurrentMiniStage);

        // the offline popup answers
        engine.Events.RaiseOfflineIncomePaid(m, income);
        return income;
    }

    /// <summary>Seconds away: from the stamp to now, less what the loop played live since the stamp moved.</summary>
    public long SecondsAway() => Misc.GetCurrentSeconds() - PlayStamp.Seconds(engine.pdb) - (long)liveSecondsSinceStamp;

    /// <summary>
    /// Runs first in every frame: counts live play, pays a stall of the loop before this frame's kills could stamp
    /// it away, and once a second moves the stamp along with play, whether or not saves reach the disk, so that a
    /// return pays only time that was not played.
    /// </summary>
    public void FollowPlayTime(float dt)
    {
        var pdb = engine.pdb;
        liveSecondsSinceStamp += dt;
        bool armed = engine.enableGamePausedSaveTime;
        if (armed && pdb.last_played_time > 0 && SecondsAway() >= StallSeconds)
        {
            Log.Debug("the loop stood still for " + SecondsAway() + " s; paid as time away");
            Pay();
        }
        stampCounter += dt;
        if (stampCounter < 1f) return;
        stampCounter = 0f;
        if (armed) RenewStamp();
        // before the pause handling is armed nothing is stamped, but play is live all the same
        else if (Misc.GetCurrentSeconds() >= PlayStamp.Seconds(pdb)) liveSecondsSinceStamp = 0;
    }

    /// <summary>Moves the stamp up to now (never back); the live time counts from there.</summary>
    public void RenewStamp()
    {
        var pdb = engine.pdb;
        PlayStamp.Renew(pdb);
        // while a clock set back holds the stamp, the live time keeps adding up
        if (Misc.GetCurrentSeconds() >= PlayStamp.Seconds(pdb)) liveSecondsSinceStamp = 0;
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
