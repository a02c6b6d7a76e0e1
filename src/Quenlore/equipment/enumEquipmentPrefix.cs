namespace Quenlore.Equipments;

/// <summary>Equipment prefix; the numbers are stored in saves. <see cref="LastPrefix"/> only marks the end.</summary>
public enum enumEquipmentPrefix : byte
{
    None = 0,
    Burning = 1,
    Sonic = 2,
    Richie = 3,
    Gaia = 4,
    Battle = 5,
    AFK = 6,
    Support = 7,
    Lucky = 8,
    Powerful = 9,
    Deadly = 10,
    Taboo = 11,
    Lazy = 12,
    Mystic = 13,
    Unreal = 14,
    Heavy = 15,
    Sharp = 16,
    Awkward = 17,
    LastPrefix = 18,
}
