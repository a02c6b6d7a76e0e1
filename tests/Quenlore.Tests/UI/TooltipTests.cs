/*
 * Runs the tooltip on a headless host, once through a resting pointer and once through direct
 * calls. HoverFor feeds the pointer's place to Input and advances the host frame by frame, and the
 * tests then read the bubble's alpha, size and place. The language fixture is set to English for
 * each test and released in Dispose.
 */
using System.Numerics;
using Quenlore.Platform;
using Quenlore.UI;

namespace Quenlore.Tests.UI;

// set up and torn down in its constructor and Dispose, outside the test's hold on the globals: it runs alone
[Collection(Quenlore.Tests.Core.CoreGlobalsCollection.Name)]
public sealed class TooltipTests : IDisposable
{
    private readonly LanguageFixture language = new(LanguageManager.EnumLanguage.English);

    public void Dispose() => language.Dispose();

    private static void HoverFor(HeadlessHost host, Vector2 at, double seconds)
    {
        // Rounds up to whole frames: 0.3 seconds at a step of 0.25 gives two frames.
        for (int i = 0; i < (int)Math.Ceiling(seconds / host.Step); i++)
        {
            // The pointer is set before the frame runs, so that frame already sees it there.
            Input.BeginFrame(at, false, true);
            host.Frame(host.Step);
        }
    }

    [Fact]
    public void RestingOnAButtonShowsItsTextBesideThePointerAndLeavingHidesIt()
    {
        var host = new HeadlessHost();
        var canvas = SceneObject.Create("Canvas", host.Scene.Root, 540, 960, 1080, 1920);
        // The canvas centre is 540, 960 and the button lies 440 right of it and 800 above, so its
        // centre is at 980, 160, where the pointer rests below.
        var button = SceneObject.Create("ButtonOption", canvas, 440, -800, 160, 160);
        var b = button.AddComponent(new GenericButtonBehaviour { tooltipKey = "ButtonOption Tooltip" });
        var tooltip = TooltipComponent.Build(canvas);

        HoverFor(host, new Vector2(980, 160), 0.3);
        Assert.Equal(0f, tooltip.gameObject.alpha);
        // The pointer has not moved, so the time adds up to about 0.7 seconds: the bubble is
        // hidden after 0.3 and fully shown by now.
        HoverFor(host, new Vector2(980, 160), 0.4);
        Assert.Equal(1f, tooltip.gameObject.alpha);
        Assert.Equal(LanguageManager.GetStringUI("ButtonOption Tooltip"), tooltip.TextContent.text);

        // near the right edge the bubble opens to the left, and it stays on the screen
        var centre = tooltip.gameObject.CanvasPosition();
        var half = tooltip.gameObject.size / 2f;
        Assert.True(centre.X + half.X <= 1080 && centre.X - half.X >= 0);
        Assert.True(centre.X < 980);

        HoverFor(host, new Vector2(300, 900), 0.1);
        Assert.Equal(0f, tooltip.gameObject.alpha);
        Assert.Same(b, button.GetComponent<GenericButtonBehaviour>());
    }

    [Fact]
    public void AScreenCanShowAndHideATextItself()
    {
        var host = new HeadlessHost();
        var canvas = SceneObject.Create("Canvas", host.Scene.Root, 540, 960, 1080, 1920);
        var tooltip = TooltipComponent.Build(canvas);
        host.RunFrames(1);
        tooltip.ShowTextTooltip("A rather long text that wraps over more than one line of the bubble", true, 300);
        host.RunFrames(1);
        Assert.Equal(300f, tooltip.gameObject.size.X);
        // More than two font sizes high means that the text really wrapped at the width of 300.
        Assert.True(tooltip.gameObject.size.Y > 2 * TooltipComponent.FontSize);
        tooltip.HideTextTooltip();
        host.RunFrames(1);
        // Hiding takes one frame more to show: the bubble is still opaque after the first frame
        // and gone after the second.
        Assert.Equal(1f, tooltip.gameObject.alpha);
        host.RunFrames(1);
        Assert.Equal(0f, tooltip.gameObject.alpha);
    }
}
