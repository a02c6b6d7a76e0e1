using System.Numerics;

namespace Quenlore.Platform;

/// <summary>One live particle as the front end draws it.</summary>
public struct ParticleSprite
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Size;
    public float Rotation;
    public float Spin;
    public float Life;
    public float MaxLife;
    public Rgba Color;
}
