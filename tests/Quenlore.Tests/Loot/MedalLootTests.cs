/*
 * Pins down the medal loot tables, the drop chance and the stages that may drop. Most tests call
 * functions that take the draw as an argument, so intervals and limits are checked exactly,
 * without chance. The remaining ones seed GameRandom and compare frequencies over many rolls with
 * a tolerance. A loot is a draw from 0 up to a range set by the highest stage, mapped to a kind by
 * intervals.
 */
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.State;
using static Quenlore.Medals.MedalKind;

namespace Quenlore.Tests.Loot;

public class MedalLootTests
{
    /// <summary>
    /// Walks through every possible draw below the range, so the set is exactly what the table can
    /// give at that stage.
    /// </summary>
    private static HashSet<MedalKind> KindsAt(int highest)
    {
        var kinds = new HashSet<MedalKind>();
        for (int d = 0; d < PlayerDatabase.MedalLootDrawRange(highest); d++) kinds.Add(PlayerDatabase.MedalLootKindAt(highest, d));
        return kinds;
    }

    /// <summary>
    /// The rows sit on both sides of each step: 20 and 21, 39 and 40, 89 and 90, 124 and 125.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(20, 60)]
    [InlineData(21, 80)]
    [InlineData(39, 80)]
    [InlineData(40, 161)]
    [InlineData(89, 161)]
    [InlineData(90, 201)]
    [InlineData(124, 201)]
    [InlineData(125, 220)]
    [InlineData(5000, 220)]
    public void The_draw_widens_with_the_highest_stage(int highest, int range) =>
        Assert.Equal(range, PlayerDatabase.MedalLootDrawRange(highest));

    /// <summary>
    /// Joining is not for good: Crocodile is in the table at 20, gone from 21 to 39 and back at 40.
    /// </summary>
    [Theory]
    [InlineData(20, Crocodile, true)]
    [InlineData(20, Cat, false)]
    [InlineData(20, Dog, false)]
    [InlineData(21, Crocodile, false)]
    [InlineData(21, Cat, true)]
    [InlineData(39, Crocodile, false)]
    [InlineData(39, Lion, false)]
    [InlineData(40, Crocodile, true)]
    [InlineData(40, Giraffe, true)]
    [InlineData(89, Chicken, false)]
    [InlineData(90, Cow, true)]
    [InlineData(124, YinFish, false)]
    [InlineData(125, YinFish, true)]
    [InlineData(125, YangFish, true)]
    [InlineData(125, Dalmatian, false)] // only through its own rare draw
    [InlineData(9999, EventPig, false)]
    public void Kinds_join_and_leave_at_their_stage(int highest, MedalKind kind, bool drawn) =>
        Assert.Equal(drawn, KindsAt(highest).Contains(kind));

    /// <summary>
    /// Checks first and last draws of the intervals, where an off-by-one would show. At stage 20
    /// Hamster has 0 to 9, so 10 is already Crocodile.
    /// </summary>
    [Theory]
    [InlineData(20, 0, Hamster)]
    [InlineData(20, 9, Hamster)]
    [InlineData(20, 10, Crocodile)]
    [InlineData(20, 59, Tortoise)]
    [InlineData(30, 79, Tortoise)]
    [InlineData(40, 80, Lion)]
    [InlineData(40, 149, Whale)]
    [InlineData(40, 150, Giraffe)]
    [InlineData(40, 160, Giraffe)]
    [InlineData(100, 159, Giraffe)]
    [InlineData(100, 160, Chicken)]
    [InlineData(100, 200, Cow)]
    [InlineData(125, 199, Cow)]
    [InlineData(125, 200, YinFish)]
    [InlineData(125, 219, YangFish)]
    public void Each_draw_falls_in_its_interval(int highest, int draw, MedalKind kind) =>
        Assert.Equal(kind, PlayerDatabase.MedalLootKindAt(highest, draw));

    /// <summary>
    /// Ten draws is the normal width. Ranges of 161 and 201 have one draw over, which goes to the
    /// last kind: Giraffe at 40, then Cow at 100, when Giraffe falls back to 10. At 125 the range
    /// of 220 divides evenly among 22 kinds.
    /// </summary>
    [Theory]
    [InlineData(20, Tortoise, 10)]
    [InlineData(40, Giraffe, 11)]
    [InlineData(40, Whale, 10)]
    [InlineData(100, Cow, 11)]
    [InlineData(100, Giraffe, 10)]
    [InlineData(125, Cow, 10)]
    [InlineData(125, YangFish, 10)]
    public void Intervals_have_their_width(int highest, MedalKind kind, int width)
    {
        int n = 0;
        for (int d = 0; d < PlayerDatabase.MedalLootDrawRange(highest); d++)
            if (PlayerDatabase.MedalLootKindAt(highest, d) == kind) n++;
        Assert.Equal(width, n);
    }

