namespace Quenlore.UI;

/// <summary>A point as a save file or table writes it.</summary>
public sealed record Vector2Serializable(float x, float y)
{
    public System.Numerics.Vector2 ToVector2() => new(x, y);
}
