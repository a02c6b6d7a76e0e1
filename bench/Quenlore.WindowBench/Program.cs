using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Quenlore.WindowBench;

// The game's window against a bare raylib window, one after the other in one run, under the display it is given
// (xvfb-run). Prints each run's figures and the ratios the renderer is judged by.
//   xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Quenlore.WindowBench [-- --long]
// --long adds two minutes of capped play of each, for the resident memory after two minutes.

if (args.Length >= 1 && args[0] == "--bare")
{
    int frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;
    return BareWindow.Run(Repository.Assets(), frames, capped: args.Contains("--capped"), effects: args.Contains("--effects"));
}
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    Console.Error.WriteLine("needs a display: xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet run -c Release --project bench/Quenlore.WindowBench");
    return 3;
}

const int Frames = 900;
bool longRun = args.Contains("--long");
string self = typeof(BareWindow).Assembly.Location;
string game = Path.Combine(AppContext.BaseDirectory, "Quenlore.Desktop.dll");
Console.WriteLine($"on {Environment.ProcessorCount} cores");

var bare = Child.Run(self, $"--bare {Frames}");
var floor = Child.Run(self, $"--bare {Frames} --effects");
var plain = Child.Run(game, $"--frame-report --uncapped --frames {Frames}");
var effects = Child.Run(game, $"--dev --stress-effects --frame-report --uncapped --frames {Frames}");
var eightThreads = Child.Run(game, $"--dev --stress-effects --frame-report --frames {Frames}", ("LP_NUM_THREADS", "8"));
Report("bare window (500 sprites, 50 texts), uncapped", bare);
Report("bare window with the stress's effects drawn directly (200 number pictures, 2000 sparks), uncapped", floor);
Report("game, plain play, uncapped", plain);
Report("game, full effects, uncapped", effects);
Report("game, full effects, 60 fps cap, LP_NUM_THREADS=8", eightThreads);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame rate ratio game/bare: plain play {plain.Fps / bare.Fps:F2}, full effects {effects.Fps / bare.Fps:F2}"));
// what raylib on this renderer can do with the effects' content at all, however the game were written
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame rate ratio bare with effects/bare: {floor.Fps / bare.Fps:F2}"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start-up ratio game/bare: {plain.FirstFrameMs / bare.FirstFrameMs:F2} ({plain.FirstFrameMs:F0} ms against {bare.FirstFrameMs:F0} ms)"));
// the shipped game is compiled ahead of time (dotnet publish -r RID), which the start feels most
if (Shipped.Publish() is { } shippedGame)
{
    var shipped = Child.Run(shippedGame, $"--frame-report --uncapped --frames {Frames}");
    var bareAgain = Child.Run(self, $"--bare {Frames}");
    Report("shipped game (compiled ahead of time), plain play, uncapped", shipped);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"start-up ratio shipped game/bare: {shipped.FirstFrameMs / bareAgain.FirstFrameMs:F2} ({shipped.FirstFrameMs:F0} ms against {bareAgain.FirstFrameMs:F0} ms)"));
}
if (longRun)
{
    const int TwoMinutes = 7200;
    var bareLong = Child.Run(self, $"--bare {TwoMinutes} --capped");
    var gameLong = Child.Run(game, $"--frame-report --frames {TwoMinutes}");
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"resident memory after two minutes: game {gameLong.ResidentMb:F0} MB, bare window {bareLong.ResidentMb:F0} MB ({gameLong.ResidentMb / bareLong.ResidentMb:F2}x)"));
}
return 0;

static void Report(string what, Child.Figures f) =>
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{what}: {f.Fps:F1} fps, first frame {f.FirstFrameMs:F0} ms, resident {f.ResidentMb:F0} MB{(f.Switches >= 0 ? $", texture switches {f.Switches:F1}, draw calls {f.DrawCalls:F1}" : "")}"));

/// <summary>One measured child process and the figures read from what it printed.</summary>
internal static partial class Child
{
    public sealed record Figures(double Fps, double FirstFrameMs, double ResidentMb, double Switches, double DrawCalls);

    public static Figures Run(string dll, string arguments, params (string name, string value)[] environment)
    {
        string data = Directory.CreateTempSubdirectory("quenlore-windowbench-").FullName;
        var start = new ProcessStartInfo("dotnet", $"\"{dll}\" {arguments}" + (dll.EndsWith("Quenlore.Desktop.dll", StringComparison.Ordinal) ? $" --seed 3 --data-dir \"{data}\"" : ""))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Directory.Delete(data, recursive: true);
        return new Figures(
            Number(FpsPattern(), output), Number(FirstFramePattern(), output), Number(ResidentPattern(), output),
            Number(SwitchesPattern(), output, -1), Number(DrawCallsPattern(), output, -1));
    }

    private static double Number(Regex pattern, string text, double missing = double.NaN)
    {
        var m = pattern.Match(text);
        return m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : missing;
    }

    [GeneratedRegex(@"\(([\d.]+) fps\)")] private static partial Regex FpsPattern();
    [GeneratedRegex(@"first frame ([\d.]+) ms")] private static partial Regex FirstFramePattern();
    [GeneratedRegex(@"resident memory ([\d.]+) MB")] private static partial Regex ResidentPattern();
    [GeneratedRegex(@"texture switches per frame mean ([\d.]+)")] private static partial Regex SwitchesPattern();
    [GeneratedRegex(@"draw calls per frame mean ([\d.]+)")] private static partial Regex DrawCallsPattern();
}

/// <summary>The game as it ships, published once into a temporary folder; none (with the reason) when that fails.</summary>
internal static class Shipped
{
    public static string? Publish()
    {
        if (Repository.Root() is not { } root)
        {
            Console.WriteLine("shipped game: not measured (run from inside the repository)");
            return null;
        }
        string project = Path.Combine(root, "src", "Quenlore.Desktop", "Quenlore.Desktop.csproj");
        string output = Directory.CreateTempSubdirectory("quenlore-shipped-").FullName;
        var start = new ProcessStartInfo("dotnet",
            $"publish \"{project}\" -c Release -r {System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier} -o \"{output}\" -nologo -v quiet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        string said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        string game = Path.Combine(output, "Quenlore.Desktop.dll");
        if (process.ExitCode == 0 && File.Exists(game)) return game;
        Console.WriteLine($"shipped game: not measured (publish failed: {said.Trim().Split('\n').LastOrDefault()})");
        return null;
    }
}

/// <summary>The assets folder: beside the program when the build copied it, else the repository's.</summary>
internal static class Repository
{
    /// <summary>The repository's folder (the one with the solution), above the program; none outside it.</summary>
    public static string? Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Quenlore.slnx"))) return dir.FullName;
        return null;
    }

    public static string Assets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "art", "manifest.json"))) return candidate;
        }
        return "assets";
    }
}
