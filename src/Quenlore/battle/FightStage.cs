namespace Quenlore.Battle;

/// <summary>
/// The fight's side of what the screen shows: it reports the enemy's hit points, the boss clock and the offer of the
/// boss as events (the main screen's BattleHud draws them), sets the landscape of the location, and announces the
/// moments a stage brings (a new record, a new location, jobs and equipment opening).
/// </summary>
public sealed class FightStage
{
    private readonly Engine engine;
    private readonly Fight fight;

    // the location whose pictures the landscape shows; none at first, so the first refresh always draws
    private enumLocation shownLocation = enumLocation.EndLocation;

    public FightStage(Engine engine, Fight fight)
    {
        this.engine = engine;
        this.fight = fight;
    }

    /// <summary>Whether the "Fight Boss" button is offered (shown or sliding in).</summary>
    public bool buttonFightBossVisible;

    // ---- hit points

    /// <summary>Reports the enemy's hit points after a hit or a spawn; the screen redraws the bar from them.</summary>
    public void RefreshBarHP()
    {
        var m = fight.selectedEnemyPrefab?.thisMonster;
        if (m == null) return;
        if (m.HP < 0) m.HP = 0;
        engine.Events.RaiseMonsterHit(m);
    }

    /// <summary>The value itself, with its zeros applied (ratios and fills read it so).</summary>
    public static double PlainValue(double_zelto x) =>
        x._ZeroCount == 0 ? x._Value : x._Value * Math.Pow(10, x._ZeroCount);

    // ---- the boss

    /// <summary>Shows or hides the boss clock; shown, it follows the countdown.</summary>
    public void ToggleBossUI(bool showit)
    {
        engine.Events.RaiseBossFightShown(showit);
        if (showit) engine.Events.RaiseBossClock(fight.bossCountdown, fight.bossMaxCountdown);
    }

    /// <summary>Offers the boss: the "Fight Boss" button slides in.</summary>
    public void ShowButtonFightBoss(string what)
    {
        if (buttonFightBossVisible) return;
        buttonFightBossVisible = true;
        Log.Debug("ShowButtonFightBoss = " + what);
        engine.Events.RaiseBossOffered(BossOffer.Shown);
    }

    public void HideButtonFightBoss()
    {
        if (!buttonFightBossVisible) return;
        buttonFightBossVisible = false;
        engine.Events.RaiseBossOffered(BossOffer.Withdrawn);
    }

    /// <summary>Withdraws the offer at once; the button waits above its place for the slide in.</summary>
    public void HideButtonFightBossImmediately()
    {
        buttonFightBossVisible = false;
        engine.Events.RaiseBossOffered(BossOffer.WithdrawnAtOnce);
    }

    // ---- the landscape

    /// <summary>Every landscape tile shows its layer of the current location's picture.</summary>
    public void RefreshBackground()
    {
        var where = engine.pdb.playerLocation;
        // the picture names are put together only when the location changes
        if (where == shownLocation) return;
        shownLocation = where;
        Landscape.Show(engine, where);
    }

    // ---- moments of a new stage

    /// <summary>Shows and announces what a step of the stage progress changed, in the order it happened.</summary>
    public void OnStageChanged(StageChange change)
    {
        if ((change & StageChange.HighestStage) != 0) OnNewHighestStage(engine.pdb.playerCurrentStage);
        if ((change & StageChange.Location) != 0) RefreshBackground();
        if ((change & StageChange.JobsUnlocked) != 0) OnJobsUnlocked();
        if ((change & StageChange.EquipmentUnlocked) != 0) OnEquipmentUnlocked();
    }

    /// <summary>The stage is the highest ever reached.</summary>
    public void OnNewHighestStage(int stage)
    {
        engine.Events.RaiseAchievementCounter(enumNumberUsed.achievementHighestStage);
        engine.Events.RaiseHighestStage(stage);
    }

    /// <summary>The jobs opened this moment: the board fills its slots.</summary>
    public void OnJobsUnlocked()
    {
        engine.Events.RaiseJobsUnlocked();
        if (!engine.pdb.tutorial_job) engine.ShowTutorial("job");
        BossManager.SaveGame();
    }

    /// <summary>The equipment opened this moment: the tab redraws.</summary>
    public void OnEquipmentUnlocked()
    {
        if (!engine.pdb.tutorial_equipment) engine.ShowTutorial("equipment");
        engine.Events.RaiseEquipmentUnlocked();
        BossManager.SaveGame();
    }
}
