using System.Numerics;

namespace Quenlore.Economy;

/// <summary>
/// The daily gift: once per calendar day the player may take 40 diamonds and a pile of gold, or decline it; either
/// uses up the day. Closing without choosing keeps it waiting. The tree is built by <see cref="PopupDailyGiftView"/>.
/// </summary>
public sealed class PopupDailyGift : PopupBase
{
    public const int DiamondGift = 40;

    /// <summary>The gold is this many kills of the current stage's monster, with the gold bonus.</summary>
    public const int GoldGiftKills = 40;

    /// <summary>The name of the reward offer that pays the gift.</summary>
    public const string RewardName = "DailyOffer";

    public const string DiamondLineImage = "UI/halloween_diamond_trade";
    public const string GoldLineImage = "UI/halloween_gold_trade";

    public static PopupDailyGift? sharedPopupDailyGift { get => GameServices.Current.Get<PopupDailyGift>(); set => GameServices.Current.Set(value); }

    public Label TextTitle = null!;
    public Label TextInfo = null!;
    public Label TextYes = null!;
    public Label TextNo = null!;
    public Label TextDiamond = null!;
    public Label TextGold = null!;
    public SceneObject ButtonWatch = null!;

    public int diamondGift;
    public double_zelto goldGift = 0;

    public override void Awake()
    {
        sharedPopupDailyGift = this;
        RewardOffers.Register(RewardName, DoneWatchVideo);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        RewardOffers.Unregister(RewardName, DoneWatchVideo);
        if (sharedPopupDailyGift == this) sharedPopupDailyGift = null;
    }

    /// <summary>The gold the gift pays at the current stage: never below the gold bonus times 40.</summary>
    public static double_zelto GoldGift(PlayerDatabase pdb) =>
        Tuning.getFormulaGoldFromHP(pdb.enemyHP, false) * GoldGiftKills * new double_zelto(pdb.getMonsterGoldPlus(), 0);

    public override void RefreshPopup()
    {
        TextTitle.text = LanguageManager.GetStringUI("DAILY OFFER");
        TextInfo.text = LanguageManager.GetStringUI("Claim Reward");
        TextYes.text = LanguageManager.GetStringUI("YES!");
        TextNo.text = LanguageManager.GetStringUI("NO");
        TextDiamond.text = diamondGift.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TextGold.text = goldGift.print();
    }

    public override void ShowPopup()
    {
        // the amounts are fixed here and paid as shown
        diamondGift = DiamondGift;
        if (engine != null) goldGift = GoldGift(engine.pdb);
        base.ShowPopup();
        ButtonWatch.localScale = Vector2.One;
    }

    public override void ButtonClick(string what)
    {
        switch (what)
        {
            case "ButtonDailyOffer":
                if (!isShown) ShowPopup();
                break;
            case "ButtonWatch":
                GoogleManager.sharedGoogleManager.ShowRewardAds(RewardName);
                break;
            case "ButtonNo":
                UseUpToday();
                HidePopup();
                Analytics.CustomEvent("DailyVideo_NO");
                BossManager.SaveGame(0);
                break;
            case "ButtonClose":
                HidePopup();
                break;
            default:
                return;
        }
        SoundManager.playAudio("sfxClick");
    }

    /// <summary>Pays the gift as shown, uses up the day and lists what was received.</summary>
    public void DoneWatchVideo()
    {
        if (engine == null || !isShown) return;
        engine.AddDiamond(diamondGift);
        engine.AddGold(goldGift);
        UseUpToday();
        HidePopup();
        BossManager.SaveGame(0);
        PopupRewardList.sharedPopupRewardList?.ShowPopup("DAILY OFFER REWARD", new List<objectReward>
        {
            objectReward.objectReward_DailyOffer(DiamondLineImage, diamondGift.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            objectReward.objectReward_DailyOffer(GoldLineImage, goldGift.print()),
        });
    }

    private void UseUpToday()
    {
        if (engine == null) return;
        // a clock of unspecified kind is local time, as the due test reads it back
        engine.pdb.dailyOfferSavedtime = GameClock.Now.ToFileTime();
        engine.RefreshButtonTopLeft();
    }
}
