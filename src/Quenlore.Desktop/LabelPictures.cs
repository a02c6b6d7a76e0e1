using System.Numerics;
using System.Runtime.CompilerServices;
using Quenlore.Platform;
using Quenlore.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quenlore.Desktop;

/// <summary>
/// Outlined labels marked <see cref="Label.cacheAsPicture"/> drawn once into a page of pictures and then shown as one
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
    private readonly OutlinedInk ink = new();
    private uint[] pixels = [];
    private Texture2D atlas;
    private bool hasAtlas;

    public LabelPictures(FontSet fonts, DrawBatcher batch)
    {
        this.fonts = fonts;
        this.batch = batch;
    }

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
            if (hasAtlas) Raylib.UnloadTexture(atlas);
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

    // the queued labels drawn into their slots on the CPU and uploaded before anything of the frame samples the page;
    // a few tens of microseconds each, so handing them to other threads would cost more than it saves
    private void Bake(float pixelScale)
    {
        if (queue.Count == 0) return;
        if (!hasAtlas)
        {
            atlas = TextureCache.EmptyPage(slots!.PageSide, slots.PageSide);
            hasAtlas = true;
        }
        int slotPixels = slots!.SlotWidth * slots.SlotHeight;
        if (pixels.Length < slotPixels) pixels = new uint[slotPixels];
        foreach (var (weak, p) in queue)
        {
            p.Queued = false;
            if (weak.TryGetTarget(out var l) && !string.IsNullOrEmpty(l.text)) Bake(l, p, pixelScale);
        }
        queue.Clear();
    }

    private unsafe void Bake(Label l, Picture p, float pixelScale)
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

        int w = slots.SlotWidth, h = slots.SlotHeight;
        float outline = Math.Max(0f, l.outlineWidth) * pixelScale;
        ink.Begin(w, h, outline);
        // the fill is white; the label's colour tints the picture when it is shown
        var fill = new Rgba(255, 255, 255, 255);
        foreach (var piece in layout.Pieces)
        {
            var font = piece.Bold || l.bold ? fonts.Bold : fonts.Regular;
            float size = piece.FontSize * pixelScale;
            ink.Letters(font, piece.Text, (new Vector2(margin) + piece.Offset) * pixelScale, size, FontSet.Spacing(size));
            if (piece.Color is { } c) fill = c;
        }
        var rows = ink.Finish(outline, l.outlineColor, fill, pixels.AsSpan(0, w * h));

        // only the band that is shown, with the row round it that filtering reads, goes to the page
        var (sx, sy) = slots.Origin(p.Slot);
        int top = rows is { } r ? Math.Max(0, r.top - 1) : 0, bottom = rows is { } rb ? Math.Min(h, rb.bottom + 1) : h;
        fixed (uint* data = &pixels[top * w]) Raylib.UpdateTextureRec(atlas, new Rectangle(sx, sy + top, w, bottom - top), data);

        p.Ready = true;
        p.Text = l.text;
        p.FontSize = l.fontSize;
        p.Bold = l.bold;
        p.Outline = l.outlineWidth;
        p.OutlineColor = l.outlineColor;
        p.PixelScale = pixelScale;
        p.CanvasSize = canvasSize;
        p.Margin = margin;
        p.InkTop = rows is { } t ? Math.Clamp(t.top / pixelScale, 0f, canvasSize.Y) : 0f;
        p.InkBottom = rows is { } b ? Math.Clamp(b.bottom / pixelScale, p.InkTop, canvasSize.Y) : canvasSize.Y;
    }

    public void Dispose()
    {
        if (hasAtlas) Raylib.UnloadTexture(atlas);
        hasAtlas = false;
    }

    /// <summary>Shows a ready picture where the label's text would stand.</summary>
    public void Draw(Picture p, Vector2 textTopLeft, Vector2 scale, Color tint)
    {
        var (sx, sy) = slots!.Origin(p.Slot);
        // only the rows with ink: the empty band above and below a line of digits is a third of its picture, and
        // blending empty pixels costs a software renderer as much as any
        float pw = p.CanvasSize.X * p.PixelScale, a = p.InkTop * p.PixelScale, b = p.InkBottom * p.PixelScale;
        var src = new Rectangle(sx, sy + a, pw, b - a);
        Vector2 topLeft = textTopLeft - new Vector2(p.Margin) * scale;
        var dst = new Rectangle(topLeft.X, topLeft.Y + p.InkTop * scale.Y, p.CanvasSize.X * scale.X, (p.InkBottom - p.InkTop) * scale.Y);
        batch.Quad(atlas, src, dst, Vector2.Zero, 0f, tint, false);
    }
}
