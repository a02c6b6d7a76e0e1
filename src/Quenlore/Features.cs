namespace Quenlore;

/// <summary>
/// The rooms of the game's features, built once the main screen stands: each builds its screens into the canvas,
/// fills its tab panel, registers its button rows in <see cref="Engine.Buttons"/> and subscribes to
/// <see cref="Engine.Events"/>. A new feature is one line here and a folder of its own.
/// </summary>
public static class Features
{
    public static void Build(SceneObject canvas, Engine engine)
    {
        EquipmentRoom.Build(canvas, engine);
        RebirthRoom.Build(canvas, engine);
        GuardianRoom.Build(canvas, engine);
        AchievementRoom.Build(canvas, engine);
        JobRoom.Build(canvas, engine);
        PlatformRoom.Build(canvas, engine);
        EventsRoom.Build(canvas, engine);
        StoreRoom.Build(canvas, engine);
        CloudRoom.Build(canvas, engine);
        // last, so that the warning stands above every room's screens
        SaveProblemBanner.Build(canvas);
    }
}
