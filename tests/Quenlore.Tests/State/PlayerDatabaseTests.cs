/*
 * Checks the player record in memory, without files: its defaults, its small lookups and above all
 * ResetTemporaryVariables, the repair that brings an incomplete record into a playable shape.
 * NewGame gives a record that has been through ctr and then the repair. Tests of the repair itself
 * mostly skip ctr: they fill a bare PlayerDatabase with missing, short or oversized lists and call
 * the repair directly. Each test builds its own record, so none depends on another.
 */
using Quenlore.Companions;
using Quenlore.Core;
using Quenlore.Economy;
using Quenlore.Equipments;
using Quenlore.Medals;
using Quenlore.Progression;
using Quenlore.State;

namespace Quenlore.Tests.State;

public class PlayerDatabaseTests
{
    /// <summary>
    /// The constructor alone is not enough: it leaves the achievement list empty, so ctr has to
    /// run, and the repair follows it.
    /// </summary>
    private static PlayerDatabase NewGame()
    {
        var pdb = new PlayerDatabase();
        pdb.ctr();
        pdb.ResetTemporaryVariables();
        return pdb;
    }

    [Fact]
    public void A_new_game_starts_with_the_defaults_and_wears_the_default_costume_on_first_ask()
    {
        var pdb = NewGame();

        Assert.Equal(93, pdb.ArrayAchievement.Count);
        // Achievements stand in id order, so the entry at position n has id n, from 0 to 92.
        Assert.Equal(Enumerable.Range(0, 93), pdb.ArrayAchievement.Select(a => (int)a.typeAchievement));
        Assert.Equal(5.0, (double)pdb.playerGold);
        Assert.Equal(1, pdb.playerCurrentStage);
        Assert.Equal(1, pdb.playerCurrentMiniStage);
        Assert.True(pdb.autoProgress);
        Assert.Equal(["open", "locked", "locked", "locked"], pdb.arrayStringMedalTeam);
        Assert.Empty(pdb.ArrayMedal);
        Assert.Empty(pdb.ArrayCostume);
        Assert.Equal(4, pdb.arrayEquipment.Length);
        Assert.Equal(20, pdb.HalloweenVariables.Length);
        Assert.True(pdb.canReorderInventoryEquipment);

        // This getter changes the record: the costume list is empty until the first ask, which
        // adds the default costume. The second ask must return the same object and add nothing.
        var worn = pdb.getPlayerCostume();
        Assert.Equal("Pink Tolva", worn.nama);
        Assert.Same(worn, Assert.Single(pdb.ArrayCostume));
        Assert.Same(worn, pdb.getPlayerCostume());
    }

    [Fact]
    public void A_worn_costume_without_a_name_is_replaced_by_the_default()
    {
        var pdb = NewGame();
        // A blank costume stands for one whose name was lost; it counts as wearing none.
        pdb.playerCostume = new Costume();

        var worn = pdb.getPlayerCostume();

        Assert.Equal(enumCostumeName.PinkTolva, worn.CostumeName);
        // The replacement is stored in the record and not just returned, so a later save would
        // hold it.
        Assert.Same(worn, pdb.playerCostume);
        Assert.Single(pdb.ArrayCostume);
    }

    /// <summary>
    /// Missing places are filled with "locked", except that an empty list gets "open" first. So
    /// "Dog,Cat" alone gains three locked squads and no open one, while a list of five stays at
    /// five.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new[] { "open", "locked", "locked", "locked" })]
    [InlineData(new[] { "Dog,Cat" }, new[] { "Dog,Cat", "locked", "locked", "locked" })]
    [InlineData(new[] { "Dog", "open" }, new[] { "Dog", "open", "locked", "locked" })]
    [InlineData(new[] { "a", "open", "locked", "locked" }, new[] { "a", "open", "locked", "locked" })]
    [InlineData(new[] { "a", "b", "c", "d", "e" }, new[] { "a", "b", "c", "d", "e" })]
    public void The_repair_pads_the_squads_to_four_and_never_drops_one(string[] saved, string[] repaired)
    {
        var pdb = new PlayerDatabase { arrayStringMedalTeam = saved.ToList() };
        pdb.ResetTemporaryVariables();
        Assert.Equal(repaired, pdb.arrayStringMedalTeam);
    }

    [Fact]
    public void Side_job_achievements_are_added_only_to_a_record_that_has_none()
    {
        var old = new PlayerDatabase();
        // Ids 0 to 85 make 86 records; the repair has to append the seven from 86 to 92, in order.
        for (int id = 0; id < 86; id++) old.ArrayAchievement.Add(new Achievement((enumAchievement)id));
        old.ResetTemporaryVariables();
        Assert.Equal(Enumerable.Range(0, 93), old.ArrayAchievement.Select(a => (int)a.typeAchievement));

        // One side-job achievement is enough to count as having them, so the other six are not
        // filled in and the count stays at 2.
        var withOne = new PlayerDatabase();
        withOne.ArrayAchievement.Add(new Achievement(enumAchievement.gold_1));
        withOne.ArrayAchievement.Add(new Achievement(enumAchievement.clearSideJob_3));
        withOne.ResetTemporaryVariables();
        Assert.Equal(2, withOne.ArrayAchievement.Count);
    }

