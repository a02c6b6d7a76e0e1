using System.Numerics;

namespace Quenlore.Battle;

using static Quenlore.Skills.Skill.SkillType;

// Casting the active skills of the six skill buttons: what each kind sets, its sound, whether its button glows and
// when that glow is over. The effect timers run down in the main loop; the fight consumes the pending hits and
// multipliers set here.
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

    private const string refineStoneIcon = "UI/ui_refinestone";

    // numbers from a cast rise from above the heroine's head, in battle units
    private static readonly Vector2 aboveHero = new(0f, 1.2f);

    /// <summary>One cast as the effect sees it: the kind in effect (a Mimicry's copy), its value, value / 100 and the caster's Constitution.</summary>
    internal readonly record struct SkillCast(Skill.SkillType Kind, float n, float v, float k, Medal Medal);

    /// <summary>
    /// A kind's cast: what it sets, its sound, whether the button glows while it runs and, for glowing kinds, when
    /// it is over. Kinds whose bonus raises medal attack redraw the rows when they start and end.
    /// </summary>
    private readonly record struct SkillCastRow(
        Skill.SkillType Kind, string Sound, Action<Engine, SkillCast> Apply, Func<Engine, bool>? IsOver = null, bool RaisesMedalAttack = false)
    {
        public bool Glows => IsOver != null;
    }

    // the timed kinds start (or stack) in the effects table; how a second cast stacks is the table's row
    private static void Timed(Engine e, Skill.SkillType kind, float seconds, float amount = 0f) => e.SkillEffects.Start(kind, seconds, amount);

    private static bool Over(Engine e, Skill.SkillType kind) => !e.SkillEffects.IsRunning(kind);

    private static readonly SkillCastRow[] castTable =
    [
        new(HeavyHit, SoundNames.sfxSkill_7, (e, c) => { e.skillHeavyHit = c.v; e.CallHeroAttack(); }),
        new(RapidAttack, SoundNames.sfxSkill_6, (e, c) => e.SkillEffects.AddCharges(RapidAttack, Tuning.skillRapidAttackCount, c.v),
            e => e.skillRapidAttackCount <= 0),
        new(Automatron, SoundNames.sfxSkill_automatron, (e, c) => Timed(e, Automatron, c.n + c.k), e => Over(e, Automatron)),
        new(EasterEgg, SoundNames.sfxSkill_5, (e, c) => Timed(e, EasterEgg, c.k + Tuning.skillEasterEggDuration, c.v), e => Over(e, EasterEgg)),
        new(Gallop, SoundNames.sfxSkill_2, (e, c) => Timed(e, Gallop, c.k + Tuning.skillGallopDuration, c.v), e => Over(e, Gallop)),
        new(BigPunch, SoundNames.sfxSkill_3, (e, c) => e.SkillEffects.AddCharges(BigPunch, Tuning.skillBigPunchDuration, c.v),
            e => e.skillBigPunchCount <= 0),
        new(MidasTouch, SoundNames.sfxSkill_2, (e, c) => e.skillMidasTouch += c.v),
        new(Roar, SoundNames.sfxSkill_3, (e, c) => { e.pdb.skillRoarNumber = c.v; Timed(e, Roar, c.k + Tuning.skillRoarDuration); },
            e => Over(e, Roar), RaisesMedalAttack: true),
        new(EagleEye, SoundNames.sfxSkill_4, (e, c) => Timed(e, EagleEye, c.k + Tuning.skillEagleEyeDuration, c.v), e => Over(e, EagleEye)),
        new(PowerSurge, SoundNames.sfxSkill_3, (e, c) => { e.pdb.skillPowersurgeNumber = c.v; Timed(e, PowerSurge, c.k + Tuning.skillPowersurgeDuration); },
            e => Over(e, PowerSurge), RaisesMedalAttack: true),
        new(Bite, SoundNames.sfxSkill_7, (e, c) => { e.skillBite = c.v; e.CallHeroAttack(); }),
        new(Stomp, SoundNames.sfxSkill_7, (e, c) => { e.skillStomp = c.v; e.CallHeroAttack(); }),
        new(StealGold, SoundNames.sfxSkill_5, (e, c) => Timed(e, StealGold, c.k + skillStealGoldDurationSeconds, c.v), e => Over(e, StealGold)),
        new(ChestCaller, SoundNames.sfxSkill_5, (e, _) => { Log.Debug("chest caller called"); e.skillChestCaller = true; }),
        new(HugeImpact, SoundNames.sfxSkill_4, (e, c) => Timed(e, HugeImpact, c.n), e => Over(e, HugeImpact)),
        new(EnhancedWeapons, SoundNames.sfxSkill_3,
            (e, c) => { e.pdb.skillEnhancedWeaponsNumber = c.n; Timed(e, EnhancedWeapons, c.k + skillEnhancedWeaponsDurationSeconds); },
            e => Over(e, EnhancedWeapons), RaisesMedalAttack: true),
        new(Smelting, SoundNames.sfxSkill_8, (e, _) => e.CastSmelting()),
        new(CheatDay, SoundNames.sfxSkill_5, (e, c) => e.skillCheatDay = c.v),
        new(DoubleSalary, SoundNames.sfxSkill_5, (e, _) => { e.skillDoubleSalary = doubleSalaryMultiplier; e.RefreshTabJobs(); }),
        new(Sunshine, SoundNames.sfxStar, (e, _) => e.LevelUpSetInRows(Medal.enumMedalSet.Harmony)),
        new(FullMoon, SoundNames.sfxSkill_3, (e, c) => { e.pdb.skillFullMoonNumber = c.v; Timed(e, FullMoon, c.k + Tuning.skillRoarDuration); },
            e => Over(e, FullMoon), RaisesMedalAttack: true),
        new(LoudBark, SoundNames.sfxStar, (e, _) => e.LevelUpSetInRows(Medal.enumMedalSet.HomePet)),
        new(HappyNewYear, SoundNames.sfx_coins, (e, c) => e.AddGold(e.RegularMonsterGold(c.v), e.HeroTextPosition())),
    ];

    private static readonly Dictionary<Skill.SkillType, SkillCastRow> effectByKind = castTable.ToDictionary(x => x.Kind);

    /// <summary>Raised after every cast that took place, with the button it came from and the kind in effect.</summary>
    public static event Action<ButtonSkill, Skill.SkillType>? SkillUsed;

    /// <summary>The sound a kind's cast plays, or none for a kind that cannot be cast.</summary>
    public static string? SkillSound(Skill.SkillType kind) => effectByKind.TryGetValue(kind, out var e) ? e.Sound : null;

    /// <summary>Whether casting the kind lights its button's glow.</summary>
    public static bool SkillGlows(Skill.SkillType kind) => effectByKind.TryGetValue(kind, out var e) && e.Glows;

    /// <summary>Whether the kind's bonus raises medal attack, so the rows are redrawn when it starts and ends.</summary>
    public static bool SkillRaisesMedalAttack(Skill.SkillType kind) => effectByKind.TryGetValue(kind, out var e) && e.RaisesMedalAttack;

    /// <summary>Whether the running effect of a glowing kind is over; kinds without a lasting effect are always over.</summary>
    public bool IsSkillEffectOver(Skill.SkillType kind) => !effectByKind.TryGetValue(kind, out var e) || e.IsOver == null || e.IsOver(this);

    /// <summary>
    /// Casts the active skill of the button's medal. Nothing happens while it cools down, or for a Mimicry with
    /// nothing to copy; otherwise the effect starts, the cooldown restarts (shortened by a waiting Cheat Day), Lucky
    /// Point pays, and the cast counts toward the skill-use achievement. Returns the kind in effect, or none.
    /// </summary>
    public Skill.SkillType? CastActiveSkill(ButtonSkill button, Medal medal)
    {
        Skill? item = medal.medalSkill.Length > 0 ? medal.medalSkill[0] : null;
        if (item == null) return null;
        pdb.CalculateNewAttack();
        if (item.skillCooldown > 0) return null;

        Skill.SkillType kind = item.skillType;
        float n = item.getSkillNumber(false);
        if (kind == Mimicry)
        {
            Log.Debug("mimicry");
            Skill? copied = previousSkill;
            if (copied == null || copied.skillType == Mimicry || copied.skillLevel <= 0) return null;
            kind = copied.skillType;
            n = copied.skillNumberBasic + copied.skillNumberIncrement * (item.skillLevel - 1);
        }
        if (!effectByKind.TryGetValue(kind, out SkillCastRow effect))
        {
            // a passive kind in the active slot can only come from a hand-edited save
            Log.Warning("no cast for skill kind " + kind);
            return null;
        }

        // Lucky Point pays for casts that happen, which is why it waits until the copy of a Mimicry is known
        PayLuckyPoint();

        float c = medal.getSkillActiveMaxCooldown(pdb);
        item.skillCooldown = c;
        if (kind != CheatDay && skillCheatDay > 0)
        {
            item.skillCooldown = c - c * skillCheatDay;
            skillCheatDay = 0;
        }

        numberManager?.ShowSkillText(LanguageManager.GetStringUI(item.skillName));
        previousSkill = item;

        var cast = new SkillCast(kind, n, n / 100f, medal.getOwnSkillNumber(Constitution), medal);
        effect.Apply(this, cast);
        SoundManager.playAudio(effect.Sound);
        // the bonus just set is an input of the team's damage
        pdb.CalculateNewAttack();
        if (effect.RaisesMedalAttack) RefreshAllMedalPrefab();
        if (effect.Glows) button.TurnOnParticle();

        button.currentActiveSkillType = kind;
        pdb.achievementUseSkills += 1;
        OnAchievementCounter(enumNumberUsed.achievementUseSkills);
        OnJobProgress(enumJobName.UseSkills);
        SkillUsed?.Invoke(button, kind);
        return kind;
    }

    /// <summary>Tells the achievements that one of their lifetime counters moved (the medal rows' level-ups).</summary>
    public void ReportAchievementCounter(enumNumberUsed counter) => OnAchievementCounter(counter);

    /// <summary>Where the gold and stones a cast pays are shown: above the heroine.</summary>
    public Vector2 HeroTextPosition() => (Hero?.gameObject.localPosition ?? new Vector2(BattlePointX, 0f)) + aboveHero;

    /// <summary>Gold of a regular monster of the current stage times <paramref name="share"/> and the monster gold multiplier.</summary>
    public double_zelto RegularMonsterGold(float share) =>
        Tuning.getFormulaGoldFromHP(pdb.enemyHP, false) * (double)(share * pdb.getMonsterGoldPlus());

    private void PayLuckyPoint()
    {
        float lp = pdb.getSkillNumberAccumulative(LuckyPoint) / 100f;
        if (lp > 0) AddGold(RegularMonsterGold(lp), HeroTextPosition());
    }

    /// <summary>Every medal of the set among the six in the rows gains one level for free.</summary>
    private void LevelUpSetInRows(Medal.enumMedalSet set)
    {
        int end = Math.Min(pdb.ArrayMedal.Count, PlayerDatabase.activeMedalCount);
        for (int i = 0; i < end; i++)
        {
            Medal medal = pdb.ArrayMedal[i];
            if (medal == null || medal.medalSet != set) continue;
            medal.LevelUP(0);
            ShowMedalLevelUp(i);
        }
        pdb.CalculateNewAttack();
        RefreshAllMedalPrefab();
    }

    private void CastSmelting()
    {
        pdb.AddRefineStone(1);
        numberManager?.ShowNumberIcon(refineStoneIcon, "+1", HeroTextPosition());
        if (!pdb.tutorial_refine_stone)
        {
            pdb.tutorial_refine_stone = true;
            ShowRefineStoneInfo();
        }
        BossManager.SaveGame();
    }

    // a waiting Double Salary doubles what every tile shows
    private void RefreshTabJobs() => JobManager.sharedJobManager?.RefreshTabJobs();
}
