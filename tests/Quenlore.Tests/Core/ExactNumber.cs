using System.Numerics;
using Quenlore.Core;

namespace Quenlore.Tests.Core;

/// <summary>
/// An exact number for checking the big number: Num / Den × 10^Exp with whole Num and Den &gt; 0. Every double is held
/// exactly. Sums of operands more than <see cref="FarApart"/> decimal orders apart keep only the larger one: the
/// smaller is then below 10^-300 of it, far beneath any tolerance the checks use, and the exact work would be huge.
/// </summary>
internal readonly record struct ExactNumber(BigInteger Num, BigInteger Den, long Exp)
{
    private const int FarApart = 700;

    public static ExactNumber Of(double_zelto x) => Of(x._Value, x._ZeroCount);

    public static ExactNumber Of(double value, long exp)
    {
        if (!double.IsFinite(value)) throw new ArgumentException("not finite: " + value);
        long bits = BitConverter.DoubleToInt64Bits(value);
        int biased = (int)((bits >> 52) & 0x7FF);
        long mantissa = bits & 0xFFFFFFFFFFFFFL;
        if (biased != 0) mantissa |= 1L << 52;
        int twos = (biased == 0 ? 1 : biased) - 1075;
        BigInteger num = mantissa, den = BigInteger.One;
        if (twos >= 0) num <<= twos;
        else den <<= -twos;
        if (bits < 0) num = -num;
        return new ExactNumber(num, den, exp);
    }

    public int Sign => Num.Sign;

    public ExactNumber Negate() => this with { Num = -Num };

    public ExactNumber Abs() => this with { Num = BigInteger.Abs(Num) };

    /// <summary>log10 of the magnitude, for choosing the larger of two far-apart numbers and for messages.</summary>
    public double Log10Magnitude => Num.IsZero ? double.NegativeInfinity : BigInteger.Log10(BigInteger.Abs(Num)) - BigInteger.Log10(Den) + Exp;

    public static ExactNumber operator +(ExactNumber a, ExactNumber b)
    {
        if (a.Num.IsZero) return b;
        if (b.Num.IsZero) return a;
        if (Math.Abs(a.Exp - b.Exp) > FarApart) return a.Log10Magnitude > b.Log10Magnitude ? a : b;
        long exp = Math.Min(a.Exp, b.Exp);
        BigInteger an = a.Num * BigInteger.Pow(10, (int)(a.Exp - exp));
        BigInteger bn = b.Num * BigInteger.Pow(10, (int)(b.Exp - exp));
        return Reduce(an * b.Den + bn * a.Den, a.Den * b.Den, exp);
    }

    public static ExactNumber operator -(ExactNumber a, ExactNumber b) => a + b.Negate();

    public static ExactNumber operator *(ExactNumber a, ExactNumber b) => Reduce(a.Num * b.Num, a.Den * b.Den, a.Exp + b.Exp);

    public static ExactNumber operator /(ExactNumber a, ExactNumber b)
    {
        BigInteger num = a.Num * b.Den, den = a.Den * b.Num;
        if (den.Sign < 0)
        {
            num = -num;
            den = -den;
        }
        return Reduce(num, den, a.Exp - b.Exp);
    }

    /// <summary>|a − b| ≤ tolerance × |scale|, decided exactly.</summary>
    public static bool Within(ExactNumber a, ExactNumber b, ExactNumber scale, double tolerance)
    {
        ExactNumber gap = (a - b).Abs();
        if (gap.Num.IsZero) return true;
        ExactNumber allowed = scale.Abs() * Of(tolerance, 0);
        return (gap - allowed).Sign <= 0;
    }

    public override string ToString() => Num.IsZero ? "0" : $"{(Sign < 0 ? "-" : "")}10^{Log10Magnitude:0.######}";

    private static ExactNumber Reduce(BigInteger num, BigInteger den, long exp)
    {
        // keep the numbers small between steps
        if (num.IsZero) return new ExactNumber(BigInteger.Zero, BigInteger.One, 0);
        BigInteger divisor = BigInteger.GreatestCommonDivisor(num, den);
        return new ExactNumber(num / divisor, den / divisor, exp);
    }
}
