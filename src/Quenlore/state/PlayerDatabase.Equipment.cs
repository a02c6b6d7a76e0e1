namespace Quenlore.State;

// The equipment inventory's order: refine stones first (they show as one tile), everything else after them.
public sealed partial class PlayerDatabase
{
    /// <summary>
    /// Moves every refine stone to the front of the inventory, keeping the order among the stones and among the
    /// other pieces (a stable partition in one pass, so thousands of stones cost no more than a copy). Runs only when
    /// stones were added since the last time.
    /// </summary>
    public void ReorderEquipment()
    {
        if (!canReorderInventoryEquipment) return;
        canReorderInventoryEquipment = false;
        var list = arrayInventoryEquipment;
        var others = new List<Equipment>(list.Count);
        int stones = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item != null && item.isRefineStone) list[stones++] = item;
            else others.Add(item!);
        }
        for (int i = 0; i < others.Count; i++) list[stones + i] = others[i];
    }

    /// <summary>The piece in worn slot 0 to 3, or the fifth slot for 4; none for an empty slot.</summary>
    public Equipment? GetWornEquipment(int slot)
    {
        var piece = slot < WornEquipmentSlots ? (slot >= 0 && slot < arrayEquipment.Length ? arrayEquipment[slot] : null) : fifthEquipment;
        return piece != null && !string.IsNullOrEmpty(piece.nama) ? piece : null;
    }

    public void SetWornEquipment(int slot, Equipment? piece)
    {
        if (slot >= 0 && slot < WornEquipmentSlots) arrayEquipment[slot] = piece;
        else if (slot == WornEquipmentSlots) fifthEquipment = piece;
    }

    /// <summary>Refine stones in the inventory.</summary>
    public int CountRefineStones()
    {
        int n = 0;
        foreach (var item in arrayInventoryEquipment)
            if (item != null && item.isRefineStone) n++;
        return n;
    }
}
