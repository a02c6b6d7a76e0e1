/*
 * Loads saves, many of them edited as JSON trees, and checks that values come back as the file
 * gives them, or that the load is refused with a null record and a problem text. Tests that expect
 * success use the Load helpers, which fail with that text; those that expect a refusal call
 * SaveLoad.FromBytes directly. The texts kept by SaveTexts outlive a single load, so checks for
 * the same string object hold only while it has room.
 */
using System.Text;
using System.Text.Json.Nodes;
using Quenlore.Fixtures;
using Quenlore.Medals;
using Quenlore.State;
using Quenlore.Skills;

namespace Quenlore.Tests.State;

/// <summary>
/// The load makes each repeated text once and lists at their exact size; what it reads must stay exactly what the
/// file says, for new, escaped, long or non-ASCII texts and lists of every length.
/// </summary>
public class SaveReadingTests
{
    private static readonly byte[] Saved = SaveLoad.ToBytes(LateGameRecord.Build())!;

    /// <summary>
    /// Fails the test with the loader's own problem text, so use it only where the load must
    /// succeed.
    /// </summary>
    private static PlayerDatabase Load(byte[] bytes)
    {
        var pdb = SaveLoad.FromBytes(bytes, out string problem);
        Assert.True(pdb != null, problem);
        return pdb;
    }

    private static PlayerDatabase Load(JsonNode json) => Load(Encoding.UTF8.GetBytes(json.ToJsonString()));

    [Fact]
    public void Repeated_texts_are_made_once_and_saved_back_unchanged()
    {
        var first = Load(Saved);
        var second = Load(Saved);

        // Loading and saving again must give the very same bytes, so nothing is lost, added or
        // reordered on the way.
        Assert.Equal(Saved, SaveLoad.ToBytes(second));
        // Equal text is required even when no more texts can be kept, so this check stands before
        // the early return; the same-object checks come after it.
        Assert.Equal(first.arrayInventoryEquipment[3].SpriteName, second.arrayInventoryEquipment[3].SpriteName);
        // the texts of a process are bounded; once full (never with the saves of the tests) texts are simply made anew
        if (!SaveTexts.HasRoom) return;
        Assert.Same(first.arrayInventoryEquipment[3].SpriteName, second.arrayInventoryEquipment[3].SpriteName);
        Assert.Same(first.ArrayMedal[5].medalSkill[2]!.skillName, second.ArrayMedal[5].medalSkill[2]!.skillName);
        Assert.Same(first.ArrayAchievement[40].nama, second.ArrayAchievement[40].nama);
    }

    [Fact]
    public void Only_short_well_formed_texts_are_kept()
    {
        Assert.Equal("Grüße", SaveTexts.Get("Grüße"u8));
        // Get answers null for a text it will not keep. The byte 0xFF can occur nowhere in valid
        // UTF-8.
        Assert.Null(SaveTexts.Get(new byte[] { (byte)'a', 0xFF, (byte)'b' }));
        Assert.Null(SaveTexts.Get(new byte[] { 0xC3 }));   // cut inside a letter
        // One byte over the limit is refused and exactly the limit is kept. The letters are ASCII,
        // so characters and bytes count the same.
        Assert.Null(SaveTexts.Get(Encoding.UTF8.GetBytes(new string('x', SaveTexts.LongestKept + 1))));
        Assert.Equal(new string('y', SaveTexts.LongestKept), SaveTexts.Get(Encoding.UTF8.GetBytes(new string('y', SaveTexts.LongestKept))));
    }

