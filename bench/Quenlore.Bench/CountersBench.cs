using BenchmarkDotNet.Attributes;
using Quenlore.Battle;
using Quenlore.Companions;
using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.Skills;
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
    private const int TeamLevel = 400;

    private HeadlessHost host = null!;
    private GameApp app = null!;
    private BossManager manager = null!;
    private Engine engine = null!;
    private PlayerDatabase pdb = null!;
    private EnemyPrefab enemy = null!;
    private string dataDir = "";

    [GlobalSetup]
    public void SetUp()
    {
        dataDir = Directory.CreateTempSubdirectory("quenlore-bench-").FullName;
        Assets.Root = Path.Combine(RepositoryRoot(), "assets");
        host = new HeadlessHost(new DateTime(2026, 3, 2, 10, 0, 0), seed: 3);
        app = GameApp.Start(host, LaunchOptions.Parse(["--data-dir", dataDir], out _)!, useSystemClock: false);
        engine = Engine.sharedEngine!;
        manager = BossManager.sharedBossManager!;
        pdb = manager.playerDatabase;
        pdb.optionShowNumber = false;
        pdb.optionParticle = false;
        foreach (var kind in new[] { MedalKind.Dog, MedalKind.Cat, MedalKind.Parrot, MedalKind.Lion, MedalKind.Wolf, MedalKind.Eagle })
        {
            var medal = new Medal(kind) { level = TeamLevel };
            foreach (Skill? skill in medal.medalSkill)
                if (skill != null) skill.skillLevel = Math.Max(skill.skillLevel, 5);
            MedalCollection.AddMedal(pdb, medal);
        }
        pdb.tutorial_first_cleared = pdb.tutorial_use_skill = pdb.tutorial_upgrade = pdb.tutorial_loseboss = true;
        pdb.tutorial_7medals = pdb.tutorial_rebirth = pdb.tutorial_guardian = pdb.tutorial_equipment = pdb.tutorial_job = true;
        pdb.playerCurrentStage = 60;
        pdb.achievementHighestStage = 60;
        pdb.playerCurrentMiniStage = 9;
        pdb.autoProgress = false;
        // the board is open, with two jobs that count every kill and one that counts critical hits; their targets
        // are far off so that they count through the whole run
        pdb.hasUnlockedJob = true;
        pdb.ArrayJob.Clear();
        foreach (var kind in new[] { enumJobName.BeatEnemies, enumJobName.DoCriticalDamage, enumJobName.BeatTreasureChest })
            pdb.ArrayJob.Add(new Job { jobName = kind, maxProgressNumber = int.MaxValue, rewardMultiplier = 5 });
        pdb.CalculateNewAttack();
        host.RunSeconds(3);
        BossManager.sharedBossManager = null;
        enemy = engine.ArrayEnemy[0];
        if (!engine.IsPlaying) throw new InvalidOperationException("the fight is stopped; the benchmark would measure nothing");
        if (JobManager.sharedJobManager is not { managerReady: true }) throw new InvalidOperationException("the jobs are not counting");
    }

    private static string RepositoryRoot()
    {
        string? dir = AppContext.BaseDirectory;
        while (dir != null && !File.Exists(Path.Combine(dir, "Quenlore.slnx"))) dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("repository not found above " + AppContext.BaseDirectory);
    }

    [GlobalCleanup]
    public void TearDown()
    {
        BossManager.sharedBossManager = manager;
        app.Quit();
        manager.Dispose();
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
            // left for the system's temp cleaning
        }
    }

    [Benchmark]
    public int HitThatKillsWithCounters()
    {
        pdb.playerCurrentMiniStage = 5;
        pdb.autoProgress = true;
        engine.selectedEnemyPrefab = enemy;
        engine.parallaxSpeed = 0;
        var m = enemy.thisMonster;
        m.HP = 1;
        m.MaxHP = pdb.getEnemyHP();
        engine.DamageEnemy();
        return pdb.ArrayJob[0].currentProgressNumber;
    }
}
