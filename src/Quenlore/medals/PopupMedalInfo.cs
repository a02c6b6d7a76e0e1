using System.Numerics;

namespace Quenlore.Medals;

/// <summary>
/// The info screen of one medal. The status tab shows level, attack and copies with their multipliers and the
/// medal's set; the skill tab shows the four skills and spends the medal's skill points on them; with items in the
/// inventory, a strip below lets the player use one on the medal. A medal the player does not own (opened from the
/// set panel) is shown view-only. The tree is built by <see cref="PopupMedalInfoView"/>; the panes' redraws live
/// in the partial files beside this one (status, skills, items).
/// </summary>
public sealed partial class PopupMedalInfo : PopupBase
{
    public const int StatusTab = 0;
    public const int SkillTab = 1;
    public const float InventoryLift = 70f;
    public const float QuietItemSeconds = 1f;
    public const float MarkerFadeSeconds = 0.2f;

    // where the skill upgrade's sparkle plays, in battle units
    private static readonly Vector2 skillUpgradeEffectAt = new(0f, -0.4f);

    private static readonly Rgba captionEnabled = new(64, 41, 10);
    private static readonly Rgba captionDisabled = new(80, 80, 80);
    public const string UpgradeSprite = "UI/button_fight_boss";
    public const string UpgradeDisabledSprite = "UI/button_fight_boss_disabled";

    /// <summary>The medal info screen of the running scene.</summary>
    public static PopupMedalInfo? sharedPopupMedalInfo { get => GameServices.Current.Get<PopupMedalInfo>(); private set => GameServices.Current.Set(value); }

    public Medal ActiveMedal = null!;
    public int ActiveTab = SkillTab;
    public bool canClick;
    public bool thereAnotherPopup;
    public readonly List<PrefabItem> arrayPrefabItem = new();
    public PrefabItem? selectedPrefabItem;
    public float lastItemUsed = float.NegativeInfinity;

    public BaseStatData LevelStatData = new(), AtkStatData = new(), StackStatData = new();
    public Label txtSetName = null!, txtCurrentSetAtkBonus = null!, txtNextMedalAtkBonus = null!, TextMedalSet = null!;
    public readonly List<PrefabSetMedal> arrPrefabSetMedal = new();
    public SkillData mainSkillData = new(), subSkill1Data = new(), subSkill2Data = new(), subSkill3Data = new();

    public Label TextNama = null!, TextSkillPoint = null!, TextViewOnly = null!;
    public Image ImageIcon = null!;
    public GenericButtonBehaviour ToggleStatus = null!, ToggleSkill = null!;
    public SceneObject tabBGStatus = null!, tabBGSkill = null!, TabStatus = null!, TabSkill = null!;
    public SceneObject ImageActiveSkillSelected = null!, ImagePassiveSkillSelected = null!;
    public SceneObject[] skillIcons = Array.Empty<SceneObject>();
    public SceneObject HolderMedalInfo = null!, HolderInventory = null!, ContentScrollViewItems = null!;
    public Label TextItemDescription = null!;
    public GenericButtonBehaviour ButtonUse = null!;
    public Label TextUse = null!;
    public Func<SceneObject, PrefabItem> makeItemCell = null!;

    /// <summary>Whether the popup is showing (it leaves the popup stack the moment it starts to close).</summary>
    public bool IsShown => isShown;

    /// <summary>A medal the player does not own is only looked at: no points to spend, no items to use.</summary>
    public bool IsViewOnly => ActiveMedal == null || !pdb.ArrayMedal.Contains(ActiveMedal);

    private PlayerDatabase pdb => engine!.pdb;

    public override void Awake()
    {
        sharedPopupMedalInfo = this;
        closeOnBackdrop = true;
        gameObject.SetActive(false);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (sharedPopupMedalInfo == this) sharedPopupMedalInfo = null;
    }

    // ---- opening and closing ----------------------------------------------------------------------------------

