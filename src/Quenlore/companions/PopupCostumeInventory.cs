/*
 * Lists the player's costumes and lets one be worn, with one class for the popup and one for its
 * tiles. RefreshPopup rebuilds Entries from the record and then sets the grid's count; the grid
 * fills tile i by passing Entries[i] to the tile's ctr. A press on a tile's button goes through
 * the shared popup to Wear, which hands the costume to CostumeManager and closes the popup. Which
 * costumes are owned and worn is kept in the record, so Entries is only a view of it and is
 * replaced at each refresh.
 */
using System.Globalization;
using System.Numerics;

namespace Quenlore.Companions;

/// <summary>
/// The wardrobe: how many costumes are owned and the attack they add, then one tile per costume, newest first, the
/// worn one marked "ACTIVE". The always-available Blue Jacket waits at the end until taken. Wearing one changes the
/// heroine at once.
/// The tree is built by <see cref="PopupCostumeInventoryView"/>.
/// </summary>
public sealed class PopupCostumeInventory : PopupBase
{
    public const int AttackPercentPerCostume = 10;

    public static PopupCostumeInventory? sharedPopupCostumeInventory { get => GameServices.Current.Get<PopupCostumeInventory>(); set => GameServices.Current.Set(value); }

    public Label TextTitle = null!, TextCostumeOwned = null!, TextCostumeATK = null!;
    public VirtualGrid InventoryContent = null!;

    /// <summary>The tiles' costumes in order; an entry not in the collection is one to take.</summary>
    public readonly List<Costume> Entries = new();

    public override void Awake() => sharedPopupCostumeInventory = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        // Cleared only while it still points here, so destroying an old popup does not drop a
        // newer one that has registered since.
        if (sharedPopupCostumeInventory == this) sharedPopupCostumeInventory = null;
    }

    protected override bool ShowsBannerAd => true;

    /// <summary>The attack percent the collection adds: 10 for each costume beyond the first.</summary>
    public static int AttackBonusPercent(int owned) => Math.Max(0, owned - 1) * AttackPercentPerCostume;

    public override void RefreshPopup()
    {
        var pdb = engine!.pdb;
        pdb.getPlayerCostume();
        int n = pdb.ArrayCostume.Count;
        TextTitle.text = LanguageManager.GetStringUI("CHANGE COSTUME");
        TextCostumeOwned.text = LanguageManager.GetStringUI("Costumes Owned") + " : " + n.ToString(CultureInfo.InvariantCulture);
        TextCostumeATK.text = LanguageManager.GetStringUI("ATK Bonus") + " +" + AttackBonusPercent(n).ToString(CultureInfo.InvariantCulture) + "%";
        Entries.Clear();
        // Walks the list from its end, so a record of A, B, C is shown as C, B, A. Null entries
        // get no tile, which keeps Entries free of nulls.
        for (int i = n - 1; i >= 0; i--)
            if (pdb.ArrayCostume[i] != null) Entries.Add(pdb.ArrayCostume[i]);
        // The object added here is new and not part of the record; Wear relies on that to tell an
        // offered costume from an owned one. With no costume manager the offer is left out.
        if (CostumeManager.sharedCostumeManager is { } wardrobe && !wardrobe.Owns(enumCostumeName.BlueJacket))
            Entries.Add(new Costume(enumCostumeName.BlueJacket));
        // Must follow the filling of Entries, since the grid's tiles read it by index.
        InventoryContent.SetCount(Entries.Count);
    }

    public override void ButtonClick(string what)
    {
        if (what != "ButtonClose") return;
        HidePopup();
        SoundManager.playAudio("sfxCancel");
    }

    /// <summary>Wears <paramref name="costume"/> (taking it first when it is the wardrobe's free one) and closes.</summary>
    public void Wear(Costume costume)
    {
        // Without an engine or a costume manager nothing changes and the popup stays open.
        if (engine == null || CostumeManager.sharedCostumeManager is not { } wardrobe) return;
        // The offered entry is only a placeholder, so the costume GrantCostume returns takes its
        // place and is the one worn.
        if (!engine.pdb.ArrayCostume.Contains(costume)) costume = wardrobe.GrantCostume(costume.CostumeName);
        wardrobe.Wear(costume);
        Equipments.EquipmentTab.sharedEquipmentTab?.RefreshTabEquipment();
        HidePopup();
        // The effect is attached to the heroine's object, so it is skipped when there is none.
        if (engine.Hero != null) ParticleManager.CreateAt("ParticleChangeCostume", engine.Hero.gameObject);
        SoundManager.playAudio("sfxEquip");
    }
}

