using System.Numerics;
using System.Runtime.CompilerServices;
using Quenlore.Platform;
using Quenlore.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quenlore.Desktop;

/// <summary>
/// Outlined labels marked <see cref="Label.cacheAsPicture"/> drawn once into a render texture and then shown as one
/// quad while their text stays the same. Two hundred floating numbers would otherwise be nine text passes each,
/// every frame, which a software renderer cannot keep at 60 frames a second. A label whose picture is not ready yet
/// is drawn the ordinary way for one frame; pictures are made at the start of the next, outside the camera.
/// </summary>
internal sealed class LabelPictures : IDisposable
{
    internal sealed class Picture : LabelSlots.Holder
    {
        // the text last found too big for a slot: it stays an ordinary label without being measured every frame
        public string? UnfitText;
        public bool Ready;
        public bool Queued;
        public string Text = "";
        public float FontSize;
        public bool Bold;
        public float Outline;
        public Rgba OutlineColor;
        public float PixelScale;
        public Vector2 CanvasSize;
        public float Margin;
        // the rows of the picture that letters or outline reach, in canvas units from its top: only those are drawn
        public float InkTop, InkBottom;
    }

    private readonly ConditionalWeakTable<Label, Picture> pictures = new();
    private readonly List<(WeakReference<Label> label, Picture picture)> queue = new();
    private readonly List<Label> shown = new();
    private readonly FontSet fonts;
    private readonly DrawBatcher batch;
    private LabelSlots? slots;
    private RenderTexture2D atlas;
    private bool hasAtlas;

    public LabelPictures(FontSet fonts, DrawBatcher batch)
    {
        this.fonts = fonts;
        this.batch = batch;
    }

    /// <summary>Labels shown this frame that found no free slot.</summary>
    public int Refused => slots?.Refused ?? 0;

    /// <summary>
    /// Starts a frame: the labels shown as pictures claim their slots (so none is taken from a label on screen) and
    /// the new or changed ones are drawn into the page. Call before the frame's camera begins.
    /// </summary>
    public void BeginFrame(SceneObject root, float screenScale)
    {
        float pixelScale = screenScale * LabelSlots.Oversample;
        if (slots == null) slots = new LabelSlots(pixelScale, LabelSlots.FirstPageSize);
        else if (Math.Abs(slots.SlotWidth - MathF.Ceiling(LabelSlots.SlotCanvasWidth * pixelScale)) > 0.5f
            || Math.Abs(slots.SlotHeight - MathF.Ceiling(LabelSlots.SlotCanvasHeight * pixelScale)) > 0.5f)
        {
            // a new window size lays the slots out afresh; every picture is made again at the new scale
            slots.Layout(pixelScale, slots.PageSide);
            DropQueue();
        }
        else if (slots.Refused > 0 && slots.PageSide < LabelSlots.PageSize)
        {
            // more numbers on screen than the page holds: a page four times the size, its pictures made again
            slots.Layout(pixelScale, LabelSlots.PageSize);
            DropQueue();
            if (hasAtlas) Raylib.UnloadRenderTexture(atlas);
            hasAtlas = false;
        }
        slots.BeginFrame();
        shown.Clear();
        LabelSlots.CollectShown(root, shown);
        foreach (var l in shown) slots.Shown(pictures.GetOrCreateValue(l));
        foreach (var l in shown) Get(l, screenScale);
        Bake(pixelScale);
    }

    // a fresh layout makes every picture again; a label dropped from the queue must be able to queue again, or it
    // stays text for as long as it lives (a pooled floating number: for the rest of the game)
    private void DropQueue()
    {
        foreach (var (_, p) in queue) p.Queued = false;
        queue.Clear();
    }

    /// <summary>The label's ready picture at this screen scale, or none (it is then drawn as text this frame).</summary>
    public Picture? Get(Label l, float screenScale)
    {
        var p = pictures.GetOrCreateValue(l);
        float pixelScale = screenScale * LabelSlots.Oversample;
        if (p.UnfitText != null && p.UnfitText == l.text) return null;
        bool current = p.Ready && p.Slot >= 0 && p.Text == l.text && p.FontSize == l.fontSize && p.Bold == l.bold && p.Outline == l.outlineWidth
            && p.OutlineColor == l.outlineColor && Math.Abs(p.PixelScale - pixelScale) < 0.001f;
        if (current) return p;
        if (!p.Queued)
        {
            p.Queued = true;
            queue.Add((new WeakReference<Label>(l), p));
        }
        return null;
    }

    // the queued labels drawn into their slots: one switch of drawing target a frame, however many changed
    private void Bake(float pixelScale)
    {
        if (queue.Count == 0) return;
        if (!hasAtlas)
        {
            atlas = ColourTarget(slots!.PageSide);
            Raylib.SetTextureFilter(atlas.Texture, TextureFilter.Bilinear);
            hasAtlas = true;
        }
        Raylib.BeginTextureMode(atlas);
        foreach (var (weak, p) in queue)
        {
            p.Queued = false;
            if (weak.TryGetTarget(out var l) && !string.IsNullOrEmpty(l.text)) Bake(l, p, pixelScale);
        }
        Raylib.EndTextureMode();
        queue.Clear();
    }

