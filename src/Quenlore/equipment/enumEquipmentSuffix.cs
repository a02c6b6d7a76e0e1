namespace Quenlore.Equipments;

/// <summary>Equipment suffix; the numbers are stored in saves. <see cref="LastSuffix"/> only marks the end.</summary>
public enum enumEquipmentSuffix : byte
{
    None = 0,
    Greed = 1,
    Souls = 2,
    Luck = 3,
    Discovery = 4,
    Harmony = 5,
    Willpower = 6,
    Pain = 7,
    Ignorance = 8,
    Amazon = 9,
    Honour = 10,
    Haste = 11,
    Success = 12,
    Heat = 13,
    LastSuffix = 14,
}
