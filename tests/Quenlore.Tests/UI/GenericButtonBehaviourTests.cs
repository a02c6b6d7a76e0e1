/*
 * Drives a button through simulated pointer frames and checks when its presses reach the owning
 * component. Fixture builds a headless scene with one button under a recording owner, and each
 * test sets its options through the callback before any frame runs. Input must be set before each
 * host frame, since that frame is what reacts to it.
 */
using System.Numerics;
using Quenlore.Platform;
using Quenlore.UI;

namespace Quenlore.Tests.UI;

public class GenericButtonBehaviourTests
{
    private sealed class Owner : ClickableGenericButton
    {
        public readonly List<(string name, double time)> Clicks = new();
        public override void ButtonClick(string what) => Clicks.Add((what, GameTime.time));
    }

    private static (HeadlessHost host, GenericButtonBehaviour button, Owner owner) Fixture(Action<GenericButtonBehaviour>? configure = null)
    {
        var host = new HeadlessHost();
        var ownerObject = SceneObject.Create("Popup", host.Scene.Root);
        var owner = ownerObject.AddComponent(new Owner());
        var o = SceneObject.Create("ButtonUpgrade", ownerObject, 300, 300, 200, 100);
        var b = o.AddComponent(new GenericButtonBehaviour { clickable = owner });
        configure?.Invoke(b);
        return (host, b, owner);
    }

    /// <summary>
    /// Presses for the given time in whole frames, then adds one released frame so that the hold
    /// ends.
    /// </summary>
    private static void Hold(HeadlessHost host, Vector2 at, double seconds)
    {
        int frames = (int)Math.Round(seconds / host.Step);
        for (int i = 0; i < frames; i++)
        {
            Input.BeginFrame(at, true);
            host.Frame(host.Step);
        }
        Input.BeginFrame(at, false);
        host.Frame(host.Step);
    }

    [Fact]
    public void HoldingARepeatingButtonFiresAtFourTenthsThenEverFaster()
    {
        var (host, _, owner) = Fixture(b => b.canHoldDownMouse = true);
        Hold(host, new Vector2(300, 300), 10.0);
        var times = owner.Clicks.Select(c => c.time).ToList();
        // Enough presses are needed for the last gap to be measured after the speed-up, not during
        // it.
        Assert.True(times.Count > 10, $"only {times.Count} presses");
        double firstRepeat = times[1] - times[0];
        Assert.InRange(firstRepeat, 0.38, 0.43);
        double lastGap = times[^1] - times[^2];
        // the speed-up caps at eight times: one press per 0.05 s, give or take a frame
        Assert.InRange(lastGap, 0.049, 0.07);
    }

    /// <summary>
    /// Even 10 pixels leaves the pointer on the 200-wide button, so it is the movement that cancels
    /// the click, with the limit between 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(3f, 1)]
    [InlineData(4f, 0)]
    [InlineData(10f, 0)]
    public void ReleaseClickFiresOnlyWhenThePointerStayedPut(float moved, int expected)
    {
        var (host, _, owner) = Fixture(b => b.clickOnMouseUp = true);
        Input.BeginFrame(new Vector2(300, 300), true);
        host.Frame(host.Step);
        Input.BeginFrame(new Vector2(300 + moved, 300), true);
        host.Frame(host.Step);
        Input.BeginFrame(new Vector2(300 + moved, 300), false);
        host.Frame(host.Step);
        Assert.Equal(expected, owner.Clicks.Count);
    }

    [Fact]
    public void InactiveButtonNeitherFiresNorDipsButStillScalesBack()
    {
        var (host, b, owner) = Fixture(b => b.buttonActive = false);
        // Starting at full size would prove nothing, so the button begins shrunk and must grow
        // back while inactive.
        b.gameObject.localScale = new Vector2(0.9f, 0.9f);
        host.Click(300, 300);
        host.RunSeconds(0.3);
        Assert.Empty(owner.Clicks);
        Assert.Equal(1f, b.gameObject.localScale.X, 2);
    }
}
