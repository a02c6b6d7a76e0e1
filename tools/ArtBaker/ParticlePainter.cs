/*
 * Paints ten small white sprites and saves them under particles/ through the writer in the
 * context. The blocks are independent: each makes its own surface, draws with paints and paths
 * that live only in that block, and saves before the surface is disposed at the closing brace.
 * Colour stays white throughout the drawing done here, so shape and softness are carried by alpha
 * alone and a tint can supply the hue. Coordinates are plain pixels of the surface in that block,
 * so resizing a surface means reworking the numbers beneath it.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>White particle sprites, tinted by the particle systems at run time.</summary>
internal static class ParticlePainter
{
    public static void Bake(ArtContext ctx)
    {
        using (var s = Paint.Surface(128, 128))
        {
            // The two arrays pair up by index and must stay the same length. With a radius of 64,
            // alpha falls from full at the centre to 0.55 at 16 px, 0.15 at 38.4 px and 0 at the
            // rim, so the disc touches the surface edge without a visible cut.
            using var p = Paint.Radial(new SKPoint(64, 64), 64,
                [SKColors.White, Paint.WithAlpha(SKColors.White, 0.55f), Paint.WithAlpha(SKColors.White, 0.15f), Paint.WithAlpha(SKColors.White, 0)],
                [0, 0.25f, 0.6f, 1]);
            s.Canvas.DrawCircle(64, 64, 64, p);
            ctx.Writer.Save("particles/glow", s);
        }
        using (var s = Paint.Surface(96, 24))
        {
            // a streak, bright at its head (right) and fading behind
            var c = s.Canvas;
            using var body = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(96, 0),
                    [Paint.WithAlpha(SKColors.White, 0), Paint.WithAlpha(SKColors.White, 0.7f), SKColors.White], [0, 0.7f, 1], SKShaderTileMode.Clamp),
            };
            // A height of 8 with corner radius 4 makes both ends half circles. The gradient runs
            // over the full 96 px, so alpha reaches 0.7 near x = 67 and climbs to full over the
            // last stretch.
            c.DrawRoundRect(new SKRect(2, 8, 94, 16), 4, 4, body);
            using var glow = Paint.Radial(new SKPoint(86, 12), 12, Paint.WithAlpha(SKColors.White, 0.9f), Paint.WithAlpha(SKColors.White, 0));
            c.DrawCircle(86, 12, 12, glow);
            ctx.Writer.Save("particles/spark", s);
        }
        using (var s = Paint.Surface(64, 64))
        {
            var c = s.Canvas;
            using var glow = Paint.Radial(new SKPoint(32, 32), 30, Paint.WithAlpha(SKColors.White, 0.7f), Paint.WithAlpha(SKColors.White, 0));
            // The glow goes down first so that the crisp star lies on top of it.
            c.DrawCircle(32, 32, 30, glow);
            using var star = Paint.Star(new SKPoint(32, 32), 4, 31, 6, -90);
            using var p = Paint.Fill(SKColors.White);
            c.DrawPath(star, p);
            ctx.Writer.Save("particles/star", s);
        }
        using (var s = Paint.Surface(64, 64))
        {
            using var star = Paint.SoftStar(new SKPoint(32, 34), 5, 30, 13);
            using var p = Paint.Fill(SKColors.White);
            s.Canvas.DrawPath(star, p);
            ctx.Writer.Save("particles/star5", s);
        }
        using (var s = Paint.Surface(64, 64))
        {
            IconPainter.Coin(s.Canvas, new SKPoint(32, 32), 30, white: true);
            ctx.Writer.Save("particles/coin", s);
        }
        using (var s = Paint.Surface(32, 32))
        {
            using var p = Paint.Fill(SKColors.White);
            s.Canvas.DrawCircle(16, 16, 15, p);
            ctx.Writer.Save("particles/circle", s);
        }
        using (var s = Paint.Surface(96, 96))
        {
            using var ring = Paint.Stroke(SKColors.White, 8);
            s.Canvas.DrawCircle(48, 48, 40, ring);
            // The wide stroke spans radius 32 to 48 and just reaches the surface edge, while the
            // solid one spans 36 to 44. Drawing it second leaves the core unchanged, because white
            // over opaque white is still white.
            using var soft = Paint.Stroke(Paint.WithAlpha(SKColors.White, 0.35f), 16);
            s.Canvas.DrawCircle(48, 48, 40, soft);
            ctx.Writer.Save("particles/ring", s);
        }
        using (var s = Paint.Surface(128, 128))
        {
            // a soft puff: overlapping blurred balls, denser in the middle
            var c = s.Canvas;
            using var blur = SKImageFilter.CreateBlur(6, 6);
            // The blur sits on the paint, so each ball is blurred by itself and the overlaps add
            // up: one layer gives alpha 0.55, two give 1 - 0.45 * 0.45, about 0.8. The balls keep
            // at least 16 px from the edges to leave the blur room to fade.
            using var p = new SKPaint { IsAntialias = true, Color = Paint.WithAlpha(SKColors.White, 0.55f), ImageFilter = blur };
            (float x, float y, float r)[] balls = [(64, 70, 34), (42, 62, 24), (86, 60, 26), (58, 44, 24), (78, 82, 22), (46, 84, 20)];
            foreach (var (x, y, r) in balls)
                c.DrawCircle(x, y, r, p);
            ctx.Writer.Save("particles/smoke", s);
        }
        using (var s = Paint.Surface(16, 24))
        {
            using var p = Paint.Fill(SKColors.White);
            s.Canvas.DrawRoundRect(new SKRect(1, 1, 15, 23), 3, 3, p);
            ctx.Writer.Save("particles/confetti", s);
        }
        using (var s = Paint.Surface(64, 64))
        {
            var b = new SKPathBuilder();
            // Starts at the bottom tip, goes up the left lobe to the notch at (32, 20) and returns
            // down the right. The right half mirrors the left with x becoming 64 - x, so move
            // control points in pairs.
            b.MoveTo(32, 58);
            b.CubicTo(4, 40, 4, 12, 20, 10);
            b.CubicTo(28, 9, 32, 16, 32, 20);
            b.CubicTo(32, 16, 36, 9, 44, 10);
            b.CubicTo(60, 12, 60, 40, 32, 58);
            b.Close();
            using var heart = b.Detach();
            using var p = Paint.Fill(SKColors.White);
            s.Canvas.DrawPath(heart, p);
            ctx.Writer.Save("particles/heart", s);
        }
    }
}