    // a render target with no depth buffer, which text drawn flat never needs: half the memory of raylib's own
    private static RenderTexture2D ColourTarget(int side)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        uint texture;
        unsafe { texture = Rlgl.LoadTexture(null, side, side, format, 1); }
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo)) Log.Warning("the label pictures' render target is incomplete");
        Rlgl.DisableFramebuffer();
        return new RenderTexture2D { Id = fbo, Texture = new Texture2D { Id = texture, Width = side, Height = side, Mipmaps = 1, Format = format } };
    }

    public void Dispose()
    {
        if (hasAtlas) Raylib.UnloadRenderTexture(atlas);
        hasAtlas = false;
    }

    private void Bake(Label l, Picture p, float pixelScale)
    {
        var layout = TextLayout.Build(l.text, l.fontSize, 0f, l.richText, l.lineSpacing);
        float margin = l.outlineWidth + 2f;
        Vector2 canvasSize = layout.Size + new Vector2(2 * margin);
        if (!slots!.Fits(canvasSize.X, canvasSize.Y, pixelScale))
        {
            // too big for a slot: stays an ordinary label
            p.Ready = false;
            p.UnfitText = l.text;
            return;
        }
        if (!slots.Take(p))
        {
            // every slot is on screen: this label is drawn as text until one frees
            p.Ready = false;
            return;
        }
        var (sx, sy) = slots.Origin(p.Slot);
        Raylib.BeginScissorMode(sx, sy, slots.SlotWidth, slots.SlotHeight);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Raylib.EndScissorMode();

        var outline = new Color(l.outlineColor.R, l.outlineColor.G, l.outlineColor.B, l.outlineColor.A);
        float inkTop = float.MaxValue, inkBottom = float.MinValue;
        foreach (var piece in layout.Pieces)
        {
            var font = piece.Bold || l.bold ? fonts.Bold : fonts.Regular;
            float size = piece.FontSize * pixelScale;
            float spacing = FontSet.Spacing(size);
            Vector2 pos = new Vector2(sx, sy) + (new Vector2(margin) + piece.Offset) * pixelScale;
            if (l.outlineWidth > 0)
            {
                float d = l.outlineWidth * pixelScale;
                for (int dx = -1; dx <= 1; dx++)
                    for (int dy = -1; dy <= 1; dy++)
                        if (dx != 0 || dy != 0) Raylib.DrawTextEx(font, piece.Text, pos + new Vector2(dx * d, dy * d), size, spacing, outline);
            }
            var (top, bottom) = InkRows(font, piece.Text, size);
            float reach = l.outlineWidth * pixelScale + InkSlack;
            inkTop = Math.Min(inkTop, pos.Y - sy + top - reach);
            inkBottom = Math.Max(inkBottom, pos.Y - sy + bottom + reach);
            // the fill is white; the label's colour tints the picture when it is shown
            var fill = piece.Color is { } c ? new Color(c.R, c.G, c.B, c.A) : Color.White;
            Raylib.DrawTextEx(font, piece.Text, pos, size, spacing, fill);
        }

        p.Ready = true;
        p.Text = l.text;
        p.FontSize = l.fontSize;
        p.Bold = l.bold;
        p.Outline = l.outlineWidth;
        p.OutlineColor = l.outlineColor;
        p.PixelScale = pixelScale;
        p.CanvasSize = canvasSize;
        p.Margin = margin;
        p.InkTop = inkTop > inkBottom ? 0f : Math.Clamp(inkTop / pixelScale, 0f, canvasSize.Y);
        p.InkBottom = inkTop > inkBottom ? canvasSize.Y : Math.Clamp(inkBottom / pixelScale, p.InkTop, canvasSize.Y);
    }

    // a pixel beyond a letter's box that filtering of the font may still tint
    private const float InkSlack = 1.5f;

    // the rows a line of text covers below its top, in pixels at this size: from the letters' boxes in the font
    private static unsafe (float top, float bottom) InkRows(Font font, string text, float size)
    {
        float k = size / font.BaseSize, top = float.MaxValue, bottom = float.MinValue;
        foreach (var rune in text.EnumerateRunes())
        {
            int i = Raylib.GetGlyphIndex(font, rune.Value);
            float h = font.Recs[i].Height;
            if (h <= 0) continue;
            top = Math.Min(top, font.Glyphs[i].OffsetY * k);
            bottom = Math.Max(bottom, (font.Glyphs[i].OffsetY + h) * k);
        }
        return top > bottom ? (0f, 0f) : (top, bottom);
    }

    /// <summary>Shows a ready picture where the label's text would stand.</summary>
    public void Draw(Picture p, Vector2 textTopLeft, Vector2 scale, Color tint)
    {
        var (sx, sy) = slots!.Origin(p.Slot);
        // only the rows with ink: the empty band above and below a line of digits is a third of its picture, and
        // blending empty pixels costs a software renderer as much as any
        float pw = p.CanvasSize.X * p.PixelScale, a = p.InkTop * p.PixelScale, b = p.InkBottom * p.PixelScale;
        // render textures are stored upside down
        var src = new Rectangle(sx, slots.PageSide - sy - b, pw, -(b - a));
        Vector2 topLeft = textTopLeft - new Vector2(p.Margin) * scale;
        var dst = new Rectangle(topLeft.X, topLeft.Y + p.InkTop * scale.Y, p.CanvasSize.X * scale.X, (p.InkBottom - p.InkTop) * scale.Y);
        batch.Quad(atlas.Texture, src, dst, Vector2.Zero, 0f, tint, false);
    }
}
