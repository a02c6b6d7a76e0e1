/*
 * Checks how Engine answers button names and tab changes, when the daily offer is due, and what is
 * redrawn after a language change. Most tests start a GameFixture, set the player fields that a
 * rule reads, call ButtonClick or ChangeTab, and then look at activeTab, the panels and
 * PopupFeatureLocked. Played sounds and the current language live in static state shared between
 * tests, so the sound list is cleared before use and English is put back afterwards.
 */
using Quenlore.Platform;
using Quenlore.Progression;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.MainScreenTests;

public class DispatchTests
{
    /// <summary>
    /// The cast works only while the shared audio is the silent one, so call this once a game
    /// fixture exists. The list is live, and clearing it clears the record itself.
    /// </summary>
    private static List<string> Sounds() => ((SilentAudio)Audio.Shared).Played;

    [Theory]
    [InlineData("ButtonTabShop", "SFX/sfxClick_2")]
    [InlineData("ButtonTabMedal", "SFX/sfxClick_2")]
    [InlineData("ButtonFightBoss", "SFX/sfxClick")]
    [InlineData("ButtonRunBoss", "SFX/sfxMiss")]
    [InlineData("ButtonReorder", "SFX/sfxClick")]
    [InlineData("ButtonRebirth", "SFX/sfxClick")]
    [InlineData("ButtonSkill 3", null)]
    [InlineData("NoSuchButton", null)]
    public void EachNameHasItsEffectAndSound(string name, string? sound)
    {
        using var game = new GameFixture().Started();
        var e = game.Engine;
        // Starting values are chosen so that each effect is visible: autoProgress must turn from
        // false to true, and the countdown must drop from 20.
        game.Pdb.autoProgress = false;
        e.parallaxSpeed = 0;
        e.bossCountdown = 20f;
        Sounds().Clear();

        e.ButtonClick(name);

        // A named sound has to be the last one played, so others before it are allowed. A null row
        // demands complete silence.
        if (sound == null) Assert.Empty(Sounds());
        else Assert.Equal(sound, Sounds().Last());
        // "ButtonSkill 3" and "NoSuchButton" have no case here; for them the test asks for no
        // sound and no exception.
        switch (name)
        {
            case "ButtonTabShop": Assert.Equal("ButtonTabShop", game.Pdb.activeTab); break;
            case "ButtonTabMedal": Assert.Equal("ButtonTabMedal", game.Pdb.activeTab); break;
            case "ButtonFightBoss": Assert.True(game.Pdb.autoProgress); break;
            // Running away does not end the fight within the click. It leaves 0.01 seconds on the
            // clock, which then runs out in the normal way.
            case "ButtonRunBoss": Assert.Equal(0.01f, e.bossCountdown); break;
            // A newly started player has not unlocked these features, so the correct answer is the
            // locked notice.
            case "ButtonReorder" or "ButtonRebirth":
                Assert.True(PopupFeatureLocked.sharedPopupFeatureLocked!.isShown);
                break;
        }
    }

    [Fact]
    public void APopupBlocksTheDispatchButTheTutorialStillHears()
    {
        using var game = new GameFixture().Started();
        game.Pdb.tutorial_rebirth = false;
        Tutorials.MakeRebirthAvailable(game);
        PopupTutorial.sharedPopupTutorial!.ShowPopup("rebirth");
        Assert.True(game.Engine.TherePopup);
        game.Engine.ButtonClick("ButtonTabShop");
        Assert.NotEqual("ButtonTabShop", game.Pdb.activeTab);
        // The popup is still open and still blocks the normal action, so the flag can only change
        // because the tutorial listens to the same click.
        game.Engine.ButtonClick("ButtonRebirth");
        Assert.True(game.Pdb.tutorial_rebirth);
    }

    [Theory]
    [InlineData(79, true, false)]
    [InlineData(80, false, true)]
    public void EquipmentTabOpensAtItsStage(int highest, bool unlockedFlag, bool opens)
    {
        // The two rows set flag and stage against each other: stage 79 stays locked with the flag
        // true, and stage 80 opens with it false. The highest stage decides.
        using var game = new GameFixture().Started();
        game.Pdb.achievementHighestStage = highest;
        game.Pdb.hasUnlockedEquipments = unlockedFlag;
        game.Engine.ChangeTab("ButtonTabEquipment");
        Assert.Equal(opens, game.Pdb.activeTab == "ButtonTabEquipment");
        Assert.Equal(!opens, PopupFeatureLocked.sharedPopupFeatureLocked!.isShown);
    }

