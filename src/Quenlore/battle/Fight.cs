using System.Numerics;

namespace Quenlore.Battle;

/// <summary>
/// The fight on the battle field: the enemy being fought, the heroine's attack cooldown, dashing, the boss clock,
/// the pool of enemy actors and the wait before the next one. <see cref="Engine"/> owns one and forwards the named
/// operations the rest of the game calls; what the screen shows of the fight is <see cref="Stage"/>'s.
/// </summary>
public sealed partial class Fight
{
    private readonly Engine engine;

    /// <summary>What the screen and the features hear of the fight: hit points, the boss clock and offer, stage moments.</summary>
    public readonly FightStage Stage;

    public Fight(Engine engine)
    {
        this.engine = engine;
        Stage = new FightStage(engine, this);
    }

    /// <summary>The pooled enemy actors; the one fought is <see cref="selectedEnemyPrefab"/>.</summary>
    public readonly List<EnemyPrefab> ArrayEnemy = new();

    /// <summary>Makes one more enemy actor when every actor of the pool is busy.</summary>
    public Func<EnemyPrefab>? enemyFactory;

    /// <summary>The block of battle timers (the wait before the next spawn).</summary>
    public BattleTimers? battleTimers;

    public EnemyPrefab? selectedEnemyPrefab;

    /// <summary>How fast the landscape scrolls by; above zero the heroine is running and no attack lands.</summary>
    public float parallaxSpeed;
    public bool IsDashing;
    public float attackCooldown;
    public float bossCountdown;
    public float bossMaxCountdown;

    /// <summary>Where the fought enemy stopped in front of the heroine; it flinches back to here.</summary>
    public Vector2 enemyPosition;

    /// <summary>Seconds the heroine has run without meeting an enemy; too long and a new one is spawned.</summary>
    public float timerBackupEnemySpawn;

    // ---- the boss

    /// <summary>The boss fight was lost (or left unfinished): back to farming the ninth mini-stage.</summary>
    public void ContinueGameAfterBossFail(bool canSpawnEnemy)
    {
        var pdb = engine.pdb;
        Log.Debug("ContinueGameAfterBossFail");
        selectedEnemyPrefab = null;
        engine.SetIsPlaying(true, "boss countdown");
        pdb.autoProgress = false;
        pdb.playerCurrentMiniStage = PlayerDatabase.BossMiniStage - 1;
        bossCountdown = 0;
        Stage.ToggleBossUI(false);
        engine.Events.RaiseStageSet();
        Stage.ShowButtonFightBoss("ContinueGameAfterBossFail");
        if (!pdb.tutorial_loseboss) engine.ShowTutorial("loseboss");
        if (canSpawnEnemy) engine.SpawnNewEnemy();
    }
}
