using Quenlore.Platform;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.MainScreenTests;

public class HudTests
{
    [Fact]
    public void TheCountersFollowTheFightsGoldThroughTheHudAlone()
    {
        using var game = new GameFixture().Started();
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
        Assert.Equal(13345.0, Quenlore.Battle.Engine.PlainValue(game.Pdb.playerGold));
    }

    [Fact]
    public void AStepOfStageProgressRedrawsTheProgressAndTheTopLeftColumn()
    {
        using var game = new GameFixture().Started();
        game.Pdb.playerMedalLoot = 2;
        var loot = game.Engine.TopLeft["ButtonGetMedal"].gameObject;
        loot.SetActive(false);
        game.Engine.Events.RaiseStageProgressed(Quenlore.State.StageChange.MiniStage);
        Assert.True(loot.activeSelf, "the loot button shows the loot waiting");
    }
}
