/*
 * Runs a whole game against a cloud folder and checks when the copy there is offered, taken over,
 * written or refused. Prepare must come before the GameFixture, because the local save, the
 * settings and the cloud copy have to be on disk when the game starts. Game time moves only
 * through RunSeconds, and the folder is looked into once StartCheckSeconds have passed. The tests
 * then press the popup's buttons or save, and read back both the live game and the files.
 */
using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Platform;
using Quenlore.Services;
using Quenlore.State;
using Quenlore.Tests.State;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.Cloud;

/// <summary>The cloud copy in a running game: looked for a moment after start, asked about, and taken over live.</summary>
[Collection(SaveSlotsCollection.Name)]
public sealed class CloudGameTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 2, 10, 0, 0);
    private readonly TempFolder data = new();
    private readonly TempFolder cloud = new();
    /// <summary>
    /// The hook is static and outlives a game, so the earlier one is kept here and put back in
    /// Dispose.
    /// </summary>
    private readonly Action<PlayerDatabase>? savedHook = BossManager.SaveToCloud;

    public void Dispose()
    {
        BossManager.SaveToCloud = savedHook;
        data.Dispose();
        cloud.Dispose();
    }

    // this machine's game at stage 37, last played half an hour before the start, with the cloud folder chosen
    private void Prepare(int cloudStage, int cloudMinutesAfterLocal)
    {
        BossManager.SaveToCloud = null;
        var local = SaveFixtures.MidGame();
        local.playerCurrentStage = local.achievementHighestStage = 37;
        // Play times are stamps in minutes. With a start at 10:00 this is 09:30, and a cloud copy
        // 20 minutes later is 09:50, the times the popup shows below.
        local.last_played_time = Misc.MinutesStamp(Start) - 30;
        SaveFixtures.Write(local, data.Path);
        // Written through a separate store into the game's data folder, so that the game finds the
        // chosen folder when it loads its settings.
        new SettingsStore(Path.Combine(data.Path, SettingsStore.FileName)).SetString(SettingsKeys.CloudFolder, cloud.Path);
        var other = SaveFixtures.MidGame();
        other.playerCurrentStage = other.achievementHighestStage = cloudStage;
        // An amount that is easy to recognise, showing on screen which of the two records is in
        // use.
        other.playerGold = 777;
        other.last_played_time = local.last_played_time + cloudMinutesAfterLocal;
        File.WriteAllBytes(CloudFolder.BlobPath(cloud.Path), SaveLoad.ToBytes(other)!);
    }

    /// <summary>
    /// Looked up again at each use, because replacing the game rebuilds the scene and a kept
    /// reference would point to the old popup.
    /// </summary>
    private static PopupCloudOffer Offer => Scene.Current.Root.FindDeep("PopupCloudOffer")!.GetComponent<PopupCloudOffer>()!;

    [Fact]
    public void A_newer_copy_is_asked_about_after_start_and_replacing_starts_the_game_afresh_on_it()
    {
        Prepare(cloudStage: 112, cloudMinutesAfterLocal: 20);
        using var game = new GameFixture(start: Start, dataDir: data.Path);
        game.Host.RunSeconds(1);
        Assert.False(Offer.isShown, "the folder is looked into after the screen stands, not at once");
        game.Host.RunSeconds(CloudRoom.StartCheckSeconds);
        Assert.True(Offer.isShown);
        Assert.Equal("Replace this game (stage 37) with the imported one (stage 112)?", Offer.TextQuestion.text);
        Assert.Equal("Stage 37", Offer.LocalColumn.Stage.text);
        Assert.Equal("Stage 112", Offer.ImportedColumn.Stage.text);
        Assert.Equal("777", Offer.ImportedColumn.Gold.text);
        Assert.Equal("2026-03-02 09:50", Offer.ImportedColumn.LastPlayed.text);
        Assert.Equal("2026-03-02 09:30", Offer.LocalColumn.LastPlayed.text);
        // Kept to prove below that the replacement builds a new engine and destroys this one,
        // rather than changing the record under it.
        var oldEngine = Engine.sharedEngine;

        Press.On(game.Host, Offer.gameObject.FindDeep("ButtonReplace")!);
        game.Host.RunSeconds(2);

        var engine = Engine.sharedEngine!;
        Assert.NotSame(oldEngine, engine);
        Assert.True(oldEngine!.gameObject.isDestroyed);
        Assert.Same(game.Pdb, engine.pdb);
        Assert.Equal(112, game.Pdb.playerCurrentStage);
        Assert.Equal("777", engine.Hud!.TextGold!.text[..3]);
        // A second Canvas would mean that the old screen was left standing under the new one.
        Assert.Single(Scene.Current.Root.Children, c => c.name == "Canvas");
        Assert.False(Offer.isShown);
        // Saves reach the disk later than the call, so they are waited for before the file is
        // read.
        BossManager.Flush();
        Assert.Equal(112, SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), data.Path)!.playerCurrentStage);
        // The replaced game is not lost: its save is set aside under a name with a suffix and
        // still holds stage 37.
        var kept = Assert.Single(Directory.GetFiles(data.Path, "PlayerZT_0.banana.replaced-*"));
        Assert.Equal(37, SaveLoad.FromBytes(File.ReadAllBytes(kept), out _)!.playerCurrentStage);
    }

    /// <summary>
    /// The copy is at stage 112 against 37, yet no question comes: play time decides, not progress,
    /// and an equal time does not count as newer.
    /// </summary>
    [Theory]
    [InlineData(-20)]
    [InlineData(0)]
    public void A_copy_not_played_later_is_not_asked_about_at_start(int cloudMinutesAfterLocal)
    {
        Prepare(cloudStage: 112, cloudMinutesAfterLocal);
        using var game = new GameFixture(start: Start, dataDir: data.Path);
        game.Host.RunSeconds(CloudRoom.StartCheckSeconds + 2);
        Assert.False(Offer.isShown);
        Assert.Equal(37, game.Pdb.playerCurrentStage);
    }

    [Fact]
    public void Keeping_this_game_changes_nothing()
    {
        Prepare(cloudStage: 112, cloudMinutesAfterLocal: 20);
        using var game = new GameFixture(start: Start, dataDir: data.Path);
        game.Host.RunSeconds(CloudRoom.StartCheckSeconds + 1);
        var engine = Engine.sharedEngine;
        Press.On(game.Host, Offer.gameObject.FindDeep("ButtonKeep")!);
        game.Host.RunSeconds(1);
        Assert.False(Offer.isShown);
        // The same engine instance shows that the game was not restarted.
        Assert.Same(engine, Engine.sharedEngine);
        Assert.Equal(37, game.Pdb.playerCurrentStage);
        Assert.Empty(Directory.GetFiles(data.Path, "*.replaced-*"));
    }

    [Fact]
    public void With_online_saving_on_entering_a_stage_past_14_writes_the_copy_to_the_folder()
    {
        // The copy is older, so no offer comes up at start to get in the way of the save.
        Prepare(cloudStage: 112, cloudMinutesAfterLocal: -20);
        using var game = new GameFixture(start: Start, dataDir: data.Path);
        game.Pdb.optionSaveOnline = true;
        game.Host.RunSeconds(CloudRoom.StartCheckSeconds + 1);
        // Waiting alone writes nothing, even with online saving on; the copy changes only after
        // the save below.
        Assert.Equal(112, SaveLoad.FromBytes(File.ReadAllBytes(CloudFolder.BlobPath(cloud.Path)), out _)!.playerCurrentStage);

        game.Pdb.playerCurrentStage = 38;
        game.Pdb.playerCurrentMiniStage = 1;
        BossManager.SaveGame();
        // The cloud write may still be under way when SaveGame returns, so it is finished before
        // the file is read.
        CloudSaveManager.Instance.Flush();

        var copy = SaveLoad.FromBytes(File.ReadAllBytes(CloudFolder.BlobPath(cloud.Path)), out _)!;
        Assert.Equal((38, 1), (copy.playerCurrentStage, copy.playerCurrentMiniStage));
        Assert.Empty(Directory.GetFiles(cloud.Path, "*.tmp"));
    }

    [Fact]
    public void A_damaged_copy_in_the_folder_is_reported_at_start_and_changes_nothing()
    {
        Prepare(cloudStage: 112, cloudMinutesAfterLocal: 20);
        // JSON cut off in the middle, as a half-synced file would be. It would count as newer by
        // its time, but it cannot be read, so a message appears instead of the offer.
        File.WriteAllText(CloudFolder.BlobPath(cloud.Path), "{\"version\":1,\"PlayerDatabase\":{\"playerCurrentStage\":");
        using var game = new GameFixture(start: Start, dataDir: data.Path);
        game.Host.RunSeconds(CloudRoom.StartCheckSeconds + 1);

        var info = PopupInfoText.sharedPopupInfoText!;
        Assert.True(info.isShown);
        Assert.Equal(LanguageManager.GetStringUI("Online Save"), info.TextTitle.text);
        Assert.Equal(LanguageManager.GetStringUI("CloudFolderRefusedDamaged"), info.TextInfo.text);
        Assert.False(Offer.isShown);
        Assert.Equal(37, game.Pdb.playerCurrentStage);
        Assert.Empty(Directory.GetFiles(data.Path, "*.replaced-*"));
    }
}
