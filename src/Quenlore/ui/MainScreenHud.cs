namespace Quenlore.UI;

/// <summary>
/// The main screen's counters, stage progress, top-left buttons and tabs as a listener of the fight: the fight
/// reports gold, stage steps and unlocks as events and this redraws what they change, so the fight itself names no
/// label. Built with the main screen; it lets go of the events when the screen goes.
/// </summary>
public sealed class MainScreenHud : Component
{
    private Engine engine = null!;
    private GameEvents? events;

    public static MainScreenHud Build(SceneObject canvas, Engine engine)
    {
        var hud = SceneObject.Create("MainScreenHud", canvas).AddComponent(new MainScreenHud());
        hud.engine = engine;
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
    }

    // many gains can land in one frame: the battle's timers redraw the counter once at the frame's end
    private void OnGoldChanged()
    {
        if (engine.battleTimers != null) engine.battleTimers.RequestGoldRefresh();
        else engine.RefreshGold();
    }

    private void OnStageProgressed(StageChange change)
    {
        engine.RefreshLevelProgress(true);
        engine.RefreshButtonTopLeft();
    }

    private void OnTabUnlocked() => engine.RefreshBottomTab();

    private void OnRecordChanged() => engine.RefreshMainScreen();
}
