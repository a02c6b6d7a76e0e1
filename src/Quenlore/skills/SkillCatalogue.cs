namespace Quenlore.Skills;

using static Quenlore.Skills.Skill.SkillType;

/// <summary>
/// Every skill kind with its balance: name key, whether it is cast (active) or passive, level cap before Whistles,
/// value at level 1, value gained per level, and cooldown. Active kinds start learned at level 1, passive ones at 0.
/// </summary>
internal static class SkillCatalogue
{
    /// <summary>Fields that an older save must take over from this table when it is loaded.</summary>
    [Flags]
    internal enum Rebalance
    {
        None = 0,
        MaxLevel = 1,
        Basic = 2,
        Increment = 4,
        Cooldown = 8,
    }

    internal readonly record struct Row(
        Skill.SkillType Type, string Name, bool IsActive, int MaxLevel, float Basic, float Increment, float Cooldown,
        Rebalance Refresh = Rebalance.None);

    private const bool A = true;
    private const bool P = false;
    private const float none = 0f;

    private static readonly Row[] rows =
    [
        // Heavy Hit and Enhanced Weapons were rebalanced after release; medals saved before that carry the old
        // numbers until they are loaded, and a medal made today must carry the new ones from the start.
        new(HeavyHit, "Heavy Hit", A, 99, 800, 150, 8, Rebalance.Increment | Rebalance.Cooldown),
        new(RapidAttack, "Rapid Attack", A, 40, 100, 10, 6),
        new(Automatron, "Automatron", A, 60, 20, 3, 180),
        new(Mimicry, "Mimicry", A, 99, 1, 1, 99),
        new(EasterEgg, "Easter Egg", A, 99, 100, 50, 60),
        new(Gallop, "Gallop", A, 50, 100, 10, 150),
        new(BigPunch, "Big Punch", A, 99, 100, 30, 10),
        new(MidasTouch, "Midas Touch", A, 99, 300, 60, 20),
        new(Roar, "Roar", A, 99, 100, 25, 20),
        new(EagleEye, "Eagle Eye", A, 99, 100, 50, 55),
        new(PowerSurge, "Powersurge", A, 99, 300, 50, 20),
        new(Bite, "Bite", A, 99, 500, 150, 8),
        new(Stomp, "Stomp", A, 99, 500, 200, 8),
        new(StealGold, "Steal Gold", A, 99, 1, 0.5f, 60),
        new(ChestCaller, "Chest Caller", A, 40, 5, 5, 305),
        new(HugeImpact, "Huge Impact", A, 99, 10, 0.5f, 60),
        new(BasicInstinct, "Basic Instinct", P, 255, 20, 10, none),
        new(BossKiller, "Boss Killer", P, 99, 4, 4, none),
        new(LuckySeven, "Lucky Seven", P, 50, 0.5f, 0.5f, none),
        new(RichieRich, "Richie Rich", P, 99, 10, 10, none),
        new(FastReflex, "Fast Reflex", P, 50, 2, 1, none),
        new(LowMaintenance, "Low Maintenance", P, 40, 2, 1, none),
        new(Tracking, "Tracking", P, 40, 5, 5, none),
        new(TreasureHunter, "Treasure Hunter", P, 99, 20, 20, none),
        new(Impatient, "Impatient", P, 40, 0.1f, 0.06f, none),
        new(Constitution, "Constitution", P, 50, 0.5f, 0.5f, none),
        new(Babysitter, "Babysitter", P, 40, 1, 1, none),
        new(LongLifespan, "Long Lifespan", P, 50, 10, 10, none),
        new(Fortune, "Fortune", P, 50, 0.4f, 0.2f, none),
        new(WeakSpot, "Weak Spot", P, 99, 20, 20, none),
        new(HunterInstinct, "Hunter Instinct", P, 255, 25, 15, none),
        new(FirstStrike, "First Strike", P, 80, 30, 30, none),
        new(MonsterKiller, "Monster Killer", P, 99, 8, 8, none),
        new(OfflineCable, "Offline Cable", P, 99, 15, 15, none),
        new(SecondHand, "Second Hand", P, 40, 0.5f, 0.5f, none),
        new(EnhancedWeapons, "Enhanced Weapons", A, 99, 3.5f, 3.5f, 30,
            Rebalance.MaxLevel | Rebalance.Basic | Rebalance.Increment | Rebalance.Cooldown),
        new(Smelting, "Smelting", A, 99, 0, 15, 2400),
        new(CheatDay, "Cheat Day", A, 99, 0.5f, 0.5f, 360),
        new(DoubleSalary, "Double Salary", A, 99, 0, 10, 2000),
        new(FarmInstinct, "Farm Instinct", P, 99, 10, 10, none),
        new(HighHeat, "High Heat", P, 50, 0.4f, 0.4f, none),
        new(Weaponry, "Weaponry", P, 99, 3, 3, none),
        new(Poultry, "Poultry", P, 40, 1, 1, none),
        new(FastCheck, "Fast Check", P, 40, 0.2f, 0.2f, none),
        new(Sunshine, "Sunshine", A, 80, 0, 8, 1200),
        new(LifeInstinct, "Life Instinct", P, 99, 12, 12, none),
        new(Prosperity, "Prosperity", P, 99, 12, 12, none),
        new(Negotiation, "Negotiation", P, 99, 1, 1, none),
        new(FullMoon, "Full Moon", A, 99, 100, 50, 40),
        new(DeathInstinct, "Death Instinct", P, 255, 25, 20, none),
        new(Suffer, "Suffer", P, 99, 0.35f, 0.35f, none),
        new(LoudBark, "Loud Bark", A, 80, 0, 8, 1500),
        new(HomeAlone, "Home Alone", P, 255, 5, 5, none),
        new(FastForward, "Fast Forward", P, 255, 10, 5, none),
        new(HappyNewYear, "Happy New Year", A, 219, 10, 3, 240),
        new(EventInstinct, "Event Instinct", P, 219, 15, 15, none),
        new(LuckyPoint, "Lucky Point", P, 219, 0.25f, 0.25f, none),
    ];

    /// <summary>The number of kinds in the table.</summary>
    internal static int Count => rows.Length;

    static SkillCatalogue()
    {
        // the table is looked up by kind number, so a row out of place would hand a medal the wrong skill
        for (int i = 0; i < rows.Length; i++)
        {
            if ((int)rows[i].Type != i)
                throw new InvalidOperationException($"skill row {i} holds {rows[i].Type}");
            if (rows[i].IsActive != rows[i].Cooldown > 0)
                throw new InvalidOperationException($"skill {rows[i].Type}: only active kinds have a cooldown");
        }
    }

    internal static bool TryGet(Skill.SkillType type, out Row row)
    {
        int i = (int)type;
        if (i >= 0 && i < rows.Length)
        {
            row = rows[i];
            return true;
        }
        row = default;
        return false;
    }

    /// <summary>Button icon of an active kind: its name in lower case without blanks, under "skill/skill_".</summary>
    internal static string IconFor(string name) => "skill/skill_" + name.Replace(" ", "").ToLowerInvariant();

    /// <summary>Badge of a passive kind, under "skill/passive_" by the same rule.</summary>
    internal static string PassiveIconFor(string name) => "skill/passive_" + name.Replace(" ", "").ToLowerInvariant();
}
