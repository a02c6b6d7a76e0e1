/*
 * Lays out the loot shop from its pack list, so the panel grows with the number of packs. Build
 * stacks ribbon, balance, one row per pack and the close button, and records each row in shopRows,
 * through which the popup later sets titles, greys buttons and matches presses. Loot counts and
 * prices are written once here; titles and the balance are filled in when the popup refreshes.
 */
using System.Globalization;

namespace Quenlore.Medals;

/// <summary>Builds the tree of <see cref="PopupRollMoreMedals"/>, top to bottom as it looks; the popup keeps what it changes later.</summary>
internal static class PopupRollMoreMedalsView
{
    public static PopupRollMoreMedals Build(SceneObject canvas, Engine engine)
    {
        // Gaps lie between rows, hence one fewer than the packs. Three packs give 3 * 200 + 2 * 24
        // = 648 and a panel 1168 tall, the extra 520 being 260 above the rows and 260 below.
        float rowsHeight = PopupRollMoreMedals.Packs.Length * PopupRollMoreMedals.RowHeight + (PopupRollMoreMedals.Packs.Length - 1) * PopupRollMoreMedals.RowSpacing;
        var panel = Ui.Panel("PopupRollMoreMedals", canvas, 0, 0, 920, rowsHeight + 520, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        var popup = new PopupRollMoreMedals { engine = engine };
        float top = -panel.size.Y / 2f;
        var ribbon = Ui.Panel("Ribbon", panel, 0, top + 12, 720, 156, UiKit.Red, 30, UiKit.Ribbon).gameObject;
        popup.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -14, 540, 90, 50, Rgba.White, outline: 4);

        var balance = Ui.Panel("DiamondBalance", panel, 0, top + 160, 380, 84, new Rgba(30, 20, 40, 200), 42).gameObject;
        Ui.Picture("IconDiamond", balance, UiKit.IconDiamond, -150, 0, 78, 78);
        popup.diamondBalance = Ui.Text("diamondBalance", balance, "0", 25, 0, 270, 76, 50, UiKit.Diamond, outline: 3);

        // Rows are placed by their centres, so half a row is added. With three packs top is -584
        // and the rows stand at -224, 0 and 224.
        float y = top + 260 + PopupRollMoreMedals.RowHeight / 2f;
        foreach (var pack in PopupRollMoreMedals.Packs)
        {
            var row = Ui.Panel("PrefabShop " + pack.desc, panel, 0, y, 820, PopupRollMoreMedals.RowHeight, UiKit.RowColour, 28, UiKit.PanelInset).gameObject;
            Ui.Picture("Icon", row, pack.icon, -300, 0, 170, 170);
            var title = Ui.Text("TextTitle", row, "", -40, -30, 340, 120, 36, UiKit.TextDark, TextAlign.Left);
            Ui.Text("TextLoots", row, "+" + pack.loots.ToString(CultureInfo.InvariantCulture), -40, 58, 340, 56, 40, UiKit.Orange, TextAlign.Left, outline: 2);
            // Named after the pack's key, which ButtonClick compares to find the pack, so keys
            // must differ from each other and from ButtonClose.
            var buy = Ui.Button(pack.desc, row, 270, 0, 230, 120, UiKit.Green, "", owner: popup, sprite: UiKit.ButtonGreen);
            buy.clickOnMouseUp = true;
            Ui.Picture("IconDiamond", buy.gameObject, UiKit.IconDiamond, -70, -4, 60, 60);
            var price = Ui.Text("TextHarga", buy.gameObject, pack.price.ToString(CultureInfo.InvariantCulture), 28, -4, 140, 80, 42, Rgba.White, outline: 3);
            popup.shopRows.Add((pack, buy, title, price));
            y += PopupRollMoreMedals.RowHeight + PopupRollMoreMedals.RowSpacing;
        }

        var close = Ui.Button("ButtonClose", panel, 0, panel.size.Y / 2f - 100, 440, 120, UiKit.Blue, "", owner: popup, sprite: UiKit.ButtonBlue);
        Ui.Text("Text", close.gameObject, LanguageManager.GetStringUI("CLOSE"), 0, -4, 400, 100, 44, Rgba.White, outline: 3);

        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }
}
