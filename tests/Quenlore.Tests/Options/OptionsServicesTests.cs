/*
 * Presses the options that call on services outside the game and checks the answer the player
 * gets, including when the service is absent. OptionsGame swaps the static store page launcher and
 * cloud hook for recorders, so opened addresses land in Opened and cloud copies in CloudCopies.
 * Where a service is missing, the reply is expected in the shared info popup, compared with the
 * text of the current language.
 */
using Quenlore.Platform;
using Quenlore.Economy;
using Quenlore.Services;
using Quenlore.State;
using Quenlore.UI;

namespace Quenlore.Tests.Options;

/// <summary>The options that reach outside the game: rating, the online boards, the cloud copy and the developer switch.</summary>
public class OptionsServicesTests
{
    /// <summary>
    /// Runs once with a store address and once with none. The reward, the saved flag and the hidden
    /// label must come out the same in both; only Opened and the info note differ.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.org/quenlore")]
    [InlineData("")]
    public void TheFirstRatePressPaysOnceAndEveryPressTriesTheStorePage(string address)
    {
        using var game = new OptionsGame();
        SettingsStore.Shared.SetString(SettingsKeys.StorePage, address);
        int diamonds = game.Pdb.playerDiamond;
        game.OpenOptions();
        Assert.True(game.Options.textRateUs.gameObject.activeSelf);

        game.PressOption("ButtonRateUs");

        // The sum uses the constant while the popup text below is pinned as +100, so a change to
        // the reward has to be made in that text too.
        Assert.Equal(diamonds + PopupOption.RateReward, game.Pdb.playerDiamond);
        Assert.True(game.Pdb.hasRateApps);
        Assert.True(game.Saved().hasRateApps);
        Assert.False(game.Options.textRateUs.gameObject.activeSelf);
        // the thanks comes in the diamond popup, over any note that the store page is missing
        var thanks = PopupGetDiamond.sharedPopupGetDiamond!;
        Assert.True(thanks.isShown);
        Assert.Equal(LanguageManager.GetStringUI("ThanksReview"), thanks.TextTitle.text);
        Assert.Equal("+100", thanks.TextDiamond.text);
        Assert.Equal(address.Length == 0, game.Info.isShown);
        if (address.Length == 0) Assert.Equal(LanguageManager.GetStringUI("StorePageMissing"), game.Info.TextInfo.text);

        // Both popups are closed first because PressOption clicks at the button's place on screen,
        // where something lying above could take the press.
        thanks.ButtonClick("ButtonThanks");
        game.Info.HidePopup();
        game.Host.RunSeconds(0.3);
        game.PressOption("ButtonRateUs");

        // The balance still holds a single reward after the second press, since hasRateApps was
        // already set.
        Assert.Equal(diamonds + PopupOption.RateReward, game.Pdb.playerDiamond);
        if (address.Length > 0)
        {
            // The same address appears twice, once for each press, so being rated already does not
            // stop the page from opening.
            Assert.Equal(new[] { new Uri(address), new Uri(address) }, game.Opened);
            Assert.False(game.Info.isShown);
        }
        else
        {
            Assert.Empty(game.Opened);
            Assert.True(game.Info.isShown);
            Assert.Equal(LanguageManager.GetStringUI("StorePageMissing"), game.Info.TextInfo.text);
        }
    }

    [Fact]
    public void ARatedRecordStaysRatedWhenTheOptionsOpenAgain()
    {
        using var game = new OptionsGame();
        game.Pdb.hasRateApps = true;
        game.OpenOptions();
        Assert.False(game.Options.textRateUs.gameObject.activeSelf);
    }

