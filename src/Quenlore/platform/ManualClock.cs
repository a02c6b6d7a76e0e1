namespace Quenlore.Platform;

/// <summary>A clock that moves only when told: tests, the simulator and the headless host drive it.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan by) => Now += by;

    public void AdvanceSeconds(double seconds) => Now = Now.AddSeconds(seconds);
}
