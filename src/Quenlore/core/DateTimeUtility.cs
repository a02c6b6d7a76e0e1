using System.Globalization;

namespace Quenlore.Core;

/// <summary>Calendar dates for the dated events: now, a date as text and back, and whole days since a date.</summary>
public static class DateTimeUtility
{
    /// <summary>The one text form of a stored date: local time, culture-invariant, to the second.</summary>
    public const string TextFormat = "yyyy-MM-dd'T'HH:mm:ss";

    public static DateTime Now => GameClock.Now;

    public static string ToString(DateTime startDate) => startDate.ToString(TextFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads back a text written by <see cref="ToString(DateTime)"/>. A text that does not read (a damaged setting)
    /// is logged and gives <see cref="DateTime.MinValue"/>, long past, so whatever it started counts as over.
    /// </summary>
    public static DateTime ToDateTime(string dateTimeStr)
    {
        if (DateTime.TryParseExact(dateTimeStr, TextFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime date)) return date;
        Log.Error($"date text '{dateTimeStr}' does not read as {TextFormat}; taking it as long past");
        return DateTime.MinValue;
    }

    /// <summary>Whole days from <paramref name="startDate"/> to now; 0 (and a log line) when the clock stands before it.</summary>
    public static int GetDaysPassed(DateTime startDate)
    {
        TimeSpan passed = Now - startDate;
        if (passed >= TimeSpan.Zero) return (int)Math.Min(passed.Ticks / TimeSpan.TicksPerDay, int.MaxValue);
        Log.Warning($"the clock stands before {ToString(startDate)} (set back?); counting no days passed");
        return 0;
    }
}
