using CsCheck;
using Quenlore.Core;

namespace Quenlore.Tests.Core;

/// <summary>
/// The big number checked on random values: against exact arithmetic over the whole range of zero counts, and
/// against the rules read word for word (<see cref="LiteralZelto"/>) on normal and raw values alike.
/// </summary>
public class DoubleZeltoPropertyTests
{
    // relative error a few double roundings may leave; well above them, well below anything a player could see
    private const double Tolerance = 1e-12;
    // zero counts up to this keep sums and products of counts inside an int
    private const int MaxZeros = 1_000_000_000;
    private const int Iterations = 20_000;

    private static double_zelto Normal(double value, int zeros)
    {
        var x = new double_zelto(value, zeros);
        x.normalized(false);
        return x;
    }

    // ---- generators

    private static readonly Gen<double_zelto> PositiveNormal =
        Gen.Select(Gen.Double[1, 1000], Gen.Int[0, MaxZeros], Normal);

    private static readonly Gen<double_zelto> SmallPositive =
        Gen.Select(Gen.Double[1, 1000], Gen.Int[0, 300], (m, z) => Normal(m, z));

    private static readonly Gen<double_zelto> NegativePlain =
        Gen.Select(Gen.Double[1, 1000], Gen.Int[0, 305], (m, k) => Normal(-m * Math.Pow(10, k), 0));

    // The rules measure a value by the length of its text with separators, which overstates a long plain negative
    // by a third: past about 1e12 a sum with one can drop the wrong operand. Sums and products are checked against
    // exact arithmetic with negatives below that; comparisons, which only need the sign, take any negative.
    private static readonly Gen<double_zelto> NegativeModest =
        Gen.Select(Gen.Double[1, 1000], Gen.Int[0, 9], (m, k) => Normal(-m * Math.Pow(10, k), 0));

    private static readonly Gen<double_zelto> BelowOne = Gen.Double[0, 1].Select(v => Normal(v, 0));

    private static Gen<double_zelto> AnyNormal(Gen<double_zelto> negative) => Gen.Frequency(
        (6, PositiveNormal), (2, SmallPositive), (2, negative), (1, BelowOne), (1, Gen.Const(default(double_zelto))));

    private static readonly Gen<(double_zelto, double_zelto)> NormalPairs = Pairs(NegativeModest);

    private static readonly Gen<(double_zelto, double_zelto)> NormalPairsAnyNegative = Pairs(NegativePlain);

    /// <summary>Pairs drawn independently, with zero counts close together, or equal, as sums in play meet them.</summary>
    private static Gen<(double_zelto, double_zelto)> Pairs(Gen<double_zelto> negative) => Gen.Frequency(
        (3, Gen.Select(AnyNormal(negative), AnyNormal(negative))),
        (3, Gen.Select(PositiveNormal, Gen.Double[1, 1000], Gen.Int[-30, 30],
            (a, m, dz) => (a, Normal(m, Math.Max(0, a._ZeroCount + dz))))),
        (1, Gen.Select(PositiveNormal, Gen.Double[1, 1000], (a, m) => (a, Normal(m, a._ZeroCount)))),
        (1, Gen.Select(PositiveNormal, Gen.Int[-2, 2], (a, step) => (a, Normal(a._Value * (1 + step * 1e-14), a._ZeroCount)))));

    /// <summary>Values as stored fields may hold them: not normalised, extreme, special.</summary>
    private static readonly Gen<double_zelto> Raw = Gen.Frequency(
        (4, Gen.Select(Gen.Double[1, 1000], Gen.Int[0, 3000], Normal)),
        (2, NegativePlain),
        (2, Gen.Select(Gen.Double[-1e12, 1e12], Gen.Int[-700, 3000], (v, z) => new double_zelto(v, z))),
        (1, Gen.Select(Gen.Double[1, 10], Gen.Int[-320, -1], Gen.Int[0, 3000], (m, k, z) => new double_zelto(m * Math.Pow(10, k), z))),
        (1, Gen.Select(Gen.Double[1, 10], Gen.Int[9, 308], Gen.Int[-700, 3000], (m, k, z) => new double_zelto(m * Math.Pow(10, k), z))),
        (1, Gen.Select(Gen.OneOf(double.NaN, double.PositiveInfinity, double.NegativeInfinity, 0.0, -0.0), Gen.Int[-5, 50],
            (v, z) => new double_zelto(v, z))));

