/*
 * Tests the popup that lists the player's stats, both as it appears on screen and as the lines and
 * text behind it. Tests of the screen go through Open, which presses the real button and lets the
 * game run until the popup is up. The others call PopupTolvaStats.BuildLines, which needs no open
 * popup, and StatsText, which joins those lines into one string. Some tests find lines by
 * position, so the order of the lines is part of what is checked.
 */
using Quenlore.Battle;
using Quenlore.Equipments;
using Quenlore.Medals;
using Quenlore.Progression;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.Stats;

public class StatsPopupTests
{
    /// <summary>
    /// Presses the button as a player would, and runs the game for a moment so that the press takes
    /// effect before the popup is checked.
    /// </summary>
    private static PopupTolvaStats Open(GameFixture game)
    {
        Press.On(game.Host, game.Engine.TopLeft["ButtonStats"].gameObject);
        game.Host.RunSeconds(0.3);
        var popup = PopupTolvaStats.sharedPopupTolvaStats!;
        Assert.True(popup.isShown);
        return popup;
    }

    [Fact]
    public void TheStatsButtonOpensItAndCloseShutsIt()
    {
        using var game = new GameFixture().Started();
        var popup = Open(game);
        // Expected texts go through the same language lookup as the popup, so the test does not
        // depend on the wording.
        Assert.Equal(LanguageManager.GetStringUI("TOLVA STATS"), popup.TextTitle.text);
        Assert.Equal(LanguageManager.GetStringUI("ATK") + ":", popup.TextATK.text);
        Assert.Equal(game.Pdb.getPlayerDamage().print(), popup.TextATKValue.text);

        Press.On(game.Host, popup.gameObject.FindChild("ButtonClose")!);
        game.Host.RunSeconds(0.3);
        Assert.False(popup.isShown);
        Assert.False(game.Engine.TherePopup);
    }

    [Fact]
    public void TheEquipmentPictureShowsOnlyWithAWeaponInTheFirstSlot()
    {
        using var game = new GameFixture().Started();
        game.Pdb.arrayEquipment[0] = null;
        var popup = Open(game);
        Assert.False(popup.ImageEquipment.gameObject.activeSelf);
        // The popup is closed and opened again because the new weapon is put in the slot only
        // afterwards, and the picture is checked on a fresh opening.
        popup.HidePopup();
        game.Host.RunSeconds(0.3);

        var sword = new Equipment();
        // A fixed roll gives the same base item on every run.
        sword.SetBaseItemFromRoll(0);
        game.Pdb.arrayEquipment[0] = sword;
        Open(game);
        Assert.True(popup.ImageEquipment.gameObject.activeSelf);
        Assert.Equal(sword.SpriteName, popup.ImageEquipment.sprite);
        Assert.Equal("hero/" + game.Pdb.getPlayerCostume().heroSpriteName + "_run_1", popup.queen.sprite);
        Assert.Equal(game.Pdb.getPlayerCostume().SpriteName, popup.ImageCostume.sprite);
    }

    [Fact]
    public void LookingAtTheStatsCountsRapidAttackWithoutSpendingACharge()
    {
        using var game = new GameFixture().Started();
        // Three charges are waiting. The speed line must include their effect, yet the count must
        // still be 3 after the lines are built.
        game.Engine.skillRapidAttackCount = 3;
        game.Engine.skillRapidAttackNumber = 1f;
        var lines = PopupTolvaStats.BuildLines(game.Pdb, game.Engine);
        Assert.Equal(3, game.Engine.skillRapidAttackCount);
        // Repeats the calculation in float, with the same count and strength as the engine holds,
        // because the line is compared as exact text.
        float withRapid = game.Pdb.getPercentageAttackSpeed(3, 1f) * 100f;
        Assert.Equal(withRapid.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", lines[1].value);
    }

    [Fact]
    public void CountersAreGroupedAndMedalsCountedOutOfAll()
    {
        using var game = new GameFixture().Started();
        var pdb = game.Pdb;
        pdb.achievementBeatEnemies = 12345;
        pdb.achievementBeatBosses = 1234567;
        pdb.ArrayMedal.Clear();
        // Seven different kinds are added to an emptied list, so the unique count is exactly 7 of
        // the 24.
        for (int i = 0; i < 7; i++) pdb.ArrayMedal.Add(new Medal((MedalKind)i));
        pdb.CalculateNewAttack();
        // ToDictionary throws on a repeated key, so this also requires each line to have a key of
        // its own.
        var lines = PopupTolvaStats.BuildLines(pdb, game.Engine).ToDictionary(l => l.key);
        Assert.Equal("12,345", lines["Monster Killed"].value);
        Assert.Equal("1,234,567", lines["Boss Killed"].value);
        Assert.Equal("7/24", lines["Unique Medals"].value);
    }

    /// <summary>
    /// The rate depends on the highest stage reached: stage 1 shows nothing yet and stage 87 shows
    /// one percent.
    /// </summary>
    [Theory]
    [InlineData(1, "0%")]
    [InlineData(87, "1%")]
    public void TheTreasureChestRateIsShownInPercent(int highestStage, string shown)
    {
        using var game = new GameFixture().Started();
        game.Pdb.achievementHighestStage = highestStage;
        var lines = PopupTolvaStats.BuildLines(game.Pdb, game.Engine).ToDictionary(l => l.key);
        Assert.Equal(shown, lines["Treasure Chest rate"].value);
        Assert.Equal(" : +" + shown, lines["Treasure Chest rate"].textLine);
    }

    [Fact]
    public void OfflineGoldReadsPlusZeroWithoutABonus()
    {
        using var game = new GameFixture().Started();
        // The bonus is a multiplier, so 1 means no change and has to appear as +0%, not +100%.
        Assert.Equal(1f, game.Pdb.getOfflineGoldBonus());
        var popup = Open(game);
        Assert.Equal("+0%", popup.TextOfflineGoldValue.text);
        // The doubled line break is the blank line that parts the bonuses from the counters.
        Assert.Contains("\n" + LanguageManager.GetStringUI("Offline Gold") + " : +0%\n\n" + LanguageManager.GetStringUI("Monster Killed") + " : ", popup.TextStats.text);
    }

    [Fact]
    public void TheTextVersionHasEveryLineInOrder()
    {
        using var game = new GameFixture().Started();
        var lines = PopupTolvaStats.BuildLines(game.Pdb, game.Engine);
        string text = PopupTolvaStats.StatsText(lines);
        Assert.StartsWith(LanguageManager.GetStringUI("ATK") + " : " + game.Pdb.getPlayerDamage().print() + "\n", text);
        string[] split = text.Split('\n');
        // There is one more row than there are stat lines because of the blank row. It sits at
        // index 11, after the first eleven lines, so adding or removing a line before it moves the
        // indexes checked here.
        Assert.Equal(lines.Count + 1, split.Length);
        Assert.Equal("", split[11]);
        Assert.Contains(" seconds", split[8]);
        Assert.EndsWith("/24", split[^1]);
    }
}
