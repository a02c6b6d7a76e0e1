using System.Text.Json.Serialization;

namespace Quenlore.Equipments;

/// <summary>
/// One piece of equipment, worn or in the inventory, or a refine stone. This file holds the record, its makers
/// that need no dice and the catalogue tables; the rolls, the bonus formulas with the texts that show them, and the
/// refining arithmetic live in the other parts of the class beside it.
/// </summary>
public sealed partial class Equipment
{
    public int level;
    public float exp;
    public float maxExp = MaxExpPerLevel;
    // nama and SpriteName, held as one shared pair (Equipment.Look.cs) and saved as those two fields in this place;
    // marked as saved so that what walks a record's saved fields sees the pair
    [JsonInclude] internal Look look = Look.None;
    public bool isRefineStone;
    public enumEquipmentRarity equipRarity;
    public enumEquipmentPrefix equipPrefix;
    public enumEquipmentSuffix equipSuffix;
    // the refine screen's preview (materials chosen but not applied, and where they would take the item) lives
    // beside the record, in Equipment.Refine.cs: the save leaves it out, and a load makes hundreds of pieces that
    // are almost never refined

    /// <summary>Experience needed per level; shown, never used in arithmetic.</summary>
    public const float MaxExpPerLevel = 100f;

    /// <summary>Size of the base-item roll: a roll is a uniform integer in [0, BaseItemRollCount).</summary>
    public const int BaseItemRollCount = 465;

    public const string RefineStoneName = "Refine Stone";
    public const string RefineStoneSprite = SpriteFolder + "refine_stone";
    private const string SpriteFolder = "equipment/";

    // experience one refine stone carries
    private const float ExpRefineStone = Tuning.ExpRefineStone;

    /// <param name="FirstRoll">the base item owns the rolls from here up to the next row's first</param>
    private readonly record struct BaseItem(string Nama, string SpriteId, int FirstRoll, enumWeaponSet WeaponSet);

    private const enumWeaponSet Sharp = enumWeaponSet.setSharpWeapon, Blunt = enumWeaponSet.setBluntWeapon, Pocket = enumWeaponSet.setPocketWeapon;

    private static readonly BaseItem[] BaseItems =
    [
        new("Toothbrush", "toothbrush", 0, Pocket),
        new("Battle Axe", "battle_axe", 3, Sharp),
        new("Bo Staff", "bo_staff", 23, Blunt),
        new("Club", "club", 43, Blunt),
        new("Cutlass", "cutlass", 63, Sharp),
        new("Gladius", "gladius", 83, Sharp),
        new("Great Sword", "great_sword", 103, Sharp),
        new("Hammer", "hammer", 123, Blunt),
        new("Katana", "katana", 143, Sharp),
        new("Kitchen Knife", "kitchen_knife", 163, Sharp),
        new("Kunai", "kunai", 183, Pocket),
        new("Lance", "lance", 203, Sharp),
        new("Long Scythe", "long_scythe", 223, Sharp),
        new("Long Sword", "long_sword", 243, Sharp),
        new("Nunchaku", "nunchaku", 263, Blunt),
        new("Pocket Knife", "pocket_knife", 283, Pocket),
        new("Sai", "sai", 303, Blunt),
        new("Scimitar", "scimitar", 323, Sharp),
        new("Short Dagger", "short_dagger", 343, Sharp),
        new("Shuriken", "shuriken", 363, Pocket),
        new("Cricket Bat", "cricket_bat", 383, Blunt),
        new("Bone Club", "bone_club", 403, Blunt),
        new("Tonfa", "tonfa", 423, Blunt),
        new("M1911 Pistol", "m1911_pistol", 443, Pocket),
        new("Takecopter", "takecopter", 463, Pocket),
    ];

    private readonly record struct Rarity(byte Red, byte Green, byte Blue, float AttackMultiplier, string WordKey);

    // indexed by enumEquipmentRarity
    private static readonly Rarity[] Rarities =
    [
        new(255, 255, 255, 1f, "White Equipment"),
        new(51, 255, 0, 1.5f, "Green Equipment"),
        new(0, 171, 255, 2f, "Blue Equipment"),
        new(255, 0, 227, 3f, "Purple Equipment"),
        new(255, 164, 0, 5f, "Gold Equipment"),
    ];

    // any rarity number outside the table reads as white with multiplier 1
    private static readonly Rarity UnknownRarity = new(255, 255, 255, 1f, "");

    /// <summary>An empty record: level 0, no name, no affixes.</summary>
    public Equipment() { }

    /// <summary>Makes this record a refine stone, the material that feeds experience to other equipment.</summary>
    public void ctrRefineStone()
    {
        isRefineStone = true;
        equipRarity = enumEquipmentRarity.Common;
        exp = ExpRefineStone;
        maxExp = 0f;
        look = Look.RefineStone;
    }

    /// <summary>Sets name and sprite to the base item that owns <paramref name="roll"/> (clamped into [0, 465)).</summary>
    public void SetBaseItemFromRoll(int roll)
    {
        look = Look.OfBaseItem(BaseItemForRoll(roll).Nama);
    }

    /// <summary>The weapon set of a base item by name; any name outside the pocket and blunt lists is a blade.</summary>
    public static enumWeaponSet WeaponSetOfName(string name)
    {
        foreach (var item in BaseItems)
            if (item.Nama == name) return item.WeaponSet;
        return Sharp;
    }

    public static float RarityAttackMultiplier(enumEquipmentRarity rarity) => RarityRow(rarity).AttackMultiplier;

    /// <summary>The player's word for a rarity (a localisation key), as the crafting odds and shop rows name it.</summary>
    public static string RarityWordKey(enumEquipmentRarity rarity) => RarityRow(rarity).WordKey;

    /// <summary>The rarity's colour as red, green, blue bytes (alpha is always full).</summary>
    public static (byte red, byte green, byte blue) RarityColour(enumEquipmentRarity rarity)
    {
        var row = RarityRow(rarity);
        return (row.Red, row.Green, row.Blue);
    }

    /// <summary>Localisation key of a prefix's display word; empty for None and the end marker.</summary>
    public static string PrefixWordKey(enumEquipmentPrefix prefix) =>
        prefix > enumEquipmentPrefix.None && prefix < enumEquipmentPrefix.LastPrefix ? prefix.ToString() : "";

    /// <summary>Localisation key of a suffix's display words ("of Greed"); empty for None and the end marker.</summary>
    public static string SuffixWordKey(enumEquipmentSuffix suffix) =>
        suffix > enumEquipmentSuffix.None && suffix < enumEquipmentSuffix.LastSuffix ? "of " + suffix : "";

    private static BaseItem BaseItemForRoll(int roll)
    {
        var found = BaseItems[0];
        foreach (var item in BaseItems)
            if (item.FirstRoll <= roll) found = item;
        return found;
    }

    private static Rarity RarityRow(enumEquipmentRarity rarity) =>
        (uint)rarity < (uint)Rarities.Length ? Rarities[(int)rarity] : UnknownRarity;
}
