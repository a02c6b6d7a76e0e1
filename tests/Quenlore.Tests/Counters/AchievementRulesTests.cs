/*
 * Exercises the clearing of achievements on a PlayerDatabase alone. NewRecord builds a fresh
 * record, SetCounter puts a lifetime counter at a chosen value, and Try reads that value back
 * through the record and asks it to clear what has been reached. The tests then look at the
 * cleared flags, the diamonds paid and the next goal in AchievementIndex. Others change the
 * achievement list itself, by adding, removing or replacing rows, to show that lookups and
 * clearing follow the current list.
 */
using Quenlore.Medals;
using Quenlore.Progression;
using Quenlore.State;

namespace Quenlore.Tests.Counters;

/// <summary>The clearing rules on a plain record: each family's ladder below, at and above its goals, paid once.</summary>
public class AchievementRulesTests
{
    /// <summary>
    /// The rows come from the enum itself, so a newly added counter is tested at once. It then
    /// fails until it has tiers in the list and a case in SetCounter.
    /// </summary>
    public static TheoryData<enumNumberUsed> Families() => new(Enum.GetValues<enumNumberUsed>());

    private static PlayerDatabase NewRecord()
    {
        var pdb = new PlayerDatabase();
        pdb.ctr();
        pdb.ResetTemporaryVariables();
        return pdb;
    }

    /// <summary>Sets a lifetime counter the way play would leave it.</summary>
    internal static void SetCounter(PlayerDatabase pdb, enumNumberUsed counter, double value)
    {
        // A double beyond the int range has no dependable int value, so it is capped before the
        // cast. Gold is stored as a double and takes the uncapped value.
        int n = (int)Math.Min(value, int.MaxValue);
        switch (counter)
        {
            case enumNumberUsed.achievementMedalLevelUP: pdb.achievementMedalLevelUP = n; break;
            case enumNumberUsed.achievementBeatEnemies: pdb.achievementBeatEnemies = n; break;
            case enumNumberUsed.achievementBeatBosses: pdb.achievementBeatBosses = n; break;
            case enumNumberUsed.achievementHighestStage: pdb.achievementHighestStage = n; break;
            case enumNumberUsed.rebirthCounter: pdb.rebirthCounter = n; break;
            case enumNumberUsed.achievementUseSkills: pdb.achievementUseSkills = n; break;
            // This counter is the length of the medal list, so the list is refilled with n medals.
            // Kinds repeat after 24, which means duplicates count as well.
            case enumNumberUsed.achievementHaveMedal:
                pdb.ArrayMedal.Clear();
                for (int i = 0; i < n; i++) pdb.ArrayMedal.Add(new Medal((MedalKind)(i % 24)));
                break;
            case enumNumberUsed.achievementCollectGold: pdb.achievementCollectGold = value; break;
            case enumNumberUsed.achievementCraftEquipment: pdb.achievementEquipmentCrafted = n; break;
            case enumNumberUsed.achievementClearSideJob: pdb.achievementJobFinish = n; break;
        }
    }

    /// <summary>
    /// The value is read back through AchievementCounterValue instead of being passed in, so the
    /// test also covers which field belongs to which counter. True means that at least one tier was
    /// cleared by this call.
    /// </summary>
    private static bool Try(PlayerDatabase pdb, enumNumberUsed counter) =>
        pdb.TryClearAchievement(counter, pdb.AchievementCounterValue(counter), null);

    [Theory]
    [MemberData(nameof(Families))]
    public void EachTierClearsAtItsGoalNotBelowAndPaysOnce(enumNumberUsed counter)
    {
        var pdb = NewRecord();
        // The tiers stay in list order, and the loop needs their goals to rise in that order.
        // Reaching a goal clears the lower ones too, so a lower goal placed later would already be
        // cleared when its turn came.
        var tiers = pdb.ArrayAchievement.Where(a => a.numberUsedAchievement == counter).ToList();
        Assert.NotEmpty(tiers);
        foreach (var tier in tiers)
        {
            // Turns the goal into a plain double: a value of 2 with 6 zeros becomes 2 × 10^6 =
            // 2000000.
            double goal = tier.goalNumber._Value * Math.Pow(10, tier.goalNumber._ZeroCount);
            int diamonds = pdb.playerDiamond;

            // The other counters are whole numbers, so one less is the nearest value below the
            // goal. Gold goals can be so large that subtracting 1 disappears in rounding, so gold
            // goes 0.1 percent lower instead.
            SetCounter(pdb, counter, counter == enumNumberUsed.achievementCollectGold ? goal * 0.999 : goal - 1);
            Assert.False(Try(pdb, counter), tier.nama + " just below its goal");
            Assert.False(tier.cleared);

            SetCounter(pdb, counter, goal);
            Assert.True(Try(pdb, counter), tier.nama + " at its goal");
            Assert.True(tier.cleared);
            Assert.Equal(diamonds + tier.diamondReward, pdb.playerDiamond);

            // the same value again, and a little more, pays nothing further
            Assert.False(Try(pdb, counter));
            if (tier != tiers[^1])
            {
                // This only holds while the next goal is further away than the small step, one
                // unit or 0.1 percent for gold. Otherwise the call would rightly clear the next
                // tier.
                SetCounter(pdb, counter, counter == enumNumberUsed.achievementCollectGold ? goal * 1.001 : goal + 1);
                Assert.False(Try(pdb, counter));
            }
            Assert.Equal(diamonds + tier.diamondReward, pdb.playerDiamond);
        }
        // Clearing one family must leave the others alone, and a family with all its tiers cleared
        // has no next goal.
        Assert.All(pdb.ArrayAchievement.Where(a => a.numberUsedAchievement != counter), a => Assert.False(a.cleared));
        Assert.Null(pdb.AchievementIndex.NextGoal(counter));
    }

