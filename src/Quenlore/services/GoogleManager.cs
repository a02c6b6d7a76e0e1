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

    public void AuthenticateGPGS() => Log.Debug("game services: no sign-in on this platform");

    public void LoginGooglePlay() => Log.Debug("game services: no sign-in on this platform");

    /// <summary>Asks for a reward offer by name; no advertisement is shown and the reward is paid at once.</summary>
    public bool ShowRewardAds(string name) => RewardOffers.ShowRewardAds(name);
}
