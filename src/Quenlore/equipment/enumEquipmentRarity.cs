namespace Quenlore.Equipments;

/// <summary>Equipment rarity; the numbers are stored in saves.</summary>
public enum enumEquipmentRarity : byte
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
}
