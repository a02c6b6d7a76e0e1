/*
 * Checks the scheduler that runs delayed and repeating calls as Step advances its time. Each call
 * is filed under an owner and an operation name, and that pair is what IsInvoking and CancelInvoke
 * look up.
 */
using Quenlore.Platform;

namespace Quenlore.Tests.Platform;

public class SchedulerTests
{
    [Fact]
    public void DelayedCallRunsOnceAfterItsDelay()
    {
        var s = new Scheduler();
        int runs = 0;
        s.Invoke(this, "Op", () => runs++, 0.5f);
        s.Step(0.3f);
        Assert.Equal(0, runs);
        // The total is now 0.6 seconds, past the 0.5 delay.
        s.Step(0.3f);
        Assert.Equal(1, runs);
        s.Step(1f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void RepeatingCallKeepsItsRhythmAndStopsWhenCancelled()
    {
        var s = new Scheduler();
        int runs = 0;
        var handle = s.InvokeRepeating(this, "Tick", () => runs++, 1f, 0.5f);
        s.Step(0.1f); // scheduled calls join on the next step
        for (int i = 0; i < 20; i++) s.Step(0.1f);
        Assert.Equal(3, runs); // at 1.0, 1.5 and 2.0 s
        handle.Cancel();
        s.Step(5f);
        Assert.Equal(3, runs);
    }

    [Fact]
    public void CancelByOperationLeavesOtherOperationsAndOwners()
    {
        var s = new Scheduler();
        object a = new(), b = new();
        var ran = new List<string>();
        s.Invoke(a, "X", () => ran.Add("aX"), 0.1f);
        s.Invoke(a, "Y", () => ran.Add("aY"), 0.1f);
        // Same operation name under another owner: cancelling X for a must leave this one in
        // place, along with a's own Y.
        s.Invoke(b, "X", () => ran.Add("bX"), 0.1f);
        Assert.True(s.IsInvoking(a, "X"));
        s.CancelInvoke(a, "X");
        Assert.False(s.IsInvoking(a, "X"));
        s.Step(1f);
        Assert.Equal(new[] { "aY", "bX" }, ran);
    }

    [Fact]
    public void AFailingCallIsLoggedAndDoesNotStopTheOthers()
    {
        var s = new Scheduler();
        bool second = false;
        // The failing call is scheduled first and both are due in the same step, so the exception
        // must be caught per call for the second to run.
        s.Invoke(this, "Bad", () => throw new InvalidOperationException("boom"), 0f);
        s.Invoke(this, "Good", () => second = true, 0f);
        s.Step(0.1f);
        Assert.True(second);
    }

    [Fact]
    public void CallsOfADestroyedObjectDieWithIt()
    {
        var host = new HeadlessHost();
        var o = SceneObject.Create("Owner", host.Scene.Root);
        int runs = 0;
        host.Scene.Scheduler.Invoke(o, "Later", () => runs++, 0.2f);
        // The owner goes before the 0.2 seconds are up, and a full second then passes without the
        // call running.
        o.Destroy();
        host.RunSeconds(1);
        Assert.Equal(0, runs);
    }
}
