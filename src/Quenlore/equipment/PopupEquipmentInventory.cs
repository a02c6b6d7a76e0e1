/*
 * Lists the unworn equipment and passes the chosen piece to the info popup. RefreshPopup rebuilds
 * Entries from the player's inventory and then gives the grid their number, upon which the grid
 * binds its visible tiles to those entries by index. Each tile is a PrefabEquipmentInventory that
 * can be bound again and again. Its equip button calls EquipFromInventory on the shared info
 * popup, so the slot to fill is known there and not here.
 */
using System.Globalization;
using System.Numerics;

namespace Quenlore.Equipments;

/// <summary>
/// The pieces to choose from for the slot the info popup shows: every refine stone together as one tile (first,
/// with their number), then one tile per other piece with its level, attack and an equip button.
/// The tree is built by <see cref="PopupEquipmentInventoryView"/>.
/// </summary>
public sealed class PopupEquipmentInventory : PopupBase
{
    public static PopupEquipmentInventory? sharedPopupEquipmentInventory { get => GameServices.Current.Get<PopupEquipmentInventory>(); set => GameServices.Current.Set(value); }

    public Label TextTitle = null!, TextEmpty = null!;
    public VirtualGrid InventoryContent = null!;

    /// <summary>What the grid shows: the stones' first record with their count, then the other pieces.</summary>
    public readonly List<(Equipment item, int quantity)> Entries = new();

    public override void Awake() => sharedPopupEquipmentInventory = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        // Clears the shared reference only while it still points here, so a popup that registered
        // later is not lost.
        if (sharedPopupEquipmentInventory == this) sharedPopupEquipmentInventory = null;
    }

    protected override bool ShowsBannerAd => true;

    public override void HidePopup()
    {
        base.HidePopup();
        // Runs after the popup has been hidden, and does nothing when no info popup is registered.
        PopupEquipmentInfo.sharedPopupEquipmentInfo?.ShowParticleChange();
    }

    public override void RefreshPopup()
    {
        TextTitle.text = LanguageManager.GetStringUI("CHANGE EQUIPMENT");
        TextEmpty.text = LanguageManager.GetStringUI("EquipmentEmpty");
        var pdb = engine!.pdb;
        bool empty = pdb.arrayInventoryEquipment.Count == 0;
        TextEmpty.gameObject.SetActive(empty);
        InventoryContent.gameObject.SetActive(!empty);
        // Must come before SetCount, which binds tiles at once and would otherwise read the old
        // entries. SetCount also scrolls back to the top, so a refresh loses the scroll position.
        BuildEntries(pdb, Entries);
        InventoryContent.SetCount(Entries.Count);
    }

    /// <summary>Stones first as one entry, then the pieces in inventory order.</summary>
    public static void BuildEntries(PlayerDatabase pdb, List<(Equipment item, int quantity)> into)
    {
        into.Clear();
        if (pdb.arrayInventoryEquipment.Count == 0) return;
        // Runs before both loops, since the order of the tiles is whatever order the inventory has
        // after this call.
        pdb.ReorderEquipment();
        Equipment? firstStone = null;
        int stones = 0;
        // The stones need a pass of their own because their total must be known before the first
        // entry is added. An inventory of stone A, sword, stone B, ring gives (A, 2), (sword, 0),
        // (ring, 0).
        foreach (var item in pdb.arrayInventoryEquipment)
        {
            if (item == null || !item.isRefineStone) continue;
            firstStone ??= item;
            stones++;
        }
        if (firstStone != null) into.Add((firstStone, stones));
        foreach (var item in pdb.arrayInventoryEquipment)
            if (item != null && !item.isRefineStone) into.Add((item, 0));
    }

    public override void ButtonClick(string what)
    {
        if (what != "ButtonClose") return;
        HidePopup();
        SoundManager.playAudio("sfxCancel");
    }
}

/// <summary>One inventory tile: picture, coloured name, level and attack (or the stones' use), and "EQUIP".</summary>
public sealed class PrefabEquipmentInventory : ClickableGenericButton
{
    private static readonly Rgba TileColour = new(255, 251, 240);

