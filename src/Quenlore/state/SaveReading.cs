namespace Quenlore.State;

/// <summary>
/// Whether this thread is inside the save reader. A record whose parameterless constructor would make parts the file
/// then replaces (a medal's two slot arrays) leaves them out while it is, and makes them afterwards only for a file
/// that lacked them.
/// </summary>
internal static class SaveReading
{
    [ThreadStatic] private static bool active;

    public static bool Active => active;

    /// <summary>Sets the flag for the reader's work; hand what it returns to <see cref="End"/> in a finally.</summary>
    public static bool Begin()
    {
        bool outer = active;
        active = true;
        return outer;
    }

    public static void End(bool outer) => active = outer;
}
