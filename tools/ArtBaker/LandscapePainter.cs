/*
 * Paints side-scrolling battle backgrounds and saves each place as far, mid and near layers plus
 * one flattened picture. Bake holds a table of three painters per place and runs each painter
 * twice: through Layer, which shifts the canvas to cut out a strip, and on a full-size canvas.
 * Painters therefore work in full-picture coordinates, and each that needs randomness creates its
 * own Random from a fixed seed, so both runs give the same scene. Sky, ridges, trees and sideways
 * wrapping come from Scenery; figures such as Column, House and Windmill are built here.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>
/// The five battle landscapes, each in three parallax layers that tile sideways, plus the flattened picture.
/// All layers share the battle area's bottom edge: far is the full 1080 x 864, mid is its lower part from y = 300,
/// near its lower part from y = 600. Feet stand on y = 752 of the full picture (152 inside the near layer).
/// </summary>
internal static class LandscapePainter
{
    /// <summary>
    /// The strip tops limit what painters may draw: a mid painter's work above MidTop, or a near
    /// painter's above NearTop, is cut off in the layer file yet still shows in the flattened
    /// picture, so the two would disagree. Feet must lie on each near layer's walkway; for example
    /// the forest path runs from 724 to 792.
    /// </summary>
    public const int Height = 864;
    public const int MidTop = 300;
    public const int NearTop = 600;
    public const int Feet = 752;

    /// <summary>
    /// Name becomes the start of the file names. The painters must be repeatable, since each is
    /// called twice for a bake.
    /// </summary>
    private sealed record Place(string Name, Action<SKCanvas> Far, Action<SKCanvas> Mid, Action<SKCanvas> Near);

    public static void Bake(ArtContext ctx)
    {
        Place[] places =
        [
            new("forest", ForestFar, ForestMid, ForestNear),
            new("old_temple", TempleFar, TempleMid, TempleNear),
            new("plains", PlainsFar, PlainsMid, PlainsNear),
            new("cold_land", ColdFar, ColdMid, ColdNear),
            new("city", CityFar, CityMid, CityNear),
        ];
        foreach (var place in places)
        {
            // Mid and far carry no ground line. For near it is counted from the layer's own top,
            // 752 - 600 = 152, while the flattened picture below uses the full 752.
            Layer(ctx, place.Name + "_far", 0, place.Far, null);
            Layer(ctx, place.Name + "_mid", MidTop, place.Mid, null);
            Layer(ctx, place.Name + "_near", NearTop, place.Near, Feet - NearTop);
            using var all = Paint.Surface(Scenery.Width, Height);
            // Far must come first, since its sky covers the full height, and near last, in front
            // of everything.
            place.Far(all.Canvas);
            place.Mid(all.Canvas);
            place.Near(all.Canvas);
            ctx.Writer.Save("background/" + place.Name, all, groundY: Feet);
        }
    }

    private static void Layer(ArtContext ctx, string name, int top, Action<SKCanvas> draw, int? ground)
    {
        using var s = Paint.Surface(Scenery.Width, Height - top);
        // Moves full-picture coordinates into the strip: with top = 600, something drawn at y =
        // 752 lands at 152. The surface is shortened by the same amount, so every layer ends at
        // the shared bottom edge.
        s.Canvas.Translate(0, -top);
        draw(s.Canvas);
        ctx.Writer.Save("background/" + name, s, groundY: ground);
    }

    /// <summary>
    /// Splits the width into count equal slots with one cloud in each, moved right by up to 60% of
    /// a slot, so clouds vary without bunching up. With 5 clouds on 1080 units a slot is 216 and
    /// the shift stays below 129.6. Each cloud takes three random numbers in the order x, y, size;
    /// changing that order rearranges the sky.
    /// </summary>
    private static void Clouds(SKCanvas c, Random rng, int count, float yMin, float yMax, SKColor colour, SKColor shade)
    {
        for (var i = 0; i < count; i++)
        {
            var x = (i + (float)rng.NextDouble() * 0.6f) * Scenery.Width / count;
            var y = yMin + (float)rng.NextDouble() * (yMax - yMin);
            var size = 38 + (float)rng.NextDouble() * 34;
            // The callback has to draw at px, the position Wrapped passes in, and not at x, or a
            // shape at a side edge could not be repeated on the other side. This holds for the
            // other Wrapped calls too.
            Scenery.Wrapped(c, x, size * 1.6f, (cv, px) => Scenery.Cloud(cv, px, y, size, colour, shade));
        }
    }

    // ---------------- Forest ----------------

    private static void ForestFar(SKCanvas c)
    {
        var rng = new Random(11);
        Scenery.Sky(c, Height, Paint.Hex("#6cc0f7"), Paint.Hex("#dff4ff"));
        Scenery.Sun(c, new SKPoint(820, 150), 56, Paint.Hex("#fff3a6"), Paint.Hex("#fff7cf"));
        Clouds(c, rng, 5, 90, 300, SKColors.White, Paint.Hex("#d5ecfb"));
        using var far = Scenery.Peaks(470, Height, (3, 120, 0.4f), (5, 40, 1.3f));
        using var fp = Paint.Vertical(new SKRect(0, 330, Scenery.Width, 700), Paint.Hex("#8cc3e8"), Paint.Hex("#b9def0"));
        c.DrawPath(far, fp);
        using var near = Scenery.Ridge(560, Height, (2, 30, 0.2f), (5, 14, 2f), (9, 6, 1f));
        using var np = Paint.Vertical(new SKRect(0, 500, Scenery.Width, 760), Paint.Hex("#79c69a"), Paint.Hex("#9bd6ae"));
        c.DrawPath(near, np);
        // a haze of tiny far trees on the ridge
        using var tree = Paint.Fill(Paint.Hex("#68b888"));
        // Integer arithmetic varies the tree sizes without using the random generator: x * 7 % 5
        // gives 0 to 4, so x = 18 yields 126 % 5 = 1 and a radius of 11.
        for (var x = 0; x < Scenery.Width; x += 18)
        {
            // Base height and waves must match the near ridge above exactly, or the trees would
            // float over it or sink into it.
            var y = Scenery.RidgeY(x, 560, [(2, 30, 0.2f), (5, 14, 2f), (9, 6, 1f)]);
            c.DrawCircle(x, y + 4, 10 + (x * 7 % 5), tree);
        }
    }

    private static void ForestMid(SKCanvas c)
    {
        var rng = new Random(12);
        (int, float, float)[] hill = [(2, 26, 1.1f), (3, 18, 0.3f), (7, 6, 2f)];
        using var h = Scenery.Ridge(640, Height, hill);
        using var hp = Paint.Vertical(new SKRect(0, 580, Scenery.Width, 800), Paint.Hex("#7fd07a"), Paint.Hex("#58b35e"));
        c.DrawPath(h, hp);
        for (var i = 0; i < 9; i++)
        {
            // Nine trees spaced 120 apart fill the 1080 width, each shifted by less than 50, so
            // the rhythm carries on across the side seam. The three leaf colours also divide nine
            // evenly, so the colour sequence continues there as well.
            var x = i * 120f + (float)rng.NextDouble() * 50;
            var size = 60 + (float)rng.NextDouble() * 40;
            // Feet are set 16 units below the ridge line, so the trunk stands in the hill and not
            // on its very edge.
            var y = Scenery.RidgeY(x, 640, hill) + 16;
            var leaf = i % 3 == 0 ? Paint.Hex("#4fae57") : i % 3 == 1 ? Paint.Hex("#62bf5a") : Paint.Hex("#3f9c55");
            Scenery.Wrapped(c, x, size * 0.8f, (cv, px) => Scenery.RoundTree(cv, px, y, size, leaf, Paint.Hex("#8a5a3b")));
        }
        for (var i = 0; i < 7; i++)
        {
            var x = i * 155f + 60;
            var y = Scenery.RidgeY(x, 640, hill) + 30;
            Scenery.Wrapped(c, x, 50, (cv, px) => Scenery.Bush(cv, px, y, 34, Paint.Hex("#4aa852")));
        }
    }

    private static void ForestNear(SKCanvas c)
    {
        var rng = new Random(13);
        using var grass = Scenery.Band(700, Height, 6, 6);
        using var gp = Paint.Vertical(new SKRect(0, 690, Scenery.Width, Height), Paint.Hex("#6fcd55"), Paint.Hex("#3f9d42"));
        c.DrawPath(grass, gp);
        // The path takes numbers from the same generator before the grass and flowers do, so
        // changing how many it draws moves every tuft and flower painted after it.
        DirtPath(c, 724, 792, Paint.Hex("#efcf93"), Paint.Hex("#d9b273"), rng);
        for (var i = 0; i < 30; i++)
        {
            var x = i * 36f + (float)rng.NextDouble() * 20;
            Scenery.Wrapped(c, x, 12, (cv, px) => Scenery.GrassTuft(cv, px, 712, 9, Paint.Hex("#57b947")));
        }
        SKColor[] petals = [Paint.Hex("#ff7aa8"), Paint.Hex("#ffffff"), Paint.Hex("#ffd24a"), Paint.Hex("#b98aff")];
        for (var i = 0; i < 14; i++)
        {
            var x = i * 77f + (float)rng.NextDouble() * 30;
            var petal = petals[i % petals.Length];
            Scenery.Wrapped(c, x, 10, (cv, px) => Scenery.Flower(cv, px, 706 + (i % 3) * 5, 5, petal));
        }
        for (var i = 0; i < 5; i++)
        {
            var x = i * 216f + 90;
            // The base lies 14 units below the picture, so the bottom edge cuts these bushes and
            // they read as close foreground.
            Scenery.Wrapped(c, x, 70, (cv, px) => Scenery.Bush(cv, px, Height + 14, 48, Paint.Hex("#3a9447")));
        }
    }

    /// <summary>
    /// Shared by the forest and the plains. It draws from the caller's generator, three numbers for
    /// each of 40 pebbles, and so advances it by 120. The light and dark colours set the earth, its
    /// lower edge and the pebbles, but the grass lip has a fixed green and suits grassy ground.
    /// </summary>
    private static void DirtPath(SKCanvas c, float top, float bottom, SKColor light, SKColor dark, Random rng)
    {
        using var path = Scenery.Ridge(top, bottom, (4, 3, 0.5f), (9, 1.5f, 1f));
        using var pp = Paint.Vertical(new SKRect(0, top, Scenery.Width, bottom), light, dark);
        c.DrawPath(path, pp);
        using var edge = Paint.Fill(Paint.WithAlpha(Paint.Darken(dark, 0.3f), 0.35f));
        c.DrawRect(0, bottom - 3, Scenery.Width, 3, edge);
        using var pebble = Paint.Fill(Paint.WithAlpha(Paint.Darken(dark, 0.15f), 0.7f));
        for (var i = 0; i < 40; i++)
        {
            var x = (float)rng.NextDouble() * Scenery.Width;
            // Keeps pebble centres at least 8 units below the top and 6 above the bottom: for a
            // path from 724 to 792 they lie between 732 and 786. The largest radius is under 5, so
            // no pebble crosses the lower edge.
            var y = top + 8 + (float)rng.NextDouble() * (bottom - top - 14);
            var r = 2 + (float)rng.NextDouble() * 3;
            Scenery.Wrapped(c, x, r, (cv, px) => cv.DrawOval(new SKRect(px - r * 1.4f, y - r, px + r * 1.4f, y + r), pebble));
        }
        // grass overhang along the top edge keeps the path from looking pasted on
        using var lip = Scenery.Band(top - 6, top + 4, 2, 18);
        using var lp = Paint.Fill(Paint.Hex("#58b947"));
        c.DrawPath(lip, lp);
    }

    // ---------------- Old temple ----------------

    private static void TempleFar(SKCanvas c)
    {
        var rng = new Random(21);
        Scenery.Sky(c, Height, Paint.Hex("#8fb6ff"), Paint.Hex("#ffdcae"));
        Scenery.Sun(c, new SKPoint(300, 420), 70, Paint.Hex("#ffd27a"), Paint.Hex("#ffe2a8"));
        Clouds(c, rng, 4, 80, 260, Paint.Hex("#fff2f2"), Paint.Hex("#f4cfe0"));
        using var far = Scenery.Peaks(520, Height, (2, 90, 0.9f), (5, 30, 0.2f));
        using var fp = Paint.Fill(Paint.Hex("#d8b4d6"));
        c.DrawPath(far, fp);
        // distant spires and a stepped temple on the ridge
        using var sil = Paint.Fill(Paint.Hex("#c39bc8"));
        (float x, float h)[] spires = [(140, 110), (470, 150), (760, 120), (960, 90)];
        // Spires and temple share one flat colour and go between the two ridges, so they cover the
        // far peaks while the nearer ridge can overlap them.
        foreach (var (x, hh) in spires)
            Scenery.Wrapped(c, x, 60, (cv, px) => Spire(cv, px, 560, hh, sil));
        Scenery.Wrapped(c, 620, 120, (cv, px) => SteppedTemple(cv, px, 580, 110, sil));
        using var near = Scenery.Ridge(600, Height, (3, 18, 0.4f), (7, 8, 1f));
        using var np = Paint.Fill(Paint.Hex("#b58fbf"));
        c.DrawPath(near, np);
    }

    /// <summary>
    /// Every measure is a share of h, so the outline keeps its proportions: for h = 110 the foot is
    /// 48.4 wide and the bulb's radius is 16.5. The paint belongs to the caller and is not disposed
    /// here, since several figures share it.
    /// </summary>
    private static void Spire(SKCanvas c, float x, float baseY, float h, SKPaint p)
    {
        var b = new SKPathBuilder();
        b.MoveTo(x - h * 0.22f, baseY);
        b.LineTo(x - h * 0.16f, baseY - h * 0.45f);
        b.QuadTo(x - h * 0.18f, baseY - h * 0.7f, x, baseY - h);
        b.QuadTo(x + h * 0.18f, baseY - h * 0.7f, x + h * 0.16f, baseY - h * 0.45f);
        b.LineTo(x + h * 0.22f, baseY);
        b.Close();
        using var path = b.Detach();
        c.DrawPath(path, p);
        c.DrawCircle(x, baseY - h * 0.5f, h * 0.15f, p);
    }

    private static void SteppedTemple(SKCanvas c, float x, float baseY, float h, SKPaint p)
    {
        // Four tiers, each a quarter of h high and narrower by 0.22 h per side. For h = 110 the
        // half-widths are 121, 96.8, 72.6 and 48.4. The extra unit of height overlaps the tier
        // below and keeps a thin line of background from showing between them.
        for (var i = 0; i < 4; i++)
        {
            var w = h * (1.1f - i * 0.22f);
            c.DrawRect(x - w, baseY - h * 0.25f * (i + 1), w * 2, h * 0.25f + 1, p);
        }
        // The spire adds half of h on top, so the whole figure is 1.5 h tall: 165 units for h =
        // 110.
        Spire(c, x, baseY - h, h * 0.5f, p);
    }

    private static void TempleMid(SKCanvas c)
    {
        var rng = new Random(22);
        (int, float, float)[] hill = [(2, 22, 0.6f), (5, 10, 1.7f)];
        using var h = Scenery.Ridge(660, Height, hill);
        using var hp = Paint.Vertical(new SKRect(0, 600, Scenery.Width, 820), Paint.Hex("#6fb38a"), Paint.Hex("#4a8f6a"));
        c.DrawPath(h, hp);
        // jungle trees behind the ruins
        for (var i = 0; i < 6; i++)
        {
            var x = i * 180f + 40 + (float)rng.NextDouble() * 40;
            var y = Scenery.RidgeY(x, 660, hill) + 20;
            var size = 70 + (float)rng.NextDouble() * 30;
            Scenery.Wrapped(c, x, size, (cv, px) => Scenery.RoundTree(cv, px, y, size, Paint.Hex("#3f8f62"), Paint.Hex("#6e4a35")));
        }
        // ruined columns and a broken arch
        float[] columns = [90, 330, 560, 830];
        for (var i = 0; i < columns.Length; i++)
        {
            var x = columns[i];
            // Even positions give whole columns 150 high, odd ones broken columns 210 high. With
            // the base at 712 their tops lie at 562 and 502.
            var height = 150 + (i % 2) * 60;
            var broken = i % 2 == 1;
            Scenery.Wrapped(c, x, 40, (cv, px) => Column(cv, px, 712, height, broken));
        }
        Scenery.Wrapped(c, 700, 110, (cv, px) => Arch(cv, px, 712));
    }

    /// <summary>
    /// Draws one column upwards from baseY. The vine and its leaves hang at fixed distances from
    /// the top, down to top + 130, so a height much below the 150 used here would push them past
    /// the foot.
    /// </summary>
    private static void Column(SKCanvas c, float x, float baseY, float height, bool broken)
    {
        var stone = Paint.Hex("#e2cfac");
        var shade = Paint.Hex("#bfa57f");
        var top = baseY - height;
        using var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(x - 22, 0), new SKPoint(x + 22, 0), [Paint.Lighten(stone, 0.2f), stone, shade], [0, 0.45f, 1], SKShaderTileMode.Clamp),
        };
        if (broken)
        {
            var b = new SKPathBuilder();
            // The jagged top replaces the capital, which whole columns alone receive. Its deepest
            // notch is at top + 18, and the flutes start at top + 22, so they never run out into
            // the air.
            b.MoveTo(x - 20, baseY);
            b.LineTo(x - 20, top + 16);
            b.LineTo(x - 8, top + 4);
            b.LineTo(x + 2, top + 18);
            b.LineTo(x + 12, top);
            b.LineTo(x + 20, top + 10);
            b.LineTo(x + 20, baseY);
            b.Close();
            using var path = b.Detach();
            c.DrawPath(path, body);
        }
        else
        {
            c.DrawRect(x - 20, top, 40, height, body);
            using var cap = Paint.Fill(Paint.Lighten(stone, 0.1f));
            c.DrawRoundRect(new SKRect(x - 30, top - 16, x + 30, top + 2), 3, 3, cap);
        }
        using var flute = Paint.Stroke(Paint.WithAlpha(shade, 0.7f), 2);
        for (var i = -1; i <= 1; i++)
            c.DrawLine(x + i * 9, top + 22, x + i * 9, baseY - 8, flute);
        using var plinth = Paint.Fill(shade);
        c.DrawRoundRect(new SKRect(x - 28, baseY - 14, x + 28, baseY + 2), 3, 3, plinth);
        // moss and a vine
        using var moss = Paint.Fill(Paint.Hex("#6cb35a"));
        c.DrawOval(new SKRect(x - 30, baseY - 20, x + 6, baseY - 6), moss);
        using var vine = Paint.Stroke(Paint.Hex("#4e9e4e"), 3);
        var vb = new SKPathBuilder();
        vb.MoveTo(x + 16, top + 24);
        vb.CubicTo(x - 10, top + 60, x + 22, top + 90, x - 6, top + 130);
        using var vinePath = vb.Detach();
        c.DrawPath(vinePath, vine);
        using var leaf = Paint.Fill(Paint.Hex("#5db65a"));
        for (var i = 0; i < 5; i++)
            c.DrawOval(new SKRect(x - 4 + (i % 2) * 10, top + 34 + i * 20, x + 6 + (i % 2) * 10, top + 42 + i * 20), leaf);
    }

    /// <summary>
    /// The left pillar is 130 high and the right one 100. The curved piece springs from the left
    /// pillar and stops at x + 40, short of the right pillar's inner side at x + 56, and this gap
    /// is what makes the arch look broken.
    /// </summary>
    private static void Arch(SKCanvas c, float x, float baseY)
    {
        using var stone = Paint.Fill(Paint.Hex("#d5c09b"));
        using var dark = Paint.Fill(Paint.Hex("#b49a74"));
        c.DrawRect(x - 90, baseY - 130, 34, 130, stone);
        c.DrawRect(x + 56, baseY - 100, 34, 100, stone);
        var b = new SKPathBuilder();
        b.MoveTo(x - 90, baseY - 130);
        b.QuadTo(x, baseY - 220, x + 40, baseY - 170);
        b.LineTo(x + 28, baseY - 150);
        b.QuadTo(x - 10, baseY - 190, x - 56, baseY - 120);
        b.Close();
        using var arch = b.Detach();
        c.DrawPath(arch, stone);
        using var joints = Paint.Stroke(Paint.WithAlpha(Paint.Hex("#9c8160"), 0.6f), 2);
        for (var y = baseY - 120; y < baseY; y += 26)
        {
            c.DrawLine(x - 90, y, x - 56, y, joints);
            c.DrawLine(x + 56, y + 12, x + 90, y + 12, joints);
        }
        // Each foot is 46 wide under a 34-wide pillar, so it juts out 6 units on both sides.
        c.DrawRect(x - 96, baseY - 12, 46, 12, dark);
        c.DrawRect(x + 50, baseY - 12, 46, 12, dark);
    }

    private static void TempleNear(SKCanvas c)
    {
        var rng = new Random(23);
        using var ground = Scenery.Band(704, Height, 3, 5);
        using var gp = Paint.Vertical(new SKRect(0, 700, Scenery.Width, Height), Paint.Hex("#7dbf6a"), Paint.Hex("#4f8f52"));
        c.DrawPath(ground, gp);
        // flagstone path
        var top = 724f;
        var bottom = 800f;
        using var bed = Paint.Fill(Paint.Hex("#9d8463"));
        c.DrawRect(0, top, Scenery.Width, bottom - top, bed);
        using var stone = Paint.Vertical(new SKRect(0, top, Scenery.Width, bottom), Paint.Hex("#e6d3ad"), Paint.Hex("#c9b08a"));
        var rows = 2;
        // Two rows over 76 units give stones 38 high. The feet line at 752 falls in the upper row,
        // which spans 724 to 762.
        var rowH = (bottom - top) / rows;
        for (var r = 0; r < rows; r++)
        {
            var w = 90f;
            var offset = r % 2 == 0 ? 0 : w / 2;
            // The second row is shifted by half a stone, 45 units, to break the joints. Starting
            // one stone left of the picture and ending one stone past it fills both edges, and
            // since 1080 is exactly 12 stones of 90 the pattern meets itself at the seam. The
            // 2-unit inset on each side lets the bed show as mortar.
            for (var x = -w + offset; x < Scenery.Width + w; x += w)
                c.DrawRoundRect(new SKRect(x + 2, top + r * rowH + 2, x + w - 2, top + (r + 1) * rowH - 2), 6, 6, stone);
        }
        using var crack = Paint.Stroke(Paint.WithAlpha(Paint.Hex("#8f7656"), 0.6f), 1.6f);
        for (var i = 0; i < 8; i++)
        {
            // Eight cracks 135 apart fill the width exactly, so their spacing is also unbroken
            // across the seam; the 12 moss patches below repeat every 90 for the same effect.
            var x = i * 135f + 40;
            c.DrawLine(x, top + 8, x + 10, top + 22, crack);
            c.DrawLine(x + 10, top + 22, x + 4, top + 32, crack);
        }
        using var moss = Paint.Fill(Paint.WithAlpha(Paint.Hex("#6cb35a"), 0.85f));
        for (var i = 0; i < 12; i++)
        {
            var x = i * 90f + 45;
            c.DrawOval(new SKRect(x - 12, top - 4, x + 14, top + 6), moss);
        }
        for (var i = 0; i < 24; i++)
        {
            var x = i * 45f + (float)rng.NextDouble() * 20;
            Scenery.Wrapped(c, x, 12, (cv, px) => Scenery.GrassTuft(cv, px, 716, 9, Paint.Hex("#6db15a")));
        }
        for (var i = 0; i < 4; i++)
        {
            var x = i * 270f + 130;
            Scenery.Wrapped(c, x, 60, (cv, px) => Scenery.Bush(cv, px, Height + 14, 44, Paint.Hex("#3f8a55")));
        }
    }

    // ---------------- Plains ----------------

    private static void PlainsFar(SKCanvas c)
    {
        var rng = new Random(31);
        Scenery.Sky(c, Height, Paint.Hex("#58b7fb"), Paint.Hex("#e9f8ff"));
        Scenery.Sun(c, new SKPoint(180, 140), 50, Paint.Hex("#fff1a0"), Paint.Hex("#fff7d0"));
        Clouds(c, rng, 6, 70, 330, SKColors.White, Paint.Hex("#d7efff"));
        using var far = Scenery.Ridge(560, Height, (2, 36, 0.1f), (3, 20, 1.2f), (7, 6, 0.4f));
        using var fp = Paint.Fill(Paint.Hex("#bfe39a"));
        c.DrawPath(far, fp);
        // a windmill on the far hill
        Windmill(c, 760, Scenery.RidgeY(760, 560, [(2, 36, 0.1f), (3, 20, 1.2f), (7, 6, 0.4f)]) + 6);
        using var near = Scenery.Ridge(610, Height, (3, 16, 2.1f), (6, 7, 0.3f));
        using var np = Paint.Fill(Paint.Hex("#a6d77a"));
        c.DrawPath(near, np);
    }

    /// <summary>
    /// Tower, roof and blades are placed relative to baseY, with the hub 72 units above it. The
    /// blades turn about that point, so moving the hub means changing the roof circle, the pivot,
    /// the blade rectangle and the hub circle together.
    /// </summary>
    private static void Windmill(SKCanvas c, float x, float baseY)
    {
        using var body = Paint.Fill(Paint.Hex("#f4eee4"));
        var b = new SKPathBuilder();
        b.MoveTo(x - 16, baseY);
        b.LineTo(x - 10, baseY - 70);
        b.LineTo(x + 10, baseY - 70);
        b.LineTo(x + 16, baseY);
        b.Close();
        using var tower = b.Detach();
        c.DrawPath(tower, body);
        using var roof = Paint.Fill(Paint.Hex("#e07b5f"));
        c.DrawCircle(x, baseY - 72, 12, roof);
        using var blade = Paint.Fill(Paint.Hex("#ffffff"));
        for (var i = 0; i < 4; i++)
        {
            c.Save();
            // The blades stand at 20, 110, 200 and 290 degrees. Each one is a rectangle from 4 to
            // 60 units above the hub, turned into place; Save and Restore keep the turns from
            // adding up.
            c.RotateDegrees(20 + i * 90, x, baseY - 72);
            c.DrawRoundRect(new SKRect(x - 5, baseY - 132, x + 5, baseY - 76), 3, 3, blade);
            c.Restore();
        }
        using var hub = Paint.Fill(Paint.Hex("#9a6b4a"));
        c.DrawCircle(x, baseY - 72, 4, hub);
    }

    private static void PlainsMid(SKCanvas c)
    {
        var rng = new Random(32);
        (int, float, float)[] hill = [(2, 20, 0.8f), (4, 10, 2.4f)];
        using var h = Scenery.Ridge(660, Height, hill);
        using var hp = Paint.Vertical(new SKRect(0, 620, Scenery.Width, 800), Paint.Hex("#9ede62"), Paint.Hex("#7cc64c"));
        c.DrawPath(h, hp);
        // fence posts with rails along the hill
        using var post = Paint.Fill(Paint.Hex("#c98f5a"));
        using var rail = Paint.Stroke(Paint.Hex("#b27c4b"), 5);
        // Twenty steps of 54 make 1080, so the fence pattern ends exactly at the tile's edge.
        var step = 54f;
        for (var x = 0f; x < Scenery.Width; x += step)
        {
            var y = Scenery.RidgeY(x, 660, hill) + 26;
            // Each rail piece ends at the height of the next post, read from the same hill waves,
            // so the pieces join into one line that follows the slope. Posts are drawn after their
            // own rails and so cover the start of them.
            var y2 = Scenery.RidgeY(x + step, 660, hill) + 26;
            c.DrawLine(x, y - 20, x + step, y2 - 20, rail);
            c.DrawLine(x, y - 8, x + step, y2 - 8, rail);
            c.DrawRoundRect(new SKRect(x - 4, y - 32, x + 4, y + 4), 2, 2, post);
        }
        // haystacks and a lone tree
        float[] stacks = [200, 520, 900];
        foreach (var x in stacks)
        {
            var y = Scenery.RidgeY(x, 660, hill) + 10;
            Scenery.Wrapped(c, x, 50, (cv, px) => Haystack(cv, px, y));
        }
        Scenery.Wrapped(c, 700, 70, (cv, px) => Scenery.RoundTree(cv, px, Scenery.RidgeY(700, 660, hill) + 14, 80, Paint.Hex("#6cbf4f"), Paint.Hex("#8a5a3b")));
        for (var i = 0; i < 6; i++)
        {
            var x = i * 180f + 90 + (float)rng.NextDouble() * 40;
            var y = Scenery.RidgeY(x, 660, hill) + 34;
            Scenery.Wrapped(c, x, 40, (cv, px) => Scenery.Bush(cv, px, y, 26, Paint.Hex("#76c24f")));
        }
    }

    /// <summary>
    /// The outline bulges to a rounded top 64 units above baseY and reaches 4 units below it.
    /// </summary>
    private static void Haystack(SKCanvas c, float x, float baseY)
    {
        var r = new SKRect(x - 42, baseY - 62, x + 42, baseY + 6);
        using var p = Paint.Vertical(r, Paint.Hex("#ffe07a"), Paint.Hex("#e3b347"));
        var b = new SKPathBuilder();
        b.MoveTo(x - 42, baseY + 4);
        b.QuadTo(x - 44, baseY - 62, x, baseY - 64);
        b.QuadTo(x + 44, baseY - 62, x + 42, baseY + 4);
        b.Close();
        using var path = b.Detach();
        c.DrawPath(path, p);
        using var straw = Paint.Stroke(Paint.WithAlpha(Paint.Hex("#c99a35"), 0.7f), 2);
        for (var i = -3; i <= 3; i++)
            c.DrawLine(x + i * 10, baseY - 40 + Math.Abs(i) * 5, x + i * 12, baseY, straw);
    }

    private static void PlainsNear(SKCanvas c)
    {
        var rng = new Random(33);
        using var grass = Scenery.Band(700, Height, 5, 5);
        using var gp = Paint.Vertical(new SKRect(0, 690, Scenery.Width, Height), Paint.Hex("#a0d75a"), Paint.Hex("#6eb13f"));
        c.DrawPath(grass, gp);
        DirtPath(c, 726, 790, Paint.Hex("#f3d7a0"), Paint.Hex("#dcb877"), rng);
        for (var i = 0; i < 34; i++)
        {
            var x = i * 32f + (float)rng.NextDouble() * 18;
            Scenery.Wrapped(c, x, 12, (cv, px) => Scenery.GrassTuft(cv, px, 714, 10, Paint.Hex("#86c64a")));
        }
        for (var i = 0; i < 16; i++)
        {
            var x = i * 68f + (float)rng.NextDouble() * 24;
            var colour = i % 2 == 0 ? Paint.Hex("#ffd84a") : Paint.Hex("#ffffff");
            Scenery.Wrapped(c, x, 8, (cv, px) => Scenery.Flower(cv, px, 708 + (i % 3) * 4, 4.5f, colour));
        }
        // wheat tufts along the bottom
        using var wheat = Paint.Stroke(Paint.Hex("#e9c45a"), 3);
        using var ear = Paint.Fill(Paint.Hex("#f3d36b"));
        // Forty stalks 27 units apart cover the 1080 width exactly. Their heights vary without
        // random numbers: multiplication and remainder come before the addition, so i = 1 gives 40
        // + 13 = 53 and i = 2 gives 40 + 6 = 46.
        for (var i = 0; i < 40; i++)
        {
            var x = i * 27f;
            var h = 40 + i * 13 % 20;
            c.DrawLine(x, Height, x + 6, Height - h, wheat);
            c.DrawOval(new SKRect(x + 2, Height - h - 18, x + 11, Height - h + 2), ear);
        }
    }

    // ---------------- Cold land ----------------

    private static void ColdFar(SKCanvas c)
    {
        var rng = new Random(41);
        Scenery.Sky(c, Height, Paint.Hex("#8fcdfb"), Paint.Hex("#f0f9ff"));
        // a soft band of polar light high in the sky
        using var aurora = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 60), new SKPoint(0, 220),
                [Paint.WithAlpha(Paint.Hex("#9ff5d0"), 0), Paint.WithAlpha(Paint.Hex("#9ff5d0"), 0.45f), Paint.WithAlpha(Paint.Hex("#c6b6ff"), 0)], [0, 0.5f, 1], SKShaderTileMode.Clamp),
        };
        using var band = Scenery.Ridge(140, 240, (2, 30, 0.3f), (3, 16, 1.4f));
        c.DrawPath(band, aurora);
        Clouds(c, rng, 4, 120, 300, Paint.Hex("#ffffff"), Paint.Hex("#dcecf8"));
        (int, float, float)[] peaks = [(3, 210, 0.2f), (5, 60, 1.1f)];
        using var far = Scenery.Peaks(620, Height, peaks);
        using var fp = Paint.Vertical(new SKRect(0, 380, Scenery.Width, 700), Paint.Hex("#8eaed6"), Paint.Hex("#c4d8ee"));
        c.DrawPath(far, fp);
        // snow caps: the part of each peak above a line, in white
        c.Save();
        // Clipping to the mountain outline lets one wavy shape whiten just the summits. The clip
        // has to be dropped by Restore before the near ridge is drawn, or that ridge would show
        // only inside the peaks.
        c.ClipPath(far, antialias: true);
        // The second argument is 0 here, not Height as for the hills: the shape is filled upwards
        // from the wavy line near y = 468 to the top of the picture, and the clip removes what is
        // sky.
        using var capLine = Scenery.Ridge(468, 0, (6, 14, 0.7f), (11, 6, 0.1f));
        using var snow = Paint.Fill(Paint.Hex("#ffffff"));
        c.DrawPath(capLine, snow);
        c.Restore();
        using var near = Scenery.Ridge(640, Height, (2, 20, 1.4f), (5, 9, 0.2f));
        using var np = Paint.Vertical(new SKRect(0, 600, Scenery.Width, 760), Paint.Hex("#e3f1fc"), Paint.Hex("#cfe4f5"));
        c.DrawPath(near, np);
    }

    private static void ColdMid(SKCanvas c)
    {
        var rng = new Random(42);
        (int, float, float)[] hill = [(2, 18, 0.2f), (5, 8, 1.0f)];
        using var h = Scenery.Ridge(676, Height, hill);
        using var hp = Paint.Vertical(new SKRect(0, 640, Scenery.Width, 800), Paint.Hex("#f5fbff"), Paint.Hex("#d6e9f7"));
        c.DrawPath(h, hp);
        for (var i = 0; i < 11; i++)
        {
            var x = i * 98f + (float)rng.NextDouble() * 40;
            // Size is read after x and before the next tree's x, so every pine takes two random
            // numbers. Sizes run from 80 to just under 140.
            var size = 80 + (float)rng.NextDouble() * 60;
            var y = Scenery.RidgeY(x, 676, hill) + 14;
            var leaf = i % 2 == 0 ? Paint.Hex("#3f8a8f") : Paint.Hex("#4f9c94");
            Scenery.Wrapped(c, x, size * 0.7f, (cv, px) => Scenery.Pine(cv, px, y, size, leaf, Paint.Hex("#ffffff")));
        }
    }

    private static void ColdNear(SKCanvas c)
    {
        var rng = new Random(43);
        using var snow = Scenery.Band(702, Height, 5, 6);
        using var sp = Paint.Vertical(new SKRect(0, 690, Scenery.Width, Height), Paint.Hex("#ffffff"), Paint.Hex("#d3e7f6"));
        c.DrawPath(snow, sp);
        // packed-snow trail
        using var trail = Scenery.Ridge(728, 792, (4, 3, 0.2f), (9, 1.5f, 0.7f));
        using var tp = Paint.Vertical(new SKRect(0, 728, Scenery.Width, 792), Paint.Hex("#e2eef8"), Paint.Hex("#c8dcee"));
        c.DrawPath(trail, tp);
        using var track = Paint.Fill(Paint.WithAlpha(Paint.Hex("#aac6de"), 0.6f));
        // Each step of 60 lays two prints 28 units apart and 14 units lower for the second, like
        // alternating feet. Eighteen steps fill the tile, and the upper prints lie on the feet
        // line at 752.
        for (var x = 10f; x < Scenery.Width; x += 60)
        {
            c.DrawOval(new SKRect(x, 748, x + 16, 756), track);
            c.DrawOval(new SKRect(x + 28, 762, x + 44, 770), track);
        }
        // ice patches and snowy rocks
        using var ice = Paint.Vertical(new SKRect(0, 800, Scenery.Width, 830), Paint.Hex("#bfe7ff"), Paint.Hex("#8fd0f7"));
        for (var i = 0; i < 4; i++)
        {
            var x = i * 270f + 60;
            Scenery.Wrapped(c, x, 70, (cv, px) => cv.DrawOval(new SKRect(px - 60, 806, px + 60, 826), ice));
        }
        for (var i = 0; i < 5; i++)
        {
            var x = i * 216f + 150 + (float)rng.NextDouble() * 30;
            Scenery.Wrapped(c, x, 40, (cv, px) => SnowRock(cv, px, 712));
        }
        using var sparkle = Paint.Fill(Paint.WithAlpha(SKColors.White, 0.95f));
        for (var i = 0; i < 26; i++)
        {
            var x = (float)rng.NextDouble() * Scenery.Width;
            var y = 800 + (float)rng.NextDouble() * 60;
            // Created for each sparkle and released at the end of its turn; the shared fill paint
            // above outlives the loop.
            using var star = Paint.Star(new SKPoint(x, y), 4, 5, 1.5f);
            c.DrawPath(star, sparkle);
        }
    }

    /// <summary>
    /// The snow cap is drawn over the rock and starts 6 units above its top, so it looks like a
    /// layer lying on the stone.
    /// </summary>
    private static void SnowRock(SKCanvas c, float x, float y)
    {
        using var rock = Paint.Vertical(new SKRect(x - 30, y - 26, x + 30, y + 8), Paint.Hex("#9fb0c4"), Paint.Hex("#7689a3"));
        c.DrawRoundRect(new SKRect(x - 28, y - 22, x + 26, y + 6), 14, 12, rock);
        using var cap = Paint.Fill(SKColors.White);
        c.DrawOval(new SKRect(x - 26, y - 28, x + 22, y - 12), cap);
    }

    // ---------------- City ----------------

    private static void CityFar(SKCanvas c)
    {
        var rng = new Random(51);
        Scenery.Sky(c, Height, Paint.Hex("#7fb4ff"), Paint.Hex("#ffd7e6"));
        Scenery.Sun(c, new SKPoint(880, 300), 60, Paint.Hex("#ffe6a0"), Paint.Hex("#ffd0dc"));
        // Block heights from 120 to 260 above the base at 560 put the roofs between y 300 and 440;
        // an antenna adds 30 more.
        Clouds(c, rng, 4, 80, 260, Paint.Hex("#ffffff"), Paint.Hex("#f3d9ef"));
        // far skyline: a row of blocks whose widths add up to the tile width
        Skyline(c, rng, 560, 120, 260, Paint.Hex("#b7bfe8"), Paint.Hex("#d1d6f2"), windows: false);
    }

    /// <summary>
    /// Random numbers are taken per block in the order width, height, antenna, and then one for
    /// each window cell when windows is true. Turning windows on therefore also changes the widths
    /// and heights of the blocks that follow.
    /// </summary>
    private static void Skyline(SKCanvas c, Random rng, float baseY, float minH, float maxH, SKColor colour, SKColor lit, bool windows)
    {
        var x = 0f;
        using var p = Paint.Fill(colour);
        using var w = Paint.Fill(Paint.WithAlpha(lit, 0.9f));
        while (x < Scenery.Width)
        {
            var width = 50 + (float)rng.NextDouble() * 70;
            // When fewer than 40 units would be left over, the block takes all that remains. The
            // last block is thus between 40 and 160 wide, and the row ends exactly at the tile's
            // edge with no sliver.
            if (x + width > Scenery.Width - 40) width = Scenery.Width - x;
            var h = minH + (float)rng.NextDouble() * (maxH - minH);
            // Four units are left free as a gap between blocks. The height reaches far below the
            // base and is cut by the canvas; the full-width rectangle after the loop closes the
            // gaps below baseY.
            c.DrawRect(x, baseY - h, width - 4, h + Height, p);
            if (rng.NextDouble() < 0.3)
                c.DrawRect(x + width / 2 - 3, baseY - h - 30, 4, 30, p);
            if (windows)
                for (var wy = baseY - h + 14; wy < baseY - 10; wy += 22)
                    for (var wx = x + 8; wx < x + width - 14; wx += 16)
                        if (rng.NextDouble() < 0.5) c.DrawRect(wx, wy, 7, 10, w);
            x += width;
        }
        c.DrawRect(0, baseY, Scenery.Width, Height - baseY, p);
    }

    private static void CityMid(SKCanvas c)
    {
        var rng = new Random(52);
        SKColor[] facades = [Paint.Hex("#f49b8a"), Paint.Hex("#ffcf7a"), Paint.Hex("#8fd0e0"), Paint.Hex("#c7a7ef"), Paint.Hex("#9ed98a"), Paint.Hex("#ffb3c9")];
        var x = 0f;
        var i = 0;
        var baseY = 716f;
        while (x < Scenery.Width)
        {
            var width = 120 + (float)rng.NextDouble() * 70;
            // Same closing rule as in Skyline with a margin of 90, so the last house is at least
            // 90 wide and below 280, enough for its door and awning.
            if (x + width > Scenery.Width - 90) width = Scenery.Width - x;
            // Heights stay below 360, which keeps the houses inside the mid layer: the highest
            // roof is near 716 - 360 = 356, and a water tank 46 above it ends near y = 310, just
            // below the layer's top at 300. Taller houses would be cut off.
            var h = 200 + (float)rng.NextDouble() * 160;
            House(c, x, baseY, width, h, facades[i % facades.Length], rng);
            x += width;
            i++;
        }
        // street lamps along the house fronts; they ride with the houses, so they stay whole above the near layer
        for (var l = 0; l < 2; l++)
            Lamp(c, 270f + l * 540, baseY - 4);
        // street trees in front of the houses
        for (var t = 0; t < 4; t++)
        {
            var tx = t * 270f + 120;
            Scenery.Wrapped(c, tx, 60, (cv, px) => Scenery.RoundTree(cv, px, baseY + 6, 62, Paint.Hex("#6cc05a"), Paint.Hex("#7a5236")));
        }
    }

    /// <summary>
    /// Draws from back to front: wall, shaded right edge, roof, windows, door, awning. It takes
    /// exactly one random number whether or not the tank appears, so CityMid's next width and
    /// height do not depend on that outcome.
    /// </summary>
    private static void House(SKCanvas c, float x, float baseY, float width, float h, SKColor facade, Random rng)
    {
        var top = baseY - h;
        var r = new SKRect(x + 3, top, x + width - 3, baseY);
        using var body = Paint.Vertical(r, Paint.Lighten(facade, 0.08f), Paint.Darken(facade, 0.1f));
        c.DrawRect(r, body);
        using var edge = Paint.Fill(Paint.Darken(facade, 0.18f));
        c.DrawRect(x + width - 10, top, 7, h, edge);
        using var roof = Paint.Fill(Paint.Darken(facade, 0.35f));
        c.DrawRect(x, top - 12, width, 14, roof);
        using var glass = Paint.Vertical(new SKRect(0, top, 0, baseY), Paint.Hex("#eaf6ff"), Paint.Hex("#a9d2f0"));
        using var frame = Paint.Fill(Paint.Lighten(facade, 0.5f));
        // Rows start 20 below the roof line and repeat every 44 while they begin above baseY - 60.
        // For h = 200 that gives three rows. At other heights the last row can reach behind the
        // awning, which is why door and awning are drawn after the windows.
        for (var wy = top + 20; wy < baseY - 60; wy += 44)
            for (var wx = x + 18; wx < x + width - 40; wx += 38)
            {
                c.DrawRoundRect(new SKRect(wx - 3, wy - 3, wx + 25, wy + 31), 4, 4, frame);
                c.DrawRoundRect(new SKRect(wx, wy, wx + 22, wy + 28), 3, 3, glass);
            }
        // door and awning on the ground floor
        using var door = Paint.Fill(Paint.Darken(facade, 0.45f));
        c.DrawRoundRect(new SKRect(x + width / 2 - 16, baseY - 48, x + width / 2 + 16, baseY), 6, 6, door);
        var stripeA = Paint.Hex("#ffffff");
        var stripeB = Paint.Darken(facade, 0.25f);
        for (var k = 0; k < 6; k++)
        {
            using var aw = Paint.Fill(k % 2 == 0 ? stripeA : stripeB);
            // Six stripes share the width less 10 on each side: a 120-wide house gets stripes of
            // 16.7. Each is one unit wider than its share, so no wall shows between them.
            var ax = x + 10 + k * (width - 20) / 6;
            c.DrawRect(ax, baseY - 64, (width - 20) / 6 + 1, 12, aw);
        }
        if (rng.NextDouble() < 0.5)
        {
            // a rooftop water tank
            using var tank = Paint.Fill(Paint.Hex("#a87a58"));
            c.DrawRoundRect(new SKRect(x + 20, top - 46, x + 50, top - 14), 4, 4, tank);
            using var legs = Paint.Stroke(Paint.Hex("#6b4d38"), 3);
            c.DrawLine(x + 24, top - 14, x + 24, top - 4, legs);
            c.DrawLine(x + 46, top - 14, x + 46, top - 4, legs);
        }
    }

    private static void CityNear(SKCanvas c)
    {
        // sidewalk, curb and the road edge
        using var walk = Paint.Vertical(new SKRect(0, 706, Scenery.Width, 800), Paint.Hex("#ece6de"), Paint.Hex("#d4ccc2"));
        c.DrawRect(0, 706, Scenery.Width, 94, walk);
        using var joint = Paint.Stroke(Paint.Hex("#c2b8ac"), 2);
        // The loop includes x = 1080 because the joints slant left by 14: the line from there runs
        // back into the picture and ends at x = 1066. It supplies the part that the line from x =
        // 0 loses beyond the left edge.
        for (var x = 0f; x <= Scenery.Width; x += 72)
            c.DrawLine(x, 706, x - 14, 800, joint);
        // A joint between paving rows lies on the feet line.
        c.DrawLine(0, 752, Scenery.Width, 752, joint);
        using var curb = Paint.Vertical(new SKRect(0, 800, Scenery.Width, 818), Paint.Hex("#bdb5ab"), Paint.Hex("#9c948b"));
        c.DrawRect(0, 800, Scenery.Width, 18, curb);
        using var road = Paint.Fill(Paint.Hex("#5e6475"));
        c.DrawRect(0, 818, Scenery.Width, Height - 818, road);
        using var dash = Paint.Fill(Paint.Hex("#f6f1e6"));
        // Dashes are 90 long and repeat every 180, six to the tile. The last ends at 1020, leaving
        // 60 units plus the 30 before the first one, so the gap across the seam is 90 like the
        // others.
        for (var x = 30f; x < Scenery.Width; x += 180)
            c.DrawRoundRect(new SKRect(x, 846, x + 90, 856), 4, 4, dash);
        for (var i = 0; i < 4; i++)
        {
            var x = 135f + i * 270;
            Scenery.Wrapped(c, x, 40, (cv, px) => Planter(cv, px, 712));
        }
    }

    private static void Lamp(SKCanvas c, float x, float baseY)
    {
        using var pole = Paint.Fill(Paint.Hex("#4c5a78"));
        c.DrawRoundRect(new SKRect(x - 5, baseY - 120, x + 5, baseY), 3, 3, pole);
        c.DrawRoundRect(new SKRect(x - 12, baseY - 8, x + 12, baseY + 2), 3, 3, pole);
        // The glow fades to the same yellow at zero alpha, not to another colour, and is drawn
        // before the bulb so the lamp head stays sharp in front of it.
        using var glow = Paint.Radial(new SKPoint(x, baseY - 130), 34, Paint.WithAlpha(Paint.Hex("#fff3b0"), 0.7f), Paint.WithAlpha(Paint.Hex("#fff3b0"), 0));
        c.DrawCircle(x, baseY - 130, 34, glow);
        using var bulb = Paint.Fill(Paint.Hex("#fff6c9"));
        c.DrawRoundRect(new SKRect(x - 10, baseY - 142, x + 10, baseY - 118), 8, 8, bulb);
        using var cap = Paint.Fill(Paint.Hex("#3d4866"));
        c.DrawRoundRect(new SKRect(x - 14, baseY - 148, x + 14, baseY - 138), 4, 4, cap);
    }

    private static void Planter(SKCanvas c, float x, float baseY)
    {
        // The bush goes first, with its base 20 above the planter's foot, so the box painted next
        // hides its lower part and the plant seems to grow out of it.
        Scenery.Bush(c, x, baseY - 20, 22, Paint.Hex("#6cc05a"));
        using var box = Paint.Vertical(new SKRect(x - 26, baseY - 26, x + 26, baseY), Paint.Hex("#c98f5a"), Paint.Hex("#a36e42"));
        c.DrawRoundRect(new SKRect(x - 26, baseY - 26, x + 26, baseY), 4, 4, box);
    }
}
