using System.Diagnostics;
using System.Reflection;
using Quenlore.Core;
using Quenlore.State;

namespace Quenlore.Tests.State;

public class SaveCrashTests
{
    // 50 kills in all, spread over independent save folders that run side by side to keep the test short
    private const int Chains = 5;
    private const int KillsPerChain = 10;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    // the run the child's rebirth mode plays before each rebirth, and what each rebirth of it pays
    private const int RunStage = 60;
    private const int RunGold = 777;
    private const int RunMedalLevel = 300;
    private const int RebirthPayout = 8;

    [Fact]
    public async Task Killing_the_game_while_it_saves_never_loses_more_than_the_last_save()
    {
        var saves = await Task.WhenAll(Enumerable.Range(0, Chains).Select(chain => Task.Run(() => KillRepeatedly(seed: 1000 + chain, rebirths: false))));
        Assert.All(saves, made => Assert.True(made > KillsPerChain, $"only {made} saves were made between the kills"));
    }

    [Fact]
    public async Task Killing_the_game_while_it_saves_rebirths_leaves_the_old_run_or_the_new_one_with_its_tokens()
    {
        var saves = await Task.WhenAll(Enumerable.Range(0, 2).Select(chain => Task.Run(() => KillRepeatedly(seed: 2000 + chain, rebirths: true))));
        Assert.All(saves, made => Assert.True(made > KillsPerChain, $"only {made} saves were made between the kills"));
    }

    // every rebirth on disk paid its tokens, and the run is either the one before a rebirth or the fresh one after it
    private static void AssertWholeRun(PlayerDatabase p)
    {
        Assert.Equal(new double_zelto(RebirthPayout, 0) * p.rebirthCounter, p.playerRebirthToken);
        bool before = p.playerCurrentStage == RunStage && p.playerGold.ToInt() == RunGold && p.ArrayMedal.All(m => m.level == RunMedalLevel);
        bool after = p.playerCurrentStage == 1 && p.playerGold.ToInt() == 0 && p.ArrayMedal.All(m => m.level == m.baseLevel);
        Assert.True(before || after, $"stage {p.playerCurrentStage}, gold {p.playerGold}, tokens {p.playerRebirthToken}, rebirths {p.rebirthCounter}");
    }

    /// <summary>Starts the saving child, kills it at a random moment, and checks what the next start finds; returns the saves made.</summary>
    private static async Task<int> KillRepeatedly(int seed, bool rebirths)
    {
        using var folder = new TempFolder();
        var random = new Random(seed);
        int lastReported = 0;
        int savesSeen = 0;

        for (int kill = 0; kill < KillsPerChain; kill++)
        {
            using var child = StartChild(folder.Path, rebirths);
            var lines = new List<string>();
            var ready = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
            var firstSave = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            child.OutputDataReceived += (_, e) =>
            {
                if (e.Data == null) return;
                lock (lines) lines.Add(e.Data);
                if (e.Data.StartsWith("ready ", StringComparison.Ordinal)) ready.TrySetResult(e.Data);
                if (e.Data.StartsWith("saved ", StringComparison.Ordinal)) firstSave.TrySetResult();
            };
            child.BeginOutputReadLine();
            string readyLine = await ready.Task.WaitAsync(StartTimeout);

            // the start after the previous kill found the newest save or the one before, and nothing damaged
            int found = int.Parse(readyLine["ready ".Length..]);
            lock (lines) Assert.DoesNotContain(lines, l => l.StartsWith("notice", StringComparison.Ordinal));
            if (kill > 0)
            {
                Assert.True(found > 0, $"kill {kill}: a new game was started after save {lastReported}; files: {string.Join(", ", folder.Names())}");
                Assert.InRange(found, lastReported - 1, lastReported + 1);
            }

            // kill at a random moment of the saving loop, once it runs
            await firstSave.Task.WaitAsync(StartTimeout);
            await Task.Delay(random.Next(20, 200));
            child.Kill(entireProcessTree: true);
            await child.WaitForExitAsync();

            lock (lines)
            {
                var saved = lines.Where(l => l.StartsWith("saved ", StringComparison.Ordinal)).Select(l => int.Parse(l["saved ".Length..])).ToList();
                savesSeen += saved.Count;
                lastReported = saved[^1];
            }
            if (rebirths && SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), folder.Path) is { } killed) AssertWholeRun(killed);
        }

        var last = SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), folder.Path);
        Assert.NotNull(last);
        Assert.InRange(last.playerDiamond, lastReported - 1, lastReported + 1);
        if (rebirths)
        {
            AssertWholeRun(last);
            Assert.True(last.rebirthCounter > 0);
        }
        return savesSeen;
    }

    private static Process StartChild(string folder, bool rebirths)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(ChildPath());
        info.ArgumentList.Add(folder);
        if (rebirths) info.ArgumentList.Add("rebirth");
        return Process.Start(info)!;
    }

    // the child is built in this test assembly's configuration: tests/Quenlore.SaveCrashChild/bin/<config>/<tfm>/
    private static string ChildPath()
    {
        var here = Path.GetDirectoryName(typeof(SaveCrashTests).Assembly.Location)!;
        string tfm = Path.GetFileName(here);
        string config = typeof(SaveCrashTests).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()!.Configuration;
        var dir = new DirectoryInfo(here);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Quenlore.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        string path = Path.Combine(dir.FullName, "tests", "Quenlore.SaveCrashChild", "bin", config, tfm, "Quenlore.SaveCrashChild.dll");
        Assert.True(File.Exists(path), "build the solution first: " + path + " is missing");
        return path;
    }
}
