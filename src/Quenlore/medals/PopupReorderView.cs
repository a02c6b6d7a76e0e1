/*
 * Builds the object trees of the reorder screen and the saved-squad screen, and gives each popup
 * the labels, holders and buttons it later works with. Build makes both screens hidden and links
 * them; the private helpers supply the frame, ribbon, close button, headings and medal icons they
 * share. Medal icons are not handed over one by one: the popups collect them from the holders in
 * child order, so the order of creation here becomes the index the swapping code uses. Positions
 * are offsets from the parent's centre, with y growing downwards.
 */
using System.Numerics;

namespace Quenlore.Medals;

/// <summary>The look of the reorder screen and of the saved-squad screen with its editor.</summary>
public static class PopupReorderView
{
    /// <summary>
    /// Matches the 24 kinds in PopupReorder's catalogue.
    /// </summary>
    public const int OwnedIcons = 24;
    public const int NotOwnedIcons = 24;
    /// <summary>
    /// Equal to PopupReorder.ActiveCount, so the active team fills exactly one row.
    /// </summary>
    public const int Columns = 6;
    public const float IconSize = 136f;
    public const float CellStep = 150f;
    public static readonly Vector2 PanelSize = new(1000, 1640);
    public static readonly Vector2 ReorderPanelSize = new(1000, 1400);

    /// <summary>
    /// These two rows belong to the squad editor; BuildReorder sets its own heights locally.
    /// </summary>
    private const float ActiveRowY = -470f;
    private const float ReserveTopY = -150f;

    /// <summary>
    /// Centre of cell k in a grid filled row by row and centred on x 0. The integer division k /
    /// Columns gives the row: cell 0 is at x -375 on topY, and cell 7 at x -225, 150 further down.
    /// k must not be negative.
    /// </summary>
    public static Vector2 GridSlot(int k, float topY) =>
        new((k % Columns - (Columns - 1) / 2f) * CellStep, topY + k / Columns * CellStep);

    /// <summary>Builds both screens, hidden, under the interface canvas.</summary>
    public static PopupReorder Build(SceneObject canvas, Engine engine)
    {
        var reorder = BuildReorder(canvas, engine);
        var squad = BuildSquad(canvas, engine);
        // Each screen needs the other: the reorder screen opens the squads, and an applied squad
        // makes the reorder screen redraw.
        reorder.popupMedalSquad = squad;
        squad.popupReorder = reorder;
        return reorder;
    }

    private static PopupReorder BuildReorder(SceneObject canvas, Engine engine)
    {
        // at most eighteen kinds wait below the team, owned or not: three rows
        const float rowY = -410f, reserveY = -80f;
        var panel = Panel("PopupReorder", canvas, ReorderPanelSize);
        var popup = new PopupReorder { engine = engine };
        popup.TextTitle = Title(panel, UiKit.Blue, ReorderPanelSize);
        Close(panel, popup, ReorderPanelSize);

        popup.TextActive = Heading(panel, "TextActive", rowY - 110);
        Ui.Panel("ActiveBand", panel, 0, rowY, 940, 176, UiKit.Gold.WithAlpha(0.35f), 30);
        popup.TextHelpReorder = Ui.Text("TextHelpReorder", panel, "", 0, rowY + 135, 900, 90, 32, UiKit.TextDark);
        popup.TextReserve = Heading(panel, "TextReserve", reserveY - 115);
        // A backdrop here, not the icons' parent. It is centred on the middle of three rows, and
        // its height of 480 leaves 15 beyond the cells above and below.
        popup.HolderReserve = Ui.Panel("HolderReserve", panel, 0, reserveY + CellStep, 940, 3 * CellStep + 30, UiKit.RowColour, 30, UiKit.PanelInset).gameObject;

        popup.HolderMedals = Ui.Node("HolderMedals", panel, 0, 0);
        // One holder takes the active and reserve icons in order, because icon i shows medal i of
        // ArrayMedal. Icon 6 starts the reserve at cell 0.
        for (int i = 0; i < OwnedIcons; i++)
        {
            var at = i < PopupReorder.ActiveCount ? GridSlot(i, rowY) : GridSlot(i - PopupReorder.ActiveCount, reserveY);
            Icon(popup.HolderMedals, "Medal " + i, at);
        }
        popup.HolderNotReceivedMedals = Ui.Node("HolderNotReceivedMedals", panel, 0, 0);
        // Not draggable, so a first tap opens the details instead of selecting. These places are
        // provisional: RefreshUI moves each icon it uses through reserveSlot.
        for (int i = 0; i < NotOwnedIcons; i++)
            Icon(popup.HolderNotReceivedMedals, "NotOwned " + i, GridSlot(i, reserveY), draggable: false);
        // With ten medals owned, four stand in the reserve, so the first missing kind asks for k 4
        // and lands at x 225 in the same row.
        popup.reserveSlot = k => GridSlot(k, reserveY);

        popup.ButtonEditTeam = Ui.Button("ButtonEditTeam", panel, 0, ReorderPanelSize.Y / 2f - 130, 520, 130, UiKit.Green, "", owner: popup, sprite: UiKit.ButtonGreen);
        popup.TextEditTeam = Ui.Text("Text", popup.ButtonEditTeam.gameObject, "", 0, -4, 480, 100, 46, Rgba.White, outline: 3);
        popup.HelperDrag = Helper(panel);

        // Attached once its fields are filled, so the popup does not join the tree half built.
        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }

