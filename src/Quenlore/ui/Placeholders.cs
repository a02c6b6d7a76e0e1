namespace Quenlore.UI;

/// <summary>
/// The stand-ins texts carry for numbers the caller knows: "xxx" the main number, "yyy" a second one, "aaa" a target
/// count, "NumbBefore" and "NumbAfter" a value before and after an upgrade. Every occurrence is replaced.
/// </summary>
public static class Placeholders
{
    public const string Main = "xxx";
    public const string Second = "yyy";
    public const string Target = "aaa";
    public const string Before = "NumbBefore";
    public const string After = "NumbAfter";

    public static string Fill(string text, string token, string value) => text.Replace(token, value, StringComparison.Ordinal);

    /// <summary>The text of <paramref name="key"/> with "xxx" filled in.</summary>
    public static string Text(string key, string xxx) => Fill(LanguageManager.GetStringUI(key), Main, xxx);

    public static string Text(string key, string xxx, string yyy) => Fill(Text(key, xxx), Second, yyy);

    /// <summary>A number as texts show it: digits with a point, whatever the computer's culture.</summary>
    public static string Number(double value) => value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
