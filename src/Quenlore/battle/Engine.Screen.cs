namespace Quenlore.Battle;

// The main screen: counters, bottom tabs, the top-left buttons and the dispatch of their presses.
public sealed partial class Engine
{
    public const int RebirthStage = 50;

    public SceneObject? TabMedal;
    public SceneObject? HolderSkill;
    public SceneObject? popupLoading;
    public SceneObject? ParticleDash;
    public Label? TextGold;
    public Label? TextDiamond;
    public Label? TextMonsterName;
    public Label? TextMonsterHP;
    public Label? TextMedalLootCount;

    /// <summary>The frame-rate counter, hidden unless a developer shows it from the options.</summary>
    public SceneObject? TextFpsCounter;
    public List<GenericButtonBehaviour> arrayButtons = new();
    public List<ButtonSkill> arraySkillButtons = new();
    public List<MedalPrefab> arrayMedalPrefab = new();
    public readonly Dictionary<string, SceneObject> TabPanels = new();
    public readonly Dictionary<string, GenericButtonBehaviour> TabButtons = new();
    public readonly Dictionary<string, GenericButtonBehaviour> TopLeft = new();

    /// <summary>A bottom tab was opened; its feature redraws its panel.</summary>
    public event Action<string>? TabChanged;

    /// <summary>Presses of main-screen buttons this build has no screen for yet go here; the name is logged.</summary>
    public static event Action<string>? UnhandledButton;

    public void RefreshGold()
    {
        if (TextGold != null) TextGold.text = pdb.playerGold.print();
    }

