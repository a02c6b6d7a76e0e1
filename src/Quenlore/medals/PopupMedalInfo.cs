using System.Numerics;

namespace Quenlore.Medals;

/// <summary>
/// The info screen of one medal. The status tab shows level, attack and copies with their multipliers and the
/// medal's set; the skill tab shows the four skills and spends the medal's skill points on them; with items in the
/// inventory, a strip below lets the player use one on the medal. A medal the player does not own (opened from the
/// set panel) is shown view-only. The tree is built by <see cref="PopupMedalInfoView"/>.
/// </summary>
public sealed class PopupMedalInfo : PopupBase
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
    public static PopupMedalInfo? sharedPopupMedalInfo { get; private set; }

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

    public void RefreshTabStatus()
    {
        var medal = ActiveMedal;
        SetLine(LevelStatData, "Level", medal.getLevelDisplay().ToString(System.Globalization.CultureInfo.InvariantCulture),
            MedalInfoText.LevelBonus(medal.getLevelDisplay()));
        SetLine(AtkStatData, "ATK", medal.getAttack(pdb).print(), "");
        SetLine(StackStatData, "Stack", medal.stack.ToString(System.Globalization.CultureInfo.InvariantCulture), MedalInfoText.StackBonus(medal));
        Log.Debug("medal " + medal.nama + " stack = " + medal.stack);

        SetPanelText set = MedalInfoText.SetPanel(medal, pdb);
        txtSetName.text = set.SetName;
        TextMedalSet.text = set.Listing;
        txtCurrentSetAtkBonus.text = set.CurrentBonus;
        txtNextMedalAtkBonus.text = set.NextBonus;
        RefreshSetIcons(set);
    }

    private static void SetLine(BaseStatData line, string key, string number, string bonus)
    {
        line.baseStatInfo.text = LanguageManager.GetStringUI(key) + " :";
        line.baseStatNum.text = number;
        line.baseStatBonus.text = bonus;
    }

    // owned members first, then the missing ones greyed, each in the set's own order
    private void RefreshSetIcons(SetPanelText set)
    {
        foreach (var icon in arrPrefabSetMedal) icon.gameObject.SetActive(false);
        int next = 0;
        foreach (string name in set.Members)
        {
            if (next >= arrPrefabSetMedal.Count) break;
            if (pdb.getMedalByName(name) is { } owned) arrPrefabSetMedal[next++].ctr(this, owned);
        }
        foreach (string name in set.Members)
        {
            if (next >= arrPrefabSetMedal.Count) break;
            if (pdb.getMedalByName(name) == null) arrPrefabSetMedal[next++].ctrNotOwned(this, CatalogueMedal(name));
        }
    }

    /// <summary>A fresh medal of the kind with that name, for showing one the player does not own.</summary>
    public static Medal? CatalogueMedal(string nama) => MedalCatalogue.TryFindByName(nama, out MedalKind kind) ? new Medal(kind) : null;

    public void RefreshTabSkill()
    {
        RefreshSkillPointText();
        LoadAllSkillData();
        SelectSkill(ActiveMedal.popupSkillSelected);
    }

    public void LoadAllSkillData()
    {
        SkillData[] rows = { mainSkillData, subSkill1Data, subSkill2Data, subSkill3Data };
        for (int slot = 0; slot < rows.Length; slot++)
        {
            if (ActiveMedal.medalSkill[slot] is { } skill) UpdateSkillData(rows[slot], skill);
        }
    }

    private void UpdateSkillData(SkillData row, Skill skill)
    {
        row.skillName.text = MedalInfoText.SkillTitle(skill);
        row.skillInfo.text = MedalInfoText.GetSkillInfo(skill);
        row.skillCooldown.text = MedalInfoText.GetSkillCooldown(skill, ActiveMedal, pdb);
        row.skillLearnedStatus.text = MedalInfoText.GetLearnedStatus(skill);
        row.skillIcon.sprite = skill.DisplayIcon;
        SetUpgradeButton(row.buttonUpgrade, row.txtButtonUpgrade, skill);
    }

    private void SetUpgradeButton(GenericButtonBehaviour button, Label caption, Skill skill)
    {
        bool active = !IsViewOnly && MedalInfoText.CanUpgrade(skill, ActiveMedal);
        button.SetButtonState(active);
        if (button.gameObject.GetComponent<Image>() is { } image)
        {
            image.sprite = active ? UpgradeSprite : UpgradeDisabledSprite;
            image.color = MedalTabView.ArtTint(image.sprite, active ? UiKit.Gold : UiKit.Grey);
        }
        caption.color = active ? captionEnabled : captionDisabled;
        caption.text = MedalInfoText.UpgradeCaption(skill, ActiveMedal, pdb.optionMedalLevelup);
    }

    /// <summary>Marks skill slot <paramref name="n"/> as the selected one.</summary>
    public void SelectSkill(int n)
    {
        n = Math.Clamp(n, 0, skillIcons.Length - 1);
        ActiveMedal.popupSkillSelected = n;
        bool active = n == 0;
        ShowMarker(ImageActiveSkillSelected, active, skillIcons[0]);
        ShowMarker(ImagePassiveSkillSelected, !active, skillIcons[n]);
    }

    private static void ShowMarker(SceneObject marker, bool show, SceneObject over)
    {
        bool wasShown = marker.activeSelf && marker.parent == over;
        marker.SetActive(show);
        if (!show) return;
        if (marker.parent != over) over.AddChild(marker);
        marker.localPosition = Vector2.Zero;
        if (wasShown) return;
        marker.alpha = 0f;
        marker.FadeTo(1f, MarkerFadeSeconds);
    }

    /// <summary>Spends the medal's points on a skill, as many as one press buys; nothing without points or room.</summary>
    public void CheckUpgradeSkill(Skill skill)
    {
        if (IsViewOnly || ActiveMedal.skillPointAvailable <= 0 || skill.skillLevel >= skill.getSkillMaxLevel()) return;
        int k = MedalInfoText.getUpgradeTimes(skill, ActiveMedal, pdb.optionMedalLevelup);
        if (k <= 0) return;
        ActiveMedal.skillPointAvailable -= k;
        skill.skillLevel += k;
        ParticleManager.Create("ParticleSkillUpgrade", skillUpgradeEffectAt);
        RefreshTabSkill();
        pdb.CalculateNewAttack();
        engine!.RefreshAllMedalPrefab();
        BossManager.SaveGame();
        SoundManager.playAudio(SoundNames.sfxLevelSkill);
    }

    // ---- items ------------------------------------------------------------------------------------------------

    public void RefreshItemUI()
    {
        TextUse.text = LanguageManager.GetStringUI("USE");
        int count = Math.Max(pdb.ArrayItemMedal.Count, arrayPrefabItem.Count);
        SelectItem(null);
        for (int i = 0; i < count; i++)
        {
            if (i >= arrayPrefabItem.Count) arrayPrefabItem.Add(makeItemCell(ContentScrollViewItems));
            arrayPrefabItem[i].ctr(this, i < pdb.ArrayItemMedal.Count ? pdb.ArrayItemMedal[i] : null, false);
        }
    }

    public void SelectItem(PrefabItem? what)
    {
        selectedPrefabItem?.toggleSelected(false);
        selectedPrefabItem = what;
        if (what?.thisItemMedal == null)
        {
            ButtonUse.gameObject.SetActive(false);
            TextItemDescription.text = "";
            return;
        }
        what.toggleSelected(true);
        ButtonUse.gameObject.SetActive(true);
        RefreshUseButton();
        var item = what.thisItemMedal;
        string description = item.getDescription();
        if (item.itemType == enumItemMedalType.PetFood) description = description.Replace("ke level ", "ke level\n", StringComparison.Ordinal);
        TextItemDescription.text = "<color=white>" + LanguageManager.GetStringUI(item.nama) + "</color>\n" + description;
    }

    private void RefreshUseButton()
    {
        var item = selectedPrefabItem?.thisItemMedal;
        bool usable = item != null && !IsViewOnly && MedalItemUse.CanTakeEffect(item, ActiveMedal);
        ButtonUse.SetButtonState(usable);
        ButtonUse.gameObject.color = usable ? Rgba.White : UiKit.ButtonDisabled;
    }

    private void UseSelectedItem()
    {
        var cell = selectedPrefabItem;
        var item = cell?.thisItemMedal;
        if (cell == null || item == null || item.quantity <= 0) return;
        // an unfit toy, or a Whistle on a skill already at the highest level, is kept
        if (IsViewOnly || !MedalItemUse.CanTakeEffect(item, ActiveMedal) || !MedalItemUse.TryGet(item.itemType, out var use)) return;

        pdb.ReduceItemMedal(item.itemType, 1);
        cell.ctr(this, item, true);
        if (item.quantity <= 0) SelectItem(null);

        float now = (float)GameTime.time;
        bool quiet = now - lastItemUsed < QuietItemSeconds;
        use.Apply(ActiveMedal);
        // the use may have taken the item's last chance on this medal (a Whistle reaching the cap)
        if (selectedPrefabItem != null) RefreshUseButton();
        if (item.itemType == enumItemMedalType.Whistle)
        {
            if (!quiet && ActiveTab != SkillTab) ToggleTab(SkillTab);
            if (ActiveTab == SkillTab) LoadAllSkillData();
            SelectSkill(1);
        }
        else
        {
            RefreshTabStatus();
            if (ActiveTab == SkillTab) LoadAllSkillData();
        }
        if (!quiet)
        {
            var at = item.itemType == enumItemMedalType.Whistle ? skillIcons[1] : ImageIcon.gameObject;
            if (ParticleManager.CreateAt(use.Particle, at) is { } effect) effect.gameObject.color = use.Tint;
            SoundManager.playAudio(use.Sound);
        }
        if (use.ChangesAttack)
        {
            pdb.CalculateNewAttack();
            engine!.RefreshAllMedalPrefab();
        }
        lastItemUsed = now;
        // the item is gone and its effect is in: both are saved together
        BossManager.SaveGame();
    }
}
