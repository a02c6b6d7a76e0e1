namespace Quenlore.UI;

/// <summary>The list of baked pictures the art folder ships with (manifest.json).</summary>
public sealed class ArtManifest
{
    public string? note { get; set; }
    public List<ArtManifestEntry> pictures { get; set; } = new();
}
