using Quenlore.Platform;

namespace Quenlore.Tests.MedalScreen;

/// <summary>A silent sound device that remembers the effects it was asked to play, by name without the folder.</summary>
internal sealed class RecordingAudio : IAudio
{
    public List<string> Played { get; } = new();

    public void PlayMusic(string name, bool loop = true) { }

    public void StopMusic() { }

    public void PlaySound(string name, int channel, float volume = 1f, float pitch = 1f) =>
        Played.Add(name[(name.LastIndexOf('/') + 1)..]);

    public void StopChannel(int channel) { }

    public bool IsChannelPlaying(int channel) => false;

    public float MusicVolume { get; set; } = 1f;

    public float SoundVolume { get; set; } = 1f;
}
