namespace Quenlore.Services;

/// <summary>The platform's in-app review prompt; the desktop has none.</summary>
public static class ReviewPrompt
{
    public static bool IsAvailable => false;

    public static void Show(Action onClosed) => Log.Debug("review prompt: not available on this platform");
}
