/*
 * Pins down the balance values and formulas of the skills. The Skill constructor fills name, icon,
 * cap, values and cooldown from the kind; getSkillNumber and getSkillMaxLevel then work out
 * results from the level and the whistles. CallForUpdateGame brings the balance values of an older
 * saved skill up to date, and the refresh tests compare its result with a newly built skill
 * through AssertSameBalance.
 */
using Quenlore.Skills;
using static Quenlore.Skills.Skill.SkillType;

namespace Quenlore.Tests.Skills;

public class SkillTests
{
    [Fact]
    public void Every_kind_has_a_named_row_and_active_kinds_an_icon()
    {
        Skill.SkillType[] kinds = Enum.GetValues<Skill.SkillType>();
        // The enum and the catalogue must grow together: a new kind needs a row of its own, and
        // both counts here change with it.
        Assert.Equal(57, kinds.Length);
        Assert.Equal(57, SkillCatalogue.Count);
        foreach (Skill.SkillType kind in kinds)
        {
            var skill = new Skill(kind);
            Assert.False(string.IsNullOrEmpty(skill.skillName));
            // An active skill starts learned at level 1, a passive one unlearned at level 0 and
            // without an icon path.
            Assert.Equal(skill.IsActiveSkill() ? 1 : 0, skill.skillLevel);
            Assert.Equal(skill.IsActiveSkill(), skill.skillIconImage.Length > 0);
            Assert.Equal(0f, skill.skillCooldown);
        }
    }

    [Fact]
    public void Icons_of_the_active_kinds()
    {
        // The order is that of the enum's numeric values, as Enum.GetValues sorts by them, so
        // renumbering kinds breaks this list. Passive kinds have an empty path and are filtered
        // out, which leaves 24 of the 57.
        string[] expected =
        [
            "skill/skill_heavyhit", "skill/skill_rapidattack", "skill/skill_automatron", "skill/skill_mimicry",
            "skill/skill_easteregg", "skill/skill_gallop", "skill/skill_bigpunch", "skill/skill_midastouch",
            "skill/skill_roar", "skill/skill_eagleeye", "skill/skill_powersurge", "skill/skill_bite",
            "skill/skill_stomp", "skill/skill_stealgold", "skill/skill_chestcaller", "skill/skill_hugeimpact",
            "skill/skill_enhancedweapons", "skill/skill_smelting", "skill/skill_cheatday", "skill/skill_doublesalary",
            "skill/skill_sunshine", "skill/skill_fullmoon", "skill/skill_loudbark", "skill/skill_happynewyear",
        ];
        string[] icons = Enum.GetValues<Skill.SkillType>().Select(k => new Skill(k).skillIconImage)
            .Where(i => i.Length > 0).ToArray();
        Assert.Equal(expected, icons);
    }

    [Fact]
    public void Every_kind_shows_a_picture_of_its_own_that_the_art_has()
    {
        // DisplayIcon is filled for passive kinds too, unlike skillIconImage, so all 57 must
        // differ and each must lead to a sprite.
        var icons = Enum.GetValues<Skill.SkillType>().Select(k => new Skill(k).DisplayIcon).ToArray();
        Assert.Equal(icons.Length, icons.Distinct().Count());
        Assert.All(icons, i => Assert.NotNull(Quenlore.UI.AssetManager.GetSprite(i)));
    }

    /// <summary>
    /// The columns after the name are the cap without whistles, the value at level 1, the growth
    /// per level and the full cooldown, which is 0 for passive kinds. The shown name is not built
    /// from the enum name: PowerSurge reads "Powersurge".
    /// </summary>
    [Theory]
    [InlineData(HeavyHit, "Heavy Hit", 99, 800f, 150f, 8f)]
    [InlineData(RapidAttack, "Rapid Attack", 40, 100f, 10f, 6f)]
    [InlineData(ChestCaller, "Chest Caller", 40, 5f, 5f, 305f)]
    [InlineData(EnhancedWeapons, "Enhanced Weapons", 99, 3.5f, 3.5f, 30f)]
    [InlineData(Smelting, "Smelting", 99, 0f, 15f, 2400f)]
    [InlineData(HappyNewYear, "Happy New Year", 219, 10f, 3f, 240f)]
    [InlineData(BasicInstinct, "Basic Instinct", 255, 20f, 10f, 0f)]
    [InlineData(Impatient, "Impatient", 40, 0.1f, 0.06f, 0f)]
    [InlineData(PowerSurge, "Powersurge", 99, 300f, 50f, 20f)]
    [InlineData(LuckyPoint, "Lucky Point", 219, 0.25f, 0.25f, 0f)]
    public void Catalogue_rows(Skill.SkillType kind, string name, int maxLevel, float basic, float increment, float cooldown)
    {
        var skill = new Skill(kind);
        Assert.Equal(kind, skill.skillType);
        Assert.Equal(name, skill.skillName);
        Assert.Equal(maxLevel, skill.getSkillMaxLevel());
        Assert.Equal(basic, skill.skillNumberBasic);
        Assert.Equal(increment, skill.skillNumberIncrement);
        Assert.Equal(cooldown, skill.skillMaxCooldown);
    }

