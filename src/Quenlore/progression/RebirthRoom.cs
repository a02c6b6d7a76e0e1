namespace Quenlore.Progression;

/// <summary>The rebirth feature: its rules, its screen and its row of the main screen's buttons.</summary>
public static class RebirthRoom
{
    public static void Build(SceneObject canvas, Engine engine)
    {
        var manager = new RebirthManager(engine);
        var popup = PopupRebirthView.Build(canvas, engine, manager);
        engine.Buttons.Register("ButtonRebirth", () => OnRebirthButton(engine, popup));
    }

    // from stage 50 the button opens the rebirth screen; below, it says where rebirth unlocks
    private static void OnRebirthButton(Engine engine, PopupRebirth popup)
    {
        if (RebirthManager.CanRebirth(engine.pdb)) popup.ShowPopup();
        else PopupFeatureLocked.sharedPopupFeatureLocked?.ShowPopup(RebirthManager.RebirthStage);
        SoundManager.playAudio("sfxClick");
    }
}
