/*
 * Builds the upgrade popup's widget tree under the canvas and hands the widgets that change later
 * to the PopupGuardian it returns. Labels start empty and the guardian picture has no sprite, so
 * they need filling before the popup is seen. Positions are offsets from the parent's centre with
 * y growing downwards, so the ribbon at negative y sits on the top edge and the upgrade button
 * near the bottom.
 */
namespace Quenlore.Companions;

/// <summary>The look of a guardian's upgrade screen: picture, name and level, the two effect rows, tokens held and cost, and the upgrade button.</summary>
public static class PopupGuardianView
{
    private const float PanelWidth = 900f;
    private const float PanelHeight = 1240f;
    private static readonly Rgba EffectColour = new(60, 130, 60);
    private static readonly Rgba ValueColour = new(150, 70, 40);

    public static PopupGuardian Build(SceneObject canvas, Engine engine)
    {
        var panel = Ui.Panel("PopupGuardian", canvas, 0, 0, PanelWidth, PanelHeight, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        var popup = new PopupGuardian { engine = engine };
        var ribbon = Ui.Panel("Ribbon", panel, 0, -PanelHeight / 2f - 8f, 700, 156, UiKit.Red, 30, UiKit.Ribbon).gameObject;
        popup.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -14, 540, 90, 56, Rgba.White, outline: 4);

        // The 260 picture leaves a border of 20 inside the 300 card; its sprite is null because
        // Build is not given a guardian.
        var card = Ui.Panel("Card", panel, 0, -370, 300, 300, new Rgba(70, 48, 80, 230), 48).gameObject;
        popup.ImageGuardian = Ui.Picture("ImageGuardian", card, null, 0, 0, 260, 260);
        popup.TextNamaGuardian = Ui.Text("TextNamaGuardian", panel, "", 0, -170, 780, 76, 54, Ui.Ink);
        popup.TextNamaGuardian.bold = true;
        popup.TextLevel = Ui.Text("TextLevel", panel, "", 0, -105, 700, 56, 40, UiKit.TextDark);

        var now = Ui.Panel("RowCurrent", panel, 0, 0, 800, 130, UiKit.RowColour, 24, UiKit.PanelInset).gameObject;
        popup.TextCurrentLevel = Ui.Text("TextCurrentLevel", now, "", 0, -30, 740, 50, 34, UiKit.TextDark);
        popup.TextCurrentEffect = Ui.Text("TextCurrentEffect", now, "", 0, 25, 740, 60, 40, EffectColour);
        popup.TextCurrentEffect.bold = true;
        // Same inner layout as the row above, so current and next values line up; 145 between
        // centres less the 130 height leaves a gap of 15.
        var next = Ui.Panel("RowNext", panel, 0, 145, 800, 130, UiKit.RowColour, 24, UiKit.PanelInset).gameObject;
        popup.TextNextLevel = Ui.Text("TextNextLevel", next, "", 0, -30, 740, 50, 34, UiKit.TextDark);
        popup.TextNextEffect = Ui.Text("TextNextEffect", next, "", 0, 25, 740, 60, 40, EffectColour);
        popup.TextNextEffect.bold = true;

        // Two lines, 32 above and below the node's centre, share their columns: the right-aligned
        // caption ends at x = 50 (-150 + 200), the icon is centred at 80, and the left-aligned
        // amount starts at 100 (230 - 130).
        var tokens = Ui.Node("Tokens", panel, 0, 280, 800, 130);
        popup.TextYour = Ui.Text("TextYour", tokens, "", -150, -32, 400, 56, 38, UiKit.TextDark, TextAlign.Right);
        Ui.Picture("IconToken", tokens, UiKit.IconToken, 80, -32, 50, 50);
        popup.TextYourToken = Ui.Text("TextYourToken", tokens, "", 230, -32, 260, 56, 38, ValueColour, TextAlign.Left);
        popup.TextCost = Ui.Text("TextCost", tokens, "", -150, 32, 400, 56, 38, UiKit.TextDark, TextAlign.Right);
        Ui.Picture("IconToken", tokens, UiKit.IconToken, 80, 32, 50, 50);
        popup.TextCostToken = Ui.Text("TextCostToken", tokens, "", 230, 32, 260, 56, 38, ValueColour, TextAlign.Left);
        popup.TextYourToken.bold = popup.TextCostToken.bold = true;

        popup.ButtonUpgrade = Ui.Button("ButtonUpgrade", panel, 0, 480, 540, 150, UiKit.Green, owner: popup, sprite: UiKit.ButtonGreen);
        popup.TextUpgrade = Ui.Text("Text", popup.ButtonUpgrade.gameObject, "", 0, -4, 500, 120, 52, Rgba.White, outline: 3);

        var close = SceneObject.Create("ButtonClose", panel, PanelWidth / 2f - 60, -PanelHeight / 2f + 60, 100, 100);
        close.AddComponent(Ui.Icon(Ui.CloseIcon, Ui.Danger, 50));
        popup.ButtonClose = close.AddComponent(new GenericButtonBehaviour { clickable = popup });

        // Attached once the widget fields above are set, then hidden, so the finished screen stays
        // out of sight until it is activated.
        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }
}
