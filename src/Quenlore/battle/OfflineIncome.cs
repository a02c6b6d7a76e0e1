namespace Quenlore.Battle;

/// <summary>
/// The fight of the time the game was away, played in simulation: the hero's damage over those minutes becomes a
/// budget that is spent enemy by enemy through the stages as automatic progress would, bosses included while their
/// timer would have been enough, then farming the last ordinary enemy. It works on the record alone, so tests and the
/// benchmark run it without a scene; <see cref="Engine.countingOffline"/> adds the screen and the popup.
/// </summary>
public sealed class OfflineIncome
{
    /// <summary>The simulation stops after this many passes even with damage left; the rest is lost.</summary>
    public const int MaxPasses = 10000;

    public const int SecondsPerMinute = 60;

    /// <summary>A simulated kill pays the enemy's hit points divided by this, without the factors of a live kill.</summary>
    public const float HitPointsPerGold = 15f;

    // the critical factor of the budget: critical damage times chance (per mille) over this
    private const float CriticalFactorDivisor = 50f;

    private const int LastOrdinaryMiniStage = PlayerDatabase.BossMiniStage - 1;

    private OfflineIncome(int minutes, int startStage)
    {
        this.minutes = minutes;
        this.startStage = startStage;
    }

    /// <summary>Minutes away that were paid for.</summary>
    public readonly int minutes;

    public readonly int startStage;

    /// <summary>Damage per second at the start, the boss test's measure.</summary>
    public double_zelto damagePerSecond;

    /// <summary>The damage the whole time away was worth.</summary>
    public double_zelto totalDamage;

    /// <summary>Damage left when the simulation ended (lost).</summary>
    public double_zelto budgetLeft;

    /// <summary>Gold of the kills before the offline bonus and the gold boost.</summary>
    public double_zelto killGold;

    /// <summary>Gold paid: the kills' gold with the offline bonus and the gold boost.</summary>
    public double_zelto gold;

    /// <summary>Enemies beaten, saturating at the int range.</summary>
    public int kills;

    public int medalDrops;
    public int eventDrops;
    public int passes;

    /// <summary>Whether the pass limit ended the simulation rather than the budget.</summary>
    public bool hitPassLimit;

    /// <summary>Whether the simulation stopped because an enemy's hit points or the budget were not a usable number.</summary>
    public bool stoppedOnBrokenValue;

    public int endStage;

    public int stagesGained => Math.Max(0, endStage - startStage);

    /// <summary>
    /// Settles <paramref name="minutes"/> of absence on the record: skill cooldowns run on, the simulated fight moves
    /// the stage on and drops medal loot, and the gold is paid into <c>playerGold</c>. Nothing happens for
    /// <paramref name="minutes"/> ≤ 0 (a return within the minute, or a clock set back): the result is none.
    /// <paramref name="eventDrop"/>, when given, is asked once per simulated boss kill whether an event item dropped.
    /// </summary>
    public static OfflineIncome? Settle(PlayerDatabase pdb, int minutes, Engine? engine = null, Func<bool>? eventDrop = null)
    {
        if (minutes <= 0) return null;
        var result = new OfflineIncome(minutes, pdb.playerCurrentStage);
        AdvanceCooldowns(pdb, minutes);
        result.Simulate(pdb, engine, eventDrop);
        // the bonus is a multiplier whose base is 1 (the statistics screen shows it less 1 as a percentage):
        // adding it on top of the kills' gold would pay every absence twice with no bonus at all
        result.gold = result.killGold * pdb.getOfflineGoldBonus();
        if (pdb.GetIsGoldAdsActive()) result.gold = result.gold * 2;
        pdb.playerGold = pdb.playerGold + result.gold;
        return result;
    }

    /// <summary>The first skill of every owned medal counts its cooldown down by the time away; it may go below zero.</summary>
    public static void AdvanceCooldowns(PlayerDatabase pdb, int minutes)
    {
        float seconds = (float)minutes * SecondsPerMinute;
        foreach (var medal in pdb.ArrayMedal)
        {
            var first = medal?.medalSkill is { Length: > 0 } skills ? skills[0] : null;
            if (first != null) first.skillCooldown -= seconds;
        }
    }

    /// <summary>Damage per second: damage per hit over the attack interval (the reciprocal in single precision).</summary>
    public static double_zelto DamagePerSecond(PlayerDatabase pdb, Engine? engine)
    {
        float interval = engine != null
            ? pdb.getPlayerAttackSpeed(engine.skillRapidAttackCount, engine.skillRapidAttackNumber)
            : pdb.getPlayerAttackSpeed();
        return DamagePerSecond(pdb.getPlayerDamage(), interval);
    }

    /// <summary>Damage per second of hits of <paramref name="damage"/> every <paramref name="attackInterval"/> seconds.</summary>
    public static double_zelto DamagePerSecond(double_zelto damage, float attackInterval) => damage * (1f / attackInterval);

