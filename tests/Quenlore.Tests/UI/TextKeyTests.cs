/*
 * Compares the shipped word lists with the code and with each other. KeyScan supplies the keys
 * found in the source, and further tests build keys from the screens, skills and catalogues and
 * look them up in English. Another test takes English as the model and checks that German and
 * Indonesian have the same keys, placeholders and tags. The last test reads finished texts to see
 * that the game's numbers are in them. WordFiles is also used by other test classes for their
 * messages.
 */
using System.Text.RegularExpressions;
using Quenlore.UI;
using Lang = Quenlore.UI.LanguageManager.EnumLanguage;

namespace Quenlore.Tests.UI;

/// <summary>The shipped word lists: every key the code asks for exists, and the three languages agree with each other.</summary>
public partial class TextKeyTests
{
    /// <summary>
    /// Parts of a text that a translation must hold as often as the English does. The line break is
    /// among them, so a translation must break its lines the same number of times.
    /// </summary>
    private static readonly string[] Tokens = { "xxx", "yyy", "aaa", "NumbBefore", "NumbAfter", "\n" };

    /// <summary>
    /// Matches one tag at a time, since no angle bracket may stand inside: "&lt;b&gt;Hi&lt;/b&gt;"
    /// gives "&lt;b&gt;" and "&lt;/b&gt;", not the whole text.
    /// </summary>
    [GeneratedRegex("<[^<>]+>")]
    private static partial Regex Tag();

    private static string RepositoryRoot()
    {
        string? dir = AppContext.BaseDirectory;
        while (dir != null && !File.Exists(Path.Combine(dir, "Quenlore.slnx"))) dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("repository not found above " + AppContext.BaseDirectory);
    }

    public static IEnumerable<(string key, string file)> KeysUsedInCode() => KeyScan.All().Select(u => (u.Key, u.File));

    [Fact]
    public void EveryKeyTheCodeAsksForHasATextInEachLanguage()
    {
        using var _ = new LanguageFixture();
        var used = KeysUsedInCode().ToList();
        // one of each way a key reaches a lookup: directly, a tooltip, a caption that follows the language, a popup
        // opened by key, a file's own helper, a catalogue row's key field
        Assert.Contains(used, u => u.key == "QuitNotification");
        // The file is checked too, so finding this key somewhere else would not be enough.
        Assert.Contains(used, u => u.key == "Refresh Side-Job" && u.file.EndsWith("JobBoard.cs", StringComparison.Ordinal));
        Assert.Contains(used, u => u.key == "JobSwap");
        Assert.Contains(used, u => u.key == "Refresh Side-Job Help");
        Assert.Contains(used, u => u.key == "Rebirth Preview Tokens");
        Assert.Contains(used, u => u.key == "TimeHoursShort");
        Assert.Contains(used, u => u.key == "BoardsNotAvailable");
        Assert.Contains(used, u => u.key == "STATUS");
        var missing = new List<string>();
        foreach (var language in Enum.GetValues<Lang>())
            foreach (var (key, file) in used.Distinct())
                if (!LanguageManager.Defines(language, key)) missing.Add($"\"{key}\" (used in {file}) is missing from {WordFiles(language)}");
        Assert.True(missing.Count == 0, string.Join("\n", missing.Distinct()));
    }

    /// <summary>Where a language's words live, for the failure message.</summary>
    public static string WordFiles(Lang language) => $"assets/lang/{LanguageManager.Code(language)}.json (and assets/lang/{LanguageManager.Code(language)}/*.json)";

    [Fact]
    public void TheMainScreenCaptionsAndTooltipsHaveTexts()
    {
        using var _ = new LanguageFixture();
        // A tab brings its caption key along, while a button's key is made from its name plus "
        // Tooltip". Only English is checked here.
        var keys = MainScreen.Tabs.Select(t => t.captionKey).Concat(MainScreen.TopLeftButtons.Select(b => b + " Tooltip"));
        Assert.All(keys, k => Assert.True(LanguageManager.Defines(Lang.English, k), k));
    }

    [Fact]
    public void TheSkillNamesAndDescriptionsAllHaveTexts()
    {
        using var _ = new LanguageFixture();
        foreach (var type in Enum.GetValues<Quenlore.Skills.Skill.SkillType>())
        {
            var skill = new Quenlore.Skills.Skill(type);
            Assert.True(LanguageManager.Defines(Lang.English, skill.skillName), skill.skillName);
            // The description is looked up under the name plus " Desc", so renaming a skill means
            // renaming two keys in the word lists.
            Assert.True(LanguageManager.Defines(Lang.English, skill.skillName + " Desc"), skill.skillName + " Desc");
        }
    }

