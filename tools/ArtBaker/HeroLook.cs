/*
 * Holds the colours and wardrobe choices of one costume as an immutable record. The costume table
 * fills it with object initialisers: the compiler insists on the required members, and whatever a
 * costume leaves out falls back to the defaults given here.
 */
using SkiaSharp;

namespace ArtBaker;

/// <summary>Everything that makes one costume of the heroine look like itself: colours, hair style, headwear, extras.</summary>
internal sealed record HeroLook
{
    public required string Name { get; init; }
    public SKColor Skin { get; init; } = Paint.Hex("#ffe3cf");
    public SKColor SkinShade { get; init; } = Paint.Hex("#f6c3a9");
    public required SKColor Hair { get; init; }
    public required HairStyle Style { get; init; }
    public required SKColor Eyes { get; init; }
    public required SKColor Top { get; init; }
    public required SKColor Trim { get; init; }
    public required SKColor Skirt { get; init; }
    public SKColor Legs { get; init; } = Paint.Hex("#ffffff");
    public required SKColor Shoes { get; init; }
    public bool Shorts { get; init; }
    public bool LongSleeves { get; init; } = true;
    public Headwear Hat { get; init; } = Headwear.None;
    /// <summary>
    /// Keeps its value whatever Hat says, so Hat alone tells whether headwear is worn.
    /// </summary>
    public SKColor HatColour { get; init; } = SKColors.Red;
    public SKColor HatTrim { get; init; } = SKColors.White;
    /// <summary>
    /// Null unless a costume sets it, which keeps "no scarf" apart from a scarf of some default
    /// colour.
    /// </summary>
    public SKColor? Scarf { get; init; }
    public SKColor? Ribbon { get; init; }
    public SKColor? CoatTail { get; init; }
    public SKColor? Belt { get; init; }
    public SKColor Blade { get; init; } = Paint.Hex("#e6f2ff");
    public SKColor Guard { get; init; } = Paint.Hex("#ffc93c");
    public SKColor Grip { get; init; } = Paint.Hex("#8a4b2a");
}
