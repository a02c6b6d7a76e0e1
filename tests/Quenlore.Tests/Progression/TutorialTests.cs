/*
 * Plays tutorial steps in a game started with tutorials switched on, using real presses and taps
 * as well as direct button calls. A step holds the name of the active tutorial until its own way
 * out is used, then the name becomes empty. Popups that close on a tap ignore it for the first
 * half second, so the tests tap once too early and once after running 0.6 s.
 */
using Quenlore.Progression;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Progression;

public class TutorialTests
{
    [Theory]
    [InlineData("ButtonRight", "Dog Medal")]
    [InlineData("ButtonLeft", "Cat Medal")]
    public void FirstChoiceGivesExactlyOneMedalAndThenATapEndsTheOpening(string button, string medal)
    {
        using var game = new GameFixture(tutorials: true).Started();
        var tutorial = PopupTutorial.sharedPopupTutorial!;
        Assert.Equal("start_game", tutorial.activeTutorial);
        // The fight must wait until the opening choice is over.
        Assert.False(game.Engine.IsPlaying);

        // Finds the button inside the popup and presses it through the host, so that the input
        // path is covered along with the handler.
        Press.On(game.Host, tutorial.gameObject.FindDeep(button)!);
        Assert.Equal("start_game_2", tutorial.activeTutorial);
        Assert.Equal(new[] { medal }, game.Pdb.ArrayMedal.Select(m => m.nama));

        // the choice cannot be made twice, and a tap in the first half second does not end the step
        tutorial.ButtonClick("ButtonLeft");
        tutorial.ButtonClick("ButtonRight");
        Press.Tap(game.Host);
        Assert.Single(game.Pdb.ArrayMedal);
        Assert.Equal("start_game_2", tutorial.activeTutorial);

        game.Host.RunSeconds(0.6);
        Press.Tap(game.Host);
        Assert.Equal("", tutorial.activeTutorial);
        Assert.True(game.Pdb.tutorial_first_cleared);
        Assert.True(game.Engine.IsPlaying);
        Assert.False(game.Engine.TherePopup);
    }

    [Fact]
    public void AStepEndsOnlyByItsOwnButton()
    {
        using var game = new GameFixture(tutorials: true).Started();
        var tutorial = PopupTutorial.sharedPopupTutorial!;
        // The opening tutorial is up after the start and has to go before another step can be
        // shown.
        tutorial.HidePopup();
        Tutorials.MakeRebirthAvailable(game);
        tutorial.ShowPopup("rebirth");
        // Another button must not end the step or its name would be cleared here.
        tutorial.ButtonClick("ButtonReorder");
        Assert.Equal("rebirth", tutorial.activeTutorial);
        tutorial.ButtonClick("ButtonRebirth");
        Assert.Equal("", tutorial.activeTutorial);
        // The finished step is noted in the player's record.
        Assert.True(game.Pdb.tutorial_rebirth);
    }

    [Fact]
    public void LockedTabShowsTheLockedPopupWhichATapClosesAfterHalfASecond()
    {
        using var game = new GameFixture(tutorials: true).Started();
        PopupTutorial.sharedPopupTutorial!.HidePopup();
        game.Host.RunSeconds(0.3);
        game.Engine.ChangeTab("ButtonTabJob");
        var locked = PopupFeatureLocked.sharedPopupFeatureLocked!;
        Assert.True(locked.isShown);
        Assert.Contains("65", locked.TextInfo.text);
        // An empty active tab counts as the medal tab, so either form proves that the locked tab
        // was not opened.
        Assert.Equal("ButtonTabMedal", game.Pdb.activeTab is "" ? "ButtonTabMedal" : game.Pdb.activeTab);
        Press.Tap(game.Host);
        // This tap comes right after the popup appeared, so it must not close it.
        Assert.True(locked.isShown);
        game.Host.RunSeconds(0.6);
        Press.Tap(game.Host);
        Assert.False(locked.isShown);
    }
}
