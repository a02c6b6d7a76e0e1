using System.Diagnostics;
using System.Numerics;
using Quenlore.Companions;
using Quenlore.Economy;
using Quenlore.Platform;
using Quenlore.State;
using Quenlore.Tests.Store;
using Quenlore.Tests.Support;
using static Quenlore.Tests.Window.EndToEndTests;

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

        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(GameWindow.DesktopDll());
        foreach (var a in new[] { "--data-dir", data, "--seed", "5", "--now", "2026-03-02T10:00" }) psi.ArgumentList.Add(a);
        var away = GameGlobals.Away(); // the child plays with its own globals; in-process tests may run meanwhile
        using var game = Process.Start(psi)!;
        var output = game.StandardError.ReadToEndAsync();
        try
        {
            string window = WaitForWindow("Quenlore", TimeSpan.FromSeconds(30));
            Thread.Sleep(4000); // past the start-up delays and the restored tab
            XDo("windowfocus", "--sync", window);
            foreach (var name in new[] { "ButtonTabShop", "ButtonCostumeTab", "BeaterShop", "ButtonDiamondTab", "Shop2Medals" })
            {
                // the window is 540×960: canvas units are halved
                var p = at[name] / 2f;
                XDo("mousemove", "--window", window, Px(p.X), Px(p.Y), "sleep", "0.15", "mousedown", "1", "sleep", "0.08", "mouseup", "1");
                Thread.Sleep(700);
                // a bought costume opens the wardrobe, worn already; the back key closes it
                if (name == "BeaterShop")
                {
                    XDo("keydown", "Escape", "sleep", "0.05", "keyup", "Escape");
                    Thread.Sleep(500);
                }
            }
            XDo("keydown", "Escape", "sleep", "0.05", "keyup", "Escape", "sleep", "0.3", "keydown", "Escape", "sleep", "0.05", "keyup", "Escape");
            Assert.True(game.WaitForExit(30000), "the game did not quit on the second back key");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            away.Dispose();
        }

        var saved = SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), data);
        Assert.NotNull(saved);
        Assert.True(saved.shopCostumeBeater, "the costume was not bought (log: " + output.Result + ")");
        Assert.Contains(saved.ArrayCostume, c => c.CostumeName == enumCostumeName.Beater);
        Assert.Equal(enumCostumeName.Beater, saved.getPlayerCostume().CostumeName);
        Assert.Equal(3, saved.playerMedalLoot);
        Assert.Equal(1000 - 300 - 100, saved.playerDiamond);
    }

    // where the real screen puts each button, read from the same scene run headless
    private static Dictionary<string, Vector2> Places()
    {
        using var s = new StoreGame(diamonds: 1000, stage: 40);
        var places = new Dictionary<string, Vector2> { ["ButtonTabShop"] = s.Game.Engine.TabButtons["ButtonTabShop"].gameObject.CanvasPosition() };
        foreach (var tab in new[] { "ButtonCostumeTab", "ButtonDiamondTab" }) places[tab] = StoreGame.Find(s.Tab.gameObject, tab)!.CanvasPosition();
        s.PressButton("ButtonCostumeTab");
        places["BeaterShop"] = s.Row("BeaterShop").ButtonBuy.CanvasPosition();
        s.PressButton("ButtonDiamondTab");
        places["Shop2Medals"] = s.Row("Shop2Medals").ButtonBuy.CanvasPosition();
        return places;
    }
}
