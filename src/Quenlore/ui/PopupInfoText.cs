using System.Globalization;
using System.Numerics;

namespace Quenlore.UI;

/// <summary>
/// The game's one help box: a title, an optional picture and a text, closed by a tap anywhere once it has been
/// up for half a second, so the tap that opened it cannot close it. The box grows with its text. A few keys carry
/// content worked out when shown, and a job swap may offer its video button under the text.
/// </summary>
public sealed class PopupInfoText : PopupBase
{
    public const float ClickDelay = 0.5f;
    public const float PanelWidth = 860f;
    public const float TextWidth = 740f;
    public const float TextSize = 40f;
    public const float TitleSize = 56f;
    public const float Padding = 56f;
    public const float Spacing = 26f;
    public const float IconSize = 150f;

    /// <summary>The tallest the text may grow before it shrinks to fit instead, so the box stays on the screen.</summary>
    public const float MaxTextHeight = 1280f;

    /// <summary>The reward key of the video that swaps a side-job.</summary>
    public const string SkipSideJobReward = "SkipSideJob";

    /// <summary>The help buttons this popup answers, by button name: the title key and the text key they show.</summary>
    public static readonly IReadOnlyDictionary<string, (string title, string text)> HelpButtons = new Dictionary<string, (string, string)>
    {
        ["ButtonInfoOnlineSave"] = ("Online Save", "Help Online Save"),
        ["ButtonBulkLevelup"] = ("Medal Button Level UP", "Help Medal Levelup"),
        ["ButtonInfoOffline"] = ("Offline Mode", "Help Offline Mode"),
        ["ButtonInfoNotation"] = ("NumberNotation", "Help NumberNotation"),
    };

    public static PopupInfoText? sharedPopupInfoText { get => GameServices.Current.Get<PopupInfoText>(); set => GameServices.Current.Set(value); }

    public Image ImageBg = null!;
    public Label TextTitle = null!;
    public Label TextInfo = null!;
    public Image ImageIcon = null!;
    public bool canClick;
    public LayoutGroup LayoutGroup = null!;
    public SceneObject ButtonRefreshSideJob = null!;

    private PlayerDatabase? Pdb => BossManager.sharedBossManager?.playerDatabase;

    /// <summary>Builds the popup, hidden, under <paramref name="canvas"/>.</summary>
    public static PopupInfoText Build(SceneObject canvas, Engine engine) => PopupInfoTextView.Build(canvas, engine);

    public override void Awake() => sharedPopupInfoText = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupInfoText == this) sharedPopupInfoText = null;
    }

    public void ShowPopup(string title, string keywordText) => ShowPopup("", title, keywordText);

    /// <summary>The full form: the picture (empty for none), the title key and the text key, the text worked out where its key asks.</summary>
    public void ShowPopup(string image, string title, string keywordText) =>
        Open(image, LanguageManager.GetStringUI(title), TextOf(keywordText));

    /// <summary>A localised title over a text built at run time, shown as it is.</summary>
    public void ShowPopupRawContent(string title, string keywordText) => Open("", LanguageManager.GetStringUI(title), keywordText);

    /// <summary>A picture and a localised title over a text built at run time.</summary>
    public void ShowPopupRawContent(string image, string title, string keywordText) => Open(image, LanguageManager.GetStringUI(title), keywordText);

    public void timerCanClick() => canClick = true;

    /// <summary>
    /// Offers the video that swaps a side-job, when the last one is long enough ago and the swap can be paid: the job
    /// board names the payer of the swap while it has a job waiting, so without jobs the button stays hidden.
    /// </summary>
    public void ShowButtonRefreshSideJob()
    {
        var pdb = Pdb;
        bool show = pdb != null && !WatchedSwapVideoRecently(pdb, Misc.GetCurrentMinutes()) && RewardOffers.HasPayer(SkipSideJobReward);
        ButtonRefreshSideJob.SetActive(show);
        if (show && ButtonRefreshSideJob.FindChild("Text")?.GetComponent<Label>() is { } caption)
            caption.text = LanguageManager.GetStringUI("WatchAdsSideJob");
        FitToText();
    }

    /// <summary>The swap video was watched within its cooldown (a clock set back counts as within it).</summary>
    public static bool WatchedSwapVideoRecently(PlayerDatabase pdb, int nowMinutes) =>
        pdb.cooldownRefreshJobWatchAds != 0 && nowMinutes - pdb.cooldownRefreshJobWatchAds <= Tuning.maxCooldownButtonRefreshJobWatchAds;

    public override void ButtonClick(string what)
    {
        if (HelpButtons.TryGetValue(what, out var help))
        {
            ShowPopup(help.title, help.text);
            return;
        }
        if (what == "ButtonRefreshSideJob") GoogleManager.sharedGoogleManager.ShowRewardAds(SkipSideJobReward);
    }

    // a release anywhere closes it once the short guard has passed
    public override void Update(float deltaTime)
    {
        if (isShown && canClick && Input.pointerUp) HidePopup();
    }

    private void Open(string image, string title, string text)
    {
        ButtonRefreshSideJob.SetActive(false);
        canClick = false;
        var scheduler = (scene ?? Scene.Current).Scheduler;
        scheduler.CancelInvoke(this, nameof(timerCanClick));
        scheduler.Invoke(this, nameof(timerCanClick), timerCanClick, ClickDelay);

        bool hasIcon = !string.IsNullOrEmpty(image);
        ImageIcon.gameObject.SetActive(hasIcon);
        ImageIcon.sprite = hasIcon ? image : null;
        TextTitle.text = title;
        TextInfo.text = text;
        FitToText();

        if (!isShown)
        {
            ShowPopup();
        }
        else
        {
            // a second text while open replaces the first with a small bounce instead of a new opening
            gameObject.KillTweens();
            gameObject.localScale = new Vector2(1.1f, 1.1f);
            gameObject.ScaleTo(1f, 0.1f);
        }
    }

    /// <summary>Sizes the text to its lines and the box to its contents.</summary>
    public void FitToText()
    {
        var layout = TextLayout.Build(TextInfo.text, TextInfo.fontSize, TextWidth, TextInfo.richText, TextInfo.lineSpacing);
        float height = Math.Clamp(layout.Size.Y + 8f, TextInfo.fontSize, MaxTextHeight);
        TextInfo.gameObject.size = new Vector2(TextWidth, height);
        TextTitle.gameObject.SetActive(TextTitle.text.Length > 0);
        // twice: the first pass grows the box, the second places the children in the grown box
        LayoutGroup.Rebuild();
        LayoutGroup.Rebuild();
    }

    // ---- texts worked out when shown

    private string TextOf(string key)
    {
        string text = LanguageManager.GetStringUI(key);
        var pdb = Pdb;
        if (pdb == null) return text;
        return key switch
        {
            "Refresh Side-Job Help" => text.Replace("aaa", MinutesToFreeSwap(pdb, Misc.GetCurrentMinutes()).ToString(CultureInfo.InvariantCulture)),
            _ => text,
        };
    }

    /// <summary>Minutes until the free side-job swap is ready again; never below zero.</summary>
    public static int MinutesToFreeSwap(PlayerDatabase pdb, int nowMinutes) =>
        Math.Max(0, pdb.cooldownRefreshJob + Tuning.maxCooldownButtonRefreshJob - nowMinutes);
}
