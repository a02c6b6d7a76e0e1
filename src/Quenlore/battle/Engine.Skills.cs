using System.Numerics;

namespace Quenlore.Battle;

using static Quenlore.Skills.Skill.SkillType;

// The skills' side of the fight: the running effects the casts leave (under the names the game has always used), and
// the casts' named operations, forwarded to the cast table (SkillCasts). The effect timers run down in the main loop;
// the fight consumes the pending hits and multipliers the casts set.
public sealed partial class Engine
{
    /// <summary>What the cast skills leave running, by skill kind; the loop runs their clocks.</summary>
    public readonly SkillEffects SkillEffects = new();

    // the running effects under the names the rest of the game has always used for them
    public float skillAutomatron { get => SkillEffects[Automatron].duration; set => SkillEffects[Automatron].duration = value; }
    public float skillEasterEggDuration { get => SkillEffects[EasterEgg].duration; set => SkillEffects[EasterEgg].duration = value; }
    public float skillGallopDuration { get => SkillEffects[Gallop].duration; set => SkillEffects[Gallop].duration = value; }
    public float skillRoarDuration { get => SkillEffects[Roar].duration; set => SkillEffects[Roar].duration = value; }
    public float skillFullMoonDuration { get => SkillEffects[FullMoon].duration; set => SkillEffects[FullMoon].duration = value; }
    public float skillEnhancedWeaponsDuration { get => SkillEffects[EnhancedWeapons].duration; set => SkillEffects[EnhancedWeapons].duration = value; }
    public float skillEagleEyeDuration { get => SkillEffects[EagleEye].duration; set => SkillEffects[EagleEye].duration = value; }
    public float skillPowersurgeDuration { get => SkillEffects[PowerSurge].duration; set => SkillEffects[PowerSurge].duration = value; }
    public float skillStealGoldDuration { get => SkillEffects[StealGold].duration; set => SkillEffects[StealGold].duration = value; }
    public float skillHugeImpactDuration { get => SkillEffects[HugeImpact].duration; set => SkillEffects[HugeImpact].duration = value; }

    public float skillEasterEggNumber { get => SkillEffects[EasterEgg].amount; set => SkillEffects[EasterEgg].amount = value; }
    public float skillGallopNumber { get => SkillEffects[Gallop].amount; set => SkillEffects[Gallop].amount = value; }
    public float skillEagleEyeCritDamage { get => SkillEffects[EagleEye].amount; set => SkillEffects[EagleEye].amount = value; }
    public float skillStealGoldNumber { get => SkillEffects[StealGold].amount; set => SkillEffects[StealGold].amount = value; }
    public float skillBigPunchNumber { get => SkillEffects[BigPunch].amount; set => SkillEffects[BigPunch].amount = value; }
    public float skillRapidAttackNumber { get => SkillEffects[RapidAttack].amount; set => SkillEffects[RapidAttack].amount = value; }
    public int skillBigPunchCount { get => SkillEffects[BigPunch].count; set => SkillEffects[BigPunch].count = value; }
    public int skillRapidAttackCount { get => SkillEffects[RapidAttack].count; set => SkillEffects[RapidAttack].count = value; }

    // pending one-hit factors: the next hit, kill, cast or job reward spends them
    public float skillCheatDay { get => SkillEffects[CheatDay].amount; set => SkillEffects[CheatDay].amount = value; }
    public float skillDoubleSalary { get => SkillEffects[DoubleSalary].amount; set => SkillEffects[DoubleSalary].amount = value; }
    public float skillHeavyHit { get => SkillEffects[HeavyHit].amount; set => SkillEffects[HeavyHit].amount = value; }
    public float skillBite { get => SkillEffects[Bite].amount; set => SkillEffects[Bite].amount = value; }
    public float skillStomp { get => SkillEffects[Stomp].amount; set => SkillEffects[Stomp].amount = value; }
    public float skillMidasTouch { get => SkillEffects[MidasTouch].amount; set => SkillEffects[MidasTouch].amount = value; }
    public bool skillChestCaller { get => SkillEffects[ChestCaller].count > 0; set => SkillEffects[ChestCaller].count = value ? 1 : 0; }

    /// <summary>The Fast Check passive's running sum toward its next free minute.</summary>
    public float skillFastCheckCounter { get => SkillEffects[FastCheck].amount; set => SkillEffects[FastCheck].amount = value; }
    public Skill? previousSkill;

    /// <summary>Seconds Steal Gold pays on every hit; a new cast starts the time again instead of adding to it.</summary>
    public const float skillStealGoldDurationSeconds = 20f;

    /// <summary>Seconds Enhanced Weapons raises the equipment attack.</summary>
    public const float skillEnhancedWeaponsDurationSeconds = 10f;

    /// <summary>What a Double Salary cast multiplies the next job reward by.</summary>
    public const float doubleSalaryMultiplier = 2f;

    // numbers from a cast rise from above the heroine's head, in battle units
    private static readonly Vector2 aboveHero = new(0f, 1.2f);

    /// <summary>Raised after every cast that took place, with the button it came from and the kind in effect.</summary>
    public static event Action<ButtonSkill, Skill.SkillType>? SkillUsed;

    internal static void RaiseSkillUsed(ButtonSkill button, Skill.SkillType kind) => SkillUsed?.Invoke(button, kind);

    /// <summary>The sound a kind's cast plays, or none for a kind that cannot be cast.</summary>
    public static string? SkillSound(Skill.SkillType kind) => SkillCasts.Sound(kind);

    /// <summary>Whether casting the kind lights its button's glow.</summary>
    public static bool SkillGlows(Skill.SkillType kind) => SkillCasts.Glows(kind);

    /// <summary>Whether the kind's bonus raises medal attack, so the rows are redrawn when it starts and ends.</summary>
    public static bool SkillRaisesMedalAttack(Skill.SkillType kind) => SkillCasts.RaisesMedalAttack(kind);

    /// <summary>Whether the running effect of a glowing kind is over; kinds without a lasting effect are always over.</summary>
    public bool IsSkillEffectOver(Skill.SkillType kind) => SkillCasts.IsOver(this, kind);

    /// <summary>Casts the active skill of the button's medal (see <see cref="SkillCasts.Cast"/>); the kind in effect, or none.</summary>
    public Skill.SkillType? CastActiveSkill(ButtonSkill button, Medal medal) => SkillCasts.Cast(this, button, medal);

    /// <summary>Tells the achievements that one of their lifetime counters moved (the medal rows' level-ups).</summary>
    public void ReportAchievementCounter(enumNumberUsed counter) => OnAchievementCounter(counter);

    /// <summary>Where the gold and stones a cast pays are shown: above the heroine.</summary>
    public Vector2 HeroTextPosition() => (Hero?.gameObject.localPosition ?? new Vector2(BattlePointX, 0f)) + aboveHero;

    /// <summary>Gold of a regular monster of the current stage times <paramref name="share"/> and the monster gold multiplier.</summary>
    public double_zelto RegularMonsterGold(float share) =>
        Tuning.getFormulaGoldFromHP(pdb.enemyHP, false) * (double)(share * pdb.getMonsterGoldPlus());

    // a waiting Double Salary doubles what every tile shows
    internal void RefreshTabJobs() => JobManager.sharedJobManager?.RefreshTabJobs();
}
