/*
 * Builds the tree of the equipment info popup and stores its nodes and labels in a
 * PopupEquipmentInfo, which is attached to the panel last. Build calls BuildRefinePane, whose grid
 * makes its tiles through PrefabInventoryRefine.Make and binds them by index to the popup's
 * RefineEntries. A tile keeps no choice of its own: Bind reads it from the popup, and a tap goes
 * back there through ToggleMaterial. A changed choice therefore shows only once the tile is bound
 * again.
 */
using System.Numerics;

namespace Quenlore.Equipments;

/// <summary>
/// The look of the equipment info popup: the piece on top (frame, name, level, bonuses), the change, re-roll and
/// refine buttons under it, and the refine pane that takes their place in refine mode (the material grid, the bulk
/// stone buttons, refine and cancel).
/// </summary>
public static class PopupEquipmentInfoView
{
    public const float Width = 960, Height = 1700;
    /// <summary>
    /// Y grows downward in this layout, so the refine position is 30 units higher than the normal
    /// one.
    /// </summary>
    public static readonly Vector2 HolderNormal = new(0, 0), HolderRefine = new(0, -30);

    public static PopupEquipmentInfo Build(SceneObject canvas, Engine engine)
    {
        var panel = GearUi.Panel("PopupEquipmentInfo", canvas, Width, Height);
        var p = new PopupEquipmentInfo { engine = engine };
        p.TextTitle = GearUi.Ribbon(panel, 740, -830);

        // Frame, name, level and bonus card share this parent, so moving the holder moves them
        // together.
        var holder = Ui.Node("HolderEquipment", panel, 0, 0, Width, 900);
        p.HolderEquipment = holder;
        (p.BgItem, p.ImageItem) = GearUi.ItemFrame(holder, 0, -620, 200, "BgItem");
        p.TextNama = GearUi.Name("TextNama", holder, 0, -480, 880, 70, 44);
        p.TextLevel = Ui.Text("TextLevel", holder, "", 0, -405, 700, 84, 34, PopupEquipmentInfo.LevelNormal);
        var card = Ui.Panel("BgNormal", holder, 0, -150, 860, 400, GearUi.CardColour, 28, UiKit.PanelDark).gameObject;
        p.BgNormal = card;
        p.TextStatus = Ui.Text("TextStatus", card, "", 0, 0, 800, 370, 34, Rgba.White);

        var buttons = Ui.Node("HolderButtons", panel, 0, 180, Width, 140);
        p.HolderButtons = buttons;
        // the glow sits behind the change button, which moves to the middle when the slot is empty
        p.ParticleChange = Ui.Panel("ParticleChange", buttons, 0, 0, 320, 160, new Rgba(255, 230, 90, 170), 44).gameObject;
        // Button centres are 300 apart and each button is 280 wide, which leaves gaps of 20.
        p.ButtonChange = Ui.Button("ButtonChange", buttons, -300, 0, 280, 120, UiKit.Blue, owner: p, sprite: UiKit.ButtonBlue).gameObject;
        p.TextChange = Ui.Text("Text", p.ButtonChange, "", 0, -4, 250, 100, 40, Rgba.White, outline: 3);
        p.ButtonReroll = Ui.Button("ButtonReroll", buttons, 0, 0, 280, 120, UiKit.Orange, owner: p, sprite: UiKit.ButtonOrange).gameObject;
        p.TextReroll = Ui.Text("Text", p.ButtonReroll, "", 0, -4, 250, 100, 40, Rgba.White, outline: 3);
        p.ButtonRefine = Ui.Button("ButtonRefine", buttons, 300, 0, 280, 120, UiKit.Green, owner: p, sprite: UiKit.ButtonGreen).gameObject;
        p.TextRefine = Ui.Text("Text", p.ButtonRefine, "", 0, -4, 250, 100, 40, Rgba.White, outline: 3);

        BuildRefinePane(panel, p);
        p.btnClose = SceneObject.Create("ButtonClose", panel, 420, -770, 100, 100);
        p.btnClose.AddComponent(Ui.Icon(Ui.CloseIcon, Ui.Danger, 50));
        p.btnClose.AddComponent(new GenericButtonBehaviour { clickable = p });
        // Added after the fields are filled, so the component finds its whole tree in place from
        // the moment it is attached.
        panel.AddComponent(p);
        return p;
    }

