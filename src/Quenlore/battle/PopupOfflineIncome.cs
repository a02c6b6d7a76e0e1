using System.Globalization;
using System.Numerics;

namespace Quenlore.Battle;

/// <summary>
/// Says how long the game was away and what the hero earned meanwhile, and offers to double the gold once. The
/// popup covers the screen, so nothing under it takes a press until it is dismissed.
/// </summary>
public sealed class PopupOfflineIncome : PopupBase
{
    public const string DoubleRewardName = "DoubleOfflineIncome";

    /// <summary>Seconds after showing before the buttons take a press, so a tap meant for the battle does not dismiss it unseen.</summary>
    public const float ArmDelay = 0.4f;

    public const float BounceScale = 1.2f;
    public const float BounceSeconds = 0.2f;

    public Label TextTitle = null!;
    public Label TextInfo = null!;
    public Label TextGoldReward = null!;
    public Label TextPlus = null!;
    public Label TextAdditionalReward = null!;
    public GenericButtonBehaviour ButtonThanks = null!;
    public Label TextThanks = null!;
    public GenericButtonBehaviour ButtonWatchAds = null!;
    public Label TextWatchAds = null!;
    public ParticleEffect ParticleGold = null!;

    /// <summary>The gold shown; doubling pays it once more.</summary>
    public double_zelto thisGoldReward;

    private bool doubled;

    private Engine game => engine!;

    public static PopupOfflineIncome Build(SceneObject canvas, Engine engine)
    {
        var panel = Ui.Panel("PopupOfflineIncome", canvas, 0, 0, 900, 1000, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        var popup = new PopupOfflineIncome { engine = engine };
        var ribbon = Ui.Panel("Ribbon", panel, 0, -488, 720, 156, UiKit.Red, 30, UiKit.Ribbon).gameObject;
        popup.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -14, 540, 90, 54, Rgba.White, outline: 4);

        popup.TextInfo = Ui.Text("TextInfo", panel, "", 0, -318, 780, 120, 40, UiKit.TextDark);

        var gold = Ui.Panel("GoldReward", panel, 0, -160, 760, 170, new Rgba(255, 236, 190), 30, UiKit.PanelInset).gameObject;
        var heap = Ui.Picture("IconGold", gold, "UI/store_lots_gold", -270, -6, 190, 190);
        popup.ParticleGold = ParticleEffect.Attach(heap.gameObject, "ParticleDoubleGold");
        popup.TextGoldReward = Ui.Text("TextGoldReward", gold, "", 90, 0, 520, 130, 88, UiKit.Gold, outline: 5);
        popup.TextGoldReward.outlineColor = new Rgba(120, 70, 20, 230);

        popup.TextPlus = Ui.Text("TextPlus", panel, "", 0, -30, 100, 70, 64, UiKit.Green, outline: 3);
        popup.TextAdditionalReward = Ui.Text("TextAdditionalReward", panel, "", 0, 60, 780, 120, 40, UiKit.TextDark);

        popup.ButtonWatchAds = Ui.Button("ButtonWatchAds", panel, 0, 220, 600, 136, UiKit.Green, "", owner: popup, sprite: UiKit.ButtonGreen);
        popup.ButtonWatchAds.clickOnMouseUp = true;
        popup.TextWatchAds = Ui.Text("Text", popup.ButtonWatchAds.gameObject, "", -40, -4, 440, 110, 46, Rgba.White, outline: 3);
        var badge = Ui.Panel("BadgeDouble", popup.ButtonWatchAds.gameObject, 220, -4, 110, 86, UiKit.Orange, 43).gameObject;
        Ui.Text("Text", badge, "x2", 0, -2, 100, 76, 48, Rgba.White, outline: 3);

        popup.ButtonThanks = Ui.Button("ButtonThanks", panel, 0, 375, 440, 120, UiKit.Blue, "", owner: popup, sprite: UiKit.ButtonBlue);
        popup.ButtonThanks.clickOnMouseUp = true;
        popup.TextThanks = Ui.Text("Text", popup.ButtonThanks.gameObject, "", 0, -4, 400, 100, 46, Rgba.White, outline: 3);

        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        RewardOffers.Unregister(DoubleRewardName, OfflineDouble);
    }

    /// <summary>Shows what the time away paid; nothing shows for no minutes or less than one gold.</summary>
    public void ShowPopup(int minuteOffline, double_zelto gold_loot, string additionalString)
    {
        if (minuteOffline <= 0 || gold_loot < 1) return;
        thisGoldReward = gold_loot;
        doubled = false;
        RewardOffers.Register(DoubleRewardName, OfflineDouble);
        ShowPopup();
        ButtonThanks.gameObject.localScale = Vector2.One;
        TextThanks.text = LanguageManager.GetStringUI("THANKS");
        TextTitle.text = LanguageManager.GetStringUI("Offline Income");
        TextInfo.text = LanguageManager.GetStringUI("OfflineInfoSpan").Replace("xxx", DurationText.Format(minuteOffline));
        TextGoldReward.text = gold_loot.print();
        bool extra = !string.IsNullOrEmpty(additionalString);
        TextPlus.text = extra ? "+" : "";
        TextAdditionalReward.text = extra ? additionalString : "";
        ButtonWatchAds.gameObject.SetActive(true);
        TextWatchAds.text = LanguageManager.GetStringUI("Claim Reward");

        // the buttons wait a moment, so a tap meant for the battle does not dismiss what the player has not read
        ButtonThanks.buttonActive = false;
        ButtonWatchAds.buttonActive = false;
        scene?.Scheduler.CancelInvoke(this);
        scene?.Scheduler.Invoke(this, nameof(Arm), Arm, ArmDelay);
        if (game.pdb.optionParticle) ParticleGold.Play();
        SoundManager.playAudio(SoundNames.sfx_coins);
    }

    private void Arm()
    {
        ButtonThanks.buttonActive = true;
        ButtonWatchAds.buttonActive = true;
    }

    public override void HidePopup()
    {
        if (!isShown) return;
        scene?.Scheduler.CancelInvoke(this);
        ParticleGold.Clear();
        base.HidePopup();
    }

    public override void ButtonClick(string what)
    {
        switch (what)
        {
            case "ButtonThanks":
                SoundManager.playAudio(SoundNames.sfxClick);
                HidePopup();
                break;
            case "ButtonWatchAds":
                if (doubled) return;
                GoogleManager.sharedGoogleManager.ShowRewardAds(DoubleRewardName);
                break;
        }
    }

    /// <summary>The doubling reward: the same gold once more, shown doubled; it can be had once per popup.</summary>
    public void OfflineDouble()
    {
        if (doubled || !isShown) return;
        doubled = true;
        var pdb = game.pdb;
        pdb.playerGold = pdb.playerGold + thisGoldReward;
        game.RefreshGold();
        thisGoldReward = thisGoldReward * 2;
        TextGoldReward.text = thisGoldReward.print();
        var o = TextGoldReward.gameObject;
        o.KillTweens();
        o.localScale = Vector2.One;
        o.ScaleTo(BounceScale, BounceSeconds, Ease.OutQuad).Then().ScaleTo(1f, BounceSeconds, Ease.InQuad);
        ButtonWatchAds.gameObject.SetActive(false);
        SoundManager.playAudio(SoundNames.sfx_coins_2);
        BossManager.SaveGame();
    }
}
