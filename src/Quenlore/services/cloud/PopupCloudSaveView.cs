/*
 * Builds the popup's whole object tree in code and wires it to a PopupCloudSave, which holds the
 * references and owns the buttons. Build makes the panel, ribbon and two sections, and the private
 * helpers fill each section from top to bottom. Positions are offsets from the parent's centre,
 * with negative y towards the top. Captions start empty: their labels are stored with text keys in
 * the popup's captions list, and their wording has to be filled in from there.
 */
namespace Quenlore.Services;

/// <summary>
/// The look of the saves pane: the cloud folder half (heading, a line of help, the folder box, its three buttons
/// and how the copy goes), then the export and import half (heading, help, the file box, its two buttons, the result).
/// </summary>
public static class PopupCloudSaveView
{
    public const float PanelWidth = 980f;
    public const float PanelHeight = 1400f;
    public const float FieldWidth = 880f;
    public const float FieldHeight = 96f;
    public const float ButtonHeight = 110f;
    /// <summary>
    /// The panel's top edge, -700 for a height of 1400; adding to it moves down, so the ribbon's
    /// centre lands at -680.
    /// </summary>
    private const float Top = -PanelHeight / 2f;
    /// <summary>
    /// Sections are PanelWidth - 60 = 920 wide, so text of this width keeps 20 clear on each side.
    /// </summary>
    private const float InnerWidth = 880f;

    private static readonly Rgba fieldColour = new(255, 255, 255);
    private static readonly Rgba sectionColour = new(255, 250, 238);
    private static readonly Rgba subtle = new(150, 110, 80);

    /// <summary>
    /// The engine may be null and is only stored here. The panel comes back inactive, so the caller
    /// has to activate it.
    /// </summary>
    public static PopupCloudSave Build(SceneObject canvas, Engine? engine)
    {
        var panel = Ui.Panel("PopupCloudSave", canvas, 0, 0, PanelWidth, PanelHeight, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        // Created before the widgets because the buttons need it as owner and the helpers add to
        // its captions.
        var p = new PopupCloudSave { engine = engine };
        var ribbon = Ui.Panel("Ribbon", panel, 0, Top + 20f, 640, 136, UiKit.Orange, 40, UiKit.Ribbon).gameObject;
        p.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -8, 480, 84, 60, UiKit.TextLight, outline: 3.5f);
        p.TextTitle.bold = true;
        // Zero alpha hides the button's own box, leaving just the icon visible in a 100 by 100
        // press area.
        var close = Ui.Button("ButtonClose", panel, PanelWidth / 2f - 70f, Top + 70f, 100, 100, new Rgba(255, 255, 255, 0), owner: p);
        close.gameObject.AddComponent(Ui.Icon(Ui.CloseIcon, Ui.Danger, 50));

        // Spans -535 to 65 in the panel; the file section spans 130 to 690, so growing either one
        // soon uses up the 65 between them or the 10 left at the bottom.
        var cloud = Section(panel, "SectionCloud", -235f, 600f);
        Caption(p, cloud, "TextHeading", "CloudFolderHeading", -245, 60, 44, UiKit.TextDark, bold: true);
        Caption(p, cloud, "TextHelp", "CloudFolderHelp", -160, 110, 30, subtle);
        p.folderField = Field(cloud, p, "FieldCloudFolder", -55);
        float buttons = 70f;
        Button(p, cloud, "ButtonCloudFolderUse", -300, buttons, 270, "CloudFolderUse", UiKit.ButtonGreen, UiKit.Green);
        Button(p, cloud, "ButtonCloudFolderLoad", 0, buttons, 270, "CloudFolderLoad", UiKit.ButtonBlue, UiKit.Blue);
        Button(p, cloud, "ButtonCloudFolderDetach", 300, buttons, 270, "CloudFolderDetach", UiKit.ButtonGrey, UiKit.Grey);
        p.TextFolderStatus = Status(cloud, 200);

        // Child names such as TextHeading and TextStatus repeat in both sections, so reach the
        // labels through the popup's references, not by name.
        var file = Section(panel, "SectionFile", 410f, 560f);
        Caption(p, file, "TextHeading", "CloudFileHeading", -225, 60, 44, UiKit.TextDark, bold: true);
        Caption(p, file, "TextHelp", "CloudFileHelp", -145, 100, 30, subtle);
        p.fileField = Field(file, p, "FieldExportFile", -40);
        Button(p, file, "ButtonExport", -220, 85, 400, "CloudExport", UiKit.ButtonOrange, UiKit.Orange);
        Button(p, file, "ButtonImport", 220, 85, 400, "CloudImport", UiKit.ButtonBlue, UiKit.Blue);
        // The button row ends at 85 + 55 = 140, exactly where this 130-high label begins; taller
        // buttons would overlap it.
        p.TextFileStatus = Status(file, 205);

        // Attached once its labels and fields are set, so the component never joins the panel half
        // filled.
        panel.AddComponent(p);
        panel.SetActive(false);
        return p;
    }

    private static SceneObject Section(SceneObject panel, string name, float y, float height) =>
        Ui.Panel(name, panel, 0, y, PanelWidth - 60f, height, sectionColour, 30, UiKit.PanelInset).gameObject;

    private static void Caption(PopupCloudSave p, SceneObject parent, string name, string key, float y, float height, float size, Rgba colour, bool bold = false)
    {
        var label = Ui.Text(name, parent, "", 0, y, InnerWidth, height, size, colour);
        label.bold = bold;
        p.captions.Add((label, key));
    }

    // the box is a button, so a press on it gives the usual feedback and hands it the keys
    private static TextField Field(SceneObject parent, PopupCloudSave p, string name, float y)
    {
        var box = Ui.Button(name, parent, 0, y, FieldWidth, FieldHeight, fieldColour, owner: p).gameObject;
        box.GetComponent<GenericButtonBehaviour>()!.disableScaleAnimation = true;
        Ui.Panel("Edge", box, 0, FieldHeight / 2f - 3f, FieldWidth - 30f, 4, UiKit.Blue, 2);
        var label = Ui.Text("Text", box, "", 0, -2, FieldWidth - 40f, FieldHeight - 16f, 34, UiKit.TextDark, TextAlign.Left);
        // A long path stays on one line at full size, and any tag-like characters in it show
        // literally.
        label.wrap = false;
        label.richText = false;
        label.shrinkToFit = false;
        return box.AddComponent(new TextField { label = label });
    }

    private static void Button(PopupCloudSave p, SceneObject parent, string name, float x, float y, float width, string key, string sprite, Rgba colour)
    {
        var button = Ui.Button(name, parent, x, y, width, ButtonHeight, colour, owner: p, sprite: sprite).gameObject;
        var caption = Ui.Text("Text", button, "", 0, -4, width - 30f, ButtonHeight - 20f, 36, UiKit.TextLight, outline: 2.5f);
        caption.bold = true;
        caption.wrap = false;
        p.captions.Add((caption, key));
    }

    private static Label Status(SceneObject parent, float y)
    {
        var label = Ui.Text("TextStatus", parent, "", 0, y, InnerWidth, 130, 30, PopupCloudSave.PlainColour);
        // a path is shown as it is: no part of it may read as a colour or style tag
        label.richText = false;
        return label;
    }
}
