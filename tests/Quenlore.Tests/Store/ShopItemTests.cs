/*
 * Tests the shop that offers three items at a time and replaces them every 300 minutes.
 * ShopItemDraw holds the rules that need no running game: the weighted draw, the due time, the
 * countdown and the titles. The other tests run a StoreGame, where a timer draws a new set into
 * ArrayShopItem and stamps the minute in cooldownRefreshShopItem. The panel shows those offers as
 * rows, and buying one takes the price, gives the item and removes the offer. A player needs two
 * rebirths before any of this opens.
 */
using Quenlore.Core;
using Quenlore.Economy;
using Quenlore.Equipments;
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.Progression;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.Store;

public class ShopItemTests
{
    /// <summary>
    /// The random number is scaled by the total weight and then walked through the weights. With
    /// 0.008 the product is 0.645 × 0.008 = 0.00516, just past the first weight of 0.005, so index
    /// 1 is chosen. A full 1.0 must still land on the last index and not run beyond it.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.007, 0)] // 0.645 × 0.007 is below 0.005
    [InlineData(0.008, 1)]
    [InlineData(0.5, 3)]
    [InlineData(0.95, 4)]
    [InlineData(1.0, 4)]
    public void TheDrawWalksItsWeights(double random, int index) => Assert.Equal(index, ShopItemDraw.Choose(ShopItemDraw.Weights, random));

    [Fact]
    public void ASetHoldsThreeKindsNeverMilkAndQuantitiesInRange()
    {
        // Many seeds are tried because a single draw could keep the rules by luck.
        for (int seed = 0; seed < 300; seed++)
        {
            GameRandom.Seed(seed);
            var set = ShopItemDraw.DrawSet();
            Assert.Equal(3, set.Select(i => i.itemType).Distinct().Count());
            foreach (var item in set)
            {
                Assert.NotEqual(enumItemMedalType.Milk, item.itemType);
                // The highest quantity allowed for each kind. Equipment is sold singly, and a kind
                // not named here may reach 3.
                int most = item.itemType switch
                {
                    enumItemMedalType.Whistle => 7,
                    enumItemMedalType.PetFood => 5,
                    enumItemMedalType.RefineStone => 4,
                    enumItemMedalType.EquipGold or enumItemMedalType.EquipPurple or enumItemMedalType.EquipBlue => 1,
                    _ => 3,
                };
                Assert.InRange(item.quantity, 1, most);
            }
        }
        // The same seed must give the same set, which the tests with a seeded StoreGame build on.
        GameRandom.Seed(7);
        var first = ShopItemDraw.DrawSet().Select(i => (i.itemType, i.quantity)).ToArray();
        GameRandom.Seed(7);
        Assert.Equal(first, ShopItemDraw.DrawSet().Select(i => (i.itemType, i.quantity)).ToArray());
    }

    /// <summary>
    /// The limit itself does not count: a set exactly 300 minutes old stays, and one of 301 is
    /// replaced.
    /// </summary>
    [Theory]
    [InlineData(300, false)]
    [InlineData(301, true)]
    public void ASetIsDueOnlyAfterThreeHundredMinutes(int minutesAgo, bool due) => Assert.Equal(due, ShopItemDraw.IsDue(100_000 - minutesAgo, 100_000));

    /// <summary>
    /// The clock reads hours and minutes, so 299 is 4 × 60 + 59 and shows as 04:59. Zero is shown
    /// as one minute, because the set is replaced only after the 300th minute has passed.
    /// </summary>
    [Theory]
    [InlineData(0, "00:01")]
    [InlineData(1, "00:01")]
    [InlineData(60, "01:00")]
    [InlineData(299, "04:59")]
    [InlineData(300, "05:00")]
    public void TheCountdownReads(int minutesLeft, string clock) => Assert.Equal(clock, ShopItemDraw.Clock(minutesLeft));

    [Fact]
    public void TheCountdownBlinksBetweenYellowAndOrange()
    {
        // The second argument picks the colour: 2 gives yellow and 3 gives orange, while the time
        // shown stays the same.
        Assert.Equal(LanguageManager.GetStringUI("Next items on") + " <color=#ffff00>04:59</color>", ShopItemDraw.CountdownText(299, 2));
        Assert.Contains("#ff9922", ShopItemDraw.CountdownText(299, 3));
    }

    /// <summary>
    /// Seven whistles at 15 each make 105, and four refine stones at 30 each make 120.
    /// </summary>
    [Theory]
    [InlineData(enumItemMedalType.Whistle, 7, 105)]
    [InlineData(enumItemMedalType.RefineStone, 4, 120)]
    [InlineData(enumItemMedalType.EquipGold, 1, 2550)]
    public void AnOfferCostsItsUnitPriceTimesItsCount(enumItemMedalType type, int quantity, int price) =>
        Assert.Equal(price, ItemMedal.Create(type, quantity).getPriceShopItem());

