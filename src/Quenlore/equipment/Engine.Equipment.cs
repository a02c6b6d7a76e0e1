namespace Quenlore.Battle;

// The equipment operations the rest of the game calls on the controller, forwarded to the equipment room.
public sealed partial class Engine
{
    /// <summary>The slot the equipment info popup was opened for.</summary>
    public int equipmentChangeIndex
    {
        get => EquipmentManager.sharedEquipmentManager?.equipmentChangeIndex ?? 0;
        set
        {
            if (EquipmentManager.sharedEquipmentManager is { } m) m.equipmentChangeIndex = value;
        }
    }

    /// <summary>Redraws the crafting countdown, price and bar; the loop calls it each second while the Gear tab is open.</summary>
    public void RefreshTimerCrafting() => EquipmentTab.sharedEquipmentTab?.RefreshTimerCrafting();

    public void RefreshTabEquipment() => EquipmentTab.sharedEquipmentTab?.RefreshTabEquipment();

    public void CompleteCrafting() => EquipmentManager.sharedEquipmentManager?.CompleteCrafting();

    public void ShowEquipment(int indexEquipment, int levelRequirement) => EquipmentButtons.ShowEquipment(this, indexEquipment, levelRequirement);
}
