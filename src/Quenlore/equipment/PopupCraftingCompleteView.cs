namespace Quenlore.Equipments;

/// <summary>
/// The look of a new piece presented: ribbon, framed picture, coloured name, the bonuses and the thanks button.
/// </summary>
public static class PopupCraftingCompleteView
{
    /// <summary>Builds the hidden popup under the interface canvas.</summary>
    public static PopupCraftingComplete Build(SceneObject canvas, Engine engine)
    {
        var panel = GearUi.Panel("PopupCraftingComplete", canvas, 860, 1020);
        var popup = new PopupCraftingComplete { engine = engine };
        popup.TextTitle = GearUi.Ribbon(panel, 720, -505);
        (popup.ImageBg, popup.ImageItem) = GearUi.ItemFrame(panel, 0, -270, 240);
        popup.TextNama = GearUi.Name("TextNama", panel, 0, -100, 780, 80, 46);
        var infoBox = Ui.Panel("InfoBox", panel, 0, 130, 760, 360, GearUi.CardColour, 28, UiKit.PanelDark).gameObject;
        popup.TextInfo = Ui.Text("TextInfo", infoBox, "", 0, 0, 700, 330, 36, Rgba.White);
        var thanks = Ui.Button("ButtonThanks", panel, 0, 410, 420, 120, UiKit.Green, owner: popup, sprite: UiKit.ButtonGreen);
        popup.TextThanks = Ui.Text("Text", thanks.gameObject, "", 0, -4, 380, 100, 48, Rgba.White, outline: 3);
        panel.AddComponent(popup);
        return popup;
    }
}
