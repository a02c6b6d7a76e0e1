namespace Quenlore.Economy;

/// <summary>What a store row sells.</summary>
public enum StoreRowKind
{
    /// <summary>A lasting doubling, bought once.</summary>
    Multiplier,
    /// <summary>A costume, bought once.</summary>
    Costume,
    /// <summary>Unopened medal loot, bought as often as wanted.</summary>
    MedalPack,
    RefineStone,
    /// <summary>A heap of gold worth many kills of the current stage.</summary>
    LotsGold,
}

/// <summary>The store sub-tab a row stands in.</summary>
public enum StorePanel
{
    Diamond,
    Costume,
}

/// <summary>
/// One offer of the store: its key (also the text key of its title), what it sells, where it stands, its price in
/// diamonds, the highest stage the player must have reached, and its picture.
/// </summary>
public sealed record StoreRow(string desc, StoreRowKind kind, StorePanel panel, int price, int levelReq, string icon)
{
    /// <summary>Medal loots a pack adds.</summary>
    public int loots { get; init; }

    /// <summary>The costume a costume row gives.</summary>
    public enumCostumeName costume { get; init; }

    /// <summary>The ownership flag of a once-only row, read and set on the record; none for rows sold again and again.</summary>
    public Func<PlayerDatabase, bool>? owned { get; init; }

    public Action<PlayerDatabase>? setOwned { get; init; }

    /// <summary>The help box a multiplier opens once bought: picture, title key, text key.</summary>
    public (string image, string title, string text) info { get; init; }

    public bool isOnce => owned != null;
}

/// <summary>
/// Every store row with its price and stage requirement: the one place these numbers live (the medal-pack popup
/// sells the same packs from here).
/// </summary>
public static class StoreCatalogue
{
    // medal packs: the prices players have always paid in the pack popup
    public const int SmallPackPrice = 100;
    public const int MediumPackPrice = 500;
    public const int LargePackPrice = 2000;

    public const int AtkMultiplierPrice = 500;
    public const int GoldMultiplierPrice = 500;
    public const int RebornMultiplierPrice = 800;
    public const int RefineStonePrice = 30;
    public const int LotsGoldPrice = 60;

    /// <summary>Rebirth opens at this stage, so its doubling is offered from there.</summary>
    public const int RebornMultiplierStage = 50;

    // in the order they are shown: the packs bought again and again first, the lasting doublings after them
    public static readonly IReadOnlyList<StoreRow> Rows =
    [
        new("Shop2Medals", StoreRowKind.MedalPack, StorePanel.Diamond, SmallPackPrice, 1, "UI/store_small_pack") { loots = 3 },
        new("Shop12Medals", StoreRowKind.MedalPack, StorePanel.Diamond, MediumPackPrice, 1, "UI/store_medium_pack") { loots = 18 },
        new("Shop60Medals", StoreRowKind.MedalPack, StorePanel.Diamond, LargePackPrice, 1, "UI/store_large_pack") { loots = 90 },
        new("ShopAtkMultiplier", StoreRowKind.Multiplier, StorePanel.Diamond, AtkMultiplierPrice, 1, "UI/store_attack_double")
        {
            owned = p => p.shopAtkMultiplier, setOwned = p => p.shopAtkMultiplier = true,
            info = ("UI/store_attack_double", "Double ATK", "infoDoubleATK"),
        },
        new("ShopGoldMultiplier", StoreRowKind.Multiplier, StorePanel.Diamond, GoldMultiplierPrice, 1, "UI/store_gold_double")
        {
            owned = p => p.shopGoldMultiplier, setOwned = p => p.shopGoldMultiplier = true,
            info = ("UI/store_gold_double", "Double Enemy Gold", "infoDoubleEnemyGold"),
        },
        new("ShopRebornMultiplier", StoreRowKind.Multiplier, StorePanel.Diamond, RebornMultiplierPrice, RebornMultiplierStage, "UI/store_reborntoken_double")
        {
            owned = p => p.shopRebornMultiplier, setOwned = p => p.shopRebornMultiplier = true,
            info = ("UI/store_reborntoken_double", "Double Rebirth Token", "infoDoubleRebornToken"),
        },
        new("ShopRefineStone", StoreRowKind.RefineStone, StorePanel.Diamond, RefineStonePrice, Tuning.levelReqEquipmentSlot1, "UI/store_refinestone"),
        new("ShopLotsGold", StoreRowKind.LotsGold, StorePanel.Diamond, LotsGoldPrice, 10, "UI/store_lots_gold"),

        Costume("PinkySoldierShop", enumCostumeName.PinkySoldier, 0, 5, p => p.shopCostumePinkySoldier, p => p.shopCostumePinkySoldier = true),
        Costume("BeaterShop", enumCostumeName.Beater, 300, 15, p => p.shopCostumeBeater, p => p.shopCostumeBeater = true),
        Costume("LastGirlsShop", enumCostumeName.LastGirlsUniform, 400, 30, p => p.shopCostumeLastGirls, p => p.shopCostumeLastGirls = true),
        Costume("YamabukiShop", enumCostumeName.YamabukiUniform, 500, 60, p => p.shopCostumeYamabuki, p => p.shopCostumeYamabuki = true),
        Costume("SmallNinjaShop", enumCostumeName.SmallNinja, 700, 100, p => p.shopCostumeSmallNinja, p => p.shopCostumeSmallNinja = true),
        Costume("RedCellShop", enumCostumeName.RedCell, 1000, 150, p => p.shopCostumeRedCell, p => p.shopCostumeRedCell = true),
    ];

    /// <summary>The row of an offer key, or none.</summary>
    public static StoreRow? Find(string desc)
    {
        foreach (var row in Rows)
            if (row.desc == desc) return row;
        return null;
    }

    public static IEnumerable<StoreRow> InPanel(StorePanel panel) => Rows.Where(r => r.panel == panel);

    public static IEnumerable<StoreRow> MedalPacks => Rows.Where(r => r.kind == StoreRowKind.MedalPack);

    private static StoreRow Costume(string desc, enumCostumeName costume, int price, int levelReq, Func<PlayerDatabase, bool> owned, Action<PlayerDatabase> setOwned) =>
        new(desc, StoreRowKind.Costume, StorePanel.Costume, price, levelReq, new Costume(costume).SpriteName)
        {
            costume = costume, owned = owned, setOwned = setOwned,
        };
}
