using Quenlore.Platform;
using Quenlore.State;
using Quenlore.UI;

namespace Quenlore.Tests.UI;

public sealed class SoundManagerTests : IDisposable
{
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
        Assert.InRange(channel!.index, 1, 9);
    }

    [Fact]
    public void TheTenthOverlappingEffectFindsNoChannelAndTheMusicPlaysOn()
    {
        SoundManager.playMusic(SoundManager.MainMusic);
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
        Assert.Single(sound.arrayAudioFileString, "SFX/sfxNoSuchSound");
        Assert.Empty(audio.Sounds);
    }

    [Fact]
    public void PitchIsDrawnWithinTheRange()
    {
        for (int i = 0; i < 20; i++)
        {
            SoundManager.playAudio("sfxClick", 0.5f, 0.9f, 1.1f);
            audio.Busy.Clear();
        }
        Assert.All(audio.Sounds, s => Assert.InRange(s.pitch, 0.9f, 1.1f));
        Assert.True(audio.Sounds.Select(s => s.pitch).Distinct().Count() > 5);
        Assert.All(audio.Sounds, s => Assert.Equal(0.5f, s.volume));
    }

    [Fact]
    public void EveryEffectTheGameNamesIsInTheSoundFolder()
    {
        string[] names =
        {
            "DST-PortTown", "sfxClick", "sfxClick_2", "sfxCancel", "sfxMiss", "sfxSelect", "sfxPop", "sfxStar", "sfxEquip",
            "sfxLevelSkill", "sfxChangeTeam", "sfxAttack_Sword", "sfxAttack_Kick", "sfxSkill_2", "sfxSkill_3", "sfxSkill_4",
            "sfxSkill_5", "sfxSkill_6", "sfxSkill_7", "sfxSkill_8", "sfxSkill_automatron", "sfxStartCrafting",
            "sfxCraftComplete", "sfxRefineSelected", "sfxRefineWeapon", "sfx_coins", "sfx_coins_2", "sfx_openMedal",
            "sfx_rebirth", "sfx_reroll", "sfx_whistle", "sfx_toyitem", "sfx_milk", "sfx_petfood", "sfx_lanternClick",
            "item_drag_start", "item_drag_end", "buy_halloween", "halloween_drop",
        };
        Assert.All(names, n => Assert.NotNull(sound.addAudio(n)));
    }
}
