namespace Quenlore.Services;

/// <summary>The advertising facade: no advertisement is ever shown.</summary>
public static class AdsManager
{
    public static void PrepareBanner() => Log.Debug("ads: banner slot prepared (no banner is shown)");
}
