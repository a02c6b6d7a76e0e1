/*
 * Checks what a player is paid and shown for time spent away from the game. The Game helper boots
 * a game on a simulated clock, and a gap is then made by restarting from the same folder at a
 * later time, by pausing while the clock advances, or by moving last_played_time and calling
 * countingOffline. The outcome is read from lastOfflineIncome, the player's gold and stage, and
 * the shared popup. The stamp has to be moved before countingOffline runs, since the gap is
 * measured from it and the call then renews it.
 */
using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.Services;
using Quenlore.UI;

namespace Quenlore.Tests.Offline;

public class OfflineReturnTests
{
    private static readonly DateTime start = new(2026, 3, 2, 10, 0, 0);

    /// <summary>
    /// Turns a mantissa and a count of zeros into a plain double, so 1.5 with a _ZeroCount of 3
    /// becomes 1500. Sums made from it can carry rounding errors, which is why the doubling test
    /// compares to three decimals.
    /// </summary>
    private static double Value(double_zelto v) => v._Value * Math.Pow(10, v._ZeroCount);

    /// <summary>A running game whose hero has a medal to fight with (a new game has none until the tutorial).</summary>
    private static GameFixture Game(DateTime at, string? dir = null)
    {
        var game = new GameFixture(at, dataDir: dir).Started();
        // Only an empty list gets the medal, so a second start from the same folder keeps the
        // saved one instead of gaining another.
        if (game.Pdb.ArrayMedal.Count == 0) MedalCollection.AddMedal(game.Pdb, new Medal(MedalKind.Dog) { level = 5 });
        return game;
    }

    [Fact]
    public void Starting_an_hour_after_quitting_shows_the_time_away_and_what_it_earned()
    {
        string dir = Directory.CreateTempSubdirectory("quenlore-offline-").FullName;
        // The first game must be disposed before the second opens the same folder. No frame runs
        // after the stage edits, so they reach the next run through what is written on disposal.
        using (var first = Game(start, dir))
        {
            first.Pdb.playerCurrentStage = 3;
            first.Pdb.achievementHighestStage = 3;
        }
        using var game = Game(start.AddMinutes(62), dir);
        var popup = PopupOfflineIncome.sharedPopupOfflineIncome!;
        var income = game.Engine.lastOfflineIncome!;
        Assert.True(popup.isShown);
        Assert.True(game.Engine.TherePopup);
        // The clocks of the two runs are 62 minutes apart; one minute less is accepted as well.
        Assert.InRange(income.minutes, 61, 62);
        Assert.Equal(LanguageManager.GetStringUI("OfflineInfoSpan").Replace("xxx", DurationText.Format(income.minutes)), popup.TextInfo.text);
        Assert.Equal(income.gold.print(), popup.TextGoldReward.text);
        // The first run left stage 3 behind, so a higher stage can only come from the time away.
        Assert.True(game.Pdb.playerCurrentStage > 3);
        Assert.Contains(LanguageManager.GetStringUI("OfflineAdditionalReward_1").Replace("xxx", income.stagesGained.ToString(System.Globalization.CultureInfo.InvariantCulture)), popup.TextAdditionalReward.text);
        Assert.Equal(Misc.GetCurrentMinutes(), game.Pdb.last_played_time);
    }

    [Fact]
    public void The_same_minutes_are_never_paid_twice()
    {
        using var game = Game(start);
        // Moving the stamp back makes a gap of 30 minutes without touching the clock, so both
        // calls below see the same current minute.
        game.Pdb.last_played_time = Misc.GetCurrentMinutes() - 30;
        game.Engine.countingOffline();
        var gold = game.Pdb.playerGold;
        Assert.NotNull(game.Engine.lastOfflineIncome);
        // Cleared so that the first result cannot pass for a second one: if it is still null after
        // the next call, that call found nothing to pay.
        game.Engine.lastOfflineIncome = null;
        game.Engine.countingOffline();
        Assert.Null(game.Engine.lastOfflineIncome);
        Assert.Equal(Value(gold), Value(game.Pdb.playerGold));

        // the renewed stamp reached the save at once, so a crash now would not pay them again either
        BossManager.Flush();
        // The file is read back instead of game.Pdb, because only what is on disk would survive a
        // crash.
        var saved = SaveLoad.FromBytes(File.ReadAllBytes(Path.Combine(game.DataDir, "PlayerZT_0.banana")), out _)!;
        Assert.Equal(Misc.GetCurrentMinutes(), saved.last_played_time);
    }

