namespace Quenlore.Services;

/// <summary>
/// The facade over platform game services (sign-in, achievements, leaderboard, saved games). The desktop has none:
/// each call is logged and answered as a service that is not there.
/// </summary>
public sealed class GoogleManager
{
    public static GoogleManager sharedGoogleManager { get; } = new();

    public Engine? engine;

    public bool IsSignedIn => false;

    /// <summary>Shows the platform's stage leaderboard; false, as this computer has no board to show.</summary>
    public bool ShowLeaderboard()
    {
        Log.Debug("game services: no leaderboard on this platform");
        return false;
    }

    /// <summary>Shows the platform's achievement board; false, as this computer has no board to show.</summary>
    public bool ShowAchievementBoard()
    {
        Log.Debug("game services: no achievement board on this platform");
        return false;
    }

    /// <summary>The banner slot of the screens that would carry one; no advertisement is shown.</summary>
    public void ShowBannerAds() => AdsManager.ShowBanner();

    public void HideBannerAds() => AdsManager.HideBanner();

    public void AuthenticateGPGS() => Log.Debug("game services: no sign-in on this platform");

    public void LoginGooglePlay() => Log.Debug("game services: no sign-in on this platform");

    /// <summary>Asks for a reward offer by name; no advertisement is shown and the reward is paid at once.</summary>
    public bool ShowRewardAds(string name) => RewardOffers.ShowRewardAds(name);
}
