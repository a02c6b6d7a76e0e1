using BenchmarkDotNet.Attributes;
using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.State;

namespace Quenlore.Bench;

/// <summary>
/// The fight in the real game scene on the headless host, nothing drawn and no disk (<see cref="FightRun"/>):
/// a hit that kills (counters, gold, mini-stage, the actor's death and the next spawn scheduled), a hit the enemy
/// survives, and a game minute of frames in the middle of a run.
/// </summary>
[MemoryDiagnoser]
public class BattleBench
{
    private FightRun run = null!;
    private Engine engine = null!;
    private PlayerDatabase pdb = null!;

    [GlobalSetup]
    public void SetUp()
    {
        run = new FightRun();
        engine = run.Engine;
        pdb = run.Record;
    }

    [GlobalCleanup]
    public void TearDown() => run.Dispose();

    [Benchmark]
    public int HitThatKills()
    {
        run.Fight(1);
        engine.DamageEnemy();
        return pdb.playerCurrentMiniStage;
    }

    [Benchmark]
    public double_zelto HitSurvived()
    {
        var m = run.Fight(new double_zelto(1, 300));
        engine.DamageEnemy();
        return m.HP;
    }

    /// <summary>3600 frames of the running game at 60 frames a second: scrolling, swings, kills and spawns.</summary>
    [Benchmark]
    public int OneGameMinute()
    {
        // the kill benchmarks leave the fight where it was; this one only plays on
        pdb.playerCurrentMiniStage = 9;
        pdb.autoProgress = false;
        run.RunFrames(3600);
        return pdb.achievementBeatEnemies;
    }
}
