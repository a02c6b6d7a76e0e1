/*
 * Follows a medal loot from the roll to the button in the top-left column, in a started game.
 * Tests set the stage and loot fields on the record, then call the engine or let frames run, and
 * compare the count, the flying object and the button. The packs that sell loots for diamonds are
 * checked through their popup. The count changes at the moment of the drop, while the button waits
 * for the flight to end.
 */
using System.Numerics;
using Quenlore.Medals;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Loot;

public class LootDropTests
{
    [Fact]
    public void A_drop_flies_to_the_loot_button_and_shows_it_on_arrival()
    {
        using var game = new GameFixture().Started();
        var e = game.Engine;
        // With no loots the refresh hides the button, so its later appearance can come from the
        // drop alone.
        game.Pdb.playerMedalLoot = 0;
        e.RefreshButtonTopLeft();
        var button = e.TopLeft["ButtonGetMedal"].gameObject;
        Assert.False(button.activeSelf);

        Assert.True(e.DropMedalLoot(new Vector2(1.5f, 0.3f))); // at or past the highest stage the drop is certain
        Assert.Equal(1, game.Pdb.playerMedalLoot);
        Assert.True(e.Hud!.Loot!.flyer!.activeSelf);
        // The flight is still under way after 0.2 s and must be over by 0.5 s.
        game.Host.RunSeconds(0.2);
        Assert.True(e.Hud!.Loot!.flyer!.activeSelf);

        game.Host.RunSeconds(0.3);
        Assert.False(e.Hud!.Loot!.flyer!.activeSelf);
        Assert.True(button.activeSelf);
        Assert.Equal("1", e.Hud!.TextMedalLootCount!.text);
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(4, 0)]
    public void A_boss_of_every_fifth_stage_drops_a_loot_in_the_fight(int stage, int loots)
    {
        using var game = new GameFixture().Started();
        var pdb = game.Pdb;
        pdb.ArrayMedal.Clear();
        // A single medal of level 200 makes the fight short enough to be won within the frame
        // limit below.
        MedalCollection.AddMedal(pdb, new Medal(MedalKind.Dog) { level = 200 });
        pdb.playerCurrentStage = stage;
        // With the highest stage equal to the current one the chance is 100 %, so the fifth-stage
        // rule alone decides and the result doesn't hang on a roll.
        pdb.achievementHighestStage = stage;
        pdb.playerCurrentMiniStage = 10;
        pdb.playerMedalLoot = 0;
        game.Engine.selectedEnemyPrefab = null;
        // Spawns after the stage fields are set, so the enemy belongs to the stage under test.
        game.Engine.SpawnNewEnemy();
        bool flew = false;
        for (int frame = 0; frame < 60 * 20 && pdb.playerCurrentStage == stage; frame++)
        {
            game.Host.RunFrames(1);
            // Collected frame by frame because the flight lasts under half a second and could be
            // over by the time the loop ends.
            flew |= game.Engine.Hud!.Loot!.flyer!.activeSelf;
        }
        Assert.Equal(stage + 1, pdb.playerCurrentStage);
        game.Host.RunSeconds(0.6);
        Assert.Equal(loots, pdb.playerMedalLoot);
        Assert.Equal(loots > 0, flew);
        Assert.Equal(loots > 0, game.Engine.TopLeft["ButtonGetMedal"].gameObject.activeSelf);
    }

    [Fact]
    public void The_loot_buttons_spot_is_found_even_while_it_is_hidden()
    {
        using var game = new GameFixture().Started();
        var e = game.Engine;
        game.Pdb.playerMedalLoot = 1;
        e.RefreshButtonTopLeft();
        game.Host.RunFrames(2);
        // The spot is taken while the button is visible and compared with the one found after
        // hiding it. A first drop flies there before the button is shown, so both must agree.
        var shownAt = e.Hud!.Loot!.LootButtonWorldPosition();

        game.Pdb.playerMedalLoot = 0;
        e.RefreshButtonTopLeft();
        game.Host.RunFrames(2);
        Assert.Equal(shownAt, e.Hud!.Loot!.LootButtonWorldPosition());
        Assert.False(e.TopLeft["ButtonGetMedal"].gameObject.activeSelf);
    }

    [Fact]
    public void A_far_behind_player_rolls_and_may_miss()
    {
        using var game = new GameFixture().Started();
        game.Pdb.playerCurrentStage = 5;
        game.Pdb.achievementHighestStage = 2000; // 5 × 400 / 2000 = 1 %
        int drops = 0;
        for (int i = 0; i < 200; i++)
            if (game.Engine.DropMedalLoot(Vector2.Zero)) drops++;
        // At 1 % about 2 of the 200 rolls drop, and the bound of 10 leaves room for luck. Each
        // true result must also have added one loot.
        Assert.InRange(drops, 0, 10);
        Assert.Equal(drops, game.Pdb.playerMedalLoot);
    }

    /// <summary>
    /// The number in the button's name is not the number of loots: Shop2Medals gives 3 for 100
    /// diamonds and Shop12Medals gives 18 for 500. A balance equal to the price is enough, and a
    /// refused pack changes neither value.
    /// </summary>
    [Theory]
    [InlineData(750, "Shop2Medals", true, 650, 3)]
    [InlineData(500, "Shop12Medals", true, 0, 18)]
    [InlineData(1999, "Shop60Medals", false, 1999, 0)]
    public void A_pack_adds_loots_for_its_price_or_refuses(int diamonds, string pack, bool bought, int diamondsAfter, int loots)
    {
        using var game = new GameFixture().Started();
        game.Pdb.playerDiamond = diamonds;
        game.Pdb.playerMedalLoot = 0;
        var popup = PopupRollMoreMedals.sharedPopupRollMoreMedals!;
        popup.ShowPopup();
        popup.ButtonClick(pack);
        Assert.Equal((diamondsAfter, loots), (game.Pdb.playerDiamond, game.Pdb.playerMedalLoot));
        Assert.Equal(bought, game.Engine.TopLeft["ButtonGetMedal"].gameObject.activeSelf);
        // The balance label is read one frame after the purchase.
        game.Host.RunFrames(1);
        Assert.Equal(diamondsAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.diamondBalance.text);
    }

    [Fact]
    public void The_pack_popup_opened_over_another_screen_leaves_it_locked_when_closed()
    {
        using var game = new GameFixture().Started();
        var popup = PopupRollMoreMedals.sharedPopupRollMoreMedals!;
        game.Engine.TherePopup = true; // the medal info screen it was opened from
        popup.ShowPopup();
        popup.ButtonClick("ButtonClose");
        Assert.False(popup.isShown);
        // Closing has to leave the flag as the popup found it; clearing it would unlock the engine
        // under a screen that is still open.
        Assert.True(game.Engine.TherePopup);
    }
}
