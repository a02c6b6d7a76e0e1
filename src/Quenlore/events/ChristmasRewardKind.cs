namespace Quenlore.Events;

/// <summary>What a toy-factory reward gives.</summary>
public enum ChristmasRewardKind
{
    MedalLoot,
    BlueEquipment,
    Diamond,
    RefineStone,
    PurpleEquipment,
    MedalItems,
    QuickRebirthTicket,
    Costume,
}
