namespace Quenlore.Platform;

/// <summary>
/// The window's fullscreen switch as the game sees it. The desktop host attaches its window here; without a window
/// (headless runs, tests) the switch does nothing and the game is never fullscreen.
/// </summary>
public static class WindowMode
{
    /// <summary>Flips the window between fullscreen and windowed; none when there is no window.</summary>
    public static Action? ToggleFullscreen { get; set; }

    /// <summary>Whether the window fills the screen now.</summary>
    public static Func<bool> IsFullscreen { get; set; } = () => false;

    /// <summary>Brings the window to the asked state; asking for the state it is in changes nothing.</summary>
    public static void SetFullscreen(bool on)
    {
        if (ToggleFullscreen is { } toggle && IsFullscreen() != on) toggle();
    }
}
