/*
 * Draws two kinds of grid and writes them as PNG files. EmojiSheet renders named icons straight
 * from the icon library, while ContactSheet loads pictures that have already been written to disk.
 * Both fill cells row by row from the item's index, then hand the surface to Save.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>Contact sheets for looking at the art while working on it (written outside the repo).</summary>
internal static class Previews
{
    public static void EmojiSheet(IconLibrary icons, string[] names, string file)
    {
        const int cell = 150;
        var cols = 8;
        // Rounds up so a part-filled last row still gets space: 9 names give (9 + 7) / 8 = 2 rows.
        var rows = (names.Length + cols - 1) / cols;
        using var s = Paint.Surface(cols * cell, rows * cell);
        var c = s.Canvas;
        c.Clear(new SKColor(200, 220, 235));
        for (var i = 0; i < names.Length; i++)
        {
            var x = i % cols * cell;
            var y = i / cols * cell;
            // A "gi:" prefix selects the glyph set and is cut off before the lookup; a name
            // without it is taken as an emoji.
            var set = names[i].StartsWith("gi:") ? IconLibrary.Glyph : IconLibrary.Emoji;
            var name = names[i].StartsWith("gi:") ? names[i][3..] : names[i];
            if (!icons.Has(set, name)) { Lettering.Centred(c, "?" + name, new SKPoint(x + cell / 2, y + 60), 12, SKColors.Red); continue; }
            var pic = set == IconLibrary.Glyph ? icons.GlyphPicture(name, "#333333") : icons.EmojiPicture(name);
            Paint.Picture(c, pic, new SKRect(x + 15, y + 5, x + cell - 15, y + cell - 30));
            Lettering.Centred(c, name, new SKPoint(x + cell / 2, y + cell - 15), 12, SKColors.Black);
        }
        Save(s, file);
    }

    public static void ContactSheet(string root, List<string> paths, string file)
    {
        const int cell = 128;
        var cols = 16;
        var rows = (paths.Count + cols - 1) / cols;
        using var s = Paint.Surface(cols * cell, rows * (cell + 14));
        var c = s.Canvas;
        c.Clear(new SKColor(120, 140, 160));
        for (var i = 0; i < paths.Count; i++)
        {
            var x = i % cols * cell;
            var y = i / cols * (cell + 14);
            // An image that cannot be decoded yields null and leaves its cell blank; later
            // pictures keep their places because the position depends on i alone.
            using var img = SKImage.FromEncodedData(Path.Combine(root, paths[i] + ".png"));
            if (img is null) continue;
            // The smaller ratio fits the picture in 124 px without distortion, and small ones are
            // enlarged: 16 x 24 is scaled by about 5.17 to 83 x 124.
            var scale = Math.Min((cell - 4f) / img.Width, (cell - 4f) / img.Height);
            var w = img.Width * scale;
            var h = img.Height * scale;
            var dest = SKRect.Create(x + (cell - w) / 2, y + (cell - h) / 2, w, h);
            c.DrawImage(img, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // Keeps the tail of a long path, since the file name is at the end.
            var label = paths[i].Length > 22 ? paths[i][^22..] : paths[i];
            Lettering.Centred(c, label, new SKPoint(x + cell / 2, y + cell + 6), 9, SKColors.White);
        }
        Save(s, file);
    }

    private static void Save(SKSurface s, string file)
    {
        // An existing file is overwritten, but its folder must already exist.
        using var img = s.Snapshot();
        using var data = img.Encode(SKEncodedImageFormat.Png, 100);
        using var f = File.Create(file);
        data.SaveTo(f);
        Console.WriteLine("sheet: " + file);
    }
}
