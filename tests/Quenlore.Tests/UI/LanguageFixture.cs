using Quenlore.Platform;
using Quenlore.UI;

namespace Quenlore.Tests.UI;

/// <summary>
/// A clean language service for one test: an in-memory settings store, a chosen system language and, when asked,
/// language files of the test's own in a temporary assets folder. Everything is put back afterwards.
/// </summary>
public sealed class LanguageFixture : IDisposable
{
    private readonly string savedRoot;
    private readonly SettingsStore savedSettings;
    private readonly Func<LanguageManager.EnumLanguage?> savedSystem;
    private readonly string? folder;

    public LanguageFixture(LanguageManager.EnumLanguage? system = null, IReadOnlyDictionary<string, string>? files = null)
    {
        savedRoot = Assets.Root;
        savedSettings = SettingsStore.Shared;
        savedSystem = LanguageManager.systemLanguage;
        Settings = new SettingsStore(null);
        SettingsStore.Shared = Settings;
        LanguageManager.systemLanguage = () => system;
        if (files != null)
        {
            folder = Path.Combine(Path.GetTempPath(), "quenlore-lang-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path.Combine(folder, "lang"));
            foreach (var (code, json) in files)
            {
                // "de/shop" stands for a feature's own word file, assets/lang/de/shop.json
                string path = Path.Combine(folder, "lang", code + ".json");
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, json);
            }
            Assets.Root = folder;
        }
        LanguageManager.Reset();
    }

    public SettingsStore Settings { get; }

    public void Dispose()
    {
        LanguageManager.Reset();
        LanguageManager.systemLanguage = savedSystem;
        SettingsStore.Shared = savedSettings;
        Assets.Root = savedRoot;
        if (folder != null) Directory.Delete(folder, true);
    }
}
