using System.Buffers;

namespace Quenlore.State;

/// <summary>
/// A growable byte buffer rented from the shared pool. The main thread fills one with a snapshot of the record and
/// hands it to the save writer, which gives it back when the bytes are on disk.
/// </summary>
internal sealed class PooledBuffer : IBufferWriter<byte>
{
    private byte[] array;
    private int written;

    public PooledBuffer(int sizeHint) => array = ArrayPool<byte>.Shared.Rent(Math.Max(sizeHint, 256));

    public ReadOnlySpan<byte> WrittenSpan => array.AsSpan(0, written);

    public int WrittenCount => written;

    public void Advance(int count) => written += count;

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return array.AsMemory(written);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return array.AsSpan(written);
    }

    /// <summary>Returns the storage to the pool; the buffer must not be used afterwards.</summary>
    public void Release()
    {
        var old = array;
        array = [];
        written = 0;
        if (old.Length > 0) ArrayPool<byte>.Shared.Return(old);
    }

    private void Reserve(int sizeHint)
    {
        int needed = written + Math.Max(sizeHint, 1);
        if (needed <= array.Length) return;
        var bigger = ArrayPool<byte>.Shared.Rent(Math.Max(needed, array.Length * 2));
        array.AsSpan(0, written).CopyTo(bigger);
        ArrayPool<byte>.Shared.Return(array);
        array = bigger;
    }
}
