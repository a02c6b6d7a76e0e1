/*
 * Checks that the fight and its display are separate: the engine changes values and raises events,
 * and the HUD components alone write the labels. Two tests first compare the labels with the
 * game's data, then destroy the HUD and let the game run on. The data must keep changing while the
 * labels keep their last state.
 */
using Quenlore.Platform;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.MainScreenTests;

public class HudTests
{
    [Fact]
    public void TheCountersFollowTheFightsGoldThroughTheHudAlone()
    {
        using var game = new GameFixture().Started();
        // The label is held here so that its text can still be read after the HUD is destroyed.
        var gold = game.Engine.Hud!.TextGold!;
        game.Pdb.playerGold = 0;
        game.Engine.AddGold(12345);
        game.Host.RunFrames(1);
        Assert.Equal(game.Pdb.playerGold.print(), gold.text);

        // without the main screen's listener the fight pays gold but writes no label of its own
        game.Engine.scene!.Root.FindDeep("MainScreenHud")!.Destroy();
        game.Host.RunFrames(1);
        string before = gold.text;
        game.Engine.AddGold(1000);
        game.Host.RunFrames(1);
        Assert.Equal(before, gold.text);
        // 12345 and 1000 were both paid, so the gold arrived although the label stayed on the old
        // amount.
        Assert.Equal(13345.0, Quenlore.Battle.Engine.PlainValue(game.Pdb.playerGold));
    }

    [Fact]
    public void AStepOfStageProgressRedrawsTheProgressAndTheTopLeftColumn()
    {
        using var game = new GameFixture().Started();
        game.Pdb.playerMedalLoot = 2;
        var loot = game.Engine.TopLeft["ButtonGetMedal"].gameObject;
        // Hidden by force while two loots wait, so only a redraw caused by the event can show it
        // again.
        loot.SetActive(false);
        game.Engine.Events.RaiseStageProgressed(Quenlore.State.StageChange.MiniStage);
        Assert.True(loot.activeSelf, "the loot button shows the loot waiting");
    }

    [Fact]
    public void TheBattleHudDrawsABossFightFromTheFightsEventsAndTheFightRunsWithoutIt()
    {
        using var g = new Quenlore.Tests.Battle.BattleGame();
        var hud = g.Engine.BattleHud!;
        // Small hits lower the boss's bar without ending the fight before the bar and the clock
        // are read.
        g.SetDamage(1);
        g.Pdb.autoProgress = true;
        g.Pdb.playerCurrentMiniStage = Quenlore.State.PlayerDatabase.BossMiniStage;
        // The stage was changed directly in the player data; a new monster has to appear before
        // the boss stage takes effect.
        g.Respawn();
        Assert.True(g.Monster.isBoss);
        Assert.True(hud.ImageClock!.activeSelf);
        Assert.True(hud.ButtonRunBoss!.gameObject.activeSelf);
        Assert.Equal(Quenlore.UI.LanguageManager.GetStringUI(g.Monster.nama), hud.TextMonsterName!.text);
        g.Host.RunSeconds(3); // the boss arrives and the clock runs
        // The expected text comes from the live countdown, rounded to whole seconds, so the test
        // does not depend on how long the boss takes to arrive.
        Assert.Equal(((int)MathF.Round(g.Engine.bossCountdown)).ToString(), hud.TextBossTimer!.text);
        Assert.InRange(hud.BossTimerFill!.fillAmount, 0.01f, 0.99f);
        Assert.True(hud.BarHP!.fillAmount < 1f, "the hits show on the bar");

        // the fight loses its boss and carries on farming with nobody drawing it
        hud.gameObject.Destroy();
        g.Host.RunFrames(1);
        Assert.Null(g.Engine.BattleHud);
        g.Engine.ButtonClick("ButtonRunBoss");
        g.Host.RunSeconds(2);
        Assert.False(g.Monster.isBoss);
        Assert.True(g.Engine.buttonFightBossVisible);
        // The clock stays visible because the component that would hide it is gone.
        Assert.True(hud.ImageClock.activeSelf, "no label is drawn by the fight itself");
        // With 0.1 HP left, one hit of damage 1 kills the ordinary monster. The mini stage then
        // stays one below the boss instead of moving on to it.
        g.Monster.HP = 0.1;
        g.Engine.DamageEnemy();
        Assert.Equal(Quenlore.State.PlayerDatabase.BossMiniStage - 1, g.Pdb.playerCurrentMiniStage);
    }
}
