using Raylib_cs;

namespace Quenlore.Desktop;

/// <summary>A picture as drawn: the texture it lives in (an atlas page, or its own) and its pixel rectangle there.</summary>
internal readonly record struct AtlasPicture(Texture2D Texture, Rectangle Source)
{
    public float Width => Source.Width;
    public float Height => Source.Height;
}
