namespace Quenlore.UI;

/// <summary>
/// The main screen's counters, top-left buttons and tabs as a listener of the fight: the fight reports gold, stage
/// steps and unlocks as events and this redraws what they change, so the fight itself names no label. It owns the
/// objects <see cref="MainScreen"/> builds for it; <see cref="Engine"/> forwards its named screen operations here.
/// It lets go of the events when the screen goes.
/// </summary>
public sealed class MainScreenHud : Component
{
    public Label? TextGold;
    public Label? TextDiamond;
    public Label? TextMedalLootCount;
    public SceneObject? HolderSkill;

    /// <summary>The flight of a dropped loot to its button.</summary>
    public LootFlight? Loot;

    /// <summary>The cover over the screen while the game starts.</summary>
    public SceneObject? popupLoading;

    public readonly Dictionary<string, SceneObject> TabPanels = new();
    public readonly Dictionary<string, GenericButtonBehaviour> TabButtons = new();
    public readonly Dictionary<string, GenericButtonBehaviour> TopLeft = new();

    private Engine engine = null!;
    private GameEvents? events;
    private bool goldDirty;
    private float tabTimer;

    private PlayerDatabase pdb => engine.pdb;

    public static MainScreenHud Build(SceneObject canvas, Engine engine)
    {
        var hud = SceneObject.Create("MainScreenHud", canvas).AddComponent(new MainScreenHud());
        hud.engine = engine;
        engine.Hud = hud;
        hud.Listen(engine.Events);
        return hud;
    }

    private void Listen(GameEvents to)
    {
        events = to;
        to.GoldChanged += OnGoldChanged;
        to.StageProgressed += OnStageProgressed;
        to.JobsUnlocked += OnTabUnlocked;
        to.EquipmentUnlocked += OnTabUnlocked;
        to.RecordChanged += OnRecordChanged;
    }

    public override void OnDestroy()
    {
        if (events == null) return;
        events.GoldChanged -= OnGoldChanged;
        events.StageProgressed -= OnStageProgressed;
        events.JobsUnlocked -= OnTabUnlocked;
        events.EquipmentUnlocked -= OnTabUnlocked;
        events.RecordChanged -= OnRecordChanged;
        events = null;
        if (engine.Hud == this) engine.Hud = null;
    }

    // many gains can land in one frame: the counter (and the rows' prices against it) are redrawn once, next frame
    private void OnGoldChanged() => goldDirty = true;

    public override void Update(float deltaTime)
    {
        if (engine.pdb == null) return;
        RunTabTimers(deltaTime);
        if (!goldDirty) return;
        goldDirty = false;
        RefreshGold();
        engine.RefreshAllMedalPrefab();
    }

    // the open store redraws its offers' clocks, the Gear tab its crafting clock, once a second
    private void RunTabTimers(float dt)
    {
        tabTimer += dt;
        if (tabTimer <= 1f) return;
        if (pdb.activeTab == "ButtonTabShop")
        {
            engine.RefreshWatchVideo();
            tabTimer -= 1f;
        }
        else if (pdb.activeTab == "ButtonTabEquipment")
        {
            engine.RefreshTimerCrafting();
            tabTimer -= 1f;
        }
    }

    private void OnStageProgressed(StageChange change) => RefreshButtonTopLeft();

    private void OnTabUnlocked() => RefreshBottomTab();

    private void OnRecordChanged() => engine.RefreshMainScreen();

    // ---- the counters

    public void RefreshGold()
    {
        if (TextGold != null) TextGold.text = pdb.playerGold.print();
    }

    public void RefreshDiamond()
    {
        if (TextDiamond != null) TextDiamond.text = pdb.playerDiamond.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // ---- the bottom tabs

    /// <summary>Switches the bottom tab; false (after telling the player why) when it is still locked or no tab.</summary>
    public bool ChangeTab(string what)
    {
        if (!TabButtons.ContainsKey(what)) return false;
        string? lockedKey = TabLockReason(what);
        if (lockedKey != null)
        {
            ShowFeatureLocked(lockedKey);
            return false;
        }
        pdb.activeTab = what;
        foreach (var (name, button) in TabButtons)
        {
            bool selected = name == what;
            TabPanels[name].SetActive(selected);
            if (button.gameObject.GetComponent<Image>() is { } image) image.sprite = MainScreen.TabSprite(name, selected);
        }
        return true;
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

    private static void ShowFeatureLocked(string key)
    {
        var popup = PopupFeatureLocked.sharedPopupFeatureLocked;
        if (popup == null) return;
        if (key.StartsWith("LockedInfo:", StringComparison.Ordinal)) popup.ShowPopup(int.Parse(key["LockedInfo:".Length..], System.Globalization.CultureInfo.InvariantCulture));
        else popup.ShowPopup(key);
    }

    /// <summary>Greys out the tabs whose feature is still locked.</summary>
    public void RefreshBottomTab()
    {
        SetTabLook("ButtonTabGuardian", GuardianTabOpen);
        if (GuardianTabOpen && !pdb.tutorial_guardian) engine.ShowTutorial("guardian");
        SetTabLook("ButtonTabAchievement", pdb.hasUnlockedAchievements);
        SetTabLook("ButtonTabJob", pdb.hasUnlockedJob);
        SetTabLook("ButtonTabEquipment", EquipmentTabOpen);
        // the announcements of a feature come back if they were interrupted when it first opened
        if (pdb.hasUnlockedJob && !pdb.tutorial_job) engine.ShowTutorial("job");
        if (pdb.hasUnlockedEquipments && !pdb.tutorial_equipment && pdb.activeTab != "ButtonTabEquipment") engine.ShowTutorial("equipment");
    }

    private void SetTabLook(string tab, bool open)
    {
        if (TabButtons.TryGetValue(tab, out var b)) b.gameObject.color = open ? Rgba.White : UiKit.ButtonDisabled;
    }

    // ---- the top-left column

    public void RefreshButtonTopLeft()
    {
        if (TopLeft.TryGetValue("ButtonGetMedal", out var loot))
        {
            loot.gameObject.SetActive(pdb.playerMedalLoot > 0);
            if (TextMedalLootCount != null) TextMedalLootCount.text = pdb.playerMedalLoot.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (TopLeft.TryGetValue("ButtonRebirth", out var rebirth))
        {
            bool open = pdb.playerCurrentStage >= Engine.RebirthStage;
            rebirth.gameObject.color = open ? Rgba.White : UiKit.ButtonDisabled;
            if (open && !pdb.tutorial_rebirth) engine.ShowTutorial("rebirth");
        }
        if (TopLeft.TryGetValue("ButtonReorder", out var reorder))
            reorder.gameObject.color = pdb.ArrayMedal.Count > 6 ? Rgba.White : UiKit.ButtonDisabled;
        // the reorder step also comes to a player who closed the game while the loot popup was open
        if (!pdb.tutorial_7medals && pdb.ArrayMedal.Count > PlayerDatabase.activeMedalCount) engine.ShowTutorial("7_medal");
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
}
