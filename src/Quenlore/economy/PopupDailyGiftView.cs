/*
 * Builds the daily gift's object tree in one pass and ties it to a PopupDailyGift, which holds the
 * behaviour. Labels start empty, and RefreshPopup later writes their words and amounts. It does so
 * without null checks, so each label field must be assigned here.
 */
namespace Quenlore.Economy;

/// <summary>The look of the daily gift: a ribbon, the two amounts with their icons, claim and decline.</summary>
public static class PopupDailyGiftView
{
    /// <summary>Builds the hidden popup under the interface canvas.</summary>
    public static PopupDailyGift Build(SceneObject canvas, Engine engine)
    {
        var panel = Ui.Panel("PopupDailyGift", canvas, 0, 0, 860, 900, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        // Created before the buttons because they take it as their owner.
        var popup = new PopupDailyGift { engine = engine };
        var ribbon = Ui.Panel("Ribbon", panel, 0, -448, 700, 156, UiKit.Red, 30, UiKit.Ribbon).gameObject;
        popup.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -14, 520, 90, 56, Rgba.White, outline: 4);
        popup.TextInfo = Ui.Text("TextInfo", panel, "", 0, -290, 760, 80, 46, UiKit.TextDark);

        var diamondRow = Ui.Panel("RowDiamond", panel, 0, -160, 680, 130, UiKit.RowColour, 30, UiKit.PanelInset).gameObject;
        Ui.Picture("Icon", diamondRow, UiKit.IconDiamond, -240, 0, 100, 100);
        popup.TextDiamond = Ui.Text("TextDiamond", diamondRow, "", 60, 0, 460, 100, 60, UiKit.Diamond, outline: 4);
        var goldRow = Ui.Panel("RowGold", panel, 0, 0, 680, 130, UiKit.RowColour, 30, UiKit.PanelInset).gameObject;
        Ui.Picture("Icon", goldRow, UiKit.IconGold, -240, 0, 104, 104);
        popup.TextGold = Ui.Text("TextGold", goldRow, "", 60, 0, 460, 100, 60, UiKit.Gold, outline: 4);

        // The button names match the cases in PopupDailyGift.ButtonClick, where an unknown name
        // falls to the default and does nothing.
        var watch = Ui.Button("ButtonWatch", panel, 0, 180, 560, 140, UiKit.Green, "", owner: popup, sprite: UiKit.ButtonGreen);
        popup.ButtonWatch = watch.gameObject;
        popup.TextYes = Ui.Text("Text", watch.gameObject, "", 0, -4, 520, 112, 54, Rgba.White, outline: 3);
        var no = Ui.Button("ButtonNo", panel, 0, 340, 400, 110, UiKit.Grey, "", owner: popup, sprite: UiKit.ButtonGrey);
        popup.TextNo = Ui.Text("Text", no.gameObject, "", 0, -4, 360, 90, 42, Rgba.White, outline: 3);

        // Half of the 860 by 900 panel is 430 by 450, so this lands at (370, -390), 60 in from the
        // right and top edges.
        var close = SceneObject.Create("ButtonClose", panel, 430 - 60, -450 + 60, 100, 100);
        close.AddComponent(Ui.Icon(Ui.CloseIcon, Ui.Danger, 50));
        close.AddComponent(new GenericButtonBehaviour { clickable = popup });

        // Attached only now, so the component joins the panel with its label and button fields
        // already filled.
        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }
}
