/*
 * Loads two icon sets at construction and turns icon names into parsed Skia pictures on request.
 * Both public picture methods go through Picture, which tries the cache first, then has IconSet
 * build SVG text, swaps colours in that text and parses it. The collections are plain and
 * unlocked, so use an instance from one thread at a time.
 */
using System.Text.Json;
using SkiaSharp;
using Svg.Skia;

namespace ArtBaker;

/// <summary>Reads icon sets in the Iconify JSON layout (as installed from the npm registry) and hands out icons as Skia pictures.</summary>
internal sealed class IconLibrary
{
    private readonly Dictionary<string, IconSet> sets = new();
    /// <summary>
    /// Callers receive the cached instance itself, so they must not dispose it: a later request
    /// with the same key gets the same object.
    /// </summary>
    private readonly Dictionary<string, SKPicture> pictures = new();
    private readonly HashSet<string> used = new();

    public IconLibrary(string iconRoot)
    {
        foreach (var prefix in new[] { Emoji, Glyph })
        {
            var file = Path.Combine(iconRoot, prefix, "icons.json");
            if (!File.Exists(file))
                throw new FileNotFoundException($"icon set '{prefix}' not found; install it with npm (see tools/ArtBaker/README.md)", file);
            sets[prefix] = IconSet.Load(file);
        }
    }

    /// <summary>Full-colour emoji (MIT).</summary>
    public const string Emoji = "fluent-emoji-flat";

    /// <summary>One-colour game glyphs (CC BY 3.0).</summary>
    public const string Glyph = "game-icons";

    /// <summary>Every icon asked for so far, as "set:name", for the credits.</summary>
    public IReadOnlyCollection<string> Used => used;

    public SKPicture EmojiPicture(string name, IReadOnlyDictionary<string, string>? recolour = null) =>
        Picture(Emoji, name, recolour, null);

    /// <summary>A glyph drawn in one flat colour (white unless told), ready to be tinted or used as a mask.</summary>
    public SKPicture GlyphPicture(string name, string colour = "#ffffff") => Picture(Glyph, name, null, colour);

    /// <summary>
    /// True for aliases as well as icons. A set other than the two loaded ones throws instead of
    /// giving false.
    /// </summary>
    public bool Has(string set, string name) => sets[set].Contains(name);

    private SKPicture Picture(string set, string name, IReadOnlyDictionary<string, string>? recolour, string? currentColour)
    {
        // The colours belong in the key because they change the picture. Recolour pairs join in
        // enumeration order, so the same pairs in another order are cached separately.
        var key = set + ":" + name + ":" + currentColour + ":" +
                  (recolour is null ? "" : string.Join(",", recolour.Select(p => p.Key + "=" + p.Value)));
        if (pictures.TryGetValue(key, out var cached))
            return cached;
        var svg = sets[set].Svg(name);
        if (currentColour is not null)
            svg = svg.Replace("currentColor", currentColour, StringComparison.Ordinal);
        // Pairs run in turn over the whole text, so a later one also hits earlier results: a to b,
        // then b to c, turns a into c.
        if (recolour is not null)
            foreach (var (from, to) in recolour)
                svg = svg.Replace(from, to, StringComparison.OrdinalIgnoreCase);
        var loader = new SKSvg();
        var picture = loader.FromSvg(svg) ?? throw new InvalidDataException($"icon {set}:{name} did not parse");
        // Reached only after a successful parse, and keeps the name as requested, even when it is
        // an alias.
        used.Add(set + ":" + name);
        pictures[key] = picture;
        return picture;
    }

    private sealed class IconSet
    {
        private readonly Dictionary<string, JsonElement> icons = new();
        private readonly Dictionary<string, JsonElement> aliases = new();
        private int width = 16, height = 16;

        public static IconSet Load(string file)
        {
            var set = new IconSet();
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            var root = doc.RootElement;
            if (root.TryGetProperty("width", out var w)) set.width = w.GetInt32();
            // A set that gives only a width of 32 gets 32 by 32 icons; one that gives neither gets
            // 16 by 16.
            if (root.TryGetProperty("height", out var h)) set.height = h.GetInt32();
            else set.height = set.width;
            // Clone is needed because the elements belong to the document, which is disposed when
            // Load returns.
            foreach (var p in root.GetProperty("icons").EnumerateObject())
                set.icons[p.Name] = p.Value.Clone();
            if (root.TryGetProperty("aliases", out var al))
                foreach (var p in al.EnumerateObject())
                    set.aliases[p.Name] = p.Value.Clone();
            return set;
        }

        public bool Contains(string name) => icons.ContainsKey(name) || aliases.ContainsKey(name);

        public string Svg(string name)
        {
            var hFlip = false;
            var depth = 0;
            // Follows aliases to a real icon. Each flip toggles the flag, so two cancel out. Eight
            // hops are allowed and the ninth throws, which also ends circular aliases.
            while (aliases.TryGetValue(name, out var alias))
            {
                if (alias.TryGetProperty("hFlip", out var f) && f.GetBoolean()) hFlip = !hFlip;
                name = alias.GetProperty("parent").GetString()!;
                if (++depth > 8) throw new InvalidDataException("alias loop at " + name);
            }
            if (!icons.TryGetValue(name, out var icon))
                throw new KeyNotFoundException("no icon named " + name);
            var w = icon.TryGetProperty("width", out var iw) ? iw.GetInt32() : width;
            var h = icon.TryGetProperty("height", out var ih) ? ih.GetInt32() : height;
            var left = icon.TryGetProperty("left", out var il) ? il.GetInt32() : 0;
            var top = icon.TryGetProperty("top", out var it) ? it.GetInt32() : 0;
            if (icon.TryGetProperty("hFlip", out var hf) && hf.GetBoolean()) hFlip = !hFlip;
            var body = icon.GetProperty("body").GetString()!;
            // Mirrors around the middle of the view box so the icon stays inside it: with left 4
            // and width 10, x becomes 18 - x, swapping the edges 4 and 14.
            if (hFlip)
                body = $"<g transform=\"translate({left * 2 + w} 0) scale(-1 1)\">{body}</g>";
            return $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\" viewBox=\"{left} {top} {w} {h}\">{body}</svg>";
        }
    }
}
