namespace Quenlore.UI;

/// <summary>
/// One of the sound service's ten channels. Channel 0 carries the music; channels 1 to 9 play one effect each.
/// Playing hands the sound to the platform's audio output.
/// </summary>
public sealed class AudioChannel
{
    public AudioChannel(int index) => this.index = index;

    public readonly int index;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;

    /// <summary>The sound's name under the sounds folder ("SFX/sfxClick"), or none.</summary>
    public string? clip;

    private bool musicStarted;

    public bool isMusic => index == 0;

    public bool isPlaying => isMusic ? musicStarted : Audio.Shared.IsChannelPlaying(index);

    public void Play()
    {
        if (clip == null) return;
        if (isMusic)
        {
            Audio.Shared.MusicVolume = volume;
            Audio.Shared.PlayMusic(clip, loop);
            musicStarted = true;
        }
        else
        {
            Audio.Shared.PlaySound(clip, index, volume, pitch);
        }
    }

    public void Stop()
    {
        if (isMusic)
        {
            Audio.Shared.StopMusic();
            musicStarted = false;
        }
        else
        {
            Audio.Shared.StopChannel(index);
        }
    }

    /// <summary>Changes the volume of what plays now (the music's, on channel 0).</summary>
    public void SetVolume(float value)
    {
        volume = Math.Clamp(value, 0f, 1f);
        if (isMusic) Audio.Shared.MusicVolume = volume;
    }
}
