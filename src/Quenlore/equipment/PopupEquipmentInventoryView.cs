using System.Numerics;

namespace Quenlore.Equipments;

/// <summary>
/// The look of the inventory of unworn pieces: a ribbon and a scrolling grid of two tiles a row, with a line for an
/// empty inventory.
/// </summary>
public static class PopupEquipmentInventoryView
{
    /// <summary>Builds the hidden popup under the interface canvas.</summary>
    public static PopupEquipmentInventory Build(SceneObject canvas, Engine engine)
    {
        var panel = GearUi.Panel("PopupEquipmentInventory", canvas, 960, 1560);
        var popup = new PopupEquipmentInventory { engine = engine };
        popup.TextTitle = GearUi.Ribbon(panel, 740, -765);
        popup.TextEmpty = Ui.Text("TextEmpty", panel, "", 0, -100, 820, 300, 42, UiKit.TextDark);
        popup.InventoryContent = VirtualGrid.Build("InventoryContent", panel, 0, 40, 900, 1320, 2, new Vector2(446, 190),
            content => PrefabEquipmentInventory.Make(content, engine),
            (tile, i) => tile.GetComponent<PrefabEquipmentInventory>()!.ctr(engine, popup.Entries[i].item, popup.Entries[i].quantity));
        GearUi.CloseButton(panel, popup, 410, -700);
        panel.AddComponent(popup);
        return popup;
    }
}
