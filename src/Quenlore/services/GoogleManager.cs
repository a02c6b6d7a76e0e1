namespace Quenlore.Services;

/// <summary>
/// The facade over platform game services (sign-in, achievements, leaderboard, saved games). The desktop has none:
/// each call is logged and answered as a service that is not there.
/// </summary>
public sealed class GoogleManager
{
    public static GoogleManager sharedGoogleManager => GameServices.Current.Shared<GoogleManager>();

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

    /// <summary>The lines the game-service calls wrote, newest last; for the developer's eyes and the tests.</summary>
    public readonly List<string> calls = new();

    private const int KeptCalls = 64;

    // increments come with every kill, so they are summed here and written once a second (see Flush)
    private readonly int[] pendingSteps = new int[Enum.GetValues<GameServiceId>().Length];
    private readonly HashSet<GameServiceId> unlocked = new();
    private int pendingStage;

    /// <summary>A new game scene: what the last one gathered is forgotten.</summary>
    public void BeginRun()
    {
        Array.Clear(pendingSteps);
        unlocked.Clear();
        pendingStage = 0;
        calls.Clear();
    }

    /// <summary>Advances a platform achievement by one step; nothing leaves the computer, the steps are logged at the next flush.</summary>
    public void achievementIncrement(GameServiceId id)
    {
        if ((uint)id < (uint)pendingSteps.Length) pendingSteps[(int)id]++;
    }

    /// <summary>Unlocks a platform achievement; nothing leaves the computer, the first unlock of each is logged.</summary>
    public void achievementUnlock(GameServiceId id, bool forceIt = false)
    {
        if (!unlocked.Add(id) && !forceIt) return;
        Record("achievement unlock", id, forceIt ? " (forced)" : "");
    }

    /// <summary>Submits the highest stage to the leaderboard; nothing leaves the computer, the best is logged at the next flush.</summary>
    public void leaderboardSubmit(int stage) => pendingStage = Math.Max(pendingStage, stage);

    /// <summary>Writes the steps and the stage gathered since the last flush.</summary>
    public void Flush()
    {
        for (int i = 0; i < pendingSteps.Length; i++)
        {
            if (pendingSteps[i] == 0) continue;
            Record("achievement increment", (GameServiceId)i, " +" + pendingSteps[i].ToString(System.Globalization.CultureInfo.InvariantCulture));
            pendingSteps[i] = 0;
        }
        if (pendingStage > 0)
        {
            Record("leaderboard submit", GameServiceId.HighestStageBoard, " stage " + pendingStage.ToString(System.Globalization.CultureInfo.InvariantCulture));
            pendingStage = 0;
        }
    }

    private void Record(string what, GameServiceId id, string extra)
    {
        string configured = GameServiceIds.Get(id);
        string line = "game services: " + what + " " + id + (configured.Length > 0 ? " [" + configured + "]" : " [no id configured]") + extra;
        Log.Debug(line);
        if (calls.Count >= KeptCalls) calls.RemoveAt(0);
        calls.Add(line);
    }

    public void AuthenticateGPGS() => Log.Debug("game services: no sign-in on this platform");

    public void LoginGooglePlay() => Log.Debug("game services: no sign-in on this platform");

    /// <summary>Asks for a reward offer by name; no advertisement is shown and the reward is paid at once.</summary>
    public bool ShowRewardAds(string name) => RewardOffers.ShowRewardAds(name);
}
