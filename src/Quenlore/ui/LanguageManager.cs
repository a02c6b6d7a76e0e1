namespace Quenlore.UI;

/// <summary>
/// Every text the player reads, by key, in English, Indonesian or German. The words live in assets/lang (en.json,
/// id.json, de.json); a key the chosen language lacks shows its English text, and a key no language has shows
/// nothing and is logged once. The language is the one the player chose ("bahasa"), else the system's, else English;
/// a run initialised with --lang speaks that language without changing the player's choice.
/// </summary>
public sealed class LanguageManager : Component
{
    public enum EnumLanguage
    {
        English = 0,
        Indonesia = 1,
        German = 2,
    }

    /// <summary>The setting that remembers the player's choice; −1 or absent means never chosen.</summary>
    public const string SettingKey = "bahasa";

    /// <summary>File codes of the languages, by <see cref="EnumLanguage"/>.</summary>
    public static readonly IReadOnlyList<string> Codes = new[] { "en", "id", "de" };

    public static LanguageManager? _sharedObject { get => GameServices.Current.Get<LanguageManager>(); set => GameServices.Current.Set(value); }

    public static EnumLanguage currentLanguage { get; private set; }

    /// <summary>Raised after the language changed; screens rebuild their texts. The listeners belong to the run.</summary>
    public static event Action<EnumLanguage>? LanguageChanged
    {
        add => GameServices.Current.Shared<Listeners>().changed += value;
        remove => GameServices.Current.Shared<Listeners>().changed -= value;
    }

    // the screens of a run listen until they go, and at the latest with the run's services
    private sealed class Listeners
    {
        public Action<EnumLanguage>? changed;
    }

    private static readonly LanguageTable?[] ArrayLanguage = new LanguageTable?[3];
    private static readonly HashSet<string> missing = new(StringComparer.Ordinal);
    private static EnumLanguage? runOverride;

    /// <summary>Where the system's language comes from; tests put a fixed one in.</summary>
    internal static Func<EnumLanguage?> systemLanguage = SystemLanguage.Detect;
    private static bool initialised;

    /// <summary>Keys asked for that no language has, for the developer's eyes.</summary>
    public static IReadOnlyCollection<string> MissingKeys => missing;

    public static LanguageManager? SharedLanguageManager() => _sharedObject;

    public override void Awake()
    {
        Log.Debug("language manager is attached to: " + gameObject.name);
        _sharedObject = this;
        if (!initialised) Initialise(null);
    }

    public override void OnEnable() => _sharedObject ??= this;

    public override void OnDestroy()
    {
        if (_sharedObject == this) _sharedObject = null;
    }

    /// <summary>Chooses the language at start-up; <paramref name="overrideCode"/> ("en", "de", "id") holds for this run only.</summary>
    public static void Initialise(string? overrideCode)
    {
        initialised = true;
        runOverride = overrideCode != null && TryParseCode(overrideCode, out var l) ? l : null;
        if (overrideCode != null && runOverride == null) Log.Warning("unknown language code: " + overrideCode);
        if (runOverride is { } chosen) Apply(chosen);
        else ChangeLanguage(GetActiveLanguage());
    }

    /// <summary>The run's override, else the player's choice, else the system's language, else English.</summary>
    public static EnumLanguage GetActiveLanguage()
    {
        if (runOverride is { } o) return o;
        int stored = SettingsStore.Shared.GetInt(SettingKey, -1);
        // a stored number that names no language counts as never chosen
        if (stored >= 0 && stored < Codes.Count) return (EnumLanguage)stored;
        return systemLanguage() ?? EnumLanguage.English;
    }

    /// <summary>Switches the texts to a language and remembers it as the player's choice.</summary>
    public static void ChangeLanguage(EnumLanguage whatLanguage)
    {
        if ((int)whatLanguage < 0 || (int)whatLanguage >= Codes.Count)
        {
            Log.Warning("no such language: " + (int)whatLanguage);
            return;
        }
        // an explicit choice ends the run's override
        runOverride = null;
        SettingsStore.Shared.SetInt(SettingKey, (int)whatLanguage);
        Apply(whatLanguage);
    }

    /// <summary>Hears every key looked up, so a walk over the screens can check each one the screens used.</summary>
    internal static Action<string>? KeyAsked;

    /// <summary>The text of a key in the current language, else in English, else empty.</summary>
    public static string GetStringUI(string whatIndex)
    {
        if (!initialised) Initialise(null);
        KeyAsked?.Invoke(whatIndex);
        if (Table(currentLanguage).TryGet(whatIndex, out var text)) return text;
        if (currentLanguage != EnumLanguage.English && Table(EnumLanguage.English).TryGet(whatIndex, out text)) return text;
        if (missing.Add(whatIndex)) Log.Debug("GetStringUI NULL = " + whatIndex);
        return "";
    }

    /// <summary>Whether a language's own file defines a key (no fallback).</summary>
    public static bool Defines(EnumLanguage language, string key) => Table(language).TryGet(key, out _);

    /// <summary>The words of one language as read from its file.</summary>
    public static LanguageTable Table(EnumLanguage language)
    {
        int i = (int)language;
        return ArrayLanguage[i] ??= LoadWithFeatureFiles(language, Codes[i]);
    }

    // the main file first, then each feature's own file beside it in a folder named by the code, in name order
    private static LanguageTable LoadWithFeatureFiles(EnumLanguage language, string code)
    {
        var table = LanguageTable.Load(language, Assets.Lang(code));
        string folder = Path.Combine(Path.GetDirectoryName(Assets.Lang(code))!, code);
        if (!Directory.Exists(folder)) return table;
        foreach (var file in Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal)) table.MergeFile(file);
        return table;
    }

    public static string Code(EnumLanguage language) => Codes[(int)language];

    public static bool TryParseCode(string code, out EnumLanguage language)
    {
        for (int i = 0; i < Codes.Count; i++)
        {
            if (!string.Equals(Codes[i], code.Trim(), StringComparison.OrdinalIgnoreCase)) continue;
            language = (EnumLanguage)i;
            return true;
        }
        language = EnumLanguage.English;
        return false;
    }

    /// <summary>Forgets the loaded words and the start-up choice, so the next lookup starts afresh (tests).</summary>
    public static void Reset()
    {
        Array.Clear(ArrayLanguage);
        missing.Clear();
        runOverride = null;
        initialised = false;
        currentLanguage = EnumLanguage.English;
    }

    private static void Apply(EnumLanguage language)
    {
        bool changed = currentLanguage != language;
        currentLanguage = language;
        Table(language);
        if (changed) GameServices.Current.Get<Listeners>()?.changed?.Invoke(language);
    }
}
