namespace Quenlore.UI;

/// <summary>Nine-slice borders of a picture in pixels.</summary>
public sealed class ArtManifestBorder
{
    public int left { get; set; }
    public int top { get; set; }
    public int right { get; set; }
    public int bottom { get; set; }
}
