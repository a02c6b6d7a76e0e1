using System.Numerics;

namespace Quenlore.Companions;

/// <summary>The look of the wardrobe: the owned count and its attack bonus over a scrolling list of costumes.</summary>
public static class PopupCostumeInventoryView
{
    /// <summary>Builds the hidden popup under the interface canvas.</summary>
    public static PopupCostumeInventory Build(SceneObject canvas, Engine engine)
    {
        var panel = Equipments.GearUi.Panel("PopupCostumeInventory", canvas, 960, 1560);
        var popup = new PopupCostumeInventory { engine = engine };
        popup.TextTitle = Equipments.GearUi.Ribbon(panel, 740, -765);
        popup.TextCostumeOwned = Ui.Text("TextCostumeOwned", panel, "", -200, -640, 420, 60, 36, UiKit.TextDark);
        popup.TextCostumeATK = Ui.Text("TextCostumeATK", panel, "", 220, -640, 400, 60, 36, new Rgba(8, 131, 26));
        popup.InventoryContent = VirtualGrid.Build("InventoryContent", panel, 0, 90, 900, 1300, 1, new Vector2(880, 186),
            content => PrefabCostumeInventory.Make(content, engine),
            (tile, i) => tile.GetComponent<PrefabCostumeInventory>()!.ctr(engine, popup.Entries[i]));
        Equipments.GearUi.CloseButton(panel, popup, 410, -700);
        panel.AddComponent(popup);
        return popup;
    }
}
