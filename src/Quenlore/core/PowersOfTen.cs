using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quenlore.Core;

/// <summary>
/// Powers of ten and digit-count tables for the big number, constant or built once from exact arithmetic, so that
/// scaling and digit counting never format or parse text on the hot path. Lookups clamp or mask their index first and then skip
/// the bounds check: they sit inside every addition and comparison.
/// </summary>
internal static class PowersOfTen
{
    /// <summary>The largest k for which 10^k is a finite double.</summary>
    public const int MaxExponent = 308;

    private const int ExponentBias = 1023;
    private const ulong MagnitudeMask = 0x7FFF_FFFF_FFFF_FFFF;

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
    public static double Of(ulong k) => Unsafe.Add(ref MemoryMarshal.GetReference(Powers), (nint)Math.Min(k, MaxExponent + 1ul));

    /// <summary>
    /// 10^k rounded to the nearest double, k = 0..308 (the compiler rounds literals correctly); entry 309 is
    /// +infinity, where clamped indexes land. Constant data, so the operators reach it at a fixed address.
    /// </summary>
    internal static ReadOnlySpan<double> Powers =>
    [
        1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11, 1e12, 1e13, 1e14, 1e15,
        1e16, 1e17, 1e18, 1e19, 1e20, 1e21, 1e22, 1e23, 1e24, 1e25, 1e26, 1e27, 1e28, 1e29, 1e30, 1e31,
        1e32, 1e33, 1e34, 1e35, 1e36, 1e37, 1e38, 1e39, 1e40, 1e41, 1e42, 1e43, 1e44, 1e45, 1e46, 1e47,
        1e48, 1e49, 1e50, 1e51, 1e52, 1e53, 1e54, 1e55, 1e56, 1e57, 1e58, 1e59, 1e60, 1e61, 1e62, 1e63,
        1e64, 1e65, 1e66, 1e67, 1e68, 1e69, 1e70, 1e71, 1e72, 1e73, 1e74, 1e75, 1e76, 1e77, 1e78, 1e79,
        1e80, 1e81, 1e82, 1e83, 1e84, 1e85, 1e86, 1e87, 1e88, 1e89, 1e90, 1e91, 1e92, 1e93, 1e94, 1e95,
        1e96, 1e97, 1e98, 1e99, 1e100, 1e101, 1e102, 1e103, 1e104, 1e105, 1e106, 1e107, 1e108, 1e109, 1e110, 1e111,
        1e112, 1e113, 1e114, 1e115, 1e116, 1e117, 1e118, 1e119, 1e120, 1e121, 1e122, 1e123, 1e124, 1e125, 1e126, 1e127,
        1e128, 1e129, 1e130, 1e131, 1e132, 1e133, 1e134, 1e135, 1e136, 1e137, 1e138, 1e139, 1e140, 1e141, 1e142, 1e143,
        1e144, 1e145, 1e146, 1e147, 1e148, 1e149, 1e150, 1e151, 1e152, 1e153, 1e154, 1e155, 1e156, 1e157, 1e158, 1e159,
        1e160, 1e161, 1e162, 1e163, 1e164, 1e165, 1e166, 1e167, 1e168, 1e169, 1e170, 1e171, 1e172, 1e173, 1e174, 1e175,
        1e176, 1e177, 1e178, 1e179, 1e180, 1e181, 1e182, 1e183, 1e184, 1e185, 1e186, 1e187, 1e188, 1e189, 1e190, 1e191,
        1e192, 1e193, 1e194, 1e195, 1e196, 1e197, 1e198, 1e199, 1e200, 1e201, 1e202, 1e203, 1e204, 1e205, 1e206, 1e207,
        1e208, 1e209, 1e210, 1e211, 1e212, 1e213, 1e214, 1e215, 1e216, 1e217, 1e218, 1e219, 1e220, 1e221, 1e222, 1e223,
        1e224, 1e225, 1e226, 1e227, 1e228, 1e229, 1e230, 1e231, 1e232, 1e233, 1e234, 1e235, 1e236, 1e237, 1e238, 1e239,
        1e240, 1e241, 1e242, 1e243, 1e244, 1e245, 1e246, 1e247, 1e248, 1e249, 1e250, 1e251, 1e252, 1e253, 1e254, 1e255,
        1e256, 1e257, 1e258, 1e259, 1e260, 1e261, 1e262, 1e263, 1e264, 1e265, 1e266, 1e267, 1e268, 1e269, 1e270, 1e271,
        1e272, 1e273, 1e274, 1e275, 1e276, 1e277, 1e278, 1e279, 1e280, 1e281, 1e282, 1e283, 1e284, 1e285, 1e286, 1e287,
        1e288, 1e289, 1e290, 1e291, 1e292, 1e293, 1e294, 1e295, 1e296, 1e297, 1e298, 1e299, 1e300, 1e301, 1e302, 1e303,
        1e304, 1e305, 1e306, 1e307, 1e308, double.PositiveInfinity
    ];

