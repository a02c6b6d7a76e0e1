/*
 * Checks the store tab around its rows: switching sub-tabs, filling on first opening, clipping of
 * scrolled rows, the look of the buy buttons and the language keys. Most tests drive an opened
 * StoreGame by mouse press and then run frames, since the tab's state is read only after the host
 * has moved on. The language test needs no running game and queries the tables directly.
 */
using Quenlore.Economy;
using Quenlore.Platform;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.Store;

public class StoreTabTests
{
    [Theory]
    [InlineData("ButtonDiamondTab", StoreSubTab.Diamond)]
    [InlineData("ButtonWatchVideosTab", StoreSubTab.WatchVideo)]
    [InlineData("ButtonCostumeTab", StoreSubTab.Costume)]
    [InlineData("ButtonShopItemTab", StoreSubTab.ShopItem)]
    public void EachSubTabButtonShowsItsPanelAloneAndMarksItself(string button, StoreSubTab tab)
    {
        using var s = new StoreGame();
        Assert.Equal(StoreSubTab.Diamond, s.Tab.Current);
        s.PressButton(button);
        Assert.Equal(tab, s.Tab.Current);
        // Listed in the order of the StoreSubTab values, because the index is compared with the
        // cast enum below; a reordered enum needs this array reordered too.
        SceneObject[] panels = { s.Tab.DiamondTab, s.Tab.WatchVideoTab, s.Tab.CostumeTab, s.Tab.shopItemManager.gameObject };
        for (int i = 0; i < panels.Length; i++) Assert.Equal(i == (int)tab, panels[i].activeSelf);
        // The diamond button shows its selection by its own sprite, not by one of the marks
        // checked next.
        Assert.Equal(tab == StoreSubTab.Diamond ? StoreTab.DiamondTabSelectedSprite : StoreTab.DiamondTabSprite, s.Tab.ButtonDiamondTab.sprite);
        var marks = s.Tab.optionsSelectStoreTab.selections;
        // The marks leave out the diamond tab, so mark i belongs to tab i + 1: Costume is 2 and
        // lights mark 1, while Diamond gives -1 and lights none.
        for (int i = 0; i < marks.Length; i++) Assert.Equal(i == (int)tab - 1, marks[i].activeSelf);
    }

    [Fact]
    public void TheStoreIsFilledOnlyWhileItsTabIsOpen()
    {
        // Uses the plain fixture, because StoreGame would open the store tab in its constructor.
        using var game = new GameFixture().Started();
        var tab = StoreTab.shared!;
        game.Engine.RefreshTabShop();
        Assert.False(tab.hasInitShop);
        Press.On(game.Host, game.Engine.TabButtons["ButtonTabShop"].gameObject);
        game.Host.RunSeconds(0.3);
        Assert.True(tab.hasInitShop);
        Assert.All(new[] { tab.rewardTab.ButtonWatchDiamond, tab.rewardTab.ButtonWatchVideoATK, tab.rewardTab.ButtonWatchVideoGold },
            card => Assert.Equal(LanguageManager.GetStringUI("Reward Claim"), card.info.text));
    }

    [Fact]
    public void ARowScrolledOutOfTheListCannotBePressedThroughTheTabsAbove()
    {
        using var s = new StoreGame();
        var list = s.Tab.DiamondTab.GetComponent<ScrollView>()!;
        // Scrolling to the end moves the first pack above the visible area; the frames that follow
        // let the positions settle before they are read.
        list.offset = list.MaxOffset;
        s.Host.RunFrames(2);
        var hidden = s.Row("Shop2Medals").ButtonBuy;
        var at = hidden.CanvasPosition();
        Assert.False(s.Tab.DiamondTab.ContainsPoint(at), "the row is scrolled above the list");
        var hit = PointerDispatcher.HitTest(s.Tab.gameObject.scene!.Root, at);
        Assert.NotSame(hidden, hit);
        int loot = s.Pdb.playerMedalLoot;
        // Pressed without Buy, which would scroll the row back into view first.
        s.Press(hidden);
        Assert.Equal(loot, s.Pdb.playerMedalLoot);
    }

    [Fact]
    public void TheBuyButtonsFollowTheDiamondCount()
    {
        using var s = new StoreGame(diamonds: 50);
        var look = s.Row("Shop2Medals").ButtonBuy.GetComponent<Image>()!;
        Assert.Equal(StoreTab.DisabledSprite, look.sprite);
        // 50 diamonds are below the pack's price of 100, and 150 cover it. The same Image is read
        // again, so the button must be restyled in place.
        s.Game.Engine.AddDiamond(100);
        s.Host.RunFrames(2);
        Assert.Equal(StoreTab.BuySprite, look.sprite);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("id")]
    public void EveryStoreTextExistsInEveryLanguage(string lang)
    {
        Assert.True(LanguageManager.TryParseCode(lang, out var language));
        string[] keys =
        {
            "OWNED", "WEAR", "FREE", "REWARDS", "COSTUMES", "ITEM SHOP", "Reward Claim", "Claim Reward", "WATCH", "Next items on",
            "RewardDiamondTitle", "RewardAtkTitle", "RewardGoldTitle", "DiamondWatchReward", "THANKS", "ShopItemLockedText",
            "Not enough diamonds", "HALLOWEEN VIDEO REWARD", "Pumpkin", "Candy", "Witch Hat",
        };
        var rowKeys = StoreCatalogue.Rows.Select(r => r.desc);
        // Tooltip keys are built from button names, as in "ButtonBuy Tooltip", so renaming a
        // button also calls for new language keys.
        var tooltips = StoreTab.SubTabButtons.Concat(StoreButtons.RewardButtons.Select(b => b.button)).Append("ButtonBuy").Select(b => b + " Tooltip");
        // An item's nama serves as its language key, and the same text with " Desc" added as the
        // key of its description.
        var itemKeys = Enum.GetValues<Quenlore.Medals.enumItemMedalType>().Select(t => Quenlore.Medals.ItemMedal.Create(t, 1).nama).SelectMany(n => new[] { n, n + " Desc" });
        // Gathers the missing keys first, so that a failure names them together instead of
        // stopping at the first.
        var missing = keys.Concat(rowKeys).Concat(tooltips).Concat(itemKeys).Where(k => !LanguageManager.Defines(language, k)).ToArray();
        Assert.Empty(missing);
    }
}
