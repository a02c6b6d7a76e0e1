using System.Globalization;
using System.Text.RegularExpressions;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Window;

/// <summary>
/// Floating numbers are shown as pictures, one quad each: in the real window under a busy battle's load (the page
/// of pictures grows in the first second, which lays every slot out afresh), none is left drawn as nine passes of text.
/// </summary>
[Collection(WindowLane.Name)]
public partial class FloatingNumberWindowTests
{
    [SkippableFact]
    public void UnderTwoHundredNumbersNoneStaysTextAfterThePageGrows()
    {
        Skip.IfNot(GameWindow.HasDisplay, "no display; ./test.sh runs these under Xvfb");
        string dir = Directory.CreateTempSubdirectory("quenlore-numbers-").FullName;
        var (code, output) = GameWindow.Run(TimeSpan.FromSeconds(90),
            "--data-dir", Path.Combine(dir, "data"), "--dev", "--stress-effects", "--frame-report", "--frames", "240", "--seed", "3");
        Assert.True(code == 0, output);
        var m = AsTextPattern().Match(output);
        Assert.True(m.Success, output);
        double mean = double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        // a number whose picture is made at the start of the next frame may be text for that one frame
        Assert.True(mean < 0.5, $"floating numbers drawn as text per frame: {m.Value}");
    }

    [GeneratedRegex(@"picture labels drawn as text per frame mean ([\d.]+), most \d+")]
    private static partial Regex AsTextPattern();
}
