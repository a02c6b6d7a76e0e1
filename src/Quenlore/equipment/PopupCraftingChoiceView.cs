/*
 * Assembles the craft-length popup once, hidden, and returns it with its label fields filled in.
 * The same loop makes each column from PopupCraftingChoice.Hours, and index 0, 1 and 2 become the
 * 1, 4 and 8 hour fields at the end. Texts start empty, since the popup's RefreshPopup writes
 * them, and presses come back to its ButtonClick by object name.
 */
namespace Quenlore.Equipments;

/// <summary>
/// The look of the craft-length choice: three columns (1, 4 and 8 hours), each with its clock, the odds of the four
/// rarities and its button.
/// </summary>
public static class PopupCraftingChoiceView
{
    /// <summary>
    /// Three columns and two gaps make 3 * 270 + 2 * 20 = 850, which leaves 45 on either side of
    /// the 940-wide panel.
    /// </summary>
    private const float ColumnWidth = 270f;
    private const float ColumnSpacing = 20f;
    // the top edge of the first odds row inside its column
    private const float OddsTop = -142f;
    /// <summary>
    /// Four rows and three gaps make 4 * 64 + 3 * 6 = 274, so the list is centred at -142 + 137 =
    /// -5 and ends at 132, clear of the button whose top edge is at 160.
    /// </summary>
    private const float OddsRowHeight = 64f;
    private const float OddsSpacing = 6f;

    /// <summary>Builds the hidden popup under the interface canvas.</summary>
    public static PopupCraftingChoice Build(SceneObject canvas, Engine engine)
    {
        var panel = GearUi.Panel("PopupCraftingChoice", canvas, 940, 1060);
        var popup = new PopupCraftingChoice { engine = engine };
        popup.TextTitle = GearUi.Ribbon(panel, 720, -525);
        popup.TextInfo = Ui.Text("TextInfo", panel, "", 0, -380, 820, 120, 36, UiKit.TextDark);
        var columns = new CraftingRewardData[3];
        var hourLabels = new Label[3];
        var strip = Ui.Node("Columns", panel, 0, 20, 3 * ColumnWidth + 2 * ColumnSpacing, 560);
        var layout = strip.AddComponent(new LayoutGroup(LayoutAxis.Horizontal, ColumnSpacing) { centerAlong = true });
        for (int i = 0; i < 3; i++)
        {
            var card = Ui.Panel("Column" + PopupCraftingChoice.Hours[i], strip, 0, 0, ColumnWidth, 560, GearUi.CardColour, 30, UiKit.PanelDark).gameObject;
            Ui.Picture("IconClock", card, "UI/icon_clock", 0, -210, 100, 100);
            // the four rarities, top down; their list holds the rows one spacing apart
            var odds = Ui.Node("Odds", card, 0, OddsTop + (4 * OddsRowHeight + 3 * OddsSpacing) / 2f, 250, 4 * OddsRowHeight + 3 * OddsSpacing);
            var oddsLayout = odds.AddComponent(new LayoutGroup(LayoutAxis.Vertical, OddsSpacing));
            var rows = new Label[4];
            for (int r = 0; r < 4; r++)
            {
                var row = Ui.Node("Row" + r, odds, 0, 0, 250, OddsRowHeight);
                // Rows run from the highest rarity down: row 0 takes value 3 and row 3 takes value
                // 0. This must agree with the Epic to Common order in which CraftingRewardData
                // receives the labels.
                var (er, eg, eb) = Equipment.RarityColour((enumEquipmentRarity)(3 - r));
                Ui.Panel("Dot", row, -90, 0, 34, 34, new Rgba(er, eg, eb), 17);
                // Keep this extra level: the popup hides the Common row of the 8-hour column by
                // going up two parents from the label, from Percent to Holder to Row. Without it
                // the whole odds list would vanish.
                var holder = Ui.Node("Holder", row, 30, 0, 170, 64);
                rows[r] = Ui.Text("Percent", holder, "", 0, 0, 170, 60, 42, new Rgba(er, eg, eb), outline: 2.5f);
            }
            // Rows are created at 0, 0 and get their places only here, so this has to come after
            // the row loop; the strip's own rebuild likewise follows the last card.
            oddsLayout.Rebuild();
            columns[i] = new CraftingRewardData(rows[0], rows[1], rows[2], rows[3]);
            // ButtonClick compares against names built the same way, such as
            // "ButtonPercentage_4hour" and "ButtonHour4", so a rename here must be made there too.
            GearUi.HelpButton("ButtonPercentage_" + PopupCraftingChoice.Hours[i] + "hour", card, popup, 95, -230, 64);
            var button = Ui.Button("ButtonHour" + PopupCraftingChoice.Hours[i], card, 0, 215, 240, 110, UiKit.Green, owner: popup, sprite: UiKit.ButtonGreen);
            hourLabels[i] = Ui.Text("Text", button.gameObject, "", 0, -4, 220, 90, 40, Rgba.White, outline: 3);
        }
        layout.Rebuild();
        (popup.Hour1Data, popup.Hour4Data, popup.Hour8Data) = (columns[0], columns[1], columns[2]);
        (popup.TextHour1, popup.TextHour4, popup.TextHour8) = (hourLabels[0], hourLabels[1], hourLabels[2]);
        GearUi.CloseButton(panel, popup, 400, -460);
        panel.AddComponent(popup);
        return popup;
    }
}
