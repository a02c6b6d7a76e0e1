namespace Quenlore.Progression;

/// <summary>
/// The details of one badge: for an achievement still open a "???" title, the grey badge and the counter's progress
/// toward the goal; for a cleared one its name, the bright badge and "Completed!". The description shows in both.
/// </summary>
public sealed class PopupAchievement : PopupBase
{
    public const float PanelWidth = 820f;
    public const float PanelHeight = 980f;
    public const float BarWidth = 640f;

    /// <summary>A ratio at or below this shows no bar fill at all.</summary>
    public const float HiddenBarRatio = 0.01f;

    public static PopupAchievement? sharedPopupAchievement { get => GameServices.Current.Get<PopupAchievement>(); set => GameServices.Current.Set(value); }

    public Label TextTitle = null!;
    public Label TextInfo = null!;
    public Label TextProgress = null!;
    public Image ImageAchievement = null!;
    public Image ImageProgress = null!;
    public Achievement? thisAchievement;

    public static PopupAchievement Build(SceneObject canvas, Engine engine)
    {
        var panel = Ui.Panel("PopupAchievement", canvas, 0, 0, PanelWidth, PanelHeight, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        var popup = new PopupAchievement { engine = engine, closeOnBackdrop = true };
        var ribbon = Ui.Panel("Ribbon", panel, 0, -PanelHeight / 2f - 8f, 680, 150, UiKit.Red, 30, UiKit.Ribbon).gameObject;
        popup.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -14, 560, 86, 48, Rgba.White, outline: 4);

        Ui.Panel("BadgeBacking", panel, 0, -230, 300, 300, new Rgba(255, 240, 200), 150);
        popup.ImageAchievement = Ui.Picture("ImageAchievement", panel, null, 0, -230, 270, 270);
        popup.TextInfo = Ui.Text("TextInfo", panel, "", 0, 0, 700, 130, 40, UiKit.TextDark);
        popup.ImageProgress = Ui.Bar("ImageProgress", panel, 0, 120, BarWidth, 48, UiKit.Green);
        popup.TextProgress = Ui.Text("TextProgress", panel, "", 0, 120, BarWidth - 20, 44, 32, Rgba.White, outline: 2.5f);

        var close = Ui.Button("ButtonClose", panel, 0, PanelHeight / 2f - 110f, 420, 120, UiKit.Blue, "", owner: popup, sprite: UiKit.ButtonBlue);
        Ui.Text("Text", close.gameObject, LanguageManager.GetStringUI("CLOSE"), 0, -4, 380, 100, 44, Rgba.White, outline: 3)
            .gameObject.AddComponent(new LocalisedText("CLOSE"));

        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }

    public override void Awake() => sharedPopupAchievement = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupAchievement == this) sharedPopupAchievement = null;
    }

    public void ShowPopup(Achievement what)
    {
        thisAchievement = what;
        ShowPopup();
        GoogleManager.sharedGoogleManager.ShowBannerAds();
    }

    public override void HidePopup()
    {
        base.HidePopup();
        GoogleManager.sharedGoogleManager.HideBannerAds();
    }

    public override void RefreshPopup()
    {
        var a = thisAchievement;
        var pdb = engine?.pdb;
        if (a == null || pdb == null) return;
        ImageAchievement.sprite = a.SpriteName;
        TextInfo.text = LanguageManager.GetStringUI(a.nama + " Desc");
        var bar = ImageProgress.gameObject.parent!;
        if (a.cleared)
        {
            TextTitle.text = LanguageManager.GetStringUI(a.nama);
            ImageAchievement.color = PrefabAchievement.ClearedTint;
            TextProgress.text = LanguageManager.GetStringUI("Completed!");
            ImageProgress.gameObject.SetActive(true);
            ImageProgress.fillAmount = 1f;
            return;
        }
        TextTitle.text = "???";
        ImageAchievement.color = PrefabAchievement.OpenTint;
        float ratio = AchievementManager.Progress(pdb, a);
        ImageProgress.gameObject.SetActive(ratio > HiddenBarRatio);
        ImageProgress.fillAmount = ratio;
        TextProgress.text = pdb.AchievementCounterValue(a.numberUsedAchievement).printThousand() + " / " + a.goalNumber.printThousand();
        bar.SetActive(true);
    }

    public override void ButtonClick(string what)
    {
        if (what != "ButtonClose") return;
        HidePopup();
        SoundManager.playAudio("sfxClick");
    }
}
