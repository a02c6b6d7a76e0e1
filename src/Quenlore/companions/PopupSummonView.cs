/*
 * Builds the summon popup's widget tree, hidden, and wires it to a new PopupSummon, which fills
 * the texts and pictures on opening and moves or toggles these nodes as the player chooses.
 * Presses are told apart by name in PopupSummon.ButtonClick, so the names of the choice, choose
 * and close nodes must match its cases.
 */
namespace Quenlore.Companions;

/// <summary>The look of the summon: a ribbon title, a row of up to three guardian cards, the chosen one's name and effect, and the summon button with its price.</summary>
public static class PopupSummonView
{
    /// <summary>
    /// PopupSummon.LoadGuardianData also uses this to centre fewer cards: two offers sit at -140
    /// and 140. With cards 250 wide it leaves gaps of 30.
    /// </summary>
    public const float ChoiceSpacing = 280f;
    private const float PanelWidth = 920f;
    private const float PanelHeight = 1200f;
    private const float CardSize = 250f;

    public static PopupSummon Build(SceneObject canvas, Engine engine)
    {
        var panel = Ui.Panel("PopupSummon", canvas, 0, 0, PanelWidth, PanelHeight, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        var popup = new PopupSummon { engine = engine };
        var ribbon = Ui.Panel("Ribbon", panel, 0, -PanelHeight / 2f - 8f, 760, 156, UiKit.Red, 30, UiKit.Ribbon).gameObject;
        popup.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -14, 600, 90, 52, Rgba.White, outline: 4);

        // Must equal the position given to HolderOptions below: ShowPopup puts the holder back
        // here and ChooseGuardian raises it from here, so a mismatch would shift the row on
        // opening.
        popup.holderHome = new System.Numerics.Vector2(0, -20);
        popup.HolderOptions = Ui.Node("HolderOptions", panel, 0, -20, PanelWidth, CardSize + 40);
        // Shares the cards' parent, so ChooseGuardian can copy a card's localPosition to it
        // directly; it reaches 18 beyond the card on each side.
        popup.SelectedGuardian = Ui.Panel("SelectedGuardian", popup.HolderOptions, 0, 0, CardSize + 36, CardSize + 36, UiKit.Gold, 44).gameObject;
        var marks = new SceneObject[3];
        popup.Choices = new SceneObject[3];
        popup.ChoiceImages = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // Names count from 1 but the arrays from 0; ChooseGuardian subtracts the 1.
            var card = Ui.Button("Choice_" + (i + 1), popup.HolderOptions, (i - 1) * ChoiceSpacing, 0, CardSize, CardSize, new Rgba(70, 48, 80), owner: popup);
            marks[i] = Ui.Panel("Selected", card.gameObject, 0, 0, CardSize, CardSize, new Rgba(120, 84, 150), 60).gameObject;
            popup.ChoiceImages[i] = Ui.Picture("Image", card.gameObject, null, 0, 0, CardSize - 30, CardSize - 30);
            popup.Choices[i] = card.gameObject;
        }
        popup.GuardianOptionsSelect = panel.AddComponent(new OptionsSelect { selections = marks });

        // Overlaps the cards at rest, whose bottom is at 105 while this panel's top is at 80;
        // raising the holder by 200 on a choice lifts that bottom to -95 and clears it.
        popup.selectedGuardianData = Ui.Panel("selectedGuardianData", panel, 0, 200, 780, 240, UiKit.RowColour, 24, UiKit.PanelInset).gameObject;
        popup.TextGuardianName = Ui.Text("TextGuardianName", popup.selectedGuardianData, "", 0, -50, 720, 80, 52, Ui.Ink);
        popup.TextGuardianName.bold = true;
        popup.TextGuardian = Ui.Text("TextGuardian", popup.selectedGuardianData, "", 0, 45, 720, 100, 40, new Rgba(60, 130, 60));
        popup.TextGuardian.bold = true;

        popup.ButtonChoose = Ui.Button("ButtonChoose", panel, 0, 450, 520, 150, UiKit.Green, owner: popup, sprite: UiKit.ButtonGreen);
        var choose = popup.ButtonChoose.gameObject;
        popup.TextChoose = Ui.Text("Text", choose, "", 0, -26, 480, 64, 48, Rgba.White, outline: 3);
        Ui.Picture("IconToken", choose, UiKit.IconToken, -100, 34, 54, 54);
        popup.TextPrice = Ui.Text("TextPrice", choose, "", 40, 34, 200, 56, 40, Rgba.White, TextAlign.Left, outline: 3);

        var close = SceneObject.Create("ButtonClose", panel, PanelWidth / 2f - 60, -PanelHeight / 2f + 60, 100, 100);
        close.AddComponent(Ui.Icon(Ui.CloseIcon, Ui.Danger, 50));
        close.AddComponent(new GenericButtonBehaviour { clickable = popup });

        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }
}
