using System.Globalization;
using System.Numerics;

namespace Quenlore.Progression;

/// <summary>
/// The rebirth screen: tab 0 shows what a rebirth pays (each bonus on its own line), what the tokens will be after it
/// and where the run starts again, and starts the rebirth with its full-screen fade; tab 1 sells the instant rebirth
/// for diamonds or a ticket. Pressing the title opens the hidden quick rebirth. The payout is fixed when the screen
/// opens and paid as shown. The tree is built by <see cref="PopupRebirthView"/>.
/// </summary>
public sealed class PopupRebirth : PopupBase
{
    public const float FadeInSeconds = 2f;
    public const float FadeOutSeconds = 1.5f;
    public const float HiddenOpenScale = 1.1f;
    public const float HiddenOpenSeconds = 0.1f;
    public const int RebirthTab = 0;
    public const int InstantRebirthTab = 1;

    public static readonly Rgba InstantEnabledLabel = new(64, 41, 10);
    public static readonly Rgba InstantDisabledImage = new(80, 80, 80);
    public static readonly Rgba InstantDisabledLabel = new(236, 210, 161);

    // where the rebirth particle plays and the instant rebirth's text rises, in battle units
    private static readonly Vector2 ParticleAt = new(0, -1.2f);
    private static readonly Vector2 FloatingTextLift = new(0, 1.4f);

    public static PopupRebirth? sharedPopupRebirth { get => GameServices.Current.Get<PopupRebirth>(); set => GameServices.Current.Set(value); }

    public RebirthManager manager = null!;
    public Label TextTitle = null!, TextInfo = null!, TextInfo0 = null!, TextRebirth = null!;
    public Label TextRebirthPoin = null!, TextRebirthPoin2 = null!, TextBonus = null!;
    public Label TextPreview = null!, TextInstantInfo = null!, TextTicketCount = null!;
    public Label TextInstantRebirth = null!, TextRebirthTicket = null!, TextInstantPrice = null!;
    public Label TextTabRebirth = null!, TextTabInstantRebirth = null!;
    public Label TextTitleQuickRebirth = null!, TextInfoQuickRebirth = null!, TextContinue = null!;
    public GenericButtonBehaviour ButtonRebirth = null!, ButtonClose = null!;
    public GenericButtonBehaviour ButtonInstantRebirth = null!, ButtonRebirthTicket = null!;
    public SceneObject HolderRebirthPoin = null!, HolderRebirthPoin2 = null!;
    public SceneObject ScreenRebirth = null!;
    public SceneObject popupHidden = null!;
    public OptionsSelect tabOptionsSelect = null!, tabContentsSelect = null!, tabFinalBtnSelect = null!;
    public ParticleEffect? ParticleRebirth;

    /// <summary>The payout worked out when the screen opened; the rebirth pays exactly this.</summary>
    public double_zelto pointRebirth = 0;
    public RebirthPayout? payout;

    /// <summary>The tab on show.</summary>
    public int selectedTab { get; private set; }

    /// <summary>A normal rebirth is fading: the screen cannot start another until it is done.</summary>
    public bool isFading { get; private set; }

    private PlayerDatabase Pdb => engine!.pdb;

