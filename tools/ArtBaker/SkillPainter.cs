using SkiaSharp;

namespace ArtBaker;

/// <summary>The active skills' button icons: a rounded-square tile in the skill's colour with a white glyph.</summary>
internal static class SkillPainter
{
    private const int Size = 128;

    private static readonly (string File, string Glyph, string Colour)[] Skills =
    [
        ("skill_heavyhit", "hammer-drop", "#ff7043"),
        ("skill_rapidattack", "crossed-slashes", "#ffb300"),
        ("skill_automatron", "vintage-robot", "#26a69a"),
        ("skill_mimicry", "parrot-head", "#66bb6a"),
        ("skill_easteregg", "easter-egg", "#f06292"),
        ("skill_gallop", "horse-head", "#a1887f"),
        ("skill_bigpunch", "punch-blast", "#ff8a3d"),
        ("skill_midastouch", "gold-stack", "#f9a825"),
        ("skill_roar", "lion", "#e53935"),
        ("skill_eagleeye", "eagle-emblem", "#42a5f5"),
        ("skill_powersurge", "power-lightning", "#7e57c2"),
        ("skill_bite", "fangs", "#c62850"),
        ("skill_stomp", "quake-stomp", "#8d6e63"),
        ("skill_stealgold", "robber", "#5c6bc0"),
        ("skill_chestcaller", "open-treasure-chest", "#ef8f2a"),
        ("skill_hugeimpact", "meteor-impact", "#f4511e"),
        ("skill_enhancedweapons", "swords-power", "#29b6f6"),
        ("skill_smelting", "anvil-impact", "#ff7b29"),
        ("skill_cheatday", "cake-slice", "#ec6fa8"),
        ("skill_doublesalary", "money-stack", "#43a047"),
        ("skill_sunshine", "sun", "#ffa726"),
        ("skill_fullmoon", "moon", "#3949ab"),
        ("skill_loudbark", "sonic-shout", "#ff7f50"),
        ("skill_happynewyear", "firework-rocket", "#d32f2f"),
    ];

    public static void Bake(ArtContext ctx)
    {
        foreach (var (file, glyph, colour) in Skills)
        {
            using var s = Paint.Surface(Size, Size);
            Tile(s.Canvas, Paint.Hex(colour));
            var picture = ctx.Icons.GlyphPicture(glyph);
            var box = new SKRect(22, 20, 106, 104);
            var c = s.Canvas;
            Paint.Outlined(c, 4f, Paint.Darken(Paint.Hex(colour), 0.55f), cv => Paint.Picture(cv, picture, box), shadow: 3f);
            Shine(c);
            ctx.Writer.Save("skill/" + file, s);
        }
        using (var s = Paint.Surface(Size, Size))
        {
            var c = s.Canvas;
            Tile(c, Paint.Hex("#9aa1b1"));
            using var dash = Paint.Stroke(Paint.WithAlpha(SKColors.White, 0.55f), 4);
            dash.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
            c.DrawRoundRect(new SKRect(24, 24, 104, 104), 16, 16, dash);
            ctx.Writer.Save("skill/placeholder", s);
        }
    }

    public static void Tile(SKCanvas c, SKColor colour)
    {
        using var ink = Paint.Fill(Paint.Ink);
        c.DrawRoundRect(new SKRect(2, 2, 126, 126), 30, 30, ink);
        var r = new SKRect(6, 6, 122, 122);
        using var bg = Paint.Radial(new SKPoint(64, 40), 100, Paint.Lighten(colour, 0.4f), Paint.Darken(colour, 0.2f));
        c.DrawRoundRect(r, 26, 26, bg);
        // faint diagonal stripes give the tile some texture
        c.Save();
        using var clip = Paint.RoundRect(r, 26);
        c.ClipPath(clip, antialias: true);
        using var stripe = Paint.Stroke(Paint.WithAlpha(SKColors.White, 0.08f), 10);
        for (var x = -128; x < 256; x += 28)
            c.DrawLine(x, 128, x + 128, 0, stripe);
        c.Restore();
        using var rim = Paint.Stroke(Paint.WithAlpha(SKColors.White, 0.5f), 3);
        c.DrawRoundRect(new SKRect(9, 9, 119, 119), 23, 23, rim);
    }

    private static void Shine(SKCanvas c)
    {
        using var path = Paint.RoundRect(new SKRect(6, 6, 122, 122), 26);
        Paint.Gloss(c, path, new SKRect(6, 6, 122, 122), 0.25f);
    }
}
