/*
 * Checks the Christmas toy event: the stored string, timed production, drawing toys, rewards and
 * the event button. The state is 70 comma-separated integers in the save. Values 1 to 36 count the
 * toys of each kind, 40 and 41 hold the start and length of a production in minutes, and 51 to 62
 * mark the twelve rewards as claimed. Tests write this string and call LoadVariable, or use the
 * manager, and then read the array or the file on disk.
 */
using Quenlore.Economy;
using Quenlore.Events;
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.State;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Events;

public class ChristmasTests
{
    // off the hour, so its stamps are not the ones other clock tests watch for their one warning
    private static readonly DateTime During = new(2018, 12, 15, 9, 37, 0);

    /// <summary>
    /// Builds a full-length stored string by asking the function for the value at each index from 0
    /// to 69.
    /// </summary>
    private static string Stored(Func<int, int> value) => string.Join(",", Enumerable.Range(0, ChristmasManager.VariableCount).Select(value));

    private static ChristmasManager Manager => ChristmasManager.sharedChristmasManager!;

    /// <summary>
    /// Flushes the pending save and parses the file itself, so an assertion on the result proves
    /// that the change was written and not only held in memory.
    /// </summary>
    private static int[] OnDisk(string dataDir)
    {
        BossManager.Flush();
        var saved = SaveLoad.FromBytes(File.ReadAllBytes(Path.Combine(dataDir, "PlayerZT_0.banana")), out _)!;
        return ChristmasManager.Parse(saved.ChristmasVariables, out _);
    }

    [Fact]
    public void The_stored_string_round_trips_and_a_second_value_of_1_collects_kind_1()
    {
        string stored = Stored(i => i == 1 ? 1 : 0);
        var values = ChristmasManager.Parse(stored, out bool repaired);
        Assert.False(repaired);
        Assert.Equal(1, values[1]);
        Assert.Equal(stored, ChristmasManager.Format(values));
        // Values that must survive unchanged, among them a negative number at index 43; only some
        // fields are limited to zero and above.
        string busy = Stored(i => i switch { 3 => 4, 40 => 1_000_000, 41 => 480, 42 => 77, 43 => -5, 55 => 1, _ => 0 });
        Assert.Equal(busy, ChristmasManager.Format(ChristmasManager.Parse(busy, out repaired)));
        Assert.False(repaired);
        // An empty string is a valid fresh state: 70 zeros and no repair reported.
        Assert.Equal(new int[70], ChristmasManager.Parse("", out repaired));
        Assert.False(repaired);
    }

    [Theory]
    [InlineData("short", 1, 1)]        // ten values only: the rest are 0
    [InlineData("long", 1, 1)]         // eighty values: the extra ten are dropped
    [InlineData("words", 1, 0)]        // a value that is not a number reads as 0
    [InlineData("negative", 1, 0)]     // a count below 0 is no count
    [InlineData("claim", 1, 1)]        // a claim mark of 7 reads as claimed
    [InlineData("length", 1, 1)]       // a production of 100 minutes is not one the factory offers: cancelled
    public void A_damaged_string_is_mended_rather_than_refused(string damage, int kind, int expectedKind1)
    {
        string stored = damage switch
        {
            "short" => "0,1,0,0,0,0,0,0,0,0",
            "long" => string.Join(",", Enumerable.Range(0, 80).Select(i => i == 1 ? "1" : "0")),
            "words" => "0,x1" + Stored(i => 0)[3..],
            "negative" => Stored(i => i == 1 ? -3 : 0),
            "claim" => Stored(i => i switch { 1 => 1, 51 => 7, _ => 0 }),
            _ => Stored(i => i switch { 1 => 1, 40 => 900_000, 41 => 100, _ => 0 }),
        };
        var values = ChristmasManager.Parse(stored, out bool repaired);
        Assert.True(repaired);
        Assert.Equal(ChristmasManager.VariableCount, values.Length);
        Assert.Equal(expectedKind1, values[kind]);
        // The range end is exclusive, so this covers the twelve claim marks at 51 to 62.
        Assert.All(values[51..63], v => Assert.InRange(v, 0, 1));
        // Gives 0 for a length that is a multiple of 120 minutes, zero included, and 1 for others.
        // A length of 100 left as it was would fail here.
        Assert.Equal(0, values[41] % 120 == 0 || values[41] == 0 ? 0 : 1);
        if (damage == "claim") Assert.Equal(1, values[51]);
        if (damage == "length") Assert.Equal((0, 0), (values[40], values[41]));
        // what it mends to reads back clean
        ChristmasManager.Parse(ChristmasManager.Format(values), out bool again);
        Assert.False(again);
    }

