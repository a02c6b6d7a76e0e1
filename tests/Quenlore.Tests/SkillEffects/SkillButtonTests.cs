/*
 * Checks the skill buttons as they behave over time: the countdown and its shade, the glow, blank
 * buttons and the automatic casting. ScreenFixture builds a screen for a given list of medals, and
 * the button at an index belongs to the medal at that index. A test presses a button, lets the
 * host run for simulated seconds and then reads the button, the engine and the record.
 */
using Quenlore.Medals;
using Quenlore.Skills;
using Quenlore.Tests.MedalScreen;
using static Quenlore.Skills.Skill.SkillType;

namespace Quenlore.Tests.SkillEffects;

public sealed class SkillButtonTests
{
    /// <summary>
    /// The choice between whole seconds and tenths is made on the raw value, before rounding. 99.96
    /// is below a hundred, so it keeps its tenth and shows as 100.0, whereas 100.4 shows as 100.
    /// </summary>
    [Theory]
    [InlineData(150.4f, "150")]
    [InlineData(100.4f, "100")]
    [InlineData(99.96f, "100.0")]
    [InlineData(7.04f, "7.0")]
    [InlineData(0.3f, "0.3")]
    public void The_countdown_shows_whole_seconds_above_a_hundred_and_tenths_below(float seconds, string shown) =>
        Assert.Equal(shown, ButtonSkill.FormatCooldown(seconds));

    [Fact]
    public void A_cooling_button_sweeps_its_shade_counts_down_and_refuses_presses_until_ready()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Dog));
        var button = fx.SkillButton(0);
        var skill = fx.Medal(0).medalSkill[0]!;

        button.ButtonClick("");
        fx.Host.RunSeconds(2.0);

        float max = fx.Medal(0).getSkillActiveMaxCooldown(fx.Pdb);
        // Two seconds have passed since the press, and the 0.05 on either side allows for the
        // length of a frame.
        Assert.InRange(skill.skillCooldown, max - 2.05f, max - 1.95f);
        Assert.Equal(skill.skillCooldown / max, button.ImageCooldown!.fillAmount, 3);
        Assert.Equal(ButtonSkill.FormatCooldown(skill.skillCooldown), button.TextCooldown!.text);
        Assert.False(button.thisButton.buttonActive);

        // Running the full maximum again, on top of the two seconds already gone, is sure to pass
        // the end of the cooldown. The text must then be empty, not a zero.
        fx.Host.RunSeconds(max);
        Assert.True(skill.skillCooldown <= 0);
        Assert.Equal("", button.TextCooldown.text);
        Assert.Equal(0f, button.ImageCooldown.fillAmount);
        Assert.True(button.thisButton.buttonActive);
    }

    [Fact]
    public void Cooldowns_run_with_the_game_speed_and_gallop_speeds_up_the_others_but_not_itself()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Horse, MedalKind.Dog));
        var gallop = fx.Medal(0).medalSkill[0]!;
        var heavy = fx.Medal(1).medalSkill[0]!;
        fx.SkillButton(0).ButtonClick("");
        float gallopStart = gallop.skillCooldown;
        // Fifty seconds is far more than the test uses up, so the cooldown cannot reach zero and
        // spoil the measured difference.
        heavy.skillCooldown = 50f;
        fx.Engine.GameSpeed = 2f;

        fx.Host.RunSeconds(1.0);

        // Gallop at level 1 makes the others cool down 1 + 100 / 100 times as fast; the game speed doubles both
        Assert.InRange(gallopStart - gallop.skillCooldown, 1.95f, 2.1f);
        Assert.InRange(50f - heavy.skillCooldown, 3.9f, 4.2f);
    }

    [Fact]
    public void The_glow_lasts_while_the_effect_runs_and_its_end_clears_the_bonus_and_the_damage_cache()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Lion));
        var button = fx.SkillButton(0);
        button.ButtonClick("");
        var boosted = fx.Pdb.getPlayerDamage();
        Assert.True(button.IsGlowing);

        // Roar lasts 10 seconds at level 1, so the glow is checked at 9.5 and again at 10.5. The
        // damage was read once while boosted, so a lower reading at the end also shows that no
        // stale value is returned.
        fx.Host.RunSeconds(9.5);
        Assert.True(button.IsGlowing);
        fx.Host.RunSeconds(1.0);

        Assert.False(button.IsGlowing);
        Assert.Equal(0f, fx.Pdb.skillRoarNumber);
        Assert.True(fx.Pdb.getPlayerDamage() < boosted);
    }

    [Fact]
    public void No_glow_lights_with_effects_switched_off()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Lion));
        fx.Pdb.optionParticle = false;
        fx.SkillButton(0).ButtonClick("");
        Assert.False(fx.SkillButton(0).IsGlowing);
        // The option governs the glow alone; the skill's bonus must still be set.
        Assert.True(fx.Pdb.skillRoarNumber > 0);
    }

    [Fact]
    public void A_mimicry_buttons_glow_for_its_copy_ends_on_the_next_frame()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Lion, MedalKind.Parrot));
        fx.SkillButton(0).ButtonClick("");
        fx.SkillButton(1).ButtonClick("");
        // The glow does light on the copying button at the press. One frame later it is out, while
        // the Lion's own button goes on glowing for the running Roar.
        Assert.True(fx.SkillButton(1).IsGlowing);

        fx.Host.RunFrames(1);

        Assert.False(fx.SkillButton(1).IsGlowing);
        Assert.True(fx.SkillButton(0).IsGlowing);
    }

    [Fact]
    public void Buttons_past_the_owned_medals_are_blank_and_refuse_presses()
    {
        // Two medals fill buttons 0 and 1, so index 2 is the first one without a medal.
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Dog, MedalKind.Cat));

        var blank = fx.SkillButton(2);
        Assert.Null(blank.thisMedal);
        Assert.Equal(ButtonSkill.PlaceholderIcon, blank.thisImage.sprite);
        Assert.False(blank.thisButton.buttonActive);
        Assert.False(blank.TextCooldown!.gameObject.activeSelf);
        Assert.Equal("skill/skill_rapidattack", fx.SkillButton(1).thisImage.sprite);

        // This goes through a real pointer click and not a direct call, and the empty sound list
        // shows that nothing was cast.
        fx.Click(blank.gameObject);
        Assert.Empty(fx.Sounds.Played);
    }

    [Fact]
    public void Automatron_casts_every_ready_skill_and_buys_every_row_once_a_second()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Hamster, MedalKind.Dog, MedalKind.Cat));
        fx.Pdb.playerGold = 1_000_000;
        fx.SkillButton(0).ButtonClick("");
        Assert.Equal(20f, fx.Engine.skillAutomatron, 3);

        // Just over one second gives room for a single pass. Level 1 on all three medals, the
        // Hamster included, shows that the pass bought one level per row and did not repeat.
        fx.Host.RunSeconds(1.05);

        Assert.True(fx.Medal(1).medalSkill[0]!.skillCooldown > 0);
        Assert.True(fx.Medal(2).medalSkill[0]!.skillCooldown > 0);
        Assert.All(fx.Pdb.ArrayMedal, m => Assert.Equal(1, m.level));
        // the silent purchase makes no sound
        Assert.DoesNotContain("sfxStar", fx.Sounds.Played);
    }
}
