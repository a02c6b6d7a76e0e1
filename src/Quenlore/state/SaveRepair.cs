namespace Quenlore.State;

/// <summary>
/// The repairs a loaded record gets when the right value is plain and nothing is lost by it. Anything less plain
/// is left to the checks, which refuse the record so that the backup is tried instead.
/// </summary>
internal static class SaveRepair
{
    /// <summary>Puts right what it can and adds one line per repair to <paramref name="repairs"/> (English, for the log and the player's notice).</summary>
    public static void Apply(PlayerDatabase p, List<string> repairs)
    {
        if (p.achievementHighestStage < p.playerCurrentStage)
        {
            // the record of the highest stage merely lags behind the stage the player stands on (the developer
            // skip moves the stage alone): it catches up without a word to the player
            Log.Debug($"highest stage {p.achievementHighestStage} raised to the current stage {p.playerCurrentStage}");
            p.achievementHighestStage = p.playerCurrentStage;
        }
        if (p.last_played_time < 0)
        {
            p.last_played_time = 0;
            repairs.Add("last played time");
        }
        if (p.optionMedalLevelup is < 0 or > 2)
        {
            p.optionMedalLevelup = 0;
            repairs.Add("medal level-up option");
        }
        foreach (var l in repairs) Log.Warning("loaded record repaired: " + l);
    }
}
