/*
 * Checks how SoundManager turns a sound's name into a file and a channel, and when it stays
 * silent. The constructor puts a RecordingAudio into Audio.Shared and builds a SoundManager around
 * a player record. The tests then call the static playAudio and playMusic and read what the
 * recorder noted. Audio.Shared is global, so Dispose puts the earlier output back. The last two
 * tests compare the SoundNames list with the sound folder and with the names found in the source
 * text.
 */
using System.Text.RegularExpressions;
using Quenlore.Platform;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.UI;

// set up and torn down in its constructor and Dispose, outside the test's hold on the globals: it runs alone
[Collection(Quenlore.Tests.Core.CoreGlobalsCollection.Name)]
public sealed partial class SoundManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the earlier output
    /// before the constructor replaces it.
    /// </summary>
    private readonly IAudio savedAudio = Audio.Shared;
    private readonly RecordingAudio audio = new();
    private readonly SoundManager sound;
    private readonly PlayerDatabase pdb = new();

    public SoundManagerTests()
    {
        Audio.Shared = audio;
        sound = new SceneObject("BossManager").AddComponent(new SoundManager { pdb = pdb });
        GameRandom.Seed(3);
    }

    public void Dispose()
    {
        // The component is torn down while the recorder is still in Audio.Shared, and only then
        // does the earlier output return.
        sound.OnDestroy();
        Audio.Shared = savedAudio;
    }

    [Theory]
    [InlineData("sfxClick", "SFX/sfxClick")]
    [InlineData("SFX/sfxPop", "SFX/sfxPop")]
    [InlineData("sfx_coins", "SFX/sfx_coins")]
    public void EffectsAreFoundUnderTheSoundFolder(string asked, string played)
    {
        var channel = SoundManager.playAudio(asked);
        Assert.NotNull(channel);
        Assert.Equal(played, Assert.Single(audio.Sounds).name);
        // Channel 0 carries the music, so an effect has to land on 1 to 9.
        Assert.InRange(channel!.index, 1, 9);
    }

    [Fact]
    public void TheTenthOverlappingEffectFindsNoChannelAndTheMusicPlaysOn()
    {
        SoundManager.playMusic(SoundManager.MainMusic);
        // ToList makes the ten calls happen here and once; a lazy query would play more sounds
        // each time it was read. The recorder keeps a channel busy until told otherwise, so nine
        // calls fill 1 to 9 and the tenth gets null.
        var channels = Enumerable.Range(0, 10).Select(_ => SoundManager.playAudio("sfxPop")).ToList();
        Assert.All(channels.Take(9), c => Assert.NotNull(c));
        Assert.Null(channels[9]);
        Assert.Equal(Enumerable.Range(1, 9), audio.Sounds.Select(s => s.channel));
        Assert.Equal("SFX/DST-PortTown", audio.Music);

        // a channel that finished is free again
        audio.Busy.Remove(4);
        Assert.Equal(4, SoundManager.playAudio("sfxStar")!.index);
    }

    [Theory]
    [InlineData(true, 0.6f)]
    [InlineData(false, 0f)]
    public void MusicLoopsOnChannelZeroAndIsOnlySilencedWhenSwitchedOff(bool musicOn, float volume)
    {
        pdb.optionMusic = musicOn;
        var channel = SoundManager.playMusic("DST-PortTown");
        Assert.Equal(0, channel!.index);
        Assert.True(audio.MusicLoops);
        Assert.Equal("SFX/DST-PortTown", audio.Music);
        Assert.Equal(volume, audio.MusicVolume);
        // Setting the volume directly gives 0.6 in both rows, even where the option is off.
        SoundManager.setMusicVolume(SoundManager.MusicVolumeOn);
        Assert.Equal(0.6f, audio.MusicVolume);
    }

    [Fact]
    public void NoEffectPlaysWithEffectsOffOrWithoutARecord()
    {
        pdb.optionSFX = false;
        Assert.Null(SoundManager.playAudio("sfxClick"));
        pdb.optionSFX = true;
        Assert.Null(SoundManager.playAudio(""));

        // The boss manager is a global, so it is saved here and put back in the finally block even
        // if the assertion fails.
        var savedBoss = BossManager.sharedBossManager;
        BossManager.sharedBossManager = null;
        sound.pdb = null;
        try
        {
            Assert.Null(SoundManager.playAudio("sfxClick"));
        }
        finally
        {
            BossManager.sharedBossManager = savedBoss;
        }
        Assert.Empty(audio.Sounds);
    }

    [Fact]
    public void AMissingSoundIsLookedUpOnceAndPlaysNothing()
    {
        Assert.Null(SoundManager.playAudio("sfxNoSuchSound"));
        Assert.Null(SoundManager.playAudio("sfxNoSuchSound"));
        Assert.Null(SoundManager.playAudio("../secrets"));
        // Both failed asks leave one entry for this name, so the second ask did not record it
        // again.
        Assert.Single(sound.arrayAudioFileString, "SFX/sfxNoSuchSound");
        Assert.Empty(audio.Sounds);
    }

    [Fact]
    public void PitchIsDrawnWithinTheRange()
    {
        for (int i = 0; i < 20; i++)
        {
            SoundManager.playAudio("sfxClick", 0.5f, 0.9f, 1.1f);
            // Without freeing the channels the tenth call would find none, and only nine pitches
            // would be recorded.
            audio.Busy.Clear();
        }
        Assert.All(audio.Sounds, s => Assert.InRange(s.pitch, 0.9f, 1.1f));
        Assert.True(audio.Sounds.Select(s => s.pitch).Distinct().Count() > 5);
        Assert.All(audio.Sounds, s => Assert.Equal(0.5f, s.volume));
    }

    [Fact]
    public void EveryEffectTheGameNamesIsInTheSoundFolder()
    {
        // Assert.All passes on an empty list, so the size is checked first.
        Assert.True(SoundNames.All.Count > 30, "the list of sounds looks cut short");
        Assert.Equal(SoundNames.All.Count, SoundNames.All.Distinct().Count());
        Assert.All(SoundNames.All, n => Assert.NotNull(sound.addAudio(n)));
    }

    // a sound named by its text where the list is not used yet (the feature rooms) must still be in the list
    [GeneratedRegex("""(?:playAudio|playMusic)\(\s*"([^"]+)"|SoundNames\.([A-Za-z0-9_]+)""")]
    private static partial Regex SoundUse();

    [Fact]
    public void EverySoundTheCodeAsksForIsInTheList()
    {
        var used = new List<(string name, string file)>();
        foreach (var (text, file) in SourceFiles.All())
            foreach (Match m in SoundUse().Matches(text))
            {
                if (m.Groups[1].Success) used.Add((m.Groups[1].Value, file));
                else if (m.Groups[2].Value != "All") used.Add((typeof(SoundNames).GetField(m.Groups[2].Value)?.GetValue(null) as string ?? m.Groups[2].Value, file));
            }
        // Proves that the scan finds uses at all, since an empty result would have nothing
        // missing.
        Assert.Contains(used, u => u.name == SoundNames.sfxClick);
        var missing = used.Where(u => !SoundNames.All.Contains(u.name)).Select(u => $"{u.name} ({u.file})").Distinct().ToList();
        Assert.True(missing.Count == 0, "not in the list of sounds: " + string.Join(", ", missing));
    }
}
