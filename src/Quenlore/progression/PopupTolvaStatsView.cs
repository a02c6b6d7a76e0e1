/*
 * Builds the object tree of the statistics popup in code and hands its changeable parts to a
 * PopupTolvaStats through that object's fields. Build goes from the ribbon and hero card through a
 * loop of eighteen label and value rows to the close button, the chart and its toggle. Most texts
 * start empty and the card's pictures start without an image, because this code sets layout only.
 * The loop collects the labels in two lists, and the assignments after it tie each list position
 * to a named field, so row order and field order must change together. The finished panel is
 * returned inactive.
 */
using System.Numerics;

namespace Quenlore.Progression;

/// <summary>The look of the statistics popup: the hero on her card, then two columns of label and value, then Close.</summary>
public static class PopupTolvaStatsView
{
    private const float PanelWidth = 940f;
    private const float PanelHeight = 1640f;
    private const float RowHeight = 58f;
    /// <summary>
    /// Y grows downward from the panel's centre. The card ends at -620 + 130 = -490 and the first
    /// band starts at -440 - 26 = -466, which leaves 24 units between them.
    /// </summary>
    private const float FirstRowY = -440f;

    // a little air between the power numbers and the lifetime counters
    private const float CounterGap = 26f;

    /// <summary>Builds the hidden popup under the interface canvas.</summary>
    public static PopupTolvaStats Build(SceneObject canvas, Engine engine)
    {
        var panel = Ui.Panel("PopupTolvaStats", canvas, 0, 0, PanelWidth, PanelHeight, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        var popup = new PopupTolvaStats { engine = engine };
        var ribbon = Ui.Panel("Ribbon", panel, 0, -PanelHeight / 2f - 8f, 720, 156, UiKit.Red, 30, UiKit.Ribbon).gameObject;
        popup.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -14, 560, 90, 56, Rgba.White, outline: 4);

        var card = Ui.Panel("HeroCard", panel, 0, -620, 820, 260, UiKit.RowColour, 30, UiKit.PanelInset).gameObject;
        popup.queen = Ui.Picture("queen", card, null, -200, 0, 240, 240);
        popup.ImageCostume = Ui.Picture("ImageCostume", card, null, 90, 0, 170, 170);
        popup.ImageEquipment = Ui.Picture("ImageEquipment", card, null, 290, 0, 170, 170);

        // All rows hang under this one node, so switching it off hides the whole table at once.
        var rows = Ui.Node("Rows", panel, 0, 0, 840, 1200);
        float y = FirstRowY;
        var labels = new List<Label>();
        var values = new List<Label>();
        // The count must cover the highest index used below, 17; a shorter loop would make those
        // list reads throw.
        for (int i = 0; i < 18; i++)
        {
            // The gap is added once to the running y, so it shifts row 11 and all later rows: row
            // 10 sits at 140, row 11 at 224 instead of 198, and row 17 at 572.
            if (i == 11) y += CounterGap;
            // The band is 6 units lower than the row step, which leaves a thin strip between
            // neighbours.
            var band = Ui.Panel("Row " + i, rows, 0, y, 840, RowHeight - 6, i % 2 == 0 ? UiKit.RowColour : new Rgba(244, 234, 212), 14).gameObject;
            // The label spans -400 to 60 and the value 60 to 400, so the two columns meet without
            // overlapping and fill the 840 band but for 20 units at each side.
            labels.Add(Ui.Text("Label", band, "", -170, 0, 460, RowHeight - 10, 34, UiKit.TextDark, TextAlign.Left));
            values.Add(Ui.Text("Value", band, "", 230, 0, 340, RowHeight - 10, 34, new Rgba(150, 70, 40), TextAlign.Right));
            labels[i].bold = values[i].bold = true;
            y += RowHeight;
        }
        (popup.TextATK, popup.TextATKValue) = (labels[0], values[0]);
        (popup.TextAttackSpeed, popup.TextAttackSpeedValue) = (labels[1], values[1]);
        (popup.TextAverageDPS, popup.TextAverageDPSValue) = (labels[2], values[2]);
        (popup.TextCriticalChance, popup.TextCriticalChanceValue) = (labels[3], values[3]);
        (popup.TextCriticalDamage, popup.TextCriticalDamageValue) = (labels[4], values[4]);
        (popup.TextEnemyGold, popup.TextEnemyGoldValue) = (labels[5], values[5]);
        (popup.TextTreasureChestrate, popup.TextTreasureChestrateValue) = (labels[6], values[6]);
        (popup.TextTreasureChestGold, popup.TextTreasureChestGoldValue) = (labels[7], values[7]);
        (popup.TextBossTimer, popup.TextBossTimerValue) = (labels[8], values[8]);
        (popup.TextChance10xGold, popup.TextChance10xGoldValue) = (labels[9], values[9]);
        (popup.TextOfflineGold, popup.TextOfflineGoldValue) = (labels[10], values[10]);
        (popup.TextMonsterKilled, popup.TextMonsterKilledValue) = (labels[11], values[11]);
        (popup.TextBossKilled, popup.TextBossKilledValue) = (labels[12], values[12]);
        (popup.TextHighestStage, popup.TextHighestStageValue) = (labels[13], values[13]);
        (popup.TextEquipmentCrafted, popup.TextEquipmentCraftedValue) = (labels[14], values[14]);
        (popup.TextSideJobFinished, popup.TextSideJobFinishedValue) = (labels[15], values[15]);
        (popup.TextRebirthTimes, popup.TextRebirthTimesValue) = (labels[16], values[16]);
        (popup.TextUniqueMedals, popup.TextUniqueMedalsValue) = (labels[17], values[17]);

        // the whole table as one text, for copying out; the rows above are what the player reads
        popup.TextStats = Ui.Text("TextStats", panel, "", 0, 0, 800, 1000, 30, UiKit.TextDark, TextAlign.Left);
        popup.TextStats.gameObject.SetActive(false);

        // The button's top edge is at 720 - 60 = 660, while the last row ends at 572 + 26 = 598;
        // another row of 58 would nearly close that space.
        var close = Ui.Button("ButtonClose", panel, 0, PanelHeight / 2f - 100f, 440, 120, UiKit.Blue, "", owner: popup, sprite: UiKit.ButtonBlue);
        Ui.Text("Text", close.gameObject, LanguageManager.GetStringUI("CLOSE"), 0, -4, 400, 100, 44, Rgba.White, outline: 3)
            .gameObject.AddComponent(new LocalisedText("CLOSE"));

        // the climb over time, in place of the rows while it shows
        popup.rowsPane = rows;
        popup.chart = ProgressChart.Build(panel, 90);
        // The toggle is a child of the card, not of the rows node, so it stays reachable while the
        // rows are hidden.
        var toggle = Ui.Button("ButtonProgress", card, 300, -90, 190, 70, UiKit.Green, "", 30, popup, UiKit.ButtonGreen);
        popup.TextProgressButton = Ui.Text("Text", toggle.gameObject, "", 0, -2, 176, 60, 28, Rgba.White, outline: 2.5f);

        // The popup is attached only once its fields are filled, so nothing that runs from here on
        // meets a half-built one.
        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }
}
