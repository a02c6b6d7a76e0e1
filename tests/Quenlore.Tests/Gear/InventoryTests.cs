/*
 * Plays through the equipment popups in a running game: a slot press opens the info popup, which
 * leads on to the inventory, the refine grid or the reroll popup. Stocked supplies the same worn
 * piece and inventory to the tests, and Open presses a slot. The checks compare what the popups
 * show with the player's records, so that no piece, stone or diamond is lost or taken twice.
 * Popups opened earlier are hidden before a different slot is opened.
 */
using Quenlore.Equipments;
using Quenlore.Tests.Support;
using Quenlore.UI;
using P = Quenlore.Equipments.enumEquipmentPrefix;
using R = Quenlore.Equipments.enumEquipmentRarity;
using S = Quenlore.Equipments.enumEquipmentSuffix;

namespace Quenlore.Tests.Gear;

public class InventoryTests
{
    /// <summary>
    /// Follows the rule for crafted pieces: a suffix from Uncommon up and none on Common. No prefix
    /// is given, so a Common piece has nothing to reroll and a later prefix can only come from a
    /// reroll.
    /// </summary>
    private static Equipment Piece(string name, R rarity, int level) => EquipmentModelTests.Piece(name, rarity, P.None, rarity >= R.Uncommon ? S.Greed : S.None, level);

    /// <summary>A player at stage 200 with a Katana worn in slot 1, 30 stones and two pieces in the inventory.</summary>
    private static GameFixture Stocked(out Equipment worn, out Equipment kunai, out Equipment hammer)
    {
        var game = CraftingTests.GearGame();
        worn = Piece("Katana", R.Rare, 3);
        kunai = Piece("Kunai", R.Uncommon, 2);
        hammer = Piece("Hammer", R.Common, 5);
        game.Pdb.arrayEquipment[0] = worn;
        game.Pdb.arrayInventoryEquipment.Add(kunai);
        // The stones go in between the two pieces on purpose: the list starts as kunai, 30 stones,
        // hammer, so grouping the stones in front has real work to do.
        game.Pdb.AddRefineStone(30);
        game.Pdb.arrayInventoryEquipment.Add(hammer);
        return game;
    }

    /// <summary>
    /// The index counts from 0, so index 0 is the slot holding the Katana. The 0.3 seconds let the
    /// popup, or the locked notice for a shut slot, come up before the caller looks.
    /// </summary>
    private static void Open(GameFixture game, int slot)
    {
        Press.On(game.Host, EquipmentTab.sharedEquipmentTab!.Slots[slot]);
        game.Host.RunSeconds(0.3);
    }

    [Fact]
    public void TheInventoryShowsAllStonesAsOneTileFirst()
    {
        using var game = Stocked(out _, out var kunai, out var hammer);
        Open(game, 0);
        var info = PopupEquipmentInfo.sharedPopupEquipmentInfo!;
        Assert.True(info.isShown);
        Press.On(game.Host, info.ButtonChange);
        game.Host.RunSeconds(0.3);
        var inventory = PopupEquipmentInventory.sharedPopupEquipmentInventory!;
        Assert.True(inventory.isShown);
        // The player's list has 32 records, but the 30 stones share one entry, leaving three. The
        // saved list itself keeps every stone as its own record.
        Assert.Equal(3, inventory.Entries.Count);
        Assert.True(inventory.Entries[0].item.isRefineStone);
        Assert.Equal(30, inventory.Entries[0].quantity);
        Assert.Equal([kunai, hammer], inventory.Entries.Skip(1).Select(e => e.item));
        var tiles = inventory.InventoryContent.Tiles.Where(t => t.activeInHierarchy).Select(t => t.GetComponent<PrefabEquipmentInventory>()!).ToList();
        Assert.Equal(3, tiles.Count);
        Assert.EndsWith("x30", tiles[0].TextNama.text);
        // Stones are material only, so their tile offers no equip button.
        Assert.False(tiles[0].ButtonEquip.activeSelf);
        Assert.True(tiles[1].ButtonEquip.activeSelf);
        // the stones went to the front of the saved list, in one stable pass
        Assert.All(game.Pdb.arrayInventoryEquipment.Take(30), e => Assert.True(e.isRefineStone));
        Assert.Equal([kunai, hammer], game.Pdb.arrayInventoryEquipment.Skip(30));
    }