    [Theory]
    [InlineData("Grüße aus Köln")]          // not ASCII
    [InlineData("Cat Medal ")]              // a text the save repeats, and one more character
    [InlineData("Cat Meda")]                // one character fewer
    [InlineData("")]
    [InlineData("a \"quoted\" \\ text\n")]  // written escaped
    [InlineData("a text far longer than any name or picture path of the game, so never kept for the next load")]
    public void New_texts_read_back_exactly(string text)
    {
        var json = JsonNode.Parse(Saved)!;
        // The text goes into three kinds of place: a field of a list entry, a bare entry of a
        // string list, and an equipment name, which is held as a pair with its picture.
        json["PlayerDatabase"]!["ArrayObjectSaved"]![0]!["index"] = text;
        json["PlayerDatabase"]!["arrayStringMedalTeam"]![0] = text;
        json["PlayerDatabase"]!["arrayInventoryEquipment"]![0]!["nama"] = text;

        var pdb = Load(json);

        Assert.Equal(text, pdb.ArrayObjectSaved[0].index);
        Assert.Equal(text, pdb.arrayStringMedalTeam[0]);
        Assert.Equal(text, pdb.arrayInventoryEquipment[0].nama);
    }

    [Fact]
    public void An_escaped_text_reads_as_the_text()
    {
        string saved = Encoding.UTF8.GetString(Saved);
        string name = Load(Saved).ArrayMedal[0].nama;
        string escaped = "\\u" + ((int)name[0]).ToString("X4") + name[1..];

        var pdb = Load(Encoding.UTF8.GetBytes(saved.Replace("\"nama\":\"" + name + "\"", "\"nama\":\"" + escaped + "\"")));

        Assert.Equal(name, pdb.ArrayMedal[0].nama);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(600)]
    public void Lists_of_any_length_come_back_whole_at_their_exact_size(int count)
    {
        var json = JsonNode.Parse(Saved)!;
        var inventory = json["PlayerDatabase"]!["arrayInventoryEquipment"]!.AsArray();
        var team = json["PlayerDatabase"]!["arrayStringMedalTeam"]!.AsArray();
        // Kept as text because a JSON node can have only one parent; each piece added below is
        // parsed anew from it.
        var firstPiece = inventory[0]!.ToJsonString();
        inventory.Clear();
        team.Clear();
        for (int i = 0; i < count; i++)
        {
            var piece = JsonNode.Parse(firstPiece)!;
            // The level carries the position, so a lost, doubled or swapped piece shows up in the
            // comparison.
            piece["level"] = i;
            inventory.Add(piece);
            team.Add("team " + i);
        }

        var pdb = Load(json);

        Assert.Equal(count, pdb.arrayInventoryEquipment.Count);
        // A list grown by adding usually has spare room, for example space for 32 after 17
        // entries. Equal capacity shows that it was made at its final size.
        Assert.Equal(count, pdb.arrayInventoryEquipment.Capacity);
        Assert.Equal(Enumerable.Range(0, count), pdb.arrayInventoryEquipment.Select(e => e.level));
        Assert.Equal(Enumerable.Range(0, count).Select(i => "team " + i), pdb.arrayStringMedalTeam);
    }

    [Fact]
    public void Empty_skill_slots_stay_empty_and_in_place()
    {
        var json = JsonNode.Parse(Saved)!;
        var skills = json["PlayerDatabase"]!["ArrayMedal"]![2]!["medalSkill"]!.AsArray();
        // The skill's text is taken before its slot is emptied, then put into slot 6. A reader
        // that skipped nulls would move later skills down and fail the checks on slots 1 and 6.
        var second = skills[1]!.ToJsonString();
        skills[1] = null;
        skills[6] = JsonNode.Parse(second);

        var medal = Load(json).ArrayMedal[2];

        Assert.Equal(Medal.skillSlots, medal.medalSkill.Length);
        Assert.Null(medal.medalSkill[1]);
        Assert.NotNull(medal.medalSkill[6]);
        Assert.NotNull(medal.medalSkill[0]);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("3")]
    [InlineData("[1, 2]")]
    public void A_list_of_the_wrong_shape_is_refused_not_thrown(string wrong)
    {
        var json = JsonNode.Parse(Saved)!;
        // The field should be a list of texts. An object, a bare number and a list of numbers must
        // each end in a null record and a message, not an exception.
        json["PlayerDatabase"]!["ArrayMedal"]![0]!["skillImageName"] = JsonNode.Parse(wrong);

        var pdb = SaveLoad.FromBytes(Encoding.UTF8.GetBytes(json.ToJsonString()), out string problem);

        Assert.Null(pdb);
        Assert.Equal("the file does not have the shape of a save", problem);
    }

