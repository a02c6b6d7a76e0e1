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

    internal const float RowHeight = 200f;
    internal const float RowSpacing = 24f;

    public Label TextTitle = null!;
    public Label diamondBalance = null!;

    /// <summary>The pack rows, in <see cref="Packs"/> order: the buy button of each carries its pack's key as its name.</summary>
    public readonly List<((string desc, int loots, int price, string icon) pack, GenericButtonBehaviour buy, Label title, Label price)> shopRows = new();

    public PlayerDatabase pdb = null!;

    private int shownDiamonds = int.MinValue;

    private Engine game => engine!;

    public static PopupRollMoreMedals Build(SceneObject canvas, Engine engine) => PopupRollMoreMedalsView.Build(canvas, engine);

    /// <summary>The run's loot shop, opened from the team screen.</summary>
    public static PopupRollMoreMedals? sharedPopupRollMoreMedals { get => GameServices.Current.Get<PopupRollMoreMedals>(); set => GameServices.Current.Set(value); }

    public override void Awake() => sharedPopupRollMoreMedals = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupRollMoreMedals == this) sharedPopupRollMoreMedals = null;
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
