/*
 * Covers the beginners' Halloween event: decorations dropped by bosses, the thirty-day window, the
 * trades and the hourly claim. The tests start a game on a chosen date, set the held decorations
 * through Hold and then act through the manager, the popup or the boss events. Tests about what
 * survives a restart start several games in turn on one data folder, sometimes deleting the
 * settings file in between so that only the save can remember. The manager is shared static state,
 * so the helpers work on the running game and need one started first.
 */
using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Events;
using Quenlore.Platform;
using Quenlore.State;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Events;

public class HalloweenTests
{
    private static readonly DateTime FirstStart = new(2026, 3, 2, 10, 0, 0);

    /// <summary>
    /// Looked up again at each use, because some tests start several games and a stored reference
    /// could belong to an earlier one.
    /// </summary>
    private static HalloweenManager Manager => HalloweenManager.sharedHalloweenManager!;

    /// <summary>
    /// One number for all three kinds, enough to see that something was gained or spent when the
    /// kind doesn't matter.
    /// </summary>
    private static int Held => HalloweenManager.getPumpkin() + HalloweenManager.getCandy() + HalloweenManager.getWitchHat();

    /// <summary>
    /// Overwrites the three counts and does not add to them, so a test knows its exact starting
    /// point.
    /// </summary>
    private static void Hold(int pumpkins, int candies, int witchHats)
    {
        HalloweenManager.setHalloweenDatabase(HalloweenManager.playerPumpkin, pumpkins);
        HalloweenManager.setHalloweenDatabase(HalloweenManager.playerCandy, candies);
        HalloweenManager.setHalloweenDatabase(HalloweenManager.playerWitchHat, witchHats);
    }

    private static HalloweenTrade Trade(string key) => HalloweenCatalogue.Get(key)!;

    /// <summary>
    /// The chance is still 0 at stage 68, creeps up to 24 at stage 499, then jumps to 50 at stage
    /// 500 and is still 50 at stage 20,000.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(49, 0)]
    [InlineData(50, 0)]
    [InlineData(68, 0)]
    [InlineData(69, 1)]
    [InlineData(100, 2)]
    [InlineData(499, 24)]
    [InlineData(500, 50)]
    [InlineData(20_000, 50)]
    public void Drop_chance_in_percent_by_stage(int stage, int chance) => Assert.Equal(chance, HalloweenManager.DropChance(stage));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bosses_from_stage_50_drop_decorations_live_and_offline_the_same_way_for_a_seed(bool live)
    {
        // Plays a whole game from the same seed and returns the three counts, so that two calls
        // can be compared. Live and offline are separate rows, and a row compares its mode only
        // with itself.
        int[] Run()
        {
            using var game = new GameFixture(FirstStart, seed: 21).Started();
            game.Pdb.playerCurrentStage = 50;
            // At stage 50 the chance is still 0, so 200 bosses must leave nothing. This also lets
            // the count below start from zero.
            for (int i = 0; i < 200; i++) Drop(game, live);
            Assert.Equal(0, Held);
            game.Pdb.playerCurrentStage = 600;
            int dropped = 0;
            for (int i = 0; i < 400; i++) dropped += Drop(game, live) ? 1 : 0;
            // A successful drop is worth exactly one decoration, so the number of successes equals
            // the number held.
            Assert.Equal(dropped, Held);
            // half the bosses at full chance; a candy or a witch hat three times in ten, a pumpkin four
            Assert.InRange(dropped, 160, 240);
            // Wide bounds around four in ten: with 200 drops, between 50 and 110 pumpkins pass.
            Assert.InRange(HalloweenManager.getPumpkin(), dropped * 25 / 100, dropped * 55 / 100);
            return [HalloweenManager.getPumpkin(), HalloweenManager.getCandy(), HalloweenManager.getWitchHat()];
        }
        Assert.Equal(Run(), Run());
    }

    /// <summary>
    /// The offline path answers directly whether something dropped. The live event returns nothing,
    /// so there a drop is recognised by the held total rising, which needs counts with room left to
    /// grow.
    /// </summary>
    private static bool Drop(GameFixture game, bool live)
    {
        if (!live) return game.Engine.Events.AskOfflineBossEventDrop();
        int before = Held;
        // No boss is passed, so a listener that reads it would break the live row.
        game.Engine.Events.RaiseBossKilled(null!);
        return Held > before;
    }

    [Fact]
    public void Bosses_beaten_while_away_drop_decorations_and_the_report_counts_them()
    {
        using var game = new GameFixture(FirstStart, seed: 5).Started();
        // a team strong enough to beat the bosses of stage 500 and on while away
        game.Pdb.ArrayMedal.Clear();
        Quenlore.Medals.MedalCollection.AddMedal(game.Pdb, new Quenlore.Medals.Medal(Quenlore.Medals.MedalKind.Dog) { level = 6000 });
        // The team was just replaced, so the attack has to be worked out again before the time
        // away is simulated with it.
        game.Pdb.CalculateNewAttack();
        game.Pdb.playerCurrentStage = game.Pdb.achievementHighestStage = 500;
        game.Pdb.playerCurrentMiniStage = 1;
        game.Pdb.setAutoProgress(true);
        // The stamp is in minutes: 24 * 60 = 1440 puts the last play one day back.
        game.Pdb.last_played_time = Misc.GetCurrentMinutes() - 24 * 60;
        game.Engine.countingOffline();
        var income = game.Engine.lastOfflineIncome!;
        // Without this check, the equality below would also pass with nothing dropped and nothing
        // held.
        Assert.True(income.eventDrops > 0, $"no decoration in a day away from stage 500: {income.stagesGained} stages gained");
        Assert.Equal(income.eventDrops, Held);
        Assert.Contains(income.eventDrops.ToString(System.Globalization.CultureInfo.InvariantCulture), Engine.OfflineRewardText(income));
    }