    [Theory]
    [InlineData("equipRarity")]
    [InlineData("equipPrefix")]
    [InlineData("equipSuffix")]
    public void An_equipment_kind_no_table_has_is_refused_whatever_its_size(string field)
    {
        string? refusal = null;
        // Several of these would change if cut down to a byte before being checked: 256 becomes 0,
        // 300 becomes 44 and -1 becomes 255. A wrapped number could pass for a real kind, so the
        // full value has to be judged.
        foreach (long kind in new long[] { 99, 254, 255, 256, 300, -1, int.MaxValue, int.MinValue })
        {
            var json = JsonNode.Parse(Saved)!;
            json["PlayerDatabase"]!["arrayInventoryEquipment"]![7]![field] = kind;

            var pdb = SaveLoad.FromBytes(Encoding.UTF8.GetBytes(json.ToJsonString()), out string problem);

            Assert.Null(pdb);
            // The first message is remembered and the others must match it, so the size of the
            // number makes no difference to the refusal.
            refusal ??= problem;
            Assert.Equal(refusal, problem);
        }
        // The refusal must be more specific than the general message for a misshapen file.
        Assert.NotEqual("the file does not have the shape of a save", refusal);
    }

    [Fact]
    public void Every_medal_keeps_its_own_skills_and_pictures()
    {
        var built = LateGameRecord.Build();
        var loaded = Load(Saved);

        Assert.Equal(built.ArrayMedal.Count, loaded.ArrayMedal.Count);
        for (int m = 0; m < built.ArrayMedal.Count; m++)
        {
            var (was, now) = (built.ArrayMedal[m], loaded.ArrayMedal[m]);
            Assert.Equal(was.skillImageName, now.skillImageName);
            Assert.Equal(was.medalSkill.Length, now.medalSkill.Length);
            for (int slot = 0; slot < was.medalSkill.Length; slot++)
            {
                var (skill, read) = (was.medalSkill[slot], now.medalSkill[slot]);
                // A slot must be empty in both medals or in neither. Once the built one is known
                // to be filled, the loaded one can be used without its own null check.
                Assert.Equal(skill is null, read is null);
                if (skill is null) continue;
                Assert.Equal((skill.skillType, skill.skillName, skill.skillLevel, skill.getSkillMaxLevel(), skill.skillIconImage, skill.skillMaxCooldown),
                    (read!.skillType, read.skillName, read.skillLevel, read.getSkillMaxLevel(), read.skillIconImage, read.skillMaxCooldown));
            }
            // no two medals share skills: a change to one medal's skills must not reach another
            if (m > 0) Assert.NotSame(loaded.ArrayMedal[m - 1].medalSkill, now.medalSkill);
        }
    }

