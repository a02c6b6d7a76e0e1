/*
 * Checks the texts that MedalInfoText builds for the medal screen, and that English has an entry
 * for the names the screens use. Skill, level and stack texts follow from their arguments alone,
 * while the set panel also needs the player's collection. The level rows fit two per full fifty
 * levels and at least one: 150 gives 3 * 2 = 6. The set panel is held against real attack values,
 * so the display cannot drift from the battle.
 */
using Quenlore.Medals;
using Quenlore.Tests.UI;
using Quenlore.UI;
using Lang = Quenlore.UI.LanguageManager.EnumLanguage;

namespace Quenlore.Tests.MedalScreen;

public sealed class MedalInfoTextTests
{
    /// <summary>
    /// The marker xxx takes the value as it is and yyy takes a tenth of it, so 5 becomes 0.5. A
    /// percent sign right after the marker goes inside the colour tag, and a text without a marker
    /// comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Attack +xxx%", 20f, "Attack +<color=#FFFF00>20%</color>")]
    [InlineData("Lasts xxx seconds", 10.5f, "Lasts <color=#FFFF00>10.5</color> seconds")]
    [InlineData("Chance yyy%", 5f, "Chance <color=#FFFF00>0.5%</color>")]
    [InlineData("No number", 3f, "No number")]
    public void Descriptions_get_their_value_in_yellow_in_plain_decimals(string text, float v, string shown) =>
        Assert.Equal(shown, MedalInfoText.FillSkillNumbers(text, v));

    // displayed level, shown multiplier
    [Theory]
    [InlineData(1, "ATK x1")]
    [InlineData(49, "ATK x1")]
    [InlineData(50, "ATK x2")]
    [InlineData(150, "ATK x6")]
    [InlineData(25_000, "ATK x1,000")]
    public void The_level_bonus_doubles_every_fifty_levels_with_thousands_separators(int level, string shown) =>
        Assert.Equal(shown, MedalInfoText.LevelBonus(level));

    /// <summary>
    /// The first copy adds nothing. Dog's share is 0.7, so three copies give 1 + 2 * 0.7 = 2.4, and
    /// toys of 0.1 raise the share: 1 + 1 * 0.8 = 1.8. YinFish has a share of 1, so three copies
    /// give 3.
    /// </summary>
    [Theory]
    [InlineData(MedalKind.Dog, 1, 0f, "ATK x1")]
    [InlineData(MedalKind.Dog, 3, 0f, "ATK x2.4")]
    [InlineData(MedalKind.Dog, 2, 0.1f, "ATK x1.8")]
    [InlineData(MedalKind.YinFish, 3, 0f, "ATK x3")]
    public void The_stack_bonus_is_one_plus_the_share_of_every_extra_copy(MedalKind kind, int stack, float toys, string shown)
    {
        var medal = new Medal(kind) { stack = stack, stackDamageBonus = toys };
        Assert.Equal(shown, MedalInfoText.StackBonus(medal));
    }

    // the attack counts the event pig toward the Livestock set, so the panel must show the multiplier it applies
    [Theory]
    [InlineData(false, "x8", "[4/4]")]
    [InlineData(true, "x16", "[4/4]")]
    public void The_set_panel_shows_the_multiplier_the_attack_applies(bool withEventPig, string shown, string listed)
    {
        using var language = new LanguageFixture();
        var pdb = new Quenlore.State.PlayerDatabase();
        foreach (var kind in new[] { MedalKind.Chicken, MedalKind.Pig, MedalKind.Sheep, MedalKind.Cow })
            MedalCollection.AddMedal(pdb, new Medal(kind));
        // The event pig doubles the multiplier from 8 to 16, yet the panel still lists 4/4,
        // because it is no fifth member of the set.
        if (withEventPig) MedalCollection.AddMedal(pdb, new Medal(MedalKind.EventPig));
        // The pig is taken back out of the collection, so the panel and the attack both work with
        // the medal the player owns.
        var pig = pdb.getMedalByName("Pig Medal")!;

        var panel = MedalInfoText.SetPanel(pig, pdb);

        Assert.EndsWith(shown, panel.CurrentBonus);
        Assert.EndsWith("ATK " + shown, panel.Listing);
        Assert.Contains(listed, panel.SetName);
        // The set is complete, so there is no further step to announce.
        Assert.Equal("", panel.NextBonus);
        // the attack's own multiplier: a lone pig of level 0 with the same bonuses and no set
        var alone = new Quenlore.State.PlayerDatabase();
        MedalCollection.AddMedal(alone, new Medal(MedalKind.Pig));
        double ratio = Quenlore.Battle.Engine.PlainValue(pig.getAttack(pdb)) / Quenlore.Battle.Engine.PlainValue(alone.getMedalByName("Pig Medal")!.getAttack(alone));
        // Everything the two pigs have in common cancels out in the ratio, which leaves the set's
        // multiplier. The slice drops the "x", so "x16" is compared as 16.
        Assert.Equal(double.Parse(shown[1..]), ratio, 6);
    }

    [Fact]
    public void Every_medal_set_and_item_the_screens_name_has_a_text()
    {
        using var language = new LanguageFixture();
        var keys = new List<string>();
        foreach (var kind in Enum.GetValues<MedalKind>()) keys.Add(new Medal(kind).nama);
        foreach (var set in Enum.GetValues<Medal.enumMedalSet>()) keys.Add(MedalTuning.getSetNameKey(set));
        foreach (var kind in Enum.GetValues<enumItemMedalType>())
        {
            // Item kinds without a use on medals are skipped; the others need both a name and a
            // description.
            if (!MedalItemUse.TryGet(kind, out _)) continue;
            string name = ItemMedal.Create(kind, 1).nama;
            keys.Add(name);
            keys.Add(name + " Desc");
        }
        Assert.DoesNotContain(keys, k => !LanguageManager.Defines(Lang.English, k));
        // The key and the English text differ, which shows that the lookup returns the translation
        // and not the key itself.
        Assert.Equal("Dogor Medal", LanguageManager.GetStringUI("Dog Medal"));
    }
}
