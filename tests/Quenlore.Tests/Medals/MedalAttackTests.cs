/*
 * Pins the damage of medals to worked numbers: the curve over levels, single bonuses, bonuses
 * combined, the set bonus of a whole collection, and the gain previewed for the next purchase.
 * Each test builds a player with the shared fixtures, writes levels, stacks or shop flags straight
 * into the records, and then asks the medal for its attack. Bonuses supplies the rows for
 * Each_bonus_at_level_nine, whose setup actions rely on the tested medal being entry 0 of
 * ArrayMedal.
 */
using Quenlore.Companions;
using Quenlore.Core;
using Quenlore.Equipments;
using Quenlore.Medals;
using Quenlore.Skills;
using Quenlore.State;
using static Quenlore.Skills.Skill.SkillType;
using static Quenlore.Tests.Medals.MedalFixtures;

namespace Quenlore.Tests.Medals;

public class MedalAttackTests
{
    /// <summary>
    /// The division in the exponent is a whole-number one, so the factor 1.4 arrives only at
    /// multiples of five: level 4 gives 5 x 1 x 2 = 10, level 5 gives 6 x 1.4 x 2 = 16.8. Between
    /// 244 and 245 that step and the extra doubling coincide, so attack grows about 2.81 times at
    /// once.
    /// </summary>
    [Theory]
    // (level + 1) x 1.4 ^ (level / 5), doubled at the end; small values are whole numbers
    [InlineData(0, 2.0)]
    [InlineData(4, 10.0)]
    [InlineData(5, 17.0)] // 16.8
    [InlineData(9, 28.0)]
    [InlineData(10, 43.0)] // 43.12
    [InlineData(20, 161.0)] // 161.35
    // from displayed level 50 (internal 245) the attack doubles, from 100 (internal 495) it quadruples
    [InlineData(244, 5062229059.941077)]
    [InlineData(245, 14232095414.234343)]
    [InlineData(300, 705194030980.7417)]
    [InlineData(301, 707536868292.9701)]
    [InlineData(499, 1.171481739671402e18)]
    [InlineData(1000, 2.6925339982658387e33)]
    [InlineData(1001, 2.6952238424199507e33)]
    public void Attack_of_a_lone_medal_by_level(int level, double expected)
    {
        PlayerDatabase pdb = Player(MedalKind.Dog);
        // The level is passed as an argument, so the owned medal itself stays at level 0 in every
        // row.
        Near(expected, Owned(pdb, MedalKind.Dog).getAttackAtLevel(pdb, level));
    }

    /// <summary>
    /// The two levels are five apart, so exactly one 1.4 step lies between them. _Value is only the
    /// factor in front of the power of ten in _ZeroCount, and it is the part that has to stay
    /// finite.
    /// </summary>
    [Fact]
    public void Very_high_levels_stay_finite_and_keep_growing()
    {
        PlayerDatabase pdb = Player(MedalKind.Dog);
        Medal dog = Owned(pdb, MedalKind.Dog);
        double_zelto previous = dog.getAttackAtLevel(pdb, 5000);
        double_zelto next = dog.getAttackAtLevel(pdb, 5005);
        Assert.True(next > previous);
        Assert.True(double.IsFinite(next._Value));
    }

