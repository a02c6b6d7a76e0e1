using System.Numerics;

namespace Quenlore.Platform;

/// <summary>Conversions between canvas points and an object's own coordinates.</summary>
public static class TransformExtensions
{
    /// <summary>Where the object's centre sits on the canvas.</summary>
    public static Vector2 CanvasPosition(this SceneObject o) => o.GetWorldTransform().Position;

    /// <summary>The local position a child of <paramref name="parent"/> needs to sit at a canvas point.</summary>
    public static Vector2 CanvasToLocal(this SceneObject parent, Vector2 canvasPoint)
    {
        var t = parent.GetWorldTransform();
        Vector2 d = canvasPoint - t.Position;
        if (t.Rotation != 0)
        {
            float r = -t.Rotation * MathF.PI / 180f;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            d = new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
        }
        d = new Vector2(t.Scale.X == 0 ? 0 : d.X / t.Scale.X, t.Scale.Y == 0 ? 0 : d.Y / t.Scale.Y);
        if (t.ChildrenYUp) d.Y = -d.Y;
        return d;
    }

    /// <summary>The canvas point of a local position under <paramref name="parent"/>.</summary>
    public static Vector2 LocalToCanvas(this SceneObject parent, Vector2 localPoint)
    {
        var t = parent.GetWorldTransform();
        Vector2 d = localPoint;
        if (t.ChildrenYUp) d.Y = -d.Y;
        d *= t.Scale;
        if (t.Rotation != 0)
        {
            float r = t.Rotation * MathF.PI / 180f;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            d = new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
        }
        return t.Position + d;
    }

    /// <summary>Whether the object's children read y upwards (under the battle world).</summary>
    public static bool ChildrenAreYUp(this SceneObject o) => o.GetWorldTransform().ChildrenYUp;
}
