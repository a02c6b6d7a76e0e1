using System.Globalization;
using System.Numerics;

namespace Quenlore.UI;

/// <summary>
/// The player's settings: music and sound effects (each a switch and a volume slider), the fullscreen window, particles, damage numbers, online save, offline mode, how many
/// levels a medal button buys, the number notation and the language, plus rating the game, the online boards and a
/// developer switch for the frame-rate counter. Every change takes effect at once and is saved. The tree is built
/// by <see cref="PopupOptionView"/>.
/// </summary>
public sealed class PopupOption : PopupBase
{
    public const float ChangeSlideSeconds = 0.15f;
    public const int RateReward = 100;

    /// <summary>Below this stage a medal button buys one level at a time; the bulk modes open here.</summary>
    public const int BulkLevelupStage = 3;

    /// <summary>How faint a bulk mode's segment looks while it is still locked.</summary>
    public const float LockedAlpha = 0.4f;

    public static PopupOption? sharedPopupOption { get => GameServices.Current.Get<PopupOption>(); set => GameServices.Current.Set(value); }

    public SceneObject ButtonClose = null!;
    public Label TextTitle = null!;
    public Label TextMusic = null!;
    public Label TextSFX = null!;
    public Label TextParticle = null!;
    public Label TextNumber = null!;
    public Label TextOnlineSave = null!;
    public Label TextMedalLevelup = null!;
    public Label TextOffline = null!;
    public Label TextNotation = null!;
    public Label TextFullscreen = null!;

    /// <summary>The current language's code (EN, DE, ID).</summary>
    public Label TextLanguage = null!;

    /// <summary>The word "Language".</summary>
    public Label textLanguage = null!;

    public SceneObject SelectedMusic = null!;
    public SceneObject SelectedSFX = null!;
    public SceneObject SelectedParticle = null!;
    public SceneObject SelectedNumber = null!;
    public SceneObject SelectedOnline = null!;
    public SceneObject SelectedLevelup = null!;
    public SceneObject SelectedOffline = null!;
    public SceneObject SelectedNotation = null!;
    public SceneObject SelectedFullscreen = null!;

    public VolumeSlider musicSlider = null!;
    public VolumeSlider effectsSlider = null!;

    public readonly List<Label> arrayOnButton = new();
    public readonly List<Label> arrayOffButton = new();

    // where the markers rest, in the units the switches were first laid out in; each switch stretches them
    // over its own segments (see MarkerX)
    public float positionOnX = 47f;
    public float positionOffX = 120f;
    public float position_1 = 42f;
    public float position_2 = 92f;
    public float position_3 = 142f;

    public Label textRateUs = null!;
    public Label textVersion = null!;
    public ToggleSwitchButton particleToggleSwitch = null!;
    public ToggleSwitchButton numberToggleSwitch = null!;
    public OptionsSelect levelupOptionsSelect = null!;

    /// <summary>The language button's three names, one shown: English, German, Indonesian.</summary>
    public OptionsSelect languageOptionsSelect = null!;

    public SceneObject HiddenButton = null!;

    /// <summary>Opens the saves pane (the cloud folder, export and import); set by the cloud save's room.</summary>
    public Action? openSaves;

    /// <summary>Texts of the buttons and row labels that are not fields of their own, by text key.</summary>
    internal readonly List<(Label label, string key)> captions = new();

    /// <summary>Each switch's segment captions by button name, and the width of its segments.</summary>
    internal readonly Dictionary<string, Label> segmentCaptions = new(StringComparer.Ordinal);
    internal readonly Dictionary<SceneObject, float> segmentWidth = new();
    internal readonly Dictionary<SceneObject, ToggleSwitchButton> markerLooks = new();

    private PlayerDatabase Pdb => BossManager.sharedBossManager!.playerDatabase;

    public static PopupOption Build(SceneObject canvas, Engine engine, PopupInfoText info) => PopupOptionView.Build(canvas, engine, info);

    public override void Awake() => sharedPopupOption = this;

    // the labels follow a language change made while the popup is open (from its language popup)
    public override void OnEnable() => LanguageManager.LanguageChanged += OnLanguageChanged;

    public override void OnDisable() => LanguageManager.LanguageChanged -= OnLanguageChanged;

