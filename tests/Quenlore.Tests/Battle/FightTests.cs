/*
 * Pins the fight rules: critical and kill thresholds, gold, stage progress, the enemy pool, swings
 * and the hit-point bars. Two theories call static rules of Engine directly; the other tests start
 * a BattleGame, set damage or hit points by hand, then call the engine or let the host run time.
 * Where a draw decides the outcome, SeedNextDraw reseeds the shared random source, so it has to
 * come right before the call that draws; any draw in between would use up the chosen value.
 */
using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Platform;
using Quenlore.State;

namespace Quenlore.Tests.Battle;

public class FightTests
{
    /// <summary>
    /// The comparison is strict: a roll of 39 is under a chance of 40, while 40 is not. Rolls start
    /// at 0, so a chance of 0 can never succeed.
    /// </summary>
    [Theory]
    [InlineData(39, 40, true)]
    [InlineData(40, 40, false)]
    [InlineData(0, 0, false)]
    [InlineData(999, 1000, true)]
    public void CriticalNeedsADrawBelowTheChance(int roll, int chance, bool critical) =>
        Assert.Equal(critical, Engine.IsCritical(roll, chance));

    /// <summary>
    /// The limit is half a hit point, not zero: 0.49 counts as dead, 0.5 still lives, and overkill
    /// below zero is dead too.
    /// </summary>
    [Theory]
    [InlineData(0.49, true)]
    [InlineData(0.5, false)]
    [InlineData(0, true)]
    [InlineData(-3, true)]
    public void KillThreshold(double hp, bool killed) => Assert.Equal(killed, Engine.IsKilled(hp));

    [Theory]
    [InlineData(0.49, true)]
    [InlineData(0.5, false)]
    public void AHitLeavingTheThresholdKillsAndPays(double left, bool killed)
    {
        using var g = new BattleGame();
        g.SetDamage(100);
        var m = g.Monster;
        // A hit of 100 leaves exactly the amount under test, 0.49 or 0.5. Keeping the maximum at
        // 1000 marks the monster as already hurt, so no first-strike bonus is added.
        m.HP = 100 + left;
        m.MaxHP = 1000;
        int kills = g.Pdb.achievementBeatEnemies;
        var gold = g.Pdb.playerGold;
        // A draw at or above the chance rules out a critical, which would multiply the 100 and
        // kill in both cases.
        BattleGame.SeedNextDraw(Engine.CriticalRollRange, r => r >= g.Pdb.getPlayerCriticalChance());

        g.Engine.DamageEnemy();

        // A kill empties selectedEnemyPrefab within the same call, before any time runs.
        Assert.Equal(killed, g.Engine.selectedEnemyPrefab == null);
        Assert.Equal(kills + (killed ? 1 : 0), g.Pdb.achievementBeatEnemies);
        Assert.Equal(killed, g.Pdb.playerGold > gold);
        if (!killed) Assert.Equal(left, Engine.PlainValue(m.HP), 6);
    }

