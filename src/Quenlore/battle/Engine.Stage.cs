namespace Quenlore.Battle;

// The fight's side of what the screen shows: it reports the enemy's hit points, the boss clock and the offer of the
// boss as events (the main screen's BattleHud draws them), sets the landscape of the location, and announces the
// moments a stage brings (a new record, a new location, jobs and equipment opening).
public sealed partial class Engine
{
    private enumLocation shownLocation = enumLocation.EndLocation;

    // ---- hit points

    /// <summary>Reports the enemy's hit points after a hit or a spawn; the screen redraws the bar from them.</summary>
    public void RefreshBarHP()
    {
        var m = selectedEnemyPrefab?.thisMonster;
        if (m == null) return;
        if (m.HP < 0) m.HP = 0;
        Events.RaiseMonsterHit(m);
    }

    /// <summary>The value itself, with its zeros applied (ratios and fills read it so).</summary>
    public static double PlainValue(double_zelto x) =>
        x._ZeroCount == 0 ? x._Value : x._Value * Math.Pow(10, x._ZeroCount);

    // ---- the boss

    /// <summary>Shows or hides the boss clock; shown, it follows the countdown.</summary>
    public void ToggleBossUI(bool showit)
    {
        Events.RaiseBossFightShown(showit);
        if (showit) Events.RaiseBossClock(bossCountdown, bossMaxCountdown);
    }

    /// <summary>The boss fight was lost (or left unfinished): back to farming the ninth mini-stage.</summary>
    public void ContinueGameAfterBossFail(bool canSpawnEnemy)
    {
        Log.Debug("ContinueGameAfterBossFail");
        selectedEnemyPrefab = null;
        SetIsPlaying(true, "boss countdown");
        pdb.autoProgress = false;
        pdb.playerCurrentMiniStage = PlayerDatabase.BossMiniStage - 1;
        bossCountdown = 0;
        ToggleBossUI(false);
        Events.RaiseStageSet();
        ShowButtonFightBoss("ContinueGameAfterBossFail");
        if (!pdb.tutorial_loseboss) ShowTutorialStep("loseboss");
        if (canSpawnEnemy) SpawnNewEnemy();
    }

    /// <summary>Offers the boss: the "Fight Boss" button slides in.</summary>
    public void ShowButtonFightBoss(string what)
    {
        if (buttonFightBossVisible) return;
        buttonFightBossVisible = true;
        Log.Debug("ShowButtonFightBoss = " + what);
        Events.RaiseBossOffered(BossOffer.Shown);
    }

    public void HideButtonFightBoss()
    {
        if (!buttonFightBossVisible) return;
        buttonFightBossVisible = false;
        Events.RaiseBossOffered(BossOffer.Withdrawn);
    }

    /// <summary>Withdraws the offer at once; the button waits above its place for the slide in.</summary>
    public void HideButtonFightBossImmediately()
    {
        buttonFightBossVisible = false;
        Events.RaiseBossOffered(BossOffer.WithdrawnAtOnce);
    }

    // ---- the landscape

    /// <summary>Every landscape tile shows its layer of the current location's picture.</summary>
    public void RefreshBackground()
    {
        var where = pdb.playerLocation;
        // the picture names are put together only when the location changes
        if (where == shownLocation) return;
        shownLocation = where;
        Landscape.Show(this, where);
    }

    // ---- moments of a new stage

    /// <summary>Shows and announces what a step of the stage progress changed, in the order it happened.</summary>
    public void OnStageChanged(StageChange change)
    {
        if ((change & StageChange.HighestStage) != 0) OnNewHighestStage(pdb.playerCurrentStage);
        if ((change & StageChange.Location) != 0) RefreshBackground();
        if ((change & StageChange.JobsUnlocked) != 0) OnJobsUnlocked();
        if ((change & StageChange.EquipmentUnlocked) != 0) OnEquipmentUnlocked();
    }

    /// <summary>The stage is the highest ever reached.</summary>
    public void OnNewHighestStage(int stage)
    {
        OnAchievementCounter(enumNumberUsed.achievementHighestStage);
        OnPlatformStage(stage);
    }

    /// <summary>The jobs opened this moment.</summary>
    public void OnJobsUnlocked()
    {
        FillJobSlots();
        if (!pdb.tutorial_job) ShowTutorialStep("job");
        BossManager.SaveGame();
    }

    /// <summary>The equipment opened this moment.</summary>
    public void OnEquipmentUnlocked()
    {
        if (!pdb.tutorial_equipment) ShowTutorialStep("equipment");
        RefreshEquipmentTab();
        BossManager.SaveGame();
    }

    // ---- the fight's moments, published for the features that listen (see GameEvents)

    private void OnAchievementCounter(enumNumberUsed counter) => Events.RaiseAchievementCounter(counter);

    private void OnJobProgress(enumJobName job) => Events.RaiseJobProgress(job);

    private void OnPlatformKill(Monster monster) => Events.RaiseKill(monster);

    private void OnPlatformStage(int stage) => Events.RaiseHighestStage(stage);

    private void OnDashChanged(bool dashing) => Events.RaiseDashChanged(dashing);

    /// <summary>A boss of a location's guarded stage fell: the medal loot roll (or the event pig medal).</summary>
    partial void OnKillDropMedalLoot(Monster monster);

    private void OnKillDropEventItem(Monster monster) => Events.RaiseBossKilled(monster);

    /// <summary>Shows a tutorial step by its key when its flag says it has not been seen.</summary>
    partial void ShowTutorialStep(string key);

    private void FillJobSlots() => Events.RaiseJobsUnlocked();

    private void RefreshEquipmentTab() => Events.RaiseEquipmentUnlocked();
}
