namespace Quenlore.UI;

/// <summary>Texts by key. Minimal until the word lists land.</summary>
public static class LanguageManager
{
    public static string GetStringUI(string key) => key;
}
