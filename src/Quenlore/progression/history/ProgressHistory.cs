namespace Quenlore.Progression;

/// <summary>
/// Keeps the player's climb: one sample every ten minutes of play, at most <see cref="MaxSamples"/> of them (two
/// days of play), the oldest dropped first. Time away adds no samples of its own; the first sample after a return
/// shows the jump. The chart reads it through <see cref="Series"/>.
/// </summary>
public static class ProgressHistory
{
    public const int MaxSamples = 288;
    public const int SampleEverySeconds = 600;

    public enum Measure { Stage, Gold, Damage }

    /// <summary>Adds a sample of now; keeps the list within its bound.</summary>
    public static void Sample(PlayerDatabase pdb, int minute)
    {
        var list = pdb.progressHistory ??= new List<ProgressSample>();
        list.Add(new ProgressSample
        {
            minute = minute,
            stage = pdb.achievementHighestStage,
            gold = pdb.playerGold,
            damage = pdb.getPlayerDamage(),
        });
        Trim(list);
    }

    /// <summary>
    /// Mends a list read from a file: a missing list becomes empty, broken entries go, samples run oldest first,
    /// and the bound holds. Nothing the player can lose lives here, so mending is always safe.
    /// </summary>
    public static void Repair(PlayerDatabase pdb)
    {
        var list = pdb.progressHistory ??= new List<ProgressSample>();
        list.RemoveAll(s => s == null || s.stage < 1 || !double.IsFinite(s.gold._Value) || !double.IsFinite(s.damage._Value));
        list.Sort((a, b) => a.minute.CompareTo(b.minute));
        Trim(list);
    }

    private static void Trim(List<ProgressSample> list)
    {
        if (list.Count > MaxSamples) list.RemoveRange(0, list.Count - MaxSamples);
    }

    /// <summary>
    /// The chart's values of one measure, oldest first: stages as they are, gold and attack as powers of ten (they
    /// grow by orders of magnitude, so only a logarithm shows their climb).
    /// </summary>
    public static double[] Series(IReadOnlyList<ProgressSample> samples, Measure measure)
    {
        var values = new double[samples.Count];
        for (int i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            values[i] = measure switch
            {
                Measure.Stage => s.stage,
                Measure.Gold => Log10(s.gold),
                _ => Log10(s.damage),
            };
        }
        return values;
    }

    private static double Log10(double_zelto x) =>
        x._Value <= 0 ? 0 : Math.Max(0, Math.Log10(x._Value) + x._ZeroCount);
}
