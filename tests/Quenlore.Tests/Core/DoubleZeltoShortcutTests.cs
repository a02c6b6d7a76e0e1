using Quenlore.Core;

namespace Quenlore.Tests.Core;

/// <summary>
/// Sums, differences and comparisons settle most pairs from the zero counts alone. Millions of seeded pairs,
/// crowded around the gaps where the shortcuts start and stop, must give the very fields (and the pass counter)
/// that the group-count rule gives, which is written out here with the type's public pieces.
/// </summary>
[Collection(CoreGlobalsCollection.Name)]
public class DoubleZeltoShortcutTests
{
    private const int Pairs = 3_000_000;

    private static double_zelto Normal(double value, int zeros)
    {
        var x = new double_zelto(value, zeros);
        x.normalized(false);
        return x;
    }

    private static double_zelto RuleAdd(double_zelto a, double_zelto b)
    {
        int ga = a.GetZeroCount(), gb = b.GetZeroCount();
        if (Math.Abs(ga - gb) > 8) return ga > gb ? a : b;
        a.equalized(b);
        b.equalized(a);
        return Normal(a._Value + b._Value, a._ZeroCount);
    }

    private static double_zelto RuleSubtract(double_zelto a, double_zelto b)
    {
        int ga = a.GetZeroCount(), gb = b.GetZeroCount();
        if (Math.Abs(ga - gb) >= 12)
        {
            // the negation is worked out whichever operand wins, so the pass counter is reset either way
            var negated = Normal(-b._Value, b._ZeroCount);
            return ga > gb ? a : negated;
        }
        a.equalized(b);
        b.equalized(a);
        return Normal(a._Value - b._Value, a._ZeroCount);
    }

    // mantissas of every shape the game meets, with extra weight on the edges of the short ranges [1, 2^32) and
    // [1, 2^33), and on long aligned sums that shed their zeros over several passes
    private static double Mantissa(Random r) => r.Next(13) switch
    {
        10 => Math.BitDecrement(4294967296.0) - r.Next(4),
        11 => 4294967296.0 + r.Next(4),
        12 => 1e8 * (1 + r.NextDouble() * 9),
        0 => 1 + r.NextDouble() * 9,
        1 => 1e9 * (1 + r.NextDouble() * 99),
        2 => Math.BitDecrement(8589934592.0) - r.Next(4),
        3 => 8589934592.0 + r.Next(4),
        4 => 999_999_999_999.5 + r.Next(-2, 2) * 0.25,
        5 => r.NextDouble(),
        6 => -r.NextDouble() * Math.Pow(10, r.Next(0, 12)),
        7 => r.Next(3) == 0 ? 1.0 : Math.BitDecrement(1.0),
        _ => 1 + r.NextDouble() * 998,
    };

    private static (double_zelto a, double_zelto b) Pair(Random r)
    {
        int za = r.Next(-3, 400);
        // gaps up to 60 cover every threshold; now and then any zero count at all
        int zb = r.Next(4) == 0 ? r.Next(-3, 400) : za + r.Next(-60, 61);
        var a = new double_zelto(Mantissa(r), za);
        var b = new double_zelto(Mantissa(r), zb);
        // most pairs in normal form, as the game holds them; the rest raw
        if (r.Next(4) != 0)
        {
            a.normalized(false);
            b.normalized(false);
        }
        return (a, b);
    }

    [Fact]
    public void Shortcuts_give_what_the_group_counts_give()
    {
        var random = new Random(18);
        for (int i = 0; i < Pairs; i++)
        {
            var (a, b) = Pair(random);

            Check(a, "+", b, RuleAdd, (x, y) => x + y);
            Check(a, "-", b, RuleSubtract, (x, y) => x - y);

            double sign = RuleSubtract(a, b)._Value;
            if ((sign > 0) != (a > b) || (sign < 0) != (a < b) || (sign >= 0) != (a >= b) || (sign <= 0) != (a <= b))
                Assert.Fail($"{a} vs {b}: the rule's difference is {sign}");
        }
    }

    // mantissas a few steps either side of where rounding adds a digit (9.5, 99.5, ... 9999999999.5): the group
    // counts step there, so a sum or difference between groups apart and groups close changes sides there too
    private static double DigitEdge(Random r)
    {
        double edge = Math.Pow(10, r.Next(1, 11)) - 0.5;
        return BitConverter.Int64BitsToDouble(BitConverter.DoubleToInt64Bits(edge) + r.Next(-3, 4));
    }

    [Fact]
    public void Shortcuts_give_what_the_group_counts_give_at_the_digit_edges()
    {
        var random = new Random(1018);
        for (int i = 0; i < Pairs / 10; i++)
        {
            // zero counts mostly whole thousands, as normal form keeps them, and gaps where the groups decide
            int za = 3 * random.Next(0, 130) + (random.Next(4) == 0 ? random.Next(1, 3) : 0);
            int zb = Math.Max(0, za + random.Next(-50, 51) / 3 * 3 + (random.Next(4) == 0 ? random.Next(-2, 3) : 0));
            var a = new double_zelto(random.Next(3) == 0 ? Mantissa(random) : DigitEdge(random), za);
            var b = new double_zelto(random.Next(3) == 0 ? Mantissa(random) : DigitEdge(random), zb);
            if (random.Next(2) == 0) (a, b) = (b, a);

            Check(a, "+", b, RuleAdd, (x, y) => x + y);
            Check(a, "-", b, RuleSubtract, (x, y) => x - y);
        }
    }

    // the fields bit for bit, and the pass counter left as the rule leaves it (untouched where no value is normalised)
    private static void Check(double_zelto a, string op, double_zelto b, Func<double_zelto, double_zelto, double_zelto> rule, Func<double_zelto, double_zelto, double_zelto> actualOp)
    {
        const int Untouched = -7;
        double_zelto.limitRecursive = Untouched;
        var expected = rule(a, b);
        int expectedPasses = double_zelto.limitRecursive;
        double_zelto.limitRecursive = Untouched;
        var actual = actualOp(a, b);
        bool same = BitConverter.DoubleToInt64Bits(expected._Value) == BitConverter.DoubleToInt64Bits(actual._Value)
            && expected._ZeroCount == actual._ZeroCount;
        if (!same) Assert.Fail($"{a} {op} {b}: {actual}, the rule gives {expected}");
        if (expectedPasses != double_zelto.limitRecursive)
            Assert.Fail($"{a} {op} {b}: pass counter {double_zelto.limitRecursive}, the rule leaves {expectedPasses}");
    }
}
