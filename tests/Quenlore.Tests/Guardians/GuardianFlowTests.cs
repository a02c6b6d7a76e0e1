/*
 * Drives the guardian tab and its popups in a started game and checks what the player sees, what
 * the record holds and what reaches the disk. Tests change the record directly, refresh the tab,
 * send button names to the engine or a popup, then read labels and balances. The tab and popups
 * are reached through static shared instances, so a started fixture must exist before they are
 * touched. The tile test at the end goes through mouse presses instead of button names.
 */
using Quenlore.Companions;
using Quenlore.State;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Guardians;

public class GuardianFlowTests
{
    /// <summary>
    /// Tokens are assigned after Give so that the argument decides the balance, and before the
    /// refresh and the tab change so that the labels are built from it.
    /// </summary>
    private static GameFixture WithTokens(double tokens)
    {
        var game = new GameFixture().Started();
        SaveFixtures.Give(game.Pdb);
        game.Pdb.playerRebirthToken = tokens;
        game.Engine.RefreshMainScreen();
        game.Engine.ChangeTab(GuardianTab.TabName);
        return game;
    }

    /// <summary>
    /// Read again on each access, so a test gets the instance of the game it has just started;
    /// before that start the value may be null.
    /// </summary>
    private static GuardianTab Tab => GuardianTab.sharedGuardianTab!;
    private static PopupSummon Summon => PopupSummon.sharedPopupSummon!;

