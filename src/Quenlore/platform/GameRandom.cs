namespace Quenlore.Platform;

/// <summary>The one random source of the game. Draws are uniform in [min, max), the upper bound excluded.</summary>
public static class GameRandom
{
    private static Random source = new();

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>A uniform integer in [min, max); returns min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>A uniform float in [min, max).</summary>
    public static float Range(float min, float max) => max <= min ? min : min + (float)source.NextDouble() * (max - min);

    public static double NextDouble() => source.NextDouble();
}
