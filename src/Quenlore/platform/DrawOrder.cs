namespace Quenlore.Platform;

/// <summary>The order siblings draw in: by sorting order, then by their place among the children.</summary>
public static class DrawOrder
{
    /// <summary>The children of <paramref name="parent"/> in draw order. Returns the list itself when already ordered.</summary>
    public static IReadOnlyList<SceneObject> Children(SceneObject parent)
    {
        var children = parent.Children;
        bool ordered = true;
        for (int i = 1; i < children.Count && ordered; i++)
            if (children[i].sortingOrder < children[i - 1].sortingOrder) ordered = false;
        if (ordered) return children;
        // rare: only objects given an explicit sorting order reach here
        return children.Select((o, i) => (o, i)).OrderBy(x => x.o.sortingOrder).ThenBy(x => x.i).Select(x => x.o).ToList();
    }
}
