/*
 * Plays rebirths through the running game: a fixture is put at a stage, buttons are pressed by
 * name, and the host's time is advanced while the record, the popup and the save on disk are
 * compared. Three ways are covered: the normal rebirth with its fade, the quick one that skips the
 * fade, and the instant one that pays tokens without a reset. The popup is reached through its
 * shared instance, so a game must be started before it is used. The order of presses and waits
 * matters, since the fade resets the run and restarts the fight at different moments.
 */
using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.Progression;
using Quenlore.State;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Progression;

public class RebirthFlowTests
{
    /// <summary>
    /// The cast holds only while the shared audio is the silent one, which records the names it is
    /// asked to play.
    /// </summary>
    private static List<string> Sounds() => ((SilentAudio)Audio.Shared).Played;

    /// <summary>
    /// Starts a game and moves it to the given stage. The enemy's HP and the main screen are
    /// refreshed after the stage is set, because both would otherwise still reflect the stage the
    /// game started on. The highest stage is set too, so the record does not claim a current stage
    /// above its best.
    /// </summary>
    private static GameFixture AtStage(int stage)
    {
        var game = new GameFixture().Started();
        SaveFixtures.Give(game.Pdb);
        game.Pdb.playerCurrentStage = stage;
        game.Pdb.achievementHighestStage = stage;
        game.Pdb.getEnemyHP();
        game.Engine.RefreshMainScreen();
        return game;
    }

    private static PopupRebirth Popup => PopupRebirth.sharedPopupRebirth!;

