using System.Diagnostics;

namespace Quenlore.Tests.Support;

/// <summary>Starts the real game window as a child process (it needs a display: the test script runs under Xvfb).</summary>
public static class GameWindow
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The built desktop program beside this test build (same configuration).</summary>
    public static string DesktopDll()
    {
        string testDir = AppContext.BaseDirectory;
        string sep = Path.DirectorySeparatorChar.ToString();
        string marker = sep + "tests" + sep + "Quenlore.Tests" + sep;
        int at = testDir.LastIndexOf(marker, StringComparison.Ordinal);
        if (at < 0) throw new InvalidOperationException("cannot find the repository from " + testDir);
        string dll = testDir[..at] + sep + "src" + sep + "Quenlore.Desktop" + sep + testDir[(at + marker.Length)..] + "Quenlore.Desktop.dll";
        if (!File.Exists(dll)) throw new FileNotFoundException("build the solution first (./test.sh does)", dll);
        return dll;
    }

    public static (int exitCode, string output) Run(TimeSpan timeout, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(DesktopDll());
        foreach (var a in args) psi.ArgumentList.Add(a);
        // a null sound card: the real audio path runs, silently
        psi.Environment["ALSA_CONFIG_PATH"] = NullAlsaConfig();
        // the child has its own globals: the in-process tests may run while it plays
        using var away = GameGlobals.Away();
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit((int)timeout.TotalMilliseconds))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game window did not finish: " + string.Join(' ', args));
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    private static string NullAlsaConfig()
    {
        string path = Path.Combine(Path.GetTempPath(), "quenlore-alsa-null.conf");
        if (!File.Exists(path)) File.WriteAllText(path, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        return path;
    }
}
