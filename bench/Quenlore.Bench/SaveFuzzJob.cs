using Quenlore.Fixtures;
using System.Diagnostics;
using Quenlore.Medals;
using Quenlore.State;

/// <summary>
/// The long run of the save fuzzer, beside the benchmarks: `dotnet run -c Release --project bench/Quenlore.Bench --
/// fuzz [count] [seed]`. Prints how the damaged files fared and every one that broke the rule; exits 1 if any did.
/// </summary>
internal static class SaveFuzzJob
{
    private const int DefaultCount = 200_000;
    private const int DefaultSeed = 1;

    public static int Run(string[] args)
    {
        int count = args.Length > 1 && int.TryParse(args[1], out int c) ? c : DefaultCount;
        int seed = args.Length > 2 && int.TryParse(args[2], out int s) ? s : DefaultSeed;
        BossManager.PostLoad = MedalCollection.CallForUpdateGame;
        var good = SaveLoad.ToBytes(LateGameRecord.Build())!;
        var fuzzer = new SaveFuzzer(good, seed);
        var watch = Stopwatch.StartNew();
        const int Batch = 10_000;
        for (int done = 0; done < count; done += Batch)
        {
            fuzzer.Run(Math.Min(Batch, count - done));
            Console.WriteLine($"{Math.Min(done + Batch, count)} mutations, {watch.Elapsed.TotalSeconds:F0} s: loaded {fuzzer.Loaded}, repaired {fuzzer.Repaired}, refused {fuzzer.Refused}, broken {fuzzer.Failures.Count}");
        }
        foreach (var failure in fuzzer.Failures.Take(20)) Console.WriteLine(failure);
        Console.WriteLine($"seed {seed}, {count} mutations in {watch.Elapsed.TotalSeconds:F1} s on {Environment.ProcessorCount} cores");
        return fuzzer.Failures.Count == 0 ? 0 : 1;
    }
}
