namespace Quenlore.Battle;

// The main screen as the rest of the game names it: the screen pieces own their objects and redraw from the fight's
// events; these are the named operations forwarded to them, and the dispatch of the buttons' presses.
public sealed partial class Engine
{
    public const int RebirthStage = 50;

    /// <summary>The counters, the top-left column and the tabs; it owns their objects.</summary>
    public MainScreenHud? Hud { get; internal set; }

    /// <summary>What the screen shows of the fight: the monster's bar, the boss clock, the stage banner.</summary>
    public BattleHud? BattleHud { get; internal set; }

    /// <summary>The frame-rate counter, hidden unless a developer shows it from the options.</summary>
    public SceneObject? TextFpsCounter;

    // the medal rows and skill buttons belong to the tab and the bar that built them; read here as the features find them
    public IReadOnlyList<ButtonSkill> arraySkillButtons => SkillBar.shared?.Buttons ?? [];
    public IReadOnlyList<MedalPrefab> arrayMedalPrefab => MedalRows.shared?.Rows ?? [];

    private static readonly Dictionary<string, SceneObject> noPanels = new();
    private static readonly Dictionary<string, GenericButtonBehaviour> noButtons = new();

    // the screen's objects by name, as the features find them (none without a main screen)
    public IReadOnlyDictionary<string, SceneObject> TabPanels => Hud?.TabPanels ?? noPanels;
    public IReadOnlyDictionary<string, GenericButtonBehaviour> TabButtons => Hud?.TabButtons ?? noButtons;
    public IReadOnlyDictionary<string, GenericButtonBehaviour> TopLeft => Hud?.TopLeft ?? noButtons;
    public SceneObject? HolderSkill => Hud?.HolderSkill;

    /// <summary>A bottom tab was opened; its feature redraws its panel.</summary>
    public event Action<string>? TabChanged;

    /// <summary>Presses of main-screen buttons no room has a row for go here; the name is logged.</summary>
    public static event Action<string>? UnhandledButton;

    public void RefreshGold() => Hud?.RefreshGold();

    public void RefreshDiamond() => Hud?.RefreshDiamond();

    public void RefreshButtonTopLeft() => Hud?.RefreshButtonTopLeft();

    /// <summary>Greys out the tabs whose feature is still locked.</summary>
    public void RefreshBottomTab() => Hud?.RefreshBottomTab();

    public void RefreshHpText() => BattleHud?.RefreshHpText();

    public void RefreshDamageText() => BattleHud?.RefreshDamageText();

    /// <summary>Shows the stage and its mini-stages; with <paramref name="canMoveProgress"/> a new stage slides in.</summary>
    public void RefreshLevelProgress(bool canMoveProgress) => BattleHud?.Banner?.Refresh(canMoveProgress);

    /// <summary>Shows or hides the bar of skill buttons (hidden until the first tutorial lets the player cast).</summary>
    public void ShowSkillBar(bool shown) => HolderSkill?.SetActive(shown);

    /// <summary>Row and skill button i show active medal i; those past the owned medals are hidden and blanked.</summary>
    public void RefreshAllMedalPrefab()
    {
        if (pdb == null) return;
        Events.RaiseMedalsChanged(pdb);
        // the battle's attack label follows the team at once, not at the next enemy
        RefreshDamageText();
    }

    /// <summary>Row i of the medal tab shows its level-up burst, when the tab is open.</summary>
    public void ShowMedalLevelUp(int i) => MedalRows.shared?.ShowLevelUp(i);

    /// <summary>The picture the refine-stone introduction shows.</summary>
    public const string RefineStoneInfoImage = "equipment/refine_stone";

    /// <summary>The first stone ever comes with the introduction of what it is for.</summary>
    public void ShowRefineStoneInfo() =>
        PopupInfoText.sharedPopupInfoText?.ShowPopup(RefineStoneInfoImage, "Refine Stone", "Refine Stone Desc");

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

    /// <summary>Redraws the store's three reward offers; the main screen calls it once a second while the store is open.</summary>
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
        if (Hud == null || !Hud.ChangeTab(what)) return;
        if (what == "ButtonTabMedal") RefreshAllMedalPrefab();
        TabChanged?.Invoke(what);
        if (what == "ButtonTabEquipment" && !pdb.tutorial_equipment) ShowTutorialStep("equipment_2");
    }

    /// <summary>The locked text of a tab, or none when it opens.</summary>
    public string? TabLockReason(string tab) => Hud?.TabLockReason(tab);

    /// <summary>Restores the saved tab a second after start-up; the store and achievements are never restored.</summary>
    public void TimerChangeTab()
    {
        string tab = pdb.activeTab;
        if (tab is "" or "ButtonTabShop" or "ButtonTabAchievement") tab = "ButtonTabMedal";
        ChangeTab(tab);
    }

    /// <summary>Whether the daily gift is due (see <see cref="MainScreenHud.IsDailyOfferDue"/>).</summary>
    public static bool IsDailyOfferDue(long savedFileTime, DateTime now) => MainScreenHud.IsDailyOfferDue(savedFileTime, now);

    private void ShowStoreStartTab() => StoreTab.shared?.ShowStartTab();

    private void StartFirstTutorial()
    {
        ShowSkillBar(false);
        ShowTutorialStep("start_game");
    }

    partial void ShowTutorialStep(string key) => PopupTutorial.sharedPopupTutorial?.ShowPopup(key);

    /// <summary>Shows a tutorial step by its key (a step of <see cref="TutorialSteps"/>) when it has not been seen.</summary>
    public void ShowTutorial(string step) => ShowTutorialStep(step);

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

    /// <summary>Closes the topmost popup, as the back key does; false when none is open.</summary>
    private bool CloseTopPopup() => GameServices.Current.Popups.CloseTop();
}
