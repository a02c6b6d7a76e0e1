/*
 * Bakes one 256 by 256 crest picture per row of the Guardians table. For each row Bake draws the
 * tinted hexagonal crest, then the outlined emblem, then the gloss and sparkles, and saves the
 * result under guardian/. The order matters because later layers cover earlier ones. The file name
 * does double duty: it is the output name and also the key by which Emblem picks a layout.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>The nineteen guardians: a gold-rimmed crest in the guardian's own colour, light rays, and its emblem.</summary>
internal static class GuardianPainter
{
    private const int Size = 256;

    /// <summary>
    /// Each row needs at least one emoji, the main one; a second is optional and a third would be
    /// ignored. Renaming a File also changes which case Emblem takes, so the two must be edited
    /// together.
    /// </summary>
    private static readonly (string File, string[] Emoji, string Colour)[] Guardians =
    [
        ("guardian_ninjafox", ["fox"], "#ff8a3d"),
        ("guardian_twice", ["glowing-star", "star"], "#ff6fb5"),
        ("guardian_bhaal", ["smiling-face-with-horns"], "#8e44ad"),
        ("guardian_henmez", ["hourglass-not-done", "wing"], "#4fc3f7"),
        ("guardian_plutus", ["money-bag"], "#f6b93b"),
        ("guardian_tenzin", ["scroll"], "#7cb342"),
        ("guardian_nergal", ["skull", "fire"], "#e74c3c"),
        ("guardian_luckycat", ["cat-face", "coin"], "#ffd54f"),
        ("guardian_greedalor", ["dragon-face"], "#2ecc71"),
        ("guardian_ares", ["crossed-swords"], "#c0392b"),
        ("guardian_cupid", ["heart-with-arrow"], "#ff80ab"),
        ("guardian_artemis", ["bow-and-arrow"], "#26a69a"),
        ("guardian_atlas", ["globe-showing-europe-africa"], "#5c6bc0"),
        ("guardian_chrono", ["stopwatch"], "#78909c"),
        ("guardian_goldia", ["crown"], "#ffb300"),
        ("guardian_valkyrie", ["shield", "wing"], "#42a5f5"),
        ("guardian_virtue", ["smiling-face-with-halo"], "#ffe066"),
        ("guardian_mamamoo", ["cow-face"], "#a1887f"),
        ("guardian_tsukuyomi", ["first-quarter-moon-face"], "#3949ab"),
    ];

    public static void Bake(ArtContext ctx)
    {
        foreach (var (file, emoji, colour) in Guardians)
        {
            using var s = Paint.Surface(Size, Size);
            var c = s.Canvas;
            var tint = Paint.Hex(colour);
            Crest(c, tint);
            // The headband is drawn inside this callback too, so the fox and its band are outlined
            // as one emblem.
            Paint.Outlined(c, 6, SKColors.White, cv => Emblem(ctx, cv, file, emoji), shadow: 4);
            using var crest = Paint.Polygon(new SKPoint(128, 128), 6, 104, -90, 22);
            Paint.Gloss(c, crest, new SKRect(24, 24, 232, 232), 0.25f);
            Sparkles(c);
            ctx.Writer.Save("guardian/" + file, s);
        }
    }

    /// <summary>
    /// Stacks ever smaller hexagons, so what stays visible of each is a band: radius 120 in ink,
    /// 114 in gold, 100 in dark tint and 96 for the field. The shadow sits 6 lower and shows
    /// beneath the ink.
    /// </summary>
    private static void Crest(SKCanvas c, SKColor tint)
    {
        var centre = new SKPoint(128, 128);
        using var shadow = Paint.Fill(Paint.WithAlpha(Paint.Ink, 0.3f));
        using var shadowPath = Paint.Polygon(new SKPoint(128, 134), 6, 118, -90, 26);
        c.DrawPath(shadowPath, shadow);
        using var ink = Paint.Fill(Paint.Ink);
        using var outer = Paint.Polygon(centre, 6, 120, -90, 26);
        c.DrawPath(outer, ink);
        using var rim = Paint.Vertical(new SKRect(8, 8, 248, 248), Paint.Hex("#fff0a0"), Paint.Hex("#e39a1c"));
        using var rimPath = Paint.Polygon(centre, 6, 114, -90, 24);
        c.DrawPath(rimPath, rim);
        using var innerInk = Paint.Fill(Paint.Darken(tint, 0.45f));
        using var innerEdge = Paint.Polygon(centre, 6, 100, -90, 20);
        c.DrawPath(innerEdge, innerInk);
        using var field = Paint.Radial(new SKPoint(128, 100), 130, Paint.Lighten(tint, 0.45f), Paint.Darken(tint, 0.15f));
        using var fieldPath = Paint.Polygon(centre, 6, 96, -90, 18);
        c.DrawPath(fieldPath, field);
        c.Save();
        // Keeps the rays off the rim. The clip must be undone by the Restore below, or the emblem
        // drawn next on this canvas would be cut to the field as well.
        c.ClipPath(fieldPath, antialias: true);
        using var ray = Paint.Fill(Paint.WithAlpha(SKColors.White, 0.14f));
        Paint.Rays(c, centre, 160, 16, 4, ray);
        c.Restore();
    }

    private static void Emblem(ArtContext ctx, SKCanvas c, string file, string[] emoji)
    {
        var main = ctx.Icons.EmojiPicture(emoji[0]);
        if (emoji.Length == 1)
        {
            Paint.Picture(c, main, new SKRect(58, 58, 198, 198));
            if (file == "guardian_ninjafox") Headband(c);
            return;
        }
        var second = ctx.Icons.EmojiPicture(emoji[1]);
        // Only rows with two emoji get here. Draw order sets the depth: wings go behind the main
        // picture and fire behind the skull. The lucky cat has no case of its own and takes the
        // default, with its coin at the lower right.
        switch (file)
        {
            case "guardian_twice":
                Paint.Picture(c, main, new SKRect(50, 56, 160, 166));
                Paint.Picture(c, second, new SKRect(118, 112, 204, 198));
                break;
            case "guardian_henmez" or "guardian_valkyrie":
                Paint.Picture(c, second, new SKRect(30, 70, 112, 170));
                // Mirrors the first wing about x = 128: 30 to 112 becomes 144 to 226.
                Paint.Picture(c, second, new SKRect(144, 70, 226, 170), flip: true);
                Paint.Picture(c, main, new SKRect(74, 62, 182, 194));
                break;
            case "guardian_nergal":
                Paint.Picture(c, second, new SKRect(66, 34, 190, 158));
                Paint.Picture(c, main, new SKRect(74, 84, 182, 196));
                break;
            default:
                Paint.Picture(c, main, new SKRect(56, 54, 190, 188));
                Paint.Picture(c, second, new SKRect(140, 136, 196, 192));
                break;
        }
    }

    private static void Headband(SKCanvas c)
    {
        using var band = Paint.Fill(Paint.Hex("#3a3f66"));
        c.Save();
        // Band and plate share this tilt, so the plate stays straight on the band.
        c.RotateDegrees(-6, 128, 112);
        c.DrawRoundRect(new SKRect(78, 98, 178, 112), 4, 4, band);
        using var plate = Paint.Fill(Paint.Hex("#dfe6f2"));
        c.DrawRoundRect(new SKRect(114, 96, 142, 114), 3, 3, plate);
        c.Restore();
    }

    private static void Sparkles(SKCanvas c)
    {
        using var p = Paint.Fill(SKColors.White);
        (float x, float y, float r)[] stars = [(60, 52, 11), (206, 78, 8), (196, 206, 9)];
        foreach (var (x, y, r) in stars)
        {
            // The inner radius is 0.3 of the outer, for example 3.3 for 11, which gives thin
            // points.
            using var star = Paint.SoftStar(new SKPoint(x, y), 4, r, r * 0.3f);
            c.DrawPath(star, p);
        }
    }
}
