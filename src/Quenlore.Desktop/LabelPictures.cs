using System.Numerics;
using System.Runtime.CompilerServices;
using Quenlore.Platform;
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
    // a little extra resolution so the pop-up bounce of a number stays sharp
    private const float Oversample = 1.1f;
    private const int AtlasSize = 2048;

    // a slot holds a label of up to this many canvas units; longer ones are drawn as ordinary labels
    // (a critical hit's number is 86 units high with its outline)
    private const float SlotCanvasWidth = 440f;
    private const float SlotCanvasHeight = 115f;

    internal sealed class Picture
    {
        public int Slot = -1;
        public int Generation = -1;
        public bool Unfit;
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
        public int LastShown;
    }

    private readonly ConditionalWeakTable<Label, Picture> pictures = new();
    private readonly List<(WeakReference<Label> label, Picture picture)> queue = new();
    private readonly FontSet fonts;
    private readonly DrawBatcher batch;
    private RenderTexture2D atlas;
    private bool hasAtlas;
    private int nextSlot;
    private int generation;
    private float atlasPixelScale;
    private int slotWidth = 1, slotHeight = 1, columns = 1, slots;
    private Picture?[] owners = [];
    private int frame;
    private int nextReuse;

    public LabelPictures(FontSet fonts, DrawBatcher batch)
    {
        this.fonts = fonts;
        this.batch = batch;
    }

    /// <summary>The label's ready picture at this screen scale, or none (it is then queued for the next frame).</summary>
    public Picture? Get(Label l, float screenScale)
    {
        var p = pictures.GetOrCreateValue(l);
        p.LastShown = frame;
        float pixelScale = screenScale * Oversample;
        if (p.Generation != generation)
        {
            // the window changed size since the picture was made: its slot is gone
            p.Generation = generation;
            p.Slot = -1;
            p.Ready = false;
            p.Unfit = false;
        }
        if (p.Unfit) return null;
        bool current = p.Ready && p.Text == l.text && p.FontSize == l.fontSize && p.Bold == l.bold && p.Outline == l.outlineWidth
            && p.OutlineColor == l.outlineColor && Math.Abs(p.PixelScale - pixelScale) < 0.001f;
        if (current) return p;
        if (!p.Queued)
        {
            p.Queued = true;
            queue.Add((new WeakReference<Label>(l), p));
        }
        return null;
    }

    /// <summary>Draws the queued labels into their slots of the atlas; call before the frame's camera begins.</summary>
    public void Bake(float screenScale)
    {
        frame++;
        float pixelScale = screenScale * Oversample;
        if (hasAtlas && Math.Abs(atlasPixelScale - pixelScale) > 0.001f)
        {
            // a new window size lays the slots out afresh; pictures notice by their generation
            generation++;
            nextSlot = 0;
            atlasPixelScale = pixelScale;
            Layout(pixelScale);
            queue.Clear();
            return;
        }
        if (queue.Count == 0) return;
        if (!hasAtlas)
        {
            atlas = Raylib.LoadRenderTexture(AtlasSize, AtlasSize);
            Raylib.SetTextureFilter(atlas.Texture, TextureFilter.Bilinear);
            hasAtlas = true;
            atlasPixelScale = pixelScale;
            Layout(pixelScale);
        }
        // one switch of drawing target a frame, however many labels changed
        Raylib.BeginTextureMode(atlas);
        foreach (var (weak, p) in queue)
        {
            p.Queued = false;
            if (weak.TryGetTarget(out var l) && !string.IsNullOrEmpty(l.text)) Bake(l, p, pixelScale);
        }
        Raylib.EndTextureMode();
        queue.Clear();
    }

    private void Layout(float pixelScale)
    {
        slotWidth = Math.Clamp((int)MathF.Ceiling(SlotCanvasWidth * pixelScale), 1, AtlasSize);
        slotHeight = Math.Clamp((int)MathF.Ceiling(SlotCanvasHeight * pixelScale), 1, AtlasSize);
        columns = AtlasSize / slotWidth;
        slots = columns * (AtlasSize / slotHeight);
        owners = new Picture?[slots];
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
        if (canvasSize.X * pixelScale > slotWidth || canvasSize.Y * pixelScale > slotHeight)
        {
            // too big for a slot: stays an ordinary label
            p.Ready = false;
            return;
        }
        if (p.Slot < 0)
        {
            int slot = nextSlot < slots ? nextSlot++ : UnusedSlot();
            if (slot < 0)
            {
                // every slot is on screen: this label is drawn as text until one frees
                p.Ready = false;
                return;
            }
            if (owners[slot] is { } previous)
            {
                previous.Slot = -1;
                previous.Ready = false;
            }
            owners[slot] = p;
            p.Slot = slot;
        }
        var (sx, sy) = SlotOrigin(p.Slot);
        Raylib.BeginScissorMode(sx, sy, slotWidth, slotHeight);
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

    // a slot whose label was not shown last frame (a floating number gone back to its pool): it is taken over
    private int UnusedSlot()
    {
        for (int i = 0; i < slots; i++)
        {
            int slot = (nextReuse + i) % slots;
            if (owners[slot] is not { } owner || owner.LastShown < frame - 1)
            {
                nextReuse = slot + 1;
                return slot;
            }
        }
        return -1;
    }

    private (int x, int y) SlotOrigin(int slot) => (slot % columns * slotWidth, slot / columns * slotHeight);

    /// <summary>Shows a ready picture where the label's text would stand.</summary>
    public void Draw(Picture p, Vector2 textTopLeft, Vector2 scale, Color tint)
    {
        var (sx, sy) = SlotOrigin(p.Slot);
        float pw = p.CanvasSize.X * p.PixelScale, ph = p.CanvasSize.Y * p.PixelScale;
        // render textures are stored upside down
        var src = new Rectangle(sx, AtlasSize - sy - ph, pw, -ph);
        Vector2 topLeft = textTopLeft - new Vector2(p.Margin) * scale;
        var dst = new Rectangle(topLeft.X, topLeft.Y, p.CanvasSize.X * scale.X, p.CanvasSize.Y * scale.Y);
        batch.Quad(atlas.Texture, src, dst, Vector2.Zero, 0f, tint, false);
    }
}
