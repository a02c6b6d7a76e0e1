namespace Quenlore.Equipments;

/// <summary>
/// What the affixes grant: each row says that a suffix or a prefix adds slope × level + base to one secondary stat.
/// A stat's value is the sum of the rows its piece carries, so a piece whose prefix and suffix both feed a stat gets
/// both. Also the label and unit each stat shows in the info text.
/// </summary>
public static class EquipmentCatalogue
{
    /// <param name="Suffix">the granting suffix, or None for a prefix row</param>
    /// <param name="Prefix">the granting prefix, or None for a suffix row</param>
    public readonly record struct AffixRow(enumStatsSkill Stat, enumEquipmentSuffix Suffix, enumEquipmentPrefix Prefix, float Slope, float Base);

    /// <param name="Plus">shown with "+" (false: a reduction, shown with "-")</param>
    /// <param name="UnitKey">a text key for the unit, or empty for "%"</param>
    public readonly record struct StatLine(enumStatsSkill Stat, string LabelKey, bool Plus, string UnitKey);

    public const int StatCount = 13;

    private const enumEquipmentSuffix NoSuffix = enumEquipmentSuffix.None;
    private const enumEquipmentPrefix NoPrefix = enumEquipmentPrefix.None;

    private static AffixRow S(enumStatsSkill stat, enumEquipmentSuffix suffix, float slope, float b) => new(stat, suffix, NoPrefix, slope, b);
    private static AffixRow P(enumStatsSkill stat, enumEquipmentPrefix prefix, float slope, float b) => new(stat, NoSuffix, prefix, slope, b);

    public static readonly AffixRow[] Affixes =
    [
        S(enumStatsSkill.GoldDrop, enumEquipmentSuffix.Greed, 2f, 5f),
        P(enumStatsSkill.GoldDrop, enumEquipmentPrefix.Unreal, 2f, 5f),
        P(enumStatsSkill.GoldDrop, enumEquipmentPrefix.Richie, 2f, 5f),

        S(enumStatsSkill.RebirthPoint, enumEquipmentSuffix.Souls, 1f, 1f),
        P(enumStatsSkill.RebirthPoint, enumEquipmentPrefix.Support, 1f, 1f),
        P(enumStatsSkill.RebirthPoint, enumEquipmentPrefix.Taboo, 1f, 1f),
        P(enumStatsSkill.RebirthPoint, enumEquipmentPrefix.Mystic, 2f, 2f),

        S(enumStatsSkill.FortunaChance, enumEquipmentSuffix.Luck, 0.01f, 0.1f),
        P(enumStatsSkill.FortunaChance, enumEquipmentPrefix.Awkward, 0.01f, 0.1f),
        P(enumStatsSkill.FortunaChance, enumEquipmentPrefix.Lucky, 0.01f, 0.1f),

        S(enumStatsSkill.TreasureChestSpawn, enumEquipmentSuffix.Discovery, 3f, 3f),
        P(enumStatsSkill.TreasureChestSpawn, enumEquipmentPrefix.Lucky, 3f, 3f),
        P(enumStatsSkill.TreasureChestSpawn, enumEquipmentPrefix.Gaia, 3f, 3f),

        S(enumStatsSkill.TreasureChestGold, enumEquipmentSuffix.Harmony, 2f, 4f),
        P(enumStatsSkill.TreasureChestGold, enumEquipmentPrefix.Gaia, 2f, 4f),
        P(enumStatsSkill.TreasureChestGold, enumEquipmentPrefix.Richie, 2f, 4f),

        S(enumStatsSkill.CriticalChance, enumEquipmentSuffix.Willpower, 0.1f, 0.1f),
        P(enumStatsSkill.CriticalChance, enumEquipmentPrefix.Sharp, 0.1f, 0.1f),
        P(enumStatsSkill.CriticalChance, enumEquipmentPrefix.Burning, 0.1f, 0.1f),

        S(enumStatsSkill.CriticalDamage, enumEquipmentSuffix.Pain, 1f, 3f),
        P(enumStatsSkill.CriticalDamage, enumEquipmentPrefix.Heavy, 1f, 3f),
        P(enumStatsSkill.CriticalDamage, enumEquipmentPrefix.Burning, 1f, 1.5f),

        S(enumStatsSkill.BossTimer, enumEquipmentSuffix.Ignorance, 0.1f, 0.9f),
        P(enumStatsSkill.BossTimer, enumEquipmentPrefix.Taboo, 0.1f, 0.9f),

        S(enumStatsSkill.DamageNonBoss, enumEquipmentSuffix.Amazon, 0.5f, 0.5f),
        P(enumStatsSkill.DamageNonBoss, enumEquipmentPrefix.Battle, 0.4f, 0.4f),
        P(enumStatsSkill.DamageNonBoss, enumEquipmentPrefix.Heavy, 0.4f, 0.4f),
        P(enumStatsSkill.DamageNonBoss, enumEquipmentPrefix.Awkward, 0.4f, 0.4f),

        S(enumStatsSkill.DamageBoss, enumEquipmentSuffix.Honour, 0.5f, 0.5f),
        P(enumStatsSkill.DamageBoss, enumEquipmentPrefix.Battle, 0.4f, 0.4f),
        P(enumStatsSkill.DamageBoss, enumEquipmentPrefix.Sharp, 0.4f, 0.4f),
        P(enumStatsSkill.DamageBoss, enumEquipmentPrefix.Deadly, 0.3f, 0.3f),

        S(enumStatsSkill.AttackSpeed, enumEquipmentSuffix.Haste, 0.1f, 0.1f),
        P(enumStatsSkill.AttackSpeed, enumEquipmentPrefix.Sonic, 0.1f, 0.1f),

        S(enumStatsSkill.GoldOffline, enumEquipmentSuffix.Success, 2f, 2f),
        P(enumStatsSkill.GoldOffline, enumEquipmentPrefix.AFK, 2f, 2f),
        P(enumStatsSkill.GoldOffline, enumEquipmentPrefix.Support, 1f, 2f),
        P(enumStatsSkill.GoldOffline, enumEquipmentPrefix.Lazy, 4f, 4f),
        P(enumStatsSkill.GoldOffline, enumEquipmentPrefix.Unreal, 1f, 1f),

        S(enumStatsSkill.CraftingTime, enumEquipmentSuffix.Heat, 0.2f, 0.4f),
        P(enumStatsSkill.CraftingTime, enumEquipmentPrefix.AFK, 0.2f, 0.4f),
        P(enumStatsSkill.CraftingTime, enumEquipmentPrefix.Sonic, 0.2f, 0.4f),
    ];

