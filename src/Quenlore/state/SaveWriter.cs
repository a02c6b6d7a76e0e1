namespace Quenlore.State;

/// <summary>
/// The one background thread that puts saves on disk, in the order they were made. When several snapshots of one
/// file wait, only the newest is written: saving after every kill then costs the main thread a serialisation and
/// nothing more. A snapshot equal to the file already written is not written again, so the backups hold distinct
/// moments. A save that fails stays queued and is tried again after a pause that grows with each failure, and
/// <see cref="Failure"/> says why until a save succeeds.
/// </summary>
internal sealed class SaveWriter : IDisposable
{
    /// <summary>The pause after the first failure; it doubles with every failure after it.</summary>
    public const int FirstRetryMilliseconds = 1000;

    /// <summary>The longest pause between two tries.</summary>
    public const int LongestRetryMilliseconds = 60_000;

    private readonly object gate = new();
    private readonly Queue<string> order = new();
    private readonly Dictionary<string, PooledBuffer> pending = new(StringComparer.Ordinal);
    // what each file holds since this writer last wrote it, to skip a save that would change nothing
    private readonly Dictionary<string, byte[]> written = new(StringComparer.Ordinal);
    private readonly Thread thread;
    private bool writing;
    private bool stopping;
    private long flushesAsked;
    private long flushesServed;
    private long retryAt;
    private int retryPause;
    private volatile SaveFailure? failure;

    /// <summary>Files written since start (for tests and the log).</summary>
    public int WritesCompleted { get; private set; }

    /// <summary>Tries that failed since start (each retry counts).</summary>
    public int WritesFailed { get; private set; }

    /// <summary>Snapshots not written because the file already held exactly those bytes.</summary>
    public int WritesSkipped { get; private set; }

    /// <summary>Why the last try failed; none once a save has succeeded since.</summary>
    public SaveFailure? Failure => failure;

    /// <summary>The pause before the next try while saves fail, in milliseconds; 0 when all is well.</summary>
    public int RetryPause
    {
        get
        {
            lock (gate) return retryPause;
        }
    }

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

    /// <summary>
    /// Blocks until everything queued so far is on disk, or has been tried once more without waiting for the
    /// retry pause and failed (the failure stays in <see cref="Failure"/> and the save stays queued).
    /// </summary>
    public void Flush()
    {
        lock (gate)
        {
            long ticket = ++flushesAsked;
            Monitor.PulseAll(gate);
            while (writing || (order.Count > 0 && flushesServed < ticket)) Monitor.Wait(gate);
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
            long serving;
            lock (gate)
            {
                if (!WaitForWork()) return;
                serving = flushesAsked;
                path = order.Dequeue();
                pending.Remove(path, out bytes!);
                writing = true;
            }

            bool ok = Write(path, bytes);

            lock (gate)
            {
                writing = false;
                if (ok)
                {
                    bytes.Release();
                    retryPause = 0;
                    retryAt = 0;
                }
                else
                {
                    // keep the failed snapshot for the next try unless a newer one is already waiting
                    if (pending.TryAdd(path, bytes)) order.Enqueue(path);
                    else bytes.Release();
                    retryPause = retryPause == 0 ? FirstRetryMilliseconds : Math.Min(retryPause * 2, LongestRetryMilliseconds);
                    retryAt = Environment.TickCount64 + retryPause;
                }
                // a flush waits for one try of everything, not for a disk that keeps refusing
                if (!ok || order.Count == 0) flushesServed = Math.Max(flushesServed, serving);
                Monitor.PulseAll(gate);
            }
        }
    }

    // under the lock: false when the writer is to stop, true when the head of the queue is due
    private bool WaitForWork()
    {
        while (true)
        {
            if (stopping)
            {
                // a save still failing at the end is lost with the process; the log and the banner said so
                foreach (var buffer in pending.Values) buffer.Release();
                pending.Clear();
                order.Clear();
                return false;
            }
            if (order.Count == 0)
            {
                flushesServed = flushesAsked;
                Monitor.PulseAll(gate);
                Monitor.Wait(gate);
                continue;
            }
            long wait = retryAt - Environment.TickCount64;
            if (wait <= 0 || flushesAsked > flushesServed) return true;
            Monitor.Wait(gate, (int)Math.Min(wait, int.MaxValue));
        }
    }

    private void Remember(string path, ReadOnlySpan<byte> bytes)
    {
        // saves of one record keep much the same size: reuse the copy's storage when it fits exactly
        if (!written.TryGetValue(path, out var copy) || copy.Length != bytes.Length) written[path] = copy = new byte[bytes.Length];
        bytes.CopyTo(copy);
    }

    private bool Write(string path, PooledBuffer bytes)
    {
        try
        {
            if (written.TryGetValue(path, out var last) && bytes.WrittenSpan.SequenceEqual(last) && File.Exists(path))
            {
                WritesSkipped++;
                failure = null;
                return true;
            }
            if (!SaveLoad.WriteWithBackups(path, bytes.WrittenSpan, out var failed))
            {
                // a full or read-only disk fails every save the same way: say so once, not after every try
                if (failed != failure) Log.Error(failed!.ToString());
                failure = failed;
                WritesFailed++;
                return false;
            }
            if (failure != null) Log.Warning("saving works again: " + path);
            failure = null;
            Remember(path, bytes.WrittenSpan);
            WritesCompleted++;
            return true;
        }
        catch (Exception e)
        {
            // whatever goes wrong, the thread lives on and Flush never waits for a write that will not come
            Log.Error($"saving {path} failed: {e}");
            failure = new SaveFailure(SaveFailureKind.Other, path, e.Message);
            WritesFailed++;
            return false;
        }
    }
}
