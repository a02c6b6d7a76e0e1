/*
 * Feeds broken save files to the game's loader and checks which of three things happens: the file
 * is set aside for a backup, it is repaired, or it is played as it stands. The broken files all
 * derive from one good late-game record, either by a chosen change to its JSON through Edit or by
 * random damage from SaveFuzzer. Most tests write the bytes into a temporary folder, start a
 * detached BossManager on it and look at the record, the notices and the file names. Several then
 * save again, since a record that loads must also be one that can be written.
 */
using Quenlore.Fixtures;
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Quenlore.Medals;
using Quenlore.State;

namespace Quenlore.Tests.State;

/// <summary>
/// Whatever loads must save: records with values play can never reach are refused (and the backup loaded), or
/// repaired where the right value is plain; damage of every kind, drawn at random, never gets past the reader.
/// </summary>
[Collection(SaveSlotsCollection.Name)]
public sealed class ImpossibleSaveTests : IDisposable
{
    /// <summary>
    /// Shared by the tests and used as the starting point of each damage, so its bytes must not be
    /// changed in place. Its stage is 2345, the number the tests look for to know this record was
    /// played.
    /// </summary>
    private static readonly byte[] Good = SaveLoad.ToBytes(LateGameRecord.Build())!;
    private readonly TempFolder folder = new();

    /// <summary>
    /// PostLoad is static, so it is set before a test loads anything and cleared in Dispose;
    /// otherwise it would leak into tests of other classes.
    /// </summary>
    public ImpossibleSaveTests() => BossManager.PostLoad = MedalCollection.CallForUpdateGame;

    public void Dispose()
    {
        BossManager.PostLoad = null;
        folder.Dispose();
    }

