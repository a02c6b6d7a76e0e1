/*
 * Tests CloudSaveManager without any user interface, through a CloudBench that supplies a local
 * game, a data folder, a cloud folder and a clock the test can move. Outgoing copies pass through
 * SaveToCloud, which writes at once or queues for a background writer that Flush waits for.
 * Incoming ones pass through LoadFromCloud or ReadFile, which end in an offer or a refusal, and
 * only AcceptOffer replaces the running game. RememberStart comes before LoadFromCloud, since it
 * fixes the time a copy is compared with and holds back writes until the folder has been read.
 * BossManager's static hooks are shared, so tests that change them put them back.
 */
using System.Text;
using Quenlore.Fixtures;
using Quenlore.Platform;
using Quenlore.Services;
using Quenlore.State;
using Quenlore.Tests.State;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Cloud;

/// <summary>
/// The cloud copy: what goes out is the save itself, what comes in is read like a save and only ever offered, and
/// taking it keeps the game it replaces.
/// </summary>
[Collection(SaveSlotsCollection.Name)]
public sealed class CloudSaveTests
{
    [Fact]
    public void A_late_game_record_comes_back_from_its_blob_as_it_went()
    {
        using var bench = new CloudBench();
        var original = LateGameRecord.Build();
        bench.Manager.pdb = original;

        var blob = bench.Manager.ToBytes()!;
        var back = bench.Manager.FromBytes(blob);

        // the blob is the save file's own form, and it reads back as the save file does at a start
        Assert.NotNull(back);
        Assert.Equal(SaveLoad.ToBytes(original), blob);
        var asAtStart = SaveLoad.FromBytes(blob, out _)!;
        // The plain read goes through Prepare as well, so the loop below compares two prepared
        // records. Null is the result for a record that was accepted.
        Assert.Null(BossManager.Prepare(asAtStart, new List<string>()));
        // Compared field by field, so that a failure names the field that differs.
        foreach (var field in SavedFields.Of(typeof(PlayerDatabase)))
            Assert.Null(SavedFields.Difference(field.GetValue(asAtStart), field.GetValue(back), field.Name));
        // The loop compares two readings of the same blob and would miss a value lost in writing
        // it. These four are checked against the record that went in.
        Assert.Equal((original.playerCurrentStage, original.playerGold, original.ArrayMedal.Count, original.arrayInventoryEquipment.Count),
            (back!.playerCurrentStage, back.playerGold, back.ArrayMedal.Count, back.arrayInventoryEquipment.Count));
    }

    /// <summary>
    /// The copy must be strictly later: the row with 0 minutes between them is not offered. In the
    /// last row the game was played at T, the copy at T+5, and this start saves at T+10. Measured
    /// against the remembered T the copy is 5 minutes newer; measured against the running stamp it
    /// would be 5 minutes older and lost.
    /// </summary>
    [Theory]
    [InlineData(90, 0, true)]
    [InlineData(-90, 0, false)]
    [InlineData(0, 0, false)]
    // this start's own saves move the running game's stamp on; a copy played before them is still newer than the game was
    [InlineData(5, 10, true)]
    public void At_start_only_a_copy_played_later_than_this_game_is_offered(int copyMinutesLater, int minutesPlayedFirst, bool offered)
    {
        using var bench = new CloudBench();
        bench.Local.playerCurrentStage = 37;
        bench.SaveLocal();
        byte[] saved = File.ReadAllBytes(bench.Owner.SlotPath(0));
        int playedBefore = bench.Local.last_played_time;
        bench.PutInCloud(bench.Elsewhere(112, copyMinutesLater));
        // Has to come before the clock moves and the game is saved again, because that save
        // replaces the stamp the copy is to be compared with.
        bench.Manager.RememberStart(bench.Local);
        bench.Clock.Advance(TimeSpan.FromMinutes(minutesPlayedFirst));
        bench.SaveLocal();
        // The save just above may have changed the file, so the bytes are taken again. The
        // comparison further down then shows only what LoadFromCloud did.
        if (minutesPlayedFirst == 0) saved = File.ReadAllBytes(bench.Owner.SlotPath(0));

        var outcome = bench.Manager.LoadFromCloud(bench.Owner);

        Assert.Equal(offered ? CloudReadOutcome.Offered : CloudReadOutcome.NotNewer, outcome);
        Assert.Equal(offered ? 1 : 0, bench.Offers.Count);
        Assert.False(bench.Manager.m_saving);
        // an offer is a question: nothing is taken over before the player answers
        Assert.Equal(37, bench.Local.playerCurrentStage);
        if (minutesPlayedFirst == 0) Assert.Equal(saved, File.ReadAllBytes(bench.Owner.SlotPath(0)));
        if (!offered) return;
        var offer = bench.Offers[0];
        Assert.Equal((37, 112, true), (offer.Local.Stage, offer.Imported.Stage, offer.IsNewer));
        Assert.Equal(777.0, (double)offer.Imported.Gold);
        // Stamps are whole minutes, so a copy 90 minutes later has a stamp larger by 90.
        // LastPlayedAt is the same moment as a point in time.
        Assert.Equal(playedBefore + copyMinutesLater, offer.Imported.LastPlayed);
        Assert.Equal(CloudBench.Start.AddMinutes(copyMinutesLater), offer.Imported.LastPlayedAt);
    }

