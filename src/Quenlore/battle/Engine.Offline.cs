using System.Globalization;

namespace Quenlore.Battle;

// Income for the time the game was closed or in the background.
public sealed partial class Engine
{
    public PopupOfflineIncome? popupOfflineIncome;

    /// <summary>What the last return paid, for the developer tools and tests; none before the first.</summary>
    public OfflineIncome? lastOfflineIncome;

    /// <summary>
    /// A stall of the loop at least this long (the machine slept, the window was frozen) is paid as time away by
    /// the next frame, as a return from the background would be.
    /// </summary>
    public const int StallSeconds = 60;

    // seconds the loop has run since the stamp last moved: time played live, which is never paid again as time away
    private double liveSecondsSinceStamp;
    private float stampCounter;

    /// <summary>
    /// Pays the time since play was last known to go on: the simulated fight of those minutes, its gold and loot,
    /// the popup that tells the player. Time the loop played live (an unfocused window keeps playing) is taken off,
    /// and the stamp is renewed and the game saved at once, so the same minutes are never paid twice (a crash
    /// before the next save, a second return). A clock set back before the stamp pays nothing and leaves the stamp.
    /// </summary>
    public void countingOffline()
    {
        Log.Debug("before stage = " + pdb.playerCurrentStage + " | " + pdb.playerCurrentMiniStage);
        if (pdb.last_played_time <= 0) return;
        long gap = SecondsAway();
        if (gap < 60)
        {
            if (gap < 0) Log.Warning("the clock is " + (-gap) + " seconds behind the last stamp; no offline income");
            return;
        }
        int m = (int)Math.Min(gap / 60, int.MaxValue);
        Log.Debug("beda menit = " + m);

        var income = OfflineIncome.Settle(pdb, m, this, OfflineEventDrop);
        if (income == null)
        {
            RenewPlayStamp();
            return;
        }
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

        RenewPlayStamp();
        BossManager.SaveGame();
        Log.Debug("after stage = " + pdb.playerCurrentStage + " | " + pdb.playerCurrentMiniStage);

        popupOfflineIncome?.ShowPopup(m, income.gold, OfflineRewardText(income));
    }

    /// <summary>Seconds away: from the stamp to now, less what the loop played live since the stamp moved.</summary>
    public long SecondsAway() => Misc.GetCurrentSeconds() - PlayStamp.Seconds(pdb) - (long)liveSecondsSinceStamp;

    /// <summary>
    /// Runs first in every frame: counts live play, pays a stall of the loop before this frame's kills could stamp
    /// it away, and once a second moves the stamp along with play, whether or not saves reach the disk, so that a
    /// return pays only time that was not played.
    /// </summary>
    private void FollowPlayTime(float dt)
    {
        liveSecondsSinceStamp += dt;
        if (enableGamePausedSaveTime && pdb.last_played_time > 0 && SecondsAway() >= StallSeconds)
        {
            Log.Debug("the loop stood still for " + SecondsAway() + " s; paid as time away");
            countingOffline();
        }
        stampCounter += dt;
        if (stampCounter < 1f) return;
        stampCounter = 0f;
        if (enableGamePausedSaveTime) RenewPlayStamp();
        // before the pause handling is armed nothing is stamped, but play is live all the same
        else if (Misc.GetCurrentSeconds() >= PlayStamp.Seconds(pdb)) liveSecondsSinceStamp = 0;
    }

    private void RenewPlayStamp()
    {
        PlayStamp.Renew(pdb);
        // the live time counts from the stamp; while a clock set back holds the stamp, it keeps adding up
        if (Misc.GetCurrentSeconds() >= PlayStamp.Seconds(pdb)) liveSecondsSinceStamp = 0;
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
