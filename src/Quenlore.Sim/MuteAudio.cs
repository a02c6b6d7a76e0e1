using Quenlore.Platform;

namespace Quenlore.Sim;

/// <summary>Sound output that keeps nothing: the simulator asks for thousands of swings an hour and hears none.</summary>
public sealed class MuteAudio : IAudio
{
    public void PlayMusic(string name, bool loop = true) { }

    public void StopMusic() { }

    public void PlaySound(string name, int channel, float volume = 1f, float pitch = 1f) { }

    public void StopChannel(int channel) { }

    public bool IsChannelPlaying(int channel) => false;

    public float MusicVolume { get; set; } = 1f;

    public float SoundVolume { get; set; } = 1f;
}
