/*
 * Checks the guardian rules on a bare player record, with no engine or screen: the summon price,
 * the offers, upgrade costs and plans, the level caps, phase two and the descriptions. Record
 * builds the starting state and GuardianManager is then called on it, with the returned bool, the
 * levels and the token balance compared afterwards. A refused action is expected to return false
 * and leave the tokens as they were.
 */
using Quenlore.Companions;
using Quenlore.Core;
using Quenlore.State;

namespace Quenlore.Tests.Guardians;

public class GuardianRulesTests
{
    /// <summary>
    /// Owns the first kinds in enum order, so owned = 17 reaches kind 16, Virtue. The set-up calls
    /// come first so that nothing they write can replace the guardians and tokens asked for.
    /// </summary>
    private static PlayerDatabase Record(int owned = 0, double tokens = 0)
    {
        var pdb = new PlayerDatabase();
        pdb.ctr();
        pdb.ResetTemporaryVariables();
        for (int t = 0; t < owned; t++) pdb.ArrayGuardian.Add(new Guardian((EnumGuardianType)t));
        pdb.playerRebirthToken = tokens;
        return pdb;
    }

    /// <summary>
    /// Caps differ between kinds, so each level is taken from the guardian's own maxLevel.
    /// </summary>
    private static PlayerDatabase AllAtTheirCaps()
    {
        var pdb = Record(Guardian.maxGuardian);
        foreach (var g in pdb.ArrayGuardian) g.level = g.maxLevel;
        return pdb;
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(5, 0, 32)]
    [InlineData(16, 0, 65536)]
    [InlineData(18, 1, 259522.56)]
    // Virtue is the seventeenth kind, owned from 17 on: level 1 takes 1 % off 2^18, level 50 halves the price, level 10 takes a tenth off
    [InlineData(17, 50, 65536)]
    [InlineData(18, 50, 131072)]
    [InlineData(17, 10, 117964.8)]
    public void EveryOwnedGuardianDoublesTheSummonLessVirtue(int owned, int virtueLevel, double price)
    {
        var pdb = Record(owned);
        // A virtueLevel of 0 means leave it alone. The guard is needed for the rows with fewer
        // than 17 owned, where there is no Virtue to find.
        if (virtueLevel > 0) GuardianManager.Find(pdb, EnumGuardianType.Virtue)!.level = virtueLevel;
        // The amount is held as a number with a power of ten beside it, so both parts are
        // multiplied out before the comparison, which is made to three decimals.
        Assert.Equal(price, (double)pdb.getCostSummonGuardian() * Math.Pow(10, pdb.getCostSummonGuardian()._ZeroCount), 3);
    }

    /// <summary>
    /// There are 19 kinds and at most three offers: 16 owned leave 3, 17 leave 2, 18 leave 1, and a
    /// full collection gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(16, 3)]
    [InlineData(17, 2)]
    [InlineData(18, 1)]
    [InlineData(19, 0)]
    public void ASummonOffersUpToThreeGuardiansNotOwned(int owned, int offered)
    {
        var pdb = Record(owned);
        var random = new Random(7);
        // The random source is passed in as a function, which lets a test fix the seed or the
        // picks themselves.
        var offers = GuardianManager.DrawOffers(pdb, random.Next);
        Assert.Equal(offered, offers.Count);
        Assert.Equal(offered, offers.Select(o => o.guardianType).Distinct().Count());
        Assert.All(offers, o => Assert.False(GuardianManager.Owns(pdb, o.guardianType)));
        Assert.All(offers, o => Assert.Equal(1, o.level));
    }

    [Fact]
    public void TheShuffleIsFisherYatesFromTheEnd()
    {
        // the three unowned kinds 16, 17, 18 with every pick 0: swap(0, 2) then swap(0, 1)
        var pdb = Record(16);
        // The list goes from 16, 17, 18 to 18, 17, 16 and then to 17, 18, 16, which is Grecow,
        // Luna, Virtue. A shuffle that started from the front would end in another order.
        var offers = GuardianManager.DrawOffers(pdb, (_, _) => 0);
        Assert.Equal(new[] { EnumGuardianType.Grecow, EnumGuardianType.Luna, EnumGuardianType.Virtue }, offers.Select(o => o.guardianType));

        // one seed gives one draw
        var a = GuardianManager.DrawOffers(Record(), new Random(42).Next).Select(o => o.guardianType);
        // Needs its own Random with the same seed, since a shared one would carry on from where
        // the first draw stopped.
        var b = GuardianManager.DrawOffers(Record(), new Random(42).Next).Select(o => o.guardianType);
        Assert.Equal(a, b);
    }

