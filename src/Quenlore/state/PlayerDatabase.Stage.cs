namespace Quenlore.State;

// How strong the enemies of a stage are, how long a boss may take, and how a kill moves the player on.
public sealed partial class PlayerDatabase
{
    /// <summary>The mini-stage of the boss; the nine before it are ordinary enemies.</summary>
    public const int BossMiniStage = 10;

    /// <summary>Stages spent in one location; its bosses guard the last of them.</summary>
    public const int StagesPerLocation = 5;

    public const int BossTimerSeconds = 30;

    private const float FirstStageHitPoints = 10f;
    private const int LastCurveStage = 140;
    private const int LastGrowthStage = 500;
    private const int LastFallbackStage = 1000;

    // ((s − 1) + b^(s − 1)) × 10 up to stage 140, the base rising in steps
    private const float CurveBaseTo4 = 1.4f, CurveBaseTo21 = 1.55f, CurveBaseTo51 = 1.56f, CurveBaseTo140 = 1.57f;
    private const float CurveFactor = 10f;

    // from stage 141 the value of stage 140 grows by 14.5 % a stage
    private const float GrowthRate = 1.145f;
    private const float GrowthStart = 1.698453648896945e28f;
    private const float GrowthOffset = 1390f;

    // when single precision overflows, the curve is tried again with ever smaller bases from 1.30 down
    private const float FallbackBaseStart = 1.31f;
    private const float FallbackBaseStep = 0.01f;

    // beyond stage 1000 the value of stage 1000 grows by 15 % a stage, as a big number
    private const double BeyondFallbackStart = 2.4498088157361066e38;
    private const double BeyondFallbackRate = 1.15;

    // boss hit points are a multiple of the stage's
    private const float BossFactor = 6f;
    private const float BossFactorBeforeGuard = 8.5f;
    private const float BossFactorBeforeGuardLate = 10f;
    private const int LastEarlyBeforeGuardStage = 9;

    /// <summary>Base hit points of the current stage's enemies; also stored in <see cref="enemyHP"/>.</summary>
    public double_zelto CalculateEnemyHP()
    {
        enemyHP = BaseHitPoints(playerCurrentStage);
        return enemyHP;
    }

    /// <summary>
    /// Base hit points of stage <paramref name="s"/>. Worked out in single precision up to stage 1000, where the
    /// overflow fallback makes stage 316 weaker than stage 315; the game has always played that way.
    /// </summary>
    public static double_zelto BaseHitPoints(int s)
    {
        if (s > LastFallbackStage)
            return (double_zelto)BeyondFallbackStart * BigPower(BeyondFallbackRate, s - LastFallbackStage);
        return SinglePrecisionHitPoints(s);
    }

    private static float SinglePrecisionHitPoints(int s)
    {
        if (s <= 1) return FirstStageHitPoints;
        float h;
        if (s <= LastCurveStage)
        {
            float b = s <= 4 ? CurveBaseTo4 : s <= 21 ? CurveBaseTo21 : s <= 51 ? CurveBaseTo51 : CurveBaseTo140;
            h = Curve(s, b);
        }
        else if (s <= LastGrowthStage)
        {
            h = Pow(GrowthRate, s - LastCurveStage) * GrowthStart + GrowthOffset;
        }
        else
        {
            h = float.PositiveInfinity;
        }
        if (float.IsInfinity(h)) h = Curve(s, FallbackBase(s));
        return h;
    }

    // the base the fallback settles on, per stage from 141 to 1000; 0 until first asked for
    private static readonly float[] fallbackBases = new float[LastFallbackStage + 1];

    /// <summary>
    /// The first base from 1.30 down, in steps of 0.01, whose curve stays finite at stage <paramref name="s"/>.
    /// Remembered per stage: an offline pass asks for the same stages again and again.
    /// </summary>
    private static float FallbackBase(int s)
    {
        float known = fallbackBases[s];
        if (known != 0f) return known;
        float b = FallbackBaseStart;
        do b -= FallbackBaseStep;
        while (!float.IsFinite(Curve(s, b)));
        fallbackBases[s] = b;
        return b;
    }

