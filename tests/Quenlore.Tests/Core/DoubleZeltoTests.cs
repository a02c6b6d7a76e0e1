/*
 * Pins double_zelto and NumberText to worked examples, where a number is _Value times ten to the
 * power _ZeroCount. The examples run from texts and normal form through arithmetic, comparison,
 * powers and rounding to the suffix table, culture and allocation. Most check both fields exactly,
 * because one number can be held in several ways and later steps depend on which one is stored.
 * The constructor resets the shared notation before each test.
 */
using Quenlore.Platform;
using System.Globalization;
using Quenlore.Core;

namespace Quenlore.Tests.Core;

// set up and torn down in its constructor and Dispose, outside the test's hold on the globals: it runs alone
[Collection(Quenlore.Tests.Core.CoreGlobalsCollection.Name)]
public class DoubleZeltoTests
{
    // letter notation, whatever an earlier test left in the shared settings
    public DoubleZeltoTests()
    {
        // The store has to be replaced before the refresh, since the refresh is what copies the
        // setting into the cached notation.
        SettingsStore.Shared = new SettingsStore(null);
        double_zelto.RefreshNotation();
    }

    private static string Letters(double value, int zeros) => NumberText.Format(value, zeros, scientific: false);

    private static string Scientific(double value, int zeros) => NumberText.Format(value, zeros, scientific: true);

    /// <summary>
    /// Compares the representation, not just the number: 1 with 30 zeros and 1000 with 27 zeros are
    /// equal in size but would fail against each other.
    /// </summary>
    private static void AssertFields(double value, int zeros, double_zelto actual)
    {
        Assert.Equal(value, actual._Value);
        Assert.Equal(zeros, actual._ZeroCount);
    }