    [Fact]
    public void EquippingSwapsBetweenSlotAndInventoryWithoutLosingEither()
    {
        using var game = Stocked(out var worn, out var kunai, out var hammer);
        var manager = EquipmentManager.sharedEquipmentManager!;
        // into an empty slot: nothing is added to the inventory
        Open(game, 1);
        var info = PopupEquipmentInfo.sharedPopupEquipmentInfo!;
        // An empty slot draws attention to the change button and hides refining, as there is no
        // piece to refine.
        Assert.True(info.ParticleChange.activeSelf);
        Assert.False(info.ButtonRefine.activeSelf);
        Assert.True(manager.Equip(1, kunai));
        Assert.Same(kunai, game.Pdb.arrayEquipment[1]);
        // 32 records less the kunai. Nothing takes its place because the slot was empty.
        Assert.Equal(31, game.Pdb.arrayInventoryEquipment.Count);
        info.HidePopup();
        game.Host.RunSeconds(0.3);

        // over a worn piece: that piece goes to the end of the inventory, and attack follows
        Open(game, 0);
        Press.On(game.Host, info.ButtonChange);
        game.Host.RunSeconds(0.3);
        var inventory = PopupEquipmentInventory.sharedPopupEquipmentInventory!;
        var hammerTile = inventory.InventoryContent.Tiles.Select(t => t.GetComponent<PrefabEquipmentInventory>()!).First(t => t.thisEquipment == hammer);
        // Taken before the swap for comparison. By themselves the pieces differ: the Rare level 3
        // Katana has 10 × 3 × 2 = 60 attack, the Common level 5 hammer 10 × 5 = 50.
        float before = game.Pdb.getAttackEquipment();
        Press.On(game.Host, hammerTile.ButtonEquip);
        game.Host.RunSeconds(0.3);
        Assert.Same(hammer, game.Pdb.arrayEquipment[0]);
        Assert.Same(worn, game.Pdb.arrayInventoryEquipment[^1]);
        Assert.DoesNotContain(hammer, game.Pdb.arrayInventoryEquipment);
        Assert.False(inventory.isShown);
        Assert.True(info.isShown);
        // The info popup underneath must switch to the new piece; if it kept the old one, a
        // following refine or reroll would act on a piece no longer in the slot.
        Assert.Same(hammer, info.thisEquipment);
        Assert.NotEqual(before, game.Pdb.getAttackEquipment());
        Assert.Equal(hammer.SpriteName, EquipmentTab.sharedEquipmentTab!.Slots[0].FindChild("ImageWeapon")!.GetComponent<Quenlore.Platform.Image>()!.sprite);
    }

    /// <summary>
    /// The last slot asks for stage 500 and the player is at 200, so the press leads to the locked
    /// notice in place of the info popup.
    /// </summary>
    [Fact]
    public void AShutSlotNamesItsStage()
    {
        using var game = Stocked(out _, out _, out _);
        Open(game, 4);
        Assert.False(PopupEquipmentInfo.sharedPopupEquipmentInfo!.isShown);
        Assert.True(Quenlore.Progression.PopupFeatureLocked.sharedPopupFeatureLocked!.isShown);
        Assert.Contains("500", Quenlore.Progression.PopupFeatureLocked.sharedPopupFeatureLocked!.TextInfo.text);
    }

    [Fact]
    public void TheRefineGridGroupsStonesAndTheBulkButtonsTopTheChoiceUp()
    {
        using var game = Stocked(out var worn, out var kunai, out var hammer);
        Open(game, 0);
        var info = PopupEquipmentInfo.sharedPopupEquipmentInfo!;
        Press.On(game.Host, info.ButtonRefine);
        game.Host.RunSeconds(0.3);
        Assert.True(info.refineMode);
        Assert.Equal(3, info.RefineEntries.Count);
        Assert.Equal(30, info.RefineEntries[0].stones);
        Assert.True(info.HolderSelectRefineStone.activeSelf);
        var stoneTile = info.ContentRefine.Tiles[0].GetComponent<PrefabInventoryRefine>()!;
        // Each press on the shared stone tile chooses one more stone, unlike a piece's tile, which
        // is simply selected.
        for (int i = 0; i < 5; i++) Press.On(game.Host, stoneTile.gameObject);
        Assert.Equal(5, info.SelectedStones);
        Assert.Equal("5/30", stoneTile.TextCount.text);
        // The button fills the choice up to 20 in total. Five are already chosen, so 15 are added;
        // adding a full 20 would give 25.
        Press.On(game.Host, info.HolderSelectRefineStone.FindChild("ButtonSelect20")!);
        Assert.Equal(20, info.SelectedStones);
        // 20 stones from level 3 exp 0: 400 exp, four levels
        Assert.Equal((7, 0f), (worn.getLevel(true), worn.getExp(true)));
        Assert.Equal(PopupEquipmentInfo.LevelPreview, info.TextLevel.color);
        Assert.Contains("Level 7", info.TextLevel.text);
        // Up to here everything is a preview on the worn piece, and its real level and experience
        // wait for the start button.
        Assert.Equal((3, 0f), (worn.level, worn.exp));

        // choosing a piece too, then committing, removes exactly what was chosen
        var hammerTile = info.ContentRefine.Tiles.Select(t => t.GetComponent<PrefabInventoryRefine>()!).First(t => t.thisEquipment == hammer);
        Press.On(game.Host, hammerTile.gameObject);
        Assert.True(hammerTile.isSelected);
        Press.On(game.Host, info.HolderRefine.FindChild("ButtonStartRefine")!);
        game.Host.RunSeconds(0.3);
        // twenty stones make level 7; the level-5 hammer, two levels lower, then adds a quarter of 100
        Assert.Equal(7, worn.level);
        Assert.Equal(25f, worn.exp);
        // 30 owned less the 20 used. The stones and the hammer leave the inventory only at the
        // commit, while the kunai, never chosen, stays.
        Assert.Equal(10, game.Pdb.CountRefineStones());
        Assert.DoesNotContain(hammer, game.Pdb.arrayInventoryEquipment);
        Assert.Contains(kunai, game.Pdb.arrayInventoryEquipment);
        // The popup stays in refine mode for another round, so the choice must be back at zero.
        // With ten stones left the bulk buttons are hidden.
        Assert.True(info.refineMode);
        Assert.Equal(0, info.SelectedStones);
        Assert.False(info.HolderSelectRefineStone.activeSelf);
    }

