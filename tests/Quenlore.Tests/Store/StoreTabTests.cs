using Quenlore.Economy;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Store;

public class StoreTabTests
{
    [Fact]
    public void OpeningTheStoreShowsTheDiamondRows()
    {
        using var s = new StoreGame();
        Assert.Equal("ButtonTabShop", s.Pdb.activeTab);
        Assert.True(s.Tab.DiamondTab.activeInHierarchy, Dump(s.Tab.gameObject, ""));
        Assert.True(s.Row("ShopAtkMultiplier").gameObject.activeInHierarchy);
        Assert.Fail(Dump(s.Tab.gameObject, "") + Quenlore.Platform.TransformExtensions.CanvasPosition(s.Row("ShopAtkMultiplier").gameObject));
    }

    private static string Dump(Quenlore.Platform.SceneObject o, string indent) =>
        indent + o.name + (o.activeSelf ? "" : " (off)") + " " + o.localPosition + " " + o.size + "\n" + string.Concat(o.Children.Select(c => Dump(c, indent + "  ")));
}
