/*
 * Checks how medals enter a collection, what a rebirth and a load do to their stored fields, how
 * long active skills cool down, and that a save brings them back. AddMedal, ResetMedal and
 * CallForUpdateGame change records in place, so the tests set unusual values first and then look
 * at which ones survive. Skill slot 0 holds the active skill and slots 1 to 3 the passives, and
 * the tests index them on that basis.
 */
using Quenlore.Companions;
using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.Skills;
using Quenlore.State;
using static Quenlore.Skills.Skill.SkillType;
using static Quenlore.Tests.Medals.MedalFixtures;

namespace Quenlore.Tests.Medals;

public class MedalCollectionTests
{
    /// <summary>
    /// AddMedal returns true only when the medal becomes a new entry. A duplicate is recognised by
    /// kind, and the instance passed in is then not kept, so callers must not go on using it. New
    /// entries go to the end, which keeps earlier indexes valid.
    /// </summary>
    [Fact]
    public void A_second_copy_raises_the_stack_instead_of_adding_an_entry()
    {
        PlayerDatabase pdb = Player(MedalKind.Cat, MedalKind.Dog);
        var copy = new Medal(MedalKind.Dog);
        Assert.False(MedalCollection.AddMedal(pdb, copy));
        Assert.Equal(2, pdb.ArrayMedal.Count);
        Assert.Equal(2, Owned(pdb, MedalKind.Dog).stack);
        Assert.DoesNotContain(copy, pdb.ArrayMedal);

        var lion = new Medal(MedalKind.Lion);
        Assert.True(MedalCollection.AddMedal(pdb, lion));
        Assert.Same(lion, pdb.ArrayMedal[^1]);
    }

    [Fact]
    public void Adding_a_medal_drops_the_damage_cache()
    {
        PlayerDatabase pdb = Player(MedalKind.Dog);
        // This read fills the cache; without it the later reads would have no stale 2 to return
        // and the test would prove nothing.
        Assert.Equal(2.0, Value(pdb.getPlayerDamage()));
        MedalCollection.AddMedal(pdb, new Medal(MedalKind.Dog));
        Assert.Equal(3.0, Value(pdb.getPlayerDamage())); // 1 x 1.7 x 2 = 3.4
        MedalCollection.AddMedal(pdb, new Medal(MedalKind.Cat));
        Assert.Equal(11.0, Value(pdb.getPlayerDamage())); // a Home-Pet pair: the dog 1 x 2 x 1.7 x 2 = 6.8 rounds to 7, the cat 4
    }

    /// <summary>
    /// Every field starts away from its reset value, so a forgotten one shows. Level falls to
    /// baseLevel, not to 0, cost returns to baseCost, and unspent skill points are lost. The active
    /// skill goes back to level 1 and ready to use, the passives to 0, while stack,
    /// stackDamageBonus and whistleEffect stay.
    /// </summary>
    [Fact]
    public void Rebirth_reset_returns_to_the_base_level_and_keeps_what_items_gave()
    {
        var medal = new Medal(MedalKind.Hamster)
        {
            level = 123, baseLevel = 10, stack = 3, stackDamageBonus = 0.4f, skillPointAvailable = 7,
            baseCost = 10, cost = 999,
        };
        medal.medalSkill[0]!.skillLevel = 12;
        medal.medalSkill[0]!.skillCooldown = 40;
        medal.medalSkill[1]!.skillLevel = 30;
        medal.medalSkill[1]!.whistleEffect = 5;
        medal.medalSkill[2]!.skillLevel = 4;

        medal.ResetMedal();

        Assert.Equal((10, 0, 3, 0.4f), (medal.level, medal.skillPointAvailable, medal.stack, medal.stackDamageBonus));
        Assert.Equal(10.0, Value(medal.cost));
        Assert.Equal((1, 0f), (medal.medalSkill[0]!.skillLevel, medal.medalSkill[0]!.skillCooldown));
        Assert.Equal([0, 0, 0], medal.medalSkill[1..4].Select(s => s!.skillLevel));
        Assert.Equal(5, medal.medalSkill[1]!.whistleEffect);
    }

