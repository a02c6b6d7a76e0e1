using Quenlore.Platform;

namespace Quenlore.Tests.UI;

/// <summary>An audio output that remembers what it was asked to play and keeps each channel busy until told otherwise.</summary>
public sealed class RecordingAudio : IAudio
{
    public readonly List<(string name, int channel, float volume, float pitch)> Sounds = new();
    public readonly HashSet<int> Busy = new();
    public string? Music;
    public bool MusicLoops;

    public void PlayMusic(string name, bool loop = true)
    {
        Music = name;
        MusicLoops = loop;
    }

    public void StopMusic() => Music = null;

    public void PlaySound(string name, int channel, float volume = 1f, float pitch = 1f)
    {
        Sounds.Add((name, channel, volume, pitch));
        Busy.Add(channel);
    }

    public void StopChannel(int channel) => Busy.Remove(channel);

    public bool IsChannelPlaying(int channel) => Busy.Contains(channel);

    public float MusicVolume { get; set; } = 1f;

    public float SoundVolume { get; set; } = 1f;
}
