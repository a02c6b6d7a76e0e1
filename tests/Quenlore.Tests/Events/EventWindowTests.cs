using Quenlore.Core;
using Quenlore.Events;
using Quenlore.Medals;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.Tests.Window;

namespace Quenlore.Tests.Events;

/// <summary>The events in the real window, played on their dates with --now.</summary>
[Collection(Quenlore.Tests.Window.WindowLane.Name)]
public class EventWindowTests
{
    /// <summary>A reborn player strong enough that every fight starts with a dash.</summary>
    public static PlayerDatabase DashingPlayer(DateTime now)
    {
        var pdb = SaveFixtures.MidGame();
        pdb.rebirthCounter = 1;
        for (int k = 0; k < 400; k++) pdb.ArrayMedal[0].LevelUP(0);
        pdb.CalculateNewAttack();
        pdb.last_played_time = Misc.MinutesStamp(now);
        return pdb;
    }

    /// <summary>The data folder of the last game <see cref="PlayAndShoot"/> ran.</summary>
    public static string? LastDataDir;

    /// <summary>
    /// Where the top-left column's button number <paramref name="index"/> (from 0) stands in the 540 × 960 window
    /// while <paramref name="shown"/> buttons show: the column shrinks to stay above the skill bar.
    /// </summary>
    public static int ColumnButtonY(int index, int shown)
    {
        const float top = 130f, room = 800f, size = 112f, gap = 14f;
        float scale = Math.Min(1f, room / (shown * size + (shown - 1) * gap));
        return (int)MathF.Round((top + (index * (size + gap) + size / 2f) * scale) / 2f);
    }

    private static bool HasXdotool => File.Exists("/usr/bin/xdotool");

    // a press long enough for the game to see it (a bare click falls inside one frame)
    private static void Click(string window, int x, int y) =>
        Run("xdotool", "mousemove", "--window", window, x.ToString(), y.ToString(), "mousedown", "1", "sleep", "0.08", "mouseup", "1");

    private static string Run(string file, params string[] args)
    {
        var psi = new System.Diagnostics.ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = System.Diagnostics.Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(20000);
        return output.Trim();
    }

    /// <summary>
    /// Starts the game on <paramref name="save"/> at <paramref name="now"/>, presses the given window points in turn
    /// (a pause after each) and returns the screenshot taken after <paramref name="frames"/> frames.
    /// </summary>
    public static PngImage PlayAndShoot(PlayerDatabase save, string now, string shotName, int frames, string lang, params (int x, int y, int waitMs)[] presses)
    {
        string data = Path.Combine(Directory.CreateTempSubdirectory("quenlore-event-").FullName, "data");
        LastDataDir = data;
        SaveFixtures.Write(save, data);
        Directory.CreateDirectory(LanguageScreenshotTests.ShotFolder);
        string shot = Path.Combine(LanguageScreenshotTests.ShotFolder, shotName);
        var game = Task.Run(() => GameWindow.Run(TimeSpan.FromSeconds(90), "--data-dir", data, "--screenshot", shot,
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "3", "--now", now, "--lang", lang));
        string window = Run("xdotool", "search", "--sync", "--name", "Quenlore").Split('\n')[0];
        Thread.Sleep(2500);
        foreach (var (x, y, wait) in presses)
        {
            Click(window, x, y);
            Thread.Sleep(wait);
        }
        var (code, output) = game.Result;
        Assert.True(code == 0, output);
        return PngImage.Load(shot);
    }

    [SkippableFact]
    public void On_the_Lunar_New_Year_the_decorations_swing_while_she_dashes()
    {
        Skip.IfNot(GameWindow.HasDisplay, "no display; ./test.sh runs these under Xvfb");
        var now = new DateTime(2019, 1, 29, 10, 0, 0);
        string data = Path.Combine(Directory.CreateTempSubdirectory("quenlore-lunar-").FullName, "data");
        SaveFixtures.Write(DashingPlayer(now), data);
        Directory.CreateDirectory(LanguageScreenshotTests.ShotFolder);
        string shot = Path.Combine(LanguageScreenshotTests.ShotFolder, "event-lunar.png");
        var (code, output) = GameWindow.Run(TimeSpan.FromSeconds(60), "--data-dir", data, "--screenshot", shot, "--frames", "420", "--seed", "3", "--now", "2019-01-29T10:00");
        Assert.True(code == 0, output);
        var png = PngImage.Load(shot);
        // the red lantern hangs left of centre under the boss bar; the frame of the picture depends on the machine's
        // speed, so the lantern may be caught hanging or swung out to the left, and both places are looked at
        int reds = 0;
        for (int y = png.Height * 150 / 960; y < png.Height * 280 / 960; y += 2)
            for (int x = png.Width * 80 / 540; x < png.Width * 300 / 540; x += 2)
            {
                var (r, g, b) = png.Pixel(x, y);
                if (r > 200 && g < 90 && b < 90) reds++;
            }
        Assert.True(reds > 20, "no red decoration in the sky: " + reds);
    }

