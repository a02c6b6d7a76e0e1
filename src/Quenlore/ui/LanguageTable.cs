using System.Text.Json;

namespace Quenlore.UI;

/// <summary>
/// The words of one language, read from its file under assets/lang: one flat JSON object of key to text. A file that
/// is not such an object is refused as a whole (the game then falls back to English); a repeated key keeps its first
/// text; numbers named in braces are filled in from <see cref="LanguageConstants"/>.
/// </summary>
public sealed class LanguageTable
{
    public const int MaxFileBytes = 4 * 1024 * 1024;
    public const int MaxTextLength = 4000;

    private readonly Dictionary<string, string> words;

    private LanguageTable(LanguageManager.EnumLanguage idx, Dictionary<string, string> words)
    {
        this.idx = idx;
        this.words = words;
    }

    public LanguageManager.EnumLanguage idx { get; }

    public int Count => words.Count;

    public IEnumerable<string> Keys => words.Keys;

    public bool TryGet(string key, out string text) => words.TryGetValue(key, out text!);

    public static LanguageTable Empty(LanguageManager.EnumLanguage idx) => new(idx, new Dictionary<string, string>(StringComparer.Ordinal));

    /// <summary>Reads a language file; a missing or broken file gives an empty table and a log line.</summary>
    public static LanguageTable Load(LanguageManager.EnumLanguage idx, string file)
    {
        try
        {
            if (!File.Exists(file))
            {
                Log.Error("language file missing: " + file);
                return Empty(idx);
            }
            var info = new FileInfo(file);
            if (info.Length > MaxFileBytes)
            {
                Log.Error($"language file too large: {file} ({info.Length} bytes)");
                return Empty(idx);
            }
            return Parse(idx, File.ReadAllBytes(file), file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"language file unreadable: {file} ({e.Message})");
            return Empty(idx);
        }
    }

    /// <summary>Reads the words from JSON text; any fault refuses the whole file.</summary>
    public static LanguageTable Parse(LanguageManager.EnumLanguage idx, ReadOnlySpan<byte> json, string source)
    {
        var words = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            ReadFlatObject(json, words, source);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            Log.Error($"language file {source} refused: {e.Message}");
            return Empty(idx);
        }
        return new LanguageTable(idx, words);
    }

    private static void ReadFlatObject(ReadOnlySpan<byte> json, Dictionary<string, string> words, string source)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = 2 });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new InvalidDataException("it is not a JSON object");
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                if (reader.Read()) throw new InvalidDataException("text follows the object");
                return;
            }
            if (reader.TokenType != JsonTokenType.PropertyName) throw new InvalidDataException("expected a key");
            string key = reader.GetString()!;
            if (!reader.Read() || reader.TokenType != JsonTokenType.String) throw new InvalidDataException($"the text of \"{key}\" is not a string");
            string text = reader.GetString()!;
            if (key.Length == 0) throw new InvalidDataException("an empty key");
            if (text.Length > MaxTextLength) throw new InvalidDataException($"the text of \"{key}\" is too long");
            if (!words.TryAdd(key, LanguageConstants.Fill(text, key, Log.Warning)))
                Log.Warning($"language file {source}: \"{key}\" appears twice; the first text is kept");
        }
        throw new InvalidDataException("the object is not closed");
    }

    /// <summary>
    /// Adds the keys of a feature's own word file (assets/lang/CODE/FEATURE.json); a key the table already has keeps
    /// its first text, and a broken file is refused whole with a log line, as the main file would be.
    /// </summary>
    public void MergeFile(string file)
    {
        var extra = Load(idx, file);
        foreach (var (key, text) in extra.words)
            if (!words.TryAdd(key, text)) Log.Warning($"language file {file}: \"{key}\" is defined already; the first text is kept");
    }

    public override string ToString() => $"{idx} ({words.Count} texts)";
}
