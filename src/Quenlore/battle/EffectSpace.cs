using System.Numerics;

namespace Quenlore.Battle;

/// <summary>
/// Positions of the floating numbers and particle effects. Callers speak in battle world units (y up, the origin
/// where the battle world sits on the canvas); the effect layers convert to their own coordinates.
/// </summary>
public static class EffectSpace
{
    /// <summary>The canvas point of a battle world position.</summary>
    public static Vector2 WorldToCanvas(Vector2 world) =>
        GameScene.WorldOrigin + new Vector2(world.X, -world.Y) * GameScene.PixelsPerUnit;

    /// <summary>The battle world position of a canvas point (a button's centre, say).</summary>
    public static Vector2 CanvasToWorld(Vector2 canvas)
    {
        Vector2 d = (canvas - GameScene.WorldOrigin) / GameScene.PixelsPerUnit;
        return new Vector2(d.X, -d.Y);
    }

    /// <summary>The battle world position of an object's centre, wherever it sits in the tree.</summary>
    public static Vector2 WorldPositionOf(SceneObject o) => CanvasToWorld(o.CanvasPosition());

    /// <summary>The local position a child of <paramref name="layer"/> needs to sit at a battle world position.</summary>
    public static Vector2 WorldToLayer(SceneObject layer, Vector2 world) => layer.CanvasToLocal(WorldToCanvas(world));
}
