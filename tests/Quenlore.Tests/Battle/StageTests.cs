/*
 * Checks the stage rules kept by PlayerDatabase: enemy hit points, boss factors, the boss timer,
 * progress and unlocks. Most tests build a fresh record with At, placed just before the step in
 * question, make one call and read the record back, so no state passes between tests. Hit points
 * come from BaseHitPoints for the stage; getEnemyHP then applies the boss factor and the Nergal
 * share on the boss mini stage. ProgressMiniStage moves the record on and returns flags for what
 * changed.
 */
using Quenlore.Battle;
using Quenlore.Companions;
using Quenlore.Core;
using Quenlore.State;

namespace Quenlore.Tests.Battle;

public class StageTests
{
    private static double Value(double_zelto v) => Engine.PlainValue(v);

    /// <summary>
    /// Without a mini stage the record stands at an ordinary enemy, so hit points come without a
    /// boss factor.
    /// </summary>
    private static PlayerDatabase At(int stage, int mini = 1) => new() { playerCurrentStage = stage, playerCurrentMiniStage = mini };

    /// <summary>
    /// The first rows follow ((stage - 1) + base^(stage - 1)) * 10. Stage 3 with base 1.4 gives (2
    /// + 1.96) * 10 = 39.6, and stage 5 with base 1.55 gives (4 + 5.772) * 10 = 97.72. Past stage
    /// 1000 the value grows by 15% a stage, so stage 1010 is stage 1000 times 1.15^10, about
    /// 4.0456.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 24)]
    [InlineData(3, 39.6)]
    [InlineData(4, 57.44)]
    [InlineData(5, 97.72)]
    [InlineData(10, 606.40)]
    [InlineData(21, 64266.9)]
    [InlineData(22, 113872)]
    [InlineData(52, 9.79226e10)]
    [InlineData(100, 2.4778e20)]
    [InlineData(140, 1.69845e28)]
    [InlineData(141, 1.94473e28)]
    [InlineData(315, 3.31904e38)]
    [InlineData(316, 7.80101e36)]
    [InlineData(500, 7.39833e36)]
    [InlineData(1000, 2.44981e38)]
    [InlineData(1001, 2.44981e38 * 1.15)]
    [InlineData(1010, 2.44981e38 * 4.0455577357)]
    public void BaseHitPointsOfSampleStages(int stage, double expected)
    {
        var pdb = At(stage);
        double got = Value(pdb.CalculateEnemyHP());
        // the samples carry five or six significant digits
        Assert.True(Math.Abs(got - expected) <= expected * 2e-5, $"stage {stage}: expected {expected:G6}, got {got:G6}");
        // The call also stores its result in the record, and both must agree.
        Assert.Equal(got, Value(pdb.enemyHP));
    }

    [Fact]
    public void SingleRangeOverflowMakesStage316WeakerThan315AndKeepsLaterStagesFinite()
    {
        // Stage 315 reaches 3.32e38, just under the single-precision limit of about 3.40e38. Stage
        // 316 would pass it and falls back to a base of 1.30, which gives only 7.8e36.
        Assert.True(PlayerDatabase.BaseHitPoints(316) < PlayerDatabase.BaseHitPoints(315));
        for (int s = 316; s <= 1000; s++)
        {
            double h = Value(PlayerDatabase.BaseHitPoints(s));
            // each step down of the base costs more the later the stage, so the floor sinks below the early 6e36
            Assert.InRange(h, 1e34, 3.41e38);
        }
        Assert.True(PlayerDatabase.BaseHitPoints(5000) > PlayerDatabase.BaseHitPoints(1000));
    }

    [Fact]
    public void RememberedFallbackBasesGiveWhatTheSearchGives()
    {
        // the search written out: bases from 1.30 down until the single-precision curve stays finite
        static float Searched(int s)
        {
            float b = 1.31f, h;
            do
            {
                // The base is lowered by repeated single-precision subtraction, and its rounding
                // errors add up. Computing it in one step could give a slightly different base and
                // break the comparison below. Stage 316 stops at the first base, 1.30; stage 1000
                // goes down to about 1.09.
                b -= 0.01f;
                h = ((s - 1) + (float)Math.Pow(b, s - 1)) * 10f;
            }
            while (!float.IsFinite(h));
            return h;
        }
        // stages 316 to 1000 overflow; asked from the top down and again from the bottom up, so both a fresh and a
        // remembered base are met
        foreach (var stages in new[] { Enumerable.Range(316, 685).Reverse(), Enumerable.Range(316, 685) })
            foreach (int s in stages)
                Assert.Equal((double_zelto)Searched(s), PlayerDatabase.BaseHitPoints(s));
    }

