/*
 * Checks the window that lists the game's keys: F1 opens it above another popup, and F1 or Escape
 * closes it alone. The first test plays through a started game with simulated key taps, while the
 * second compares the key list with each language's words.
 */
using Quenlore.Platform;
using Quenlore.Progression;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.UI;

public class PopupKeysTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void F1OpensTheKeysOverAnyScreenAndF1OrEscapeClosesThem(bool escape)
    {
        using var game = new GameFixture().Started();
        PopupTolvaStats.sharedPopupTolvaStats!.ShowPopup();
        game.Host.TapKey(KeyCode.F1);
        var keys = PopupKeys.sharedPopupKeys!;
        Assert.True(keys.isShown);
        Assert.Same(keys, GameServices.Current.Popups.Top);
        Assert.Equal(LanguageManager.GetStringUI("KeysTitle"), keys.TextTitle.text);

        game.Host.TapKey(escape ? KeyCode.Escape : KeyCode.F1);
        // Gives the closing animation time to finish before the state is read.
        game.Host.RunSeconds(0.3);
        Assert.False(keys.isShown);
        // the window beneath is still there
        Assert.True(PopupTolvaStats.sharedPopupTolvaStats!.isShown);
    }

    [Theory]
    [InlineData(LanguageManager.EnumLanguage.English)]
    [InlineData(LanguageManager.EnumLanguage.German)]
    [InlineData(LanguageManager.EnumLanguage.Indonesia)]
    public void EveryKeyIsExplainedInEveryLanguage(LanguageManager.EnumLanguage language)
    {
        // GetStringUI would fall back to English and hide a missing translation, so each language
        // is asked directly.
        var missing = GameKeys.All.Where(r => !LanguageManager.Defines(language, r.TextKey)).Select(r => r.TextKey).ToList();
        Assert.True(missing.Count == 0, string.Join(", ", missing));
    }
}
