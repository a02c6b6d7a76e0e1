using System.Numerics;
using Quenlore.Platform;

namespace Quenlore.Tests.Support;

/// <summary>
/// Finds the labels on screen whose text does not fit its box as the window draws it: laid out and shrunk the way the
/// renderer does, a text still wider or taller than its box, or shrunk so far that it can no longer be read.
/// </summary>
internal static class TextFit
{
    // the renderer never shrinks a text below this share of its size
    private const float RendererSmallestScale = 0.3f;

    /// <summary>A text drawn smaller than this (canvas units, 1080 wide) is too small to read in the default window.</summary>
    public const float SmallestReadableSize = 20f;

    // rounding in the font's advances; a text this much past its box shows no difference
    private const float Slack = 1.5f;

    public readonly record struct Misfit(string Path, string Text, string Problem)
    {
        public override string ToString() => $"{Path} \"{Text.Replace("\n", "\\n")}\": {Problem}";
    }

    /// <summary>Every shown label under <paramref name="root"/> that does not fit.</summary>
    public static List<Misfit> Check(SceneObject root)
    {
        var labels = new List<Label>();
        root.GetComponentsInChildren(labels);
        var found = new List<Misfit>();
        foreach (var l in labels)
        {
            var o = l.gameObject;
            if (!o.activeInHierarchy || string.IsNullOrWhiteSpace(l.text) || o.WorldAlpha() <= 0.01f) continue;
            if (Problem(l) is { } problem) found.Add(new Misfit(o.ToString(), l.text, problem));
        }
        return found;
    }

    /// <summary>What is wrong with one label as drawn, or null when it fits.</summary>
    public static string? Problem(Label l)
    {
        Vector2 box = l.gameObject.size;
        if (box.X <= 0 && box.Y <= 0) return OutsideItsBackground(l, TextLayout.Build(l.text, l.fontSize, 0f, l.richText, l.lineSpacing).Size, box);
        var layout = TextLayout.Build(l.text, l.fontSize, box.X > 0 && l.wrap ? box.X : 0f, l.richText, l.lineSpacing);
        float k = 1f;
        if (l.shrinkToFit && box.X > 0 && box.Y > 0)
        {
            float fit = Math.Min(box.X / Math.Max(1f, layout.Size.X), box.Y / Math.Max(1f, layout.Size.Y));
            if (fit < 1f) k = Math.Max(RendererSmallestScale, fit);
        }
        Vector2 drawn = layout.Size * k;
        if (box.X > 0 && drawn.X > box.X + Slack) return $"{drawn.X:0} wide in a box {box.X:0} wide";
        if (box.Y > 0 && drawn.Y > box.Y + Slack) return $"{drawn.Y:0} tall in a box {box.Y:0} tall";
        // a text made smaller than its design, by shrinking to its box or by a shrunken parent, must stay readable
        float designed = SmallestPieceSize(layout);
        float smallest = designed * k * Math.Abs(l.gameObject.GetWorldTransform().Scale.Y);
        if (smallest < SmallestReadableSize && smallest < designed - 0.5f)
            return $"drawn at {smallest:0.#} units (size {l.fontSize:0}, shrunk to {k:P0} in a box {box.X:0}×{box.Y:0})";
        return OffTheScreen(l, drawn, box);
    }

    // a text in a scrolling list may sit out of view; any other must be on the screen
    private static string? OffTheScreen(Label l, Vector2 drawn, Vector2 box)
    {
        for (var a = l.gameObject.parent; a != null; a = a.parent)
            if (a.GetComponent<Mask>() != null || a.GetComponent<ScrollView>() != null) return null;
        var (topLeft, bottomRight) = DrawnRect(l, drawn, box);
        float over = Math.Max(Math.Max(-topLeft.X, bottomRight.X - CanvasSize.Width), Math.Max(-topLeft.Y, bottomRight.Y - CanvasSize.Height));
        return over > OutsideSlack ? $"runs {over:0} past the edge of the screen" : null;
    }

    private static (Vector2 topLeft, Vector2 bottomRight) DrawnRect(Label l, Vector2 drawn, Vector2 box)
    {
        var t = l.gameObject.GetWorldTransform();
        Vector2 s = new(Math.Abs(t.Scale.X), Math.Abs(t.Scale.Y));
        Vector2 topLeft = t.Position + l.alignment.TopLeftIn(box, drawn) * s;
        return (topLeft, topLeft + drawn * s);
    }

    // a label without a box grows with its text, which must stay on the panel, button or badge it is written on
    private static string? OutsideItsBackground(Label l, Vector2 drawn, Vector2 box)
    {
        var (topLeft, bottomRight) = DrawnRect(l, drawn, box);
        for (var a = l.gameObject.parent; a != null; a = a.parent)
        {
            if (a.size.X <= 0 || a.size.Y <= 0 || a.GetComponent<Image>() is not { } image || image.color.A == 0) continue;
            var at = a.GetWorldTransform();
            Vector2 half = a.size * new Vector2(Math.Abs(at.Scale.X), Math.Abs(at.Scale.Y)) / 2f;
            Vector2 min = at.Position - half, max = at.Position + half;
            float over = Math.Max(Math.Max(min.X - topLeft.X, bottomRight.X - max.X), Math.Max(min.Y - topLeft.Y, bottomRight.Y - max.Y));
            if (over > OutsideSlack) return $"runs {over:0} past its background {a.name} ({a.size.X:0}×{a.size.Y:0})";
            break;
        }
        return OffTheScreen(l, drawn, box);
    }

    // outlines and the rounded corners of a panel may take a few units
    private const float OutsideSlack = 6f;

    private static float SmallestPieceSize(TextLayout layout)
    {
        float smallest = layout.FontSize;
        foreach (var p in layout.Pieces)
            if (!string.IsNullOrWhiteSpace(p.Text)) smallest = Math.Min(smallest, p.FontSize);
        return smallest;
    }
}
