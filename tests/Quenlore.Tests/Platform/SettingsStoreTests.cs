/*
 * Checks that settings written to a JSON file come back through a new store, and that a damaged or
 * unwritable file costs no more than the stored values. The tests each work in a fresh temporary
 * folder, so they share no state. Reopening means building a second SettingsStore on the same
 * path, because the first could answer from memory. The last test drives AtomicFile directly,
 * without a store.
 */
using Quenlore.Platform;

namespace Quenlore.Tests.Platform;

public class SettingsStoreTests
{
    [Fact]
    public void ValuesSurviveReopening()
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory().FullName, "settings.json");
        var s = new SettingsStore(file);
        s.SetInt("bahasa", 2);
        s.SetFloat("volume", 0.5f);
        s.SetString("start", "2026-12-01");
        var again = new SettingsStore(file);
        Assert.Equal(2, again.GetInt("bahasa"));
        Assert.Equal(0.5f, again.GetFloat("volume"));
        Assert.Equal("2026-12-01", again.GetString("start"));
        Assert.Equal(-1, again.GetInt("missing", -1));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"bahasa\": \"two\"}")]
    [InlineData("{\"bahasa\": 1e400}")]
    public void DamagedFileGivesDefaults(string contents)
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory().FullName, "settings.json");
        File.WriteAllText(file, contents);
        var s = new SettingsStore(file);
        // No default is passed, so 0 is the fallback. The last two rows are well-formed JSON
        // objects: there the value is unusable, as text or as a number far beyond an int.
        Assert.Equal(0, s.GetInt("bahasa"));
        s.SetInt("NumberNotation", 1);
        // Damaged contents must not block later saves, so a fresh store has to read the 1 from
        // disk.
        Assert.Equal(1, new SettingsStore(file).GetInt("NumberNotation"));
    }

    // a folder where the settings file should be makes the rename fail after the temporary file was written
    [Fact]
    public void AFailedWriteKeepsTheValueInMemoryAndLeavesNoTemporaryFile()
    {
        string dir = Directory.CreateTempSubdirectory().FullName;
        string file = Path.Combine(dir, "settings.json");
        Directory.CreateDirectory(file);
        var s = new SettingsStore(file);
        s.SetInt("bahasa", 2);
        // SetInt must neither throw nor lose the value when the file cannot be replaced.
        Assert.Equal(2, s.GetInt("bahasa"));
        Assert.False(File.Exists(file + AtomicFile.TempSuffix));
        Assert.True(Directory.Exists(file));
    }

    [Fact]
    public void AWriteReplacesTheOldFileWhole()
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory().FullName, "copy");
        Assert.True(AtomicFile.TryWrite(file, "old"u8, out _));
        Assert.True(AtomicFile.TryWrite(file, "newer"u8, out string error));
        Assert.Equal("", error);
        Assert.Equal("newer", File.ReadAllText(file));
        Assert.False(File.Exists(file + AtomicFile.TempSuffix));
    }
}