    /// <summary>
    /// The value is basic + (level - 1) * increment: Heavy Hit at level 4 gives 800 + 3 * 150 =
    /// 1250, and Basic Instinct at level 255 gives 20 + 254 * 10 = 2560.
    /// </summary>
    [Theory]
    // learned skills grow linearly from their level-1 value
    [InlineData(HeavyHit, 1, false, 800f)]
    [InlineData(HeavyHit, 4, false, 1250f)]
    [InlineData(BasicInstinct, 255, false, 2560f)]
    [InlineData(Impatient, 3, false, 0.22f)]
    // an unlearned passive is worth nothing, but is described with its level-1 value
    [InlineData(BasicInstinct, 0, false, 0f)]
    [InlineData(BasicInstinct, 0, true, 20f)]
    [InlineData(BossKiller, 0, true, 4f)]
    [InlineData(LuckySeven, 0, true, 0.5f)]
    public void Value_at_level(Skill.SkillType kind, int level, bool limitToOne, float expected)
    {
        var skill = new Skill(kind) { skillLevel = level };
        // With limitToOne, level 0 counts as level 1. Four decimals are compared because sums such
        // as 0.1 + 2 * 0.06 are not exact in floats.
        Assert.Equal(expected, skill.getSkillNumber(limitToOne), 4);
    }

    /// <summary>
    /// Each whistle adds one level to Basic Instinct's own cap of 255: 100 give 355, 744 reach 999
    /// exactly, and 900 would give 1155 but stop at 999.
    /// </summary>
    [Theory]
    [InlineData(0, 255)]
    [InlineData(100, 355)]
    [InlineData(744, 999)]
    [InlineData(900, 999)]
    public void Whistles_raise_the_cap_up_to_999(int whistles, int expected)
    {
        var skill = new Skill(BasicInstinct) { whistleEffect = whistles };
        Assert.Equal(expected, skill.getSkillMaxLevel());
    }

    [Fact]
    public void Load_refresh_brings_old_records_to_the_values_a_new_skill_has()
    {
        // a Heavy Hit and an Enhanced Weapons saved before the rebalance
        var oldHeavy = new Skill(HeavyHit) { skillNumberIncrement = 200, skillMaxCooldown = 7, skillLevel = 4 };
        // The initializer runs after the constructor, so these old numbers replace the catalogue's
        // values, just as loading an old save would.
        var oldWeapons = new Skill(EnhancedWeapons)
        {
            skillMaxLevel = 60, skillNumberBasic = 5, skillNumberIncrement = 5, skillMaxCooldown = 20,
        };
        oldHeavy.CallForUpdateGame();
        oldWeapons.CallForUpdateGame();

        // At level 4 the old growth of 200 would give 800 + 3 * 200 = 1400; 1250 shows that the
        // increment was refreshed while the level stayed.
        Assert.Equal(1250f, oldHeavy.getSkillNumber(false));
        Assert.Equal(8f, oldHeavy.skillMaxCooldown);
        Assert.Equal(4, oldHeavy.skillLevel);
        AssertSameBalance(new Skill(EnhancedWeapons), oldWeapons);
    }

    [Fact]
    public void Load_refresh_leaves_every_other_kind_and_the_players_progress_alone()
    {
        foreach (Skill.SkillType kind in Enum.GetValues<Skill.SkillType>())
        {
            var fresh = new Skill(kind);
            // Level 7 and cooldown 2.5 differ from what a new skill of any kind has, so a refresh
            // that reset progress would be caught.
            var loaded = new Skill(kind) { skillLevel = 7, whistleEffect = 3, skillCooldown = 2.5f };
            loaded.CallForUpdateGame();
            AssertSameBalance(fresh, loaded);
            Assert.Equal((7, 3, 2.5f), (loaded.skillLevel, loaded.whistleEffect, loaded.skillCooldown));
        }
    }

    [Fact]
    public void An_unknown_kind_keeps_the_defaults()
    {
        // C# lets any number be cast to an enum, so a kind without a catalogue row can exist.
        // Neither the constructor nor the refresh may throw on it, and the cap stays at the
        // default of 99.
        var skill = new Skill((Skill.SkillType)99);
        Assert.Equal("", skill.skillName);
        Assert.Equal(0, skill.skillLevel);
        Assert.Equal(99, skill.getSkillMaxLevel());
        Assert.Equal(0f, skill.skillMaxCooldown);
        skill.CallForUpdateGame();
        Assert.Equal(99, skill.getSkillMaxLevel());
    }

    /// <summary>
    /// Compares only what the catalogue decides; level, whistles and running cooldown belong to the
    /// player and are checked apart.
    /// </summary>
    private static void AssertSameBalance(Skill expected, Skill actual)
    {
        Assert.Equal(expected.skillMaxLevel, actual.skillMaxLevel);
        Assert.Equal(expected.skillNumberBasic, actual.skillNumberBasic);
        Assert.Equal(expected.skillNumberIncrement, actual.skillNumberIncrement);
        Assert.Equal(expected.skillMaxCooldown, actual.skillMaxCooldown);
        Assert.Equal(expected.skillName, actual.skillName);
        Assert.Equal(expected.skillIconImage, actual.skillIconImage);
    }
}
