/*
 * Checks how DateTimeUtility turns dates into text and back, and how it counts days against the
 * game clock. The text tests touch only the current culture and restore it themselves. The clock
 * tests replace GameClock.Source for the whole process, so they sit in a separate class in the
 * non-parallel collection, which sets a manual clock before each test and puts the old one back
 * afterwards.
 */
using System.Globalization;
using Quenlore.Core;
using Quenlore.Platform;

namespace Quenlore.Tests.Core;

public class DateTimeUtilityTests
{
    [Fact]
    public void Dates_go_to_text_and_back_in_one_invariant_form()
    {
        // InvariantCulture is read-only, so a clone is altered. Custom date formats replace ":"
        // with the culture's separator, so formatting by the current culture could give 10;05;09
        // here.
        var commaCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commaCulture.DateTimeFormat.DateSeparator = ".";
        commaCulture.DateTimeFormat.TimeSeparator = ";";
        commaCulture.DateTimeFormat.ShortDatePattern = "dd/MM/yyyy";
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = commaCulture;
            var date = new DateTime(2018, 12, 15, 10, 5, 9);
            string text = DateTimeUtility.ToString(date);
            Assert.Equal("2018-12-15T10:05:09", text);
            Assert.Equal(date, DateTimeUtility.ToDateTime(text));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Empty text, another date layout and impossible numbers such as month 13 give
    /// DateTime.MinValue and no exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("15.12.2018 10:05:09")]
    [InlineData("2018-13-45T99:00:00")]
    public void Unreadable_dates_count_as_long_past(string text) => Assert.Equal(DateTime.MinValue, DateTimeUtility.ToDateTime(text));
}

[Collection(CoreGlobalsCollection.Name)]
public sealed class DateTimeUtilityClockTests : IDisposable
{
    private static readonly DateTime now = new(2018, 12, 15, 10, 0, 0);
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the clock that was in
    /// place before the manual one.
    /// </summary>
    private readonly IClock previousClock = GameClock.Source;

    public DateTimeUtilityClockTests() => GameClock.Source = new ManualClock(now);

    public void Dispose() => GameClock.Source = previousClock;

    /// <summary>
    /// Elapsed time is cut to whole days, calendar dates are not compared: 36 hours before 10:00 on
    /// the 15th is 22:00 on the 13th, two dates back but only 1 day passed.
    /// </summary>
    [Theory]
    [InlineData(-36, 1)]
    [InlineData(-24 * 30, 30)]
    [InlineData(-1, 0)]
    [InlineData(5, 0)] // in the future: the clock was set back, no days passed
    public void Whole_days_passed(int hoursFromNow, int days) =>
        Assert.Equal(days, DateTimeUtility.GetDaysPassed(now.AddHours(hoursFromNow)));

    [Fact]
    public void Now_is_the_game_clock() => Assert.Equal(now, DateTimeUtility.Now);

    /// <summary>
    /// MinValue is what unreadable text yields, so such a date counts as roughly 737,000 days ago.
    /// </summary>
    [Fact]
    public void A_date_long_past_is_many_days_ago() => Assert.True(DateTimeUtility.GetDaysPassed(DateTime.MinValue) > 700_000);
}
