using System.Numerics;

namespace Quenlore.Progression;

/// <summary>
/// The banner that slides in under the top bar when an achievement clears: the badge, its name and description and
/// the diamonds it paid. It stays 3.5 s, then slides on and fades out. It never blocks the screen behind.
/// The tree is built by <see cref="PopupAchievementClearView"/>.
/// </summary>
public sealed class PopupAchievementClear : Component
{
    public const float Width = 980f;
    public const float Height = 200f;
    public const float ShowSeconds = 3.5f;

    /// <summary>Where the banner rests, below the counters.</summary>
    public static readonly Vector2 RestPosition = new(0, -960f + 110f + 20f + Height / 2f);

    public static PopupAchievementClear? sharedPopupAchievementClear { get => GameServices.Current.Get<PopupAchievementClear>(); set => GameServices.Current.Set(value); }

    public float diffY = 50f;
    public float wkt = 0.5f;

    public Engine engine = null!;
    public Image ImageBg = null!;
    public Label TextTitle = null!;
    public Label TextNamaAchievement = null!;
    public Label TextReward = null!;
    public Image ImageAchievement = null!;
    public Image ImageReward = null!;

    /// <summary>The achievement shown last, for tests and the developer's eyes.</summary>
    public Achievement? shown;

    public override void OnDestroy()
    {
        engine.Events.AchievementCleared -= ShowPopup;
        if (sharedPopupAchievementClear == this) sharedPopupAchievementClear = null;
    }

    /// <summary>Slides the banner in for <paramref name="what"/>; a second clear while it shows replaces the first.</summary>
    public void ShowPopup(Achievement what)
    {
        shown = what;
        var o = gameObject;
        o.KillTweens();
        Scheduler().CancelInvoke(this);
        o.SetAsLastSibling();
        o.localPosition = RestPosition + new Vector2(0, -diffY);
        o.alpha = 0f;
        o.SetActive(true);

        TextTitle.text = LanguageManager.GetStringUI("ACHIEVEMENT COMPLETE!!");
        TextNamaAchievement.text = LanguageManager.GetStringUI(what.nama) + "\n" + LanguageManager.GetStringUI(what.nama + " Desc");
        ImageAchievement.sprite = what.SpriteName;
        TextReward.text = "+" + what.diamondReward.ToString(System.Globalization.CultureInfo.InvariantCulture);

        o.MoveTo(RestPosition, wkt, Ease.OutBack);
        o.FadeTo(1f, wkt);
        SoundManager.playAudio("sfxStar");
        Scheduler().Invoke(this, nameof(TimerGone), TimerGone, ShowSeconds);
    }

    /// <summary>Slides the banner on and fades it, then hides it.</summary>
    public void TimerGone()
    {
        var o = gameObject;
        o.KillTweens();
        o.MoveTo(RestPosition + new Vector2(0, diffY), wkt, Ease.InQuad);
        o.FadeTo(0f, wkt);
        Scheduler().Invoke(this, nameof(HidePopup), HidePopup, wkt + 0.1f);
    }

    public void HidePopup()
    {
        gameObject.KillTweens();
        gameObject.SetActive(false);
        gameObject.alpha = 1f;
    }

    private Scheduler Scheduler() => (scene ?? Scene.Current).Scheduler;
}
