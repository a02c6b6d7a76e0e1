/*
 * Builds the banner's objects once, with empty texts, and hands them to a PopupAchievementClear
 * component. The banner is then hidden and its ShowPopup subscribed to AchievementCleared, so each
 * clear fills the texts and shows it. The component's OnDestroy removes that subscription.
 */
namespace Quenlore.Progression;

/// <summary>
/// The look of the banner that slides in when an achievement is cleared: badge, title, name and the diamonds it pays.
/// </summary>
public static class PopupAchievementClearView
{
    /// <summary>Builds the hidden popup under the interface canvas.</summary>
    public static PopupAchievementClear Build(SceneObject canvas, Engine engine)
    {
        var root = Ui.Node("PopupAchievementClear", canvas, PopupAchievementClear.RestPosition.X, PopupAchievementClear.RestPosition.Y, PopupAchievementClear.Width, PopupAchievementClear.Height);
        var popup = new PopupAchievementClear { engine = engine };
        popup.ImageBg = Ui.Panel("ImageBg", root, 0, 0, PopupAchievementClear.Width, PopupAchievementClear.Height, new Rgba(52, 38, 66, 235), 34);
        Ui.Panel("Edge", root, 0, -PopupAchievementClear.Height / 2f + 6f, PopupAchievementClear.Width - 60, 8, UiKit.Gold, 4);
        // Backing and badge share the centre x = -490 + 105 = -385; the 150-unit picture leaves a
        // 5-unit rim of the 160-unit backing.
        Ui.Panel("BadgeBacking", root, -PopupAchievementClear.Width / 2f + 105f, 0, 160, 160, new Rgba(255, 240, 200), 80);
        popup.ImageAchievement = Ui.Picture("ImageAchievement", root, null, -PopupAchievementClear.Width / 2f + 105f, 0, 150, 150);
        popup.TextTitle = Ui.Text("TextTitle", root, "", 40, -58, 600, 52, 40, UiKit.Gold, outline: 3);
        popup.TextTitle.bold = true;
        popup.TextNamaAchievement = Ui.Text("TextNamaAchievement", root, "", 40, 24, 600, 104, 30, Rgba.White);
        // Icon and amount share x = 370, the amount 64 units lower.
        popup.ImageReward = Ui.Picture("ImageReward", root, UiKit.IconDiamond, PopupAchievementClear.Width / 2f - 120f, -24, 70, 70);
        popup.TextReward = Ui.Text("TextReward", root, "", PopupAchievementClear.Width / 2f - 120f, 40, 170, 50, 40, UiKit.Diamond, outline: 3);
        root.AddComponent(popup);
        root.SetActive(false);
        // The handler is called even while the banner is inactive, and ShowPopup activates it
        // itself.
        engine.Events.AchievementCleared += popup.ShowPopup;
        PopupAchievementClear.sharedPopupAchievementClear = popup;
        return popup;
    }
}
