namespace Quenlore.Economy;

/// <summary>The store's sub-tabs, in the order of their buttons.</summary>
public enum StoreSubTab
{
    Diamond,
    WatchVideo,
    Costume,
    ShopItem,
}

/// <summary>
/// The store tab: the diamond, reward and costume sub-tabs with their buttons and highlight, the rows of the first
/// and last, and the redraw the store gets when it opens, after a purchase and after a reward. The tree is built by
/// <see cref="StoreTabView"/>; the item shop and the reward offers are their own components inside it.
/// </summary>
public sealed class StoreTab : Component
{
    public const string BuySprite = "UI/button_shop_buy";
    public const string DisabledSprite = "UI/button_shop_disabled";
    public const string DiamondTabSprite = "UI/button_diamond_tab";
    public const string DiamondTabSelectedSprite = "UI/button_diamond_tab_selected";

    /// <summary>The sub-tab buttons, in <see cref="StoreSubTab"/> order.</summary>
    public static readonly string[] SubTabButtons = { "ButtonDiamondTab", "ButtonWatchVideosTab", "ButtonCostumeTab", "ButtonShopItemTab" };

    public static StoreTab? shared { get => GameServices.Current.Get<StoreTab>(); set => GameServices.Current.Set(value); }

    public Engine engine = null!;
    public SceneObject DiamondTab = null!;
    public SceneObject WatchVideoTab = null!;
    public SceneObject CostumeTab = null!;
    public Image ButtonDiamondTab = null!;
    public OptionsSelect optionsSelectStoreTab = null!;
    public ShopItemManager shopItemManager = null!;
    public StoreRewardTab rewardTab = null!;
    public readonly List<PrefabShop> rows = new();

    /// <summary>The rows have been set up once.</summary>
    public bool hasInitShop;

    private int shownDiamonds = int.MinValue;

    public override void Awake()
    {
        shared = this;
        engine.TabChanged += OnTabChanged;
        engine.Events.RecordChanged += RefreshTabShop;
        LanguageManager.LanguageChanged += OnLanguageChanged;
    }

    public override void OnDestroy()
    {
        engine.TabChanged -= OnTabChanged;
        engine.Events.RecordChanged -= RefreshTabShop;
        LanguageManager.LanguageChanged -= OnLanguageChanged;
        if (shared == this) shared = null;
    }

    private void OnTabChanged(string tab)
    {
        if (tab == "ButtonTabShop") RefreshTabShop();
    }

    private void OnLanguageChanged(LanguageManager.EnumLanguage _) => RefreshTabShop();

    private bool IsOpen => engine.pdb != null && engine.pdb.activeTab == "ButtonTabShop";

    /// <summary>Fills the store tab; does nothing while another tab is open.</summary>
    public void RefreshTabShop()
    {
        if (!IsOpen) return;
        if (!hasInitShop) hasInitShop = rows.All(r => r.Ctr());
        else RefreshRows();
        rewardTab.RefreshTexts();
        rewardTab.RefreshWatchVideo();
        shopItemManager.Ctr();
        if (shopItemManager.isShown) shopItemManager.RefreshTabShopItem();
    }

    /// <summary>Sets every row up again: after a purchase, a language change or a new record.</summary>
    public void RefreshRows()
    {
        foreach (var row in rows) row.Ctr();
        shownDiamonds = engine.pdb?.playerDiamond ?? int.MinValue;
    }

    // the buy buttons follow the diamond count while the store is on screen
    public override void Update(float deltaTime)
    {
        if (engine.pdb == null || shownDiamonds == engine.pdb.playerDiamond) return;
        shownDiamonds = engine.pdb.playerDiamond;
        foreach (var row in rows) row.RefreshPrice();
        shopItemManager.RefreshAffordable();
    }

    /// <summary>A sub-tab button: shows its panel, hides the others and the item shop, and marks the button.</summary>
    public void ShowSubTab(StoreSubTab tab)
    {
        shopItemManager.HideTabShopItem();
        DiamondTab.SetActive(tab == StoreSubTab.Diamond);
        WatchVideoTab.SetActive(tab == StoreSubTab.WatchVideo);
        CostumeTab.SetActive(tab == StoreSubTab.Costume);
        ButtonDiamondTab.sprite = tab == StoreSubTab.Diamond ? DiamondTabSelectedSprite : DiamondTabSprite;
        optionsSelectStoreTab.SelectOption(tab == StoreSubTab.Diamond ? -1 : (int)tab - 1);
        if (tab == StoreSubTab.WatchVideo) rewardTab.RefreshWatchVideo();
        Analytics.CustomEvent("shop tab " + tab);
    }

    /// <summary>Hides the three sub-tab panels and clears the marks, for the item shop to take the space.</summary>
    public void HideAllShopTab()
    {
        DiamondTab.SetActive(false);
        WatchVideoTab.SetActive(false);
        CostumeTab.SetActive(false);
        ButtonDiamondTab.sprite = DiamondTabSprite;
        optionsSelectStoreTab.SelectOption(-1);
    }

    /// <summary>The store as it opens at start-up: the diamond offers.</summary>
    public void ShowStartTab() => ShowSubTab(StoreSubTab.Diamond);

    /// <summary>The affordable look of a buy button: the buy picture and active, or the disabled picture and inactive.</summary>
    public static void ShopCheckButton(GenericButtonBehaviour whatButton, int price, PlayerDatabase pdb)
    {
        bool affordable = pdb.playerDiamond >= price;
        if (whatButton.gameObject.GetComponent<Image>() is { } look) look.sprite = affordable ? BuySprite : DisabledSprite;
        whatButton.buttonActive = affordable;
    }

    /// <summary>Which sub-tab is on screen.</summary>
    public StoreSubTab Current =>
        shopItemManager.isShown ? StoreSubTab.ShopItem
        : WatchVideoTab.activeSelf ? StoreSubTab.WatchVideo
        : CostumeTab.activeSelf ? StoreSubTab.Costume
        : StoreSubTab.Diamond;
}