    /// <summary>
    /// Minutes after the first start: 29 days and 23 hours is still inside, while 30 full days is
    /// already outside.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(29 * 24 * 60 + 23 * 60, true)]
    [InlineData(30 * 24 * 60, false)]
    public void The_event_button_shows_for_thirty_days_from_the_first_start(int minutesLater, bool shown)
    {
        string data;
        // The first game fixes the start date and is disposed before the second one opens the same
        // folder.
        using (var game = new GameFixture(FirstStart).Started()) data = game.DataDir;
        using var later = new GameFixture(FirstStart.AddMinutes(minutesLater), dataDir: data).Started();
        Assert.Equal(shown, later.Engine.TopLeft[EventButtons.Halloween].gameObject.activeSelf);
        Assert.Equal(shown, Manager.IsStillHalloween());
    }

    [Fact]
    public void Neither_a_clock_set_back_nor_cleared_settings_extend_or_restart_the_event()
    {
        string data;
        using (var game = new GameFixture(FirstStart).Started()) data = game.DataDir;
        // This run past the thirty days has to come first: the later ones check that its ending is
        // remembered, though day 5 alone would lie inside the window.
        using (var game = new GameFixture(FirstStart.AddDays(31), dataDir: data).Started()) Assert.False(Manager.IsStillHalloween());
        // the clock set back to day 5: still over
        using (var game = new GameFixture(FirstStart.AddDays(5), dataDir: data).Started()) Assert.False(Manager.IsStillHalloween());
        // and back before the first start: still over, not restarted
        using (var game = new GameFixture(FirstStart.AddDays(-3), dataDir: data).Started()) Assert.False(Manager.IsStillHalloween());
        // With the settings gone, the start date and the ending can only come from the save.
        File.Delete(Path.Combine(data, SettingsStore.FileName));
        using (var game = new GameFixture(FirstStart.AddDays(40), dataDir: data).Started())
        {
            Assert.False(Manager.IsStillHalloween());
            Assert.Equal(DateTimeUtility.ToString(FirstStart), game.Pdb.DateInitializedHalloween);
        }
    }

    [Fact]
    public void Cleared_settings_during_the_event_keep_counting_from_the_first_start()
    {
        string data;
        using (var game = new GameFixture(FirstStart).Started()) data = game.DataDir;
        File.Delete(Path.Combine(data, SettingsStore.FileName));
        using var game2 = new GameFixture(FirstStart.AddDays(20), dataDir: data).Started();
        // A restarted count would give 0 here; 20 shows that the date was taken from the save.
        Assert.Equal(20, Manager.DaysPassed());
    }

    [Fact]
    public void The_little_witch_trade_takes_its_price_closes_and_moves_last()
    {
        using var game = new GameFixture(FirstStart).Started();
        // Exactly the price, with no pumpkins needed, so the trade must leave all three counts at
        // zero.
        Hold(0, 25, 50);
        var witch = Trade("LittleWitchCostumeShop");
        Assert.True(Manager.CanTrade(witch));
        Assert.NotNull(Manager.Trade(witch));
        Assert.Equal((0, 0, 0), (HalloweenManager.getPumpkin(), HalloweenManager.getCandy(), HalloweenManager.getWitchHat()));
        Assert.True(Manager.IsClosed(witch));
        Assert.Single(game.Pdb.ArrayCostume, c => c.CostumeName == Quenlore.Companions.enumCostumeName.LittleWitch);
        var popup = PopupHalloween.sharedPopupHalloween!;
        popup.ShowPopup();
        // The array is expected to keep the little witch at index 0, while her row moves to the
        // end of the parent's children. Position on screen is therefore read from the children,
        // not from the array.
        var rows = popup.arrayPrefabHalloweenReward[0].gameObject.parent!.Children;
        Assert.Equal("PrefabHalloweenReward LittleWitchCostumeShop", rows[^1].name);
        Assert.False(popup.arrayPrefabHalloweenReward[0].ButtonTrade.buttonActive);
    }

