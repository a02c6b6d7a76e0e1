using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Quenlore.Desktop;

/// <summary>
/// One face's letters drawn into an atlas picture in memory, without the GL context, so it can be made on a worker
/// thread while the window opens, with its smaller copies for small text; <see cref="Upload"/> turns it into a raylib font on the main thread. Measures text
/// the way raylib does, from the letters' advances, without the texture.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    // raylib's gap between lines of one text
    private const float LineSpacing = 2f;

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int count, baseSize, padding;
    private readonly Dictionary<int, float> advances = new();
    private readonly float fallbackAdvance;
    private Image atlas;
    private bool handedOver;

    private FontFace(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int baseSize, int padding)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        this.count = count;
        this.baseSize = baseSize;
        this.padding = padding;
        float question = 0;
        for (int i = 0; i < count; i++)
        {
            // a letter without an advance takes its width and offset, as raylib measures it
            float advance = glyphs[i].AdvanceX > 0 ? glyphs[i].AdvanceX : recs[i].Width + glyphs[i].OffsetX;
            advances.TryAdd(glyphs[i].Value, advance);
            if (glyphs[i].Value == '?') question = advance;
        }
        fallbackAdvance = question;
    }

    /// <summary>The face's letters at <paramref name="size"/> pixels, or none when the file is missing or unreadable (logged).</summary>
    public static FontFace? Rasterize(string file, int size, int padding, int[] codepoints)
    {
        string path = Quenlore.Platform.Assets.Font(file);
        if (!File.Exists(path))
        {
            Quenlore.Platform.Log.Error($"font missing: {path}; using the built-in font");
            return null;
        }
        byte[] data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null)
        {
            Quenlore.Platform.Log.Error($"font unreadable: {path}; using the built-in font");
            return null;
        }
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, padding, 0);
        // the smaller copies for drawing small text are made here too: a software renderer takes a tenth of a
        // second for them on the main thread
        Raylib.ImageMipmaps(ref atlas);
        // each letter's own picture stays: the floating numbers' pictures are drawn from them in memory
        return new FontFace(glyphs, recs, atlas, codepoints.Length, size, padding);
    }

    /// <summary>The raylib font with its texture; the face's memory now belongs to the font (let go with UnloadFont).</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = baseSize,
            GlyphCount = count,
            GlyphPadding = padding,
            Texture = AlphaTexture.Load(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        atlas = default;
        handedOver = true;
        return font;
    }

    /// <summary>The size raylib's MeasureTextEx gives, worked out from the advances alone.</summary>
    public Vector2 Measure(string text, float fontSize, float spacing)
    {
        float scale = fontSize / baseSize;
        float width = 0, widest = 0, height = fontSize;
        int letters = 0, mostLetters = 0;
        for (int i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            i += used;
            letters++;
            if (rune.Value != '\n')
            {
                width += advances.TryGetValue(rune.Value, out float a) ? a : fallbackAdvance;
            }
            else
            {
                widest = Math.Max(widest, width);
                letters = 0;
                width = 0;
                height += fontSize + LineSpacing;
            }
            mostLetters = Math.Max(mostLetters, letters);
        }
        widest = Math.Max(widest, width);
        return new Vector2(widest * scale + (mostLetters - 1) * spacing, height);
    }

    public void Dispose()
    {
        if (handedOver) return;
        Raylib.UnloadImage(atlas);
        Raylib.UnloadFontData(glyphs, count);
        Raylib.MemFree(recs);
        handedOver = true;
    }
}
