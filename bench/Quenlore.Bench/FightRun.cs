using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.Skills;
using Quenlore.State;

namespace Quenlore.Bench;

/// <summary>
/// The real game scene on the headless host in the middle of a fight, for the benchmarks of a hit: saves go nowhere
/// (no disk) and the floating numbers and particles are switched off in the options (nothing drawn).
/// </summary>
internal sealed class FightRun : IDisposable
{
    private const int TeamLevel = 400;

    private readonly HeadlessHost host;
    private readonly GameApp app;
    private readonly BossManager manager;
    private readonly string dataDir;

    public Engine Engine { get; }
    public PlayerDatabase Record { get; }
    public EnemyPrefab Enemy { get; }

    /// <param name="prepare">what a benchmark adds to the record before the fight starts</param>
    public FightRun(Action<PlayerDatabase>? prepare = null)
    {
        dataDir = Directory.CreateTempSubdirectory("quenlore-bench-").FullName;
        // the benchmark runs from a generated folder deep below the repository: point it at the real pictures and
        // texts, or every missing one is looked for (and logged) again each time it is asked for
        Assets.Root = Path.Combine(RepositoryRoot(), "assets");
        host = new HeadlessHost(new DateTime(2026, 3, 2, 10, 0, 0), seed: 3);
        app = GameApp.Start(host, LaunchOptions.Parse(["--data-dir", dataDir], out _)!, useSystemClock: false);
        Engine = Engine.sharedEngine!;
        manager = BossManager.sharedBossManager!;
        var pdb = Record = manager.playerDatabase;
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
        prepare?.Invoke(pdb);
        pdb.CalculateNewAttack();
        host.RunSeconds(3);
        // no disk: once the controller has taken its record, saves go nowhere
        BossManager.sharedBossManager = null;
        Enemy = Engine.ArrayEnemy[0];
        if (!Engine.IsPlaying) throw new InvalidOperationException("the fight is stopped; the benchmark would measure nothing");
    }

    public void RunFrames(int frames) => host.RunFrames(frames);

    /// <summary>An enemy of the fifth mini-stage in the fight with these hit points; a kill moves to the sixth and no stage changes.</summary>
    public Monster Fight(double_zelto hp)
    {
        Record.playerCurrentMiniStage = 5;
        Record.autoProgress = true;
        Engine.selectedEnemyPrefab = Enemy;
        Engine.parallaxSpeed = 0;
        var m = Enemy.thisMonster;
        m.HP = hp;
        m.MaxHP = Record.getEnemyHP();
        return m;
    }

    private static string RepositoryRoot()
    {
        string? dir = AppContext.BaseDirectory;
        while (dir != null && !File.Exists(Path.Combine(dir, "Quenlore.slnx"))) dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("repository not found above " + AppContext.BaseDirectory);
    }

    public void Dispose()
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
}
