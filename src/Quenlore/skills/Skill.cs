using System.Text.Json.Serialization;

namespace Quenlore.Skills;

/// <summary>
/// One skill of a medal: an active skill (it has a cooldown) or a passive one. Saved inside its medal, so the field
/// names and their order are part of the save format.
/// </summary>
public sealed class Skill
{
    /// <summary>The 57 skill kinds; the numbers are stored in saves, so new kinds only ever go at the end.</summary>
    public enum SkillType
    {
        HeavyHit = 0,
        RapidAttack = 1,
        Automatron = 2,
        Mimicry = 3,
        EasterEgg = 4,
        Gallop = 5,
        BigPunch = 6,
        MidasTouch = 7,
        Roar = 8,
        EagleEye = 9,
        PowerSurge = 10,
        Bite = 11,
        Stomp = 12,
        StealGold = 13,
        ChestCaller = 14,
        HugeImpact = 15,
        BasicInstinct = 16,
        BossKiller = 17,
        LuckySeven = 18,
        RichieRich = 19,
        FastReflex = 20,
        LowMaintenance = 21,
        Tracking = 22,
        TreasureHunter = 23,
        Impatient = 24,
        Constitution = 25,
        Babysitter = 26,
        LongLifespan = 27,
        Fortune = 28,
        WeakSpot = 29,
        HunterInstinct = 30,
        FirstStrike = 31,
        MonsterKiller = 32,
        OfflineCable = 33,
        SecondHand = 34,
        EnhancedWeapons = 35,
        Smelting = 36,
        CheatDay = 37,
        DoubleSalary = 38,
        FarmInstinct = 39,
        HighHeat = 40,
        Weaponry = 41,
        Poultry = 42,
        FastCheck = 43,
        Sunshine = 44,
        LifeInstinct = 45,
        Prosperity = 46,
        Negotiation = 47,
        FullMoon = 48,
        DeathInstinct = 49,
        Suffer = 50,
        LoudBark = 51,
        HomeAlone = 52,
        FastForward = 53,
        HappyNewYear = 54,
        EventInstinct = 55,
        LuckyPoint = 56,
    }

    /// <summary>Level cap before Whistles, and the cap no number of Whistles can pass.</summary>
    internal const int defaultMaxLevel = 99;
    internal const int absoluteMaxLevel = 999;

    public SkillType skillType;
    public string skillName = "";
    public int skillLevel;
    [JsonInclude] internal int skillMaxLevel = defaultMaxLevel;
    public float skillNumberBasic;
    public float skillNumberIncrement;
    public int whistleEffect;
    public string skillIconImage = "";
    public float skillCooldown;
    public float skillMaxCooldown;

    /// <summary>An empty record for the save reader to fill.</summary>
    public Skill()
    {
    }

    public Skill(SkillType type)
    {
        skillType = type;
        if (SkillCatalogue.TryGet(type, out SkillCatalogue.Row row))
        {
            skillName = row.Name;
            skillLevel = row.IsActive ? 1 : 0;
            skillMaxLevel = row.MaxLevel;
            skillNumberBasic = row.Basic;
            skillNumberIncrement = row.Increment;
            skillMaxCooldown = row.Cooldown;
            skillIconImage = row.IsActive ? SkillCatalogue.IconFor(row.Name) : "";
        }
    }

    /// <summary>The picture a screen shows for the skill: its button icon, or the passive's own round badge.</summary>
    public string DisplayIcon => skillIconImage.Length > 0 ? skillIconImage : SkillCatalogue.PassiveIconFor(skillName);

    /// <summary>True for the kinds cast from a skill button; they are the ones with a cooldown.</summary>
    public bool IsActiveSkill() => skillMaxCooldown > 0;

    /// <summary>
    /// The skill's value. An unlearned skill (level 0) is worth nothing unless <paramref name="limit_to_one"/> asks for
    /// the value it would have once learned, which is what the descriptions show.
    /// </summary>
    public float getSkillNumber(bool limit_to_one)
    {
        if (skillLevel >= 1) return skillNumberBasic + (skillLevel - 1) * skillNumberIncrement;
        return limit_to_one ? skillNumberBasic : 0f;
    }

    public int getSkillMaxLevel() => Math.Min(skillMaxLevel + whistleEffect, absoluteMaxLevel);

    /// <summary>Brings a loaded skill to the current balance: the kinds that were rebalanced take the catalogue's numbers.</summary>
    public void CallForUpdateGame()
    {
        if (!SkillCatalogue.TryGet(skillType, out SkillCatalogue.Row row)) return;
        SkillCatalogue.Rebalance refresh = row.Refresh;
        if (refresh.HasFlag(SkillCatalogue.Rebalance.MaxLevel)) skillMaxLevel = row.MaxLevel;
        if (refresh.HasFlag(SkillCatalogue.Rebalance.Basic)) skillNumberBasic = row.Basic;
        if (refresh.HasFlag(SkillCatalogue.Rebalance.Increment)) skillNumberIncrement = row.Increment;
        if (refresh.HasFlag(SkillCatalogue.Rebalance.Cooldown)) skillMaxCooldown = row.Cooldown;
    }
}
