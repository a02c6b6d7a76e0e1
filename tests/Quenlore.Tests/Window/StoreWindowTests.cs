/*
 * Buys a costume and a medal pack in the real shop, then checks in the save that both arrived and
 * were paid for. Places opens the same shop headless and records where the tabs and buy buttons
 * are. Shopper and the headless game start from the same diamonds and highest stage, so the rows
 * should sit in the same places in both.
 */
using System.Numerics;
using Quenlore.Companions;
using Quenlore.Economy;
using Quenlore.Platform;
using Quenlore.State;
using Quenlore.Tests.Store;
using Quenlore.Tests.Support;
using static Quenlore.Tests.Support.PlayedWindow;

namespace Quenlore.Tests.Window;

/// <summary>Shops in the real window with the mouse, through xdotool, and reads what the game saved.</summary>
[Collection(Quenlore.Tests.Window.WindowLane.Name)]
public class StoreWindowTests
{
    private static PlayerDatabase Shopper()
    {
        var pdb = SaveFixtures.MidGame();
        pdb.playerDiamond = 1000;
        pdb.achievementHighestStage = 40;
        // Medal loot starts at zero, so the 3 expected at the end can only have been added during
        // the run.
        pdb.playerMedalLoot = 0;
        return pdb;
    }

    [SkippableFact]
    public void BuyingACostumeAndAPackWithTheMouseReachesTheSave()
    {
        Skip.IfNot(GameWindow.HasDisplay, "no display; ./test.sh runs these under Xvfb");
        Skip.If(Which("xdotool") == null, "xdotool is not installed; ./test.sh installs it");

        string data = Path.Combine(Directory.CreateTempSubdirectory("quenlore-store-e2e-").FullName, "data");
        SaveFixtures.Write(Shopper(), data);
        var at = Places();

        string log;
        using (var game = new PlayedWindow(data))
        {
            // Each tab has to be clicked before the row it contains. The names are the keys filled
            // in by Places, and a missing one throws.
            foreach (var name in new[] { "ButtonTabShop", "ButtonCostumeTab", "BeaterShop", "ButtonDiamondTab", "Shop2Medals" })
            {
                game.Click(at[name], thenMs: 700, holdSeconds: 0.08, hoverSeconds: 0.15);
                // a bought costume opens the wardrobe, worn already; the back key closes it
                if (name == "BeaterShop") game.Key("Escape", thenMs: 500);
            }
            game.QuitWithBackKeys();
            log = game.Output.Result;
        }

        var saved = SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), data);
        Assert.NotNull(saved);
        Assert.True(saved.shopCostumeBeater, "the costume was not bought (log: " + log + ")");
        Assert.Contains(saved.ArrayCostume, c => c.CostumeName == enumCostumeName.Beater);
        // Owning the costume is checked above; this checks that it is also the one being worn.
        Assert.Equal(enumCostumeName.Beater, saved.getPlayerCostume().CostumeName);
        Assert.Equal(3, saved.playerMedalLoot);
        // The costume costs 300 and the pack 100, so 600 of the 1000 diamonds are left. A double
        // purchase would break this sum.
        Assert.Equal(1000 - 300 - 100, saved.playerDiamond);
    }

    // where the real screen puts each button, read from the same scene run headless
    private static Dictionary<string, Vector2> Places()
    {
        using var s = new StoreGame(diamonds: 1000, stage: 40);
        var places = new Dictionary<string, Vector2> { ["ButtonTabShop"] = s.Game.Engine.TabButtons["ButtonTabShop"].gameObject.CanvasPosition() };
        // Both inner tab buttons are measured before either is pressed.
        foreach (var tab in new[] { "ButtonCostumeTab", "ButtonDiamondTab" }) places[tab] = StoreGame.Find(s.Tab.gameObject, tab)!.CanvasPosition();
        s.PressButton("ButtonCostumeTab");
        places["BeaterShop"] = s.Row("BeaterShop").ButtonBuy.CanvasPosition();
        // The diamond page has to be open before its row is measured, just as the costume page was
        // above.
        s.PressButton("ButtonDiamondTab");
        places["Shop2Medals"] = s.Row("Shop2Medals").ButtonBuy.CanvasPosition();
        return places;
    }
}