    // ---- against exact arithmetic

    [Fact]
    public void Sums_and_differences_are_exact_to_double_precision() =>
        NormalPairs.Sample((a, b) =>
        {
            ExactNumber ea = ExactNumber.Of(a), eb = ExactNumber.Of(b);
            ExactNumber scale = ea.Abs() + eb.Abs();
            AssertClose(a + b, ea + eb, scale, $"{a} + {b}");
            AssertClose(a - b, ea - eb, scale, $"{a} - {b}");
        }, iter: Iterations);

    [Fact]
    public void Products_and_quotients_are_exact_to_double_precision() =>
        NormalPairs.Sample((a, b) =>
        {
            ExactNumber ea = ExactNumber.Of(a), eb = ExactNumber.Of(b);
            ExactNumber product = ea * eb;
            AssertClose(a * b, product, product, $"{a} * {b}");
            if (eb.Sign == 0) return;
            ExactNumber quotient = ea / eb;
            AssertClose(a / b, quotient, quotient, $"{a} / {b}");
        }, iter: Iterations);

    [Fact]
    public void Comparisons_agree_with_exact_order_unless_too_close_to_tell() =>
        NormalPairsAnyNegative.Sample((a, b) =>
        {
            ExactNumber ea = ExactNumber.Of(a), eb = ExactNumber.Of(b);
            ExactNumber larger = ea.Abs().Log10Magnitude >= eb.Abs().Log10Magnitude ? ea : eb;
            if (ExactNumber.Within(ea, eb, larger, Tolerance)) return;
            int sign = (ea - eb).Sign;
            string what = $"{a} vs {b}";
            Assert.True(sign > 0 == a > b, what + " >");
            Assert.True(sign < 0 == a < b, what + " <");
            Assert.True(sign >= 0 == a >= b, what + " >=");
            Assert.True(sign <= 0 == a <= b, what + " <=");
        }, iter: Iterations);

    [Fact]
    public void Powers_are_exact_to_single_precision() =>
        Gen.Select(Gen.Double[1, 1000], Gen.Int[0, 100_000_000], Gen.Int[0, 6]).Sample((m, z, n) =>
        {
            double_zelto a = Normal(m, z);
            ExactNumber ea = ExactNumber.Of(a), expected = ExactNumber.Of(1, 0);
            for (int i = 0; i < n; i++) expected *= ea;
            // the rule works in single precision: about 1e-7 for the mantissa and again for each factor
            AssertClose(a ^ n, expected, expected, $"{a} ^ {n}", tolerance: 2e-7 * (n + 1));
        }, iter: Iterations);

    private static void AssertClose(double_zelto actual, ExactNumber expected, ExactNumber scale, string what, double tolerance = Tolerance)
    {
        double v = actual._Value;
        Assert.False(double.IsNaN(v), what + " gave NaN");
        if (double.IsInfinity(v))
        {
            // only a negative plain double can leave the range, and only when the true value does
            Assert.True(expected.Log10Magnitude > 308.2 && Math.Sign(v) == expected.Sign, $"{what} gave {actual}, expected {expected}");
            return;
        }
        if (expected.Log10Magnitude < -290)
        {
            // quotients this small fall into the double's underflow, as the rules' scaling does
            Assert.True(v == 0 || Math.Abs(v) < 1e-280, $"{what} gave {actual}, expected {expected}");
            return;
        }
        Assert.True(ExactNumber.Within(ExactNumber.Of(actual), expected, scale, tolerance), $"{what} gave {actual}, expected {expected}");
    }

    // ---- against the rules read word for word

