namespace Quenlore.UI;

/// <summary>Finds a component of a kind in the running scene on first request and remembers it.</summary>
public static class ComponentsManager
{
    private static readonly Dictionary<Type, Component> found = new();

    public static T? Get<T>() where T : Component
    {
        if (found.TryGetValue(typeof(T), out var known) && !known.gameObject.isDestroyed && known.gameObject.scene == Scene.Current) return (T)known;
        var list = new List<T>(1);
        Scene.Current.Root.GetComponentsInChildren(list);
        if (list.Count == 0) return null;
        found[typeof(T)] = list[0];
        return list[0];
    }
}
