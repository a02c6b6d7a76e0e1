using System.Numerics;

namespace Quenlore.Platform;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

public static class TextAlignPlacement
{
    /// <summary>Where text of size <paramref name="text"/> starts inside a box of size <paramref name="box"/> centred on 0, 0.</summary>
    public static Vector2 TopLeftIn(this TextAlign a, Vector2 box, Vector2 text)
    {
        float x = a switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => -box.X / 2f,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => box.X / 2f - text.X,
            _ => -text.X / 2f,
        };
        float y = a switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => -box.Y / 2f,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => box.Y / 2f - text.Y,
            _ => -text.Y / 2f,
        };
        return new Vector2(x, y);
    }
}
