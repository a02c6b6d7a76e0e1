using Quenlore.State;

namespace Quenlore.Skills;

using static Skill.SkillType;

/// <summary>
/// What the cast skills leave running, one entry per skill kind: the seconds it still lasts, the hits it still has and
/// its amount (a damage factor, a gold share, a pending multiplier). Casting writes here, the fight reads and spends
/// it, and one <see cref="Tick"/> per frame runs the clocks. A new timed skill is one row of <see cref="timed"/>.
/// Nothing here is saved: a restart begins with no skill running, as the bonuses on the record are cleared too.
/// </summary>
public sealed class SkillEffects
{
    /// <summary>One kind's running effect.</summary>
    public struct Effect
    {
        /// <summary>Seconds left; zero or below when not running.</summary>
        public float duration;

        /// <summary>Hits (or calls) left, for the kinds that count charges instead of seconds.</summary>
        public int count;

        /// <summary>The kind's amount while it runs, or the factor a pending one-hit skill waits to apply.</summary>
        public float amount;
    }

    /// <summary>How a new cast of a running timed kind meets the time left.</summary>
    public enum Stacking
    {
        /// <summary>The new time is added to what is left.</summary>
        Lengthens,

        /// <summary>The clock starts again at the new time.</summary>
        Restarts,
    }

    /// <summary>
    /// A kind that runs on the clock: how a second cast stacks, and the bonus on the record (read by the medals'
    /// attack) that ends with it, if any.
    /// </summary>
    public readonly record struct TimedRow(Skill.SkillType Kind, Stacking Stacks, Action<PlayerDatabase>? EndRecordBonus = null);

    private static readonly TimedRow[] timed =
    [
        new(Automatron, Stacking.Lengthens),
        new(EasterEgg, Stacking.Lengthens),
        new(Gallop, Stacking.Lengthens),
        new(EagleEye, Stacking.Lengthens),
        new(StealGold, Stacking.Restarts),
        new(HugeImpact, Stacking.Restarts),
        new(Roar, Stacking.Lengthens, p => p.skillRoarNumber = 0),
        new(FullMoon, Stacking.Lengthens, p => p.skillFullMoonNumber = 0),
        new(EnhancedWeapons, Stacking.Lengthens, p => p.skillEnhancedWeaponsNumber = 0),
        new(PowerSurge, Stacking.Lengthens, p => p.skillPowersurgeNumber = 0),
    ];

    /// <summary>The kinds that run on the clock, in the order <see cref="Tick"/> runs them.</summary>
    public static IReadOnlyList<TimedRow> Timed => timed;

    private static readonly int kindCount = Enum.GetValues<Skill.SkillType>().Max(k => (int)k) + 1;

    private readonly Effect[] effects = new Effect[kindCount];

    /// <summary>The running effect of a kind, to read or change in place.</summary>
    public ref Effect this[Skill.SkillType kind] => ref effects[(int)kind];

    /// <summary>Whether a timed kind still has time left.</summary>
    public bool IsRunning(Skill.SkillType kind) => effects[(int)kind].duration > 0;

    /// <summary>
    /// Starts or stacks a timed kind for <paramref name="seconds"/> with its amount (the newest cast's amount wins).
    /// A kind that is not in the timed table is a programming error.
    /// </summary>
    public void Start(Skill.SkillType kind, float seconds, float amount = 0f)
    {
        ref Effect e = ref effects[(int)kind];
        e.duration = RowOf(kind).Stacks == Stacking.Lengthens ? e.duration + seconds : seconds;
        e.amount = amount;
    }

    /// <summary>Adds <paramref name="charges"/> hits to a counted kind; the newest cast's amount wins.</summary>
    public void AddCharges(Skill.SkillType kind, int charges, float amount)
    {
        ref Effect e = ref effects[(int)kind];
        e.count += charges;
        e.amount = amount;
    }

    /// <summary>
    /// Runs the clocks of the timed kinds by <paramref name="deltaTime"/>. A kind whose time runs out this frame
    /// clears its bonus on <paramref name="pdb"/>; true when any did, so the team's attack is worked out again.
    /// </summary>
    public bool Tick(float deltaTime, PlayerDatabase pdb)
    {
        bool recordBonusEnded = false;
        for (int i = 0; i < timed.Length; i++)
        {
            ref Effect e = ref effects[(int)timed[i].Kind];
            if (e.duration <= 0) continue;
            e.duration -= deltaTime;
            if (e.duration > 0 || timed[i].EndRecordBonus is not { } end) continue;
            end(pdb);
            recordBonusEnded = true;
        }
        return recordBonusEnded;
    }

    /// <summary>Ends every effect at once (a new record, a reset).</summary>
    public void Clear() => Array.Clear(effects);

    private static TimedRow RowOf(Skill.SkillType kind)
    {
        foreach (var row in timed)
            if (row.Kind == kind) return row;
        throw new ArgumentException("skill kind " + kind + " does not run on the clock", nameof(kind));
    }
}