    public override void Awake() => sharedPopupRebirth = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupRebirth == this) sharedPopupRebirth = null;
    }

    public override void ShowPopup()
    {
        if (isFading) return;
        payout = manager.GetPayout();
        pointRebirth = payout.Total;
        popupHidden.SetActive(false);
        base.ShowPopup();
        SelectTab(RebirthTab);
        GoogleManager.sharedGoogleManager.ShowBannerAds();
    }

    public override void HidePopup()
    {
        popupHidden.SetActive(false);
        base.HidePopup();
        GoogleManager.sharedGoogleManager.HideBannerAds();
    }

    /// <summary>Shows tab <paramref name="i"/>: its header mark, its body and its bottom button.</summary>
    public void SelectTab(int i)
    {
        selectedTab = i;
        tabOptionsSelect.SelectOption(i);
        tabContentsSelect.SelectOption(i);
        tabFinalBtnSelect.SelectOption(i);
    }

    public override void RefreshPopup()
    {
        if (payout == null) return;
        TextTitle.text = Text("Rebirth");
        TextInfo0.text = Text("RebirthInfo0");
        TextInfo.text = Text("RebirthInfo");
        TextRebirth.text = Text("startRebirth");
        TextInstantRebirth.text = TextRebirthTicket.text = Text("INSTANT REBIRTH");
        TextTabRebirth.text = Text("Rebirth");
        TextTabInstantRebirth.text = Text("INSTANT REBIRTH");
        TextInstantInfo.text = Text("Instant Rebirth Short");
        TextRebirthPoin.text = TextRebirthPoin2.text = pointRebirth.print();
        CentreHolder(HolderRebirthPoin, TextRebirthPoin);
        CentreHolder(HolderRebirthPoin2, TextRebirthPoin2);
        TextBonus.text = BonusText(payout);
        TextPreview.text = PreviewText();
        ButtonRebirth.gameObject.SetActive(RebirthManager.CanRebirth(Pdb));
        RefreshInstantButtons();
    }

    /// <summary>One line per bonus: its name and "+value%"; a line saying there is none when none applies.</summary>
    public static string BonusText(RebirthPayout p)
    {
        if (p.Bonuses.Count == 0) return Text("Rebirth No Bonus");
        var lines = new List<string>();
        foreach (var b in p.Bonuses) lines.Add(Text(b.Key) + " +" + b.Percent.ToString(CultureInfo.InvariantCulture) + "%");
        return string.Join("\n", lines);
    }

    // what the player holds after the rebirth, and where the run starts again
    private string PreviewText()
    {
        double_zelto now = Pdb.playerRebirthToken, after = now + pointRebirth;
        string tokens = Fill(Text("Rebirth Preview Tokens"), now.print(), after.print());
        string attack = Fill(Text("Rebirth Preview ATK"), (now * 10).print(), (after * 10).print());
        string stage = Text("Rebirth Preview Stage").Replace("xxx", RebirthManager.StartStage(Pdb).ToString(CultureInfo.InvariantCulture));
        return tokens + "\n" + attack + "\n" + stage;
    }

    private static string Fill(string text, string x, string y) => text.Replace("xxx", x).Replace("yyy", y);

    private void RefreshInstantButtons()
    {
        bool tickets = Pdb.quickRebirthTicket > 0;
        ButtonInstantRebirth.gameObject.SetActive(!tickets);
        ButtonRebirthTicket.gameObject.SetActive(tickets);
        TextTicketCount.text = "x" + Pdb.quickRebirthTicket.ToString(CultureInfo.InvariantCulture);
        TextInstantPrice.text = RebirthManager.InstantRebirthDiamonds.ToString(CultureInfo.InvariantCulture);
        bool affordable = Pdb.playerDiamond >= RebirthManager.InstantRebirthDiamonds;
        ButtonInstantRebirth.buttonActive = affordable;
        ButtonInstantRebirth.gameObject.color = affordable ? Rgba.White : InstantDisabledImage;
        TextInstantRebirth.color = TextInstantPrice.color = affordable ? InstantEnabledLabel : InstantDisabledLabel;
    }

    // the token picture sits just left of the number, whatever its length
    private static void CentreHolder(SceneObject holder, Label number)
    {
        if (holder.FindChild("Icon") is not { } icon) return;
        float width = TextMetrics.Size(number.text, number.fontSize).X;
        float half = (width + icon.size.X + 16f) / 2f;
        icon.localPosition = new Vector2(-half + icon.size.X / 2f, 0);
        number.gameObject.localPosition = new Vector2(-half + icon.size.X + 16f + width / 2f, 0);
    }

    public override void ButtonClick(string what)
    {
        switch (what)
        {
            case "ButtonClose":
                HidePopup();
                SoundManager.playAudio("sfxClick");
                break;
            case "TabRebirth":
                SelectTab(RebirthTab);
                SoundManager.playAudio("sfxClick_2");
                break;
            case "TabInstantRebirth":
                SelectTab(InstantRebirthTab);
                SoundManager.playAudio("sfxClick_2");
                break;
            case "ButtonRebirth":
                if (RebirthManager.CanRebirth(Pdb)) StartNormalRebirth();
                break;
            case "TextTitle":
                ShowHidden();
                SoundManager.playAudio("sfxClick");
                break;
            case "PopupHidden" or "ButtonCloseHidden" or "BgCloseHidden":
                popupHidden.SetActive(false);
                SoundManager.playAudio("sfxClick");
                break;
            case "ButtonQuickRebirth":
                if (RebirthManager.CanRebirth(Pdb)) QuickRebirth();
                break;
            case "ButtonInfoInstant":
                PopupInfoText.sharedPopupInfoText?.ShowPopup("Instant Rebirth", "Instant Rebirth Info");
                SoundManager.playAudio("sfxClick_2");
                break;
            case "ButtonInstantRebirth":
                InstantRebirth(withTicket: false);
                break;
            case "ButtonRebirthTicket":
                InstantRebirth(withTicket: true);
                break;
        }
    }

    private void ShowHidden()
    {
        popupHidden.SetActive(true);
        popupHidden.KillTweens();
        popupHidden.localScale = new Vector2(HiddenOpenScale, HiddenOpenScale);
        popupHidden.ScaleTo(1f, HiddenOpenSeconds);
        TextTitleQuickRebirth.text = Text("Quick Rebirth");
        TextInfoQuickRebirth.text = Text("Quick Rebirth Info");
        TextContinue.text = Text("CONTINUE");
    }

    // ---- the three rebirths ------------------------------------------------------------------------------------

    /// <summary>The normal rebirth: the screen fades to white over two seconds with the battle stopped, the run resets, and the white fades away.</summary>
    public void StartNormalRebirth()
    {
        if (isFading || engine == null) return;
        isFading = true;
        var screen = ScreenRebirth;
        screen.KillTweens();
        screen.SetActive(true);
        screen.SetAsLastSibling();
        screen.alpha = 0f;
        engine.SetIsPlaying(false, RebirthManager.PauseReason);
        screen.FadeTo(1f, FadeInSeconds).OnComplete(startRebirth);
        if (Pdb.optionParticle)
        {
            ParticleRebirth = ParticleManager.Create("ParticleRebirth", ParticleAt);
            // the stars shine over the white sheet
            ParticleManager.sharedParticleManager?.gameObject.SetAsLastSibling();
        }
        else
        {
            ParticleRebirth?.gameObject.SetActive(false);
            ParticleRebirth = null;
        }
        HidePopup();
        SoundManager.playAudio("sfx_rebirth");
    }

    /// <summary>Resets the run for the payout shown; under a normal rebirth, the white then fades out.</summary>
    public void startRebirth()
    {
        manager.startRebirth(pointRebirth);
        if (!isFading) return;
        ScreenRebirth.FadeTo(0f, FadeOutSeconds).OnComplete(doneFading);
        ParticleRebirth?.Stop();
    }

    /// <summary>The fade is over: the battle runs again and the rebirth is counted.</summary>
    public void doneFading()
    {
        engine?.SetIsPlaying(true, RebirthManager.PauseReason);
        ScreenRebirth.SetActive(false);
        isFading = false;
        ParticleRebirth = null;
        CheckAchievementRebirth(RebirthManager.Kind.Normal);
    }

    public void CheckAchievementRebirth(RebirthManager.Kind kind) => manager.CheckAchievementRebirth(kind);

    /// <summary>The hidden quick rebirth: the same reset at once, without the fade, the battle running on.</summary>
    public void QuickRebirth()
    {
        if (isFading) return;
        manager.startRebirth(pointRebirth);
        HidePopup();
        SoundManager.playAudio("sfx_rebirth");
        CheckAchievementRebirth(RebirthManager.Kind.Quick);
    }

    private void InstantRebirth(bool withTicket)
    {
        if (isFading || engine == null) return;
        if (!manager.InstantRebirth(pointRebirth, withTicket))
        {
            SoundManager.playAudio("sfxCancel");
            return;
        }
        HidePopup();
        SoundManager.playAudio("sfx_rebirth");
        if (engine.Hero != null)
            engine.numberManager2?.ShowFloatingText(Text("Instant Rebirth"), EffectSpace.WorldPositionOf(engine.Hero.gameObject) + FloatingTextLift);
        CheckAchievementRebirth(RebirthManager.Kind.Instant);
    }

    private static string Text(string key) => LanguageManager.GetStringUI(key);
}
