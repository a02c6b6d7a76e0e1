using BenchmarkDotNet.Attributes;
using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.Skills;
using Quenlore.State;

namespace Quenlore.Bench;

/// <summary>
/// The fight in the real game scene on the headless host, with saves going nowhere (no disk) and the floating numbers
/// and particles switched off in the options (nothing drawn):
/// a hit that kills (counters, gold, mini-stage, the actor's death and the next spawn scheduled), a hit the enemy
/// survives, and a game minute of frames in the middle of a run.
/// </summary>
[MemoryDiagnoser]
public class BattleBench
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
        // the benchmark runs from a generated folder deep below the repository: point it at the real pictures and
        // texts, or every missing one is looked for (and logged) again each time it is asked for
        Assets.Root = Path.Combine(RepositoryRoot(), "assets");
        host = new HeadlessHost(new DateTime(2026, 3, 2, 10, 0, 0), seed: 3);
        app = GameApp.Start(host, LaunchOptions.Parse(["--data-dir", dataDir], out _)!, useSystemClock: false);
        engine = Engine.sharedEngine!;
        manager = BossManager.sharedBossManager!;
        pdb = manager.playerDatabase;
        // nothing drawn: the numbers and particles are switched off as a player can
        pdb.optionShowNumber = false;
        pdb.optionParticle = false;

        // a team of six levelled medals with their passives learned, so the hit reads real skill sums
        foreach (var kind in new[] { MedalKind.Dog, MedalKind.Cat, MedalKind.Parrot, MedalKind.Lion, MedalKind.Wolf, MedalKind.Eagle })
        {
            var medal = new Medal(kind) { level = TeamLevel };
            foreach (Skill? skill in medal.medalSkill)
                if (skill != null) skill.skillLevel = Math.Max(skill.skillLevel, 5);
            MedalCollection.AddMedal(pdb, medal);
        }
        // a player past the guided first steps: no tutorial bubble stops the fight
        pdb.tutorial_first_cleared = pdb.tutorial_use_skill = pdb.tutorial_upgrade = pdb.tutorial_loseboss = true;
        pdb.tutorial_7medals = pdb.tutorial_rebirth = pdb.tutorial_guardian = pdb.tutorial_equipment = pdb.tutorial_job = true;
        // a stage the team wins in one blow, farmed on its ninth mini-stage so the run stays the same throughout
        pdb.playerCurrentStage = 60;
        pdb.achievementHighestStage = 60;
        pdb.playerCurrentMiniStage = 9;
        pdb.autoProgress = false;
        pdb.CalculateNewAttack();
        host.RunSeconds(3);
        // no disk: once the controller has taken its record, saves go nowhere
        BossManager.sharedBossManager = null;
        enemy = engine.ArrayEnemy[0];
        if (!engine.IsPlaying) throw new InvalidOperationException("the fight is stopped; the benchmark would measure nothing");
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

    // an enemy of the fifth mini-stage in the fight; the kill moves to the sixth and no stage changes
    private Monster Fight(double_zelto hp)
    {
        pdb.playerCurrentMiniStage = 5;
        pdb.autoProgress = true;
        engine.selectedEnemyPrefab = enemy;
        engine.parallaxSpeed = 0;
        var m = enemy.thisMonster;
        m.HP = hp;
        m.MaxHP = pdb.getEnemyHP();
        return m;
    }

    [Benchmark]
    public int HitThatKills()
    {
        Fight(1);
        engine.DamageEnemy();
        return pdb.playerCurrentMiniStage;
    }

    [Benchmark]
    public double_zelto HitSurvived()
    {
        var m = Fight(new double_zelto(1, 300));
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
        host.RunFrames(3600);
        return pdb.achievementBeatEnemies;
    }
}