    /// <summary>
    /// Opens on a medal. Opened again from its own set panel it only changes medal: it stays one entry on the popup
    /// stack, so closing it once always unlocks the screen behind.
    /// </summary>
    public void ShowPopup(Medal whatMedal)
    {
        ActiveMedal = whatMedal;
        if (isShown)
        {
            RefreshPopup();
            ImageIcon.gameObject.KillTweens();
            ImageIcon.gameObject.localScale = new Vector2(0.85f, 0.85f);
            ImageIcon.gameObject.ScaleTo(1f, OpenSeconds, Ease.OutBack);
            return;
        }
        thereAnotherPopup = engine!.TherePopup;
        base.ShowPopup();
    }

    public override void RefreshPopup()
    {
        if (ActiveMedal == null || engine == null) return;
        ImageIcon.sprite = ActiveMedal.imageName;
        TextNama.text = LanguageManager.GetStringUI(ActiveMedal.nama);
        RefreshSkillPointText();
        ToggleTab(ActiveTab);
        Ui.Caption(ToggleStatus)?.SetText(LanguageManager.GetStringUI("STATUS"));
        Ui.Caption(ToggleSkill)?.SetText(LanguageManager.GetStringUI("SKILL"));

        bool inventory = !IsViewOnly && pdb.ArrayItemMedal.Exists(i => i.quantity > 0);
        HolderMedalInfo.localPosition = new Vector2(0, inventory ? -InventoryLift : 0f);
        HolderInventory.SetActive(inventory);
        if (inventory) RefreshItemUI();
    }

    public override void HidePopup()
    {
        if (!isShown) return;
        base.HidePopup();
        thereAnotherPopup = false;
    }

    public override void Update(float deltaTime)
    {
        if (Input.pointerUp) canClick = false;
    }

    private void RefreshSkillPointText()
    {
        TextSkillPoint.text = MedalInfoText.SkillPoints(ActiveMedal);
        TextSkillPoint.gameObject.SetActive(!IsViewOnly);
        TextViewOnly.gameObject.SetActive(IsViewOnly);
        TextViewOnly.text = LanguageManager.GetStringUI("NotOwned");
    }

    // ---- buttons ----------------------------------------------------------------------------------------------

    public override void ButtonClick(string what)
    {
        switch (what)
        {
            case "ButtonClose":
                HidePopup();
                SoundManager.playAudio(SoundNames.sfxPop);
                break;
            case "ImageActiveSkill": SelectWithSound(0); break;
            case "SkillPassive_1": SelectWithSound(1); break;
            case "SkillPassive_2": SelectWithSound(2); break;
            case "SkillPassive_3": SelectWithSound(3); break;
            case "ToggleStatus":
                ToggleTab(StatusTab);
                SoundManager.playAudio(SoundNames.sfxClick);
                break;
            case "ToggleSkill":
                ToggleTab(SkillTab);
                SoundManager.playAudio(SoundNames.sfxClick);
                break;
            case "ButtonUpgrade": UpgradeSlot(ActiveMedal.popupSkillSelected); break;
            case "ButtonMUpgrade": UpgradeSlot(0); break;
            case "ButtonS1Upgrade": UpgradeSlot(1); break;
            case "ButtonS2Upgrade": UpgradeSlot(2); break;
            case "ButtonS3Upgrade": UpgradeSlot(3); break;
            case "TextStackBonus":
                PopupInfoText.sharedPopupInfoText?.ShowPopup("ATKBonuses", "helpATKBonuses");
                SoundManager.playAudio(SoundNames.sfxClick);
                break;
            case "ButtonUse": UseSelectedItem(); break;
        }
    }

    private void SelectWithSound(int slot)
    {
        SelectSkill(slot);
        SoundManager.playAudio(SoundNames.sfxSelect);
    }

    private void UpgradeSlot(int slot)
    {
        if (ActiveMedal.medalSkill[slot] is { } skill) CheckUpgradeSkill(skill);
    }

    // ---- tabs -------------------------------------------------------------------------------------------------

    public void ToggleTab(int whatTab)
    {
        bool skill = whatTab == SkillTab;
        TabSkill.SetActive(skill);
        tabBGSkill.SetActive(skill);
        TabStatus.SetActive(!skill);
        tabBGStatus.SetActive(!skill);
        if (skill) RefreshTabSkill();
        else RefreshTabStatus();
        ActiveTab = skill ? SkillTab : StatusTab;
    }
}
