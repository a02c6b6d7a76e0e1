using System.Globalization;

namespace Quenlore.Economy;

/// <summary>One reward offer of the store as drawn: its button, cooldown ring, label, ready switch and description.</summary>
public sealed class RewardOfferCard
{
    public GenericButtonBehaviour button = null!;
    public Image cooldown = null!;
    public Label text = null!;
    public ToggleSwitchButton ready = null!;
    public Label info = null!;
    public Label title = null!;
    public string titleKey = "";
}

/// <summary>
/// The reward sub-tab: 20 diamonds, six hours of double attack and six hours of double gold, each a claim button
/// with a cooldown ring that empties as the offer comes back. The payers are <see cref="StoreRewards"/>.
/// </summary>
public sealed class StoreRewardTab : Component
{
    public Engine engine = null!;
    public StoreRewards rewards = null!;
    public RewardOfferCard ButtonWatchDiamond = null!;
    public RewardOfferCard ButtonWatchVideoATK = null!;
    public RewardOfferCard ButtonWatchVideoGold = null!;

    // payers are registered at once, so rewards asked for elsewhere are paid before the store was ever opened
    public override void Awake() => rewards.Register();

    public override void OnDestroy() => rewards.Unregister();

    private IEnumerable<RewardOfferCard> Cards => [ButtonWatchDiamond, ButtonWatchVideoATK, ButtonWatchVideoGold];

    /// <summary>The three descriptions and titles.</summary>
    public void RefreshTexts()
    {
        foreach (var card in Cards)
        {
            card.info.text = LanguageManager.GetStringUI("Reward Claim");
            card.title.text = LanguageManager.GetStringUI(card.titleKey);
        }
    }

    /// <summary>Redraws the three offers; a boost that has run out is cleared here.</summary>
    public void RefreshWatchVideo()
    {
        var pdb = engine.pdb;
        if (pdb == null) return;
        int now = Misc.GetCurrentSeconds();
        bool diamondReady = refreshVideoCooldown(pdb.shopCooldownWatchVideo, StoreRewards.DiamondCooldownSeconds, ButtonWatchDiamond, now);
        bool attackReady = refreshVideoCooldown(pdb.ads_double_attack, Tuning.durationATKAds, ButtonWatchVideoATK, now);
        if (attackReady && pdb.ads_double_attack != 0)
        {
            pdb.ads_double_attack = 0;
            pdb.CalculateNewAttack();
            engine.RefreshAllMedalPrefab();
        }
        bool goldReady = refreshVideoCooldown(pdb.ads_double_gold, Tuning.durationGoldAds, ButtonWatchVideoGold, now);
        if (goldReady) pdb.ads_double_gold = 0;
        // a ready offer is claimed, not watched: there is nothing to watch
        foreach (var (card, ready) in new[] { (ButtonWatchDiamond, diamondReady), (ButtonWatchVideoATK, attackReady), (ButtonWatchVideoGold, goldReady) })
            if (ready) card.text.text = LanguageManager.GetStringUI("Claim Reward");
    }

    private static bool refreshVideoCooldown(int cooldown, int maxcooldown, RewardOfferCard card, int now) =>
        refreshVideoCooldown(cooldown, maxcooldown, card.text, card.button, card.cooldown, card.ready, now);

    /// <summary>
    /// One offer: while its cooldown runs the ring shows the part left, the button is dead and the label counts down;
    /// otherwise the ring is hidden and the offer is ready. True when ready. A stamp after now counts as long past.
    /// </summary>
    public static bool refreshVideoCooldown(int cooldown, int maxcooldown, Label text, GenericButtonBehaviour button, Image cooldownImage, ToggleSwitchButton ts, int now)
    {
        if (StoreRewards.IsRunning(cooldown, maxcooldown, now))
        {
            int elapsed = now - cooldown;
            ts.ToggleSwitchState(false);
            cooldownImage.gameObject.SetActive(true);
            cooldownImage.fillAmount = 1f - elapsed / (float)maxcooldown;
            button.buttonActive = false;
            SetLook(button, UiKit.ButtonGrey);
            text.text = CooldownLabel(maxcooldown - elapsed);
            return false;
        }
        cooldownImage.gameObject.SetActive(false);
        text.text = LanguageManager.GetStringUI("WATCH");
        button.buttonActive = true;
        SetLook(button, UiKit.ButtonGreen);
        ts.ToggleSwitchState(true);
        return true;
    }

    private static void SetLook(GenericButtonBehaviour button, string sprite)
    {
        if (button.gameObject.GetComponent<Image>() is { } look) look.sprite = sprite;
    }

    /// <summary>Whole hours as "&gt;3h" above an hour, else minutes and seconds "mm:ss".</summary>
    public static string CooldownLabel(int remaining)
    {
        if (remaining > 3600) return ">" + (remaining / 3600).ToString(CultureInfo.InvariantCulture) + "h";
        int minutes = remaining / 60, seconds = remaining % 60;
        return (remaining < 600 ? "0" : "") + minutes.ToString(CultureInfo.InvariantCulture) + ":" + (seconds <= 9 ? "0" : "") + seconds.ToString(CultureInfo.InvariantCulture);
    }
}
