using System.Numerics;

namespace Quenlore.Platform;

/// <summary>A pointer event as handlers see it: where it is now, where the press began and what it landed on.</summary>
public sealed class PointerEvent
{
    public Vector2 position { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    public Vector2 delta { get; internal set; }
    public SceneObject? pressTarget { get; internal set; }

    /// <summary>Set once the pointer has moved past the drag threshold since the press.</summary>
    public bool dragging { get; internal set; }
}
