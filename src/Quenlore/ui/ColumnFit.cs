using System.Numerics;

namespace Quenlore.UI;

/// <summary>
/// Keeps a button column that hangs from its top edge within the room below it: when more buttons show than fit
/// (the event buttons join the usual ones), the column shrinks as a whole, its top edge staying where it is.
/// </summary>
public sealed class ColumnFit : Component
{
    /// <summary>The column's top edge and the lowest its content may reach, in its parent's units.</summary>
    public float top;
    public float bottom;

    private float shownScale = 1f;

    public override void Update(float deltaTime) => Fit();

    public void Fit()
    {
        var o = gameObject;
        var layout = o.GetComponent<LayoutGroup>();
        float spacing = layout?.spacing ?? 0f;
        float needed = 0f;
        int shown = 0;
        foreach (var c in o.Children)
        {
            if (!c.activeSelf) continue;
            needed += c.size.Y;
            shown++;
        }
        needed += Math.Max(0, shown - 1) * spacing;
        float room = bottom - top;
        float scale = needed > room && needed > 0f ? room / needed : 1f;
        if (scale == shownScale && o.localScale.X == scale) return;
        shownScale = scale;
        o.localScale = new Vector2(scale, scale);
        o.localPosition = new Vector2(o.localPosition.X, top + o.size.Y * scale / 2f);
    }
}
