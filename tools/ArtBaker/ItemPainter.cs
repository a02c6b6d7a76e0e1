/*
 * Bakes 128-pixel item, equipment and toy pictures. Bake runs three groups: MedalItems lists its
 * drawings by hand, the Equipment table is drawn row by row through DrawPiece, and ToysBake sets
 * each toy on a coloured disc. The first two groups pass through Sticker, which adds rim and
 * shadow and saves. Coloured emoji are drawn as they are or lightly filtered, while one-colour
 * glyphs go through GlyphFilled, which replaces their colour with a three-step material gradient.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>Medal items, the 25 equipment pieces with the refine stone, and the 36 event toys.</summary>
internal static class ItemPainter
{
    /// <summary>
    /// Side of the surface in pixels and also the drawing unit: nothing here scales the canvas, so
    /// the boxes below assume 128 and would have to be reworked with it.
    /// </summary>
    private const int Size = 128;

    /// <summary>
    /// Materials run from light through middle to dark. Each needs exactly three colours to match
    /// the three gradient stops in GlyphFilled. They must also stay above Equipment: static fields
    /// are initialised in textual order, so a material declared below the table would still be null
    /// when its rows are built, and DrawPiece would then silently paint those pieces as steel.
    /// </summary>
    private static readonly SKColor[] Steel = [Paint.Hex("#ffffff"), Paint.Hex("#cfd9e8"), Paint.Hex("#8594ad")];
    private static readonly SKColor[] DarkSteel = [Paint.Hex("#b9c3d6"), Paint.Hex("#6f7a91"), Paint.Hex("#3a4256")];
    private static readonly SKColor[] Wood = [Paint.Hex("#f0c283"), Paint.Hex("#c98a4a"), Paint.Hex("#84522a")];
    private static readonly SKColor[] Bone = [Paint.Hex("#ffffff"), Paint.Hex("#f3e9d2"), Paint.Hex("#c9b58e")];
    private static readonly SKColor[] RedPaint = [Paint.Hex("#ff9a8a"), Paint.Hex("#ef4b45"), Paint.Hex("#a8262a")];
    private static readonly SKColor[] Sunny = [Paint.Hex("#fff3a0"), Paint.Hex("#ffc93c"), Paint.Hex("#e08a12")];
    private static readonly SKColor[] Silver = [Paint.Hex("#ffffff"), Paint.Hex("#dfe6ef"), Paint.Hex("#9aa7ba")];

    /// <summary>
    /// File is the output name and Icon the name looked up in ctx.Icons. IsGlyph chooses between
    /// the glyph and emoji lookups; Material matters for glyphs alone, and null there means Steel.
    /// </summary>
    private sealed record Piece(string File, string Icon, bool IsGlyph, SKColor[]? Material = null);

    private static readonly Piece[] Equipment =
    [
        new("toothbrush", "toothbrush", false),
        new("battle_axe", "battle-axe", true, Steel),
        new("bo_staff", "wood-stick", true, Wood),
        new("club", "wood-club", true, Wood),
        new("cutlass", "sparkling-sabre", true, Steel),
        new("gladius", "gladius", true, Steel),
        new("great_sword", "broadsword", true, Steel),
        new("hammer", "hammer", false),
        new("katana", "katana", true, Steel),
        new("kitchen_knife", "kitchen-knife", false),
        new("kunai", "thrown-knife", true, DarkSteel),
        new("lance", "barbed-spear", true, Steel),
        new("long_scythe", "scythe", true, DarkSteel),
        new("long_sword", "piercing-sword", true, Steel),
        new("nunchaku", "nunchaku", true, Wood),
        new("pocket_knife", "swiss-army-knife", true, RedPaint),
        new("sai", "sai", true, Steel),
        new("scimitar", "curvy-knife", true, Steel),
        new("short_dagger", "dagger", false),
        new("shuriken", "shuriken", true, DarkSteel),
        new("cricket_bat", "cricket-bat", true, Wood),
        new("bone_club", "bone-mace", true, Bone),
        new("tonfa", "baton", true, Wood),
        new("m1911_pistol", "pistol-gun", true, DarkSteel),
        new("takecopter", "propeller-beanie", true, Sunny),
    ];

    /// <summary>
    /// The order is part of the output: position i is saved as toy_(i + 1), so "teddy-bear" is
    /// toy_1 and "party-popper" toy_36. Inserting or moving a name renumbers the toys after it;
    /// append to keep existing numbers.
    /// </summary>
    private static readonly string[] Toys =
    [
        "teddy-bear", "yo-yo", "kite", "balloon", "puzzle-piece", "game-die", "robot", "soccer-ball", "basketball",
        "nesting-dolls", "carousel-horse", "kick-scooter", "skateboard", "roller-skate", "video-game", "joystick",
        "drum", "trumpet", "guitar", "flying-disc", "bowling", "pool-8-ball", "yarn", "magic-wand", "crystal-ball",
        "piata", "wrapped-gift", "racing-car", "locomotive", "sailboat", "airplane", "rocket", "flying-saucer",
        "duck", "maracas", "party-popper",
    ];

    public static void Bake(ArtContext ctx)
    {
        MedalItems(ctx);
        foreach (var piece in Equipment)
            Sticker(ctx, "equipment/" + piece.File, c => DrawPiece(ctx, c, piece), Paint.Ink);
        // RefineStone sizes everything from its box, so the icon drawing works here on a 128-pixel
        // canvas without scaling.
        Sticker(ctx, "equipment/refine_stone", c => IconPainter.RefineStone(ctx, c, new SKRect(12, 12, 116, 116)), Paint.Ink);
        ToysBake(ctx);
    }

    /// <summary>
    /// Items made from filled glyphs, the whistle and the claws, get the dark ink rim; those made
    /// from coloured emoji get a white one.
    /// </summary>
    private static void MedalItems(ArtContext ctx)
    {
        Sticker(ctx, "items/whistle", c => GlyphFilled(c, ctx.Icons.GlyphPicture("whistle"), new SKRect(12, 16, 116, 112), Silver), Paint.Ink);
        Sticker(ctx, "items/petfood", c =>
        {
            Paint.Picture(c, ctx.Icons.EmojiPicture("canned-food"), new SKRect(14, 14, 114, 114));
            // A solid filter turns the paw into a white silhouette. It has to follow the can, on
            // whose front it sits.
            Paint.Picture(c, ctx.Icons.EmojiPicture("paw-prints"), new SKRect(42, 52, 86, 96), Paint.Solid(Paint.Hex("#ffffff")));
        }, SKColors.White);
        Sticker(ctx, "items/milk", c => Paint.Picture(c, ctx.Icons.EmojiPicture("glass-of-milk"), new SKRect(14, 10, 114, 118)), SKColors.White);
        Sticker(ctx, "items/toybone", c => Paint.Picture(c, ctx.Icons.EmojiPicture("bone"), new SKRect(10, 10, 118, 118), Paint.Tint(Paint.Hex("#ffd0a0"), 0.05f)), SKColors.White);
        Sticker(ctx, "items/toyleaf", c => Paint.Picture(c, ctx.Icons.EmojiPicture("leaf-fluttering-in-wind"), new SKRect(10, 10, 118, 118)), SKColors.White);
        Sticker(ctx, "items/toyclaw", c => GlyphFilled(c, ctx.Icons.GlyphPicture("triple-claws"), new SKRect(14, 14, 114, 114), RedPaint), Paint.Ink);
        Sticker(ctx, "items/toymeat", c => Paint.Picture(c, ctx.Icons.EmojiPicture("meat-on-bone"), new SKRect(10, 10, 118, 118)), SKColors.White);
        Sticker(ctx, "items/toycrab", c => Paint.Picture(c, ctx.Icons.EmojiPicture("crab"), new SKRect(10, 14, 118, 114)), SKColors.White);
        Sticker(ctx, "items/toylight", c => Paint.Picture(c, ctx.Icons.EmojiPicture("light-bulb"), new SKRect(14, 8, 114, 120)), SKColors.White);
    }

    /// <summary>
    /// Emoji already carry their colours and return early; filling one with a material would
    /// flatten it into a single gradient shape.
    /// </summary>
    private static void DrawPiece(ArtContext ctx, SKCanvas c, Piece piece)
    {
        var box = new SKRect(12, 12, 116, 116);
        if (!piece.IsGlyph)
        {
            Paint.Picture(c, ctx.Icons.EmojiPicture(piece.Icon), box);
            return;
        }
        GlyphFilled(c, ctx.Icons.GlyphPicture(piece.Icon), box, piece.Material ?? Steel);
    }

    /// <summary>A one-colour glyph filled with a diagonal material gradient and a light edge, so it reads as metal or wood.</summary>
    public static void GlyphFilled(SKCanvas c, SKPicture glyph, SKRect box, SKColor[] material)
    {
        using var layer = new SKPaint();
        // The glyph needs a layer of its own, because SrcIn keeps the new colour only where the
        // target already has coverage. Drawn straight onto the canvas, the rectangle would also
        // recolour whatever had been painted there before. Restore merges the finished layer back.
        c.SaveLayer(layer);
        Paint.Picture(c, glyph, box);
        using var fill = new SKPaint
        {
            BlendMode = SKBlendMode.SrcIn,
            Shader = SKShader.CreateLinearGradient(new SKPoint(box.Left, box.Top), new SKPoint(box.Right, box.Bottom), material, [0, 0.45f, 1], SKShaderTileMode.Clamp),
        };
        // Recolours the glyph only inside the box, so the box must enclose the whole glyph.
        c.DrawRect(box, fill);
        c.Restore();
    }

    private static void Sticker(ArtContext ctx, string path, Action<SKCanvas> draw, SKColor rim)
    {
        using var s = Paint.Surface(Size, Size);
        Paint.Outlined(s.Canvas, 4f, rim, draw, shadow: 3f);
        ctx.Writer.Save(path, s);
    }

    private static void ToysBake(ArtContext ctx)
    {
        // Toys cycle through these six colours: toy_7 takes the first one again.
        SKColor[] discs = [Paint.Hex("#ff8a8a"), Paint.Hex("#7fd68a"), Paint.Hex("#7fc4ff"), Paint.Hex("#ffd36b"), Paint.Hex("#c9a0ff"), Paint.Hex("#ffa6d1")];
        for (var i = 0; i < Toys.Length; i++)
        {
            var disc = discs[i % discs.Length];
            var toy = ctx.Icons.EmojiPicture(Toys[i]);
            // Declared inside the loop so that each toy's surface and paints are released before
            // the next one starts.
            using var s = Paint.Surface(Size, Size);
            var c = s.Canvas;
            using var ink = Paint.Fill(Paint.Ink);
            // Radii 60, 56 and 50 make a 4-pixel ink ring, then a 6-pixel white ring around the
            // coloured disc. Drawn in any other order, the larger circles would hide the smaller.
            c.DrawCircle(64, 64, 60, ink);
            using var white = Paint.Fill(SKColors.White);
            c.DrawCircle(64, 64, 56, white);
            using var bg = Paint.Radial(new SKPoint(64, 48), 70, Paint.Lighten(disc, 0.5f), disc);
            c.DrawCircle(64, 64, 50, bg);
            using var dots = Paint.Fill(Paint.WithAlpha(SKColors.White, 0.35f));
            for (var k = 0; k < 8; k++)
                c.DrawCircle(Paint.Polar(new SKPoint(64, 64), 41, k * 45f + 22), 3.5f, dots);
            Paint.Outlined(c, 3.5f, SKColors.White, cv => Paint.Picture(cv, toy, new SKRect(26, 24, 102, 100)), shadow: 2.5f);
            ctx.Writer.Save("toys/toy_" + (i + 1), s);
        }
    }
}
