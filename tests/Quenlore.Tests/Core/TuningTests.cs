/*
 * Pins the game's tuning values: gold from hit points, play area height, the disabled button
 * colour and the set bonus tables. These are plain calls compared with fixed numbers. The
 * developer switches are static state shared with other tests, so they have a class of their own
 * that runs in a collection and restores DevMode at the end.
 */
using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Platform;

namespace Quenlore.Tests.Core;

public class TuningTests
{
    /// <summary>
    /// Gold never drops below 1, so 10, 14 and 15 hit points all give 1, while 30 gives 2, or 4 for
    /// a boss. In the large rows 2e299 is held as 200 with 297 zeros, because the zero count stays
    /// a multiple of three.
    /// </summary>
    [Theory]
    [InlineData(10, 0, false, 1, 0)] // 10 / 15 is below 1
    [InlineData(14, 0, false, 1, 0)]
    [InlineData(15, 0, false, 1, 0)]
    [InlineData(30, 0, false, 2, 0)]
    [InlineData(30, 0, true, 4, 0)]
    [InlineData(1500, 0, false, 100, 0)]
    [InlineData(3, 300, false, 200, 297)] // 3e300 / 15 = 2e299
    [InlineData(3, 300, true, 400, 297)]
    public void Gold_is_a_fifteenth_of_the_hit_points_doubled_for_bosses(double hp, int zeros, bool isBoss, double gold, int goldZeros)
    {
        double_zelto result = Tuning.getFormulaGoldFromHP(new double_zelto(hp, zeros), isBoss);
        Assert.Equal(goldZeros, result._ZeroCount);
        Assert.Equal(gold, result._Value, 1e-9);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 4)]
    public void Gold_of_a_monster_comes_from_its_starting_hit_points(bool isBoss, double gold)
    {
        // HP and MaxHP differ on purpose: a formula that read the current 1 hit point could not
        // reach the expected 2 or 4.
        var monster = new Monster { HP = 1, MaxHP = 30, isBoss = isBoss };
        Assert.Equal(gold, Tuning.getFormulaGoldFromHP(monster)._Value);
    }

    [Fact]
    public void Gold_of_a_large_enemy_keeps_its_fraction()
    {
        // 1e12 / 15 is about 66.67 × 10^9, and the third suffix, c, stands for 10^9. Rounding to
        // whole groups would lose the .67.
        double_zelto result = Tuning.getFormulaGoldFromHP(1e12, isBoss: false);
        Assert.Equal("66.67c", NumberText.Format(result._Value, result._ZeroCount, scientific: false));
    }

    /// <summary>
    /// Both 16:9 sizes give 360. The wider 2340 × 1080 and the upright 1080 × 1920 both give 400,
    /// so the height does not simply grow or shrink with the aspect ratio.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 360)]
    [InlineData(1280, 720, 360)]
    [InlineData(2340, 1080, 400)]
    [InlineData(1080, 1920, 400)]
    public void Play_area_height_by_screen_shape(float width, float height, float expected) =>
        Assert.Equal(expected, Tuning.GetSceneHeight(width, height));

    [Fact]
    public void The_letterboxed_design_canvas_gets_the_tall_play_area() => Assert.Equal(400f, Tuning.GetSceneHeight());

    [Fact]
    public void Disabled_buttons_are_dark_grey_at_80_percent()
    {
        Assert.Equal(Misc.GetColor(60, 60, 60, 0.8f), Tuning.colorButtonDisable);
        // The literal bytes keep the check meaningful if GetColor changes, since the line above
        // would then move on both sides.
        Assert.Equal(new Rgba(60, 60, 60, 204), Tuning.colorButtonDisable);
    }

    [Fact]
    public void Set_bonus_tables_have_a_step_per_worn_slot()
    {
        Assert.Equal([12, 25, 50, 100, 150], Tuning.sharpWeaponSetBonus.ToArray());
        Assert.Equal([10, 20, 40, 80, 120], Tuning.bluntWeaponSetBonus.ToArray());
        Assert.Equal([6, 12, 18, 25, 30], Tuning.pocketWeaponSetBonus.ToArray());
    }
}

[Collection(CoreGlobalsCollection.Name)]
public class TuningDeveloperSwitchTests
{
    /// <summary>
    /// Pairs of reader and writer let one loop put every listed switch through the same steps. A
    /// switch without a row here is not tested.
    /// </summary>
    private static readonly (Func<bool> read, Action<bool> write)[] switches =
    [
        (() => Tuning.IsDebugMode, v => Tuning.IsDebugMode = v),
        (() => Tuning.DisableSaveGame, v => Tuning.DisableSaveGame = v),
        (() => Tuning.DisableLoadGame, v => Tuning.DisableLoadGame = v),
        (() => Tuning.ShowFPS, v => Tuning.ShowFPS = v),
    ];

    [Fact]
    public void Developer_switches_start_off_and_turn_on_only_in_dev_mode()
    {
        bool devBefore = Tuning.DevMode;
        try
        {
            Tuning.DevMode = false;
            foreach (var (read, write) in switches)
            {
                Assert.False(read());
                write(true);
                Assert.False(read());
            }

            Tuning.DevMode = true;
            foreach (var (read, write) in switches)
            {
                write(true);
                Assert.True(read());
            }

            // leaving dev mode turns them all off again
            Tuning.DevMode = false;
            // Nothing has written false since the switches were turned on, so the false read here
            // comes from DevMode alone.
            foreach (var (read, _) in switches) Assert.False(read());
        }
        finally
        {
            // DevMode goes on first so that the writes of false work on switches that can be
            // changed, and its earlier value is restored last. This also runs after a failed
            // assertion.
            Tuning.DevMode = true;
            foreach (var (_, write) in switches) write(false);
            Tuning.DevMode = devBefore;
        }
    }
}