    private static float Curve(int s, float b) => ((s - 1) + Pow(b, s - 1)) * CurveFactor;

    // a single-precision power, rounded from the double result as the engine's own power does
    private static float Pow(float b, int e) => (float)Math.Pow(b, e);

    /// <summary>Hit points of the enemy of the current stage and mini-stage: the base, raised for the boss.</summary>
    public double_zelto getEnemyHP()
    {
        double_zelto h = CalculateEnemyHP();
        ReportHitPoints(h, 0);
        if (playerCurrentMiniStage == BossMiniStage)
        {
            h = h * BossMultiplier(playerCurrentStage);
            ReportHitPoints(h, 1);
            float nergal = getGuardianNumberAccumulative(EnumGuardianType.Nergal);
            if (nergal > 0)
            {
                h = h - h * nergal / 100;
                ReportHitPoints(h, 2);
            }
        }
        return h;
    }

    /// <summary>How many times the stage's hit points its boss has: more on the stage before each guarded one.</summary>
    public static float BossMultiplier(int s)
    {
        if (s % StagesPerLocation != StagesPerLocation - 1) return BossFactor;
        return s <= LastEarlyBeforeGuardStage ? BossFactorBeforeGuard : BossFactorBeforeGuardLate;
    }

    // a broken value is reported and passed on: the fight ends such an enemy at the first hit
    private static void ReportHitPoints(double_zelto h, int step)
    {
        if (double.IsNaN(h._Value)) Log.Error("enemy health is set as undefined " + step);
        else if (double.IsInfinity(h._Value)) Log.Error("enemy health is set as infinity " + step);
    }

    /// <summary>Seconds a boss may take: 30 plus the whole seconds that Chrono and the equipment add.</summary>
    public int getBossTimer() =>
        BossTimerSeconds
        + (int)getGuardianNumberAccumulative(EnumGuardianType.Chrono)
        + (int)getEquipmentStats(enumStatsSkill.BossTimer);

    /// <summary>
    /// Advances one mini-stage; past the boss the next stage begins, which may set a new record, move to the next
    /// location every five stages, and open the jobs and the equipment the first time their stage is reached.
    /// Returns what changed; the record tells no one itself (<see cref="Engine.OnStageChanged"/> shows it).
    /// </summary>
    public StageChange ProgressMiniStage()
    {
        playerCurrentMiniStage += 1;
        if (playerCurrentMiniStage <= BossMiniStage) return StageChange.MiniStage;
        playerCurrentStage += 1;
        playerCurrentMiniStage = 1;
        int s = playerCurrentStage;
        var change = StageChange.Stage;

        if (s > achievementHighestStage)
        {
            achievementHighestStage = s;
            change |= StageChange.HighestStage;
        }
        if (s % StagesPerLocation == 1)
        {
            playerLocation = NextLocation(playerLocation);
            change |= StageChange.Location;
        }
        if (s >= Tuning.levelReqJob && !hasUnlockedJob)
        {
            hasUnlockedJob = true;
            change |= StageChange.JobsUnlocked;
        }
        if (s >= Tuning.levelReqEquipmentSlot1 && !hasUnlockedEquipments)
        {
            hasUnlockedEquipments = true;
            change |= StageChange.EquipmentUnlocked;
        }
        return change;
    }

    // repeated squaring keeps the cost logarithmic in the stage
    private static double_zelto BigPower(double b, int n)
    {
        double_zelto result = 1, x = b;
        for (; n > 0; n >>= 1)
        {
            if ((n & 1) == 1) result = result * x;
            x = x * x;
        }
        return result;
    }

    /// <summary>The location after <paramref name="where"/>; the city is followed by the forest again.</summary>
    public static enumLocation NextLocation(enumLocation where) =>
        where >= enumLocation.City || where < enumLocation.Forest ? enumLocation.Forest : where + 1;
}
