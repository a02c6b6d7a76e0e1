namespace ArtBaker;

/// <summary>One baked picture as listed in manifest.json.</summary>
internal sealed record ManifestEntry(string Path, int Width, int Height, NineSlice? Border, int? GroundY);