    /// <summary>
    /// ReadFile offers a copy of any age, here one 600 minutes older, since the player picked the
    /// file. LoadFromCloud would answer NotNewer. The age only shows in IsNewer, which the question
    /// can then mention.
    /// </summary>
    [Fact]
    public void An_imported_file_played_earlier_is_still_offered_and_says_so()
    {
        using var bench = new CloudBench();
        bench.Local.playerCurrentStage = 37;
        bench.SaveLocal();
        string file = bench.Data.File("older.json");
        File.WriteAllBytes(file, SaveLoad.ToBytes(bench.Elsewhere(12, -600))!);

        Assert.Equal(CloudReadOutcome.Offered, bench.Manager.ReadFile(file));

        var offer = Assert.Single(bench.Offers);
        Assert.Equal((37, 12, false), (offer.Local.Stage, offer.Imported.Stage, offer.IsNewer));
        Assert.Equal(file, offer.Source);
    }

    /// <summary>
    /// The ways a good save is spoilt before it is read. Each value needs a branch in the switch
    /// below; one without a branch would leave the file empty.
    /// </summary>
    public enum Spoil { Garbage, CutShort, NotASave, Oversized, NewerVersion, ImpossibleValue }

    [Theory]
    [InlineData(Spoil.Garbage, CloudReadOutcome.Damaged)]
    [InlineData(Spoil.CutShort, CloudReadOutcome.Damaged)]
    [InlineData(Spoil.NotASave, CloudReadOutcome.Damaged)]
    [InlineData(Spoil.ImpossibleValue, CloudReadOutcome.Damaged)]
    [InlineData(Spoil.Oversized, CloudReadOutcome.TooLarge)]
    [InlineData(Spoil.NewerVersion, CloudReadOutcome.NewerVersion)]
    public void A_copy_that_is_not_a_sound_save_of_this_version_is_refused_and_changes_nothing(Spoil spoil, CloudReadOutcome expected)
    {
        using var bench = new CloudBench();
        bench.Local.playerCurrentStage = 37;
        bench.SaveLocal();
        // Taken before the spoilt copy is written. That copy lies outside the data folder, so any
        // difference found afterwards was made by reading it.
        var before = Directory.GetFiles(bench.Data.Path).ToDictionary(f => f, File.ReadAllBytes);
        var good = SaveLoad.ToBytes(bench.Elsewhere(112, 90))!;
        string json = Encoding.UTF8.GetString(good);
        using (var file = new FileStream(bench.BlobPath, FileMode.Create))
        {
            switch (spoil)
            {
                case Spoil.Garbage: file.Write([0x00, 0xFF, 0x13, 0x37, 0x42]); break;
                case Spoil.CutShort: file.Write(good.AsSpan(0, good.Length / 2)); break;
                // Well-formed JSON, so parsing alone does not turn it away; it has to be refused
                // for lacking what a save holds.
                case Spoil.NotASave: file.Write("{\"hello\":[1,2,3]}"u8); break;
                // A minus sign is put before the number, so 50 becomes -50. The text still parses,
                // which leaves the check of the value to refuse it.
                case Spoil.ImpossibleValue: file.Write(Encoding.UTF8.GetBytes(json.Replace("\"playerDiamond\":", "\"playerDiamond\":-"))); break;
                // A higher version has an outcome of its own, so the player can be told something
                // other than that the file is damaged.
                case Spoil.NewerVersion: file.Write(Encoding.UTF8.GetBytes(json.Replace("\"version\":1", "\"version\":2"))); break;
                // larger than any save may be; the file is never read into memory
                case Spoil.Oversized: file.SetLength(SaveCheck.MaxFileBytes + 1L); break;
            }
        }
        // Replace returns the text unchanged when it finds nothing. If a field were renamed, the
        // file would still be a good save, and this line says so before the outcome confuses
        // anyone.
        Assert.NotEqual(json, Encoding.UTF8.GetString(File.ReadAllBytes(bench.BlobPath)));

        var outcome = bench.Manager.ReadFile(bench.BlobPath);

        Assert.Equal(expected, outcome);
        // The refusal is reported once to listeners, with the same outcome that the call returns.
        Assert.Equal([expected], bench.Refusals);
        Assert.Empty(bench.Offers);
        Assert.Equal(37, bench.Local.playerCurrentStage);
        var after = Directory.GetFiles(bench.Data.Path).ToDictionary(f => f, File.ReadAllBytes);
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (path, bytes) in before) Assert.Equal(bytes, after[path]);
        // the bytes alone are read with the same checks
        if (spoil != Spoil.Oversized) Assert.Null(bench.Manager.FromBytes(File.ReadAllBytes(bench.BlobPath)));
    }

    [Fact]
    public void Replacing_keeps_the_replaced_game_beside_the_save_under_a_dated_name_that_is_never_reused()
    {
        // Accepting an offer loads a scene through this static delegate. A list takes its place,
        // so no real scene is loaded and the name can be checked; the finally block restores it
        // for other tests.
        var savedLoadScene = BossManager.LoadScene;
        var scenes = new List<string>();
        BossManager.LoadScene = scenes.Add;
        try
        {
            using var bench = new CloudBench();
            bench.Local.playerCurrentStage = 37;
            bench.SaveLocal();
            bench.PutInCloud(bench.Elsewhere(112, 90));
            bench.Manager.LoadFromCloud(bench.Owner);

            Assert.True(bench.Manager.AcceptOffer(bench.Offers[0]));

            Assert.Equal(112, bench.Local.playerCurrentStage);
            // The bench's game and the manager's record must be one object after the replace, or
            // the next copy would be made from the old game.
            Assert.Same(bench.Local, bench.Manager.pdb);
            Assert.Equal([CloudSaveManager.GameSceneName], scenes);
            Assert.Equal(112, SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), bench.Data.Path)!.playerCurrentStage);
            // The suffix is the bench clock's time as year, month, day, then hour, minute, second.
            // The clock stands still in this test, so the second replace arrives at the same name.
            string kept = bench.Owner.SlotPath(0) + ".replaced-20261220-183000";
            Assert.Equal(kept, bench.Manager.LastBackup);
            Assert.Equal(37, SaveLoad.FromBytes(File.ReadAllBytes(kept), out _)!.playerCurrentStage);

            // a second replace in the same second keeps both earlier games
            bench.PutInCloud(bench.Elsewhere(300, 90));
            // ReadFile is used because it does not compare times. This copy has the same 90
            // minutes as the one just accepted, so it is not later than the running game.
            bench.Manager.ReadFile(bench.BlobPath);
            Assert.True(bench.Manager.AcceptOffer(bench.Offers[1]));
            Assert.Equal(kept + "-2", bench.Manager.LastBackup);
            Assert.Equal(37, SaveLoad.FromBytes(File.ReadAllBytes(kept), out _)!.playerCurrentStage);
            // Each backup holds the game that its own replace pushed out: 37 under the first name,
            // 112 under the second.
            Assert.Equal(112, SaveLoad.FromBytes(File.ReadAllBytes(kept + "-2"), out _)!.playerCurrentStage);
            Assert.Equal(300, bench.Local.playerCurrentStage);
        }
        finally
        {
            BossManager.LoadScene = savedLoadScene;
        }
    }

    /// <summary>
    /// Walks through the outcomes of SaveToCloud in the order in which its conditions are met: no
    /// folder, option off, start check pending, then written or queued. The request list at the end
    /// depends on this order, so a call added in between changes both expected lists.
    /// </summary>
    [Fact]
    public void Save_requests_are_recorded_and_write_the_copy_only_with_a_folder_and_online_saving_on()
    {
        using var bench = new CloudBench(withFolder: false);
        var pdb = bench.Local;
        Assert.Equal(CloudWriteOutcome.NoFolder, bench.Manager.SaveToCloud(pdb));
        // A request without a folder does not take the record over.
        Assert.Null(bench.Manager.pdb);

        CloudFolder.Choose(bench.Cloud.Path, out _);
        Assert.Equal(CloudWriteOutcome.OnlineOff, bench.Manager.SaveToCloud(pdb));
        Assert.False(File.Exists(bench.BlobPath));

        pdb.optionSaveOnline = true;
        bench.Manager.RememberStart(pdb);
        // until the start has looked into the folder, this game's copy must not stand in for one from elsewhere
        Assert.Equal(CloudWriteOutcome.Held, bench.Manager.SaveToCloud(pdb));
        Assert.False(File.Exists(bench.BlobPath));
        // The folder is still empty, so this is logged as NoData. Even so it completes the start
        // check, and the saves after it are no longer held.
        bench.Manager.LoadFromCloud(bench.Owner);

        var second = SaveFixtures.MidGame();
        second.optionSaveOnline = true;
        // With waitForDisk the call returns once the file is written and can report Written.
        // Without it the answer is only Queued, and the result is known after Flush.
        Assert.Equal(CloudWriteOutcome.Written, bench.Manager.SaveToCloud(pdb, waitForDisk: true));
        // the moments of play hand the copy to the background writer; the newest queued copy is the one that lands
        Assert.Equal(CloudWriteOutcome.Queued, bench.Manager.SaveToCloud(pdb));
        Assert.Equal(CloudWriteOutcome.Queued, bench.Manager.SaveToCloud(second));
        bench.Manager.Flush();

        // m_saving tells the direction of the latest request: true after a save, false after a
        // load.
        Assert.True(bench.Manager.m_saving);
        Assert.Same(second, bench.Manager.pdb);
        Assert.Equal(SaveLoad.ToBytes(second), File.ReadAllBytes(bench.BlobPath));
        Assert.Equal(CloudBench.Start, bench.Manager.LastWritten);
        Assert.Equal(["NoFolder", "OnlineOff", "Held", "NoData", "Written", "Queued", "Queued"], bench.Manager.requests.Select(r => r.Outcome));
        // The single false belongs to the NoData entry, the one request that read instead of
        // wrote.
        Assert.Equal([true, true, true, false, true, true, true], bench.Manager.requests.Select(r => r.Saving));
        // No temporary file may stay behind in a folder that other machines might pick up.
        Assert.DoesNotContain(Directory.GetFiles(bench.Cloud.Path), f => f.EndsWith(".tmp", StringComparison.Ordinal));

        // Twice the limit is requested, so the list must drop entries to end at exactly
        // MaxRequests.
        for (int i = 0; i < CloudSaveManager.MaxRequests * 2; i++) bench.Manager.SaveToCloud(second);
        bench.Manager.Flush();
        Assert.Equal(CloudSaveManager.MaxRequests, bench.Manager.requests.Count);
        Assert.Equal("", bench.Manager.LastWriteError);
    }

    [Fact]
    public void A_copy_the_folder_refuses_in_the_background_is_reported_and_leaves_the_old_copy()
    {
        using var bench = new CloudBench();
        bench.Local.optionSaveOnline = true;
        bench.Local.playerCurrentStage = 20;
        Assert.Equal(CloudWriteOutcome.Written, bench.Manager.SaveToCloud(bench.Local, waitForDisk: true));
        byte[] good = File.ReadAllBytes(bench.BlobPath);
        ReadOnlyFolder.Make(bench.Cloud.Path);
        try
        {
            bench.Local.playerCurrentStage = 21;
            Assert.Equal(CloudWriteOutcome.Queued, bench.Manager.SaveToCloud(bench.Local));
            // The call above could only say Queued. The refusal happens in the background, so
            // LastWriteError means something only after this wait.
            bench.Manager.Flush();

            Assert.NotEmpty(bench.Manager.LastWriteError);
            Assert.Equal(good, File.ReadAllBytes(bench.BlobPath));
            // The blob is the only name left, so the failed attempt leaves no partial file next to
            // it.
            Assert.Equal(["quenlore_save"], bench.Cloud.Names());
        }
        finally
        {
            ReadOnlyFolder.Release(bench.Cloud.Path);
        }
        // Nothing has to be reset after a failure: the next write that succeeds clears the error
        // and brings stage 21 to the folder.
        Assert.Equal(CloudWriteOutcome.Queued, bench.Manager.SaveToCloud(bench.Local));
        bench.Manager.Flush();
        Assert.Equal("", bench.Manager.LastWriteError);
        Assert.Equal(21, SaveLoad.FromBytes(File.ReadAllBytes(bench.BlobPath), out _)!.playerCurrentStage);
    }

    [Fact]
    public void A_folder_chosen_after_a_start_without_one_gets_its_copies()
    {
        using var bench = new CloudBench(withFolder: false);
        bench.Local.optionSaveOnline = true;
        bench.Manager.RememberStart(bench.Local);
        // Without a folder there is nothing to look into, yet the start check must count as done.
        // If it stayed pending, each save after choosing a folder would be answered with Held.
        Assert.Equal(CloudReadOutcome.NoData, bench.Manager.LoadFromCloud(bench.Owner));
        Assert.False(bench.Manager.StartCheckPending);

        CloudFolder.Choose(bench.Cloud.Path, out _);

        Assert.Equal(CloudWriteOutcome.Written, bench.Manager.SaveToCloud(bench.Local, waitForDisk: true));
        Assert.True(File.Exists(bench.BlobPath));
    }

    [Fact]
    public void The_save_hook_follows_the_folder_and_leaves_another_cloud_alone()
    {
        // The hook is static and is put back in the finally block, whatever this test leaves in
        // it.
        var saved = BossManager.SaveToCloud;
        try
        {
            using var bench = new CloudBench(withFolder: false);
            BossManager.SaveToCloud = null;
            CloudSaveManager.AttachToSaves();
            Assert.Null(BossManager.SaveToCloud);

            CloudFolder.Choose(bench.Cloud.Path, out _);
            CloudSaveManager.AttachToSaves();
            Assert.True(CloudSaveManager.IsSaveHook(BossManager.SaveToCloud));

            CloudFolder.Forget();
            CloudSaveManager.AttachToSaves();
            Assert.Null(BossManager.SaveToCloud);

            // A handler that is not the manager's own stays in place, even with a folder chosen.
            // AttachToSaves therefore sets the hook only when it is free and clears only its own.
            Action<PlayerDatabase> other = _ => { };
            BossManager.SaveToCloud = other;
            CloudFolder.Choose(bench.Cloud.Path, out _);
            CloudSaveManager.AttachToSaves();
            Assert.Same(other, BossManager.SaveToCloud);
        }
        finally
        {
            BossManager.SaveToCloud = saved;
        }
    }
}
