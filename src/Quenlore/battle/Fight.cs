using System.Numerics;
using static Quenlore.Skills.Skill.SkillType;

namespace Quenlore.Battle;

/// <summary>
/// The fight on the battle field: the enemy being fought, the heroine's attack cooldown, dashing, the boss clock,
/// the pool of enemy actors and the wait before the next one. <see cref="Engine"/> owns one and forwards the named
/// operations the rest of the game calls; what the screen shows of the fight is <see cref="Stage"/>'s.
/// </summary>
public sealed partial class Fight
{
    /// <summary>Seconds the heroine may run without meeting the enemy before a new one is spawned in its place.</summary>
    public const float BackupSpawnSeconds = 10f;

    // Fast Check shortens the job board's cooldown by a minute for every 60 points it gathers over the attacks
    private const float FastCheckMinute = 60f;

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

    // ---- the loop

    /// <summary>One frame of play: the heroine runs toward the enemy, or fights the one in front of her.</summary>
    public void Update(float dt)
    {
        if (parallaxSpeed > 0f) Run(dt);
        else if (selectedEnemyPrefab != null) Attack(dt);
    }

    // the landscape and every live enemy scroll toward the heroine; the fought one stops at the battle point
    private void Run(float dt)
    {
        float step = parallaxSpeed * dt * engine.GameSpeed;
        Landscape.Scroll(engine, step);

        for (int i = 0; i < ArrayEnemy.Count; i++)
        {
            var enemy = ArrayEnemy[i];
            if (!enemy.isalive || enemy.thisMonster == null || enemy.thisMonster.HP <= 0.0) continue;
            var o = enemy.gameObject;
            float x = o.localPosition.X - step;
            if (x <= -Engine.TileWidth) x += Engine.TileWrap;
            bool arrived = x <= Engine.BattlePointX;
            o.localPosition = new Vector2(Math.Max(x, Engine.BattlePointX), o.localPosition.Y);
            if (arrived && enemy == selectedEnemyPrefab) StartBattle();
        }

        timerBackupEnemySpawn += dt;
        if (timerBackupEnemySpawn >= BackupSpawnSeconds)
        {
            Log.Debug("there should be no case when tolva run for 10 seconds");
            selectedEnemyPrefab?.gameObject.SetActive(false);
            selectedEnemyPrefab = null;
            SpawnNewEnemy();
            timerBackupEnemySpawn = 0;
        }
    }

    // the swings on their cooldown, and the boss clock running down
    private void Attack(float dt)
    {
        attackCooldown -= dt;
        if (attackCooldown <= 0f) CallHeroAttack();
        if (bossCountdown > 0f)
        {
            bossCountdown -= dt * engine.GameSpeed;
            if (bossCountdown <= 0f && engine.IsPlaying)
            {
                Log.Debug("boss countdown = " + bossCountdown.ToString(System.Globalization.CultureInfo.InvariantCulture));
                engine.SetIsPlaying(false, "boss countdown");
                selectedEnemyPrefab?.BossRunAway();
                Stage.ToggleBossUI(false);
            }
            else
            {
                Stage.ToggleBossUI(true);
            }
        }
        timerBackupEnemySpawn = 0;
    }

    // ---- spawning

    /// <summary>Picks and prepares the next enemy and sets the heroine running (or dashing) toward it.</summary>
    public void SpawnNewEnemy()
    {
        if (selectedEnemyPrefab != null) return;
        var pdb = engine.pdb;
        attackCooldown = 0;
        var enemy = TakeFreeEnemy();
        if (enemy == null) return;
        selectedEnemyPrefab = enemy;
        enemy.engine = engine;
        enemy.ctr();
        var m = enemy.thisMonster;

        engine.Events.RaiseMonsterSpawned(m);
        Stage.RefreshBarHP();

        if (m.isBoss)
        {
            bossCountdown = pdb.getBossTimer();
            bossMaxCountdown = bossCountdown;
            Stage.ToggleBossUI(true);
        }

        if (pdb.getPlayerDamage() >= m.HP && pdb.rebirthCounter > 0)
        {
            IsDashing = true;
            parallaxSpeed = Tuning.dashParallaxSpeed;
            engine.Hero?.ChangeAnimation(HeroPrefab.animationEnum.Dash);
            BattleView.ShowEffect(engine.ParticleDash, true);
            engine.Events.RaiseDashChanged(true);
        }
        else
        {
            if (IsDashing)
            {
                IsDashing = false;
                engine.ParticleDash?.SetActive(false);
                // the dash left many numbers behind
                engine.Events.RaiseFloatingNumbersCleared();
                engine.Events.RaiseDashChanged(false);
            }
            parallaxSpeed = Tuning.defaultParallaxSpeed;
            engine.Hero?.ChangeAnimation(HeroPrefab.animationEnum.Running);
            if (!pdb.autoProgress) Stage.ShowButtonFightBoss("SpawnNewWave bakup code");
        }
    }

