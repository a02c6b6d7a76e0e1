/*
 * Holds the trades as data: HalloweenManager prices a row from its counter and picks what to give
 * by its keywordItem, so a key changed only here would still charge but give nothing.
 */
namespace Quenlore.Events;

/// <summary>The six trades of the beginners' event, in their order in the window.</summary>
public static class HalloweenCatalogue
{
    /// <summary>
    /// The "+10" in the diamond row is separate text and must change with this amount.
    /// </summary>
    public const int DiamondsPerTrade = 10;
    public const int TokensPerTrade = 30;
    public const int WhistlesPerTrade = 1;

    /// <summary>
    /// Prices are pumpkins, candies, witch hats; k is the trades already made, so after two token
    /// trades the next costs 12, 0, 12.
    /// </summary>
    public static readonly HalloweenTrade[] Trades =
    [
        new("LittleWitchCostumeShop", "UI/store_costume_witch", null, _ => (0, 25, 50), HalloweenManager.hasBuyLittleWitchCostume, true),
        new("GoldWeaponShop", "equipment/great_sword", Misc.GetColor(255, 164, 0, 1), _ => (100, 100, 100), HalloweenManager.hasBuyGoldWeapon, true),
        new("PurpleWeaponShop", "equipment/kitchen_knife", Misc.GetColor(255, 0, 227, 1), _ => (60, 60, 60), HalloweenManager.hasBuyPurpleWeapon, true),
        new("DiamondHalloweenShop", "UI/halloween_diamond_trade", null, k => (k + 1, k + 1, k + 1), HalloweenManager.hasBuyDiamond, false, "UI/ui_diamond", "+10"),
        new("RebirthTokenHalloweenShop", "UI/halloween_rebirth_token_trade", null, k => (4 * k + 4, 0, 4 * k + 4), HalloweenManager.hasBuyRebirthToken, false, "UI/ui_token", "+30"),
        new("WhistleShop", "items/whistle", null, k => (k + 1, k + 1, 0), HalloweenManager.hasBuyWhistle, false, "items/whistle", "+1"),
    ];

    /// <summary>
    /// The key must match exactly, including case.
    /// </summary>
    public static HalloweenTrade? Get(string keywordItem) => Array.Find(Trades, t => t.keywordItem == keywordItem);
}
