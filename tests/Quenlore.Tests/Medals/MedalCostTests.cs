/*
 * Pins what levels cost and what buying them does: the price curve, the reductions, the preview of
 * a press, the purchase itself and its side effects on gold, skill points and cached damage.
 * PreviewUpgrade and BuyUpgrade both follow the player's optionMedalLevelup and report through a
 * MedalPurchase, whereas BuyUpTo takes its limit as an argument. A final property test runs random
 * levels, options and gold through BuyUpgrade to guard the rules that single rows cannot cover.
 */
using CsCheck;
using Quenlore.Companions;
using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.Skills;
using Quenlore.State;
using static Quenlore.Skills.Skill.SkillType;
using static Quenlore.Tests.Medals.MedalFixtures;

namespace Quenlore.Tests.Medals;

public class MedalCostTests
{
    /// <summary>
    /// Price of level 300, the last one reached at 14 % growth per level. Static fields are
    /// initialised in the order written, so this one must stay above cost1000, which would
    /// otherwise be computed from 0.
    /// </summary>
    private static readonly double cost300 = 10 * Math.Pow(1.14, 300);
    /// <summary>
    /// Levels 301 to 1000 grow by 12.5 % each, which makes 700 steps on top of cost300.
    /// </summary>
    private static readonly double cost1000 = cost300 * Math.Pow(1.125, 700);

    /// <summary>
    /// The rows on both sides of 300 and 1000 catch a bend placed one level off: 301 is 1.125 times
    /// 300, and 1001 is 1.115 times 1000.
    /// </summary>
    [Theory]
    // 10 x 1.14 ^ level, whole numbers while small
    [InlineData(0, 10.0)]
    [InlineData(1, 11.0)] // 11.4
    [InlineData(4, 17.0)] // 16.89
    [InlineData(5, 19.0)] // 19.25
    [InlineData(10, 37.0)] // 37.07
    [InlineData(20, 137.0)] // 137.43
    [InlineData(299, 1.0340714544846112e18)]
    [InlineData(300, 1.1788414581124567e18)]
    [InlineData(301, 1.3261966403765138e18)]
    [InlineData(500, 2.004286911445134e28)]
    [InlineData(1000, 7.554767687129496e53)]
    [InlineData(1001, 8.423565971149388e53)]
    public void Level_cost(int level, double expected)
    {
        PlayerDatabase pdb = Player(MedalKind.Dog);
        Near(expected, pdb.ArrayMedal[0].getLevelUPcost(level, pdb));
    }

    /// <summary>
    /// Levels 300 and 1000 still belong to the steeper part before them; the lower rate applies
    /// from the level after. Each part continues from the price reached so far, so the curve has no
    /// jump.
    /// </summary>
    [Fact]
    public void The_cost_curve_bends_after_level_300_and_after_level_1000()
    {
        PlayerDatabase pdb = Player(MedalKind.Dog);
        Medal dog = pdb.ArrayMedal[0];
        Near(cost300, dog.getLevelUPcost(300, pdb));
        Near(cost300 * 1.125, dog.getLevelUPcost(301, pdb));
        Near(cost1000, dog.getLevelUPcost(1000, pdb));
        Near(cost1000 * 1.115, dog.getLevelUPcost(1001, pdb));
        Near(cost1000 * Math.Pow(1.115, 1000), dog.getLevelUPcost(2000, pdb));
        Assert.True(dog.getLevelUPcost(5000, pdb) > dog.getLevelUPcost(4999, pdb));
    }

    /// <summary>
    /// Each expected price is 137.43 times the remaining share, rounded: Poultry at level 5 leaves
    /// 95 %, so 130.56 becomes 131. The medal being priced is entry 0, and helpers from
    /// AddWithSkill come after it. The row where Babysitter sits on a Panda and a Dog is priced
    /// shows that this reduction stays within its set.
    /// </summary>
    public static TheoryData<string, MedalKind, Action<PlayerDatabase>, double> Reductions => new()
    {
        // level 20 costs 137.43 before reductions
        { "none", MedalKind.Panda, _ => { }, 137 },
        { "own Low Maintenance -3 %", MedalKind.Panda, p => Learn(p.ArrayMedal[0], LowMaintenance, 2), 133 }, // 133.31
        { "Babysitter of the active team -1 %", MedalKind.Panda, p => Learn(p.ArrayMedal[0], Babysitter, 1), 136 }, // 136.06
        { "Babysitter spares other sets", MedalKind.Dog, p => AddWithSkill(p, MedalKind.Panda, Babysitter, 10), 137 },
        { "Poultry on Livestock -5 %", MedalKind.Chicken, p => AddWithSkill(p, MedalKind.Sheep, Poultry, 5), 131 }, // 130.56
        { "Tenjin -10 %", MedalKind.Dog, p => p.ArrayGuardian.Add(Guardian(EnumGuardianType.Tenjin, 10)), 124 }, // 123.69
        { "all together never pass 80 %", MedalKind.Panda, p =>
            {
                // Levels far beyond what the cap needs; a fifth of the price always remains,
                // 137.43 x 0.2 = 27.49, so a level never becomes free.
                Learn(p.ArrayMedal[0], LowMaintenance, 40);
                Learn(p.ArrayMedal[0], Babysitter, 40);
                p.ArrayGuardian.Add(Guardian(EnumGuardianType.Tenjin, 50));
            }, 27 }, // 27.49
    };

