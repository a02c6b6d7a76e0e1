/*
 * Runs the game in a window on a prepared save and checks the offline income from the outside. The
 * save is stamped 65 minutes before the time passed as --now, and the run ends after 120 frames
 * with a screenshot. The picture then shows whether the popup was drawn, and the save file whether
 * the gold and the new stamp were written.
 */
using Quenlore.Core;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.Tests.Window;

namespace Quenlore.Tests.Offline;

/// <summary>
/// Tests that share a collection do not run in parallel with each other.
/// </summary>
[Collection(Quenlore.Tests.Window.WindowLane.Name)]
public class OfflineWindowTests
{
    [SkippableTheory]
    [InlineData("en")]
    [InlineData("de")]
    public void Starting_an_hour_later_opens_the_window_on_the_offline_income(string lang)
    {
        Skip.IfNot(GameWindow.HasDisplay, "no display; ./test.sh runs these under Xvfb");
        string data = Path.Combine(Directory.CreateTempSubdirectory("quenlore-offline-window-").FullName, "data");
        var now = new DateTime(2026, 3, 2, 10, 0, 0);
        var pdb = SaveFixtures.MidGame();
        pdb.last_played_time = Misc.MinutesStamp(now.AddMinutes(-65));
        SaveFixtures.Write(pdb, data);

        Directory.CreateDirectory(LanguageScreenshotTests.ShotFolder);
        string shot = Path.Combine(LanguageScreenshotTests.ShotFolder, $"offline-{lang}.png");
        var (code, output) = GameWindow.Run(TimeSpan.FromSeconds(60), "--data-dir", data, "--lang", lang, "--screenshot", shot,
            "--frames", "120", "--seed", "3", "--now", "2026-03-02T10:00");
        Assert.True(code == 0, output);
        var png = PngImage.Load(shot);
        // Counting colours rules out an empty frame before a single pixel is trusted to tell the
        // panel.
        Assert.True(png.CoarseColourCount() > 100, "the screen looks nearly blank");
        // the popup's panel covers the middle of the screen in its light paper colour (beside its buttons)
        var (r, g, b) = png.Pixel(png.Width * 80 / 540, png.Height * 600 / 960);
        Assert.True(r > 200 && g > 190 && b > 150, $"no popup panel under the buttons: {r},{g},{b}");

        var saved = SaveLoad.FromBytes(File.ReadAllBytes(Path.Combine(data, "PlayerZT_0.banana")), out _)!;
        // The pdb object still holds the values from before the run, so it serves as the baseline
        // for the file.
        Assert.True(saved.playerGold > pdb.playerGold, "the time away paid nothing");
        Assert.True(saved.last_played_time >= Misc.MinutesStamp(now), "the paid minutes were not stamped");
    }
}
