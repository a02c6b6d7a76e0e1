namespace Quenlore.State;

/// <summary>
/// The one background thread that puts saves on disk, in the order they were made. When several snapshots of one
/// file wait, only the newest is written: saving after every kill then costs the main thread a serialisation and
/// nothing more.
/// </summary>
internal sealed class SaveWriter : IDisposable
{
    private readonly object gate = new();
    private readonly Queue<string> order = new();
    private readonly Dictionary<string, PooledBuffer> pending = new(StringComparer.Ordinal);
    private readonly Thread thread;
    private bool writing;
    private bool stopping;
    private string? lastError;

    /// <summary>Files written since start (for tests and the log).</summary>
    public int WritesCompleted { get; private set; }

    public int WritesFailed { get; private set; }

    public SaveWriter()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "save writer" };
        thread.Start();
    }

    /// <summary>Queues <paramref name="bytes"/> for <paramref name="path"/>; the writer owns the buffer from now on.</summary>
    public void Enqueue(string path, PooledBuffer bytes)
    {
        lock (gate)
        {
            if (stopping)
            {
                bytes.Release();
                return;
            }
            if (pending.Remove(path, out var superseded)) superseded.Release();
            else order.Enqueue(path);
            pending[path] = bytes;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Blocks until everything queued so far is on disk (or failed and was logged).</summary>
    public void Flush()
    {
        lock (gate)
        {
            while (order.Count > 0 || writing) Monitor.Wait(gate);
        }
    }

    public void Dispose()
    {
        Flush();
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
    }

    private void Run()
    {
        while (true)
        {
            string path;
            PooledBuffer bytes;
            lock (gate)
            {
                while (order.Count == 0 && !stopping) Monitor.Wait(gate);
                if (order.Count == 0) return;
                path = order.Dequeue();
                pending.Remove(path, out bytes!);
                writing = true;
            }

            bool ok = false;
            try
            {
                ok = SaveLoad.WriteWithBackups(path, bytes.WrittenSpan, out string? error);
                // a full or read-only disk fails every save the same way: say so once, not after every kill
                if (error != null && error != lastError) Log.Error(error);
                lastError = error;
            }
            catch (Exception e)
            {
                // whatever goes wrong, the thread lives on and Flush never waits for a write that will not come
                Log.Error($"saving {path} failed: {e}");
            }
            finally
            {
                bytes.Release();
            }

            lock (gate)
            {
                writing = false;
                if (ok) WritesCompleted++;
                else WritesFailed++;
                Monitor.PulseAll(gate);
            }
        }
    }
}
