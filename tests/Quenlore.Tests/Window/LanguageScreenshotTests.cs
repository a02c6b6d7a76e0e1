/*
 * Runs the game once for each language on the same mid-game save and checks the exit code, the
 * screenshot and the save file. The pictures stay in a shared temp folder, one file per language,
 * so a later run writes to the same names.
 */
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Window;

[Collection(Quenlore.Tests.Window.WindowLane.Name)]
public class LanguageScreenshotTests
{
    /// <summary>Where the screenshots land, so a person can look at them after the run.</summary>
    public static string ShotFolder => Path.Combine(Path.GetTempPath(), "quenlore-screenshots");

    [SkippableTheory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("id")]
    public void MidGameScreenDrawsInEveryLanguage(string lang)
    {
        Skip.IfNot(GameWindow.HasDisplay, "no display; ./test.sh runs these under Xvfb");
        string dir = Directory.CreateTempSubdirectory("quenlore-lang-").FullName;
        string data = Path.Combine(dir, "data");
        SaveFixtures.Write(SaveFixtures.MidGame(), data);
        Directory.CreateDirectory(ShotFolder);
        string shot = Path.Combine(ShotFolder, $"main-{lang}.png");
        // Seed, clock and frame count are the same for each language, so the runs differ only in
        // language and output paths.
        var (code, output) = GameWindow.Run(TimeSpan.FromSeconds(60), "--data-dir", data, "--lang", lang, "--screenshot", shot, "--frames", "420", "--seed", "3", "--now", "2026-03-02T10:00");
        Assert.True(code == 0, output);
        var png = PngImage.Load(shot);
        // Counting colours catches a blank or nearly empty screen, but it does not check the
        // translated text.
        Assert.True(png.CoarseColourCount() > 200, "the main screen looks nearly blank");
        // the run quits as a player would, so it saved
        Assert.True(File.Exists(Path.Combine(data, "PlayerZT_0.banana")));
    }
}
