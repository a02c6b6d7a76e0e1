/*
 * Checks the Misc helpers for time stamps, gaps, colours, sprite loading and text fitting.
 * MiscTests passes its dates, stamps and loaders in as arguments, so its results do not depend on
 * the current time. MiscClockTests covers the calls that read the game clock: its constructor puts
 * a manual clock in GameClock.Source, a test moves that clock by hand, and Dispose puts the
 * earlier source back. That source is shared by the whole process, which is why the second class
 * belongs to a test collection.
 */
using Quenlore.Core;
using Quenlore.Platform;

namespace Quenlore.Tests.Core;

public class MiscTests
{
    /// <summary>
    /// From 2017 to 2024 is 2556 days, and 2556 × 86400 = 220838400 seconds, or 3680640 minutes.
    /// One second before the epoch gives -1 second but 0 minutes, because -1 / 60 is cut toward
    /// zero, not rounded down to -1.
    /// </summary>
    [Theory]
    [InlineData(2017, 1, 1, 0, 0, 0, 0, 0)]
    [InlineData(2017, 1, 1, 0, 1, 30, 90, 1)]
    [InlineData(2017, 1, 1, 0, 1, 59, 119, 1)] // fractions of a minute are dropped
    [InlineData(2024, 1, 1, 0, 0, 0, 220838400, 3680640)]
    [InlineData(2016, 12, 31, 23, 59, 59, -1, 0)] // before the epoch: toward zero
    public void Stamps_count_whole_units_from_2017(int year, int month, int day, int hour, int minute, int second, int seconds, int minutes)
    {
        var at = new DateTime(year, month, day, hour, minute, second);
        Assert.Equal(seconds, Misc.SecondsStamp(at));
        Assert.Equal(minutes, Misc.MinutesStamp(at));
    }

    /// <summary>
    /// 83 years are about 2.6 billion seconds, more than an int holds (2147483647), so the stamp
    /// must stop at the maximum.
    /// </summary>
    [Fact]
    public void Stamps_saturate_instead_of_wrapping() => Assert.Equal(int.MaxValue, Misc.SecondsStamp(new DateTime(2100, 1, 1)));

    /// <summary>
    /// In the last row the true gap is 4294967295, which does not fit an int. Plain int subtraction
    /// would wrap to -1, so the result has to be capped at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(100, 160, 0, 60)]
    [InlineData(100, 100, 0, 0)]
    [InlineData(160, 100, 0, 0)] // clock set back: no time passed
    [InlineData(160, 100, int.MaxValue, int.MaxValue)] // or long expired, where the caller asks for that
    [InlineData(int.MinValue, int.MaxValue, 0, int.MaxValue)]
    public void Gaps_are_never_negative(int stamp, int now, int whenClockWentBack, int expected) =>
        Assert.Equal(expected, Misc.Gap(stamp, now, Misc.TimeUnit.Seconds, whenClockWentBack));

    [Fact]
    public void Colors_from_byte_components()
    {
        Rgba grey = Misc.GetColor(60, 60, 60, 0.8f);
        // A fractional alpha is scaled to a byte: 0.8 × 255 = 204.
        Assert.Equal(new Rgba(60, 60, 60, 204), grey);
        Assert.Equal(0.2353f, grey.R / 255f, 4);
        Assert.Equal(0.8f, grey.Af, 4);
        // An alpha above 1 is taken as a byte already, so 128 stays 128.
        Assert.Equal(128, Misc.GetColor(255, 0, 0, 128).A);
        Assert.Equal(255, Misc.GetColor(255, 0, 0, 1).A); // 1 is still "opaque", not 1/255
    }

    /// <summary>
    /// The last column names the one component that must take the colour when several are present.
    /// In the "none" row nothing is asserted, so it only shows that both calls accept an object
    /// without any of the three.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "image")]
    [InlineData(false, true, true, "text")]
    [InlineData(false, false, true, "sprite")]
    [InlineData(false, false, false, "none")]
    public void Colour_goes_to_the_image_else_the_text_else_the_sprite(bool hasImage, bool hasText, bool hasSprite, string tinted)
    {
        var obj = new SceneObject("Tinted");
        Image? image = hasImage ? obj.AddComponent(new Image()) : null;
        Label? label = hasText ? obj.AddComponent(new Label("x")) : null;
        SpriteRenderer? sprite = hasSprite ? obj.AddComponent(new SpriteRenderer()) : null;
        Rgba red = Misc.GetColor(255, 0, 0, 1);

        // Both setters have to pick the same component, since the expected colour joins the red of
        // the first call with the alpha of the second.
        Misc.SetColor(obj, red);
        Misc.SetColorAlpha(obj, 0.25f);

        Rgba expected = red.WithAlpha(0.25f);
        // Components that lose the choice must still have their default colour. For an image that
        // default is read from a fresh Image instead of being assumed white.
        if (image != null) Assert.Equal(tinted == "image" ? expected : new Image().color, image.color);
        if (label != null) Assert.Equal(tinted == "text" ? expected : Rgba.White, label.color);
        if (sprite != null) Assert.Equal(tinted == "sprite" ? expected : Rgba.White, sprite.tint);
    }