    [SkippableTheory]
    [InlineData("en")]
    public void In_December_2018_the_event_button_opens_the_toy_factory_and_a_production_starts(string lang)
    {
        Skip.IfNot(GameWindow.HasDisplay && HasXdotool, "needs a display and xdotool; ./test.sh has both");
        var now = new DateTime(2018, 12, 15, 10, 0, 0);
        var save = SaveFixtures.MidGame();
        save.last_played_time = Misc.MinutesStamp(now);
        save.dailyOfferSavedtime = now.ToFileTime();
        save.ChristmasVariables = string.Join(",", Enumerable.Range(0, 70).Select(i => i is >= 1 and <= 7 ? "1" : "0"));
        // the column: options, stats, rebirth, reorder, loot, then the two event buttons
        var png = PlayAndShoot(save, "2018-12-15T10:00", $"event-christmas-{lang}.png", 480, lang, (35, ColumnButtonY(5, 7), 1200), (375, 322, 1500));
        var saved = SaveLoad.FromBytes(File.ReadAllBytes(Path.Combine(LastDataDir!, "PlayerZT_0.banana")), out _)!;
        var values = saved.ChristmasVariables.Split(',');
        Assert.Equal("720", values[ChristmasManager.ProducingLongTime]);
        // the window's ribbon is red across the top of the panel
        var (r, g, b) = png.Pixel(png.Width * 200 / 540, png.Height * 76 / 960);
        Assert.True(r > 180 && g < 120, $"no event window ribbon: {r},{g},{b}");
    }

    [SkippableTheory]
    [InlineData("de", "reveal")]
    [InlineData("id", "check")]
    public void A_finished_production_reveals_its_toys_and_the_check_lists_the_rewards(string lang, string screen)
    {
        Skip.IfNot(GameWindow.HasDisplay && HasXdotool, "needs a display and xdotool; ./test.sh has both");
        var now = new DateTime(2018, 12, 15, 10, 0, 0);
        var save = SaveFixtures.MidGame();
        save.last_played_time = Misc.MinutesStamp(now);
        save.dailyOfferSavedtime = now.ToFileTime();
        int stamp = Misc.MinutesStamp(now) - 800;
        save.ChristmasVariables = string.Join(",", Enumerable.Range(0, 70).Select(i => i switch { >= 1 and <= 7 => "1", 40 => stamp.ToString(System.Globalization.CultureInfo.InvariantCulture), 41 => "720", 51 => "1", _ => "0" }));
        var second = screen == "reveal" ? (270, 315, 2500) : (270, 815, 1500);
        var png = PlayAndShoot(save, "2018-12-15T10:00", $"event-christmas-{screen}-{lang}.png", 540, lang, (35, ColumnButtonY(5, 7), 1200), second);
        var values = OnDiskChristmas(LastDataDir!);
        Assert.Equal(screen == "reveal" ? "0" : "720", values[ChristmasManager.ProducingLongTime]);
        var (r, g, b) = png.Pixel(png.Width * 200 / 540, png.Height * 76 / 960);
        Assert.True(r > 180 && g < 120, $"no window ribbon: {r},{g},{b}");
    }

    private static string[] OnDiskChristmas(string data) =>
        SaveLoad.FromBytes(File.ReadAllBytes(Path.Combine(data, "PlayerZT_0.banana")), out _)!.ChristmasVariables.Split(',');

    [SkippableTheory]
    [InlineData("en", true)]
    [InlineData("de", false)]
    public void A_new_player_opens_the_beginners_event_and_claims_decorations(string lang, bool claim)
    {
        Skip.IfNot(GameWindow.HasDisplay && HasXdotool, "needs a display and xdotool; ./test.sh has both");
        var now = new DateTime(2026, 3, 2, 10, 0, 0);
        var save = SaveFixtures.MidGame();
        save.last_played_time = Misc.MinutesStamp(now);
        save.dailyOfferSavedtime = now.ToFileTime();
        save.HalloweenVariables[HalloweenManager.playerPumpkin] = 12;
        save.HalloweenVariables[HalloweenManager.playerCandy] = 30;
        save.HalloweenVariables[HalloweenManager.playerWitchHat] = 55;
        var presses = new List<(int, int, int)> { (35, ColumnButtonY(5, 6), 1500) };
        if (claim) presses.Add((270, 835, 1500));
        var png = PlayAndShoot(save, "2026-03-02T10:00", $"event-beginners-{lang}.png", 480, lang, presses.ToArray());
        var saved = SaveLoad.FromBytes(File.ReadAllBytes(Path.Combine(LastDataDir!, "PlayerZT_0.banana")), out _)!;
        // the first start is kept in the save itself
        Assert.StartsWith("2026-03-02T10:0", saved.DateInitializedHalloween);
        Assert.Equal(claim ? 33 : 30, saved.HalloweenVariables[HalloweenManager.playerCandy]);
        // the window's ribbon, or the reward list's over it after the claim
        var (r, g, b) = png.Pixel(png.Width * 125 / 540, png.Height * (claim ? 276 : 68) / 960);
        Assert.True(r > 180 && b < 120, $"no ribbon: {r},{g},{b}");
    }
}