    /// <summary>
    /// Stages 4 and 9 take 8.5, 14 and 19 take 10, and the other rows 6. Stage 316 shows that the
    /// factor also applies to a fallback base.
    /// </summary>
    [Theory]
    [InlineData(4, 8.5)]
    [InlineData(9, 8.5)]
    [InlineData(14, 10)]
    [InlineData(19, 10)]
    [InlineData(5, 6)]
    [InlineData(1, 6)]
    [InlineData(10, 6)]
    [InlineData(316, 6)]
    public void BossHasItsStageFactorOfTheBaseHitPoints(int stage, double factor)
    {
        double baseHp = Value(At(stage).getEnemyHP());
        double boss = Value(At(stage, PlayerDatabase.BossMiniStage).getEnemyHP());
        Assert.Equal(factor, boss / baseHp, 5);
    }

    [Fact]
    public void NergalTakesItsShareOffBossesOnly()
    {
        var pdb = At(12, PlayerDatabase.BossMiniStage);
        double without = Value(pdb.getEnemyHP());
        pdb.ArrayGuardian.Add(new Guardian(EnumGuardianType.Nergal));
        float bonus = pdb.getGuardianNumberAccumulative(EnumGuardianType.Nergal);
        Assert.True(bonus > 0);
        // The bonus is a percentage: 5 would leave 95% of the boss's hit points. The tolerance
        // scales with the value because the bonus is single precision.
        Assert.Equal(without * (1 - bonus / 100.0), Value(pdb.getEnemyHP()), without * 1e-6);
        pdb.playerCurrentMiniStage = 3;
        Assert.Equal(Value(PlayerDatabase.BaseHitPoints(12)), Value(pdb.getEnemyHP()));
    }

    [Fact]
    public void BossTimerIsThirtySecondsPlusChronoInWholeSeconds()
    {
        var pdb = new PlayerDatabase();
        Assert.Equal(30, pdb.getBossTimer());
        pdb.ArrayGuardian.Add(new Guardian(EnumGuardianType.Chrono) { level = 3 });
        float chrono = pdb.getGuardianNumberAccumulative(EnumGuardianType.Chrono);
        // The cast drops the fraction, so a bonus of 4.9 would add 4 seconds.
        Assert.Equal(30 + (int)chrono, pdb.getBossTimer());
    }

    // the record only says what changed; the controller shows it
    [Theory]
    [InlineData(5, 3, false, StageChange.MiniStage)]
    [InlineData(5, 10, false, StageChange.Stage | StageChange.HighestStage | StageChange.Location)]
    [InlineData(6, 10, true, StageChange.Stage)]
    [InlineData(64, 10, false, StageChange.Stage | StageChange.HighestStage | StageChange.JobsUnlocked)]
    [InlineData(79, 10, false, StageChange.Stage | StageChange.HighestStage | StageChange.EquipmentUnlocked)]
    public void AStepOfProgressReportsWhatChanged(int stage, int miniStage, bool beenFurther, StageChange expected)
    {
        var pdb = At(stage, miniStage);
        // A higher record from before means that entering the next stage sets no new highest
        // stage, so that flag must be missing.
        if (beenFurther) pdb.achievementHighestStage = stage + 10;
        // Entering stage 80 on a record without jobs would open them as well and add JobsUnlocked
        // to the result.
        if (stage == 79) pdb.hasUnlockedJob = true;
        Assert.Equal(expected, pdb.ProgressMiniStage());
    }

    [Fact]
    public void KillOnTheBossEntersTheNextStageAndEveryFifthStageMovesOn()
    {
        var pdb = At(5, PlayerDatabase.BossMiniStage);
        pdb.ProgressMiniStage(null);
        Assert.Equal((6, 1), (pdb.playerCurrentStage, pdb.playerCurrentMiniStage));
        Assert.Equal(enumLocation.OldTemple, pdb.playerLocation);
        Assert.Equal(6, pdb.achievementHighestStage);

        pdb.ProgressMiniStage(null);
        Assert.Equal((6, 2), (pdb.playerCurrentStage, pdb.playerCurrentMiniStage));

        // City leads back to Forest, so the locations form a ring.
        Assert.Equal(enumLocation.Forest, PlayerDatabase.NextLocation(enumLocation.City));
    }

    [Theory]
    [InlineData(64, false, false)]
    [InlineData(65, true, false)]
    [InlineData(79, true, false)]
    [InlineData(80, true, true)]
    public void JobsAndEquipmentOpenWhenTheirStageIsEntered(int stage, bool jobs, bool equipment)
    {
        // The 79 and 80 rows start with nothing unlocked, so jobs must open on entering a stage
        // beyond 65 too, not only at 65 itself.
        var pdb = At(stage - 1, PlayerDatabase.BossMiniStage);
        pdb.ProgressMiniStage(null);
        Assert.Equal(jobs, pdb.hasUnlockedJob);
        Assert.Equal(equipment, pdb.hasUnlockedEquipments);
    }

    [Fact]
    public void AutoProgressCannotStopBeforeTheNinthMiniStage()
    {
        var pdb = At(3, 5);
        // The refusal is silent: the call returns normally and only autoProgress shows that
        // nothing changed.
        pdb.setAutoProgress(false);
        Assert.True(pdb.autoProgress);
        pdb.playerCurrentMiniStage = 9;
        pdb.setAutoProgress(false);
        Assert.False(pdb.autoProgress);
    }
}
