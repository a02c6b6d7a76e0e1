/*
 * Walks one piece of equipment through its whole life in the real window: crafted, finished early,
 * collected, put on, and then found in the save. Positions plays the same steps headless first, by
 * calling the popups directly, and records where each control sits while it is on screen. The test
 * then clicks those spots in order, so a change in the crafting flow has to be made in both
 * places.
 */
using System.Numerics;
using Quenlore.Equipments;
using Quenlore.State;
using Quenlore.Tests.Gear;
using Quenlore.Tests.Support;
using TransformExtensions = Quenlore.Platform.TransformExtensions;
using static Quenlore.Tests.Support.PlayedWindow;

namespace Quenlore.Tests.Window;

/// <summary>Crafts a piece, finishes it with diamonds, collects it and wears it, all with the mouse in the real window.</summary>
[Collection(Quenlore.Tests.Window.WindowLane.Name)]
public class EquipmentWindowTests
{
    [SkippableFact]
    public void CraftingCollectingAndEquippingWithTheMouseReachTheSave()
    {
        Skip.IfNot(GameWindow.HasDisplay, "no display; ./test.sh runs these under Xvfb");
        Skip.If(Which("xdotool") == null, "xdotool is not installed; ./test.sh installs it");

        string data = Path.Combine(Directory.CreateTempSubdirectory("quenlore-gear-e2e-").FullName, "data");
        var start = SaveFixtures.MidGame();
        // The highest stage, the unlock flag and the active tab are set so that the first click
        // can already land on the equipment tab.
        start.achievementHighestStage = 200;
        start.hasUnlockedEquipments = true;
        start.activeTab = "ButtonTabEquipment";
        start.playerDiamond = 500;
        SaveFixtures.Write(start, data);
        var at = Positions();

        string log;
        using (var game = new PlayedWindow(data))
        {
            // The order matters, as each click opens or reveals the control that the next one
            // hits. Each name must also be a key in Positions, or the lookup throws.
            foreach (var name in new[] { "ButtonStartCrafting", "ButtonHour1", "ButtonInstantCraft", "ButtonThanks", "PrefabEquipment 1", "ButtonChange", "ButtonEquip" })
            {
                var (x, y) = at[name];
                game.Click(new Vector2(x, y), thenMs: 900, holdSeconds: 0.1);
            }
            // the first back key closes the info popup; two more within a second and a half quit, which saves
            game.Key("Escape", thenMs: 600);
            game.QuitWithBackKeys();
            log = game.Output.Result;
        }

        var saved = SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), data);
        Assert.NotNull(saved);
        var worn = saved.arrayEquipment[0];
        Assert.True(worn != null && worn.nama.Length > 0, "nothing was worn (log: " + log + ")");
        Assert.Equal(1, worn!.level);
        // Wearing the piece has to take it out of the inventory, so finding it in both places
        // fails here.
        Assert.Empty(saved.arrayInventoryEquipment);
        Assert.Equal(1, saved.achievementEquipmentCrafted);
        Assert.Equal(0, saved.craftingTimeStart);
        // An instant craft price of 58 to 60 diamonds is accepted, so the balance must end between
        // 440 and 442.
        Assert.InRange(saved.playerDiamond, 500 - 60, 500 - 58);
    }

    // where the real screen puts each button, read from the same scene run headless
    private static Dictionary<string, (float x, float y)> Positions()
    {
        // The tuples are canvas coordinates, passed on unchanged as click positions.
        var at = new Dictionary<string, (float, float)>();
        using var game = CraftingTests.GearGame();
        var tab = EquipmentTab.sharedEquipmentTab!;
        at["ButtonStartCrafting"] = Of(tab.ButtonStartCrafting);
        // The first slot is measured before anything is crafted, though it is clicked only after
        // the thanks button.
        at["PrefabEquipment 1"] = Of(tab.Slots[0]);
        var choice = PopupCraftingChoice.sharedPopupCraftingChoice!;
        choice.ShowPopup();
        // Each popup gets 0.3 seconds of running time after it opens or closes, before the next
        // position is read.
        game.Host.RunSeconds(0.3);
        at["ButtonHour1"] = Of(choice.gameObject.FindDeep("ButtonHour1")!);
        choice.StartCrafting(1);
        game.Host.RunSeconds(0.3);
        at["ButtonInstantCraft"] = Of(tab.ButtonInstantCraft);
        // Matches the 500 diamonds in the written save, so the instant craft is paid from the same
        // balance as in the window.
        game.Pdb.playerDiamond = 500;
        EquipmentManager.sharedEquipmentManager!.InstantCraft();
        game.Host.RunSeconds(0.3);
        var complete = PopupCraftingComplete.sharedPopupCraftingComplete!;
        at["ButtonThanks"] = Of(complete.gameObject.FindDeep("ButtonThanks")!);
        complete.HidePopup();
        game.Host.RunSeconds(0.3);
        EquipmentButtons.ShowEquipment(game.Engine, 0, 0);
        game.Host.RunSeconds(0.3);
        var info = PopupEquipmentInfo.sharedPopupEquipmentInfo!;
        at["ButtonChange"] = Of(info.ButtonChange);
        PopupEquipmentInventory.sharedPopupEquipmentInventory!.ShowPopup();
        game.Host.RunSeconds(0.3);
        // The tile is looked up only now, because it stands for the piece crafted above and the
        // inventory popup has just been opened.
        var tile = PopupEquipmentInventory.sharedPopupEquipmentInventory.InventoryContent.Tiles[0].GetComponent<PrefabEquipmentInventory>()!;
        at["ButtonEquip"] = Of(tile.ButtonEquip);
        return at;
    }

    private static (float, float) Of(Quenlore.Platform.SceneObject o)
    {
        var p = TransformExtensions.CanvasPosition(o);
        return (p.X, p.Y);
    }
}
