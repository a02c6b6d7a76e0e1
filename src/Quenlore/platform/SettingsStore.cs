using System.Text.Json;

namespace Quenlore.Platform;

/// <summary>
/// The per-device key-value store (ints, floats and texts) kept as a small JSON file in the data folder.
/// A damaged file gives an empty store and a log line; it is never fatal.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, JsonElement> values = new(StringComparer.Ordinal);
    private readonly string? path;

    /// <summary>The store the game uses; hosts replace it when they choose the data folder.</summary>
    public static SettingsStore Shared { get; set; } = new(null);

    /// <summary>A store backed by <paramref name="filePath"/>, or an in-memory one when it is null.</summary>
    public SettingsStore(string? filePath)
    {
        path = filePath;
        if (path != null) Load(path);
    }

    public static SettingsStore OpenInDataFolder() => new(DataFolder.File(FileName));

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double d) && double.IsFinite(d) ? (float)d : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? fallback : fallback;

    public void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value, SettingsJsonContext.Default.Int32));

    public void SetFloat(string key, float value) => Set(key, JsonSerializer.SerializeToElement(float.IsFinite(value) ? value : 0f, SettingsJsonContext.Default.Single));

    public void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value, SettingsJsonContext.Default.String));

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Save();
    }

    private void Set(string key, JsonElement value)
    {
        values[key] = value;
        Save();
    }

    private void Load(string file)
    {
        if (!System.IO.File.Exists(file)) return;
        try
        {
            var read = JsonSerializer.Deserialize(System.IO.File.ReadAllBytes(file), SettingsJsonContext.Default.DictionaryStringJsonElement);
            if (read == null) return;
            foreach (var (key, value) in read)
            {
                // a text with broken encoding would throw at every later read: treat it as damage now
                if (value.ValueKind == JsonValueKind.String) _ = value.GetString();
                values[key] = value.Clone();
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            Log.Warning($"settings file {file} could not be read ({e.Message}); using defaults");
        }
    }

    private void Save()
    {
        if (path == null) return;
        if (!AtomicFile.TryWrite(path, JsonSerializer.SerializeToUtf8Bytes(values, SettingsJsonContext.Default.DictionaryStringJsonElement), out string error))
            Log.Error($"settings could not be saved: {error}");
    }
}
