/*
 * Checks the store's rows from catalogue data through to the player record. The first tests
 * compare the catalogue with fixed figures; the others start a StoreGame each, buy by simulated
 * mouse press and read the outcome from the live record, the popups and the row's own buttons.
 * Costume rows sit on another sub-tab, so that tab is pressed before one of them is bought. A
 * purchase can leave a popup over the list, so tests that go on shopping close the popups first.
 */
using Quenlore.Companions;
using Quenlore.Economy;
using Quenlore.Medals;
using Quenlore.Progression;
using Quenlore.State;
using Quenlore.UI;

namespace Quenlore.Tests.Store;

public class StoreRowTests
{
    /// <summary>
    /// The length of this table matters too: it is compared with the catalogue's row count, so a
    /// row added to the catalogue needs a line here. The highest price (2000) and stage (150) stay
    /// below StoreGame's defaults of 5000 diamonds and stage 200, which is why the purchase tests
    /// can use the defaults.
    /// </summary>
    public static TheoryData<string, int, int, bool> Table => new()
    {
        // offer key, price, stage requirement, bought once only
        { "Shop2Medals", 100, 1, false },
        { "Shop12Medals", 500, 1, false },
        { "Shop60Medals", 2000, 1, false },
        { "ShopAtkMultiplier", 500, 1, true },
        { "ShopGoldMultiplier", 500, 1, true },
        { "ShopRebornMultiplier", 800, 50, true },
        { "ShopRefineStone", 30, 80, false },
        { "ShopLotsGold", 60, 10, false },
        { "PinkySoldierShop", 0, 5, true },
        { "BeaterShop", 300, 15, true },
        { "LastGirlsShop", 400, 30, true },
        { "YamabukiShop", 500, 60, true },
        { "SmallNinjaShop", 700, 100, true },
        { "RedCellShop", 1000, 150, true },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void EveryRowHasItsPriceRequirementAndOnceOnlyFlag(string desc, int price, int levelReq, bool once)
    {
        var row = StoreCatalogue.Find(desc)!;
        Assert.Equal((price, levelReq, once), (row.price, row.levelReq, row.isOnce));
        // The row's key doubles as the language key of its title.
        Assert.True(LanguageManager.Defines(LanguageManager.EnumLanguage.English, desc), "no title for " + desc);
        Assert.Equal(Table.Count, StoreCatalogue.Rows.Count);
    }

    [Fact]
    public void ThePackPopupSellsThePacksAtTheStorePrices()
    {
        // Projected to tuples so that Assert.Equal compares packs by value and in order; the popup
        // must list them in catalogue order.
        var packs = StoreCatalogue.MedalPacks.Select(p => (p.desc, p.loots, p.price, p.icon)).ToArray();
        Assert.Equal(packs, PopupRollMoreMedals.Packs);
        Assert.Equal(new[] { 100, 500, 2000 }, PopupRollMoreMedals.Packs.Select(p => p.price));
    }

    // what one purchase of each row changes in the record
    public static TheoryData<string> Grants => new() { "Shop2Medals", "Shop12Medals", "Shop60Medals", "ShopAtkMultiplier", "ShopGoldMultiplier", "ShopRebornMultiplier", "ShopRefineStone", "ShopLotsGold", "PinkySoldierShop", "BeaterShop", "RedCellShop" };

    [Theory]
    [MemberData(nameof(Grants))]
    public void PressingBuyGivesWhatTheRowSellsAndTakesItsPrice(string desc)
    {
        using var s = new StoreGame();
        var row = StoreCatalogue.Find(desc)!;
        if (row.panel == StorePanel.Costume) s.PressButton("ButtonCostumeTab");
        var p = s.Pdb;
        // The record is live and the purchase changes it, so the figures to compare with are
        // copied out first.
        int diamonds = p.playerDiamond, loot = p.playerMedalLoot, stones = p.arrayInventoryEquipment.Count(e => e.isRefineStone);
        var gold = p.playerGold;
        // Worked out before the purchase, because the amount is computed from the record that the
        // purchase then alters.
        var heap = StoreManager.LotsGoldAmount(p);

        s.Buy(desc);

        // Shop60Medals leaves 5000 - 2000 = 3000; PinkySoldierShop has price 0 and leaves 5000.
        Assert.Equal(diamonds - row.price, p.playerDiamond);
        switch (row.kind)
        {
            case StoreRowKind.MedalPack: Assert.Equal(loot + row.loots, p.playerMedalLoot); break;
            case StoreRowKind.Multiplier: Assert.True(row.owned!(p)); break;
            // A stone is an inventory entry of its own, so one purchase raises the number of
            // matching entries by one.
            case StoreRowKind.RefineStone: Assert.Equal(stones + 1, p.arrayInventoryEquipment.Count(e => e.isRefineStone)); break;
            // A lower bound, not an equality: one percent is allowed for rounding, and the host
            // keeps running during the press, so other gold may come in.
            case StoreRowKind.LotsGold: Assert.True(p.playerGold >= gold + heap * 0.99, $"{p.playerGold.print()} after {gold.print()} + {heap.print()}"); break;
            case StoreRowKind.Costume:
                Assert.True(row.owned!(p));
                Assert.Equal(row.costume, p.getPlayerCostume().CostumeName);
                Assert.Single(p.ArrayCostume, c => c.CostumeName == row.costume);
                // Once owned, the row swaps its buy button for the change button.
                Assert.True(s.Row(desc).ButtonCostumeChange!.activeSelf);
                Assert.False(s.Row(desc).ButtonBuy.activeSelf);
                break;
        }
        // each purchase is saved at once
        var saved = s.Saved();
        // Saved() flushes pending writes and loads slot 0 again, so this compares with the file
        // and not with the record in memory.
        Assert.Equal(p.playerDiamond, saved.playerDiamond);
    }

    [Theory]
    [InlineData("ShopAtkMultiplier")]
    [InlineData("ShopRebornMultiplier")]
    [InlineData("BeaterShop")]
    public void AOnceOnlyRowBoughtTwiceTakesThePriceOnce(string desc)
    {
        using var s = new StoreGame();
        var row = StoreCatalogue.Find(desc)!;
        if (row.panel == StorePanel.Costume) s.PressButton("ButtonCostumeTab");
        int before = s.Pdb.playerDiamond;
        s.Buy(desc);
        PopupStackCloseAll(s);
        // Calls the row's handler directly, since the buy button of an owned costume is hidden and
        // a mouse press could not reach it. The row itself has to refuse.
        s.Row(desc).ButtonClick("ButtonBuy");
        // For BeaterShop this is 5000 - 300 = 4700; a second charge would leave 4400.
        Assert.Equal(before - row.price, s.Pdb.playerDiamond);
        // For a multiplier the predicate is false for every costume, so 0 is expected; for a
        // costume exactly one copy may exist.
        Assert.Equal(row.kind == StoreRowKind.Costume ? 1 : 0, s.Pdb.ArrayCostume.Count(c => c.CostumeName == row.costume && row.kind == StoreRowKind.Costume));
    }

    [Fact]
    public void ARowBelowItsStageShowsTheLockAndSellsNothing()
    {
        // Stage 40 is under the 50 this row requires, while the diamonds would cover its price of
        // 800.
        using var s = new StoreGame(stage: 40);
        int diamonds = s.Pdb.playerDiamond;
        var row = s.Row("ShopRebornMultiplier");
        Assert.True(row.TextLevelReq.gameObject.activeSelf);
        Assert.EndsWith("50", row.TextLevelReq.text);
        // The locked row still takes the press, and answers with the popup instead of a sale.
        s.Buy("ShopRebornMultiplier");
        Assert.True(PopupFeatureLocked.sharedPopupFeatureLocked!.isShown);
        Assert.EndsWith("50", PopupFeatureLocked.sharedPopupFeatureLocked.TextInfo.text);
        Assert.False(s.Pdb.shopRebornMultiplier);
        Assert.Equal(diamonds, s.Pdb.playerDiamond);
    }

    [Fact]
    public void TooFewDiamondsSaysSoAndChangesNothing()
    {
        // One diamond short of the price of 2000, the closest balance that must be refused.
        using var s = new StoreGame(diamonds: 1999);
        var row = s.Row("Shop60Medals");
        Assert.Equal(StoreTab.DisabledSprite, row.ButtonBuy.GetComponent<Quenlore.Platform.Image>()!.sprite);
        s.Buy("Shop60Medals");
        Assert.Equal(0, s.Pdb.playerMedalLoot);
        Assert.Equal(1999, s.Pdb.playerDiamond);
        // The notice is an active child of numberManager2's object and must still be up 0.3
        // seconds after the press, when Buy returns.
        Assert.Contains(s.Game.Engine.numberManager2!.gameObject.Children, o => o.activeSelf);
    }

    [Fact]
    public void TheFreeCostumeCostsNothingAndACostumeOwnedElsewhereIsNotSoldAgain()
    {
        using var s = new StoreGame(diamonds: 0);
        s.PressButton("ButtonCostumeTab");
        s.Buy("PinkySoldierShop");
        Assert.True(s.Pdb.shopCostumePinkySoldier);
        Assert.Equal(0, s.Pdb.playerDiamond);

        s.Pdb.playerDiamond = 5000;
        // Put straight into the record, without a store purchase, so the row has to recognise
        // ownership from ArrayCostume.
        s.Pdb.ArrayCostume.Add(new Costume(enumCostumeName.Beater));
        // No frame runs between the change and the check, so the rows are refreshed by hand.
        s.Tab.RefreshRows();
        Assert.False(s.Row("BeaterShop").ButtonBuy.activeSelf);
        s.Row("BeaterShop").ButtonClick("ButtonBuy");
        Assert.Equal(5000, s.Pdb.playerDiamond);
        Assert.Single(s.Pdb.ArrayCostume, c => c.CostumeName == enumCostumeName.Beater);
    }

    [Fact]
    public void TheChangeButtonOpensTheWardrobeWhereWearingIsAtOnce()
    {
        using var s = new StoreGame();
        s.PressButton("ButtonCostumeTab");
        s.Buy("BeaterShop");
        // a bought costume is worn and the wardrobe opens to show it
        Assert.True(PopupCostumeInventory.sharedPopupCostumeInventory!.isShown);
        PopupStackCloseAll(s);
        // Wearing a second costume takes Beater off, so that putting it on again below is a real
        // change.
        s.Buy("LastGirlsShop");
        Assert.Equal(enumCostumeName.LastGirlsUniform, s.Pdb.getPlayerCostume().CostumeName);
        PopupStackCloseAll(s);
        // Press aims at the button's present position and does not scroll, unlike Buy, so the row
        // is brought into view first.
        s.ScrollTo(s.Row("BeaterShop"));
        s.Press(s.Row("BeaterShop").ButtonCostumeChange!);
        var wardrobe = PopupCostumeInventory.sharedPopupCostumeInventory!;
        Assert.True(wardrobe.isShown);
        wardrobe.Wear(s.Pdb.ArrayCostume.First(c => c.CostumeName == enumCostumeName.Beater));
        Assert.Equal(enumCostumeName.Beater, s.Pdb.getPlayerCostume().CostumeName);
        Assert.StartsWith("hero/beater_", s.Game.Engine.Hero!.spriteRenderer.sprite);
    }

    [Fact]
    public void TheDoublingIsSetByThePurchaseAndTheHelpShowsItsFigures()
    {
        using var s = new StoreGame();
        // Read before buying, because the help text must show both the old and the new damage.
        var before = s.Pdb.getPlayerDamage();
        s.Buy("ShopAtkMultiplier");
        Assert.True(s.Pdb.shopAtkMultiplier);
        var info = PopupInfoText.sharedPopupInfoText!;
        Assert.True(info.isShown);
        Assert.Contains(before.print(), info.TextInfo.text);
        Assert.Contains(s.Pdb.getPlayerDamage().print(), info.TextInfo.text);
        // This word left in the shown text would mean the new figure was not filled in.
        Assert.DoesNotContain("NumbAfter", info.TextInfo.text);
        // a bought doubling sinks to the end of the list
        Assert.Same(s.Row("ShopAtkMultiplier").gameObject, s.Row("ShopAtkMultiplier").gameObject.parent!.Children[^1]);

        PopupStackCloseAll(s);
        // The popup object is shared, so info shows the gold text after the next purchase; the old
        // percentage must be taken before it.
        float gold = s.Pdb.getMonsterGoldPlus();
        s.Buy("ShopGoldMultiplier");
        Assert.True(s.Pdb.shopGoldMultiplier);
        Assert.Contains(StoreManager.Percent(gold) + "%", info.TextInfo.text);
        Assert.Contains(StoreManager.Percent(s.Pdb.getMonsterGoldPlus()) + "%", info.TextInfo.text);
    }

    [Fact]
    public void TheFirstRefineStoneExplainsItself()
    {
        using var s = new StoreGame();
        // Cleared explicitly, so the test does not depend on the record's starting value; the
        // purchase sets it again.
        s.Pdb.tutorial_refine_stone = false;
        s.Buy("ShopRefineStone");
        Assert.True(s.Pdb.tutorial_refine_stone);
        Assert.True(PopupInfoText.sharedPopupInfoText!.isShown);
        Assert.Equal(LanguageManager.GetStringUI("Refine Stone"), PopupInfoText.sharedPopupInfoText.TextTitle.text);
    }

    /// <summary>
    /// Closes popups from the top until CloseTop reports none left, running the host after each and
    /// once more at the end so that later presses reach the list. Two open popups take 0.2 + 0.2 +
    /// 0.3 = 0.7 seconds of game time.
    /// </summary>
    private static void PopupStackCloseAll(StoreGame s)
    {
        while (GameServices.Current.Popups.CloseTop()) s.Host.RunSeconds(0.2);
        s.Host.RunSeconds(0.3);
    }
}
