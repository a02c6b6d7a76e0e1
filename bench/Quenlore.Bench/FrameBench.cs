using BenchmarkDotNet.Attributes;
using Quenlore.Battle;
using Quenlore.Platform;

namespace Quenlore.Bench;

/// <summary>One headless frame of the running game: the whole main loop, without drawing.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new DateTime(2026, 3, 1, 12, 0, 0));
        DataFolder.Use(Path.Combine(Path.GetTempPath(), "quenlore-bench-frame"));
        GameScene.Build(host.Scene);
        // past start-up, into the running loop
        host.RunSeconds(5);
    }

    [Benchmark]
    public void OneFrame() => host.Frame(HeadlessHost.DefaultStep);
}
