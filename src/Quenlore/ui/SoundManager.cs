using System.Diagnostics;

namespace Quenlore.UI;

/// <summary>
/// Music and sound effects by name, all kept under "SFX/" in the sounds folder. The music loops on channel 0; an
/// effect takes the first free channel of 1 to 9 and is dropped when all nine are busy, so effects never cut the
/// music. The player's options decide: effects off plays none, music off keeps the tune running silently so that
/// switching it back on is only a change of volume.
/// </summary>
public sealed class SoundManager : Component
{
    public const string MainMusic = SoundNames.MainMusic;
    public const string Folder = "SFX";
    public const int MAX_AUDIOSOURCE = 10;
    public const float MusicVolumeOn = 0.6f;

    private static readonly Random PitchRandom = new(7);

    public static SoundManager? sharedSoundManager { get => GameServices.Current.Sound; set => GameServices.Current.Sound = value; }

    public readonly List<AudioChannel> arrayAudioSource = new();

    /// <summary>The sounds asked for so far: their names, or none for a sound that does not exist.</summary>
    public readonly List<string?> arrayAudioClip = new();

    /// <summary>The full names the sounds were asked for, parallel to <see cref="arrayAudioClip"/>.</summary>
    public readonly List<string> arrayAudioFileString = new();

    public int currentAudioSource = 1;

    /// <summary>The player's record, whose music and sound options are honoured; without one no effect plays.</summary>
    public PlayerDatabase? pdb;

    public override void Awake()
    {
        var clock = Stopwatch.StartNew();
        sharedSoundManager = this;
        for (int i = arrayAudioSource.Count; i < MAX_AUDIOSOURCE; i++) arrayAudioSource.Add(new AudioChannel(i));
        Log.Debug("Time for AssetManager : " + clock.Elapsed.TotalSeconds.ToString("F6", System.Globalization.CultureInfo.InvariantCulture));
    }

    public override void OnEnable() => sharedSoundManager ??= this;

    public override void OnDestroy()
    {
        if (sharedSoundManager == this) sharedSoundManager = null;
    }

    public static AudioChannel? playAudio(string _audioFilename) => playAudio(_audioFilename, 1f, 1f, 1f);

    public static AudioChannel? playAudio(string _audioFilename, float volume) => playAudio(_audioFilename, volume, 1f, 1f);

    /// <summary>Plays an effect at a pitch drawn from the range; none when effects are off or every channel is busy.</summary>
    public static AudioChannel? playAudio(string _audioFilename, float _volume, float minPitch, float maxPitch)
    {
        var manager = Shared();
        var db = manager.Database();
        if (db == null || !db.optionSFX || string.IsNullOrEmpty(_audioFilename)) return null;
        var clip = manager.addAudio(_audioFilename);
        if (clip == null) return null;
        var channel = manager.GetAvailableAudioSource();
        if (channel == null) return null;
        channel.volume = Math.Clamp(_volume * AudioLevels.Effects, 0f, 1f);
        // pitch is cosmetic: its own draw, so switching sounds off never shifts the game's rolls
        channel.pitch = maxPitch <= minPitch ? minPitch : minPitch + (float)PitchRandom.NextDouble() * (maxPitch - minPitch);
        channel.clip = clip;
        channel.loop = false;
        channel.Play();
        return channel;
    }

    /// <summary>Loops a tune on channel 0, at full music volume when music is on and silently when it is off.</summary>
    public static AudioChannel? playMusic(string _whatMusic)
    {
        if (string.IsNullOrEmpty(_whatMusic)) return null;
        var manager = Shared();
        var clip = manager.addAudio(_whatMusic);
        if (clip == null) return null;
        var db = manager.Database();
        var channel = manager.arrayAudioSource[0];
        channel.volume = MusicVolume(db);
        channel.clip = clip;
        channel.loop = true;
        channel.Play();
        return channel;
    }

    /// <summary>Sets the music's volume (the options screen's music switch).</summary>
    public static void setMusicVolume(float what) => Shared().arrayAudioSource[0].SetVolume(what);

    /// <summary>Sets the playing tune to what the music switch and slider say now.</summary>
    public static void ApplyMusicVolume()
    {
        var manager = Shared();
        setMusicVolume(MusicVolume(manager.Database()));
    }

    // switched off is silent whatever the slider says; without a record the tune plays at the slider's level
    private static float MusicVolume(PlayerDatabase? db) => db == null || db.optionMusic ? MusicVolumeOn * AudioLevels.Music : 0f;

    /// <summary>The sound's full name, looked up and remembered; none when the sounds folder lacks it.</summary>
    public string? addAudio(string _audioFilename)
    {
        string path = _audioFilename.StartsWith(Folder, StringComparison.Ordinal) ? _audioFilename : Folder + "/" + _audioFilename;
        int known = arrayAudioFileString.IndexOf(path);
        if (known >= 0) return arrayAudioClip[known];
        string? found = IsSafeName(path) && Assets.Sound(path) != null ? path : null;
        if (found == null) Log.Error("sound missing: " + path);
        arrayAudioFileString.Add(path);
        arrayAudioClip.Add(found);
        return found;
    }

    public string? preloadAudio(string _audioFilename) => addAudio(_audioFilename);

    /// <summary>The first effect channel that is not playing, or none.</summary>
    public AudioChannel? GetAvailableAudioSource()
    {
        for (int i = 1; i < arrayAudioSource.Count; i++)
            if (!arrayAudioSource[i].isPlaying) return arrayAudioSource[i];
        return null;
    }

    private PlayerDatabase? Database()
    {
        if (pdb != null) return pdb;
        return BossManager.sharedBossManager?.playerDatabase;
    }

    // names stay inside the sounds folder
    private static bool IsSafeName(string path) => AssetManager.IsSafePath(path);

    // sounds asked for before the bootstrap attached the service still find one
    private static SoundManager Shared()
    {
        if (sharedSoundManager != null) return sharedSoundManager;
        var o = new SceneObject("SoundManager");
        return o.AddComponent(new SoundManager());
    }
}
