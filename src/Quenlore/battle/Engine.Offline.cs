namespace Quenlore.Battle;

// Income for the time the game was closed or in the background: the work is OfflineReturn's.
public sealed partial class Engine
{
    private OfflineReturn? offlineReturn;

    /// <summary>The return to the game, made on first use.</summary>
    public OfflineReturn OfflineReturn => offlineReturn ??= new OfflineReturn(this);

    /// <summary>What the last return paid, for the developer tools and tests; none before the first.</summary>
    public OfflineIncome? lastOfflineIncome { get => offlineReturn?.Last; set => OfflineReturn.Last = value; }

    /// <summary>Pays the minutes since the record was last stamped (see <see cref="OfflineReturn.Pay"/>).</summary>
    public void countingOffline() => OfflineReturn.Pay();

    // the play stamp follows live play, frame by frame (see OfflineReturn)
    private void FollowPlayTime(float dt) => OfflineReturn.FollowPlayTime(dt);

    private void RenewPlayStamp() => OfflineReturn.RenewStamp();

    /// <summary>The extra lines of the offline popup: stages gained, medal loot and event items found.</summary>
    public static string OfflineRewardText(OfflineIncome income) => OfflineReturn.RewardText(income);
}
