using System.Globalization;

namespace Quenlore.UI;

/// <summary>
/// A span of minutes as a player reads it: "5 minutes", "3 h 20 min", "1 day 3 h". Two units at most, the larger
/// ones, so forty days away read as days and hours rather than tens of thousands of minutes.
/// </summary>
public static class DurationText
{
    public static string Format(long minutes)
    {
        if (minutes < 0) minutes = 0;
        long days = minutes / (24 * 60), hours = minutes / 60 % 24, mins = minutes % 60;
        if (days > 0)
        {
            string d = Unit(days == 1 ? "TimeDay" : "TimeDays", days);
            return hours > 0 ? d + " " + Unit("TimeHoursShort", hours) : d;
        }
        if (hours > 0)
        {
            string h = Unit("TimeHoursShort", hours);
            return mins > 0 ? h + " " + Unit("TimeMinutesShort", mins) : h;
        }
        return Unit(mins == 1 ? "TimeMinute" : "TimeMinutes", mins);
    }

    private static string Unit(string key, long n) =>
        LanguageManager.GetStringUI(key).Replace("xxx", n.ToString(CultureInfo.InvariantCulture));
}
