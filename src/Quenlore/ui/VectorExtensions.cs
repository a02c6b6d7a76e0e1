/*
 * Builds a new vector from an old one, taking each component passed in and keeping the source's
 * own for those left null, so an explicit 0 still replaces a value.
 */
using System.Numerics;

namespace Quenlore.UI;

/// <summary>Copies of vectors with some components replaced: <c>p.Modify(y: 0)</c>.</summary>
public static class VectorExtensions
{
    public static Vector2 Modify(this Vector2 point, float? x = null, float? y = null) => new(x ?? point.X, y ?? point.Y);

    public static Vector3 Modify(this Vector3 point, float? x = null, float? y = null, float? z = null) => new(x ?? point.X, y ?? point.Y, z ?? point.Z);

    public static Vector4 Modify(this Vector4 point, float? x = null, float? y = null, float? z = null, float? w = null) =>
        new(x ?? point.X, y ?? point.Y, z ?? point.Z, w ?? point.W);
}
