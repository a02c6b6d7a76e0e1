using System.Numerics;

namespace Quenlore.Platform;

/// <summary>An object's placement on the canvas: centre, scale, clockwise rotation in degrees, and the y direction its children use.</summary>
public readonly record struct WorldTransform(Vector2 Position, Vector2 Scale, float Rotation, bool ChildrenYUp)
{
    public WorldTransform Compose(SceneObject child)
    {
        Vector2 local = child.localPosition;
        float rotation = child.localRotation;
        if (ChildrenYUp)
        {
            local.Y = -local.Y;
            rotation = -rotation;
        }
        Vector2 scaled = local * Scale;
        if (Rotation != 0)
        {
            float r = Rotation * MathF.PI / 180f;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            scaled = new Vector2(scaled.X * c - scaled.Y * s, scaled.X * s + scaled.Y * c);
        }
        return new WorldTransform(Position + scaled, Scale * child.localScale, Rotation + rotation, ChildrenYUp || child.yUp);
    }
}
