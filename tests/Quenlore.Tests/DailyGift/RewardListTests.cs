/*
 * Checks how the reward list popup fills its pooled line objects and which text a line shows.
 * ShowPopup takes a title and a list of rewards, adds objects only when the pool is too short and
 * switches off those it does not need. LineText picks the text of one reward and can be tested
 * without a game.
 */
using Quenlore.Economy;
using Quenlore.Platform;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.DailyGift;

public class RewardListTests
{
    /// <summary>
    /// Builds n gold rewards with the quantities 1 to n.
    /// </summary>
    private static List<objectReward> Lines(int n) =>
        Enumerable.Range(1, n).Select(i => new objectReward(i, "UI/ui_gold", "Gold")).ToList();

    [Fact]
    public void ThePoolGrowsForLongerListsAndHidesWhatIsLeftOver()
    {
        using var game = new GameFixture().Started();
        var list = PopupRewardList.sharedPopupRewardList!;
        list.ShowPopup("ITEM SHOP", Lines(2));
        // ToList copies the pool, so the two first objects can still be compared after the list
        // has grown.
        var first = list.arrayPrefabReward.ToList();
        Assert.Equal(2, first.Count);

        list.ShowPopup("ITEM SHOP", Lines(5));
        Assert.Equal(5, list.arrayPrefabReward.Count);
        Assert.Same(first[0], list.arrayPrefabReward[0]);
        Assert.Same(first[1], list.arrayPrefabReward[1]);
        Assert.All(list.arrayPrefabReward, o => Assert.True(o.activeSelf));

        // One reward after five: the pool stays at five objects and four of them are switched off.
        list.ShowPopup("ITEM SHOP", Lines(1));
        Assert.Equal(5, list.arrayPrefabReward.Count);
        Assert.Equal(1, list.arrayPrefabReward.Count(o => o.activeSelf));
        Assert.Equal("UI/ui_gold", list.arrayPrefabReward[0].FindChild("Image")!.GetComponent<Image>()!.sprite);
    }

    [Fact]
    public void TheLinesAreTopDownInTheirOrder()
    {
        using var game = new GameFixture().Started();
        var list = PopupRewardList.sharedPopupRewardList!;
        list.ShowPopup("CLAIM REWARD", Lines(3));
        var ys = list.arrayPrefabReward.Select(o => o.localPosition.Y).ToArray();
        // Canvas y grows downwards, so rising values mean that the first reward stands on top.
        Assert.True(ys[0] < ys[1] && ys[1] < ys[2]);
    }

    [Theory]
    [InlineData(0, "", "Gold")]
    [InlineData(3, "", "Gold x3")]
    [InlineData(0, "1.5k", "1.5k")]
    [InlineData(7, "ready", "ready")]
    public void ALineShowsItsReadyTextElseItsNameAndAmount(int quantity, string ready, string shown)
    {
        // The ready text wins even over a quantity: 7 with "ready" shows "ready". Without one, a
        // quantity of 0 leaves the bare name and 3 adds " x3".
        var line = new objectReward { quantity = quantity, itemName = "Gold", itemString = ready };
        Assert.Equal(shown, PopupRewardList.LineText(line));
    }

    [Fact]
    public void ADailyOfferLineShowsItsTextAlthoughItsQuantityIsZero()
    {
        var line = objectReward.objectReward_DailyOffer("UI/halloween_gold_trade", "123");
        Assert.Equal(0, line.quantity);
        Assert.Equal("123", PopupRewardList.LineText(line));
    }
}
