namespace Quenlore.Platform;

/// <summary>Sound output as the game sees it; the front end backs it with a real device or stays silent.</summary>
public interface IAudio
{
    /// <summary>Starts a music track by name, looping; a track already playing is not restarted.</summary>
    void PlayMusic(string name, bool loop = true);

    void StopMusic();

    /// <summary>Plays a sound by name on a channel (a channel plays one sound at a time).</summary>
    void PlaySound(string name, int channel, float volume = 1f, float pitch = 1f);

    void StopChannel(int channel);

    bool IsChannelPlaying(int channel);

    float MusicVolume { get; set; }

    float SoundVolume { get; set; }
}
