using System.Diagnostics;
using System.Globalization;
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
    private record Spots(Vector2 Rebirth, Vector2 Confirm, Vector2 GuardianTab, Vector2 Summon, Vector2 Choice, Vector2 Choose);

    private static PlayerDatabase AtStageSixty()
    {
        var pdb = SaveFixtures.MidGame();
        pdb.playerCurrentStage = 60;
        pdb.achievementHighestStage = 60;
        pdb.playerCurrentMiniStage = 2;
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
        Skip.If(EndToEndTests.Which("xdotool") == null, "xdotool is not installed; ./test.sh installs it");

        string root = Directory.CreateTempSubdirectory("quenlore-prestige-").FullName;
        string data = Path.Combine(root, "data");
        var start = AtStageSixty();
        SaveFixtures.Write(start, data);
        int payout = RebirthManager.getRebirthPayout(start).Total.ToInt();
        var spots = Measure(start, Path.Combine(root, "measure"));

        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(GameWindow.DesktopDll());
        foreach (var a in new[] { "--data-dir", data, "--seed", "5", "--now", "2026-03-02T10:00" }) psi.ArgumentList.Add(a);
        var away = GameGlobals.Away(); // the child plays with its own globals; in-process tests may run meanwhile
        using var game = Process.Start(psi)!;
        var output = game.StandardError.ReadToEndAsync();
        try
        {
            string window = EndToEndTests.WaitForWindow("Quenlore", TimeSpan.FromSeconds(30));
            Thread.Sleep(4000);
            EndToEndTests.XDo("windowfocus", "--sync", window);
            Click(window, spots.Rebirth, 900);
            Click(window, spots.Confirm, 5000);   // the fade in, the reset, the fade out
            Click(window, spots.GuardianTab, 900);
            Click(window, spots.Summon, 900);
            Click(window, spots.Choice, 700);
            Click(window, spots.Choose, 900);
            EndToEndTests.XDo("keydown", "Escape", "sleep", "0.05", "keyup", "Escape", "sleep", "0.3", "keydown", "Escape", "sleep", "0.05", "keyup", "Escape");
            Assert.True(game.WaitForExit(30000), "the game did not quit on the second back key");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            away.Dispose();
        }

        var saved = SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), data);
        Assert.NotNull(saved);
        string log = output.Result;
        Assert.True(saved.rebirthCounter == 1, "no rebirth was saved; log: " + log);
        Assert.True(saved.achievementHighestStage >= 60);
        Assert.True(saved.playerCurrentStage < 60, $"the run was not reset: stage {saved.playerCurrentStage}");
        Assert.All(saved.ArrayMedal, m => Assert.True(m.level < 30, $"{m.nama} kept level {m.level}"));
        var guardian = Assert.Single(saved.ArrayGuardian);
        Assert.Equal(1, guardian.level);
        // the first summon costs one token
        Assert.Equal(payout - 1, saved.playerRebirthToken.ToInt());
    }

    private static void Click(string window, Vector2 at, int thenMs)
    {
        // the window is 540×960: canvas units are halved
        EndToEndTests.XDo("mousemove", "--window", window, Px(at.X / 2f), Px(at.Y / 2f), "mousedown", "1", "sleep", "0.05", "mouseup", "1");
        Thread.Sleep(thenMs);
    }

    // where the real screen puts each control, read from the same save played headless
    private static Spots Measure(PlayerDatabase start, string data)
    {
        SaveFixtures.Write(start, data);
        using var fixture = new GameFixture(start: new DateTime(2026, 3, 2, 10, 0, 0), dataDir: data).Started();
        var e = fixture.Engine;
        Vector2 At(Quenlore.Platform.SceneObject o) => Quenlore.Platform.TransformExtensions.CanvasPosition(o);
        var rebirth = At(e.TopLeft["ButtonRebirth"].gameObject);
        e.ButtonClick("ButtonRebirth");
        fixture.Host.RunSeconds(0.5);
        var confirm = At(PopupRebirth.sharedPopupRebirth!.ButtonRebirth.gameObject);
        PopupRebirth.sharedPopupRebirth.ButtonClick("ButtonQuickRebirth");
        fixture.Host.RunSeconds(0.5);
        var tab = At(e.TabButtons[GuardianTab.TabName].gameObject);
        e.ChangeTab(GuardianTab.TabName);
        fixture.Host.RunSeconds(0.3);
        var summon = At(GuardianTab.sharedGuardianTab!.ButtonSummon.gameObject);
        e.ButtonClick("ButtonSummon");
        fixture.Host.RunSeconds(0.5);
        var popup = PopupSummon.sharedPopupSummon!;
        var choice = At(popup.Choices[0]);
        popup.ButtonClick("Choice_1");
        fixture.Host.RunSeconds(0.5);
        var choose = At(popup.ButtonChoose.gameObject);
        return new Spots(rebirth, confirm, tab, summon, choice, choose);
    }

    private static string Px(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);
}
