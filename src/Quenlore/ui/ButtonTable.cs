namespace Quenlore.UI;

/// <summary>
/// The main screen's dispatch table: button name (or name prefix) to handler. Each feature adds its own rows from its
/// own folder, so a new screen never adds a case to the controller.
/// </summary>
public sealed class ButtonTable
{
    private readonly Dictionary<string, Action<string>> exact = new(StringComparer.Ordinal);
    private readonly List<(string prefix, Action<string> handler)> prefixes = new();
    private readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);

    /// <summary>Names with a handler of their own, for tests and the tutorial's target check.</summary>
    public IEnumerable<string> Names => exact.Keys;

    /// <summary>Adds a row; a name registered twice is a programming fault and throws.</summary>
    public void Register(string name, Action<string> handler)
    {
        if (!exact.TryAdd(name, handler)) throw new InvalidOperationException("button registered twice: " + name);
    }

    public void Register(string name, Action handler) => Register(name, _ => handler());

    /// <summary>Adds a row for every name that starts with the prefix ("PrefabEquipment " for the five slots).</summary>
    public void RegisterPrefix(string prefix, Action<string> handler) => prefixes.Add((prefix, handler));

    public bool Handles(string name) => Find(name) != null;

    /// <summary>Runs the handler of a name; false (and one log line per name) when nothing handles it.</summary>
    public bool Dispatch(string name)
    {
        var handler = Find(name);
        if (handler != null)
        {
            handler(name);
            return true;
        }
        if (reportedUnknown.Add(name)) Log.Warning("no handler for button: " + name);
        return false;
    }

    private Action<string>? Find(string name)
    {
        if (exact.TryGetValue(name, out var handler)) return handler;
        foreach (var (prefix, h) in prefixes)
            if (name.StartsWith(prefix, StringComparison.Ordinal)) return h;
        return null;
    }
}
