/*
 * Builds the tree of the re-roll popup and connects its labels, images and buttons to a
 * PopupRerollEquipment. Most labels start empty and get their text from that popup's RefreshPopup
 * or ShowNotEnough, while the price is written here. The names of the re-roll and help buttons
 * match the cases in its ButtonClick, so a name must change in both places.
 */
using System.Globalization;

namespace Quenlore.Equipments;

/// <summary>
/// The look of the reroll: the piece with its glow, its bonuses, the diamond balance and the priced reroll button.
/// </summary>
public static class PopupRerollEquipmentView
{
    /// <summary>Builds the hidden popup under the interface canvas.</summary>
    public static PopupRerollEquipment Build(SceneObject canvas, Engine engine)
    {
        var panel = GearUi.Panel("PopupRerollEquipment", canvas, 900, 1240);
        var p = new PopupRerollEquipment { engine = engine };
        p.TextTitle = GearUi.Ribbon(panel, 740, -615);
        (p.ImageBg, p.ImageItem) = GearUi.ItemFrame(panel, 0, -400, 210);
        // A corner radius of half the side makes the glow a circle, and at 260 it reaches 25 units
        // past each side of the 210 frame.
        p.ParticleEffect = Ui.Panel("ParticleEffect", p.ImageBg.gameObject, 0, 0, 260, 260, new Rgba(255, 240, 140, 120), 130).gameObject;
        // Moves the glow ahead of the frame's other children, so that it is drawn behind them.
        p.ParticleEffect.SetAsFirstSibling();
        p.TextNama = GearUi.Name("TextNama", panel, 0, -245, 820, 70, 44);
        var card = Ui.Panel("InfoBox", panel, 0, 20, 800, 420, GearUi.CardColour, 28, UiKit.PanelDark).gameObject;
        p.TextInfo = Ui.Text("TextInfo", card, "", 0, 0, 740, 390, 34, Rgba.White);
        var balance = Ui.Panel("DiamondBox", panel, 0, 300, 320, 80, new Rgba(30, 20, 40, 170), 40).gameObject;
        Ui.Picture("IconDiamond", balance, UiKit.IconDiamond, -115, 0, 64, 64);
        p.TextDiamond = Ui.Text("TextDiamond", balance, "", 25, 0, 220, 70, 44, UiKit.Diamond, outline: 3);
        var reroll = Ui.Button("ButtonReroll", panel, 0, 450, 460, 130, UiKit.Orange, owner: p, sprite: UiKit.ButtonOrange);
        p.ButtonReroll = reroll.gameObject;
        // Shifted left to leave the right side of the button to the diamond icon and the price.
        p.TextReroll = Ui.Text("Text", reroll.gameObject, "", -40, -4, 300, 110, 44, Rgba.White, outline: 3);
        Ui.Picture("IconDiamond", reroll.gameObject, UiKit.IconDiamond, 140, 0, 50, 50);
        // Written once from the manager's constant; RefreshPopup does not touch it, so a price
        // that varied would need updating there.
        p.TextPrice = Ui.Text("TextPrice", reroll.gameObject, EquipmentManager.RerollPrice.ToString(CultureInfo.InvariantCulture), 190, 0, 70, 60, 38, Rgba.White, outline: 2.5f);
        p.TextNotEnough = Ui.Text("TextNotEnough", panel, "", 0, 365, 800, 50, 36, Rgba.White, outline: 3);
        GearUi.HelpButton("ButtonInfoReroll", panel, p, -380, -540, 80);
        GearUi.CloseButton(panel, p, 390, -550);
        panel.AddComponent(p);
        return p;
    }
}
