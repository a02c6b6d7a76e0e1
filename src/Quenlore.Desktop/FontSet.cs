using System.Numerics;
using Raylib_cs;

namespace Quenlore.Desktop;

/// <summary>
/// The game's two faces (regular and bold) loaded large with every letter the three languages use, drawn scaled
/// with trilinear filtering so text stays crisp at any window size.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private const int BakeSize = 72;

    public FontSet()
    {
        int[] codepoints = Codepoints();
        Regular = Load("Quicksand-Medium.ttf", codepoints);
        Bold = Load("Quicksand-Bold.ttf", codepoints);
    }

    public Font Regular { get; }
    public Font Bold { get; }

    public Vector2 Measure(string text, float size, bool bold = false) =>
        text.Length == 0 ? new Vector2(0, size) : Raylib.MeasureTextEx(bold ? Bold : Regular, text, size, Spacing(size));

    public static float Spacing(float size) => size * 0.02f;

    public void Dispose()
    {
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
    }

    private static Font Load(string file, int[] codepoints)
    {
        string path = Quenlore.Platform.Assets.Font(file);
        if (!File.Exists(path))
        {
            Quenlore.Platform.Log.Error($"font missing: {path}; using the built-in font");
            return Raylib.GetFontDefault();
        }
        var font = Raylib.LoadFontEx(path, BakeSize, codepoints, codepoints.Length);
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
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
