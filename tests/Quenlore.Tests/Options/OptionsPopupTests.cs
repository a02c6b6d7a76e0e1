/*
 * Drives the options popup of a running game and checks what each press leaves in the player
 * record, the save file, the settings store and on screen. Each test builds its own OptionsGame,
 * whose Dispose puts the process-wide notation, language and audio volumes back. PressOption
 * clicks a button where it is drawn and then runs the host for 0.3 seconds, so marker slides have
 * time to move. Options.ButtonClick calls the handler directly with no time passing, which suits
 * checks on what happens at once.
 */
using Quenlore.Core;
using Quenlore.Platform;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.Options;

public class OptionsPopupTests
{
    [Fact]
    public void TheOptionButtonOpensTheOptionsAndTheCloseButtonClosesThem()
    {
        using var game = new OptionsGame().OpenOptions();
        Assert.True(game.Options.isShown);
        Assert.True(game.Game.Engine.TherePopup);
        // The version is pinned as literal text, so changing the version the popup displays means
        // changing this line too.
        Assert.Equal("v1.44", game.Options.textVersion.text);
        Assert.False(game.Options.HiddenButton.activeSelf);

        game.PressOption("ButtonClose");
        Assert.False(game.Options.isShown);
        // TherePopup has to fall together with isShown; checking the popup alone would miss an
        // engine that still believes one is open.
        Assert.False(game.Game.Engine.TherePopup);
    }

    /// <summary>
    /// Button name, record field and the value the press must leave there. The fields are named
    /// through nameof, so a renamed field breaks the build here rather than failing later in the
    /// reflection lookup.
    /// </summary>
    public static TheoryData<string, string, bool> Toggles() => new()
    {
        { "MusicOFF", nameof(PlayerDatabase.optionMusic), false },
        { "MusicON", nameof(PlayerDatabase.optionMusic), true },
        { "SFXOFF", nameof(PlayerDatabase.optionSFX), false },
        { "SFXON", nameof(PlayerDatabase.optionSFX), true },
        { "ParticleOFF", nameof(PlayerDatabase.optionParticle), false },
        { "ParticleON", nameof(PlayerDatabase.optionParticle), true },
        { "NumberOFF", nameof(PlayerDatabase.optionShowNumber), false },
        { "NumberON", nameof(PlayerDatabase.optionShowNumber), true },
        { "OnlineON", nameof(PlayerDatabase.optionSaveOnline), true },
        { "OnlineOFF", nameof(PlayerDatabase.optionSaveOnline), false },
        { "OfflineON", nameof(PlayerDatabase.optionOfflineMode), true },
        { "OfflineOFF", nameof(PlayerDatabase.optionOfflineMode), false },
    };

    /// <summary>
    /// Walks the production switch table itself, so a row whose button is absent from the popup, or
    /// whose press reaches no handler, fails here by name. The fixed count of eight makes adding or
    /// removing a row a deliberate change to this test.
    /// </summary>
    [Fact]
    public void EveryRowOfTheSwitchTableHasItsButtonsAndMarkerOnScreenAndIsHeard()
    {
        using var game = new OptionsGame().OpenOptions();
        Assert.Equal(8, OptionToggles.Rows.Length);
        foreach (var row in OptionToggles.Rows)
        {
            // Off goes first and is checked to be false, so the On press that follows has to make
            // a real change and cannot pass on a value that was already true.
            foreach (var (button, on) in new[] { (row.Off, false), (row.On, true) })
            {
                var o = game.Options.gameObject.FindDeep(button);
                Assert.True(o != null, button + " is not on the options screen");
                // Button and marker must share a parent: the marker slides in that parent's
                // coordinates, and the switch theory below finds it by searching the button's
                // siblings.
                Assert.Same(row.Marker(game.Options).parent, o!.parent);
                game.PressOption(button);
                Assert.True(on == row.Get(game.Pdb), button + " did not switch its setting");
                // the online switch tells a player without a cloud save so; that note is closed again
                if (game.Info.isShown) game.Info.HidePopup();
                game.Host.RunSeconds(0.3);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Toggles))]
    public void EachSwitchSetsItsOptionSavesItAndSlidesItsMarker(string button, string field, bool wanted)
    {
        using var game = new OptionsGame().OpenOptions();
        var option = typeof(PlayerDatabase).GetField(field)!;
        // The opposite value is written straight into the record so that the press has something
        // to change. The refresh then puts the marker on the matching half before its position is
        // read; without it the comparison could start from the wrong side.
        option.SetValue(game.Pdb, !wanted);
        game.Options.RefreshPopup(0f);
        var marker = game.Options.gameObject.FindDeep(button)!.parent!.Children.First(c => c.name.StartsWith("Selected", StringComparison.Ordinal));
        float before = marker.localPosition.X;

        game.PressOption(button);

        Assert.Equal(wanted, option.GetValue(game.Pdb));
        // Saved() flushes and loads slot 0 again, so this reads the value from disk and not from
        // the live record.
        Assert.Equal(wanted, option.GetValue(game.Saved()));
        // The ON half lies to the left, so switching on must lower the marker's X and switching
        // off must raise it.
        Assert.True(wanted ? marker.localPosition.X < before : marker.localPosition.X > before, "the marker slides to the chosen half");
        Assert.True(game.Options.isShown, "a switch does not close the options");
    }