    [Fact]
    public void ASummonChecksThePriceAndTheOwnershipEachTime()
    {
        var pdb = Record(tokens: 2);
        var offer = new Guardian(EnumGuardianType.Plutus);
        // The first summon costs 1 of the 2 tokens. Later calls pass new Guardian objects, so
        // ownership has to be judged by kind and not by reference.
        Assert.True(GuardianManager.Summon(pdb, offer));
        Assert.Equal(1, pdb.playerRebirthToken);
        // the same offer again: owned already, nothing taken
        Assert.False(GuardianManager.Summon(pdb, new Guardian(EnumGuardianType.Plutus)));
        // another costs 2, one token is left: refused, never below zero
        Assert.False(GuardianManager.Summon(pdb, new Guardian(EnumGuardianType.Ares)));
        Assert.Equal(1, pdb.playerRebirthToken);
        Assert.Single(pdb.ArrayGuardian);
    }

    /// <summary>
    /// The level passed in is the one being left. Plutus is linear, level + 1, so 255 costs 256;
    /// further on a factor joins in, with 257 × 2 = 514 at level 256 and 291 × 3 = 873 at level
    /// 290. Virtue is quadratic, (level + 1) squared: 2 × 2 = 4 at level 1 and 50 × 50 = 2500 at
    /// level 49.
    /// </summary>
    [Theory]
    [InlineData(EnumGuardianType.Plutus, 1, 2)]
    [InlineData(EnumGuardianType.Plutus, 254, 255)]
    [InlineData(EnumGuardianType.Plutus, 255, 256)]
    [InlineData(EnumGuardianType.Plutus, 256, 514)]
    [InlineData(EnumGuardianType.Plutus, 290, 873)]
    [InlineData(EnumGuardianType.Virtue, 1, 4)]
    [InlineData(EnumGuardianType.Virtue, 49, 2500)]
    public void UpgradeCostsAreLinearOrQuadraticAndGrowPastLevel255(EnumGuardianType type, int level, double cost)
    {
        var g = new Guardian(type);
        Assert.Equal(cost, g.getGuardianUpgradeCost(level).ToInt());
    }

    /// <summary>
    /// Plutus starts at level 1, so its steps cost 2, 3, 4, 5, 6. Five of them make the 20 of the
    /// third row. In the second and fourth rows one token is left over, too little for the next
    /// step.
    /// </summary>
    [Theory]
    // one level; up to five with tokens for two (2 + 3 = 5); as many as affordable (2 + 3 + 4 + 5 = 14 ≤ 15)
    [InlineData(0, 100, 1, 2)]
    [InlineData(1, 6, 2, 5)]
    [InlineData(1, 100, 5, 20)]
    [InlineData(2, 15, 4, 14)]
    public void OnePressBuysTheLevelsTheOptionAndTheTokensAllow(int option, double tokens, int levels, double cost)
    {
        var pdb = Record(tokens: tokens);
        var g = new Guardian(EnumGuardianType.Plutus);
        pdb.ArrayGuardian.Add(g);
        pdb.optionMedalLevelup = option;
        // The plan is taken before the upgrade because it depends on the current level and
        // balance. Upgrade must then buy exactly the levels and the cost that the plan announced.
        var plan = GuardianManager.PlanUpgrade(pdb, g);
        Assert.Equal((levels, cost), (plan.Levels, (double)plan.Cost.ToInt()));
        Assert.True(GuardianManager.Upgrade(pdb, g));
        Assert.Equal(1 + levels, g.level);
        Assert.Equal(tokens - cost, pdb.playerRebirthToken.ToInt());
    }

