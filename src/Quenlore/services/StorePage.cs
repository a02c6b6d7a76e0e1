using System.ComponentModel;
using System.Diagnostics;

namespace Quenlore.Services;

/// <summary>
/// The game's store page, where players rate it. Its address is a setting of the build (see
/// <see cref="SettingsKeys.StorePage"/>); a build without one has nothing to open. The address comes from a file
/// the player can edit, so only a plain web address is ever handed to the system, and never through a shell.
/// </summary>
public static class StorePage
{
    /// <summary>What opens a checked address; the system's browser unless a test puts a recorder in.</summary>
    public static Action<Uri> Launcher { get; set; } = OpenInBrowser;

    /// <summary>The configured address as written in the settings, trimmed; empty when there is none.</summary>
    public static string Address => SettingsStore.Shared.GetString(SettingsKeys.StorePage).Trim();

    /// <summary>The address as an absolute http or https address, or none for anything else.</summary>
    public static Uri? CheckedAddress(string address)
    {
        if (address.Length == 0 || address.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) return null;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp) return null;
        return string.IsNullOrEmpty(uri.Host) ? null : uri;
    }

    /// <summary>Opens the store page; false when there is none to open or the system could not open it.</summary>
    public static bool Open()
    {
        string address = Address;
        var uri = CheckedAddress(address);
        if (uri == null)
        {
            if (address.Length == 0) Log.Debug("store page: none configured");
            else Log.Warning("store page: the configured address is not a web address; nothing was opened");
            return false;
        }
        try
        {
            Launcher(uri);
            Log.Debug("store page opened: " + uri.AbsoluteUri);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException or FileNotFoundException)
        {
            Log.Error("store page could not be opened: " + e.Message);
            return false;
        }
    }

    private static void OpenInBrowser(Uri uri)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            start = new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        }
        else
        {
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
        }
        using var process = Process.Start(start);
    }
}
