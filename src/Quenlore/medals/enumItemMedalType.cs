namespace Quenlore.Medals;

/// <summary>The item kinds of the inventory and the item shop; the numbers are stored in saves.</summary>
public enum enumItemMedalType
{
    Whistle = 0,
    PetFood = 1,
    Milk = 2,
    ToyBone = 3,
    ToyLeaf = 4,
    ToyClaw = 5,
    ToyMeat = 6,
    ToyCrab = 7,
    ToyLight = 8,
    EquipGold = 9,
    EquipPurple = 10,
    EquipBlue = 11,
    RefineStone = 12,
}
