using Raylib_cs;

namespace Quenlore.Desktop;

/// <summary>Pictures by their game path, loaded on first use; a missing picture is reported once and drawn as nothing.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    public Texture2D? Get(string sprite)
    {
        if (textures.TryGetValue(sprite, out var known)) return known;
        string file = Quenlore.Platform.Assets.Art(sprite);
        Texture2D? loaded = null;
        if (File.Exists(file))
        {
            var t = Raylib.LoadTexture(file);
            if (t.Id != 0)
            {
                Raylib.GenTextureMipmaps(ref t);
                Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
                // filtering at an edge must not reach round to the opposite edge: a landscape's opaque bottom row
                // once drew as a thin dark line along its transparent top
                Raylib.SetTextureWrap(t, TextureWrap.Clamp);
                loaded = t;
            }
        }
        if (loaded == null) Quenlore.Platform.Log.Warning($"picture missing: {sprite}");
        textures[sprite] = loaded;
        return loaded;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values)
            if (t is { } tex) Raylib.UnloadTexture(tex);
        textures.Clear();
    }
}
