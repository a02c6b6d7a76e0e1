/*
 * Builds the item shop panel under the given root and returns its manager, wired to the engine,
 * the store tab and the tab button. The panel is left hidden, so the caller has to show it.
 */
namespace Quenlore.Economy;

/// <summary>The look of the item shop: the countdown to the next offers over the three offer rows.</summary>
public static class ShopItemView
{
    public static ShopItemManager Build(SceneObject root, Engine engine, StoreTab store, GenericButtonBehaviour tabButton)
    {
        var panel = Ui.Node("ShopItemManager", root, 0, StoreTabView.ContentY, StoreTabView.ContentWidth, StoreTabView.ContentHeight);
        var manager = new ShopItemManager { engine = engine, store = store, ButtonTabShopItem = tabButton };
        float top = -StoreTabView.ContentHeight / 2f;
        var ribbon = Ui.Panel("CooldownBox", panel, 0, top + 30, 620, 56, new Rgba(58, 40, 60, 220), 28).gameObject;
        manager.TextCooldown = Ui.Text("TextCooldown", ribbon, "", 0, 0, 600, 50, 32, Rgba.White, outline: 2);
        // Offsets count down from the panel's top edge. The ribbon, 56 high and centred at 30,
        // ends at 58; the first row starts at 70, and rows are 10 apart.
        for (int i = 0; i < ShopItemDraw.OffersPerSet; i++)
            manager.ArrayPrefabShopItem.Add(PrefabShopItem.Build(panel, engine, i, top + 70 + PrefabShopItem.Height / 2f + i * (PrefabShopItem.Height + 10)));
        panel.AddComponent(manager);
        panel.SetActive(false);
        return manager;
    }
}
