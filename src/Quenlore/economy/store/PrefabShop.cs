/*
 * Builds and runs one sale row of the store for the StoreRow it is given. Build lays out pictures,
 * labels and buttons with most texts still empty, so Ctr has to run before the row can be read;
 * Ctr fills it from the player record and ends in RefreshPrice, which can also run alone to
 * restyle the buy button. A press arrives in ButtonClick, which leaves the sale to
 * StoreManager.Buy, then shows the result and has StoreTab refresh its rows. Locks and ownership
 * are asked of StoreManager each time and never kept here.
 */
using System.Globalization;

namespace Quenlore.Economy;

/// <summary>
/// One row of the diamond or costume sub-tab: its picture, title, stage requirement and price, a buy button and, on
/// costume rows, the change button once the costume is owned. The rules live in <see cref="StoreManager"/>.
/// </summary>
public sealed class PrefabShop : ClickableGenericButton
{
    /// <summary>
    /// Children are placed by their centre from the row's centre, so 1030 spans -515 to 515, and
    /// the buy button at 370, 250 wide, reaches from 245 to 495.
    /// </summary>
    public const float Width = 1030f;
    public const float Height = 150f;

    public Engine engine = null!;
    public StoreManager manager = null!;
    public StoreRow row = null!;
    /// <summary>
    /// Copies made once in Build. Texts and the price check read these copies, while IsLocked,
    /// IsOwned and Buy go by the row itself, so a later change to one side alone would make the row
    /// show terms it does not apply.
    /// </summary>
    public string desc = "";
    public int price;
    public int levelReq;
    public Label TextTitle = null!;
    public Label TextHarga = null!;
    public Label TextLevelReq = null!;
    public SceneObject ButtonBuy = null!;
    public GenericButtonBehaviour butt = null!;
    /// <summary>
    /// Stays null except on costume rows, so code outside Build must allow for its absence.
    /// </summary>
    public SceneObject? ButtonCostumeChange;
    public SceneObject OwnedMark = null!;

    private PlayerDatabase pdb => engine.pdb;

    /// <summary>Builds a row under <paramref name="parent"/> (a list that lays its rows out).</summary>
    public static PrefabShop Build(SceneObject parent, Engine engine, StoreManager manager, StoreRow row)
    {
        var o = Ui.Panel("PrefabShop " + row.desc, parent, 0, 0, Width, Height, UiKit.RowColour, 26, UiKit.PanelInset).gameObject;
        var prefab = new PrefabShop { engine = engine, manager = manager, row = row, desc = row.desc, price = row.price, levelReq = row.levelReq };
        Ui.Panel("IconBacking", o, -430, 0, 128, 128, new Rgba(238, 222, 190), 30);
        Ui.Picture("Icon", o, row.icon, -430, 0, 120, 120);
        prefab.TextTitle = Ui.Text("TextTitle", o, "", -60, -16, 560, 96, 32, UiKit.TextDark, TextAlign.Left);
        prefab.TextLevelReq = Ui.Text("TextLevelReq", o, "", -60, 48, 560, 40, 28, UiKit.Red, TextAlign.Left);

        // The name is what ButtonClick compares with, so the two must change together; the same
        // holds for the change button below.
        var buy = Ui.Button("ButtonBuy", o, 370, 0, 250, 110, Rgba.White, owner: prefab, sprite: StoreTab.BuySprite);
        buy.clickOnMouseUp = true;
        buy.tooltipKey = "ButtonBuy Tooltip";
        var diamond = Ui.Picture("IconDiamond", buy.gameObject, UiKit.IconDiamond, -78, -4, 58, 58).gameObject;
        // a free row says so across the whole button
        diamond.SetActive(row.price > 0);
        // With a price, the label spans -49 to 101 (centre 26, width 150) and starts where the
        // diamond ends (-78 plus half of 58). Without one the diamond is hidden, and the label is
        // centred and 220 wide.
        prefab.TextHarga = row.price > 0
            ? Ui.Text("TextHarga", buy.gameObject, "", 26, -4, 150, 80, 40, Rgba.White, outline: 3)
            : Ui.Text("TextHarga", buy.gameObject, "", 0, -4, 220, 80, 40, Rgba.White, outline: 3);
        prefab.ButtonBuy = buy.gameObject;
        prefab.butt = buy;

        // Takes the same place and size as the buy button and the change button, so no two of them
        // may be active together; Ctr sees to that.
        prefab.OwnedMark = Ui.Node("OwnedMark", o, 370, 0, 250, 110);
        Ui.Picture("Check", prefab.OwnedMark, "UI/icon_check", -80, 0, 64, 64);
        Ui.Text("Text", prefab.OwnedMark, LanguageManager.GetStringUI("OWNED"), 30, 0, 170, 80, 34, UiKit.Green, outline: 0).gameObject
            .AddComponent(new LocalisedText("OWNED"));
        prefab.OwnedMark.SetActive(false);

        if (row.kind == StoreRowKind.Costume)
        {
            var change = Ui.Button("ButtonCostumeChange", o, 370, 0, 250, 110, UiKit.Blue, "", owner: prefab, sprite: UiKit.ButtonBlue);
            change.clickOnMouseUp = true;
            Ui.Text("Text", change.gameObject, LanguageManager.GetStringUI("WEAR"), 0, -4, 230, 90, 36, Rgba.White, outline: 3).gameObject
                .AddComponent(new LocalisedText("WEAR"));
            prefab.ButtonCostumeChange = change.gameObject;
            change.gameObject.SetActive(false);
        }
        o.AddComponent(prefab);
        return prefab;
    }

