using System.Numerics;
using Quenlore.Platform;
using Raylib_cs;

namespace Quenlore.Tests.Support;

/// <summary>
/// The window's own font measure without a window: raylib reads the game's font into memory (no GPU is needed to
/// measure), so headless layout breaks lines and shrinks labels exactly as the window draws them.
/// </summary>
internal static class RealFont
{
    // as the window bakes and spaces its face
    private const int BakeSize = 72;
    private const float SpacingPerSize = 0.02f;

    private static readonly Lazy<Font> Regular = new(() => Load("Quicksand-Medium.ttf"));

    /// <summary>Measures with the real font until disposed, then puts the previous measure back.</summary>
    public static IDisposable Install()
    {
        var previous = TextMetrics.Measure;
        var font = Regular.Value;
        TextMetrics.Measure = (text, size) => text.Length == 0 ? new Vector2(0, size) : Raylib.MeasureTextEx(font, text, size, size * SpacingPerSize);
        return new Restore(() => TextMetrics.Measure = previous);
    }

    private static Font Load(string file)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        string path = Assets.Font(file);
        if (!File.Exists(path)) throw new FileNotFoundException("the game's font is missing", path);
        var codepoints = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) codepoints.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) codepoints.Add(c);
        codepoints.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2122 });
        var font = Raylib.LoadFontEx(path, BakeSize, codepoints.ToArray(), codepoints.Count);
        if (font.GlyphCount == 0) throw new InvalidOperationException("raylib could not read " + path);
        return font;
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
