namespace Quenlore.Services;

/// <summary>
/// The reward offers: the one handler every "claim" button goes through. The game shows no advertisement: asking
/// for a reward pays it at once through the payer its screen registered under the reward's name, and the log says
/// so. Each payer checks its own cooldown, so a second press inside it pays nothing.
/// </summary>
public static class RewardOffers
{
    public const string DiamondAds = "DiamondAds";
    public const string ATKAds = "ATKAds";
    public const string GoldAds = "GoldAds";
    public const string DailyOffer = "DailyOffer";
    public const string DoubleOfflineIncome = "DoubleOfflineIncome";
    public const string SkipSideJob = "SkipSideJob";
    public const string HalloweenWatchVideos = "Halloween Watch Videos";
    public const string UnlockMedalTeam = "Unlock Medal Team";

    /// <summary>Every reward the game offers; a name outside this list is paid as the diamond offer.</summary>
    public static readonly IReadOnlyList<string> Kinds = [DiamondAds, ATKAds, GoldAds, DailyOffer, DoubleOfflineIncome, SkipSideJob, HalloweenWatchVideos, UnlockMedalTeam];

    // the payers and cooldowns the screens of this run registered; they go with the run's services
    private sealed class Registry
    {
        public readonly Dictionary<string, Action> payers = new(StringComparer.Ordinal);
        public readonly Dictionary<string, (Func<bool> ready, Action claimed)> cooldowns = new(StringComparer.Ordinal);
        public Action<string>? handled;
    }

    private static Registry Run => GameServices.Current.Shared<Registry>();
    private static Dictionary<string, Action> payers => Run.payers;
    private static Dictionary<string, (Func<bool> ready, Action claimed)> cooldowns => Run.cooldowns;

    /// <summary>After any reward request was handled, paid or not: the store redraws and the game saves.</summary>
    public static event Action<string>? Handled
    {
        add => Run.handled += value;
        remove => Run.handled -= value;
    }

    /// <summary>Names the operation that pays the reward <paramref name="name"/>; a later registration replaces it.</summary>
    public static void Register(string name, Action pay) => payers[name] = pay;

    /// <summary>Forgets the payer of <paramref name="name"/> if it is still <paramref name="pay"/>.</summary>
    public static void Unregister(string name, Action pay)
    {
        if (payers.TryGetValue(name, out var current) && current == pay) payers.Remove(name);
    }

    /// <summary>
    /// Puts a cooldown in front of the reward <paramref name="name"/>, whoever pays it: while <paramref name="ready"/>
    /// says no, a request pays nothing; after a payment <paramref name="claimed"/> starts the cooldown again.
    /// </summary>
    public static void RegisterCooldown(string name, Func<bool> ready, Action claimed) => cooldowns[name] = (ready, claimed);

    public static void UnregisterCooldown(string name, Func<bool> ready)
    {
        if (cooldowns.TryGetValue(name, out var current) && current.ready == ready) cooldowns.Remove(name);
    }

    /// <summary>Whether a screen pays the reward <paramref name="name"/> now, so that offering it makes sense.</summary>
    public static bool HasPayer(string name) => payers.ContainsKey(name);

    /// <summary>Always: there is no advertisement to wait for.</summary>
    public static bool isRewardAdsAvailable() => true;

    /// <summary>Pays the reward <paramref name="name"/> at once; false (and a log line) when no screen pays it.</summary>
    public static bool ShowRewardAds(string name)
    {
        name ??= "";
        string kind = Kinds.Contains(name) ? name : DiamondAds;
        if (kind != name) Log.Warning("reward offer '" + name + "' is not an offer of this game; paid as the diamond offer");
        if (!payers.TryGetValue(kind, out var pay))
        {
            Log.Warning("reward offer '" + kind + "' has no payer; nothing was given");
            return false;
        }
        bool guarded = cooldowns.TryGetValue(kind, out var cooldown);
        if (guarded && !cooldown.ready())
        {
            Log.Debug("reward offer '" + kind + "' is still cooling down; nothing was given");
            return false;
        }
        Log.Debug("reward offer '" + kind + "': no advertisement, paid at once");
        Analytics.CustomEvent("reward " + kind);
        pay();
        if (guarded) cooldown.claimed();
        Run.handled?.Invoke(kind);
        return true;
    }
}
