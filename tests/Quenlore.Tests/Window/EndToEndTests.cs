using System.Diagnostics;
using System.Globalization;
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
        Skip.If(Which("xdotool") == null, "xdotool is not installed; ./test.sh installs it");

        string data = Path.Combine(Directory.CreateTempSubdirectory("quenlore-e2e-").FullName, "data");
        var start = SaveFixtures.MidGame();
        SaveFixtures.Write(start, data);
        var (upgradeX, upgradeY) = UpgradeButtonOfSecondRow();

        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(GameWindow.DesktopDll());
        foreach (var a in new[] { "--data-dir", data, "--seed", "5", "--now", "2026-03-02T10:00" }) psi.ArgumentList.Add(a);
        var away = GameGlobals.Away(); // the child plays with its own globals; in-process tests may run meanwhile
        using var game = Process.Start(psi)!;
        var output = game.StandardError.ReadToEndAsync();
        try
        {
            string window = WaitForWindow("Quenlore", TimeSpan.FromSeconds(30));
            Thread.Sleep(4000); // past the start-up delays and the restored tab, with room for a slow machine
            XDo("windowfocus", "--sync", window);
            // the window is 540×960: canvas units are halved
            XDo("mousemove", "--window", window, Px(upgradeX / 2f), Px(upgradeY / 2f), "mousedown", "1", "sleep", "0.05", "mouseup", "1");
            Thread.Sleep(400);
            XDo("keydown", "1", "sleep", "0.05", "keyup", "1");
            Thread.Sleep(500);
            // back twice within a second and a half quits the way a player does, which saves
            XDo("keydown", "Escape", "sleep", "0.05", "keyup", "Escape", "sleep", "0.3", "keydown", "Escape", "sleep", "0.05", "keyup", "Escape");
            Assert.True(game.WaitForExit(30000), "the game did not quit on the second back key");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            away.Dispose();
        }

        var saved = SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), data);
        Assert.NotNull(saved);
        Assert.True(saved.playerGold < start.playerGold, $"gold was not spent: {saved.playerGold.print()} (log: {output.Result})");
        Assert.True(saved.ArrayMedal[1].level > start.ArrayMedal[1].level, "the second medal did not level up");
        Assert.True(saved.ArrayMedal[0].medalSkill[0]!.skillCooldown > 0, "the first skill's cooldown did not start");
    }

    // where the real screen puts the second row's upgrade button, read from the same scene run headless
    private static (float x, float y) UpgradeButtonOfSecondRow()
    {
        using var fixture = new GameFixture().Started();
        SaveFixtures.Give(fixture.Pdb);
        fixture.Engine.RefreshAllMedalPrefab();
        var p = Quenlore.Platform.TransformExtensions.CanvasPosition(fixture.Engine.arrayMedalPrefab[1].ButtonUpgrade.gameObject);
        return (p.X, p.Y);
    }

    internal static string Px(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    internal static string WaitForWindow(string name, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            var (code, output) = XDoOutput("search", "--name", name);
            if (code == 0 && output.Trim().Length > 0) return output.Trim().Split('\n')[0].Trim();
            Thread.Sleep(250);
        }
        throw new TimeoutException("the game window did not appear");
    }

    internal static void XDo(params string[] args)
    {
        var (code, output) = XDoOutput(args);
        Assert.True(code == 0, "xdotool " + string.Join(' ', args) + ": " + output);
    }

    private static (int code, string output) XDoOutput(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string text = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, text);
    }

    internal static string? Which(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists);
}
