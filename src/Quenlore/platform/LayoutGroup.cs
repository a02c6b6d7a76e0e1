using System.Numerics;

namespace Quenlore.Platform;

/// <summary>
/// Places the active children of its object in a column (top down), a row (left to right) or a grid (rows of
/// <see cref="columns"/>), from the top-left of the object's rectangle inwards by the padding. With
/// <see cref="fitContent"/> the object's height (or width for a row) grows to hold them, which scroll views read.
/// </summary>
public sealed class LayoutGroup : Component
{
    public LayoutGroup(LayoutAxis axis, float spacing = 0f) { this.axis = axis; this.spacing = spacing; }

    public LayoutAxis axis;
    public float spacing;
    public float padding;
    public int columns = 1;

    /// <summary>Cell size for grids; children keep their own sizes in rows and columns.</summary>
    public Vector2 cellSize;

    /// <summary>Centre the children across the axis (a column's children are centred horizontally).</summary>
    public bool centerCross = true;

    /// <summary>Centre a row's children along the axis too, instead of starting at the left edge.</summary>
    public bool centerAlong;

    public bool fitContent;

    public override void Update(float deltaTime) => Rebuild();

    public void Rebuild()
    {
        var o = gameObject;
        Vector2 half = o.size / 2f;
        switch (axis)
        {
            case LayoutAxis.Vertical:
            {
                float y = -half.Y + padding;
                for (int k = 0; k < o.Children.Count; k++)
                {
                    var c = o.Children[k];
                    if (!c.activeSelf) continue;
                    float h = c.size.Y * c.localScale.Y;
                    float x = centerCross ? c.localPosition.X : -half.X + padding + c.size.X / 2f;
                    c.localPosition = new Vector2(centerCross ? 0 : x, y + h / 2f);
                    y += h + spacing;
                }
                if (fitContent) o.size.Y = Math.Max(0, y - spacing + padding + half.Y);
                break;
            }
            case LayoutAxis.Horizontal:
            {
                float total = 0;
                int n = 0;
                for (int k = 0; k < o.Children.Count; k++)
                    if (o.Children[k] is { activeSelf: true } c) { total += c.size.X * c.localScale.X; n++; }
                total += Math.Max(0, n - 1) * spacing;
                float x = centerAlong ? -total / 2f : -half.X + padding;
                for (int k = 0; k < o.Children.Count; k++)
                {
                    var c = o.Children[k];
                    if (!c.activeSelf) continue;
                    float w = c.size.X * c.localScale.X;
                    c.localPosition = new Vector2(x + w / 2f, centerCross ? 0 : -half.Y + padding + c.size.Y / 2f);
                    x += w + spacing;
                }
                if (fitContent) o.size.X = total + 2 * padding;
                break;
            }
            case LayoutAxis.Grid:
            {
                int cols = Math.Max(1, columns);
                int i = 0;
                float rowWidth = cols * cellSize.X + (cols - 1) * spacing;
                float left = centerCross ? -rowWidth / 2f : -half.X + padding;
                for (int k = 0; k < o.Children.Count; k++)
                {
                    var c = o.Children[k];
                    if (!c.activeSelf) continue;
                    int row = i / cols, col = i % cols;
                    c.localPosition = new Vector2(left + col * (cellSize.X + spacing) + cellSize.X / 2f,
                        -half.Y + padding + row * (cellSize.Y + spacing) + cellSize.Y / 2f);
                    i++;
                }
                int rows = (i + cols - 1) / cols;
                if (fitContent) o.size.Y = rows * cellSize.Y + Math.Max(0, rows - 1) * spacing + 2 * padding;
                break;
            }
        }
    }
}