    private static PopupMedalSquad BuildSquad(SceneObject canvas, Engine engine)
    {
        var panel = Panel("PopupMedalSquad", canvas, PanelSize);
        var popup = new PopupMedalSquad { engine = engine };
        // Set once here, since the squad screen's ShowScreen writes no title.
        Title(panel, UiKit.Orange, PanelSize).text = LanguageManager.GetStringUI("Edit Team");
        Close(panel, popup, PanelSize);
        var info = Ui.Button("ButtonSquadInfo", panel, -PanelSize.X / 2f + 80, -PanelSize.Y / 2f + 80, 100, 100, UiKit.Blue, "?", 56, popup, UiKit.RoundBlue);
        info.gameObject.localScale = Vector2.One;

        // Cards are 300 tall and 340 apart, which leaves gaps of 40. The index ties a card to its
        // entry in arrayStringMedalTeam.
        for (int i = 0; i < PlayerDatabase.SquadCount; i++) popup.arrPrefabMedalSquad.Add(SquadCard(panel, i, -500 + i * 340));

        // the editor covers the cards while it is open
        var edit = popup.popupEditMedalSquad = Ui.Panel("popupEditMedalSquad", panel, 0, 0, PanelSize.X, PanelSize.Y, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        edit.raycastTarget = true;
        var ribbon = Ui.Panel("Ribbon", edit, 0, -PanelSize.Y / 2f - 10, 720, 156, UiKit.Orange, 30, UiKit.Ribbon).gameObject;
        popup.TextEditTeam = Ui.Text("TextEditTeam", ribbon, "", 0, -14, 560, 90, 56, Rgba.White, outline: 4);
        // The inherited title field shares the editor's label, whose text ChangeTeam sets.
        popup.TextTitle = popup.TextEditTeam;
        popup.TextActive = Heading(edit, "TextActive", -580);
        Ui.Panel("ActiveBand", edit, 0, ActiveRowY, 940, 176, UiKit.Gold.WithAlpha(0.35f), 30);
        popup.TextHelpReorder = Ui.Text("TextHelpReorder", edit, "", 0, -335, 900, 90, 32, UiKit.TextDark);
        popup.TextReserve = Heading(edit, "TextReserve", -250);
        // Four rows, one more than on the reorder screen, because an empty squad leaves all owned
        // medals in the reserve. The centre is -150 + 300 - 75 = 75, midway between the second and
        // third rows.
        Ui.Panel("ReserveBack", edit, 0, ReserveTopY + 2f * CellStep - CellStep / 2f, 940, 4 * CellStep + 20, UiKit.RowColour, 30, UiKit.PanelInset);

        popup.HolderMedals = Ui.Node("HolderMedals", edit, 0, 0);
        for (int i = 0; i < PopupReorder.ActiveCount; i++) Icon(popup.HolderMedals, "Slot " + i, GridSlot(i, ActiveRowY));
        // ChangeTeam looks this node up by name. It has no icon component, so collecting the slots
        // passes over it and the reserve is appended after them. DropTarget skips the dragged icon
        // by object name, so slots and reserve need different names.
        popup.HolderReserve = Ui.Node("HolderReserve", popup.HolderMedals, 0, 0);
        for (int i = 0; i < OwnedIcons; i++) Icon(popup.HolderReserve, "Reserve " + i, GridSlot(i, ReserveTopY));

        // The name must match the case in PopupMedalSquad.ButtonClick that writes the squad, or
        // pressing the button would save nothing.
        var done = Ui.Button("CloseEditSquad", edit, 0, 700, 440, 130, UiKit.Green, "", owner: popup, sprite: UiKit.ButtonGreen);
        Ui.Text("Text", done.gameObject, LanguageManager.GetStringUI("CLOSE"), 0, -4, 400, 100, 46, Rgba.White, outline: 3);
        popup.HelperDrag = Helper(edit);
        edit.SetActive(false);

        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }

    private static PrefabMedalSquad SquadCard(SceneObject panel, int index, float y)
    {
        var o = Ui.Node("PrefabMedalSquad " + index, panel, 0, y, 900, 300);
        var card = new PrefabMedalSquad { index = index };
        card.card = o.AddComponent(new Image(null, PrefabMedalSquad.LockedColour) { cornerRadius = 36 });
        o.raycastTarget = true;
        o.AddComponent(new GenericButtonBehaviour { clickable = card });
        Ui.Panel("Inner", o, 0, 24, 860, 220, new Rgba(255, 255, 255, 90), 28);
        card.TextTeamName = Ui.Text("TextTeamName", o, "", -250, -112, 360, 64, 44, Rgba.White, TextAlign.Left, 3);
        card.TextLocked = Ui.Text("TextLocked", o, "", 0, 20, 700, 110, 72, Rgba.White, outline: 5);
        // The offset of 2.5 centres six pictures: they run from x -350 to 350, 140 apart and 124
        // wide.
        for (int i = 0; i < PrefabMedalSquad.FullSquad; i++)
            card.arrayImage.Add(Ui.Picture("Image " + i, o, PrefabMedalDraggable.EmptySprite, (i - 2.5f) * 140, 30, 124, 124));
        card.ButtonEdit = Ui.Button("ButtonEdit", o, 320, -110, 200, 72, UiKit.Blue, "", owner: card, sprite: UiKit.ButtonBlue);
        card.TextEdit = Ui.Text("Text", card.ButtonEdit.gameObject, "", 0, -3, 180, 60, 36, Rgba.White, outline: 2.5f);
        o.AddComponent(card);
        return card;
    }

    private static SceneObject Panel(string name, SceneObject canvas, Vector2 size)
    {
        var panel = Ui.Panel(name, canvas, 0, 0, size.X, size.Y, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        return panel;
    }

    private static Label Title(SceneObject panel, Rgba colour, Vector2 size)
    {
        // Centred 10 above the top edge so that the ribbon straddles it: on a panel 1400 tall it
        // spans -788 to -632 around the edge at -700.
        var ribbon = Ui.Panel("Ribbon", panel, 0, -size.Y / 2f - 10, 720, 156, colour, 30, UiKit.Ribbon).gameObject;
        return Ui.Text("TextTitle", ribbon, "", 0, -14, 560, 90, 56, Rgba.White, outline: 4);
    }

    private static void Close(SceneObject panel, ClickableGenericButton owner, Vector2 size)
    {
        var close = Ui.Node("ButtonClose", panel, size.X / 2f - 70, -size.Y / 2f + 80, 100, 100);
        close.AddComponent(Ui.Icon(Ui.CloseIcon, Ui.Danger, 50));
        close.raycastTarget = true;
        close.AddComponent(new GenericButtonBehaviour { clickable = owner });
    }

    private static Label Heading(SceneObject panel, string name, float y) =>
        Ui.Text(name, panel, "", 0, y, 900, 70, 48, UiKit.TextDark, outline: 0);

    /// <summary>
    /// The builders ignore the returned icon, since the popup finds it through Collect. It starts
    /// hidden, with the empty picture, until the popup fills it.
    /// </summary>
    private static PrefabMedalDraggable Icon(SceneObject holder, string name, Vector2 at, bool draggable = true)
    {
        var o = Ui.Node(name, holder, at.X, at.Y, IconSize, IconSize);
        o.AddComponent(new Image(PrefabMedalDraggable.EmptySprite) { preserveAspect = true });
        o.raycastTarget = true;
        Ui.Text("TextStack", o, "", 30, 44, 80, 40, 30, Rgba.White, TextAlign.Right, 3);
        var icon = o.AddComponent(new PrefabMedalDraggable { draggable = draggable });
        o.SetActive(false);
        return icon;
    }

    private static Image Helper(SceneObject panel)
    {
        // A tenth larger than an icon. DropTarget tests this rectangle for overlap, so its size
        // also sets how close a drop must be: at scale 1, under about 143 from an icon's centre on
        // each axis.
        var helper = Ui.Picture("HelperDrag", panel, PrefabMedalDraggable.EmptySprite, 0, 0, IconSize * 1.1f, IconSize * 1.1f);
        helper.gameObject.SetActive(false);
        return helper;
    }
}