    [Fact]
    public void TheSetRotatesEveryThreeHundredMinutesAcrossARestart()
    {
        // The three games below share this folder, so each one starts from the save of the one
        // before.
        string data = Directory.CreateTempSubdirectory("quenlore-itemshop-").FullName;
        var start = new DateTime(2026, 3, 2, 10, 0, 0);
        (enumItemMedalType, int)[] first;
        int stamp;
        // Each game gets another seed. If the second one drew again instead of loading, its offers
        // would be likely to differ from the first set.
        using (var s = new StoreGame(start: start, dataDir: data, seed: 11))
        {
            s.PressButton("ButtonShopItemTab");
            first = Offers(s.Pdb);
            stamp = s.Pdb.cooldownRefreshShopItem;
            Assert.Equal(3, first.Length);
            Assert.True(s.Tab.shopItemManager.isShown);
            Assert.Equal(3, s.Tab.shopItemManager.ArrayPrefabShopItem.Count(r => r.gameObject.activeSelf));
        }
        // 299 minutes later the same offers wait
        using (var s = new StoreGame(start: start.AddMinutes(299), dataDir: data, seed: 12))
        {
            s.PressButton("ButtonShopItemTab");
            Assert.Equal(first, Offers(s.Pdb));
            Assert.Equal(stamp, s.Pdb.cooldownRefreshShopItem);
            // The closing tag is cut down to "<" so that the time can be matched between two
            // brackets whatever colour the blink has at this moment.
            Assert.Contains(">00:01<", s.Tab.shopItemManager.TextCooldown.text.Replace("</color>", "<"));
        }
        // 301 minutes after the draw the timer brings a new set by itself, without opening the panel
        using (var s = new StoreGame(start: start.AddMinutes(301), dataDir: data, seed: 13))
        {
            // Long enough for the timer to notice that the set is due, with no button pressed.
            s.Host.RunSeconds(4);
            Assert.NotEqual(stamp, s.Pdb.cooldownRefreshShopItem);
            // The stamp may be one minute behind if the minute turned after the draw.
            Assert.InRange(s.Pdb.cooldownRefreshShopItem, Misc.GetCurrentMinutes() - 1, Misc.GetCurrentMinutes());
            Assert.False(s.Tab.shopItemManager.isShown);
            // The new set must arrive quietly, leaving the store on the tab it opened with.
            Assert.Equal(StoreSubTab.Diamond, s.Tab.Current);
            Assert.Equal(s.Pdb.cooldownRefreshShopItem, s.Saved().cooldownRefreshShopItem);
        }
    }

    [Fact]
    public void AClockSetBackStillBringsTheNextSetWithinThreeHundredMinutes()
    {
        using var s = new StoreGame();
        s.PressButton("ButtonShopItemTab");
        var offers = Offers(s.Pdb);
        // the set was drawn "in the future": the clock went back a day
        s.Pdb.cooldownRefreshShopItem = Misc.GetCurrentMinutes() + 24 * 60;
        // The timer meets a stamp that lies a day ahead. It keeps the offers but must pull the
        // wait back to a full 300 minutes, which the clock shows as 05:00.
        s.Host.RunSeconds(4);
        Assert.Equal(offers, Offers(s.Pdb));
        Assert.Contains("05:00", s.Tab.shopItemManager.TextCooldown.text);
        // Without that correction the set would still have more than a day to wait here, and the
        // last check would fail.
        s.Host.Clock.Advance(TimeSpan.FromMinutes(301));
        s.Host.RunSeconds(4);
        Assert.InRange(s.Pdb.cooldownRefreshShopItem, Misc.GetCurrentMinutes() - 1, Misc.GetCurrentMinutes());
    }

