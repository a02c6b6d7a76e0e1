/*
 * Shows one slot of the item shop and sells the offer in it. ShopItemManager hands each row an
 * offer or null through Ctr, and RefreshAffordable then sets the button by the player's diamonds.
 * A press in ButtonClick checks the offer again, takes the payment, removes the offer from the
 * player's record, hands over the goods through Give and saves. The row holds the very object from
 * pdb.ArrayShopItem, which is how a sale finds its entry there.
 */
using System.Globalization;

namespace Quenlore.Economy;

/// <summary>One offer of the item shop: the item's picture, name and description, how many, its price and a buy button.</summary>
public sealed class PrefabShopItem : ClickableGenericButton
{
    public const float Width = 1030f;
    public const float Height = 140f;

    public Engine engine = null!;
    public Image ImageIcon = null!;
    public Label TextTitle = null!;
    public Label TextQuantity = null!;
    public Label TextHarga = null!;
    public SceneObject ButtonBuy = null!;
    public GenericButtonBehaviour butt = null!;
    /// <summary>
    /// Null while the slot is empty. After a sale it still points to the sold offer, so isActive
    /// must be checked as well.
    /// </summary>
    public ItemMedal? thisItemMedal;
    /// <summary>
    /// Worked out once in Ctr, so the figure on the label is the one tested and charged.
    /// </summary>
    public int price;
    public bool isActive;

    private PlayerDatabase pdb => engine.pdb;

    /// <summary>
    /// The index is zero-based and only names the object (0 gives "PrefabShopItem 1"); the caller
    /// decides the height through y.
    /// </summary>
    public static PrefabShopItem Build(SceneObject parent, Engine engine, int index, float y)
    {
        var o = Ui.Panel("PrefabShopItem " + (index + 1), parent, 0, y, Width, Height, UiKit.RowColour, 26, UiKit.PanelInset).gameObject;
        var row = new PrefabShopItem { engine = engine };
        Ui.Panel("IconBacking", o, -430, 0, 118, 118, new Rgba(238, 222, 190), 30);
        row.ImageIcon = Ui.Picture("ImageIcon", o, null, -430, 0, 108, 108);
        // Lies over the icon's lower right corner, since y grows downwards: the icon ends at -376
        // and 54, the badge covers -417 to -353 and 20 to 64.
        var badge = Ui.Panel("QuantityBadge", o, -385, 42, 64, 44, UiKit.Orange, 22).gameObject;
        row.TextQuantity = Ui.Text("TextQuantity", badge, "", 0, 0, 60, 40, 28, Rgba.White, outline: 2);
        row.TextTitle = Ui.Text("TextTitle", o, "", -60, 0, 560, 124, 28, UiKit.TextDark, TextAlign.Left);
        var buy = Ui.Button("ButtonBuy", o, 370, 0, 250, 110, Rgba.White, owner: row, sprite: StoreTab.BuySprite);
        buy.clickOnMouseUp = true;
        Ui.Picture("IconDiamond", buy.gameObject, UiKit.IconDiamond, -78, -4, 58, 58);
        row.TextHarga = Ui.Text("TextHarga", buy.gameObject, "", 26, -4, 150, 80, 40, Rgba.White, outline: 3);
        row.ButtonBuy = buy.gameObject;
        row.butt = buy;
        o.AddComponent(row);
        return row;
    }

    /// <summary>Shows the offer, or hides the row when there is none (bought, or fewer than three).</summary>
    public void Ctr(ItemMedal? whatItem)
    {
        thisItemMedal = whatItem;
        // Leaves the old price and texts in place, which does no harm while the row is hidden and
        // RefreshAffordable returns on a null offer.
        if (whatItem == null)
        {
            isActive = false;
            gameObject.SetActive(false);
            return;
        }
        isActive = true;
        gameObject.SetActive(true);
        ImageIcon.sprite = whatItem.SpriteName;
        TextTitle.text = ShopItemDraw.Title(whatItem);
        price = whatItem.getPriceShopItem();
        TextHarga.text = price.ToString(CultureInfo.InvariantCulture);
        TextQuantity.text = "x" + whatItem.quantity.ToString(CultureInfo.InvariantCulture);
        RefreshAffordable();
    }

    /// <summary>White and pressable when the player can pay; greyed and dead otherwise.</summary>
    public void RefreshAffordable()
    {
        if (thisItemMedal == null) return;
        // An exact match is enough: 50 diamonds buy an offer at 50, 49 do not.
        bool affordable = pdb.playerDiamond >= price;
        // The isActive part keeps a sold offer's button dead however many diamonds the player has.
        butt.buttonActive = affordable && isActive;
        ButtonBuy.color = affordable ? Rgba.White : Tuning.colorButtonDisable;
    }

    public override void ButtonClick(string what)
    {
        if (what != "ButtonBuy") return;
        // Held in a local so the sale goes through with one offer, even if Ctr gives the row
        // another meanwhile.
        var item = thisItemMedal;
        // the shop may have been closed by a rebirth reset or emptied by a new set since the row was drawn
        if (item == null || !isActive || pdb.playerDiamond < price || !ShopItemManager.IsOpenFor(pdb) || !pdb.ArrayShopItem.Contains(item)) return;
        // Cleared before the payment, so a further press fails the check above.
        isActive = false;
        engine.AddDiamond(-price);
        gameObject.SetActive(false);
        // The remaining offers move up at the next redraw: after the first of three is sold, they
        // fill rows 0 and 1, and row 2 gets null.
        pdb.ArrayShopItem.Remove(item);
        SoundManager.playAudio("sfx_coins");
        Analytics.CustomEvent("item shop bought " + item.itemType + " x" + item.quantity.ToString(CultureInfo.InvariantCulture) + " for " + price.ToString(CultureInfo.InvariantCulture) + " diamonds");
        Give(item);
        // Saved last, so the payment, the removed offer and the goods are stored together.
        BossManager.SaveGame();
    }

    /// <summary>
    /// The goods go into the record whether or not a popup exists to announce them.
    /// </summary>
    private void Give(ItemMedal item)
    {
        var rewards = PopupRewardList.sharedPopupRewardList;
        switch (item.itemType)
        {
            case enumItemMedalType.EquipGold or enumItemMedalType.EquipPurple or enumItemMedalType.EquipBlue:
                // Makes a single piece and ignores the offer's quantity, which the draw sets to 1
                // for equipment.
                var piece = ShopItemEquipment.Make(item.itemType);
                pdb.arrayInventoryEquipment.Add(piece);
                pdb.canReorderInventoryEquipment = true;
                ShopItemEquipment.Show(piece, item);
                break;
            case enumItemMedalType.RefineStone:
                pdb.AddRefineStone(item.quantity);
                rewards?.ShowPopup("ITEM SHOP", new List<objectReward> { new(item.quantity, Equipment.RefineStoneSprite, Equipment.RefineStoneName) });
                break;
            // Takes every type not named above, so a new kind that is not a medal item needs its
            // own case.
            default:
                pdb.AddItemMedal(item.itemType, item.quantity);
                // The name is passed as a text key, because this objectReward constructor does the
                // lookup.
                rewards?.ShowPopup("ITEM SHOP", new List<objectReward> { new(item.quantity, item.SpriteName, item.nama) });
                break;
        }
    }
}
