/*
 * Covers the Lunar New Year event: pig medals dropped by bosses, the days it is open, and the
 * hanging decorations that swing during a dash. Medal tests use a fixed seed and many rolls,
 * checking a range or whether any dropped at all. Swing tests raise the dash event themselves and
 * run the host for set times, so their waits depend on the one-second delay before the swing.
 */
using Quenlore.Events;
using Quenlore.Platform;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Events;

public class LunarNewYearTests
{
    private static readonly DateTime DuringEvent = new(2019, 1, 29, 10, 0, 0);
    private const string PigMedal = "Year 2019 Pig Medal";

    /// <summary>
    /// Nothing drops below stage 200, where the chance starts at 11 in a thousand; it reaches its
    /// ceiling of 48 at stage 959.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(199, 0)]
    [InlineData(200, 11)]
    [InlineData(500, 26)]
    [InlineData(958, 47)]
    [InlineData(959, 48)]
    [InlineData(100_000, 48)]
    public void Pig_medal_chance_per_thousand_by_stage(int stage, int chance) =>
        Assert.Equal(chance, LunarNewYearManager.PigMedalChance(stage));

    [Theory]
    [InlineData(199, false)]
    [InlineData(200, true)]
    public void Bosses_give_the_pig_medal_in_place_of_the_loot_from_stage_200_only(int stage, bool drops)
    {
        using var game = new GameFixture(DuringEvent, seed: 7).Started();
        game.Pdb.playerCurrentStage = stage;
        // Kept to show later that a pig medal does not also count as ordinary loot.
        int loot = game.Pdb.playerMedalLoot;
        int given = 0;
        for (int i = 0; i < 2000; i++)
            if (game.Engine.Events.AskEventMedalDrop()) given++;
        if (!drops)
        {
            Assert.Equal(0, given);
            return;
        }
        // 11 in a thousand: about 22 of 2000, never none and never most
        Assert.InRange(given, 8, 45);
        // every pig given is one more copy in the collection, and the ordinary loot count never moved
        Assert.Equal(given, game.Pdb.ArrayMedal.Where(m => m.nama == PigMedal).Sum(m => m.stack));
        Assert.Equal(loot, game.Pdb.playerMedalLoot);
    }

    [Theory]
    [InlineData("2019-01-27T12:00:00", false)]
    [InlineData("2019-01-28T00:10:00", true)]
    [InlineData("2019-01-31T23:00:00", true)]
    [InlineData("2019-02-01T00:10:00", false)]
    public void Decorations_hang_and_pigs_drop_only_on_the_event_days(string at, bool open)
    {
        var now = DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture);
        using var game = new GameFixture(now, seed: 3).Started();
        var lunar = LunarNewYearManager.sharedLunarNewYearManager!;
        Assert.Equal(open, lunar.HolderLunarDecoration.activeInHierarchy);
        // A stage far past the ceiling gives 48 in a thousand, so 500 rolls on an open day
        // practically cannot all miss.
        game.Pdb.playerCurrentStage = 2000;
        bool any = false;
        // The |= still makes the call after a first success, so all 500 rolls take place.
        for (int i = 0; i < 500; i++) any |= lunar.canPlayerGetEventPigMedal();
        Assert.Equal(open, any);
    }

    [Fact]
    public void A_dash_swings_both_decorations_out_after_a_second_and_back_when_it_ends()
    {
        using var game = new GameFixture(DuringEvent).Started();
        var lunar = LunarNewYearManager.sharedLunarNewYearManager!;
        game.Engine.Events.RaiseDashChanged(true);
        // Just short of the one-second delay, so nothing may have moved yet.
        game.Host.RunSeconds(0.9);
        Assert.Equal(0f, lunar.LunarDecoration_1.localRotation, 2);
        // At 1.7 seconds in total the swing has had 0.7 seconds, enough to reach its full angle.
        game.Host.RunSeconds(0.8);
        Assert.Equal(LunarNewYearManager.SwingAngle, lunar.LunarDecoration_1.localRotation, 1);
        Assert.Equal(LunarNewYearManager.SwingAngle, lunar.LunarDecoration_2.localRotation, 1);
        game.Engine.Events.RaiseDashChanged(false);
        // The way back has no delay, so 0.7 seconds is enough to hang straight again.
        game.Host.RunSeconds(0.7);
        Assert.Equal(0f, lunar.LunarDecoration_1.localRotation, 1);
        Assert.False(lunar.rotateState);
    }

    [Fact]
    public void A_dash_that_ends_within_the_delay_leaves_no_decoration_swung()
    {
        using var game = new GameFixture(DuringEvent).Started();
        var lunar = LunarNewYearManager.sharedLunarNewYearManager!;
        game.Engine.Events.RaiseDashChanged(true);
        game.Host.RunSeconds(0.4);
        game.Engine.Events.RaiseDashChanged(false);
        // Long enough for the delay and a full swing, so a swing still pending from the ended dash
        // would show up.
        game.Host.RunSeconds(3);
        Assert.Equal(0f, lunar.LunarDecoration_1.localRotation, 2);
        Assert.Equal(0f, lunar.LunarDecoration_2.localRotation, 2);
    }
}
