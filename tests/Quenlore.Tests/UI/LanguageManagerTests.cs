/*
 * Checks text lookup, placeholder filling, the choice of starting language and the change event of
 * the static language service. Most tests first create a LanguageFixture, which swaps the
 * settings, the system language and the word files and resets the service; calls made before it
 * would act on the state left there earlier. They then pick a language with Initialise or
 * ChangeLanguage and read the result back. Locale detection takes its inputs as arguments and
 * needs no fixture.
 */
using Quenlore.UI;
using Lang = Quenlore.UI.LanguageManager.EnumLanguage;

namespace Quenlore.Tests.UI;

public class LanguageManagerTests
{
    /// <summary>
    /// The gaps are deliberate test data: "Only English" is absent from the other two languages,
    /// "Odd" names an unknown number, and Indonesian has one xxx where the others have two and
    /// gives Gold twice.
    /// </summary>
    private static readonly Dictionary<string, string> Files = new()
    {
        ["en"] = """{ "Gold": "Gold", "Only English": "English only", "Hello": "Hello xxx and xxx", "Numbers": "by x{multiplierDamageStack} for {skillEasterEggDuration} seconds", "Odd": "keeps {noSuchNumber}" }""",
        ["de"] = """{ "Gold": "Gold", "Hello": "Hallo xxx und xxx", "Numbers": "um x{multiplierDamageStack} für {skillEasterEggDuration} Sekunden" }""",
        ["id"] = """{ "Gold": "Duit", "Hello": "Halo xxx", "Gold": "second Gold is ignored" }""",
    };

    /// <summary>
    /// The lower-case "gold" finds nothing, so keys are case-sensitive, and an unknown key gives an
    /// empty string. An unknown name in braces is left as written. The 0.7 and 20 are not in the
    /// word files, so these cases also depend on the values behind those names.
    /// </summary>
    [Theory]
    [InlineData(Lang.English, "Gold", "Gold")]
    [InlineData(Lang.Indonesia, "Gold", "Duit")]
    [InlineData(Lang.German, "Only English", "English only")]
    [InlineData(Lang.Indonesia, "Only English", "English only")]
    [InlineData(Lang.German, "No Such Key", "")]
    [InlineData(Lang.German, "gold", "")]
    [InlineData(Lang.English, "Numbers", "by x0.7 for 20 seconds")]
    [InlineData(Lang.German, "Numbers", "um x0.7 für 20 Sekunden")]
    [InlineData(Lang.English, "Odd", "keeps {noSuchNumber}")]
    public void LookupFallsBackToEnglishThenToNothing(Lang language, string key, string expected)
    {
        using var _ = new LanguageFixture(files: Files);
        LanguageManager.ChangeLanguage(language);
        Assert.Equal(expected, LanguageManager.GetStringUI(key));
    }

    [Theory]
    [InlineData(Lang.English, "Hello 5 and 5")]
    [InlineData(Lang.German, "Hallo 5 und 5")]
    [InlineData(Lang.Indonesia, "Halo 5")]
    public void PlaceholdersAreFilledEverywhereTheyStand(Lang language, string expected)
    {
        using var _ = new LanguageFixture(files: Files);
        LanguageManager.ChangeLanguage(language);
        Assert.Equal(expected, Placeholders.Text("Hello", "5"));
        // The inner call puts 1 in both NumbBefore places and leaves NumbAfter alone for the outer
        // call to fill with 2.
        Assert.Equal("Before 1 after 2 and 1", Placeholders.Fill(Placeholders.Fill("Before NumbBefore after NumbAfter and NumbBefore", Placeholders.Before, "1"), Placeholders.After, "2"));
    }

    [Theory]
    [InlineData("""{ "Gold": 5 }""")]
    [InlineData("""{ "Gold": { "nested": "x" } }""")]
    [InlineData("""[ "Gold" ]""")]
    [InlineData("""{ "Gold": "Emas" """)]
    [InlineData("not json at all")]
    [InlineData("")]
    public void ABrokenLanguageFileIsRefusedAndEnglishShows(string broken)
    {
        // A copy is changed because the static Files dictionary is shared by the other tests.
        var files = new Dictionary<string, string>(Files) { ["id"] = broken };
        using var _ = new LanguageFixture(files: files);
        LanguageManager.ChangeLanguage(Lang.Indonesia);
        Assert.Equal("Gold", LanguageManager.GetStringUI("Gold"));
        // The unclosed file holds a complete "Emas" pair before its fault, so an empty table shows
        // that nothing read up to that point is kept.
        Assert.Equal(0, LanguageManager.Table(Lang.Indonesia).Count);
    }

    [Fact]
    public void ARepeatedKeyKeepsItsFirstText()
    {
        using var _ = new LanguageFixture(files: Files);
        LanguageManager.ChangeLanguage(Lang.Indonesia);
        Assert.Equal("Duit", LanguageManager.GetStringUI("Gold"));
    }

