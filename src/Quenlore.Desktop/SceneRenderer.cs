/*
 * Walks the scene tree from the root and turns its components into batched quads, shapes and text.
 * DrawObject carries the composed transform, alpha and colour down to the children, and the Draw
 * methods queue their work in one shared DrawBatcher. The batch has to be flushed before the
 * camera or scissor changes, so that queued work goes out under the state it was queued for.
 * Preload runs the same walk with a list set in place of drawing, which makes Picture note sprites
 * and return null.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quenlore.Platform;
using Quenlore.UI;
using Raylib_cs;
using Image = Quenlore.Platform.Image;
using Color = Raylib_cs.Color;

namespace Quenlore.Desktop;

/// <summary>
/// Draws the scene tree in canvas units inside a 2D camera that scales the 1080×1920 canvas into the letterboxed
/// play area. Children draw after their parent; masks clip through the scissor, converted to window pixels.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>
    /// The inputs a label was last laid out with, beside the result. Layout stays null until the
    /// first build, which is how a new entry is recognised.
    /// </summary>
    private sealed class CachedLayout
    {
        public string Text = "";
        public float Size;
        public float Width;
        public bool Rich;
        public TextLayout Layout = null!;
    }

    private readonly TextureCache textures;
    private readonly FontSet fonts;
    /// <summary>
    /// Keyed weakly by label, so an entry goes away with its label and does not keep it alive.
    /// </summary>
    private readonly ConditionalWeakTable<Label, CachedLayout> layouts = new();
    /// <summary>
    /// Clip areas in window pixels. The play area lies at the bottom, and each mask pushes its own
    /// area already cut to the one below.
    /// </summary>
    private readonly Stack<Rectangle> scissors = new();
    private readonly LabelPictures pictures;
    private readonly DrawBatcher batch = new();
    /// <summary>
    /// Window pixels per canvas unit. With offset it maps a canvas point p to p * scale + offset;
    /// both are set at the start of Draw and Preload.
    /// </summary>
    private float scale;
    private Vector2 offset;
    // while set, a pass through the tree only notes the pictures it would draw
    private List<(string sprite, float share)>? wanted;

    public SceneRenderer(TextureCache textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
        pictures = new LabelPictures(fonts, batch);
    }

    /// <summary>Texture changes in the last frame drawn.</summary>
    public int TextureSwitches => batch.TextureSwitches;

    /// <summary>Labels meant to be pictures that were drawn as text in the last frame: no free slot, too big for one, or not made.</summary>
    public int LabelsAsText { get; private set; }

    /// <summary>Batches handed to the GPU in the last frame drawn.</summary>
    public int DrawCalls => batch.DrawCalls;

    /// <summary>
    /// The texture cache and fonts come from the caller and are not disposed here.
    /// </summary>
    public void Dispose() => pictures.Dispose();

    public void Draw(SceneObject root, float canvasScale, Vector2 canvasOffset, float canvasWidth, float canvasHeight)
    {
        scale = canvasScale;
        offset = canvasOffset;
        LabelsAsText = 0;
        textures.ReleaseRetired();
        // labels shown as pictures are made before the frame, so a new floating number is a picture from its
        // first frame rather than nine passes of text that break the picture batch
        pictures.BeginFrame(root, canvasScale);
        batch.BeginFrame(textures.ShapesTexture);
        // nothing draws outside the play area: the landscape is wider than the canvas, and the bars beside it stay clear
        var playArea = new Rectangle(canvasOffset.X, canvasOffset.Y, canvasWidth * canvasScale, canvasHeight * canvasScale);
        scissors.Clear();
        scissors.Push(playArea);
        // raylib takes whole pixels here, so the size is rounded up to avoid losing a fraction of
        // a pixel at the far edges.
        Raylib.BeginScissorMode((int)playArea.X, (int)playArea.Y, (int)Math.Ceiling(playArea.Width), (int)Math.Ceiling(playArea.Height));
        var camera = new Camera2D { Offset = canvasOffset, Target = Vector2.Zero, Rotation = 0, Zoom = canvasScale };
        Raylib.BeginMode2D(camera);
        var rootTransform = new WorldTransform(root.localPosition, root.localScale, root.localRotation, root.yUp);
        DrawObject(root, rootTransform, root.alpha, root.color);
        // The last queued work has to go out while the camera and the play area clip are still in
        // force.
        batch.Flush();
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        scissors.Clear();
    }

    /// <summary>
    /// Reads every picture the next frame draws before it is drawn, several at once: goes through the tree as
    /// <see cref="Draw"/> does, noting pictures instead of drawing.
    /// </summary>
    public void Preload(SceneObject root, float canvasScale, Vector2 canvasOffset)
    {
        // The share of its full size that each picture is asked for depends on the scale, so it
        // must match the one the coming Draw will use.
        scale = canvasScale;
        offset = canvasOffset;
        wanted = new List<(string sprite, float share)>();
        batch.BeginFrame(textures.ShapesTexture);
        var rootTransform = new WorldTransform(root.localPosition, root.localScale, root.localRotation, root.yUp);
        DrawObject(root, rootTransform, root.alpha, root.color);
        var list = wanted;
        // Ends the noting pass; left set, it would make the next Draw collect names and show no
        // pictures.
        wanted = null;
        // The noting pass can still queue plain shapes, since Picture returns null there, so the
        // batch is begun again.
        batch.BeginFrame(textures.ShapesTexture);
        textures.Preload(list);
    }

    /// <summary>
    /// Null means either that the cache has no picture or that this is a noting pass; callers take
    /// the same path for both.
    /// </summary>
    private AtlasPicture? Picture(string sprite, float share)
    {
        if (wanted == null) return textures.Get(sprite, share);
        wanted.Add((sprite, share));
        return null;
    }

    private void DrawObject(SceneObject o, WorldTransform t, float alpha, Rgba colour)
    {
        // Returning here skips the children as well, so a faded-out parent hides its whole branch
        // and none of its pictures are requested.
        if (alpha <= LabelSlots.ShownAlpha) return;
        bool masked = false;
        // indexed: a foreach over the read-only list boxes an enumerator for every object of every frame, garbage
        // that piles up for minutes before the collector is asked to clear it
        var components = o.Components;
        for (int k = 0; k < components.Count; k++)
        {
            var c = components[k];
            if (!c.enabled) continue;
            switch (c)
            {
                case SpriteRenderer s: DrawSprite(s, t, alpha, colour); break;
                case Image i: DrawImage(i, o, t, alpha, colour); break;
                case Label l: DrawLabel(l, o, t, alpha, colour); break;
                case ParticleBatch p: DrawParticles(p, t, alpha, colour); break;
                // The clip begins at this point in the component list: components before the mask
                // draw unclipped, later ones and the children are clipped.
                case Mask: masked = PushMask(o, t); break;
            }
        }
        var children = DrawOrder.Children(o);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.activeSelf) continue;
            // Alpha multiplies down the tree: a child at 0.5 under a parent at 0.5 draws at 0.25.
            DrawObject(child, t.Compose(child), alpha * child.alpha, colour.Multiply(child.color));
        }
        // Lifted after the children, so the next sibling draws under the enclosing clip again.
        if (masked) PopMask();
    }

    /// <summary>
    /// The clamp keeps the byte cast from wrapping when alpha exceeds 1. A colour alpha of 200 at
    /// 0.5 gives 100.
    /// </summary>
    private static Color ToColor(Rgba c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp((int)(c.A * alpha), 0, 255));

    private void DrawSprite(SpriteRenderer s, WorldTransform t, float alpha, Rgba colour)
    {
        if (s.sprite == null) return;
        Vector2 size = s.Size;
        // A sprite without a size of its own takes its baked size; an image, by contrast, is
        // skipped when its object has no size.
        if (size == Vector2.Zero) size = AssetManager.GetSpriteSize(s.sprite);
        // The size stays positive; a negative X scale is shown by mirroring the source instead.
        size *= Abs(t.Scale);
        if (Drawn(s.sprite, size) is not { } pic) return;
        var r = pic.Source;
        var src = new Rectangle(r.X, r.Y, s.flipX ? -r.Width : r.Width, s.flipY ? -r.Height : r.Height);
        // A negative source width mirrors the picture, so flipX together with a negative X scale
        // cancels out.
        if (t.Scale.X < 0) src.Width = -src.Width;
        var dst = new Rectangle(t.Position.X, t.Position.Y, size.X, size.Y);
        batch.Quad(pic.Texture, src, dst, size / 2f, t.Rotation, ToColor(s.tint.Multiply(colour), alpha), false);
    }

    private void DrawImage(Image img, SceneObject o, WorldTransform t, float alpha, Rgba colour)
    {
        Vector2 size = o.size * Abs(t.Scale);
        if (size.X <= 0 || size.Y <= 0) return;
        var tint = ToColor(img.color.Multiply(colour), alpha);
        // Leaving before the picture lookup also keeps invisible images from loading or being
        // noted.
        if (tint.A == 0) return;
        float fill = img.fillMethod == FillMethod.None ? 1f : Math.Clamp(img.fillAmount, 0f, 1f);
        if (fill <= 0f) return;
        bool additive = img.additive;

        bool nineSlice = img.nineSlice != Vector4.Zero && img.fillMethod == FillMethod.None;
        // the borders are in the baked picture's pixels, so a panel always draws from its full-size copy
        AtlasPicture? texture = img.sprite == null ? null : nineSlice ? Picture(img.sprite, 1f) : Drawn(img.sprite, size);
        if (texture is not { } full)
        {
            // A named sprite that is missing leaves a gap unless the image allows a plain shape.
            if (img.sprite == null || img.plainWhenMissing) DrawPlain(img, t, size, fill, tint, additive);
        }
        else if (img.fillMethod == FillMethod.Radial360 && fill < 1f)
        {
            batch.Radial(full.Texture, full.Source, t.Position, size, fill, tint, additive);
        }
        else if (nineSlice)
        {
            // Nine-slice is used with no fill method, so FillRects gives back the full rectangle
            // and its centre as origin.
            var (_, dst, origin) = FillRects(img, full.Source, t.Position, size, fill);
            var n = img.nineSlice;
            var info = new NPatchInfo { Source = full.Source, Left = (int)n.X, Top = (int)n.Y, Right = (int)n.Z, Bottom = (int)n.W, Layout = NPatchLayout.NinePatch };
            batch.NinePatch(full.Texture, info, dst, origin, t.Rotation, tint, additive);
        }
        else
        {
            Vector2 drawSize = size;
            if (img.preserveAspect)
            {
                // The smaller ratio fits the whole picture inside the box: 200×100 in a 100×100
                // box gives k = 0.5 and draws 100×50, centred.
                float k = Math.Min(size.X / full.Width, size.Y / full.Height);
                drawSize = new Vector2(full.Width * k, full.Height * k);
            }
            var (src, dst, origin) = FillRects(img, full.Source, t.Position, drawSize, fill);
            batch.Quad(full.Texture, src, dst, origin, t.Rotation, tint, additive);
        }
    }

    // the copy of a picture that suits the pixels it covers on screen, judged against its baked size
    private AtlasPicture? Drawn(string sprite, Vector2 canvasSize)
    {
        Vector2 baked = AssetManager.GetSpriteSize(sprite);
        // Without a baked size no share can be worked out, so the sprite counts as missing.
        if (baked.X <= 0 || baked.Y <= 0) return null;
        if (canvasSize == Vector2.Zero) canvasSize = baked;
        // The larger ratio wins, so the copy is detailed enough on both axes. A 400×200 picture
        // drawn at 100×100 with scale 0.5 gives max(0.25, 0.5) * 0.5 = 0.25.
        float share = Math.Max(canvasSize.X / baked.X, canvasSize.Y / baked.Y) * scale;
        return Picture(sprite, share);
    }

    /// <summary>
    /// Cuts source and destination by the same share, so the picture is revealed rather than
    /// squeezed. The destination's position stays at the full image's centre and the origin moves
    /// instead, which keeps rotation about that centre.
    /// </summary>
    private static (Rectangle src, Rectangle dst, Vector2 origin) FillRects(Image img, Rectangle region, Vector2 centre, Vector2 size, float fill)
    {
        var src = region;
        var dst = new Rectangle(centre.X, centre.Y, size.X, size.Y);
        var origin = size / 2f;
        if (img.fillMethod == FillMethod.Horizontal && fill < 1f)
        {
            src.Width = region.Width * fill;
            dst.Width = size.X * fill;
            if (img.fillReversed)
            {
                src.X = region.X + region.Width - src.Width;
                // Pushes the strip to the right edge: at width 100 and fill 0.25 the origin is 50
                // - 75 = -25, so the strip covers 25 to 50 right of centre.
                origin.X = size.X / 2f - (size.X - dst.Width);
            }
        }
        else if (img.fillMethod == FillMethod.Vertical && fill < 1f)
        {
            // Unreversed, a vertical fill grows from the bottom and a horizontal one from the
            // left.
            src.Height = region.Height * fill;
            dst.Height = size.Y * fill;
            if (!img.fillReversed)
            {
                // filled from the bottom: keep the lower part of the picture
                src.Y = region.Y + region.Height - src.Height;
                origin.Y = size.Y / 2f - (size.Y - dst.Height);
            }
        }
        return (src, dst, origin);
    }

    private void DrawPlain(Image img, WorldTransform t, Vector2 size, float fill, Color tint, bool additive)
    {
        if (img.fillMethod == FillMethod.Radial360 && fill < 1f)
        {
            float r = Math.Min(size.X, size.Y) / 2f;
            // Minus 90 degrees is twelve o'clock and the sweep runs clockwise, so a fill of 0.25
            // ends at 0, three o'clock.
            batch.CircleSector(t.Position, r, -90f, -90f + 360f * fill, tint, additive);
            return;
        }
        var rect = new Rectangle(t.Position.X - size.X / 2f, t.Position.Y - size.Y / 2f, size.X, size.Y);
        if (img.fillMethod == FillMethod.Horizontal)
        {
            // Moves the left edge by the unfilled share so that the right edge stays put: 80 wide
            // at 0.25 shifts by 60 and keeps 20.
            if (img.fillReversed) rect.X += size.X * (1f - fill);
            rect.Width *= fill;
        }
        else if (img.fillMethod == FillMethod.Vertical)
        {
            if (!img.fillReversed) rect.Y += size.Y * (1f - fill);
            rect.Height *= fill;
        }
        if (t.Rotation != 0f)
        {
            batch.RotatedRect(new Rectangle(t.Position.X, t.Position.Y, rect.Width, rect.Height), new Vector2(rect.Width, rect.Height) / 2f, t.Rotation, tint, additive);
        }
        else if (img.cornerRadius > 0f)
        {
            float shorter = Math.Min(rect.Width, rect.Height);
            // Roundness is a fraction of half the shorter side: radius 10 on a side of 80 gives
            // 0.25, and 1 makes fully round ends. The zero check avoids a division by zero.
            float roundness = shorter <= 0 ? 0 : Math.Clamp(2f * img.cornerRadius * MathF.Abs(t.Scale.X) / shorter, 0f, 1f);
            batch.RoundedRect(rect, roundness, tint, additive);
        }
        else
        {
            batch.Rect(rect, tint, additive);
        }
    }

    private void DrawLabel(Label l, SceneObject o, WorldTransform t, float alpha, Rgba colour)
    {
        // Text requests no atlas pictures, so a noting pass has nothing to collect here.
        if (string.IsNullOrEmpty(l.text) || wanted != null) return;
        Vector2 box = o.size;
        var layout = Layout(l, box.X > 0 && l.wrap ? box.X : 0f);
        float k = 1f;
        if (l.shrinkToFit && box.X > 0 && box.Y > 0)
        {
            float fit = Math.Min(box.X / Math.Max(1f, layout.Size.X), box.Y / Math.Max(1f, layout.Size.Y));
            // Text is shrunk to fit but not enlarged, and not below 0.3. A 400 wide layout in a
            // 200 wide box gives 0.5.
            if (fit < 1f) k = Math.Max(0.3f, fit);
        }
        Vector2 textSize = layout.Size * k;
        Vector2 s = Abs(t.Scale);
        Vector2 topLeft = l.alignment.TopLeftIn(box, textSize);
        var baseColour = l.color.Multiply(colour);
        // A shrunk label is drawn as text. If no picture is available the label also falls through
        // to text, and is counted.
        if (l.cacheAsPicture && k == 1f)
        {
            if (pictures.Get(l, scale) is { } picture)
            {
                pictures.Draw(picture, t.Position + topLeft * s, s, ToColor(baseColour, alpha));
                return;
            }
            LabelsAsText++;
        }
        // where any glyph, shadow or outline of the label may fall
        float spread = (l.outlineWidth + l.shadowOffset + 2f) * s.Y;
        Vector2 corner = t.Position + topLeft * s;
        var bounds = new Rectangle(corner.X - spread, corner.Y - spread, textSize.X * s.X + 2 * spread, textSize.Y * s.Y + 2 * spread);
        foreach (var piece in layout.Pieces)
        {
            float size = piece.FontSize * k * s.Y;
            // topLeft was worked out from the shrunk text size, so only the piece's offset still
            // needs k.
            Vector2 local = (topLeft + piece.Offset * k) * s;
            Vector2 pos = t.Position + local;
            var font = piece.Bold || l.bold ? fonts.Bold : fonts.Regular;
            // A piece's own colour replaces the label's but keeps the label's alpha. The inherited
            // tint is then applied without its alpha, which baseColour.A already includes.
            var pieceColour = piece.Color is { } pc ? pc.Multiply(new Rgba(255, 255, 255, baseColour.A)).Multiply(new Rgba(colour.R, colour.G, colour.B)) : baseColour;
            float spacing = FontSet.Spacing(size);
            // Shadow first, outline next, text last, so each covers the one before. The first two
            // also take the piece's alpha and fade with it.
            if (l.shadowOffset > 0)
                batch.Text(font, piece.Text, pos + new Vector2(0, l.shadowOffset * s.Y), size, spacing, ToColor(new Rgba(0, 0, 0, 110), alpha * pieceColour.Af), bounds);
            if (l.outlineWidth > 0)
            {
                float w = l.outlineWidth * s.Y;
                var oc = ToColor(l.outlineColor, alpha * pieceColour.Af);
                // Eight copies around the centre form the outline; the centre itself is left to
                // the final text.
                for (int dx = -1; dx <= 1; dx++)
                    for (int dy = -1; dy <= 1; dy++)
                        if (dx != 0 || dy != 0) batch.Text(font, piece.Text, pos + new Vector2(dx * w, dy * w), size, spacing, oc, bounds);
            }
            batch.Text(font, piece.Text, pos, size, spacing, ToColor(pieceColour, alpha), bounds);
        }
    }

    private TextLayout Layout(Label l, float width)
    {
        var cached = layouts.GetOrCreateValue(l);
        // Rebuilding only on a change matters because this runs for each drawn label in every
        // frame.
        if (cached.Layout == null || cached.Text != l.text || cached.Size != l.fontSize || cached.Width != width || cached.Rich != l.richText)
        {
            cached.Text = l.text;
            cached.Size = l.fontSize;
            cached.Width = width;
            cached.Rich = l.richText;
            cached.Layout = TextLayout.Build(l.text, l.fontSize, width, l.richText, l.lineSpacing);
        }
        return cached.Layout;
    }

    private void DrawParticles(ParticleBatch p, WorldTransform t, float alpha, Rgba colour)
    {
        if (p.count == 0) return;
        // a sprite that is not baked yet still shows its particles, as soft dots
        AtlasPicture? texture = Picture(p.sprite, 1f);
        bool additive = p.additive;
        Vector2 s = Abs(t.Scale);
        // Where children count Y upwards, a particle's Y is negated, because canvas Y grows
        // downwards.
        float flip = t.ChildrenYUp ? -1f : 1f;
        for (int i = 0; i < p.count; i++)
        {
            ref var q = ref p.particles[i];
            Vector2 pos = t.Position + new Vector2(q.Position.X, q.Position.Y * flip) * s;
            float size = q.Size * s.X;
            var tint = ToColor(q.Color.Multiply(colour), alpha);
            if (texture is { } tex)
            {
                // long pictures (sparks, confetti) keep their shape: the size is the width
                float height = size * tex.Height / Math.Max(1f, tex.Width);
                batch.Quad(tex.Texture, tex.Source, new Rectangle(pos.X, pos.Y, size, height), new Vector2(size / 2f, height / 2f), q.Rotation, tint, additive);
            }
            else
                batch.CircleGradient(pos, size / 2f, tint, additive);
        }
    }

    private bool PushMask(SceneObject o, WorldTransform t)
    {
        // A noting pass leaves the scissor alone, and false tells DrawObject that there is nothing
        // to pop.
        if (wanted != null) return false;
        Vector2 size = o.size * Abs(t.Scale);
        // The scissor ignores the camera, so canvas units are converted by hand. With offset 100,
        // scale 0.5, position 200 and size 100, the left edge is 100 + (200 - 50) * 0.5 = 175 and
        // the width 50.
        var rect = new Rectangle(offset.X + (t.Position.X - size.X / 2f) * scale, offset.Y + (t.Position.Y - size.Y / 2f) * scale, size.X * scale, size.Y * scale);
        // A nested mask can narrow the visible area but not widen it.
        if (scissors.Count > 0) rect = Intersect(rect, scissors.Peek());
        scissors.Push(rect);
        // Work queued before the mask must go out under the old clip.
        batch.Flush();
        Raylib.EndMode2D();
        Raylib.BeginScissorMode((int)rect.X, (int)rect.Y, (int)Math.Max(0, rect.Width), (int)Math.Max(0, rect.Height));
        Raylib.BeginMode2D(new Camera2D { Offset = offset, Zoom = scale });
        return true;
    }

    private void PopMask()
    {
        // Masked content is sent while its clip still holds.
        batch.Flush();
        scissors.Pop();
        Raylib.EndMode2D();
        // raylib does not nest scissors: ending one turns clipping off altogether, so the
        // enclosing area is set again below.
        Raylib.EndScissorMode();
        if (scissors.Count > 0)
        {
            var r = scissors.Peek();
            Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
        }
        Raylib.BeginMode2D(new Camera2D { Offset = offset, Zoom = scale });
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x1 = Math.Max(a.X, b.X), y1 = Math.Max(a.Y, b.Y);
        float x2 = Math.Min(a.X + a.Width, b.X + b.Width), y2 = Math.Min(a.Y + a.Height, b.Y + b.Height);
        // Areas that do not overlap give zero size, not a negative one: spans 0 to 100 and 150 to
        // 200 yield x1 = 150, x2 = 100 and width 0, which clips everything.
        return new Rectangle(x1, y1, Math.Max(0, x2 - x1), Math.Max(0, y2 - y1));
    }

    private static Vector2 Abs(Vector2 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));
}
