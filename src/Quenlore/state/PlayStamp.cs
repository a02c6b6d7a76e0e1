namespace Quenlore.State;

/// <summary>
/// The moment play was last known to be going on, kept in the record as the minutes stamp every part of the game
/// reads (<c>last_played_time</c>) plus the seconds within it in a keyed slot, so a return a few seconds after a
/// minute boundary does not count as a whole minute away. The stamp only ever moves forward: a clock set back
/// leaves it where it was until the clock has caught up, so no stretch of time can be paid twice.
/// </summary>
public static class PlayStamp
{
    /// <summary>The keyed slot that holds the stamp in whole seconds.</summary>
    public const string SecondsKey = "last_played_seconds";

    /// <summary>Moves the stamp up to now; a clock that is behind the stamp leaves it alone.</summary>
    public static void Renew(PlayerDatabase pdb)
    {
        int now = Misc.GetCurrentSeconds();
        if (now <= Seconds(pdb)) return;
        pdb.last_played_time = Math.Max(pdb.last_played_time, now / 60);
        pdb.SetSaveObject(SecondsKey, now);
    }

    /// <summary>
    /// The stamp in seconds. The seconds slot counts only while it lies within the minute of the minutes stamp:
    /// an older save, or code that set the minutes alone, is read by its minutes.
    /// </summary>
    public static long Seconds(PlayerDatabase pdb)
    {
        long fromMinutes = (long)pdb.last_played_time * 60;
        int seconds = pdb.GetIntSaveObject(SecondsKey);
        return seconds >= fromMinutes && seconds < fromMinutes + 60 ? seconds : fromMinutes;
    }
}
