/*
 * Times double_zelto operations over pairs prepared before the timing starts. Setup fills left and
 * right once for each value of Pairs, and each benchmark then walks the arrays by index. The
 * arithmetic methods overwrite results and Print overwrites texts, while the operand arrays are
 * not assigned again after Setup. Each loop covers PairCount pairs, the number given as
 * OperationsPerInvoke, which turns the measured time into time per pair.
 */
using BenchmarkDotNet.Attributes;
using Quenlore.Core;

namespace Quenlore.Bench;

/// <summary>
/// The big number's hot operations on 1024 pairs in normal form: mantissas 1–999, zero counts 0–300, drawn
/// independently or with the counts at most 6 apart (as gold meets nearby costs). Times are per operation.
/// </summary>
[MemoryDiagnoser]
public class DoubleZeltoBench
{
    private const int PairCount = 1024;
    private const int MaxZeros = 300;
    private const int NearSpread = 6;

    [Params("independent", "near")]
    public string Pairs { get; set; } = "independent";

    private readonly double_zelto[] left = new double_zelto[PairCount];
    private readonly double_zelto[] right = new double_zelto[PairCount];
    private readonly double_zelto[] results = new double_zelto[PairCount];
    private readonly string[] texts = new string[PairCount];

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed gives the same pairs in each run, so timings can be compared.
        var random = new Random(2017);
        for (int i = 0; i < PairCount; i++)
        {
            int zeros = random.Next(0, MaxZeros + 1);
            // Next excludes its upper bound, hence the + 1: near offsets run from -6 to 6. Clamp
            // keeps the count in range, so 298 zeros with an offset of 5 give 300, not 303.
            int otherZeros = Pairs == "near"
                ? Math.Clamp(zeros + random.Next(-NearSpread, NearSpread + 1), 0, MaxZeros)
                : random.Next(0, MaxZeros + 1);
            left[i] = Normal(1 + random.NextDouble() * 998, zeros);
            right[i] = Normal(1 + random.NextDouble() * 998, otherZeros);
        }
        double_zelto.RefreshNotation();
    }

    private static double_zelto Normal(double mantissa, int zeros)
    {
        var x = new double_zelto(mantissa, zeros);
        x.normalized(false);
        return x;
    }

    [Benchmark(OperationsPerInvoke = PairCount)]
    public void Add()
    {
        for (int i = 0; i < PairCount; i++) results[i] = left[i] + right[i];
    }

    [Benchmark(OperationsPerInvoke = PairCount)]
    public void Subtract()
    {
        for (int i = 0; i < PairCount; i++) results[i] = left[i] - right[i];
    }

    [Benchmark(OperationsPerInvoke = PairCount)]
    public int Compare()
    {
        // The returned tally depends on each comparison, so the JIT can't discard the loop's work.
        int greater = 0;
        for (int i = 0; i < PairCount; i++) greater += left[i] > right[i] ? 1 : 0;
        return greater;
    }

    [Benchmark(OperationsPerInvoke = PairCount)]
    public void Multiply()
    {
        for (int i = 0; i < PairCount; i++) results[i] = left[i] * right[i];
    }

    [Benchmark(OperationsPerInvoke = PairCount)]
    public void Divide()
    {
        for (int i = 0; i < PairCount; i++) results[i] = left[i] / right[i];
    }

    [Benchmark(OperationsPerInvoke = PairCount)]
    public void Print()
    {
        for (int i = 0; i < PairCount; i++) texts[i] = left[i].print();
    }
}