    public override void OnDestroy()
    {
        base.OnDestroy();
        LanguageManager.LanguageChanged -= OnLanguageChanged;
        if (sharedPopupOption == this) sharedPopupOption = null;
    }

    private void OnLanguageChanged(LanguageManager.EnumLanguage _)
    {
        // a popup left open in a scene that has ended listens no more
        if (gameObject.isDestroyed || gameObject.scene != Scene.Current || BossManager.sharedBossManager == null)
        {
            LanguageManager.LanguageChanged -= OnLanguageChanged;
            return;
        }
        RefreshPopup(0f);
    }

    public void ShowPopup(Engine? owner)
    {
        if (owner != null) engine = owner;
        closeOnBackdrop = true;
        ShowPopup();
        textVersion.text = "v" + Tuning.gameVersion.ToString(CultureInfo.InvariantCulture);
        HiddenButton.SetActive(Tuning.DevMode);
        GoogleManager.sharedGoogleManager.ShowBannerAds();
    }

    public override void HidePopup()
    {
        base.HidePopup();
        GoogleManager.sharedGoogleManager.HideBannerAds();
    }

    public override void RefreshPopup() => RefreshPopup(0f);

    /// <summary>Redraws every label and slides the markers to the options, over <paramref name="timeMove"/> seconds.</summary>
    public void RefreshPopup(float timeMove)
    {
        var pdb = Pdb;
        TextLanguage.text = LanguageManager.Code(LanguageManager.GetActiveLanguage()).ToUpperInvariant();

        TextTitle.text = LanguageManager.GetStringUI("Option");
        TextMusic.text = LanguageManager.GetStringUI("Music");
        TextSFX.text = LanguageManager.GetStringUI("SFX");
        TextParticle.text = LanguageManager.GetStringUI("Particle");
        TextNumber.text = LanguageManager.GetStringUI("ShowNumber");
        TextOnlineSave.text = LanguageManager.GetStringUI("Online Save");
        TextMedalLevelup.text = LanguageManager.GetStringUI("Medal Button");
        TextOffline.text = LanguageManager.GetStringUI("Offline Mode");
        TextNotation.text = LanguageManager.GetStringUI("NumberNotation");
        textLanguage.text = LanguageManager.GetStringUI("Language");
        TextFullscreen.text = LanguageManager.GetStringUI("Fullscreen");
        musicSlider.Refresh();
        effectsSlider.Refresh();
        string on = LanguageManager.GetStringUI("ON"), off = LanguageManager.GetStringUI("OFF");
        foreach (var label in arrayOnButton) label.text = on;
        foreach (var label in arrayOffButton) label.text = off;
        foreach (var (label, key) in captions) label.text = LanguageManager.GetStringUI(key);

        foreach (var toggle in OptionToggles.Rows) SlideOnOff(toggle.Marker(this), toggle.Get(pdb), toggle.On, toggle.Off, timeMove);
        particleToggleSwitch.ToggleSwitchState(pdb.optionParticle);
        numberToggleSwitch.ToggleSwitchState(pdb.optionShowNumber);

        int levelup = Math.Clamp(pdb.optionMedalLevelup, 0, 2);
        float[] levelPositions = { position_1, position_2, position_3 };
        Slide(SelectedLevelup, MarkerX(SelectedLevelup, levelPositions[levelup], position_2, position_2 - position_1), timeMove);
        levelupOptionsSelect.SelectOption(levelup);
        string[] levelButtons = { "Levelup_1", "Levelup_2", "Levelup_3" };
        bool bulkOpen = pdb.playerCurrentStage >= BulkLevelupStage;
        for (int i = 0; i < levelButtons.Length; i++)
        {
            var caption = segmentCaptions[levelButtons[i]];
            // the chosen mode's caption is drawn by the select group in white; this one stays for the others
            caption.gameObject.SetActive(i != levelup);
            if (i > 0) caption.gameObject.parent!.alpha = bulkOpen ? 1f : LockedAlpha;
        }

        languageOptionsSelect.SelectOption(LanguageManager.GetActiveLanguage() switch
        {
            LanguageManager.EnumLanguage.German => 1,
            LanguageManager.EnumLanguage.Indonesia => 2,
            _ => 0,
        });

        if (pdb.hasRateApps) textRateUs.gameObject.SetActive(false);
    }

