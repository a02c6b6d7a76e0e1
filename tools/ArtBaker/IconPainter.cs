/*
 * Paints small UI pictures on a 96-unit square and saves them as bitmaps with a white rim. Bake
 * pairs each output path with a drawing callback; Sticker makes the surface, scales it, lets
 * Paint.Outlined run the callback with rim and shadow, and saves the result through ctx.Writer.
 * The callbacks combine reusable pieces such as Coin, Token and MedalFan with emoji and glyphs
 * from ctx.Icons, so their coordinates stay in 96 units whatever the output size. Pieces share one
 * canvas: those that move, scale or turn it restore it before returning, and later calls in a
 * callback paint over earlier ones.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>Currency and HUD icons, shop and event pictures: small stickers with a white rim and a soft shadow.</summary>
internal static class IconPainter
{
    /// <summary>
    /// Output side in pixels, not the drawing unit: Sticker divides by its own literal 96. Changing
    /// this value resizes the default files without moving anything inside the drawings.
    /// </summary>
    private const int Size = 96;
    private const int LargeSize = 192;

    /// <summary>
    /// The path strings become the names the writer saves under, so renaming one here renames the
    /// output. Callbacks without an explicit size are baked at 96 pixels; the more crowded pictures
    /// pass 128 to get more detail out of the same 96-unit coordinates.
    /// </summary>
    public static void Bake(ArtContext ctx)
    {
        Both(ctx, "ui_gold", c => Coin(c, new SKPoint(48, 48), 38));
        Both(ctx, "ui_diamond", c => Diamond(ctx, c, new SKRect(8, 10, 88, 90)));
        Both(ctx, "ui_token", c => Token(ctx, c, new SKPoint(48, 48), 38));
        Both(ctx, "ui_refinestone", c => RefineStone(ctx, c, new SKRect(10, 10, 86, 86)));
        Sticker(ctx, "UI/icon_lock", c => Emoji(ctx, c, "locked", new SKRect(12, 8, 84, 88)));
        Sticker(ctx, "UI/icon_settings", c => Emoji(ctx, c, "gear", new SKRect(8, 8, 88, 88)));
        Sticker(ctx, "UI/icon_star", c => Emoji(ctx, c, "star", new SKRect(6, 6, 90, 90)));
        // The medal comes after the gift so that it overlaps the lower right corner: centre (68,
        // 66) and radius 20 cover x 48 to 88 and y 46 to 86.
        Sticker(ctx, "UI/icon_lootbox", c =>
        {
            Emoji(ctx, c, "wrapped-gift", new SKRect(8, 14, 80, 88));
            MedalPainterMini(c, new SKPoint(68, 66), 20);
        });
        Sticker(ctx, "UI/icon_close", c => RoundGlyph(c, UiKitPainter.Red, Cross));
        Sticker(ctx, "UI/icon_info", c => RoundGlyph(c, UiKitPainter.Blue, cv => Lettering.Centred(cv, "i", new SKPoint(48, 49), 52, SKColors.White)));
        Sticker(ctx, "UI/icon_plus", c => RoundGlyph(c, UiKitPainter.Green, Plus));
        Sticker(ctx, "UI/icon_check", c => RoundGlyph(c, UiKitPainter.Green, Check));
        Sticker(ctx, "UI/icon_clock", Clock);
        // Angles turn clockwise because y grows downwards, so 90 takes the right-pointing arrow to
        // down and 270 takes it to up. The first string is the file suffix and must agree with its
        // angle.
        foreach (var (dir, angle) in new[] { ("right", 0f), ("down", 90f), ("left", 180f), ("up", 270f) })
            Sticker(ctx, "UI/icon_arrow_" + dir, c => Arrow(c, angle));

        // Times2 has to be the last call in the double-offer callbacks, since its "x2" sits at a
        // fixed place over the picture's lower right.
        Sticker(ctx, "UI/store_attack_double", c => { Emoji(ctx, c, "crossed-swords", new SKRect(8, 6, 82, 80)); Times2(c); }, 128);
        Sticker(ctx, "UI/store_gold_double", c => { CoinPile(c, 0.78f); Times2(c); }, 128);
        Sticker(ctx, "UI/store_reborntoken_double", c => { Token(ctx, c, new SKPoint(44, 44), 34); Times2(c); }, 128);
        // The two lower stones go first and the upper one last, so it rests in front of both; the
        // halloween diamond and token trades stack their pieces the same way.
        Sticker(ctx, "UI/store_refinestone", c =>
        {
            RefineStone(ctx, c, new SKRect(2, 30, 54, 82));
            RefineStone(ctx, c, new SKRect(40, 32, 92, 84));
            RefineStone(ctx, c, new SKRect(20, 8, 76, 64));
        }, 128);
        Sticker(ctx, "UI/store_small_pack", c => MedalFan(c, 3), 128);
        Sticker(ctx, "UI/store_medium_pack", c => MedalFan(c, 5), 128);
        Sticker(ctx, "UI/store_large_pack", c =>
        {
            Emoji(ctx, c, "package", new SKRect(10, 26, 86, 94));
            MedalPainterMini(c, new SKPoint(30, 28), 16);
            MedalPainterMini(c, new SKPoint(50, 20), 18);
            MedalPainterMini(c, new SKPoint(70, 30), 16);
        }, 128);
        Sticker(ctx, "UI/store_lots_gold", c => { Emoji(ctx, c, "money-bag", new SKRect(20, 4, 88, 76)); CoinPile(c, 0.6f, dy: 24, dx: -14); }, 128);
        Sticker(ctx, "UI/store_costume_witch", c =>
        {
            WitchHat(c, new SKPoint(48, 58), 1.25f);
            Emoji(ctx, c, "sparkles", new SKRect(60, 4, 90, 34));
        }, 128);
        foreach (var (name, colour) in new[] { ("gold", Paint.Hex("#ffb400")), ("purple", Paint.Hex("#d14cff")), ("blue", Paint.Hex("#3f8fff")) })
            Sticker(ctx, "UI/shopitem_" + name + "equipment", c => RarityWeapon(ctx, c, colour), 128);
        // The hue filter goes to the ticket emoji alone. The token is drawn by a separate call
        // afterwards and keeps its own violet.
        Sticker(ctx, "UI/ticket_quick_rebirth", c =>
        {
            Emoji(ctx, c, "admission-tickets", new SKRect(4, 14, 92, 82), Paint.HueRotate(250));
            Token(ctx, c, new SKPoint(64, 64), 20);
        }, 128);

        Sticker(ctx, "UI/halloween_candy", c => Emoji(ctx, c, "candy", new SKRect(6, 6, 90, 90)));
        Sticker(ctx, "UI/halloween_pumpkin", c => Emoji(ctx, c, "jack-o-lantern", new SKRect(6, 6, 90, 90)));
        Sticker(ctx, "UI/halloween_witchHat", c => WitchHat(c, new SKPoint(48, 60), 1.3f));
        Sticker(ctx, "UI/halloween_diamond_trade", c =>
        {
            Diamond(ctx, c, new SKRect(4, 30, 52, 78));
            Diamond(ctx, c, new SKRect(44, 30, 92, 78));
            Diamond(ctx, c, new SKRect(22, 6, 74, 58));
        }, 128);
        Sticker(ctx, "UI/halloween_gold_trade", c => CoinPile(c, 1f), 128);
        Sticker(ctx, "UI/halloween_rebirth_token_trade", c =>
        {
            Token(ctx, c, new SKPoint(30, 58), 24);
            Token(ctx, c, new SKPoint(66, 58), 24);
            Token(ctx, c, new SKPoint(48, 34), 26);
        }, 128);
        Sticker(ctx, "UI/clickable_cat", c =>
        {
            Emoji(ctx, c, "cat-face", new SKRect(8, 6, 88, 86));
            Coin(c, new SKPoint(70, 70), 17);
        }, 128);
    }

    /// <summary>Saves an icon at the normal size under "UI/" and at double size under "_/UI/" (the large set).</summary>
    private static void Both(ArtContext ctx, string name, Action<SKCanvas> draw)
    {
        // One callback serves both sizes: "ui_gold" becomes "UI/ui_gold" at 96 pixels and
        // "_/UI/ui_gold" at 192, with identical layout.
        Sticker(ctx, "UI/" + name, draw, Size);
        Sticker(ctx, "_/UI/" + name, draw, LargeSize);
    }

    /// <summary>Draws in a 96-unit box at any output size, with the white sticker rim and a soft drop shadow.</summary>
    public static void Sticker(ArtContext ctx, string path, Action<SKCanvas> draw, int size = Size)
    {
        using var s = Paint.Surface(size, size);
        var c = s.Canvas;
        // Must come before Outlined, because the callback draws in 96-unit coordinates. At size
        // 128 the factor is 1.333, so the centre (48, 48) lands on pixel (64, 64); without the
        // scale the picture would fill just the upper left part of a larger surface.
        c.Scale(size / 96f);
        Paint.Outlined(c, 3.2f, SKColors.White, draw, shadow: 2.5f);
        ctx.Writer.Save(path, s);
    }

    /// <summary>
    /// Fits the named emoji into the box. The optional filter recolours this one picture and leaves
    /// the rest of the canvas alone.
    /// </summary>
    private static void Emoji(ArtContext ctx, SKCanvas c, string name, SKRect box, SKColorFilter? filter = null) =>
        Paint.Picture(c, ctx.Icons.EmojiPicture(name), box, filter);

    /// <summary>The gold coin: rim, milled edge, raised star. White = false gives the white one for particles.</summary>
    public static void Coin(SKCanvas c, SKPoint at, float r, bool white = false)
    {
        // Passing white = true swaps the gold palette for white and grey; the geometry is the same
        // for both.
        var top = white ? Paint.Hex("#ffffff") : Paint.Hex("#ffe680");
        var bottom = white ? Paint.Hex("#c8c8c8") : Paint.Hex("#f2a516");
        using var ink = Paint.Fill(white ? Paint.Hex("#8c8c8c") : Paint.Hex("#9a5a10"));
        // The coin is built from shrinking discs, so the order is essential. The dark disc has the
        // full radius and the next one 0.92 of it, which leaves an outline of 0.08 r, about 3
        // units for r = 38.
        c.DrawCircle(at, r, ink);
        using var rim = Paint.Vertical(new SKRect(at.X - r, at.Y - r, at.X + r, at.Y + r), top, bottom);
        c.DrawCircle(at, r * 0.92f, rim);
        // Same gradient box as the rim but with the colours reversed: the face runs dark to light
        // where the rim runs light to dark, which makes the middle look pressed in.
        using var face = Paint.Vertical(new SKRect(at.X - r, at.Y - r, at.X + r, at.Y + r), bottom, top);
        c.DrawCircle(at, r * 0.72f, face);
        using var star = Paint.SoftStar(new SKPoint(at.X, at.Y + r * 0.04f), 5, r * 0.5f, r * 0.22f);
        using var starShade = Paint.Fill(white ? Paint.Hex("#a0a0a0") : Paint.Hex("#c77f0c"));
        c.Save();
        // The star's shade is the same path moved down by 0.06 r and drawn first. Save and Restore
        // confine the shift to the shade, so the bright star lands in its true place and leaves a
        // thin dark lip below it.
        c.Translate(0, r * 0.06f);
        c.DrawPath(star, starShade);
        c.Restore();
        using var starFill = Paint.Fill(top);
        c.DrawPath(star, starFill);
        // The gloss is half transparent and goes last, so that it lightens the rim and the face
        // beneath it.
        using var gloss = Paint.Fill(Paint.WithAlpha(SKColors.White, 0.55f));
        c.DrawOval(new SKRect(at.X - r * 0.55f, at.Y - r * 0.8f, at.X + r * 0.1f, at.Y - r * 0.45f), gloss);
    }

    public static void Diamond(ArtContext ctx, SKCanvas c, SKRect box)
    {
        Emoji(ctx, c, "gem-stone", box);
        // The sparkle's place and size are fractions of the box, so it stays on the same facet at
        // any size. For the box (8, 10, 88, 90) its centre is (30.4, 34), with an outer radius of
        // 9.6 and an inner one of 2.4.
        using var spark = Paint.Fill(SKColors.White);
        using var star = Paint.Star(new SKPoint(box.Left + box.Width * 0.28f, box.Top + box.Height * 0.3f), 4, box.Width * 0.12f, box.Width * 0.03f);
        c.DrawPath(star, spark);
    }

    /// <summary>The rebirth token: a violet coin with the turning arrows of a new start.</summary>
    public static void Token(ArtContext ctx, SKCanvas c, SKPoint at, float r)
    {
        // Layered like Coin: a dark disc, a 0.92 r rim, then a 0.74 r face. All lengths are
        // multiples of r, which lets the same code draw the radius 38 icon and the radius 20 token
        // on the ticket.
        using var ink = Paint.Fill(Paint.Hex("#3b1d6e"));
        c.DrawCircle(at, r, ink);
        using var rim = Paint.Vertical(new SKRect(at.X - r, at.Y - r, at.X + r, at.Y + r), Paint.Hex("#d9b8ff"), Paint.Hex("#7b3fe0"));
        c.DrawCircle(at, r * 0.92f, rim);
        // The radial gradient is centred 0.3 r above the middle, so the light seems to fall from
        // above.
        using var face = Paint.Radial(new SKPoint(at.X, at.Y - r * 0.3f), r, Paint.Hex("#b57bff"), Paint.Hex("#5a2bb8"));
        c.DrawCircle(at, r * 0.74f, face);
        var arrows = ctx.Icons.GlyphPicture("anticlockwise-rotation");
        Paint.Picture(c, arrows, new SKRect(at.X - r * 0.55f, at.Y - r * 0.55f, at.X + r * 0.55f, at.Y + r * 0.55f));
        using var gloss = Paint.Fill(Paint.WithAlpha(SKColors.White, 0.45f));
        c.DrawOval(new SKRect(at.X - r * 0.55f, at.Y - r * 0.8f, at.X + r * 0.1f, at.Y - r * 0.48f), gloss);
    }

    /// <summary>The refine stone: a blue whetstone-crystal, unlike the diamond's cut gem.</summary>
    public static void RefineStone(ArtContext ctx, SKCanvas c, SKRect box)
    {
        // The tint is applied to the rock alone; the rune below is coloured separately.
        Emoji(ctx, c, "rock", box, Paint.Tint(Paint.Hex("#9fd8ff"), 0.06f));
        var rune = ctx.Icons.GlyphPicture("upgrade", "#5ff2ff");
        // The rune's box is inset by shares of the stone's own box: 30% left and right, 28% at the
        // top, 25% at the bottom. A box 100 units square gives a rune area 40 wide and 47 high.
        // Keep these relative, because ItemPainter calls this with a box on its 128-pixel canvas.
        var inner = new SKRect(box.Left + box.Width * 0.3f, box.Top + box.Height * 0.28f, box.Right - box.Width * 0.3f, box.Bottom - box.Height * 0.25f);
        // The blurred glow goes down first and the pale rune is drawn over it in the same box, so
        // the symbol keeps crisp edges inside its halo.
        Paint.Glow(c, box.Width * 0.08f, Paint.WithAlpha(Paint.Hex("#8ff8ff"), 0.9f), cv => Paint.Picture(cv, rune, inner));
        Paint.Picture(c, rune, inner, Paint.Solid(Paint.Hex("#eaffff")));
    }

    /// <summary>
    /// Scales the three coins about the box centre and then shifts them by dx, dy. With scale 0.6,
    /// dx = -14 and dy = 24, the centre (48, 48) moves to (34, 72) and the coin at (28, 62) with
    /// radius 22 lands at (22, 80.4) with radius 13.2.
    /// </summary>
    private static void CoinPile(SKCanvas c, float scale, float dx = 0, float dy = 0)
    {
        c.Save();
        c.Translate(48 + dx, 48 + dy);
        c.Scale(scale);
        c.Translate(-48, -48);
        Coin(c, new SKPoint(28, 62), 22);
        Coin(c, new SKPoint(68, 62), 22);
        // Drawn last so the top coin overlaps the two below it.
        Coin(c, new SKPoint(48, 36), 24);
        c.Restore();
    }

    private static void Times2(SKCanvas c)
    {
        Lettering.Centred(c, "x2", new SKPoint(70, 76), 30, Paint.Hex("#fff27a"), rim: 4.5f, rimColour: Paint.Hex("#c2410c"));
    }

    /// <summary>
    /// Maps the 160-unit space used for the badge onto a circle of radius r around the given point.
    /// For r = 20 the scale is 0.25, so the badge centre (80, 80) ends at the requested point.
    /// Translate has to precede Scale here, or the offset itself would be shrunk.
    /// </summary>
    private static void MedalPainterMini(SKCanvas c, SKPoint at, float r)
    {
        c.Save();
        c.Translate(at.X - r, at.Y - r);
        c.Scale(r * 2 / 160f);
        MedalPainter.Badge(c, Paint.Hex("#b57cf0"), rimGold: true);
        Lettering.Centred(c, "?", new SKPoint(80, 82), 86, Paint.Hex("#fff6d0"), rim: 5, rimColour: Paint.Hex("#5a2d91"));
        c.Restore();
    }

    /// <summary>
    /// Spreads the medals evenly around x = 48 and lowers the outer ones by 5 units per step. Three
    /// medals sit at x 26, 48, 70 and y 57, 52, 57; with radius 26 they span exactly 0 to 96. Five
    /// use a spacing of 14 and a radius of 22. Medals further right overlap their left neighbours.
    /// </summary>
    private static void MedalFan(SKCanvas c, int count)
    {
        var spread = count == 3 ? 22f : 14f;
        for (var i = 0; i < count; i++)
        {
            // Dividing by 2f keeps the half step, so an even count would be centred too.
            var x = 48 + (i - (count - 1) / 2f) * spread;
            var y = 52 + Math.Abs(i - (count - 1) / 2f) * 5;
            MedalPainterMini(c, new SKPoint(x, y), count == 3 ? 26 : 22);
        }
    }

    /// <summary>
    /// The hat is drawn around a local origin between cone and brim, and the caller's point and
    /// scale place it. At (48, 60) with scale 1.3 the tip reaches y = 8 and the brim spans x 3.8 to
    /// 92.2, so it fits the 96-unit box.
    /// </summary>
    private static void WitchHat(SKCanvas c, SKPoint at, float scale)
    {
        c.Save();
        c.Translate(at.X, at.Y);
        c.Scale(scale);
        using var brim = Paint.Fill(Paint.Hex("#3a2470"));
        // The brim goes first; the cone's foot at y = 10 falls inside this oval and hides its
        // middle.
        c.DrawOval(new SKRect(-34, 4, 34, 20), brim);
        var b = new SKPathBuilder();
        b.MoveTo(-20, 10);
        b.QuadTo(-10, -20, -24, -40);
        b.QuadTo(6, -26, 20, 10);
        b.Close();
        using var cone = b.Detach();
        using var cp = Paint.Vertical(new SKRect(-24, -40, 20, 10), Paint.Hex("#7c57d6"), Paint.Hex("#4a2f86"));
        c.DrawPath(cone, cp);
        using var band = Paint.Fill(Paint.Hex("#ff9d3d"));
        c.DrawRoundRect(new SKRect(-19, 0, 19, 8), 2, 2, band);
        using var buckle = Paint.Stroke(Paint.Hex("#ffe07a"), 2);
        // This overload takes x, y, width and height, unlike the SKRect calls above that take
        // left, top, right and bottom. The buckle thus spans x -4 to 4, centred on the band.
        c.DrawRect(-4, 0.5f, 8, 7, buckle);
        c.Restore();
    }

    /// <summary>
    /// Two nested diamonds, 44 and 39 units from centre to corner, leave a dark border in a shade
    /// of the rarity colour. The sword gets its own rim in that shade, inside the white rim Sticker
    /// puts around the whole picture.
    /// </summary>
    private static void RarityWeapon(ArtContext ctx, SKCanvas c, SKColor colour)
    {
        using var ink = Paint.Fill(Paint.Darken(colour, 0.5f));
        using var diamond = Paint.Polygon(new SKPoint(48, 48), 4, 44, -90, 10);
        c.DrawPath(diamond, ink);
        using var inner = Paint.Polygon(new SKPoint(48, 48), 4, 39, -90, 8);
        using var fill = Paint.Radial(new SKPoint(48, 34), 50, Paint.Lighten(colour, 0.45f), colour);
        c.DrawPath(inner, fill);
        var sword = ctx.Icons.GlyphPicture("broadsword");
        Paint.Outlined(c, 2.5f, Paint.Darken(colour, 0.5f), cv => Paint.Picture(cv, sword, new SKRect(22, 22, 74, 74)));
        Emoji(ctx, c, "sparkles", new SKRect(62, 8, 88, 34));
    }

    // the boss timer's clock: a light face with dark hands; its seconds are written beside it, never on it
    private static void Clock(SKCanvas c)
    {
        using var rim = Paint.Fill(Paint.Ink);
        // Radius 42 against 35 for the face leaves a dark ring 7 units wide, as thick as the
        // hands.
        c.DrawCircle(48, 48, 42, rim);
        using var face = Paint.Radial(new SKPoint(48, 36), 44, Paint.Hex("#ffe98a"), Paint.Hex("#f5b82e"));
        c.DrawCircle(48, 48, 35, face);
        using var hand = Paint.Stroke(Paint.Ink, 7);
        hand.StrokeCap = SKStrokeCap.Round;
        // The hands run from the centre straight up and to the lower right, showing just before
        // four o'clock. The hub is drawn after them to cover the joint.
        c.DrawLine(48, 48, 48, 24, hand);
        c.DrawLine(48, 48, 64, 56, hand);
        using var hub = Paint.Fill(Paint.Ink);
        c.DrawCircle(48, 48, 6, hub);
    }

    /// <summary>
    /// Callbacks draw around (48, 48) and should ignore the button: the 3-unit lift here puts that
    /// centre at y = 45 for every glyph, and Restore undoes it.
    /// </summary>
    private static void RoundGlyph(SKCanvas c, SKColor colour, Action<SKCanvas> glyph)
    {
        UiKitPainter.Button(c, new SKRect(6, 6, 90, 90), colour, pressed: false);
        c.Save();
        c.Translate(0, -3);
        glyph(c);
        c.Restore();
    }

    private static void Cross(SKCanvas c) => InkedLines(c, UiKitPainter.Red, (34, 34, 62, 62), (62, 34, 34, 62));

    private static void Plus(SKCanvas c) => InkedLines(c, UiKitPainter.Green, (48, 30, 48, 66), (30, 48, 66, 48));

    private static void Check(SKCanvas c) => InkedLines(c, UiKitPainter.Green, (32, 50, 44, 62), (44, 62, 66, 36));

    // a glyph of thick dark strokes with white ones on top, every line in each layer before the next
    private static void InkedLines(SKCanvas c, SKColor tint, params (float x0, float y0, float x1, float y1)[] lines)
    {
        // The dark stroke is 15 wide and the white 9, which leaves a 3-unit outline on either
        // side.
        using var ink = Paint.Stroke(Paint.Darken(tint, 0.45f), 15);
        using var white = Paint.Stroke(SKColors.White, 9);
        // Finishing the ink layer first matters where lines meet: if each line were inked and
        // whitened in turn, the second line of the cross would cut a dark bar through the first
        // one's white.
        foreach (var p in new[] { ink, white })
            foreach (var (x0, y0, x1, y1) in lines) c.DrawLine(x0, y0, x1, y1, p);
    }

    /// <summary>A chunky arrow pointing right, turned to the wanted direction.</summary>
    private static void Arrow(SKCanvas c, float angle)
    {
        c.Save();
        // Turns about the box centre, so all four directions share one outline. The gradient set
        // below turns with the canvas too, so its light side is at the top only for the unturned
        // arrow.
        c.RotateDegrees(angle, 48, 48);
        var b = new SKPathBuilder();
        b.MoveTo(14, 36);
        b.LineTo(48, 36);
        b.LineTo(48, 16);
        b.LineTo(84, 48);
        b.LineTo(48, 80);
        b.LineTo(48, 60);
        b.LineTo(14, 60);
        b.Close();
        using var path = Paint.Rounded(b.Detach(), 6);
        // The stroke is centred on the outline and the fill then covers its inner half, leaving
        // about 3 of the 6 units visible outside.
        using var ink = Paint.Stroke(Paint.Ink, 6);
        c.DrawPath(path, ink);
        using var fill = Paint.Vertical(new SKRect(14, 16, 84, 80), Paint.Hex("#fff7c2"), Paint.Hex("#ffc23a"));
        c.DrawPath(path, fill);
        c.Restore();
    }
}
