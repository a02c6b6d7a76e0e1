/*
 * Supplies the colours, paints, filters and shapes that painters build their pictures from.
 * Paints, paths, surfaces and filters are returned new, and the caller disposes them. Outlined and
 * Glow take the drawing as a delegate, since they have to run it inside a filtered layer; Picture
 * fits a recorded picture into a box through FitMatrix. Angles are in degrees with y growing
 * downward, so 0 points right and -90 points up.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>Drawing helpers shared by every painter: colours, gradients, fitted icons, outlines and shadows.</summary>
internal static class Paint
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// A t of 0 gives a and 1 gives b. Fractions are cut off, not rounded: 255 moved 0.15 of the
    /// way to 20 is 219.75 and becomes 219. Keep t within 0 to 1, as nothing clamps it before the
    /// cast to byte.
    /// </summary>
    public static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// The dark target borrows the alpha of c, so blending changes the colour but not the opacity.
    /// </summary>
    public static SKColor Darken(SKColor c, float t) => Lerp(c, new SKColor(20, 12, 30, c.Alpha), t);

    public static SKColor Lighten(SKColor c, float t) => Lerp(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>
    /// Replaces the alpha instead of multiplying it. Clamping comes before the cast, so values
    /// beyond 0 to 1 can't wrap around; 0.55 gives 140.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0, 255));

    /// <summary>The dark ink used for outlines everywhere, so every sprite sits in the same family.</summary>
    public static readonly SKColor Ink = new(46, 30, 52);

    public static SKSurface Surface(int w, int h)
    {
        // Create reports failure by returning null, which is turned into an exception here so that
        // callers can rely on a canvas.
        var s = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul))
                ?? throw new InvalidOperationException("no surface");
        s.Canvas.Clear(SKColors.Transparent);
        return s;
    }

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// The gradient is tied to the rectangle's position on the canvas, not to the shape later drawn
    /// with it. Beyond the rectangle the end colours continue.
    /// </summary>
    public static SKPaint Vertical(SKRect r, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom),
            [top, bottom], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Without stops the colours are spread evenly; otherwise there must be one stop, from 0 to 1,
    /// for each colour.
    /// </summary>
    public static SKPaint Vertical(SKRect r, SKColor[] colours, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom),
            colours, stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint c, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(c, radius, [inner, outer], SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint c, float radius, SKColor[] colours, float[] stops) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(c, radius, colours, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>Matrix that turns every pixel into one colour, keeping its alpha.</summary>
    public static SKColorFilter Solid(SKColor c) => SKColorFilter.CreateBlendMode(c, SKBlendMode.SrcIn);

    /// <summary>Rotates hue by degrees, keeping lightness roughly as it was.</summary>
    public static SKColorFilter HueRotate(float degrees)
    {
        // The first three numbers in each colour row add up to 1 for any angle, so greys, black
        // and white stay as they are. At 0 degrees the matrix changes nothing.
        var a = degrees * MathF.PI / 180f;
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return SKColorFilter.CreateColorMatrix(
        [
            0.213f + c * 0.787f - s * 0.213f, 0.715f - c * 0.715f - s * 0.715f, 0.072f - c * 0.072f + s * 0.928f, 0, 0,
            0.213f - c * 0.213f + s * 0.143f, 0.715f + c * 0.285f + s * 0.140f, 0.072f - c * 0.072f - s * 0.283f, 0, 0,
            0.213f - c * 0.213f - s * 0.787f, 0.715f - c * 0.715f + s * 0.715f, 0.072f + c * 0.928f + s * 0.072f, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }

    /// <summary>Lowers saturation (0 = grey, 1 = unchanged) and scales brightness.</summary>
    public static SKColorFilter Saturate(float sat, float bright = 1f)
    {
        // The share t of each channel is replaced by a weighted grey. With sat 0.25 and bright
        // 1.22, pure red becomes about 0.50 red and 0.19 green and blue.
        float r = 0.2126f, g = 0.7152f, b = 0.0722f, t = 1 - sat;
        return SKColorFilter.CreateColorMatrix(
        [
            (t * r + sat) * bright, t * g * bright, t * b * bright, 0, 0,
            t * r * bright, (t * g + sat) * bright, t * b * bright, 0, 0,
            t * r * bright, t * g * bright, (t * b + sat) * bright, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }

    /// <summary>Multiplies the colours by a tint and adds a lift, for ice, gold or shadow looks.</summary>
    public static SKColorFilter Tint(SKColor mul, float lift = 0f) => SKColorFilter.CreateColorMatrix(
    [
        mul.Red / 255f, 0, 0, 0, lift,
        0, mul.Green / 255f, 0, 0, lift,
        0, 0, mul.Blue / 255f, 0, lift,
        0, 0, 0, 1, 0,
    ]);

    /// <summary>Scale and offset that fit a picture's bounds centred into a box.</summary>
    public static SKMatrix FitMatrix(SKRect source, SKRect box, bool flip = false)
    {
        // The smaller ratio keeps the whole picture inside the box without distortion. A 40 by 20
        // source in a 100 by 100 box is scaled by 2.5 to 100 by 50 and gets 25 pixels above and
        // below. The source must not have zero width or height.
        var scale = Math.Min(box.Width / source.Width, box.Height / source.Height);
        var w = source.Width * scale;
        var h = source.Height * scale;
        var x = box.MidX - w / 2;
        var y = box.MidY - h / 2;
        // Each PostConcat acts after the steps before it: move the source to the origin, scale,
        // mirror, then place in the box. The mirror axis w / 2 holds only at the origin, so
        // flipping has to come before the last move.
        var m = SKMatrix.CreateTranslation(-source.Left, -source.Top);
        m = m.PostConcat(SKMatrix.CreateScale(scale, scale));
        if (flip)
            m = m.PostConcat(SKMatrix.CreateScale(-1, 1, w / 2, 0));
        return m.PostConcat(SKMatrix.CreateTranslation(x, y));
    }

    /// <summary>Draws a picture fitted into a box, optionally through a colour filter.</summary>
    public static void Picture(SKCanvas canvas, SKPicture picture, SKRect box, SKColorFilter? filter = null, bool flip = false, float alpha = 1f)
    {
        var m = FitMatrix(picture.CullRect, box, flip);
        // Keep alpha within 0 to 1, because the cast doesn't clamp. The filter stays with the
        // caller, who may use it for further pictures.
        using var p = new SKPaint { IsAntialias = true, ColorFilter = filter, Color = SKColors.White.WithAlpha((byte)(alpha * 255)) };
        canvas.DrawPicture(picture, in m, p);
    }

    /// <summary>Runs a drawing once as a coloured, grown silhouette (outline) and then as itself.</summary>
    public static void Outlined(SKCanvas canvas, float width, SKColor colour, Action<SKCanvas> draw, float shadow = 0f)
    {
        // The filters are nested, each taking the one before as input: widen the drawing, soften
        // its edge slightly, then fill it with one colour.
        using var grow = SKImageFilter.CreateDilate(width, width);
        using var soften = SKImageFilter.CreateBlur(width * 0.18f, width * 0.18f, grow);
        using var tint = SKImageFilter.CreateColorFilter(Solid(colour), soften);
        SKImageFilter outline = tint;
        SKImageFilter? drop = null;
        if (shadow > 0)
        {
            // The drop shadow takes the finished outline as input and keeps it, so the layer then
            // holds both.
            drop = SKImageFilter.CreateDropShadow(0, shadow, shadow * 0.6f, shadow * 0.6f, WithAlpha(Ink, 0.35f), tint);
            outline = drop;
        }
        using (var layer = new SKPaint { ImageFilter = outline })
        {
            canvas.SaveLayer(layer);
            draw(canvas);
            // The filter runs when the layer is restored, so draw must leave its own Save and
            // Restore calls balanced. Filters have to live until this point.
            canvas.Restore();
        }
        drop?.Dispose();
        // The second run puts the real drawing over its silhouette, and only the widened rim stays
        // visible. For this reason draw must give the same result twice.
        draw(canvas);
    }

    /// <summary>Soft glow behind a drawing: the silhouette blurred and coloured.</summary>
    public static void Glow(SKCanvas canvas, float radius, SKColor colour, Action<SKCanvas> draw, float spread = 0f)
    {
        // With no spread the blur gets no input filter and works straight on the layer's content.
        using var grow = spread > 0 ? SKImageFilter.CreateDilate(spread, spread) : null;
        using var blur = SKImageFilter.CreateBlur(radius, radius, grow);
        using var tint = SKImageFilter.CreateColorFilter(Solid(colour), blur);
        using var layer = new SKPaint { ImageFilter = tint };
        canvas.SaveLayer(layer);
        draw(canvas);
        // Only the blurred silhouette reaches the canvas; the caller draws the subject itself
        // afterwards.
        canvas.Restore();
    }

    public static SKPath Star(SKPoint c, int points, float outer, float inner, float rotation = -90f)
    {
        var path = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Corners alternate between the two radii, so the step is half the angle between
            // points: a star with 4 points has 8 corners, 45 degrees apart.
            var a = (rotation + i * 180f / points) * MathF.PI / 180f;
            var p = new SKPoint(c.X + r * MathF.Cos(a), c.Y + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path.Detach();
    }

    /// <summary>A star whose points are rounded, friendlier than a sharp one.</summary>
    public static SKPath SoftStar(SKPoint c, int points, float outer, float inner, float rotation = -90f)
    {
        var sharp = Star(c, points, outer, inner, rotation);
        // Rounded disposes the sharp path, so only the result is left for the caller to own.
        return Rounded(sharp, outer * 0.12f);
    }

    public static SKPath Polygon(SKPoint c, int sides, float radius, float rotation = -90f, float corner = 0f)
    {
        var b = new SKPathBuilder();
        for (var i = 0; i < sides; i++)
        {
            var a = (rotation + i * 360f / sides) * MathF.PI / 180f;
            var p = new SKPoint(c.X + radius * MathF.Cos(a), c.Y + radius * MathF.Sin(a));
            if (i == 0) b.MoveTo(p); else b.LineTo(p);
        }
        b.Close();
        var path = b.Detach();
        // With no corner radius the sharp path is returned as it is; otherwise Rounded consumes
        // it.
        return corner <= 0 ? path : Rounded(path, corner);
    }

    /// <summary>Rounds the corners of a path (consumes it).</summary>
    public static SKPath Rounded(SKPath path, float corner)
    {
        using var effect = SKPathEffect.CreateCorner(corner);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        // Bakes the corner effect into a new outline, so the result can be filled, clipped or
        // measured without the effect.
        var result = paint.GetFillPath(path);
        path.Dispose();
        return result;
    }

    public static SKPath Circle(SKPoint c, float r)
    {
        var b = new SKPathBuilder();
        b.AddCircle(c.X, c.Y, r, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var b = new SKPathBuilder();
        b.AddRoundRect(r, radius, radius, SKPathDirection.Clockwise);
        return b.Detach();
    }

    public static SKPath Oval(SKRect r)
    {
        var b = new SKPathBuilder();
        b.AddOval(r, SKPathDirection.Clockwise);
        return b.Detach();
    }

    /// <summary>A white gloss across the top half of a shape, the shine every button and badge shares.</summary>
    public static void Gloss(SKCanvas canvas, SKPath shape, SKRect bounds, float strength = 0.45f)
    {
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        // The oval is wider than the shape and starts far above it, so just its lower arc crosses
        // the shape. With a height of 100 it spans -55 to 48, and the default strength has already
        // faded from 0.45 to about 0.25 at the shape's top edge.
        var top = new SKRect(bounds.Left - bounds.Width * 0.2f, bounds.Top - bounds.Height * 0.55f,
            bounds.Right + bounds.Width * 0.2f, bounds.Top + bounds.Height * 0.48f);
        using var p = Vertical(top, WithAlpha(SKColors.White, strength), WithAlpha(SKColors.White, strength * 0.15f));
        canvas.DrawOval(top, p);
        canvas.Restore();
    }

    /// <summary>Thin wedges fanning out from <paramref name="centre"/>, evenly around the circle (sunburst backgrounds).</summary>
    public static void Rays(SKCanvas canvas, SKPoint centre, float radius, int count, float halfWidthDegrees, SKPaint paint)
    {
        // Each wedge is twice halfWidthDegrees wide. Gaps remain while that is below the step: 12
        // rays are 30 degrees apart, so the half width must stay under 15. A count of 0 draws
        // nothing.
        float step = 360f / count;
        for (var i = 0; i < count; i++)
        {
            var b = new SKPathBuilder();
            b.MoveTo(centre);
            b.LineTo(Polar(centre, radius, i * step - halfWidthDegrees));
            b.LineTo(Polar(centre, radius, i * step + halfWidthDegrees));
            b.Close();
            using var wedge = b.Detach();
            canvas.DrawPath(wedge, paint);
        }
    }

    public static SKPoint Polar(SKPoint c, float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return new SKPoint(c.X + radius * MathF.Cos(a), c.Y + radius * MathF.Sin(a));
    }
}
