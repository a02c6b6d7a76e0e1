/*
 * Plays one loot opening in a real game window: it writes a save with five loots, starts the game
 * on it, clicks with xdotool, and checks the save and the screenshot left behind. The game runs in
 * a background task while the test thread sends the clicks, so the waits between them must fit
 * into the game's fixed number of frames. It is skipped where there is no display or no xdotool.
 */
using System.Diagnostics;
using Quenlore.Core;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.Tests.Window;

namespace Quenlore.Tests.Loot;

/// <summary>
/// Tests of one collection don't run in parallel, which matters because the window is looked up by
/// its title.
/// </summary>
[Collection(Quenlore.Tests.Window.WindowLane.Name)]
public class LootWindowTests
{
    private static bool HasXdotool => File.Exists("/usr/bin/xdotool");

    // a press long enough for the game to see it (a bare click falls inside one frame)
    private static void Click(string window, int x, int y) =>
        Run("xdotool", "mousemove", "--window", window, x.ToString(), y.ToString(), "mousedown", "1", "sleep", "0.08", "mouseup", "1");

    /// <summary>
    /// Passes each argument as it is, with no shell quoting, and returns the trimmed standard
    /// output. The exit code is not looked at.
    /// </summary>
    private static string Run(string file, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(20000);
        return output.Trim();
    }

    [SkippableFact]
    public void Pressing_the_loot_button_and_tapping_opens_a_medal_and_saves_it()
    {
        Skip.IfNot(GameWindow.HasDisplay && HasXdotool, "needs a display and xdotool; ./test.sh has both");
        string data = Path.Combine(Directory.CreateTempSubdirectory("quenlore-loot-window-").FullName, "data");
        var now = new DateTime(2026, 3, 2, 10, 0, 0);
        var pdb = SaveFixtures.MidGame();
        pdb.playerMedalLoot = 5;
        // Matches the --now given to the game below, so no time away lies between the save and the
        // start.
        pdb.last_played_time = Misc.MinutesStamp(now);
        SaveFixtures.Write(pdb, data);
        // Counts copies and not entries, because a medal already owned may grow its stack instead
        // of adding a new entry.
        int copies = pdb.ArrayMedal.Sum(m => m.stack);

        Directory.CreateDirectory(LanguageScreenshotTests.ShotFolder);
        string shot = Path.Combine(LanguageScreenshotTests.ShotFolder, "loot-opened.png");
        var game = Task.Run(() => GameWindow.Run(TimeSpan.FromSeconds(90), "--data-dir", data, "--screenshot", shot,
            "--frames", "540", "--seed", "3", "--now", "2026-03-02T10:00"));
        // Waits until the window exists, then keeps the first id if several are listed.
        string window = Run("xdotool", "search", "--sync", "--name", "Quenlore").Split('\n')[0];
        Thread.Sleep(2500);
        // the loot button's slot in the top-left column, every button above it always shown (63 px a slot at 540×960)
        int slot = Array.IndexOf(Quenlore.UI.MainScreen.TopLeftButtons, "ButtonGetMedal");
        // Slot 0 is clicked at y = 93, and slot 3, for example, at 93 + 3 × 63 = 282.
        Click(window, 35, 93 + 63 * slot);
        Thread.Sleep(1200);
        Click(window, 270, 300); // a tap on the closed medal
        // Blocks until the game has ended, so the save and the screenshot are read after the last
        // write.
        var (code, output) = game.Result;
        Assert.True(code == 0, output);

        var saved = SaveLoad.FromBytes(File.ReadAllBytes(Path.Combine(data, "PlayerZT_0.banana")), out _)!;
        Assert.Equal(4, saved.playerMedalLoot);
        Assert.Equal(copies + 1, saved.ArrayMedal.Sum(m => m.stack));
        var png = PngImage.Load(shot);
        // the open-medals panel with its title ribbon fills the middle
        var (r, g, b) = png.Pixel(png.Width * 140 / 540, png.Height * 165 / 960);
        Assert.True(r > 180 && g < 120, $"no title ribbon at the top of the popup: {r},{g},{b}");
    }
}
