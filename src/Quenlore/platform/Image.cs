using System.Numerics;

namespace Quenlore.Platform;

/// <summary>
/// A UI picture filling its object's rectangle: a sprite, or a plain rounded rectangle of colour when there is none,
/// with a partial fill for bars and cooldowns and nine-slice borders for panels.
/// </summary>
public sealed class Image : Component
{
    public Image(string? sprite = null, Rgba? colour = null)
    {
        this.sprite = sprite;
        color = colour ?? Rgba.White;
    }

    public string? sprite;
    public Rgba color;

    public FillMethod fillMethod = FillMethod.None;

    /// <summary>Share of the image shown, 0 to 1, when a fill method is set.</summary>
    public float fillAmount = 1f;

    /// <summary>Fill from the right (horizontal) or top (vertical) instead.</summary>
    public bool fillReversed;

    /// <summary>Left, top, right and bottom borders in picture pixels that do not stretch; zero for a plain stretch.</summary>
    public Vector4 nineSlice;

    /// <summary>Corner radius of a plain colour rectangle, in the object's units.</summary>
    public float cornerRadius;

    /// <summary>Keeps the picture's proportions inside the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>Draw the plain colour rectangle when the picture is missing; otherwise a missing picture draws nothing.</summary>
    public bool plainWhenMissing;

    /// <summary>Drawn with additive blending (glows).</summary>
    public bool additive;
}
