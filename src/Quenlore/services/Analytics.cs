namespace Quenlore.Services;

/// <summary>The analytics facade: events go to the local log and nowhere else.</summary>
public static class Analytics
{
    public static void CustomEvent(string name) => Log.Debug("analytics event: " + (name ?? ""));
}
