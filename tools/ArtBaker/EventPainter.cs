/*
 * Bakes the event artwork: two sticker icons, three hanging ornaments and a glow layer. Bake is
 * the entry point and supplies drawing callbacks; IconPainter.Sticker takes the icons, while
 * Hanging puts a cord, knot and tassel around whatever its callback draws. Hanging and Glow work
 * on their own 160 by 256 surface, save it through ctx.Writer and dispose it, so no drawing state
 * passes between pictures.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>The events' pictures: their main-screen buttons, the two Lunar hanging decorations and the lantern.</summary>
internal static class EventPainter
{
    private const int DecorationWidth = 160;
    private const int DecorationHeight = 256;

    private static readonly SKColor Cord = Paint.Hex("#7a2e1c");
    private static readonly SKColor TasselGold = Paint.Hex("#ffc93c");
    private static readonly SKColor TasselShade = Paint.Hex("#d8891a");

    public static void Bake(ArtContext ctx)
    {
        IconPainter.Sticker(ctx, "UI/icon_christmas_event", c =>
        {
            Paint.Picture(c, ctx.Icons.EmojiPicture("christmas-tree"), new SKRect(6, 4, 78, 86));
            Paint.Picture(c, ctx.Icons.EmojiPicture("wrapped-gift"), new SKRect(50, 52, 92, 92));
        });
        IconPainter.Sticker(ctx, "UI/icon_halloween_event", c =>
        {
            Paint.Picture(c, ctx.Icons.EmojiPicture("jack-o-lantern"), new SKRect(4, 10, 78, 84));
            Paint.Picture(c, ctx.Icons.EmojiPicture("candy"), new SKRect(52, 50, 92, 90));
        });
        // The last argument is the y where the tassel begins, so it has to follow the ornament's
        // bottom edge: this lantern ends at 190 and passes 190, the envelope below ends at 174 and
        // passes 176.
        Hanging(ctx, "UI/lunar_decoration_1", c => Paint.Picture(c, ctx.Icons.EmojiPicture("red-paper-lantern"), new SKRect(22, 56, 138, 190)), 190);
        Hanging(ctx, "UI/lunar_decoration_2", c =>
        {
            Paint.Picture(c, ctx.Icons.EmojiPicture("red-envelope"), new SKRect(28, 70, 132, 174));
            IconPainter.Coin(c, new SKPoint(80, 74), 16);
        }, 176);
        Hanging(ctx, "UI/halloween_lantern", c =>
            Paint.Picture(c, ctx.Icons.EmojiPicture("red-paper-lantern"), new SKRect(22, 56, 138, 190), Paint.HueRotate(28)), 190, TasselGold);
        Glow(ctx, "UI/halloween_lantern_glow");
    }

    // a cord from the top edge, a knot, the ornament, and a tassel under it: hung from its top centre
    private static void Hanging(ArtContext ctx, string path, Action<SKCanvas> ornament, float tasselTop, SKColor? tassel = null)
    {
        using var s = Paint.Surface(DecorationWidth, DecorationHeight);
        var c = s.Canvas;
        float mid = DecorationWidth / 2f;
        using (var cord = Paint.Stroke(Cord, 6f)) c.DrawLine(mid, 0, mid, 70, cord);
        using (var knot = Paint.Fill(TasselGold)) c.DrawCircle(mid, 52, 9, knot);
        // Drawn after the cord, whose end at y = 70 leaves no gap above ornaments that start at 56
        // or 70.
        Paint.Outlined(c, 4f, SKColors.White, ornament, shadow: 3f);
        var top = tassel ?? TasselGold;
        using (var strand = Paint.Stroke(Cord, 4f)) c.DrawLine(mid, tasselTop - 6, mid, tasselTop + 8, strand);
        var b = new SKPathBuilder();
        b.MoveTo(mid - 7, tasselTop + 6);
        b.LineTo(mid + 7, tasselTop + 6);
        b.LineTo(mid + 15, DecorationHeight - 8);
        b.LineTo(mid - 15, DecorationHeight - 8);
        b.Close();
        using var tasselPath = b.Detach();
        var box = new SKRect(mid - 15, tasselTop, mid + 15, DecorationHeight - 8);
        using (var fill = Paint.Vertical(box, top, TasselShade)) c.DrawPath(tasselPath, fill);
        // The cap comes last because it hides the strand's end at tasselTop + 8 and the tassel's
        // flat top at tasselTop + 6.
        using (var cap = Paint.Fill(Paint.Hex("#c0392b"))) c.DrawRoundRect(new SKRect(mid - 9, tasselTop, mid + 9, tasselTop + 12), 4, 4, cap);
        ctx.Writer.Save(path, s);
    }

    // the warm light the lantern gives when touched; drawn white-gold so a fade alone makes it glow
    private static void Glow(ArtContext ctx, string path)
    {
        using var s = Paint.Surface(DecorationWidth, DecorationHeight);
        // Near the middle of the lantern's 56 to 190 rectangle, on a canvas the size of Hanging's,
        // so both pictures line up when overlaid. The last colour stop has zero alpha, which keeps
        // the circle's edge from showing.
        var centre = new SKPoint(DecorationWidth / 2f, 124);
        using var light = Paint.Radial(centre, 78, [Paint.WithAlpha(Paint.Hex("#fff6c8"), 0.95f), Paint.WithAlpha(Paint.Hex("#ffd060"), 0.55f), Paint.WithAlpha(Paint.Hex("#ff9a20"), 0f)], [0f, 0.45f, 1f]);
        s.Canvas.DrawCircle(centre, 78, light);
        ctx.Writer.Save(path, s);
    }
}
