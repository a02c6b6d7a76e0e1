/*
 * Checks how SkillEffects keeps time and charges for running skills. Most tests drive it directly
 * through Start, AddCharges and Tick with a bare PlayerDatabase, which holds the bonuses that some
 * kinds must clear when they end. The last test goes through the screen fixture instead: it
 * presses a skill button and lets the game loop run the effect out.
 */
using Quenlore.Medals;
using Quenlore.Skills;
using Quenlore.State;
using Quenlore.Tests.MedalScreen;
using static Quenlore.Skills.Skill.SkillType;
using Stacking = Quenlore.Skills.SkillEffects.Stacking;

namespace Quenlore.Tests.SkillEffects;

public sealed class SkillEffectsTableTests
{
    /// <summary>
    /// Kinds without a bonus on the record give -1, which matches neither the 7 the bonuses start
    /// from nor the 0 of a cleared one.
    /// </summary>
    private static float RecordBonus(PlayerDatabase pdb, Skill.SkillType kind) => kind switch
    {
        Roar => pdb.skillRoarNumber,
        FullMoon => pdb.skillFullMoonNumber,
        EnhancedWeapons => pdb.skillEnhancedWeaponsNumber,
        PowerSurge => pdb.skillPowersurgeNumber,
        _ => -1f,
    };

    /// <summary>
    /// All four bonuses start equal and non-zero, so a tick that clears the wrong one is noticed.
    /// </summary>
    private static void SetRecordBonuses(PlayerDatabase pdb, float value) =>
        pdb.skillRoarNumber = pdb.skillFullMoonNumber = pdb.skillEnhancedWeaponsNumber = pdb.skillPowersurgeNumber = value;

    // kind, how a second cast stacks, whether its end clears a bonus on the record
    [Theory]
    [InlineData(Automatron, Stacking.Lengthens, false)]
    [InlineData(EasterEgg, Stacking.Lengthens, false)]
    [InlineData(Gallop, Stacking.Lengthens, false)]
    [InlineData(EagleEye, Stacking.Lengthens, false)]
    [InlineData(StealGold, Stacking.Restarts, false)]
    [InlineData(HugeImpact, Stacking.Restarts, false)]
    [InlineData(Roar, Stacking.Lengthens, true)]
    [InlineData(FullMoon, Stacking.Lengthens, true)]
    [InlineData(EnhancedWeapons, Stacking.Lengthens, true)]
    [InlineData(PowerSurge, Stacking.Lengthens, true)]
    public void A_timed_kind_starts_stacks_ticks_and_ends(Skill.SkillType kind, Stacking stacks, bool clearsRecordBonus)
    {
        var effects = new Quenlore.Skills.SkillEffects();
        var pdb = new PlayerDatabase();
        SetRecordBonuses(pdb, 7f);

        // starts
        Assert.False(effects.IsRunning(kind));
        effects.Start(kind, 10f, 2f);
        Assert.True(effects.IsRunning(kind));
        Assert.Equal(2f, effects[kind].amount);

        // stacks: the newest amount wins, the time adds or starts again
        effects.Start(kind, 5f, 3f);
        // After 10 and then 5 seconds, a lengthening kind has 15 left and a restarting kind has 5.
        Assert.Equal(stacks == Stacking.Lengthens ? 15f : 5f, effects[kind].duration);
        Assert.Equal(3f, effects[kind].amount);

        // ticks: no bonus ends while time is left
        float left = effects[kind].duration;
        // Four seconds leave 11 of 15 or 1 of 5, so the effect still runs under either way of
        // stacking.
        Assert.False(effects.Tick(4f, pdb));
        Assert.Equal(left - 4f, effects[kind].duration, 4);
        Assert.Equal(7f, pdb.skillRoarNumber);

        // ends: the frame it runs out clears its own bonus on the record, and only that one
        Assert.Equal(clearsRecordBonus, effects.Tick(left, pdb));
        // The tick above ran the time that was left before the 4-second tick, so it passes the end
        // by 4 seconds. Tick returned true only if a bonus on the record was cleared; other kinds
        // end with false.
        Assert.False(effects.IsRunning(kind));
        if (clearsRecordBonus) Assert.Equal(0f, RecordBonus(pdb, kind));
        float untouched = 7f;
        // For a kind without a record bonus nothing is skipped here, so all four must still be 7.
        foreach (var other in new[] { Roar, FullMoon, EnhancedWeapons, PowerSurge })
            if (other != kind) Assert.Equal(untouched, RecordBonus(pdb, other));

        // an ended kind stays ended: its clock is not run below the frame it ended on
        float ended = effects[kind].duration;
        Assert.False(effects.Tick(1f, pdb));
        Assert.Equal(ended, effects[kind].duration);
    }

    [Fact]
    public void The_timed_table_names_each_kind_once_and_each_lights_its_button_while_it_runs()
    {
        var kinds = Quenlore.Skills.SkillEffects.Timed.Select(r => r.Kind).ToList();
        Assert.Equal(kinds.Count, kinds.Distinct().Count());
        foreach (var kind in kinds) Assert.True(Quenlore.Battle.Engine.SkillGlows(kind), kind + " has no glowing cast");
    }

    [Theory]
    [InlineData(RapidAttack)]
    [InlineData(BigPunch)]
    public void Counted_kinds_add_their_charges_and_take_the_newest_amount(Skill.SkillType kind)
    {
        var effects = new Quenlore.Skills.SkillEffects();
        effects.AddCharges(kind, 5, 1f);
        effects.AddCharges(kind, 5, 2f);
        Assert.Equal(10, effects[kind].count);
        Assert.Equal(2f, effects[kind].amount);
        // Charges do not wear off with time: even a tick of 100 seconds leaves 5 + 5 = 10.
        Assert.False(effects.Tick(100f, new PlayerDatabase()));
        Assert.Equal(10, effects[kind].count);
    }

    [Fact]
    public void A_kind_that_does_not_run_on_the_clock_cannot_be_started_on_it() =>
        Assert.Throws<ArgumentException>(() => new Quenlore.Skills.SkillEffects().Start(HeavyHit, 3f));

    [Fact]
    public void A_roar_cast_in_the_game_runs_out_in_the_loop_and_takes_its_bonus_with_it()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Dog));
        fx.Medal(0).medalSkill[0] = new Skill(Roar);
        // The refresh follows the skill swap, so that the button pressed below casts Roar.
        fx.Refresh();

        fx.SkillButton(0).ButtonClick("");
        Assert.True(fx.Engine.SkillEffects.IsRunning(Roar));
        Assert.Equal(fx.Engine.SkillEffects[Roar].duration, fx.Engine.skillRoarDuration);
        Assert.True(fx.Pdb.skillRoarNumber > 0);

        // The duration is read once, before the loop runs, and the extra half second carries the
        // effect past its end.
        fx.Host.RunSeconds(fx.Engine.skillRoarDuration + 0.5);
        Assert.False(fx.Engine.SkillEffects.IsRunning(Roar));
        Assert.Equal(0f, fx.Pdb.skillRoarNumber);
    }
}
