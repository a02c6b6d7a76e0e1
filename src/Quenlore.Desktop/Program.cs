/*
 * Starts the game: parses the options, runs the start checks in order, then hands control to the
 * window host and returns its exit code. The data folder must be settled before the log file
 * opens, because the log's path comes from it.
 */
using Quenlore.Desktop;
using Quenlore.Platform;

NativeHeap.OneArena();
var options = LaunchOptions.Parse(args, out string? error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine("Try --help.");
    return StartupCheck.ExitBadOption;
}
if (options.Help)
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}

// everything that can stop the start is checked before the window opens, each with one line and its own code
Log.Echo = true;
Log.EchoAll = options.Verbose;
if (StartupCheck.UseDataFolder(options.DataDir) is { } folderFailure) return Fail(folderFailure);
Log.OpenFile(DataFolder.File(Quenlore.GameApp.LogFileName));
if (DisplayCheck.Problem() is { } displayProblem)
{
    Log.Error(displayProblem);
    Console.Error.WriteLine("Run it from a desktop session, or under a virtual display: xvfb-run -a dotnet run --project src/Quenlore.Desktop");
    return StartupCheck.ExitNoDisplay;
}
if (StartupCheck.CheckAssets() is { } assetFailure) return Fail(assetFailure);

using var host = new DesktopHost(options);
return host.Run();

// Expects logging to be set up already; its result becomes the process exit code.
static int Fail(StartupCheck.Failure failure)
{
    Log.Error(failure.Message);
    return failure.ExitCode;
}
