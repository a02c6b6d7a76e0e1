/*
 * Plays the daily gift from its top-left button through the popup to the reward list and the save
 * file. Open presses the button and returns the shared popup, and PressIn then presses one of its
 * choices. Watching pays 40 diamonds and the offered gold. Both watching and declining store the
 * day in dailyOfferSavedtime, which hides the button until a later calendar day, while closing the
 * popup leaves that value at 0.
 */
using Quenlore.Economy;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.DailyGift;

public class DailyGiftTests
{
    /// <summary>
    /// Needs a game in which the gift is due: it asserts that the button is active first, so
    /// calling it also proves that the gift can still be taken.
    /// </summary>
    private static PopupDailyGift Open(GameFixture game)
    {
        var button = game.Engine.TopLeft["ButtonDailyOffer"].gameObject;
        Assert.True(button.activeInHierarchy, "the gift is due");
        Press.On(game.Host, button);
        // Gives the popup 0.3 seconds of game time to open before isShown is read.
        game.Host.RunSeconds(0.3);
        var popup = PopupDailyGift.sharedPopupDailyGift!;
        Assert.True(popup.isShown);
        return popup;
    }

    private static void PressIn(GameFixture game, PopupBase popup, string name)
    {
        Press.On(game.Host, popup.gameObject.FindChild(name)!);
        game.Host.RunSeconds(0.3);
    }

    [Fact]
    public void ClaimingPaysWhatWasShownAndListsIt()
    {
        using var game = new GameFixture().Started();
        int diamonds = game.Pdb.playerDiamond;
        var gold = game.Pdb.playerGold;
        var popup = Open(game);
        // Kept before the claim, so that the popup text and the later reward line are compared
        // with the same amount.
        var offered = popup.goldGift;
        Assert.Equal("40", popup.TextDiamond.text);
        Assert.Equal(offered.print(), popup.TextGold.text);
        Assert.True(offered >= 40);

        PressIn(game, popup, "ButtonWatch");
        Assert.False(popup.isShown);
        Assert.Equal(diamonds + 40, game.Pdb.playerDiamond);
        // Gold is checked only for growth, not for an exact sum, because the game runs on for 0.3
        // seconds inside PressIn.
        Assert.True(game.Pdb.playerGold > gold);
        Assert.False(game.Engine.TopLeft["ButtonDailyOffer"].gameObject.activeSelf);

        var list = PopupRewardList.sharedPopupRewardList!;
        Assert.True(list.isShown);
        Assert.Equal(LanguageManager.GetStringUI("DAILY OFFER REWARD"), list.TextTitle.text);
        // Inactive objects are skipped because the list keeps its line objects for reuse; what
        // remains must be the diamonds first and the gold second.
        var texts = list.arrayPrefabReward.Where(o => o.activeSelf).Select(o => o.FindChild("Text")!.GetComponent<Quenlore.Platform.Label>()!.text).ToArray();
        Assert.Equal(new[] { "40", offered.print() }, texts);

        PressIn(game, list, "ButtonThanks");
        Assert.False(list.isShown);
    }

    [Theory]
    [InlineData("ButtonWatch")]
    [InlineData("ButtonNo")]
    public void ClaimingOrDecliningHidesTheButtonUntilTheNextCalendarDay(string choice)
    {
        using var game = new GameFixture(start: new DateTime(2026, 12, 31, 23, 0, 0)).Started();
        var popup = Open(game);
        PressIn(game, popup, choice);
        game.Engine.RefreshButtonTopLeft();
        Assert.False(game.Engine.TopLeft["ButtonDailyOffer"].gameObject.activeSelf);

        // Still the same date, 59 minutes after the start, so a refresh must not bring the button
        // back.
        game.Host.Clock.Now = new DateTime(2026, 12, 31, 23, 59, 0);
        game.Engine.RefreshButtonTopLeft();
        Assert.False(game.Engine.TopLeft["ButtonDailyOffer"].gameObject.activeSelf);

        // New Year's Day is a later day although month and day-of-month are smaller
        game.Host.Clock.Now = new DateTime(2027, 1, 1, 0, 1, 0);
        game.Engine.RefreshButtonTopLeft();
        Assert.True(game.Engine.TopLeft["ButtonDailyOffer"].gameObject.activeSelf);
    }

    [Fact]
    public void ClosingWithoutChoosingKeepsItDueAndPaysNothing()
    {
        using var game = new GameFixture().Started();
        int diamonds = game.Pdb.playerDiamond;
        var popup = Open(game);
        // The back key closes the popup without a choice: no day is stored and no diamonds are
        // paid.
        popup.OnBackKey();
        game.Host.RunSeconds(0.3);
        Assert.False(popup.isShown);
        Assert.Equal(0, game.Pdb.dailyOfferSavedtime);
        Assert.Equal(diamonds, game.Pdb.playerDiamond);
        Open(game);
        // The reference from the first opening is used again, which works because the popup is one
        // shared object.
        PressIn(game, popup, "ButtonClose");
        Assert.False(popup.isShown);
        Assert.True(game.Engine.TopLeft["ButtonDailyOffer"].gameObject.activeSelf);
    }

    [Fact]
    public void ThePaymentCannotBeTakenTwice()
    {
        using var game = new GameFixture().Started();
        int diamonds = game.Pdb.playerDiamond;
        var popup = Open(game);
        // Called directly, past the buttons, to reach the payment twice; the diamonds must rise by
        // 40 and not by 80.
        popup.DoneWatchVideo();
        popup.DoneWatchVideo();
        Assert.Equal(diamonds + 40, game.Pdb.playerDiamond);
    }

    [Fact]
    public void TheDayOfTheClaimIsSaved()
    {
        using var game = new GameFixture().Started();
        var popup = Open(game);
        PressIn(game, popup, "ButtonNo");
        // Flush completes the pending save before slot 0 is read back from the data folder.
        Quenlore.State.BossManager.Flush();
        var saved = Quenlore.State.SaveLoad.LoadGame(Quenlore.State.SaveLoad.FileNameForSlot(0), game.DataDir);
        // Rules out a match between two untouched zeros in the next assertion.
        Assert.NotEqual(0, game.Pdb.dailyOfferSavedtime);
        Assert.Equal(game.Pdb.dailyOfferSavedtime, saved?.dailyOfferSavedtime);
    }
}
