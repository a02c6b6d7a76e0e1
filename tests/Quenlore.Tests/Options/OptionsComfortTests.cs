/*
 * Drives the volume sliders and the fullscreen switch with simulated pointer input and checks both
 * the effect and what is stored. Open starts a game with its options shown and then puts a
 * recording audio in place of the real output, so volumes and sounds can be read back. Along turns
 * a slider level into a screen point, and Drag and Click act on such points. Audio.Shared,
 * SettingsStore.Shared and the WindowMode hooks are static, so a test that swaps the audio or the
 * settings store puts the old one back.
 */
using System.Numerics;
using Quenlore.Platform;
using Quenlore.Tests.Support;
using Quenlore.Tests.UI;
using Quenlore.UI;

namespace Quenlore.Tests.Options;

/// <summary>The desktop comforts of the options: the two volume sliders and the fullscreen switch.</summary>
// set up and torn down in its constructor and Dispose, outside the test's hold on the globals: it runs alone
[Collection(Quenlore.Tests.Core.CoreGlobalsCollection.Name)]
public sealed class OptionsComfortTests : IDisposable
{
    /// <summary>
    /// Taken when the test object is created, before Open replaces the shared audio, so that
    /// Dispose can restore it.
    /// </summary>
    private readonly IAudio savedAudio = Audio.Shared;
    private readonly RecordingAudio audio = new();

    public void Dispose() => Audio.Shared = savedAudio;

    // the headless host installs its own silent output when it starts; ours goes in after
    private OptionsGame Open()
    {
        var game = new OptionsGame().OpenOptions();
        Audio.Shared = audio;
        return game;
    }

    // a point along a slider's track, 0 at its left end and 1 at its right
    private static Vector2 Along(VolumeSlider slider, float at)
    {
        var t = slider.gameObject.GetWorldTransform();
        // The knob's centre cannot reach the outer edges, so the usable track is the slider's
        // width less one knob, scaled to the screen. With a width of 340, a knob of 40 and a scale
        // of 1 the track is 300, and level 0.25 lies 75 left of the centre.
        float w = (slider.gameObject.size.X - VolumeSlider.KnobSize) * t.Scale.X;
        return new Vector2(t.Position.X + (at - 0.5f) * w, t.Position.Y);
    }

    private static void Drag(HeadlessHost host, Vector2 from, Vector2 to)
    {
        // Each input state needs a frame of its own, or the game would not see the press, the
        // moves and the release as separate steps.
        Input.BeginFrame(from, true);
        host.Frame(host.Step);
        // Moves a quarter of the way per frame with the button held, so the last step is already
        // at the target before the release.
        for (int i = 1; i <= 4; i++)
        {
            Input.BeginFrame(Vector2.Lerp(from, to, i / 4f), true);
            host.Frame(host.Step);
        }
        Input.BeginFrame(to, false);
        host.Frame(host.Step);
    }

    [Fact]
    public void TheMusicSliderFollowsADragAndAClickAppliesAtOnceAndIsKeptAcrossARestart()
    {
        using var game = Open();
        var slider = game.Options.musicSlider;
        Assert.Equal(1f, slider.Value);

        Drag(game.Host, Along(slider, 1f), Along(slider, 0.25f));
        Assert.Equal(0.25f, AudioLevels.Music, 2);
        // The output is the full music volume times the slider's level, so the slider scales it
        // and does not replace it.
        Assert.Equal(SoundManager.MusicVolumeOn * 0.25f, audio.MusicVolume, 2);

        game.Host.Click(Along(slider, 0.75f).X, Along(slider, 0.75f).Y);
        Assert.Equal(0.75f, slider.Value, 2);
        Assert.Equal(SoundManager.MusicVolumeOn * 0.75f, audio.MusicVolume, 2);

        // switched off is silent whatever the slider says, and on again brings back the slider's level
        game.PressOption("MusicOFF");
        Assert.Equal(0f, audio.MusicVolume);
        // Moving the slider while the music is off stays silent, but the level is kept: switching
        // on gives 0.5 and not the earlier 0.75.
        game.Host.Click(Along(slider, 0.5f).X, Along(slider, 0.5f).Y);
        Assert.Equal(0f, audio.MusicVolume);
        game.PressOption("MusicON");
        Assert.Equal(SoundManager.MusicVolumeOn * 0.5f, audio.MusicVolume, 2);

        // a restart reads the settings file again
        var reopened = new SettingsStore(Path.Combine(game.Game.DataDir, SettingsStore.FileName));
        Assert.Equal(0.5f, reopened.GetFloat(SettingsKeys.MusicVolume), 2);
    }