    [Fact]
    public void TheCataloguesNameKeysAllHaveTexts()
    {
        using var _ = new LanguageFixture();
        var keys = new List<string>();
        foreach (var kind in Enum.GetValues<Quenlore.Medals.MedalKind>())
            if (Quenlore.Medals.MedalCatalogue.TryGet(kind, out var row)) keys.Add(row.Nama);
        foreach (var type in Enum.GetValues<Quenlore.Companions.EnumGuardianType>())
        {
            var g = new Quenlore.Companions.Guardian(type);
            // Both keys are added together and only for a guardian with a keyword; an empty one
            // would leave the meaningless key "Desc".
            if (g.keyword.Length > 0) keys.AddRange(new[] { g.keyword, g.keyword + "Desc" });
        }
        foreach (var name in Enum.GetValues<Quenlore.Companions.enumCostumeName>())
        {
            var c = new Quenlore.Companions.Costume(name);
            // The name alone decides: a costume that has one must have a text for its description
            // too.
            if (c.nama.Length > 0) keys.AddRange(new[] { c.nama, c.desc });
        }
        foreach (var type in Enum.GetValues<Quenlore.Medals.enumItemMedalType>())
        {
            var item = Quenlore.Medals.ItemMedal.Create(type, 1);
            if (item.nama.Length > 0) keys.AddRange(new[] { item.nama, item.nama + " Desc" });
        }
        // With few or no keys gathered the check below would prove nothing, so a short list fails
        // first.
        Assert.True(keys.Count > 60, "the catalogues gave only " + keys.Count + " keys");
        var missing = keys.Where(k => !LanguageManager.Defines(Lang.English, k)).Distinct().ToList();
        Assert.True(missing.Count == 0, "no English text for " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData(Lang.German)]
    [InlineData(Lang.Indonesia)]
    public void EachLanguageHasEveryEnglishKeyWithTheSamePlaceholdersAndTags(Lang language)
    {
        using var _ = new LanguageFixture();
        var english = LanguageManager.Table(Lang.English);
        var other = LanguageManager.Table(language);
        // The loop below walks the English keys and would compare nothing if that list were empty.
        Assert.True(english.Count > 100, "the English list did not load");
        var problems = new List<string>();
        foreach (var key in english.Keys)
        {
            english.TryGet(key, out var en);
            if (!other.TryGet(key, out var text))
            {
                problems.Add($"\"{key}\" missing");
                // A missing key is reported once; there is no text to compare, so the other checks
                // are skipped for it.
                continue;
            }
            foreach (var token in Tokens)
                if (Count(en, token) != Count(text, token)) problems.Add($"\"{key}\": {Show(token)} {Count(en, token)} times in English, {Count(text, token)} here");
            // Tags are put in lower case and sorted, because a translation may order its words
            // differently. "<B>" equals "<b>", but a tag left out or added makes the sequences
            // differ.
            var enTags = Tag().Matches(en).Select(m => m.Value.ToLowerInvariant()).Order();
            var tags = Tag().Matches(text).Select(m => m.Value.ToLowerInvariant()).Order();
            if (!enTags.SequenceEqual(tags)) problems.Add($"\"{key}\": tags differ");
            if (text.Contains('{')) problems.Add($"\"{key}\": an unfilled number");
        }
        // The loop above starts from English and can't see a key that only the other language has,
        // so this one goes the opposite way.
        foreach (var key in other.Keys)
            if (!LanguageManager.Defines(Lang.English, key)) problems.Add($"\"{key}\" is not an English key");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void TextsBuiltFromGameNumbersReadTheNumbers()
    {
        using var _ = new LanguageFixture();
        LanguageManager.ChangeLanguage(Lang.English);
        // The 10 is already in the text, while "xxx" is still there: GetStringUI leaves that
        // placeholder standing.
        Assert.Equal("Increase Attack Speed by xxx% for 10x attacks", LanguageManager.GetStringUI("Rapid Attack Desc"));
        Assert.Equal("Equipment Set Bonus unlocked after stage 125", LanguageManager.GetStringUI("Set Locked"));
        Assert.Contains("x0.7", LanguageManager.GetStringUI("helpATKBonuses"));
        LanguageManager.ChangeLanguage(Lang.German);
        Assert.Contains("20 Sekunden", LanguageManager.GetStringUI("Easter Egg Desc"));
        LanguageManager.ChangeLanguage(Lang.Indonesia);
        Assert.Contains("20 detik", LanguageManager.GetStringUI("Easter Egg Desc"));
    }

    private static int Count(string text, string token)
    {
        int n = 0;
        // Each search starts behind the last hit, so hits do not overlap: "xxxx" holds "xxx" once
        // and "xxxxxx" twice. The token must not be empty, because the search would then stay in
        // place and never end. Ordinal comparison matches the exact characters whatever the
        // machine's language.
        for (int i = text.IndexOf(token, StringComparison.Ordinal); i >= 0; i = text.IndexOf(token, i + token.Length, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>
    /// A raw line break would split the message, so it is put into words.
    /// </summary>
    private static string Show(string token) => token == "\n" ? "a line break" : "\"" + token + "\"";
}