    [Fact]
    public void Sprites_come_from_the_given_loader()
    {
        var asked = new List<string>();
        object picture = new();
        Assert.Same(picture, Misc.GetSprite("medal/dog", path => { asked.Add(path); return picture; }));
        Assert.Null(Misc.GetSprite<object>("medal/none", path => { asked.Add(path); return null; }));
        // One entry per request, in order, shows that the path reaches the loader unchanged and
        // that the loader runs once for each call, also when it returns null.
        Assert.Equal(["medal/dog", "medal/none"], asked);
    }

    [Fact]
    public void Text_fitters_change_one_side_only()
    {
        const string text = "a few words that wrap in a narrow box";
        // The starting height of 10 is less than one line of size 30 text, so the fitter has to
        // enlarge it, while the width of 120 decides where the text wraps.
        var tall = SceneObject.Create("Tall", width: 120, height: 10);
        Label tallText = tall.AddComponent(new Label(text, 30));
        Misc.TextContentHeightFitter(tallText);
        Assert.Equal(120, tall.size.X);
        Assert.Equal(TextLayout.Build(text, 30, 120, richText: true).Size.Y, tall.size.Y);
        Assert.True(tall.size.Y > 30 * 2, "a narrow box wraps onto several lines");

        var wide = SceneObject.Create("Wide", width: 120, height: 10);
        Label wideText = wide.AddComponent(new Label(text, 30));
        Misc.TextContentWidthFitter(wideText);
        // The expected width is laid out with 0 as the width limit, not the box's 120, so the old
        // width must not influence the result.
        Assert.Equal(TextLayout.Build(text, 30, 0, richText: true).Size.X, wide.size.X);
        Assert.Equal(10, wide.size.Y);
    }
}

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, so no other member of it
/// sees the manual clock.
/// </summary>
[Collection(CoreGlobalsCollection.Name)]
public sealed class MiscClockTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this still captures the source that
    /// was there before the swap.
    /// </summary>
    private readonly IClock previousClock = GameClock.Source;
    private readonly ManualClock clock = new(new DateTime(2018, 12, 15, 10, 0, 0));
    private readonly string logFile = Path.Combine(Path.GetTempPath(), $"quenlore-misc-{Guid.NewGuid():N}.log");

    public MiscClockTests() => GameClock.Source = clock;

    public void Dispose()
    {
        GameClock.Source = previousClock;
        // The log is closed before the delete because an open file cannot be removed on some
        // systems. File.Delete accepts a missing file, which matters for the test that never opens
        // the log.
        Log.Close();
        File.Delete(logFile);
    }

    [Fact]
    public void Stamps_read_the_game_clock()
    {
        int seconds = Misc.GetCurrentSeconds(), minutes = Misc.GetCurrentMinutes();
        // The clock starts on a full minute, so 150 seconds cross exactly two minute marks. From a
        // start at half past the minute they would cross three.
        clock.AdvanceSeconds(150);
        Assert.Equal(seconds + 150, Misc.GetCurrentSeconds());
        Assert.Equal(minutes + 2, Misc.GetCurrentMinutes());
        Assert.Equal(150, Misc.SecondsSince(seconds));
        Assert.Equal(2, Misc.MinutesSince(minutes));
    }

    [Fact]
    public void A_clock_set_back_counts_as_no_time_passed_and_says_so_once()
    {
        Log.OpenFile(logFile);
        int stamp = Misc.GetCurrentMinutes();
        clock.Advance(TimeSpan.FromHours(-3));
        Assert.Equal(0, Misc.MinutesSince(stamp));
        // This second call meets the same backward gap with another fallback value, yet only one
        // warning may end up in the log.
        Assert.Equal(int.MaxValue, Misc.MinutesSince(stamp, whenClockWentBack: int.MaxValue));
        Log.Close();
        string[] warnings = File.ReadAllLines(logFile).Where(line => line.Contains("[warn]")).ToArray();
        Assert.Single(warnings);
        Assert.Contains($"180 minutes behind the stamp {stamp}", warnings[0]);
    }
}
