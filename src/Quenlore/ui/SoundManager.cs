namespace Quenlore.UI;

/// <summary>Music and effects by name. Minimal until the sound service lands.</summary>
public static class SoundManager
{
    public const string MainMusic = "DST-PortTown";

    public static void PlayMusic(string name) => Audio.Shared.PlayMusic(name);
}