    /// <summary>
    /// The chosen materials are kept on the worn piece itself, not just in the popup. If hiding did
    /// not clear them, they would still be waiting there the next time that piece was refined.
    /// </summary>
    [Fact]
    public void ChosenMaterialsAreClearedWhenThePopupHides()
    {
        using var game = Stocked(out var worn, out _, out _);
        Open(game, 0);
        var info = PopupEquipmentInfo.sharedPopupEquipmentInfo!;
        info.ShowRefineMenu();
        // A request above the stock is cut to what the player owns, here 30.
        info.SelectRefineStones(99999);
        Assert.Equal(30, worn.RefineMaterials.Count);
        // the back key closes it as the cross would
        game.Host.TapKey(Quenlore.Platform.KeyCode.Escape);
        game.Host.RunSeconds(0.3);
        Assert.False(info.isShown);
        Assert.Empty(worn.RefineMaterials);
        Assert.Equal(0, info.SelectedStones);
        Assert.Equal((3, 0f), (worn.level, worn.exp));
        // Choosing stones does not take them out of the inventory, so after cancelling all 30 are
        // still there.
        Assert.Equal(30, game.Pdb.CountRefineStones());
    }

    [Fact]
    public void ARerollChargesTwentyAndACommonPieceIsNeitherOfferedNorCharged()
    {
        using var game = Stocked(out var worn, out _, out var hammer);
        var manager = EquipmentManager.sharedEquipmentManager!;
        // Enough for one reroll at 20, leaving 10, which is too little for the second press.
        game.Pdb.playerDiamond = 30;
        Open(game, 0);
        var info = PopupEquipmentInfo.sharedPopupEquipmentInfo!;
        Assert.True(info.ButtonReroll.activeSelf);
        Press.On(game.Host, info.ButtonReroll);
        game.Host.RunSeconds(0.3);
        var reroll = PopupRerollEquipment.sharedPopupRerollEquipment!;
        Assert.True(reroll.isShown);
        // These four must survive the reroll, since only the affixes are rolled anew. They are
        // copied first because the reroll changes the same object.
        var (name, level, rarity, sprite) = (worn.nama, worn.level, worn.equipRarity, worn.SpriteName);
        Press.On(game.Host, reroll.ButtonReroll);
        game.Host.RunSeconds(0.3);
        Assert.Equal(10, game.Pdb.playerDiamond);
        Assert.Equal((name, level, rarity, sprite), (worn.nama, worn.level, worn.equipRarity, worn.SpriteName));
        // The piece began without a prefix, so having one now shows that the roll took place.
        Assert.NotEqual(P.None, worn.equipPrefix);
        // too few diamonds: the notice, nothing charged
        game.Host.RunSeconds(1.2);
        Press.On(game.Host, reroll.ButtonReroll);
        game.Host.RunSeconds(0.2);
        Assert.Equal(10, game.Pdb.playerDiamond);
        Assert.True(reroll.TextNotEnough.gameObject.activeSelf);

        // With 100 diamonds the price cannot be the reason for the refusal. A Common piece has no
        // affixes, so the manager reports that and charges nothing.
        game.Pdb.playerDiamond = 100;
        Assert.Equal(EquipmentManager.RerollResult.NothingToRoll, manager.Reroll(hammer));
        Assert.Equal(100, game.Pdb.playerDiamond);
        reroll.HidePopup();
        info.HidePopup();
        game.Host.RunSeconds(0.3);
        // The hammer goes into the empty second slot so that the info popup can be opened on it.
        // There the reroll button is missing, matching the manager's own refusal.
        manager.Equip(1, hammer);
        Open(game, 1);
        Assert.False(info.ButtonReroll.activeSelf);
    }
}