    [Fact]
    public void Group_counts_equal_the_text_measure() =>
        Gen.Frequency(
            (3, Gen.Double.Select(v => new double_zelto(v, 0))),
            (2, Raw),
            // the edges where rounding adds a digit
            (2, Gen.Select(Gen.Int[0, 16], Gen.Int[-2, 2], Gen.Bool, (k, ulps, negative) =>
            {
                double edge = Math.Pow(10, k) - 0.5;
                long bits = BitConverter.DoubleToInt64Bits(edge) + ulps;
                double v = BitConverter.Int64BitsToDouble(bits);
                return new double_zelto(negative ? -v : v, 3);
            })))
        .Sample(x => Assert.Equal(new LiteralZelto(x._Value, x._ZeroCount).GetZeroCount(), x.GetZeroCount()), iter: Iterations);

    [Fact]
    public void Arithmetic_follows_the_rules() =>
        Gen.Select(Raw, Raw).Sample((a, b) =>
        {
            LiteralZelto la = new(a._Value, a._ZeroCount), lb = new(b._Value, b._ZeroCount);
            AssertSame(a + b, LiteralZelto.Add(la, lb), $"{a} + {b}");
            AssertSame(a - b, LiteralZelto.Subtract(la, lb), $"{a} - {b}");
            AssertSame(a * b, LiteralZelto.Multiply(la, lb), $"{a} * {b}");
            AssertSame(a / b, LiteralZelto.Divide(la, lb), $"{a} / {b}");
        }, iter: Iterations);

    [Fact]
    public void Comparisons_follow_the_rules() =>
        Gen.Frequency((1, Gen.Select(Raw, Raw)), (1, NormalPairsAnyNegative)).Sample((a, b) =>
        {
            double d = LiteralZelto.CompareSign(new(a._Value, a._ZeroCount), new(b._Value, b._ZeroCount));
            // a difference in the double's underflow is the one place digit-by-digit and exact scaling may part
            if (d != 0 && Math.Abs(d) < 1e-290) return;
            string what = $"{a} vs {b} (rule: {d})";
            Assert.True(d > 0 == a > b, what + " >");
            Assert.True(d < 0 == a < b, what + " <");
            Assert.True(d >= 0 == a >= b, what + " >=");
            Assert.True(d <= 0 == a <= b, what + " <=");
        }, iter: Iterations);

    [Fact]
    public void Powers_follow_the_rules() =>
        Gen.Select(Raw, Gen.Int[-3, 12]).Sample((a, n) =>
            AssertSame(a ^ n, LiteralZelto.Power(new(a._Value, a._ZeroCount), n), $"{a} ^ {n}"), iter: Iterations);

    [Fact]
    public void Texts_follow_the_rules() =>
        Gen.Frequency(
            (3, Gen.Select(Gen.Double[0, 1e6], Gen.Int[0, 5300], Normal)),
            (1, Gen.Select(Gen.Double[0, 1e12], Gen.Int[0, 40], (v, z) => new double_zelto(v, z))),
            (1, Gen.Select(Gen.Int[0, 9999], Gen.Int[0, 30], (cents, z) => Normal(cents / 100.0 + 0.005, z))))
        .Sample(x =>
        {
            var literal = new LiteralZelto(x._Value, x._ZeroCount);
            Assert.Equal(literal.Print(scientific: false), NumberText.Format(x._Value, x._ZeroCount, scientific: false));
            Assert.Equal(literal.Print(scientific: true), NumberText.Format(x._Value, x._ZeroCount, scientific: true));
        }, iter: Iterations);

    /// <summary>The same fields, or the same number to twelve digits where one exact step replaced a digit-by-digit loop.</summary>
    private static void AssertSame(double_zelto actual, LiteralZelto rule, string what)
    {
        double v = actual._Value, w = rule.V;
        string message = $"{what} gave {actual}, the rules give {rule.V:R}e{rule.Z}";
        if (actual._ZeroCount == rule.Z && (v.Equals(w) || double.IsNaN(v) && double.IsNaN(w))) return;
        Assert.True(double.IsFinite(v) && double.IsFinite(w), message);
        if (Math.Abs(v) < 1e-290 && Math.Abs(w) < 1e-290) return; // both in the double's underflow
        ExactNumber expected = ExactNumber.Of(w, rule.Z);
        Assert.True(ExactNumber.Within(ExactNumber.Of(actual), expected, expected, Tolerance), message);
    }
}
