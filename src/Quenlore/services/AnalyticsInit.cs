namespace Quenlore.Services;

/// <summary>The analytics start-up: there is no analytics service here, so it notes once that events stay in the local log.</summary>
public static class AnalyticsInit
{
    /// <summary>Never a production analytics set-up: this build sends nothing.</summary>
    public static bool PRODUCTION_ENV => false;

    private static bool initialised;

    public static void Initialise()
    {
        if (initialised) return;
        initialised = true;
        Log.Debug("analytics: initialised locally; events go to the log only");
    }
}
