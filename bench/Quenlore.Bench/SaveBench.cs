using BenchmarkDotNet.Attributes;
using Quenlore.Fixtures;
using Quenlore.State;

namespace Quenlore.Bench;

/// <summary>
/// Saving a late-game record (24 medals, 19 guardians, 93 achievements, 12 costumes, 500 equipment records):
/// what a save costs the main thread (it runs after every kill) and what a load costs at start-up.
/// </summary>
[MemoryDiagnoser]
public class SaveBench
{
    private PlayerDatabase record = null!;
    private byte[] saved = [];
    private string folder = "";
    private string savePath = "";
    private BossManager boss = null!;

    [GlobalSetup]
    public void SetUp()
    {
        record = LateGameRecord.Build();
        saved = SaveLoad.ToBytes(record)!;
        folder = Directory.CreateTempSubdirectory("quenlore-bench-").FullName;
        boss = BossManager.CreateDetached(folder);
        boss.playerDatabase = LateGameRecord.Build();
        boss.Save(BossManager.GameSlot);
        boss.FlushSaves();
        savePath = boss.SlotPath(BossManager.GameSlot);
        Console.WriteLine($"// late-game save file: {new FileInfo(savePath).Length} bytes");
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        boss.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The whole main-thread part of a save: checks, serialisation into a pooled buffer, hand-over to the writer.</summary>
    [Benchmark]
    public void SaveGame() => boss.Save(BossManager.GameSlot);

    /// <summary>Checks and serialisation alone, without the writer thread competing for the caches.</summary>
    [Benchmark]
    public int Serialize()
    {
        var buffer = SaveLoad.Serialize(record)!;
        int size = buffer.WrittenCount;
        buffer.Release();
        return size;
    }

    /// <summary>Start-up's read of the save: the file, its checks and the record.</summary>
    [Benchmark]
    public PlayerDatabase? LoadFromFile() => SaveLoad.LoadNewestGood(savePath, DateTime.Now).Record;

    [Benchmark]
    public PlayerDatabase? LoadFromBytes() => SaveLoad.TryRead(saved, out _, out _, out _);
}
