/*
 * Checks how a Job picks its kind, target and reward, using a bare PlayerDatabase and no running
 * game. The tests that roll at random seed GameRandom first, so a failure can be repeated, and
 * loop hundreds of times to meet the rarer rolls. The reward bands are tested with the roll passed
 * in, so they need no seed.
 */
using Quenlore.Companions;
using Quenlore.Platform;
using Quenlore.State;
using Quenlore.UI;

namespace Quenlore.Tests.Counters;

/// <summary>Rolling a job's kind and reward, on a plain record.</summary>
public class JobRollTests
{
    private static PlayerDatabase Record(bool equipment)
    {
        // The flag is written last, so that neither of the two set-up calls can overwrite it.
        var pdb = new PlayerDatabase();
        pdb.ctr();
        pdb.ResetTemporaryVariables();
        pdb.hasUnlockedEquipments = equipment;
        return pdb;
    }

    [Fact]
    public void BeforeTheEquipmentOpensNoJobIsACraftingJob()
    {
        GameRandom.Seed(11);
        var pdb = Record(equipment: false);
        for (int i = 0; i < 400; i++)
        {
            pdb.ArrayJob.Clear();
            // Each job is added before the next is built, so the constructor can see which kinds
            // are taken; that is how the three stay different.
            for (int k = 0; k < 3; k++) pdb.ArrayJob.Add(new Job(pdb));
            Assert.DoesNotContain(pdb.ArrayJob, j => j.jobName == enumJobName.EquipmentCraft);
            Assert.Equal(3, pdb.ArrayJob.Select(j => j.jobName).Distinct().Count());
        }
    }

    [Fact]
    public void ASwappedJobAlwaysChangesKindAndStartsFromNothing()
    {
        GameRandom.Seed(5);
        var pdb = Record(equipment: true);
        for (int k = 0; k < 3; k++) pdb.ArrayJob.Add(new Job(pdb));
        bool sawCraft = false;
        for (int i = 0; i < 300; i++)
        {
            var job = pdb.ArrayJob[i % 3];
            var old = job.jobName;
            // Some progress is put on first, otherwise the zero below would prove nothing.
            job.currentProgressNumber = 3;
            job.refreshJob(pdb);
            Assert.NotEqual(old, job.jobName);
            Assert.Equal(0, job.currentProgressNumber);
            Assert.True(job.maxProgressNumber > 0);
            sawCraft |= job.jobName == enumJobName.EquipmentCraft;
        }
        Assert.True(sawCraft, "once the equipment is open crafting jobs come up");
    }

    [Theory]
    [InlineData(enumJobName.BeatEnemies, 0, 300, Job.RewardDiamond, 10f)]
    [InlineData(enumJobName.BeatEnemies, 99, 20, Job.RewardGold, 2f)]
    [InlineData(enumJobName.LevelUpMedal, 5, 30, Job.RewardDiamond, 5f)]
    [InlineData(enumJobName.LevelUpMedal, 6, 20, Job.RewardGold, 10f)]
    [InlineData(enumJobName.UseSkills, 81, 20, Job.RewardGold, 2f)]
    [InlineData(enumJobName.UseSkills, 82, 10, Job.RewardGold, 1f)]
    [InlineData(enumJobName.EquipmentCraft, 4, 8, Job.RewardRefineStone, 5f)]
    [InlineData(enumJobName.BeatTreasureChest, 10, 6, Job.RewardGold, 13f)]
    public void TheRewardRollReadsTheBandOfItsKind(enumJobName kind, int roll, int target, int reward, float multiplier)
    {
        // The kind must be set before the roll, since it selects the bands. Neighbouring rolls
        // test an edge: for LevelUpMedal, 5 still gives target 30 and diamonds times 5, while 6
        // gives target 20 and gold times 10.
        var job = new Job { jobName = kind };
        job.ApplyRewardRoll(roll);
        Assert.Equal((target, reward, multiplier), (job.maxProgressNumber, job.whatReward, job.rewardMultiplier));
    }

    [Fact]
    public void TheDescriptionNamesTheTargetAndAnUnknownKindHasNone()
    {
        LanguageManager.Initialise("en");
        var job = new Job { jobName = enumJobName.BeatBosses, maxProgressNumber = 12 };
        Assert.Equal(LanguageManager.GetStringUI("BeatBosses").Replace("aaa", "12"), job.GetDescription());
        // The line above would also hold if the text had no "aaa" to replace; this one shows that
        // the number really gets in.
        Assert.Contains("12", job.GetDescription());
        // 42 is no member of the enum; such a job gives an empty text instead of throwing.
        Assert.Equal("", new Job { jobName = (enumJobName)42, maxProgressNumber = 3 }.GetDescription());
    }
}
