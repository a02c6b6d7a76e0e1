namespace Quenlore.Platform;

/// <summary>Frame time and time since start, written by the host once per frame.</summary>
public static class GameTime
{
    /// <summary>Seconds the current frame advances the game.</summary>
    public static float deltaTime { get; internal set; }

    /// <summary>Seconds since the host started.</summary>
    public static double time { get; internal set; }

    public static long frameCount { get; internal set; }

    internal static void Reset()
    {
        deltaTime = 0;
        time = 0;
        frameCount = 0;
    }
}
