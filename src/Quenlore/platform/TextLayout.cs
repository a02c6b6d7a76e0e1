using System.Numerics;

namespace Quenlore.Platform;

/// <summary>
/// Rich text broken into lines that fit a width, each piece placed relative to the text block's top-left.
/// Built with <see cref="TextMetrics"/>, so the front end and headless layout agree on where lines break.
/// </summary>
public sealed class TextLayout
{
    public readonly record struct Piece(string Text, Vector2 Offset, float FontSize, Rgba? Color, bool Bold, bool Italic);

    public List<Piece> Pieces { get; } = new();

    public Vector2 Size { get; private set; }

    public float FontSize { get; private set; }

    /// <summary>Lays the text out at <paramref name="fontSize"/>, breaking at spaces to <paramref name="maxWidth"/> (0: no limit).</summary>
    public static TextLayout Build(string text, float fontSize, float maxWidth, bool richText, float lineSpacing = 1.1f)
    {
        var layout = new TextLayout { FontSize = fontSize };
        var runs = richText ? RichText.Parse(text, fontSize) : PlainRuns(text);
        float x = 0, y = 0, lineHeight = fontSize, widest = 0;
        var line = new List<(Piece piece, float width)>();

        void EndLine()
        {
            layout.Pieces.AddRange(line.Select(p => p.piece with { Offset = p.piece.Offset with { Y = y + (lineHeight - p.piece.FontSize) * 0.8f } }));
            widest = Math.Max(widest, x);
            line.Clear();
            y += lineHeight * lineSpacing;
            x = 0;
            lineHeight = fontSize;
        }

        foreach (var run in runs)
        {
            float size = fontSize * run.SizeScale;
            foreach (var word in SplitKeepingSpaces(run.Text))
            {
                float w = TextMetrics.Size(word, size).X;
                if (maxWidth > 0 && x > 0 && x + w > maxWidth && !string.IsNullOrWhiteSpace(word)) EndLine();
                if (x == 0 && word == " ") continue;
                line.Add((new Piece(word, new Vector2(x, 0), size, run.Color, run.Bold, run.Italic), w));
                x += w;
                lineHeight = Math.Max(lineHeight, size);
            }
            if (run.LineBreak) EndLine();
        }
        if (line.Count > 0 || layout.Pieces.Count == 0) EndLine();
        layout.Size = new Vector2(widest, Math.Max(0, y - lineHeight * (lineSpacing - 1f)));
        return layout;
    }

    private static List<TextRun> PlainRuns(string text)
    {
        var list = new List<TextRun>();
        var parts = text.Split('\n');
        for (int i = 0; i < parts.Length; i++) list.Add(new TextRun(parts[i], null, false, false, 1f, i < parts.Length - 1));
        return list;
    }

    // words keep their trailing space so measured widths add up to the drawn line
    private static IEnumerable<string> SplitKeepingSpaces(string text)
    {
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != ' ') continue;
            yield return text.Substring(start, i - start + 1);
            start = i + 1;
        }
        if (start < text.Length) yield return text[start..];
    }
}