    /// <summary>
    /// Balance numbers stored in a medal are replaced on load, but progress is kept. Heavy Hit is
    /// worth 800 at level 1, so 1250 is 800 + 3 x 150: level 4 survived and the stored increment of
    /// 200 did not.
    /// </summary>
    [Fact]
    public void Loading_brings_every_medal_to_the_balance_a_new_one_has()
    {
        PlayerDatabase pdb = Player(MedalKind.Dog, MedalKind.Chicken);
        Skill heavy = Owned(pdb, MedalKind.Dog).getSkill(HeavyHit)!;
        Skill weapons = Owned(pdb, MedalKind.Chicken).getSkill(EnhancedWeapons)!;
        // as saved before the rebalance
        heavy.skillNumberIncrement = 200;
        heavy.skillMaxCooldown = 7;
        heavy.skillLevel = 4;
        weapons.skillMaxLevel = 60;
        weapons.skillNumberBasic = 5;

        MedalCollection.CallForUpdateGame(pdb);

        Assert.Equal((1250f, 8f), (heavy.getSkillNumber(false), heavy.skillMaxCooldown));
        Assert.Equal((99, 3.5f), (weapons.getSkillMaxLevel(), weapons.skillNumberBasic));
    }

    /// <summary>
    /// The guardian's percentage comes off the base first and the skill's own seconds after it: 305
    /// x 0.8 - 15 = 229, while the other order would give 232. In the last row the percentage
    /// passes 100, the sum turns negative, and the result stops at 0.
    /// </summary>
    [Theory]
    [InlineData(MedalKind.Whale, 0, 3, 305 - 15)]
    [InlineData(MedalKind.Whale, 20, 3, 229)] // 305 x 0.8 - 15
    [InlineData(MedalKind.Dog, 20, 5, 6.4)] // Heavy Hit does not shorten its own cooldown
    [InlineData(MedalKind.Pig, 0, 1, 2400)] // Smelting is worth 0 at level 1
    [InlineData(MedalKind.Dalmatian, 10, 80, 1500 * 0.9 - 632)]
    [InlineData(MedalKind.Whale, 150, 3, 0)] // a guardian far past its cap of 30, as only a hand-edited save holds it
    public void Active_cooldown(MedalKind kind, int henmez, int level, double expected)
    {
        PlayerDatabase pdb = Player(kind);
        if (henmez > 0) pdb.ArrayGuardian.Add(Guardian(EnumGuardianType.Henmez, henmez));
        Medal medal = pdb.ArrayMedal[0];
        medal.medalSkill[0]!.skillLevel = level;
        // Compared to three decimals because values such as 6.4 have no exact binary form.
        Assert.Equal(expected, medal.getSkillActiveMaxCooldown(pdb), 3);
    }

    [Fact]
    public void A_medal_without_an_active_skill_has_no_cooldown()
    {
        Assert.Equal(0f, new Medal().getSkillActiveMaxCooldown(new PlayerDatabase()));
    }
}

public class MedalSaveTests
{
    [Fact]
    public void A_medal_and_its_skills_come_back_from_a_save_unchanged()
    {
        PlayerDatabase pdb = Player(MedalKind.Dog, MedalKind.Chicken);
        pdb.ctr();
        pdb.optionMedalLevelup = 2;
        pdb.playerGold = 100;
        Medal dog = pdb.ArrayMedal[0];
        dog.level = 3;
        // At level 3, 100 gold covers five levels for 98 and the next would cost 29, so the count
        // is five and differs from a single level.
        dog.getCostUpgrade(pdb); // sets the count of the largest step
        dog.stack = 3;
        dog.baseLevel = 2;
        dog.stackDamageBonus = 0.25f;
        dog.medalSkill[0]!.skillCooldown = 4.5f;
        dog.medalSkill[1]!.skillLevel = 9;
        dog.medalSkill[1]!.whistleEffect = 12;
        int option3 = dog.levelupOption3;

        byte[] bytes = SaveLoad.ToBytes(pdb)!;
        PlayerDatabase loaded = SaveLoad.FromBytes(bytes, out string problem)!;

        Assert.Equal("", problem);
        Medal back = loaded.ArrayMedal[0];
        Assert.Equal((dog.nama, dog.level, dog.stack, dog.baseLevel, dog.stackDamageBonus, dog.medalSet, dog.imageName),
            (back.nama, back.level, back.stack, back.baseLevel, back.stackDamageBonus, back.medalSet, back.imageName));
        Assert.Equal(option3, back.levelupOption3);
        Assert.Equal(Value(dog.cost), Value(back.cost));
        Assert.Equal(4.5f, back.medalSkill[0]!.skillCooldown);
        // The maximum of 255 is not set by this test; it is the skill's own limit and has to be
        // there after loading as well.
        Assert.Equal((9, 12, 255), (back.medalSkill[1]!.skillLevel, back.medalSkill[1]!.whistleEffect, back.medalSkill[1]!.skillMaxLevel));
        // Computed afresh on both sides, so a lost field that feeds into attack would show even if
        // it is not compared above.
        Assert.Equal(Value(dog.getAttack(pdb)), Value(back.getAttack(loaded)));
        Assert.Equal(4, back.medalSkill.Count(s => s != null));
    }
}
