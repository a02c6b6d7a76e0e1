using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Quenlore.Core;

/// <summary>
/// The big number every amount of the game is held in: the mantissa <see cref="_Value"/> times ten to
/// <see cref="_ZeroCount"/>. Normal form keeps the zero count a multiple of three (whole thousands), the mantissa at
/// least 1 whenever zeros follow it and at most 1e9 (give or take the ×100 that lowering the count may add), and holds
/// negative numbers as plain doubles with no zeros. Arithmetic allocates nothing; texts ignore the machine's culture.
/// </summary>
/// <remarks>
/// Mind C#'s precedence: <c>^</c> binds more loosely than comparisons and arithmetic, so write <c>(a ^ n) &gt; b</c>.
/// Single-threaded by design, like the rest of the game; the shared state is <see cref="limitRecursive"/> and the
/// cached notation setting (<see cref="RefreshNotation"/>).
/// </remarks>
public struct double_zelto
{
    public double _Value;
    public int _ZeroCount;

    /// <summary>Further passes <see cref="normalized"/> may still take; a safety net, since a finite double needs at most 35.</summary>
    public static int limitRecursive;

    public const string NotationSettingKey = "NumberNotation";
    public const int LetterNotation = 0;
    public const int ScientificNotation = 1;

    private const int PassLimit = 90;
    private const double MantissaCeiling = 1e9;
    // thousands groups apart beyond which the smaller operand cannot show in a sum, or in a difference
    private const int AdditionReach = 8;
    private const int SubtractionReach = 12;
    // a mantissa below this, with zeros only when it is at least 1, keeps the sign shortcut of the comparisons exact
    private const double PlainMantissaLimit = 1e12;
    // positive doubles order like their bit patterns, so a span of binades from 1 up is one unsigned comparison
    private const ulong OneBits = 0x3FF0_0000_0000_0000;
    private const double Log10Of2 = 0.30102999566398120;
    // [1, 2^32): a whole-number text of at most ten digits, thirteen characters with the separators; 2^32 is 1
    // shifted 32 binades, 2^57 in the bits
    private const int ShortSpanShift = 57;
    // zero-count gaps that settle a sum's or difference's reach for short mantissas (texts 1 to 13 characters long):
    // groups differ by at least ⌊(gap − 12) ÷ 3⌋ and at most ⌈(gap + 12) ÷ 3⌉
    private const long AdditionSureFar = 3 * (AdditionReach + 1) + 12;   // 39: more than 8 groups apart
    private const long AdditionSureNear = 3 * AdditionReach - 12;        // 12: at most 8 groups apart
    private const long SubtractionSureFar = 3 * SubtractionReach + 12;   // 48: at least 12 groups apart
    private const long SubtractionSureNear = 3 * (SubtractionReach - 1) - 12; // 21: at most 11 groups apart
    // a finite double sheds its zeros in at most 35 passes of nine; below this the zero count cannot overflow
    private const int ZeroCountHeadroom = int.MaxValue - 9 * 36;

    private const int NotationUnread = -1;
    private static int notation = NotationUnread;

    /// <summary>The value exactly as given, not normalised (saved records and tests build values this way).</summary>
    public double_zelto(double value, int zeroCount)
    {
        _Value = value;
        _ZeroCount = zeroCount;
    }

    public static implicit operator double_zelto(double v) => Normal(v, 0);

    /// <summary>The mantissa alone: the zero count is not applied.</summary>
    public static explicit operator double(double_zelto v) => v._Value;

