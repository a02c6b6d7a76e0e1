namespace Quenlore.Core;

/// <summary>Clock stamps. Minimal until the full helpers land.</summary>
public static class Misc
{
    private static readonly DateTime Epoch = new(2017, 1, 1, 0, 0, 0, DateTimeKind.Local);

    public static int GetCurrentSeconds() => (int)(GameClock.Now - Epoch).TotalSeconds;

    public static int GetCurrentMinutes() => (int)(GameClock.Now - Epoch).TotalMinutes;
}
