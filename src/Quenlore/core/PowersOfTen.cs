using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quenlore.Core;

/// <summary>
/// Powers of ten and digit-count tables for the big number, built once from exact arithmetic so that scaling and
/// digit counting never format or parse text on the hot path. Lookups clamp or mask their index first and then skip
/// the bounds check: they sit inside every addition and comparison.
/// </summary>
internal static class PowersOfTen
{
    /// <summary>The largest k for which 10^k is a finite double.</summary>
    public const int MaxExponent = 308;

    private const int ExponentBias = 1023;
    private const ulong MagnitudeMask = 0x7FFF_FFFF_FFFF_FFFF;

    // 10^k rounded to the nearest double, k = 0..308; entry 309 is +infinity, where clamped indexes land
    private static readonly double[] powers = BuildPowers();

    // smallest double whose whole-number rounding (halves away from zero) reaches 10^k, k = 0..309
    private static readonly double[] digitThresholds = BuildDigitThresholds();

    /// <summary>
    /// What the doubles in [2^e, 2^(e+1)) round to, e = 0..1023: a whole number of <see cref="Digits"/> digits, or of
    /// one more from <see cref="Threshold"/> on (a binade spans less than a factor of ten); the text length with ","
    /// between thousands groups, and how much longer the text is from the threshold on (1, or 2 with a new group).
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Binade(double Threshold, short Digits, short Length, short LengthStep);

    private static readonly Binade[] binades = BuildBinades();

    // 10^k in single precision for k = -45..38, for the single-precision integer conversion
    private const int SingleOffset = 45;
    private static readonly float[] singlePowers = BuildSinglePowers();

    /// <summary>10^k as the nearest double; +infinity beyond the double range.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Of(ulong k) => Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(powers), (nint)Math.Min(k, MaxExponent + 1ul));

    /// <summary>10^k in single precision: +infinity above the range, 0 below it.</summary>
    public static float SingleOf(int k) =>
        k > 38 ? float.PositiveInfinity : k < -SingleOffset ? 0f : singlePowers[k + SingleOffset];

    /// <summary>v × 10^k for any k ≥ 0, in steps small enough that a tiny v does not meet an infinite factor.</summary>
    public static double ScaleUp(double v, int k)
    {
        while (k > MaxExponent)
        {
            if (!double.IsFinite(v)) return v;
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
            if (v == 0 || !double.IsFinite(v)) return v;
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
        ulong magnitudeBits = BitConverter.DoubleToUInt64Bits(v) & MagnitudeMask;
        int binade = (int)(magnitudeBits >> 52) - ExponentBias;
        if (binade < 0) return 1;
        ref readonly Binade row = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(binades), binade);
        // where in the binade the threshold falls is a coin toss on random values: a flag, not a branch
        int above = BitConverter.UInt64BitsToDouble(magnitudeBits) >= row.Threshold ? 1 : 0;
        return row.Digits + above;
    }

    /// <summary>
    /// Length of the text of v rounded to a whole number (halves away from zero) with "," between thousands groups
    /// and a leading "-" when the sign bit is set ("-0" included). v must be finite.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int GroupedWholeLength(double v)
    {
        ulong bits = BitConverter.DoubleToUInt64Bits(v);
        int sign = (int)(bits >> 63);
        ulong magnitudeBits = bits & MagnitudeMask;
        int binade = (int)(magnitudeBits >> 52) - ExponentBias;
        if (binade < 0) return 1 + sign;
        ref readonly Binade row = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(binades), binade);
        return (BitConverter.UInt64BitsToDouble(magnitudeBits) >= row.Threshold ? row.Length + row.LengthStep : row.Length) + sign;
    }

    /// <summary>
    /// <see cref="GroupedWholeLength"/> for v in [1, 2^33) alone (no sign, no tiny binade): the operators' short
    /// path, where every instruction shows.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int ShortGroupedLength(double v)
    {
        ulong bits = BitConverter.DoubleToUInt64Bits(v);
        ref readonly Binade row = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(binades), (nint)((bits >> 52) - ExponentBias));
        // a flag, not a branch: where in the binade a random value falls cannot be predicted
        int above = v >= row.Threshold ? 1 : 0;
        return row.Length + (row.LengthStep & -above);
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
            double d = powers[k];
            if (double.IsFinite(d) && new BigInteger(d) < exact) d = Math.BitIncrement(d);
            table[k] = d;
        }
        return table;
    }

    private static Binade[] BuildBinades()
    {
        var table = new Binade[ExponentBias + 1];
        for (int e = 0; e < table.Length; e++)
        {
            double low = Math.ScaleB(1.0, e);
            short digits = 1;
            while (digits <= MaxExponent && low >= digitThresholds[digits]) digits++;
            table[e] = new Binade(digitThresholds[digits], digits, GroupedLength(digits), (short)(GroupedLength(digits + 1) - GroupedLength(digits)));
        }
        return table;
    }

    private static short GroupedLength(int digits) => (short)(digits + (digits - 1) / 3);

    private static float[] BuildSinglePowers()
    {
        var table = new float[SingleOffset + 39];
        for (int k = -SingleOffset; k <= 38; k++) table[k + SingleOffset] = float.Parse("1e" + k, NumberStyles.Float, CultureInfo.InvariantCulture);
        return table;
    }
}
