using System.Numerics;

namespace Quenlore.Equipments;

/// <summary>
/// A scrolling grid that makes only the tiles it can show and binds them to items as the list scrolls, so a list of
/// hundreds of pieces costs what a screenful costs. The owner says how many items there are and how one tile shows
/// item i; the grid lays the tiles out in rows.
/// </summary>
public sealed class VirtualGrid : Component
{
    public int columns = 1;
    public Vector2 step;
    public Func<SceneObject, SceneObject> makeTile = null!;
    public Action<SceneObject, int> bindTile = null!;

    public ScrollView Scroll = null!;
    public SceneObject Content = null!;
    public readonly List<SceneObject> Tiles = new();

    private int count;
    private int firstRow = -1;

    public int Count => count;

    /// <summary>Makes the grid as a clipped viewport of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static VirtualGrid Build(string name, SceneObject parent, float x, float y, float width, float height, int columns, Vector2 step,
        Func<SceneObject, SceneObject> makeTile, Action<SceneObject, int> bindTile)
    {
        var viewport = Ui.Node(name, parent, x, y, width, height);
        var content = Ui.Node("Content", viewport, 0, 0, width, height);
        var scroll = viewport.AddComponent(new ScrollView { content = content, wheelStep = step.Y });
        var grid = viewport.AddComponent(new VirtualGrid { columns = columns, step = step, makeTile = makeTile, bindTile = bindTile, Scroll = scroll, Content = content });
        int rows = (int)MathF.Ceiling(height / step.Y) + 1;
        for (int i = 0; i < rows * columns; i++)
        {
            var tile = makeTile(content);
            tile.SetActive(false);
            grid.Tiles.Add(tile);
        }
        return grid;
    }

    /// <summary>Shows <paramref name="items"/> items from the top.</summary>
    public void SetCount(int items, bool toTop = true)
    {
        count = Math.Max(0, items);
        int rows = (count + columns - 1) / columns;
        Content.size = new Vector2(Content.size.X, Math.Max(gameObject.size.Y, rows * step.Y));
        if (toTop) Scroll.ScrollToTop();
        Scroll.offset = Math.Clamp(Scroll.offset, 0f, Scroll.MaxOffset);
        Content.localPosition = new Vector2(Content.localPosition.X, -gameObject.size.Y / 2f + Content.size.Y / 2f - Scroll.offset);
        firstRow = -1;
        Rebind();
    }

    /// <summary>Binds every visible tile again (after the items changed in place).</summary>
    public void Refresh()
    {
        firstRow = -1;
        Rebind();
    }

    public override void Update(float deltaTime) => Rebind();

    private void Rebind()
    {
        int row = Math.Max(0, (int)(Scroll.offset / step.Y));
        if (row == firstRow) return;
        firstRow = row;
        float top = -Content.size.Y / 2f;
        for (int t = 0; t < Tiles.Count; t++)
        {
            int item = row * columns + t;
            var tile = Tiles[t];
            if (item >= count)
            {
                tile.SetActive(false);
                continue;
            }
            int r = item / columns, c = item % columns;
            tile.localPosition = new Vector2((c - (columns - 1) / 2f) * step.X, top + step.Y * (r + 0.5f));
            tile.SetActive(true);
            bindTile(tile, item);
        }
    }
}
