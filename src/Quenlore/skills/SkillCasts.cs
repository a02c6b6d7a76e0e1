namespace Quenlore.Skills;

using static Quenlore.Skills.Skill.SkillType;

/// <summary>
/// The casts of the active skills, one row per kind: what it sets, its sound, whether its button glows and when that
/// glow is over. A new active skill is one row here. The controller forwards its cast operations to this table.
/// </summary>
public static class SkillCasts
{
    private const string refineStoneIcon = "UI/ui_refinestone";

    /// <summary>One cast as the effect sees it: the kind in effect (a Mimicry's copy), its value, value / 100 and the caster's Constitution.</summary>
    public readonly record struct SkillCast(Skill.SkillType Kind, float n, float v, float k, Medal Medal);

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
        new(StealGold, SoundNames.sfxSkill_5, (e, c) => Timed(e, StealGold, c.k + Engine.skillStealGoldDurationSeconds, c.v), e => Over(e, StealGold)),
        new(ChestCaller, SoundNames.sfxSkill_5, (e, _) => { Log.Debug("chest caller called"); e.skillChestCaller = true; }),
        new(HugeImpact, SoundNames.sfxSkill_4, (e, c) => Timed(e, HugeImpact, c.n), e => Over(e, HugeImpact)),
        new(EnhancedWeapons, SoundNames.sfxSkill_3,
            (e, c) => { e.pdb.skillEnhancedWeaponsNumber = c.n; Timed(e, EnhancedWeapons, c.k + Engine.skillEnhancedWeaponsDurationSeconds); },
            e => Over(e, EnhancedWeapons), RaisesMedalAttack: true),
        new(Smelting, SoundNames.sfxSkill_8, (e, _) => CastSmelting(e)),
        new(CheatDay, SoundNames.sfxSkill_5, (e, c) => e.skillCheatDay = c.v),
        new(DoubleSalary, SoundNames.sfxSkill_5, (e, _) => { e.skillDoubleSalary = Engine.doubleSalaryMultiplier; e.RefreshTabJobs(); }),
        new(Sunshine, SoundNames.sfxStar, (e, _) => LevelUpSetInRows(e, Medal.enumMedalSet.Harmony)),
        new(FullMoon, SoundNames.sfxSkill_3, (e, c) => { e.pdb.skillFullMoonNumber = c.v; Timed(e, FullMoon, c.k + Tuning.skillRoarDuration); },
            e => Over(e, FullMoon), RaisesMedalAttack: true),
        new(LoudBark, SoundNames.sfxStar, (e, _) => LevelUpSetInRows(e, Medal.enumMedalSet.HomePet)),
        new(HappyNewYear, SoundNames.sfx_coins, (e, c) => e.AddGold(e.RegularMonsterGold(c.v), e.HeroTextPosition())),
    ];

    private static readonly Dictionary<Skill.SkillType, SkillCastRow> effectByKind = castTable.ToDictionary(x => x.Kind);

    /// <summary>The sound a kind's cast plays, or none for a kind that cannot be cast.</summary>
    public static string? Sound(Skill.SkillType kind) => effectByKind.TryGetValue(kind, out var e) ? e.Sound : null;

    /// <summary>Whether casting the kind lights its button's glow.</summary>
    public static bool Glows(Skill.SkillType kind) => effectByKind.TryGetValue(kind, out var e) && e.Glows;

    /// <summary>Whether the kind's bonus raises medal attack, so the rows are redrawn when it starts and ends.</summary>
    public static bool RaisesMedalAttack(Skill.SkillType kind) => effectByKind.TryGetValue(kind, out var e) && e.RaisesMedalAttack;

    /// <summary>Whether the running effect of a glowing kind is over; kinds without a lasting effect are always over.</summary>
    public static bool IsOver(Engine engine, Skill.SkillType kind) => !effectByKind.TryGetValue(kind, out var e) || e.IsOver == null || e.IsOver(engine);

    /// <summary>
    /// Casts the active skill of the button's medal. Nothing happens while it cools down, or for a Mimicry with
    /// nothing to copy; otherwise the effect starts, the cooldown restarts (shortened by a waiting Cheat Day), Lucky
    /// Point pays, and the cast counts toward the skill-use achievement. Returns the kind in effect, or none.
    /// </summary>
    public static Skill.SkillType? Cast(Engine e, ButtonSkill button, Medal medal)
    {
        Skill? item = medal.medalSkill.Length > 0 ? medal.medalSkill[0] : null;
        if (item == null) return null;
        e.pdb.CalculateNewAttack();
        if (item.skillCooldown > 0) return null;

        Skill.SkillType kind = item.skillType;
        float n = item.getSkillNumber(false);
        if (kind == Mimicry)
        {
            Log.Debug("mimicry");
            Skill? copied = e.previousSkill;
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
        PayLuckyPoint(e);

        float c = medal.getSkillActiveMaxCooldown(e.pdb);
        item.skillCooldown = c;
        if (kind != CheatDay && e.skillCheatDay > 0)
        {
            item.skillCooldown = c - c * e.skillCheatDay;
            e.skillCheatDay = 0;
        }

        e.Events.RaiseSkillNotice(LanguageManager.GetStringUI(item.skillName));
        e.previousSkill = item;

        var cast = new SkillCast(kind, n, n / 100f, medal.getOwnSkillNumber(Constitution), medal);
        effect.Apply(e, cast);
        SoundManager.playAudio(effect.Sound);
        // the bonus just set is an input of the team's damage
        e.pdb.CalculateNewAttack();
        if (effect.RaisesMedalAttack) e.RefreshAllMedalPrefab();
        if (effect.Glows) button.TurnOnParticle();

        button.currentActiveSkillType = kind;
        e.pdb.achievementUseSkills += 1;
        e.ReportAchievementCounter(enumNumberUsed.achievementUseSkills);
        e.Events.RaiseJobProgress(enumJobName.UseSkills);
        Engine.RaiseSkillUsed(button, kind);
        return kind;
    }

    private static void PayLuckyPoint(Engine e)
    {
        float lp = e.pdb.getSkillNumberAccumulative(LuckyPoint) / 100f;
        if (lp > 0) e.AddGold(e.RegularMonsterGold(lp), e.HeroTextPosition());
    }

    /// <summary>Every medal of the set among the six in the rows gains one level for free.</summary>
    private static void LevelUpSetInRows(Engine e, Medal.enumMedalSet set)
    {
        int end = Math.Min(e.pdb.ArrayMedal.Count, PlayerDatabase.activeMedalCount);
        for (int i = 0; i < end; i++)
        {
            Medal medal = e.pdb.ArrayMedal[i];
            if (medal == null || medal.medalSet != set) continue;
            medal.LevelUP(0);
            e.ShowMedalLevelUp(i);
        }
        e.pdb.CalculateNewAttack();
        e.RefreshAllMedalPrefab();
    }

    private static void CastSmelting(Engine e)
    {
        e.pdb.AddRefineStone(1);
        e.numberManager?.ShowNumberIcon(refineStoneIcon, "+1", e.HeroTextPosition());
        if (!e.pdb.tutorial_refine_stone)
        {
            e.pdb.tutorial_refine_stone = true;
            e.ShowRefineStoneInfo();
        }
        BossManager.SaveGame();
    }
}