    [Fact]
    public void A_once_only_trade_made_gives_and_takes_nothing_again()
    {
        using var game = new GameFixture(FirstStart).Started();
        Hold(300, 300, 300);
        var gold = Trade("GoldWeaponShop");
        int pieces = game.Pdb.arrayInventoryEquipment.Count;
        Assert.NotNull(Manager.Trade(gold));
        Assert.Equal(pieces + 1, game.Pdb.arrayInventoryEquipment.Count);
        Assert.Equal(Quenlore.Equipments.enumEquipmentRarity.Legendary, game.Pdb.arrayInventoryEquipment[^1].equipRarity);
        // From 900 held, the trade takes 300 in total. The refused second try must leave both this
        // number and the inventory as they are.
        Assert.Equal(600, Held);
        Assert.Null(Manager.Trade(gold));
        Assert.Equal(pieces + 1, game.Pdb.arrayInventoryEquipment.Count);
        Assert.Equal(600, Held);
    }

    /// <summary>
    /// The numbers are the price of the first trade. The k-th trade costs k times as much, so three
    /// diamond trades take 1 + 2 + 3 = 6 of each kind.
    /// </summary>
    [Theory]
    [InlineData("DiamondHalloweenShop", 1, 1, 1)]
    [InlineData("RebirthTokenHalloweenShop", 4, 0, 4)]
    [InlineData("WhistleShop", 1, 1, 0)]
    public void Repeatable_trades_rise_in_price_with_each_trade(string key, int pumpkin, int candy, int witchHat)
    {
        using var game = new GameFixture(FirstStart).Started();
        Hold(999, 999, 999);
        var trade = Trade(key);
        int diamonds = game.Pdb.playerDiamond;
        var tokens = game.Pdb.playerRebirthToken;
        for (int k = 1; k <= 3; k++)
        {
            Assert.Equal((pumpkin * k, candy * k, witchHat * k), Manager.Price(trade));
            var before = (HalloweenManager.getPumpkin(), HalloweenManager.getCandy(), HalloweenManager.getWitchHat());
            Assert.NotNull(Manager.Trade(trade));
            Assert.Equal((before.Item1 - pumpkin * k, before.Item2 - candy * k, before.Item3 - witchHat * k),
                (HalloweenManager.getPumpkin(), HalloweenManager.getCandy(), HalloweenManager.getWitchHat()));
        }
        // Unlike the once-only trades, these stay open however often they were made here.
        Assert.False(Manager.IsClosed(trade));
        if (key == "DiamondHalloweenShop") Assert.Equal(diamonds + 30, game.Pdb.playerDiamond);
        if (key == "RebirthTokenHalloweenShop") Assert.Equal((tokens + 90).print(), game.Pdb.playerRebirthToken.print());
        if (key == "WhistleShop") Assert.Equal(3, game.Pdb.ArrayItemMedal.Where(i => i.itemType == Quenlore.Medals.enumItemMedalType.Whistle).Sum(i => i.quantity));
    }

    [Fact]
    public void The_claim_gives_three_of_each_once_an_hour_and_never_past_999()
    {
        using var game = new GameFixture(FirstStart).Started();
        var popup = PopupHalloween.sharedPopupHalloween!;
        popup.ShowPopup();
        Hold(998, 5, 0);
        Assert.True(popup.ButtonWatchHalloween.activeSelf);
        popup.ButtonClick("ButtonWatchHalloween");
        // Three are added to each kind: 998 + 3 stops at 999, 5 becomes 8 and 0 becomes 3.
        Assert.Equal((999, 8, 3), (HalloweenManager.getPumpkin(), HalloweenManager.getCandy(), HalloweenManager.getWitchHat()));
        Assert.False(Manager.CanClaimDecorations());
        // A second press within the hour must do nothing, so the candies stay at 8.
        popup.ButtonClick("ButtonWatchHalloween");
        Assert.Equal(8, HalloweenManager.getCandy());
        game.Host.Clock.Advance(TimeSpan.FromMinutes(60));
        // Exactly 60 minutes is not yet enough; the claim returns only once the 61st minute is
        // reached.
        Assert.False(Manager.CanClaimDecorations());
        game.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(Manager.CanClaimDecorations());
        // The popup gets some frames to bring its button back, since the manager's answer alone
        // does not show it.
        game.Host.RunSeconds(1.5);
        Assert.True(popup.ButtonWatchHalloween.activeSelf);
    }

    [Fact]
    public void The_equipment_trades_reopen_once_per_save_and_cleared_settings_do_not_reopen_them_again()
    {
        string data;
        using (var game = new GameFixture(FirstStart).Started())
        {
            data = game.DataDir;
            Hold(500, 500, 500);
            Assert.NotNull(Manager.Trade(Trade("GoldWeaponShop")));
            // Showing the popup is what reopens the trade; the manager alone would refuse a second
            // one.
            PopupHalloween.sharedPopupHalloween!.ShowPopup();
            Assert.False(Manager.IsClosed(Trade("GoldWeaponShop")));
            Assert.NotNull(Manager.Trade(Trade("GoldWeaponShop")));
        }
        File.Delete(Path.Combine(data, SettingsStore.FileName));
        using var again = new GameFixture(FirstStart.AddDays(1), dataDir: data).Started();
        PopupHalloween.sharedPopupHalloween!.ShowPopup();
        // The one reopening was used up before the settings were deleted, so a trade still closed
        // here means that the save holds the record of it.
        Assert.True(Manager.IsClosed(Trade("GoldWeaponShop")));
    }
}