    /// <summary>
    /// Expected values are rounded once, after the final doubling: three copies give 14 x 2.4 x 2 =
    /// 67.2, hence 67, whereas rounding 33.6 first would give 68. A further copy is worth 70 % on a
    /// Dog and 100 % on a fish, and the toy bonus adds to that share: 0.7 + 0.3 doubles the 28.
    /// Rows that stay at 28 prove that a bonus does not leak to other sets or kinds.
    /// </summary>
    public static TheoryData<string, MedalKind, Action<PlayerDatabase>, double> Bonuses => new()
    {
        // a level-9 medal has 10 x 1.4 = 14 before the final doubling, so 28 without bonuses
        { "no bonus", MedalKind.Dog, _ => { }, 28 },
        { "set guardian +100 %", MedalKind.Dog, p => p.ArrayGuardian.Add(Guardian(EnumGuardianType.Ares, 1)), 56 },
        { "another set's guardian", MedalKind.Dog, p => p.ArrayGuardian.Add(Guardian(EnumGuardianType.Cupid, 1)), 28 },
        { "Basic Instinct +20 %", MedalKind.Dog, p => Learn(p.ArrayMedal[0], BasicInstinct, 1), 34 }, // 33.6
        { "Hunter Instinct +40 %", MedalKind.Lion, p => Learn(p.ArrayMedal[0], HunterInstinct, 2), 39 }, // 39.2
        { "Death Instinct +25 %", MedalKind.YinFish, p => Learn(p.ArrayMedal[0], DeathInstinct, 1), 35 },
        { "five rebirth tokens +50 %", MedalKind.Dog, p => p.playerRebirthToken = 5, 42 },
        { "three copies +140 %", MedalKind.Dog, p => p.ArrayMedal[0].stack = 3, 67 }, // 67.2
        { "three fish copies +200 %", MedalKind.YangFish, p => p.ArrayMedal[0].stack = 3, 84 },
        { "toys raise the stack bonus", MedalKind.Dog, p => { p.ArrayMedal[0].stack = 2; p.ArrayMedal[0].stackDamageBonus = 0.3f; }, 56 },
        { "three costumes +20 %", MedalKind.Dog, p => AddCostumes(p, 3), 34 }, // 33.6
        { "one costume adds nothing", MedalKind.Dog, p => AddCostumes(p, 1), 28 },
        { "double attack bought", MedalKind.Dog, p => p.shopAtkMultiplier = true, 56 },
        // the Dalmatian also makes a Home-Pet pair: 14 x 2 (set) x 2 = 56, then + 5 %
        { "Home Alone of an active Dalmatian +5 %", MedalKind.Dog, p => AddWithSkill(p, MedalKind.Dalmatian, HomeAlone, 1), 59 }, // 58.8
        { "Roar on a Predator +50 %", MedalKind.Lion, p => p.skillRoarNumber = 0.5f, 42 },
        { "Roar spares other sets", MedalKind.Dog, p => p.skillRoarNumber = 0.5f, 28 },
        { "Full Moon on a Harmony medal +50 %", MedalKind.YinFish, p => p.skillFullMoonNumber = 0.5f, 42 },
        { "Powersurge on the Crocodile +100 %", MedalKind.Crocodile, p => p.skillPowersurgeNumber = 1f, 56 },
        { "Powersurge spares other Predators", MedalKind.Lion, p => p.skillPowersurgeNumber = 1f, 28 },
        { "a worn level-2 blade +20 %", MedalKind.Dog, p => Wear(p, "Katana", 2), 34 }, // 33.6
        { "with weapon sets open the blade adds 12 more", MedalKind.Dog, p => { Wear(p, "Katana", 2); p.achievementHighestStage = 125; }, 37 }, // 36.96
    };

    [Theory]
    [MemberData(nameof(Bonuses))]
    public void Each_bonus_at_level_nine(string bonus, MedalKind kind, Action<PlayerDatabase> setUp, double expected)
    {
        // The tested kind goes in first, so medals added by setUp land behind it and index 0 stays
        // valid.
        PlayerDatabase pdb = Player(kind);
        pdb.ArrayMedal[0].level = 9;
        setUp(pdb);
        // Exact comparison works because attack is a whole number at this size. The label goes
        // into the message since a delegate would not tell which row failed.
        Assert.True(expected == Value(pdb.ArrayMedal[0].getAttack(pdb)), $"{bonus}: {Value(pdb.ArrayMedal[0].getAttack(pdb))}");
    }

    /// <summary>
    /// Adding the percentages instead would give 28 x 4.4 = 123.2, so this total separates a
    /// product from a sum.
    /// </summary>
    [Fact]
    public void Bonuses_multiply_together()
    {
        // 14 x 2 (guardian) x 1.2 (instinct) x 1.5 (tokens) x 1.7 (two copies) x 2 (shop) x 2 = 342.72
        PlayerDatabase pdb = Player(MedalKind.Dog);
        Medal dog = pdb.ArrayMedal[0];
        dog.level = 9;
        dog.stack = 2;
        Learn(dog, BasicInstinct, 1);
        pdb.ArrayGuardian.Add(Guardian(EnumGuardianType.Ares, 1));
        pdb.playerRebirthToken = 5;
        pdb.shopAtkMultiplier = true;
        Assert.Equal(343.0, Value(dog.getAttack(pdb)));
    }

