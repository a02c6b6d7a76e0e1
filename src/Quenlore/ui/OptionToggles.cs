namespace Quenlore.UI;

/// <summary>
/// The on/off switches of the options popup, one row each: the names of its two buttons, where the setting lives,
/// what else changes with it, and its marker. A new switch is one row here and one in the view.
/// </summary>
internal static class OptionToggles
{
    internal readonly record struct Row(
        string On, string Off, Func<PlayerDatabase, bool> Get, Action<PopupOption, PlayerDatabase, bool> Set, Func<PopupOption, SceneObject> Marker);

    public static readonly Row[] Rows =
    [
        new("MusicON", "MusicOFF", p => p.optionMusic, (_, p, on) =>
        {
            p.optionMusic = on;
            SoundManager.ApplyMusicVolume();
        }, o => o.SelectedMusic),
        new("SFXON", "SFXOFF", p => p.optionSFX, (_, p, on) => p.optionSFX = on, o => o.SelectedSFX),
        new("ParticleON", "ParticleOFF", p => p.optionParticle, (_, p, on) => p.optionParticle = on, o => o.SelectedParticle),
        new("NumberON", "NumberOFF", p => p.optionShowNumber, (_, p, on) => p.optionShowNumber = on, o => o.SelectedNumber),
        new("OnlineON", "OnlineOFF", p => p.optionSaveOnline, (_, p, on) =>
        {
            // online saving stays off until a cloud is attached to save to; the player is told why
            p.optionSaveOnline = on && BossManager.SaveToCloud != null;
            if (on) OptionOutside.SaveToCloudNow(p);
        }, o => o.SelectedOnline),
        new("OfflineON", "OfflineOFF", p => p.optionOfflineMode, (_, p, on) => p.optionOfflineMode = on, o => o.SelectedOffline),
        // the notation is a setting of the machine, not of the record: letters (on) or scientific (off)
        new("NotationON", "NotationOff", _ => SettingsStore.Shared.GetInt(SettingsKeys.NumberNotation) == double_zelto.LetterNotation,
            (o, _, on) =>
            {
                SettingsStore.Shared.SetInt(SettingsKeys.NumberNotation, on ? double_zelto.LetterNotation : double_zelto.ScientificNotation);
                double_zelto.RefreshNotation();
                o.RefreshAllNumbers();
            }, o => o.SelectedNotation),
        // the window is the machine's, not the record's: the switch asks the host and shows what the window is
        new("FullscreenON", "FullscreenOFF", _ => WindowMode.IsFullscreen(), (_, _, on) => WindowMode.SetFullscreen(on), o => o.SelectedFullscreen),
    ];

    /// <summary>The row whose on or off button has this name.</summary>
    public static bool TryFind(string button, out Row row, out bool on)
    {
        foreach (var r in Rows)
        {
            if (button == r.On || button == r.Off)
            {
                row = r;
                on = button == r.On;
                return true;
            }
        }
        row = default;
        on = false;
        return false;
    }
}
