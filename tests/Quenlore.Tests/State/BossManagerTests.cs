/*
 * Runs BossManager through starting, saving, loading and crash recovery on real files. Each test
 * works in its own temporary folder, and calling Start twice on it stands for closing and
 * reopening the game. Save only asks for a write, so tests call FlushSaves before they look at the
 * disk, either with a second manager or by decoding the file with SaveLoad. The hooks and the
 * developer switch are static and outlive a manager, so they are reset after each test.
 */
using Quenlore.Core;
using Quenlore.State;

namespace Quenlore.Tests.State;

/// <summary>
/// xUnit runs the tests of one collection one after another, which keeps tests that change
/// BossManager's static state from disturbing each other.
/// </summary>
[Collection(SaveSlotsCollection.Name)]
public sealed class BossManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test, so no test sees another's files.
    /// </summary>
    private readonly TempFolder folder = new();

    /// <summary>
    /// Resets the static hooks that tests here assign. DatabaseReplaced and sharedBossManager are
    /// not covered, so a test that touches those must put them back itself in a finally block.
    /// </summary>
    public void Dispose()
    {
        BossManager.DevMode = false;
        BossManager.PostLoad = null;
        BossManager.AttachServices = null;
        BossManager.SaveToCloud = null;
        folder.Dispose();
    }

    private BossManager Start() => BossManager.CreateDetached(folder.Path);

    private static void SaveNow(BossManager boss, int slot = 0)
    {
        boss.Save(slot);
        boss.FlushSaves();
    }

    [Fact]
    public void A_first_start_without_a_file_is_a_new_game_and_the_first_save_makes_the_file()
    {
        using var boss = Start();

        var pdb = boss.playerDatabase;
        Assert.Equal((5.0, 1, 1, true), ((double)pdb.playerGold, pdb.playerCurrentStage, pdb.playerCurrentMiniStage, pdb.autoProgress));
        Assert.Empty(boss.startupNotices);
        // Starting alone writes nothing; the file appears only with the first save.
        Assert.Empty(folder.Names());

        SaveNow(boss);
        Assert.Equal(["PlayerZT_0.banana"], folder.Names());
        Assert.True(pdb.last_played_time > 0);
    }

    [Fact]
    public void Closing_and_starting_again_resumes_where_play_stopped()
    {
        // The post-load hook runs for a record that came from a file, not for a new game: 0 calls
        // after the first start, 1 after the second.
        int postLoads = 0;
        BossManager.PostLoad = _ => postLoads++;
        using (var first = Start())
        {
            Assert.Equal(0, postLoads);
            // The loader refuses a record past the first stage without a medal, so stage 42 needs
            // this one.
            first.playerDatabase.ArrayMedal.Add(new Quenlore.Medals.Medal(Quenlore.Medals.MedalKind.Dog));
            first.playerDatabase.playerCurrentStage = 42;
            first.playerDatabase.playerGold = new double_zelto(7.5, 300);
            first.playerDatabase.skillRoarNumber = 0.3f;
            first.playerDatabase.getPlayerCostume();
            SaveNow(first);
        }

        using var second = Start();

        var pdb = second.playerDatabase;
        Assert.Equal(1, postLoads);
        Assert.Equal(42, pdb.playerCurrentStage);
        Assert.Equal((7.5, 300), (pdb.playerGold._Value, pdb.playerGold._ZeroCount));
        Assert.Equal(0f, pdb.skillRoarNumber);
        // The worn costume must be the very object in the list, not an equal copy made while
        // loading, or changes to one would miss the other.
        Assert.Same(pdb.ArrayCostume[0], pdb.getPlayerCostume());
        Assert.Empty(second.startupNotices);
    }

    [Fact]
    public void Saves_keep_three_earlier_saves_as_backups_newest_first()
    {
        using var boss = Start();
        for (int diamonds = 1; diamonds <= 5; diamonds++)
        {
            boss.playerDatabase.playerDiamond = diamonds;
            // Flushing after each save gives every one its own write; unflushed saves may be
            // merged, and then fewer backups would appear.
            SaveNow(boss);
        }

        Assert.Equal(["PlayerZT_0.banana", "PlayerZT_0.banana.bak1", "PlayerZT_0.banana.bak2", "PlayerZT_0.banana.bak3"], folder.Names());
        // The fifth save is the main file and the backups hold 4, 3 and 2; the first save has
        // dropped off the end.
        Assert.Equal([5, 4, 3, 2], folder.Names().Select(n => Diamonds(folder.File(n))));
    }

    [Fact]
    public void Many_saves_in_a_row_end_with_the_newest_on_disk()
    {
        using var boss = Start();
        for (int diamonds = 1; diamonds <= 200; diamonds++)
        {
            boss.playerDatabase.playerDiamond = diamonds;
            boss.Save(0);
        }
        boss.FlushSaves();

        Assert.Equal(200, Diamonds(folder.File("PlayerZT_0.banana")));
        var (written, failed) = boss.WriterCounts;
        // The writer may skip a save that a newer one has overtaken, so the number of writes is
        // not fixed, only the final content.
        Assert.InRange(written, 1, 200);
        Assert.Equal(0, failed);
    }

    [Fact]
    public void A_record_that_cannot_be_saved_leaves_the_last_good_file_alone()
    {
        using var boss = Start();
        boss.playerDatabase.playerDiamond = 9;
        SaveNow(boss);

        // A gold value that is not a number makes the record unsaveable. The missing .bak1 below
        // shows that the refusal comes before any file is moved.
        boss.playerDatabase.playerGold = new double_zelto(double.NaN, 0);
        SaveNow(boss);

        Assert.Equal(["PlayerZT_0.banana"], folder.Names());
        Assert.Equal(9, Diamonds(folder.File("PlayerZT_0.banana")));
    }

    [Fact]
    public void A_save_the_disk_refuses_is_counted_and_the_next_one_still_lands()
    {
        using var boss = Start();
        // Without its folder the write must fail. The counts are (written, failed), and the later
        // (1, 1) shows that the writer goes on after a failure.
        Directory.Delete(folder.Path, recursive: true);
        SaveNow(boss);
        Assert.Equal((0, 1), boss.WriterCounts);

        Directory.CreateDirectory(folder.Path);
        boss.playerDatabase.playerDiamond = 12;
        SaveNow(boss);
        Assert.Equal((1, 1), boss.WriterCounts);
        Assert.Equal(12, Diamonds(folder.File("PlayerZT_0.banana")));
    }

    /// <summary>
    /// The expected diamonds tell which file was chosen: 1 is the main file, 2 the backup and 3 the
    /// unfinished write. A complete .tmp is used when the main file is missing and beats the older
    /// backup; a cut one is passed over.
    /// </summary>
    [Theory]
    [InlineData("no main file, a complete unfinished write", false, true, 3)]
    [InlineData("no main file, a cut unfinished write", false, false, 2)]
    [InlineData("main file and a cut unfinished write", true, false, 1)]
    public void A_crash_between_the_steps_of_a_write_loses_at_most_that_write(string moment, bool mainExists, bool tempComplete, int expectedDiamonds)
    {
        // The text only names the case in the test results.
        _ = moment;
        var path = folder.File("PlayerZT_0.banana");
        if (mainExists) File.WriteAllBytes(path, SavedWithDiamonds(1));
        File.WriteAllBytes(path + ".bak1", SavedWithDiamonds(2));
        byte[] newest = SavedWithDiamonds(3);
        File.WriteAllBytes(path + ".tmp", tempComplete ? newest : newest[..(newest.Length / 3)]);

        using var boss = Start();

        Assert.Equal(expectedDiamonds, boss.playerDatabase.playerDiamond);
        // An interrupted write is an expected state, so it gives no notice and nothing is set
        // aside as damaged.
        Assert.Empty(boss.startupNotices);
        Assert.DoesNotContain(folder.Names(), n => n.Contains(".damaged-", StringComparison.Ordinal));
    }

    [Fact]
    public void The_developer_slot_works_only_with_the_developer_switch_and_never_touches_the_game_save()
    {
        using var boss = Start();
        SaveNow(boss);
        byte[] gameSave = File.ReadAllBytes(folder.File("PlayerZT_0.banana"));

        // With the switch off, saving to slot 7 writes nothing and loading it returns false,
        // without an exception in either case.
        SaveNow(boss, 7);
        Assert.False(File.Exists(folder.File("PlayerZT_7.banana")));
        Assert.False(boss.Load(7));

        BossManager.DevMode = true;
        boss.playerDatabase.playerCurrentStage = 77;
        SaveNow(boss, 7);
        Assert.True(File.Exists(folder.File("PlayerZT_7.banana")));
        Assert.Equal(gameSave, File.ReadAllBytes(folder.File("PlayerZT_0.banana")));
    }

    [Fact]
    public void Loading_replaces_the_record_through_the_whole_pipeline()
    {
        BossManager.DevMode = true;
        using var boss = Start();
        boss.playerDatabase.ArrayMedal.Add(new Quenlore.Medals.Medal(Quenlore.Medals.MedalKind.Dog));
        boss.playerDatabase.playerCurrentStage = 77;
        boss.playerDatabase.skillPowersurgeNumber = 0.5f;
        SaveNow(boss, 7);
        var before = boss.playerDatabase;
        // Changed only after the save, so a stage of 77 later can only have come from the file.
        before.playerCurrentStage = 3;

        var seen = new List<string>();
        BossManager.PostLoad = pdb => seen.Add("post-load at " + pdb.playerCurrentStage);
        // The suffix shows that the saved bonus of 0.5 was already cleared when listeners got the
        // record. The list also fixes the order: the post-load hook first, then the event.
        void OnReplaced(PlayerDatabase pdb) => seen.Add("replaced with " + pdb.playerCurrentStage + (pdb.skillPowersurgeNumber == 0 ? ", repaired" : ""));
        BossManager.DatabaseReplaced += OnReplaced;
        try
        {
            Assert.True(boss.Load(7));
        }
        finally
        {
            BossManager.DatabaseReplaced -= OnReplaced;
        }

        Assert.NotSame(before, boss.playerDatabase);
        Assert.Equal(77, boss.playerDatabase.playerCurrentStage);
        Assert.Equal(["post-load at 77", "replaced with 77, repaired"], seen);
    }

    [Fact]
    public void A_save_without_a_slot_goes_to_the_slot_the_record_was_loaded_from()
    {
        BossManager.DevMode = true;
        // SaveGame is static and works on the shared manager, so the test's own manager takes that
        // place and the earlier one is put back at the end.
        var saved = BossManager.sharedBossManager;
        using var boss = Start();
        BossManager.sharedBossManager = boss;
        try
        {
            // a record past the first stage owns a medal, or the loader refuses it as impossible
            boss.playerDatabase.ArrayMedal.Add(new Quenlore.Medals.Medal(Quenlore.Medals.MedalKind.Dog));
            boss.playerDatabase.playerCurrentStage = 5;
            BossManager.SaveGame();
            boss.FlushSaves();
            Assert.Equal(BossManager.GameSlot, boss.RunningSlot);
            byte[] gameSave = File.ReadAllBytes(folder.File("PlayerZT_0.banana"));

            boss.playerDatabase.playerCurrentStage = 77;
            SaveNow(boss, BossManager.DeveloperSlot);
            Assert.True(boss.Load(BossManager.DeveloperSlot));
            // Loading moves the running slot, and SaveGame follows it from here on.
            Assert.Equal(BossManager.DeveloperSlot, boss.RunningSlot);

            // play goes on in the loaded record: its saves must not land on the game's own save
            boss.playerDatabase.playerCurrentStage = 78;
            BossManager.SaveGame();
            boss.FlushSaves();
            Assert.Equal(gameSave, File.ReadAllBytes(folder.File("PlayerZT_0.banana")));
            // Loading again proves that the save reached the developer slot and was not merely
            // kept away from the game's slot.
            Assert.True(boss.Load(BossManager.DeveloperSlot));
            Assert.Equal(78, boss.playerDatabase.playerCurrentStage);
        }
        finally
        {
            BossManager.sharedBossManager = saved;
        }
    }

    [Fact]
    public void Loading_a_slot_without_a_save_keeps_the_record()
    {
        BossManager.DevMode = true;
        using var boss = Start();
        var before = boss.playerDatabase;
        Assert.False(boss.Load(7));
        Assert.Same(before, boss.playerDatabase);
    }

    /// <summary>
    /// The first mini-stage marks entering a stage. Stage 15 at mini-stage 1 is sent, stage 14 only
    /// once there has been a rebirth, and stage 15 at mini-stage 2 is not sent.
    /// </summary>
    [Theory]
    [InlineData(15, 1, 0, true)]
    [InlineData(14, 1, 0, false)]
    [InlineData(14, 1, 1, true)]
    [InlineData(15, 2, 0, false)]
    public void A_save_on_entering_a_stage_beyond_14_or_after_a_rebirth_also_goes_to_the_cloud(int stage, int miniStage, int rebirths, bool toCloud)
    {
        using var boss = Start();
        PlayerDatabase? sent = null;
        BossManager.SaveToCloud = pdb => sent = pdb;
        boss.playerDatabase.playerCurrentStage = stage;
        boss.playerDatabase.playerCurrentMiniStage = miniStage;
        boss.playerDatabase.rebirthCounter = rebirths;

        SaveNow(boss);

        Assert.Equal(toCloud, sent == boss.playerDatabase);
    }

    [Fact]
    public void Failing_services_do_not_stop_the_start()
    {
        // A save must exist first, since the post-load hook does not run for a new game.
        using (var first = Start()) SaveNow(first);
        BossManager.AttachServices = _ => throw new InvalidOperationException("no sound device");
        BossManager.PostLoad = _ => throw new InvalidOperationException("medal refresh broke");
        static void Throws(PlayerDatabase _) => throw new InvalidOperationException("a service broke");
        BossManager.DatabaseReplaced += Throws;
        try
        {
            using var boss = Start();
            // An exception escaping from a hook would already have failed the start above; the
            // four team entries show that the record is usable as well.
            Assert.Equal(4, boss.playerDatabase.arrayStringMedalTeam.Count);
        }
        finally
        {
            BossManager.DatabaseReplaced -= Throws;
        }
    }

    private static byte[] SavedWithDiamonds(int diamonds)
    {
        var pdb = new PlayerDatabase();
        pdb.ctr();
        pdb.playerDiamond = diamonds;
        return SaveLoad.ToBytes(pdb)!;
    }

    /// <summary>
    /// Decodes the file as the game does, so a file that is not a valid save fails the test instead
    /// of giving a number.
    /// </summary>
    private static int Diamonds(string path) => SaveLoad.FromBytes(File.ReadAllBytes(path), out _)!.playerDiamond;
}
