using System.Numerics;
using Raylib_cs;

namespace Quenlore.Desktop;

/// <summary>
/// The game's two faces (regular and bold) loaded large with every letter the three languages use, drawn scaled
/// with trilinear filtering so text stays crisp at any window size. The letters are drawn on worker threads from
/// the moment the window starts opening, so the start does not wait for them; text is measured from the letters'
/// widths alone, so the scene can be laid out before the fonts' textures exist.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private const int BakeSize = 72;
    // raylib's own padding around each letter of a font's atlas
    private const int Padding = 4;

    private readonly Task<FontFace?> regularFace, boldFace;
    private Font regular, bold;
    private bool uploaded;

    /// <summary>Starts drawing the letters of both faces; call <see cref="Upload"/> once the window is open.</summary>
    public FontSet()
    {
        int[] codepoints = Codepoints();
        regularFace = Task.Run(() => FontFace.Rasterize("Quicksand-Medium.ttf", BakeSize, Padding, codepoints));
        boldFace = Task.Run(() => FontFace.Rasterize("Quicksand-Bold.ttf", BakeSize, Padding, codepoints));
    }

    public Font Regular => uploaded ? regular : throw new InvalidOperationException("fonts drawn before upload");
    public Font Bold => uploaded ? bold : throw new InvalidOperationException("fonts drawn before upload");

    /// <summary>Makes the fonts' textures; needs the window's GL context, so it runs on the main thread after it opened.</summary>
    public void Upload()
    {
        regular = Finish(regularFace.Result);
        bold = Finish(boldFace.Result);
        uploaded = true;
    }

    public Vector2 Measure(string text, float size, bool bold = false)
    {
        if (text.Length == 0) return new Vector2(0, size);
        var face = (bold ? boldFace : regularFace).Result;
        return face?.Measure(text, size, Spacing(size)) ?? Raylib.MeasureTextEx(Raylib.GetFontDefault(), text, size, Spacing(size));
    }

    public static float Spacing(float size) => size * 0.02f;

    public void Dispose()
    {
        if (!uploaded)
        {
            // the window never opened: the letters drawn so far are let go
            regularFace.Result?.Dispose();
            boldFace.Result?.Dispose();
            return;
        }
        if (regularFace.Result != null) Raylib.UnloadFont(regular);
        if (boldFace.Result != null) Raylib.UnloadFont(bold);
    }

    private static Font Finish(FontFace? face)
    {
        if (face == null) return Raylib.GetFontDefault();
        var font = face.Upload();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    // Basic Latin, Latin-1 and Latin Extended-A cover English, German and Indonesian; plus typographic punctuation
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2122 });
        return list.ToArray();
    }
}