    [Theory]
    [MemberData(nameof(Reductions))]
    public void Cost_reductions_at_level_20(string reduction, MedalKind kind, Action<PlayerDatabase> setUp, double expected)
    {
        PlayerDatabase pdb = Player(kind);
        setUp(pdb);
        Medal medal = pdb.ArrayMedal[0];
        Assert.True(expected == Value(medal.getLevelUPcost(20, pdb)), $"{reduction}: {Value(medal.getLevelUPcost(20, pdb))}");
    }

    /// <summary>
    /// Option 1 quotes the full five levels even when the player has no gold, and option 2 quotes
    /// only what fits, but at least one level so that there is a price to show. Gold equal to the
    /// price counts as enough, as the row with 51 proves.
    /// </summary>
    [Theory]
    // from level 3: levels 3..7 cost 15 + 17 + 19 + 22 + 25
    [InlineData(0, 0, 15.0, 1)]
    [InlineData(1, 0, 98.0, 5)]
    [InlineData(2, 51, 51.0, 3)] // exactly three levels' worth
    [InlineData(2, 52, 51.0, 3)]
    [InlineData(2, 14, 15.0, 1)] // not even one: the first level's price, shown as not affordable
    [InlineData(3, 1000, 15.0, 1)] // an unknown option prices one level
    [InlineData(-1, 1000, 15.0, 1)]
    public void Price_of_the_next_press(int option, double gold, double price, int levels)
    {
        PlayerDatabase pdb = Player(MedalKind.Dog);
        Medal dog = pdb.ArrayMedal[0];
        dog.level = 3;
        pdb.optionMedalLevelup = option;
        pdb.playerGold = gold;
        MedalPurchase preview = dog.PreviewUpgrade(pdb);
        Assert.Equal(price, Value(preview.Price));
        Assert.Equal(levels, preview.Levels);
        Assert.Equal(gold >= price, preview.Affordable);
        // This shortcut has to agree with the preview, or a button could look usable while the
        // purchase is refused.
        Assert.Equal(gold >= price, dog.CanAffordUpgrade(pdb));
    }

    [Fact]
    public void The_largest_step_stops_at_a_thousand_levels()
    {
        PlayerDatabase pdb = Player(MedalKind.Dog);
        pdb.optionMedalLevelup = 2;
        // A 1 followed by 300 zeros, far more than the thousand levels cost, so the limit on
        // levels ends the purchase and not the gold.
        pdb.playerGold = new double_zelto(1, 300);
        Medal dog = pdb.ArrayMedal[0];
        Assert.Equal(1000, dog.PreviewUpgrade(pdb).Levels);
        MedalPurchase bought = dog.BuyUpgrade(pdb);
        // Levels 1 to 1000 contain 200 multiples of five, and each gives one skill point.
        Assert.Equal((true, 1000, 200), (bought.Affordable, bought.Levels, bought.SkillPoints));
        Assert.Equal(1000, dog.level);
    }

    /// <summary>
    /// Skill points come from multiples of five that are reached, not from the number of levels
    /// bought: 3 to 8 passes 5 and gives one point, 5 to 6 gives none.
    /// </summary>
    [Theory]
    // (option, start level, gold) -> level after, skill points gained, gold left
    [InlineData(0, 4, 17, 5, 1, 0)] // level 4 -> 5 reaches a multiple of five
    [InlineData(0, 5, 19, 6, 0, 0)]
    [InlineData(1, 3, 100, 8, 1, 2)] // five levels always hold exactly one multiple of five
    [InlineData(2, 3, 51, 6, 1, 0)]
    [InlineData(2, 3, 14, 3, 0, 14)] // short of gold: nothing is bought and nothing is paid
    [InlineData(0, 3, 14, 3, 0, 14)]
    [InlineData(9, 3, 20, 4, 0, 5)] // an unknown option buys one level at one level's price
    public void One_press_of_the_upgrade_button(int option, int level, double gold, int levelAfter, int points, double goldLeft)
    {
        PlayerDatabase pdb = Player(MedalKind.Dog);
        Medal dog = pdb.ArrayMedal[0];
        dog.level = level;
        pdb.optionMedalLevelup = option;
        pdb.playerGold = gold;
        MedalPurchase result = dog.BuyUpgrade(pdb);
        Assert.Equal(levelAfter != level, result.Affordable);
        Assert.Equal(levelAfter - level, result.Levels);
        // The achievement counter grows by the skill points gained, the same number the medal
        // receives, and not by the levels.
        Assert.Equal((levelAfter, points, points), (dog.level, dog.skillPointAvailable, pdb.achievementMedalLevelUP));
        Assert.Equal(goldLeft, Value(pdb.playerGold));
    }

