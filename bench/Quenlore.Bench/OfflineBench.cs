using BenchmarkDotNet.Attributes;
using Quenlore.Battle;
using Quenlore.Fixtures;
using Quenlore.State;

namespace Quenlore.Bench;

/// <summary>
/// The worst case of the offline income: a late-game player away for a week, strong enough that every one of the
/// 10000 passes is a kill, so the simulation runs to its pass limit through a thousand stages. From stage 501 each new
/// stage's hit points take the slowest path (the single-precision fallback); past 1000 they are big-number powers.
/// </summary>
[MemoryDiagnoser]
public class OfflineBench
{
    private const int WeekInMinutes = 7 * 24 * 60;

    private const int MedalLevelBoost = 20000;

    private PlayerDatabase pdb = null!;

    [Params(501, 1001)]
    public int StartStage;

    [GlobalSetup]
    public void SetUp()
    {
        pdb = LateGameRecord.Build();
        // far past any real save, so that no stage of the thousand stops the run
        foreach (var medal in pdb.ArrayMedal) medal.level += MedalLevelBoost;
        // the record's guardians go past their caps; one that took bosses below nothing would make them free
        pdb.ArrayGuardian.RemoveAll(g => g.guardianType == Quenlore.Companions.EnumGuardianType.Nergal);
        pdb.CalculateNewAttack();
        Reset();
        var income = OfflineIncome.Settle(pdb, WeekInMinutes)!;
        if (!income.hitPassLimit)
            throw new InvalidOperationException($"the benchmark player stopped at stage {income.endStage} after {income.passes} passes (broken {income.stoppedOnBrokenValue}, dps {income.damagePerSecond}, left {income.budgetLeft}, kills {income.kills})");
        Console.WriteLine($"// {income.passes} passes, stage {StartStage} to {income.endStage}");
    }

    private void Reset()
    {
        pdb.playerCurrentStage = StartStage;
        pdb.playerCurrentMiniStage = 1;
        pdb.achievementHighestStage = StartStage;
        pdb.autoProgress = true;
        pdb.playerMedalLoot = 0;
    }

    [Benchmark]
    public int TenThousandPasses()
    {
        Reset();
        return OfflineIncome.Settle(pdb, WeekInMinutes)!.passes;
    }

    /// <summary>The same return with the side-jobs counting the bosses and enemies beaten while away.</summary>
    [Benchmark]
    public int TenThousandPassesWithJobs()
    {
        Reset();
        var income = OfflineIncome.Settle(pdb, WeekInMinutes)!;
        Quenlore.Companions.JobManager.Count(pdb.ArrayJob, Quenlore.Companions.enumJobName.BeatBosses, income.stagesGained);
        Quenlore.Companions.JobManager.Count(pdb.ArrayJob, Quenlore.Companions.enumJobName.BeatEnemies, income.kills);
        return income.passes;
    }
}
