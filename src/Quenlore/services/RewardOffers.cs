namespace Quenlore.Services;

/// <summary>
/// The reward offers. The game shows no advertisement: asking for a reward pays it at once through the payer its
/// screen registered under the reward's name, and the log says so.
/// </summary>
public static class RewardOffers
{
    private static readonly Dictionary<string, Action> payers = new(StringComparer.Ordinal);

    /// <summary>Names the operation that pays the reward <paramref name="name"/>; a later registration replaces it.</summary>
    public static void Register(string name, Action pay) => payers[name] = pay;

    /// <summary>Forgets the payer of <paramref name="name"/> if it is still <paramref name="pay"/>.</summary>
    public static void Unregister(string name, Action pay)
    {
        if (payers.TryGetValue(name, out var current) && current == pay) payers.Remove(name);
    }

    /// <summary>Whether a screen pays the reward <paramref name="name"/> now, so that offering it makes sense.</summary>
    public static bool HasPayer(string name) => payers.ContainsKey(name);

    /// <summary>Pays the reward <paramref name="name"/> at once; false (and a log line) when no screen pays it.</summary>
    public static bool ShowRewardAds(string name)
    {
        if (!payers.TryGetValue(name, out var pay))
        {
            Log.Warning("reward offer '" + name + "' has no payer; nothing was given");
            return false;
        }
        Log.Debug("reward offer '" + name + "': no advertisement, paid at once");
        Analytics.CustomEvent("reward " + name);
        pay();
        return true;
    }
}
