/*
 * Checks how a button name finds its handler, first on a bare ButtonTable and then on the table of
 * a started game. A name is dispatched to an exact row or to a prefix row, and Dispatch returns
 * false when neither fits. The last tests go through ButtonNames.All, so a name added there needs
 * both an object on the main screen and a row in the table. Log.LineWritten and
 * Engine.UnhandledButton are static events, so their listeners are removed in finally blocks.
 */
using Quenlore.Battle;
using Quenlore.Platform;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.Controller;

public class ButtonTableTests
{
    /// <summary>
    /// A prefix handler receives the whole name, "PrefabEquipment 3", and has to take the 3 out
    /// itself. The empty string stands for no handler called, in which case Dispatch must return
    /// false.
    /// </summary>
    [Theory]
    [InlineData("ButtonShop", "exact:ButtonShop")]
    [InlineData("PrefabEquipment 3", "prefix:PrefabEquipment 3")]
    [InlineData("ButtonNowhere", "")]
    public void NamesReachTheirHandlerAndUnknownNamesReachNone(string name, string expected)
    {
        var table = new ButtonTable();
        string got = "";
        table.Register("ButtonShop", n => got = "exact:" + n);
        table.RegisterPrefix("PrefabEquipment ", n => got = "prefix:" + n);
        bool handled = table.Dispatch(name);
        Assert.Equal(expected, got);
        Assert.Equal(expected != "", handled);
    }

    [Fact]
    public void ARowRegisteredTwiceIsRefused()
    {
        // Adding a row twice throws instead of replacing the first, so two features cannot
        // silently compete for one button.
        var table = new ButtonTable();
        table.Register("ButtonShop", () => { });
        Assert.Throws<InvalidOperationException>(() => table.Register("ButtonShop", () => { }));
    }

    [Fact]
    public void TheMainDispatchHandsARegisteredNameToItsFeature()
    {
        using var game = new GameFixture().Started();
        int presses = 0;
        game.Engine.Buttons.Register("ButtonNewFeature", () => presses++);
        game.Engine.ButtonClick("ButtonNewFeature");
        Assert.Equal(1, presses);
    }

    [Fact]
    public void AnUnknownNameIsLoggedOnceHoweverOftenItIsPressed()
    {
        var table = new ButtonTable();
        var warnings = new List<string>();
        void Listen(string level, string message)
        {
            if (level == "warn") warnings.Add(message);
        }
        Log.LineWritten += Listen;
        try
        {
            // Each press returns false, but only the first of a name writes a warning. Three
            // presses of one name and one of another make two lines.
            for (int i = 0; i < 3; i++) Assert.False(table.Dispatch("ButtonNowhere"));
            Assert.False(table.Dispatch("ButtonElsewhere"));
        }
        finally
        {
            Log.LineWritten -= Listen;
        }
        Assert.Equal(["no handler for button: ButtonNowhere", "no handler for button: ButtonElsewhere"], warnings);
    }

    [Fact]
    public void EveryMainScreenButtonIsOnTheScreenAndReachesAHandler()
    {
        using var game = new GameFixture().Started();
        var unhandled = new List<string>();
        void Unhandled(string name) => unhandled.Add(name);
        Engine.UnhandledButton += Unhandled;
        try
        {
            foreach (string name in ButtonNames.All)
            {
                var o = game.Engine.scene!.Root.FindDeep(name);
                // Covers both a missing object and an object without the button component, and
                // names the culprit.
                Assert.True(o?.GetComponent<GenericButtonBehaviour>() != null, name + " is not a button on the main screen");
                game.Engine.ButtonClick(name);
                // whatever the press opened is closed again, so the next press is not blocked by it
                while (GameServices.Current.Popups.CloseTop()) { }
                game.Host.RunSeconds(1);
            }
        }
        finally
        {
            Engine.UnhandledButton -= Unhandled;
        }
        Assert.Empty(unhandled);
        // The other direction: each name the table lists must also be one it says it handles.
        foreach (string name in game.Engine.Buttons.Names) Assert.True(game.Engine.Buttons.Handles(name), name);
    }

    [Fact]
    public void EveryMainScreenButtonIsARowOfTheTable()
    {
        // the controller keeps no cases of its own: a name the table does not know goes nowhere
        using var game = new GameFixture().Started();
        // Asks the table without pressing anything, so a missing row is named even if a press
        // would have failed for another reason.
        foreach (string name in ButtonNames.All) Assert.True(game.Engine.Buttons.Handles(name), name + " has no row");
    }
}
