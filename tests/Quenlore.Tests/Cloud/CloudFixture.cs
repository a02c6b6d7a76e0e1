using Quenlore.Platform;
using Quenlore.Services;
using Quenlore.State;
using Quenlore.Tests.State;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Cloud;

/// <summary>
/// A record owner on its own data folder, a cloud folder beside it and a fresh cloud save wired to both, on a
/// clock that moves only when told. What the manager offers and refuses is collected.
/// </summary>
internal sealed class CloudFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 20, 18, 30, 0);

    private readonly SettingsStore savedSettings = SettingsStore.Shared;
    private readonly IClock savedClock = GameClock.Source;

    public CloudFixture(bool withFolder = true)
    {
        SettingsStore.Shared = new SettingsStore(null);
        GameClock.Source = Clock;
        Owner = BossManager.CreateDetached(Data.Path);
        Manager = new CloudSaveManager { bossManager = Owner };
        Manager.Offered += Offers.Add;
        Manager.Refused += (outcome, _) => Refusals.Add(outcome);
        if (withFolder) Assert.Equal(CloudFolderProblem.None, CloudFolder.Choose(Cloud.Path, out _));
    }

    public ManualClock Clock { get; } = new(Start);
    public TempFolder Data { get; } = new();
    public TempFolder Cloud { get; } = new();
    public BossManager Owner { get; }
    public CloudSaveManager Manager { get; }
    public List<CloudOffer> Offers { get; } = new();
    public List<CloudReadOutcome> Refusals { get; } = new();

    public PlayerDatabase Local => Owner.playerDatabase;

    public string BlobPath => CloudFolder.BlobPath(Cloud.Path);

    /// <summary>Saves the running record to the game's slot and waits until it is on disk.</summary>
    public void SaveLocal()
    {
        Owner.Save(BossManager.GameSlot);
        Owner.FlushSaves();
    }

    /// <summary>Puts a record as another machine would have written it into the cloud folder.</summary>
    public void PutInCloud(PlayerDatabase pdb) => File.WriteAllBytes(BlobPath, SaveLoad.ToBytes(pdb)!);

    /// <summary>A record of another machine: further on, played <paramref name="minutesAfterLocal"/> after this one.</summary>
    public PlayerDatabase Elsewhere(int stage, int minutesAfterLocal)
    {
        var other = SaveFixtures.MidGame();
        other.playerCurrentStage = stage;
        other.achievementHighestStage = stage;
        other.playerGold = 777;
        other.last_played_time = Local.last_played_time + minutesAfterLocal;
        return other;
    }

    public void Dispose()
    {
        Owner.Dispose();
        SettingsStore.Shared = savedSettings;
        GameClock.Source = savedClock;
        Data.Dispose();
        Cloud.Dispose();
    }
}
