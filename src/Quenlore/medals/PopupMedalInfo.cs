using System.Numerics;

namespace Quenlore.Medals;

/// <summary>
/// The info screen of one medal. The status tab shows level, attack and copies with their multipliers and the
/// medal's set; the skill tab shows the four skills and spends the medal's skill points on them; with items in the
/// inventory, a strip below lets the player use one on the medal. A medal the player does not own (opened from the
/// set panel) is shown view-only. The tree is built by <see cref="PopupMedalInfoView"/>.
/// </summary>
public sealed class PopupMedalInfo : ClickableGenericButton
{
    public const int StatusTab = 0;
    public const int SkillTab = 1;
    public const float InventoryLift = 70f;
    public const float ScaleInSeconds = 0.1f;
    public const float QuietItemSeconds = 1f;
    public const float MarkerFadeSeconds = 0.2f;

    private static readonly Rgba captionEnabled = new(64, 41, 10);
    private static readonly Rgba captionDisabled = new(80, 80, 80);
    public const string UpgradeSprite = "UI/button_fight_boss";
    public const string UpgradeDisabledSprite = "UI/button_fight_boss_disabled";

    /// <summary>The medal info screen of the running scene.</summary>
    public static PopupMedalInfo? sharedPopupMedalInfo { get; private set; }

    public Engine engine = null!;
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

    public SceneObject Panel = null!;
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

    /// <summary>Whether the popup is showing.</summary>
    public bool IsShown => gameObject.activeSelf;

    /// <summary>A medal the player does not own is only looked at: no points to spend, no items to use.</summary>
    public bool IsViewOnly => ActiveMedal == null || !engine.pdb.ArrayMedal.Contains(ActiveMedal);

    private PlayerDatabase pdb => engine.pdb;

    public override void Awake()
    {
        sharedPopupMedalInfo = this;
        gameObject.SetActive(false);
    }

    public override void OnDestroy()
    {
        if (sharedPopupMedalInfo == this) sharedPopupMedalInfo = null;
    }

    // ---- opening and closing ----------------------------------------------------------------------------------

    public void ShowPopup(Medal whatMedal)
    {
        // opening again from its own set panel keeps the lock it took the first time, so closing still releases it
        if (!IsShown)
        {
            thereAnotherPopup = engine.TherePopup;
            engine.TherePopup = true;
        }
        ActiveMedal = whatMedal;
        gameObject.SetActive(true);
        gameObject.SetAsLastSibling();
        gameObject.localPosition = Vector2.Zero;
        ImageIcon.sprite = whatMedal.imageName;
        TextNama.text = LanguageManager.GetStringUI(whatMedal.nama);
        RefreshSkillPointText();

        ToggleTab(ActiveTab);
        Panel.KillTweens();
        Panel.localScale = new Vector2(0.85f, 0.85f);
        Panel.ScaleTo(1f, ScaleInSeconds, Ease.OutBack);
        Ui.Caption(ToggleStatus)?.SetText(LanguageManager.GetStringUI("STATUS"));
        Ui.Caption(ToggleSkill)?.SetText(LanguageManager.GetStringUI("SKILL"));

        bool inventory = !IsViewOnly && pdb.ArrayItemMedal.Exists(i => i.quantity > 0);
        HolderMedalInfo.localPosition = new Vector2(0, inventory ? -InventoryLift : 0f);
        HolderInventory.SetActive(inventory);
        if (inventory) RefreshItemUI();
    }

    public void HidePopup()
    {
        if (!IsShown) return;
        if (!thereAnotherPopup) engine.TherePopup = false;
        thereAnotherPopup = false;
        gameObject.SetActive(false);
    }

    public override void Update(float deltaTime)
    {
        if (Input.pointerUp) canClick = false;
        if (Input.backPressed) HidePopup();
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
                SoundManager.playAudio("sfxPop");
                break;
            case "ImageActiveSkill": SelectWithSound(0); break;
            case "SkillPassive_1": SelectWithSound(1); break;
            case "SkillPassive_2": SelectWithSound(2); break;
            case "SkillPassive_3": SelectWithSound(3); break;
            case "ToggleStatus":
                ToggleTab(StatusTab);
                SoundManager.playAudio("sfxClick");
                break;
            case "ToggleSkill":
                ToggleTab(SkillTab);
                SoundManager.playAudio("sfxClick");
                break;
            case "ButtonUpgrade": UpgradeSlot(ActiveMedal.popupSkillSelected); break;
            case "ButtonMUpgrade": UpgradeSlot(0); break;
            case "ButtonS1Upgrade": UpgradeSlot(1); break;
            case "ButtonS2Upgrade": UpgradeSlot(2); break;
            case "ButtonS3Upgrade": UpgradeSlot(3); break;
            case "TextStackBonus":
                Log.Debug("info: ATKBonuses / helpATKBonuses");
                break;
            case "ButtonUse": UseSelectedItem(); break;
        }
    }

    private void SelectWithSound(int slot)
    {
        SelectSkill(slot);
        SoundManager.playAudio("sfxSelect");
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
        row.skillIcon.sprite = skill.skillIconImage.Length > 0 ? skill.skillIconImage : PopupMedalInfoView.PassiveSkillIcon;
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
        PlayEffect("ParticleSkillUpgrade", Panel, Rgba.White);
        RefreshTabSkill();
        pdb.CalculateNewAttack();
        engine.RefreshAllMedalPrefab();
        SoundManager.playAudio("sfxLevelSkill");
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
            PlayEffect(use.Particle, ImageIcon.gameObject, use.Tint);
            SoundManager.playAudio(use.Sound);
        }
        if (use.ChangesAttack)
        {
            pdb.CalculateNewAttack();
            engine.RefreshAllMedalPrefab();
        }
        lastItemUsed = now;
    }

    /// <summary>A short pop of the object the effect belongs to, tinted like the effect.</summary>
    private static void PlayEffect(string particle, SceneObject at, Rgba tint)
    {
        Log.Debug("effect " + particle);
        at.KillTweens();
        at.localScale = Vector2.One;
        at.ScaleTo(1.08f, 0.08f).Then().ScaleTo(1f, 0.12f);
        if (tint != Rgba.White)
        {
            at.color = tint;
            at.ColorTo(Rgba.White, 0.4f);
        }
    }
}