    // ---- arithmetic

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double_zelto operator +(double_zelto a, double_zelto b)
    {
        if (BothShort(a, b))
        {
            // the zero counts alone settle most pairs: far apart the larger operand is the sum, close it is a plain sum;
            // both counts are at least 0, so their difference fits an int
            int gap = a._ZeroCount - b._ZeroCount;
            if ((uint)(gap + AdditionSureFar - 1) >= 2 * AdditionSureFar - 1) return MoreZeros(gap, a, b);
            if ((uint)(gap + AdditionSureNear) > 2 * AdditionSureNear)
            {
                // in between, the rule itself: the groups of short mantissas are counted without formatting
                if (GroupsApart(a, b, gap, AdditionReach, out int groupGap)) return MoreZeros(groupGap, a, b);
            }
            return ShortSum(a, b, gap);
        }
        return AddByGroups(a, b);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double_zelto operator -(double_zelto a, double_zelto b)
    {
        if (BothShort(a, b))
        {
            int gap = a._ZeroCount - b._ZeroCount;
            if ((uint)(gap + SubtractionSureFar - 1) >= 2 * SubtractionSureFar - 1) return MoreZeros(gap, a, NegatedShort(b));
            if ((uint)(gap + SubtractionSureNear) > 2 * SubtractionSureNear)
            {
                if (GroupsApart(a, b, gap, SubtractionReach - 1, out int groupGap)) return MoreZeros(groupGap, a, NegatedShort(b));
            }
            return ShortDifference(a, b, gap);
        }
        return SubtractByGroups(a, b);
    }

    // the rule for every other pair: the group counts decide whether b can show in a + b
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double_zelto AddByGroups(double_zelto a, double_zelto b)
    {
        int groupsA = Groups(a._Value, a._ZeroCount), groupsB = Groups(b._Value, b._ZeroCount);
        if (Math.Abs(groupsA - groupsB) > AdditionReach) return Pick(groupsA > groupsB, a, b);
        Align(a, b, out double va, out double vb, out int zeros);
        return Normal(va + vb, zeros);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double_zelto SubtractByGroups(double_zelto a, double_zelto b)
    {
        int groupsA = Groups(a._Value, a._ZeroCount), groupsB = Groups(b._Value, b._ZeroCount);
        if (Math.Abs(groupsA - groupsB) >= SubtractionReach) return Pick(groupsA > groupsB, a, Normal(-b._Value, b._ZeroCount));
        Align(a, b, out double va, out double vb, out int zeros);
        return Normal(va - vb, zeros);
    }

    /// <summary>
    /// a ± b for short operands, aligned as <see cref="Align"/> does, with the gap already worked out: the operators
    /// come here only with zero counts fewer than <see cref="SubtractionSureFar"/> apart.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double_zelto ShortSum(double_zelto a, double_zelto b, int gap)
    {
        ref readonly PowersOfTen.AlignmentFactors factors = ref PowersOfTen.AlignmentWithinRange(gap);
        int zeros = b._ZeroCount + (gap & (gap >> 31)); // the smaller count, without a branch
        return NormalOfAligned(a._Value * factors.First + b._Value * factors.Second, zeros);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double_zelto ShortDifference(double_zelto a, double_zelto b, int gap)
    {
        ref readonly PowersOfTen.AlignmentFactors factors = ref PowersOfTen.AlignmentWithinRange(gap);
        int zeros = b._ZeroCount + (gap & (gap >> 31));
        return NormalOfAligned(a._Value * factors.First - b._Value * factors.Second, zeros);
    }

    /// <summary>
    /// The normal form of −b for a short b: a negative takes all its zeros, so it is −b as a plain double (−infinity
    /// beyond the double range), exactly what the digit-by-digit rule ends with.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double_zelto NegatedShort(double_zelto b)
    {
        limitRecursive = PassLimit;
        return new double_zelto(-b._Value * PowersOfTen.Of((uint)b._ZeroCount), 0);
    }

    /// <summary>
    /// Both mantissas in [1, 2^32) with no negative zero counts: then each mantissa's grouped whole-number text is 1
    /// to 13 characters long, so the group counts differ from the zero counts' difference ÷ 3 by at most 4 either
    /// way, and a zero-count gap far enough out decides the reach of a sum or difference without counting groups.
    /// The span is a power of two, so one test of the two offsets' high bits covers both mantissas.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool BothShort(double_zelto a, double_zelto b)
    {
        if (Sse41.IsSupported)
        {
            // both offsets in one register and one test, without moving the mantissas out of the vector registers
            var offsets = Vector128.Create(a._Value, b._Value).AsUInt64() - Vector128.Create(OneBits);
            return Sse41.TestZ(offsets, Vector128.Create(ulong.MaxValue << ShortSpanShift)) && (a._ZeroCount | b._ZeroCount) >= 0;
        }
        return (((BitConverter.DoubleToUInt64Bits(a._Value) - OneBits) | (BitConverter.DoubleToUInt64Bits(b._Value) - OneBits)) >> ShortSpanShift
            | ((uint)(a._ZeroCount | b._ZeroCount) >> 31)) == 0;
    }

    /// <summary>
    /// a when <paramref name="gap"/> (a's zeros or groups less b's) is positive, else b; never called with a gap of 0.
    /// No branch: on random pairs which operand wins is a coin toss the CPU cannot predict.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double_zelto MoreZeros(int gap, double_zelto a, double_zelto b)
    {
        int takeB = gap >> 31;
        int zeros = a._ZeroCount ^ ((a._ZeroCount ^ b._ZeroCount) & takeB);
        if (Sse41.IsSupported)
        {
            // the blend reads the sign bit of the gap itself, spread over the lane: the mantissas never leave the
            // vector registers
            var picked = Sse41.BlendVariable(Vector128.CreateScalarUnsafe(a._Value), Vector128.CreateScalarUnsafe(b._Value),
                Vector128.Create(gap).AsDouble());
            return new double_zelto(picked.ToScalar(), zeros);
        }
        long bitsA = BitConverter.DoubleToInt64Bits(a._Value);
        long bits = bitsA ^ ((bitsA ^ BitConverter.DoubleToInt64Bits(b._Value)) & takeB);
        return new double_zelto(BitConverter.Int64BitsToDouble(bits), zeros);
    }

    /// <summary>GetZeroCount of a value that passed <see cref="BothShort"/>: its text length from the binade table.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int ShortGroups(double_zelto x) => (int)((uint)(PowersOfTen.ShortGroupedLength(x._Value) + x._ZeroCount) / 3);

    /// <summary>
    /// Whether GetZeroCount(a) and GetZeroCount(b) are more than <paramref name="reach"/> apart, for values that
    /// passed <see cref="BothShort"/> with zero counts <paramref name="gap"/> apart; <paramref name="groupGap"/>
    /// has the sign of their difference. In normal form the counts are whole thousands, and a value's groups are
    /// its count ÷ 3 plus ⌊length ÷ 3⌋ of its mantissa's text, which steps up where the rounded mantissa reaches 3,
    /// 5, 7 and 10 digits: four comparisons in one vector instead of a walk through the binade table, and the
    /// differences kept three times over, so the zero-count gap needs no division.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool GroupsApart(double_zelto a, double_zelto b, int gap, int reach, out int groupGap)
    {
        if (Vector256.IsHardwareAccelerated && IsWholeThousands(a._ZeroCount) && IsWholeThousands(b._ZeroCount))
        {
            var steps = Vector256.Create(99.5, 9999.5, 999999.5, 999999999.5);
            int stepsA = BitOperations.PopCount(Vector256.GreaterThanOrEqual(Vector256.Create(a._Value), steps).ExtractMostSignificantBits());
            int stepsB = BitOperations.PopCount(Vector256.GreaterThanOrEqual(Vector256.Create(b._Value), steps).ExtractMostSignificantBits());
            groupGap = gap + 3 * (stepsA - stepsB);
            return (uint)(groupGap + 3 * reach) > 6 * reach;
        }
        groupGap = ShortGroups(a) - ShortGroups(b);
        return (uint)(groupGap + reach) > 2 * reach;
    }

    // a multiple of 3 times the inverse of 3 (mod 2^32) is its third, at most a third of the range
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsWholeThousands(int zeros) => (uint)zeros * 0xAAAAAAABu <= uint.MaxValue / 3;

    public static double_zelto operator *(double_zelto a, double_zelto b) => Normal(a._Value * b._Value, a._ZeroCount + b._ZeroCount);

    public static double_zelto operator *(double_zelto a, int n) => Normal(a._Value * n, a._ZeroCount);

    /// <summary>Division by a zero mantissa gives the platform's infinity or NaN, as a double would.</summary>
    public static double_zelto operator /(double_zelto a, double_zelto b) => Normal(a._Value / b._Value, a._ZeroCount - b._ZeroCount);

    /// <summary>a raised to the integer power n: in single precision while that holds, else by repeated multiplication.</summary>
    public static double_zelto operator ^(double_zelto a, int n)
    {
        if (a._Value <= float.MaxValue)
        {
            float power = MathF.Pow((float)a._Value, n);
            double_zelto quick = Normal(power, a._ZeroCount * n);
            if (quick._Value < double.MaxValue) return quick;
        }
        if (n < 2) return a;
        double_zelto result = Normal(a._Value * a._Value, 2 * a._ZeroCount);
        for (int i = 2; i < n; i++) result = Normal(result._Value * a._Value, result._ZeroCount + a._ZeroCount);
        return result;
    }

    /// <summary>first ? a : b, without a branch: on random pairs which operand wins is a coin toss the CPU cannot predict.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double_zelto Pick(bool first, double_zelto a, double_zelto b)
    {
        long mask = -(long)(first ? 1 : 0);
        long bits = (BitConverter.DoubleToInt64Bits(a._Value) & mask) | (BitConverter.DoubleToInt64Bits(b._Value) & ~mask);
        int zeros = (a._ZeroCount & (int)mask) | (b._ZeroCount & ~(int)mask);
        return new double_zelto(BitConverter.Int64BitsToDouble(bits), zeros);
    }

    // ---- comparisons: the sign of a − b

    public static bool operator >(double_zelto a, double_zelto b) => DifferenceSign(a, b) > 0;

    public static bool operator <(double_zelto a, double_zelto b) => DifferenceSign(a, b) < 0;

    public static bool operator >=(double_zelto a, double_zelto b) => DifferenceSign(a, b) >= 0;

    public static bool operator <=(double_zelto a, double_zelto b) => DifferenceSign(a, b) <= 0;

    /// <summary>
    /// A double with the sign of (a − b)._Value. For plain operands the aligned mantissa difference has that sign
    /// whichever branch the subtraction takes: within reach it is the very number the subtraction normalises (which
    /// keeps signs), and out of reach the operands differ by at least eighteen powers of ten, so the difference
    /// points the same way as the operand the subtraction returns.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double DifferenceSign(double_zelto a, double_zelto b)
    {
        // the usual case in one test: both mantissas short and neither zero count negative
        if (!BothShort(a, b)) return UnusualDifferenceSign(a, b);
        // no test of the gap: twelve or more zeros apart the scaled mantissa is at least 1e12 (or +infinity), beyond
        // the other one, so the aligned difference already has the sign of the zero-count gap
        ref readonly PowersOfTen.AlignmentFactors factors = ref PowersOfTen.Alignment(a._ZeroCount - b._ZeroCount);
        return a._Value * factors.First - b._Value * factors.Second;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double UnusualDifferenceSign(double_zelto a, double_zelto b)
    {
        if (IsPlain(a) && IsPlain(b))
        {
            Align(a, b, out double va, out double vb, out _);
            return va - vb;
        }
        return (a - b)._Value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsPlain(double_zelto x) =>
        x._ZeroCount == 0
            ? x._Value < PlainMantissaLimit && x._Value > double.NegativeInfinity
            : x._ZeroCount > 0 && x._Value >= 1 && x._Value < PlainMantissaLimit;

    /// <summary>Gives both mantissas the smaller zero count; the operand with more zeros is scaled by the exact power of ten.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Align(double_zelto a, double_zelto b, out double va, out double vb, out int zeros)
    {
        int za = a._ZeroCount, zb = b._ZeroCount;
        // both are scaled, the one with fewer zeros by 10^0, which is exact: no branch to mispredict on random pairs
        long gap = (long)za - zb, below = gap >> 63;
        va = a._Value * PowersOfTen.Of((ulong)(gap & ~below));
        vb = b._Value * PowersOfTen.Of((ulong)(-gap & below));
        zeros = (int)(zb + (gap & below)); // the smaller count, again without a branch
    }

    // ---- group counts

    /// <summary>|GetZeroCount(a) − GetZeroCount(b)|: how many thousands groups apart two values are.</summary>
    public static int ZeroDifference(double_zelto a, double_zelto b) => Math.Abs(Groups(a._Value, a._ZeroCount) - Groups(b._Value, b._ZeroCount));

    /// <summary>
    /// Rough count of thousands groups: the length of the mantissa's whole-number text with "," between groups
    /// (minus sign included), plus the zero count, divided by three. Counted arithmetically, never formatted.
    /// </summary>
    public readonly int GetZeroCount() => Groups(_Value, _ZeroCount);

    // static and on the fields, so the operators' by-value operands never need an address
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Groups(double value, int zeroCount) => (int)((WholeTextLength(value) + (long)zeroCount) / 3);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int WholeTextLength(double v)
    {
        if (!double.IsFinite(v)) return double.IsNaN(v) ? 3 : v > 0 ? 8 : 9; // "NaN", "Infinity", "-Infinity"
        return PowersOfTen.GroupedWholeLength(v);
    }

    // ---- normal form

    /// <summary>The normal form of value × 10^zeros; the shapes arithmetic produces most are settled here without a loop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double_zelto Normal(double value, int zeros)
    {
        if (zeros >= 0 && IsWholeThousands(zeros))
        {
            if (value <= MantissaCeiling)
            {
                if (value >= 1 || zeros == 0)
                {
                    limitRecursive = PassLimit;
                    return new double_zelto(value, zeros);
                }
                if (value < 0 && zeros <= PowersOfTen.MaxExponent)
                {
                    // a negative takes all its zeros, as the digit-by-digit rule ends up doing
                    limitRecursive = PassLimit;
                    return new double_zelto(value * PowersOfTen.Of((uint)zeros), 0);
                }
            }
            else if (value <= MantissaCeiling * MantissaCeiling)
            {
                // one pass moves nine zeros out; the second finds nothing left to do
                limitRecursive = PassLimit - 1;
                return new double_zelto(value / MantissaCeiling, zeros + 9);
            }
        }
        return NormalSlow(value, zeros);
    }

    /// <summary>
    /// The normal form of an aligned sum or difference of short operands (zeros ≥ 0): as <see cref="Normal"/>, and a
    /// mantissa beyond 1e18 sheds nine zeros a pass right here, dividing exactly as the passes of
    /// <see cref="normalized"/> do, instead of going through the general loop.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double_zelto NormalOfAligned(double value, int zeros)
    {
        if (IsWholeThousands(zeros))
        {
            if (value <= MantissaCeiling)
            {
                if (value >= 1 || zeros == 0)
                {
                    limitRecursive = PassLimit;
                    return new double_zelto(value, zeros);
                }
                if (value < 0 && zeros <= PowersOfTen.MaxExponent)
                {
                    limitRecursive = PassLimit;
                    return new double_zelto(value * PowersOfTen.Of((uint)zeros), 0);
                }
            }
            else if (value < double.PositiveInfinity && zeros <= ZeroCountHeadroom)
            {
                // each pass moves nine zeros out; the pass that finds the mantissa at most 1e9 is the last
                int passes = 0;
                do
                {
                    value /= MantissaCeiling;
                    passes++;
                }
                while (value > MantissaCeiling);
                limitRecursive = PassLimit - passes;
                return new double_zelto(value, zeros + 9 * passes);
            }
        }
        return NormalSlow(value, zeros);
    }

    // kept out of line: the operators inline only the quick shapes above, and their locals stay in registers
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static double_zelto NormalSlow(double value, int zeros)
    {
        var result = new double_zelto(value, zeros);
        result.normalized(false);
        return result;
    }

    /// <summary>Brings the value to normal form in place. Callers pass false; true continues a running count of passes.</summary>
    public void normalized(bool fromRecursive)
    {
        int budget = fromRecursive ? limitRecursive : PassLimit;
        bool furtherPass = fromRecursive;
        // +infinity is left as it is; NaN goes through every step unchanged
        while (!(_Value > double.MaxValue))
        {
            if (furtherPass && --budget < 1)
            {
                limitRecursive = budget;
                DebugPrint();
                return;
            }
            furtherPass = true;

            if (_ZeroCount < 0)
            {
                _Value = PowersOfTen.ScaleDown(_Value, _ZeroCount == int.MinValue ? int.MaxValue : -_ZeroCount);
                _ZeroCount = 0;
            }
            if (_Value < 1 && _ZeroCount > 0) LiftBelowOne();

            double before = _Value;
            if (before > MantissaCeiling)
            {
                _Value /= MantissaCeiling;
                _ZeroCount += 9;
            }
            while (_ZeroCount % 3 != 0)
            {
                _ZeroCount--;
                _Value *= 10;
            }
            if (!(before > MantissaCeiling)) break;
        }
        limitRecursive = budget;
    }

    /// <summary>
    /// Moves zeros into a mantissa below 1 until it reaches 1 or the zeros run out. Zero and negative mantissas take
    /// all zeros in one exact step; a tiny positive one jumps most of the way in one exact step and then goes digit
    /// by digit, as a mantissa just below 1 always does.
    /// </summary>
    private void LiftBelowOne()
    {
        double v = _Value;
        int zeros = _ZeroCount;
        if (!(v > 0))
        {
            if (v != 0) _Value = PowersOfTen.ScaleUp(v, zeros);
            _ZeroCount = 0;
            return;
        }
        if (v < 1e-3)
        {
            // v < 2^(e+1), so v × 10^k stays below 1 for k up to (−e−1)·log10(2); one less for safety
            int jump = Math.Min(zeros, Math.Max(0, (int)((-Math.ILogB(v) - 1) * Log10Of2) - 1));
            v = PowersOfTen.ScaleUp(v, jump);
            zeros -= jump;
        }
        while (v < 1 && zeros > 0)
        {
            v *= 10;
            zeros--;
        }
        _Value = v;
        _ZeroCount = zeros;
    }

    /// <summary>When <paramref name="_another"/> has fewer zeros, takes its zero count and scales the mantissa to match. Not normalised.</summary>
    public void equalized(double_zelto _another)
    {
        if (_another._ZeroCount >= _ZeroCount) return;
        _Value *= PowersOfTen.Of((uint)(_ZeroCount - _another._ZeroCount));
        _ZeroCount = _another._ZeroCount;
    }

    // ---- rounding and conversion

    /// <summary>Rounds the mantissa to a whole number, halves away from zero; the zero count stays. Returns the changed value.</summary>
    public double_zelto Floor()
    {
        _Value = Math.Round(_Value, MidpointRounding.AwayFromZero);
        return this;
    }

    /// <summary>For values with at most two zeros: the mantissa rounded in single precision, exact halves to even.</summary>
    public void Round()
    {
        if (_ZeroCount <= 2) _Value = MathF.Round((float)_Value);
    }

    /// <summary>
    /// For values with at most two zeros: the mantissa rounded to a whole number in double precision, exact halves to
    /// even. Money is rounded this way: a mantissa up to 1e9 does not fit single precision above 2^24.
    /// </summary>
    public void RoundWhole()
    {
        if (_ZeroCount <= 2) _Value = Math.Round(_Value, MidpointRounding.ToEven);
    }

    /// <summary>The value as an int, computed in single precision; saturates at the int range instead of wrapping.</summary>
    public readonly int ToInt()
    {
        float scaled = (float)Math.Truncate(_Value) * PowersOfTen.SingleOf(_ZeroCount);
        if (float.IsNaN(scaled)) return 0;
        if (scaled >= 2147483648f) return int.MaxValue;
        if (scaled <= -2147483648f) return int.MinValue;
        return (int)scaled;
    }

    // ---- texts

    /// <summary>The display text: three digits and a letter suffix per thousand (1.23b), or an exponent in scientific notation.</summary>
    public readonly string print() => NumberText.Format(_Value, _ZeroCount, CurrentNotation == ScientificNotation);

    /// <summary>Below a million, the plain number with its decimals (999999, 2.5); otherwise <see cref="print"/>.</summary>
    public readonly string printThousand() =>
        _Value < 1e6 && _ZeroCount <= 0 ? NumberText.Shortest(_Value) : print();

    public readonly void DebugPrint() =>
        Log.Debug("Value = " + _Value.ToString(CultureInfo.InvariantCulture) + "  || _Zero = " + _ZeroCount.ToString(CultureInfo.InvariantCulture));

    /// <summary>The 1743 letter suffixes; entry k names 10^(3k), entry 0 is empty.</summary>
    public readonly IReadOnlyList<string> getDigitString() => NumberText.Suffixes;

    /// <summary>Re-reads the "NumberNotation" setting; the options screen calls this after changing it.</summary>
    public static void RefreshNotation() =>
        notation = SettingsStore.Shared.GetInt(NotationSettingKey) == ScientificNotation ? ScientificNotation : LetterNotation;

    private static int CurrentNotation
    {
        get
        {
            if (notation == NotationUnread) RefreshNotation();
            return notation;
        }
    }

    /// <summary>Both fields, for logs and test messages; the player sees <see cref="print"/>.</summary>
    public override readonly string ToString() =>
        _Value.ToString("R", CultureInfo.InvariantCulture) + "e" + _ZeroCount.ToString(CultureInfo.InvariantCulture);
}