    [Fact]
    public void A_medal_the_file_gives_no_slots_gets_empty_ones_and_an_empty_or_null_array_stays_what_it_was()
    {
        var json = JsonNode.Parse(Saved)!;
        // Absent and empty are different cases: medal 3 loses both properties and gets skillSlots
        // empty entries, while medal 4 has an empty picture list that stays at length zero.
        var medal = json["PlayerDatabase"]!["ArrayMedal"]![3]!.AsObject();
        medal.Remove("medalSkill");
        medal.Remove("skillImageName");
        json["PlayerDatabase"]!["ArrayMedal"]![4]!["skillImageName"] = new JsonArray();

        var pdb = Load(json);

        Assert.Equal(new Skill?[Medal.skillSlots], pdb.ArrayMedal[3].medalSkill);
        Assert.Equal(Enumerable.Repeat("", Medal.skillSlots), pdb.ArrayMedal[3].skillImageName);
        Assert.Empty(pdb.ArrayMedal[4].skillImageName);
        // a medal made outside the reader has its slots from the start
        Assert.Equal(Medal.skillSlots, new Medal().medalSkill.Length);

        // An explicit null is a third case: it is not filled with empty slots but makes the whole
        // save refused.
        json["PlayerDatabase"]!["ArrayMedal"]![5]!["medalSkill"] = null;
        Assert.Null(SaveLoad.FromBytes(Encoding.UTF8.GetBytes(json.ToJsonString()), out string problem));
        Assert.Equal("a medal has lost its skills", problem);
    }

    [Fact]
    public void Skill_pictures_the_file_fills_are_read_as_they_stand_and_saved_back()
    {
        var json = JsonNode.Parse(Saved)!;
        json["PlayerDatabase"]!["ArrayMedal"]![2]!["skillImageName"]![6] = "skill/skill_roar";
        // Three entries must stay three; a short list is not padded to skillSlots.
        json["PlayerDatabase"]!["ArrayMedal"]![3]!["skillImageName"] = new JsonArray("", "", "");

        var pdb = Load(json);

        Assert.Equal("skill/skill_roar", pdb.ArrayMedal[2].skillImageName[6]);
        Assert.Equal(Medal.skillSlots - 1, pdb.ArrayMedal[2].skillImageName.Count(p => p == ""));
        Assert.Equal(["", "", ""], pdb.ArrayMedal[3].skillImageName);
        // Medal 1 was not edited, so this shows that the picture given to medal 2 did not spread
        // to another medal's list.
        Assert.Equal(Enumerable.Repeat("", Medal.skillSlots), pdb.ArrayMedal[1].skillImageName);
        // A second save and load shows that the writer keeps the filled slot and the short list
        // too.
        var again = Load(SaveLoad.ToBytes(pdb)!);
        Assert.Equal("skill/skill_roar", again.ArrayMedal[2].skillImageName[6]);
        Assert.Equal(3, again.ArrayMedal[3].skillImageName.Length);
    }

    [Theory]
    [InlineData("Katana", "equipment/katana")]            // a base item's own pair
    [InlineData("Katana", "equipment/club")]              // a known name with another picture
    [InlineData("Refine Stone", "equipment/refine_stone")]
    [InlineData("Forged Katana", "equipment/katana")]     // a name no table has
    [InlineData("", "")]
    public void A_piece_reads_back_the_name_and_picture_the_file_gives(string nama, string sprite)
    {
        var json = JsonNode.Parse(Saved)!;
        json["PlayerDatabase"]!["arrayInventoryEquipment"]![9]!["nama"] = nama;
        json["PlayerDatabase"]!["arrayInventoryEquipment"]![9]!["SpriteName"] = sprite;
        var bytes = Encoding.UTF8.GetBytes(json.ToJsonString());

        var piece = Load(bytes).arrayInventoryEquipment[9];

        Assert.Equal((nama, sprite), (piece.nama, piece.SpriteName));
        // Saves the loaded record, loads that and saves it again; both saves must match. The
        // edited bytes are not compared directly, since the JSON tree may escape texts differently
        // from the save writer.
        Assert.Equal(SaveLoad.ToBytes(Load(bytes)), SaveLoad.ToBytes(Load(SaveLoad.ToBytes(Load(bytes))!)));
        // Name and picture are held as one pair but set separately, so changing one must keep the
        // other: after the name becomes "Club", the picture is still the one from the file.
        piece.nama = "Club";
        Assert.Equal(("Club", sprite), (piece.nama, piece.SpriteName));
        piece.SpriteName = "equipment/club";
        Assert.Equal(("Club", "equipment/club"), (piece.nama, piece.SpriteName));
    }
}
