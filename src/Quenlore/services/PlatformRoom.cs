namespace Quenlore.Services;

/// <summary>The platform call points: the analytics and attribution start-ups and the game-service moments.</summary>
public static class PlatformRoom
{
    public static void Build(SceneObject canvas, Engine engine)
    {
        AnalyticsInit.Initialise();
        AttributionManager.Instance.Start();
        PlatformCalls.Attach(SceneObject.Create("PlatformCalls", canvas), engine);
    }
}
