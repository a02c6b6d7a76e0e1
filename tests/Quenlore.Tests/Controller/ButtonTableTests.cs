using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.Controller;

public class ButtonTableTests
{
    [Theory]
    [InlineData("ButtonShop", "exact:ButtonShop")]
    [InlineData("PrefabEquipment 3", "prefix:PrefabEquipment 3")]
    [InlineData("ButtonNowhere", "")]
    public void NamesReachTheirHandlerAndUnknownNamesReachNone(string name, string expected)
    {
        var table = new ButtonTable();
        string got = "";
        table.Register("ButtonShop", n => got = "exact:" + n);
        table.RegisterPrefix("PrefabEquipment ", n => got = "prefix:" + n);
        bool handled = table.Dispatch(name);
        Assert.Equal(expected, got);
        Assert.Equal(expected != "", handled);
    }

    [Fact]
    public void ARowRegisteredTwiceIsRefused()
    {
        var table = new ButtonTable();
        table.Register("ButtonShop", () => { });
        Assert.Throws<InvalidOperationException>(() => table.Register("ButtonShop", () => { }));
    }

    [Fact]
    public void TheMainDispatchHandsARegisteredNameToItsFeature()
    {
        using var game = new GameFixture().Started();
        int presses = 0;
        game.Engine.Buttons.Register("ButtonNewFeature", () => presses++);
        game.Engine.ButtonClick("ButtonNewFeature");
        Assert.Equal(1, presses);
    }
}