    [Fact]
    public void MusicOffSilencesTheMusicChannelAndOnBringsItBack()
    {
        using var game = new OptionsGame().OpenOptions();
        game.PressOption("MusicOFF");
        Assert.Equal(0f, Audio.Shared.MusicVolume);
        game.PressOption("MusicON");
        Assert.Equal(SoundManager.MusicVolumeOn, Audio.Shared.MusicVolume);
    }

    [Fact]
    public void TheParticleAndNumberSwitchesShowTheirOptionsState()
    {
        using var game = new OptionsGame().OpenOptions();
        game.PressOption("ParticleOFF");
        game.PressOption("NumberOFF");
        Assert.False(game.Options.particleToggleSwitch.CurrentState);
        Assert.False(game.Options.numberToggleSwitch.CurrentState);
        game.PressOption("ParticleON");
        Assert.True(game.Options.particleToggleSwitch.CurrentState);
        // The number switch was turned off above and must stay off while the particle switch goes
        // back on, which shows the two states are independent.
        Assert.False(game.Options.numberToggleSwitch.CurrentState);
    }

    /// <summary>
    /// The stored mode is the button's number minus one: Levelup_3 at stage 3 gives 2. At stage 2
    /// the buttons Levelup_2 and Levelup_3 leave the mode at 0, yet Levelup_1 still works there and
    /// brings a stored 2 back to 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "Levelup_2", 0)]
    [InlineData(2, 0, "Levelup_3", 0)]
    [InlineData(2, 2, "Levelup_1", 0)]
    [InlineData(3, 0, "Levelup_2", 1)]
    [InlineData(3, 0, "Levelup_3", 2)]
    [InlineData(40, 1, "Levelup_1", 0)]
    public void TheBulkLevelUpModesOpenAtStageThree(int stage, int before, string button, int expected)
    {
        using var game = new OptionsGame();
        // Stage and mode are set before the popup opens, so it is drawn from these values.
        game.Pdb.playerCurrentStage = stage;
        game.Pdb.optionMedalLevelup = before;
        game.OpenOptions();

        game.PressOption(button);

        Assert.Equal(expected, game.Pdb.optionMedalLevelup);
        // The file is consulted only when the press changed the mode. A refused press need not
        // save, and Saved() throws if nothing was ever written.
        if (expected != before) Assert.Equal(expected, game.Saved().optionMedalLevelup);
        Assert.True(game.Options.levelupOptionsSelect.selections[expected].activeSelf);
    }

    [Fact]
    public void ABulkModePressedBelowStageThreeChangesNothingAtAll()
    {
        using var game = new OptionsGame();
        game.Pdb.playerCurrentStage = 2;
        game.OpenOptions();
        var marker = game.Options.SelectedLevelup;
        float x = marker.localPosition.X;
        // The recording audio goes in after the popup has opened, so sounds made by opening it
        // cannot end up in the list.
        var sounds = new SilentAudio();
        Audio.Shared = sounds;

        // The handler is called directly and no frame runs afterwards, so a slide started by
        // mistake would still be in progress when IsTweening is asked.
        game.Options.ButtonClick("Levelup_3");

        Assert.Equal(0, game.Pdb.optionMedalLevelup);
        Assert.Empty(sounds.Played);
        Assert.False(marker.IsTweening());
        Assert.Equal(x, marker.localPosition.X);
    }

