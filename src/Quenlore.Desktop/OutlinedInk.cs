using System.Numerics;
using Quenlore.Platform;
using Raylib_cs;

namespace Quenlore.Desktop;

/// <summary>
/// Draws an outlined line of text into a slot of pixels on the CPU, as the GPU would into a render target: the
/// letters' coverage first, then eight outline passes offset round it and the fill, each blended over the last with
/// raylib's alpha blending. A software renderer stops the frame for every switch of drawing target, so the floating
/// numbers' pictures are made here and uploaded into their page, which costs it no stop.
/// </summary>
internal sealed unsafe class OutlinedInk
{
    // raylib's gap between the lines of one text
    private const float LineSpacing = 2f;
    // letters are placed to a quarter of a pixel: closer than the eye can tell, and few enough to keep each one made
    private const int Phases = 4;
    private const int MostLetters = 4096;

    // a letter at one size and placement, its coverage ready to add
    private sealed record Letter(int Width, int Height, byte[] Cover);

    private readonly Dictionary<(uint face, int codepoint, int size, int phase), Letter> letters = new();

    private float[] cover = [];
    private int width, height, pad, stride;
    // the part of the slot the letters reached, in slot pixels (empty while right < left)
    private int left, top, right, bottom;

    /// <summary>Starts a slot of <paramref name="slotWidth"/> by <paramref name="slotHeight"/> pixels, its outline
    /// reaching <paramref name="outline"/> pixels round the letters.</summary>
    public void Begin(int slotWidth, int slotHeight, float outline)
    {
        width = slotWidth;
        height = slotHeight;
        pad = (int)MathF.Ceiling(Math.Max(0f, outline)) + 2;
        stride = width + 2 * pad + Vector<float>.Count;
        int size = stride * (height + 2 * pad);
        if (cover.Length < size) cover = new float[size];
        else Array.Clear(cover, 0, size);
        left = top = int.MaxValue;
        right = bottom = int.MinValue;
    }