    [Fact]
    public void TheRefreshNeverShowsThePanelOverAnotherTabOrForALockedPlayer()
    {
        // One rebirth is one too few, so pressing the tab brings up the locked notice instead of
        // the panel.
        using var s = new StoreGame(rebirths: 1);
        s.PressButton("ButtonShopItemTab");
        Assert.True(PopupFeatureLocked.sharedPopupFeatureLocked!.isShown);
        Assert.Equal(LanguageManager.GetStringUI("ShopItemLockedText"), PopupFeatureLocked.sharedPopupFeatureLocked.TextInfo.text);
        Assert.Equal(Tuning.colorButtonDisable, s.Tab.shopItemManager.ButtonTabShopItem.gameObject.color);
        // Several seconds of play give the timer its chance. For a locked player it must neither
        // show the panel nor draw a set.
        s.Host.RunSeconds(7);
        Assert.False(s.Tab.shopItemManager.isShown);
        Assert.Empty(s.Pdb.ArrayShopItem);

        // an open shop whose set comes due while the player looks at the medals
        s.Pdb.rebirthCounter = 2;
        // The locked notice is still open and has to go before the next tab is pressed.
        Close(s);
        s.PressButton("ButtonCostumeTab");
        Support.Press.On(s.Host, s.Game.Engine.TabButtons["ButtonTabMedal"].gameObject);
        s.Host.RunSeconds(7);
        // The set is drawn in the background, while the medal tab stays in front and the store
        // keeps the costume tab as its own choice.
        Assert.Equal(3, s.Pdb.ArrayShopItem.Count);
        Assert.Equal("ButtonTabMedal", s.Pdb.activeTab);
        Assert.False(s.Tab.shopItemManager.isShown);
        Assert.True(s.Tab.CostumeTab.activeSelf);
    }

    [Fact]
    public void ALockedPlayerCannotBuyAnOfferLeftOnScreen()
    {
        using var s = new StoreGame();
        s.PressButton("ButtonShopItemTab");
        var row = s.Tab.shopItemManager.ArrayPrefabShopItem[0];
        int diamonds = s.Pdb.playerDiamond;
        // The rows were drawn while the shop was open to the player, and now the right to buy is
        // gone.
        s.Pdb.rebirthCounter = 1;
        // Calls the handler directly, past any state of the button, so the handler itself has to
        // check the lock.
        row.ButtonClick("ButtonBuy");
        Assert.Equal(diamonds, s.Pdb.playerDiamond);
        Assert.Equal(3, s.Pdb.ArrayShopItem.Count);
    }

    [Fact]
    public void BuyingAnOfferTakesItsPriceOnceAndGivesTheItem()
    {
        using var s = new StoreGame();
        s.PressButton("ButtonShopItemTab");
        // The random offers are replaced by known ones, and the refresh then redraws the rows to
        // match, so the prices are fixed.
        s.Pdb.ArrayShopItem.Clear();
        s.Pdb.ArrayShopItem.AddRange(new[] { ItemMedal.Create(enumItemMedalType.Whistle, 7), ItemMedal.Create(enumItemMedalType.RefineStone, 4), ItemMedal.Create(enumItemMedalType.EquipGold, 1) });
        s.Tab.shopItemManager.RefreshTabShopItem();
        // Exactly the sum of the three prices, so that any double charge shows and the last
        // purchase ends at 0.
        s.Pdb.playerDiamond = 105 + 120 + 2550;
        var rows = s.Tab.shopItemManager.ArrayPrefabShopItem;

        s.Press(rows[0].ButtonBuy);
        s.Press(rows[0].ButtonBuy); // the row is gone: a second press pays nothing
        Assert.Equal(120 + 2550, s.Pdb.playerDiamond);
        // Whistles are kept as one entry with a quantity of 7, whereas refine stones below arrive
        // as separate pieces in the equipment inventory.
        Assert.Equal(7, s.Pdb.ArrayItemMedal.Single(i => i.itemType == enumItemMedalType.Whistle).quantity);
        Assert.True(PopupRewardList.sharedPopupRewardList!.isShown);
        // The reward list is closed between purchases so that it does not stand in front of the
        // next row.
        Close(s);

        int stones = s.Pdb.arrayInventoryEquipment.Count(e => e.isRefineStone);
        s.Press(rows[1].ButtonBuy);
        Assert.Equal(stones + 4, s.Pdb.arrayInventoryEquipment.Count(e => e.isRefineStone));
        Close(s);

        s.Press(rows[2].ButtonBuy);
        Assert.Equal(0, s.Pdb.playerDiamond);
        // The last piece that is not a stone is the one just bought, since the new piece is added
        // at the end.
        var piece = s.Pdb.arrayInventoryEquipment.Last(e => !e.isRefineStone);
        // the equipment's own gold reward: legendary at level 10
        Assert.Equal((enumEquipmentRarity.Legendary, 10), (piece.equipRarity, piece.level));
        Assert.NotEmpty(piece.nama);
        Assert.Empty(s.Pdb.ArrayShopItem);
        // The saved record must have lost the offers too, or a restart would bring back items
        // already bought.
        Assert.Empty(s.Saved().ArrayShopItem);
    }

    [Fact]
    public void AnOfferThePlayerCannotPayForIsGreyedAndDead()
    {
        // Ten diamonds are too few for any offer in the drawn set, so each row must be dead.
        using var s = new StoreGame(diamonds: 10);
        s.PressButton("ButtonShopItemTab");
        foreach (var row in s.Tab.shopItemManager.ArrayPrefabShopItem)
        {
            Assert.False(row.butt.buttonActive);
            Assert.Equal(Tuning.colorButtonDisable, row.ButtonBuy.color);
        }
    }

