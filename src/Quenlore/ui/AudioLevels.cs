namespace Quenlore.UI;

/// <summary>
/// The music and effects volume sliders, 0 to 1, kept per device in the settings store. A stored value that is not
/// a number in range (a hand-edited or damaged file) reads as the default. The on/off switches still rule: a switch
/// that is off is silent whatever its slider says.
/// </summary>
public static class AudioLevels
{
    public const float DefaultVolume = 1f;

    public static float Music => Read(SettingsKeys.MusicVolume);

    public static float Effects => Read(SettingsKeys.EffectsVolume);

    /// <summary>Sets the music slider and the playing tune's volume at once; <paramref name="keep"/> writes it to the store.</summary>
    public static void SetMusic(float value, bool keep = true)
    {
        Write(SettingsKeys.MusicVolume, value, keep);
        SoundManager.ApplyMusicVolume();
    }

    /// <summary>Sets the effects slider; the next effect plays at the new volume.</summary>
    public static void SetEffects(float value, bool keep = true) => Write(SettingsKeys.EffectsVolume, value, keep);

    // a drag changes the level every frame; it is kept in memory until the drag ends, then written once
    private static readonly Dictionary<string, float> pending = new(StringComparer.Ordinal);

    private static float Read(string key)
    {
        if (pending.TryGetValue(key, out float live)) return live;
        float v = SettingsStore.Shared.GetFloat(key, DefaultVolume);
        return v is >= 0f and <= 1f ? v : DefaultVolume;
    }

    private static void Write(string key, float value, bool keep)
    {
        float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : DefaultVolume;
        if (keep)
        {
            pending.Remove(key);
            SettingsStore.Shared.SetFloat(key, v);
        }
        else
        {
            pending[key] = v;
        }
    }
}
