/*
 * Gathers text keys from several sides and checks that LanguageManager defines them in the
 * languages. One set comes from TextCatalogue.json, whose size and groups are pinned by number.
 * Another is built by CatalogueRowKeys, which walks the game's own enums and catalogues and takes
 * the equipment keys from EquipmentKeys. Failures are collected into a list first, so one run
 * names the missing keys together. Two further tests search the texts for words about adverts and
 * try KeyScan on small pieces of source.
 */
using System.Text.Json;
using Quenlore.Tests.Support;
using Quenlore.UI;
using Lang = Quenlore.UI.LanguageManager.EnumLanguage;

namespace Quenlore.Tests.UI;

/// <summary>
/// Every text key the game's word lists promise (TextCatalogue.json beside this file, by topic) exists in all three
/// languages, and so does every key a catalogue row or the source names, however it reaches the lookup.
/// </summary>
public class TextCatalogueTests
{
    /// <summary>
    /// The total over the groups in TextCatalogue.json. Adding or removing a key there means
    /// changing this number too.
    /// </summary>
    public const int CatalogueKeyCount = 796;

    private static Dictionary<string, string[]> Catalogue()
    {
        // The path starts at the repository root, so the test reads the file in the source tree
        // and needs no copy beside the built tests.
        string file = Path.Combine(SourceFiles.RepositoryRoot(), "tests", "Quenlore.Tests", "UI", "TextCatalogue.json");
        return JsonSerializer.Deserialize<Dictionary<string, string[]>>(File.ReadAllText(file))!;
    }

    [Fact]
    public void TheCatalogueHoldsEveryKeyOnceInItsGroups()
    {
        var groups = Catalogue();
        var all = groups.Values.SelectMany(k => k).ToList();
        Assert.Equal(19, groups.Count);
        Assert.Equal(CatalogueKeyCount, all.Count);
        // The total alone would miss a key replaced by a second copy of another: the count stays
        // 796, but only 795 are distinct.
        Assert.Equal(all.Count, all.Distinct(StringComparer.Ordinal).Count());
        // Single throws unless exactly one group name starts with this word, so renaming the group
        // or adding a similar one fails here as well.
        Assert.Equal(198, groups.Single(g => g.Key.StartsWith("Achievements", StringComparison.Ordinal)).Value.Length);
    }

