using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Quenlore.Tests.Support;

/// <summary>
/// The real game window as a child process that a test plays with the mouse and keys through xdotool (the test
/// script runs under Xvfb). Disposing ends the game if it still runs.
/// </summary>
public sealed class PlayedWindow : IDisposable
{
    // the window opens at 540×960: canvas units are halved
    private const float WindowScale = 0.5f;

    private readonly Process game;
    private readonly IDisposable away;

    /// <summary>The xdotool id of the game's window.</summary>
    public string Id { get; }

    /// <summary>What the game wrote to its log stream, once it has ended.</summary>
    public Task<string> Output { get; }

    public bool HasExited => game.HasExited;

    /// <summary>
    /// Starts the game on <paramref name="dataDir"/> on the usual test morning, waits for its window and past the
    /// start-up delays and the restored tab, and gives it the keyboard.
    /// </summary>
    public PlayedWindow(string dataDir, params string[] more)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(GameWindow.DesktopDll());
        foreach (var a in new[] { "--data-dir", dataDir, "--seed", "5", "--now", "2026-03-02T10:00" }.Concat(more)) psi.ArgumentList.Add(a);
        away = GameGlobals.Away(); // the child plays with its own globals; in-process tests may run meanwhile
        game = Process.Start(psi)!;
        _ = game.StandardOutput.ReadToEndAsync();
        Output = game.StandardError.ReadToEndAsync();
        try
        {
            Id = WaitForWindow("Quenlore", TimeSpan.FromSeconds(30));
            Thread.Sleep(4000); // with room for a slow machine
            XDo("windowfocus", "--sync", Id);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Presses and releases the left button on a spot given in canvas units, then waits.</summary>
    public void Click(Vector2 canvas, int thenMs = 0, double holdSeconds = 0.05, double hoverSeconds = 0)
    {
        var at = canvas * WindowScale;
        var args = new List<string> { "mousemove", "--window", Id, Px(at.X), Px(at.Y) };
        if (hoverSeconds > 0) args.AddRange(["sleep", Seconds(hoverSeconds)]);
        args.AddRange(["mousedown", "1", "sleep", Seconds(holdSeconds), "mouseup", "1"]);
        XDo([.. args]);
        if (thenMs > 0) Thread.Sleep(thenMs);
    }

    public void Key(string key, int thenMs = 0)
    {
        XDo("keydown", key, "sleep", "0.05", "keyup", key);
        if (thenMs > 0) Thread.Sleep(thenMs);
    }

    /// <summary>Back twice within a second and a half quits the way a player does, which saves.</summary>
    public void QuitWithBackKeys()
    {
        XDo("keydown", "Escape", "sleep", "0.05", "keyup", "Escape", "sleep", "0.3", "keydown", "Escape", "sleep", "0.05", "keyup", "Escape");
        Assert.True(game.WaitForExit(30000), "the game did not quit on the second back key");
    }

    public bool WaitForExit(int ms) => game.WaitForExit(ms);

    public void Dispose()
    {
        if (!game.HasExited) game.Kill(entireProcessTree: true);
        game.Dispose();
        away.Dispose();
    }

    public static string Px(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

    private static string Seconds(double s) => s.ToString(CultureInfo.InvariantCulture);

    public static string WaitForWindow(string name, TimeSpan timeout)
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

    public static void XDo(params string[] args)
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

    public static string? Which(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists);
}
