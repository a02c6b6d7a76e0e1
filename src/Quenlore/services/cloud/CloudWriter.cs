namespace Quenlore.Services;

/// <summary>
/// Puts cloud copies on disk off the main thread: a sync folder may sit on a slow or network disk, and a copy is
/// made on entering a stage, in the middle of play. One write runs at a time; when several copies wait, only the
/// newest is written. <see cref="Flush"/> waits for what is queued (at quit, and in tests).
/// </summary>
internal sealed class CloudWriter
{
    private readonly object gate = new();
    private (string path, byte[] bytes)? pending;
    private Task running = Task.CompletedTask;
    private bool busy;

    /// <summary>Told on the writer's thread how each write went: the path, and the reason when it failed (empty when it landed).</summary>
    public Action<string, string>? Done;

    public void Enqueue(string path, byte[] bytes)
    {
        lock (gate)
        {
            pending = (path, bytes);
            if (busy) return;
            busy = true;
            running = Task.Run(Drain);
        }
    }

    /// <summary>Blocks until every copy queued so far has been written or has failed.</summary>
    public void Flush()
    {
        Task wait;
        lock (gate) wait = running;
        wait.Wait();
    }

    private void Drain()
    {
        while (true)
        {
            (string path, byte[] bytes) next;
            lock (gate)
            {
                if (pending is not { } waiting)
                {
                    busy = false;
                    return;
                }
                next = waiting;
                pending = null;
            }
            try
            {
                CloudFolder.WriteAtomically(next.path, next.bytes, out string error);
                Done?.Invoke(next.path, error);
            }
            catch (Exception e)
            {
                // the writer must live on for the next copy whatever one write did
                Log.Error($"cloud copy {next.path}: {e}");
            }
        }
    }
}
