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

    /// <summary>Builds the hidden popup; it shows itself when the fight reports a return paid.</summary>
    public static PopupOfflineIncome Build(SceneObject canvas, Engine engine)
    {
        var popup = PopupOfflineIncomeView.Build(canvas, engine);
        engine.Events.OfflineIncomePaid += popup.ShowIncome;
        return popup;
    }

    /// <summary>The run's offline popup.</summary>
    public static PopupOfflineIncome? sharedPopupOfflineIncome { get => GameServices.Current.Get<PopupOfflineIncome>(); set => GameServices.Current.Set(value); }

    public override void Awake() => sharedPopupOfflineIncome = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        RewardOffers.Unregister(DoubleRewardName, OfflineDouble);
        if (engine != null) engine.Events.OfflineIncomePaid -= ShowIncome;
        if (sharedPopupOfflineIncome == this) sharedPopupOfflineIncome = null;
    }

    private void ShowIncome(int minutes, OfflineIncome income) => ShowPopup(minutes, income.gold, OfflineReturn.RewardText(income));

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