    [Fact]
    public void A_clock_set_back_pays_nothing_and_shows_nothing()
    {
        using var game = Game(start);
        // The stamp lies ten hours in the future, so the elapsed time is minus 600 minutes. That
        // must count as no time at all and must not take gold away either.
        game.Pdb.last_played_time = Misc.GetCurrentMinutes() + 600;
        var gold = game.Pdb.playerGold;
        game.Engine.countingOffline();
        Assert.Null(game.Engine.lastOfflineIncome);
        Assert.False(PopupOfflineIncome.sharedPopupOfflineIncome!.isShown);
        Assert.Equal(Value(gold), Value(game.Pdb.playerGold));
    }

    [Fact]
    public void Coming_back_from_the_background_pays_the_time_away()
    {
        using var game = Game(start);
        game.Host.Scene.SetPaused(true);
        // Only the clock moves here and no frame runs, so the 45 minutes count as time away and
        // not as play behind an unfocused window.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(45));
        game.Host.Scene.SetPaused(false);
        Assert.Equal(45, game.Engine.lastOfflineIncome?.minutes);
        Assert.True(PopupOfflineIncome.sharedPopupOfflineIncome!.isShown);
    }

    [Fact]
    public void Doubling_pays_the_same_gold_once_more_and_only_once()
    {
        using var game = Game(start);
        game.Pdb.last_played_time = Misc.GetCurrentMinutes() - 120;
        game.Engine.countingOffline();
        var popup = PopupOfflineIncome.sharedPopupOfflineIncome!;
        game.Host.RunSeconds(0.5);
        // Both amounts are taken before the button is pressed, because doubling changes
        // thisGoldReward itself. With 100 paid and 1000 owned, the player ends with 1100 and the
        // popup shows 200.
        double paid = Value(popup.thisGoldReward);
        double before = Value(game.Pdb.playerGold);

        popup.ButtonClick("ButtonWatchAds");
        Assert.Equal(before + paid, Value(game.Pdb.playerGold), 3);
        Assert.Equal(2 * paid, Value(popup.thisGoldReward), 3);
        Assert.False(popup.ButtonWatchAds.gameObject.activeSelf);

        // The second payment is tried both ways, through the button and straight through the
        // reward offer, so hiding the button alone would not be enough to pass.
        popup.ButtonClick("ButtonWatchAds");
        RewardOffers.ShowRewardAds(PopupOfflineIncome.DoubleRewardName);
        Assert.Equal(before + paid, Value(game.Pdb.playerGold), 3);
    }

    [Fact]
    public void Nothing_under_the_popup_takes_a_press_until_it_is_dismissed()
    {
        using var game = Game(start);
        game.Pdb.last_played_time = Misc.GetCurrentMinutes() - 30;
        game.Pdb.playerMedalLoot = 3;
        game.Engine.RefreshButtonTopLeft();
        game.Engine.countingOffline();
        var popup = PopupOfflineIncome.sharedPopupOfflineIncome!;
        // Lets the popup get old enough to accept a tap, since one made as it appears is ignored.
        game.Host.RunSeconds(0.5);

        // The position is taken once and clicked both before and after the dismissal, so the popup
        // is what decides whether the press gets through.
        var loot = game.Engine.TopLeft["ButtonGetMedal"].gameObject.CanvasPosition();
        game.Host.Click(loot.X, loot.Y);
        Assert.False(PopupGetMedal.sharedPopupGetMedal!.isShown);

        var thanks = popup.ButtonThanks.gameObject.CanvasPosition();
        game.Host.Click(thanks.X, thanks.Y);
        Assert.False(popup.isShown);
        Assert.False(game.Engine.TherePopup);
        game.Host.RunSeconds(0.2);
        game.Host.Click(loot.X, loot.Y);
        Assert.True(PopupGetMedal.sharedPopupGetMedal!.isShown);
    }