    /// <summary>
    /// Below mini stage nine a request to turn it off has no effect: 8 with false still reads true,
    /// while 9 with false reads false.
    /// </summary>
    [Theory]
    [InlineData(8, true, true)]
    [InlineData(8, false, true)]
    [InlineData(9, false, false)]
    [InlineData(10, false, false)]
    [InlineData(1, true, true)]
    public void Automatic_progress_can_be_turned_off_only_from_mini_stage_nine(int miniStage, bool asked, bool result)
    {
        var pdb = NewGame();
        pdb.playerCurrentMiniStage = miniStage;
        pdb.setAutoProgress(asked);
        Assert.Equal(result, pdb.getAutoProgress());
    }

    [Fact]
    public void Keyed_slots_are_found_by_exact_key_and_set_in_place()
    {
        var pdb = NewGame();
        // An unknown key is no error: the number reads as 0 and the slot as null.
        Assert.Equal(0, pdb.GetIntSaveObject("coins"));
        Assert.Null(pdb.GetSaveObject("coins"));

        pdb.SetSaveObject("coins", 3);
        pdb.SetSaveObject("coins", 7);

        // The second set must reuse the slot; a duplicate would make this fail even if the value
        // read back were 7.
        var slot = Assert.Single(pdb.ArrayObjectSaved);
        Assert.Equal(7, slot.dataInt);
        Assert.Equal(7, pdb.GetIntSaveObject("coins"));
        // Keys differ by case, so "Coins" is a different, unset key.
        Assert.Equal(0, pdb.GetIntSaveObject("Coins"));
    }

    [Fact]
    public void A_medal_is_found_by_its_name_key_first_match_first()
    {
        var pdb = NewGame();
        var dog = new Medal(MedalKind.Dog);
        pdb.ArrayMedal.Add(new Medal(MedalKind.Cat));
        pdb.ArrayMedal.Add(dog);
        pdb.ArrayMedal.Add(new Medal(MedalKind.Dog));

        // Two medals share this name, so the check is on the object itself: the one added first
        // must win.
        Assert.Same(dog, pdb.getMedalByName(dog.nama));
        Assert.Null(pdb.getMedalByName("No Such Medal"));
        Assert.Null(pdb.getMedalByName(""));
    }

    [Fact]
    public void The_repair_ends_timed_skill_bonuses_and_invalidates_the_caches()
    {
        var pdb = NewGame();
        // The values below are the opposite of what the repair should leave, so none of the checks
        // can pass unless it acts.
        pdb.skillRoarNumber = 0.5f;
        pdb.skillEnhancedWeaponsNumber = 30f;
        pdb.skillPowersurgeNumber = 0.2f;
        pdb.storeAttackNumber = true;
        pdb.storeEquipmentNumber = true;
        pdb.canReorderInventoryEquipment = false;

        pdb.ResetTemporaryVariables();

        Assert.Equal(0f, pdb.skillRoarNumber);
        Assert.Equal(0f, pdb.skillEnhancedWeaponsNumber);
        Assert.Equal(0f, pdb.skillPowersurgeNumber);
        Assert.False(pdb.storeAttackNumber);
        Assert.False(pdb.storeEquipmentNumber);
        Assert.True(pdb.canReorderInventoryEquipment);
    }

    [Fact]
    public void The_repair_creates_missing_lists_and_keeps_equipment_beyond_the_fourth_slot()
    {
        var extra = new Equipment { nama = "Katana", level = 3 };
        // Nulls stand for lists a loaded record may lack; HalloweenVariables is too short and
        // arrayEquipment too long.
        var pdb = new PlayerDatabase
        {
            ArrayJob = null!, ArrayShopItem = null!, ArrayItemMedal = null!, ArrayCostume = null!, arrayInventoryEquipment = null!,
            arrayStringMedalTeam = null!, ArrayMedal = null!, ArrayGuardian = null!, ArrayObjectSaved = null!,
            ChristmasVariables = null!, activeTab = null!, HalloweenVariables = [1, 2],
            arrayEquipment = [null, new Equipment(), null, null, null, extra],
        };

        pdb.ResetTemporaryVariables();

        Assert.Empty(pdb.ArrayJob);
        Assert.Empty(pdb.ArrayShopItem);
        Assert.Empty(pdb.ArrayItemMedal);
        Assert.Empty(pdb.ArrayCostume);
        Assert.NotNull(pdb.ArrayMedal);
        Assert.NotNull(pdb.ArrayGuardian);
        Assert.NotNull(pdb.ArrayObjectSaved);
        Assert.Equal("", pdb.ChristmasVariables);
        Assert.Equal("", pdb.activeTab);
        // The two stored values keep their places and 18 zeros fill the array up to 20.
        Assert.Equal(new[] { 1, 2 }.Concat(new int[18]), pdb.HalloweenVariables);
        Assert.Equal(4, pdb.arrayEquipment.Length);
        Assert.NotNull(pdb.arrayEquipment[1]);
        // Of the six equipment entries, the first four stay, the null at index 4 is dropped and
        // the item at index 5 moves to the inventory, so the cut to four loses no equipment.
        Assert.Same(extra, Assert.Single(pdb.arrayInventoryEquipment));
        Assert.Equal(4, pdb.arrayStringMedalTeam.Count);
    }
}