    [Fact]
    public void SwitchingTheNotationRedrawsGoldDiamondsAndMedalNumbersAtOnce()
    {
        using var game = new OptionsGame().OpenOptions();
        var engine = game.Game.Engine;
        var row = engine.arrayMedalPrefab[0];
        // At level 900 the row's gold and attack figures are large enough to be written with an
        // exponent, which the patterns below look for. The rows are redrawn here so they begin in
        // the current notation.
        game.Pdb.ArrayMedal[0].level = 900;
        engine.RefreshAllMedalPrefab();
        // changed behind the counters' backs: only the notation switch redraws them
        game.Pdb.playerGold = new double_zelto(4.56, 12);
        game.Pdb.playerDiamond = 321;

        game.Options.ButtonClick("NotationOff");

        // The stored number runs opposite to the button names: NotationOff stores 1 and prints
        // 4.56e12, NotationON stores 0 and prints without an exponent.
        Assert.Equal(1, SettingsStore.Shared.GetInt(SettingsKeys.NumberNotation));
        Assert.Equal("4.56e12", engine.Hud!.TextGold!.text);
        // 321 is small enough to stay plain in exponent notation; what matters is that the diamond
        // counter was redrawn at all.
        Assert.Equal("321", engine.Hud!.TextDiamond!.text);
        Assert.Matches(@"\de\d", row.TextGold!.text);
        Assert.Matches(@"\de\d", row.TextAttack!.text);

        game.Options.ButtonClick("NotationON");

        Assert.Equal(0, SettingsStore.Shared.GetInt(SettingsKeys.NumberNotation));
        Assert.Equal(new double_zelto(4.56, 12).print(), engine.Hud!.TextGold!.text);
        Assert.DoesNotContain("e", engine.Hud!.TextGold!.text);
        Assert.DoesNotMatch(@"\de\d", row.TextGold.text);
    }

    [Fact]
    public void TheLanguageButtonOpensTheLanguagePopupAndAChangeRedrawsTheOptions()
    {
        using var game = new OptionsGame().OpenOptions();
        game.PressOption("ButtonLanguage");
        var language = PopupLanguage.sharedPopupLanguage!;
        Assert.True(language.isShown);

        // The choice is made in the language popup while the options are open beneath, so their
        // labels must be redrawn without being reopened.
        Press.On(game.Host, language.LanguageGerman);
        game.Host.RunSeconds(0.3);

        Assert.Equal("DE", game.Options.TextLanguage.text);
        Assert.Equal("Musik", game.Options.TextMusic.text);
        Assert.True(game.Options.languageOptionsSelect.selections[1].activeSelf);

        // The options popup also has language buttons of its own, which lead to the same redraw.
        // Selection 1 is German and 2 is Indonesian.
        game.Options.ButtonClick("LanguageBahasa");
        Assert.Equal("ID", game.Options.TextLanguage.text);
        Assert.True(game.Options.languageOptionsSelect.selections[2].activeSelf);
    }

    [Theory]
    [InlineData(LanguageManager.EnumLanguage.English)]
    [InlineData(LanguageManager.EnumLanguage.German)]
    [InlineData(LanguageManager.EnumLanguage.Indonesia)]
    public void EveryTextOfTheOptionsIsFilledInEachLanguage(LanguageManager.EnumLanguage language)
    {
        using var game = new OptionsGame();
        // The language changes before the popup opens, so this covers the texts set on opening,
        // not the redraw of an open popup.
        LanguageManager.ChangeLanguage(language);
        game.OpenOptions();
        var labels = new List<Label>();
        game.Options.gameObject.GetComponentsInChildren(labels);
        // Hidden labels may be empty, so only those visible in the hierarchy count. The names are
        // gathered first so that one failure lists every gap.
        var empty = labels.Where(l => l.gameObject.activeInHierarchy && l.gameObject.name != "textVersion" && l.text.Length == 0)
            .Select(l => l.gameObject.ToString()).ToList();
        Assert.True(empty.Count == 0, "empty: " + string.Join(", ", empty));
        // Some of these texts, such as CloudNotAvailable, appear in the info popup only after a
        // press, so the label scan cannot see them and the language table is asked directly.
        foreach (var key in new[] { "BoardsNotAvailable", "StorePageMissing", "CloudNotAvailable", "Save Problem", "LEADERBOARD", "ACHIEVEMENTS", "MAX" })
            Assert.True(LanguageManager.Defines(language, key), key);
    }
}
