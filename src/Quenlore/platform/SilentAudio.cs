namespace Quenlore.Platform;

/// <summary>Audio for machines without a sound device and for headless runs: remembers what was asked, plays nothing.</summary>
public sealed class SilentAudio : IAudio
{
    public string? CurrentMusic { get; private set; }

    public List<string> Played { get; } = new();

    public int MaxRemembered { get; set; } = 256;

    public void PlayMusic(string name, bool loop = true) => CurrentMusic = name;

    public void StopMusic() => CurrentMusic = null;

    public void PlaySound(string name, int channel, float volume = 1f, float pitch = 1f)
    {
        if (Played.Count >= MaxRemembered) Played.RemoveAt(0);
        Played.Add(name);
    }

    public void StopChannel(int channel) { }

    public bool IsChannelPlaying(int channel) => false;

    public float MusicVolume { get; set; } = 1f;

    public float SoundVolume { get; set; } = 1f;
}
