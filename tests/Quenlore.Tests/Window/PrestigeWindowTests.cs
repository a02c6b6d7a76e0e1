/*
 * Plays a rebirth followed by the first guardian summon with the mouse, then checks the save for
 * what must be reset and what must survive. Measure goes through the same screens headless, on its
 * own copy of the save, and returns the click positions as Spots. The expected token count is
 * worked out from the starting state before the window opens.
 */
using System.Numerics;
using Quenlore.Companions;
using Quenlore.Progression;
using Quenlore.State;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Window;

/// <summary>Rebirths and summons a guardian in the real window with the mouse, then reads what the game saved.</summary>
[Collection(Quenlore.Tests.Window.WindowLane.Name)]
public class PrestigeWindowTests
{
    /// <summary>
    /// One canvas position per click, in the order the test uses them.
    /// </summary>
    private record Spots(Vector2 Rebirth, Vector2 Confirm, Vector2 GuardianTab, Vector2 Summon, Vector2 Choice, Vector2 Choose);

    /// <summary>
    /// Raises the mid-game save to stage 60, both as current and as highest stage, so that the
    /// later checks can tell the reset stage from the kept record.
    /// </summary>
    private static PlayerDatabase AtStageSixty()
    {
        var pdb = SaveFixtures.MidGame();
        pdb.playerCurrentStage = 60;
        pdb.achievementHighestStage = 60;
        pdb.playerCurrentMiniStage = 2;
        // Called after the stage fields are set, so it works from stage 60 and not from the
        // fixture's own stage.
        pdb.getEnemyHP();
        // the first-rebirth badge would open its own screen over the tab
        foreach (var a in pdb.ArrayAchievement)
            if (a.numberUsedAchievement == enumNumberUsed.rebirthCounter) a.cleared = true;
        return pdb;
    }

    [SkippableFact]
    public void RebirthingAndSummoningWithTheMouseReachTheSave()
    {
        Skip.IfNot(GameWindow.HasDisplay, "no display; ./test.sh runs these under Xvfb");
        Skip.If(PlayedWindow.Which("xdotool") == null, "xdotool is not installed; ./test.sh installs it");

        string root = Directory.CreateTempSubdirectory("quenlore-prestige-").FullName;
        string data = Path.Combine(root, "data");
        var start = AtStageSixty();
        SaveFixtures.Write(start, data);
        // With a payout of 10, for example, the save must hold 9 tokens after the summon. That
        // only adds up if the run starts with no tokens.
        int payout = RebirthManager.getRebirthPayout(start).Total.ToInt();
        // The headless game performs a rebirth too, so it gets its own folder and leaves the
        // window's save untouched.
        var spots = Measure(start, Path.Combine(root, "measure"));

        string log;
        using (var game = new PlayedWindow(data))
        {
            game.Click(spots.Rebirth, thenMs: 900);
            game.Click(spots.Confirm, thenMs: 5000);   // the fade in, the reset, the fade out
            game.Click(spots.GuardianTab, thenMs: 900);
            game.Click(spots.Summon, thenMs: 900);
            game.Click(spots.Choice, thenMs: 700);
            game.Click(spots.Choose, thenMs: 900);
            game.QuitWithBackKeys();
            log = game.Output.Result;
        }

        var saved = SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), data);
        Assert.NotNull(saved);
        Assert.True(saved.rebirthCounter == 1, "no rebirth was saved; log: " + log);
        Assert.True(saved.achievementHighestStage >= 60);
        // Any stage below 60 passes here, while the highest stage checked above has to outlive the
        // rebirth.
        Assert.True(saved.playerCurrentStage < 60, $"the run was not reset: stage {saved.playerCurrentStage}");
        Assert.All(saved.ArrayMedal, m => Assert.True(m.level < 30, $"{m.nama} kept level {m.level}"));
        // Single also fails if there are two guardians, so a summon that counted twice would show
        // up here.
        var guardian = Assert.Single(saved.ArrayGuardian);
        Assert.Equal(1, guardian.level);
        // the first summon costs one token
        Assert.Equal(payout - 1, saved.playerRebirthToken.ToInt());
    }

    // where the real screen puts each control, read from the same save played headless
    private static Spots Measure(PlayerDatabase start, string data)
    {
        SaveFixtures.Write(start, data);
        // The start time is fixed, so the measured scene does not depend on the day the test runs.
        using var fixture = new GameFixture(start: new DateTime(2026, 3, 2, 10, 0, 0), dataDir: data).Started();
        var e = fixture.Engine;
        Vector2 At(Quenlore.Platform.SceneObject o) => Quenlore.Platform.TransformExtensions.CanvasPosition(o);
        var rebirth = At(e.TopLeft["ButtonRebirth"].gameObject);
        e.ButtonClick("ButtonRebirth");
        fixture.Host.RunSeconds(0.5);
        var confirm = At(PopupRebirth.sharedPopupRebirth!.ButtonRebirth.gameObject);
        // Only the state after the rebirth matters for the spots below. The headless game
        // therefore takes the quick action and waits half a second, where the window clicks the
        // normal button and waits five.
        PopupRebirth.sharedPopupRebirth.ButtonClick("ButtonQuickRebirth");
        fixture.Host.RunSeconds(0.5);
        var tab = At(e.TabButtons[GuardianTab.TabName].gameObject);
        e.ChangeTab(GuardianTab.TabName);
        fixture.Host.RunSeconds(0.3);
        // Read after the tab change, since the summon button belongs to the guardian tab.
        var summon = At(GuardianTab.sharedGuardianTab!.ButtonSummon.gameObject);
        e.ButtonClick("ButtonSummon");
        fixture.Host.RunSeconds(0.5);
        var popup = PopupSummon.sharedPopupSummon!;
        var choice = At(popup.Choices[0]);
        popup.ButtonClick("Choice_1");
        fixture.Host.RunSeconds(0.5);
        // A choice is picked first, so the choose button is measured in the state in which the
        // window will click it.
        var choose = At(popup.ButtonChoose.gameObject);
        return new Spots(rebirth, confirm, tab, summon, choice, choose);
    }
}
