using SkiaSharp;

namespace ArtBaker;

/// <summary>The few numerals and letters baked into badges, in one rounded bold face with a dark rim.</summary>
internal static class Lettering
{
    private static SKTypeface? face;

    /// <summary>The repository root; the game's own bold font under assets/fonts is preferred, so baked numerals match the game's text.</summary>
    public static string RepoRoot { get; set; } = ".";

    public static string? FontFile { get; private set; }

    private static IEnumerable<string> Candidates =>
    [
        Path.Combine(RepoRoot, "assets", "fonts", "Quicksand-Bold.ttf"),
        "/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf",
        "/usr/share/fonts/truetype/comfortaa/Comfortaa-Bold.ttf",
    ];

    public static SKTypeface Face
    {
        get
        {
            if (face is not null) return face;
            foreach (var file in Candidates)
                if (File.Exists(file))
                {
                    FontFile = file;
                    return face = SKTypeface.FromFile(file);
                }
            Console.Error.WriteLine("warning: no rounded font found (assets/fonts/Quicksand-Bold.ttf); using the default face");
            return face = SKTypeface.FromFamilyName(null, SKFontStyle.Bold);
        }
    }

    /// <summary>Draws text centred on a point, with an ink rim so it reads on any colour.</summary>
    public static void Centred(SKCanvas canvas, string text, SKPoint centre, float size, SKColor fill, float rim = 0f, SKColor? rimColour = null)
    {
        using var font = new SKFont(Face, size) { Edging = SKFontEdging.Antialias, Embolden = true };
        var width = font.MeasureText(text, out var bounds);
        var x = centre.X - width / 2;
        var y = centre.Y - bounds.MidY;
        if (rim > 0)
        {
            using var stroke = Paint.Stroke(rimColour ?? Paint.Ink, rim * 2);
            canvas.DrawText(text, x, y, SKTextAlign.Left, font, stroke);
        }
        using var p = Paint.Fill(fill);
        canvas.DrawText(text, x, y, SKTextAlign.Left, font, p);
    }
}