/// <summary>One costume tile: picture, name, description, and "CHANGE" or "ACTIVE".</summary>
public sealed class PrefabCostumeInventory : ClickableGenericButton
{
    public Engine engine = null!;
    public Costume? thisCostume;
    public Label TextChange = null!, TextNama = null!, TextDesc = null!, TextActive = null!;
    public Image ImageItem = null!;
    public SceneObject ButtonChange = null!;

    /// <summary>
    /// Builds the tile with empty texts and no picture; ctr fills them in for a given costume.
    /// </summary>
    public static SceneObject Make(SceneObject parent, Engine engine)
    {
        var tile = Ui.Panel("PrefabCostumeInventory", parent, 0, 0, 870, 172, new Rgba(255, 251, 240), 24, UiKit.PanelInset).gameObject;
        var prefab = new PrefabCostumeInventory { engine = engine };
        Ui.Panel("Frame", tile, -340, 0, 150, 150, new Rgba(255, 214, 232), 24, Equipments.EquipmentTab.SlotBg);
        prefab.ImageItem = Ui.Picture("ImageItem", tile, null, -340, 0, 130, 130);
        prefab.TextNama = Ui.Text("TextNama", tile, "", -20, -45, 440, 56, 36, UiKit.TextDark, TextAlign.Left);
        prefab.TextDesc = Ui.Text("TextDesc", tile, "", -20, 25, 440, 90, 26, new Rgba(110, 84, 64), TextAlign.Left);
        // The name given here is the same string ButtonClick tests for; change both together.
        var change = Ui.Button("ButtonChange", tile, 315, 0, 200, 90, UiKit.Green, owner: prefab, sprite: UiKit.ButtonGreen);
        prefab.TextChange = Ui.Text("Text", change.gameObject, "", 0, -2, 180, 76, 32, Rgba.White, outline: 2.5f);
        prefab.ButtonChange = change.gameObject;
        // Occupies the same place as the button, at 315, 0; ctr shows just one of the two.
        prefab.TextActive = Ui.Text("TextActive", tile, "", 315, 0, 200, 80, 38, new Rgba(8, 131, 26), outline: 0);
        tile.AddComponent(prefab);
        return tile;
    }

    /// <summary>
    /// Can be called again on the same tile with another costume, so it sets each text, the picture
    /// and the visibility anew. A null costume hides the tile.
    /// </summary>
    public void ctr(Engine engine, Costume? whatCostume)
    {
        this.engine = engine;
        thisCostume = whatCostume;
        if (whatCostume == null)
        {
            gameObject.SetActive(false);
            return;
        }
        // Undoes the hiding that an earlier call with null may have left.
        gameObject.SetActive(true);
        gameObject.localScale = Vector2.One;
        TextChange.text = LanguageManager.GetStringUI("CHANGE");
        TextNama.text = LanguageManager.GetStringUI(whatCostume.nama);
        TextDesc.text = LanguageManager.GetStringUI(whatCostume.desc);
        ImageItem.sprite = whatCostume.SpriteName;
        // Compares the object, not the costume's name. The offered jacket is a fresh object, so it
        // counts as not worn and keeps its button.
        bool worn = ReferenceEquals(engine.pdb.playerCostume, whatCostume);
        ButtonChange.SetActive(!worn);
        TextActive.gameObject.SetActive(worn);
        TextActive.text = LanguageManager.GetStringUI("ACTIVE");
    }

    public override void ButtonClick(string what)
    {
        // The tile changes nothing itself: the popup decides whether the costume must be granted
        // first. With no popup registered the press has no effect.
        if (what == "ButtonChange" && thisCostume != null) PopupCostumeInventory.sharedPopupCostumeInventory?.Wear(thisCostume);
    }
}
