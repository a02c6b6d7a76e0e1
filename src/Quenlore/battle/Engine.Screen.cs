namespace Quenlore.Battle;

// The main screen's elements and the refreshes the controller runs on them.
public sealed partial class Engine
{
    public SceneObject? TabMedal;
    public SceneObject? popupLoading;
    public SceneObject? ParticleDash;
    public Label? TextGold;
    public Label? TextDiamond;
    public Label? TextMonsterName;
    public Label? TextMonsterHP;
    public List<GenericButtonBehaviour> arrayButtons = new();
    public List<ButtonSkill> arraySkillButtons = new();
    public List<MedalPrefab> arrayMedalPrefab = new();

    public void RefreshGold()
    {
        if (TextGold != null) TextGold.text = pdb.playerGold.print();
    }

    public void RefreshDiamond()
    {
        if (TextDiamond != null) TextDiamond.text = pdb.playerDiamond.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void RefreshAllMedalPrefab() { }

    public void RefreshButtonTopLeft() { }

    public void RefreshBottomTab() { }

    public void TimerChangeTab() { }

    public void RefreshWatchVideo() { }

    public void RefreshTimerCrafting() { }

    public void ButtonClick(string what) { }

    private void ShowStoreStartTab() { }

    private void StartFirstTutorial() { }

    /// <summary>Closes the topmost popup, as the back key does; false when none is open.</summary>
    private bool CloseTopPopup() => PopupStack.CloseTop();

    private void RefreshAfterDatabaseChange()
    {
        RefreshGold();
        RefreshDiamond();
        RefreshLevelProgress(false);
        RefreshAllMedalPrefab();
        RefreshButtonTopLeft();
        RefreshBottomTab();
    }
}
