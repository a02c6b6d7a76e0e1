/*
 * Draws part of a picture as a clock sweep by fanning triangles out from its centre. Draw collects
 * the sweep's angles, sorts them, and sends one triangle per neighbouring pair straight to rlgl,
 * with Boundary placing each angle on the picture's edge.
 */
using System.Numerics;
using Raylib_cs;

namespace Quenlore.Desktop;

/// <summary>A clock sweep of a picture from twelve o'clock, clockwise, as a fan of textured triangles.</summary>
internal static class RadialFill
{
    public static void Draw(Texture2D tex, Rectangle source, Vector2 centre, Vector2 size, float fill, Color tint)
    {
        Span<float> angles = stackalloc float[40];
        int count = 0;
        float end = fill * 360f;
        angles[count++] = 0f;
        // The corners need their own angles, or a triangle spanning one would cut it off. A fill
        // of 0.25 gives 0, 15, 30, 45, 45, 60, 75, 90; the doubled 45 makes an empty triangle.
        foreach (float corner in (ReadOnlySpan<float>)[45f, 135f, 225f, 315f])
            if (corner < end) angles[count++] = corner;
        for (float a = 15f; a < end && count < angles.Length - 1; a += 15f) angles[count++] = a;
        angles[count++] = end;
        angles[..count].Sort();

        Vector2 half = size / 2f;
        float u0 = source.X / tex.Width, v0 = source.Y / tex.Height;
        float du = source.Width / tex.Width, dv = source.Height / tex.Height;

        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i + 1 < count; i++)
        {
            Vector2 a = Boundary(angles[i]), b = Boundary(angles[i + 1]);
            Vertex(Vector2.Zero);
            // The later angle goes first: this winds counter-clockwise on screen, which raylib
            // treats as front-facing.
            Vertex(b);
            Vertex(a);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 unit)
        {
            Rlgl.TexCoord2f(u0 + (unit.X + 1f) / 2f * du, v0 + (unit.Y + 1f) / 2f * dv);
            Rlgl.Vertex2f(centre.X + unit.X * half.X, centre.Y + unit.Y * half.Y);
        }
    }

    // where the ray at that clock angle leaves the unit square
    private static Vector2 Boundary(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Sin(r), -MathF.Cos(r));
        // Stretches the longer axis to 1: 45 degrees lands on the corner (1, -1).
        float k = 1f / Math.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d * k;
    }
}
