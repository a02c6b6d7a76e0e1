namespace Quenlore.Progression;

/// <summary>
/// The achievement records grouped by the counter they watch, in list order, with each family's lowest goal not yet
/// cleared. A kill or a gold gain then costs one comparison with that goal instead of a pass over all 93 records.
/// Built from the record's list and rebuilt when the list is replaced or changes length (a load, a migration).
/// </summary>
public sealed class AchievementIndex
{
    private static readonly int CounterCount = Enum.GetValues<enumNumberUsed>().Length;

    private readonly List<Achievement>[] families;
    private readonly double_zelto[] nextGoal;
    private readonly bool[] hasGoal;
    private readonly List<Achievement> source;
    private readonly int sourceCount;

    public AchievementIndex(List<Achievement> records)
    {
        source = records;
        sourceCount = records.Count;
        families = new List<Achievement>[CounterCount];
        nextGoal = new double_zelto[CounterCount];
        hasGoal = new bool[CounterCount];
        for (int i = 0; i < CounterCount; i++) families[i] = new List<Achievement>();
        foreach (var a in records)
        {
            // a record of an id the game does not know has no goal (0) and would clear at once: it is left out
            if (a == null || !IsKnown(a)) continue;
            families[(int)a.numberUsedAchievement].Add(a);
        }
        for (int i = 0; i < CounterCount; i++) Advance((enumNumberUsed)i);
    }

    /// <summary>Whether the index still describes <paramref name="records"/>.</summary>
    public bool Describes(List<Achievement> records) => ReferenceEquals(records, source) && records.Count == sourceCount;

    /// <summary>The records of one counter, in list order; empty for a counter the game does not know.</summary>
    public IReadOnlyList<Achievement> Family(enumNumberUsed counter) =>
        (uint)counter < (uint)CounterCount ? families[(int)counter] : Array.Empty<Achievement>();

    /// <summary>Whether <paramref name="value"/> reaches the family's lowest goal still open.</summary>
    public bool MayClear(enumNumberUsed counter, double_zelto value) =>
        (uint)counter < (uint)CounterCount && hasGoal[(int)counter] && value >= nextGoal[(int)counter];

    /// <summary>The family's lowest goal still open, or none when every tier is cleared.</summary>
    public double_zelto? NextGoal(enumNumberUsed counter) =>
        (uint)counter < (uint)CounterCount && hasGoal[(int)counter] ? nextGoal[(int)counter] : null;

    /// <summary>Finds the family's next goal again after some of its tiers cleared.</summary>
    public void Advance(enumNumberUsed counter)
    {
        if ((uint)counter >= (uint)CounterCount) return;
        int i = (int)counter;
        hasGoal[i] = false;
        foreach (var a in families[i])
        {
            if (a.cleared) continue;
            if (!hasGoal[i] || a.goalNumber < nextGoal[i])
            {
                nextGoal[i] = a.goalNumber;
                hasGoal[i] = true;
            }
        }
    }

    /// <summary>A record whose id is in the catalogue and whose counter is one the game keeps.</summary>
    public static bool IsKnown(Achievement a) =>
        (uint)a.typeAchievement < (uint)Achievement.AchievementCount && (uint)a.numberUsedAchievement < (uint)CounterCount;
}
