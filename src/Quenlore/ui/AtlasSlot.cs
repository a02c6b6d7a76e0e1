namespace Quenlore.UI;

/// <summary>Where one picture sits: the sheet, the page of that sheet, and its pixel rectangle on the page.</summary>
public readonly record struct AtlasSlot(AtlasSheet sheet, int page, int x, int y, int width, int height)
{
    public bool Overlaps(AtlasSlot other) =>
        sheet == other.sheet && page == other.page
        && x < other.x + other.width && other.x < x + width
        && y < other.y + other.height && other.y < y + height;
}
