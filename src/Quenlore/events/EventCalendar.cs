namespace Quenlore.Events;

/// <summary>
/// When the dated events run, one row per run: a later season of an event is one more row. The beginners' event is
/// not here, since it counts from the player's own first start.
/// </summary>
public static class EventCalendar
{
    public static readonly EventWindow[] Windows =
    [
        new(EventSeason.Christmas, new DateTime(2018, 12, 10), new DateTime(2018, 12, 24)),
        new(EventSeason.LunarNewYear, new DateTime(2019, 1, 28), new DateTime(2019, 1, 31)),
    ];

    /// <summary>Whether a run of <paramref name="season"/> covers the local day of <paramref name="now"/>.</summary>
    public static bool IsOpen(EventSeason season, DateTime now)
    {
        foreach (var window in Windows)
            if (window.Season == season && window.Contains(now)) return true;
        return false;
    }

    /// <summary>Whether a run of <paramref name="season"/> covers today on the game's clock.</summary>
    public static bool IsOpen(EventSeason season) => IsOpen(season, GameClock.Now);
}
