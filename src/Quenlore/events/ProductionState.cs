namespace Quenlore.Events;

/// <summary>Where the toy factory's production stands.</summary>
public enum ProductionState
{
    Idle,
    Running,
    Finished,
}