    [Fact]
    public void ACounterThatJumpsPastSeveralGoalsClearsAndPaysEveryTier()
    {
        var pdb = NewRecord();
        // 2500 lies past the fourth goal and short of the fifth at 4000, so a single call has to
        // clear four tiers and pay their 40 diamonds together.
        pdb.achievementBeatEnemies = 2500;
        Assert.True(Try(pdb, enumNumberUsed.achievementBeatEnemies));
        var cleared = pdb.ArrayAchievement.Where(a => a.cleared).Select(a => a.typeAchievement).ToArray();
        Assert.Equal(new[] { enumAchievement.beatenemies_1, enumAchievement.beatenemies_2, enumAchievement.beatenemies_3, enumAchievement.beatenemies_4 }, cleared);
        Assert.Equal(40, pdb.playerDiamond);
        Assert.True(pdb.hasUnlockedAchievements);
        var next = pdb.AchievementIndex.NextGoal(enumNumberUsed.achievementBeatEnemies)!.Value;
        // Being neither below nor above 4000 pins the goal to exactly that number.
        Assert.True(next >= 4000 && next <= 4000, "the family waits for its fifth goal");
    }

    [Fact]
    public void ARecordWithNoCatalogueRowIsSkippedInsteadOfClearingAtOnce()
    {
        var pdb = NewRecord();
        // an id the game does not know: goal 0 on counter 0, which every test of that counter would reach
        var stray = new Achievement((enumAchievement)120);
        Assert.Equal(0, (double)stray.goalNumber);
        Assert.Equal(enumNumberUsed.achievementMedalLevelUP, stray.numberUsedAchievement);
        pdb.ArrayAchievement.Add(stray);

        // The value 0 equals the stray row's goal of 0, so a bare comparison would clear it. The
        // call has to recognise the row as unknown and neither flag nor pay it.
        Assert.False(pdb.TryClearAchievement(enumNumberUsed.achievementMedalLevelUP, 0, null));
        Assert.False(stray.cleared);
        Assert.Equal(0, pdb.playerDiamond);
        Assert.False(pdb.hasUnlockedAchievements);
    }

    [Fact]
    public void GetAchievementFindsByIdAndReturnsNoneForAMissingOne()
    {
        var pdb = NewRecord();
        Assert.Equal("Freelancer", pdb.getAchievement(enumAchievement.clearSideJob_1)!.nama);
        // The row is removed after the record was set up, so the lookup has to notice that it is
        // gone and not return a remembered or neighbouring row.
        pdb.ArrayAchievement.RemoveAll(a => a.typeAchievement == enumAchievement.gold_3);
        Assert.Null(pdb.getAchievement(enumAchievement.gold_3));
        Assert.Null(pdb.getAchievement((enumAchievement)200));
    }

    [Fact]
    public void JobAchievementsAddedToAnOldSaveClearAtTheNextTestOfTheirCounter()
    {
        // The list is filled by hand with ids 0 to 85 to imitate a save from before the job
        // achievements, so the first attempt finds no tier for that counter, although 120 jobs are
        // done.
        var old = new PlayerDatabase();
        for (int id = 0; id < 86; id++) old.ArrayAchievement.Add(new Achievement((enumAchievement)id));
        old.achievementJobFinish = 120;
        Assert.False(Try(old, enumNumberUsed.achievementClearSideJob));

        // This call appends the seven missing rows, 86 + 7 = 93, and leaves the job counter at
        // 120, which is enough for three goals paying 10, 10 and 15.
        old.ResetTemporaryVariables();
        Assert.Equal(93, old.ArrayAchievement.Count);
        Assert.True(Try(old, enumNumberUsed.achievementClearSideJob));
        Assert.Equal(10 + 10 + 15, old.playerDiamond);
        Assert.Equal(3, old.ArrayAchievement.Count(a => a.cleared));
    }

    [Fact]
    public void TheMedalFamilyCountsTheMedalsOwnedNotAStoredCounter()
    {
        var pdb = NewRecord();
        // The stored field says 50, enough to clear the first tier if it were read. The attempt
        // with two medals must still fail, and the third medal clears that tier only.
        pdb.achievementHaveMedal = 50;
        SetCounter(pdb, enumNumberUsed.achievementHaveMedal, 2);
        Assert.False(Try(pdb, enumNumberUsed.achievementHaveMedal));
        SetCounter(pdb, enumNumberUsed.achievementHaveMedal, 3);
        Assert.True(Try(pdb, enumNumberUsed.achievementHaveMedal));
        Assert.True(pdb.getAchievement(enumAchievement.havemedals_1)!.cleared);
        Assert.False(pdb.getAchievement(enumAchievement.havemedals_2)!.cleared);
    }

    [Fact]
    public void TheIndexFollowsAReplacedOrGrownList()
    {
        var pdb = NewRecord();
        pdb.achievementBeatBosses = 10;
        // This first clearing makes the index work with the old list before that list is replaced.
        Assert.True(Try(pdb, enumNumberUsed.achievementBeatBosses));
        // a fresh list (an import) starts with nothing cleared
        pdb.ArrayAchievement = Enumerable.Range(0, 93).Select(i => new Achievement((enumAchievement)i)).ToList();
        // The counter is still 10, so success depends on the new, uncleared rows. An index that
        // kept the old rows would find these goals already cleared and return false.
        Assert.True(Try(pdb, enumNumberUsed.achievementBeatBosses));
    }
}
