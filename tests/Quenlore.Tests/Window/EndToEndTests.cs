/*
 * Starts the real game on a mid-game save, clicks the second medal's upgrade button, presses the 1
 * key and quits, then loads slot 0 from the same folder and compares it with the state that was
 * written. The click position comes from a headless copy of the scene and has to be known before
 * the window opens.
 */
using System.Numerics;
using Quenlore.State;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Window;

/// <summary>Plays the real window with the mouse and keyboard, through xdotool, and reads what the game saved.</summary>
[Collection(Quenlore.Tests.Window.WindowLane.Name)]
public class EndToEndTests
{
    [SkippableFact]
    public void UpgradingAMedalAndCastingASkillReachTheSave()
    {
        Skip.IfNot(GameWindow.HasDisplay, "no display; ./test.sh runs these under Xvfb");
        Skip.If(PlayedWindow.Which("xdotool") == null, "xdotool is not installed; ./test.sh installs it");

        string data = Path.Combine(Directory.CreateTempSubdirectory("quenlore-e2e-").FullName, "data");
        var start = SaveFixtures.MidGame();
        SaveFixtures.Write(start, data);
        var (upgradeX, upgradeY) = UpgradeButtonOfSecondRow();

        string log;
        using (var game = new PlayedWindow(data))
        {
            game.Click(new Vector2(upgradeX, upgradeY), thenMs: 400);
            game.Key("1", thenMs: 500);
            game.QuitWithBackKeys();
            // Result blocks until the child's output is complete, so it has to come after the
            // quit.
            log = game.Output.Result;
        }

        var saved = SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), data);
        Assert.NotNull(saved);
        Assert.True(saved.playerGold < start.playerGold, $"gold was not spent: {saved.playerGold.print()} (log: {log})");
        Assert.True(saved.ArrayMedal[1].level > start.ArrayMedal[1].level, "the second medal did not level up");
        Assert.True(saved.ArrayMedal[0].medalSkill[0]!.skillCooldown > 0, "the first skill's cooldown did not start");
    }

    // where the real screen puts the second row's upgrade button, read from the same scene run headless
    private static (float x, float y) UpgradeButtonOfSecondRow()
    {
        using var fixture = new GameFixture().Started();
        SaveFixtures.Give(fixture.Pdb);
        // The fixture data went straight into the database, so the rows are refreshed before a
        // position is read from them.
        fixture.Engine.RefreshAllMedalPrefab();
        // Index 1 is the second row, matching ArrayMedal[1] in the level check.
        var p = Quenlore.Platform.TransformExtensions.CanvasPosition(fixture.Engine.arrayMedalPrefab[1].ButtonUpgrade.gameObject);
        return (p.X, p.Y);
    }
}
