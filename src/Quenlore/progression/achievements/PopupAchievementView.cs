/*
 * Builds the popup's objects once, wires them to a PopupAchievement and leaves it hidden. A badge
 * press later calls its ShowPopup, and RefreshPopup fills in the title, picture, description and
 * progress.
 */
namespace Quenlore.Progression;

/// <summary>The look of one achievement: its badge, what it asks, the progress bar and the close button.</summary>
public static class PopupAchievementView
{
    /// <summary>Builds the hidden popup under the interface canvas.</summary>
    public static PopupAchievement Build(SceneObject canvas, Engine engine)
    {
        var panel = Ui.Panel("PopupAchievement", canvas, 0, 0, PopupAchievement.PanelWidth, PopupAchievement.PanelHeight, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        var popup = new PopupAchievement { engine = engine, closeOnBackdrop = true };
        // Centred at y = -498 and 150 high, the ribbon straddles the panel's top edge at -490.
        var ribbon = Ui.Panel("Ribbon", panel, 0, -PopupAchievement.PanelHeight / 2f - 8f, 680, 150, UiKit.Red, 30, UiKit.Ribbon).gameObject;
        popup.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -14, 560, 86, 48, Rgba.White, outline: 4);

        Ui.Panel("BadgeBacking", panel, 0, -230, 300, 300, new Rgba(255, 240, 200), 150);
        popup.ImageAchievement = Ui.Picture("ImageAchievement", panel, null, 0, -230, 270, 270);
        popup.TextInfo = Ui.Text("TextInfo", panel, "", 0, 0, 700, 130, 40, UiKit.TextDark);
        // RefreshPopup takes this image's parent as the whole bar, so the fill must stay a child
        // of its track.
        popup.ImageProgress = Ui.Bar("ImageProgress", panel, 0, 120, PopupAchievement.BarWidth, 48, UiKit.Green);
        popup.TextProgress = Ui.Text("TextProgress", panel, "", 0, 120, PopupAchievement.BarWidth - 20, 44, 32, Rgba.White, outline: 2.5f);

        // The name must match the string tested in PopupAchievement.ButtonClick, or the press is
        // ignored.
        var close = Ui.Button("ButtonClose", panel, 0, PopupAchievement.PanelHeight / 2f - 110f, 420, 120, UiKit.Blue, "", owner: popup, sprite: UiKit.ButtonBlue);
        Ui.Text("Text", close.gameObject, LanguageManager.GetStringUI("CLOSE"), 0, -4, 380, 100, 44, Rgba.White, outline: 3)
            .gameObject.AddComponent(new LocalisedText("CLOSE"));

        // The popup publishes its shared reference from Awake, so none is set here.
        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }
}
