/*
 * Paints one 128-pixel PNG for each tier of each achievement family. Bake walks the family table,
 * picks a rim metal from the tier's place within its family and hands both to Badge, which draws
 * from back to front: ribbon tails, rosette, glyph, number plate and, on the last tier, a star.
 * Badge's coordinates are written for the 128-pixel canvas, so changing Size alone would not scale
 * the picture.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>
/// The 93 achievement badges: a rosette whose rim metal climbs with the tier (bronze, silver, gold, then gems),
/// the family's glyph in its centre and the tier number on a ribbon. The game greys uncleared badges itself.
/// </summary>
internal static class AchievementPainter
{
    private const int Size = 128;

    /// <summary>
    /// The prefix and the tier number form the picture's path, as in achievements/level_up_1. A
    /// family's tier count also decides how its metals are spread and which badge gets the star, so
    /// adding a tier can change the look of existing ones.
    /// </summary>
    private static readonly (string Prefix, int Tiers, string Glyph, string Colour)[] Families =
    [
        ("level_up_", 7, "upgrade", "#43b96b"),
        ("beat_enemies_", 9, "crossed-swords", "#e4574f"),
        ("beat_bosses_", 5, "crowned-skull", "#8e4fd6"),
        ("reach_stage_", 24, "checkered-flag", "#3f8fe8"),
        ("rebirth_", 8, "anticlockwise-rotation", "#a35de8"),
        ("use_skills_", 9, "power-lightning", "#f0a020"),
        ("have_medals_", 5, "medal", "#ff7a45"),
        ("gold_", 12, "two-coins", "#e0a010"),
        ("craft_equipment_", 7, "anvil", "#6f7d96"),
        ("sidejob_", 7, "briefcase", "#8d6e4f"),
    ];

    /// <summary>Rim metals from the first tier to the last.</summary>
    private static readonly (SKColor Light, SKColor Dark)[] Metals =
    [
        (Paint.Hex("#ffcf9e"), Paint.Hex("#b8682f")),
        (Paint.Hex("#ffffff"), Paint.Hex("#97a3b6")),
        (Paint.Hex("#fff09a"), Paint.Hex("#e09a12")),
        (Paint.Hex("#b8ffd6"), Paint.Hex("#1f9e5a")),
        (Paint.Hex("#bfe4ff"), Paint.Hex("#2f74d6")),
        (Paint.Hex("#efd0ff"), Paint.Hex("#8a3fd6")),
        (Paint.Hex("#ffc2cf"), Paint.Hex("#d22f56")),
        (Paint.Hex("#e9ffff"), Paint.Hex("#3fc4dc")),
    ];

    public static void Bake(ArtContext ctx)
    {
        foreach (var (prefix, tiers, glyph, colour) in Families)
        {
            var icon = ctx.Icons.GlyphPicture(glyph);
            for (var tier = 1; tier <= tiers; tier++)
            {
                // Runs from 0 on the first tier to 1 on the last. A family with a single tier
                // would divide by zero, so it gets 0.
                var t = tiers == 1 ? 0 : (tier - 1f) / (tiers - 1);
                // Short families skip metals and long ones repeat them. With 5 tiers, t * 7 gives
                // 0, 1.75, 3.5, 5.25 and 7, which round to metals 0, 2, 4, 5 and 7; MathF.Round
                // takes a half to the even neighbour.
                var metal = Metals[(int)MathF.Round(t * (Metals.Length - 1))];
                using var s = Paint.Surface(Size, Size);
                Badge(s.Canvas, icon, Paint.Hex(colour), metal, tier, tiers);
                ctx.Writer.Save("achievements/" + prefix + tier, s);
            }
        }
    }

    private static void Badge(SKCanvas c, SKPicture icon, SKColor field, (SKColor Light, SKColor Dark) metal, int tier, int tiers)
    {
        // The centre sits 6 pixels above the middle of the canvas, leaving room below for the
        // plate and the ribbon tails.
        var centre = new SKPoint(64, 58);
        // ribbon tails behind the rosette
        using var tailInk = Paint.Fill(Paint.Ink);
        using var tail = Paint.Fill(Paint.Darken(field, 0.2f));
        // The sign mirrors one tail shape around x = 64: the right tail spans 76 to 98 and the
        // left one 30 to 52.
        foreach (var dir in new[] { -1, 1 })
        {
            var b = new SKPathBuilder();
            b.MoveTo(64 + dir * 12, 80);
            b.LineTo(64 + dir * 34, 80);
            b.LineTo(64 + dir * 34, 122);
            // This point lies 10 pixels above the two bottom corners and cuts the notch into the
            // ribbon's end.
            b.LineTo(64 + dir * 23, 112);
            b.LineTo(64 + dir * 12, 122);
            b.Close();
            using var path = Paint.Rounded(b.Detach(), 2);
            using var grown = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Paint.Ink, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            // The 6-pixel stroke goes under the fill, so only its outer 3 pixels stay visible as
            // an outline.
            c.DrawPath(path, grown);
            c.DrawPath(path, tail);
        }
        // scalloped rosette rim, more points on higher tiers
        var points = 12 + Math.Min(tier, 12);
        // Tier 1 gives 13 points and tier 12 gives 24; higher tiers stay at 24, so the scallops do
        // not get too fine.
        using var outer = Paint.Star(centre, points, 54, 47, -90);
        using var ink = Paint.Stroke(Paint.Ink, 6);
        c.DrawPath(outer, ink);
        // The gradient's box is the centre plus and minus 54, the rosette's outer radius, so both
        // metal shades span the full rim.
        using var rim = Paint.Vertical(new SKRect(10, 4, 118, 112), metal.Light, metal.Dark);
        c.DrawPath(outer, rim);
        using var innerInk = Paint.Fill(Paint.Darken(metal.Dark, 0.35f));
        // The dark circle is 3 pixels wider than the coloured disc drawn over it, which leaves a
        // thin ring between rim and field.
        c.DrawCircle(centre, 40, innerInk);
        using var disc = Paint.Radial(new SKPoint(64, 44), 52, Paint.Lighten(field, 0.4f), Paint.Darken(field, 0.15f));
        c.DrawCircle(centre, 37, disc);
        // The glyph's box is 56 pixels square around the rosette's centre, well inside the
        // 37-pixel disc.
        Paint.Outlined(c, 3, Paint.Darken(field, 0.55f), cv => Paint.Picture(cv, icon, new SKRect(36, 30, 92, 86)));
        using var circle = Paint.Circle(centre, 37);
        Paint.Gloss(c, circle, new SKRect(27, 21, 101, 95), 0.3f);
        // tier number on a plate at the bottom of the rosette
        var plate = new SKRect(40, 90, 88, 116);
        using var plateInk = Paint.Fill(Paint.Ink);
        // The same plate grown by 3 pixels on each side, drawn first so that it remains as a
        // border.
        c.DrawRoundRect(new SKRect(plate.Left - 3, plate.Top - 3, plate.Right + 3, plate.Bottom + 3), 10, 10, plateInk);
        using var plateFill = Paint.Vertical(plate, metal.Light, metal.Dark);
        c.DrawRoundRect(plate, 8, 8, plateFill);
        Lettering.Centred(c, tier.ToString(System.Globalization.CultureInfo.InvariantCulture), new SKPoint(64, 103.5f), 20, SKColors.White, rim: 3, rimColour: Paint.Darken(metal.Dark, 0.4f));
        // Only the family's last tier gets the star, whatever its number: tier 5 for beat_bosses_,
        // tier 24 for reach_stage_.
        if (tier == tiers)
        {
            using var star = Paint.SoftStar(new SKPoint(98, 20), 5, 14, 6);
            using var starInk = Paint.Stroke(Paint.Ink, 4);
            c.DrawPath(star, starInk);
            using var starFill = Paint.Fill(Paint.Hex("#ffe04a"));
            c.DrawPath(star, starFill);
        }
    }
}
