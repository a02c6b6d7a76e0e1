using System.Globalization;

namespace Quenlore.Medals;

/// <summary>
/// The small shop of medal loot packs, opened from the medal screens: each pack adds loots for diamonds, next to
/// the player's diamond balance.
/// </summary>
public sealed class PopupRollMoreMedals : PopupBase
{
    /// <summary>
    /// The loot packs in the order they are shown: the offer key (also the text key of the title), the loots a
    /// purchase adds, its price in diamonds and its picture, as the store's catalogue sells them.
    /// </summary>
    public static readonly (string desc, int loots, int price, string icon)[] Packs =
        StoreCatalogue.MedalPacks.Select(p => (p.desc, p.loots, p.price, p.icon)).ToArray();

    private const float RowHeight = 200f;
    private const float RowSpacing = 24f;

    public Label TextTitle = null!;
    public Label diamondBalance = null!;

    /// <summary>The pack rows, in <see cref="Packs"/> order: the buy button of each carries its pack's key as its name.</summary>
    public readonly List<((string desc, int loots, int price, string icon) pack, GenericButtonBehaviour buy, Label title, Label price)> shopRows = new();

    public PlayerDatabase pdb = null!;

    private int shownDiamonds = int.MinValue;

    private Engine game => engine!;

    public static PopupRollMoreMedals Build(SceneObject canvas, Engine engine)
    {
        float rowsHeight = Packs.Length * RowHeight + (Packs.Length - 1) * RowSpacing;
        var panel = Ui.Panel("PopupRollMoreMedals", canvas, 0, 0, 920, rowsHeight + 520, UiKit.PanelColour, 40, UiKit.Panel).gameObject;
        panel.raycastTarget = true;
        var popup = new PopupRollMoreMedals { engine = engine };
        float top = -panel.size.Y / 2f;
        var ribbon = Ui.Panel("Ribbon", panel, 0, top + 12, 720, 156, UiKit.Red, 30, UiKit.Ribbon).gameObject;
        popup.TextTitle = Ui.Text("TextTitle", ribbon, "", 0, -14, 540, 90, 50, Rgba.White, outline: 4);

        var balance = Ui.Panel("DiamondBalance", panel, 0, top + 160, 380, 84, new Rgba(30, 20, 40, 200), 42).gameObject;
        Ui.Picture("IconDiamond", balance, UiKit.IconDiamond, -150, 0, 78, 78);
        popup.diamondBalance = Ui.Text("diamondBalance", balance, "0", 25, 0, 270, 76, 50, UiKit.Diamond, outline: 3);

        float y = top + 260 + RowHeight / 2f;
        foreach (var pack in Packs)
        {
            var row = Ui.Panel("PrefabShop " + pack.desc, panel, 0, y, 820, RowHeight, UiKit.RowColour, 28, UiKit.PanelInset).gameObject;
            Ui.Picture("Icon", row, pack.icon, -300, 0, 170, 170);
            var title = Ui.Text("TextTitle", row, "", -40, -30, 340, 120, 36, UiKit.TextDark, TextAlign.Left);
            Ui.Text("TextLoots", row, "+" + pack.loots.ToString(CultureInfo.InvariantCulture), -40, 58, 340, 56, 40, UiKit.Orange, TextAlign.Left, outline: 2);
            var buy = Ui.Button(pack.desc, row, 270, 0, 230, 120, UiKit.Green, "", owner: popup, sprite: UiKit.ButtonGreen);
            buy.clickOnMouseUp = true;
            Ui.Picture("IconDiamond", buy.gameObject, UiKit.IconDiamond, -70, -4, 60, 60);
            var price = Ui.Text("TextHarga", buy.gameObject, pack.price.ToString(CultureInfo.InvariantCulture), 28, -4, 140, 80, 42, Rgba.White, outline: 3);
            popup.shopRows.Add((pack, buy, title, price));
            y += RowHeight + RowSpacing;
        }

        var close = Ui.Button("ButtonClose", panel, 0, panel.size.Y / 2f - 100, 440, 120, UiKit.Blue, "", owner: popup, sprite: UiKit.ButtonBlue);
        Ui.Text("Text", close.gameObject, LanguageManager.GetStringUI("CLOSE"), 0, -4, 400, 100, 44, Rgba.White, outline: 3);

        panel.AddComponent(popup);
        panel.SetActive(false);
        return popup;
    }

    public override void Start() => pdb = BossManager.sharedBossManager?.playerDatabase ?? game.pdb;

    /// <summary>Fills the rows' titles and the balance; opening calls it.</summary>
    public override void RefreshPopup()
    {
        pdb = game.pdb;
        foreach (var (pack, _, title, _) in shopRows) title.text = LanguageManager.GetStringUI(pack.desc);
        TextTitle.text = LanguageManager.GetStringUI("GET MORE MEDALS");
        shownDiamonds = int.MinValue;
        RefreshDiamond();
    }

    public override void Update(float deltaTime) => RefreshDiamond();

    public void RefreshDiamond()
    {
        if (pdb == null || shownDiamonds == pdb.playerDiamond) return;
        shownDiamonds = pdb.playerDiamond;
        diamondBalance.text = shownDiamonds.ToString(CultureInfo.InvariantCulture);
        // a pack the player cannot pay for looks greyed, and still says why when pressed
        foreach (var (pack, buy, _, _) in shopRows)
            if (buy.gameObject.GetComponent<Image>() is { } look)
                look.sprite = shownDiamonds >= pack.price ? UiKit.ButtonGreen : UiKit.Disabled(UiKit.ButtonGreen);
    }

    public override void ButtonClick(string what)
    {
        if (what == "ButtonClose")
        {
            SoundManager.playAudio(SoundNames.sfxCancel);
            HidePopup();
            return;
        }
        foreach (var (pack, buy, _, _) in shopRows)
            if (pack.desc == what) Buy(pack, buy.gameObject);
    }

    /// <summary>Buys a pack: the loots are added and the diamonds taken, or the player is told there are too few.</summary>
    public bool Buy((string desc, int loots, int price, string icon) pack, SceneObject at)
    {
        var where = EffectSpace.WorldPositionOf(at);
        if (pdb.playerDiamond < pack.price)
        {
            game.numberManager2?.ShowFloatingText(LanguageManager.GetStringUI("Not enough diamonds"), where);
            SoundManager.playAudio(SoundNames.sfxCancel);
            return false;
        }
        pdb.playerMedalLoot += pack.loots;
        game.AddDiamond(-pack.price);
        game.RefreshButtonTopLeft();
        SoundManager.playAudio(SoundNames.sfx_coins_2);
        game.numberManager2?.ShowNumberIcon("UI/ui_emptymedal", "+" + pack.loots.ToString(CultureInfo.InvariantCulture), where);
        BossManager.SaveGame();
        RefreshDiamond();
        return true;
    }
}
