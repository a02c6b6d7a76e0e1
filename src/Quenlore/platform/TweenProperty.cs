namespace Quenlore.Platform;

/// <summary>What a tween animates on its object.</summary>
public enum TweenProperty
{
    Position,
    Scale,
    Rotation,
    Alpha,
    Color,
    /// <summary>A plain value handed to a callback each frame (counters, fills).</summary>
    Value,
}
