namespace Quenlore.Events;

/// <summary>Builds the three events: their managers, windows and main-screen buttons.</summary>
public static class EventsRoom
{
    public static void Build(SceneObject canvas, Engine engine)
    {
        // the Lunar decorations hang in the battle's sky, so they live in the world beside the canvas
        if (canvas.parent?.FindChild("World") is { } world) LunarNewYearManager.Build(world, engine);
    }
}
