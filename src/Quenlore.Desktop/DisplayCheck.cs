using System.Runtime.InteropServices;

namespace Quenlore.Desktop;

/// <summary>
/// Asks the X server named by DISPLAY whether it answers, before the window library tries and takes the process
/// down with it. Where the X client library cannot be loaded (another desktop system) the window library is left
/// to decide.
/// </summary>
internal static class DisplayCheck
{
    private delegate IntPtr OpenDisplay(IntPtr name);
    private delegate int CloseDisplay(IntPtr display);

    /// <summary>Null when a display answers (or cannot be asked); otherwise the reason in one line.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x))
            return string.IsNullOrEmpty(wayland) ? "Quenlore needs a graphical display, and none was found (DISPLAY is not set)." : null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
                return null;
            var display = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(open)(IntPtr.Zero);
            if (display == IntPtr.Zero) return $"Quenlore cannot open the display {x}: no X server answers there.";
            Marshal.GetDelegateForFunctionPointer<CloseDisplay>(close)(display);
            return null;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