    [Theory]
    [InlineData(20, new[] { Hamster, Crocodile, Bunny, Horse, Panda, Tortoise })]
    [InlineData(125, new[] { Cat, Dalmatian, YinFish, YangFish, Cow })]
    public void Random_loot_reaches_every_kind_of_its_table_including_the_last(int highest, MedalKind[] expected)
    {
        // The generator is shared static state, so seeding it right before the draws makes the
        // counts repeatable.
        GameRandom.Seed(7);
        var pdb = new PlayerDatabase { achievementHighestStage = highest };
        var seen = new Dictionary<string, int>();
        const int draws = 30000;
        for (int i = 0; i < draws; i++)
        {
            string nama = pdb.GetRandomMedalLoot().nama;
            seen[nama] = seen.GetValueOrDefault(nama) + 1;
        }
        foreach (var kind in expected) Assert.True(seen.ContainsKey(new Medal(kind).nama), kind + " never came");
        Assert.DoesNotContain(new Medal(EventPig).nama, seen.Keys);
        if (highest <= 20)
        {
            // six kinds of equal width: the last one gets its full share (a closed upper bound would starve it)
            double tortoise = seen[new Medal(Tortoise).nama] / (double)draws;
            // A sixth of 30000 is 5000, and the tolerance allows 450 either way.
            Assert.InRange(tortoise, 1 / 6.0 - 0.015, 1 / 6.0 + 0.015);
        }
        else
        {
            double dalmatian = seen[new Medal(Dalmatian).nama] / (double)draws;
            // Dalmatian comes about once in 255 loots, near 118 times in 30000. So rare a count
            // scatters more, hence the wide band of roughly 71 to 164.
            Assert.InRange(dalmatian, 1 / 255.0 * 0.6, 1 / 255.0 * 1.4);
        }
    }

    /// <summary>
    /// The chance is stage × 400 / highest, held at 100: 10 of 100 gives 40, and 33 of 140 gives
    /// 94.3, kept as 94. From a quarter of the highest stage on, the drop is certain.
    /// </summary>
    [Theory]
    [InlineData(10, 100, 40)]
    [InlineData(25, 100, 100)]
    [InlineData(24, 100, 96)]
    [InlineData(1, 100, 4)]
    [InlineData(100, 100, 100)]
    [InlineData(101, 100, 100)]
    [InlineData(33, 140, 94)]
    [InlineData(1, 1, 100)]
    public void The_drop_chance_follows_the_share_of_the_highest_stage(int stage, int highest, int chance)
    {
        var pdb = new PlayerDatabase { playerCurrentStage = stage, achievementHighestStage = highest };
        Assert.Equal(chance, pdb.getChanceDropMedal());
    }

    /// <summary>
    /// The comparison is strict, so a chance of 40 covers the forty draws 0 to 39 and a chance of 0
    /// covers none.
    /// </summary>
    [Theory]
    [InlineData(39, 40, true)]
    [InlineData(40, 40, false)]
    [InlineData(0, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(99, 100, true)]
    [InlineData(99, 400, true)]
    public void A_draw_below_the_chance_drops(int draw, int chance, bool drops) =>
        Assert.Equal(drops, PlayerDatabase.MedalLootDropsOn(draw, chance));

    [Fact]
    public void A_forty_percent_chance_drops_forty_times_in_a_hundred()
    {
        GameRandom.Seed(3);
        var pdb = new PlayerDatabase { playerCurrentStage = 10, achievementHighestStage = 100 };
        const int rolls = 200000;
        int drops = 0;
        for (int i = 0; i < rolls; i++)
            if (pdb.RollMedalLootDrop()) drops++;
        // Counting the draw equal to the chance as a hit would give 41 %, which falls outside this
        // narrow band; 200000 rolls keep the scatter well inside it.
        Assert.InRange(drops / (double)rolls, 0.397, 0.403);
    }

    /// <summary>
    /// Stage 0 divides by five as well but must not count.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(10, true)]
    [InlineData(7, false)]
    [InlineData(4, false)]
    [InlineData(9, false)]
    [InlineData(0, false)]
    public void Only_every_fifth_stage_boss_may_drop(int stage, bool drops) =>
        Assert.Equal(drops, PlayerDatabase.IsMedalLootStage(stage));
}