    [Theory]
    [InlineData(0.0, 0, false)]
    [InlineData(1.0, 0, true)]
    public void GuardianTabNeedsTokensOrAGuardianAndKeepsTheOldTabWhenLocked(double tokens, int guardians, bool opens)
    {
        using var game = new GameFixture().Started();
        // A known tab is opened first, so a refused change has something definite to keep.
        game.Engine.ChangeTab("ButtonTabMedal");
        game.Pdb.playerRebirthToken = tokens;
        for (int i = 0; i < guardians; i++) game.Pdb.ArrayGuardian.Add(new Quenlore.Companions.Guardian());
        game.Engine.ChangeTab("ButtonTabGuardian");
        Assert.Equal(opens ? "ButtonTabGuardian" : "ButtonTabMedal", game.Pdb.activeTab);
        // Tab name and panels must agree: with 0 tokens the medal panel stays active, with 1 token
        // the guardian panel replaces it.
        Assert.Equal(opens, game.Engine.TabPanels["ButtonTabGuardian"].activeSelf);
        Assert.Equal(!opens, game.Engine.TabPanels["ButtonTabMedal"].activeSelf);
    }

    [Theory]
    [InlineData("", "ButtonTabMedal")]
    [InlineData("ButtonTabShop", "ButtonTabMedal")]
    [InlineData("ButtonTabAchievement", "ButtonTabMedal")]
    [InlineData("ButtonTabMedal", "ButtonTabMedal")]
    public void SavedTabRestoresExceptStoreAndAchievements(string saved, string restored)
    {
        // Started() is left out on purpose of the order: the saved tab has to be in place before
        // start-up runs, and RunSeconds then carries the game through it.
        using var game = new GameFixture();
        game.Pdb.activeTab = saved;
        game.Host.RunSeconds(2.5);
        Assert.Equal(restored, game.Pdb.activeTab);
    }

    [Theory]
    [InlineData(2026, 1, 31, 2026, 2, 1, true)]
    [InlineData(2026, 3, 10, 2026, 4, 5, true)]
    [InlineData(2026, 3, 10, 2026, 3, 10, false)]
    // a clock set back to an earlier date does not bring the gift back early, whatever its day number
    [InlineData(2026, 12, 10, 2026, 11, 20, false)]
    [InlineData(2026, 12, 10, 2025, 12, 31, false)]
    [InlineData(2026, 12, 31, 2027, 1, 1, true)]
    public void DailyOfferIsDueOnALaterDateOnly(int sy, int sm, int sd, int ny, int nm, int nd, bool due)
    {
        // The saved moment is 9:00 and the check is at 18:00 local time, so the row with equal
        // dates shows that nine hours alone are not enough. From 31 January to 1 February it is
        // due although the day number falls from 31 to 1.
        long saved = new DateTime(sy, sm, sd, 9, 0, 0, DateTimeKind.Local).ToFileTimeUtc();
        Assert.Equal(due, Quenlore.Battle.Engine.IsDailyOfferDue(saved, new DateTime(ny, nm, nd, 18, 0, 0)));
    }
}

/// <summary>
/// Guards texts that are already on screen when the language changes: they must be rewritten in
/// place, without the test asking for a refresh.
/// </summary>
public class LanguageSwitchTests
{
    [Fact]
    public void ChangingTheLanguageRedrawsTheTabCaptionsAndTheRows()
    {
        using var game = new GameFixture().Started();
        Quenlore.Tests.Support.SaveFixtures.Give(game.Pdb);
        // The rows are drawn in English first, so a German name later can only come from a redraw.
        game.Engine.RefreshAllMedalPrefab();
        var caption = game.Engine.TabButtons["ButtonTabMedal"].gameObject.FindChild("Caption")!.GetComponent<Quenlore.Platform.Label>()!;
        // The text is copied out now because the same label object is rewritten by the switch.
        string english = caption.text;
        Quenlore.UI.LanguageManager.ChangeLanguage(Quenlore.UI.LanguageManager.EnumLanguage.German);
        try
        {
            Assert.Equal(Quenlore.UI.LanguageManager.GetStringUI("Medal"), caption.text);
            // Without this check the test would also pass if the German text were missing and the
            // English one came back.
            Assert.NotEqual(english, caption.text);
            Assert.Contains("Medaille", game.Engine.arrayMedalPrefab[0].TextNama!.text);
        }
        finally
        {
            // The language is static; restoring it in the finally block keeps a failed assertion
            // from leaving later tests in German.
            Quenlore.UI.LanguageManager.Initialise("en");
        }
    }
}
