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
        Assert.Equal(PowersOfTen.MaxExponent + 2, PowersOfTen.Powers.Length);
        Assert.Equal(double.PositiveInfinity, PowersOfTen.Of(PowersOfTen.MaxExponent + 1));
        Assert.Equal(double.PositiveInfinity, PowersOfTen.Of(ulong.MaxValue));
    }
}
