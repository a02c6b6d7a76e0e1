namespace Quenlore.Progression;

/// <summary>
/// The details of one badge: for an achievement still open a "???" title, the grey badge and the counter's progress
/// toward the goal; for a cleared one its name, the bright badge and "Completed!". The description shows in both.
/// The tree is built by <see cref="PopupAchievementView"/>.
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