    [Theory]
    [InlineData(Lang.English)]
    [InlineData(Lang.German)]
    [InlineData(Lang.Indonesia)]
    public void EveryCatalogueKeyHasATextInTheLanguage(Lang language)
    {
        using var _ = new LanguageFixture();
        // Each missing key is listed with its group's name, which tells where in the catalogue to
        // look.
        var missing = Catalogue()
            .SelectMany(g => g.Value.Where(k => !LanguageManager.Defines(language, k)).Select(k => $"\"{k}\" ({g.Key})"))
            .ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} keys missing from {TextKeyTests.WordFiles(language)}: " + string.Join(", ", missing));
    }

    [Fact]
    public void EveryKeyTheGameCataloguesNameHasATextInEachLanguage()
    {
        using var _ = new LanguageFixture();
        // Some rows may leave a text out and give an empty key, which is no lookup and is dropped
        // here.
        var keys = CatalogueRowKeys().Where(k => k.key.Length > 0).ToList();
        // Guards against catalogues that came up nearly empty, for which the check below would
        // pass with little tested. Repeated keys still count at this point.
        Assert.True(keys.Count > 300, "the catalogues gave only " + keys.Count + " keys");
        var missing = new List<string>();
        foreach (var language in Enum.GetValues<Lang>())
            foreach (var (key, where) in keys.Distinct())
                if (!LanguageManager.Defines(language, key)) missing.Add($"\"{key}\" ({where}) is missing from {TextKeyTests.WordFiles(language)}");
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    // the rows the screens build their texts from: names, descriptions, captions and help texts by key
    private static IEnumerable<(string key, string where)> CatalogueRowKeys()
    {
        foreach (var type in Enum.GetValues<Quenlore.Skills.Skill.SkillType>())
        {
            // A skill's description key is its name plus " Desc" with a space, while a guardian's
            // further down adds "Desc" without one. The texts must be filed under exactly these
            // spellings.
            var skill = new Quenlore.Skills.Skill(type);
            yield return (skill.skillName, "skills");
            yield return (skill.skillName + " Desc", "skills");
        }
        // A kind without a catalogue row is passed over, because TryGet returns false for it.
        foreach (var kind in Enum.GetValues<Quenlore.Medals.MedalKind>())
            if (Quenlore.Medals.MedalCatalogue.TryGet(kind, out var row)) yield return (row.Nama, "medals");
        foreach (var set in Enum.GetValues<Quenlore.Medals.Medal.enumMedalSet>())
        {
            yield return (Quenlore.Medals.MedalTuning.getSetNameKey(set), "medal sets");
            // The members of a set come as texts that are keys themselves, so they are passed on
            // unchanged.
            foreach (var member in Quenlore.Medals.MedalTuning.getMedalSet(set)) yield return (member, "medal sets");
        }
        foreach (var type in Enum.GetValues<Quenlore.Companions.EnumGuardianType>())
        {
            var g = new Quenlore.Companions.Guardian(type);
            // The skip has to come before the suffix is added. An empty keyword would otherwise
            // give "Desc", which is not empty and would get past the caller's filter.
            if (g.keyword.Length == 0) continue;
            yield return (g.keyword, "guardians");
            yield return (g.keyword + "Desc", "guardians");
        }
        foreach (var name in Enum.GetValues<Quenlore.Companions.enumCostumeName>())
        {
            var c = new Quenlore.Companions.Costume(name);
            // No check for empty texts is needed here: both fields go out as they stand and the
            // caller drops the empty ones.
            yield return (c.nama, "costumes");
            yield return (c.desc, "costumes");
        }
        foreach (var type in Enum.GetValues<Quenlore.Medals.enumItemMedalType>())
        {
            var item = Quenlore.Medals.ItemMedal.Create(type, 1);
            // As with the guardians, an item without a name would otherwise give the bare key "
            // Desc".
            if (item.nama.Length == 0) continue;
            yield return (item.nama, "medal items");
            yield return (item.nama + " Desc", "medal items");
        }
        foreach (var what in Enum.GetValues<Quenlore.Progression.enumAchievement>())
        {
            var a = new Quenlore.Progression.Achievement(what);
            // Achievements without a name are skipped for the same reason, before the suffix can
            // hide the empty name.
            if (a.nama.Length == 0) continue;
            yield return (a.nama, "achievements");
            yield return (a.nama + " Desc", "achievements");
        }
        foreach (var monster in Quenlore.Battle.MonsterCatalogue.All()) yield return (monster.nama, "monsters");
        foreach (var job in Enum.GetValues<Quenlore.Companions.enumJobName>()) yield return (Quenlore.Companions.Job.DescriptionKey(job), "side-jobs");
        foreach (var key in EquipmentKeys()) yield return (key, "equipment");
        foreach (var r in Quenlore.Events.ChristmasCatalogue.Rewards)
        {
            yield return (r.NameKey, "Christmas rewards");
            yield return (r.HelpText, "Christmas rewards");
        }
        foreach (var p in Quenlore.Events.ChristmasCatalogue.Productions)
        {
            yield return (p.timeKey, "Christmas production");
            yield return (p.toysKey, "Christmas production");
        }
        foreach (var t in Quenlore.Events.HalloweenCatalogue.Trades) yield return (t.keywordItem, "Halloween trades");
        foreach (var row in Quenlore.Economy.StoreCatalogue.Rows) yield return (row.desc, "store");
        foreach (var step in Quenlore.Progression.TutorialSteps.All) yield return (step.TextKey, "tutorial");
        foreach (var row in GameKeys.All) yield return (row.TextKey, "keys overlay");
        foreach (var key in Quenlore.State.SaveNotices.Keys) yield return (key, "save notices");
        // a tab's caption is its tooltip too
        foreach (var (_, _, caption) in MainScreen.Tabs) yield return (caption, "tabs");
        // The list holds button names, and the tooltip's key is the name plus " Tooltip", so
        // "ButtonOption" would give "ButtonOption Tooltip".
        foreach (var button in MainScreen.TopLeftButtons) yield return (button + " Tooltip", "top-left tooltips");
    }

    private static IEnumerable<string> EquipmentKeys()
    {
        // One object serves for the whole loop: each roll from 0 to 464 sets its base item anew,
        // and the name is handed out before the next roll changes it. Rolls that give the same
        // item repeat its key, which the caller's Distinct absorbs.
        var e = new Quenlore.Equipments.Equipment();
        for (int roll = 0; roll < 465; roll++)
        {
            e.SetBaseItemFromRoll(roll);
            yield return e.nama;
        }
        yield return Quenlore.Equipments.Equipment.RefineStoneName;
        foreach (var p in Enum.GetValues<Quenlore.Equipments.enumEquipmentPrefix>()) yield return Quenlore.Equipments.Equipment.PrefixWordKey(p);
        foreach (var s in Enum.GetValues<Quenlore.Equipments.enumEquipmentSuffix>()) yield return Quenlore.Equipments.Equipment.SuffixWordKey(s);
        foreach (var r in Enum.GetValues<Quenlore.Equipments.enumEquipmentRarity>()) yield return Quenlore.Equipments.Equipment.RarityWordKey(r);
        foreach (var line in Quenlore.Equipments.EquipmentCatalogue.Lines)
        {
            yield return line.LabelKey;
            yield return line.UnitKey;
        }
        foreach (var set in Enum.GetValues<Quenlore.Equipments.enumWeaponSet>())
            if (Quenlore.Equipments.EquipmentCatalogue.SetOf(set) is { } row)
            {
                yield return row.NameKey;
                yield return row.LabelKey;
            }
    }

    // no advert is ever shown and offers pay at once, so no text may promise a video to watch
    [Theory]
    [InlineData(Lang.English, "video|watch|advert|\\bads?\\b")]
    [InlineData(Lang.German, "video|werbung|ansehen|anschauen")]
    [InlineData(Lang.Indonesia, "video|tonton|iklan")]
    public void NoTextPromisesAVideoOrAnAdvert(Lang language, string words)
    {
        using var _ = new LanguageFixture();
        // The words match anywhere in a text and in either case, so "video" also finds "Videos".
        // The English "ads?" stands between word boundaries, since it would otherwise hit words
        // such as "loads" or "add".
        var pattern = new System.Text.RegularExpressions.Regex(words, System.Text.RegularExpressions.RegexOptions.IgnoreCase);
        var table = LanguageManager.Table(language);
        var promising = table.Keys.Where(k => table.TryGet(k, out var t) && pattern.IsMatch(t)).ToList();
        Assert.True(promising.Count == 0, "offer texts that promise a video: " + string.Join(", ", promising));
    }

    /// <summary>
    /// Each row is a scrap of source and the keys expected from it, parted by "|". The last row
    /// expects none: an object's name, a log message and a text joined to a number are not keys. In
    /// the row with two buttons the caption "X" is not one either.
    /// </summary>
    [Theory]
    [InlineData("""b.tooltipKey = "Tip A";""", "Tip A")]
    [InlineData("""o.AddComponent(new LocalisedText("Caption B"));""", "Caption B")]
    [InlineData("""PopupInfoText.sharedPopupInfoText?.ShowPopup("equipment/stone", "Title C", "Body C");""", "Title C|Body C")]
    [InlineData("""rewards?.ShowPopup("Title D", lines);""", "Title D")]
    [InlineData("""info?.ShowPopupRawContent("Title E", text + more);""", "Title E")]
    [InlineData("""Tell("Title F", "Body F"); } private void Tell(string title, string text) => PopupInfoText.sharedPopupInfoText?.ShowPopup(title, text);""", "Title F|Body F")]
    [InlineData("""var s = Unit(n == 1 ? "One G" : "Many G", n); private static string Unit(string key, int n) => LanguageManager.GetStringUI(key).Replace("xxx", "");""", "One G|Many G")]
    [InlineData("""Ui.Button("ButtonX", o, 0, 0, 10, 10, c, "CAPTION H", 38, p); Ui.Button("ButtonY", o, 0, 0, 10, 10, c, "X", 38, p);""", "CAPTION H")]
    [InlineData("""new objectReward(count, DiamondImage, "Reward I")""", "Reward I")]
    [InlineData("""Ui.Text("Name", o, "0", 0, 0, 10, 10); Log.Debug("not a key"); var j = "Title" + n;""", "")]
    public void TheSourceScanFindsTheKeysEachWayANameReachesALookup(string source, string expected)
    {
        // Sets are compared, so the order and number of finds do not matter, but a key too many
        // fails just like one too few.
        var found = KeyScan.InFile(source).ToHashSet();
        // Dropping empty entries turns the expected "" into an empty set; a plain split would give
        // one empty key.
        var wanted = expected.Split('|', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        Assert.True(wanted.SetEquals(found), "found " + string.Join(", ", found));
    }
}
