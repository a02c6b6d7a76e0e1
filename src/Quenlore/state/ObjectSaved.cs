namespace Quenlore.State;

/// <summary>A keyed integer slot of the player record.</summary>
public sealed class ObjectSaved
{
    public string index = "";
    public int dataInt;
    public int dataFloat;
}
