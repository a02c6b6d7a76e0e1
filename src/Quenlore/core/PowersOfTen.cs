using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quenlore.Core;

/// <summary>
/// Powers of ten and digit-count tables for the big number, built once from exact arithmetic so that
/// scaling and digit counting never format or parse text on the hot path.
/// </summary>
internal static class PowersOfTen
{
    /// <summary>The largest k for which 10^k is a finite double.</summary>
    public const int MaxExponent = 308;

    // 10^k rounded to the nearest double, k = 0..308; entry 309 is +infinity so clamped indexes need no branch
    private static readonly double[] powers = BuildPowers();

    // smallest double whose whole-number rounding (halves away from zero) reaches 10^k, k = 0..309
    private static readonly double[] digitThresholds = BuildDigitThresholds();

    // digit count of the whole number 2^e, e = 0..1023: every double in [2^e, 2^(e+1)) has this many digits or one more
    private static readonly short[] binadeDigits = BuildBinadeDigits();

    private static readonly short[] groupedLengths = BuildGroupedLengths();

    // 10^k in single precision for k = -45..38, for the single-precision integer conversion
    private const int SingleOffset = 45;
    private static readonly float[] singlePowers = BuildSinglePowers();

    /// <summary>10^k as the nearest double; +infinity beyond the double range.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Of(uint k) => powers[Math.Min(k, MaxExponent + 1u)];

    /// <inheritdoc cref="Of(uint)"/>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Of(ulong k) => powers[(int)Math.Min(k, MaxExponent + 1ul)];

    /// <summary>Length of a whole number of this many digits written with "," between thousands groups.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int GroupedLength(int digits) => groupedLengths[digits];

    /// <summary>10^k in single precision: +infinity above the range, 0 below it.</summary>
    public static float SingleOf(int k) =>
        k > 38 ? float.PositiveInfinity : k < -SingleOffset ? 0f : singlePowers[k + SingleOffset];

    /// <summary>v × 10^k for any k ≥ 0, in steps small enough that a tiny v does not meet an infinite factor.</summary>
    public static double ScaleUp(double v, int k)
    {
        while (k > MaxExponent)
        {
            v *= powers[MaxExponent];
            k -= MaxExponent;
        }
        return v * powers[k];
    }

    /// <summary>v ÷ 10^k for any k ≥ 0, dividing by exact powers so that a large v loses no more than rounding.</summary>
    public static double ScaleDown(double v, int k)
    {
        while (k > MaxExponent)
        {
            v /= powers[MaxExponent];
            k -= MaxExponent;
        }
        return v / powers[k];
    }

    /// <summary>
    /// Number of decimal digits of |v| rounded to a whole number (halves away from zero); 1 for anything that rounds
    /// to 0 or 1. v must be finite.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int WholeDigits(double v)
    {
        double magnitude = Math.Abs(v);
        int biased = (int)(BitConverter.DoubleToUInt64Bits(magnitude) >> 52);
        if (biased < 1023) return 1;
        int digits = binadeDigits[biased - 1023];
        return magnitude >= digitThresholds[digits] ? digits + 1 : digits;
    }

    private static double[] BuildPowers()
    {
        var table = new double[MaxExponent + 2];
        // the parser rounds correctly, so each entry is the double nearest to the true power
        for (int k = 0; k <= MaxExponent; k++) table[k] = double.Parse("1e" + k, NumberStyles.Float, CultureInfo.InvariantCulture);
        table[MaxExponent + 1] = double.PositiveInfinity;
        return table;
    }

    private static double[] BuildDigitThresholds()
    {
        var table = new double[MaxExponent + 2];
        table[0] = 0.5;
        for (int k = 1; k <= MaxExponent + 1; k++)
        {
            if (k <= 15)
            {
                // below 2^53 the half just under the power is representable
                table[k] = powers[k] - 0.5;
                continue;
            }
            // above 2^53 every double is a whole number: the smallest double not below the exact power
            BigInteger exact = BigInteger.Pow(10, k);
            double d = k <= MaxExponent ? powers[k] : double.PositiveInfinity;
            if (double.IsFinite(d) && new BigInteger(d) < exact) d = Math.BitIncrement(d);
            table[k] = d;
        }
        return table;
    }

    private static short[] BuildBinadeDigits()
    {
        var table = new short[1024];
        for (int e = 0; e < 1024; e++)
        {
            double low = Math.ScaleB(1.0, e);
            short digits = 1;
            while (digits <= MaxExponent && low >= digitThresholds[digits]) digits++;
            table[e] = digits;
        }
        return table;
    }

    private static short[] BuildGroupedLengths()
    {
        var table = new short[MaxExponent + 2];
        for (int digits = 1; digits < table.Length; digits++) table[digits] = (short)(digits + (digits - 1) / 3);
        return table;
    }

    private static float[] BuildSinglePowers()
    {
        var table = new float[SingleOffset + 39];
        for (int k = -SingleOffset; k <= 38; k++) table[k + SingleOffset] = float.Parse("1e" + k, NumberStyles.Float, CultureInfo.InvariantCulture);
        return table;
    }
}
