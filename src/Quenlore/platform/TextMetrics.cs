using System.Numerics;

namespace Quenlore.Platform;

/// <summary>
/// Measures text in canvas units. The front end installs its font's measure; without one (headless) an estimate
/// from the average letter width stands in, which is close enough for layout decisions in tests.
/// </summary>
public static class TextMetrics
{
    public static Func<string, float, Vector2>? Measure { get; set; }

    public static Vector2 Size(string text, float fontSize) =>
        Measure?.Invoke(text, fontSize) ?? new Vector2(text.Length * fontSize * 0.52f, fontSize);
}
