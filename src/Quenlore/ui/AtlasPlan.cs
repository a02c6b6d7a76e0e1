namespace Quenlore.UI;

/// <summary>
/// Lays the pictures out on atlas pages before any pixel is read: every picture of the art manifest gets a slot on
/// a page of its screen's sheet (pictures of one family, such as a costume's frames or a location's layers, side by
/// side, so what is never shown leaves its pages unmade), and a picture met later that the manifest does not list is placed on the fly. Shelf packing, tall
/// pictures first; each slot keeps a gutter of <see cref="Gutter"/> pixels free around it for the picture's edge
/// to be repeated into, so that filtering never reads a neighbour.
/// </summary>
public sealed class AtlasPlan
{
    public const int PageSize = 2048;

    /// <summary>Effects are a few small pictures: their page is a quarter of the others'.</summary>
    public const int EffectsPageSize = 1024;

    /// <summary>The heroine's and the monsters' frames are a few hundred pixels each: a narrower page grows with them.</summary>
    public const int FramesPageWidth = 1024;

    /// <summary>A landscape layer is the canvas's 1080 pixels wide; its page is that and the gutters, rounded up.</summary>
    public const int LandscapePageWidth = 1088;
    public const int Gutter = 1;

    /// <summary>Pixels at the top left of the first interface page kept plain white, for drawing plain shapes without a texture change.</summary>
    public const int WhiteBlock = 4;

    // first matching folder wins; a folder nobody listed (new art) opens with a screen, so it goes with the popups
    private static readonly (string prefix, AtlasSheet sheet)[] sheets =
    [
        ("background/", AtlasSheet.Landscape),
        ("enemy/", AtlasSheet.Battle),
        ("hero/", AtlasSheet.Battle),
        ("particles/", AtlasSheet.Effects),
        ("UI/", AtlasSheet.Interface),
        ("_/UI/", AtlasSheet.Interface),
        ("medal/", AtlasSheet.Interface),
        ("_/medal/", AtlasSheet.Interface),
        ("skill/", AtlasSheet.Interface),
        ("items/", AtlasSheet.Interface),
    ];

    private sealed class Page
    {
        public readonly List<(int y, int height, int used)> Shelves = new();
        public int Top;
    }

    private readonly Dictionary<AtlasSheet, List<Page>> pages = new();
    private readonly Dictionary<string, AtlasSlot> slots = new(StringComparer.Ordinal);

    /// <summary>The width of a sheet's pages in pixels.</summary>
    public static int PageWidthOf(AtlasSheet sheet) => sheet switch
    {
        AtlasSheet.Effects => EffectsPageSize,
        AtlasSheet.Battle => FramesPageWidth,
        AtlasSheet.Landscape => LandscapePageWidth,
        _ => PageSize,
    };

    /// <summary>The height a sheet's pages may grow to, in pixels.</summary>
    public static int PageHeightOf(AtlasSheet sheet) => sheet == AtlasSheet.Effects ? EffectsPageSize : PageSize;

    /// <summary>The sheet a picture path belongs to.</summary>
    public static AtlasSheet SheetOf(string path)
    {
        foreach (var (prefix, sheet) in sheets)
            if (path.StartsWith(prefix, StringComparison.Ordinal)) return sheet;
        return AtlasSheet.Popups;
    }

    /// <summary>A plan holding every picture of the manifest, grouped by sheet and family, tallest first within a family.</summary>
    public static AtlasPlan FromManifest(IEnumerable<ArtManifestEntry> pictures)
    {
        var plan = new AtlasPlan();
        var ordered = pictures
            .Where(p => p.width > 0 && p.height > 0)
            .OrderBy(p => SheetOf(p.path))
            .ThenBy(p => Family(p.path), StringComparer.Ordinal)
            .ThenByDescending(p => p.height)
            .ThenBy(p => p.path, StringComparer.Ordinal);
        foreach (var p in ordered) plan.Place(p.path, p.width, p.height);
        return plan;
    }

    /// <summary>Every slot laid out so far, by picture path.</summary>
    public IReadOnlyDictionary<string, AtlasSlot> Slots => slots;

    /// <summary>How many pages a sheet has so far.</summary>
    public int PageCount(AtlasSheet sheet) => pages.TryGetValue(sheet, out var list) ? list.Count : 0;

    public bool TryGet(string path, out AtlasSlot slot) => slots.TryGetValue(path, out slot);

    /// <summary>
    /// The picture's slot, laid out now if it has none; none when the picture cannot fit a page (it is then drawn
    /// from a texture of its own).
    /// </summary>
    public AtlasSlot? Place(string path, int width, int height)
    {
        if (slots.TryGetValue(path, out var known)) return known;
        int w = width + 2 * Gutter, h = height + 2 * Gutter;
        var sheet = SheetOf(path);
        int pageWidth = PageWidthOf(sheet), pageHeight = PageHeightOf(sheet);
        if (width <= 0 || height <= 0 || w > pageWidth || h > pageHeight) return null;
        if (!pages.TryGetValue(sheet, out var list)) pages[sheet] = list = new List<Page>();
        for (int i = 0; i < list.Count; i++)
            if (TryShelf(list[i], pageWidth, pageHeight, w, h, out int x, out int y)) return Keep(path, new AtlasSlot(sheet, i, x + Gutter, y + Gutter, width, height));
        var page = new Page();
        // the first interface page starts with its white block on a shelf of its own
        if (sheet == AtlasSheet.Interface && list.Count == 0) page.Top = WhiteBlock + 2 * Gutter;
        list.Add(page);
        TryShelf(page, pageWidth, pageHeight, w, h, out int nx, out int ny);
        return Keep(path, new AtlasSlot(sheet, list.Count - 1, nx + Gutter, ny + Gutter, width, height));
    }

    private AtlasSlot Keep(string path, AtlasSlot slot)
    {
        slots[path] = slot;
        return slot;
    }

    // the first shelf with room and a height not far above the picture's, else a new shelf at the bottom
    private static bool TryShelf(Page page, int pageWidth, int pageHeight, int w, int h, out int x, out int y)
    {
        for (int i = 0; i < page.Shelves.Count; i++)
        {
            var (sy, sh, used) = page.Shelves[i];
            if (h <= sh && used + w <= pageWidth && (h * 4 >= sh * 3 || i == page.Shelves.Count - 1))
            {
                page.Shelves[i] = (sy, sh, used + w);
                (x, y) = (used, sy);
                return true;
            }
        }
        if (page.Top + h <= pageHeight)
        {
            page.Shelves.Add((page.Top, h, w));
            (x, y) = (0, page.Top);
            page.Top += h;
            return true;
        }
        (x, y) = (0, 0);
        return false;
    }

    // the folder and the first word of the name: one location's layers, one costume's frames, one monster's poses
    private static string Family(string path)
    {
        int slash = path.LastIndexOf('/');
        int word = path.IndexOf('_', slash + 1);
        return word < 0 ? path : path[..word];
    }
}