    /// <summary>
    /// Flushes before loading slot 0, so the result shows what a restart would find and not the
    /// record in memory.
    /// </summary>
    private static PlayerDatabase OnDisk(GameFixture game)
    {
        BossManager.Flush();
        return SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), game.DataDir)!;
    }

    [Fact]
    public void BelowStageFiftyTheButtonSaysWhereRebirthOpens()
    {
        using var game = AtStage(49);
        game.Engine.ButtonClick("ButtonRebirth");
        Assert.False(Popup.isShown);
        Assert.True(PopupFeatureLocked.sharedPopupFeatureLocked!.isShown);
        // Presses the button of a popup that is not shown, to prove that the stage limit does not
        // rest on the popup being hidden.
        Popup.ButtonClick("ButtonQuickRebirth");
        Assert.Equal(0, game.Pdb.rebirthCounter);
    }

    [Fact]
    public void TheScreenShowsThePayoutAndTheRebirthPaysIt()
    {
        using var game = AtStage(60);
        game.Engine.ButtonClick("ButtonRebirth");
        Assert.True(Popup.isShown);
        // Kept as the reference for the rest of the test: the amount shown here must be the amount
        // paid, even though the stage changes in between.
        double_zelto shown = Popup.pointRebirth;
        Assert.Equal(RebirthManager.getRebirthPayout(game.Pdb).Total, shown);
        Assert.Equal(shown.print(), Popup.TextRebirthPoin.text);
        Assert.Contains("1", Popup.TextPreview.text);
        Assert.Equal(PopupRebirth.RebirthTab, Popup.selectedTab);

        // the payout is fixed while the screen is open
        game.Pdb.playerCurrentStage = 90;
        Popup.ButtonClick("ButtonRebirth");
        // A payout worked out anew at stage 90 would have a stage term of 5 + 4 in place of 5 + 1.
        // The stage is put back at once, so that the later check for 60 can tell whether the reset
        // has happened.
        game.Pdb.playerCurrentStage = 60;
        Assert.Equal("SFX/sfx_rebirth", Sounds().Last());
        Assert.False(game.Engine.IsPlaying);
        Assert.True(Popup.ScreenRebirth.activeSelf);

        // a tutorial bubble that lets the fight run shows in the middle of the fade: the fight stays stopped
        game.Engine.SetIsPlaying(true, "tutorial");
        game.Host.RunSeconds(1);
        Assert.False(game.Engine.IsPlaying);
        // One second in, the screen is still fading and the run has not been reset.
        Assert.Equal(60, game.Pdb.playerCurrentStage);

        game.Host.RunSeconds(1.2);
        // About 2.2 s in, the reset is done and the tokens are paid, but the fight has to wait for
        // the fade-out.
        Assert.Equal(1, game.Pdb.playerCurrentStage);
        Assert.Equal(shown, game.Pdb.playerRebirthToken);
        Assert.False(game.Engine.IsPlaying);
        // durable before the fade-out ends
        Assert.Equal(shown, OnDisk(game).playerRebirthToken);

        game.Host.RunSeconds(1.7);
        // About 3.9 s in, the fade is over, and only now does the fight run again.
        Assert.True(game.Engine.IsPlaying);
        Assert.False(Popup.ScreenRebirth.activeSelf);
        Assert.Equal(1, game.Pdb.rebirthCounter);
        Assert.Equal(1, OnDisk(game).playerCurrentStage);
    }

    [Fact]
    public void TheRebirthEventIsRaisedOnceTheFadeIsOver()
    {
        using var game = AtStage(55);
        int rebirths = 0;
        var counters = new List<enumNumberUsed>();
        game.Engine.Events.Rebirth += () => rebirths++;
        game.Engine.Events.AchievementCounter += c => counters.Add(c);
        game.Engine.ButtonClick("ButtonRebirth");
        Popup.ButtonClick("ButtonRebirth");
        // a second press while it fades does not start another
        Popup.ButtonClick("ButtonRebirth");
        game.Engine.ButtonClick("ButtonRebirth");
        game.Host.RunSeconds(2.1);
        // At 2.1 s the fade is still going on, so listeners must not have heard of the rebirth
        // yet; by 3.7 s they have, exactly once in spite of the repeated presses.
        Assert.Equal(0, rebirths);
        game.Host.RunSeconds(1.6);
        Assert.Equal(1, rebirths);
        Assert.Contains(enumNumberUsed.rebirthCounter, counters);
        Assert.Equal(1, game.Pdb.rebirthCounter);
    }

    [Fact]
    public void TheQuickRebirthHidesBehindTheTitleAndSkipsTheFade()
    {
        using var game = AtStage(70);
        game.Engine.ButtonClick("ButtonRebirth");
        // The title doubles as a button that opens the hidden quick rebirth panel.
        Popup.ButtonClick("TextTitle");
        Assert.True(Popup.popupHidden.activeSelf);
        Assert.Equal("Quick Rebirth", Popup.TextTitleQuickRebirth.text);
        Popup.ButtonClick("ButtonCloseHidden");
        Assert.False(Popup.popupHidden.activeSelf);
        Popup.ButtonClick("TextTitle");

        double_zelto shown = Popup.pointRebirth;
        Popup.ButtonClick("ButtonQuickRebirth");
        // No time is run between the press and these checks, so the reset, the payment, the save
        // and the restart of the fight must all happen within the click.
        Assert.Equal(1, game.Pdb.playerCurrentStage);
        Assert.Equal(shown, game.Pdb.playerRebirthToken);
        Assert.True(game.Engine.IsPlaying);
        Assert.False(Popup.ScreenRebirth.activeSelf);
        Assert.Equal(shown, OnDisk(game).playerRebirthToken);
        // Gives the restarted fight time to bring up an enemy.
        game.Host.RunSeconds(1);
        Assert.NotNull(game.Engine.selectedEnemyPrefab);
    }

    /// <summary>
    /// The price is 150 diamonds or one ticket. With 149 the press must change nothing, with
    /// exactly 150 it leaves 0, and a ticket pays even with no diamonds at all.
    /// </summary>
    [Theory]
    [InlineData(149, 0, false)]
    [InlineData(150, 0, true)]
    [InlineData(0, 1, true)]
    public void TheInstantRebirthCostsDiamondsOrATicketAndResetsNothing(int diamonds, int tickets, bool pays)
    {
        using var game = AtStage(80);
        game.Pdb.playerDiamond = diamonds;
        game.Pdb.quickRebirthTicket = tickets;
        // the first-rebirth achievement pays diamonds of its own; taken already, the count shows the price alone
        foreach (var a in game.Pdb.ArrayAchievement)
            if (a.numberUsedAchievement == enumNumberUsed.rebirthCounter) a.cleared = true;
        // Levels and gold are noted before the press and compared afterwards, since an instant
        // rebirth must leave the run as it was.
        string levels = string.Join(",", game.Pdb.ArrayMedal.Select(m => m.level));
        double_zelto gold = game.Pdb.playerGold;
        game.Engine.ButtonClick("ButtonRebirth");
        Popup.ButtonClick("TabInstantRebirth");
        Assert.Equal(PopupRebirth.InstantRebirthTab, Popup.selectedTab);
        // Only one of the two buttons is offered: the ticket button while a ticket is owned, the
        // diamond button otherwise.
        Assert.Equal(tickets > 0, Popup.ButtonRebirthTicket.gameObject.activeSelf);
        Assert.Equal(tickets == 0, Popup.ButtonInstantRebirth.gameObject.activeSelf);
        Assert.Equal(diamonds >= 150, Popup.ButtonInstantRebirth.buttonActive);
        double_zelto shown = Popup.pointRebirth;

        Popup.ButtonClick(tickets > 0 ? "ButtonRebirthTicket" : "ButtonInstantRebirth");

        Assert.Equal(pays ? shown : 0, game.Pdb.playerRebirthToken);
        Assert.Equal(pays ? 1 : 0, game.Pdb.rebirthCounter);
        // Diamonds drop to 0 only in the row that pays with them; 149 stays when the payment is
        // refused.
        Assert.Equal(pays && tickets == 0 ? 0 : diamonds, game.Pdb.playerDiamond);
        Assert.Equal(0, game.Pdb.quickRebirthTicket);
        Assert.Equal(80, game.Pdb.playerCurrentStage);
        Assert.Equal(gold, game.Pdb.playerGold);
        Assert.Equal(levels, string.Join(",", game.Pdb.ArrayMedal.Select(m => m.level)));
        // The popup closes on a successful payment and stays open on a refused one.
        Assert.Equal(!pays, Popup.isShown);
        if (pays) Assert.Equal(shown, OnDisk(game).playerRebirthToken);
    }

    [Fact]
    public void ARebirthWhileALostBossRunsAwayLeavesTheFightRunning()
    {
        using var game = AtStage(65);
        game.Host.RunSeconds(1);
        // the boss timer ran out: the fight stops while the boss leaves
        game.Engine.SetIsPlaying(false, "boss countdown");
        game.Engine.selectedEnemyPrefab?.BossRunAway();
        game.Engine.ButtonClick("ButtonRebirth");
        Popup.ButtonClick("TextTitle");
        Popup.ButtonClick("ButtonQuickRebirth");
        // Long enough for the boss's departure to play out, so that a late effect of the lost
        // fight would show up in the new run.
        game.Host.RunSeconds(3);
        Assert.True(game.Engine.IsPlaying);
        Assert.True(game.Pdb.autoProgress);
        Assert.Equal(1, game.Pdb.playerCurrentStage);
        Assert.NotNull(game.Engine.selectedEnemyPrefab);
    }

    [Fact]
    public void NoRebirthOfAnyKindBelowStageFifty()
    {
        using var game = AtStage(40);
        game.Pdb.playerDiamond = 500;
        game.Pdb.quickRebirthTicket = 1;
        var manager = RebirthManager.sharedRebirthManager!;
        // Calls the manager directly with enough diamonds and a ticket in hand, so the stage is
        // the only reason left to refuse.
        Assert.False(manager.InstantRebirth(10, withTicket: false));
        Assert.False(manager.InstantRebirth(10, withTicket: true));
        Assert.False(manager.startRebirth(10));
        // A refusal must also be free: diamonds, ticket, counter and stage are compared together.
        Assert.Equal((500, 1, 0, 40), (game.Pdb.playerDiamond, game.Pdb.quickRebirthTicket, game.Pdb.rebirthCounter, game.Pdb.playerCurrentStage));
    }

    [Fact]
    public void TokensRaiseTheTeamsAttackAtOnce()
    {
        using var game = AtStage(60);
        double_zelto before = game.Pdb.getPlayerDamage();
        game.Engine.ButtonClick("ButtonRebirth");
        Popup.ButtonClick("TabInstantRebirth");
        game.Pdb.playerDiamond = 150;
        // The diamonds are given after the tab was opened, so the popup has to be refreshed before
        // its button can take them into account.
        Popup.RefreshPopup();
        Popup.ButtonClick("ButtonInstantRebirth");
        // each token adds 10 % to every medal
        Assert.True(game.Pdb.getPlayerDamage() > before * 1.5);
    }
}
