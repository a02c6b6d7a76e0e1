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

    /// <summary>Labels shown this frame that found no free slot and were drawn as text.</summary>
    public int Refused => slots?.Refused ?? 0;

    /// <summary>
    /// Starts a frame: the labels shown as pictures claim their slots (so none is taken from a label on screen) and
    /// the new or changed ones are drawn into the page. Call before the frame's camera begins.
    /// </summary>
    public void BeginFrame(SceneObject root, float screenScale)
    {
        float pixelScale = screenScale * LabelSlots.Oversample;
        if (slots == null) slots = new LabelSlots(pixelScale);
        else if (Math.Abs(slots.SlotWidth - MathF.Ceiling(LabelSlots.SlotCanvasWidth * pixelScale)) > 0.5f
            || Math.Abs(slots.SlotHeight - MathF.Ceiling(LabelSlots.SlotCanvasHeight * pixelScale)) > 0.5f)
        {
            // a new window size lays the slots out afresh; every picture is made again at the new scale
            slots.Layout(pixelScale);
            queue.Clear();
        }
        slots.BeginFrame();
        shown.Clear();
        LabelSlots.CollectShown(root, shown);
        foreach (var l in shown) slots.Shown(pictures.GetOrCreateValue(l));
        foreach (var l in shown) Get(l, screenScale);
        Bake(pixelScale);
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
            atlas = Raylib.LoadRenderTexture(LabelSlots.PageSize, LabelSlots.PageSize);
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
    }

    /// <summary>Shows a ready picture where the label's text would stand.</summary>
    public void Draw(Picture p, Vector2 textTopLeft, Vector2 scale, Color tint)
    {
        var (sx, sy) = slots!.Origin(p.Slot);
        float pw = p.CanvasSize.X * p.PixelScale, ph = p.CanvasSize.Y * p.PixelScale;
        // render textures are stored upside down
        var src = new Rectangle(sx, LabelSlots.PageSize - sy - ph, pw, -ph);
        Vector2 topLeft = textTopLeft - new Vector2(p.Margin) * scale;
        var dst = new Rectangle(topLeft.X, topLeft.Y, p.CanvasSize.X * scale.X, p.CanvasSize.Y * scale.Y);
        batch.Quad(atlas.Texture, src, dst, Vector2.Zero, 0f, tint, false);
    }
}