    [Fact]
    public void The_whole_collection_counts_toward_the_set_bonus()
    {
        // Cat, Dog and Hamster: three Home-Pet medals, so each has multiplier 4 on its base of 1
        PlayerDatabase pdb = Player(MedalKind.Cat, MedalKind.Dog, MedalKind.Hamster);
        Assert.All(pdb.ArrayMedal, m => Assert.Equal(8.0, Value(m.getAttack(pdb))));

        // The fish pair has multiplier 6 where another pair has 2, hence 1 x 6 x 2 = 12.
        PlayerDatabase fish = Player(MedalKind.YangFish, MedalKind.YinFish);
        Assert.All(fish.ArrayMedal, m => Assert.Equal(12.0, Value(m.getAttack(fish))));

        // the four Livestock medals and the event pig make five: multiplier 16
        PlayerDatabase farm = Player(MedalKind.Lion, MedalKind.Eagle, MedalKind.Wolf, MedalKind.Bear, MedalKind.Whale,
            MedalKind.Chicken, MedalKind.Crocodile, MedalKind.Pig, MedalKind.Sheep, MedalKind.Cow, MedalKind.EventPig);
        Assert.Equal(32.0, Value(Owned(farm, MedalKind.Chicken).getAttack(farm)));
        // reserve medals count too: four Predators owned, one of them outside the active six
        Assert.Equal(2 * 8.0, Value(Owned(farm, MedalKind.Lion).getAttack(farm)));
    }

    /// <summary>
    /// Options 0 and 1 preview one and five levels even with no gold, while option 2 depends on
    /// what the gold covers. The gain is the difference of two rounded attacks. The 58 gold row is
    /// exact: unrounded, the three levels would cost 58.09 and not fit, so gold is compared with a
    /// rounded price.
    /// </summary>
    [Theory]
    // from level 4 (attack 10): one level reaches 17, five reach 28, three reach 22
    [InlineData(0, 0, 1, 7)]
    [InlineData(1, 0, 5, 18)]
    [InlineData(2, 58, 3, 12)] // levels 4, 5 and 6 cost 17 + 19 + 22
    [InlineData(2, 57, 2, 10)] // only 17 + 19 fit; level 6 has attack 20
    [InlineData(7, 0, 1, 7)] // an unknown option buys one level
    public void Next_purchase_gain_follows_the_step_option(int option, double gold, int levels, double gain)
    {
        PlayerDatabase pdb = Player(MedalKind.Dog);
        Medal dog = pdb.ArrayMedal[0];
        dog.level = 4;
        pdb.optionMedalLevelup = option;
        pdb.playerGold = gold;
        Assert.Equal(levels, dog.PreviewUpgrade(pdb).Levels);
        Assert.Equal(gain, Value(dog.getAttackNextLevelWithBonus(pdb)));
    }

    /// <summary>
    /// Counting up from 0 gives each costume a different name.
    /// </summary>
    private static void AddCostumes(PlayerDatabase pdb, int count)
    {
        for (int i = 0; i < count; i++) pdb.ArrayCostume.Add(new Costume((enumCostumeName)i));
    }

    /// <summary>
    /// The kind must not be owned yet: AddMedal would then only raise the stack of the existing
    /// entry, and the medal carrying the learned skill would be dropped. The kind must also have
    /// the skill, because Learn does not check for null.
    /// </summary>
    private static void AddWithSkill(PlayerDatabase pdb, MedalKind kind, Skill.SkillType skill, int level)
    {
        var medal = new Medal(kind);
        Learn(medal, skill, level);
        MedalCollection.AddMedal(pdb, medal);
    }

    /// <summary>
    /// Overwrites slot 0, so a second call replaces the first item instead of adding to it.
    /// </summary>
    private static void Wear(PlayerDatabase pdb, string name, int level) =>
        pdb.arrayEquipment[0] = new Equipment { nama = name, level = level, equipRarity = enumEquipmentRarity.Common };
}
