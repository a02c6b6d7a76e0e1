using System.Globalization;
using System.Numerics;

namespace Quenlore.Equipments;

/// <summary>
/// The piece worn in one slot: its name, level and bonuses with the weapon-set line, and the ways to change it —
/// swap it for another from the inventory, re-roll its affixes, or refine it (the refine pane, in the other part of
/// this class). An empty slot shows only the change button, highlighted.
/// </summary>
public sealed partial class PopupEquipmentInfo : PopupBase
{
    public static readonly Rgba LevelNormal = new(64, 41, 10), LevelPreview = new(8, 131, 26);
    public static readonly Rgba StatusNormal = Rgba.White, StatusPreview = new(51, 255, 77);

    public static PopupEquipmentInfo? sharedPopupEquipmentInfo { get => GameServices.Current.Get<PopupEquipmentInfo>(); set => GameServices.Current.Set(value); }
    private const float ChangeButtonX = -300f;

    public Equipment? thisEquipment;
    public SceneObject HolderEquipment = null!, HolderButtons = null!, BgNormal = null!, BgRefine = null!, HolderRefine = null!;
    public SceneObject ButtonRefine = null!, ButtonReroll = null!, ButtonChange = null!, ParticleChange = null!, btnClose = null!;
    public SceneObject HolderSelectRefineStone = null!;
    public Label TextTitle = null!, TextNama = null!, TextLevel = null!, TextStatus = null!, TextRefine = null!, TextReroll = null!, TextChange = null!;
    public Label TextTitleRefine = null!, TextStartRefine = null!, TextCancel = null!;
    public readonly Label[] SelectLabels = new Label[3];
    public Image BgItem = null!, ImageItem = null!;
    public VirtualGrid ContentRefine = null!;

    /// <summary>True while the refine pane shows.</summary>
    public bool refineMode;

    private EquipmentManager manager => EquipmentManager.sharedEquipmentManager!;

    public override void Awake() => sharedPopupEquipmentInfo = this;

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupEquipmentInfo == this) sharedPopupEquipmentInfo = null;
    }

    /// <summary>Opens on the piece <paramref name="what"/> (none for an empty slot).</summary>
    public void ShowPopup(Equipment? what)
    {
        thisEquipment = what;
        if (!isShown) base.ShowPopup();
        else RefreshPopup();
        GoogleManager.sharedGoogleManager.ShowBannerAds();
    }

    public override void ShowPopup() => ShowPopup(thisEquipment);

    public override void HidePopup()
    {
        // chosen materials never outlive the popup, whichever way it closes
        LeaveRefineMode();
        base.HidePopup();
        GoogleManager.sharedGoogleManager.HideBannerAds();
    }

    public override void RefreshPopup()
    {
        LeaveRefineMode();
        TextTitle.text = LanguageManager.GetStringUI("EQUIPMENT");
        TextRefine.text = LanguageManager.GetStringUI("REFINE");
        TextChange.text = LanguageManager.GetStringUI("CHANGE");
        TextReroll.text = LanguageManager.GetStringUI("RE-ROLL");
        bool filled = thisEquipment != null && !string.IsNullOrEmpty(thisEquipment.nama);
        foreach (var o in new[] { TextNama.gameObject, BgItem.gameObject, TextLevel.gameObject, BgNormal, ButtonRefine })
            o.SetActive(filled);
        // a re-roll that could change nothing (a Common piece) is not offered
        ButtonReroll.SetActive(filled && thisEquipment!.CanReroll);
        ParticleChange.SetActive(!filled);
        ButtonChange.localPosition = new Vector2(filled ? ChangeButtonX : 0f, 0f);
        ParticleChange.localPosition = ButtonChange.localPosition;
        if (!filled) return;
        SetPreviewColours(false);
        RefreshEquipmentInfo(false);
    }

    /// <summary>Name, picture, level and bonuses; <paramref name="useRefineExp"/> shows the refine preview.</summary>
    public void RefreshEquipmentInfo(bool useRefineExp)
    {
        if (thisEquipment == null || engine == null) return;
        var pdb = engine.pdb;
        var colour = thisEquipment.getRarityColor();
        TextNama.text = thisEquipment.GetName();
        TextNama.color = colour;
        BgItem.color = colour;
        ImageItem.sprite = thisEquipment.SpriteName;
        TextLevel.text = LanguageManager.GetStringUI("Level") + " " + thisEquipment.getLevel(useRefineExp).ToString(CultureInfo.InvariantCulture) + "\n"
            + LanguageManager.GetStringUI("Exp") + ": " + ((int)thisEquipment.getExp(useRefineExp)).ToString("N0", CultureInfo.InvariantCulture)
            + "/" + ((int)Equipment.MaxExpPerLevel).ToString(CultureInfo.InvariantCulture);
        TextStatus.text = thisEquipment.getInfoString(useRefineExp, pdb.skillEnhancedWeaponsNumber) + thisEquipment.SetLine(pdb);
    }

    private void SetPreviewColours(bool preview)
    {
        TextLevel.color = preview ? LevelPreview : LevelNormal;
        TextStatus.color = preview ? StatusPreview : StatusNormal;
    }

    /// <summary>The inventory closed: the change button glows again if the slot is still empty.</summary>
    public void ShowParticleChange()
    {
        if (isShown && (thisEquipment == null || string.IsNullOrEmpty(thisEquipment.nama))) ParticleChange.SetActive(true);
    }

    /// <summary>Wears <paramref name="piece"/> in this popup's slot, then shows it here.</summary>
    public void EquipFromInventory(Equipment piece)
    {
        if (engine == null || !manager.Equip(manager.equipmentChangeIndex, piece)) return;
        PopupEquipmentInventory.sharedPopupEquipmentInventory?.HidePopup();
        ShowPopup(piece);
        EquipmentTab.sharedEquipmentTab?.RefreshTabEquipment();
        EquipmentTab.sharedEquipmentTab?.ShowNotice(LanguageManager.GetStringUI("ATK") + " : " + engine.pdb.getPlayerDamage().print());
        engine.RefreshAllMedalPrefab();
        SoundManager.playAudio("sfxEquip");
    }

    public override void ButtonClick(string what)
    {
        switch (what)
        {
            case "ButtonClose":
                HidePopup();
                SoundManager.playAudio("sfxCancel");
                return;
            case "ButtonChange":
                PopupEquipmentInventory.sharedPopupEquipmentInventory?.ShowPopup();
                ParticleChange.SetActive(false);
                SoundManager.playAudio("sfxClick");
                return;
            case "ButtonRefine":
                ShowRefineMenu();
                SoundManager.playAudio("sfxClick");
                return;
            case "ButtonReroll":
                if (thisEquipment != null && thisEquipment.CanReroll) PopupRerollEquipment.sharedPopupRerollEquipment?.ShowPopup(thisEquipment);
                SoundManager.playAudio("sfxClick");
                return;
        }
        RefineButtonClick(what);
    }
}
