/*
 * Encodes pictures as PNG under one root folder and remembers each one's size, borders and ground
 * line. Painters call Save as often as they need; WriteManifest then writes what has been
 * collected so far, so it belongs after the last Save. Pictures with a nine-slice border also get
 * a small JSON file of their own beside the PNG.
 */
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace ArtBaker;

/// <summary>Writes baked pictures under the art folder and keeps the list that becomes manifest.json.</summary>
internal sealed class ArtWriter
{
    private readonly string root;
    /// <summary>
    /// Sorted by ordinal comparison, so the manifest's order depends neither on the order of baking
    /// nor on the machine's language.
    /// </summary>
    private readonly SortedDictionary<string, ManifestEntry> entries = new(StringComparer.Ordinal);

    public ArtWriter(string root)
    {
        this.root = root;
        Directory.CreateDirectory(root);
    }

    public string Root => root;

    public int Count => entries.Count;

    /// <summary>
    /// Adds up the encoded PNG sizes only; the JSON files are not counted.
    /// </summary>
    public long TotalBytes { get; private set; }

    /// <summary>Saves the surface as PNG at "root/path.png"; path is the game's picture path without extension.</summary>
    public void Save(string path, SKSurface surface, NineSlice? border = null, int? groundY = null)
    {
        using var image = surface.Snapshot();
        Save(path, image, border, groundY);
    }

    public void Save(string path, SKImage image, NineSlice? border = null, int? groundY = null)
    {
        // A dot anywhere is refused, which rules out extensions and parent folders alike. A
        // leading slash is refused because Path.Combine would then drop the root.
        if (path.Contains('.') || path.StartsWith('/') || path.Contains(".."))
            throw new ArgumentException("picture paths carry no extension and stay inside the art folder: " + path);
        var file = Path.Combine(root, path + ".png");
        // The path may contain folders, as in achievements/gold_1, and File.Create does not make
        // them.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using (var stream = File.Create(file))
            data.SaveTo(stream);
        TotalBytes += data.Size;
        // Saving a path again replaces its entry, just as File.Create overwrites the picture, so
        // the manifest describes the latest one.
        entries[path] = new ManifestEntry(path, image.Width, image.Height, border, groundY);
        if (border is { } b)
            File.WriteAllText(Path.Combine(root, path + ".json"),
                $"{{ \"left\": {b.Left}, \"top\": {b.Top}, \"right\": {b.Right}, \"bottom\": {b.Bottom} }}\n");
    }

    /// <summary>Writes manifest.json: every picture with its size, nine-slice borders and, for landscapes, the ground line.</summary>
    public void WriteManifest()
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"note\": \"Baked by tools/ArtBaker. Paths are picture paths without the .png extension.\",\n  \"pictures\": [\n");
        var first = true;
        foreach (var e in entries.Values)
        {
            // The comma goes before each entry except the first, so the list never ends in one,
            // which JSON would reject.
            if (!first) sb.Append(",\n");
            first = false;
            // The path goes through the serializer to be quoted and escaped; the other values are
            // whole numbers and can be written as they are.
            sb.Append("    { \"path\": ").Append(JsonSerializer.Serialize(e.Path))
              .Append(", \"width\": ").Append(e.Width)
              .Append(", \"height\": ").Append(e.Height);
            // Border and ground line are left out when they are not set, so a reader must treat
            // both keys as optional.
            if (e.Border is { } b)
                sb.Append($", \"border\": {{ \"left\": {b.Left}, \"top\": {b.Top}, \"right\": {b.Right}, \"bottom\": {b.Bottom} }}");
            if (e.GroundY is { } g)
                sb.Append(", \"groundY\": ").Append(g);
            sb.Append(" }");
        }
        sb.Append("\n  ]\n}\n");
        File.WriteAllText(Path.Combine(root, "manifest.json"), sb.ToString());
    }

    public IEnumerable<string> Paths => entries.Keys;
}
