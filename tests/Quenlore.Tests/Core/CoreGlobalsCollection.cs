namespace Quenlore.Tests.Core;

/// <summary>
/// Tests that change process-wide state (the game clock, the log file, developer mode, the number notation) run in
/// this collection, alone, after the parallel ones, so no other test sees the change.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CoreGlobalsCollection
{
    public const string Name = "Core globals";
}
