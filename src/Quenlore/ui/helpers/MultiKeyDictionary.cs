namespace Quenlore.UI;

/// <summary>Values found by two keys; asking for a first key that is new makes its inner dictionary.</summary>
public sealed class MultiKeyDictionary<K1, K2, V> where K1 : notnull where K2 : notnull
{
    private readonly Dictionary<K1, Dictionary<K2, V>> outer = new();

    public Dictionary<K2, V> this[K1 key1]
    {
        get
        {
            if (!outer.TryGetValue(key1, out var inner)) outer[key1] = inner = new Dictionary<K2, V>();
            return inner;
        }
    }

    public bool ContainsKey(K1 key1, K2 key2) => outer.TryGetValue(key1, out var inner) && inner.ContainsKey(key2);

    public int Count => outer.Count;
}
