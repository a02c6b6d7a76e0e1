namespace ArtBaker;

/// <summary>Border widths in pixels of a picture meant to be stretched as nine slices.</summary>
internal readonly record struct NineSlice(int Left, int Top, int Right, int Bottom)
{
    public static NineSlice All(int n) => new(n, n, n, n);
}
