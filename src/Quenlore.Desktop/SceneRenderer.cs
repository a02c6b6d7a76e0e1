using System.Numerics;
using System.Runtime.CompilerServices;
using Quenlore.Platform;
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
    private readonly ConditionalWeakTable<Label, CachedLayout> layouts = new();
    private readonly Stack<Rectangle> scissors = new();
    private readonly LabelPictures pictures;
    private float scale;
    private Vector2 offset;

    public SceneRenderer(TextureCache textures, FontSet fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
        pictures = new LabelPictures(fonts);
    }

    public void Dispose() => pictures.Dispose();

    public void Draw(SceneObject root, float canvasScale, Vector2 canvasOffset, float canvasWidth, float canvasHeight)
    {
        scale = canvasScale;
        offset = canvasOffset;
        pictures.Bake(canvasScale);
        // nothing draws outside the play area: the landscape is wider than the canvas, and the bars beside it stay clear
        var playArea = new Rectangle(canvasOffset.X, canvasOffset.Y, canvasWidth * canvasScale, canvasHeight * canvasScale);
        scissors.Clear();
        scissors.Push(playArea);
        Raylib.BeginScissorMode((int)playArea.X, (int)playArea.Y, (int)Math.Ceiling(playArea.Width), (int)Math.Ceiling(playArea.Height));
        var camera = new Camera2D { Offset = canvasOffset, Target = Vector2.Zero, Rotation = 0, Zoom = canvasScale };
        Raylib.BeginMode2D(camera);
        var rootTransform = new WorldTransform(root.localPosition, root.localScale, root.localRotation, root.yUp);
        DrawObject(root, rootTransform, root.alpha, root.color);
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        scissors.Clear();
    }

    private void DrawObject(SceneObject o, WorldTransform t, float alpha, Rgba colour)
    {
        if (alpha <= 0.004f) return;
        bool masked = false;
        foreach (var c in o.Components)
        {
            if (!c.enabled) continue;
            switch (c)
            {
                case SpriteRenderer s: DrawSprite(s, t, alpha, colour); break;
                case Image i: DrawImage(i, o, t, alpha, colour); break;
                case Label l: DrawLabel(l, o, t, alpha, colour); break;
                case ParticleBatch p: DrawParticles(p, t, alpha, colour); break;
                case Mask: masked = PushMask(o, t); break;
            }
        }
        var children = DrawOrder.Children(o);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.activeSelf) continue;
            DrawObject(child, t.Compose(child), alpha * child.alpha, colour.Multiply(child.color));
        }
        if (masked) PopMask();
    }

    private static Color ToColor(Rgba c, float alpha) => new(c.R, c.G, c.B, (byte)Math.Clamp((int)(c.A * alpha), 0, 255));

    private void DrawSprite(SpriteRenderer s, WorldTransform t, float alpha, Rgba colour)
    {
        if (s.sprite == null || textures.Get(s.sprite) is not { } tex) return;
        Vector2 size = s.Size;
        if (size == Vector2.Zero) size = new Vector2(tex.Width, tex.Height);
        size *= Abs(t.Scale);
        var src = new Rectangle(0, 0, s.flipX ? -tex.Width : tex.Width, s.flipY ? -tex.Height : tex.Height);
        if (t.Scale.X < 0) src.Width = -src.Width;
        var dst = new Rectangle(t.Position.X, t.Position.Y, size.X, size.Y);
        Raylib.DrawTexturePro(tex, src, dst, size / 2f, t.Rotation, ToColor(s.tint.Multiply(colour), alpha));
    }

    private void DrawImage(Image img, SceneObject o, WorldTransform t, float alpha, Rgba colour)
    {
        Vector2 size = o.size * Abs(t.Scale);
        if (size.X <= 0 || size.Y <= 0) return;
        var tint = ToColor(img.color.Multiply(colour), alpha);
        if (tint.A == 0) return;
        float fill = img.fillMethod == FillMethod.None ? 1f : Math.Clamp(img.fillAmount, 0f, 1f);
        if (fill <= 0f) return;
        if (img.additive) Raylib.BeginBlendMode(BlendMode.Additive);

        Texture2D? texture = img.sprite == null ? null : textures.Get(img.sprite);
        if (texture is not { } tex)
        {
            if (img.sprite == null || img.plainWhenMissing) DrawPlain(img, t, size, fill, tint);
        }
        else if (img.fillMethod == FillMethod.Radial360 && fill < 1f)
        {
            DrawRadial(tex, t.Position, size, fill, tint);
        }
        else
        {
            Vector2 drawSize = size;
            if (img.preserveAspect)
            {
                float k = Math.Min(size.X / tex.Width, size.Y / tex.Height);
                drawSize = new Vector2(tex.Width * k, tex.Height * k);
            }
            var (src, dst, origin) = FillRects(img, tex, t.Position, drawSize, fill);
            if (img.nineSlice != Vector4.Zero && img.fillMethod == FillMethod.None)
            {
                var n = img.nineSlice;
                var info = new NPatchInfo { Source = new Rectangle(0, 0, tex.Width, tex.Height), Left = (int)n.X, Top = (int)n.Y, Right = (int)n.Z, Bottom = (int)n.W, Layout = NPatchLayout.NinePatch };
                Raylib.DrawTextureNPatch(tex, info, dst, origin, t.Rotation, tint);
            }
            else
            {
                Raylib.DrawTexturePro(tex, src, dst, origin, t.Rotation, tint);
            }
        }
        if (img.additive) Raylib.EndBlendMode();
    }

    private static (Rectangle src, Rectangle dst, Vector2 origin) FillRects(Image img, Texture2D tex, Vector2 centre, Vector2 size, float fill)
    {
        var src = new Rectangle(0, 0, tex.Width, tex.Height);
        var dst = new Rectangle(centre.X, centre.Y, size.X, size.Y);
        var origin = size / 2f;
        if (img.fillMethod == FillMethod.Horizontal && fill < 1f)
        {
            src.Width = tex.Width * fill;
            dst.Width = size.X * fill;
            if (img.fillReversed)
            {
                src.X = tex.Width - src.Width;
                origin.X = size.X / 2f - (size.X - dst.Width);
            }
        }
        else if (img.fillMethod == FillMethod.Vertical && fill < 1f)
        {
            src.Height = tex.Height * fill;
            dst.Height = size.Y * fill;
            if (!img.fillReversed)
            {
                // filled from the bottom: keep the lower part of the picture
                src.Y = tex.Height - src.Height;
                origin.Y = size.Y / 2f - (size.Y - dst.Height);
            }
        }
        return (src, dst, origin);
    }

    private static void DrawPlain(Image img, WorldTransform t, Vector2 size, float fill, Color tint)
    {
        if (img.fillMethod == FillMethod.Radial360 && fill < 1f)
        {
            float r = Math.Min(size.X, size.Y) / 2f;
            Raylib.DrawCircleSector(t.Position, r, -90f, -90f + 360f * fill, 48, tint);
            return;
        }
        var rect = new Rectangle(t.Position.X - size.X / 2f, t.Position.Y - size.Y / 2f, size.X, size.Y);
        if (img.fillMethod == FillMethod.Horizontal)
        {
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
            Raylib.DrawRectanglePro(new Rectangle(t.Position.X, t.Position.Y, rect.Width, rect.Height), new Vector2(rect.Width, rect.Height) / 2f, t.Rotation, tint);
        }
        else if (img.cornerRadius > 0f)
        {
            float shorter = Math.Min(rect.Width, rect.Height);
            float roundness = shorter <= 0 ? 0 : Math.Clamp(2f * img.cornerRadius * MathF.Abs(t.Scale.X) / shorter, 0f, 1f);
            Raylib.DrawRectangleRounded(rect, roundness, 8, tint);
        }
        else
        {
            Raylib.DrawRectangleRec(rect, tint);
        }
    }

    // a clock sweep of the picture from twelve o'clock, clockwise, as a fan of textured triangles
    private static void DrawRadial(Texture2D tex, Vector2 centre, Vector2 size, float fill, Color tint)
    {
        var angles = new List<float> { 0f };
        float end = fill * 360f;
        foreach (float corner in new[] { 45f, 135f, 225f, 315f })
            if (corner < end) angles.Add(corner);
        for (float a = 15f; a < end; a += 15f) angles.Add(a);
        angles.Add(end);
        angles.Sort();

        Vector2 half = size / 2f;
        Vector2 Boundary(float degrees)
        {
            float r = degrees * MathF.PI / 180f;
            var d = new Vector2(MathF.Sin(r), -MathF.Cos(r));
            float k = 1f / Math.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
            return d * k;
        }

        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i + 1 < angles.Count; i++)
        {
            Vector2 a = Boundary(angles[i]), b = Boundary(angles[i + 1]);
            Vertex(Vector2.Zero);
            Vertex(b);
            Vertex(a);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 unit)
        {
            Rlgl.TexCoord2f((unit.X + 1f) / 2f, (unit.Y + 1f) / 2f);
            Rlgl.Vertex2f(centre.X + unit.X * half.X, centre.Y + unit.Y * half.Y);
        }
    }

    private void DrawLabel(Label l, SceneObject o, WorldTransform t, float alpha, Rgba colour)
    {
        if (string.IsNullOrEmpty(l.text)) return;
        Vector2 box = o.size;
        var layout = Layout(l, box.X > 0 && l.wrap ? box.X : 0f);
        float k = 1f;
        if (l.shrinkToFit && box.X > 0 && box.Y > 0)
        {
            float fit = Math.Min(box.X / Math.Max(1f, layout.Size.X), box.Y / Math.Max(1f, layout.Size.Y));
            if (fit < 1f) k = Math.Max(0.3f, fit);
        }
        Vector2 textSize = layout.Size * k;
        Vector2 s = Abs(t.Scale);
        Vector2 topLeft = AlignedTopLeft(l.alignment, box, textSize);
        var baseColour = l.color.Multiply(colour);
        if (l.cacheAsPicture && k == 1f && pictures.Get(l, scale) is { } picture)
        {
            pictures.Draw(picture, t.Position + topLeft * s, s, ToColor(baseColour, alpha));
            return;
        }
        foreach (var piece in layout.Pieces)
        {
            float size = piece.FontSize * k * s.Y;
            Vector2 local = (topLeft + piece.Offset * k) * s;
            Vector2 pos = t.Position + local;
            var font = piece.Bold || l.bold ? fonts.Bold : fonts.Regular;
            var pieceColour = piece.Color is { } pc ? pc.Multiply(new Rgba(255, 255, 255, baseColour.A)).Multiply(new Rgba(colour.R, colour.G, colour.B)) : baseColour;
            float spacing = FontSet.Spacing(size);
            if (l.shadowOffset > 0)
                Raylib.DrawTextEx(font, piece.Text, pos + new Vector2(0, l.shadowOffset * s.Y), size, spacing, ToColor(new Rgba(0, 0, 0, 110), alpha * pieceColour.Af));
            if (l.outlineWidth > 0)
            {
                float w = l.outlineWidth * s.Y;
                var oc = ToColor(l.outlineColor, alpha * pieceColour.Af);
                for (int dx = -1; dx <= 1; dx++)
                    for (int dy = -1; dy <= 1; dy++)
                        if (dx != 0 || dy != 0) Raylib.DrawTextEx(font, piece.Text, pos + new Vector2(dx * w, dy * w), size, spacing, oc);
            }
            Raylib.DrawTextEx(font, piece.Text, pos, size, spacing, ToColor(pieceColour, alpha));
        }
    }

    private static Vector2 AlignedTopLeft(TextAlign a, Vector2 box, Vector2 text)
    {
        float x = a switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => -box.X / 2f,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => box.X / 2f - text.X,
            _ => -text.X / 2f,
        };
        float y = a switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => -box.Y / 2f,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => box.Y / 2f - text.Y,
            _ => -text.Y / 2f,
        };
        return new Vector2(x, y);
    }

    private TextLayout Layout(Label l, float width)
    {
        var cached = layouts.GetOrCreateValue(l);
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
        Texture2D? texture = textures.Get(p.sprite);
        if (p.additive) Raylib.BeginBlendMode(BlendMode.Additive);
        Vector2 s = Abs(t.Scale);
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
                float height = size * tex.Height / Math.Max(1, tex.Width);
                Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(pos.X, pos.Y, size, height), new Vector2(size / 2f, height / 2f), q.Rotation, tint);
            }
            else
                Raylib.DrawCircleGradient((int)pos.X, (int)pos.Y, size / 2f, tint, tint with { A = 0 });
        }
        if (p.additive) Raylib.EndBlendMode();
    }

    private bool PushMask(SceneObject o, WorldTransform t)
    {
        Vector2 size = o.size * Abs(t.Scale);
        var rect = new Rectangle(offset.X + (t.Position.X - size.X / 2f) * scale, offset.Y + (t.Position.Y - size.Y / 2f) * scale, size.X * scale, size.Y * scale);
        if (scissors.Count > 0) rect = Intersect(rect, scissors.Peek());
        scissors.Push(rect);
        Raylib.EndMode2D();
        Raylib.BeginScissorMode((int)rect.X, (int)rect.Y, (int)Math.Max(0, rect.Width), (int)Math.Max(0, rect.Height));
        Raylib.BeginMode2D(new Camera2D { Offset = offset, Zoom = scale });
        return true;
    }

    private void PopMask()
    {
        scissors.Pop();
        Raylib.EndMode2D();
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
        return new Rectangle(x1, y1, Math.Max(0, x2 - x1), Math.Max(0, y2 - y1));
    }

    private static Vector2 Abs(Vector2 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));
}
