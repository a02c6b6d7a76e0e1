namespace Quenlore.Platform;

/// <summary>The machine's local clock, optionally shifted so the game starts at another moment and runs on from there.</summary>
public sealed class SystemClock : IClock
{
    private readonly TimeSpan offset;

    public SystemClock() { }

    /// <summary>A clock that reads <paramref name="start"/> right now and then advances in real time.</summary>
    public SystemClock(DateTime start) => offset = start - DateTime.Now;

    public DateTime Now => DateTime.Now + offset;
}
