/*
 * Shows what the player holds, the trade rows and either the claim button or the wait until the
 * next claim, all read afresh in RefreshUI. That runs when the window is refreshed, when the
 * manager announces a change, after a trade, and when a check made each second finds that the
 * claim has opened or closed. The manager must be set before Awake, which subscribes to it and
 * registers the shared instance; OnDestroy undoes both.
 */
using System.Globalization;

namespace Quenlore.Events;

/// <summary>
/// The beginners' event window: the decorations held, the six trades, the hourly claim of three of each and two
/// lanterns to light. The tree is built by <see cref="PopupHalloweenView"/>.
/// </summary>
public sealed class PopupHalloween : PopupBase
{
    public static PopupHalloween? sharedPopupHalloween { get => GameServices.Current.Get<PopupHalloween>(); set => GameServices.Current.Set(value); }

    public HalloweenManager manager = null!;
    public Label TextTitle = null!;
    public Label TextInfo = null!;
    public Label TextPumpkin = null!, TextCandy = null!, TextWitchHat = null!;
    public readonly List<PrefabHalloweenReward> arrayPrefabHalloweenReward = new();
    public SceneObject ButtonWatchHalloween = null!;
    public Label TextWatchHalloween = null!;
    public Label TextClaimWait = null!;

    public override void Awake()
    {
        sharedPopupHalloween = this;
        manager.Changed += OnChanged;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        manager.Changed -= OnChanged;
        // Cleared only if it still points here, so a window registered later is not lost when this
        // one goes.
        if (sharedPopupHalloween == this) sharedPopupHalloween = null;
    }

    private void OnChanged()
    {
        if (isShown) RefreshUI();
    }

    public override void ShowPopup()
    {
        // Done before the base call, so that trades it reopens are already open when the window
        // appears.
        manager.ReopenEquipmentTradesOnce();
        base.ShowPopup();
    }

    public override void RefreshPopup()
    {
        TextTitle.text = LanguageManager.GetStringUI("Event for Beginners");
        TextInfo.text = LanguageManager.GetStringUI("HALLOWEEN INFO");
        TextWatchHalloween.text = LanguageManager.GetStringUI("HalloweenWatchVid");
        RefreshUI();
    }

    public void RefreshUI()
    {
        TextPumpkin.text = HalloweenManager.getPumpkin().ToString(CultureInfo.InvariantCulture);
        TextCandy.text = HalloweenManager.getCandy().ToString(CultureInfo.InvariantCulture);
        TextWitchHat.text = HalloweenManager.getWitchHat().ToString(CultureInfo.InvariantCulture);
        // open rows first in the catalogue's order, then the trades made for good
        foreach (var row in arrayPrefabHalloweenReward) row.gameObject.SetAsLastSibling();
        // A second loop on purpose: in a single one, the rows that follow would be moved behind a
        // finished trade that ctr had just sent to the end.
        foreach (var row in arrayPrefabHalloweenReward) row.ctr(engine!);
        bool claimOpen = manager.CanClaimDecorations();
        ButtonWatchHalloween.SetActive(claimOpen);
        TextClaimWait.gameObject.SetActive(!claimOpen);
        if (!claimOpen) TextClaimWait.text = ClaimWaitText();
    }

    // how long until the next claim, in minutes
    private string ClaimWaitText()
    {
        int last = HalloweenManager.getHalloweenDatabase(HalloweenManager.cooldownWatchVideoHalloween);
        // The minutes count down from the cooldown plus one and stop at 1, so the text does not
        // show zero or less. With a cooldown of 60, a claim made 10 minutes ago gives 61 - 10 =
        // 51.
        int left = Math.Max(1, HalloweenManager.ClaimCooldownMinutes + 1 - Misc.MinutesSince(last));
        return LanguageManager.GetStringUI("HalloweenClaimWait").Replace("xxx", left.ToString(CultureInfo.InvariantCulture));
    }

    public override void Update(float deltaTime)
    {
        if (!isShown) return;
        waitRefresh += deltaTime;
        if (waitRefresh < 1f) return;
        waitRefresh = 0f;
        // The button's visibility serves as the last known answer, so the rows are redrawn only
        // when the claim has changed since.
        if (manager.CanClaimDecorations() != ButtonWatchHalloween.activeSelf) RefreshUI();
    }

    private float waitRefresh;

    public override void ButtonClick(string what)
    {
        switch (what)
        {
            case "ButtonWatchHalloween":
                // Asked again at the press, since the button can lag behind the manager by up to a
                // second. Nothing is granted here: the call only requests the advert under the
                // claim's reward name.
                if (!manager.CanClaimDecorations()) return;
                GoogleManager.sharedGoogleManager.ShowRewardAds(HalloweenManager.ClaimRewardName);
                break;
            case "ButtonInfo":
                PopupInfoText.sharedPopupInfoText?.ShowPopup("HALLOWEEN EVENT", "HALLOWEEN EVENT DESC");
                break;
            case "ButtonClose":
                HidePopup();
                break;
            default:
                return;
        }
        SoundManager.playAudio("sfxClick");
    }

    /// <summary>A trade was made: what it gave rises from its button, or is listed when it is a piece to look at.</summary>
    public void TradeMade(PrefabHalloweenReward row, List<objectReward> lines)
    {
        RefreshUI();
        var trade = row.trade;
        // The rising number needs both an icon on the trade and the engine's number manager; a
        // trade without a text shows the icon with an empty one.
        if (trade.RiseIcon != null && engine?.numberManager2 != null)
            engine.numberManager2.ShowNumberIcon(trade.RiseIcon, trade.RiseText ?? "", EffectSpace.WorldPositionOf(row.ButtonTrade.gameObject));
        if (lines.Count > 0) PopupRewardList.sharedPopupRewardList?.ShowPopup("CLAIM REWARD", lines);
    }
}