    /// <summary>
    /// The first free actor. When all are busy (one dying, one fleeing, one fought) the pool grows rather than
    /// take over an actor whose own timers would later hide the new enemy.
    /// </summary>
    private EnemyPrefab? TakeFreeEnemy()
    {
        foreach (var e in ArrayEnemy)
            if (e.IsAvailable()) return e;
        if (enemyFactory != null)
        {
            var grown = enemyFactory();
            ArrayEnemy.Add(grown);
            Log.Debug("enemy pool grown to " + ArrayEnemy.Count);
            return grown;
        }
        if (ArrayEnemy.Count == 0) return null;
        var reused = ArrayEnemy[0];
        reused.gameObject.KillTweens();
        return reused;
    }

    /// <summary>The next enemy comes after <paramref name="delay"/> seconds.</summary>
    public void ScheduleSpawn(float delay)
    {
        if (battleTimers != null) battleTimers.ScheduleSpawn(delay);
        else engine.scene?.Scheduler.Invoke(engine, nameof(Engine.SpawnNewEnemy), SpawnNewEnemy, delay);
    }

    // ---- approach and attacks

    /// <summary>The enemy has reached the heroine: the landscape stops and the fight begins.</summary>
    public void StartBattle()
    {
        var pdb = engine.pdb;
        parallaxSpeed = 0;
        if (!IsDashing) engine.Hero?.ChangeAnimation(HeroPrefab.animationEnum.Idle);
        if (selectedEnemyPrefab != null) enemyPosition = selectedEnemyPrefab.gameObject.localPosition;
        if (!pdb.tutorial_use_skill && pdb.playerCurrentMiniStage == 2)
        {
            engine.ShowSkillBar(true);
            engine.ShowTutorial("use_skill");
        }
    }

    /// <summary>Starts one attack when the cooldown has run out and sets the next cooldown.</summary>
    public void CallHeroAttack()
    {
        if (selectedEnemyPrefab == null || parallaxSpeed > 0) return;
        if (IsDashing)
        {
            engine.DamageEnemy(true);
            return;
        }

        var pdb = engine.pdb;
        attackCooldown = pdb.getPlayerAttackSpeed(engine.skillRapidAttackCount, engine.skillRapidAttackNumber) / engine.GameSpeed;
        // each attack spends one Rapid Attack charge
        if (engine.skillRapidAttackCount > 0) engine.skillRapidAttackCount--;
        engine.Hero?.ChangeAnimation(HeroPrefab.animationEnum.Attack);

        foreach (var medal in pdb.ArrayMedal)
        {
            var impatient = medal?.getSkill(Impatient);
            if (impatient == null) continue;
            var active = medal!.medalSkill[0];
            if (active != null && active.skillCooldown > 0) active.skillCooldown -= impatient.getSkillNumber(false);
        }

        if (pdb.cooldownRefreshJob > 0)
        {
            engine.skillFastCheckCounter += pdb.getSkillNumberAccumulative(FastCheck);
            if (engine.skillFastCheckCounter > FastCheckMinute)
            {
                engine.skillFastCheckCounter -= FastCheckMinute;
                pdb.cooldownRefreshJob -= 1;
            }
        }
    }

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
        if (canSpawnEnemy) SpawnNewEnemy();
    }
}
