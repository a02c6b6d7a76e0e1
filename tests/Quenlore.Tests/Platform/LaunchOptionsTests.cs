/*
 * Checks that LaunchOptions.Parse returns either filled options with a null error, or null options
 * with a reason to show.
 */
using Quenlore.Platform;

namespace Quenlore.Tests.Platform;

public class LaunchOptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        var o = LaunchOptions.Parse(new[] { "--data-dir", "/tmp/x", "--now", "2018-12-15T10:00", "--seed", "7", "--lang", "DE", "--dev", "--screenshot", "a.png", "--frames", "5" }, out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal(new DateTime(2018, 12, 15, 10, 0, 0), o.Now);
        Assert.Equal(7, o.Seed);
        // The language was given as DE and comes back in lower case.
        Assert.Equal("de", o.Lang);
        Assert.True(o.Dev);
        Assert.Equal("a.png", o.Screenshot);
        Assert.Equal(5, o.Frames);
    }

    /// <summary>
    /// Covers a wrong date format, a thirteenth month, a seed that is no number, zero frames, a
    /// language not offered, an option lacking its value and an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--now", "15.12.2018")]
    [InlineData("--now", "2018-13-01T10:00")]
    [InlineData("--seed", "x")]
    [InlineData("--frames", "0")]
    [InlineData("--lang", "fr")]
    [InlineData("--data-dir")]
    [InlineData("--bogus")]
    public void RefusesBadInputWithAReason(params string[] args)
    {
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