    /// <summary>The info text's lines, in the order it lists them.</summary>
    public static readonly StatLine[] Lines =
    [
        new(enumStatsSkill.GoldDrop, "EquipGoldDrop", true, ""),
        new(enumStatsSkill.RebirthPoint, "EquipRebirthPoint", true, ""),
        new(enumStatsSkill.FortunaChance, "EquipFortunaChance", true, ""),
        new(enumStatsSkill.TreasureChestSpawn, "EquipTreasureChestSpawn", true, ""),
        new(enumStatsSkill.TreasureChestGold, "EquipTreasureChestGold", true, ""),
        new(enumStatsSkill.CriticalChance, "EquipCriticalChance", true, ""),
        new(enumStatsSkill.CriticalDamage, "EquipCriticalDamage", true, ""),
        new(enumStatsSkill.BossTimer, "EquipBossTimer", true, "seconds"),
        new(enumStatsSkill.DamageNonBoss, "EquipMonsterKiller", true, ""),
        new(enumStatsSkill.DamageBoss, "EquipBossKiller", true, ""),
        new(enumStatsSkill.AttackSpeed, "EquipAttackSpeed", true, ""),
        new(enumStatsSkill.GoldOffline, "EquipOfflineGold", true, ""),
        new(enumStatsSkill.CraftingTime, "EquipCraftingTime", false, ""),
    ];

    // rows by stat, built once so a stat reads only its own few rows
    private static readonly AffixRow[][] ByStat = BuildByStat();

    /// <summary>The rows that feed one stat.</summary>
    public static ReadOnlySpan<AffixRow> RowsOf(enumStatsSkill stat) =>
        (uint)stat < (uint)ByStat.Length ? ByStat[(int)stat] : ReadOnlySpan<AffixRow>.Empty;

    private static AffixRow[][] BuildByStat()
    {
        var rows = new AffixRow[StatCount][];
        for (int s = 0; s < StatCount; s++) rows[s] = Affixes.Where(r => (int)r.Stat == s).ToArray();
        return rows;
    }

    /// <summary>The colour, name key and bonus label key of a weapon set's line, and its bonus table.</summary>
    public readonly record struct SetRow(string Colour, string NameKey, string LabelKey, System.Collections.Immutable.ImmutableArray<int> Bonus);

    public static SetRow? SetOf(enumWeaponSet set) => set switch
    {
        enumWeaponSet.setBluntWeapon => new SetRow("#FFCE00", "Blunt Weapon Set", "Monster Gold", Tuning.bluntWeaponSetBonus),
        enumWeaponSet.setPocketWeapon => new SetRow("#17FF22", "Pocket Weapon Set", "Attack Speed", Tuning.pocketWeaponSetBonus),
        enumWeaponSet.setSharpWeapon => new SetRow("#51E9FF", "Sharp Weapon Set", "ATK", Tuning.sharpWeaponSetBonus),
        _ => null,
    };

    /// <summary>The bonus n worn pieces of a set apply: n times the table's n-th entry (capped at the table's end).</summary>
    public static int SetBonus(System.Collections.Immutable.ImmutableArray<int> table, int n) =>
        n <= 0 ? 0 : n * table[Math.Min(n, table.Length) - 1];
}
