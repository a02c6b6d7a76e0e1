using Quenlore.Battle;

namespace Quenlore.Tests.Support;

public static class Tutorials
{
    /// <summary>The rebirth step needs a stage past 50 and a screen behind its button.</summary>
    public static void MakeRebirthAvailable(GameFixture game)
    {
        game.Pdb.playerCurrentStage = Math.Max(game.Pdb.playerCurrentStage, Engine.RebirthStage);
        if (!game.Engine.Buttons.Handles("ButtonRebirth")) game.Engine.Buttons.Register("ButtonRebirth", () => { });
    }
}
