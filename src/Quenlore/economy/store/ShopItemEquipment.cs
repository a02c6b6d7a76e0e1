namespace Quenlore.Economy;

/// <summary>
/// The equipment the item shop sells: a piece of the offer's grade at level 1, the level every bought or crafted
/// piece starts at before refining. The crafting room may name its own maker and its crafted-piece popup here;
/// until then the piece is made from the record's own parts and announced in the reward list.
/// </summary>
public static class ShopItemEquipment
{
    /// <summary>The level of every piece the item shop sells.</summary>
    public const int Level = 1;

    /// <summary>The crafting room's maker of a piece of a rarity at a level, when it has one.</summary>
    public static Func<enumEquipmentRarity, int, Equipment>? Maker { get; set; }

    /// <summary>The crafting room's popup that presents a new piece, when it has one.</summary>
    public static Action<Equipment>? ShowCrafted { get; set; }

    public static enumEquipmentRarity RarityOf(enumItemMedalType offer) => offer switch
    {
        enumItemMedalType.EquipGold => enumEquipmentRarity.Legendary,
        enumItemMedalType.EquipPurple => enumEquipmentRarity.Epic,
        _ => enumEquipmentRarity.Rare,
    };

    /// <summary>A new piece of the offer's grade at <see cref="Level"/>.</summary>
    public static Equipment Make(enumItemMedalType offer)
    {
        var rarity = RarityOf(offer);
        if (Maker != null)
        {
            var made = Maker(rarity, Level);
            made.level = Level;
            return made;
        }
        var piece = new Equipment { level = Level, equipRarity = rarity };
        piece.SetBaseItemFromRoll(GameRandom.Range(0, Equipment.BaseItemRollCount));
        piece.equipPrefix = (enumEquipmentPrefix)GameRandom.Range(1, (int)enumEquipmentPrefix.LastPrefix);
        piece.equipSuffix = (enumEquipmentSuffix)GameRandom.Range(1, (int)enumEquipmentSuffix.LastSuffix);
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
            new(1, offer.SpriteName, LanguageManager.GetStringUI(Equipment.RarityWordKey(piece.equipRarity)) + ": " + LanguageManager.GetStringUI(piece.nama)),
        });
    }
}
