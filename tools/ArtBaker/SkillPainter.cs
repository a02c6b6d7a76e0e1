/*
 * Bakes the skill icons from two tables, plus one empty placeholder, and saves them under skill/.
 * For a table row, Bake paints a background in the row's colour, lays the outlined glyph over it
 * and saves the surface under the row's file name. Passives get the round Badge; actives get the
 * square Tile and a final Shine. Tile is also open to other classes and expects a canvas region of
 * 128 by 128 at the origin.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>The active skills' button icons: a rounded-square tile in the skill's colour with a white glyph.</summary>
internal static class SkillPainter
{
    /// <summary>
    /// Only the surface size follows this constant. The coordinates in Bake, Badge, Tile and Shine
    /// are written for 128, so changing it alone would crop the icons or leave them in a corner.
    /// </summary>
    private const int Size = 128;

    /// <summary>
    /// File is the saved name and should be unique across both tables, since they share one folder.
    /// Glyph is the name looked up in the icon library and Colour a hex string. A new row is baked
    /// with no further code.
    /// </summary>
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

    // the passive skills: a round badge, so a passive never looks like a button that can be pressed
    private static readonly (string File, string Glyph, string Colour)[] Passives =
    [
        ("passive_basicinstinct", "brain", "#ef5350"),
        ("passive_bosskiller", "crowned-skull", "#8e24aa"),
        ("passive_luckyseven", "dice-six-faces-six", "#43a047"),
        ("passive_richierich", "cash", "#f9a825"),
        ("passive_fastreflex", "sprint", "#29b6f6"),
        ("passive_lowmaintenance", "wrench", "#78909c"),
        ("passive_tracking", "crosshair", "#ff7043"),
        ("passive_treasurehunter", "treasure-map", "#c28a3a"),
        ("passive_impatient", "hourglass", "#5c6bc0"),
        ("passive_constitution", "heart-plus", "#e91e63"),
        ("passive_babysitter", "baby-face", "#f48fb1"),
        ("passive_longlifespan", "heart-beats", "#d81b60"),
        ("passive_fortune", "clover", "#2e9d4a"),
        ("passive_weakspot", "target-arrows", "#e53935"),
        ("passive_hunterinstinct", "bear-head", "#8d6e63"),
        ("passive_firststrike", "knife-thrust", "#ff8f00"),
        ("passive_monsterkiller", "skull-crossed-bones", "#6d4c41"),
        ("passive_offlinecable", "plug", "#26a69a"),
        ("passive_secondhand", "hand", "#ab47bc"),
        ("passive_farminstinct", "barn", "#a1662f"),
        ("passive_highheat", "flame", "#f4511e"),
        ("passive_weaponry", "sword-brandish", "#546e7a"),
        ("passive_poultry", "rooster", "#fb8c00"),
        ("passive_fastcheck", "stopwatch", "#039be5"),
        ("passive_lifeinstinct", "health-increase", "#66bb6a"),
        ("passive_prosperity", "piggy-bank", "#ec407a"),
        ("passive_negotiation", "shaking-hands", "#7e57c2"),
        ("passive_deathinstinct", "tombstone", "#616161"),
        ("passive_suffer", "bleeding-wound", "#c62828"),
        ("passive_homealone", "house", "#8d6e63"),
        ("passive_fastforward", "fast-forward-button", "#00acc1"),
        ("passive_eventinstinct", "party-popper", "#ff6f91"),
        ("passive_luckypoint", "horseshoe", "#9e9d24"),
    ];

    public static void Bake(ArtContext ctx)
    {
        foreach (var (file, glyph, colour) in Passives)
        {
            using var s = Paint.Surface(Size, Size);
            var c = s.Canvas;
            Badge(c, Paint.Hex(colour));
            var picture = ctx.Icons.GlyphPicture(glyph);
            // The glyph is passed as a callback that draws on the canvas it is handed, cv, rather
            // than on c. Its 68 px box is smaller than the 84 px one for tiles because a circle
            // has less room at the corners: the farthest corner is 49.5 px from the centre, just
            // inside the pale rim.
            Paint.Outlined(c, 4f, Paint.Darken(Paint.Hex(colour), 0.55f), cv => Paint.Picture(cv, picture, new SKRect(30, 28, 98, 96)), shadow: 3f);
            ctx.Writer.Save("skill/" + file, s);
        }
        foreach (var (file, glyph, colour) in Skills)
        {
            using var s = Paint.Surface(Size, Size);
            Tile(s.Canvas, Paint.Hex(colour));
            var picture = ctx.Icons.GlyphPicture(glyph);
            var box = new SKRect(22, 20, 106, 104);
            var c = s.Canvas;
            Paint.Outlined(c, 4f, Paint.Darken(Paint.Hex(colour), 0.55f), cv => Paint.Picture(cv, picture, box), shadow: 3f);
            // Comes after the glyph so that the gloss lies over glyph and tile alike.
            Shine(c);
            ctx.Writer.Save("skill/" + file, s);
        }
        using (var s = Paint.Surface(Size, Size))
        {
            var c = s.Canvas;
            Tile(c, Paint.Hex("#9aa1b1"));
            using var dash = Paint.Stroke(Paint.WithAlpha(SKColors.White, 0.55f), 4);
            // Dashes of 10 px with 8 px gaps outline the place where an icon would be.
            dash.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
            c.DrawRoundRect(new SKRect(24, 24, 104, 104), 16, 16, dash);
            ctx.Writer.Save("skill/placeholder", s);
        }
    }

    /// <summary>
    /// The ink disc of radius 62 shows as a 5 px outline around the coloured one of radius 57. The
    /// gradient starts above the middle, at y = 40, so the top looks lit and the bottom darker.
    /// </summary>
    private static void Badge(SKCanvas c, SKColor colour)
    {
        using var ink = Paint.Fill(Paint.Ink);
        c.DrawCircle(64, 64, 62, ink);
        using var bg = Paint.Radial(new SKPoint(64, 40), 96, Paint.Lighten(colour, 0.45f), Paint.Darken(colour, 0.15f));
        c.DrawCircle(64, 64, 57, bg);
        using var rim = Paint.Stroke(Paint.WithAlpha(SKColors.White, 0.55f), 3);
        c.DrawCircle(64, 64, 52, rim);
    }

    /// <summary>
    /// Layers are painted from the outside in. The corner radius shrinks with the inset, 30 at 2
    /// px, 26 at 6 px and 23 at 9 px, which keeps the borders evenly wide around the corners;
    /// change inset and radius together.
    /// </summary>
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
        // Keeps the stripes off the ink outline. The clip lasts until Restore, which has to come
        // before the rim is drawn so that later drawing on this canvas is not cut.
        c.ClipPath(clip, antialias: true);
        using var stripe = Paint.Stroke(Paint.WithAlpha(SKColors.White, 0.08f), 10);
        // Lines climb at 45 degrees from the bottom edge to the top. Starting at -128 lets them
        // cover the upper left corner too, as the first line ends at (0, 0). A 28 px step puts
        // them about 20 px apart, so a 10 px stripe is followed by a gap of similar width.
        for (var x = -128; x < 256; x += 28)
            c.DrawLine(x, 128, x + 128, 0, stripe);
        c.Restore();
        using var rim = Paint.Stroke(Paint.WithAlpha(SKColors.White, 0.5f), 3);
        c.DrawRoundRect(new SKRect(9, 9, 119, 119), 23, 23, rim);
    }

    private static void Shine(SKCanvas c)
    {
        // Same rectangle and radius as the coloured face in Tile, so the gloss stays inside the
        // outline; alter the two together.
        using var path = Paint.RoundRect(new SKRect(6, 6, 122, 122), 26);
        Paint.Gloss(c, path, new SKRect(6, 6, 122, 122), 0.25f);
    }
}
