using System.Text;
using System.Text.RegularExpressions;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.UI;

/// <summary>
/// Reads the game's source for the text keys it names: direct lookups, and the ways a key reaches a lookup
/// indirectly (a tooltip or caption key, a key-named field or argument, a popup opened with a key, a file's own helper
/// that looks its argument up).
/// </summary>
internal static partial class KeyScan
{
    public readonly record struct Use(string Key, string File);

    // a lookup, a caption looked up on start, a filled-in text
    [GeneratedRegex("""(?:GetStringUI|TextLanguageTranslator|Placeholders\.Text|ShowMedalGet\([^,"]*,)\s*\(?\s*"((?:[^"\\]|\\.)*)"\s*""")]
    private static partial Regex Lookup();

    // a field, property or named argument that holds a text key: tooltipKey = "...", titleKey: "...", TitleKey = "..."
    [GeneratedRegex("""\b(tooltipKey|titleKey|captionKey|TextKey|NameKey|LabelKey|UnitKey|DescriptionKey|TitleKey|\w+TitleKey|\w+AdviceKey|FirstCounterKey|keywordItem|keyword)\s*[:=]\s*"((?:[^"\\]|\\.)*)"\s*[,;)]""")]
    private static partial Regex KeyField();

    // calls whose string arguments are keys: popups opened by key and a label that follows the language
    [GeneratedRegex("""(?:\.ShowPopup|\.ShowPopupRawContent|new\s+LocalisedText|new\s+objectReward)\s*\(""")]
    private static partial Regex KeyCall();

    // Ui.Button(name, parent, x, y, w, h, colour, caption, ...): a caption is a key the popup looks up when it opens
    [GeneratedRegex("""\bUi\.Button\s*\(""")]
    private static partial Regex ButtonCall();

    // a method of the file's own that looks up (or opens a popup with) one of its string parameters
    [GeneratedRegex("""(?:private|internal|public)\s+(?:static\s+)?[\w<>?]+\s+(\w+)\s*\(([^()]*)\)\s*(?:=>|\{)""")]
    private static partial Regex MethodDeclaration();

    [GeneratedRegex(""""^(?:"((?:[^"\\]|\\.)*)"|[^"?]+\?\s*"((?:[^"\\]|\\.)*)"\s*:\s*"((?:[^"\\]|\\.)*)")$"""")]
    private static partial Regex WholeLiteral();

    public static IEnumerable<Use> All()
    {
        foreach (var (text, file) in SourceFiles.All())
            foreach (var key in InFile(text))
                yield return new Use(key, file);
    }

    public static IEnumerable<string> InFile(string text)
    {
        foreach (Match m in Lookup().Matches(text)) yield return Regex.Unescape(m.Groups[1].Value);
        foreach (Match m in KeyField().Matches(text))
            if (m.Groups[2].Value.Length > 0) yield return Regex.Unescape(m.Groups[2].Value);
        foreach (Match m in KeyCall().Matches(text))
        {
            var args = Arguments(text, m.Index + m.Length);
            bool raw = m.Value.Contains("RawContent");
            bool reward = m.Value.Contains("objectReward");
            for (int i = 0; i < args.Count; i++)
            {
                // an info text shown as given is not a key, nor an image path, nor a reward line's count
                if (raw && i == args.Count - 1) continue;
                if (reward && i != 2) continue;
                foreach (var key in Literals(args[i]))
                    if (!key.Contains('/') && key.Length > 0) yield return key;
            }
        }
        foreach (Match m in ButtonCall().Matches(text))
        {
            var args = Arguments(text, m.Index + m.Length);
            if (args.Count > 7)
                foreach (var caption in Literals(args[7]))
                    if (caption.Count(char.IsLetter) >= 2) yield return caption;
        }
        foreach (var key in ThroughOwnHelpers(text)) yield return key;
    }

    private static IEnumerable<string> ThroughOwnHelpers(string text)
    {
        var helpers = new List<(string name, int[] keyParameters, int declaredAt)>();
        foreach (Match m in MethodDeclaration().Matches(text))
        {
            var parameters = m.Groups[2].Value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            string body = text.Substring(m.Index + m.Length, Math.Min(400, text.Length - m.Index - m.Length));
            var keyed = new List<int>();
            for (int i = 0; i < parameters.Length; i++)
            {
                var parts = parameters[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length != 2 || parts[0] != "string") continue;
                string p = parts[1];
                if (Regex.IsMatch(body, @"GetStringUI\(\s*" + p + @"\s*\)") || Regex.IsMatch(body, @"\.ShowPopup\([^;]*\b" + p + @"\b"))
                    keyed.Add(i);
            }
            if (keyed.Count > 0) helpers.Add((m.Groups[1].Value, keyed.ToArray(), m.Index));
        }
        foreach (var (name, keyParameters, declaredAt) in helpers)
        {
            foreach (Match call in Regex.Matches(text, @"(?<![\w.])" + name + @"\s*\("))
            {
                if (call.Index >= declaredAt && call.Index < declaredAt + 200 + name.Length) continue;
                var args = Arguments(text, call.Index + call.Length);
                foreach (int i in keyParameters)
                    if (i < args.Count)
                        foreach (var key in Literals(args[i]))
                            yield return key;
            }
        }
    }

    // an argument that is a literal, or a choice between two literals (both count)
    private static IEnumerable<string> Literals(string argument)
    {
        var m = WholeLiteral().Match(argument.Trim());
        if (!m.Success) yield break;
        foreach (var g in new[] { m.Groups[1], m.Groups[2], m.Groups[3] })
            if (g.Success && g.Value.Length > 0) yield return Regex.Unescape(g.Value);
    }

    /// <summary>The top-level arguments of a call whose opening parenthesis ends just before <paramref name="start"/>.</summary>
    private static List<string> Arguments(string text, int start)
    {
        var args = new List<string>();
        var current = new StringBuilder();
        int depth = 0;
        for (int i = start; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '"')
            {
                int end = i + 1;
                while (end < text.Length && text[end] != '"') end += text[end] == '\\' ? 2 : 1;
                current.Append(text, i, Math.Min(end + 1, text.Length) - i);
                i = end;
                continue;
            }
            if (c is '(' or '[' or '{') depth++;
            if (c is ')' or ']' or '}')
            {
                if (depth == 0)
                {
                    if (current.ToString().Trim().Length > 0) args.Add(current.ToString());
                    return args;
                }
                depth--;
            }
            if (c == ',' && depth == 0)
            {
                args.Add(current.ToString());
                current.Clear();
                continue;
            }
            current.Append(c);
        }
        return args;
    }
}