    /// <summary>
    /// Only absolute http and https addresses come back non-null. Other schemes, bare file paths,
    /// relative pages, a space in the host, a line break and the empty string all give null.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.org/quenlore?ref=game", true)]
    [InlineData("http://example.org", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("ftp://example.org/quenlore", false)]
    [InlineData("https://exa mple.org", false)]
    [InlineData("https://example.org/\n--help", false)]
    [InlineData("relative/page", false)]
    [InlineData("", false)]
    public void OnlyAPlainWebAddressIsEverHandedToTheSystem(string address, bool accepted)
    {
        Assert.Equal(accepted, StorePage.CheckedAddress(address) != null);
    }

    [Fact]
    public void AStorePageTheSystemCannotOpenIsNotReportedAsOpened()
    {
        using var game = new OptionsGame();
        // An already rated record earns no reward, so the press is about the store page alone.
        game.Pdb.hasRateApps = true;
        SettingsStore.Shared.SetString(SettingsKeys.StorePage, "https://store.example.org/quenlore");
        // Set after the game is built, because the OptionsGame constructor installs its own
        // launcher. Win32Exception is what starting a process raises when the system cannot do it;
        // the press must turn it into the missing page note and not let it escape.
        StorePage.Launcher = _ => throw new System.ComponentModel.Win32Exception("no browser");
        game.OpenOptions();

        game.PressOption("ButtonRateUs");

        Assert.True(game.Info.isShown);
        Assert.Equal(LanguageManager.GetStringUI("StorePageMissing"), game.Info.TextInfo.text);
    }

    [Theory]
    [InlineData("ButtonLeaderboard", "LEADERBOARD")]
    [InlineData("ButtonAchievement", "ACHIEVEMENTS")]
    public void TheBoardsSayTheyAreNotOnThisComputer(string button, string title)
    {
        using var game = new OptionsGame().OpenOptions();
        game.PressOption(button);
        Assert.True(game.Info.isShown);
        Assert.Equal(LanguageManager.GetStringUI(title), game.Info.TextTitle.text);
        Assert.Equal(LanguageManager.GetStringUI("BoardsNotAvailable"), game.Info.TextInfo.text);
        Assert.True(game.Options.isShown, "the options stay open beneath");
    }

    [Fact]
    public void OnlineSaveCopiesToTheCloudAtOnceOrSaysThereIsNoCloudAndStaysOff()
    {
        // cloud: false leaves the save hook null. Each game sits in its own using block so that
        // the first has restored the static hooks before the second sets them.
        using (var game = new OptionsGame(cloud: false).OpenOptions())
        {
            game.PressOption("OnlineON");
            // a switch that says "on" with nowhere to save to would let the player believe a copy exists
            Assert.False(game.Pdb.optionSaveOnline);
            Assert.True(game.Info.isShown);
            Assert.Equal(LanguageManager.GetStringUI("CloudNotAvailable"), game.Info.TextInfo.text);
        }
        using (var game = new OptionsGame().OpenOptions())
        {
            // Off comes first so that On is a real change whatever the record started with.
            game.Options.ButtonClick("OnlineOFF");
            game.Options.ButtonClick("OnlineON");
            Assert.True(game.Pdb.optionSaveOnline);
            // Exactly one copy, and it is the live record itself. No frame has run since the
            // press, so the copy cannot be waiting on a later step.
            Assert.Same(game.Pdb, Assert.Single(game.CloudCopies));
            Assert.False(game.Info.isShown);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHiddenSwitchTogglesTheFrameCounterOnlyInDeveloperRuns(bool dev)
    {
        using var game = new OptionsGame(dev);
        // The test supplies its own counter and starts it hidden, so the first press has to reveal
        // it and the second to hide it.
        var counter = SceneObject.Create("TextFpsCounter", game.Game.Engine.gameObject);
        counter.SetActive(false);
        game.Game.Engine.TextFpsCounter = counter;
        game.OpenOptions();
        Assert.Equal(dev, game.Options.HiddenButton.activeSelf);

        // Outside developer runs the button is inactive and could not be clicked on screen.
        // Calling the handler directly shows that it refuses by itself and does not rely on the
        // button being hidden.
        game.Options.ButtonClick("HiddenButton");
        Assert.Equal(dev, counter.activeSelf);
        game.Options.ButtonClick("HiddenButton");
        Assert.False(counter.activeSelf);
    }
}
