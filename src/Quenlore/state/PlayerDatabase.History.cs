namespace Quenlore.State;

// The climb over time, for the statistics chart: a bounded list of samples, oldest first.
public sealed partial class PlayerDatabase
{
    public List<ProgressSample> progressHistory = new();
}