    /// <summary>
    /// A marker's x inside its switch: the laid-out position, measured from the switch's middle position and
    /// stretched so that one step between positions is one segment of this switch.
    /// </summary>
    public float MarkerX(SceneObject marker, float position, float middle, float step) =>
        (position - middle) * segmentWidth[marker] / step;

    private void SlideOnOff(SceneObject marker, bool state, string onButton, string offButton, float timeMove)
    {
        float middle = (positionOnX + positionOffX) / 2f;
        Slide(marker, MarkerX(marker, state ? positionOnX : positionOffX, middle, positionOffX - positionOnX), timeMove);
        if (markerLooks.TryGetValue(marker, out var look)) look.ToggleSwitchState(state);
        segmentCaptions[onButton].color = state ? UiKit.TextLight : UiKit.TextDark;
        segmentCaptions[offButton].color = state ? UiKit.TextDark : UiKit.TextLight;
        segmentCaptions[onButton].outlineWidth = state ? 2.5f : 0f;
        segmentCaptions[offButton].outlineWidth = state ? 0f : 2.5f;
    }

    private static void Slide(SceneObject marker, float x, float timeMove)
    {
        marker.KillTweens();
        var to = new Vector2(x, marker.localPosition.Y);
        if (timeMove <= 0f) marker.localPosition = to;
        else marker.MoveTo(to, timeMove);
    }

    /// <summary>After a notation change: every number on screen is written again in the new notation.</summary>
    public void RefreshAllNumbers()
    {
        if (engine == null) return;
        engine.RefreshGold();
        engine.RefreshDiamond();
        engine.RefreshAllMedalPrefab();
        engine.RefreshHpText();
        engine.RefreshDamageText();
        // the guardian and job boards write their numbers when their tab opens
        if (Pdb.activeTab is "ButtonTabGuardian" or "ButtonTabJob" && engine.TabButtons.ContainsKey(Pdb.activeTab)) engine.ChangeTab(Pdb.activeTab);
    }

    public override void ButtonClick(string what)
    {
        var pdb = Pdb;
        if (OptionToggles.TryFind(what, out var toggle, out bool on))
        {
            toggle.Set(this, pdb, on);
            Changed();
            return;
        }
        switch (what)
        {
            case "ButtonClose":
                HidePopup();
                return;
            case "Levelup_1" or "Levelup_2" or "Levelup_3":
                int mode = what[^1] - '1';
                if (mode > 0 && pdb.playerCurrentStage < BulkLevelupStage) return;
                pdb.optionMedalLevelup = mode;
                engine?.RefreshAllMedalPrefab();
                break;
            case "LanguageEnglish" or "LanguageGerman" or "LanguageBahasa":
                LanguageManager.ChangeLanguage(what switch
                {
                    "LanguageGerman" => LanguageManager.EnumLanguage.German,
                    "LanguageBahasa" => LanguageManager.EnumLanguage.Indonesia,
                    _ => LanguageManager.EnumLanguage.English,
                });
                engine?.RefreshAllMedalPrefab();
                break;
            case "ButtonLanguage":
                PopupLanguage.sharedPopupLanguage?.ShowPopup();
                SoundManager.playAudio(SoundNames.sfxClick);
                return;
            case "ButtonRateUs":
                OptionOutside.RateUs(this, pdb);
                return;
            case "ButtonLeaderboard":
                OptionOutside.ShowLeaderboard();
                return;
            case "ButtonAchievement":
                OptionOutside.ShowAchievementBoard();
                return;
            case "HiddenButton":
                OptionOutside.ToggleFrameCounter(engine);
                return;
            case "ButtonSaves":
                SoundManager.playAudio(SoundNames.sfxClick);
                openSaves?.Invoke();
                return;
            default:
                return;
        }
        Changed();
    }

    // a setting changed: it is saved at once and the markers slide to it
    private void Changed()
    {
        BossManager.SaveGame();
        RefreshPopup(ChangeSlideSeconds);
        SoundManager.playAudio(SoundNames.sfxClick_2);
    }
}
