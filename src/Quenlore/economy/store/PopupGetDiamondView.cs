namespace Quenlore.Economy;

/// <summary>
/// The look of the diamonds announcement: title, the glowing diamond, the amount and the thanks button.
/// </summary>
public static class PopupGetDiamondView
{
    /// <summary>Builds the hidden popup under the interface canvas.</summary>
    public static PopupGetDiamond Build(SceneObject canvas, Engine engine)
    {
        var panel = Ui.Panel("PopupGetDiamond", canvas, 0, 0, 800, 720, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        var popup = new PopupGetDiamond { engine = engine };
        popup.TextTitle = Ui.Text("TextTitle", panel, "", 0, -220, 680, 170, 46, UiKit.TextDark);
        popup.TextTitle.bold = true;
        Ui.Panel("Glow", panel, 0, 10, 260, 260, new Rgba(120, 210, 255, 70), 130);
        popup.ImageDiamond = Ui.Picture("ImageDiamond", panel, UiKit.IconDiamond, 0, 0, 200, 200);
        popup.TextDiamond = Ui.Text("TextDiamond", panel, "", 0, 150, 500, 100, 72, UiKit.Diamond, outline: 4);
        var thanks = Ui.Button("ButtonThanks", panel, 0, 270, 440, 120, UiKit.Green, "", owner: popup, sprite: UiKit.ButtonGreen);
        popup.TextThanks = Ui.Text("Text", thanks.gameObject, "", 0, -4, 400, 100, 46, Rgba.White, outline: 3);
        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }
}
