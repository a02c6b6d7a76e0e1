namespace Quenlore.Economy;

/// <summary>The store's room: builds its tab and popup and registers its main-screen buttons.</summary>
public static class StoreRoom
{
    public static StoreTab Build(SceneObject canvas, Engine engine)
    {
        PopupGetDiamondView.Build(canvas, engine);
        var tab = StoreTabView.Build(engine.TabPanels["ButtonTabShop"], canvas, engine);
        StoreButtons.Register(engine, tab);
        return tab;
    }
}
