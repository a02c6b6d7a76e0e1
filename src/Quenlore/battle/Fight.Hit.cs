using System.Numerics;
using static Quenlore.Skills.Skill.SkillType;

namespace Quenlore.Battle;

// One hit from first strike to second hit, the kill and the gold it pays, and a hit survived. The numbers and sparks a
// hit shows are told as events; the floating numbers listen.
public sealed partial class Fight
{
    /// <summary>An enemy left with this many hit points or fewer is dead.</summary>
    public const double KillThreshold = 0.49;

    public const int CriticalRollRange = 1000;
    public const int SecondHitRollRange = 1000;

    /// <summary>Seconds before the next enemy after a kill made while dashing.</summary>
    public const float DashRespawnDelay = 0.01f;

    // ---- one hit

    /// <summary>The hit of the heroine's swing.</summary>
    public void DamageEnemy() => DamageEnemy(true);

    /// <summary>One hit on the selected enemy; a first hit may bring a second one, which never brings a third.</summary>
    public void DamageEnemy(bool canTriggerSecondHand)
    {
        var enemy = selectedEnemyPrefab;
        if (enemy == null) return;
        // nothing lands while play is stopped (a tutorial step, or a boss that already won and is fleeing)
        if (!engine.IsPlaying) return;
        var m = enemy.thisMonster;
        var pdb = engine.pdb;

        double_zelto d = pdb.getPlayerDamage();
        var kind = NumberManager.damageNumberModifier.None;

        // first strike on an untouched enemy; untouched compares the mantissas only
        if (m.HP._Value == m.MaxHP._Value)
        {
            float firstStrike = pdb.getSkillNumberAccumulative(FirstStrike);
            if (firstStrike != 0) d = d + d * firstStrike / 100;
        }

        float killer = m.isBoss ? pdb.getBossKiller() : pdb.getMonsterKiller();
        if (killer > 0) d = d + d * killer;

        d = ApplyPendingSkill(d, m, ref kind);
        if (kind != NumberManager.damageNumberModifier.HeavyHit && !canTriggerSecondHand) kind = NumberManager.damageNumberModifier.SecondHand;

        int roll = GameRandom.Range(0, CriticalRollRange);
        if (IsCritical(roll, CriticalChance()))
        {
            float multiplier = pdb.getPlayerCriticalDamage() + (engine.skillEagleEyeDuration > 0 ? engine.skillEagleEyeCritDamage : 0);
            d = d * multiplier;
            pdb.achievementCriticalDone += 1;
            engine.Events.RaiseJobProgress(enumJobName.DoCriticalDamage);
            kind = NumberManager.damageNumberModifier.Critical;
        }

        if (!ApplyHit(enemy, m, d, kind)) return;
        Stage.RefreshBarHP();

        if (IsKilled(m.HP)) Kill(enemy);
        else Survive(enemy);

        if (canTriggerSecondHand)
        {
            float secondHand = pdb.getSkillNumberAccumulative(SecondHand);
            if (secondHand > 0 && GameRandom.Range(0, SecondHitRollRange) < (int)(secondHand * 10)) DamageEnemy(false);
        }
    }

    /// <summary>The critical test: a draw from 0 to 999 below the chance per mille.</summary>
    public static bool IsCritical(int roll, int chancePerMille) => roll < chancePerMille;

    /// <summary>Whether an enemy with these hit points is dead.</summary>
    public static bool IsKilled(double_zelto hp) => hp <= KillThreshold;

    /// <summary>Critical chance per mille with the running Eagle Eye and Huge Impact.</summary>
    public int CriticalChance()
    {
        int c = engine.pdb.getPlayerCriticalChance();
        if (engine.skillEagleEyeDuration > 0) c += 10 * Tuning.skillEagleEyeCritChance;
        if (engine.skillHugeImpactDuration > 0) c += 10 * Tuning.skillHugeImpactCritChance;
        return c;
    }

    // the first pending one-hit skill that applies: Heavy Hit, then Big Punch, Bite, Stomp
    private double_zelto ApplyPendingSkill(double_zelto d, Monster m, ref NumberManager.damageNumberModifier kind)
    {
        if (engine.skillHeavyHit > 0)
        {
            d = d * engine.skillHeavyHit;
            engine.skillHeavyHit = 0;
            kind = NumberManager.damageNumberModifier.HeavyHit;
        }
        else if (engine.skillBigPunchCount >= 1)
        {
            d = d * (engine.skillBigPunchNumber + 1);
            engine.skillBigPunchCount -= 1;
        }
        else if (engine.skillBite > 0)
        {
            if (m.isBoss) engine.skillBite *= 2;
            d = d * engine.skillBite;
            engine.skillBite = 0;
            kind = NumberManager.damageNumberModifier.HeavyHit;
        }
        else if (engine.skillStomp > 0)
        {
            if (!m.isBoss) engine.skillStomp *= 2;
            d = d * engine.skillStomp;
            engine.skillStomp = 0;
            kind = NumberManager.damageNumberModifier.HeavyHit;
        }
        return d;
    }

