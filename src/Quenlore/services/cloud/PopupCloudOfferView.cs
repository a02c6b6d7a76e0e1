/*
 * Builds the widget tree for the replace question and wires it to a new PopupCloudOffer. Build
 * lays out the panel and passes each label to the popup's fields, calling Column once per game.
 * Labels start empty because PopupCloudOffer.RefreshPopup fills them from the offer on show.
 * Positions count from the parent's centre, with y growing downwards.
 */
namespace Quenlore.Services;

/// <summary>The look of the replace question: a ribbon, the question, the two games side by side, a note and the two answers.</summary>
public static class PopupCloudOfferView
{
    public const float PanelWidth = 940f;
    public const float PanelHeight = 1180f;
    private const float ColumnWidth = 420f;
    /// <summary>
    /// Columns span 15 to 435 either side of the centre (225 ± 210), leaving a gap of 30 between
    /// them and 35 to the panel's edge at 470.
    /// </summary>
    private const float ColumnX = 225f;
    private const float ColumnY = -40f;
    private const float ColumnHeight = 400f;
    private static readonly Rgba importedTint = new(236, 248, 255);
    private static readonly Rgba subtle = new(150, 110, 80);

    public static PopupCloudOffer Build(SceneObject canvas, Engine? engine)
    {
        var panel = Ui.Panel("PopupCloudOffer", canvas, 0, 0, PanelWidth, PanelHeight, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        // Created before the buttons, since each takes it as owner.
        var popup = new PopupCloudOffer { engine = engine };
        var ribbon = Ui.Panel("Ribbon", panel, 0, -PanelHeight / 2f + 10f, 720, 140, UiKit.Orange, 30, UiKit.Ribbon).gameObject;
        popup.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -10, 560, 84, 52, UiKit.TextLight, outline: 3.5f);
        popup.TextTitle.bold = true;
        popup.TextQuestion = Ui.Text("TextQuestion", panel, "", 0, -370, 840, 170, 44, UiKit.TextDark);
        popup.TextQuestion.bold = true;

        popup.LocalColumn = Column(panel, "ColumnLocal", -ColumnX, UiKit.RowColour);
        Ui.Picture("Arrow", panel, "UI/icon_arrow_right", 0, ColumnY, 44, 44);
        popup.ImportedColumn = Column(panel, "ColumnImported", ColumnX, importedTint);

        popup.TextNote = Ui.Text("TextNote", panel, "", 0, 250, 840, 140, 32, subtle);

        // Button names must match the cases in PopupCloudOffer.ButtonClick, which does nothing for
        // a name it doesn't know.
        var replace = Ui.Button("ButtonReplace", panel, -210, 440, 380, 130, UiKit.Orange, owner: popup, sprite: UiKit.ButtonOrange).gameObject;
        popup.TextReplace = Ui.Text("Text", replace, "", 0, -4, 350, 110, 42, UiKit.TextLight, outline: 3f);
        var keep = Ui.Button("ButtonKeep", panel, 210, 440, 380, 130, UiKit.Green, owner: popup, sprite: UiKit.ButtonGreen).gameObject;
        popup.TextKeep = Ui.Text("Text", keep, "", 0, -4, 350, 110, 42, UiKit.TextLight, outline: 3f);

        // The background has zero alpha, so only the icon shows within the 100 by 100 button.
        var close = Ui.Button("ButtonClose", panel, PanelWidth / 2f - 70f, -PanelHeight / 2f + 70f, 100, 100, new Rgba(255, 255, 255, 0), owner: popup);
        close.gameObject.AddComponent(Ui.Icon(Ui.CloseIcon, Ui.Danger, 50));

        panel.AddComponent(popup);
        // Starts inactive, as there is no offer to display yet.
        panel.SetActive(false);
        return popup;
    }

    private static PopupCloudOffer.OfferColumn Column(SceneObject panel, string name, float x, Rgba tint)
    {
        var box = Ui.Panel(name, panel, x, ColumnY, ColumnWidth, ColumnHeight, tint, 30, UiKit.PanelInset).gameObject;
        // Leaves 15 free on each side of the box, giving 390.
        const float inner = ColumnWidth - 30f;
        var column = new PopupCloudOffer.OfferColumn
        {
            Heading = Ui.Text("TextHeading", box, "", 0, -140, inner, 70, 40, UiKit.TextDark),
            Stage = Ui.Text("TextStage", box, "", 0, -50, inner, 70, 44, UiKit.TextDark),
            Gold = Ui.Text("TextGold", box, "", 30, 40, inner - 60, 70, 44, UiKit.Gold, outline: 3f),
            LastPlayed = Ui.Text("TextLastPlayed", box, "", 0, 135, inner, 60, 32, subtle),
        };
        column.Heading.bold = true;
        // The icon spans -195 to -135, ending where the gold text's box begins (30 - 330 / 2 =
        // -135); change the two together.
        Ui.Picture("IconGold", box, UiKit.IconGold, -inner / 2f + 30f, 40, 60, 60);
        return column;
    }
}
