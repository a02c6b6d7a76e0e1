/*
 * Checks equipment crafting from its time and price sums up to the gear tab and its popups. A
 * craft is stored as a start second, a length in seconds and the chosen hours, and its state is
 * worked out from the current clock, so tests move the clock or edit those fields instead of
 * waiting. The usual path is StartCrafting, then running, then finished, then collecting, with an
 * instant finish for diamonds as the shortcut. GearGame prepares the started game used here and by
 * the neighbouring gear tests.
 */
using Quenlore.Core;
using Quenlore.Equipments;
using Quenlore.Progression;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.UI;
using R = Quenlore.Equipments.enumEquipmentRarity;

namespace Quenlore.Tests.Gear;

public class CraftingTests
{
    /// <summary>
    /// The stage is raised before the tab change because the gear tab stays locked below stage 80.
    /// The caller owns the returned game and must dispose it. Passing the same dataDir to a second
    /// call continues from what the first game saved.
    /// </summary>
    internal static GameFixture GearGame(string? dataDir = null, DateTime? start = null)
    {
        var game = new GameFixture(dataDir: dataDir, start: start).Started();
        game.Pdb.achievementHighestStage = 200;
        game.Pdb.hasUnlockedEquipments = true;
        game.Engine.ChangeTab("ButtonTabEquipment");
        game.Host.RunSeconds(0.2);
        return game;
    }

    /// <summary>
    /// Both properties look the shared instance up at each use, so the restart test, which runs two
    /// games in turn, reads the current one.
    /// </summary>
    private static EquipmentManager Manager => EquipmentManager.sharedEquipmentManager!;
    private static EquipmentTab Tab => EquipmentTab.sharedEquipmentTab!;

    /// <summary>
    /// The length is hours × 3600 × (1 − reduction), with the reduction as a fraction: 4 hours at
    /// 0.25 gives 14400 × 0.75 = 10800 seconds.
    /// </summary>
    [Theory]
    [InlineData(8, 0f, 28800)]
    [InlineData(8, 0.5f, 14400)]
    [InlineData(8, 0.9f, 2880)]
    [InlineData(4, 0.25f, 10800)]
    [InlineData(1, 0.1f, 3240)]
    public void ACraftLastsItsHoursLessTheReduction(int hours, float reduction, int seconds) =>
        Assert.Equal(seconds, EquipmentManager.CraftSeconds(hours, reduction));

    /// <summary>
    /// The price is one diamond for each full minute left, rounded down: 5445 seconds are 90
    /// minutes and 45 seconds, so 90, while 59 seconds cost nothing. The countdown shows an hours
    /// part only from one hour up.
    /// </summary>
    [Theory]
    [InlineData(5445, "01:30:45", 90)]
    [InlineData(59, "00:59", 0)]
    [InlineData(307, "05:07", 5)]
    [InlineData(28800, "08:00:00", 480)]
    public void TheCountdownAndTheSpeedUpPrice(int left, string countdown, int price)
    {
        using var game = GearGame();
        // A craft begun 100 seconds ago with a length of 100 + left has exactly the row's seconds
        // remaining.
        game.Pdb.craftingTimeStart = Misc.GetCurrentSeconds() - 100;
        game.Pdb.craftingTimeMaximumSeconds = 100 + left;
        Assert.Equal(countdown, EquipmentManager.Countdown(Manager.SecondsLeft(Misc.GetCurrentSeconds())));
        Assert.Equal(price, Manager.InstantPrice(Misc.GetCurrentSeconds()));
        game.Engine.RefreshTabEquipment();
        Assert.Equal(countdown, Tab.TextTimerCraft.text);
        Assert.Equal(price.ToString(), Tab.TextDiamondInstant.text);
    }

    [Fact]
    public void TheReductionOfWornPiecesIsCappedAtNinetyPercent()
    {
        using var game = GearGame();
        for (int slot = 0; slot < 5; slot++)
        {
            var hot = EquipmentModelTests.Piece("Katana", R.Legendary, enumEquipmentPrefix.Sonic, enumEquipmentSuffix.Heat, 200);
            game.Pdb.SetWornEquipment(slot, hot);
        }
        // The summed stat is in percent and is itself not capped; the limit applies when the craft
        // starts. Eight hours are 28800 seconds, and a tenth of that is 2880.
        Assert.True(game.Pdb.getEquipmentStats(enumStatsSkill.CraftingTime) > 90f);
        Assert.True(Manager.StartCrafting(8));
        Assert.Equal(2880, game.Pdb.craftingTimeMaximumSeconds);
        // one craft at a time
        Assert.False(Manager.StartCrafting(1));
        Assert.Equal(8, game.Pdb.craftingHour);
    }

