namespace Quenlore.Equipments;

/// <summary>
/// Builds the equipment and wardrobe room: its rules, the Gear tab, its popups and its dispatch rows, and wires the
/// moments it redraws on (the tab opening, equipment unlocking, a new record, a language change).
/// </summary>
public sealed class EquipmentRoom : Component
{
    private Engine engine = null!;
    private EquipmentManager manager = null!;
    private CostumeManager wardrobe = null!;
    private EquipmentTab tab = null!;

    public static void Build(SceneObject canvas, Engine engine)
    {
        var manager = new EquipmentManager(engine);
        var wardrobe = new CostumeManager(engine);
        EquipmentManager.sharedEquipmentManager = manager;
        CostumeManager.sharedCostumeManager = wardrobe;
        var tab = EquipmentTab.Build(engine.TabPanels["ButtonTabEquipment"], engine);
        PopupCraftingChoiceView.Build(canvas, engine);
        PopupEquipmentInfoView.Build(canvas, engine);
        PopupEquipmentInventoryView.Build(canvas, engine);
        PopupRerollEquipmentView.Build(canvas, engine);
        PopupCostumeInventoryView.Build(canvas, engine);
        PopupCraftingCompleteView.Build(canvas, engine);
        EquipmentButtons.Register(engine);
        // the store hands a new piece and the costume change button over to the screens that live here
        Economy.ShopItemEquipment.ShowCrafted = piece => PopupCraftingComplete.sharedPopupCraftingComplete?.ShowPopup(piece, "ITEM SHOP");
        Economy.StoreCostumes.OpenWardrobe = () => PopupCostumeInventory.sharedPopupCostumeInventory?.ShowPopup();
        var room = SceneObject.Create("EquipmentRoom", canvas);
        room.AddComponent(new EquipmentRoom { engine = engine, manager = manager, wardrobe = wardrobe, tab = tab });
    }

    public override void Start()
    {
        engine.TabChanged += OnTabChanged;
        engine.Events.EquipmentUnlocked += Redraw;
        engine.Events.RecordChanged += OnRecordChanged;
        manager.Changed += Redraw;
        manager.Presented += Present;
        wardrobe.Changed += Redraw;
        LanguageManager.LanguageChanged += OnLanguageChanged;
        engine.Events.Second += OnSecond;
        Redraw();
    }

    public override void OnDestroy()
    {
        engine.TabChanged -= OnTabChanged;
        engine.Events.EquipmentUnlocked -= Redraw;
        engine.Events.RecordChanged -= OnRecordChanged;
        manager.Changed -= Redraw;
        manager.Presented -= Present;
        wardrobe.Changed -= Redraw;
        LanguageManager.LanguageChanged -= OnLanguageChanged;
        engine.Events.Second -= OnSecond;
        if (EquipmentManager.sharedEquipmentManager == manager) EquipmentManager.sharedEquipmentManager = null;
        if (CostumeManager.sharedCostumeManager == wardrobe) CostumeManager.sharedCostumeManager = null;
    }

    private void OnTabChanged(string what)
    {
        if (what == "ButtonTabEquipment") Redraw();
    }

    private bool seasonChecked;

    // the seasonal costume presents are looked at once the game runs, and again after a new record comes in
    private void OnSecond()
    {
        if (seasonChecked || engine.pdb == null) return;
        seasonChecked = true;
        // the present waits in the wardrobe; nothing pops up over the season's own screens
        if (wardrobe.GiveSeasonalGift(GameClock.Now)) Log.Debug("seasonal costume given");
    }

    private void OnRecordChanged()
    {
        seasonChecked = false;
        PopupEquipmentInfo.sharedPopupEquipmentInfo?.HidePopup();
        Redraw();
    }

    private void OnLanguageChanged(LanguageManager.EnumLanguage _) => Redraw();

    private void Redraw() => tab.RefreshTabEquipment();

    private static void Present(Equipment piece, string titleKey) => PopupCraftingComplete.sharedPopupCraftingComplete?.ShowPopup(piece, titleKey);
}
