namespace Quenlore.UI;

/// <summary>One picture of the art manifest: its path without extension, size and optional nine-slice borders.</summary>
public sealed class ArtManifestEntry
{
    public string path { get; set; } = "";
    public int width { get; set; }
    public int height { get; set; }
    public ArtManifestBorder? border { get; set; }
    public int? groundY { get; set; }
}
