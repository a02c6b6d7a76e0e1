using System.Runtime.InteropServices;
using Quenlore.Platform;
using Quenlore.UI;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Quenlore.Desktop;

/// <summary>
/// Pictures by their game path, drawn from atlas pages. A picture is read and packed onto a page of its screen's
/// sheet the first time it is drawn, so the first frame reads only what the first screen shows, pages hold only
/// pictures that are shown, and art added to the game later needs no step of its own. Pictures drawn well below
/// their baked size are read as a half or quarter copy instead, which keeps them smooth with plain bilinear
/// filtering and costs a quarter or a sixteenth of the memory.
/// Pages start short and grow taller as pictures are placed lower, so memory follows what is shown.
/// A picture that fits no page is drawn from a texture of its own; a missing picture is reported once and drawn
/// as nothing.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    // a copy at 1/2 or 1/4 of the baked size once a picture is drawn at no more than this share of it
    private const float HalfBelow = 0.55f;
    private const int Levels = 3;
    // a page starts this tall and doubles when a picture is placed below it: most screens fill a fraction of one
    private const int FirstPageHeight = 256;
    private const int GrowthBand = 128;

    private readonly AtlasPlan plan;
    private readonly Dictionary<(AtlasSheet sheet, int page), Texture2D> pages = new();
    private readonly Dictionary<string, AtlasPicture?>[] pictures =
        Enumerable.Range(0, Levels).Select(_ => new Dictionary<string, AtlasPicture?>(StringComparer.Ordinal)).ToArray();
    private readonly List<Texture2D> ownTextures = new();
    // what each page holds, so a page that grows can be filled again from the files
    private readonly Dictionary<(AtlasSheet sheet, int page), List<(string sprite, int level, AtlasSlot slot)>> placed = new();
    // pages replaced by taller ones; the frame's queued draws may still read them, so they go at the next frame
    private readonly List<Texture2D> retired = new();

    public TextureCache()
    {
        plan = new AtlasPlan();
        // plain shapes draw from the white block of the first interface page, so they need no texture of their own
        UseForShapes(Page(AtlasSheet.Interface, 0));
    }

    /// <summary>Atlas pages made so far, for the frame report.</summary>
    public int PageCount => pages.Count;

    /// <summary>The texture plain shapes are drawn from.</summary>
    public uint ShapesTexture => pages[(AtlasSheet.Interface, 0)].Id;

    /// <summary>The picture at its baked size.</summary>
    public AtlasPicture? Get(string sprite) => Get(sprite, 1f);

    /// <summary>
    /// The picture for drawing at <paramref name="drawnShare"/> of its baked size: a smaller copy when it is drawn
    /// well below it. The copy's rectangle is smaller; drawing code scales by the target, so it need not know.
    /// </summary>
    public AtlasPicture? Get(string sprite, float drawnShare)
    {
        int level = LevelOf(drawnShare);
        if (pictures[level].TryGetValue(sprite, out var known)) return known;
        var found = File(sprite) is { } file ? Finish(sprite, level, Decode(file, level)) : null;
        pictures[level][sprite] = found;
        return found;
    }

    /// <summary>
    /// Reads the pictures not read yet on several threads at once, then places them; the first frame's few dozen
    /// pictures would otherwise be read one after another before anything shows.
    /// </summary>
    public void Preload(IEnumerable<(string sprite, float drawnShare)> wanted)
    {
        var todo = wanted.Select(w => (w.sprite, level: LevelOf(w.drawnShare))).Distinct()
            .Where(w => !pictures[w.level].ContainsKey(w.sprite)).ToArray();
        // the asset manager is asked on this thread; only reading the files is shared out
        var files = todo.Select(w => File(w.sprite)).ToArray();
        var images = new Decoded?[todo.Length];
        Parallel.For(0, todo.Length, i =>
        {
            if (files[i] is { } file) images[i] = Decode(file, todo[i].level);
        });
        ReserveRoom(Enumerable.Range(0, todo.Length)
            .Where(i => images[i] != null)
            .Select(i => (Key(todo[i].sprite, images[i]!.Value.FullSize ? 0 : todo[i].level), images[i]!.Value.Image.Width, images[i]!.Value.Image.Height)));
        for (int i = 0; i < todo.Length; i++)
        {
            var (sprite, level) = todo[i];
            if (pictures[level].ContainsKey(sprite)) continue;
            pictures[level][sprite] = files[i] == null ? null : Finish(sprite, level, images[i]);
        }
    }

    // where the pictures will sit, with each page made tall enough for all of them at once: a page grown picture by
    // picture reads everything it already holds from the files again at every step
    private void ReserveRoom(IEnumerable<(string key, int width, int height)> placements)
    {
        var bottoms = new Dictionary<(AtlasSheet sheet, int page), int>();
        foreach (var (key, width, height) in placements)
            if (plan.Place(key, width, height) is { } s)
                bottoms[(s.sheet, s.page)] = Math.Max(bottoms.GetValueOrDefault((s.sheet, s.page)), s.y + s.height + AtlasPlan.Gutter);
        foreach (var ((sheet, page), bottom) in bottoms)
            if (bottom > Page(sheet, page).Height) Grow(sheet, page, bottom);
    }

    private static string Key(string sprite, int level) => level == 0 ? sprite : sprite + "@" + level;

    private static int LevelOf(float drawnShare) => drawnShare > HalfBelow ? 0 : drawnShare > HalfBelow / 2 ? 1 : 2;

    // the read picture placed on its page; a tiny one read for a smaller copy stands for itself at full size
    private AtlasPicture? Finish(string sprite, int level, Decoded? read)
    {
        if (read is not var (img, fullSize))
        {
            Log.Warning($"picture unreadable: {sprite}");
            return null;
        }
        try
        {
            if (fullSize && level > 0)
            {
                if (pictures[0].TryGetValue(sprite, out var known)) return known;
                return pictures[0][sprite] = Place(sprite, 0, img);
            }
            return Place(sprite, level, img);
        }
        finally
        {
            Raylib.UnloadImage(img);
        }
    }

    // the file of a picture the game knows, or none (the asset manager reports an unknown picture once)
    private static string? File(string sprite)
    {
        if (AssetManager.GetSprite(sprite) == null) return null;
        string file = Assets.Art(sprite);
        if (System.IO.File.Exists(file)) return file;
        Log.Warning($"picture missing: {sprite}");
        return null;
    }

    // a picture as read; at full size where a smaller copy was asked for but would not help
    private readonly record struct Decoded(Image Image, bool FullSize);

    // reads a picture as RGBA at the level's size; safe to run on any thread (it touches no GL and no game state)
    private static Decoded? Decode(string file, int level)
    {
        var image = Raylib.LoadImage(file);
        if (image.Width <= 0 || image.Height <= 0)
        {
            Raylib.UnloadImage(image);
            return null;
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (level == 0) return new Decoded(image, true);
        int w = image.Width >> level, h = image.Height >> level;
        // tiny pictures gain nothing from a smaller copy
        if (w < 8 || h < 8) return new Decoded(image, true);
        Raylib.ImageResize(ref image, w, h);
        return new Decoded(image, false);
    }

    private AtlasPicture? Place(string sprite, int level, Image image)
    {
        string key = Key(sprite, level);
        AtlasSlot? slot = plan.Place(key, image.Width, image.Height);
        if (slot is not { } s)
        {
            Log.Warning($"picture drawn from a texture of its own (fits no atlas page): {key}");
            var own = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(own, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(own, TextureWrap.Clamp);
            ownTextures.Add(own);
            return new AtlasPicture(own, new Rectangle(0, 0, own.Width, own.Height));
        }
        var page = Page(s.sheet, s.page);
        if (s.y + s.height + AtlasPlan.Gutter > page.Height) page = Grow(s.sheet, s.page, s.y + s.height + AtlasPlan.Gutter);
        UploadWithGutter(page, s, image);
        if (!placed.TryGetValue((s.sheet, s.page), out var list)) placed[(s.sheet, s.page)] = list = new();
        list.Add((sprite, level, s));
        return new AtlasPicture(page, new Rectangle(s.x, s.y, s.width, s.height));
    }

    /// <summary>Lets go of pages replaced by taller ones; call before a frame's first draw.</summary>
    public void ReleaseRetired()
    {
        foreach (var t in retired) Raylib.UnloadTexture(t);
        retired.Clear();
    }

    // a taller page in place of the old one, filled again from the files of what it held
    private Texture2D Grow(AtlasSheet sheet, int index, int needed)
    {
        var old = pages[(sheet, index)];
        // half as tall again at least, in whole bands, so a page is read again only a few times in a game
        int height = Math.Max(needed, old.Height + old.Height / 2);
        height = (height + GrowthBand - 1) / GrowthBand * GrowthBand;
        var grown = NewPage(sheet, index, Math.Min(height, AtlasPlan.PageHeightOf(sheet)));
        pages[(sheet, index)] = grown;
        retired.Add(old);
        var held = placed.TryGetValue((sheet, index), out var list) ? list.ToArray() : [];
        var images = new Decoded?[held.Length];
        Parallel.For(0, held.Length, i => images[i] = Decode(Assets.Art(held[i].sprite), held[i].level));
        for (int i = 0; i < held.Length; i++)
        {
            if (images[i] is not var (img, _)) continue;
            // a file changed under the running game no longer fits its slot: it stays as it was placed
            if (img.Width == held[i].slot.width && img.Height == held[i].slot.height) UploadWithGutter(grown, held[i].slot, img);
            Raylib.UnloadImage(img);
        }
        foreach (var level in pictures)
            foreach (var (sprite, picture) in level.ToArray())
                if (picture is { } p && p.Texture.Id == old.Id) level[sprite] = p with { Texture = grown };
        if (sheet == AtlasSheet.Interface && index == 0) UseForShapes(grown);
        return grown;
    }

    private static void UseForShapes(Texture2D page) =>
        Raylib.SetShapesTexture(page, new Rectangle(1 + AtlasPlan.Gutter, 1 + AtlasPlan.Gutter, AtlasPlan.WhiteBlock - 2, AtlasPlan.WhiteBlock - 2));

    private Texture2D Page(AtlasSheet sheet, int index)
    {
        if (pages.TryGetValue((sheet, index), out var known)) return known;
        var page = NewPage(sheet, index, Math.Min(FirstPageHeight, AtlasPlan.PageHeightOf(sheet)));
        pages[(sheet, index)] = page;
        return page;
    }

    private static unsafe Texture2D NewPage(AtlasSheet sheet, int index, int height)
    {
        var page = EmptyPage(AtlasPlan.PageWidthOf(sheet), height);
        if (sheet == AtlasSheet.Interface && index == 0)
        {
            const int side = AtlasPlan.WhiteBlock + 2 * AtlasPlan.Gutter;
            Span<uint> white = stackalloc uint[side * side];
            white.Fill(uint.MaxValue);
            fixed (uint* pixels = white) Raylib.UpdateTextureRec(page, new Rectangle(0, 0, side, side), pixels);
        }
        return page;
    }

    /// <summary>
    /// A page of pictures in colour, filtered bilinear and clamped at its edges, made empty on the GPU side without a
    /// page-sized picture in memory first: only the slots uploaded into it are ever sampled.
    /// </summary>
    public static unsafe Texture2D EmptyPage(int width, int height)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        uint id = Rlgl.LoadTexture(null, width, height, format, 1);
        var page = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = format };
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(page, TextureWrap.Clamp);
        return page;
    }

    // the picture with its outermost pixels repeated once all round, so filtering at its edge reads its own colour
    private static unsafe void UploadWithGutter(Texture2D page, AtlasSlot s, Image image)
    {
        const int g = AtlasPlan.Gutter;
        int w = s.width, h = s.height, gw = w + 2 * g, gh = h + 2 * g;
        var source = new ReadOnlySpan<uint>(image.Data, w * h);
        // native memory: a background's few megabytes would otherwise stay in the collected heap for good
        uint* pixels = (uint*)NativeMemory.Alloc((nuint)(gw * gh), sizeof(uint));
        try
        {
            var buffer = new Span<uint>(pixels, gw * gh);
            for (int y = 0; y < gh; y++)
            {
                int sy = Math.Clamp(y - g, 0, h - 1);
                var row = source.Slice(sy * w, w);
                var target = buffer.Slice(y * gw, gw);
                row.CopyTo(target.Slice(g, w));
                for (int x = 0; x < g; x++)
                {
                    target[x] = row[0];
                    target[gw - 1 - x] = row[w - 1];
                }
            }
            Raylib.UpdateTextureRec(page, new Rectangle(s.x - g, s.y - g, gw, gh), pixels);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    public void Dispose()
    {
        foreach (var t in pages.Values) Raylib.UnloadTexture(t);
        foreach (var t in ownTextures) Raylib.UnloadTexture(t);
        ReleaseRetired();
        pages.Clear();
        placed.Clear();
        ownTextures.Clear();
        foreach (var level in pictures) level.Clear();
    }
}
