namespace Quenlore.Economy;

/// <summary>
/// The equipment the item shop sells: a piece of the offer's grade from the equipment's own reward makers, at the
/// levels every reward piece of that grade has (gold 10, purple 5, blue 1). The crafting room may name its
/// crafted-piece popup here; until then a new piece is announced in the reward list.
/// </summary>
public static class ShopItemEquipment
{
    /// <summary>The crafting room's popup that presents a new piece, when it has one.</summary>
    public static Action<Equipment>? ShowCrafted { get => StoreHooks.Run.ShowCrafted; set => StoreHooks.Run.ShowCrafted = value; }

    public static enumEquipmentRarity RarityOf(enumItemMedalType offer) => offer switch
    {
        enumItemMedalType.EquipGold => enumEquipmentRarity.Legendary,
        enumItemMedalType.EquipPurple => enumEquipmentRarity.Epic,
        _ => enumEquipmentRarity.Rare,
    };

    /// <summary>A new piece of the offer's grade.</summary>
    public static Equipment Make(enumItemMedalType offer)
    {
        var piece = new Equipment();
        switch (offer)
        {
            case enumItemMedalType.EquipGold: piece.ctrGoldEquipment(); break;
            case enumItemMedalType.EquipPurple: piece.ctrPurpleEquipment(); break;
            default: piece.ctrBlueEquipment(); break;
        }
        return piece;
    }

    public static void Show(Equipment piece, ItemMedal offer)
    {
        if (ShowCrafted != null)
        {
            ShowCrafted(piece);
            return;
        }
        PopupRewardList.sharedPopupRewardList?.ShowPopup("ITEM SHOP", new List<objectReward>
        {
            new(1, offer.SpriteName, piece.GetName() + " (" + LanguageManager.GetStringUI("Level") + " " + piece.level.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")"),
        });
    }
}
