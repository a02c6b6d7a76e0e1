namespace Quenlore.Platform;

/// <summary>
/// Delayed and repeating calls on the main thread, by owner and operation name. A call whose owner is destroyed dies
/// with it. Calls scheduled while the scheduler runs wait for the next frame.
/// </summary>
public sealed class Scheduler
{
    private readonly List<TimerHandle> timers = new();
    private readonly List<TimerHandle> added = new();

    public int Count => timers.Count + added.Count;

    /// <summary>Runs <paramref name="action"/> once after <paramref name="delay"/> seconds.</summary>
    public TimerHandle Invoke(object? owner, string operation, Action action, float delay)
    {
        var t = new TimerHandle(owner, operation, action, Math.Max(0f, delay), 0f);
        added.Add(t);
        return t;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds and then every <paramref name="interval"/> seconds.</summary>
    public TimerHandle InvokeRepeating(object? owner, string operation, Action action, float delay, float interval)
    {
        if (interval <= 0f) throw new ArgumentOutOfRangeException(nameof(interval), "a repeating call needs a positive interval");
        var t = new TimerHandle(owner, operation, action, Math.Max(0f, delay), interval);
        added.Add(t);
        return t;
    }

    public bool IsInvoking(object owner, string operation)
    {
        foreach (var t in timers)
            if (!t.IsCancelled && ReferenceEquals(t.Owner, owner) && t.Operation == operation) return true;
        foreach (var t in added)
            if (!t.IsCancelled && ReferenceEquals(t.Owner, owner) && t.Operation == operation) return true;
        return false;
    }

    /// <summary>Cancels the owner's pending calls of one operation, or all of them when none is named.</summary>
    public void CancelInvoke(object owner, string? operation = null)
    {
        foreach (var t in timers)
            if (ReferenceEquals(t.Owner, owner) && (operation == null || t.Operation == operation)) t.Cancel();
        foreach (var t in added)
            if (ReferenceEquals(t.Owner, owner) && (operation == null || t.Operation == operation)) t.Cancel();
    }

    /// <summary>Cancels every call owned by this object or by one of its components.</summary>
    internal void CancelOwnedBy(SceneObject target)
    {
        CancelInvoke(target);
        foreach (var c in target.Components) CancelInvoke(c);
    }

    public void Clear()
    {
        foreach (var t in timers) t.Cancel();
        foreach (var t in added) t.Cancel();
        timers.Clear();
        added.Clear();
    }

    internal void Step(float deltaTime)
    {
        if (added.Count > 0)
        {
            timers.AddRange(added);
            added.Clear();
        }
        for (int i = 0; i < timers.Count; i++)
        {
            var t = timers[i];
            if (t.IsCancelled) continue;
            t.Remaining -= deltaTime;
            if (t.Remaining > 0f) continue;
            if (t.Interval > 0f) t.Remaining += t.Interval; else t.Cancel();
            try
            {
                t.Action();
            }
            catch (Exception e)
            {
                // a failing timer must not stop the others or the frame
                Log.Error($"timer {t.Operation} failed: {e}");
            }
        }
        timers.RemoveAll(t => t.IsCancelled);
    }
}
