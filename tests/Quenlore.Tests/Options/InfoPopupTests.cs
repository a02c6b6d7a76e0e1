/*
 * Covers the shared information box: when a tap may close it, what its different forms show, how
 * it sizes itself, and its side-job button. Tests start an OptionsGame, open the box directly or
 * through an options button, and run simulated seconds before tapping, because a tap shortly after
 * opening is ignored. Expected texts go through LanguageManager, so they follow the current
 * language. The last test follows a start-up notice from a damaged save until the box shows it.
 */
using Quenlore.Core;
using Quenlore.Platform;
using Quenlore.Progression;
using Quenlore.Services;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.Options;

public class InfoPopupTests
{
    [Fact]
    public void ATapInTheFirstHalfSecondDoesNotCloseItALaterOneDoes()
    {
        using var game = new OptionsGame();
        game.Info.ShowPopup("Offline Mode", "Help Offline Mode");
        // The first tap comes at 0.2 seconds and is ignored. The next 0.4 seconds bring the age to
        // 0.6, past the half-second guard, so the second tap closes the box.
        game.Host.RunSeconds(0.2);
        Press.Tap(game.Host);
        Assert.True(game.Info.isShown);

        game.Host.RunSeconds(0.4);
        Press.Tap(game.Host);
        Assert.False(game.Info.isShown);
    }

    [Fact]
    public void OpeningAgainWhileShownRestartsTheGuard()
    {
        using var game = new OptionsGame();
        game.Info.ShowPopup("Offline Mode", "Help Offline Mode");
        game.Host.RunSeconds(0.6);
        game.Info.ShowPopup("Online Save", "Help Online Save");
        // The box has been on screen for 0.6 seconds, long enough to close, but the second
        // ShowPopup started the count again. This tap therefore comes at age zero.
        Press.Tap(game.Host);
        Assert.True(game.Info.isShown);
        Assert.Equal(LanguageManager.GetStringUI("Help Online Save"), game.Info.TextInfo.text);
    }

    [Theory]
    [InlineData("ButtonInfoOnlineSave", "Online Save", "Help Online Save")]
    [InlineData("ButtonBulkLevelup", "Medal Button Level UP", "Help Medal Levelup")]
    [InlineData("ButtonInfoOffline", "Offline Mode", "Help Offline Mode")]
    [InlineData("ButtonInfoNotation", "NumberNotation", "Help NumberNotation")]
    public void TheOptionsHelpButtonsOpenTheirHelpOverTheOptions(string button, string title, string text)
    {
        using var game = new OptionsGame().OpenOptions();
        game.PressOption(button);
        Assert.True(game.Info.isShown);
        // Being on top of the popup stack is what makes the tap below close the help and not the
        // options under it.
        Assert.Same(game.Info, GameServices.Current.Popups.Top);
        Assert.Equal(LanguageManager.GetStringUI(title), game.Info.TextTitle.text);
        Assert.Equal(LanguageManager.GetStringUI(text), game.Info.TextInfo.text);
        // These buttons give no picture, so the icon has to be hidden, even if an earlier use of
        // the box had shown it.
        Assert.False(game.Info.ImageIcon.gameObject.activeSelf);

        game.Host.RunSeconds(0.6);
        Press.Tap(game.Host);
        Assert.False(game.Info.isShown);
        Assert.True(game.Options.isShown, "closing the help leaves the options open");
    }

    [Fact]
    public void TheRawFormShowsItsTextUnchangedAndTheFullFormItsPicture()
    {
        using var game = new OptionsGame();
        // Only the body is raw: the title is still looked up as a language key. The xxx in the
        // body shows that no placeholder is filled in.
        game.Info.ShowPopupRawContent("Refine Stone", "Common 60%\nRare 30%\nxxx stays xxx");
        Assert.Equal(LanguageManager.GetStringUI("Refine Stone"), game.Info.TextTitle.text);
        Assert.Equal("Common 60%\nRare 30%\nxxx stays xxx", game.Info.TextInfo.text);

        game.Info.ShowPopup("UI/ui_refinestone", "Refine Stone", "Refine Stone Desc");
        Assert.True(game.Info.ImageIcon.gameObject.activeSelf);
        Assert.Equal("UI/ui_refinestone", game.Info.ImageIcon.sprite);
        Assert.Equal(LanguageManager.GetStringUI("Refine Stone Desc"), game.Info.TextInfo.text);
    }

    [Fact]
    public void TheBoxGrowsWithItsText()
    {
        using var game = new OptionsGame();
        game.Info.ShowPopupRawContent("Save Problem", "One line.");
        float shortBox = game.Info.gameObject.size.Y;
        float shortText = game.Info.TextInfo.gameObject.size.Y;
        game.Info.ShowPopupRawContent("Save Problem", string.Join("\n", Enumerable.Repeat("Another line of text.", 8)));
        // Eight lines against one should give about eight times the height; more than four leaves
        // room for spacing and padding.
        Assert.True(game.Info.TextInfo.gameObject.size.Y > shortText * 4);
        // The box must grow by as much as its text, within one unit, so the margin around the text
        // stays the same. If the text gains 140, the box gains 140.
        Assert.Equal(game.Info.TextInfo.gameObject.size.Y - shortText, game.Info.gameObject.size.Y - shortBox, 1f);
        // the text stays inside the box
        var text = game.Info.TextInfo.gameObject;
        // Position is taken as the centre, so adding half the height gives one edge of the text,
        // which may not pass the matching edge of the box.
        Assert.True(text.localPosition.Y + text.size.Y / 2f <= game.Info.gameObject.size.Y / 2f);

        game.Info.ShowPopupRawContent("Save Problem", string.Join("\n", Enumerable.Repeat("A very long notice.", 200)));
        Assert.True(game.Info.gameObject.size.Y < 1920f, "a huge text shrinks instead of leaving the screen");
    }

