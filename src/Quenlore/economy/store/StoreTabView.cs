/*
 * Builds the store tab's scene tree once and fills in the StoreTab component that later drives it.
 * Build creates the button bar, the panels and the item shop, storing each reference on the tab as
 * it goes, and only then attaches the tab and shows the diamond offers. RowList puts the rows of
 * both scrolling lists into the tab's one row list, so a single refresh covers them.
 */
namespace Quenlore.Economy;

/// <summary>
/// The look of the store tab: the sub-tab buttons along the top, then the diamond and costume lists (scrolling),
/// the three reward offers and the item shop, one at a time in the space below.
/// </summary>
public static class StoreTabView
{
    public const float TabBarY = -255f;
    public const float TabButtonHeight = 100f;
    /// <summary>
    /// Positions are centres with y growing downwards: the bar covers -305 to -205 and the content
    /// -198 to 302, which leaves a gap of 7.
    /// </summary>
    public const float ContentY = 52f;
    public const float ContentHeight = 500f;
    public const float ContentWidth = 1060f;
    public const float RowSpacing = 10f;

    private static readonly Rgba markColour = new(255, 214, 90);

    public static StoreTab Build(SceneObject panel, SceneObject canvas, Engine engine)
    {
        var manager = new StoreManager(engine);
        var root = Ui.Node("StoreTab", panel, 0, 0, panel.size.X, panel.size.Y);
        var tab = new StoreTab { engine = engine };

        // the sub-tab buttons: the diamond button shows its own selected picture, the others a mark beneath
        var bar = Ui.Node("StoreTabBar", root, 0, TabBarY, 1060, TabButtonHeight);
        var diamond = SubTabButton(bar, engine, StoreTab.SubTabButtons[0], -390, "", StoreTab.DiamondTabSelectedSprite);
        diamond.tooltipKey = "ButtonDiamondTab Tooltip";
        tab.ButtonDiamondTab = diamond.gameObject.GetComponent<Image>()!;
        var marks = new List<SceneObject>();
        // Must keep the StoreSubTab order without Diamond, because ShowSubTab selects mark
        // (int)tab - 1: Costume is 2, so it lights mark 1.
        string[] captions = { "REWARDS", "COSTUMES", "ITEM SHOP" };
        var item = default(GenericButtonBehaviour);
        for (int i = 0; i < captions.Length; i++)
        {
            // Centres fall at -130, 130 and 390, continuing the 260 step from the diamond button
            // at -390; index i + 1 skips that button's name.
            var b = SubTabButton(bar, engine, StoreTab.SubTabButtons[i + 1], -130 + 260 * i, captions[i], i == 2 ? UiKit.ButtonOrange : UiKit.ButtonBlue);
            var mark = Ui.Panel("Selected", b.gameObject, 0, TabButtonHeight / 2f + 2, 200, 10, markColour, 5).gameObject;
            mark.SetActive(false);
            marks.Add(mark);
            if (i == 2) item = b;
        }
        tab.optionsSelectStoreTab = root.AddComponent(new OptionsSelect { selections = marks.ToArray() });

        tab.DiamondTab = RowList("DiamondTab", root, engine, manager, tab, StorePanel.Diamond);
        tab.CostumeTab = RowList("CostumeTab", root, engine, manager, tab, StorePanel.Costume);
        tab.rewardTab = StoreRewardView.Build(root, engine, out tab.WatchVideoTab);
        tab.shopItemManager = ShopItemView.Build(root, engine, tab, item!);
        root.AddComponent(tab);
        // Has to come last: it writes to the panels, the diamond image, the marks and the item
        // shop, all of which must be set by now. It also sends the "shop tab Diamond" analytics
        // event.
        tab.ShowStartTab();
        return tab;
    }

    private static GenericButtonBehaviour SubTabButton(SceneObject bar, Engine engine, string name, float x, string captionKey, string sprite)
    {
        var b = Ui.Button(name, bar, x, 0, 240, TabButtonHeight, UiKit.Blue, sprite: sprite);
        b.engine = engine;
        // The diamond button passes an empty key, so it gets neither text nor tooltip here; Build
        // sets its tooltip itself.
        if (captionKey.Length > 0)
        {
            Ui.Text("Text", b.gameObject, LanguageManager.GetStringUI(captionKey), 0, -4, 220, 80, 32, Rgba.White, outline: 2.5f)
                .gameObject.AddComponent(new LocalisedText(captionKey));
            b.tooltipKey = name + " Tooltip";
        }
        return b;
    }

    // a scrolling list of the rows of one panel
    private static SceneObject RowList(string name, SceneObject root, Engine engine, StoreManager manager, StoreTab tab, StorePanel panel)
    {
        var viewport = Ui.Node(name, root, 0, ContentY, ContentWidth, ContentHeight);
        var content = Ui.Node("Content", viewport, 0, 0, ContentWidth, ContentHeight);
        var layout = content.AddComponent(new LayoutGroup(LayoutAxis.Vertical, RowSpacing) { padding = 6, fitContent = true });
        viewport.AddComponent(new ScrollView { content = content });
        foreach (var row in StoreCatalogue.InPanel(panel)) tab.rows.Add(PrefabShop.Build(content, engine, manager, row));
        layout.Rebuild();
        layout.Rebuild();
        // Each list starts hidden, and ShowSubTab turns on the chosen one.
        viewport.SetActive(false);
        return viewport;
    }
}
