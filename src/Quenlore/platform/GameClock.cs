namespace Quenlore.Platform;

/// <summary>The one clock the game reads. Hosts swap the source; game code never calls DateTime.Now.</summary>
public static class GameClock
{
    public static IClock Source { get; set; } = new SystemClock();

    public static DateTime Now => Source.Now;
}
