/*
 * Drives a running game and checks what it reports to the game services and to attribution. Game
 * actions such as kills, medals and summons add text lines to the call log of the shared
 * GoogleManager, and a button press sets the last event of the shared AttributionManager. A line
 * carries the id from the settings in brackets, or a note that no id is configured when the stored
 * value is missing or not a plain identifier.
 */
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.Progression;
using Quenlore.Services;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Counters;

/// <summary>The game-service and attribution call points: local log lines at their moments, ids from the settings.</summary>
public class PlatformCallTests
{
    private static GoogleManager Services => GoogleManager.sharedGoogleManager;

    [Fact]
    public void KillsStagesAndMedalsReachTheGameServicesAsLocalLines()
    {
        using var game = new GameFixture().Started();
        SettingsStore.Shared.SetString(GameServiceIds.Key(GameServiceId.MonstersBeaten), "CgkI_monsters-1");
        // a value that is not a plain identifier is never used or logged
        SettingsStore.Shared.SetString(GameServiceIds.Key(GameServiceId.SixMedals), "bad\nid");
        // The set attack has to bring both a kill and a stage submission within the twenty seconds
        // played, since the two assertions below look for one line of each.
        game.Pdb.tempAttack = new Quenlore.Core.double_zelto(1, 30);
        game.Pdb.storeAttackNumber = true;
        game.Host.RunSeconds(20);

        Assert.Contains(Services.calls, l => l.StartsWith("game services: achievement increment MonstersBeaten [CgkI_monsters-1] +", StringComparison.Ordinal));
        Assert.Contains(Services.calls, l => l.StartsWith("game services: leaderboard submit HighestStageBoard [no id configured] stage ", StringComparison.Ordinal));

        // Medal kinds 0 to 5 make six. The counter event is raised twice, and Assert.Single then
        // fails if the second raise logs the unlock again.
        for (int i = 0; i < 6; i++) game.Pdb.ArrayMedal.Add(new Medal((MedalKind)i));
        game.Engine.Events.RaiseAchievementCounter(enumNumberUsed.achievementHaveMedal);
        game.Engine.Events.RaiseAchievementCounter(enumNumberUsed.achievementHaveMedal);
        Assert.Single(Services.calls, l => l == "game services: achievement unlock SixMedals [no id configured]");
        Assert.DoesNotContain(Services.calls, l => l.Contains("bad", StringComparison.Ordinal));
    }

    [Fact]
    public void ASummonedGuardianAdvancesBothGuardianAchievements()
    {
        using var game = new GameFixture().Started();
        SaveFixtures.Give(game.Pdb);
        game.Pdb.playerRebirthToken = 10;
        game.Engine.RefreshMainScreen();
        game.Engine.ChangeTab(Quenlore.Companions.GuardianTab.TabName);
        game.Engine.ButtonClick("ButtonSummon");
        var summon = Quenlore.Companions.PopupSummon.sharedPopupSummon!;
        summon.ButtonClick("Choice_1");
        summon.ButtonClick("ButtonChoose");
        Assert.Single(game.Pdb.ArrayGuardian);
        // The log is read only after Flush. One chosen guardian has to give +1 on both
        // achievements.
        Services.Flush();
        Assert.Contains("game services: achievement increment GuardiansSummoned [no id configured] +1", Services.calls);
        Assert.Contains("game services: achievement increment GuardiansCollected [no id configured] +1", Services.calls);
    }

    [Fact]
    public void EveryButtonPressIsOneAttributionEvent()
    {
        using var game = new GameFixture().Started();
        Press.On(game.Host, game.Engine.TopLeft["ButtonStats"].gameObject);
        // The event is built from the name of the pressed object: ButtonStats becomes
        // af_ButtonStats with the value 1.
        Assert.Equal("af_update af_ButtonStats=1", AttributionManager.Instance.lastEvent);
    }

    [Theory]
    [InlineData("CgkIabc_DEF-12", true)]
    [InlineData("", false)]
    [InlineData("has space", false)]
    [InlineData("line\nbreak", false)]
    public void OnlyPlainIdentifiersAreTakenFromTheSettings(string value, bool plain) =>
        Assert.Equal(plain, GameServiceIds.IsPlainIdentifier(value));
}
