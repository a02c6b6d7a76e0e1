using System.Numerics;

namespace Quenlore.UI;

/// <summary>
/// Turns its object about the upright axis at 100 degrees a second, like a coin spinning on a table; on a flat screen
/// that shows as its width narrowing and widening.
/// </summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    /// <summary>Turn about the x, y and z axes in degrees; y advances.</summary>
    public Vector3 angle;

    private float width = 1f;

    public override void Start() => width = gameObject.localScale.X;

    public override void Update(float deltaTime)
    {
        angle.Y = (angle.Y + DegreesPerSecond * deltaTime) % 360f;
        gameObject.localScale = new Vector2(width * MathF.Cos(angle.Y * MathF.PI / 180f), gameObject.localScale.Y);
    }
}
