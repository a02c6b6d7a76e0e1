namespace Quenlore.UI;

/// <summary>
/// Tells the player what happened to damaged saves, one notice at a time in the info popup, once the game has
/// started and nothing else wants the screen: the opening tutorial and any other popup go first.
/// </summary>
public sealed class SaveNoticeQueue : Component
{
    /// <summary>How long after start-up, and after the screen last cleared, before a notice shows.</summary>
    public const float QuietSeconds = 1f;

    public const string TitleKey = "Save Problem";

    public Engine? engine;

    /// <summary>How many of the save owner's notices were shown.</summary>
    public int shown;

    private float quiet;

    public static SaveNoticeQueue Build(SceneObject canvas, Engine engine)
    {
        var o = SceneObject.Create("SaveNoticeQueue", canvas);
        return o.AddComponent(new SaveNoticeQueue { engine = engine });
    }

    public override void Update(float deltaTime)
    {
        if (engine is not { HasStarted: true } || GameServices.Current.Popups.Count > 0)
        {
            quiet = 0f;
            return;
        }
        quiet += deltaTime;
        if (quiet < QuietSeconds) return;
        var notices = BossManager.sharedBossManager?.startupNotices;
        var popup = PopupInfoText.sharedPopupInfoText;
        if (notices == null || popup == null || shown >= notices.Count) return;
        popup.ShowPopupRawContent(TitleKey, notices[shown]);
        shown++;
        quiet = 0f;
    }
}