    /// <summary>The two factors that give a pair of mantissas the smaller of their zero counts, for one gap.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public readonly record struct AlignmentFactors(double First, double Second);

    // entry gap + 309: (10^max(gap, 0), 10^max(−gap, 0)) from Of, +infinity at the ends where wider gaps land; held
    // inline in a static rather than in an array, so the operators reach it at a fixed address without a load
    private const uint AlignmentEnd = 2 * (MaxExponent + 1);
    private static readonly AlignmentTable alignment = BuildAlignment();

    [InlineArray((int)AlignmentEnd + 1)]
    private struct AlignmentTable
    {
        private AlignmentFactors first;
    }

    /// <summary>
    /// Of(max(gap, 0)) and Of(max(−gap, 0)) for a zero-count gap (first operand's zeros less the second's): both
    /// factors lie in one row, so one index with one range test serves the two scalings.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref readonly AlignmentFactors Alignment(int gap)
    {
        uint index = (uint)(gap + MaxExponent + 1);
        if (index > AlignmentEnd) index = gap < 0 ? 0u : AlignmentEnd;
        return ref Unsafe.Add(ref Unsafe.As<AlignmentTable, AlignmentFactors>(ref Unsafe.AsRef(in alignment)), (nint)index);
    }

    /// <summary><see cref="Alignment"/> for a gap its caller has already kept within ±309, with no range test.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref readonly AlignmentFactors AlignmentWithinRange(int gap)
    {
        Debug.Assert(gap >= -MaxExponent && gap <= MaxExponent);
        return ref Unsafe.Add(ref Unsafe.As<AlignmentTable, AlignmentFactors>(ref Unsafe.AsRef(in alignment)), (nint)(uint)(gap + MaxExponent + 1));
    }

    /// <summary>10^k in single precision: +infinity above the range, 0 below it.</summary>
    public static float SingleOf(int k) =>
        k > 38 ? float.PositiveInfinity : k < -SingleOffset ? 0f : singlePowers[k + SingleOffset];

    /// <summary>v × 10^k for any k ≥ 0, in steps small enough that a tiny v does not meet an infinite factor.</summary>
    public static double ScaleUp(double v, int k)
    {
        while (k > MaxExponent)
        {
            if (!double.IsFinite(v)) return v;
            v *= Powers[MaxExponent];
            k -= MaxExponent;
        }
        return v * Powers[k];
    }

    /// <summary>v ÷ 10^k for any k ≥ 0, dividing by exact powers so that a large v loses no more than rounding.</summary>
    public static double ScaleDown(double v, int k)
    {
        while (k > MaxExponent)
        {
            if (v == 0 || !double.IsFinite(v)) return v;
            v /= Powers[MaxExponent];
            k -= MaxExponent;
        }
        return v / Powers[k];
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

    private static double[] BuildDigitThresholds()
    {
        var table = new double[MaxExponent + 2];
        table[0] = 0.5;
        for (int k = 1; k <= MaxExponent + 1; k++)
        {
            if (k <= 15)
            {
                // below 2^53 the half just under the power is representable
                table[k] = Powers[k] - 0.5;
                continue;
            }
            // above 2^53 every double is a whole number: the smallest double not below the exact power
            BigInteger exact = BigInteger.Pow(10, k);
            double d = Powers[k];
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

    private static AlignmentTable BuildAlignment()
    {
        var table = new AlignmentTable();
        for (int gap = -(MaxExponent + 1); gap <= MaxExponent + 1; gap++)
            table[gap + MaxExponent + 1] = new AlignmentFactors(Of((ulong)Math.Max(gap, 0)), Of((ulong)Math.Max(-gap, 0)));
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