    [Fact]
    public void TheFirstOpeningIsLoggedOnceAndRemembered()
    {
        using var s = new StoreGame();
        // The settings are shared beyond this game, so the flag is cleared first to make the next
        // opening count as the first.
        SettingsStore.Shared.SetInt(SettingsKeys.HasUnlockedShopItemManager, 0);
        s.PressButton("ButtonShopItemTab");
        s.PressButton("ButtonDiamondTab");
        s.PressButton("ButtonShopItemTab");
        Assert.Equal(1, SettingsStore.Shared.GetInt(SettingsKeys.HasUnlockedShopItemManager));
        // The panel was opened twice, but the event may be logged only once.
        Assert.Single(LogLines(s), e => e.EndsWith("analytics event: hasUnlockedShopItemManager"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("id")]
    public void AnOffersTitleKeepsToOneLanguageAndOneLineBreakAtMost(string lang)
    {
        try
        {
            using var game = new GameFixture(lang: lang);
            foreach (var type in Enum.GetValues<enumItemMedalType>())
            {
                string title = ShopItemDraw.Title(ItemMedal.Create(type, 1));
                // The title is passed as the failure message, so a failing kind can be recognised.
                Assert.True(title.Count(c => c == '\n') <= 1, title);
                // This word belongs to the Indonesian text only, so finding it in another language
                // would mean a mixed title.
                if (lang != "id") Assert.DoesNotContain("sebanyak", title);
            }
            string whistle = ShopItemDraw.Title(ItemMedal.Create(enumItemMedalType.Whistle, 1));
            Assert.DoesNotContain("\n", whistle);
            Assert.StartsWith(LanguageManager.GetStringUI("Whistle") + " - ", whistle);
        }
        finally
        {
            // the next tests read English texts, as a game started in English leaves them
            LanguageManager.Reset();
            LanguageManager.Initialise("en");
        }
    }

    /// <summary>
    /// Copies the offers into value tuples, so a set noted earlier does not change with the live
    /// list and two sets compare by content.
    /// </summary>
    private static (enumItemMedalType, int)[] Offers(PlayerDatabase pdb) => pdb.ArrayShopItem.Select(i => (i.itemType, i.quantity)).ToArray();

    public static string[] LogLines(StoreGame s)
    {
        string path = Path.Combine(s.Game.DataDir, "quenlore.log");
        // The game still has its log open for writing, so the reader must allow that sharing or
        // the open would fail on Windows.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Trimming removes the carriage return left by Windows line ends, which EndsWith would
        // otherwise trip over.
        return new StreamReader(stream).ReadToEnd().Split('\n').Select(l => l.TrimEnd()).ToArray();
    }

    // the reward line takes a text key and looks it up itself: a name handed over already in German or Indonesian
    // found no text and the line read only " x7"
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("id")]
    public void ABoughtOffersRewardLineNamesTheItemInTheLanguage(string lang)
    {
        try
        {
            using var s = new StoreGame(lang: lang);
            s.PressButton("ButtonShopItemTab");
            s.Pdb.ArrayShopItem.Clear();
            s.Pdb.ArrayShopItem.AddRange(new[] { ItemMedal.Create(enumItemMedalType.Whistle, 7), ItemMedal.Create(enumItemMedalType.RefineStone, 4) });
            s.Tab.shopItemManager.RefreshTabShopItem();
            var rows = s.Tab.shopItemManager.ArrayPrefabShopItem;
            var list = PopupRewardList.sharedPopupRewardList!;
            // Looks the label up at each call, so it reads the text of the latest purchase.
            string FirstLine() => list.arrayPrefabReward[0].FindChild("Text")!.GetComponent<Label>()!.text;

            s.Press(rows[0].ButtonBuy);
            Assert.Equal(LanguageManager.GetStringUI("Whistle") + " x7", FirstLine());
            Close(s);
            s.Press(rows[1].ButtonBuy);
            // The item's name constant serves as the text key, so the expected line is looked up
            // once, just as the reward line must do it.
            Assert.Equal(LanguageManager.GetStringUI(Equipment.RefineStoneName) + " x4", FirstLine());
        }
        finally
        {
            LanguageManager.Reset();
            LanguageManager.Initialise("en");
        }
    }

    /// <summary>
    /// Closes popups from the top down until none is left to close. The game runs a little after
    /// each one so that its closing can finish, and once more at the end before the next press.
    /// </summary>
    private static void Close(StoreGame s)
    {
        while (GameServices.Current.Popups.CloseTop()) s.Host.RunSeconds(0.2);
        s.Host.RunSeconds(0.3);
    }
}
