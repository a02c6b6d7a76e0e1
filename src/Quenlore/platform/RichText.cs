/*
 * Parse scans the text once, gathering characters in a buffer and keeping the current style in
 * local variables. Whenever a tag or line break takes effect, the buffer is flushed as a run in
 * the style that held until then. Strip reuses the same parser and joins the runs, so it drops
 * exactly the tags that Parse honours.
 */
using System.Globalization;

namespace Quenlore.Platform;

/// <summary>
/// Splits display text into styled runs. Understands &lt;color=#rrggbb&gt;…&lt;/color&gt;, &lt;b&gt;, &lt;i&gt;,
/// &lt;size=n&gt; (n relative to 100, or absolute font units when a base size is given) and "\n" line breaks;
/// anything that is not a well-formed tag is kept as text.
/// </summary>
public static class RichText
{
    public static List<TextRun> Parse(string text, float baseSize = 0f)
    {
        var runs = new List<TextRun>();
        // Holds the colours to return to; null stands for no colour tag in force.
        var colours = new Stack<Rgba?>();
        var sizes = new Stack<float>();
        Rgba? colour = null;
        float size = 1f;
        int bold = 0, italic = 0;
        var current = new System.Text.StringBuilder();

        void Flush(bool lineBreak)
        {
            // A line break adds a run even with an empty buffer, which keeps blank lines.
            if (current.Length > 0 || lineBreak)
                runs.Add(new TextRun(current.ToString(), colour, bold > 0, italic > 0, size, lineBreak));
            current.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '\n') { Flush(true); i++; continue; }
            // Also accepts a backslash followed by the letter n, as two typed characters.
            if (ch == '\\' && i + 1 < text.Length && text[i + 1] == 'n') { Flush(true); i += 2; continue; }
            if (ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    string tag = text.Substring(i + 1, close - i - 1).Trim();
                    // On failure only the "<" is kept as text and scanning resumes right after it.
                    // In "a < b <b>c" the first try sees "b <b" and fails, yet the real tag is
                    // still found later.
                    if (TryApply(tag))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            current.Append(ch);
            i++;
        }
        Flush(false);
        return runs;

        // Returns false before touching any state, so a rejected tag changes nothing. Accepted
        // tags flush first, or earlier text would take the new style.
        bool TryApply(string tag)
        {
            string lower = tag.ToLowerInvariant();
            switch (lower)
            {
                case "b": Flush(false); bold++; return true;
                // Counting lets bold nest, and the floor at zero stops a stray closing tag from
                // cancelling a later opening one.
                case "/b": Flush(false); bold = Math.Max(0, bold - 1); return true;
                case "i": Flush(false); italic++; return true;
                case "/i": Flush(false); italic = Math.Max(0, italic - 1); return true;
                case "/color": Flush(false); colour = colours.Count > 0 ? colours.Pop() : null; return true;
                case "/size": Flush(false); size = sizes.Count > 0 ? sizes.Pop() : 1f; return true;
            }
            if (lower.StartsWith("color="))
            {
                string value = tag[6..].Trim('"', '\'', ' ');
                // Hex is tried first, so a name is looked up only when that fails.
                if (!Rgba.TryParseHex(value, out var c) && !TryNamed(value, out c)) return false;
                Flush(false);
                colours.Push(colour);
                colour = c;
                return true;
            }
            if (lower.StartsWith("size="))
            {
                string value = tag[5..].Trim('"', '\'', ' ');
                bool percent = value.EndsWith('%');
                if (!float.TryParse(percent ? value[..^1] : value, NumberStyles.Float, CultureInfo.InvariantCulture, out float n) || n <= 0 || n > 1000) return false;
                Flush(false);
                sizes.Push(size);
                // A size replaces the enclosing one rather than multiplying it. With base size 40,
                // "60" gives 1.5; without a base it gives 0.6, and "60%" gives 0.6 either way.
                size = percent ? n / 100f : baseSize > 0 ? n / baseSize : n / 100f;
                return true;
            }
            return false;
        }
    }

    /// <summary>The text without any tags, as a player would read it.</summary>
    public static string Strip(string text)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var run in Parse(text))
        {
            sb.Append(run.Text);
            if (run.LineBreak) sb.Append('\n');
        }
        return sb.ToString();
    }

    private static bool TryNamed(string name, out Rgba colour)
    {
        colour = name.ToLowerInvariant() switch
        {
            "red" => new Rgba(230, 60, 60),
            "green" => new Rgba(70, 200, 90),
            "blue" => new Rgba(70, 130, 230),
            "yellow" => new Rgba(255, 220, 60),
            "orange" => new Rgba(255, 150, 40),
            "white" => Rgba.White,
            "black" => Rgba.Black,
            _ => new Rgba(0, 0, 0, 0),
        };
        // Zero alpha marks an unknown name, so a fully transparent colour could not be added to
        // this list.
        return colour.A != 0;
    }
}