    [Fact]
    public void A_tap_right_as_it_appears_does_not_dismiss_it_unseen()
    {
        using var game = Game(start);
        game.Pdb.last_played_time = Misc.GetCurrentMinutes() - 30;
        game.Engine.countingOffline();
        var popup = PopupOfflineIncome.sharedPopupOfflineIncome!;
        var thanks = popup.ButtonThanks.gameObject.CanvasPosition();
        // No frame has run since the popup opened, so this tap comes at age zero. The test above
        // waits half a second before the same tap and there it does dismiss.
        game.Host.Click(thanks.X, thanks.Y);
        Assert.True(popup.isShown);
    }

    /// <summary>
    /// The second case has enough minutes but only half a gold, so it shows that the gold limit
    /// holds on its own.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(30, 0.5)]
    public void No_popup_for_no_minutes_or_less_than_one_gold(int minutes, double gold)
    {
        using var game = Game(start);
        PopupOfflineIncome.sharedPopupOfflineIncome!.ShowPopup(minutes, gold, "");
        Assert.False(PopupOfflineIncome.sharedPopupOfflineIncome.isShown);
        Assert.False(game.Engine.TherePopup);
    }

    [Fact]
    public void The_extra_lines_name_stages_medals_and_event_items()
    {
        using var game = Game(start);
        // One minute away is enough to get an income object. Its drop counts are then overwritten,
        // so the text depends on known numbers and not on what the run happened to drop.
        game.Pdb.last_played_time = Misc.GetCurrentMinutes() - 1;
        game.Engine.countingOffline();
        var income = game.Engine.lastOfflineIncome!;
        income.medalDrops = 2;
        income.eventDrops = 0;
        string text = Engine.OfflineRewardText(income);
        Assert.Contains(LanguageManager.GetStringUI("OfflineAdditionalReward_2").Replace("xxx", "2"), text);
        // A count of zero must leave its line out altogether, so the text searched for is that
        // line with 0 filled in.
        Assert.DoesNotContain(LanguageManager.GetStringUI("OfflineAdditionalReward_halloween").Replace("xxx", "0"), text);
    }

    /// <summary>
    /// Both cases save stage 40 with autoProgress off and return two hours later, still on stage
    /// 40. With the boss step unseen autoProgress comes back on; with it seen it stays off.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_boss_too_strong_while_away_is_fought_live_until_its_clock_has_been_explained(bool bossStepSeen, bool autoAfter)
    {
        string dir = Directory.CreateTempSubdirectory("quenlore-offline-boss-").FullName;
        using (var first = Game(start, dir))
        {
            // farming the last ordinary mini-stage, as a boss that outlasted its clock leaves the run
            first.Pdb.playerCurrentStage = 40;
            first.Pdb.achievementHighestStage = 40;
            first.Pdb.playerCurrentMiniStage = 9;
            first.Pdb.autoProgress = false;
            // The one value that differs between the two cases, so it alone accounts for the
            // different autoProgress afterwards.
            first.Pdb.tutorial_loseboss = bossStepSeen;
        }
        // the record's own tutorial flags, as saved
        using var game = new GameFixture(start.AddMinutes(120), dataDir: dir, tutorials: true).Started();
        Assert.Equal(40, game.Pdb.playerCurrentStage);
        Assert.Equal(autoAfter, game.Pdb.autoProgress);
    }
}