    /// <summary>
    /// Parses the good bytes afresh on each call, so one change never carries over into the next.
    /// The callback gets the object under PlayerDatabase, not the root.
    /// </summary>
    private static byte[] Edit(Action<JsonObject> change)
    {
        var root = JsonNode.Parse(Good)!;
        change(root["PlayerDatabase"]!.AsObject());
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    /// <summary>
    /// Needs a list with at least one entry in the good record; an empty one throws here and not in
    /// the loader.
    /// </summary>
    private static JsonObject First(JsonObject record, string list) => record[list]!.AsArray()[0]!.AsObject();

    /// <summary>
    /// Holds functions, so a damaged file is built just when its case runs. The entries are set by
    /// index, so a repeated name would silently replace the earlier case instead of failing.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Impossible = new()
    {
        ["stage 10^9"] = () => Edit(r => r["playerCurrentStage"] = 1_000_000_000),
        ["highest stage 10^9"] = () => Edit(r => r["achievementHighestStage"] = 1_000_000_000),
        ["a medal level of 10^9"] = () => Edit(r => First(r, "ArrayMedal")["level"] = 1_000_000_000),
        ["a negative medal level"] = () => Edit(r => First(r, "ArrayMedal")["level"] = -3),
        ["an unknown medal rarity"] = () => Edit(r => First(r, "ArrayMedal")["medalRarity"] = 12),
        ["an unknown medal set"] = () => Edit(r => First(r, "ArrayMedal")["medalSet"] = 40),
        ["a medal of no known kind"] = () => Edit(r => First(r, "ArrayMedal")["nama"] = "Dragon Medal"),
        ["a stack of 0"] = () => Edit(r => First(r, "ArrayMedal")["stack"] = 0),
        ["an unknown skill"] = () => Edit(r => First(r, "ArrayMedal")["medalSkill"]!.AsArray()[0]!["skillType"] = 999),
        ["an unknown guardian"] = () => Edit(r => First(r, "ArrayGuardian")["guardianType"] = 77),
        ["an unknown costume"] = () => Edit(r => First(r, "ArrayCostume")["costumeName"] = 50),
        ["an unknown job"] = () => Edit(r => First(r, "ArrayJob")["jobName"] = 50),
        ["an unknown item"] = () => Edit(r => First(r, "ArrayItemMedal")["itemType"] = 99),
        ["an unknown equipment rarity"] = () => Edit(r => First(r, "arrayInventoryEquipment")["equipRarity"] = 9),
        ["a null medal list"] = () => Edit(r => r["ArrayMedal"] = null),
    };

    /// <summary>
    /// Hands over the names alone; the test looks up the bytes, and the runner shows a readable
    /// name for each case.
    /// </summary>
    public static TheoryData<string> ImpossibleCases() => new(Impossible.Keys);

    [Theory]
    [MemberData(nameof(ImpossibleCases))]
    public void A_record_beyond_the_game_s_reach_is_set_aside_and_the_backup_played(string damage)
    {
        File.WriteAllBytes(folder.File("PlayerZT_0.banana"), Impossible[damage]());
        File.WriteAllBytes(folder.File("PlayerZT_0.banana.bak1"), Good);

        using var boss = BossManager.CreateDetached(folder.Path);

        // Rules out a new game and the stage of 10^9, but most damages leave the stage at 2345, so
        // the set-aside file and the notice keys below are what prove the switch to the backup.
        Assert.Equal(2345, boss.playerDatabase.playerCurrentStage);
        string notice = Assert.Single(boss.startupNotices);
        string kept = Assert.Single(folder.Names(), n => n.Contains(".damaged-", StringComparison.Ordinal));
        Assert.Contains(kept, notice);
        // Two keys but a single notice: the refusal and the switch to the backup are told in one
        // text.
        Assert.Equal([SaveNotices.ImpossibleKey, SaveNotices.FromBackupKey], boss.startupNoticeKeys);
        // and what was played saves
        boss.Save(0);
        boss.FlushSaves();
        Assert.Null(boss.SaveProblem);
    }

    [Fact]
    public void An_empty_medal_list_past_the_first_stage_gives_way_to_a_backup_but_is_played_when_none_is_left()
    {
        // An empty list, unlike the null one among the impossible cases, is doubtful but playable,
        // so the outcome depends on whether a better file exists.
        byte[] noMedals = Edit(r => r["ArrayMedal"] = new JsonArray());
        File.WriteAllBytes(folder.File("PlayerZT_0.banana"), noMedals);
        File.WriteAllBytes(folder.File("PlayerZT_0.banana.bak1"), Good);
        using (var boss = BossManager.CreateDetached(folder.Path))
        {
            // The full number of medals can come only from the backup, as the main file has none.
            Assert.Equal(Quenlore.Core.Tuning.numberOfMedals, boss.playerDatabase.ArrayMedal.Count);
            Assert.Single(boss.startupNotices);
        }

        // A second folder with the same bytes and no backup, so that nothing better can be chosen.
        using var alone = new TempFolder();
        File.WriteAllBytes(alone.File("PlayerZT_0.banana"), noMedals);
        using var only = BossManager.CreateDetached(alone.Path);
        // the stage, gold and everything else beat a new game
        Assert.Equal(2345, only.playerDatabase.playerCurrentStage);
        Assert.Empty(only.playerDatabase.ArrayMedal);
        only.Save(0);
        only.FlushSaves();
        Assert.Null(only.SaveProblem);
    }

    [Theory]
    [InlineData("a leading byte-order mark")]
    [InlineData("a negative play stamp")]
    [InlineData("an unknown level-up option")]
    public void Plainly_wrong_but_harmless_values_are_put_right_and_the_player_told(string what)
    {
        // The last arm takes whatever is not named above it, so a new case needs its own arm or it
        // will test the level-up option again.
        byte[] bytes = what switch
        {
            "a leading byte-order mark" => [0xEF, 0xBB, 0xBF, .. Good],
            "a negative play stamp" => Edit(r => r["last_played_time"] = -50),
            _ => Edit(r => r["optionMedalLevelup"] = 7),
        };
        File.WriteAllBytes(folder.File("PlayerZT_0.banana"), bytes);

        using var boss = BossManager.CreateDetached(folder.Path);

        // There is no backup in this folder, so stage 2345 must come from the damaged file itself.
        Assert.Equal(2345, boss.playerDatabase.playerCurrentStage);
        Assert.DoesNotContain(folder.Names(), n => n.Contains(".damaged-", StringComparison.Ordinal));
        // the notice names what was put right (the texts around it are in the player's language)
        if (what == "a leading byte-order mark") Assert.Empty(boss.startupNotices);
        else
        {
            Assert.Contains(what == "a negative play stamp" ? "last played time" : "medal level-up option", Assert.Single(boss.startupNotices));
            Assert.Equal([SaveNotices.RepairedKey], boss.startupNoticeKeys);
        }
    }

    [Fact]
    public void Thousands_of_random_damages_to_a_late_game_save_never_give_a_record_that_cannot_be_saved()
    {
        // The fixed seed draws the same damages on each run, so a failure can be repeated.
        var fuzzer = new SaveFuzzer(Good, seed: 20261225);
        var watch = Stopwatch.StartNew();
        fuzzer.Run(2000, roundTripEvery: 10);

        // Shows the first five failures at most, to keep the message readable.
        Assert.True(fuzzer.Failures.Count == 0, string.Join("\n", fuzzer.Failures.Take(5)));
        // the mutations reach every outcome, so the test does not pass by refusing everything
        Assert.True(fuzzer.Loaded > 100, $"loaded {fuzzer.Loaded}");
        Assert.True(fuzzer.Refused > 100, $"refused {fuzzer.Refused}");
        // Catches damage that makes loading very slow. It is checked after the run, so it does not
        // cut short a load that hangs.
        Assert.True(watch.Elapsed < TimeSpan.FromMinutes(2), $"took {watch.Elapsed}");
    }

    [Fact]
    public void Damaged_files_on_disk_start_the_game_every_time_and_set_the_file_aside_or_play_it()
    {
        var random = new Random(4242);
        // One fuzzer serves all 40 rounds, so each round draws the next damage in the sequence; a
        // new one per round with this seed would repeat the first.
        var fuzzer = new SaveFuzzer(Good, seed: 99);
        for (int i = 0; i < 40; i++)
        {
            // A fresh folder each round, so that a backup or set-aside file from an earlier round
            // cannot affect the result.
            using var run = new TempFolder();
            byte[] bytes = fuzzer.NextMutation();
            File.WriteAllBytes(run.File("PlayerZT_0.banana"), bytes);
            using var boss = BossManager.CreateDetached(run.Path);
            boss.Save(0);
            boss.FlushSaves();
            // Whatever the loader settled on, the damaged record or another one, it has to be
            // writable.
            Assert.Null(boss.SaveProblem);
            bool setAside = run.Names().Any(n => n.Contains(".damaged-", StringComparison.Ordinal));
            // a file set aside is always told; a file played as it is never is
            if (setAside) Assert.NotEmpty(boss.startupNotices);
            _ = random;
        }
    }
}
