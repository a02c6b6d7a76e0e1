using System.Numerics;
using System.Text.Json;

namespace Quenlore.UI;

/// <summary>
/// The picture cache. A picture is looked up by its path under the art folder ("UI/icon_star", "_/medal/medal_dog"),
/// checked once against the art manifest (or the file itself when the manifest does not list it) and remembered,
/// found or not: a missing picture is reported once rather than searched for on every request. The front end loads
/// the pixels; the game only hands the path on.
/// </summary>
public sealed class AssetManager : Component
{
    public static AssetManager? sharedAssetManager { get => GameServices.Current.Assets; set => GameServices.Current.Assets = value; }

    private static readonly Dictionary<string, SpriteAsset?> cache = new(StringComparer.Ordinal);
    private static Dictionary<string, ArtManifestEntry>? manifest;
    private static string? manifestRoot;

    /// <summary>Pictures cached so far, in the order they were first asked for.</summary>
    public static readonly List<SpriteAsset> ArraySprite = new();

    /// <summary>The names the cached pictures were asked for, parallel to <see cref="ArraySprite"/>.</summary>
    public static readonly List<string> ArrayNamaSprite = new();

    public override void Awake() => sharedAssetManager = this;

    public override void OnEnable() => sharedAssetManager ??= this;

    public override void OnDestroy()
    {
        if (sharedAssetManager == this) sharedAssetManager = null;
    }

    /// <summary>The picture stored under <paramref name="what"/>, or none when the art folder has no such picture.</summary>
    public static SpriteAsset? GetSprite(string what)
    {
        if (string.IsNullOrEmpty(what)) return null;
        if (cache.TryGetValue(what, out var known)) return known;
        try
        {
            var found = Load(what);
            if (found != null)
            {
                Log.Debug("icon image name caching: " + what);
                ArraySprite.Add(found);
                ArrayNamaSprite.Add(what);
            }
            else
            {
                Log.Error("Misc.GetSprite NULL = '" + what + "'");
            }
            cache[what] = found;
            return found;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error("error fetching sprite: " + e.Message + "\n\n" + e.StackTrace);
            cache[what] = null;
            return null;
        }
    }

    /// <summary>Looks a picture up ahead of use.</summary>
    public static void PreloadSprite(string what)
    {
        if (GetSprite(what) == null) Log.Error("Preload Sprite error = " + what);
    }

    /// <summary>Forgets every cached picture (and the manifest), so the next requests look again.</summary>
    public static void ClearArraySprite()
    {
        cache.Clear();
        ArraySprite.Clear();
        ArrayNamaSprite.Clear();
        manifest = null;
        manifestRoot = null;
    }

    /// <summary>Every picture the art manifest lists (the atlas layout is planned from them).</summary>
    public static IReadOnlyCollection<ArtManifestEntry> ManifestPictures() =>
        (IReadOnlyCollection<ArtManifestEntry>?)Manifest()?.Values ?? Array.Empty<ArtManifestEntry>();

    /// <summary>The picture's size in pixels, or zero when it is missing.</summary>
    public static Vector2 GetSpriteSize(string what) => GetSprite(what)?.size ?? Vector2.Zero;

    /// <summary>Caches every picture of an art folder under the picture's own file name ("icon_star").</summary>
    public void loadFolder(string whatFolder)
    {
        if (!IsSafePath(whatFolder)) return;
        string dir = Path.Combine(Assets.Root, "art", whatFolder);
        if (!Directory.Exists(dir)) return;
        foreach (var file in Directory.EnumerateFiles(dir, "*.png"))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            var found = GetSprite(whatFolder.TrimEnd('/') + "/" + name);
            if (found != null && !cache.ContainsKey(name)) cache[name] = found;
        }
    }

    /// <summary>Whether a picture path stays inside the art folder: no parent steps, roots, drives or odd letters.</summary>
    public static bool IsSafePath(string path)
    {
        if (path.Length == 0 || path.Length > 200 || path[0] == '/' || path.Contains("..")) return false;
        foreach (char c in path)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '/' or ' ')) return false;
        return true;
    }

    private static SpriteAsset? Load(string what)
    {
        if (!IsSafePath(what)) return null;
        var listed = Manifest();
        if (listed != null && listed.TryGetValue(what, out var entry) && entry.width > 0 && entry.height > 0)
        {
            var b = entry.border;
            return new SpriteAsset(what, entry.width, entry.height, b == null ? Vector4.Zero : new Vector4(b.left, b.top, b.right, b.bottom));
        }
        // not baked by the art tool, but a picture may still have been dropped in by hand
        string file = Assets.Art(what);
        return File.Exists(file) && PngSize(file) is { } size ? new SpriteAsset(what, size.w, size.h, Vector4.Zero) : null;
    }

    private static Dictionary<string, ArtManifestEntry>? Manifest()
    {
        if (manifest != null && manifestRoot == Assets.Root) return manifest;
        manifestRoot = Assets.Root;
        manifest = new Dictionary<string, ArtManifestEntry>(StringComparer.Ordinal);
        string file = Path.Combine(Assets.Root, "art", "manifest.json");
        if (!File.Exists(file)) return manifest;
        try
        {
            var read = JsonSerializer.Deserialize(File.ReadAllBytes(file), AssetJsonContext.Default.ArtManifest);
            foreach (var e in read?.pictures ?? new())
                if (IsSafePath(e.path)) manifest[e.path] = e;
        }
        catch (JsonException e)
        {
            Log.Error("art manifest unreadable (" + e.Message + "); pictures are checked one by one");
        }
        return manifest;
    }

    // width and height from the PNG header, without decoding the picture
    private static (int w, int h)? PngSize(string file)
    {
        Span<byte> head = stackalloc byte[24];
        using var s = File.OpenRead(file);
        if (s.Read(head) < 24) return null;
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!head[..8].SequenceEqual(signature)) return null;
        int w = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
        int h = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
        return w > 0 && h > 0 ? (w, h) : null;
    }
}