    /// <summary>Adds one line of letters with its top left at <paramref name="position"/> (slot pixels), laid out
    /// as raylib's DrawTextEx lays them out.</summary>
    public void Letters(Font font, string text, Vector2 position, float size, float spacing)
    {
        if (font.Glyphs == null || font.BaseSize <= 0) return;
        float k = size / font.BaseSize, x = 0f, y = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            int cp = rune.Value;
            if (cp == '\n')
            {
                y += size + LineSpacing;
                x = 0f;
                continue;
            }
            int index = Raylib.GetGlyphIndex(font, cp);
            var glyph = font.Glyphs[index];
            if (cp != ' ' && cp != '\t') Splat(font.Texture.Id, cp, glyph.Image, position.X + x + glyph.OffsetX * k, position.Y + y + glyph.OffsetY * k, k);
            x += (glyph.AdvanceX == 0 ? font.Recs[index].Width * k : glyph.AdvanceX * k) + spacing;
        }
    }

    /// <summary>
    /// Blends the outline passes and the fill into <paramref name="pixels"/> (the slot's RGBA, cleared first) and
    /// gives the rows that ink reached, or none when nothing was drawn.
    /// </summary>
    public (int top, int bottom)? Finish(float outline, Rgba outlineColour, Rgba fillColour, Span<uint> pixels)
    {
        pixels.Clear();
        if (right < left) return null;
        int reach = outline > 0 ? (int)MathF.Ceiling(outline) + 1 : 0;
        int x0 = Math.Max(0, left - reach), x1 = Math.Min(width, right + reach);
        int y0 = Math.Max(0, top - reach), y1 = Math.Min(height, bottom + reach);

        // each pass reads the coverage shifted by a fraction of a pixel: four neighbours with fixed weights
        Span<int> offsets = stackalloc int[8 * 4];
        Span<float> weights = stackalloc float[8 * 4];
        int passes = 0;
        if (outline > 0)
            for (int dx = -1; dx <= 1; dx++)
                for (int dy = -1; dy <= 1; dy++)
                {
                    if (dx == 0 && dy == 0) continue;
                    // the pass drawn at +d reads the coverage at −d
                    float sx = -dx * outline, sy = -dy * outline;
                    int ix = (int)MathF.Floor(sx), iy = (int)MathF.Floor(sy);
                    float fx = sx - ix, fy = sy - iy;
                    offsets[passes * 4 + 0] = iy * stride + ix;
                    offsets[passes * 4 + 1] = iy * stride + ix + 1;
                    offsets[passes * 4 + 2] = (iy + 1) * stride + ix;
                    offsets[passes * 4 + 3] = (iy + 1) * stride + ix + 1;
                    weights[passes * 4 + 0] = (1 - fx) * (1 - fy);
                    weights[passes * 4 + 1] = fx * (1 - fy);
                    weights[passes * 4 + 2] = (1 - fx) * fy;
                    weights[passes * 4 + 3] = fx * fy;
                    passes++;
                }

        var outlineAlpha = new Vector<float>(outlineColour.A / 255f);
        var fillAlpha = new Vector<float>(fillColour.A / 255f);
        var one = Vector<float>.One;
        var half = new Vector<float>(0.5f);
        var full = new Vector<float>(255f);
        var (outR, outG, outB) = (new Vector<float>(outlineColour.R), new Vector<float>(outlineColour.G), new Vector<float>(outlineColour.B));
        var (fillR, fillG, fillB) = (new Vector<float>(fillColour.R), new Vector<float>(fillColour.G), new Vector<float>(fillColour.B));
        int lanes = Vector<float>.Count;
        Span<uint> tail = stackalloc uint[lanes];
        int inkTop = int.MaxValue, inkBottom = int.MinValue;
        fixed (float* c = cover)
        fixed (uint* output = pixels)
        {
            for (int y = y0; y < y1; y++)
            {
                float* row = c + (y + pad) * stride + pad;
                bool inked = false;
                for (int x = x0; x < x1; x += lanes)
                {
                    float* at = row + x;
                    Vector<float> u = Vector<float>.Zero, v = Vector<float>.Zero, a = Vector<float>.Zero;
                    for (int p = 0; p < passes; p++)
                    {
                        int q = p * 4;
                        var shifted = Load(at + offsets[q]) * weights[q] + Load(at + offsets[q + 1]) * weights[q + 1]
                            + Load(at + offsets[q + 2]) * weights[q + 2] + Load(at + offsets[q + 3]) * weights[q + 3];
                        var s = outlineAlpha * shifted;
                        var keep = one - s;
                        u = s + u * keep;
                        v *= keep;
                        a = s * s + a * keep;
                    }
                    var f = fillAlpha * Load(at);
                    var stay = one - f;
                    v = f + v * stay;
                    u *= stay;
                    a = f * f + a * stay;
                    var alpha = Channel(a * full, half);
                    if (Vector.EqualsAll(alpha, Vector<int>.Zero)) continue;
                    inked = true;
                    var r = Channel(outR * u + fillR * v, half);
                    var g = Channel(outG * u + fillG * v, half);
                    var b = Channel(outB * u + fillB * v, half);
                    var packed = Vector.AsVectorUInt32(r | Vector.ShiftLeft(g, 8) | Vector.ShiftLeft(b, 16) | Vector.ShiftLeft(alpha, 24));
                    int n = Math.Min(lanes, x1 - x);
                    uint* to = output + y * width + x;
                    if (n == lanes) packed.Store(to);
                    else
                    {
                        packed.CopyTo(tail);
                        for (int i = 0; i < n; i++) to[i] = tail[i];
                    }
                }
                if (inked)
                {
                    inkTop = Math.Min(inkTop, y);
                    inkBottom = Math.Max(inkBottom, y + 1);
                }
            }
        }
        return inkTop <= inkBottom ? (inkTop, inkBottom) : null;
    }

    // a colour channel rounded to a byte
    private static Vector<int> Channel(Vector<float> value, Vector<float> half) =>
        Vector.ConvertToInt32(Vector.Min(Vector.Max(value + half, Vector<float>.Zero), new Vector<float>(255f)));

    private static Vector<float> Load(float* at) => Vector.Load(at);

    // one letter's picture scaled by k with its top left at (x0, y0), from the letters made before where it can
    private void Splat(uint face, int codepoint, Raylib_cs.Image image, float x0, float y0, float k)
    {
        int w = image.Width, h = image.Height;
        if (w <= 0 || h <= 0 || image.Data == null || image.Format != PixelFormat.UncompressedGrayscale || k <= 0) return;
        int px = (int)MathF.Floor(x0), py = (int)MathF.Floor(y0);
        int qx = (int)MathF.Round((x0 - px) * Phases), qy = (int)MathF.Round((y0 - py) * Phases);
        if (qx == Phases) { px++; qx = 0; }
        if (qy == Phases) { py++; qy = 0; }
        var key = (face, codepoint, (int)MathF.Round(k * 4096f), qx * Phases + qy);
        if (!letters.TryGetValue(key, out var letter))
        {
            // a long game in three languages meets a few hundred; past that many the oldest are not worth sorting out
            if (letters.Count >= MostLetters) letters.Clear();
            letter = Make(image, (float)qx / Phases, (float)qy / Phases, k);
            letters[key] = letter;
        }
        int cx0 = Math.Max(0, px), cx1 = Math.Min(width, px + letter.Width);
        int cy0 = Math.Max(0, py), cy1 = Math.Min(height, py + letter.Height);
        if (cx1 <= cx0 || cy1 <= cy0) return;
        left = Math.Min(left, cx0);
        right = Math.Max(right, cx1);
        top = Math.Min(top, cy0);
        bottom = Math.Max(bottom, cy1);
        fixed (float* c = cover)
        fixed (byte* l = letter.Cover)
        {
            for (int Y = cy0; Y < cy1; Y++)
            {
                float* row = c + (Y + pad) * stride + pad;
                byte* from = l + (Y - py) * letter.Width - px;
                for (int X = cx0; X < cx1; X++)
                {
                    byte value = from[X];
                    // letters drawn over one another blend as the GPU blends them
                    if (value != 0) row[X] = 1f - (1f - row[X]) * (1f - value * (1f / 255f));
                }
            }
        }
    }

    // a letter scaled by k with its top left at (x0, y0) within its first pixel: each pixel takes the share of the
    // letter's pixels it covers when shrunk, and is read between its four nearest when grown, as the GPU's filtering does
    private static Letter Make(Raylib_cs.Image image, float x0, float y0, float k)
    {
        int w = image.Width, h = image.Height;
        int lw = (int)MathF.Ceiling(x0 + w * k), lh = (int)MathF.Ceiling(y0 + h * k);
        var cover = new byte[lw * lh];
        byte* source = (byte*)image.Data;
        for (int Y = 0; Y < lh; Y++)
            for (int X = 0; X < lw; X++)
            {
                float value = k < 1f ? AreaShare(source, w, h, (X - x0) / k, (Y - y0) / k, 1f / k) : Between(source, w, h, (X + 0.5f - x0) / k - 0.5f, (Y + 0.5f - y0) / k - 0.5f);
                cover[Y * lw + X] = (byte)Math.Clamp((int)(value * 255f + 0.5f), 0, 255);
            }
        return new Letter(lw, lh, cover);
    }

    // the mean of the letter's pixels under the square [sx, sx+side) × [sy, sy+side) of its own pixels
    private static float AreaShare(byte* source, int w, int h, float sx, float sy, float side)
    {
        float ex = sx + side, ey = sy + side, sum = 0f;
        int i0 = Math.Max(0, (int)MathF.Floor(sx)), i1 = Math.Min(w, (int)MathF.Ceiling(ex));
        int j0 = Math.Max(0, (int)MathF.Floor(sy)), j1 = Math.Min(h, (int)MathF.Ceiling(ey));
        for (int j = j0; j < j1; j++)
        {
            float wy = Math.Min(ey, j + 1) - Math.Max(sy, j);
            if (wy <= 0f) continue;
            byte* line = source + j * w;
            float rowSum = 0f;
            for (int i = i0; i < i1; i++)
            {
                float wx = Math.Min(ex, i + 1) - Math.Max(sx, i);
                if (wx > 0f) rowSum += line[i] * wx;
            }
            sum += rowSum * wy;
        }
        return sum / (255f * side * side);
    }

    private static float Between(byte* source, int w, int h, float sx, float sy)
    {
        int i = (int)MathF.Floor(sx), j = (int)MathF.Floor(sy);
        float fx = sx - i, fy = sy - j;
        float top = At(source, w, h, i, j) * (1 - fx) + At(source, w, h, i + 1, j) * fx;
        float low = At(source, w, h, i, j + 1) * (1 - fx) + At(source, w, h, i + 1, j + 1) * fx;
        return (top * (1 - fy) + low * fy) / 255f;
    }

    private static float At(byte* source, int w, int h, int i, int j) => i < 0 || j < 0 || i >= w || j >= h ? 0f : source[j * w + i];
}