    [Fact]
    public void A_purchase_drops_the_damage_cache()
    {
        PlayerDatabase pdb = Player(MedalKind.Dog);
        pdb.playerGold = 1000;
        // Fills the cache before the purchase, so that a value left over from level 0 would be
        // noticed.
        Assert.Equal(2.0, Value(pdb.getPlayerDamage()));
        pdb.ArrayMedal[0].BuyUpgrade(pdb);
        Assert.Equal(4.0, Value(pdb.getPlayerDamage()));
    }

    /// <summary>
    /// The limit and the gold both bound the purchase, and whichever is reached first ends it. In
    /// the first row 83 of 100 gold is spent and the remaining 17 cannot pay 29; in the second the
    /// limit of two stops it with plenty of gold left.
    /// </summary>
    [Theory]
    [InlineData(4, 100, 100, 4, 83)] // levels 4 to 7 cost 17 + 19 + 22 + 25; the next 29 does not fit
    [InlineData(4, 2, 1000, 2, 36)]
    [InlineData(4, 100, 16, 0, 0)]
    public void Buying_up_to_a_number_of_levels_pays_only_for_those_bought(int level, int most, double gold, int bought, double paid)
    {
        PlayerDatabase pdb = Player(MedalKind.Dog);
        Medal dog = pdb.ArrayMedal[0];
        dog.level = level;
        pdb.playerGold = gold;
        MedalPurchase result = dog.BuyUpTo(pdb, most);
        // Affordable means that at least one level was bought, not that the requested number was
        // reached.
        Assert.Equal((bought > 0, bought), (result.Affordable, result.Levels));
        Assert.Equal(level + bought, dog.level);
        Assert.Equal(gold - paid, Value(pdb.playerGold));
    }

    /// <summary>
    /// Progress is the remainder of level by five and the fill is that remainder over five: 13
    /// leaves 3, so 0.6. It falls back to 0 on the level where attack takes its 1.4 step.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 0.8f)]
    [InlineData(5, 0, 0f)]
    [InlineData(13, 3, 0.6f)]
    public void Progress_toward_the_next_attack_step(int level, int progress, float fill)
    {
        var dog = new Medal(MedalKind.Dog) { level = level };
        Assert.Equal((progress, fill), (dog.getStepProgress(), dog.getStepProgressFill()));
    }

    [Fact]
    public void Buying_never_lowers_attack_nor_leaves_gold_negative()
    {
        // Levels up to 1500 cross both bends of the price curve and the points where attack
        // doubles, and the options include unknown ones on either side. Level 1000 costs about
        // 7.6e53, so gold up to 1e60 produces refused and successful purchases alike.
        Gen.Select(Gen.Int[0, 1500], Gen.Int[-1, 3], Gen.Double[0, 60], Gen.Int[0, 40])
            .Sample((level, option, goldExponent, tenjin) =>
            {
                PlayerDatabase pdb = Player(MedalKind.Dog, MedalKind.Panda);
                if (tenjin > 0) pdb.ArrayGuardian.Add(Guardian(EnumGuardianType.Tenjin, tenjin));
                // Even levels test the Dog and odd ones the Panda, so both entries of the
                // collection are bought for.
                Medal medal = pdb.ArrayMedal[level % 2];
                medal.level = level;
                pdb.optionMedalLevelup = option;
                pdb.playerGold = Math.Pow(10, goldExponent);
                double_zelto attackBefore = medal.getAttack(pdb);
                double_zelto goldBefore = pdb.playerGold;
                MedalPurchase result = medal.BuyUpgrade(pdb);
                Assert.True(pdb.playerGold >= 0, "gold went negative");
                Assert.True(medal.getAttack(pdb) >= attackBefore, "attack fell");
                // A refusal must leave the gold exactly as it was, and a paid purchase must raise
                // attack strictly, even after rounding.
                if (!result.Affordable) Assert.Equal(goldBefore, pdb.playerGold);
                else Assert.True(medal.getAttack(pdb) > attackBefore);
            });
    }

    /// <summary>
    /// Used with a kind the player does not own yet, because a duplicate would raise a stack and
    /// lose the learned skill.
    /// </summary>
    private static void AddWithSkill(PlayerDatabase pdb, MedalKind kind, Skill.SkillType skill, int level)
    {
        var medal = new Medal(kind);
        Learn(medal, skill, level);
        MedalCollection.AddMedal(pdb, medal);
    }
}
