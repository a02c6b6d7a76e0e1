/*
 * Drives the costume wardrobe through a running game: open the popup from the gear tab's costume
 * slot, press a tile's change button, then compare the popup, the tab, the hero and the player
 * record. Each test starts its own game, the first three through CraftingTests.GearGame, which
 * leaves the gear tab open as the slot press needs. The last test starts the game on chosen dates
 * instead and checks the seasonal presents.
 */
using Quenlore.Companions;
using Quenlore.Equipments;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.Gear;

public class CostumeTests
{
    /// <summary>
    /// The press only starts the opening, so 0.3 seconds of game time run before the popup is read.
    /// The gear tab must already be selected.
    /// </summary>
    private static PopupCostumeInventory OpenFromTheSlot(GameFixture game)
    {
        Press.On(game.Host, EquipmentTab.sharedEquipmentTab!.CostumeSlot);
        game.Host.RunSeconds(0.3);
        var popup = PopupCostumeInventory.sharedPopupCostumeInventory!;
        Assert.True(popup.isShown);
        return popup;
    }

    /// <summary>
    /// The tile list can hold switched-off tiles, so they are filtered out first. That makes index
    /// 0 and ^1 mean the first and last tile the player sees.
    /// </summary>
    private static List<PrefabCostumeInventory> Tiles(PopupCostumeInventory popup) =>
        popup.InventoryContent.Tiles.Where(t => t.activeSelf).Select(t => t.GetComponent<PrefabCostumeInventory>()!).ToList();

    [Fact]
    public void WithOneCostumeTheBonusIsNothingAndItsTileIsActive()
    {
        using var game = CraftingTests.GearGame();
        var popup = OpenFromTheSlot(game);
        Assert.Equal(LanguageManager.GetStringUI("Costumes Owned") + " : 1", popup.TextCostumeOwned.text);
        Assert.Equal(LanguageManager.GetStringUI("ATK Bonus") + " +0%", popup.TextCostumeATK.text);
        var tiles = Tiles(popup);
        Assert.True(tiles[0].TextActive.gameObject.activeSelf);
        Assert.False(tiles[0].ButtonChange.activeSelf);
        // the wardrobe's free jacket waits at the end
        Assert.Equal(enumCostumeName.BlueJacket, tiles[^1].thisCostume!.CostumeName);
        Assert.DoesNotContain(game.Pdb.ArrayCostume, c => c.CostumeName == enumCostumeName.BlueJacket);
    }

    [Fact]
    public void ASecondCostumeShowsFirstAddsTenPercentAndWearingItChangesTheHeroineAtOnce()
    {
        using var game = CraftingTests.GearGame();
        var wardrobe = CostumeManager.sharedCostumeManager!;
        SaveFixtures.Give(game.Pdb);
        var before = game.Pdb.getPlayerDamage();
        var ninja = wardrobe.GrantCostume(enumCostumeName.SmallNinja);
        // granted twice, still one record
        Assert.Same(ninja, wardrobe.GrantCostume(enumCostumeName.SmallNinja));
        Assert.Equal(2, game.Pdb.ArrayCostume.Count);
        // Nothing has been put on through the popup yet, so the rise comes from owning a second
        // costume.
        Assert.True(game.Pdb.getPlayerDamage() > before);

        var popup = OpenFromTheSlot(game);
        Assert.Equal(LanguageManager.GetStringUI("ATK Bonus") + " +10%", popup.TextCostumeATK.text);
        var first = Tiles(popup)[0];
        Assert.Same(ninja, first.thisCostume);
        Press.On(game.Host, first.ButtonChange);
        game.Host.RunSeconds(0.3);
        Assert.False(popup.isShown);
        Assert.Same(ninja, game.Pdb.playerCostume);
        Assert.Equal(ninja.SpriteName, EquipmentTab.sharedEquipmentTab!.ImageCostume.sprite);
        Assert.StartsWith("hero/shinzo", game.Engine.Hero!.spriteRenderer.sprite);
        // the worn link survives the save
        Quenlore.State.BossManager.SaveGame(0);
        // Flush comes before the load so that the file read back holds this save. The load builds
        // a separate player record, hence the comparison by name instead of by reference.
        Quenlore.State.BossManager.Flush();
        var saved = Quenlore.State.SaveLoad.LoadGame(Quenlore.State.SaveLoad.FileNameForSlot(0), game.DataDir)!;
        Assert.Equal(enumCostumeName.SmallNinja, saved.getPlayerCostume().CostumeName);
    }

    [Fact]
    public void TakingTheFreeJacketAddsAndWearsIt()
    {
        using var game = CraftingTests.GearGame();
        var popup = OpenFromTheSlot(game);
        Press.On(game.Host, Tiles(popup)[^1].ButtonChange);
        game.Host.RunSeconds(0.3);
        Assert.Equal(enumCostumeName.BlueJacket, game.Pdb.getPlayerCostume().CostumeName);
        Assert.Equal(2, game.Pdb.ArrayCostume.Count);
        // Showing the popup again refills its tiles. The jacket now counts as owned, so no unowned
        // offer may remain among them.
        popup.ShowPopup();
        Assert.DoesNotContain(Tiles(popup), t => !game.Pdb.ArrayCostume.Contains(t.thisCostume!));
    }

    /// <summary>
    /// The rows sit on the edges of the gift periods: 24 December brings nothing, 25 and 31
    /// December bring the same costume, and 1 February is past the one given on 28 January.
    /// </summary>
    [Theory]
    [InlineData(2026, 12, 25, enumCostumeName.RedSanta)]
    [InlineData(2026, 12, 31, enumCostumeName.RedSanta)]
    [InlineData(2027, 1, 28, enumCostumeName.LuckyFighter)]
    [InlineData(2026, 12, 24, null)]
    [InlineData(2027, 2, 1, null)]
    public void TheSeasonalPresentsComeOnTheirDaysOnce(int year, int month, int day, enumCostumeName? expected)
    {
        using var game = new GameFixture(start: new DateTime(year, month, day, 12, 0, 0)).Started();
        game.Host.RunSeconds(1.5);
        Assert.Equal(expected != null, expected is { } c && game.Pdb.ArrayCostume.Exists(x => x.CostumeName == c));
        // Null is right in every row: on a gift day because the present was already handed over
        // during the 1.5 seconds, on other days because none is due.
        Assert.Null(CostumeManager.sharedCostumeManager!.DueSeasonalGift(new DateTime(year, month, day)));
        Assert.False(PopupCostumeInventory.sharedPopupCostumeInventory!.isShown);
    }
}