    public void RefreshDiamond()
    {
        if (TextDiamond != null) TextDiamond.text = pdb.playerDiamond.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Row and skill button i show active medal i; those past the owned medals are hidden and blanked.</summary>
    public void RefreshAllMedalPrefab()
    {
        if (pdb == null) return;
        for (int i = 0; i < arrayMedalPrefab.Count; i++)
        {
            Medal? medal = i < pdb.ArrayMedal.Count ? pdb.ArrayMedal[i] : null;
            arrayMedalPrefab[i].ctr(this, medal);
            if (i < arraySkillButtons.Count) arraySkillButtons[i].Ctr(this, medal);
        }
        // the battle's attack label follows the team at once, not at the next enemy
        RefreshDamageText();
    }

    /// <summary>Redraws the store's three reward offers; the loop calls it once a second while the store is open.</summary>
    public void RefreshWatchVideo() => StoreTab.shared?.rewardTab.RefreshWatchVideo();

    /// <summary>Fills the store tab while it is open.</summary>
    public void RefreshTabShop() => StoreTab.shared?.RefreshTabShop();

    public void HideAllShopTab() => StoreTab.shared?.HideAllShopTab();

    /// <summary>The affordable look of a store buy button.</summary>
    public void ShopCheckButton(GenericButtonBehaviour whatButton, int price) => StoreTab.ShopCheckButton(whatButton, price, pdb);

    /// <summary>The main dispatch: a main-screen button reports its name here.</summary>
    public void ButtonClick(string what)
    {
        if (what is "ButtonReorder" or "ButtonRebirth" or "ButtonTabGuardian" or "ButtonTabEquipment" or "ButtonTabJob" or "ButtonStartCrafting")
            TutorialNotice(what);
        if (TherePopup) return;
        if (what.Contains("ButtonSkill")) return;
        // every button is a row of the table, registered by the room that owns it
        if (Buttons.Dispatch(what)) return;
        UnhandledButton?.Invoke(what);
    }

    /// <summary>Switches the bottom tab, or tells the player why it is still locked.</summary>
    public void ChangeTab(string what)
    {
        if (!TabButtons.ContainsKey(what)) return;
        string? lockedKey = TabLockReason(what);
        if (lockedKey != null)
        {
            ShowFeatureLocked(lockedKey);
            return;
        }
        pdb.activeTab = what;
        foreach (var (name, button) in TabButtons)
        {
            bool selected = name == what;
            TabPanels[name].SetActive(selected);
            if (button.gameObject.GetComponent<Image>() is { } image) image.sprite = MainScreen.TabSprite(name, selected);
        }
        if (what == "ButtonTabMedal") RefreshAllMedalPrefab();
        TabChanged?.Invoke(what);
        if (what == "ButtonTabEquipment" && !pdb.tutorial_equipment) ShowTutorialStep("equipment_2");
    }

    /// <summary>The locked text of a tab, or none when it opens.</summary>
    public string? TabLockReason(string tab) => tab switch
    {
        "ButtonTabAchievement" when !pdb.hasUnlockedAchievements => "AchievementLockedText",
        "ButtonTabGuardian" when !GuardianTabOpen => "GuardianLockedText",
        "ButtonTabEquipment" when !EquipmentTabOpen => LockedAtStage(Tuning.levelReqEquipmentSlot1),
        "ButtonTabJob" when !pdb.hasUnlockedJob => LockedAtStage(Tuning.levelReqJob),
        _ => null,
    };

    // one rule for the Gear tab's look and whether it opens: the highest stage has reached the first slot's stage
    private bool EquipmentTabOpen => pdb.achievementHighestStage >= Tuning.levelReqEquipmentSlot1;

    private bool GuardianTabOpen => pdb.playerRebirthToken > 0 || pdb.ArrayGuardian.Count > 0;

    private static string LockedAtStage(int stage) => "LockedInfo:" + stage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Restores the saved tab a second after start-up; the store and achievements are never restored.</summary>
    public void TimerChangeTab()
    {
        string tab = pdb.activeTab;
        if (tab is "" or "ButtonTabShop" or "ButtonTabAchievement") tab = "ButtonTabMedal";
        ChangeTab(tab);
    }

    /// <summary>Greys out the tabs whose feature is still locked.</summary>
    public void RefreshBottomTab()
    {
        SetTabLook("ButtonTabGuardian", GuardianTabOpen);
        if (GuardianTabOpen && !pdb.tutorial_guardian) ShowTutorialStep("guardian");
        SetTabLook("ButtonTabAchievement", pdb.hasUnlockedAchievements);
        SetTabLook("ButtonTabJob", pdb.hasUnlockedJob);
        SetTabLook("ButtonTabEquipment", EquipmentTabOpen);
        // the announcements of a feature come back if they were interrupted when it first opened
        if (pdb.hasUnlockedJob && !pdb.tutorial_job) ShowTutorialStep("job");
        if (pdb.hasUnlockedEquipments && !pdb.tutorial_equipment && pdb.activeTab != "ButtonTabEquipment") ShowTutorialStep("equipment");
    }

    private void SetTabLook(string tab, bool open)
    {
        if (TabButtons.TryGetValue(tab, out var b)) b.gameObject.color = open ? Rgba.White : UiKit.ButtonDisabled;
    }

    public void RefreshButtonTopLeft()
    {
        if (TopLeft.TryGetValue("ButtonGetMedal", out var loot))
        {
            loot.gameObject.SetActive(pdb.playerMedalLoot > 0);
            if (TextMedalLootCount != null) TextMedalLootCount.text = pdb.playerMedalLoot.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (TopLeft.TryGetValue("ButtonRebirth", out var rebirth))
        {
            bool open = pdb.playerCurrentStage >= RebirthStage;
            rebirth.gameObject.color = open ? Rgba.White : UiKit.ButtonDisabled;
            if (open && !pdb.tutorial_rebirth) ShowTutorialStep("rebirth");
        }
        if (TopLeft.TryGetValue("ButtonReorder", out var reorder))
            reorder.gameObject.color = pdb.ArrayMedal.Count > 6 ? Rgba.White : UiKit.ButtonDisabled;
        // the reorder step also comes to a player who closed the game while the loot popup was open
        if (!pdb.tutorial_7medals && pdb.ArrayMedal.Count > PlayerDatabase.activeMedalCount) ShowTutorialStep("7_medal");
        if (TopLeft.TryGetValue("ButtonDailyOffer", out var daily))
            daily.gameObject.SetActive(IsDailyOfferDue(pdb.dailyOfferSavedtime, GameClock.Now));
    }

    /// <summary>
    /// Whether the daily gift is due: never claimed, or today's date is later than the date of the claim. A clock set
    /// back to an earlier date keeps it waiting until the claim's date has passed again.
    /// </summary>
    public static bool IsDailyOfferDue(long savedFileTime, DateTime now)
    {
        if (savedFileTime <= 0) return true;
        DateTime saved;
        try
        {
            saved = DateTime.FromFileTimeUtc(savedFileTime).ToLocalTime();
        }
        catch (ArgumentOutOfRangeException)
        {
            return true;
        }
        return now.Date > saved.Date;
    }

    private void ShowStoreStartTab() => StoreTab.shared?.ShowStartTab();

    private void StartFirstTutorial()
    {
        HolderSkill?.SetActive(false);
        ShowTutorialStep("start_game");
    }

    partial void ShowTutorialStep(string key) => PopupTutorial.sharedPopupTutorial?.ShowPopup(key);

    private static void TutorialNotice(string what) => PopupTutorial.Report(what);

    /// <summary>Adds a medal to the collection (a copy of an owned kind stacks) and redraws what shows medals.</summary>
    public bool AddMedal(Medal medal)
    {
        bool isNew = MedalCollection.AddMedal(pdb, medal);
        pdb.CalculateNewAttack();
        RefreshAllMedalPrefab();
        RefreshButtonTopLeft();
        return isNew;
    }

    private static void ShowFeatureLocked(string key)
    {
        var popup = PopupFeatureLocked.sharedPopupFeatureLocked;
        if (popup == null) return;
        if (key.StartsWith("LockedInfo:", StringComparison.Ordinal)) popup.ShowPopup(int.Parse(key["LockedInfo:".Length..], System.Globalization.CultureInfo.InvariantCulture));
        else popup.ShowPopup(key);
    }

    /// <summary>Closes the topmost popup, as the back key does; false when none is open.</summary>
    private bool CloseTopPopup() => GameServices.Current.Popups.CloseTop();

    /// <summary>Redraws the counters, stage progress, medal rows, top-left buttons and tabs from the record.</summary>
    public void RefreshMainScreen()
    {
        RefreshGold();
        RefreshDiamond();
        RefreshLevelProgress(false);
        RefreshAllMedalPrefab();
        RefreshButtonTopLeft();
        RefreshBottomTab();
    }
}