    /// <summary>
    /// The damage of <paramref name="minutes"/> at <paramref name="damagePerSecond"/>, weighted by the critical factor.
    /// The seconds are counted in double precision: decades of minutes times sixty do not fit an int.
    /// </summary>
    public static double_zelto DamageBudget(PlayerDatabase pdb, double_zelto damagePerSecond, int minutes) =>
        DamageBudget(damagePerSecond, minutes, pdb.getPlayerCriticalDamage(), pdb.getPlayerCriticalChance());

    /// <summary>The budget from its parts; the critical chance is per mille, so 40 with a damage of 2.5 weighs 2.</summary>
    public static double_zelto DamageBudget(double_zelto damagePerSecond, int minutes, float criticalDamage, int criticalChance)
    {
        double_zelto budget = damagePerSecond * ((double)minutes * SecondsPerMinute);
        float critical = criticalDamage * criticalChance / CriticalFactorDivisor;
        return budget * critical;
    }

    private void Simulate(PlayerDatabase pdb, Engine? engine, Func<bool>? eventDrop)
    {
        double_zelto p = DamagePerSecond(pdb, engine);
        double_zelto budget = DamageBudget(pdb, p, minutes);
        damagePerSecond = p;
        totalDamage = budget;
        Log.Debug("totalDamage = " + budget.print());

        // none of these change while the hero is away: the squad, the equipment and the guardians stay as they are
        float bossKiller = pdb.getBossKiller();
        float monsterKiller = pdb.getMonsterKiller();
        double_zelto bossWithinTimer = p * pdb.getBossTimer();
        var hitPoints = new StageHitPoints();

        bool auto = pdb.autoProgress;
        bool ranOut = false;
        double_zelto goldSum = 0;
        long killSum = 0;
        while (passes < MaxPasses)
        {
            passes++;
            double_zelto h = hitPoints.Of(pdb);
            if (!double.IsFinite(h._Value) || !double.IsFinite(budget._Value))
            {
                // a broken number would let every comparison fail and the loop hand out kills for nothing
                Log.Error("offline income stopped: hit points " + h + ", damage left " + budget);
                stoppedOnBrokenValue = true;
                ranOut = true;
                break;
            }
            // a boss that guardians took below nothing falls at once and pays nothing
            if (h._Value < 0) h = 0;
            if (budget < h)
            {
                ranOut = true;
                break;
            }
            bool boss = pdb.playerCurrentMiniStage == PlayerDatabase.BossMiniStage;
            if (auto)
            {
                if (boss && bossWithinTimer < h)
                {
                    // the boss would outlast its timer: from here on the hero farms the stage
                    pdb.playerCurrentMiniStage = LastOrdinaryMiniStage;
                    auto = false;
                    continue;
                }
                budget = budget - h / ((boss ? bossKiller : monsterKiller) + 1f);
                if (boss)
                {
                    // the same bosses as in a live fight drop loot: those of every fifth stage
                    if (PlayerDatabase.IsMedalLootStage(pdb.playerCurrentStage) && pdb.RollMedalLootDrop())
                    {
                        pdb.playerMedalLoot += 1;
                        medalDrops++;
                    }
                    if (eventDrop != null && eventDrop()) eventDrops++;
                }
                pdb.ProgressMiniStage(engine);
                goldSum = goldSum + h / HitPointsPerGold;
                killSum++;
            }
            else
            {
                double_zelto n = budget / (h / (monsterKiller + 1f));
                n.Round();
                goldSum = goldSum + h / HitPointsPerGold * n;
                killSum += Math.Max(0, n.ToInt());
                budget = 0;
                auto = false;
            }
        }

        if (ranOut)
        {
            if (pdb.playerCurrentMiniStage == PlayerDatabase.BossMiniStage) pdb.playerCurrentMiniStage = LastOrdinaryMiniStage;
            pdb.setAutoProgress(pdb.playerCurrentMiniStage != LastOrdinaryMiniStage);
        }
        else
        {
            // the pass limit ended it: keep whatever the simulation was doing
            hitPassLimit = true;
            pdb.setAutoProgress(auto);
        }
        pdb.CalculateEnemyHP();
        budgetLeft = budget;
        killGold = goldSum;
        kills = (int)Math.Min(killSum, int.MaxValue);
        endStage = pdb.playerCurrentStage;
    }

    /// <summary>
    /// Hit points by stage: the nine ordinary enemies of a stage share theirs and only the boss differs, so each is
    /// worked out once per stage instead of once per pass.
    /// </summary>
    private struct StageHitPoints
    {
        private int stage;
        private bool boss;
        private bool known;
        private double_zelto value;

        public double_zelto Of(PlayerDatabase pdb)
        {
            bool isBoss = pdb.playerCurrentMiniStage == PlayerDatabase.BossMiniStage;
            if (!known || stage != pdb.playerCurrentStage || boss != isBoss)
            {
                value = pdb.getEnemyHP();
                stage = pdb.playerCurrentStage;
                boss = isBoss;
                known = true;
            }
            return value;
        }
    }
}
