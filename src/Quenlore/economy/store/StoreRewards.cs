namespace Quenlore.Economy;

/// <summary>
/// The payers of the store's reward offers and of the Halloween pack, each checking its own cooldown before it
/// pays; the cooldown of the side-job swap, which the job board pays; and what follows every reward: the store
/// redraws and the game saves.
/// </summary>
public sealed class StoreRewards
{
    public const int DiamondReward = 20;

    /// <summary>Seconds between two diamond claims.</summary>
    public const int DiamondCooldownSeconds = 1800;

    public const int HalloweenPackPieces = 3;

    /// <summary>Where the Halloween state keeps the minute of the last decoration claim.</summary>
    public const int HalloweenVideoStampIndex = 8;

    /// <summary>Minutes between two decoration claims.</summary>
    public const int HalloweenVideoCooldownMinutes = 60;

    /// <summary>The Halloween event's gift of three of each decoration, which also redraws its window.</summary>
    public static Action<int>? HalloweenPack { get => StoreHooks.Run.HalloweenPack; set => StoreHooks.Run.HalloweenPack = value; }

    private readonly Engine engine;
    private readonly (string kind, Action pay)[] payers;

    public StoreRewards(Engine engine)
    {
        this.engine = engine;
        payers =
        [
            (RewardOffers.DiamondAds, PayDiamonds),
            (RewardOffers.ATKAds, PayAttackBoost),
            (RewardOffers.GoldAds, PayGoldBoost),
            (RewardOffers.HalloweenWatchVideos, PayHalloweenPack),
        ];
    }

    private PlayerDatabase pdb => engine.pdb;

    // the job board pays the side-job swap while a side-job waits for one; its cooldown is kept here
    public void Register()
    {
        foreach (var (kind, pay) in payers) RewardOffers.Register(kind, pay);
        RewardOffers.RegisterCooldown(RewardOffers.SkipSideJob, SideJobSwapReady, StampSideJobSwap);
        RewardOffers.Handled += AfterReward;
    }

    public void Unregister()
    {
        foreach (var (kind, pay) in payers) RewardOffers.Unregister(kind, pay);
        RewardOffers.UnregisterCooldown(RewardOffers.SkipSideJob, SideJobSwapReady);
        RewardOffers.Handled -= AfterReward;
    }

    // ---- when each offer is ready (a stamp in the future, from a clock set back, counts as long past)

    public static bool DiamondReady(PlayerDatabase pdb, int nowSeconds) => !IsRunning(pdb.shopCooldownWatchVideo, DiamondCooldownSeconds, nowSeconds);

    public static bool AttackBoostReady(PlayerDatabase pdb, int nowSeconds) => !IsRunning(pdb.ads_double_attack, Tuning.durationATKAds, nowSeconds);

    public static bool GoldBoostReady(PlayerDatabase pdb, int nowSeconds) => !IsRunning(pdb.ads_double_gold, Tuning.durationGoldAds, nowSeconds);

    public static bool HalloweenReady(PlayerDatabase pdb, int nowMinutes)
    {
        var v = pdb.HalloweenVariables;
        if (v == null || v.Length <= HalloweenVideoStampIndex) return false;
        return !IsRunning(v[HalloweenVideoStampIndex], HalloweenVideoCooldownMinutes, nowMinutes);
    }

    /// <summary>A stamp set and at most <paramref name="length"/> old; never for a stamp after now.</summary>
    public static bool IsRunning(int stamp, int length, int now) => stamp != 0 && stamp <= now && now - stamp <= length;

    // ---- the payers

    private void PayDiamonds()
    {
        int now = Misc.GetCurrentSeconds();
        if (!DiamondReady(pdb, now)) return;
        pdb.shopCooldownWatchVideo = now;
        engine.AddDiamond(DiamondReward);
        PopupGetDiamond.sharedPopupGetDiamond?.ShowPopup("DiamondWatchReward", DiamondReward);
    }

    private void PayAttackBoost()
    {
        int now = Misc.GetCurrentSeconds();
        if (!AttackBoostReady(pdb, now)) return;
        pdb.ads_double_attack = now;
        pdb.CalculateNewAttack();
        engine.RefreshAllMedalPrefab();
    }

    private void PayGoldBoost()
    {
        int now = Misc.GetCurrentSeconds();
        if (!GoldBoostReady(pdb, now)) return;
        pdb.ads_double_gold = now;
    }

    private bool SideJobSwapReady() => !PopupInfoText.WatchedSwapVideoRecently(pdb, Misc.GetCurrentMinutes());

    private void StampSideJobSwap() => pdb.cooldownRefreshJobWatchAds = Misc.GetCurrentMinutes();

    private void PayHalloweenPack()
    {
        int now = Misc.GetCurrentMinutes();
        if (!HalloweenReady(pdb, now)) return;
        if (HalloweenPack == null)
        {
            Log.Warning("Halloween pack: the event is not running; nothing was given");
            return;
        }
        pdb.HalloweenVariables[HalloweenVideoStampIndex] = now;
        HalloweenPack(HalloweenPackPieces);
        PopupRewardList.sharedPopupRewardList?.ShowPopup("HALLOWEEN VIDEO REWARD", new List<objectReward>
        {
            new(HalloweenPackPieces, "UI/halloween_pumpkin", LanguageManager.GetStringUI("Pumpkin")),
            new(HalloweenPackPieces, "UI/halloween_candy", LanguageManager.GetStringUI("Candy")),
            new(HalloweenPackPieces, "UI/halloween_witchHat", LanguageManager.GetStringUI("Witch Hat")),
        });
    }

    private void AfterReward(string kind)
    {
        engine.RefreshTabShop();
        BossManager.SaveGame();
        engine.scene?.Scheduler.Invoke(this, nameof(DelayedSendAnalyticRewardedVideo), DelayedSendAnalyticRewardedVideo, 1f);
    }

    public static void DelayedSendAnalyticRewardedVideo() => Log.Debug("DelayedSendAnalyticRewardedVideo");
}
