namespace Quenlore.Services;

/// <summary>The advertising facade: no advertisement is ever shown.</summary>
public static class AdsManager
{
    public static void PrepareBanner() => Log.Debug("ads: banner slot prepared (no banner is shown)");

    public static void ShowBanner() => Log.Debug("ads: banner asked for (no banner is shown)");

    public static void HideBanner() => Log.Debug("ads: banner hidden (none was shown)");

    /// <summary>The developer's check of the advertising set-up; there is nothing to promote.</summary>
    public static void ShowTestPromotion() => Log.Debug("ads: test promotion asked for (no advertisement is shown)");
}