    private static void BuildRefinePane(SceneObject panel, PopupEquipmentInfo p)
    {
        var pane = Ui.Node("HolderRefine", panel, 0, 420, Width, 820);
        p.HolderRefine = pane;
        p.BgRefine = Ui.Panel("BgRefine", pane, 0, 10, 900, 780, new Rgba(238, 226, 200), 30, UiKit.PanelInset).gameObject;
        p.TextTitleRefine = Ui.Text("TextTitleRefine", pane, "", 0, -340, 800, 60, 40, UiKit.TextDark);
        // The grid calls the first function at once, while this method runs: 380 / 176 rounds up
        // to 3 rows, plus one spare, times 5 columns makes 20 tiles. The second function runs only
        // when items are shown, so RefineEntries must then hold at least as many entries as the
        // count given to the grid.
        p.ContentRefine = VirtualGrid.Build("ContentRefine", pane, 0, -90, 860, 380, 5, new Vector2(170, 176),
            content => PrefabInventoryRefine.Make(content, p),
            (tile, i) => tile.GetComponent<PrefabInventoryRefine>()!.Bind(p.RefineEntries[i]));

        var select = Ui.Node("HolderSelectRefineStone", pane, 0, 160, 880, 100);
        p.HolderSelectRefineStone = select;
        string[] names = ["ButtonSelect20", "ButtonSelect50", "ButtonSelectAll"];
        // The centres come out at -300, -60 and 180, which leaves room for the help button at 400.
        // SelectLabels is filled in the same order as the names, so index 2 is the label for all
        // stones.
        for (int i = 0; i < names.Length; i++)
        {
            var b = Ui.Button(names[i], select, -300 + 240 * i, 0, 220, 90, UiKit.Blue, owner: p, sprite: UiKit.ButtonBlue);
            Ui.Picture("IconStone", b.gameObject, Equipment.RefineStoneSprite, -68, 0, 64, 64);
            var label = Ui.Text("Text", b.gameObject, i == 2 ? LanguageManager.GetStringUI("ALL") : "+" + (i == 0 ? "20" : "50"), 30, -2, 140, 80, 38, Rgba.White, outline: 2.5f);
            p.SelectLabels[i] = label;
        }
        GearUi.HelpButton("ButtonInfoRefineStone", select, p, 400, 0, 80);

        var start = Ui.Button("ButtonStartRefine", pane, -200, 310, 360, 120, UiKit.Green, owner: p, sprite: UiKit.ButtonGreen);
        p.TextStartRefine = Ui.Text("Text", start.gameObject, "", 0, -4, 330, 100, 42, Rgba.White, outline: 3);
        var cancel = Ui.Button("ButtonCancelRefine", pane, 200, 310, 360, 120, UiKit.Grey, owner: p, sprite: UiKit.ButtonGrey);
        p.TextCancel = Ui.Text("Text", cancel.gameObject, "", 0, -4, 330, 100, 42, Rgba.White, outline: 3);
        // The pane starts hidden, so the popup opens with the ordinary buttons rather than in
        // refine mode.
        pane.SetActive(false);
    }
}

/// <summary>One refine material tile: a piece (tap to choose or drop it) or all the stones together (tap for one more).</summary>
public sealed class PrefabInventoryRefine : ClickableGenericButton
{
    public const string SlotSelected = "UI/equipment_slot_selected";

    public PopupEquipmentInfo menu = null!;
    public Equipment? thisEquipment;
    public Image ImageBg = null!, ImageItem = null!;
    public Label TextCount = null!;
    /// <summary>
    /// A copy taken by the last Bind; ButtonClick relies on it to decide between choosing and
    /// dropping.
    /// </summary>
    public bool isSelected;
    private PopupEquipmentInfo.RefineEntry entry;

    /// <summary>
    /// Makes a tile with no item yet; Bind must run before a tap on it means anything.
    /// </summary>
    public static SceneObject Make(SceneObject parent, PopupEquipmentInfo menu)
    {
        var tile = Ui.Node("PrefabInventoryRefine", parent, 0, 0, 150, 150);
        var prefab = new PrefabInventoryRefine { menu = menu };
        prefab.ImageBg = tile.AddComponent(new Image(EquipmentTab.SlotBg, Rgba.White) { cornerRadius = 20, plainWhenMissing = true });
        prefab.ImageItem = Ui.Picture("ImageItem", tile, null, 0, -6, 110, 110);
        prefab.TextCount = Ui.Text("TextCount", tile, "", 0, 52, 150, 40, 26, Rgba.White, outline: 2.5f);
        tile.AddComponent(new GenericButtonBehaviour { clickable = prefab });
        tile.AddComponent(prefab);
        return tile;
    }

    /// <summary>
    /// Passing zero stones makes Bind treat the item as a single piece.
    /// </summary>
    public void ctr(PopupEquipmentInfo menu, Equipment whatEquipment) => Bind(new PopupEquipmentInfo.RefineEntry(whatEquipment, 0));

    /// <summary>
    /// The grid reuses tiles while scrolling, so both branches set every value that differs between
    /// stones and pieces; otherwise a tile would keep what its previous item showed.
    /// </summary>
    public void Bind(PopupEquipmentInfo.RefineEntry what)
    {
        entry = what;
        thisEquipment = what.item;
        ImageItem.sprite = what.item.SpriteName;
        if (what.stones > 0)
        {
            // With 20 of 57 stones chosen the text reads "20/57", and a single chosen stone is
            // enough to mark the tile as selected.
            int chosen = menu.SelectedStones;
            isSelected = chosen > 0;
            TextCount.text = chosen.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + what.stones.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else
        {
            isSelected = menu.IsChosen(what.item);
            TextCount.text = LanguageManager.GetStringUI("Level") + " " + what.item.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        ImageBg.sprite = isSelected ? SlotSelected : EquipmentTab.SlotBg;
        // White leaves the selected sprite in its own colours, while an unselected slot is tinted
        // by rarity.
        ImageBg.color = isSelected ? Rgba.White : what.item.getRarityColor();
    }

    /// <summary>Chooses this tile's piece (or one more stone).</summary>
    public void SelectThis() => menu.ToggleMaterial(entry, select: true);

    /// <summary>
    /// A tap on an unselected piece chooses it and a second tap drops it. For stones the second
    /// condition keeps this true, so tapping only ever asks for one more.
    /// </summary>
    public override void ButtonClick(string what) => menu.ToggleMaterial(entry, select: !isSelected || entry.stones > 0);
}
