namespace Quenlore.State;

/// <summary>
/// The red strip at the top of the screen while saves fail: what is wrong, where, and what the player can do. It
/// stays until a save lands again, above everything else, and lets presses through to what lies under it.
/// </summary>
public sealed class SaveProblemBanner : Component
{
    /// <summary>How often the banner asks the save owner how saving goes.</summary>
    public const float CheckSeconds = 0.5f;

    private const float Width = 1040f;
    private const float Height = 250f;
    private const float TopY = -960f + 110f + 10f;
    private static readonly Rgba StripColour = new(170, 30, 30, 235);

    public Label? TextTitle;
    public Label? TextReason;
    public Label? TextAdvice;

    /// <summary>The failure the texts show; none while saves land.</summary>
    public SaveFailure? shownFailure;

    private SceneObject? strip;
    private float sinceCheck = CheckSeconds;
    private bool languageChanged;

    public static SaveProblemBanner Build(SceneObject canvas)
    {
        var holder = Ui.Node("SaveProblemBanner", canvas, 0, 0);
        var banner = holder.AddComponent(new SaveProblemBanner());
        var strip = Ui.Panel("Strip", holder, 0, TopY + Height / 2f, Width, Height, StripColour, 28).gameObject;
        strip.sortingOrder = 1000;
        banner.strip = strip;
        banner.TextTitle = Ui.Text("TextTitle", strip, "", 0, -82, Width - 40, 60, 44, UiKit.TextLight, outline: 3);
        banner.TextReason = Ui.Text("TextReason", strip, "", 0, -16, Width - 40, 70, 30, UiKit.TextLight);
        banner.TextAdvice = Ui.Text("TextAdvice", strip, "", 0, 70, Width - 40, 100, 28, new Rgba(255, 226, 200));
        strip.SetActive(false);
        return banner;
    }

    public override void Start() => LanguageManager.LanguageChanged += OnLanguageChanged;

    public override void OnDestroy() => LanguageManager.LanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(LanguageManager.EnumLanguage _) => languageChanged = true;

    public override void Update(float deltaTime)
    {
        sinceCheck += deltaTime;
        if (sinceCheck < CheckSeconds) return;
        sinceCheck = 0f;
        Refresh(BossManager.sharedBossManager?.SaveProblem);
    }

    /// <summary>Shows <paramref name="failure"/>, or hides the strip when there is none.</summary>
    public void Refresh(SaveFailure? failure)
    {
        if (failure == shownFailure && !languageChanged) return;
        languageChanged = false;
        shownFailure = failure;
        if (failure == null)
        {
            strip?.SetActive(false);
            return;
        }
        if (TextTitle != null) TextTitle.text = LanguageManager.GetStringUI(SaveNotices.FailingTitleKey);
        if (TextReason != null) TextReason.text = SaveNotices.Failing(failure);
        if (TextAdvice != null) TextAdvice.text = LanguageManager.GetStringUI(SaveNotices.FailingAdviceKey);
        strip?.SetActive(true);
    }
}
