namespace Quenlore.Battle;

// Income for the time the game was closed. Placeholder until offline income lands.
public sealed partial class Engine
{
    public void countingOffline() { }
}
