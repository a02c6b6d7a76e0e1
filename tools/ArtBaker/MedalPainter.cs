/*
 * Paints the medal pictures by stacking layers on a surface and handing each result to the writer
 * under a path that serves as its name. Bake is the entry point: it walks the Kinds table, paints
 * each medal at two sizes, then adds the empty slot and two loot medals. All shapes are placed in
 * a 160 by 160 design space centred on (80, 80), so a caller scales the canvas before using Badge,
 * Shine or the other helpers. Layers paint over one another, which makes the call order part of
 * the picture: badge first, shine last.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>The 24 medals: a gold-rimmed badge in the colour of the medal's set, with the animal as a sticker on it.</summary>
internal static class MedalPainter
{
    /// <summary>
    /// Doubles as the side of the design space: scales are size / Small while the shapes use fixed
    /// coordinates up to 160, so changing it alone would make the art too small or cut it off.
    /// </summary>
    private const int Small = 160;
    private const int Large = 320;

    private static readonly SKColor HomePet = Paint.Hex("#ff9f5a");
    private static readonly SKColor Herbivore = Paint.Hex("#79cf62");
    private static readonly SKColor Predator = Paint.Hex("#ef5b5b");
    private static readonly SKColor Gigantic = Paint.Hex("#58a6f0");
    private static readonly SKColor Livestock = Paint.Hex("#f48fb8");
    private static readonly SKColor Yang = Paint.Hex("#fff0c8");
    private static readonly SKColor Yin = Paint.Hex("#34407a");
    private static readonly SKColor Festive = Paint.Hex("#e4363b");

    /// <summary>Pale coat with black ears for the spotted dog, mapped from the plain dog's colours.</summary>
    private static readonly Dictionary<string, string> SpottedCoat = new()
    {
        ["#f3c07b"] = "#f4f4f6", ["#ffdea7"] = "#ffffff", ["#6d4534"] = "#2b2b33",
    };

    /// <summary>
    /// Both fish medals start from the same "fish" picture, so this table and NightFish recolour
    /// the same four blues. Dictionary keys are matched case-sensitively, so they must be spelled
    /// exactly as the lookup spells them.
    /// </summary>
    private static readonly Dictionary<string, string> BrightFish = new()
    {
        ["#26c9fc"] = "#ffb938", ["#00a6ed"] = "#ff8a2b", ["#0084ce"] = "#f26b1d", ["#5092ff"] = "#ff9d2e",
    };

    private static readonly Dictionary<string, string> NightFish = new()
    {
        ["#26c9fc"] = "#5a6ba8", ["#00a6ed"] = "#3f4d86", ["#0084ce"] = "#2c3766", ["#5092ff"] = "#46558f",
    };

    /// <summary>
    /// File becomes the last part of the saved path and is also what Bake compares to pick out the
    /// event pig. A null Recolour means no colour table is passed for the picture.
    /// </summary>
    private sealed record Kind(string File, string Emoji, SKColor Disc, IReadOnlyDictionary<string, string>? Recolour = null, bool Spots = false);

    private static readonly Kind[] Kinds =
    [
        new("medal_cat", "cat-face", HomePet),
        new("medal_dalmatian", "dog-face", HomePet, SpottedCoat, Spots: true),
        new("medal_dog", "dog-face", HomePet),
        new("medal_hamster", "hamster", HomePet),
        new("medal_parrot", "parrot", HomePet),
        new("medal_bunny", "rabbit-face", Herbivore),
        new("medal_horse", "horse-face", Herbivore),
        new("medal_panda", "panda", Herbivore),
        new("medal_tortoise", "turtle", Herbivore),
        new("medal_crocodile", "crocodile", Predator),
        new("medal_eagle", "eagle", Predator),
        new("medal_lion", "lion", Predator),
        new("medal_wolf", "wolf", Predator),
        new("medal_bear", "bear", Gigantic),
        new("medal_elephant", "elephant", Gigantic),
        new("medal_giraffe", "giraffe", Gigantic),
        new("medal_whale", "spouting-whale", Gigantic),
        new("medal_chicken", "chicken", Livestock),
        new("medal_cow", "cow-face", Livestock),
        new("medal_pig", "pig-face", Livestock),
        new("medal_sheep", "ewe", Livestock),
        new("medal_eventpig", "pig-face", Festive),
        new("medal_yangfish", "fish", Yang, BrightFish),
        new("medal_yinfish", "fish", Yin, NightFish),
    ];

    public static void Bake(ArtContext ctx)
    {
        foreach (var k in Kinds)
        {
            // Fetched once per kind and replayed at both sizes, since only the canvas scale
            // differs.
            var animal = ctx.Icons.EmojiPicture(k.Emoji, k.Recolour);
            foreach (var (prefix, size) in new[] { ("medal/", Small), ("_/medal/", Large) })
            {
                using var s = Paint.Surface(size, size);
                var c = s.Canvas;
                // The cast keeps the division fractional: 320 gives 2 and 160 gives 1.
                c.Scale(size / (float)Small);
                Badge(c, k.Disc, rimGold: true);
                // The ring goes under the animal and the coin over it, hence two separate checks.
                // Both depend on the exact File text in Kinds, so renaming that entry there alone
                // would silently drop them.
                if (k.File == "medal_eventpig") FestiveRing(c);
                Animal(c, animal, k.Spots);
                if (k.File == "medal_eventpig") Coin(c, ctx);
                Shine(c);
                ctx.Writer.Save(prefix + k.File, s);
            }
        }
        Empty(ctx, "medal/medal_empty", Small);
        LootMedal(ctx, "_/medal/medal_empty_push", Large);
        // At 96 pixels the scale is 96 / 160 = 0.6.
        LootMedal(ctx, "UI/ui_emptymedal", 96);
    }

    /// <summary>The round badge every medal, empty slot and loot medal is built on.</summary>
    public static void Badge(SKCanvas c, SKColor disc, bool rimGold, SKColor? rimOverride = null)
    {
        var centre = new SKPoint(80, 80);
        var rimTop = rimOverride ?? (rimGold ? Paint.Hex("#ffe98a") : Paint.Hex("#e2e6ee"));
        // An override wins over rimGold at both ends of the gradient; its lower colour is the same
        // colour darkened by 0.3.
        var rimBottom = rimOverride is { } ro ? Paint.Darken(ro, 0.3f) : rimGold ? Paint.Hex("#e39a1c") : Paint.Hex("#9aa2b4");
        using var shadow = Paint.Fill(Paint.WithAlpha(Paint.Ink, 0.28f));
        c.DrawCircle(80, 84, 74, shadow);
        using var ink = Paint.Fill(Paint.Ink);
        // Discs shrink from 75 to 71, 59 and 57, so each leaves a band of the one beneath: 4 units
        // of ink, 12 of rim, 2 of dark inset.
        c.DrawCircle(centre, 75, ink);
        var rimRect = new SKRect(8, 8, 152, 152);
        using var rim = Paint.Vertical(rimRect, rimTop, rimBottom);
        c.DrawCircle(centre, 71, rim);
        // notches around the rim, like a coin's milled edge
        using var notch = Paint.Fill(Paint.WithAlpha(Paint.Darken(rimBottom, 0.2f), 0.35f));
        // 24 notches at 15 degrees close the full circle, and radius 65 is midway across the rim
        // band from 59 to 71.
        for (var i = 0; i < 24; i++)
            c.DrawCircle(Paint.Polar(centre, 65, i * 15f), 2.2f, notch);
        using var inset = Paint.Fill(Paint.Darken(rimBottom, 0.35f));
        c.DrawCircle(centre, 59, inset);
        // The gradient centre sits 16 units above the disc's own, so the light seems to fall from
        // above.
        using var discPaint = Paint.Radial(new SKPoint(80, 64), 70, Paint.Lighten(disc, 0.35f), Paint.Darken(disc, 0.18f));
        c.DrawCircle(centre, 57, discPaint);
        // soft rays behind the animal
        c.Save();
        using var clip = Paint.Circle(centre, 57);
        // Keeps the rays off the rim; the Restore below lifts the clip so that later layers can
        // cross the disc's edge.
        c.ClipPath(clip, antialias: true);
        using var ray = Paint.Fill(Paint.WithAlpha(SKColors.White, 0.13f));
        Paint.Rays(c, centre, 90, 12, 6, ray);
        c.Restore();
    }

    private static void Animal(SKCanvas c, SKPicture animal, bool spots)
    {
        var box = new SKRect(34, 36, 126, 128);
        // The spots are drawn inside the callback, after the picture, because they need the dog's
        // pixels already in place.
        Paint.Outlined(c, 4.5f, SKColors.White, cv =>
        {
            Paint.Picture(cv, animal, box);
            if (spots) Spots(cv, box);
        }, shadow: 3f);
    }

    /// <summary>Black spots on the pale dog, kept inside its coat by drawing them only over what is already there.</summary>
    private static void Spots(SKCanvas c, SKRect box)
    {
        // SrcATop keeps the alpha of what lies beneath, so a dot leaves transparent pixels
        // untouched. Over the opaque badge it would paint everywhere.
        using var p = new SKPaint { Color = Paint.Hex("#2b2b33"), IsAntialias = true, BlendMode = SKBlendMode.SrcATop };
        // Dots are given on a 32-unit grid across the box. With a 92-wide box u is 2.875, so the
        // first dot lands at x = 34 + 9.5 * 2.875 = 61.3 with radius 4.6.
        var u = box.Width / 32f;
        (float x, float y, float r)[] dots = [(9.5f, 10f, 1.6f), (23f, 9.5f, 1.3f), (7.5f, 17.5f, 1.1f), (24.5f, 17f, 1.5f), (12f, 24f, 0.9f), (21f, 25.5f, 1.0f), (16f, 7.6f, 0.8f)];
        foreach (var (x, y, r) in dots)
            c.DrawCircle(box.Left + x * u, box.Top + y * u, r * u, p);
    }

    private static void FestiveRing(SKCanvas c)
    {
        // Radius 51 keeps the 2.2-wide dashes inside the disc, whose edge is at 57.
        using var p = Paint.Stroke(Paint.WithAlpha(Paint.Hex("#ffd75e"), 0.85f), 2.2f);
        p.PathEffect = SKPathEffect.CreateDash([5f, 4f], 0);
        c.DrawCircle(80, 80, 51, p);
    }

    private static void Coin(SKCanvas c, ArtContext ctx)
    {
        var coin = ctx.Icons.EmojiPicture("coin");
        Paint.Outlined(c, 2.5f, SKColors.White, cv => Paint.Picture(cv, coin, new SKRect(104, 100, 136, 132)));
    }

    public static void Shine(SKCanvas c)
    {
        using var ring = Paint.Circle(new SKPoint(80, 80), 71);
        Paint.Gloss(c, ring, new SKRect(9, 9, 151, 151), 0.32f);
        using var spark = Paint.Fill(Paint.WithAlpha(SKColors.White, 0.9f));
        // The star lies about 62 units from the centre, up and to the left, which puts it on the
        // rim and not on the animal.
        using var star = Paint.SoftStar(new SKPoint(38, 34), 4, 8, 2.2f);
        c.DrawPath(star, spark);
    }

    private static void Empty(ArtContext ctx, string path, int size)
    {
        using var s = Paint.Surface(size, size);
        var c = s.Canvas;
        c.Scale(size / (float)Small);
        Badge(c, Paint.Hex("#8b93a8"), rimGold: false);
        var paw = ctx.Icons.EmojiPicture("paw-prints");
        // The paint handed over with the picture carries white at 35% alpha, making the paw a
        // faint mark instead of a full-colour picture.
        Paint.Picture(c, paw, new SKRect(44, 44, 116, 116), Paint.Solid(Paint.WithAlpha(SKColors.White, 0.35f)));
        ctx.Writer.Save(path, s);
    }

    /// <summary>The unopened loot medal: shiny gold, a big question mark, sparkles; pressed to open.</summary>
    private static void LootMedal(ArtContext ctx, string path, int size)
    {
        using var s = Paint.Surface(size, size);
        var c = s.Canvas;
        c.Scale(size / (float)Small);
        Badge(c, Paint.Hex("#b57cf0"), rimGold: true);
        // Centred strokes the rim at twice the given width and then fills over the inner half, so
        // 5 leaves about 5 units showing around the glyph.
        Lettering.Centred(c, "?", new SKPoint(80, 82), 86, Paint.Hex("#fff6d0"), rim: 5, rimColour: Paint.Hex("#5a2d91"));
        var sparkles = ctx.Icons.EmojiPicture("sparkles");
        Paint.Picture(c, sparkles, new SKRect(100, 18, 146, 64));
        Shine(c);
        ctx.Writer.Save(path, s);
    }
}
