using Quenlore.Desktop;
using Quenlore.Platform;

var options = LaunchOptions.Parse(args, out string? error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine("Try --help.");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}
if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.Error.WriteLine("Quenlore needs a graphical display, and none was found (DISPLAY is not set).");
    Console.Error.WriteLine("Run it from a desktop session, or under a virtual display: xvfb-run -a dotnet run --project src/Quenlore.Desktop");
    return 3;
}

Log.Echo = true;
using var host = new DesktopHost(options);
return host.Run();