    /// <summary>
    /// Flushes first, then loads slot 0 from the fixture's folder into a separate record, so
    /// asserts on it prove that the change was saved and not just held in memory.
    /// </summary>
    private static PlayerDatabase OnDisk(GameFixture game)
    {
        BossManager.Flush();
        return SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), game.DataDir)!;
    }

    [Fact]
    public void TheTabShowsTheTokensTheirAttackAndThePrice()
    {
        using var game = WithTokens(9);
        Assert.Equal(GuardianTab.TabName, game.Pdb.activeTab);
        Assert.Equal("9", Tab.TextRebirthToken.text);
        // Each token adds 10 % attack, so 9 give 90 %. No guardian is owned yet, which puts the
        // first summon at 1 token.
        Assert.Equal("ATK +90%", Tab.TextDamageRebirth.text);
        Assert.Equal("1", Tab.TextSummonCost.text);
        Assert.True(Tab.ButtonSummon.buttonActive);
        Assert.False(Tab.ButtonPhaseTwo.gameObject.activeSelf);
    }

    [Fact]
    public void ADoublePressOnChooseSummonsOneGuardian()
    {
        using var game = WithTokens(10);
        game.Engine.ButtonClick("ButtonSummon");
        Assert.True(Summon.isShown);
        Assert.Equal(3, Summon.Choices.Count(c => c.activeSelf));
        Assert.False(Summon.ButtonChoose.gameObject.activeSelf);

        Summon.ButtonClick("Choice_2");
        // Button names count from 1 and the array from 0, so Choice_2 is index 1.
        var chosen = Summon.chooseGuardian[1];
        Assert.True(Summon.ButtonChoose.gameObject.activeSelf);
        Assert.Equal(chosen.getGuardianName(), Summon.TextGuardianName.text);
        Assert.Equal(chosen.getGuardianDesc(1), Summon.TextGuardian.text);

        Summon.ButtonClick("ButtonChoose");
        // The second press must do nothing: one summon takes 1 of the 10 tokens and leaves 9, and
        // another at the new price of 2 would leave 7.
        Summon.ButtonClick("ButtonChoose");
        Assert.False(Summon.ButtonChoose.buttonActive);

        Assert.Single(game.Pdb.ArrayGuardian);
        Assert.Equal(chosen.guardianType, game.Pdb.ArrayGuardian[0].guardianType);
        Assert.Equal(9, game.Pdb.playerRebirthToken.ToInt());
        Assert.Equal("2", Tab.TextSummonCost.text);
        Assert.True(Tab.tiles[0].gameObject.activeSelf);
        var saved = OnDisk(game);
        Assert.Equal(chosen.guardianType, Assert.Single(saved.ArrayGuardian).guardianType);
        Assert.Equal(9, saved.playerRebirthToken.ToInt());
    }

    [Fact]
    public void TheSummonIsClosedToAPlayerWhoCannotPay()
    {
        using var game = WithTokens(1);
        // One owned guardian raises the price to 2, above the single token. The list is changed
        // behind the tab's back, so the button learns of it through the refresh.
        game.Pdb.ArrayGuardian.Add(new Guardian(EnumGuardianType.Ares));
        game.Engine.RefreshTabGuardian();
        Assert.False(Tab.ButtonSummon.buttonActive);
        // The click is sent by name even though the button is inactive, so the refusal itself is
        // tested and not just the look.
        game.Engine.ButtonClick("ButtonSummon");
        Assert.False(Summon.isShown);
    }

    [Fact]
    public void AnUpgradeShowsAtOnceInTheStatistics()
    {
        using var game = WithTokens(100);
        game.Pdb.ArrayGuardian.Add(new Guardian(EnumGuardianType.Twice));
        game.Engine.RefreshTabGuardian();
        int chanceBefore = game.Pdb.getPlayerCriticalChance();

        Tab.tiles[0].ButtonClick("PrefabGuardian 0");
        var popup = PopupGuardian.sharedPopupGuardian!;
        Assert.True(popup.isShown);
        Assert.Equal("Level [1/60]", popup.TextLevel.text);
        Assert.Equal("UPGRADE x1", popup.TextUpgrade.text);
        popup.ButtonClick("ButtonUpgrade");

        Assert.Equal(2, game.Pdb.ArrayGuardian[0].level);
        // The step from level 1 to 2 costs 2 × 2 = 4 of the 100 tokens.
        Assert.Equal(96, game.Pdb.playerRebirthToken.ToInt());
        Assert.Equal("Level [2/60]", popup.TextLevel.text);
        // The chance is counted in tenths of a percent, so 5 more is the 0.5 % a level of Twice
        // adds.
        Assert.Equal(chanceBefore + 5, game.Pdb.getPlayerCriticalChance());
        Assert.Equal(2, OnDisk(game).ArrayGuardian[0].level);

        // the statistics screen reads the new chance as soon as it opens
        popup.ButtonClick("ButtonClose");
        game.Host.RunSeconds(0.3);
        var stats = Quenlore.Progression.PopupTolvaStats.sharedPopupTolvaStats!;
        stats.ShowPopup();
        string shown = stats.TextCriticalChanceValue.text;
        // Tenths become percent here: 45 before the upgrade would be 4.5 + 0.5, shown as 5. The
        // invariant culture keeps the decimal point on every machine.
        Assert.Contains((chanceBefore / 10f + 0.5f).ToString(System.Globalization.CultureInfo.InvariantCulture), shown);
    }

    [Fact]
    public void ThePhaseTwoButtonRaisesTheCapsOnce()
    {
        using var game = WithTokens(5);
        // The enum values from 0 up to maxGuardian are the kinds, so the loop owns each one at its
        // own cap, which is the condition for phase two.
        for (int t = 0; t < Guardian.maxGuardian; t++)
        {
            var g = new Guardian((EnumGuardianType)t);
            g.level = g.maxLevel;
            game.Pdb.ArrayGuardian.Add(g);
        }
        game.Engine.RefreshTabGuardian();
        Assert.False(Tab.ButtonSummon.gameObject.activeSelf);
        Assert.True(Tab.ButtonPhaseTwo.gameObject.activeSelf);

        game.Engine.ButtonClick("ButtonPhaseTwo");
        Assert.True(game.Pdb.hasUnlockPhaseTwo);
        Assert.False(Tab.ButtonPhaseTwo.gameObject.activeSelf);
        // The unlock lifts the caps of some kinds and not of others: Valkyrie goes to 999 while
        // Virtue is at 50.
        Assert.Equal(999, GuardianManager.Find(game.Pdb, EnumGuardianType.Valkyrie)!.maxLevel);
        Assert.Equal(50, GuardianManager.Find(game.Pdb, EnumGuardianType.Virtue)!.maxLevel);
        game.Host.RunSeconds(1.2);
        var info = Quenlore.UI.PopupInfoText.sharedPopupInfoText!;
        Assert.True(info.isShown);
        // Just the end of the text is compared, so the list of raised guardians is fixed here and
        // the wording before it is not.
        Assert.EndsWith("Bhaal, Plutus, Greedalor, Ares, Cupid, Artemis, Atlas, Goldia, Valkyrie, Grecow and Luna", info.TextInfo.text);
        Assert.True(OnDisk(game).hasUnlockPhaseTwo);
    }
}

public class GuardianTileTests
{
    [Fact]
    public void ATileOpensItsUpgradeScreenWithTheMouse()
    {
        using var game = new GameFixture().Started();
        game.Pdb.playerRebirthToken = 50;
        game.Pdb.ArrayGuardian.Add(new Guardian(EnumGuardianType.Luna));
        game.Engine.RefreshMainScreen();
        // Presses the object on screen, so hit testing and event routing are covered too, which a
        // direct ButtonClick would skip. The short runs after each press give the game time to
        // react.
        Press.On(game.Host, game.Engine.TabButtons[GuardianTab.TabName].gameObject);
        game.Host.RunSeconds(0.3);
        Assert.Equal(GuardianTab.TabName, game.Pdb.activeTab);
        Press.On(game.Host, GuardianTab.sharedGuardianTab!.tiles[0].gameObject);
        game.Host.RunSeconds(0.3);
        Assert.True(PopupGuardian.sharedPopupGuardian!.isShown);
        Assert.Equal("Luna", PopupGuardian.sharedPopupGuardian.TextNamaGuardian.text);
    }
}
