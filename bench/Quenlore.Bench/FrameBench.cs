using BenchmarkDotNet.Attributes;
using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.State;

namespace Quenlore.Bench;

/// <summary>One headless frame of the running game, fighting, with the whole main screen: the loop without drawing.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new DateTime(2026, 3, 1, 12, 0, 0));
        DataFolder.Use(Path.Combine(Path.GetTempPath(), "quenlore-bench-frame"));
        // the loop alone: saving after kills is measured by the save benchmarks
        Tuning.DevMode = true;
        Tuning.DisableSaveGame = true;
        BossManager.sharedBossManager?.Dispose();
        var pdb = BossManager.Create(DataFolder.Path).playerDatabase;
        pdb.tutorial_first_cleared = pdb.tutorial_use_skill = pdb.tutorial_upgrade = pdb.tutorial_loseboss = true;
        foreach (var kind in new[] { MedalKind.Dog, MedalKind.Cat, MedalKind.Lion, MedalKind.Bunny, MedalKind.Eagle, MedalKind.Panda })
            MedalCollection.AddMedal(pdb, new Medal(kind));
        pdb.CalculateNewAttack();
        GameScene.Build(host.Scene);
        // past start-up, into the running fight
        host.RunSeconds(30);
    }

    [Benchmark]
    public void OneFrame() => host.Frame(HeadlessHost.DefaultStep);
}
