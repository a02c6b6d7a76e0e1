namespace Quenlore.Medals;

/// <summary>
/// An item kind with a count: an inventory entry used on medals, or an item-shop offer (where the count sets the
/// price). Using an item on a medal lives with the medal info screen.
/// </summary>
public sealed class ItemMedal
{
    public string nama = "";
    public string SpriteName = "";
    public int quantity;
    public enumItemMedalType itemType;

    /// <summary>Diamond price of one piece of a kind outside the catalogue.</summary>
    private const int UnknownKindPrice = 80;

    private readonly record struct Row(string Nama, string Sprite, int Price);

    // indexed by enumItemMedalType
    private static readonly Row[] Catalogue =
    [
        new("Whistle", "items/whistle", 15),
        new("Pet Food", "items/petfood", 50),
        new("Milk", "items/milk", 25),
        new("Toy Bone", "items/toybone", 60),
        new("Toy Leaf", "items/toyleaf", 60),
        new("Toy Claw", "items/toyclaw", 75),
        new("Toy Meat", "items/toymeat", 60),
        new("Toy Crab", "items/toycrab", 90),
        new("Toy Light", "items/toylight", 75),
        new("Gold Equipment", "UI/shopitem_goldequipment", 2550),
        new("Purple Equipment", "UI/shopitem_purpleequipment", 1000),
        new("Blue Equipment", "UI/shopitem_blueequipment", 400),
        new("Refine Stone", "UI/store_refinestone", 30),
    ];

    /// <summary>For the save loader: an empty record whose fields the file fills.</summary>
    public ItemMedal() { }

    /// <summary>A record of that kind holding <paramref name="quantity"/> pieces.</summary>
    public static ItemMedal Create(enumItemMedalType what, int quantity)
    {
        var item = new ItemMedal();
        item.ctr(what);
        item.quantity = quantity;
        return item;
    }

    /// <summary>One piece of the kind <paramref name="what"/>; name and sprite stay empty for a kind outside the catalogue.</summary>
    public void ctr(enumItemMedalType what)
    {
        quantity = 1;
        itemType = what;
        if (!TryRow(what, out var row)) return;
        nama = row.Nama;
        SpriteName = row.Sprite;
    }

    /// <summary>Whether the item fits the medal: each toy fits the medals of one set, every other item any medal.</summary>
    public bool canUseItem(Medal whatMedal) => itemType switch
    {
        enumItemMedalType.ToyBone => whatMedal.medalSet == Medal.enumMedalSet.HomePet,
        enumItemMedalType.ToyLeaf => whatMedal.medalSet == Medal.enumMedalSet.Herbivore,
        enumItemMedalType.ToyClaw => whatMedal.medalSet == Medal.enumMedalSet.Predator,
        enumItemMedalType.ToyMeat => whatMedal.medalSet == Medal.enumMedalSet.Livestock,
        enumItemMedalType.ToyCrab => whatMedal.medalSet == Medal.enumMedalSet.Harmony,
        enumItemMedalType.ToyLight => whatMedal.medalSet == Medal.enumMedalSet.Gigantic,
        _ => true,
    };

    /// <summary>The item's description text.</summary>
    public string getDescription() => LanguageManager.GetStringUI(nama + " Desc");

    /// <summary>Diamond price of the offer: the kind's price for one piece times the count.</summary>
    public int getPriceShopItem() => PriceOfOne(itemType) * quantity;

    public static int PriceOfOne(enumItemMedalType what) => TryRow(what, out var row) ? row.Price : UnknownKindPrice;

    private static bool TryRow(enumItemMedalType what, out Row row)
    {
        if ((uint)what < (uint)Catalogue.Length)
        {
            row = Catalogue[(int)what];
            return true;
        }
        row = default;
        return false;
    }
}
