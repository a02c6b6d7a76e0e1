/*
 * Plays music and sound effects from files found through Assets. Effects are loaded on first use
 * and kept until Dispose, and each name and channel pair gets its own raylib alias, so one effect
 * can sound on several channels at once. Music is a single stream that Update must keep feeding.
 */
using Quenlore.Platform;
using Raylib_cs;

namespace Quenlore.Desktop;

/// <summary>
/// Sound through raylib: one music stream, and channels that each play one effect at a time. Only built when the
/// audio device opened; otherwise the game plays silently.
/// </summary>
internal sealed class RaylibAudio : IAudio, IDisposable
{
    public const int Channels = 10;

    /// <summary>
    /// A null value records a sound that failed to load, so the disk is not tried again and the
    /// warning is logged once.
    /// </summary>
    private readonly Dictionary<string, Sound?> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, int), Sound> aliases = new();
    private readonly Sound?[] channelSound = new Sound?[Channels];
    private Music? music;
    private string? musicName;
    private float musicVolume = 1f;

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0f, 1f);
            if (music is { } m) Raylib.SetMusicVolume(m, musicVolume);
        }
    }

    public float SoundVolume { get; set; } = 1f;

    public void PlayMusic(string name, bool loop = true)
    {
        // Asking for the track already playing leaves it running without a restart; a track that
        // has ended is loaded anew.
        if (musicName == name && music is { } playing && Raylib.IsMusicStreamPlaying(playing)) return;
        StopMusic();
        string? file = Assets.Sound(name);
        if (file == null)
        {
            Log.Warning($"music missing: {name}");
            return;
        }
        var m = Raylib.LoadMusicStream(file);
        if (m.FrameCount == 0)
        {
            Log.Warning($"music could not be read: {file}");
            return;
        }
        // Music is a struct, so the loop flag is set before the copy is stored in the field.
        m.Looping = loop;
        Raylib.SetMusicVolume(m, musicVolume);
        Raylib.PlayMusicStream(m);
        music = m;
        musicName = name;
    }

    public void StopMusic()
    {
        if (music is { } m)
        {
            Raylib.StopMusicStream(m);
            Raylib.UnloadMusicStream(m);
        }
        music = null;
        musicName = null;
    }

    public void PlaySound(string name, int channel, float volume = 1f, float pitch = 1f)
    {
        // An out-of-range channel falls back to the last one, 9, whereas StopChannel ignores it.
        if (channel < 0 || channel >= Channels) channel = Channels - 1;
        if (Load(name) is not { } source) return;
        if (!aliases.TryGetValue((name, channel), out var alias))
        {
            alias = Raylib.LoadSoundAlias(source);
            aliases[(name, channel)] = alias;
        }
        StopChannel(channel);
        // SoundVolume is applied here, at the start of playback, so changing it later leaves
        // effects already playing as they are.
        Raylib.SetSoundVolume(alias, Math.Clamp(volume * SoundVolume, 0f, 1f));
        Raylib.SetSoundPitch(alias, Math.Clamp(pitch, 0.25f, 4f));
        Raylib.PlaySound(alias);
        channelSound[channel] = alias;
    }

    public void StopChannel(int channel)
    {
        if (channel < 0 || channel >= Channels) return;
        if (channelSound[channel] is { } s) Raylib.StopSound(s);
        channelSound[channel] = null;
    }

    public bool IsChannelPlaying(int channel) =>
        channel >= 0 && channel < Channels && channelSound[channel] is { } s && Raylib.IsSoundPlaying(s);

    /// <summary>Keeps the music stream fed; called once a frame.</summary>
    public void Update()
    {
        if (music is { } m) Raylib.UpdateMusicStream(m);
    }

    public void Dispose()
    {
        StopMusic();
        // Aliases share the sample data of their source sound, so they go before the sounds
        // themselves.
        foreach (var a in aliases.Values) Raylib.UnloadSoundAlias(a);
        foreach (var s in sounds.Values)
            if (s is { } snd) Raylib.UnloadSound(snd);
        aliases.Clear();
        sounds.Clear();
    }

    private Sound? Load(string name)
    {
        if (sounds.TryGetValue(name, out var known)) return known;
        Sound? loaded = null;
        string? file = Assets.Sound(name);
        if (file != null)
        {
            var s = Raylib.LoadSound(file);
            // No frames means raylib could not read the file.
            if (s.FrameCount > 0) loaded = s;
        }
        if (loaded == null) Log.Warning($"sound missing: {name}");
        sounds[name] = loaded;
        return loaded;
    }
}
