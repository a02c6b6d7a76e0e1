/*
 * Shows one halloween trade and carries it out when its button is pressed. Build lays out the row
 * with empty texts, and ctr must run before it shows real prices, counts or button state. A press
 * goes through ButtonClick to the manager, which decides whether the trade happens. After a
 * successful trade the row hands the result to the popup, while a refused one only makes the row
 * refresh itself.
 */
using System.Globalization;

namespace Quenlore.Events;

/// <summary>One trade row of the beginners' event: the picture, what it gives, the three prices and the button.</summary>
public sealed class PrefabHalloweenReward : ClickableGenericButton
{
    public const float Width = 880f;
    public const float Height = 150f;
    public static readonly Rgba InactiveColour = Misc.GetColor(66, 66, 66, 1);

    public HalloweenManager manager = null!;
    public PopupHalloween popup = null!;
    public HalloweenTrade trade = null!;
    public string keywordItem = "";
    /// <summary>
    /// Zero until ctr runs, then the prices last read from the manager. They serve the display
    /// only: ButtonClick passes the trade itself, so changing these does not change what is paid.
    /// </summary>
    public int pricePumpkin, priceCandy, priceWitchHat;

    public Image ItemImage = null!;
    public Image BgItemImage = null!;
    public Label TextItemInfo = null!;
    public Label TextPumpkin = null!, TextCandy = null!, TextWitchHat = null!;
    public SceneObject PumpkinObject = null!, CandyObject = null!, WitchHatObject = null!;
    public GenericButtonBehaviour ButtonTrade = null!;
    public Label TextTrade = null!;

    public static PrefabHalloweenReward Build(SceneObject parent, HalloweenManager manager, PopupHalloween popup, HalloweenTrade trade)
    {
        var o = Ui.Panel("PrefabHalloweenReward " + trade.keywordItem, parent, 0, 0, Width, Height, UiKit.RowColour, 26, UiKit.PanelInset).gameObject;
        var row = new PrefabHalloweenReward { manager = manager, popup = popup, trade = trade, keywordItem = trade.keywordItem };
        row.BgItemImage = Ui.Panel("BgItemImage", o, -Width / 2f + 80, 0, 120, 120, trade.Frame ?? Rgba.White, 26);
        // A trade without a frame colour gets a white placeholder above, which is hidden here so
        // that only the item picture shows.
        row.BgItemImage.gameObject.SetActive(trade.Frame != null);
        row.ItemImage = Ui.Picture("ItemImage", o, trade.Image, -Width / 2f + 80, 0, 104, 104);
        row.TextItemInfo = Ui.Text("TextItemInfo", o, "", -60, -34, 440, 60, 38, UiKit.TextDark, TextAlign.Left);
        (row.PumpkinObject, row.TextPumpkin) = PriceGroup(o, "PumpkinObject", "UI/halloween_pumpkin", -225);
        (row.CandyObject, row.TextCandy) = PriceGroup(o, "CandyObject", "UI/halloween_candy", -75);
        (row.WitchHatObject, row.TextWitchHat) = PriceGroup(o, "WitchHatObject", "UI/halloween_witchHat", 75);
        row.ButtonTrade = Ui.Button("ButtonTrade", o, Width / 2f - 110, 0, 190, 96, UiKit.Green, "", owner: row, sprite: UiKit.ButtonGreen);
        row.TextTrade = Ui.Text("Text", row.ButtonTrade.gameObject, "", 0, -3, 170, 70, 36, Rgba.White, outline: 2.5f);
        o.AddComponent(row);
        return row;
    }

    /// <summary>
    /// Groups are 150 wide and placed 150 apart, at -225, -75 and 75, so they touch without
    /// overlapping. The positions are fixed, so a hidden group leaves its gap.
    /// </summary>
    private static (SceneObject group, Label text) PriceGroup(SceneObject row, string name, string icon, float x)
    {
        var g = Ui.Node(name, row, x, 34, 150, 54);
        Ui.Picture("Icon", g, icon, -50, 0, 50, 50);
        var text = Ui.Text("Text", g, "", 28, 0, 100, 46, 30, UiKit.TextDark, TextAlign.Left);
        return (g, text);
    }

    /// <summary>Fills the row from the counts held and the trade's current price.</summary>
    public void ctr(Engine engine)
    {
        (pricePumpkin, priceCandy, priceWitchHat) = manager.Price(trade);
        TextItemInfo.text = LanguageManager.GetStringUI(keywordItem);
        TextTrade.text = LanguageManager.GetStringUI("TRADE");
        Fill(PumpkinObject, TextPumpkin, HalloweenManager.getPumpkin(), pricePumpkin);
        Fill(CandyObject, TextCandy, HalloweenManager.getCandy(), priceCandy);
        Fill(WitchHatObject, TextWitchHat, HalloweenManager.getWitchHat(), priceWitchHat);
        bool closed = manager.IsClosed(trade);
        // Closed and unaffordable trades both get a grey, inactive button, but only a closed one
        // also fades the whole row to 0.6 and moves it down the list.
        bool open = !closed && manager.CanTrade(trade);
        ButtonTrade.buttonActive = open;
        ButtonTrade.gameObject.color = open ? Rgba.White : InactiveColour;
        TextTrade.color = open ? Rgba.White : InactiveColour;
        gameObject.alpha = closed ? 0.6f : 1f;
        // a trade made for good goes to the end of the list
        if (closed) gameObject.SetAsLastSibling();
    }

    /// <summary>
    /// Writes held over price and turns it red when too little is held: 3 held at a price of 5
    /// gives a red "3/5", and 5 held gives a dark "5/5". A price of zero hides the group, so a
    /// trade shows only the currencies it costs.
    /// </summary>
    private static void Fill(SceneObject group, Label text, int held, int price)
    {
        group.SetActive(price > 0);
        text.text = held.ToString(CultureInfo.InvariantCulture) + "/" + price.ToString(CultureInfo.InvariantCulture);
        text.color = held >= price ? UiKit.TextDark : UiKit.Red;
    }

    public override void ButtonClick(string what)
    {
        if (what != "ButtonTrade") return;
        var lines = manager.Trade(trade);
        if (lines == null)
        {
            // A null result means no trade was made, so the row is read again in case its prices
            // or button state are out of date.
            ctr(manager.engine);
            return;
        }
        SoundManager.playAudio("buy_halloween");
        popup.TradeMade(this, lines);
    }
}
