/*
 * Lets the rest of the game drive the fight through the controller without a second copy of its
 * state. Properties read and write straight through to the one Fight object, and operations on the
 * screen go a step further, to its Stage, so both sides see a change at once. The instance members
 * that forward need the fight field to be set first; the static ones and the constants work
 * without it. Achievement counters go another way and are raised as events.
 */
using System.Numerics;

namespace Quenlore.Battle;

// The fight's state and named operations as the rest of the game has always named them on the controller,
// forwarded to the Fight (and its Stage) that own them.
public sealed partial class Engine
{
    /// <summary>The fight on the battle field.</summary>
    public readonly Fight fight;

    /// <summary>
    /// These constants take their values from Fight at compile time, so a value is changed there
    /// and not here.
    /// </summary>
    public const double KillThreshold = Fight.KillThreshold;
    public const int CriticalRollRange = Fight.CriticalRollRange;
    public const int SecondHitRollRange = Fight.SecondHitRollRange;
    public const float DashRespawnDelay = Fight.DashRespawnDelay;
    public const string HitEffect = Fight.HitEffect;

    /// <summary>
    /// Without a setter, callers can work on the list they get but cannot put another in its place.
    /// </summary>
    public List<EnemyPrefab> ArrayEnemy => fight.ArrayEnemy;
    public EnemyPrefab? selectedEnemyPrefab { get => fight.selectedEnemyPrefab; set => fight.selectedEnemyPrefab = value; }
    public Func<EnemyPrefab>? enemyFactory { get => fight.enemyFactory; set => fight.enemyFactory = value; }
    public BattleTimers? battleTimers { get => fight.battleTimers; set => fight.battleTimers = value; }
    public float parallaxSpeed { get => fight.parallaxSpeed; set => fight.parallaxSpeed = value; }
    public bool IsDashing { get => fight.IsDashing; set => fight.IsDashing = value; }
    public float attackCooldown { get => fight.attackCooldown; set => fight.attackCooldown = value; }
    public float bossCountdown { get => fight.bossCountdown; set => fight.bossCountdown = value; }
    public float bossMaxCountdown { get => fight.bossMaxCountdown; set => fight.bossMaxCountdown = value; }
    /// <summary>
    /// Vector2 is a value type, so reading this gives a copy; to move the position, assign a whole
    /// new vector.
    /// </summary>
    public Vector2 enemyPosition { get => fight.enemyPosition; set => fight.enemyPosition = value; }
    public float timerBackupEnemySpawn { get => fight.timerBackupEnemySpawn; set => fight.timerBackupEnemySpawn = value; }
    /// <summary>
    /// This flag belongs to the Stage, unlike the state above, which the Fight holds.
    /// </summary>
    public bool buttonFightBossVisible { get => fight.Stage.buttonFightBossVisible; set => fight.Stage.buttonFightBossVisible = value; }

    // ---- spawning, approach and attacks

    public void SpawnNewEnemy() => fight.SpawnNewEnemy();

    public void StartBattle() => fight.StartBattle();

    public void CallHeroAttack() => fight.CallHeroAttack();

    // ---- one hit and the kill

    public void DamageEnemy() => fight.DamageEnemy();

    /// <summary>
    /// The overload without an argument calls Fight's own, so whether a plain hit may trigger a
    /// second one is decided there.
    /// </summary>
    public void DamageEnemy(bool canTriggerSecondHand) => fight.DamageEnemy(canTriggerSecondHand);

    /// <summary>
    /// The chance counts in thousandths: 25 means 2.5 percent.
    /// </summary>
    public static bool IsCritical(int roll, int chancePerMille) => Fight.IsCritical(roll, chancePerMille);

    public static bool IsKilled(double_zelto hp) => Fight.IsKilled(hp);

    public int CriticalChance() => fight.CriticalChance();

    public static bool LogEveryHit => Fight.LogEveryHit;

    public double_zelto KillGold(Monster m) => fight.KillGold(m);

    public static Vector2 EnemyHitPoint(EnemyPrefab enemy) => Fight.EnemyHitPoint(enemy);

    // ---- the screen's side

    public void RefreshBarHP() => fight.Stage.RefreshBarHP();

    public static double PlainValue(double_zelto x) => FightStage.PlainValue(x);

    public void ToggleBossUI(bool showit) => fight.Stage.ToggleBossUI(showit);

    /// <summary>
    /// Goes to the Fight, not the Stage. A boss that ran off calls this with true while it still
    /// counts as alive: it waits 1 second out of sight and 0.12 more before its actor is free
    /// again.
    /// </summary>
    public void ContinueGameAfterBossFail(bool canSpawnEnemy) => fight.ContinueGameAfterBossFail(canSpawnEnemy);

    public void ShowButtonFightBoss(string what) => fight.Stage.ShowButtonFightBoss(what);

    public void HideButtonFightBoss() => fight.Stage.HideButtonFightBoss();

    public void HideButtonFightBossImmediately() => fight.Stage.HideButtonFightBossImmediately();

    public void RefreshBackground() => fight.Stage.RefreshBackground();

    public void OnStageChanged(StageChange change) => fight.Stage.OnStageChanged(change);

    public void OnNewHighestStage(int stage) => fight.Stage.OnNewHighestStage(stage);

    public void OnJobsUnlocked() => fight.Stage.OnJobsUnlocked();

    public void OnEquipmentUnlocked() => fight.Stage.OnEquipmentUnlocked();

    // ---- the moments the controller's own operations publish (see GameEvents)

    private void OnAchievementCounter(enumNumberUsed counter) => Events.RaiseAchievementCounter(counter);

    /// <summary>Shows a tutorial step by its key when its flag says it has not been seen.</summary>
    partial void ShowTutorialStep(string key);
}
