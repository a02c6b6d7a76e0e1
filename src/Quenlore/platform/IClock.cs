namespace Quenlore.Platform;

/// <summary>A source of the local wall-clock time. Every game time stamp reads one of these.</summary>
public interface IClock
{
    DateTime Now { get; }
}
