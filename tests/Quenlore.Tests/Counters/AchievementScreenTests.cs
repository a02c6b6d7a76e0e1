/*
 * Plays achievement clears in a headless game and checks the banner, the tab lock, the badge grid
 * and the detail popup. A test writes a counter on the player record and then raises the event for
 * that counter, or lets the fight do both. Host.RunSeconds moves game time on, so sliding and
 * fading parts are checked at chosen moments. The screens are reached through shared static
 * instances, so each test builds its own GameFixture and disposes it at the end.
 */
using Quenlore.Progression;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.Counters;

/// <summary>What the player sees of a clear: the banner, the tab it opens, the badges and their details.</summary>
public class AchievementScreenTests
{
    /// <summary>
    /// The event carries only which counter changed, not its value, so the number has to be on the
    /// record before the raise.
    /// </summary>
    private static void ClearFirstHunter(GameFixture game)
    {
        game.Pdb.achievementBeatEnemies = 100;
        game.Engine.Events.RaiseAchievementCounter(enumNumberUsed.achievementBeatEnemies);
    }

    [Fact]
    public void TheFirstClearSlidesInTheBannerOnceOpensTheTabAndSaves()
    {
        using var game = new GameFixture().Started();
        Assert.Equal("AchievementLockedText", game.Engine.TabLockReason("ButtonTabAchievement"));
        // Taken before the clear, so the reward is checked as a difference: 10 more after it, and
        // still only 10 more after the repeat.
        int diamonds = game.Pdb.playerDiamond;

        ClearFirstHunter(game);
        var banner = PopupAchievementClear.sharedPopupAchievementClear!;
        Assert.True(banner.gameObject.activeSelf);
        Assert.Equal(enumAchievement.beatenemies_1, banner.shown!.typeAchievement);
        Assert.Equal("+10", banner.TextReward.text);
        Assert.Equal("Junior Hunter\n" + LanguageManager.GetStringUI("Junior Hunter Desc"), banner.TextNamaAchievement.text);
        Assert.Equal(diamonds + 10, game.Pdb.playerDiamond);
        Assert.True(game.Pdb.hasUnlockedAchievements);
        Assert.Null(game.Engine.TabLockReason("ButtonTabAchievement"));

        // the clear that opened the tab is on disk at once
        BossManager.Flush();
        // Read only after the flush, so that a write still pending cannot make the check miss the
        // flag.
        string saved = File.ReadAllText(Path.Combine(game.DataDir, "PlayerZT_0.banana"));
        Assert.Contains("\"hasUnlockedAchievements\":true", saved);

        // the banner slides in, stays, and goes; the same counter again shows nothing and pays nothing
        game.Host.RunSeconds(1);
        Assert.Equal(1f, banner.gameObject.alpha, 2);
        game.Host.RunSeconds(4);
        Assert.False(banner.gameObject.activeSelf);
        // The counter still stands at 100, so the target is met a second time; only the cleared
        // state keeps the reward from being paid again.
        game.Engine.Events.RaiseAchievementCounter(enumNumberUsed.achievementBeatEnemies);
        Assert.False(banner.gameObject.activeSelf);
        Assert.Equal(diamonds + 10, game.Pdb.playerDiamond);
    }

    [Fact]
    public void BeatingEnemiesInTheFightClearsTheHunterAchievement()
    {
        using var game = new GameFixture().Started();
        // Two kills short of the target of 100, so a short fight is enough.
        game.Pdb.achievementBeatEnemies = 98;
        // a heroine who wins every fight in one blow
        game.Pdb.tempAttack = new Quenlore.Core.double_zelto(1, 30);
        game.Pdb.storeAttackNumber = true;
        game.Host.RunSeconds(30);
        // The fight does not stop at the target, so the counter may have passed 100 by the end of
        // the 30 seconds.
        Assert.True(game.Pdb.achievementBeatEnemies >= 100);
        Assert.True(game.Pdb.getAchievement(enumAchievement.beatenemies_1)!.cleared);
        Assert.True(game.Pdb.hasUnlockedAchievements);
    }

    [Fact]
    public void TheTabShowsNinetyThreeBadgesGreyUntilClearedAndTheirDetails()
    {
        using var game = new GameFixture().Started();
        ClearFirstHunter(game);
        // No event is raised here: four bosses clear nothing, and the popup below must read the
        // counter itself to show 4 of 10.
        game.Pdb.achievementBeatBosses = 4;
        game.Host.RunSeconds(0.2);
        game.Engine.ChangeTab("ButtonTabAchievement");
        var tab = AchievementTab.sharedAchievementTab!;
        Assert.Equal(93, tab.arrayPrefabAchievement.Count);
        Assert.Equal("1 / 93", tab.TextCount.text);
        // The badge list follows the enum order, so an achievement's number is also its index in
        // the list.
        Assert.Equal(PrefabAchievement.ClearedTint, tab.arrayPrefabAchievement[(int)enumAchievement.beatenemies_1].image.color);
        Assert.All(tab.arrayPrefabAchievement.Where(b => b.typeAchievement != enumAchievement.beatenemies_1),
            b => Assert.Equal(PrefabAchievement.OpenTint, b.image.color));

        var popup = PopupAchievement.sharedPopupAchievement!;
        tab.arrayPrefabAchievement[(int)enumAchievement.beatbosses_1].ButtonClick("PrefabAchievement 16");
        game.Host.RunSeconds(0.3);
        Assert.True(popup.isShown);
        // An achievement not yet cleared hides its name but still gives its description and
        // progress, here 4 / 10 = 0.4 of the bar.
        Assert.Equal("???", popup.TextTitle.text);
        Assert.Equal("4 / 10", popup.TextProgress.text);
        Assert.Equal(0.4f, popup.ImageProgress.fillAmount, 3);
        Assert.Equal(LanguageManager.GetStringUI("Boss Hunter Desc"), popup.TextInfo.text);
        popup.ButtonClick("ButtonClose");
        game.Host.RunSeconds(0.3);
        Assert.False(popup.isShown);

        tab.arrayPrefabAchievement[(int)enumAchievement.beatenemies_1].ButtonClick("PrefabAchievement 7");
        game.Host.RunSeconds(0.3);
        Assert.Equal("Junior Hunter", popup.TextTitle.text);
        Assert.Equal(LanguageManager.GetStringUI("Completed!"), popup.TextProgress.text);

        // a clear while the tab is open brightens its badge at once
        popup.HidePopup();
        // Ten is the target seen above as "4 / 10", so this raise clears the second badge and the
        // count goes from 1 to 2.
        game.Pdb.achievementBeatBosses = 10;
        game.Engine.Events.RaiseAchievementCounter(enumNumberUsed.achievementBeatBosses);
        Assert.Equal(PrefabAchievement.ClearedTint, tab.arrayPrefabAchievement[(int)enumAchievement.beatbosses_1].image.color);
        Assert.Equal("2 / 93", tab.TextCount.text);
    }
}
