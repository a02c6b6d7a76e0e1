using System.Numerics;
using System.Runtime.InteropServices;
using Quenlore.Desktop;
using Quenlore.Platform;
using Raylib_cs;

namespace Quenlore.Tests.UI;

/// <summary>
/// The floating numbers' pictures drawn on the CPU: a made-up font of one solid square letter shows where the fill,
/// the outline and the empty slot fall, with the colours and opacity the GPU's blending would have given them.
/// </summary>
public sealed unsafe class OutlinedInkTests : IDisposable
{
    private static readonly Rgba Outline = new(30, 20, 40, 240);
    private static readonly Rgba White = new(255, 255, 255, 255);
    private const int SlotWidth = 60, SlotHeight = 40;

    private readonly Font font;
    private readonly byte* square;

    public OutlinedInkTests()
    {
        // 'A' is a solid 20-pixel square at a base size of 20; ' ' is empty and 10 wide
        square = (byte*)NativeMemory.Alloc(20 * 20);
        new Span<byte>(square, 20 * 20).Fill(255);
        var glyphs = (GlyphInfo*)NativeMemory.AllocZeroed(2, (nuint)sizeof(GlyphInfo));
        var recs = (Rectangle*)NativeMemory.AllocZeroed(2, (nuint)sizeof(Rectangle));
        glyphs[0] = new GlyphInfo { Value = 'A', AdvanceX = 20, Image = new Raylib_cs.Image { Data = square, Width = 20, Height = 20, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale } };
        recs[0] = new Rectangle(0, 0, 20, 20);
        glyphs[1] = new GlyphInfo { Value = ' ', AdvanceX = 10 };
        recs[1] = new Rectangle(0, 0, 0, 0);
        font = new Font { BaseSize = 20, GlyphCount = 2, Glyphs = glyphs, Recs = recs, Texture = new Texture2D { Id = 9001 } };
    }

    public void Dispose()
    {
        NativeMemory.Free(font.Glyphs);
        NativeMemory.Free(font.Recs);
        NativeMemory.Free(square);
    }

    private (uint[] pixels, (int top, int bottom)? rows) Draw(string text, Vector2 at, float size, float outline, uint[]? reuse = null)
    {
        var ink = new OutlinedInk();
        var pixels = reuse ?? new uint[SlotWidth * SlotHeight];
        ink.Begin(SlotWidth, SlotHeight, outline);
        ink.Letters(font, text, at, size, 0f);
        return (pixels, ink.Finish(outline, Outline, White, pixels));
    }

    private static (int r, int g, int b, int a) At(uint[] pixels, int x, int y)
    {
        uint p = pixels[y * SlotWidth + x];
        return ((int)(p & 255), (int)(p >> 8 & 255), (int)(p >> 16 & 255), (int)(p >> 24));
    }

    [Fact]
    public void TheFillIsWhiteInsideTheLetterAndTheOutlineRingsIt()
    {
        // the square at half size covers [10, 20) both ways; the outline reaches 2 pixels further
        var (pixels, rows) = Draw("A", new Vector2(10, 10), 10f, 2f);

        Assert.Equal((255, 255, 255, 255), At(pixels, 15, 15));
        Assert.Equal((255, 255, 255, 255), At(pixels, 10, 19));
        // left of the letter only the passes drawn to the left reach: three of eight, each at the outline's 240
        var left = At(pixels, 8, 15);
        Assert.Equal((30, 20, 40), (left.r, left.g, left.b));
        Assert.InRange(left.a, 238, 242);
        Assert.Equal(0u, pixels[15 * SlotWidth + 7]);
        Assert.Equal(0u, pixels[15 * SlotWidth + 22]);
        Assert.Equal(0u, pixels[7 * SlotWidth + 15]);
        Assert.Equal((8, 22), rows);
    }

    [Fact]
    public void ALetterBetweenPixelsSharesItsEdgeAsTheGpuWould()
    {
        // a quarter pixel right: the first column is three quarters covered, the last one a quarter; blended over
        // nothing, a share c of white leaves an opacity of c squared, as raylib's blending leaves it in a target
        var (pixels, _) = Draw("A", new Vector2(10.25f, 10), 10f, 0f);

        Assert.Equal(0u, pixels[15 * SlotWidth + 9]);
        Assert.InRange(At(pixels, 10, 15).a, 143 - 2, 143 + 2);
        Assert.Equal(255, At(pixels, 12, 15).a);
        Assert.InRange(At(pixels, 20, 15).a, 16 - 2, 16 + 2);
        Assert.Equal(0u, pixels[15 * SlotWidth + 21]);
    }

    [Fact]
    public void LettersAdvanceAndSpacesLeaveAGap()
    {
        var (pixels, _) = Draw("A A", new Vector2(0, 10), 10f, 0f);

        // 'A' 10 wide, ' ' advances 5, then 'A' again from 15
        Assert.Equal(255, At(pixels, 5, 15).a);
        Assert.Equal(0u, pixels[15 * SlotWidth + 12]);
        Assert.Equal(255, At(pixels, 17, 15).a);
    }

    [Fact]
    public void TextPastTheSlotIsCutAtItsEdgeAndAnEmptyOneClearsTheSlot()
    {
        var (pixels, rows) = Draw("AAAAAAAA", new Vector2(-5, 30), 20f, 3f);
        Assert.Equal((27, SlotHeight), rows);
        Assert.Equal(255, At(pixels, 0, 35).a);
        Assert.Equal(255, At(pixels, SlotWidth - 1, 39).a);

        // the slot's last picture is wiped by the next, even when that one has no ink at all
        var (again, none) = Draw("  ", new Vector2(5, 5), 20f, 3f, reuse: pixels);
        Assert.Null(none);
        Assert.All(again, p => Assert.Equal(0u, p));
    }
}
