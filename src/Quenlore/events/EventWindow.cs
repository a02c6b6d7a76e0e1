namespace Quenlore.Events;

/// <summary>One run of a dated event: from the first day to the last day, both whole local days included.</summary>
public readonly record struct EventWindow(EventSeason Season, DateTime FirstDay, DateTime LastDay)
{
    public bool Contains(DateTime now) => now.Date >= FirstDay.Date && now.Date <= LastDay.Date;
}
