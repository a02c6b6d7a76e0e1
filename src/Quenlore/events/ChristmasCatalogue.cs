namespace Quenlore.Events;

/// <summary>The toy factory's twelve rewards, in the order they unlock.</summary>
public static class ChristmasCatalogue
{
    public const string MedalItemsImage = "items/toybone";
    public const string CostumeImage = "costume/costume_snow";

    /// <summary>Medal items the "random medal items" reward draws from: Whistle to ToyLight.</summary>
    public const int MedalItemKinds = 9;

    public static readonly ChristmasReward[] Rewards =
    [
        new(1, "5 ", "random medals", ChristmasRewardKind.MedalLoot, 5, EventRewards.MedalLootImage, "random medals help"),
        new(2, "10 ", "random medals", ChristmasRewardKind.MedalLoot, 10, EventRewards.MedalLootImage, "random medals help"),
        new(3, "1 ", "Blue Equipment", ChristmasRewardKind.BlueEquipment, 1, "UI/shopitem_blueequipment", "Blue Equipment help"),
        new(4, "15 ", "random medals", ChristmasRewardKind.MedalLoot, 15, EventRewards.MedalLootImage, "random medals help"),
        new(5, "50 ", "Diamond", ChristmasRewardKind.Diamond, 50, EventRewards.DiamondImage, "Diamond help"),
        new(6, "20 ", "Refine Stone", ChristmasRewardKind.RefineStone, 20, EventRewards.RefineStoneImage, "Refine Stone Desc"),
        new(7, "1 ", "Purple Equipment", ChristmasRewardKind.PurpleEquipment, 1, "UI/shopitem_purpleequipment", "Purple Equipment help"),
        new(8, "5 ", "random medal items", ChristmasRewardKind.MedalItems, 5, MedalItemsImage, "random medal items help"),
        new(9, "100 ", "Diamond", ChristmasRewardKind.Diamond, 100, EventRewards.DiamondImage, "Diamond help"),
        new(10, "1 ", "Quick Rebirth Ticket", ChristmasRewardKind.QuickRebirthTicket, 1, EventRewards.TicketImage, "Quick Rebirth Ticket help"),
        new(11, "150 ", "Diamond", ChristmasRewardKind.Diamond, 150, EventRewards.DiamondImage, "Diamond help"),
        new(12, "1 ", "SnowWinter", ChristmasRewardKind.Costume, 1, CostumeImage, "SnowWinter Desc"),
    ];

    /// <summary>The reward numbered <paramref name="index"/> (1 to 12), or none.</summary>
    public static ChristmasReward? Get(int index) => index >= 1 && index <= Rewards.Length ? Rewards[index - 1] : null;

    /// <summary>The choices of production: hours, and the toys they make.</summary>
    public static readonly (int hours, int toys, string timeKey, string toysKey)[] Productions =
    [
        (2, 1, "2 HOURS", "1 Toy"),
        (4, 3, "4 HOURS", "3 Toy"),
        (8, 7, "8 HOURS", "7 Toy"),
        (12, 12, "12 HOURS", "12 Toy"),
    ];

    /// <summary>Toys revealed for a production of <paramref name="minutes"/>; any length outside the choices gives 12.</summary>
    public static int ToysFor(int minutes) => minutes switch
    {
        >= 120 and < 180 => 1,
        >= 240 and < 300 => 3,
        >= 480 and < 540 => 7,
        _ => 12,
    };
}
