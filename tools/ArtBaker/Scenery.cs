/*
 * Supplies the shapes for landscape layers that repeat every Width pixels. Ridge, Peaks and Band
 * return closed paths that the caller fills and disposes, while the other drawing helpers paint
 * straight onto the canvas they are given. RidgeY and PeakY hold the height formulas, so the same
 * waves give a prop a position exactly on the outline. Props do not wrap by themselves: near a
 * seam they have to be drawn through Wrapped. Y grows downward, so a smaller y is higher up.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>
/// Building blocks for landscapes that tile sideways: ridges made of whole sine periods and props drawn
/// once more a tile-width to either side, so the left edge of a layer always meets its right edge.
/// </summary>
internal static class Scenery
{
    /// <summary>
    /// The tile width in pixels, which the waves, Sky and Wrapped all rely on. It should stay
    /// divisible by 4 and 3, the sampling steps of Ridge and Peaks.
    /// </summary>
    public const int Width = 1080;

    /// <summary>A ridge line y(x) = baseY + sum of amp * sin(2 pi f x / W + phase) with whole f, filled down to bottom.</summary>
    public static SKPath Ridge(float baseY, float bottom, params (int f, float amp, float phase)[] waves)
    {
        var b = new SKPathBuilder();
        b.MoveTo(0, bottom);
        // Since 4 divides 1080, the last sample falls exactly on the right edge, where the height
        // equals the one at x = 0. A step that missed the edge would end in a slanted drop to the
        // bottom corner.
        for (var x = 0; x <= Width; x += 4)
            b.LineTo(x, RidgeY(x, baseY, waves));
        b.LineTo(Width, bottom);
        b.Close();
        return b.Detach();
    }

    /// <summary>
    /// Whole f makes the angle differ by full turns between x = 0 and x = Width, so both ends
    /// agree. With baseY 300 and one wave (2, 20, 0), x = 135 gives sin = 1 and y = 320, a dip,
    /// while x = 405 gives 280, a crest.
    /// </summary>
    public static float RidgeY(float x, float baseY, (int f, float amp, float phase)[] waves)
    {
        var y = baseY;
        foreach (var (f, amp, phase) in waves)
            y += amp * MathF.Sin(2 * MathF.PI * f * x / Width + phase);
        return y;
    }

    /// <summary>Mountain ridge with sharper peaks: a sum of |sin| waves (still whole periods).</summary>
    public static SKPath Peaks(float baseY, float bottom, params (int f, float amp, float phase)[] waves)
    {
        var b = new SKPathBuilder();
        b.MoveTo(0, bottom);
        for (var x = 0; x <= Width; x += 3)
            b.LineTo(x, PeakY(x, baseY, waves));
        b.LineTo(Width, bottom);
        b.Close();
        return b.Detach();
    }

    /// <summary>
    /// Here baseY is the valley level and waves only lift the line, by at most the sum of the
    /// amplitudes when these are positive.
    /// </summary>
    public static float PeakY(float x, float baseY, (int f, float amp, float phase)[] waves)
    {
        var y = baseY;
        foreach (var (f, amp, phase) in waves)
        {
            // f full bumps across the width: |sin| has period W/f when its argument runs pi f x / W
            var s = MathF.Abs(MathF.Sin(MathF.PI * f * x / Width + phase));
            // The smoothstep keeps 0, 0.5 and 1 in place but is flat at both ends, which rounds
            // off the sharp crease that |sin| has at its zeros.
            y -= amp * (s * s * (3 - 2 * s));
        }
        return y;
    }

    /// <summary>Draws a prop at x and again one width to the left and right, so it wraps across the seam.</summary>
    public static void Wrapped(SKCanvas c, float x, float halfWidth, Action<SKCanvas, float> draw)
    {
        draw(c, x);
        // halfWidth must cover everything the prop paints, or the part beyond it is cut at the
        // seam. At x = 30 with halfWidth 50, 20 px fall off the left, and the copy at 1110 shows
        // them at the right edge. The callback can run more than once, so it must paint the same
        // picture each time.
        if (x - halfWidth < 0) draw(c, x + Width);
        if (x + halfWidth > Width) draw(c, x - Width);
    }

    /// <summary>
    /// Offsets and radii are multiples of size. The cloud reaches 1.35 * size to the right and 1.32
    /// * size to the left, so a halfWidth for Wrapped needs at least 1.35 * size.
    /// </summary>
    public static void Cloud(SKCanvas c, float x, float y, float size, SKColor colour, SKColor shade)
    {
        (float dx, float dy, float r)[] puffs = [(-0.9f, 0.15f, 0.42f), (-0.35f, -0.2f, 0.55f), (0.3f, -0.28f, 0.62f), (0.9f, 0.05f, 0.45f), (0.05f, 0.18f, 0.5f)];
        using var sp = Paint.Fill(shade);
        // The whole shaded pass comes before the coloured one; in a single loop, the shade of a
        // later puff would darken an earlier one.
        foreach (var (dx, dy, r) in puffs)
            c.DrawCircle(x + dx * size, y + dy * size + size * 0.1f, r * size, sp);
        using var p = Paint.Fill(colour);
        foreach (var (dx, dy, r) in puffs)
            c.DrawCircle(x + dx * size, y + dy * size, r * size, p);
        // Fills the gaps between the puffs to give one solid body.
        c.DrawRoundRect(new SKRect(x - size * 1.1f, y, x + size * 1.1f, y + size * 0.45f), size * 0.22f, size * 0.22f, p);
    }

    public static void Sky(SKCanvas c, float height, SKColor top, SKColor bottom)
    {
        using var p = Paint.Vertical(new SKRect(0, 0, Width, height), top, bottom);
        c.DrawRect(0, 0, Width, height, p);
    }

    public static void Sun(SKCanvas c, SKPoint at, float r, SKColor core, SKColor glow)
    {
        using var halo = Paint.Radial(at, r * 3.2f, [Paint.WithAlpha(glow, 0.55f), Paint.WithAlpha(glow, 0.18f), Paint.WithAlpha(glow, 0)], [0, 0.4f, 1]);
        c.DrawCircle(at, r * 3.2f, halo);
        // The highlight is centred up and to the left. The far rim is about 1.42 r from that
        // point, beyond the 1.2 r gradient, so the lower right is plain core colour.
        using var p = Paint.Radial(new SKPoint(at.X - r * 0.3f, at.Y - r * 0.3f), r * 1.2f, Paint.Lighten(core, 0.5f), core);
        c.DrawCircle(at, r, p);
    }

    /// <summary>A round friendly tree: trunk and a cluster of canopy balls with a lit side.</summary>
    public static void RoundTree(SKCanvas c, float x, float groundY, float size, SKColor leaf, SKColor trunk)
    {
        using var tp = Paint.Fill(trunk);
        // The trunk runs 4 px below groundY so no gap shows at its foot, and its top ends inside
        // the canopy drawn next.
        c.DrawRoundRect(new SKRect(x - size * 0.09f, groundY - size * 0.9f, x + size * 0.09f, groundY + 4), size * 0.05f, size * 0.05f, tp);
        (float dx, float dy, float r)[] balls = [(-0.32f, -1.0f, 0.36f), (0.3f, -1.02f, 0.38f), (0f, -1.32f, 0.42f), (-0.05f, -0.9f, 0.34f)];
        using var dark = Paint.Fill(Paint.Darken(leaf, 0.2f));
        foreach (var (dx, dy, r) in balls)
            c.DrawCircle(x + dx * size, y(dy) + size * 0.05f, r * size, dark);
        using var lp = Paint.Fill(leaf);
        // The leaf balls are 6% smaller and sit 0.05 * size higher than the dark ones, which
        // leaves a shaded edge mostly underneath. The tree ends up about 1.7 * size tall.
        foreach (var (dx, dy, r) in balls)
            c.DrawCircle(x + dx * size, y(dy), r * size * 0.94f, lp);
        using var lit = Paint.Fill(Paint.Lighten(leaf, 0.25f));
        c.DrawCircle(x - size * 0.12f, groundY - size * 1.45f, size * 0.17f, lit);
        c.DrawCircle(x + size * 0.26f, groundY - size * 1.16f, size * 0.11f, lit);
        float y(float dy) => groundY + dy * size;
    }

    /// <summary>A snow-dusted pine: stacked triangles, each with a white cap.</summary>
    public static void Pine(SKCanvas c, float x, float groundY, float size, SKColor leaf, SKColor snow)
    {
        using var trunk = Paint.Fill(Paint.Hex("#7a5236"));
        c.DrawRect(x - size * 0.07f, groundY - size * 0.3f, size * 0.14f, size * 0.3f + 4, trunk);
        // Tiers go from the lowest to the highest so that each covers the tip of the one below. In
        // units of size above the ground they span 0.22 to 0.84, 0.58 to 1.20 and 0.94 to 1.56,
        // with half-widths 0.62, 0.48 and 0.34.
        for (var i = 0; i < 3; i++)
        {
            var w = size * (0.62f - i * 0.14f);
            var bottom = groundY - size * (0.22f + i * 0.36f);
            var top = bottom - size * 0.62f;
            var b = new SKPathBuilder();
            b.MoveTo(x, top);
            b.LineTo(x + w, bottom);
            b.LineTo(x - w, bottom);
            b.Close();
            using var tri = Paint.Rounded(b.Detach(), size * 0.06f);
            using var lp = Paint.Vertical(new SKRect(x - w, top, x + w, bottom), Paint.Lighten(leaf, 0.1f), Paint.Darken(leaf, 0.15f));
            c.DrawPath(tri, lp);
            var cap = new SKPathBuilder();
            cap.MoveTo(x, top);
            // Going 55% of the way down and 55% of the half-width out lands on the triangle's
            // side, so the snow follows the slope; the two uneven curves form its wavy lower edge.
            cap.LineTo(x + w * 0.55f, top + (bottom - top) * 0.55f);
            cap.QuadTo(x + w * 0.2f, top + (bottom - top) * 0.48f, x, top + (bottom - top) * 0.6f);
            cap.QuadTo(x - w * 0.25f, top + (bottom - top) * 0.45f, x - w * 0.55f, top + (bottom - top) * 0.55f);
            cap.Close();
            using var capPath = Paint.Rounded(cap.Detach(), size * 0.04f);
            using var sp = Paint.Fill(snow);
            c.DrawPath(capPath, sp);
        }
    }

    /// <summary>
    /// The size is close to half the width. The side balls dip up to 0.15 * size below groundY, so
    /// ground painted afterwards hides the round base.
    /// </summary>
    public static void Bush(SKCanvas c, float x, float groundY, float size, SKColor leaf)
    {
        using var dark = Paint.Fill(Paint.Darken(leaf, 0.15f));
        using var lp = Paint.Fill(leaf);
        using var lit = Paint.Fill(Paint.Lighten(leaf, 0.2f));
        c.DrawCircle(x - size * 0.5f, groundY - size * 0.3f, size * 0.45f, dark);
        c.DrawCircle(x + size * 0.5f, groundY - size * 0.3f, size * 0.42f, dark);
        c.DrawCircle(x, groundY - size * 0.5f, size * 0.55f, lp);
        c.DrawCircle(x - size * 0.5f, groundY - size * 0.28f, size * 0.38f, lp);
        c.DrawCircle(x + size * 0.5f, groundY - size * 0.28f, size * 0.36f, lp);
        c.DrawCircle(x - size * 0.1f, groundY - size * 0.72f, size * 0.18f, lit);
    }

    /// <summary>
    /// The point (x, y) is the middle of the blossom, not the foot. The stem ends 3 r lower, so a
    /// flower standing on ground level g needs y = g - 3 r.
    /// </summary>
    public static void Flower(SKCanvas c, float x, float y, float r, SKColor petal)
    {
        using var stem = Paint.Stroke(Paint.Hex("#3f9a3f"), 2.5f);
        c.DrawLine(x, y, x, y + r * 3, stem);
        using var pp = Paint.Fill(petal);
        for (var i = 0; i < 5; i++)
            c.DrawCircle(Paint.Polar(new SKPoint(x, y), r * 0.9f, i * 72f), r * 0.7f, pp);
        using var centre = Paint.Fill(Paint.Hex("#ffd84a"));
        c.DrawCircle(x, y, r * 0.55f, centre);
    }

    /// <summary>
    /// One closed outline with three tips, the middle one highest at 1.9 * size; y is the base
    /// line.
    /// </summary>
    public static void GrassTuft(SKCanvas c, float x, float y, float size, SKColor colour)
    {
        using var p = Paint.Fill(colour);
        var b = new SKPathBuilder();
        b.MoveTo(x - size, y);
        b.QuadTo(x - size * 0.6f, y - size * 0.8f, x - size * 0.9f, y - size * 1.5f);
        b.QuadTo(x - size * 0.2f, y - size * 0.8f, x, y - size * 1.9f);
        b.QuadTo(x + size * 0.3f, y - size * 0.8f, x + size * 0.9f, y - size * 1.4f);
        b.QuadTo(x + size * 0.6f, y - size * 0.6f, x + size, y);
        b.Close();
        using var path = b.Detach();
        c.DrawPath(path, p);
    }

    /// <summary>A wavy-topped band (grass, snow, pavement top), whole periods again so it tiles.</summary>
    public static SKPath Band(float top, float bottom, float amp, int waves, float phase = 0)
    {
        // The second wave has three times the count and 35% of the height, which breaks up the
        // regular swell. The edge stays within 1.35 * amp of top, so leave that much room above
        // the band.
        return Ridge(top, bottom, (waves, amp, phase), (waves * 3, amp * 0.35f, phase * 2));
    }
}
