/*
 * Checks tweens on scene objects by letting a headless host advance time and then reading the
 * animated property. Starting a tween does nothing visible until RunSeconds is called, so each
 * test starts it, runs the host and compares. Values in mid-flight are checked as ranges, because
 * the time covered is made of steps; end values are checked closely.
 */
using System.Numerics;
using Quenlore.Platform;

namespace Quenlore.Tests.Platform;

public class TweenTests
{
    private static (HeadlessHost host, SceneObject o) Fixture()
    {
        var host = new HeadlessHost();
        var o = SceneObject.Create("Panel", host.Scene.Root);
        return (host, o);
    }

    [Fact]
    public void ChainRunsInTurnAndCompletes()
    {
        var (host, o) = Fixture();
        bool done = false;
        o.ScaleTo(2f, 0.5f, Ease.Linear).Then().ScaleTo(1f, 0.5f, Ease.Linear).OnComplete(() => done = true);
        host.RunSeconds(0.25);
        // Linear from 1 to 2 over 0.5 s, so 0.25 s gives about 1.5.
        Assert.InRange(o.localScale.X, 1.4f, 1.6f);
        host.RunSeconds(0.3);
        // At 0.55 s the second tween is 0.05 s into its 0.5 s, a tenth of the way from 2 back to
        // 1: about 1.9.
        Assert.InRange(o.localScale.X, 1.8f, 2f);
        host.RunSeconds(0.6);
        Assert.Equal(1f, o.localScale.X, 3);
        Assert.True(done);
    }

    [Fact]
    public void DelayHoldsTheStartValueUntilItEnds()
    {
        var (host, o) = Fixture();
        o.MoveTo(new Vector2(100, 0), 0.2f, Ease.Linear, delay: 0.5f);
        o.localPosition = new Vector2(50, 0); // moved by someone else during the delay
        host.RunSeconds(0.45);
        // The delay lasts to 0.5 s, so at 0.45 s the tween must not yet have written its own start
        // value over the 50.
        Assert.Equal(50f, o.localPosition.X);
        host.RunSeconds(0.5);
        Assert.Equal(100f, o.localPosition.X, 3);
    }

    [Fact]
    public void KillStopsWithoutCompletingAndDropsFollowers()
    {
        var (host, o) = Fixture();
        bool completed = false;
        o.FadeTo(0f, 1f).OnComplete(() => completed = true).Then().FadeTo(1f, 1f);
        host.RunSeconds(0.5);
        // One tween is reported although a follower is queued behind it; the follower must not
        // start later either.
        Assert.Equal(1, o.KillTweens());
        float frozen = o.alpha;
        host.RunSeconds(2);
        Assert.Equal(frozen, o.alpha);
        Assert.False(completed);
        Assert.False(o.IsTweening());
    }

    [Fact]
    public void ColourTweenReachesItsTarget()
    {
        var (host, o) = Fixture();
        o.ColorTo(new Rgba(255, 0, 0, 128), 0.3f);
        host.RunSeconds(0.5);
        Assert.Equal(new Rgba(255, 0, 0, 128), o.color);
    }

    [Fact]
    public void YoyoLoopGoesBackAndForth()
    {
        var (host, o) = Fixture();
        // One loop means one extra pass: out to 90 in the first 0.5 s and back to 0 by 1.0 s,
        // after which the tween is finished.
        o.RotateTo(90f, 0.5f, Ease.Linear).SetLoops(1, yoyo: true);
        host.RunSeconds(0.5);
        Assert.InRange(o.localRotation, 85f, 90f);
        host.RunSeconds(0.55);
        Assert.InRange(o.localRotation, 0f, 3f);
        Assert.False(o.IsTweening());
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutSine)]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), 3);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 3);
    }
}
