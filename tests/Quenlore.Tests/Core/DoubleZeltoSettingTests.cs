/*
 * Checks the two parts of double_zelto that depend on process-wide state: the cached notation
 * setting and the debug log line. Each test runs on a fresh SettingsStore, and the previous store
 * is put back afterwards, which is why the class belongs to the non-parallel collection.
 */
using Quenlore.Core;
using Quenlore.Platform;

namespace Quenlore.Tests.Core;

[Collection(CoreGlobalsCollection.Name)]
public sealed class DoubleZeltoSettingTests : IDisposable
{
    private readonly SettingsStore previousStore = SettingsStore.Shared;
    private readonly string logFile = Path.Combine(Path.GetTempPath(), $"quenlore-zelto-{Guid.NewGuid():N}.log");

    public DoubleZeltoSettingTests() => SettingsStore.Shared = new SettingsStore(null);

    /// <summary>
    /// The order matters: the notation is cached, so it is refreshed only after the old store is
    /// back, and the log is closed before its file is deleted.
    /// </summary>
    public void Dispose()
    {
        SettingsStore.Shared = previousStore;
        double_zelto.RefreshNotation();
        Log.Close();
        File.Delete(logFile);
    }

    [Fact]
    public void Print_follows_the_notation_setting_once_refreshed()
    {
        double_zelto x = 1234567;
        double_zelto.RefreshNotation();
        Assert.Equal("1.23b", x.print());

        SettingsStore.Shared.SetInt(double_zelto.NotationSettingKey, double_zelto.ScientificNotation);
        Assert.Equal("1.23b", x.print()); // the setting is cached until the options screen refreshes it
        double_zelto.RefreshNotation();
        Assert.Equal("1.23e6", x.print());
        Assert.Equal("1.23e6", x.printThousand());

        SettingsStore.Shared.SetInt(double_zelto.NotationSettingKey, 7); // anything but 1 means letters
        double_zelto.RefreshNotation();
        Assert.Equal("1.23b", x.print());
    }

    [Fact]
    public void DebugPrint_writes_both_fields()
    {
        Log.OpenFile(logFile);
        new double_zelto(1.5, 9).DebugPrint();
        // Closing first releases the file for reading. Single then demands exactly one line, and
        // EndsWith leaves whatever precedes the tag unchecked.
        Log.Close();
        Assert.EndsWith("[debug] Value = 1.5  || _Zero = 9", File.ReadAllLines(logFile).Single());
    }
}