    [Fact]
    public void TheUpgradeStopsAtTheCap()
    {
        var pdb = Record(tokens: 1e9);
        var g = new Guardian(EnumGuardianType.Henmez) { level = 28 };
        pdb.ArrayGuardian.Add(g);
        pdb.optionMedalLevelup = 2;
        // Option 2 buys as much as the tokens allow, and a billion would pay for far more, so it
        // is the cap of 30 that limits the plan to two levels from 28.
        Assert.Equal(2, GuardianManager.PlanUpgrade(pdb, g).Levels);
        Assert.True(GuardianManager.Upgrade(pdb, g));
        Assert.Equal(30, g.level);
        double_zelto left = pdb.playerRebirthToken;
        // At the cap the press is refused and costs nothing, and the description of the level
        // above is a dash.
        Assert.False(GuardianManager.Upgrade(pdb, g));
        Assert.Equal(left, pdb.playerRebirthToken);
        Assert.Equal("-", g.getGuardianDesc(g.level + 1));
    }

    [Fact]
    public void PhaseTwoOpensOnceEveryGuardianIsOwnedAndAtItsCap()
    {
        var pdb = AllAtTheirCaps();
        // A single guardian one level short is enough to block the unlock. The level is put back
        // afterwards so that the same record can pass.
        pdb.ArrayGuardian[3].level -= 1;
        Assert.False(GuardianManager.CanUnlockPhaseTwo(pdb));
        pdb.ArrayGuardian[3].level += 1;
        // Fails on both counts: one kind is missing and the 18 owned are still at level 1.
        Assert.False(GuardianManager.CanUnlockPhaseTwo(Record(18)));
        Assert.True(GuardianManager.UnlockPhaseTwo(pdb));

        Assert.True(pdb.hasUnlockPhaseTwo);
        // Follows the order of the record's list, which is enum order here, so the expected array
        // has to be written in that order too.
        var raised = pdb.ArrayGuardian.Where(g => g.maxLevel == Guardian.PhaseTwoMaxLevel).Select(g => g.guardianType).ToList();
        Assert.Equal(new[]
        {
            EnumGuardianType.Bhaal, EnumGuardianType.Plutus, EnumGuardianType.Greedalor, EnumGuardianType.Ares, EnumGuardianType.Cupid,
            EnumGuardianType.Artemis, EnumGuardianType.Atlas, EnumGuardianType.Goldia, EnumGuardianType.Valkyrie, EnumGuardianType.Grecow,
            EnumGuardianType.Luna,
        }, raised);
        // A second unlock is refused even though the first one succeeded on this same record.
        Assert.False(GuardianManager.UnlockPhaseTwo(pdb));

        // a linear guardian at 255 after the unlock: 256, then 514
        pdb.playerRebirthToken = 256 + 514;
        var plutus = GuardianManager.Find(pdb, EnumGuardianType.Plutus)!;
        // Buys one level per call: 255 to 256 takes 256 of the 770 tokens, and 256 to 257 takes
        // the remaining 514. Without the raised cap the first call would already be refused.
        Assert.True(GuardianManager.Upgrade(pdb, plutus));
        Assert.Equal(514, pdb.playerRebirthToken.ToInt());
        Assert.True(GuardianManager.Upgrade(pdb, plutus));
        Assert.Equal((257, 0), (plutus.level, pdb.playerRebirthToken.ToInt()));
    }

    [Fact]
    public void DescriptionsFillTheNumberInItsShortestForm()
    {
        var twice = new Guardian(EnumGuardianType.Twice) { level = 60 };
        Assert.Equal("+30% Critical chance", twice.getGuardianDesc(60));
        // Level 0 stands for the guardian's current level, here 60.
        Assert.Equal(twice.getGuardianDesc(60), twice.getGuardianDesc(0));
        Assert.Equal("+0.5% Critical chance", twice.getGuardianDesc(1));
        Assert.Equal("-", twice.getGuardianDesc(61));
        Assert.Equal("Twice", twice.getGuardianName());

        var pdb = Record();
        pdb.ArrayGuardian.Add(twice);
        // The record starts from 40, and 60 levels of 0.5 % add 300, both in tenths of a percent.
        Assert.Equal(40 + 300, pdb.getPlayerCriticalChance());
    }
}
