namespace Quenlore.Events;

/// <summary>Builds the three events: their managers, windows and main-screen buttons.</summary>
public static class EventsRoom
{
    public static void Build(SceneObject canvas, Engine engine)
    {
        // the Lunar decorations hang in the battle's sky, so they live in the world beside the canvas
        if (canvas.parent?.FindChild("World") is { } world) LunarNewYearManager.Build(world, engine);
        BuildChristmas(canvas, engine);
        BuildHalloween(canvas, engine);
    }

    private static void BuildHalloween(SceneObject canvas, Engine engine)
    {
        var manager = new HalloweenManager { engine = engine };
        SceneObject.Create("HalloweenManager", canvas).AddComponent(manager);
        var popup = PopupHalloweenView.Build(canvas, engine, manager);
        HideUntilStarted(engine, EventButtons.Halloween);
        engine.Buttons.Register(EventButtons.Halloween, () =>
        {
            if (popup.isShown) return;
            popup.ShowPopup();
            SoundManager.playAudio("sfxClick");
        });
    }

    private static void BuildChristmas(SceneObject canvas, Engine engine)
    {
        var manager = new ChristmasManager { engine = engine };
        var check = PopupCheckRewardView.Build(canvas, engine, manager);
        var popup = PopupChristmasEventView.Build(canvas, engine, manager, check);
        // the check opens over the event window
        check.gameObject.SetAsLastSibling();
        SceneObject.Create("ChristmasManager", canvas).AddComponent(manager);
        HideUntilStarted(engine, EventButtons.Christmas);
        engine.Buttons.Register(EventButtons.Christmas, () =>
        {
            if (popup.isShown) return;
            popup.ShowPopup();
            SoundManager.playAudio("sfxClick");
        });
    }

    // the managers show their buttons when they start and their event runs
    private static void HideUntilStarted(Engine engine, string button)
    {
        if (engine.TopLeft.TryGetValue(button, out var b)) b.gameObject.SetActive(false);
    }
}
