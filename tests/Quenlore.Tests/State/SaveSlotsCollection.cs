namespace Quenlore.Tests.State;

/// <summary>Tests that start the save owner share its static switches and hooks, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SaveSlotsCollection
{
    public const string Name = "save slots";
}
