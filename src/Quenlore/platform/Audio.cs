namespace Quenlore.Platform;

/// <summary>The sound output the game uses; hosts install theirs at start.</summary>
public static class Audio
{
    public static IAudio Shared { get; set; } = new SilentAudio();
}
