using BenchmarkDotNet.Attributes;
using Quenlore.Battle;
using Quenlore.Companions;
using Quenlore.State;

namespace Quenlore.Bench;

/// <summary>
/// A killing hit as <see cref="BattleBench.HitThatKills"/> measures it, with the counters that listen to it live:
/// three side-jobs on the board (two of them counting every kill), all 93 achievements still open, and the
/// game-service calls. Saves go nowhere and nothing is drawn.
/// </summary>
[MemoryDiagnoser]
public class CountersBench
{
    private FightRun run = null!;
    private Engine engine = null!;
    private PlayerDatabase pdb = null!;

    [GlobalSetup]
    public void SetUp()
    {
        run = new FightRun(p =>
        {
            // the board is open, with two jobs that count every kill and one that counts critical hits; their
            // targets are far off so that they count through the whole run
            p.hasUnlockedJob = true;
            p.ArrayJob.Clear();
            foreach (var kind in new[] { enumJobName.BeatEnemies, enumJobName.DoCriticalDamage, enumJobName.BeatTreasureChest })
                p.ArrayJob.Add(new Job { jobName = kind, maxProgressNumber = int.MaxValue, rewardMultiplier = 5 });
        });
        engine = run.Engine;
        pdb = run.Record;
        if (JobManager.sharedJobManager is not { managerReady: true }) throw new InvalidOperationException("the jobs are not counting");
    }

    [GlobalCleanup]
    public void TearDown() => run.Dispose();

    [Benchmark]
    public int HitThatKillsWithCounters()
    {
        run.Fight(1);
        engine.DamageEnemy();
        return pdb.ArrayJob[0].currentProgressNumber;
    }
}