    /// <summary>
    /// The wait is 480 minutes: 100 minutes ago leaves 380, and 479 leaves 1. At 481 the difference
    /// would be minus 1, which has to show as 0.
    /// </summary>
    [Theory]
    [InlineData(100, "380")]
    [InlineData(479, "1")]
    [InlineData(481, "0")]
    public void TheSideJobHelpSaysHowManyMinutesAreLeft(int minutesAgo, string left)
    {
        using var game = new OptionsGame();
        game.Pdb.cooldownRefreshJob = Misc.GetCurrentMinutes() - minutesAgo;
        game.Info.ShowPopup("Refresh Side-Job", "Refresh Side-Job Help");
        Assert.Equal(LanguageManager.GetStringUI("Refresh Side-Job Help").Replace("aaa", left), game.Info.TextInfo.text);
    }

    [Theory]
    [InlineData("UI/store_gold_double", "Double Enemy Gold", "infoDoubleEnemyGold")]
    [InlineData("UI/store_attack_double", "Double ATK", "infoDoubleATK")]
    public void OpeningTheDoublingHelpChangesNothing(string image, string title, string key)
    {
        // the store's purchase sets the doubling; the help box only tells about it
        using var game = new OptionsGame();
        // Damage and gold are read before the box opens, so a change made by merely showing the
        // help would be seen in the comparison below.
        var damage = game.Pdb.getPlayerDamage();
        float gold = game.Pdb.getMonsterGoldPlus();
        game.Info.ShowPopup(image, title, key);
        Assert.True(game.Info.isShown);
        Assert.False(game.Pdb.shopGoldMultiplier);
        Assert.False(game.Pdb.shopAtkMultiplier);
        Assert.Equal(damage, game.Pdb.getPlayerDamage());
        Assert.Equal(gold, game.Pdb.getMonsterGoldPlus());
    }

    /// <summary>
    /// 121 minutes since the last video is enough and 120 is not, so the wait must be more than
    /// 120. Zero means none was watched yet. The last case has no wait left but also no registered
    /// payer, and the button stays hidden.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 121, true)]
    [InlineData(true, 120, false)]
    [InlineData(true, 5, false)]
    [InlineData(false, 0, false)]
    public void TheSideJobVideoButtonShowsOnlyWhenASwapCanBePaid(bool jobWaits, int watchedMinutesAgo, bool shown)
    {
        int swaps = 0;
        // Kept in a variable so that registering and unregistering are given the same delegate.
        Action swap = () => swaps++;
        try
        {
            using var game = new OptionsGame();
            // the payers belong to the run, so the stand-in registers once the game is up
            if (jobWaits) RewardOffers.Register(PopupInfoText.SkipSideJobReward, swap);
            // Zero is stored as it is; subtracting it from the current minute would mean a video
            // watched just now.
            game.Pdb.cooldownRefreshJobWatchAds = watchedMinutesAgo == 0 ? 0 : Misc.GetCurrentMinutes() - watchedMinutesAgo;
            game.Info.ShowPopup("Refresh Side-Job", "Refresh Side-Job Help");
            // Measured before the button is asked for, so growth of the box shows that room was
            // made for it, and an unchanged height that none was.
            float box = game.Info.gameObject.size.Y;

            game.Info.ShowButtonRefreshSideJob();

            Assert.Equal(shown, game.Info.ButtonRefreshSideJob.activeSelf);
            Assert.Equal(shown, game.Info.gameObject.size.Y > box);
            // The hidden cases have nothing to press and end here; the finally block still runs.
            if (!shown) return;
            Assert.Equal(LanguageManager.GetStringUI("WatchAdsSideJob"), game.Info.ButtonRefreshSideJob.FindChild("Text")!.GetComponent<Label>()!.text);
            Press.On(game.Host, game.Info.ButtonRefreshSideJob);
            Assert.Equal(1, swaps);
        }
        finally
        {
            // RewardOffers is static, so a payer left behind could be found by a later test. This
            // also runs when nothing was registered, and after the game has been disposed, since
            // its using sits inside the try.
            RewardOffers.Unregister(PopupInfoText.SkipSideJobReward, swap);
        }
    }

    [Fact]
    public void ADamagedSaveIsExplainedAfterTheOpeningTutorial()
    {
        // The three bytes are put in place of the save before the game starts, so the start itself
        // has to cope with an unreadable file.
        using var game = new OptionsGame(beforeStart: dir => File.WriteAllBytes(Path.Combine(dir, "PlayerZT_0.banana"), [0x13, 0x37, 0xFF]), tutorials: true);
        var notices = BossManager.sharedBossManager!.startupNotices;
        // The text is taken now, before the box has shown it, to be compared with what appears
        // later.
        string notice = Assert.Single(notices);
        game.Host.RunSeconds(3);
        Assert.Equal("start_game", PopupTutorial.sharedPopupTutorial!.activeTutorial);
        Assert.False(game.Info.isShown, "the opening choice has the screen first");

        game.PastOpening();
        game.Host.RunSeconds(1.5);

        Assert.True(game.Info.isShown);
        Assert.Equal(LanguageManager.GetStringUI("Save Problem"), game.Info.TextTitle.text);
        Assert.Equal(notice, game.Info.TextInfo.text);

        game.Host.RunSeconds(0.6);
        Press.Tap(game.Host);
        // Three more seconds give a repeated notice the time to come up again.
        game.Host.RunSeconds(3);
        Assert.False(game.Info.isShown, "each notice shows once");
    }
}
