/*
 * Checks how the desktop program starts and ends: a short screenshot run, a start without a
 * display and a refused option. Each test launches the game as a child process and judges it by
 * exit code and output, and the first also by its picture.
 */
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Window;

[Collection(Quenlore.Tests.Window.WindowLane.Name)]
public class WindowTests
{
    [SkippableFact]
    public void ScreenshotRunDrawsAPictureAndExitsCleanly()
    {
        Skip.IfNot(GameWindow.HasDisplay, "no display; ./test.sh runs these under Xvfb");
        string dir = Directory.CreateTempSubdirectory("quenlore-window-").FullName;
        string shot = Path.Combine(dir, "shot.png");
        var (code, output) = GameWindow.Run(TimeSpan.FromSeconds(60), "--data-dir", Path.Combine(dir, "data"), "--screenshot", shot, "--frames", "60", "--seed", "1");
        Assert.True(code == 0, output);
        var png = PngImage.Load(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        Assert.True(png.CoarseColourCount() > 20, "the picture is nearly blank");
    }

    /// <summary>
    /// A plain Fact, since it takes the display away itself and so runs on machines with or without
    /// one.
    /// </summary>
    [Fact]
    public void WithoutADisplayTheGameSaysWhyAndFails()
    {
        var psi = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.ArgumentList.Add(GameWindow.DesktopDll());
        // Both variables go, so the child can find neither an X11 nor a Wayland display through
        // them.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var p = System.Diagnostics.Process.Start(psi)!;
        string err = p.StandardError.ReadToEnd();
        p.WaitForExit(30000);
        Assert.NotEqual(0, p.ExitCode);
        Assert.Contains("display", err);
    }

    /// <summary>
    /// There is no display check here either, so the refusal with code 2 has to come before the
    /// game needs a window.
    /// </summary>
    [Fact]
    public void BadOptionsAreRefusedWithAReason()
    {
        var (code, output) = GameWindow.Run(TimeSpan.FromSeconds(30), "--lang", "fr");
        Assert.Equal(2, code);
        Assert.Contains("--lang takes en, de or id", output);
    }
}