    [Fact]
    public void A_damaged_save_string_opens_the_game_mended()
    {
        using var game = new GameFixture(During);
        // Kinds 1 and 3 keep their counts of 2 and 3. The word, the blank and the negative value
        // become 0, so two kinds count as unlocked.
        game.Pdb.ChristmasVariables = "0,2,oops,3,,-4";
        Manager.LoadVariable();
        Assert.Equal(2, Manager.HowManyHasUnlocked());
        // LoadVariable writes the mended state back: 69 commas separate 70 values.
        Assert.Equal(69, game.Pdb.ChristmasVariables.Count(c => c == ','));
    }

    [Fact]
    public void Production_runs_on_the_real_clock_across_a_restart_and_a_clock_set_back_finishes_nothing()
    {
        string data;
        using (var game = new GameFixture(During).Started())
        {
            data = game.DataDir;
            Assert.Equal(ProductionState.Idle, Manager.State);
            Assert.True(Manager.StartProduceToys(2));
            // A running production refuses a new one, and the saved length stays at 120 minutes
            // instead of becoming 240.
            Assert.False(Manager.StartProduceToys(4));
            Assert.Equal(120, OnDisk(data)[ChristmasManager.ProducingLongTime]);
        }
        using (var game = new GameFixture(During.AddMinutes(61), dataDir: data).Started())
        {
            Assert.Equal(ProductionState.Running, Manager.State);
            // After 61 of 120 minutes 59 are left; 58 is accepted too, for a minute that may pass
            // while the game starts.
            Assert.InRange(Manager.MinutesLeft, 58, 59);
            Assert.Equal("00 : 59", PopupChristmasEvent.RemainingText(59));
            Assert.Null(Manager.CollectToys());
        }
        using (var game = new GameFixture(During.AddHours(-5), dataDir: data).Started())
        {
            // the clock stands before the start: nothing has been produced, nothing can be collected
            Assert.Equal(ProductionState.Running, Manager.State);
            Assert.Equal(0f, Manager.Progress);
            // The time left is capped at the full length. Plain subtraction would give 420
            // minutes, five hours more than the production lasts.
            Assert.Equal(120, Manager.MinutesLeft);
            Assert.Null(Manager.CollectToys());
        }
        using (var game = new GameFixture(During.AddMinutes(121), dataDir: data).Started())
        {
            Assert.Equal(ProductionState.Finished, Manager.State);
            var toys = Manager.CollectToys()!;
            Assert.Single(toys);
            Assert.Null(Manager.CollectToys());
            // counted and saved at the moment of the press, before any reveal animation
            var disk = OnDisk(data);
            // The toys are returned as kind numbers from 1, which are also their indexes in the
            // stored values.
            Assert.Equal(1, disk[toys[0]]);
            // Collecting clears the start and the length, which is what makes the state idle
            // again.
            Assert.Equal((0, 0), (disk[40], disk[41]));
        }
        using (var game = new GameFixture(During.AddMinutes(200), dataDir: data).Started())
        {
            // quitting during the reveal neither lost the toy nor left it to be collected again
            Assert.Equal(ProductionState.Idle, Manager.State);
            Assert.Equal(1, Manager.HowManyHasUnlocked());
        }
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(4, 3)]
    [InlineData(8, 7)]
    [InlineData(12, 12)]
    public void Each_production_reveals_its_toys_and_duplicates_raise_counts_not_kinds(int hours, int toys)
    {
        using var game = new GameFixture(During, seed: 11).Started();
        Assert.True(Manager.StartProduceToys(hours));
        // One minute short of the end: even the shortest production stands at 119 / 120, about
        // 0.992, yet nothing can be collected.
        game.Host.Clock.Advance(TimeSpan.FromHours(hours) - TimeSpan.FromMinutes(1));
        Assert.True(Manager.Progress is > 0.99f and < 1f);
        Assert.Null(Manager.CollectToys());
        game.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        var drawn = Manager.CollectToys()!;
        Assert.Equal(toys, drawn.Length);
        Assert.All(drawn, k => Assert.InRange(k, 1, 36));
        // The counts add up to the number of toys drawn, while the unlocked kinds are only the
        // distinct ones, so a duplicate raises the first figure alone.
        Assert.Equal(toys, Enumerable.Range(1, 36).Sum(k => Manager.ChristmasVariables[k]));
        Assert.Equal(drawn.Distinct().Count(), Manager.HowManyHasUnlocked());
    }

    [Fact]
    public void Rewards_unlock_by_distinct_kinds_and_each_is_claimed_once()
    {
        using var game = new GameFixture(During).Started();
        // Ten toys but only two kinds, which is too few for the first reward. Five kinds with one
        // toy each open it below.
        game.Pdb.ChristmasVariables = Stored(i => i switch { 1 => 9, 2 => 1, _ => 0 });
        Manager.LoadVariable();
        Assert.False(Manager.CanClaim(1));
        game.Pdb.ChristmasVariables = Stored(i => i is >= 1 and <= 5 ? 1 : 0);
        Manager.LoadVariable();
        Assert.True(Manager.CanClaim(1));
        Assert.False(Manager.CanClaim(2));
        int loot = game.Pdb.playerMedalLoot;
        var lines = Manager.ClaimReward(1)!;
        Assert.Equal(loot + 5, game.Pdb.playerMedalLoot);
        Assert.Equal(5, Assert.Single(lines).quantity);
        // A second claim returns null and pays nothing, because the mark at index 51 is already
        // set.
        Assert.Null(Manager.ClaimReward(1));
        Assert.Equal(loot + 5, game.Pdb.playerMedalLoot);
        Assert.Equal(1, OnDisk(game.DataDir)[51]);
    }