    /// <summary>
    /// Each three zeros move one suffix on, so 1000 with 27 zeros is group 10, "j". A plain 12345
    /// is cut to three digits, 12.3a, while 12.345 with three zeros is rounded to two decimals,
    /// 12.35a. The table ends at 5226 / 3 = 1742; 5229 zeros would need entry 1743, hence "A Lot!".
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(999, 0, "999")]
    [InlineData(1000, 0, "1.00a")]
    [InlineData(2000, 0, "2.00a")]
    [InlineData(12345, 0, "12.3a")]
    [InlineData(12.345, 3, "12.35a")]
    [InlineData(123456, 0, "123a")]
    [InlineData(999999, 0, "999a")]
    [InlineData(1000000, 0, "1.00b")]
    [InlineData(1234567, 0, "1.23b")]
    [InlineData(999.5, 0, "1.00a")] // rounds up into the next group
    [InlineData(999.4, 0, "999")]
    [InlineData(1, 81, "1.00aa")]
    [InlineData(1000, 27, "1.00j")]
    [InlineData(5.125, 3, "5.13a")] // an exact half rounds away from zero
    [InlineData(99.996, 3, "100.00a")] // two decimals whenever the mantissa is below 100
    [InlineData(999, 5226, "999zzZZ")] // the last suffix
    [InlineData(1, 5229, "A Lot!")] // 5230 digits
    [InlineData(-1234, 0, "-1.23a")]
    [InlineData(-5, 0, "-5")]
    [InlineData(double.PositiveInfinity, 0, "A Lot!")]
    [InlineData(double.NaN, 0, "NaN")]
    public void Letter_texts(double value, int zeros, string expected) => Assert.Equal(expected, Letters(value, zeros));

    [Theory]
    [InlineData(999, 0, "999")]
    [InlineData(2000, 0, "2.00e3")]
    [InlineData(123456, 0, "123e3")]
    [InlineData(1234567, 0, "1.23e6")]
    [InlineData(1, 5229, "1.00e5229")] // no upper limit in scientific notation
    public void Scientific_texts(double value, int zeros, string expected) => Assert.Equal(expected, Scientific(value, zeros));

    /// <summary>
    /// The switch to suffixes comes at one million here, not at one thousand: 999999 is written out
    /// and 1000000 becomes 1.00b. Small fractions must not fall into exponent form.
    /// </summary>
    [Theory]
    [InlineData(999999, "999999")]
    [InlineData(1000000, "1.00b")]
    [InlineData(2.5, "2.5")]
    [InlineData(1e-7, "0.0000001")]
    public void PrintThousand_shows_small_numbers_whole(double value, string expected)
    {
        double_zelto x = value;
        Assert.Equal(expected, x.printThousand());
    }

    /// <summary>
    /// The expected fields follow from moving nine zeros at a time while the mantissa is above 1e9:
    /// 1e30 goes to 1e21, 1e12 and then 1000, with 27 zeros counted.
    /// </summary>
    [Theory]
    [InlineData(1500000000.0, 1.5, 9)]
    [InlineData(0.5, 0.5, 0)]
    [InlineData(1e30, 1000, 27)]
    [InlineData(1e9, 1e9, 0)] // at most 1e9 stays
    [InlineData(0, 0, 0)]
    [InlineData(-5e12, -5e12, 0)] // negatives stay plain doubles
    public void Conversion_from_double(double input, double value, int zeros) => AssertFields(value, zeros, input);

    /// <summary>
    /// Zero counts end as multiples of three, so 5 with one zero becomes 50 with none. A mantissa
    /// below one takes zeros back, as 0.002 with nine becomes 2 with six, and a negative takes in
    /// its whole zero count.
    /// </summary>
    [Theory]
    [InlineData(0.5, 3, 500, 0)]
    [InlineData(-5, 9, -5000000000, 0)]
    [InlineData(5, 1, 50, 0)]
    [InlineData(5e9, 1, 50, 9)]
    [InlineData(1000, -3, 1, 0)]
    [InlineData(0, 30, 0, 0)]
    [InlineData(0.002, 9, 2, 6)]
    [InlineData(double.PositiveInfinity, 7, double.PositiveInfinity, 7)] // never normalised
    public void Normal_form(double value, int zeros, double normalValue, int normalZeros)
    {
        var x = new double_zelto(value, zeros);
        x.normalized(false);
        AssertFields(normalValue, normalZeros, x);
    }

    /// <summary>
    /// Casting 1.5e9 back to double gives 1.5, so the cast cannot be used to read a number's size.
    /// </summary>
    [Fact]
    public void The_double_conversion_keeps_the_mantissa_only()
    {
        Assert.Equal(1.5, (double)new double_zelto(1.5, 9));
        Assert.Equal(3, ((double_zelto)3)._Value); // an int goes through double
    }

    /// <summary>
    /// 1e30 is ten groups and 1 is none. A gap of more than eight groups returns the larger operand
    /// as it is, in either order.
    /// </summary>
    [Fact]
    public void A_far_smaller_addend_leaves_the_sum_unchanged()
    {
        double_zelto big = 1e30, one = 1;
        AssertFields(1000, 27, big + one);
        AssertFields(1000, 27, one + big);
    }

    /// <summary>
    /// In the last case 1e24 is brought down to zero count 0, the 1 is lost in double precision,
    /// and two moves of nine zeros leave 1000000 with 18.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5, 0, 5005, 0)]
    [InlineData(999, 0, 1, 0, 1000, 0)]
    [InlineData(500, 6, 500, 6, 1000, 6)]
    [InlineData(1, 24, 1, 0, 1000000, 18)] // eight groups apart still aligns
    public void Addition(double av, int az, double bv, int bz, double value, int zeros) =>
        AssertFields(value, zeros, new double_zelto(av, az) + new double_zelto(bv, bz));

    /// <summary>
    /// Subtraction aligns across wider gaps than addition. 5 with 39 zeros is group 13 and 123456
    /// is group 2, so they are aligned and 5e39 sheds 36 zeros to give 5000. Against 1 the gap is
    /// 13, and the left operand is returned untouched.
    /// </summary>
    [Theory]
    [InlineData(5, 39, 123456, 0, 5000, 36)] // eleven groups apart: aligned, never infinite
    [InlineData(5005, 0, 5, 0, 5000, 0)]
    [InlineData(10, 39, 1, 0, 10, 39)] // far smaller subtrahend: unchanged
    [InlineData(3, 3, 5, 3, -2000, 0)]
    public void Subtraction(double av, int az, double bv, int bz, double value, int zeros) =>
        AssertFields(value, zeros, new double_zelto(av, az) - new double_zelto(bv, bz));

    [Fact]
    public void A_far_larger_subtrahend_gives_its_negation_as_a_plain_double()
    {
        double_zelto difference = (double_zelto)1 - new double_zelto(10, 39);
        Assert.Equal(0, difference._ZeroCount);
        // Neighbouring doubles near 1e40 lie about 1.2e24 apart, so the tolerance allows some
        // eight steps of rounding from applying the zeros.
        Assert.Equal(-1e40, difference._Value, tolerance: 1e25);
    }

    /// <summary>
    /// The difference is -1 with 400 zeros, and a negative takes its zeros into the double, which
    /// overflows. The sign survives, and comparisons need only that.
    /// </summary>
    [Fact]
    public void A_negative_beyond_the_double_range_becomes_minus_infinity_and_still_compares_below()
    {
        var huge = new double_zelto(1, 400);
        double_zelto zero = 0;
        Assert.Equal(double.NegativeInfinity, (huge - new double_zelto(2, 400))._Value);
        Assert.True(new double_zelto(1, 400) < new double_zelto(2, 400));
        Assert.True(zero < huge);
    }

    /// <summary>
    /// Mantissas multiply and zero counts add before normalising: 5e5 times 4e4 is 2e10 with three
    /// zeros, which becomes 20 with twelve.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 4, 6, 8, 9)]
    [InlineData(5e5, 3, 4e4, 0, 20, 12)]
    [InlineData(-2, 0, 3, 3, -6000, 0)]
    public void Multiplication(double av, int az, double bv, int bz, double value, int zeros) =>
        AssertFields(value, zeros, new double_zelto(av, az) * new double_zelto(bv, bz));

    /// <summary>
    /// Zero counts subtract and may go below zero: 1 / 4000 is first 0.25 with -3 zeros, then
    /// 0.00025 with none.
    /// </summary>
    [Theory]
    [InlineData(6, 9, 2, 3, 3, 6)]
    [InlineData(1, 3, 4, 0, 250, 0)]
    [InlineData(1, 0, 4, 3, 0.00025, 0)]
    [InlineData(30, 0, 15, 0, 2, 0)]
    public void Division(double av, int az, double bv, int bz, double value, int zeros) =>
        AssertFields(value, zeros, new double_zelto(av, az) / new double_zelto(bv, bz));

    [Fact]
    public void Division_by_zero_is_the_platform_infinity() =>
        Assert.Equal(double.PositiveInfinity, ((double_zelto)1 / 0)._Value);

    [Fact]
    public void Multiplying_by_an_int_keeps_the_zero_count() => AssertFields(7.5, 3, new double_zelto(2.5, 3) * 3);

    /// <summary>
    /// Mantissas alone would mislead: 999 with 297 zeros is 9.99e299, below 1 with 300. In the last
    /// case 0.5 with three zeros is 500, just above 499.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 39, false, true)] // 0 ≥ 10^40 is false
    [InlineData(10, 39, 0, 0, true, false)]
    [InlineData(5, 3, 5, 3, false, false)]
    [InlineData(5, 0, 3, 0, true, false)]
    [InlineData(-5, 0, 3, 0, false, true)]
    [InlineData(-1e300, 0, 1, 300, false, true)]
    [InlineData(1, 300, 999, 297, true, false)]
    [InlineData(999, 297, 1, 300, false, true)]
    [InlineData(1, 0, 1.0000000001, 0, false, true)]
    [InlineData(0.5, 3, 499, 0, true, false)] // not in normal form: measured as the rules measure it
    public void Comparisons(double av, int az, double bv, int bz, bool greater, bool less)
    {
        var a = new double_zelto(av, az);
        var b = new double_zelto(bv, bz);
        Assert.Equal(greater, a > b);
        Assert.Equal(less, a < b);
        // With no NaN in the table, each inclusive comparison must be the exact opposite of the
        // strict one; NaN breaks that rule and has its own test.
        Assert.Equal(!less, a >= b);
        Assert.Equal(!greater, a <= b);
    }

    [Fact]
    public void Nothing_compares_with_NaN()
    {
        var nan = new double_zelto(double.NaN, 0);
        double_zelto one = 1;
        Assert.False(nan > one || nan < one || nan >= one || nan <= one);
    }

    /// <summary>
    /// 10 to the 400th is far past the single-precision limit of about 3.4e38; shedding nine zeros
    /// 44 times leaves 10000 with 396. For the exponent -2 the expected value is the
    /// single-precision 0.01 widened to double.
    /// </summary>
    [Theory]
    [InlineData(1.4, 0, 0, 1, 0)]
    [InlineData(2, 0, 10, 1024, 0)]
    [InlineData(10, 0, 400, 10000, 396)] // beyond single precision: repeated multiplication
    [InlineData(1000, 3, 2, 1e6, 6)]
    [InlineData(10, 0, -2, 0.009999999776482582, 0)] // single precision, as the rule computes it
    public void Power(double value, int zeros, int n, double expectedValue, int expectedZeros) =>
        AssertFields(expectedValue, expectedZeros, new double_zelto(value, zeros) ^ n);

    /// <summary>
    /// Only the mantissa is rounded, so 2.5 with six zeros becomes 3 with six. The call changes the
    /// value itself and also returns it. The last case catches adding 0.5 and cutting, which would
    /// give 1 because that sum rounds up to 1.
    /// </summary>
    [Theory]
    [InlineData(2.5, 3)]
    [InlineData(-2.5, -3)]
    [InlineData(2.4999999, 2)]
    [InlineData(0.49999999999999994, 0)]
    public void Floor_rounds_halves_away_from_zero(double value, double expected)
    {
        var x = new double_zelto(value, 6);
        double_zelto returned = x.Floor();
        AssertFields(expected, 6, x);
        AssertFields(expected, 6, returned);
    }

    /// <summary>
    /// Halves go to the even neighbour, 2.5 to 2 and 3.5 to 4, unlike Floor. The result is read
    /// from the value itself, which the call changes in place.
    /// </summary>
    [Theory]
    [InlineData(2.5, 0, 2)]
    [InlineData(3.5, 2, 4)]
    [InlineData(2.7, 1, 3)]
    [InlineData(2.5, 3, 2.5)] // more than two zeros: left alone
    public void Round_to_even_in_single_precision(double value, int zeros, double expected)
    {
        var x = new double_zelto(value, zeros);
        x.Round();
        AssertFields(expected, zeros, x);
    }

    /// <summary>
    /// The mantissa is cut towards zero before the zeros are applied, so 1.5 with three zeros gives
    /// 1000, not 1500. Single precision keeps multiples of 8 near 123456789, hence 123456792.
    /// </summary>
    [Theory]
    [InlineData(123, 0, 123)]
    [InlineData(1.5, 3, 1000)]
    [InlineData(-7.9, 0, -7)]
    [InlineData(123456789, 0, 123456792)] // single precision
    [InlineData(5, 9, int.MaxValue)] // saturates instead of wrapping
    [InlineData(-5e9, 0, int.MinValue)]
    [InlineData(1, 400, int.MaxValue)]
    [InlineData(double.NaN, 0, 0)]
    public void ToInt(double value, int zeros, int expected) => Assert.Equal(expected, new double_zelto(value, zeros).ToInt());

    /// <summary>
    /// With no zeros, the count is the length of the rounded text with separators, divided by three
    /// and cut: "999,999" has seven characters and gives 2. By the same measure "NaN" gives 1 and
    /// "Infinity" gives 2. Every three zeros add one more, so 81 zeros give 27.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(999, 0, 1)]
    [InlineData(1000, 0, 1)] // "1,000"
    [InlineData(999999, 0, 2)] // "999,999"
    [InlineData(-5, 0, 0)]
    [InlineData(1, 81, 27)]
    [InlineData(999.5, 0, 1)] // "1,000"
    [InlineData(double.NaN, 0, 1)]
    [InlineData(double.PositiveInfinity, 0, 2)]
    public void Zero_count_in_groups(double value, int zeros, int groups) =>
        Assert.Equal(groups, new double_zelto(value, zeros).GetZeroCount());

    /// <summary>
    /// 1e30 is held as 1000 with 27 zeros, so it counts 1 + 9 = 10 groups. The result is positive
    /// although the smaller number comes first.
    /// </summary>
    [Fact]
    public void Zero_difference_counts_groups_apart() =>
        Assert.Equal(10, double_zelto.ZeroDifference(1, 1e30));

    /// <summary>
    /// Going from nine zeros to three multiplies the mantissa by 10^6. A larger zero count in the
    /// argument changes nothing, so aligning a pair takes a call in each direction.
    /// </summary>
    [Fact]
    public void Equalized_takes_the_smaller_zero_count_only()
    {
        var x = new double_zelto(5, 9);
        x.equalized(new double_zelto(1, 3));
        AssertFields(5e6, 3, x);
        x.equalized(new double_zelto(1, 12));
        AssertFields(5e6, 3, x);
    }

    /// <summary>
    /// The indexes sit at the seams of the table: one, two and three equal letters for 26 entries
    /// each, then doubled letters with one of twelve symbols from 79 to 390, then with one capital
    /// (676 entries), then with a doubled capital (676 more).
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "a")]
    [InlineData(26, "z")]
    [InlineData(27, "aa")]
    [InlineData(52, "zz")]
    [InlineData(53, "aaa")]
    [InlineData(78, "zzz")]
    [InlineData(79, "aa!")]
    [InlineData(105, "aa@")]
    [InlineData(390, "zz=")]
    [InlineData(391, "aaA")]
    [InlineData(1066, "zzZ")]
    [InlineData(1067, "aaAA")]
    [InlineData(1742, "zzZZ")]
    public void Suffix_table_entries(int index, string suffix) =>
        Assert.Equal(suffix, default(double_zelto).getDigitString()[index]);

    /// <summary>
    /// The count is 1 + 3 * 26 + 12 * 26 + 2 * 676 = 1743, including the empty entry. A repeated
    /// suffix would make two different sizes read the same, so the entries must also be distinct.
    /// </summary>
    [Fact]
    public void Suffix_table_is_the_whole_rule()
    {
        IReadOnlyList<string> table = default(double_zelto).getDigitString();
        Assert.Equal(1743, table.Count);
        Assert.Equal(LiteralZelto.Suffixes, table);
        Assert.Equal(table.Count, table.Distinct().Count());
    }

    /// <summary>
    /// The altered culture swaps the roles of comma and point, so formatting by the current culture
    /// would show up as 1,23b. The finally block restores the culture even when an assertion fails.
    /// </summary>
    [Fact]
    public void Texts_ignore_the_machine_culture()
    {
        var commaCulture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commaCulture.NumberFormat.NumberDecimalSeparator = ",";
        commaCulture.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = commaCulture;
            Assert.Equal("1.23b", Letters(1234567, 0));
            Assert.Equal("12.35a", Letters(12.345, 3));
            Assert.Equal("2.5", new double_zelto(2.5, 0).printThousand());
            Assert.Equal("1.5e9", new double_zelto(1.5, 9).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Arithmetic_allocates_nothing()
    {
        double_zelto a = new(123, 30), b = new(456, 27), sink = 0;
        bool any = false;
        // warm up so the measurement sees no one-off static set-up
        for (int i = 0; i < 2; i++) sink = a + b - a * b / b + (a ^ 3);
        // This counter covers the current thread only, so work on other threads cannot disturb the
        // result. It is read again before the assertion runs, which keeps the assertion's own
        // allocations out of the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            sink = a + b - a * b / b + (a ^ 3) + sink * 2;
            any ^= a > b || a <= sink;
            _ = sink.GetZeroCount();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Uses both results after the loop, so the measured arithmetic has an observable effect.
        Assert.True(sink._Value != 0 || any);
    }
}
