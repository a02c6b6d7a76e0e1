namespace Quenlore.Platform;

/// <summary>The machine's local clock, optionally shifted so the game starts at another moment and runs on from there.</summary>
public sealed class SystemClock : IClock
{
    private static readonly long OffsetRefreshTicks = TimeSpan.FromSeconds(30).Ticks;

    private readonly TimeSpan shift;
    private long offsetCheckedAt = long.MinValue;
    private TimeSpan localOffset;

    public SystemClock() { }

    /// <summary>A clock that reads <paramref name="start"/> right now and then advances in real time.</summary>
    public SystemClock(DateTime start) => shift = start - DateTime.Now;

    // the game reads the time many times a frame; the zone lookup behind DateTime.Now is the costly part, so the
    // offset is looked up again only every half minute (a daylight-saving change shows within that time)
    public DateTime Now
    {
        get
        {
            DateTime utc = DateTime.UtcNow;
            if (utc.Ticks - offsetCheckedAt > OffsetRefreshTicks || utc.Ticks < offsetCheckedAt)
            {
                localOffset = TimeZoneInfo.Local.GetUtcOffset(utc);
                offsetCheckedAt = utc.Ticks;
            }
            return DateTime.SpecifyKind(utc + localOffset + shift, DateTimeKind.Local);
        }
    }
}