    [Fact]
    public void TheEffectsSliderScalesEveryEffectAndADragPastTheEndStopsThere()
    {
        using var game = Open();
        var slider = game.Options.effectsSlider;
        var left = Along(slider, 0f);
        // The drag ends 400 to the left of the track, so both the level and the knob have to stop
        // at the end.
        Drag(game.Host, Along(slider, 0.5f), left - new Vector2(400f, 0f));
        Assert.Equal(0f, AudioLevels.Effects);
        Assert.Equal(-PopupOptionView.SliderWidth / 2f, slider.knob.localPosition.X, 1);
        // The fallback of -1 tells a stored 0 from a missing entry.
        Assert.Equal(0f, SettingsStore.Shared.GetFloat(SettingsKeys.EffectsVolume, -1f));

        AudioLevels.SetEffects(0.4f);
        // Forgets what was recorded so far, so that Single below finds only the sound played here.
        audio.Sounds.Clear();
        audio.Busy.Clear();
        SoundManager.playAudio(SoundNames.sfxClick, 0.5f);
        // The call's own volume times the slider's level: 0.5 * 0.4 = 0.2.
        Assert.Equal(0.2f, Assert.Single(audio.Sounds).volume, 3);
    }

    [Theory]
    [InlineData("7.5")]
    [InlineData("-0.2")]
    [InlineData("\"loud\"")]
    [InlineData("null")]
    [InlineData("1e400")]
    public void AStoredVolumeOutOfRangeOrNotANumberReadsAsTheDefault(string stored)
    {
        var saved = SettingsStore.Shared;
        string dir = Directory.CreateTempSubdirectory("quenlore-volume-").FullName;
        try
        {
            string file = Path.Combine(dir, SettingsStore.FileName);
            // The value goes into the JSON as it stands, so the cases cover numbers outside 0 to
            // 1, a string, a null and a number too large for a double.
            File.WriteAllText(file, "{ \"MusicVolume\": " + stored + ", \"EffectsVolume\": " + stored + " }");
            SettingsStore.Shared = new SettingsStore(file);
            Assert.Equal(AudioLevels.DefaultVolume, AudioLevels.Music);
            Assert.Equal(AudioLevels.DefaultVolume, AudioLevels.Effects);

            // Setting a level differs from reading a stored one: 3 is cut to 1 and -4 to 0 instead
            // of giving the default. NaN has no nearest end, and the effects stay at the default.
            AudioLevels.SetMusic(3f);
            AudioLevels.SetEffects(float.NaN);
            Assert.Equal(1f, AudioLevels.Music);
            Assert.Equal(AudioLevels.DefaultVolume, AudioLevels.Effects);
            AudioLevels.SetMusic(-4f);
            // A fresh store on the same file shows that the cut value was written, not just held
            // in memory.
            Assert.Equal(0f, new SettingsStore(file).GetFloat(SettingsKeys.MusicVolume, -1f));
        }
        finally
        {
            // The shared store is put back before its folder goes, so nothing is left pointing at
            // a deleted file.
            SettingsStore.Shared = saved;
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void TheFullscreenSwitchAsksTheWindowAndShowsItsState()
    {
        using var game = Open();
        var marker = game.Options.SelectedFullscreen;
        // The marker's place while windowed; the fullscreen choice lies to the left of it, so a
        // smaller X means on.
        float off = marker.localPosition.X;

        game.PressOption("FullscreenON");
        Assert.True(game.Fullscreen);
        Assert.Equal(1, game.FullscreenToggles);
        Assert.True(marker.localPosition.X < off, "the marker shows the window is fullscreen");

        // asking for the state the window is in does not flip it back
        game.PressOption("FullscreenON");
        // The hook only toggles, so a second call would leave fullscreen again. The count staying
        // at 1 shows that the current state is checked first.
        Assert.Equal(1, game.FullscreenToggles);

        game.PressOption("FullscreenOFF");
        Assert.False(game.Fullscreen);
        Assert.Equal(2, game.FullscreenToggles);
    }

    [Fact]
    public void WithoutAWindowTheFullscreenSwitchDoesNothing()
    {
        using var game = Open();
        // Replaces the hooks after the game is up, so the button finds no toggle to call; the
        // press must neither throw nor close the options.
        WindowMode.ToggleFullscreen = null;
        WindowMode.IsFullscreen = () => false;
        game.PressOption("FullscreenON");
        Assert.False(WindowMode.IsFullscreen());
        Assert.True(game.Options.isShown);
    }
}
