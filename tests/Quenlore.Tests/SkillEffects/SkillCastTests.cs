/*
 * Casts skills through their buttons and checks what they leave in the engine, the record, the
 * sounds and the cooldowns. WithActive puts a chosen skill on a Dog medal for tests of one skill,
 * while tests of skills that affect each other own several medals. Many tests overwrite a timer,
 * amount or cooldown between two casts, so that the next value can be traced to the second cast
 * alone. Active skills sit in slot 0 of a medal, and Constitution is placed in slot 3.
 */
using System.Reflection;
using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Platform;
using Quenlore.Progression;
using Quenlore.State;
using Quenlore.UI;
using Quenlore.Medals;
using Quenlore.Skills;
using Quenlore.Tests.MedalScreen;
using static Quenlore.Skills.Skill.SkillType;

namespace Quenlore.Tests.SkillEffects;

public sealed class SkillCastTests
{
    // Constitution at level 3 lengthens the caster's timed skills by 0.5 + 2 x 0.5 seconds
    private const int constitutionLevel = 3;
    private const float constitution = 1.5f;

    /// <summary>A Dog medal whose active slot holds <paramref name="kind"/> at level 1, bound to the first skill button.</summary>
    private static ScreenFixture WithActive(Skill.SkillType kind, bool withConstitution = false)
    {
        var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Dog));
        var medal = fx.Medal(0);
        medal.medalSkill[0] = new Skill(kind);
        if (withConstitution) medal.medalSkill[3] = new Skill(Constitution) { skillLevel = constitutionLevel };
        // The skills were replaced after the screen was built, so the refresh is needed for the
        // buttons to take up the new ones.
        fx.Refresh();
        return fx;
    }

    /// <summary>A public number (field or property) of the controller or, failing that, of the record.</summary>
    private static float Read(ScreenFixture fx, string field)
    {
        // Looks for the name among the engine's fields, then its properties, then the record's
        // fields, and takes the first value that is not null. A name present on both objects
        // therefore yields the engine's value, and a property of the record is not found at all.
        object? value = typeof(Engine).GetField(field, BindingFlags.Public | BindingFlags.Instance)?.GetValue(fx.Engine)
            ?? typeof(Engine).GetProperty(field, BindingFlags.Public | BindingFlags.Instance)?.GetValue(fx.Engine)
            ?? typeof(PlayerDatabase).GetField(field, BindingFlags.Public | BindingFlags.Instance)?.GetValue(fx.Pdb)
            ?? throw new ArgumentException("no field " + field);
        // A bool becomes 1 or 0 so that one float comparison serves all the rows. Other types,
        // double among them, throw instead of being narrowed.
        return value switch
        {
            bool b => b ? 1f : 0f,
            int i => i,
            float f => f,
            _ => throw new ArgumentException(field + " is not a number"),
        };
    }

    // kind, the timer or count it sets and to what, whether Constitution lengthens it, the amount it sets, sound, glow
    [Theory]
    [InlineData(HeavyHit, "skillHeavyHit", 8f, false, "skillHeavyHit", 8f, "sfxSkill_7", false)]
    [InlineData(RapidAttack, "skillRapidAttackCount", 10f, false, "skillRapidAttackNumber", 1f, "sfxSkill_6", true)]
    [InlineData(Automatron, "skillAutomatron", 20f, true, "skillAutomatron", 20f, "sfxSkill_automatron", true)]
    [InlineData(EasterEgg, "skillEasterEggDuration", 20f, true, "skillEasterEggNumber", 1f, "sfxSkill_5", true)]
    [InlineData(Gallop, "skillGallopDuration", 15f, true, "skillGallopNumber", 1f, "sfxSkill_2", true)]
    [InlineData(BigPunch, "skillBigPunchCount", 5f, false, "skillBigPunchNumber", 1f, "sfxSkill_3", true)]
    [InlineData(MidasTouch, "skillMidasTouch", 3f, false, "skillMidasTouch", 3f, "sfxSkill_2", false)]
    [InlineData(Roar, "skillRoarDuration", 10f, true, "skillRoarNumber", 1f, "sfxSkill_3", true)]
    [InlineData(EagleEye, "skillEagleEyeDuration", 10f, true, "skillEagleEyeCritDamage", 1f, "sfxSkill_4", true)]
    [InlineData(PowerSurge, "skillPowersurgeDuration", 10f, true, "skillPowersurgeNumber", 3f, "sfxSkill_3", true)]
    [InlineData(Bite, "skillBite", 5f, false, "skillBite", 5f, "sfxSkill_7", false)]
    [InlineData(Stomp, "skillStomp", 5f, false, "skillStomp", 5f, "sfxSkill_7", false)]
    [InlineData(StealGold, "skillStealGoldDuration", 20f, true, "skillStealGoldNumber", 0.01f, "sfxSkill_5", true)]
    [InlineData(ChestCaller, "skillChestCaller", 1f, false, "skillChestCaller", 1f, "sfxSkill_5", false)]
    [InlineData(HugeImpact, "skillHugeImpactDuration", 10f, false, "skillHugeImpactDuration", 10f, "sfxSkill_4", true)]
    [InlineData(EnhancedWeapons, "skillEnhancedWeaponsDuration", 10f, true, "skillEnhancedWeaponsNumber", 3.5f, "sfxSkill_3", true)]
    [InlineData(CheatDay, "skillCheatDay", 0.005f, false, "skillCheatDay", 0.005f, "sfxSkill_5", false)]
    [InlineData(DoubleSalary, "skillDoubleSalary", 2f, false, "skillDoubleSalary", 2f, "sfxSkill_5", false)]
    [InlineData(FullMoon, "skillFullMoonDuration", 10f, true, "skillFullMoonNumber", 1f, "sfxSkill_3", true)]
    public void A_cast_sets_its_effect_for_its_time_with_its_sound_and_glow(
        Skill.SkillType kind, string timer, float time, bool lengthened, string amount, float value, string sound, bool glows)
    {
        // Both rounds start from a fresh fixture, so the second cast adds nothing to the first and
        // the use count is 1 each time.
        foreach (bool withConstitution in new[] { false, true })
        {
            using var fx = WithActive(kind, withConstitution);
            var button = fx.SkillButton(0);

            button.ButtonClick(button.gameObject.name);

            float expectedTime = time + (withConstitution && lengthened ? constitution : 0f);
            Assert.Equal(expectedTime, Read(fx, timer), 4);
            // Some skills keep time and amount in one field, and then the lengthening shows in the
            // amount too. Automatron with Constitution is expected at 20 + (21.5 - 20) = 21.5,
            // while Gallop has separate fields and its amount stays at 1.
            Assert.Equal(value + (amount == timer ? expectedTime - time : 0f), Read(fx, amount), 4);
            Assert.Equal(new[] { sound }, fx.Sounds.Played);
            Assert.Equal(glows, button.IsGlowing);
            Assert.Equal(1, fx.Pdb.achievementUseSkills);
            Assert.Equal(fx.Medal(0).getSkillActiveMaxCooldown(fx.Pdb), fx.Medal(0).medalSkill[0]!.skillCooldown, 3);
        }
    }

    [Fact]
    public void A_cooling_skill_does_nothing_and_a_second_steal_gold_restarts_its_time_instead_of_adding()
    {
        using var fx = WithActive(StealGold);
        var button = fx.SkillButton(0);
        var skill = fx.Medal(0).medalSkill[0]!;

        button.ButtonClick("");
        // Three is a marker value: if the press during the cooldown did anything, the duration
        // would no longer be 3.
        fx.Engine.skillStealGoldDuration = 3f;
        button.ButtonClick("");
        Assert.Equal(3f, fx.Engine.skillStealGoldDuration);
        Assert.Single(fx.Sounds.Played);

        skill.skillCooldown = 0;
        button.ButtonClick("");
        // With the cooldown cleared the cast goes through, and the result is a plain 20 where
        // adding would have given 23.
        Assert.Equal(20f, fx.Engine.skillStealGoldDuration);
    }

    [Fact]
    public void Mimicry_repeats_the_last_cast_at_its_own_level_and_does_nothing_twice_in_a_row()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Dog, MedalKind.Parrot));
        fx.Medal(0).medalSkill[0]!.skillLevel = 5;
        fx.Medal(1).medalSkill[0]!.skillLevel = 3;
        fx.Refresh();

        fx.SkillButton(0).ButtonClick("");
        // Clearing the effect of the Dog's own cast means that whatever is found next was set by
        // the copy.
        fx.Engine.skillHeavyHit = 0;
        fx.SkillButton(1).ButtonClick("");
        // (800 + 150 x 2) / 100: the Heavy Hit's growth at the Mimicry's level
        Assert.Equal(11f, fx.Engine.skillHeavyHit, 4);
        // The button reports the copied skill as its current one, not Mimicry. At the Dog's level
        // 5 the effect would have been (800 + 150 x 4) / 100 = 14, so the 11 above also rules out
        // the original caster's level.
        Assert.Equal(HeavyHit, fx.SkillButton(1).currentActiveSkillType);

        fx.Engine.skillHeavyHit = 0;
        // The cooldown is cleared so that it cannot be what stops the second press. The press must
        // be refused because the last cast was itself a copy, and a refused press starts no
        // cooldown.
        fx.Medal(1).medalSkill[0]!.skillCooldown = 0;
        fx.SkillButton(1).ButtonClick("");
        Assert.Equal(0f, fx.Engine.skillHeavyHit);
        Assert.Equal(0f, fx.Medal(1).medalSkill[0]!.skillCooldown);
    }

    [Fact]
    public void A_roar_copied_while_running_adds_the_copiers_time_and_replaces_the_bonus()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Lion, MedalKind.Parrot));
        fx.Medal(1).medalSkill[3] = new Skill(Constitution) { skillLevel = constitutionLevel };
        fx.Medal(1).medalSkill[0]!.skillLevel = 5;
        fx.Refresh();

        fx.SkillButton(0).ButtonClick("");
        fx.Engine.skillRoarDuration = 4f;
        fx.SkillButton(1).ButtonClick("");

        // The time adds up: 4 seconds left, 10 for a Roar and 1.5 from the Constitution on the
        // copying medal make 15.5.
        Assert.Equal(4f + 10f + constitution, fx.Engine.skillRoarDuration, 4);
        // Roar's 100 growing by 25 a level, at the Mimicry's level 5
        Assert.Equal(2f, fx.Pdb.skillRoarNumber, 4);
    }

    [Fact]
    public void Lucky_point_pays_for_every_cast_that_happens_and_not_for_a_mimicry_with_nothing_to_copy()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Parrot, MedalKind.Dog, MedalKind.EventPig));
        fx.Medal(2).getSkill(LuckyPoint)!.skillLevel = 4;
        fx.Refresh();
        // a strong enemy, so a hundredth of its gold is far above the rounding of a payment
        fx.Pdb.enemyHP = 1e9;
        fx.Pdb.playerGold = 0;
        // The share is worked out after the enemy's health is set, because the gold of a regular
        // monster depends on the enemy at hand.
        double_zelto expected = fx.Engine.RegularMonsterGold(0.01f);

        // Mimicry is pressed first, before any skill has been cast, so there is nothing to copy
        // and no gold may arrive.
        fx.SkillButton(0).ButtonClick("");
        Assert.Equal(0.0, (double)fx.Pdb.playerGold);

        fx.SkillButton(1).ButtonClick("");
        // Guards the test itself: the range allows an error of 1, which would mean little if the
        // payment were only a few coins.
        Assert.True(expected > 1000);
        Assert.InRange((double)fx.Pdb.playerGold, (double)expected - 1, (double)expected + 1);

        // The same Mimicry button now has the Dog's skill to copy, so it counts as a cast and pays
        // a second share, which doubles both the total and the allowed error.
        fx.SkillButton(0).ButtonClick("");
        Assert.InRange((double)fx.Pdb.playerGold, 2 * (double)expected - 2, 2 * (double)expected + 2);
    }

    [Fact]
    public void Cheat_day_shortens_the_next_other_cooldown_once_and_a_second_cheat_day_only_replaces_it()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Sheep, MedalKind.Dog));
        var cheat = fx.Medal(0).medalSkill[0]!;

        fx.SkillButton(0).ButtonClick("");
        cheat.skillCooldown = 0;
        cheat.skillLevel = 3;
        fx.SkillButton(0).ButtonClick("");
        // The first cast left 0.005 and the one at level 3 brings 0.015. Replacing gives 0.015,
        // while adding would give 0.02.
        Assert.Equal(0.015f, fx.Engine.skillCheatDay, 5);

        fx.SkillButton(1).ButtonClick("");
        float full = fx.Medal(1).getSkillActiveMaxCooldown(fx.Pdb);
        // The Dog's cooldown starts 1.5 percent short of its full length. The stored share then
        // drops to zero, so a later cast has nothing left to use.
        Assert.Equal(full - full * 0.015f, fx.Medal(1).medalSkill[0]!.skillCooldown, 4);
        Assert.Equal(0f, fx.Engine.skillCheatDay);
    }

    // the caster belongs to its own set, so it gains the level too; the seventh medal waits outside the rows
    [Theory]
    [InlineData(MedalKind.YangFish, MedalKind.YinFish, MedalKind.Wolf)]
    [InlineData(MedalKind.Dalmatian, MedalKind.Cat, MedalKind.Dog)]
    public void Sunshine_and_loud_bark_give_their_set_one_level_in_the_rows_only(MedalKind caster, MedalKind member, MedalKind seventh)
    {
        // The order matters: caster and member take the first two rows, four others fill the
        // remaining rows, and the seventh medal lands at index 6, outside them.
        var kinds = new[] { caster, member, MedalKind.Lion, MedalKind.Bear, MedalKind.Cow, MedalKind.Horse, seventh };
        using var fx = new ScreenFixture(ScreenFixture.Owning(kinds));
        var benched = fx.Medal(6);
        // Starting at 4 makes the gained level reach 5, the point at which this medal also
        // receives a skill point.
        fx.Medal(1).level = 4;
        fx.Refresh();

        fx.SkillButton(0).ButtonClick("");

        Assert.Equal(1, fx.Medal(0).level);
        Assert.Equal(5, fx.Medal(1).level);
        Assert.Equal(1, fx.Medal(1).skillPointAvailable);
        Assert.Equal(0, fx.Medal(2).level);
        Assert.Equal(0, benched.level);
        // Two medals gain a level but the star sound is played once for the cast.
        Assert.Equal(new[] { "sfxStar" }, fx.Sounds.Played);
        // The row does not print the raw level: a medal at level 5 reads as Level 2.
        Assert.Equal("Level 2", fx.Row(1).TextLevel!.text);
    }

    [Fact]
    public void Smelting_gives_a_refine_stone_tells_about_it_once_and_saves()
    {
        using var fx = WithActive(Smelting);
        int before = fx.Pdb.arrayInventoryEquipment.Count;

        fx.SkillButton(0).ButtonClick("");
        // The flush writes out pending saves, so the file can be looked for on disk straight away.
        BossManager.Flush();

        Assert.Equal(before + 1, fx.Pdb.arrayInventoryEquipment.Count);
        // The stone is added at the end of the inventory, so the last entry is the new one.
        Assert.True(fx.Pdb.arrayInventoryEquipment[^1].isRefineStone);
        Assert.True(fx.Pdb.tutorial_refine_stone);
        Assert.True(File.Exists(Path.Combine(fx.SaveFolder, "PlayerZT_0.banana")));
        Assert.Equal(new[] { "sfxSkill_8" }, fx.Sounds.Played);

        // the first stone opens the introduction the player was promised
        var info = PopupInfoText.sharedPopupInfoText!;
        Assert.True(info.isShown);
        Assert.Equal("Refine Stone", info.TextTitle.text);
        Assert.Equal(LanguageManager.GetStringUI("Refine Stone Desc"), info.TextInfo.text);
        Assert.Equal("equipment/refine_stone", info.ImageIcon.sprite);
        info.HidePopup();
        // An open popup blocks skill presses, so the introduction is hidden and given a second to
        // close before the next cast.
        fx.Host.RunSeconds(1);

        // later stones come without it
        fx.Medal(0).medalSkill[0]!.skillCooldown = 0;
        fx.SkillButton(0).ButtonClick("");
        // The second stone still arrives, so the missing popup is due to the introduction having
        // been given and not to a failed cast.
        Assert.Equal(before + 2, fx.Pdb.arrayInventoryEquipment.Count);
        Assert.False(info.isShown);
    }

    [Fact]
    public void Happy_new_year_pays_its_share_of_a_regular_monsters_gold()
    {
        using var fx = WithActive(HappyNewYear);
        fx.Pdb.enemyHP = 1e9;
        fx.Pdb.playerGold = 0;
        // The expected gold is taken before the cast, for the same enemy, with a tenth as the
        // share at level 1.
        double_zelto expected = fx.Engine.RegularMonsterGold(0.1f);

        fx.SkillButton(0).ButtonClick("");

        Assert.InRange((double)fx.Pdb.playerGold, (double)expected - 1, (double)expected + 1);
        // The coin sound has to be among those played; others are allowed beside it.
        Assert.Contains("sfx_coins", fx.Sounds.Played);
    }

    [Fact]
    public void An_open_popup_blocks_a_press_but_not_automatron()
    {
        using var fx = WithActive(BigPunch);
        // The flag is set directly without opening a popup, which shows that the press is refused
        // on the flag alone. The automatic path then casts with the flag still set.
        fx.Engine.TherePopup = true;

        fx.SkillButton(0).ButtonClick("");
        Assert.Equal(0, fx.Engine.skillBigPunchCount);

        fx.SkillButton(0).ButtonClickAutomatron();
        Assert.Equal(5, fx.Engine.skillBigPunchCount);
    }

    [Fact]
    public void The_skill_tutorial_ends_with_the_press_it_asks_for_and_the_skill_is_cast()
    {
        using var fx = WithActive(BigPunch);
        PopupTutorial.sharedPopupTutorial!.ShowPopup("use_skill");
        // The tutorial itself raises the flag that normally blocks presses. The press it asks for
        // is let through, and that one press must both mark the step as done and cast the skill.
        Assert.True(fx.Engine.TherePopup);

        fx.SkillButton(0).ButtonClick("");

        Assert.True(fx.Pdb.tutorial_use_skill);
        Assert.Equal(5, fx.Engine.skillBigPunchCount);
    }

    [Fact]
    public void Number_keys_one_to_six_cast_the_six_skills()
    {
        var kinds = new[] { MedalKind.Dog, MedalKind.Cat, MedalKind.Panda, MedalKind.Wolf, MedalKind.Elephant, MedalKind.Eagle };
        using var fx = new ScreenFixture(ScreenFixture.Owning(kinds));

        fx.Host.TapKey(KeyCode.Alpha3);
        // Key 3 belongs to index 2, the Panda with Big Punch. The first medal's cooldown stays at
        // zero, so the key did not set off its skill as well.
        Assert.True(fx.Medal(2).medalSkill[0]!.skillCooldown > 0);
        Assert.Equal(5, fx.Engine.skillBigPunchCount);
        Assert.Equal(0f, fx.Medal(0).medalSkill[0]!.skillCooldown);

        fx.Host.TapKey(KeyCode.Alpha6);
        // Key 6 is the last of the row and reaches the Eagle at index 5.
        Assert.True(fx.Engine.skillEagleEyeDuration > 0);
    }
}
