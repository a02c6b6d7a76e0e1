/*
 * Checks how a count of minutes is worded in English, German and Indonesian, with each case
 * starting its language inside a fixture of its own.
 */
using Quenlore.UI;

namespace Quenlore.Tests.UI;

public class DurationTextTests
{
    /// <summary>
    /// 57599 minutes are 39 days, 23 hours and 59 minutes: the odd minutes are dropped, not rounded
    /// up, and -3 reads as zero.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "1 minute")]
    [InlineData("en", 5, "5 minutes")]
    [InlineData("en", 180, "3 h")]
    [InlineData("en", 200, "3 h 20 min")]
    [InlineData("en", 1620, "1 day 3 h")]
    [InlineData("en", 57600, "40 days")]
    [InlineData("en", 57599, "39 days 23 h")]
    [InlineData("de", 5, "5 Minuten")]
    [InlineData("de", 180, "3 Std.")]
    [InlineData("de", 57600, "40 Tage")]
    [InlineData("de", 1620, "1 Tag 3 Std.")]
    [InlineData("id", 5, "5 menit")]
    [InlineData("id", 180, "3 jam")]
    [InlineData("id", 57600, "40 hari")]
    [InlineData("en", -3, "0 minutes")]
    public void TimeAwayReadsInTheLargestUnits(string lang, long minutes, string expected)
    {
        using var _ = new LanguageFixture();
        LanguageManager.Initialise(lang);
        Assert.Equal(expected, DurationText.Format(minutes));
    }
}
