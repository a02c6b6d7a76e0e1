/*
 * Paints a table of creatures, each onto its own transparent surface, and hands the results to the
 * context's writer. Bake walks the table, works out a box for the creature and runs its drawing
 * delegate several times: for a boss's glow, for the dark outline and for the visible picture.
 * Most entries come from E, which layers an emoji, optional eyes and an optional extra; the rest
 * call a drawing method of their own. Positions are mostly fractions of the box, so the same code
 * serves both sprite sizes. Delegates must draw the same thing on every run and leave the canvas
 * state as they found it.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>
/// The 48 monsters of the five locations, the treasure chest and the fallback goblin. Most are emoji creatures,
/// some recoloured or given monster eyes; a few are drawn here. Bosses are bigger, with a coloured aura and a crown.
/// Ordinary monsters are 224 x 224, bosses 320 x 320; the creature stands on the bottom edge.
/// </summary>
internal static class MonsterPainter
{
    private const int Ordinary = 224;
    private const int Boss = 320;

    /// <summary>What goes on top of an emoji to make it a monster.</summary>
    private enum Look { Plain, CuteEyes, AngryEyes, SleepyEyes, OneEye }

    /// <summary>
    /// File is the name given to the writer. Draw gets the context, the canvas and the box to fill.
    /// Aura takes effect only together with IsBoss; a boss without one would still get the larger
    /// size and the crown, but no halo or glow.
    /// </summary>
    private sealed record Monster(string File, Action<ArtContext, SKCanvas, SKRect> Draw, bool IsBoss = false, SKColor? Aura = null);

    /// <summary>
    /// Builds an entry from an emoji. The numbers ex, ey, spread and eyeSize are fractions of the
    /// box, not of the emoji, which may leave margins when its shape differs from the box; they
    /// matter only when look is not Plain.
    /// </summary>
    private static Monster E(string file, string emoji, SKColorFilter? filter = null, Look look = Look.Plain,
        float ex = 0.5f, float ey = 0.45f, float spread = 0.22f, float eyeSize = 0.12f, bool boss = false, SKColor? aura = null, string? extra = null, Dictionary<string, string>? recolour = null) =>
        new(file, (ctx, c, box) =>
        {
            // The filter colours the emoji alone. Eyes and extras are drawn after it and outside
            // it, so a hue rotation never changes the white of an eye or the colour of a bomb.
            Paint.Picture(c, ctx.Icons.EmojiPicture(emoji, recolour), box, filter);
            Eyes(c, box, look, ex, ey, spread, eyeSize);
            if (extra is not null) Extra(ctx, c, box, extra);
        }, boss, aura);

    /// <summary>
    /// The colour filters in this table are created once and used again on each run of a delegate,
    /// so drawing code must not dispose them. Entries don't depend on one another, and their order
    /// only sets the order of saving.
    /// </summary>
    private static readonly Monster[] Monsters =
    [
        // forest
        new("enemy/slime", (_, c, b) => Slime(c, b, Paint.Hex("#6fdc5a"))),
        E("enemy/white_wolf", "wolf", Paint.Saturate(0.25f, 1.22f), Look.Plain),
        E("enemy/happy_flower", "sunflower", null, Look.CuteEyes, 0.5f, 0.3f, 0.11f, 0.07f, extra: "smile:0.5:0.38"),
        E("enemy/spider", "spider", null, Look.AngryEyes, 0.5f, 0.4f, 0.1f, 0.07f),
        new("enemy/rockcrab", (ctx, c, b) =>
        {
            // The rock fills the upper 62 percent of the box and the crab the lower 70 percent.
            // They overlap, and the crab comes second so that it stands in front of its rock.
            Paint.Picture(c, ctx.Icons.EmojiPicture("rock"), Shrink(b, 0.2f, 0.0f, 0.2f, 0.38f));
            Paint.Picture(c, ctx.Icons.EmojiPicture("crab"), Shrink(b, 0.0f, 0.3f, 0.0f, 0.0f));
        }),
        new("enemy/cocoon", (_, c, b) => Cocoon(c, b, Paint.Hex("#b5d46a"), Paint.Hex("#7ea53f"))),
        E("enemy/bomberbug", "lady-beetle", Paint.HueRotate(35), Look.Plain, extra: "bomb"),
        E("enemy/mushroom", "mushroom", null, Look.CuteEyes, 0.5f, 0.72f, 0.12f, 0.07f),
        E("enemy/walking_tree", "deciduous-tree", null, Look.AngryEyes, 0.5f, 0.42f, 0.15f, 0.1f, boss: true, aura: Paint.Hex("#7bff6a"), extra: "frown:0.5:0.56"),
        E("enemy/boss_deadly_plant", "hibiscus", Paint.HueRotate(-60), Look.AngryEyes, 0.48f, 0.42f, 0.12f, 0.08f, boss: true, aura: Paint.Hex("#d36bff"), extra: "fangs:0.48:0.56"),
        // old temple
        E("enemy/bat", "bat"),
        E("enemy/ghost", "ghost"),
        new("enemy/furball", (_, c, b) => Furball(c, b, Paint.Hex("#b083ff"))),
        E("enemy/skeleton_warrior", "skull", null, Look.Plain, extra: "swords"),
        new("enemy/mono", (_, c, b) => Mono(c, b, Paint.Hex("#ff9f6b"))),
        E("enemy/worm_eater", "worm", Paint.HueRotate(-80), Look.CuteEyes, 0.18f, 0.1f, 0.05f, 0.05f),
        E("enemy/spiky", "hedgehog", Paint.HueRotate(200)),
        E("enemy/living_sword", "dagger", null, Look.AngryEyes, 0.4f, 0.55f, 0.08f, 0.06f),
        E("enemy/boss_golem", "rock", Paint.Tint(Paint.Hex("#c9b79a"), 0.05f), Look.AngryEyes, 0.5f, 0.5f, 0.16f, 0.1f, boss: true, aura: Paint.Hex("#ffb347")),
        E("enemy/boss_mutated_leech", "bug", Paint.HueRotate(160), Look.AngryEyes, 0.22f, 0.35f, 0.07f, 0.06f, boss: true, aura: Paint.Hex("#9bff5a")),
        // plain
        E("enemy/jelly", "jellyfish", Paint.HueRotate(110), Look.CuteEyes, 0.5f, 0.3f, 0.12f, 0.07f),
        E("enemy/hopper", "cricket"),
        E("enemy/wild_chicken", "rooster"),
        E("enemy/flying_fish", "fish", null, Look.Plain, extra: "wing"),
        E("enemy/roach", "cockroach"),
        E("enemy/stone_face", "moai", null, Look.AngryEyes, 0.42f, 0.45f, 0.1f, 0.07f),
        E("enemy/hedgeboar", "boar"),
        E("enemy/boss_rageorc", "ogre", null, Look.Plain, boss: true, aura: Paint.Hex("#ff5a3d")),
        E("enemy/boss_velvet", "butterfly", Paint.HueRotate(200), Look.CuteEyes, 0.5f, 0.42f, 0.05f, 0.05f, boss: true, aura: Paint.Hex("#5aa0ff")),
        // cold land
        new("enemy/frozen_slime", (_, c, b) => Slime(c, b, Paint.Hex("#8fdcff"), frosty: true)),
        E("enemy/ice_face", "ice", null, Look.AngryEyes, 0.45f, 0.55f, 0.14f, 0.09f, extra: "frown:0.45:0.72"),
        E("enemy/sea_pupper", "seal"),
        new("enemy/iceball", (_, c, b) => Iceball(c, b)),
        E("enemy/enchanted_sprite", "ghost", Paint.HueRotate(150), Look.Plain, extra: "sparkles"),
        E("enemy/blue_bird", "bird", recolour: new() { ["#ca0b4a"] = "#3f9cff" }),
        new("enemy/frozen_cocoon", (_, c, b) => Cocoon(c, b, Paint.Hex("#c7ecff"), Paint.Hex("#7cc6ef"))),
        E("enemy/boss_yeti", "gorilla", Paint.Tint(Paint.Hex("#eaf6ff"), 0.45f), Look.Plain, boss: true, aura: Paint.Hex("#7fd8ff")),
        E("enemy/giant_snowman", "snowman", null, Look.Plain, boss: true, aura: Paint.Hex("#a8e4ff")),
        // city
        E("enemy/tamed_wolf", "wolf", null, Look.Plain, extra: "collar"),
        E("enemy/frogger", "frog"),
        E("enemy/metallore", "robot"),
        new("enemy/life_fairy", (ctx, c, b) => Fairy(ctx, c, b)),
        E("enemy/unlucky_cat", "black-cat"),
        E("enemy/harpy", "phoenix-bird", Paint.HueRotate(-110)),
        E("enemy/sun_bat", "bat", null, Look.Plain, extra: "sun", recolour: new() { ["#6d4534"] = "#e0782a", ["#a56953"] = "#ffb347" }),
        E("enemy/sleep_walker", "sleeping-face", Paint.HueRotate(190), Look.Plain, extra: "zzz"),
        new("enemy/necromancer", (ctx, c, b) => Necromancer(ctx, c, b), true, Paint.Hex("#b45aff")),
        E("enemy/gold_golem", "rock", Paint.Tint(Paint.Hex("#ffd24a"), 0.12f), Look.AngryEyes, 0.5f, 0.5f, 0.16f, 0.1f, boss: true, aura: Paint.Hex("#ffe25a"), extra: "sparkles"),
        // outside the lists
        new("enemy/Treasure_Chest", (ctx, c, b) => Chest(ctx, c, b)),
        E("enemy/goblin_placeholder", "troll"),
    ];

    public static void Bake(ArtContext ctx)
    {
        foreach (var m in Monsters)
        {
            var size = m.IsBoss ? Boss : Ordinary;
            using var s = Paint.Surface(size, size);
            var c = s.Canvas;
            var pad = m.IsBoss ? 34f : 14f;
            // An ordinary box is 196 by 204 pixels and a boss box 252 by 254. Bosses get wider
            // margins for the glow and 26 more pixels at the top for the crown. The 6 pixels left
            // at the bottom hold the outline, which grows by 5 or 6.
            var box = new SKRect(pad, pad + (m.IsBoss ? 26 : 0), size - pad, size - 6);
            if (m.IsBoss && m.Aura is { } aura)
            {
                // The halo is centred 10 pixels below the middle of the box and fades to nothing
                // at its rim. For a boss the radius is about 156 pixels, so it nearly touches the
                // left and right edges of the 320 pixel sprite, and the surface cuts it off at the
                // bottom.
                using var halo = Paint.Radial(new SKPoint(box.MidX, box.MidY + 10), box.Width * 0.62f,
                    [Paint.WithAlpha(aura, 0.55f), Paint.WithAlpha(aura, 0.25f), Paint.WithAlpha(aura, 0)], [0, 0.6f, 1]);
                c.DrawCircle(box.MidX, box.MidY + 10, box.Width * 0.62f, halo);
                // Glow leaves only the coloured blur behind, not the creature itself, so it has to
                // come before the outlined drawing that covers its middle.
                Paint.Glow(c, 12, aura, cv => m.Draw(ctx, cv, box), spread: 10);
            }
            // The outline follows the silhouette of the whole drawing, eyes and extras included.
            // Edges inside that silhouette get no line from it, so features that need one must
            // draw their own.
            Paint.Outlined(c, m.IsBoss ? 6f : 5f, Paint.Ink, cv => m.Draw(ctx, cv, box));
            if (m.IsBoss)
                Paint.Outlined(c, 4.5f, Paint.Ink, cv =>
                {
                    cv.Save();
                    // A negative angle turns the crown anticlockwise, so it tips to the left. Its
                    // box runs from x 90 to 210 on a 320 pixel sprite, a little left of centre.
                    // Being outlined separately after the body, it keeps a dark edge where the two
                    // overlap.
                    cv.RotateDegrees(-12, size / 2f, 50);
                    Paint.Picture(cv, ctx.Icons.EmojiPicture("crown"), new SKRect(size / 2f - 70, 0, size / 2f + 50, 96));
                    cv.Restore();
                });
            ctx.Writer.Save(m.File, s);
        }
    }

    /// <summary>
    /// Each number is the share of the width or height cut from that side, and a negative one
    /// pushes the side outward. With 0.5, 0, 0.05 and 0.55 an ordinary box of 196 by 204 becomes
    /// about 88 by 92 in the upper right part.
    /// </summary>
    private static SKRect Shrink(SKRect b, float l, float t, float r, float bottom) =>
        new(b.Left + b.Width * l, b.Top + b.Height * t, b.Right - b.Width * r, b.Bottom - b.Height * bottom);

    /// <summary>Eyes put on a creature, in the box's 0..1 units: centre, spread to each eye, eye size.</summary>
    private static void Eyes(SKCanvas c, SKRect box, Look look, float ex, float ey, float spread, float size)
    {
        if (look == Look.Plain) return;
        var w = box.Width;
        var cx = box.Left + ex * w;
        var cy = box.Top + ey * box.Height;
        // The radius comes from the width alone, also for the vertical size, so eyes keep their
        // shape in a box that is not square. A size of 0.12 in a 196 pixel box gives a radius of
        // about 23.5 pixels.
        var r = size * w;
        // A single eye sits on the centre and ignores the spread; otherwise the spread is the
        // distance from the centre to each eye, half the gap between the two.
        var eyes = look == Look.OneEye ? new[] { cx } : [cx - spread * w, cx + spread * w];
        foreach (var x in eyes)
        {
            // Tells the left eye (-1) from the right (1) so that the brows can mirror each other.
            // A single eye lies exactly on the centre and counts as right.
            var dir = x < cx ? -1 : 1;
            using var white = Paint.Fill(SKColors.White);
            using var ink = Paint.Fill(Paint.Ink);
            // The ink oval is 2 pixels larger on each side and must come before the white one,
            // which leaves it showing as a thin rim.
            c.DrawOval(new SKRect(x - r - 2, cy - r * 1.2f - 2, x + r + 2, cy + r * 1.2f + 2), ink);
            c.DrawOval(new SKRect(x - r, cy - r * 1.2f, x + r, cy + r * 1.2f), white);
            if (look == Look.SleepyEyes)
            {
                using var lid = Paint.Fill(Paint.Hex("#c9b8a8"));
                // The lid hides the upper half of the eye. The pupil is drawn later and reaches
                // 0.48 of the radius above the middle, so part of it shows over the lid.
                c.DrawRect(x - r, cy - r * 1.2f, r * 2, r * 1.2f, lid);
            }
            // pupils look left, toward the heroine
            c.DrawCircle(x - r * 0.3f, cy + r * 0.1f, r * 0.58f, ink);
            c.DrawCircle(x - r * 0.1f, cy - r * 0.3f, r * 0.22f, white);
            if (look == Look.AngryEyes)
            {
                // The brow gets thicker with the eye, but not thinner than 3 pixels, a floor that
                // counts once the radius is below about 7.
                using var brow = Paint.Stroke(Paint.Ink, Math.Max(3, r * 0.42f));
                // The sign of dir puts the high end of the brow on the outer side and the low end
                // toward the other eye. For the left eye the line falls from x - 1.1r to x + r,
                // and the right eye mirrors it, which makes the frown.
                c.DrawLine(x - r * 1.1f * dir * -1, cy - r * 1.65f, x + r * 1.0f * dir * -1, cy - r * 1.0f, brow);
            }
        }
    }

    private static void Extra(ArtContext ctx, SKCanvas c, SKRect b, string what)
    {
        // The text is a name, followed for mouths by a position in box fractions. In an ordinary
        // box that starts at 14, 14, "smile:0.5:0.38" lands at about x 112, y 91.5. A mouth needs
        // both numbers, or the index below fails; a name without a case draws nothing.
        var parts = what.Split(':');
        var w = b.Width;
        switch (parts[0])
        {
            case "smile" or "frown" or "fangs":
            {
                // The invariant culture keeps the point as decimal separator, so the table reads
                // the same on a machine whose locale uses a comma.
                var x = b.Left + float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) * w;
                var y = b.Top + float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture) * b.Height;
                using var ink = Paint.Stroke(Paint.Ink, Math.Max(3, w * 0.025f));
                var mb = new SKPathBuilder();
                // Y grows downward, so a positive value bends the middle of the mouth down into a
                // smile. The curve gets only halfway to its control point, which is why dy is
                // doubled there: the middle ends up exactly dy away from y.
                var dy = parts[0] == "smile" ? w * 0.05f : -w * 0.04f;
                mb.MoveTo(x - w * 0.08f, y);
                mb.QuadTo(x, y + dy * 2, x + w * 0.08f, y);
                using var mouth = mb.Detach();
                if (parts[0] == "fangs")
                {
                    using var fill = Paint.Fill(Paint.Hex("#6a1030"));
                    // The dark mouth goes first and the two white triangles hang inside it, from
                    // just below its upper edge to a point above its lower one.
                    c.DrawOval(new SKRect(x - w * 0.1f, y - w * 0.04f, x + w * 0.1f, y + w * 0.07f), fill);
                    using var tooth = Paint.Fill(SKColors.White);
                    foreach (var tx in new[] { x - w * 0.06f, x + w * 0.06f })
                    {
                        var tb = new SKPathBuilder();
                        tb.MoveTo(tx - w * 0.025f, y - w * 0.035f);
                        tb.LineTo(tx + w * 0.025f, y - w * 0.035f);
                        tb.LineTo(tx, y + w * 0.03f);
                        tb.Close();
                        using var t = tb.Detach();
                        c.DrawPath(t, tooth);
                    }
                }
                else
                {
                    c.DrawPath(mouth, ink);
                }
                break;
            }
            case "bomb":
                Paint.Picture(c, ctx.Icons.EmojiPicture("bomb"), Shrink(b, 0.5f, 0.0f, 0.05f, 0.55f));
                break;
            case "swords":
                // The negative insets let the swords stick out of the box by about 10 pixels on
                // the right and 4 at the bottom. In an ordinary sprite they still end before the
                // surface does.
                Paint.Picture(c, ctx.Icons.EmojiPicture("crossed-swords"), Shrink(b, 0.45f, 0.45f, -0.05f, -0.02f));
                break;
            case "wing":
                Paint.Picture(c, ctx.Icons.EmojiPicture("wing"), Shrink(b, 0.35f, -0.05f, 0.15f, 0.5f), flip: true);
                break;
            case "sparkles":
                Paint.Picture(c, ctx.Icons.EmojiPicture("sparkles"), Shrink(b, 0.6f, 0f, 0f, 0.6f));
                break;
            case "sun":
                Paint.Picture(c, ctx.Icons.EmojiPicture("sun"), Shrink(b, 0.62f, 0f, 0f, 0.62f));
                break;
            case "zzz":
                Paint.Picture(c, ctx.Icons.EmojiPicture("zzz"), Shrink(b, 0.6f, -0.05f, -0.05f, 0.6f));
                break;
            case "collar":
            {
                using var band = Paint.Fill(Paint.Hex("#e53950"));
                c.DrawRoundRect(Shrink(b, 0.3f, 0.8f, 0.3f, 0.1f), 6, 6, band);
                using var tag = Paint.Fill(Paint.Hex("#ffd34d"));
                // The tag is centred just below the band, which ends at 90 percent of the height,
                // so it overlaps the band and seems to hang from it.
                c.DrawCircle(b.MidX, b.Top + b.Height * 0.92f, w * 0.045f, tag);
                break;
            }
        }
    }

    // ---------------- drawn creatures ----------------

    private static void Slime(SKCanvas c, SKRect b, SKColor colour, bool frosty = false)
    {
        // The body fills the lower 72 percent of the box. Eyes and mouth are placed in fractions
        // of the whole box instead, so a change of the body's top doesn't move them.
        var body = new SKRect(b.Left + b.Width * 0.06f, b.Top + b.Height * 0.28f, b.Right - b.Width * 0.06f, b.Bottom);
        var pb = new SKPathBuilder();
        pb.MoveTo(body.Left, body.Bottom);
        // The two curves meet slightly right of the middle, giving a lopsided top. Their handles
        // there, 10 pixels above and 8 below the meeting point, lie almost on one line through it;
        // moving just one of them would put a visible corner in the outline.
        pb.CubicTo(body.Left - 4, body.MidY, body.MidX - body.Width * 0.3f, body.Top - 10, body.MidX + body.Width * 0.05f, body.Top);
        pb.CubicTo(body.MidX + body.Width * 0.35f, body.Top + 8, body.Right + 4, body.MidY, body.Right, body.Bottom);
        pb.Close();
        using var path = pb.Detach();
        using var fill = Paint.Radial(new SKPoint(body.MidX - body.Width * 0.15f, body.Top + body.Height * 0.3f), body.Width * 0.8f, Paint.Lighten(colour, 0.4f), Paint.Darken(colour, 0.15f));
        c.DrawPath(path, fill);
        using var shine = Paint.Fill(Paint.WithAlpha(SKColors.White, 0.7f));
        c.DrawOval(new SKRect(body.Left + body.Width * 0.2f, body.Top + body.Height * 0.15f, body.Left + body.Width * 0.38f, body.Top + body.Height * 0.3f), shine);
        if (frosty)
        {
            using var ice = Paint.Fill(Paint.WithAlpha(SKColors.White, 0.85f));
            for (var i = 0; i < 4; i++)
            {
                var x = body.Left + body.Width * (0.25f + i * 0.17f);
                // Four small frost stars stand at 25, 42, 59 and 76 percent of the body's width,
                // every second one 6 pixels lower.
                using var spike = Paint.Star(new SKPoint(x, body.Top + body.Height * 0.1f + (i % 2) * 6), 4, 9, 3);
                c.DrawPath(spike, ice);
            }
        }
        Eyes(c, b, Look.CuteEyes, 0.48f, 0.62f, 0.15f, 0.08f);
        using var mouth = Paint.Stroke(Paint.Ink, 4);
        var mb = new SKPathBuilder();
        mb.MoveTo(b.Left + b.Width * 0.42f, b.Top + b.Height * 0.78f);
        mb.QuadTo(b.Left + b.Width * 0.48f, b.Top + b.Height * 0.83f, b.Left + b.Width * 0.54f, b.Top + b.Height * 0.78f);
        using var m = mb.Detach();
        c.DrawPath(m, mouth);
    }

    private static void Cocoon(SKCanvas c, SKRect b, SKColor colour, SKColor stripe)
    {
        using var thread = Paint.Stroke(Paint.Hex("#eeeeee"), 3);
        // The thread ends at 14 percent of the height while the body begins at 12, so the oval
        // drawn next hides its end and leaves no gap.
        c.DrawLine(b.MidX, b.Top, b.MidX, b.Top + b.Height * 0.14f, thread);
        var body = new SKRect(b.Left + b.Width * 0.22f, b.Top + b.Height * 0.12f, b.Right - b.Width * 0.22f, b.Bottom);
        using var fill = Paint.Radial(new SKPoint(body.MidX - 12, body.Top + body.Height * 0.3f), body.Width, Paint.Lighten(colour, 0.3f), colour);
        c.DrawOval(body, fill);
        c.Save();
        using var clip = Paint.Oval(body);
        // The stripes run the full width of the body's rectangle, and this clip trims them to the
        // oval.
        c.ClipPath(clip, antialias: true);
        using var sp = Paint.Stroke(stripe, 9);
        for (var i = 1; i < 6; i++)
        {
            var y = body.Top + body.Height * i / 6f;
            var sb = new SKPathBuilder();
            sb.MoveTo(body.Left, y - 6);
            // The ends are 6 pixels above y and the control point 10 below, so each stripe sags by
            // 8 pixels in the middle and makes the body look round.
            sb.QuadTo(body.MidX, y + 10, body.Right, y - 6);
            using var s = sb.Detach();
            c.DrawPath(s, sp);
        }
        // This must pair with the Save above. A level left open would be popped by the Restore in
        // Outlined or Glow in place of their own layer.
        c.Restore();
        Eyes(c, b, Look.SleepyEyes, 0.5f, 0.45f, 0.1f, 0.07f);
    }

    private static void Furball(SKCanvas c, SKRect b, SKColor colour)
    {
        var centre = new SKPoint(b.MidX, b.Top + b.Height * 0.56f);
        var r = b.Width * 0.4f;
        // An inner radius close to the outer one turns the star into a ball with 22 short tufts.
        using var fur = Paint.Star(centre, 22, r, r * 0.82f, 0);
        using var fill = Paint.Radial(new SKPoint(centre.X - r * 0.3f, centre.Y - r * 0.3f), r * 1.4f, Paint.Lighten(colour, 0.35f), Paint.Darken(colour, 0.15f));
        c.DrawPath(fur, fill);
        using var feet = Paint.Fill(Paint.Darken(colour, 0.3f));
        // The feet take the last 18 pixels of the box, so the creature stands on the ground
        // although the fur ends higher.
        c.DrawOval(new SKRect(centre.X - r * 0.55f, b.Bottom - 18, centre.X - r * 0.15f, b.Bottom), feet);
        c.DrawOval(new SKRect(centre.X + r * 0.15f, b.Bottom - 18, centre.X + r * 0.55f, b.Bottom), feet);
        Eyes(c, b, Look.CuteEyes, 0.5f, 0.5f, 0.13f, 0.1f);
    }

    private static void Mono(SKCanvas c, SKRect b, SKColor colour)
    {
        var centre = new SKPoint(b.MidX, b.Top + b.Height * 0.55f);
        var r = b.Width * 0.38f;
        using var horn = Paint.Fill(Paint.Hex("#fff1c9"));
        // Three sides turned to -90 degrees make a triangle that points up. Its base lies at about
        // 0.88 of the body's radius, inside the circle drawn afterwards, which hides it.
        using var hornPath = Paint.Polygon(new SKPoint(centre.X, centre.Y - r * 1.02f), 3, r * 0.28f, -90, 4);
        c.DrawPath(hornPath, horn);
        using var fill = Paint.Radial(new SKPoint(centre.X - r * 0.3f, centre.Y - r * 0.4f), r * 1.5f, Paint.Lighten(colour, 0.35f), Paint.Darken(colour, 0.2f));
        c.DrawCircle(centre, r, fill);
        using var arm = Paint.Stroke(Paint.Darken(colour, 0.2f), 12);
        c.DrawLine(centre.X - r * 0.95f, centre.Y + r * 0.2f, centre.X - r * 1.25f, centre.Y + r * 0.55f, arm);
        c.DrawLine(centre.X + r * 0.95f, centre.Y + r * 0.2f, centre.X + r * 1.25f, centre.Y + r * 0.55f, arm);
        Eyes(c, b, Look.OneEye, 0.5f, 0.5f, 0, 0.15f);
        using var mouth = Paint.Stroke(Paint.Ink, 5);
        c.DrawLine(centre.X - r * 0.25f, centre.Y + r * 0.55f, centre.X + r * 0.25f, centre.Y + r * 0.5f, mouth);
    }

    private static void Iceball(SKCanvas c, SKRect b)
    {
        var centre = new SKPoint(b.MidX, b.Top + b.Height * 0.56f);
        var r = b.Width * 0.4f;
        using var spikes = Paint.Star(centre, 10, r * 1.12f, r * 0.85f, -90);
        using var ice = Paint.Fill(Paint.Hex("#9fe0ff"));
        c.DrawPath(spikes, ice);
        using var snow = Paint.Radial(new SKPoint(centre.X - r * 0.3f, centre.Y - r * 0.3f), r * 1.3f, Paint.Hex("#ffffff"), Paint.Hex("#cde9fb"));
        // The snowball's 0.92 radius lies between the inner 0.85 and outer 1.12 of the spikes, so
        // it covers the valleys and lets only the tips show.
        c.DrawCircle(centre, r * 0.92f, snow);
        Eyes(c, b, Look.AngryEyes, 0.5f, 0.54f, 0.14f, 0.09f);
        using var cheek = Paint.Fill(Paint.WithAlpha(Paint.Hex("#8fc8ff"), 0.6f));
        c.DrawOval(new SKRect(centre.X - r * 0.75f, centre.Y + r * 0.2f, centre.X - r * 0.45f, centre.Y + r * 0.38f), cheek);
        c.DrawOval(new SKRect(centre.X + r * 0.45f, centre.Y + r * 0.2f, centre.X + r * 0.75f, centre.Y + r * 0.38f), cheek);
    }

    private static void Fairy(ArtContext ctx, SKCanvas c, SKRect b)
    {
        var wing = ctx.Icons.EmojiPicture("wing");
        Paint.Picture(c, wing, Shrink(b, -0.05f, 0.05f, 0.5f, 0.35f), Paint.Tint(Paint.Hex("#c9ffd9"), 0.3f));
        // The same wing picture is mirrored for the right side. The two boxes meet at the middle
        // and reach 5 percent past the sides, and the body drawn next hides the join.
        Paint.Picture(c, wing, Shrink(b, 0.5f, 0.05f, -0.05f, 0.35f), Paint.Tint(Paint.Hex("#c9ffd9"), 0.3f), flip: true);
        var centre = new SKPoint(b.MidX, b.Top + b.Height * 0.55f);
        var r = b.Width * 0.28f;
        using var body = Paint.Radial(new SKPoint(centre.X - r * 0.3f, centre.Y - r * 0.3f), r * 1.4f, Paint.Hex("#eaffd6"), Paint.Hex("#6fdc7a"));
        c.DrawCircle(centre, r, body);
        using var leaf = Paint.Fill(Paint.Hex("#3fb54f"));
        using var sprout = Paint.Polygon(new SKPoint(centre.X, centre.Y - r * 1.05f), 3, r * 0.3f, -90, 5);
        c.DrawPath(sprout, leaf);
        Eyes(c, b, Look.CuteEyes, 0.5f, 0.54f, 0.09f, 0.065f);
        Paint.Picture(c, ctx.Icons.EmojiPicture("sparkles"), Shrink(b, 0.62f, 0.6f, 0f, 0f));
    }

    private static void Necromancer(ArtContext ctx, SKCanvas c, SKRect b)
    {
        // a hooded cloak with a skull face and a glowing orb
        var hood = new SKPathBuilder();
        hood.MoveTo(b.MidX, b.Top + b.Height * 0.02f);
        hood.CubicTo(b.Left + b.Width * 0.1f, b.Top + b.Height * 0.1f, b.Left + b.Width * 0.05f, b.Top + b.Height * 0.7f, b.Left, b.Bottom);
        hood.LineTo(b.Right, b.Bottom);
        // Mirrors the left side of the hood. The path now runs from bottom to top, so the two
        // control points come in reverse order.
        hood.CubicTo(b.Right - b.Width * 0.05f, b.Top + b.Height * 0.7f, b.Right - b.Width * 0.1f, b.Top + b.Height * 0.1f, b.MidX, b.Top + b.Height * 0.02f);
        hood.Close();
        using var cloak = hood.Detach();
        using var cp = Paint.Vertical(b, Paint.Hex("#6a3fb0"), Paint.Hex("#34205e"));
        c.DrawPath(cloak, cp);
        using var trim = Paint.Stroke(Paint.Hex("#ffd34d"), 5);
        c.DrawLine(b.MidX, b.Top + b.Height * 0.55f, b.MidX, b.Bottom, trim);
        var face = new SKRect(b.MidX - b.Width * 0.2f, b.Top + b.Height * 0.16f, b.MidX + b.Width * 0.2f, b.Top + b.Height * 0.52f);
        using var dark = Paint.Fill(Paint.Hex("#1d1233"));
        c.DrawOval(new SKRect(face.Left - 10, face.Top - 8, face.Right + 10, face.Bottom + 6), dark);
        Paint.Picture(c, ctx.Icons.EmojiPicture("skull"), face);
        using var glow = Paint.Fill(Paint.Hex("#ff4fd8"));
        // The eye lights depend on face, the box the skull is fitted into, and must follow the
        // skull to lie on top of it. Moving the face moves them too.
        c.DrawCircle(face.Left + face.Width * 0.32f, face.Top + face.Height * 0.45f, 5, glow);
        c.DrawCircle(face.Left + face.Width * 0.68f, face.Top + face.Height * 0.45f, 5, glow);
        Paint.Picture(c, ctx.Icons.EmojiPicture("crystal-ball"), Shrink(b, -0.02f, 0.5f, 0.62f, 0.08f));
    }

    private static void Chest(ArtContext ctx, SKCanvas c, SKRect b)
    {
        var body = Shrink(b, 0.05f, 0.42f, 0.05f, 0.02f);
        // The lid ends at 44 percent of the height and the body starts at 42, so they overlap and
        // no background shows between them.
        var lid = Shrink(b, 0.05f, 0.14f, 0.05f, 0.56f);
        using var wood = Paint.Vertical(body, Paint.Hex("#c9813f"), Paint.Hex("#8f5424"));
        c.DrawRoundRect(body, 12, 12, wood);
        using var lidWood = Paint.Vertical(lid, Paint.Hex("#dc9550"), Paint.Hex("#a8652d"));
        c.DrawRoundRect(lid, 40, 26, lidWood);
        // Squares off the lower corners of the lid, leaving the rounding at the top only.
        c.DrawRect(lid.Left, lid.MidY, lid.Width, lid.Height / 2, lidWood);
        using var plank = Paint.Stroke(Paint.WithAlpha(Paint.Hex("#6e3d17"), 0.5f), 3);
        for (var i = 1; i < 3; i++)
            c.DrawLine(body.Left + 6, body.Top + body.Height * i / 3, body.Right - 6, body.Top + body.Height * i / 3, plank);
        // One gradient over the whole box serves all the metal parts, so their shade depends on
        // height and matches where they cross.
        using var band = Paint.Vertical(b, Paint.Hex("#ffe27a"), Paint.Hex("#e5a11c"));
        // The right band subtracts its own width of 18, so both stand equally far from the edges.
        foreach (var x in new[] { body.Left + body.Width * 0.16f, body.Right - body.Width * 0.16f - 18 })
        {
            c.DrawRect(x, lid.Top + 6, 18, body.Bottom - lid.Top - 6, band);
        }
        // The strap runs from 6 pixels above the body's top to 8 below and covers the edge where
        // the lid ends.
        c.DrawRect(body.Left, body.Top - 6, body.Width, 14, band);
        var lockRect = new SKRect(b.MidX - 20, body.Top - 14, b.MidX + 20, body.Top + 30);
        c.DrawRoundRect(lockRect, 8, 8, band);
        using var hole = Paint.Fill(Paint.Hex("#5a3410"));
        c.DrawCircle(b.MidX, body.Top + 4, 5, hole);
        c.DrawRect(b.MidX - 2.5f, body.Top + 4, 5, 12, hole);
        Paint.Picture(c, ctx.Icons.EmojiPicture("sparkles"), Shrink(b, 0.66f, -0.04f, -0.04f, 0.66f));
    }
}
