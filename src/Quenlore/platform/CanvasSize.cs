using System.Numerics;

namespace Quenlore.Platform;

/// <summary>
/// The design canvas every screen is laid out on, portrait 9:16, in canvas units; the window scales it to its own
/// size and letterboxes the rest.
/// </summary>
public static class CanvasSize
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const float HalfWidth = Width / 2f;
    public const float HalfHeight = Height / 2f;

    public static Vector2 Size => new(Width, Height);
}
