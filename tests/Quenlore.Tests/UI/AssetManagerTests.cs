/*
 * Checks how AssetManager looks up, measures and caches pictures, using a throwaway art folder in
 * place of the real one. xUnit builds a new instance for each test, so each gets its own folder,
 * and the static root and sprite cache are switched before it and put back after it.
 */
using Quenlore.Platform;
using Quenlore.UI;

namespace Quenlore.Tests.UI;

// set up and torn down in its constructor and Dispose, outside the test's hold on the globals: it runs alone
[Collection(Quenlore.Tests.Core.CoreGlobalsCollection.Name)]
public sealed class AssetManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root from before the
    /// switch.
    /// </summary>
    private readonly string savedRoot = Assets.Root;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quenlore-art-" + Guid.NewGuid().ToString("N"));

    public AssetManagerTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "art", "UI"));
        // UI/panel has no image file here, so its size can only come from this list. The second
        // entry leads out of the art folder although it is listed.
        File.WriteAllText(Path.Combine(folder, "art", "manifest.json"), """
            { "note": "test", "pictures": [
              { "path": "UI/panel", "width": 256, "height": 128, "border": { "left": 40, "top": 30, "right": 40, "bottom": 30 } },
              { "path": "../escape", "width": 1, "height": 1 }
            ] }
            """);
        WritePng(Path.Combine(folder, "art", "UI", "loose.png"), 48, 36);
        Assets.Root = folder;
        // Sprites cached under the previous root would otherwise answer for this folder.
        AssetManager.ClearArraySprite();
    }

    public void Dispose()
    {
        AssetManager.ClearArraySprite();
        Assets.Root = savedRoot;
        Directory.Delete(folder, true);
    }

    private static void WritePng(string file, int w, int h)
    {
        // Just the 8-byte signature and a 25-byte IHDR chunk, with width at 16 and height at 20.
        // There is no pixel data, so such a file serves only for reading a size.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), w);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), h);
        File.WriteAllBytes(file, bytes);
    }

    [Fact]
    public void APictureComesFromTheManifestWithItsSizeAndBordersAndIsCached()
    {
        var panel = AssetManager.GetSprite("UI/panel");
        Assert.NotNull(panel);
        Assert.Equal(new System.Numerics.Vector2(256, 128), panel!.size);
        Assert.Equal(new System.Numerics.Vector4(40, 30, 40, 30), panel.border);
        Assert.Same(panel, AssetManager.GetSprite("UI/panel"));
        Assert.Single(AssetManager.ArrayNamaSprite, "UI/panel");
    }

    [Fact]
    public void APictureTheManifestDoesNotListIsReadFromItsFile()
    {
        Assert.Equal(new System.Numerics.Vector2(48, 36), AssetManager.GetSpriteSize("UI/loose"));
    }

    [Fact]
    public void AMissingPictureIsRememberedAsMissingUntilTheCacheIsCleared()
    {
        Assert.Null(AssetManager.GetSprite("UI/later"));
        // The file now exists, yet the remembered miss still answers until the cache is cleared.
        WritePng(Path.Combine(folder, "art", "UI", "later.png"), 10, 10);
        Assert.Null(AssetManager.GetSprite("UI/later"));
        AssetManager.ClearArraySprite();
        Assert.NotNull(AssetManager.GetSprite("UI/later"));
    }

    /// <summary>
    /// A listed path that climbs out is still refused, and a backslash or an added extension is not
    /// turned into UI/panel.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("/etc/passwd")]
    [InlineData("UI\\panel")]
    [InlineData("")]
    [InlineData("UI/panel.png")]
    public void PathsOutsideTheArtFolderFindNothing(string path) => Assert.Null(AssetManager.GetSprite(path));
}
