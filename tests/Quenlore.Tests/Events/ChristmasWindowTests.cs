/*
 * Plays one Christmas toy production through the popup at a date inside the event: start, a
 * twelve-hour wait, reveal, collect. The clicks build on one another, so a step moved or dropped
 * breaks the ones after it.
 */
using Quenlore.Events;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Events;

public class ChristmasWindowTests
{
    [Fact]
    public void The_reveal_brings_its_toys_into_the_grid_and_the_count_follows_them()
    {
        using var game = new GameFixture(new DateTime(2018, 12, 15, 9, 41, 0), seed: 4).Started();
        var manager = ChristmasManager.sharedChristmasManager!;
        var popup = game.Engine.scene!.Root.FindDeep("PopupChristmasEvent")!.GetComponent<PopupChristmasEvent>()!;
        game.Engine.ButtonClick(EventButtons.Christmas);
        Assert.True(popup.isShown);
        popup.ButtonClick("ButtonProduce4");
        Assert.True(popup.HolderProcess.activeSelf);
        game.Host.Clock.Advance(TimeSpan.FromHours(12));
        popup.ButtonClick("producing_bg");
        Assert.True(popup.isShowingRewardToy);
        Assert.Equal(12, popup.arrayRewardToys.Count(t => t.gameObject.activeSelf));
        game.Host.RunSeconds(3);
        // The manager's own count sets the expectation, not the 12 toys revealed, so the grid and
        // the "/36" text must both agree with the unlocked state.
        int kinds = manager.HowManyHasUnlocked();
        Assert.Equal(kinds, popup.arrayPrefabToysChristmasEvent.Count(t => t.ImageToy.gameObject.activeSelf));
        Assert.Contains(kinds + "/36", popup.TextCollected.text);
        popup.ButtonClick("ButtonOkayProduce");
        Assert.False(popup.isShowingRewardToy);
        Assert.True(popup.HolderProduce.activeSelf);
    }
}
