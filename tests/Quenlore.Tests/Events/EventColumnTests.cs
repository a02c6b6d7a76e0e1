/*
 * Checks the top-left button column at its fullest, and a Halloween trade whose costume the player
 * already has. Both tests start a game, put its save into the needed state and look at the result.
 */
using Quenlore.Events;
using Quenlore.Platform;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Events;

public class EventColumnTests
{
    [Fact]
    public void With_every_top_left_button_showing_the_column_stays_above_the_skill_bar_and_keeps_its_top()
    {
        // December 2018 and a new save: both event buttons show, with the loot and the daily gift
        using var game = new GameFixture(new DateTime(2018, 12, 15, 10, 0, 0)).Started();
        // Loot waiting and a zero daily-offer time bring out the two buttons that depend on the
        // save.
        game.Pdb.playerMedalLoot = 3;
        game.Pdb.dailyOfferSavedtime = 0;
        game.Engine.RefreshButtonTopLeft();
        game.Host.RunFrames(3);
        var shown = game.Engine.TopLeft.Values.Select(b => b.gameObject).Where(o => o.activeSelf).ToList();
        Assert.Equal(8, shown.Count);
        // The position is the button's centre and Y grows downwards, so half the scaled height is
        // added for the bottom edge and subtracted for the top.
        float lowest = shown.Max(o => o.CanvasPosition().Y + o.size.Y * o.GetWorldTransform().Scale.Y / 2f);
        float skillBarTop = Quenlore.UI.MainScreen.SkillBarY - 85f;
        Assert.True(lowest < skillBarTop, $"the column reaches {lowest}, the skill bar starts at {skillBarTop}");
        var first = game.Engine.TopLeft[Quenlore.UI.ButtonNames.ButtonOption].gameObject;
        float top = first.CanvasPosition().Y - first.size.Y * first.GetWorldTransform().Scale.Y / 2f;
        Assert.Equal(Quenlore.UI.MainScreen.TopBarHeight + 20f, top, 1);
    }

    [Fact]
    public void A_costume_already_owned_is_not_given_twice_by_a_trade()
    {
        using var game = new GameFixture(new DateTime(2026, 3, 2, 10, 0, 0)).Started();
        game.Pdb.ArrayCostume.Add(new Quenlore.Companions.Costume(Quenlore.Companions.enumCostumeName.LittleWitch));
        // These 25 candies and 50 witch hats are exactly the trade's price, so the trade goes
        // through and only the costume can be left out.
        HalloweenManager.addCandy(25);
        HalloweenManager.addWitchHat(50);
        Assert.NotNull(HalloweenManager.sharedHalloweenManager!.Trade(HalloweenCatalogue.Get("LittleWitchCostumeShop")!));
        Assert.Single(game.Pdb.ArrayCostume, c => c.CostumeName == Quenlore.Companions.enumCostumeName.LittleWitch);
    }
}