    /// <summary>Sets the row up from the record: texts, owned state and the buy button's look. Always ready.</summary>
    public bool Ctr()
    {
        // The gold amount depends on the player's record, so this title goes stale until Ctr runs
        // again; the other titles are plain lookups of the key.
        TextTitle.text = row.kind == StoreRowKind.LotsGold
            ? Placeholders.Text(desc, StoreManager.LotsGoldAmount(pdb).print())
            : LanguageManager.GetStringUI(desc);
        TextHarga.text = price == 0 ? LanguageManager.GetStringUI("FREE") : price.ToString(CultureInfo.InvariantCulture);
        bool locked = StoreManager.IsLocked(pdb, row);
        // Line breaks become spaces because the label is only 40 high. The number is appended with
        // no separator, so any gap before it must come from the text itself.
        TextLevelReq.text = locked ? LanguageManager.GetStringUI("LockedInfo").Replace("\n", " ") + levelReq.ToString(CultureInfo.InvariantCulture) : "";
        TextLevelReq.gameObject.SetActive(locked);

        // An owned row loses its buy button and gets one thing in its place: the change button for
        // a costume, the owned mark for the other kinds.
        bool owned = StoreManager.IsOwned(pdb, row);
        ButtonBuy.SetActive(!owned);
        if (row.kind == StoreRowKind.Costume)
        {
            ButtonCostumeChange?.SetActive(owned);
            OwnedMark.SetActive(false);
        }
        else
        {
            OwnedMark.SetActive(owned);
            // a bought doubling sinks to the end of its list
            if (owned && row.kind == StoreRowKind.Multiplier) gameObject.SetAsLastSibling();
        }
        RefreshPrice();
        return true;
    }

    /// <summary>The buy button's affordable look; a locked row looks unaffordable too, and still says why when pressed.</summary>
    public void RefreshPrice()
    {
        StoreTab.ShopCheckButton(butt, price, pdb);
        // Comes after the price check so that the lock has the last word on the sprite, even when
        // the player could pay.
        if (StoreManager.IsLocked(pdb, row) && ButtonBuy.GetComponent<Image>() is { } look) look.sprite = StoreTab.DisabledSprite;
        // a disabled look must still answer a press with its reason
        butt.buttonActive = true;
    }

    public override void ButtonClick(string what)
    {
        // Tested before the button's name, so neither buying nor changing a costume gets past a
        // locked row.
        if (StoreManager.IsLocked(pdb, row))
        {
            PopupFeatureLocked.sharedPopupFeatureLocked?.ShowPopup(levelReq);
            return;
        }
        // Wearing an owned costume does not go through Buy, so it returns before the purchase
        // code.
        if (what == "ButtonCostumeChange")
        {
            StoreCostumes.Change(engine, row.costume);
            SoundManager.playAudio("sfxClick_2");
            StoreTab.shared?.RefreshRows();
            return;
        }
        if (what != "ButtonBuy") return;
        var at = EffectSpace.WorldPositionOf(ButtonBuy);
        var purchase = manager.Buy(row, at);
        // Failed results return from inside the switch; whatever is not named here goes on as a
        // completed sale, with its sound, its announcement and a refresh. A new failure result
        // therefore needs its own case.
        switch (purchase.result)
        {
            case StoreBuyResult.NotEnoughDiamonds:
                engine.numberManager2?.ShowFloatingText(LanguageManager.GetStringUI("Not enough diamonds"), at);
                SoundManager.playAudio("sfxCancel");
                return;
            // Ends silently, unlike a shortage of diamonds, which is explained at the button.
            case StoreBuyResult.AlreadyOwned or StoreBuyResult.Locked:
                return;
        }
        SoundManager.playAudio("sfx_coins_2");
        ShowWhatWasBought(purchase, at);
        StoreTab.shared?.RefreshRows();
    }

    private void ShowWhatWasBought(StorePurchase purchase, System.Numerics.Vector2 at)
    {
        // Kinds with no case, such as LotsGold, get no announcement from here beyond the sound
        // already played.
        switch (row.kind)
        {
            case StoreRowKind.Multiplier:
                string text = LanguageManager.GetStringUI(row.info.text);
                // Both figures come from the purchase result, not from the record. The text is
                // looked up and filled before the popup gets it, hence the raw-content call.
                text = Placeholders.Fill(Placeholders.Fill(text, Placeholders.Before, purchase.before), Placeholders.After, purchase.after);
                PopupInfoText.sharedPopupInfoText?.ShowPopupRawContent(row.info.image, row.info.title, text);
                break;
            case StoreRowKind.Costume:
                // Does nothing when no wardrobe opener has been set.
                StoreCostumes.OpenWardrobe?.Invoke();
                break;
            case StoreRowKind.MedalPack:
                engine.numberManager2?.ShowNumberIcon("UI/ui_emptymedal", "+" + row.loots.ToString(CultureInfo.InvariantCulture), at);
                break;
            case StoreRowKind.RefineStone:
                engine.numberManager2?.ShowNumberIcon("UI/ui_refinestone", "+1", at);
                // The floating "+1" appears for each stone bought, the explaining popup only when
                // the purchase reports the first one.
                if (purchase.firstRefineStone)
                    PopupInfoText.sharedPopupInfoText?.ShowPopup(Equipment.RefineStoneSprite, "Refine Stone", "Refine Stone Desc");
                break;
        }
    }
}
