/*
 * Holds a table of costumes and a table of poses, and saves one image for each pairing of the two.
 * Bake hands each look and pose to HeroFigure.Draw on a surface of its own, passes the result to
 * the context's writer, then adds the shadow and the costume icons. The icons draw on the same
 * looks, found by name, but use a pose of their own. Saved names are put together from the strings
 * in the tables, so editing a name or suffix renames the output.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>
/// Bakes every frame of the heroine for every costume, the costume icons and her shadow.
/// Frame names follow the hero actor: "hero/" + costume sprite set + "_idle_1", "_run_1".."_run_3",
/// "_attack_1_1".."_attack_1_3" (sword), "_attack_2_1".."_attack_2_3" (kick), "_dash"; plus "_idle_2" (breath)
/// and "_dashattack" for a dash that ends in a thrust.
/// </summary>
internal static class HeroPainter
{
    /// <summary>
    /// Side of the square frame in pixels. Literals elsewhere do not follow it: the poses place
    /// their impacts at pixel positions such as 222, 176, and the icons shift the figure by 128,
    /// half of this size. Changing it means reworking those too.
    /// </summary>
    public const int FrameSize = 256;

    /// <summary>
    /// Name serves as a key as well as a label: it becomes part of each frame's saved name, and
    /// CostumeIcons looks the costume up by it. Keep names unique, or two costumes would save under
    /// the same frame names and the icon would show only the first. A rename here must be matched
    /// in the icon table.
    /// </summary>
    public static readonly HeroLook[] Looks =
    [
        new()
        {
            // Members left out come from the HeroLook defaults: this costume names no blade,
            // guard, grip or hat, so it gets the "#e6f2ff" blade, bare head and skirt rather than
            // shorts.
            Name = "hero", Hair = Paint.Hex("#ff8cc6"), Style = HairStyle.TwinTails, Eyes = Paint.Hex("#7a5cff"),
            Top = Paint.Hex("#ffffff"), Trim = Paint.Hex("#ff5f9e"), Skirt = Paint.Hex("#ff7fb5"), Legs = Paint.Hex("#ffffff"),
            Shoes = Paint.Hex("#e8457e"), Ribbon = Paint.Hex("#ff3d6e"),
        },
        new()
        {
            Name = "beater", Hair = Paint.Hex("#3a4a7a"), Style = HairStyle.Short, Eyes = Paint.Hex("#3fa9ff"),
            Top = Paint.Hex("#2c3350"), Trim = Paint.Hex("#8fa7ff"), Skirt = Paint.Hex("#3a4160"), Legs = Paint.Hex("#2a2f45"),
            Shoes = Paint.Hex("#1f2233"), Shorts = true, CoatTail = Paint.Hex("#262c47"), Belt = Paint.Hex("#5b3a2a"),
            Blade = Paint.Hex("#9fb4ff"), Guard = Paint.Hex("#c7d3ff"), Grip = Paint.Hex("#2a2a3a"),
        },
        new()
        {
            Name = "jacket", Hair = Paint.Hex("#a0643a"), Style = HairStyle.Ponytail, Eyes = Paint.Hex("#3f9d5a"),
            Top = Paint.Hex("#3f82e8"), Trim = Paint.Hex("#ffffff"), Skirt = Paint.Hex("#3e5f96"), Legs = Paint.Hex("#ffe3cf"),
            Shoes = Paint.Hex("#ff5a4f"), Shorts = true, Ribbon = Paint.Hex("#ffd04a"),
        },
        new()
        {
            Name = "soldier", Hair = Paint.Hex("#ffd66b"), Style = HairStyle.Long, Eyes = Paint.Hex("#4a8bd6"),
            Top = Paint.Hex("#6f8c3f"), Trim = Paint.Hex("#e9e2c4"), Skirt = Paint.Hex("#5d7634"), Legs = Paint.Hex("#3b3226"),
            Shoes = Paint.Hex("#4a3524"), Hat = Headwear.Beret, HatColour = Paint.Hex("#5a7230"), HatTrim = Paint.Hex("#ffd34d"),
            Belt = Paint.Hex("#6b4a2b"),
        },
        new()
        {
            Name = "yamabuki", Hair = Paint.Hex("#3b2b3f"), Style = HairStyle.Long, Eyes = Paint.Hex("#c9572f"),
            Top = Paint.Hex("#ffbf1f"), Trim = Paint.Hex("#ffffff"), Skirt = Paint.Hex("#2f3a66"), Legs = Paint.Hex("#2b2b3a"),
            Shoes = Paint.Hex("#7a4a2b"), Ribbon = Paint.Hex("#e8343b"),
        },
        new()
        {
            Name = "ggo", Hair = Paint.Hex("#ff9fcf"), Style = HairStyle.Bob, Eyes = Paint.Hex("#d14e8f"),
            Top = Paint.Hex("#f06ea9"), Trim = Paint.Hex("#5c2747"), Skirt = Paint.Hex("#d9568f"), Legs = Paint.Hex("#4a2c3d"),
            Shoes = Paint.Hex("#5c2747"), Shorts = true, Hat = Headwear.Cap, HatColour = Paint.Hex("#ff7fb8"), HatTrim = Paint.Hex("#ffffff"),
            Belt = Paint.Hex("#5c2747"),
        },
        new()
        {
            Name = "redcell", Hair = Paint.Hex("#ffb36b"), Style = HairStyle.Bob, Eyes = Paint.Hex("#d9363e"),
            Top = Paint.Hex("#e2323d"), Trim = Paint.Hex("#ffffff"), Skirt = Paint.Hex("#1f2438"), Legs = Paint.Hex("#1f2438"),
            Shoes = Paint.Hex("#2b2b33"), Shorts = true, Hat = Headwear.Cap, HatColour = Paint.Hex("#e2323d"), HatTrim = Paint.Hex("#ffffff"),
        },
        new()
        {
            Name = "witch", Hair = Paint.Hex("#b58cff"), Style = HairStyle.Long, Eyes = Paint.Hex("#ff8a3d"),
            Top = Paint.Hex("#6f47c2"), Trim = Paint.Hex("#ffcf4a"), Skirt = Paint.Hex("#5a389f"), Legs = Paint.Hex("#2c2140"),
            Shoes = Paint.Hex("#3b2754"), Hat = Headwear.WitchHat, HatColour = Paint.Hex("#4a2f86"), HatTrim = Paint.Hex("#ff9d3d"),
            Blade = Paint.Hex("#d7c4ff"),
        },
        new()
        {
            Name = "santa", Hair = Paint.Hex("#ffe08a"), Style = HairStyle.TwinTails, Eyes = Paint.Hex("#2f9e5f"),
            Top = Paint.Hex("#e5343d"), Trim = Paint.Hex("#ffffff"), Skirt = Paint.Hex("#d92b35"), Legs = Paint.Hex("#ffffff"),
            Shoes = Paint.Hex("#3a2a2a"), Hat = Headwear.SantaHat, HatColour = Paint.Hex("#e5343d"), HatTrim = Paint.Hex("#ffffff"),
            Belt = Paint.Hex("#2b2222"), Ribbon = Paint.Hex("#3bb36b"),
        },
        new()
        {
            Name = "snow", Hair = Paint.Hex("#dfe8ff"), Style = HairStyle.Long, Eyes = Paint.Hex("#3fb8ff"),
            Top = Paint.Hex("#9fd4ff"), Trim = Paint.Hex("#ffffff"), Skirt = Paint.Hex("#5aa9ec"), Legs = Paint.Hex("#ffffff"),
            Shoes = Paint.Hex("#ffffff"), Hat = Headwear.Earmuffs, HatColour = Paint.Hex("#ff9fcf"), HatTrim = Paint.Hex("#ffffff"),
            Scarf = Paint.Hex("#ff7fb5"), Blade = Paint.Hex("#c8f0ff"), Guard = Paint.Hex("#bfe8ff"),
        },
        new()
        {
            Name = "shinzo", Hair = Paint.Hex("#2d2b3a"), Style = HairStyle.Ponytail, Eyes = Paint.Hex("#e0484f"),
            Top = Paint.Hex("#2f3b6b"), Trim = Paint.Hex("#e0484f"), Skirt = Paint.Hex("#263058"), Legs = Paint.Hex("#263058"),
            Shoes = Paint.Hex("#e9e4d8"), Shorts = true, Hat = Headwear.Headband, HatColour = Paint.Hex("#e0484f"),
            Scarf = Paint.Hex("#e0484f"), Blade = Paint.Hex("#dfe6f2"), Guard = Paint.Hex("#3a3a46"), Grip = Paint.Hex("#c93b42"),
        },
        new()
        {
            Name = "chinese", Hair = Paint.Hex("#2b2230"), Style = HairStyle.Buns, Eyes = Paint.Hex("#b0452f"),
            Top = Paint.Hex("#de2f36"), Trim = Paint.Hex("#ffc93c"), Skirt = Paint.Hex("#2b2230"), Legs = Paint.Hex("#2b2230"),
            Shoes = Paint.Hex("#de2f36"), Shorts = true, Belt = Paint.Hex("#ffc93c"),
        },
    ];

    /// <summary>The frames by suffix; the attack frames put the hit first because the hit lands on frame 1.</summary>
    public static readonly (string Suffix, HeroPose Pose)[] Frames =
    [
        ("_idle_1", new HeroPose()),
        ("_idle_2", new HeroPose { Bob = 1.5f, FrontUpper = 16, BackUpper = -10, Sword = 38, SquashX = 1.015f, SquashY = 0.985f, HairSwing = 2 }),
        ("_run_1", new HeroPose
        {
            Lean = 12, Bob = 0, FrontThigh = 38, FrontShin = -10, BackThigh = -34, BackShin = -40,
            FrontUpper = -30, FrontFore = 50, BackUpper = 36, BackFore = 40, Sword = 70, HairSwing = 10, Face = Face.Determined,
        }),
        ("_run_2", new HeroPose
        {
            Lean = 12, Bob = -5, FrontThigh = 6, FrontShin = -60, BackThigh = 4, BackShin = -8,
            FrontUpper = 4, FrontFore = 50, BackUpper = 6, BackFore = 40, Sword = 62, HairSwing = 14, Face = Face.Determined,
            SquashX = 0.97f, SquashY = 1.03f,
        }),
        ("_run_3", new HeroPose
        {
            Lean = 12, Bob = 0, FrontThigh = -34, FrontShin = -40, BackThigh = 38, BackShin = -10,
            FrontUpper = 40, FrontFore = 40, BackUpper = -30, BackFore = 45, Sword = 55, HairSwing = 10, Face = Face.Determined,
        }),
        ("_attack_1_1", new HeroPose
        {
            Lean = 18, Shift = 10, FrontThigh = 34, FrontShin = -16, BackThigh = -30, BackShin = -10,
            FrontUpper = 80, FrontFore = 10, BackUpper = -40, BackFore = 30, Sword = 120, HairSwing = 12, Face = Face.Shout,
            SwooshFrom = 10, SwooshTo = 140, SwooshAlpha = 1, Impact = 1, ImpactX = 222, ImpactY = 176,
        }),
        ("_attack_1_2", new HeroPose
        {
            Lean = 14, Shift = 8, FrontThigh = 30, FrontShin = -14, BackThigh = -28, BackShin = -10,
            FrontUpper = 50, FrontFore = 20, BackUpper = -36, BackFore = 30, Sword = 165, HairSwing = 8, Face = Face.Determined,
            SwooshFrom = 70, SwooshTo = 170, SwooshAlpha = 0.5f,
        }),
        ("_attack_1_3", new HeroPose
        {
            Lean = 6, Shift = 4, FrontThigh = 16, FrontShin = -8, BackThigh = -16, BackShin = -6,
            FrontUpper = 30, FrontFore = 34, BackUpper = -20, BackFore = 24, Sword = 70, HairSwing = 4, Face = Face.Smile,
        }),
        ("_attack_2_1", new HeroPose
        {
            Lean = -14, Shift = 6, Lift = 4, FrontThigh = 92, FrontShin = 0, BackThigh = -10, BackShin = -6,
            FrontUpper = -40, FrontFore = 40, BackUpper = -60, BackFore = 30, Sword = -30, HairSwing = 14, Face = Face.Shout,
            Impact = 1, ImpactX = 196, ImpactY = 190,
        }),
        ("_attack_2_2", new HeroPose
        {
            Lean = -8, Shift = 4, Lift = 2, FrontThigh = 60, FrontShin = -60, BackThigh = -8, BackShin = -4,
            FrontUpper = -20, FrontFore = 40, BackUpper = -40, BackFore = 30, Sword = 0, HairSwing = 8, Face = Face.Determined,
        }),
        ("_attack_2_3", new HeroPose
        {
            Lean = 0, Shift = 2, FrontThigh = 18, FrontShin = -10, BackThigh = -14, BackShin = -4,
            FrontUpper = 14, FrontFore = 40, BackUpper = -16, BackFore = 24, Sword = 30, HairSwing = 4, Face = Face.Smile,
        }),
        ("_dash", new HeroPose
        {
            Lean = 22, Lift = 4, Shift = 4, FrontThigh = 52, FrontShin = -84, BackThigh = -46, BackShin = -14,
            FrontUpper = -64, FrontFore = 14, BackUpper = -70, BackFore = 10, Sword = 262, HairSwing = 26, Face = Face.Determined,
            SpeedLines = 1,
        }),
        ("_dashattack", new HeroPose
        {
            Lean = 22, Lift = 4, Shift = -6, FrontThigh = 40, FrontShin = -30, BackThigh = -44, BackShin = -24,
            FrontUpper = 92, FrontFore = -4, BackUpper = -62, BackFore = 20, Sword = 92, HairSwing = 22, Face = Face.Shout,
            SpeedLines = 1, Impact = 0.8f, ImpactX = 222, ImpactY = 150,
        }),
    ];

    /// <summary>
    /// Needs only a context whose writer is ready. The shadow and the icons use nothing from the
    /// frame loop, so the three steps do not depend on each other's order.
    /// </summary>
    public static void Bake(ArtContext ctx)
    {
        // Twelve looks times thirteen poses make 156 frames, so a new pose adds twelve images and
        // a new look thirteen, plus an icon if it is listed there.
        foreach (var look in Looks)
            foreach (var (suffix, pose) in Frames)
            {
                // Created inside the loop so that a frame starts on its own surface and its native
                // memory is released after each pass instead of piling up over the run. The writer
                // must therefore be finished with the surface when Save returns.
                using var s = Paint.Surface(FrameSize, FrameSize);
                HeroFigure.Draw(s.Canvas, look, pose);
                // The suffix brings its own underscore: look "beater" with "_run_2" is saved as
                // "hero/beater_run_2".
                ctx.Writer.Save("hero/" + look.Name + suffix, s);
            }
        Shadow(ctx);
        CostumeIcons(ctx);
    }

    /// <summary>
    /// Makes a soft, flat ellipse by drawing a round gradient through a canvas squashed vertically.
    /// It is saved once, without a costume name.
    /// </summary>
    private static void Shadow(ArtContext ctx)
    {
        using var s = Paint.Surface(128, 32);
        // Both ends are black and only the alpha falls, from 0.55 to 0, so the edge fades out
        // without a colour fringe.
        using var p = Paint.Radial(new SKPoint(64, 16), 60, Paint.WithAlpha(SKColors.Black, 0.55f), Paint.WithAlpha(SKColors.Black, 0));
        s.Canvas.Save();
        // Squashes around the point 64, 16, so the centre stays put while heights shrink to a
        // quarter. The circle of radius 62 becomes 15.5 high on either side, spanning y 0.5 to
        // 31.5, which just fits the 32 pixel surface. The gradient shrinks with it, as the scale
        // applies to the paint's shader too.
        s.Canvas.Scale(1, 0.25f, 64, 16);
        // The radius is a little larger than the gradient's 60, so the hard edge of the circle
        // lies beyond the point where the fade reaches zero.
        s.Canvas.DrawCircle(64, 16, 62, p);
        s.Canvas.Restore();
        ctx.Writer.Save("hero/shadow", s);
    }

    /// <summary>Each costume's icon: the heroine's bust in that costume on a round, tinted frame.</summary>
    private static void CostumeIcons(ArtContext ctx)
    {
        (string file, string look)[] icons =
        [
            ("costume_pinktolva", "hero"), ("costume_beater", "beater"), ("costume_bluejacket", "jacket"), ("costume_soldier", "soldier"),
            ("costume_yamabuki", "yamabuki"), ("costume_ggo", "ggo"), ("costume_redcell", "redcell"), ("costume_witch", "witch"),
            ("costume_santa", "santa"), ("costume_snow", "snow"), ("costume_shinzo", "shinzo"), ("costume_chinese", "chinese"),
        ];
        // File names and look names are paired by hand because they do not follow one pattern:
        // "hero" is saved as "costume_pinktolva" and "jacket" as "costume_bluejacket". A look
        // missing from the list gets no icon.
        foreach (var (file, name) in icons)
        {
            // First throws when no look has this name, so a misspelt entry stops the bake here
            // instead of skipping an icon.
            var look = Looks.First(l => l.Name == name);
            using var s = Paint.Surface(160, 160);
            var c = s.Canvas;
            // One path serves as background shape, clip, gloss area and rim. It has no using, so
            // the explicit Dispose further down has to stay after the rim, its last use.
            var frame = Paint.RoundRect(new SKRect(6, 6, 154, 154), 30);
            using var ink = Paint.Fill(Paint.Ink);
            // Three pixels larger on each side than the frame, with the corner radius also three
            // larger (33 against 30) so the band keeps an even width round the corners. It is
            // drawn first, and the background then covers all but that band.
            using var inkPath = Paint.RoundRect(new SKRect(3, 3, 157, 157), 33);
            c.DrawPath(inkPath, ink);
            // The tint comes from the costume itself: a pale version of the top colour around a
            // point above the middle, running out to a slightly lightened skirt colour.
            using var bg = Paint.Radial(new SKPoint(80, 60), 110, Paint.Lighten(look.Top, 0.55f), Paint.Lighten(look.Skirt, 0.1f));
            c.DrawPath(frame, bg);
            c.Save();
            // Set before the transforms below, so the clip is in icon pixels and cuts the figure
            // off at the frame's edge.
            c.ClipPath(frame, antialias: true);
            // the bust: a scaled-up idle frame framed on the head and shoulders
            // framed on the head and shoulders, with room for the tallest hat
            c.Translate(80, 94);
            // Skia applies the last transform to the points first: the figure's point 128, 112
            // moves to the origin, is scaled, and lands at 80, 94 in the icon. At 0.98 the figure
            // is almost its normal size, so the crop does the framing: the clip shows roughly x 52
            // to 204 and y 22 to 173 of the 256 pixel drawing.
            c.Scale(0.98f);
            c.Translate(-128, -112);
            // Sword 200 points the blade almost straight down, since 180 is down, and the small
            // upper arm angles keep the arms close to the body. Swoosh, speed lines and impact
            // stay at their default of 0.
            HeroFigure.Draw(c, look, new HeroPose { Sword = 200, FrontUpper = -6, FrontFore = 10, BackUpper = 6 }, effects: false);
            // Drops the clip and the transforms together. The gloss and rim below are given in
            // icon pixels, and with the clip still on, the outer half of the rim would be cut
            // away.
            c.Restore();
            Paint.Gloss(c, frame, new SKRect(6, 6, 154, 154), 0.22f);
            // Drawn last so it lies over the figure and the gloss. The stroke is centred on the
            // frame's edge and reaches two pixels outwards, which leaves about one pixel of the
            // three pixel ink band showing.
            using var rim = Paint.Stroke(SKColors.White, 4);
            c.DrawPath(frame, rim);
            frame.Dispose();
            ctx.Writer.Save("costume/" + file, s);
        }
    }
}