    public Engine engine = null!;
    public Equipment? thisEquipment;
    public Image ImageItem = null!, ImageBg = null!;
    public Label TextChange = null!, TextNama = null!, TextLevel = null!;
    public SceneObject ButtonEquip = null!;

    /// <summary>
    /// Builds an unbound tile; the grid calls this for its small pool of tiles and later fills them
    /// through ctr.
    /// </summary>
    public static SceneObject Make(SceneObject parent, Engine engine)
    {
        var tile = Ui.Panel("PrefabEquipmentInventory", parent, 0, 0, 430, 176, TileColour, 24, UiKit.PanelInset).gameObject;
        var prefab = new PrefabEquipmentInventory { engine = engine };
        (prefab.ImageBg, prefab.ImageItem) = GearUi.ItemFrame(tile, -140, 0, 130);
        prefab.TextNama = GearUi.Name("TextNama", tile, 70, -52, 280, 60, 30);
        prefab.TextLevel = Ui.Text("TextLevel", tile, "", 70, 8, 280, 62, 26, UiKit.TextDark);
        var equip = Ui.Button("ButtonEquip", tile, 70, 56, 220, 58, UiKit.Green, owner: prefab, sprite: UiKit.ButtonGreen);
        prefab.TextChange = Ui.Text("Text", equip.gameObject, "", 0, -2, 200, 50, 30, Rgba.White, outline: 2.5f);
        prefab.ButtonEquip = equip.gameObject;
        tile.AddComponent(prefab);
        return tile;
    }

    public void ctr(Engine engine, Equipment? whatEquipment) => ctr(engine, whatEquipment, 0);

    /// <summary>
    /// Binds the tile to an item. Tiles are reused, so whatever the stone branch changes (text box,
    /// position, equip button) is set back in the piece branch.
    /// </summary>
    public void ctr(Engine engine, Equipment? whatEquipment, int quantity)
    {
        this.engine = engine;
        thisEquipment = whatEquipment;
        // A tile without an item is hidden, and the null kept in thisEquipment makes ButtonClick
        // ignore it.
        if (whatEquipment == null)
        {
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        gameObject.localScale = Vector2.One;
        TextChange.text = LanguageManager.GetStringUI("EQUIP");
        var colour = whatEquipment.getRarityColor();
        TextNama.color = colour;
        ImageBg.color = colour;
        ImageItem.sprite = whatEquipment.SpriteName;
        if (whatEquipment.isRefineStone)
        {
            TextNama.text = LanguageManager.GetStringUI(whatEquipment.nama) + " x" + quantity.ToString(CultureInfo.InvariantCulture);
            TextLevel.text = LanguageManager.GetStringUI("Refine Stone Desc");
            // The description gets a taller box, 100 instead of 62, centred 22 units lower, over
            // the space left by the hidden equip button.
            TextLevel.gameObject.size = new Vector2(296, 100);
            TextLevel.gameObject.localPosition = new Vector2(70, 30);
            ButtonEquip.SetActive(false);
            return;
        }
        TextNama.text = whatEquipment.GetName();
        TextLevel.text = LanguageManager.GetStringUI("Level") + " " + whatEquipment.level.ToString(CultureInfo.InvariantCulture) + "\n"
            + LanguageManager.GetStringUI("ATK") + " +" + Equipment.General(whatEquipment.getAttack(false)) + "%";
        // These are the values from Make, restored in case the tile last showed the stones.
        TextLevel.gameObject.size = new Vector2(280, 62);
        TextLevel.gameObject.localPosition = new Vector2(70, 8);
        ButtonEquip.SetActive(true);
    }

    /// <summary>The equip button: the piece goes to the slot the info popup is showing.</summary>
    public override void ButtonClick(string what)
    {
        // Only the equip button of a bound tile acts; without a registered info popup the click
        // has no effect.
        if (what != "ButtonEquip" || thisEquipment == null) return;
        PopupEquipmentInfo.sharedPopupEquipmentInfo?.EquipFromInventory(thisEquipment);
    }
}