    /// <summary>
    /// Takes the damage off the enemy. A dash ends it outright. A broken hit (damage or hit points NaN or
    /// infinite) is not counted: a broken damage value is dropped and the enemy stays as it was; an enemy with
    /// broken hit points cannot be fought and is sent away without paying anything. False when nothing more happens.
    /// </summary>
    private bool ApplyHit(EnemyPrefab enemy, Monster m, double_zelto d, NumberManager.damageNumberModifier kind)
    {
        try
        {
            if (IsDashing)
            {
                if (LogEveryHit) Log.Debug($"deleting enemy coz dashing player: {m.nama} | {m.HP}");
                m.HP = 0;
                return true;
            }
            string? broken =
                double.IsNaN(d._Value) ? "damage value is received as undefined" :
                double.IsInfinity(d._Value) ? "damage value is received as infinity" :
                double.IsInfinity(m.HP._Value) ? "monster hp is received as infinity" :
                double.IsNaN(m.HP._Value) ? "monster hp is received as undefined" : null;
            if (broken != null)
            {
                Log.Error(broken);
                if (!double.IsFinite(m.HP._Value)) DismissUnfightable(enemy);
                return false;
            }
            engine.Events.RaiseDamageDealt(d, EnemyHitPoint(enemy), kind);
            if (LogEveryHit)
            {
                Log.Debug($"damaging enemy display: {m.nama} | damage={d.print()}");
                Log.Debug($"damaging enemy: {m.nama} | health={m.HP.print()} | damage={d.print()}");
            }
            m.HP = m.HP - d;
            return true;
        }
        catch (Exception e)
        {
            Log.Error("handle exceptiion raised: " + e.Message + "\n\n" + e.StackTrace);
            m.HP = 0;
            return true;
        }
    }

    // an enemy that can never be beaten leaves without a kill, and the next one comes
    private void DismissUnfightable(EnemyPrefab enemy)
    {
        enemy.thisMonster.HP = 0;
        enemy.AnimateDead();
        bossCountdown = 0;
        Stage.ToggleBossUI(false);
        selectedEnemyPrefab = null;
        ScheduleSpawn(Tuning.delayToNewSpawn);
    }

    /// <summary>
    /// Writes two debug lines for every hit. Off unless the game runs in developer mode: at several hits a second
    /// the lines would cost more than the hit itself.
    /// </summary>
    public static bool LogEveryHit => GameApp.DevMode;

    // ---- the kill

    private void Kill(EnemyPrefab enemy)
    {
        var m = enemy.thisMonster;
        var pdb = engine.pdb;
        enemy.AnimateDead();

        if (m.isBoss)
        {
            pdb.achievementBeatBosses += 1;
            engine.Events.RaiseAchievementCounter(enumNumberUsed.achievementBeatBosses);
            engine.Events.RaiseKill(m);
            engine.Events.RaiseJobProgress(enumJobName.BeatBosses);
        }
        else
        {
            pdb.achievementBeatEnemies += 1;
            engine.Events.RaiseAchievementCounter(enumNumberUsed.achievementBeatEnemies);
            engine.Events.RaiseKill(m);
            engine.Events.RaiseJobProgress(enumJobName.BeatEnemies);
            if (m.isTreasureChest) engine.Events.RaiseJobProgress(enumJobName.BeatTreasureChest);
        }

        engine.AddGold(KillGold(m));
        if (m.isBoss && pdb.playerCurrentStage % PlayerDatabase.StagesPerLocation == 0) DropMedalLoot();
        if (m.isBoss) engine.Events.RaiseBossKilled(m);

        if (pdb.autoProgress)
        {
            var change = pdb.ProgressMiniStage();
            Stage.OnStageChanged(change);
            engine.Events.RaiseStageProgressed(change);
        }
        bossCountdown = 0;
        Stage.ToggleBossUI(false);

        selectedEnemyPrefab = null;
        ScheduleSpawn(IsDashing ? DashRespawnDelay : Tuning.delayToNewSpawn);
        BossManager.SaveGame();
    }

    // a boss of a location's guarded stage fell: the medal loot roll (or the event pig medal), where the boss stood
    private void DropMedalLoot() =>
        engine.DropMedalLoot(selectedEnemyPrefab is { } fought ? EnemyHitPoint(fought) : Vector2.Zero);

    /// <summary>What killing this monster pays before the gain multipliers of <see cref="Engine.AddGold(double_zelto)"/>.</summary>
    public double_zelto KillGold(Monster m)
    {
        var pdb = engine.pdb;
        double_zelto g = Tuning.getFormulaGoldFromHP(m.MaxHP, m.isBoss);
        if (m.isTreasureChest)
        {
            float chest = Tuning.TreasureChestGoldMultiplier * pdb.getTreasureChestGoldPlus();
            if (LogEveryHit) Log.Debug("chestMultiplier = " + chest);
            g = g * chest;
        }
        float goldPlus = pdb.getMonsterGoldPlus();
        if (engine.skillMidasTouch > 0)
        {
            goldPlus *= engine.skillMidasTouch;
            engine.skillMidasTouch = 0;
        }
        return g * goldPlus;
    }

    // ---- a hit survived

    private void Survive(EnemyPrefab enemy)
    {
        PlayHitEffect(EnemyHitPoint(enemy));
        enemy.Flinch(enemyPosition);
        if (engine.skillStealGoldDuration <= 0) return;
        var m = enemy.thisMonster;
        float share = m.isBoss ? engine.skillStealGoldNumber / 10f : engine.skillStealGoldNumber;
        double_zelto g = Tuning.getFormulaGoldFromHP(m.MaxHP, m.isBoss) * engine.pdb.getMonsterGoldPlus() * share;
        if (g >= 1) engine.AddGold(g);
    }

    /// <summary>Where numbers and sparks of a hit on this enemy appear, in world units: the middle of its picture.</summary>
    public static Vector2 EnemyHitPoint(EnemyPrefab enemy) =>
        enemy.gameObject.localPosition + (enemy.gameObject.parent?.localPosition ?? Vector2.Zero) + new Vector2(enemy.getSpriteWidth() / 2f, 0);

    private static void PlayHitEffect(Vector2 post) => ParticleManager.Create(HitEffect, post);

    public const string HitEffect = "ParticleEnemyHit";
}