    [Fact]
    public void ACriticalHitMultipliesByTheCriticalDamageAndCounts()
    {
        using var g = new BattleGame();
        g.SetDamage(10);
        g.Monster.HP = 1000;
        g.Monster.MaxHP = 5000; // touched already: no first strike
        BattleGame.SeedNextDraw(Engine.CriticalRollRange, r => r < g.Pdb.getPlayerCriticalChance());
        int crits = g.Pdb.achievementCriticalDone;

        g.Engine.DamageEnemy();

        // Checked to four decimals, since the critical factor need not be a whole number.
        Assert.Equal(1000 - 10 * g.Pdb.getPlayerCriticalDamage(), Engine.PlainValue(g.Monster.HP), 4);
        Assert.Equal(crits + 1, g.Pdb.achievementCriticalDone);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void DamageReachingTheHitPointsDashesOnceReborn(double damage, bool dashes)
    {
        using var g = new BattleGame();
        // Rebirth count and damage are set before Respawn, because the dash is judged right after
        // the spawn with no time run. The new enemy has 10 hit points, so damage of 10 just
        // reaches them and 9 falls one short.
        g.Pdb.rebirthCounter = 1;
        g.SetDamage(damage);
        g.Respawn();
        Assert.Equal(10.0, Engine.PlainValue(g.Monster.HP));
        Assert.Equal(dashes, g.Engine.IsDashing);
        Assert.Equal(dashes ? Tuning.dashParallaxSpeed : Tuning.defaultParallaxSpeed, g.Engine.parallaxSpeed);
        Assert.Equal(dashes ? HeroPrefab.animationEnum.Dash : HeroPrefab.animationEnum.Running, g.Engine.Hero!.animationState);
    }

    /// <summary>
    /// NaN damage must leave everything as it was: the same enemy with the same hit points, no gold
    /// and no step in the mini-stage.
    /// </summary>
    [Fact]
    public void ABrokenDamageValueIsDroppedAndPaysNothing()
    {
        using var g = new BattleGame();
        g.SetDamage(double.NaN);
        var m = g.Monster;
        var before = m.HP;
        var gold = g.Pdb.playerGold;
        int mini = g.Pdb.playerCurrentMiniStage;

        g.Engine.DamageEnemy();

        Assert.Same(g.Enemy, g.Engine.selectedEnemyPrefab);
        Assert.Equal(Engine.PlainValue(before), Engine.PlainValue(m.HP));
        Assert.Equal(Engine.PlainValue(gold), Engine.PlainValue(g.Pdb.playerGold));
        Assert.Equal(mini, g.Pdb.playerCurrentMiniStage);
    }

    /// <summary>
    /// Infinite hit points could never be worn down, so one hit removes the enemy; kill count, gold
    /// and mini-stage stay put, and a successor arrives within a second.
    /// </summary>
    [Fact]
    public void AnEnemyWithBrokenHitPointsIsSentAwayWithoutAKill()
    {
        using var g = new BattleGame();
        g.SetDamage(5);
        g.Monster.HP = double.PositiveInfinity;
        g.Monster.MaxHP = double.PositiveInfinity;
        var gold = g.Pdb.playerGold;
        int kills = g.Pdb.achievementBeatEnemies, mini = g.Pdb.playerCurrentMiniStage;

        g.Engine.DamageEnemy();

        Assert.Null(g.Engine.selectedEnemyPrefab);
        Assert.Equal(kills, g.Pdb.achievementBeatEnemies);
        Assert.Equal(mini, g.Pdb.playerCurrentMiniStage);
        Assert.Equal(Engine.PlainValue(gold), Engine.PlainValue(g.Pdb.playerGold));
        g.Host.RunSeconds(1);
        Assert.NotNull(g.Engine.selectedEnemyPrefab); // the next one comes
    }

    [Fact]
    public void AGoldPaymentThatIsNotANumberIsRefused()
    {
        using var g = new BattleGame();
        var gold = g.Pdb.playerGold;
        // Tried with positive infinity; adding it would swallow the balance for good, as no later
        // payment or cost could bring it back to a finite number.
        g.Engine.AddGold(double.PositiveInfinity);
        Assert.Equal(Engine.PlainValue(gold), Engine.PlainValue(g.Pdb.playerGold));
    }

    // single-precision rounding turned gains between 2^24 and 1e9 into their float neighbours (123456789 → 123456792)
    [Theory]
    [InlineData(123456789.0, 123456789.0)]
    [InlineData(16777217.0, 16777217.0)]
    [InlineData(999999999.0, 999999999.0)]
    [InlineData(2.5, 2.0)]
    [InlineData(1234.6, 1235.0)]
    public void AGoldGainIsRoundedInDoublePrecision(double gain, double paid)
    {
        using var g = new BattleGame();
        // From an empty purse the balance equals the payment. 16777217 is the first whole number a
        // float cannot hold, and 2.5 pays 2, as rounding a half to the even neighbour gives.
        g.Pdb.playerGold = 0;
        g.Engine.AddGold(gain);
        Assert.Equal(paid, Engine.PlainValue(g.Pdb.playerGold));
    }

    /// <summary>
    /// Worked from 1500 hit points: 1500 / 15 = 100 for a plain enemy, doubled to 200 for a boss
    /// and ten times as much, 1000, for a chest.
    /// </summary>
    [Fact]
    public void KillGoldIsAFifteenthOfTheHitPointsTimesTheChestAndBossFactors()
    {
        using var g = new BattleGame();
        var m = new Monster { MaxHP = 1500 };
        Assert.Equal(100, Engine.PlainValue(g.Engine.KillGold(m)));
        m.isBoss = true;
        Assert.Equal(200, Engine.PlainValue(g.Engine.KillGold(m)));
        m.isBoss = false;
        m.isTreasureChest = true;
        Assert.Equal(1000, Engine.PlainValue(g.Engine.KillGold(m)));
        g.Engine.skillMidasTouch = 3;
        Assert.Equal(3000, Engine.PlainValue(g.Engine.KillGold(m)));
        // KillGold is not a pure query: it multiplies by skillMidasTouch (1000 × 3) and then
        // resets it, so calling it just to look at the amount would spend the skill.
        Assert.Equal(0, g.Engine.skillMidasTouch);
    }

    [Fact]
    public void EveryTenthFightIsTheBossAndItsKillEntersTheNextStage()
    {
        using var g = new BattleGame();
        g.SetDamage(1e6);
        // Ten kills at most: nine ordinary fights and the boss. The stage check ends the loop
        // early should the stage change sooner.
        for (int i = 0; i < 10 && g.Pdb.playerCurrentStage == 1; i++)
        {
            if (g.Pdb.playerCurrentMiniStage == PlayerDatabase.BossMiniStage)
            {
                Assert.True(g.Monster.isBoss);
                Assert.True(g.Engine.bossCountdown > 0);
            }
            g.Monster.HP = 1; // one hit, whatever the draw
            g.Engine.DamageEnemy();
            // Waits just past the spawn delay, since the next round reads g.Monster, which needs
            // an enemy on the field.
            g.Host.RunSeconds(Tuning.delayToNewSpawn + 0.05);
        }
        Assert.Equal((2, 1), (g.Pdb.playerCurrentStage, g.Pdb.playerCurrentMiniStage));
        Assert.Equal(1, g.Pdb.achievementBeatBosses);
        Assert.Equal(2, g.Engine.BattleHud!.Banner!.currentLevel);
        Assert.Equal(2, g.Engine.BattleHud!.Banner!.CanvasLevelActive);
    }

    [Fact]
    public void ALostBossDropsBackToFarmingUntilFightBossIsPressed()
    {
        using var g = new BattleGame();
        g.SetDamage(1);
        g.Pdb.playerCurrentMiniStage = PlayerDatabase.BossMiniStage;
        // The enemy from the start belongs to the earlier mini-stage, so a new one is spawned to
        // get the boss.
        g.Respawn();
        Assert.True(g.Monster.isBoss);
        g.Host.RunSeconds(2); // reach the heroine
        g.Engine.ButtonClick("ButtonRunBoss");
        g.Host.RunSeconds(1);

        // Leaving the boss steps back one mini-stage and switches autoProgress off, which keeps
        // the player on ordinary enemies and shows the button to try again.
        Assert.Equal(9, g.Pdb.playerCurrentMiniStage);
        Assert.False(g.Pdb.autoProgress);
        Assert.True(g.Engine.buttonFightBossVisible);
        Assert.True(g.Engine.IsPlaying);
        Assert.False(g.Engine.selectedEnemyPrefab!.thisMonster.isBoss);

        // farming: a kill does not advance
        g.Monster.HP = 0.1;
        g.Engine.DamageEnemy();
        // With autoProgress off, the kill leaves the mini-stage at 9.
        Assert.Equal(9, g.Pdb.playerCurrentMiniStage);
        g.Host.RunSeconds(1);

        g.Engine.ButtonClick("ButtonFightBoss");
        // The button only switches progress back on; the boss comes after one more kill moves the
        // mini-stage from 9 to the boss's.
        Assert.True(g.Pdb.autoProgress);
        g.Monster.HP = 0.1;
        g.Engine.DamageEnemy();
        g.Host.RunSeconds(1);
        Assert.True(g.Monster.isBoss);
        Assert.False(g.Engine.buttonFightBossVisible);
    }

    [Fact]
    public void WhenEveryActorIsBusyThePoolGrowsInsteadOfTakingOneOver()
    {
        using var g = new BattleGame();
        // ToList takes a copy, so the list keeps the old actors and their count when the pool
        // grows.
        var busy = g.Engine.ArrayEnemy.ToList();
        foreach (var e in busy)
        {
            e.isalive = true;
            e.gameObject.SetActive(true);
        }
        var dying = busy[0];
        // An actor playing its death still counts as busy; handing it out again would let the end
        // of that animation switch off the new enemy.
        dying.AnimateDead();

        var fresh = g.Respawn();

        Assert.DoesNotContain(fresh, busy);
        Assert.Equal(busy.Count + 1, g.Engine.ArrayEnemy.Count);
        g.Host.RunSeconds(0.5); // the dying actor finishes without touching the new enemy
        Assert.False(dying.isalive);
        Assert.True(fresh.isalive);
        Assert.True(fresh.gameObject.activeSelf);
    }

    [Fact]
    public void NoSwingLandsWhilePlayIsStoppedAndItLandsOnceResumed()
    {
        using var g = new BattleGame();
        g.SetDamage(1);
        g.Monster.HP = 1000;
        g.Monster.MaxHP = 1000;
        g.Host.RunSeconds(2); // the enemy arrives; the swings begin
        g.Engine.SetIsPlaying(false, "test");
        // Read after play stops, so swings landed during the approach do not matter; two more
        // seconds must then leave it unchanged.
        var held = g.Monster.HP;
        g.Host.RunSeconds(2);
        Assert.Equal(Engine.PlainValue(held), Engine.PlainValue(g.Monster.HP));

        g.Engine.SetIsPlaying(true, "test");
        g.Host.RunSeconds(2);
        Assert.True(g.Monster.HP < held);
    }

    /// <summary>
    /// The two rows sit on either side of the split: a draw of 50 still picks the sword, 51 is the
    /// first kick.
    /// </summary>
    [Theory]
    [InlineData(50, 1, HeroPrefab.SoundSword)]
    [InlineData(51, 2, HeroPrefab.SoundKick)]
    public void SwingDrawPicksTheSwordOrTheKick(int roll, int variation, string sound)
    {
        using var g = new BattleGame();
        // The cast works only while the shared audio is the silent one, whose Played list records
        // the sounds; the last entry belongs to this swing.
        var audio = (SilentAudio)Audio.Shared;
        BattleGame.SeedNextDraw(100, r => r == roll);
        g.Engine.Hero!.ChangeAnimation(HeroPrefab.animationEnum.Attack);
        Assert.Equal(variation, g.Engine.Hero.attackAnimationVariation);
        Assert.Equal("SFX/" + sound, audio.Played[^1]);
    }

    [Fact]
    public void TheWhiteBarTrailsTheRedOneAfterAMoment()
    {
        using var g = new BattleGame();
        g.Engine.SetIsPlaying(false, "test"); // no swing may change the hit points meanwhile
        g.Monster.HP = 100;
        g.Monster.MaxHP = 100;
        g.Engine.RefreshBarHP();
        g.Host.RunSeconds(0.1);
        // Half is taken from getEnemyHP, not from the 100 set above, and the red bar is expected
        // to show 0.5 at once.
        g.Monster.HP = Engine.PlainValue(g.Pdb.getEnemyHP()) / 2;
        g.Engine.RefreshBarHP();
        Assert.Equal(0.5f, g.Engine.BattleHud!.BarHP!.fillAmount, 3);
        g.Host.RunSeconds(0.2);
        // 0.2 seconds after the drop the white bar has barely moved; by 0.5 seconds in all it has
        // met the red one.
        Assert.True(g.Engine.BattleHud!.BarHPWhite!.Value > 0.9f);
        g.Host.RunSeconds(0.3);
        Assert.Equal(0.5f, g.Engine.BattleHud!.BarHPWhite!.Value, 2);
    }
}
