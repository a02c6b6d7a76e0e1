namespace Quenlore.UI;

/// <summary>Music and effects by name. Minimal until the sound service lands.</summary>
public static class SoundManager
{
    public const string MainMusic = "DST-PortTown";

    public static void PlayMusic(string name) => Audio.Shared.PlayMusic("SFX/" + name);

    public static void playAudio(string name) => Audio.Shared.PlaySound("SFX/" + name, 1);
}