    [Fact]
    public void The_last_reward_opens_with_the_36th_kind_and_gives_the_snow_costume()
    {
        using var game = new GameFixture(During).Started();
        // Seventy toys in 35 kinds open reward 11 but not 12, which waits for the missing kind.
        game.Pdb.ChristmasVariables = Stored(i => i is >= 1 and <= 35 ? 2 : 0);
        Manager.LoadVariable();
        Assert.False(Manager.CanClaim(12));
        Assert.True(Manager.CanClaim(11));
        // Written straight into the live array without LoadVariable, so CanClaim has to count the
        // kinds anew at the call.
        Manager.ChristmasVariables[36] = 1;
        Assert.True(Manager.CanClaim(12));
        Assert.NotNull(Manager.ClaimReward(12));
        Assert.Single(game.Pdb.ArrayCostume, c => c.CostumeName == Quenlore.Companions.enumCostumeName.SnowWinter);
    }

    [Theory]
    [InlineData(3, Quenlore.Equipments.enumEquipmentRarity.Rare)]
    [InlineData(7, Quenlore.Equipments.enumEquipmentRarity.Epic)]
    public void Equipment_rewards_land_in_the_inventory_and_the_save(int index, Quenlore.Equipments.enumEquipmentRarity rarity)
    {
        using var game = new GameFixture(During).Started();
        // With all 36 kinds owned both tested rewards are open, so only the equipment they give
        // differs.
        game.Pdb.ChristmasVariables = Stored(i => i is >= 1 and <= 36 ? 1 : 0);
        Manager.LoadVariable();
        int before = game.Pdb.arrayInventoryEquipment.Count;
        Assert.NotNull(Manager.ClaimReward(index));
        // New equipment is added at the end of the inventory, so the last entry is the reward.
        Assert.Equal(rarity, game.Pdb.arrayInventoryEquipment[^1].equipRarity);
        BossManager.Flush();
        var saved = SaveLoad.FromBytes(File.ReadAllBytes(Path.Combine(game.DataDir, "PlayerZT_0.banana")), out _)!;
        Assert.Equal(before + 1, saved.arrayInventoryEquipment.Count);
    }

    [Fact]
    public void Medal_items_list_one_line_per_kind_drawn()
    {
        using var game = new GameFixture(During).Started();
        // Five draws become three lines in the order of first appearance: 3 comes three times, 0
        // and 7 once each.
        var draws = new[] { 3, 3, 0, 7, 3 }.Select(d => (enumItemMedalType)d).ToList();
        var lines = new EventRewards(game.Engine).MedalItems(draws);
        Assert.Equal(["Toy Bone x3", "Whistle x1", "Toy Crab x1"], lines.Select(PopupRewardList.LineText));
        // The same call also puts the items into the player's inventory, so the lines are not
        // merely a preview.
        Assert.Equal(3, game.Pdb.ArrayItemMedal.Where(i => i.itemType == enumItemMedalType.ToyBone).Sum(i => i.quantity));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, ChristmasManager.DevHurryMinutes)]
    public void The_Y_key_hurries_production_only_in_developer_mode(bool dev, int minutesEarlier)
    {
        using var game = new GameFixture(During, dev: dev).Started();
        Manager.StartProduceToys(12);
        int start = Manager.ProductionStart;
        // Hurrying moves the stored start back by DevHurryMinutes, so more time seems to have
        // passed; outside developer mode the start stays as it was.
        game.Host.TapKey(KeyCode.Y);
        game.Host.RunFrames(2);
        Assert.Equal(start - minutesEarlier, Manager.ProductionStart);
    }

    /// <summary>
    /// The button is there on the morning of 10 December and the evening of the 24th, and gone on
    /// the morning of the 25th. The 2019 case shows that the year counts as well as the day.
    /// </summary>
    [Theory]
    [InlineData("2018-12-09T12:00:00", false)]
    [InlineData("2018-12-10T08:00:00", true)]
    [InlineData("2018-12-24T20:00:00", true)]
    [InlineData("2018-12-25T08:00:00", false)]
    [InlineData("2019-12-15T08:00:00", false)]
    public void The_event_button_shows_only_while_the_event_runs(string at, bool shown)
    {
        using var game = new GameFixture(DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture)).Started();
        Assert.Equal(shown, game.Engine.TopLeft[EventButtons.Christmas].gameObject.activeSelf);
    }
}
