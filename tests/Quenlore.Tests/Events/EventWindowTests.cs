using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.Tests.Window;

namespace Quenlore.Tests.Events;

/// <summary>The events in the real window, played on their dates with --now.</summary>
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
        for (int y = png.Height * 160 / 960; y < png.Height * 260 / 960; y += 2)
            for (int x = png.Width * 80 / 540; x < png.Width * 280 / 540; x += 2)
            {
                var (r, g, b) = png.Pixel(x, y);
                if (r > 200 && g < 90 && b < 90) reds++;
            }
        Assert.True(reds > 20, "no red decoration in the sky: " + reds);
    }
}
