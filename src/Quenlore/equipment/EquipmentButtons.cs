/*
 * Ties the Gear tab's button names to their actions. Register hands the engine one handler per
 * name or prefix, and a handler looks up its manager or popup only when pressed, so one that is
 * null at that moment is passed over. The crafting and equipment rules stay in EquipmentManager;
 * the code here picks the popup, notice or sound.
 */
namespace Quenlore.Equipments;

/// <summary>The Gear tab's rows of the main screen's dispatch table: the five slots, the costume slot and crafting.</summary>
public static class EquipmentButtons
{
    public const string SlotPrefix = "PrefabEquipment ";

    public static void Register(Engine engine)
    {
        engine.Buttons.RegisterPrefix(SlotPrefix, name =>
        {
            // Only plain digits pass, so "PrefabEquipment 3" gives slot index 2, while 0, 6 or
            // "+1" return without a sound.
            if (!int.TryParse(name.AsSpan(SlotPrefix.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)
                || n < 1 || n > EquipmentManager.SlotStage.Length) return;
            ShowEquipment(engine, n - 1, EquipmentManager.SlotStage[n - 1]);
            SoundManager.playAudio("sfxClick");
        });
        engine.Buttons.Register("CostumeSlot", () =>
        {
            PopupCostumeInventory.sharedPopupCostumeInventory?.ShowPopup();
            SoundManager.playAudio("sfxClick");
        });
        engine.Buttons.Register("ButtonStartCrafting", () =>
        {
            // The start time stays above 0 until a craft is collected, so a finished one also
            // keeps the choice popup shut.
            if (engine.pdb.craftingTimeStart <= 0) PopupCraftingChoice.sharedPopupCraftingChoice?.ShowPopup();
            SoundManager.playAudio("sfxClick");
        });
        engine.Buttons.Register("ProgressGreen", () => EquipmentManager.sharedEquipmentManager?.Collect());
        engine.Buttons.Register("ButtonInstantCraft", () => InstantCraft(engine));
    }

    /// <summary>Opens the info popup on a slot, or names the stage a shut slot waits for.</summary>
    public static void ShowEquipment(Engine engine, int indexEquipment, int levelRequirement)
    {
        if (engine.pdb.achievementHighestStage < levelRequirement)
        {
            PopupFeatureLocked.sharedPopupFeatureLocked?.ShowPopup(levelRequirement);
            return;
        }
        // Set before ShowPopup, so the shared index already names this slot when the popup opens.
        if (EquipmentManager.sharedEquipmentManager is { } manager) manager.equipmentChangeIndex = indexEquipment;
        PopupEquipmentInfo.sharedPopupEquipmentInfo?.ShowPopup(engine.pdb.GetWornEquipment(indexEquipment));
    }

    private static void InstantCraft(Engine engine)
    {
        if (EquipmentManager.sharedEquipmentManager is not { } manager) return;
        // Done needs no case, as CompleteCrafting has by then stored, presented and saved the
        // piece.
        switch (manager.InstantCraft())
        {
            case EquipmentManager.InstantResult.NotEnoughDiamonds:
                var tab = EquipmentTab.sharedEquipmentTab;
                tab?.ShowNotice(LanguageManager.GetStringUI("Not enough diamonds"), tab.ButtonInstantCraft);
                SoundManager.playAudio("sfxCancel");
                break;
            case EquipmentManager.InstantResult.NothingRunning:
                break;
        }
    }
}
