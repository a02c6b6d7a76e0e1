/*
 * Draws the interface pictures in code with SkiaSharp and hands each finished surface to
 * ctx.Writer.Save under a path. Bake is the entry point and runs one painter per family of
 * widgets. A painter makes a surface, lays shapes from back to front so that each smaller shape
 * leaves a rim of the one below, then saves it. Nothing drawn is kept between pictures: the shared
 * state is the fixed colours and one button border. Button, Disabled and SlotBase hold the looks
 * that several pictures have in common, so a change there reaches all of their callers.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>
/// The one UI kit every screen shares: panels, buttons, bars, tabs, stage pips, skill frame, tooltip and slots.
/// Pictures meant to stretch carry nine-slice borders (in manifest.json and in a .json beside the PNG).
/// </summary>
internal static class UiKitPainter
{
    /// <summary>
    /// Buttons derives both the enabled and the disabled picture from the same value, so editing
    /// Green, for example, recolours its plain, round and shop buttons together.
    /// </summary>
    public static readonly SKColor Green = Paint.Hex("#5fd35a");
    public static readonly SKColor Blue = Paint.Hex("#4fb0ff");
    public static readonly SKColor Orange = Paint.Hex("#ffa53d");
    public static readonly SKColor Grey = Paint.Hex("#b9c0cc");
    public static readonly SKColor Gold = Paint.Hex("#ffd23f");
    public static readonly SKColor Red = Paint.Hex("#ff5a6a");

    /// <summary>
    /// Left, top, right, bottom in pixels of the unscaled 256 x 112 button. On a raised button the
    /// face corners end 6 + 34 = 40 px from the top and 6 + 12 + 34 = 52 px from the bottom, the
    /// extra 12 being the lip. The 48 px sides also keep the highlight dot, which ends at x = 40,
    /// out of the stretched middle.
    /// </summary>
    private static readonly NineSlice ButtonBorder = new(48, 40, 48, 52);

    /// <summary>
    /// The calls don't depend on each other's drawings, as each one starts from surfaces of its
    /// own. A new family of pictures has to be called from here to be baked.
    /// </summary>
    public static void Bake(ArtContext ctx)
    {
        Panels(ctx);
        Buttons(ctx);
        Bars(ctx);
        Tabs(ctx);
        Pips(ctx);
        SkillFrame(ctx);
        Tooltip(ctx);
        Slots(ctx);
    }

    // ---------------- panels ----------------

    private static void Panels(ArtContext ctx)
    {
        // Four filled shapes go down from largest to smallest: ink, orange frame, darker inner
        // line, cream card. The corner that reaches furthest in ends at 20 + 28 = 48 px, so a
        // border of 56 keeps the corners whole and leaves an 80 px middle to stretch. A larger
        // radius or inset must stay under that border.
        using (var s = Paint.Surface(192, 192))
        {
            var c = s.Canvas;
            var outer = new SKRect(4, 4, 188, 188);
            using var ink = Paint.Fill(Paint.Ink);
            c.DrawRoundRect(new SKRect(2, 2, 190, 190), 44, 44, ink);
            using var frame = Paint.Vertical(outer, Paint.Hex("#ffc66b"), Paint.Hex("#f08a3c"));
            c.DrawRoundRect(outer, 42, 42, frame);
            using var frameShine = Paint.Stroke(Paint.WithAlpha(SKColors.White, 0.45f), 3);
            c.DrawRoundRect(new SKRect(9, 8, 183, 183), 38, 38, frameShine);
            var inner = new SKRect(20, 20, 172, 172);
            using var innerInk = Paint.Fill(Paint.Darken(Paint.Hex("#f08a3c"), 0.3f));
            c.DrawRoundRect(new SKRect(18, 18, 174, 174), 30, 30, innerInk);
            using var card = Paint.Vertical(inner, Paint.Hex("#fffaf0"), Paint.Hex("#fff0da"));
            c.DrawRoundRect(inner, 28, 28, card);
            ctx.Writer.Save("UI/panel", s, NineSlice.All(56));
        }
        // The well sits 3 px inside the edge at the sides and foot but 5 px at the top, and its
        // gradient runs from dark to light, so it looks sunk in. Its top corners end at 7 + 23 =
        // 30 px, just inside the border of 32.
        using (var s = Paint.Surface(128, 128))
        {
            var c = s.Canvas;
            var r = new SKRect(2, 2, 126, 126);
            using var edge = Paint.Fill(Paint.Hex("#e8cfa8"));
            c.DrawRoundRect(r, 26, 26, edge);
            using var well = Paint.Vertical(r, Paint.Hex("#f1dfc2"), Paint.Hex("#fbf1e1"));
            c.DrawRoundRect(new SKRect(5, 7, 123, 123), 23, 23, well);
            ctx.Writer.Save("UI/panel_inset", s, NineSlice.All(32));
        }
        using (var s = Paint.Surface(128, 128))
        {
            var c = s.Canvas;
            using var p = Paint.Fill(Paint.WithAlpha(Paint.Hex("#2a1f3d"), 0.72f));
            c.DrawRoundRect(new SKRect(0, 0, 128, 128), 28, 28, p);
            // A stroke is centred on its outline, so 3 px around a rectangle inset by 2 covers 0.5
            // to 3.5 px and isn't cut off by the picture's edge.
            using var rim = Paint.Stroke(Paint.WithAlpha(SKColors.White, 0.25f), 3);
            c.DrawRoundRect(new SKRect(2, 2, 126, 126), 26, 26, rim);
            ctx.Writer.Save("UI/panel_dark", s, NineSlice.All(32));
        }
        Ribbon(ctx);
    }

    /// <summary>A title banner with folded ends, stretched between its ends.</summary>
    private static void Ribbon(ArtContext ctx)
    {
        using var s = Paint.Surface(320, 104);
        var c = s.Canvas;
        var body = Paint.Hex("#ff6b8a");
        var dark = Paint.Darken(body, 0.3f);
        // folded tails behind
        foreach (var flip in new[] { false, true })
        {
            var b = new SKPathBuilder();
            // One set of offsets draws both tails: x0 is the outer edge and dir points inwards. An
            // offset of 56 gives x = 56 on the left and 320 - 56 = 264 on the right, and the notch
            // at 22 becomes 298.
            float x0 = flip ? 320 : 0, dir = flip ? -1 : 1;
            b.MoveTo(x0 + dir * 4, 34);
            b.LineTo(x0 + dir * 56, 34);
            b.LineTo(x0 + dir * 56, 96);
            b.LineTo(x0 + dir * 4, 96);
            b.LineTo(x0 + dir * 22, 65);
            b.Close();
            using var tail = Paint.Rounded(b.Detach(), 4);
            using var ink = Paint.Stroke(Paint.Ink, 6);
            // The ink goes first because half of its 6 px width falls inside the tail. The fill
            // then covers that half and leaves a 3 px outline.
            c.DrawPath(tail, ink);
            using var tp = Paint.Fill(dark);
            c.DrawPath(tail, tp);
        }
        // The body is drawn after the tails and starts at x = 36, so it hides their inner 20 px
        // and they seem to fold behind it.
        var r = new SKRect(36, 8, 284, 84);
        using var inkBody = Paint.Fill(Paint.Ink);
        c.DrawRoundRect(new SKRect(33, 5, 287, 87), 18, 18, inkBody);
        using var bp = Paint.Vertical(r, Paint.Lighten(body, 0.15f), body);
        c.DrawRoundRect(r, 16, 16, bp);
        using var stitch = Paint.Stroke(Paint.WithAlpha(SKColors.White, 0.6f), 2.5f);
        // Dashes of 8 px with gaps of 6 px make the outline look sewn.
        stitch.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
        c.DrawRoundRect(new SKRect(44, 15, 276, 77), 10, 10, stitch);
        // The 80 px ends hold the tails, which reach x = 56, and the body's rounded corners, which
        // reach x = 52. Only the plain 160 px between them widens with the title.
        ctx.Writer.Save("UI/ribbon", s, new NineSlice(80, 40, 80, 40));
    }

    // ---------------- buttons ----------------

    private static void Buttons(ArtContext ctx)
    {
        (string name, SKColor colour)[] colours = [("green", Green), ("blue", Blue), ("orange", Orange), ("grey", Grey)];
        // Each colour gives three pictures, twelve in all. The disabled one is the raised shape in
        // a greyed colour, so it lines up with the normal one when they are swapped.
        foreach (var (name, colour) in colours)
        {
            SaveButton(ctx, "UI/button_" + name, colour, pressed: false);
            SaveButton(ctx, "UI/button_" + name + "_pressed", colour, pressed: true);
            SaveButton(ctx, "UI/button_" + name + "_disabled", Disabled(colour), pressed: false);
        }
        SaveButton(ctx, "UI/button_fight_boss", Gold, pressed: false);
        SaveButton(ctx, "UI/button_fight_boss_disabled", Disabled(Gold), pressed: false);
        SaveButton(ctx, "UI/button_shop_buy", Green, pressed: false);
        SaveButton(ctx, "UI/button_shop_disabled", Disabled(Green), pressed: false);
        SaveButton(ctx, "_/UI/medal_upgrade_button", Green, pressed: false, scale: 1.5f);
        SaveButton(ctx, "_/UI/medal_upgrade_button_disabled", Disabled(Green), pressed: false, scale: 1.5f);
        RoundButton(ctx, "UI/button_round_green", Green);
        RoundButton(ctx, "UI/button_round_blue", Blue);
        RoundButton(ctx, "UI/button_round_orange", Orange);
        RoundButton(ctx, "UI/button_round_grey", Grey);
        DiamondTab(ctx, "UI/button_diamond_tab", selected: false);
        DiamondTab(ctx, "UI/button_diamond_tab_selected", selected: true);
    }

    /// <summary>A disabled button keeps a trace of its colour but reads as grey and flat.</summary>
    public static SKColor Disabled(SKColor c)
    {
        // The weights add up to 1, so the sum stays within a byte. Green (95, 211, 90) gives 28.5
        // + 124.49 + 9.9 = 162.89, which the cast cuts to 162.
        var grey = (byte)(c.Red * 0.3f + c.Green * 0.59f + c.Blue * 0.11f);
        var g = new SKColor(grey, grey, grey);
        // The first step leaves 15% of the colour and the second keeps 60% of that, so about 9% of
        // the original hue survives. The second step also draws light and dark colours towards the
        // same cool grey.
        return Paint.Lerp(Paint.Lerp(c, g, 0.85f), Paint.Hex("#a9adb8"), 0.4f);
    }

    /// <summary>
    /// The button is always laid out at 256 x 112 and the canvas is scaled, so rims, lip and gloss
    /// grow in proportion. The border has to be scaled as well, since it is measured in pixels of
    /// the saved picture: at 1.5 the picture is 384 x 168 and the border 72, 60, 72, 78. The casts
    /// drop fractions.
    /// </summary>
    private static void SaveButton(ArtContext ctx, string path, SKColor colour, bool pressed, float scale = 1f)
    {
        var w = (int)(256 * scale);
        var h = (int)(112 * scale);
        using var s = Paint.Surface(w, h);
        s.Canvas.Scale(scale);
        Button(s.Canvas, new SKRect(0, 0, 256, 112), colour, pressed);
        var b = ButtonBorder;
        ctx.Writer.Save(path, s, new NineSlice((int)(b.Left * scale), (int)(b.Top * scale), (int)(b.Right * scale), (int)(b.Bottom * scale)));
    }

    /// <summary>A chunky candy button: ink rim, darker lip below, glossy face; pressed sinks onto the lip.</summary>
    public static void Button(SKCanvas c, SKRect area, SKColor colour, bool pressed)
    {
        // Pressing moves the face down 8 px and takes the same 8 px off the lip, so the face keeps
        // its height and the button its bottom edge. In a 112 px area the face runs from 6 to 94
        // when raised and from 14 to 102 when pressed. Change the two values together.
        var lip = pressed ? 4f : 12f;
        var sink = pressed ? 8f : 0f;
        // The corner follows the height up to a limit of 36. A height of 112 would give 38.08 and
        // is capped, while 90 gives 30.6.
        var radius = Math.Min(36, area.Height * 0.34f);
        using var ink = Paint.Fill(Paint.Ink);
        c.DrawRoundRect(new SKRect(area.Left + 2, area.Top + 2 + sink, area.Right - 2, area.Bottom - 2), radius + 2, radius + 2, ink);
        var face = new SKRect(area.Left + 6, area.Top + 6 + sink, area.Right - 6, area.Bottom - 6 - lip);
        // The lip starts 8 px below the top of the face, so the face drawn over it hides its upper
        // corners and only the strip at the foot shows.
        var lipRect = new SKRect(face.Left, face.Top + 8, face.Right, area.Bottom - 6);
        using var lp = Paint.Fill(Paint.Darken(colour, 0.32f));
        c.DrawRoundRect(lipRect, radius - 2, radius - 2, lp);
        // When pressed, the face loses its light top and the gloss and dot below turn fainter, so
        // it looks shaded as well as lower.
        var top = pressed ? Paint.Darken(colour, 0.05f) : Paint.Lighten(colour, 0.28f);
        using var fp = Paint.Vertical(face, top, pressed ? Paint.Darken(colour, 0.12f) : colour);
        c.DrawRoundRect(face, radius - 2, radius - 2, fp);
        // a soft gloss band across the top half
        var gloss = new SKRect(face.Left + 10, face.Top + 5, face.Right - 10, face.MidY - 2);
        using var gp = Paint.Vertical(gloss, Paint.WithAlpha(SKColors.White, pressed ? 0.18f : 0.42f), Paint.WithAlpha(SKColors.White, 0.04f));
        c.DrawRoundRect(gloss, radius * 0.6f, radius * 0.6f, gp);
        using var dot = Paint.Fill(Paint.WithAlpha(SKColors.White, pressed ? 0.4f : 0.85f));
        // The dot's size and offsets are fixed pixels that don't follow the area, so a small area
        // would get a relatively large highlight.
        c.DrawOval(new SKRect(face.Left + 16, face.Top + 9, face.Left + 34, face.Top + 19), dot);
    }

    /// <summary>
    /// At 128 x 128 the radius is capped at 36, which gives a square with rounded corners rather
    /// than a circle. No border is passed, unlike the wide buttons.
    /// </summary>
    private static void RoundButton(ArtContext ctx, string path, SKColor colour)
    {
        using var s = Paint.Surface(128, 128);
        Button(s.Canvas, new SKRect(0, 0, 128, 128), colour, pressed: false);
        ctx.Writer.Save(path, s);
    }

    private static void DiamondTab(ArtContext ctx, string path, bool selected)
    {
        using var s = Paint.Surface(240, 112);
        var c = s.Canvas;
        // Selection borrows the button states: the chosen tab is the pressed shape in full blue,
        // the other the raised shape in disabled blue.
        Button(c, new SKRect(0, 0, 240, 112), selected ? Blue : Disabled(Blue), pressed: selected);
        var gem = ctx.Icons.EmojiPicture("gem-stone");
        // This repeats the 8 px that Button lowers a pressed face, so the gem moves with it. If
        // the sink in Button changes, this must follow.
        var sink = selected ? 8 : 0;
        Paint.Outlined(c, 3, SKColors.White, cv => Paint.Picture(cv, gem, new SKRect(92, 18 + sink, 148, 74 + sink), selected ? null : Paint.Saturate(0.4f, 0.95f)));
        ctx.Writer.Save(path, s, new NineSlice(48, 40, 48, 52));
    }

    // ---------------- bars ----------------

    private static void Bars(ArtContext ctx)
    {
        using (var s = Paint.Surface(256, 48))
        {
            var c = s.Canvas;
            using var ink = Paint.Fill(Paint.Ink);
            c.DrawRoundRect(new SKRect(0, 0, 256, 48), 24, 24, ink);
            using var well = Paint.Vertical(new SKRect(4, 4, 252, 44), Paint.Hex("#2a1d38"), Paint.Hex("#4b3a5e"));
            c.DrawRoundRect(new SKRect(4, 4, 252, 44), 20, 20, well);
            // The radius is half the height, so the ends are half circles. The top and bottom
            // borders of 24 add up to the full 48 px and leave no middle row, so the frame is
            // meant to stretch in width only.
            ctx.Writer.Save("UI/bar_frame", s, new NineSlice(24, 24, 24, 24));
        }
        Fill(ctx, "UI/bar_hp_fill", Paint.Hex("#ff6f7f"), Paint.Hex("#e5304d"));
        Fill(ctx, "UI/bar_progress_fill", Paint.Hex("#9bf06a"), Paint.Hex("#3fbf4a"));
        Fill(ctx, "UI/bar_gold_fill", Paint.Hex("#ffe680"), Paint.Hex("#f6a823"));
        Fill(ctx, "UI/bar_boss_fill", Paint.Hex("#c99bff"), Paint.Hex("#8048e0"));
        Fill(ctx, "UI/bar_blue_fill", Paint.Hex("#8fd8ff"), Paint.Hex("#2f8fe8"));
    }

    /// <summary>A fill sits inside the frame with 4 px to spare on each side: frame 256 x 48, fill 248 x 40.</summary>
    private static void Fill(ArtContext ctx, string path, SKColor top, SKColor bottom)
    {
        // As with the frame, the radius of 20 is half the height and the borders use up all 40 px.
        // Height, radius and border have to change together.
        using var s = Paint.Surface(248, 40);
        var c = s.Canvas;
        var r = new SKRect(0, 0, 248, 40);
        using var p = Paint.Vertical(r, top, bottom);
        c.DrawRoundRect(r, 20, 20, p);
        using var gloss = Paint.Vertical(new SKRect(10, 4, 238, 18), Paint.WithAlpha(SKColors.White, 0.55f), Paint.WithAlpha(SKColors.White, 0.1f));
        c.DrawRoundRect(new SKRect(10, 4, 238, 18), 7, 7, gloss);
        using var shade = Paint.Fill(Paint.WithAlpha(Paint.Darken(bottom, 0.3f), 0.35f));
        c.DrawRoundRect(new SKRect(6, 32, 242, 38), 3, 3, shade);
        ctx.Writer.Save(path, s, new NineSlice(20, 20, 20, 20));
    }

    // ---------------- tabs ----------------

    private static void Tabs(ArtContext ctx)
    {
        (string name, string emoji)[] tabs =
        [
            ("tab_medal", "sports-medal"), ("tab_achievement", "trophy"), ("tab_guardian", "shield"),
            ("tab_equipment", "crossed-swords"), ("tab_job", "briefcase"), ("tab_shop", "shopping-bags"),
        ];
        // The icon is fetched once and painted into both states. The two plain tabs after the loop
        // pass null and get the same body without an icon.
        foreach (var (name, emoji) in tabs)
        {
            var icon = ctx.Icons.EmojiPicture(emoji);
            Tab(ctx, "_/UI/bottomtab/" + name, icon, selected: false);
            Tab(ctx, "_/UI/bottomtab/" + name + "_selected", icon, selected: true);
        }
        Tab(ctx, "UI/tab", null, selected: false);
        Tab(ctx, "UI/tab_selected", null, selected: true);
    }

    /// <summary>A bottom tab, 180 x 160: a plain indigo tab, or raised in gold with the icon lit when selected. Labels go in the lower 44 px.</summary>
    private static void Tab(ArtContext ctx, string path, SKPicture? icon, bool selected)
    {
        using var s = Paint.Surface(180, 160);
        var c = s.Canvas;
        // The selected tab starts 16 px higher, which is what makes it look raised. Both states
        // are saved at the same size, so swapping them moves nothing else.
        var top = selected ? 2f : 18f;
        // The body runs to y = 180 on a picture 160 high, so most of the lower corners is cut off
        // and the tab seems to rise from the screen's edge.
        var r = new SKRect(4, top, 176, 180);
        using var ink = Paint.Fill(Paint.Ink);
        c.DrawRoundRect(new SKRect(1, top - 3, 179, 184), 34, 34, ink);
        var colour = selected ? Paint.Hex("#ffc94a") : Paint.Hex("#5b67c9");
        using var body = Paint.Vertical(r, Paint.Lighten(colour, 0.22f), Paint.Darken(colour, 0.12f));
        c.DrawRoundRect(r, 30, 30, body);
        using var bodyPath = Paint.RoundRect(r, 30);
        Paint.Gloss(c, bodyPath, new SKRect(r.Left, r.Top, r.Right, r.Top + 110), selected ? 0.4f : 0.22f);
        if (icon is not null)
        {
            var size = selected ? 100f : 84f;
            // The icon is centred on x = 90. It spans y = 8 to 108 when selected and 26 to 110
            // otherwise, which keeps both clear of the label area that starts at y = 116.
            var box = SKRect.Create(90 - size / 2, top + (selected ? 6 : 8), size, size);
            // The glow has to come before the outlined icon, or it would wash over it.
            if (selected)
                Paint.Glow(c, 10, Paint.WithAlpha(SKColors.White, 0.9f), cv => Paint.Picture(cv, icon, box));
            Paint.Outlined(c, 3.5f, selected ? SKColors.White : Paint.Hex("#3b4596"),
                cv => Paint.Picture(cv, icon, box, selected ? null : Paint.Saturate(0.55f, 0.9f)));
        }
        ctx.Writer.Save(path, s);
    }

    // ---------------- stage pips ----------------

    private static void Pips(ArtContext ctx)
    {
        Pip(ctx, "UI/pip_empty", Paint.Hex("#8a8fa3"), Paint.Hex("#5e6378"), null);
        Pip(ctx, "UI/pip_current", Paint.Hex("#ffffff"), Paint.Hex("#ffd84a"), "ring");
        Pip(ctx, "UI/pip_done", Paint.Hex("#ffe27a"), Paint.Hex("#f3a51f"), "star");
        Pip(ctx, "UI/pip_boss", Paint.Hex("#ff7a7a"), Paint.Hex("#d8313f"), "skull", ctx.Icons.EmojiPicture("skull"));
        // These two take the same colours and marks as pip_empty and pip_done, so a change to
        // those should be repeated here to keep the pairs alike.
        Pip(ctx, "_/UI/battle_level_progress_bw", Paint.Hex("#8a8fa3"), Paint.Hex("#5e6378"), null);
        Pip(ctx, "_/UI/battle_level_progress_color", Paint.Hex("#ffe27a"), Paint.Hex("#f3a51f"), "star");
    }

    private static void Pip(ArtContext ctx, string path, SKColor top, SKColor bottom, string? mark, SKPicture? picture = null)
    {
        using var s = Paint.Surface(48, 48);
        var c = s.Canvas;
        using var ink = Paint.Fill(Paint.Ink);
        c.DrawCircle(24, 24, 21, ink);
        using var p = Paint.Vertical(new SKRect(5, 5, 43, 43), top, bottom);
        c.DrawCircle(24, 24, 17.5f, p);
        using var gloss = Paint.Fill(Paint.WithAlpha(SKColors.White, 0.45f));
        c.DrawOval(new SKRect(14, 10, 30, 19), gloss);
        // A null mark matches no case and leaves a plain pip. "skull" draws only when a picture
        // came with it; without one it also ends as a plain pip, with no error.
        switch (mark)
        {
            case "ring":
                using (var ring = Paint.Stroke(Paint.Hex("#ff9f1c"), 4))
                    c.DrawCircle(24, 24, 10, ring);
                break;
            case "star":
                using (var star = Paint.SoftStar(new SKPoint(24, 25), 5, 11, 5))
                using (var sp = Paint.Fill(SKColors.White))
                    c.DrawPath(star, sp);
                break;
            case "skull" when picture is not null:
                Paint.Picture(c, picture, new SKRect(11, 11, 37, 37));
                break;
        }
        ctx.Writer.Save(path, s);
    }

    // ---------------- skill button ----------------

    private static void SkillFrame(ArtContext ctx)
    {
        using (var s = Paint.Surface(160, 160))
        {
            var c = s.Canvas;
            using var outer = Paint.RoundRect(new SKRect(4, 4, 156, 156), 34);
            using var hole = Paint.RoundRect(new SKRect(18, 18, 142, 142), 24);
            // Cutting the hole out of the outer shape keeps the middle transparent, so a skill
            // icon can show through. Op returns null when the path operation fails, and the frame
            // then falls back to a solid plate.
            using var ring = outer.Op(hole, SKPathOp.Difference) ?? outer;
            using var ink = Paint.Stroke(Paint.Ink, 6);
            // The ring has two edges, so this stroke inks both. The gold painted next covers the
            // half that falls on the ring and leaves 3 px outside the frame and 3 px inside the
            // hole.
            c.DrawPath(ring, ink);
            using var gold = Paint.Vertical(new SKRect(4, 4, 156, 156), Paint.Hex("#fff0a0"), Paint.Hex("#e59a1c"));
            c.DrawPath(ring, gold);
            using var shine = Paint.Stroke(Paint.WithAlpha(SKColors.White, 0.6f), 2.5f);
            c.DrawRoundRect(new SKRect(9, 9, 151, 151), 30, 30, shine);
            ctx.Writer.Save("UI/skill_frame", s);
        }
        using (var s = Paint.Surface(224, 224))
        {
            var c = s.Canvas;
            // The stops are fractions of the 112 px radius: clear out to about 50 px, brightest
            // near 69, fainter at 87 and clear again at 112. Ending at zero on the rim keeps the
            // circle from showing a hard edge.
            using var glow = Paint.Radial(new SKPoint(112, 112), 112,
                [Paint.WithAlpha(SKColors.White, 0.0f), Paint.WithAlpha(SKColors.White, 0.85f), Paint.WithAlpha(SKColors.White, 0.35f), Paint.WithAlpha(SKColors.White, 0)],
                [0.45f, 0.62f, 0.78f, 1f]);
            c.DrawCircle(112, 112, 112, glow);
            ctx.Writer.Save("UI/skill_glow", s);
        }
        using (var s = Paint.Surface(128, 128))
        {
            using var p = Paint.Fill(Paint.WithAlpha(SKColors.Black, 0.58f));
            s.Canvas.DrawRoundRect(new SKRect(0, 0, 128, 128), 24, 24, p);
            ctx.Writer.Save("UI/skill_cooldown", s);
        }
    }

    // ---------------- tooltip ----------------

    private static void Tooltip(ArtContext ctx)
    {
        using (var s = Paint.Surface(128, 96))
        {
            var c = s.Canvas;
            using var ink = Paint.Fill(Paint.Ink);
            c.DrawRoundRect(new SKRect(0, 0, 128, 96), 28, 28, ink);
            using var body = Paint.Vertical(new SKRect(4, 4, 124, 92), Paint.Hex("#ffffff"), Paint.Hex("#f1f3fb"));
            c.DrawRoundRect(new SKRect(4, 4, 124, 92), 24, 24, body);
            // The corners end at 28 px, both for the ink and for the body (4 + 24), so a border of
            // 30 holds them and leaves 68 x 36 px to stretch.
            ctx.Writer.Save("UI/tooltip", s, NineSlice.All(30));
        }
        using (var s = Paint.Surface(40, 24))
        {
            var c = s.Canvas;
            var b = new SKPathBuilder();
            // Both triangles start at y = 0, so no ink line crosses the top and the tail can join
            // a bubble above it. The ink shows only along the two slanted sides and at the tip,
            // between y = 16 and 22.
            b.MoveTo(2, 0);
            b.LineTo(38, 0);
            b.LineTo(20, 22);
            b.Close();
            using var tail = Paint.Rounded(b.Detach(), 3);
            using var ink = Paint.Fill(Paint.Ink);
            c.DrawPath(tail, ink);
            var ib = new SKPathBuilder();
            ib.MoveTo(8, 0);
            ib.LineTo(32, 0);
            ib.LineTo(20, 16);
            ib.Close();
            using var inner = ib.Detach();
            // This is the lower colour of the tooltip body's gradient. The two must stay equal, or
            // a seam would show where the tail meets the bubble.
            using var white = Paint.Fill(Paint.Hex("#f1f3fb"));
            c.DrawPath(inner, white);
            ctx.Writer.Save("UI/tooltip_tail", s);
        }
    }

    // ---------------- equipment slots ----------------

    private static void Slots(ArtContext ctx)
    {
        // near-white so the rarity tint shows true
        using (var s = Paint.Surface(128, 128))
        {
            SlotBase(s.Canvas, Paint.Hex("#ffffff"), Paint.Hex("#dfe3ec"));
            ctx.Writer.Save("UI/equipment_slot_bg", s);
        }
        using (var s = Paint.Surface(128, 128))
        {
            SlotBase(s.Canvas, Paint.Hex("#a8aebb"), Paint.Hex("#7d8494"));
            var lockIcon = ctx.Icons.EmojiPicture("locked");
            // The white outline separates the lock from the grey slot, which is darker than the
            // normal slot to mark it as closed.
            Paint.Outlined(s.Canvas, 3, SKColors.White, cv => Paint.Picture(cv, lockIcon, new SKRect(36, 32, 92, 92)));
            ctx.Writer.Save("UI/equipment_slot_lock", s);
        }
        using (var s = Paint.Surface(128, 128))
        {
            var c = s.Canvas;
            using var glow = Paint.Fill(Paint.WithAlpha(Paint.Hex("#fff27a"), 0.9f));
            // The glow fills the whole picture and the slot base starts 4 px in, so a yellow band
            // stays visible around it. Drawn after the base, it would cover it.
            c.DrawRoundRect(new SKRect(0, 0, 128, 128), 30, 30, glow);
            SlotBase(c, Paint.Hex("#fffbe6"), Paint.Hex("#ffe9a6"), rim: Paint.Hex("#f0a818"));
            var check = ctx.Icons.GlyphPicture("check-mark", "#3fbf4a");
            // The tick sits in the lower right corner and ends at 118, just inside the base's
            // inner edge at 119, which leaves the middle free for the item.
            Paint.Outlined(c, 3, SKColors.White, cv => Paint.Picture(cv, check, new SKRect(84, 84, 118, 118)));
            ctx.Writer.Save("UI/equipment_slot_selected", s);
        }
    }

    /// <summary>
    /// The coordinates are fixed for a 128 x 128 canvas, so a caller with another size must scale
    /// the canvas first. The rim is 5 px wide, and leaving it null gives the usual ink.
    /// </summary>
    public static void SlotBase(SKCanvas c, SKColor top, SKColor bottom, SKColor? rim = null)
    {
        using var ink = Paint.Fill(rim ?? Paint.Ink);
        c.DrawRoundRect(new SKRect(4, 4, 124, 124), 26, 26, ink);
        var r = new SKRect(9, 9, 119, 119);
        using var p = Paint.Vertical(r, top, bottom);
        c.DrawRoundRect(r, 21, 21, p);
        using var inner = Paint.Stroke(Paint.WithAlpha(SKColors.White, 0.7f), 3);
        c.DrawRoundRect(new SKRect(13, 13, 115, 115), 18, 18, inner);
    }
}
