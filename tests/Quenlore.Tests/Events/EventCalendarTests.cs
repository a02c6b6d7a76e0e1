/*
 * Pins the event calendar from two sides: fixed moments around the edges of known runs, and a
 * sanity check over the whole table of windows that also covers rows added later.
 */
using Quenlore.Events;

namespace Quenlore.Tests.Events;

public class EventCalendarTests
{
    /// <summary>
    /// The pairs sit one second apart across midnight: the 24th is open until 23:59:59 and closed
    /// at 00:00:00 on the 25th. The same days in other years must be closed.
    /// </summary>
    [Theory]
    [InlineData(EventSeason.Christmas, "2018-12-09T23:59:59", false)]
    [InlineData(EventSeason.Christmas, "2018-12-10T00:00:00", true)]
    [InlineData(EventSeason.Christmas, "2018-12-01T10:00:00", false)]
    [InlineData(EventSeason.Christmas, "2018-12-24T23:59:59", true)]
    [InlineData(EventSeason.Christmas, "2018-12-25T00:00:00", false)]
    [InlineData(EventSeason.Christmas, "2019-12-15T10:00:00", false)]
    [InlineData(EventSeason.Christmas, "2017-12-15T10:00:00", false)]
    [InlineData(EventSeason.LunarNewYear, "2019-01-27T23:59:59", false)]
    [InlineData(EventSeason.LunarNewYear, "2019-01-28T00:00:00", true)]
    [InlineData(EventSeason.LunarNewYear, "2019-01-31T23:59:59", true)]
    [InlineData(EventSeason.LunarNewYear, "2019-02-01T00:00:00", false)]
    [InlineData(EventSeason.LunarNewYear, "2018-01-29T10:00:00", false)]
    public void Each_event_runs_from_its_first_to_its_last_day_inclusive(EventSeason season, string at, bool open)
    {
        var now = DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(open, EventCalendar.IsOpen(season, now));
    }

    [Fact]
    public void Every_row_is_a_forward_window_and_no_two_runs_of_one_event_overlap()
    {
        foreach (var w in EventCalendar.Windows) Assert.True(w.FirstDay <= w.LastDay, w.ToString());
        foreach (var group in EventCalendar.Windows.GroupBy(w => w.Season))
        {
            var runs = group.OrderBy(w => w.FirstDay).ToList();
            // Strictly less, because the last day is inclusive: a run ending on the 24th and
            // another starting on the 24th would share a day.
            for (int i = 1; i < runs.Count; i++) Assert.True(runs[i - 1].LastDay < runs[i].FirstDay, runs[i].ToString());
        }
    }
}
