namespace Quenlore.Desktop;

/// <summary>
/// Asks for a young-generation collection once the game has made a few megabytes of garbage since the last one.
/// The collector sizes its own allowance from the processor's cache, tens of megabytes on a large one, and a game
/// that makes little garbage reaches it only after minutes, holding all of it in memory meanwhile. Checked once a
/// second; a young collection with the game's few megabytes alive takes well under a millisecond.
/// </summary>
internal sealed class GarbageBudget
{
    public const long Bytes = 2 * 1024 * 1024;
    private const int CheckEveryFrames = 60;

    private long allocatedAtLast;
    private int collectionsAtLast = -1;

    public void Frame(int frame)
    {
        if (frame % CheckEveryFrames != 0) return;
        long allocated = GC.GetTotalAllocatedBytes(precise: false);
        int collections = GC.CollectionCount(0);
        if (collections != collectionsAtLast)
        {
            // the collector ran on its own: count from there
            collectionsAtLast = collections;
            allocatedAtLast = allocated;
        }
        else if (allocated - allocatedAtLast > Bytes)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            collectionsAtLast = GC.CollectionCount(0);
            allocatedAtLast = allocated;
        }
    }
}
