using System.Globalization;
using System.Runtime.InteropServices;

namespace Quenlore.UI;

/// <summary>
/// The language the computer is set to: on Linux the locale variables in the order the C library reads them
/// (LC_ALL, LC_MESSAGES, LANG), elsewhere the user's locale. Only English, Indonesian and German mean anything here.
/// </summary>
public static class SystemLanguage
{
    /// <summary>The system's language, or none when it is not one the game speaks.</summary>
    public static LanguageManager.EnumLanguage? Detect() =>
        Detect(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows() ? WindowsLocaleName() : CultureInfo.CurrentUICulture.Name);

    /// <summary>Decides from the environment and the UI culture's name; tests pass their own.</summary>
    public static LanguageManager.EnumLanguage? Detect(Func<string, string?> environment, string? uiCultureName)
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = environment(variable);
            // an empty variable does not count; the next one decides
            if (!string.IsNullOrWhiteSpace(value)) return FromLocaleName(value);
        }
        return string.IsNullOrWhiteSpace(uiCultureName) ? null : FromLocaleName(uiCultureName);
    }

    /// <summary>"de_DE.UTF-8", "de-AT", "id_ID@euro", "in" → the language; "C", "POSIX", "fr_FR" → none.</summary>
    public static LanguageManager.EnumLanguage? FromLocaleName(string name)
    {
        string s = name.Trim();
        int cut = s.IndexOfAny(new[] { '_', '-', '.', '@' });
        string language = (cut < 0 ? s : s[..cut]).ToLowerInvariant();
        return language switch
        {
            "en" => LanguageManager.EnumLanguage.English,
            "de" => LanguageManager.EnumLanguage.German,
            // "in" is Indonesian's old code, still met on some systems
            "id" or "in" => LanguageManager.EnumLanguage.Indonesia,
            _ => null,
        };
    }

    // the game runs with invariant globalisation, so the UI culture says nothing there; ask Windows itself
    private static string? WindowsLocaleName()
    {
        if (!OperatingSystem.IsWindows()) return null;
        try
        {
            var buffer = new char[85];
            int n = GetUserDefaultLocaleName(buffer, buffer.Length);
            return n > 1 ? new string(buffer, 0, n - 1) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("kernel32.dll", CharSet = CharSet.Unicode)]
    private static extern int GetUserDefaultLocaleName([Out] char[] lpLocaleName, int cchLocaleName);
}