    /// <summary>
    /// The stored numbers are 0 for English, 1 for Indonesian and 2 for German. Anything else, such
    /// as -1, 3 or 99, counts as no choice and gives way to the system language: 3 with a German
    /// system starts in German and is rewritten as 2.
    /// </summary>
    [Theory]
    // stored choice, system language, expected language, stored afterwards
    [InlineData(null, Lang.German, Lang.German, 2)]
    [InlineData(null, null, Lang.English, 0)]
    [InlineData(-1, Lang.Indonesia, Lang.Indonesia, 1)]
    [InlineData(1, Lang.German, Lang.Indonesia, 1)]
    [InlineData(0, Lang.German, Lang.English, 0)]
    [InlineData(3, Lang.German, Lang.German, 2)]
    [InlineData(-7, null, Lang.English, 0)]
    [InlineData(99, Lang.Indonesia, Lang.Indonesia, 1)]
    public void TheStartingLanguageIsTheChoiceElseTheSystemsElseEnglish(int? stored, Lang? system, Lang expected, int written)
    {
        using var f = new LanguageFixture(system, Files);
        // A null case leaves the setting absent, which is a different start from a stored -1.
        if (stored is { } s) f.Settings.SetInt(LanguageManager.SettingKey, s);
        LanguageManager.Initialise(null);
        Assert.Equal(expected, LanguageManager.currentLanguage);
        // The fallback of -100 matches no expected value, so a setting that was not written fails
        // the test.
        Assert.Equal(written, f.Settings.GetInt(LanguageManager.SettingKey, -100));
    }

    [Fact]
    public void ALaunchOverrideSpeaksForTheRunWithoutChangingTheChoice()
    {
        // System, stored choice and override are three different languages, so the result shows
        // which one won.
        using var f = new LanguageFixture(Lang.English, Files);
        f.Settings.SetInt(LanguageManager.SettingKey, 1);
        LanguageManager.Initialise("de");
        Assert.Equal(Lang.German, LanguageManager.currentLanguage);
        Assert.Equal(Lang.German, LanguageManager.GetActiveLanguage());
        Assert.Equal(1, f.Settings.GetInt(LanguageManager.SettingKey));

        // choosing in the game is the player's choice again
        LanguageManager.ChangeLanguage(Lang.English);
        Assert.Equal(0, f.Settings.GetInt(LanguageManager.SettingKey));
        Assert.Equal(Lang.English, LanguageManager.GetActiveLanguage());
    }

    /// <summary>
    /// The order is LC_ALL, LC_MESSAGES, LANG, then the culture. Empty values are skipped, but a
    /// filled one settles the matter even when its language is not offered: fr_FR gives null
    /// although the culture is de-DE. The older code "in" also counts as Indonesian.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", null, null, null, Lang.German)]
    [InlineData(null, "id_ID.UTF-8", "en_US.UTF-8", null, Lang.Indonesia)]
    [InlineData("", "", "de_AT", null, Lang.German)]
    [InlineData(null, null, "fr_FR.UTF-8", "de-DE", null)]
    [InlineData(null, null, "C", null, null)]
    [InlineData(null, null, null, "id-ID", Lang.Indonesia)]
    [InlineData(null, null, "in_ID", null, Lang.Indonesia)]
    [InlineData(null, null, null, "", null)]
    [InlineData("en_GB.UTF-8", "de_DE", "de_DE", null, Lang.English)]
    public void TheSystemLanguageComesFromTheLocaleVariablesInOrder(string? lcAll, string? lcMessages, string? lang, string? culture, Lang? expected)
    {
        // The dictionary stands in for the environment, so the machine's own locale cannot sway
        // the result.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLanguage.Detect(k => env.GetValueOrDefault(k), culture));
    }

    [Fact]
    public void ChangingLanguageTellsTheScreens()
    {
        using var _ = new LanguageFixture(files: Files);
        var heard = new List<Lang>();
        void Listen(Lang l) => heard.Add(l);
        // The event is static, so without the finally block a throwing call would leave this
        // listener attached during later tests.
        LanguageManager.LanguageChanged += Listen;
        try
        {
            LanguageManager.ChangeLanguage(Lang.German);
            // Choosing the current language again, or the undefined value 7, must raise no event,
            // so four calls give two entries.
            LanguageManager.ChangeLanguage(Lang.German);
            LanguageManager.ChangeLanguage((Lang)7);
            LanguageManager.ChangeLanguage(Lang.Indonesia);
        }
        finally
        {
            LanguageManager.LanguageChanged -= Listen;
        }
        Assert.Equal(new[] { Lang.German, Lang.Indonesia }, heard);
    }
}