    /// <summary>
    /// Two games share one data folder and their clocks are 61 minutes apart, so a one-hour craft
    /// ends while neither is running. The first must quit before the second starts, since the
    /// second reads its state from that folder.
    /// </summary>
    [Fact]
    public void ACraftRunsOnTheClockWhileTheGameIsClosedAndIsCollectedAfterARestart()
    {
        string data = Directory.CreateTempSubdirectory("quenlore-craft-").FullName;
        var start = new DateTime(2026, 3, 2, 10, 0, 0);
        using (var game = GearGame(data, start))
        {
            Press.On(game.Host, Tab.ButtonStartCrafting);
            game.Host.RunSeconds(0.3);
            var choice = PopupCraftingChoice.sharedPopupCraftingChoice!;
            Assert.True(choice.isShown);
            Press.On(game.Host, choice.gameObject.FindDeep("ButtonHour1")!);
            game.Host.RunSeconds(0.3);
            Assert.False(choice.isShown);
            Assert.Equal(CraftState.Running, Manager.State(Misc.GetCurrentSeconds()));
            Assert.True(Tab.HolderProgressCrafting.activeSelf);
            Assert.False(Tab.ButtonStartCrafting.activeSelf);
            // a press on the bar before the end does nothing
            Press.On(game.Host, Tab.ProgressGreen);
            game.Host.RunSeconds(0.2);
            Assert.Empty(game.Pdb.arrayInventoryEquipment);
            game.App.Quit();
        }
        using (var game = GearGame(data, start.AddMinutes(61)))
        {
            // Checked before any game time runs: the finished state follows from the saved start
            // and the clock, not from ticks counted while playing.
            Assert.Equal(CraftState.Finished, Manager.State(Misc.GetCurrentSeconds()));
            game.Host.RunSeconds(1.2);
            Assert.Equal(LanguageManager.GetStringUI("CraftingFinished"), Tab.TextTimerCraft.text);
            Assert.Equal(1f, Tab.ProgressFill.fillAmount);
            // whatever greets the return (the offline income) is closed first
            while (GameServices.Current.Popups.CloseTop()) game.Host.RunSeconds(0.2);
            Press.On(game.Host, Tab.ProgressGreen);
            game.Host.RunSeconds(0.3);
            var piece = Assert.Single(game.Pdb.arrayInventoryEquipment);
            // A one-hour craft yields level 1 only, so the level can be compared exactly.
            Assert.Equal(1, piece.level);
            Assert.Equal(1, game.Pdb.achievementEquipmentCrafted);
            // A start of zero marks that no craft is under way, which brings the start button
            // back.
            Assert.Equal(0, game.Pdb.craftingTimeStart);
            Assert.True(Tab.ButtonStartCrafting.activeSelf);
            var shown = PopupCraftingComplete.sharedPopupCraftingComplete!;
            Assert.True(shown.isShown);
            Assert.Equal(piece.GetName(), shown.TextNama.text);
            Assert.Equal(piece.getRarityColor(), shown.TextNama.color);
            Assert.StartsWith(LanguageManager.GetStringUI("Level") + " 1\n" + LanguageManager.GetStringUI("ATK"), shown.TextInfo.text);
        }
        // Read from disk after the second game is disposed. The piece and the cleared start must
        // be saved together, or a reload could lose the piece or offer it again.
        var saved = SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), data)!;
        Assert.Single(saved.arrayInventoryEquipment);
        Assert.Equal(0, saved.craftingTimeStart);
    }

    /// <summary>
    /// With the clock five hours behind the start, the plain difference would be −18000 seconds.
    /// Elapsed is held at 0, so the full 3600 seconds, the price of 60 and the empty bar all follow
    /// from it.
    /// </summary>
    [Fact]
    public void AClockSetBackNeverMakesTheElapsedTimeNegative()
    {
        using var game = GearGame();
        Assert.True(Manager.StartCrafting(1));
        game.Host.Clock.Advance(TimeSpan.FromHours(-5));
        int now = Misc.GetCurrentSeconds();
        Assert.Equal(0, Manager.Elapsed(now));
        Assert.Equal(0f, Manager.Ratio(now));
        Assert.Equal(3600, Manager.SecondsLeft(now));
        Assert.Equal(60, Manager.InstantPrice(now));
        game.Engine.RefreshTimerCrafting();
        Assert.Equal("01:00:00", Tab.TextTimerCraft.text);
        Assert.False(Tab.ProgressFill.gameObject.activeSelf);
    }

    [Fact]
    public void InstantFinishChargesTheMinutesLeftAndActsOnlyOnARunningCraft()
    {
        using var game = GearGame();
        game.Pdb.playerDiamond = 100;
        // idle: no free equipment, no charge
        Assert.Equal(EquipmentManager.InstantResult.NothingRunning, Manager.InstantCraft());
        Assert.Null(Manager.Collect());
        game.Engine.CompleteCrafting();
        Assert.Empty(game.Pdb.arrayInventoryEquipment);
        Assert.Equal(100, game.Pdb.playerDiamond);

        Assert.True(Manager.StartCrafting(4));
        // The odd 30 seconds keep the price steady: the short runs below use up some game time,
        // and the price stays at 89 until fewer than 89 full minutes are left.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(150).Add(TimeSpan.FromSeconds(30)));
        // 89 minutes 30 seconds left: 89 diamonds
        Assert.Equal(89, Manager.InstantPrice(Misc.GetCurrentSeconds()));
        // One diamond short of the price. The refusal must leave the craft running, because the
        // next press finishes the same one.
        game.Pdb.playerDiamond = 88;
        Press.On(game.Host, Tab.ButtonInstantCraft);
        game.Host.RunSeconds(0.2);
        Assert.Equal(88, game.Pdb.playerDiamond);
        Assert.Empty(game.Pdb.arrayInventoryEquipment);
        Assert.True(Tab.TextNotice.gameObject.activeSelf);
        Assert.Equal(LanguageManager.GetStringUI("Not enough diamonds"), Tab.TextNotice.text);

        game.Pdb.playerDiamond = 100;
        Press.On(game.Host, Tab.ButtonInstantCraft);
        game.Host.RunSeconds(0.2);
        // 100 − 89 = 11. The piece comes from a four-hour craft, whose levels run from 2 to 4.
        Assert.Equal(11, game.Pdb.playerDiamond);
        var piece = Assert.Single(game.Pdb.arrayInventoryEquipment);
        Assert.InRange(piece.level, 2, 4);
        Assert.Equal(CraftState.Idle, Manager.State(Misc.GetCurrentSeconds()));
    }

    /// <summary>
    /// The tuples list epic, rare, uncommon and common as purple, blue, green and white. At eight
    /// hours 2 + 32 + 66 already make 100, so the white line is hidden, and OddsText likewise
    /// leaves out a rarity at 0%.
    /// </summary>
    [Fact]
    public void TheChoicePopupShowsTheOddsAtThePityCounter()
    {
        using var game = GearGame();
        game.Pdb.pityTimerEpic = 0;
        var choice = PopupCraftingChoice.sharedPopupCraftingChoice!;
        choice.ShowPopup();
        Assert.Equal(("0%", "8%", "25%", "67%"), (choice.Hour1Data.txtPurplePer.text, choice.Hour1Data.txtBluePer.text, choice.Hour1Data.txtGreenPer.text, choice.Hour1Data.txtWhitePer.text));
        Assert.Equal(("1%", "20%", "45%", "34%"), (choice.Hour4Data.txtPurplePer.text, choice.Hour4Data.txtBluePer.text, choice.Hour4Data.txtGreenPer.text, choice.Hour4Data.txtWhitePer.text));
        Assert.Equal(("2%", "32%", "66%"), (choice.Hour8Data.txtPurplePer.text, choice.Hour8Data.txtBluePer.text, choice.Hour8Data.txtGreenPer.text));
        Assert.False(choice.Hour8Data.txtWhitePer.gameObject.activeInHierarchy);
        Assert.DoesNotContain(LanguageManager.GetStringUI("Purple Equipment"), PopupCraftingChoice.OddsText(0, 1));
        // Each pity point adds one percent to epic: a one-hour craft starts at 0%, so a counter of
        // 5 shows 5%.
        Assert.Contains("<color=#CC00E3>" + LanguageManager.GetStringUI("Purple Equipment") + "</color>: 5%", PopupCraftingChoice.OddsText(5, 1));
        Assert.DoesNotContain(LanguageManager.GetStringUI("White Equipment"), PopupCraftingChoice.OddsText(0, 8));
    }

    /// <summary>
    /// The highest stage alone decides, from 80 up. The first two rows set the unlock flag against
    /// the stage to show that it has no say, and the button's colour must agree with the lock.
    /// </summary>
    [Fact]
    public void TheGearTabsLookAndWhetherItOpensFollowOneRule()
    {
        using var game = new GameFixture().Started();
        foreach (var (stage, flag) in new[] { (79, true), (80, false), (120, true) })
        {
            // Another tab is selected first, so the gear button's colour is read while it is not
            // the chosen tab.
            game.Engine.ChangeTab("ButtonTabMedal");
            game.Pdb.achievementHighestStage = stage;
            game.Pdb.hasUnlockedEquipments = flag;
            game.Engine.RefreshBottomTab();
            bool looksOpen = game.Engine.TabButtons["ButtonTabEquipment"].gameObject.color == Quenlore.Platform.Rgba.White;
            bool opens = game.Engine.TabLockReason("ButtonTabEquipment") == null;
            Assert.Equal(looksOpen, opens);
            Assert.Equal(stage >= 80, opens);
        }
        Assert.NotNull(TutorialTargets.Find(game.Engine, "equipment_2"));
        Assert.Same(Tab.ButtonStartCrafting, TutorialTargets.Find(game.Engine, "equipment_2"));
    }
}
