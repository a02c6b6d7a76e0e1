/*
 * Checks that settings written through SettingsStore come back from disk, and that a bad file or
 * value falls back to defaults instead of throwing. Each test builds a path in its own TempFolder,
 * puts content there through a store or as raw bytes, then opens a store on that path and reads
 * it. The damaged-file test also routes the static Log to a file in the same folder, so the log
 * has to be opened before the store is built and closed before it is read.
 */
using Quenlore.Platform;

namespace Quenlore.Tests.State;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because Log is static
/// and shared by the whole process.
/// </summary>
[Collection(SaveSlotsCollection.Name)]
public class SettingsStoreTests
{
    [Fact]
    public void Every_key_is_kept_and_read_back()
    {
        using var folder = new TempFolder();
        string file = folder.File(SettingsStore.FileName);
        var store = new SettingsStore(file);
        // Each key gets its index plus 10, so a mixed-up pair shows: index 0 must read 10 and
        // index 5 must read 15.
        for (int i = 0; i < SettingsKeys.All.Count; i++) store.SetInt(SettingsKeys.All[i], i + 10);
        // Written after the loop, so no integer from it can replace the date.
        store.SetString(SettingsKeys.DateInitializedHalloween, "2018-10-01T09:30:00");

        // The first store is neither closed nor flushed, so the setters themselves must have put
        // the values in the file by now.
        var again = new SettingsStore(file);

        Assert.Equal(10, again.GetInt(SettingsKeys.NumberNotation));
        Assert.Equal(15, again.GetInt(SettingsKeys.AdPacingTimer));
        Assert.Equal("2018-10-01T09:30:00", again.GetString(SettingsKeys.DateInitializedHalloween));
        // A key listed twice would have overwritten its own earlier value in the loop.
        Assert.Equal(SettingsKeys.All.Count, SettingsKeys.All.Distinct().Count());
    }

    /// <summary>
    /// The cases fail at different depths: no JSON at all, JSON that ends inside a key, valid JSON
    /// whose root is not an object, and JSON syntax around bytes that are not valid UTF-8.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedSettings() => new()
    {
        { "random bytes", [0x13, 0x37, 0xFF, 0x00, 0x42] },
        { "cut short", "{\"NumberNotation\":1,\"bah"u8.ToArray() },
        { "a list", "[1,2,3]"u8.ToArray() },
        { "bad text encoding in a value", [.. "{\"DateInitializedHalloween\":\""u8, 0xFF, 0xFE, .. "\"}"u8] },
        { "bad text encoding in a key", [.. "{\""u8, 0xC3, 0x28, .. "\":1}"u8] },
    };

    [Theory]
    [MemberData(nameof(DamagedSettings))]
    public void A_damaged_settings_file_gives_the_defaults_and_a_log_line(string damage, byte[] bytes)
    {
        _ = damage;
        using var folder = new TempFolder();
        string file = folder.File(SettingsStore.FileName);
        File.WriteAllBytes(file, bytes);
        string log = folder.File("log.txt");
        Log.OpenFile(log);
        SettingsStore store;
        try
        {
            store = new SettingsStore(file);
        }
        finally
        {
            Log.Close();
        }

        Assert.Equal(0, store.GetInt(SettingsKeys.NumberNotation));
        // The caller's own fallback comes back, which tells a missing value from a stored 0.
        Assert.Equal(-1, store.GetInt(SettingsKeys.Language, -1));
        Assert.Equal("", store.GetString(SettingsKeys.DateInitializedHalloween));
        Assert.Contains("settings file", File.ReadAllText(log));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_reads_as_the_default()
    {
        using var folder = new TempFolder();
        string file = folder.File(SettingsStore.FileName);
        // One value is text, one is a number far beyond the int range, and one is good. The good
        // one must still read 2, so a bad value costs only itself and not the whole file.
        File.WriteAllBytes(file, "{\"NumberNotation\":\"scientific\",\"xtimer\":1e300,\"bahasa\":2}"u8.ToArray());

        var store = new SettingsStore(file);

        Assert.Equal(0, store.GetInt(SettingsKeys.NumberNotation));
        Assert.Equal(0, store.GetInt(SettingsKeys.AdPacingTimer));
        Assert.Equal(2, store.GetInt(SettingsKeys.Language));
    }
}
