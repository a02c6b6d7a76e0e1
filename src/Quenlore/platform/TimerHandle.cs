namespace Quenlore.Platform;

/// <summary>A pending delayed or repeating call; cancel it to stop it.</summary>
public sealed class TimerHandle
{
    internal TimerHandle(object? owner, string operation, Action action, float delay, float interval)
    {
        Owner = owner;
        Operation = operation;
        Action = action;
        Remaining = delay;
        Interval = interval;
    }

    public object? Owner { get; }

    /// <summary>The name of the operation the call runs, used to cancel or query it by name.</summary>
    public string Operation { get; }

    internal Action Action { get; }
    internal float Remaining { get; set; }

    /// <summary>Seconds between repeats; zero for a one-shot call.</summary>
    public float Interval { get; }

    public bool IsCancelled { get; private set; }

    public bool IsPending => !IsCancelled;

    public void Cancel() => IsCancelled = true;
}
