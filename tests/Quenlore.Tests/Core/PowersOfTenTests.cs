/*
 * Checks the powers-of-ten table against the framework's own parsing of "1e" plus the exponent,
 * and the pair of alignment factors against the table. The gaps cover both ends of the int range
 * as well as ordinary values.
 */
using System.Globalization;
using Quenlore.Core;

namespace Quenlore.Tests.Core;

public class PowersOfTenTests
{
    [Fact]
    public void Every_power_is_the_double_nearest_to_ten_to_that_power_and_beyond_the_range_is_infinity()
    {
        for (int k = 0; k <= PowersOfTen.MaxExponent; k++)
            Assert.Equal(double.Parse("1e" + k, CultureInfo.InvariantCulture), PowersOfTen.Of((ulong)k));
        // Exponents 0 to MaxExponent take MaxExponent + 1 entries, so the table has one entry
        // beyond the finite powers.
        Assert.Equal(PowersOfTen.MaxExponent + 2, PowersOfTen.Powers.Length);
        Assert.Equal(double.PositiveInfinity, PowersOfTen.Of(PowersOfTen.MaxExponent + 1));
        Assert.Equal(double.PositiveInfinity, PowersOfTen.Of(ulong.MaxValue));
    }

    [Theory]
    [InlineData(-400, 400)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    [InlineData(int.MaxValue - 2, int.MaxValue)]
    public void Alignment_factors_are_the_powers_for_the_larger_zero_count_and_one_for_the_smaller(int fromGap, int toGap)
    {
        // The counter is a long because an int would wrap after int.MaxValue and the loop would
        // not end, and because -gap must also work for int.MinValue.
        for (long gap = fromGap; gap <= toGap; gap++)
        {
            var factors = PowersOfTen.Alignment((int)gap);
            Assert.Equal(PowersOfTen.Of((ulong)Math.Max(gap, 0)), factors.First);
            Assert.Equal(PowersOfTen.Of((ulong)Math.Max(-gap, 0)), factors.Second);
        }
    }
}
