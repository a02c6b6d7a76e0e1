/*
 * Pins down the JSON form of a save: which fields it holds, in what order, and how reading copes
 * with absent, unknown or out-of-range ones. A late-game record is built, turned into bytes and
 * read back once in static fields. The tests compare these three, or edit a parsed copy of the
 * bytes and read it again. The shared record and its loaded copy must stay unchanged, so tests
 * that need a spoiled record make their own.
 */
using Quenlore.Companions;
using Quenlore.Core;
using Quenlore.Fixtures;
using Quenlore.State;
using System.Reflection;
using System.Text.Json;
using System.Text;

namespace Quenlore.Tests.State;

public class SaveFormatTests
{
    /// <summary>
    /// Static fields are set in the order they are written, so the record must stand before its
    /// bytes, and the bytes before the loaded copy.
    /// </summary>
    private static readonly PlayerDatabase Original = LateGameRecord.Build();
    private static readonly byte[] Saved = SaveLoad.ToBytes(Original)!;
    private static readonly PlayerDatabase Loaded = SaveLoad.FromBytes(Saved, out _)!;

    /// <summary>
    /// Gives one test case per saved field, found by reflection, so a field added to the record
    /// gets its own case. Only the name is passed on, and the test looks the field up again.
    /// </summary>
    public static TheoryData<string> RecordFields() => new(SavedFields.Of(typeof(PlayerDatabase)).Select(f => f.Name));

    [Theory]
    [MemberData(nameof(RecordFields))]
    public void A_late_game_record_round_trips_field_by_field(string name)
    {
        var field = typeof(PlayerDatabase).GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!;
        // Difference gives null for equal values, else the path and both values, such as
        // "ArrayMedal[3].level: 5 vs 6", which then shows in the failure.
        Assert.Null(SavedFields.Difference(field.GetValue(Original), field.GetValue(Loaded), name));
    }

    [Fact]
    public void The_worn_costume_comes_back_as_the_same_entry_of_the_collection()
    {
        // The file holds only the position 7, so the reader has to point at the list entry. A
        // second, equal costume would pass the field-by-field test but miss later changes to the
        // entry.
        Assert.Same(Loaded.ArrayCostume[7], Loaded.playerCostume);
        Assert.Equal(enumCostumeName.LittleWitch, Loaded.playerCostume!.CostumeName);
    }

    [Fact]
    public void The_fixture_is_a_late_game_record()
    {
        // Other tests lean on these sizes: the worn costume is entry 7, and index 12 counts as
        // outside because the twelve costumes end at 11.
        Assert.Equal((19, 93, 12, 500), (Original.ArrayGuardian.Count, Original.ArrayAchievement.Count, Original.ArrayCostume.Count, Original.arrayInventoryEquipment.Count));
        Assert.Equal(LateGameRecord.MedalCount, Original.ArrayMedal.Count);
    }

    [Fact]
    public void The_file_lists_the_record_fields_by_name_in_their_order_with_a_version()
    {
        // the saved form of the player record: every field under its own name, in this order
        string[] expected =
        [
            "ArrayObjectSaved", "ArrayMedal", "ArrayGuardian", "ArrayAchievement", "ArrayCostume", "ArrayJob", "ArrayItemMedal", "ArrayShopItem",
            "playerCurrentStage", "playerCurrentMiniStage", "playerGold", "playerDiamond", "playerMedalLoot", "playerRebirthToken", "enemyHP",
            "last_played_time", "event_watch_ads_cooldown", "ads_double_attack", "ads_double_gold", "playerCostume", "arrayStringMedalTeam",
            "hasUnlockPhaseTwo", "lastActiveTab", "autoProgress", "optionMusic", "optionSFX", "optionParticle", "optionShowNumber",
            "optionSaveOnline", "optionOfflineMode", "optionMedalLevelup", "hasUnlockedAchievements", "hasUnlockedEquipments", "hasUnlockedJob",
            "hasRateApps", "shopAtkMultiplier", "shopGoldMultiplier", "shopRebornMultiplier", "shopCostumeBeater", "shopCostumeLastGirls",
            "shopCostumeYamabuki", "shopCostumePinkySoldier", "shopCostumeRedCell", "shopCostumeSmallNinja", "shopCooldownWatchVideo",
            "cooldownRefreshJob", "cooldownRefreshJobWatchAds", "cooldownRefreshShopItem", "tutorial_first_cleared", "tutorial_use_skill",
            "tutorial_upgrade", "tutorial_loseboss", "tutorial_7medals", "tutorial_rebirth", "tutorial_guardian", "tutorial_equipment",
            "tutorial_job", "tutorial_refine_stone", "dailyOfferSavedtime", "arrayEquipment", "fifthEquipment", "arrayInventoryEquipment",
            "craftingTimeStart", "craftingTimeMaximumSeconds", "craftingHour", "pityTimerEpic", "HalloweenVariables", "HalloweenIsSet",
            "ChristmasVariables", "achievementHighestStage", "achievementBeatEnemies", "achievementBeatBosses", "achievementMedalLevelUP",
            "achievementUseSkills", "achievementHaveMedal", "achievementCollectGold", "achievementEquipmentCrafted", "achievementJobFinish",
            "achievementCriticalDone", "rebirthCounter", "highestAttack", "playerLocation", "skillRoarNumber", "skillFullMoonNumber",
            "skillEnhancedWeaponsNumber", "skillPowersurgeNumber", "activeTab", "canReorderInventoryEquipment", "quickRebirthTicket",
            "DateInitializedHalloween", "HalloweenLatestMinute", "HalloweenEquipTradeReopened",
            "progressHistory",
        ];
        // The properties come in document order and are compared as a sequence, so adding,
        // removing, renaming or moving a saved field fails here until the list is changed too.
        using var doc = JsonDocument.Parse(Saved);
        Assert.Equal(SaveFile.CurrentVersion, doc.RootElement.GetProperty("version").GetInt32());
        var record = doc.RootElement.GetProperty("PlayerDatabase");
        Assert.Equal(expected, record.EnumerateObject().Select(p => p.Name));
        // The costume is written as its position in ArrayCostume, not as an object.
        Assert.Equal(7, record.GetProperty("playerCostume").GetInt32());
        Assert.Equal(["_Value", "_ZeroCount"], record.GetProperty("playerGold").EnumerateObject().Select(p => p.Name));
        Assert.Equal(3012, record.GetProperty("playerGold").GetProperty("_ZeroCount").GetInt32());
    }

    [Fact]
    public void Unknown_fields_are_ignored_and_missing_ones_take_their_defaults()
    {
        var json = JsonNodeOf(Saved);
        var record = json["PlayerDatabase"]!.AsObject();
        record.Remove("playerDiamond");
        record.Remove("autoProgress");
        record.Remove("HalloweenVariables");
        record.Remove("playerCostume");
        record["aFieldFromTheFuture"] = new System.Text.Json.Nodes.JsonObject { ["x"] = 1 };
        ((System.Text.Json.Nodes.JsonObject)record["playerGold"]!)["_Unknown"] = 3;
        json["somethingElse"] = "hello";

        var pdb = SaveLoad.FromBytes(Encoding.UTF8.GetBytes(json.ToJsonString()), out string problem);

        Assert.True(pdb != null, problem);
        // Zero is what a bare number would hold, but true and an array of 20 are not what a bare
        // bool and array would, so absent fields must get real starting values.
        Assert.Equal(0, pdb.playerDiamond);
        Assert.True(pdb.autoProgress);
        Assert.Equal(20, pdb.HalloweenVariables.Length);
        Assert.Null(pdb.playerCostume);
        Assert.Equal(3012, pdb.playerGold._ZeroCount);
        Assert.Equal(Original.playerCurrentStage, pdb.playerCurrentStage);
    }

    /// <summary>
    /// With twelve costumes, -1 lies just below the valid range 0 to 11 and 12 just above it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    [InlineData(9999)]
    public void A_worn_costume_index_outside_the_collection_reads_as_none(int index)
    {
        var json = JsonNodeOf(Saved);
        json["PlayerDatabase"]!["playerCostume"] = index;
        var pdb = SaveLoad.FromBytes(Encoding.UTF8.GetBytes(json.ToJsonString()), out _)!;
        Assert.Null(pdb.playerCostume);
        // The field is null, yet getPlayerCostume still returns a costume, so its callers get one
        // to use.
        Assert.Equal("Pink Tolva", pdb.getPlayerCostume().nama);
    }

    [Fact]
    public void A_record_with_a_stray_worn_costume_saves_it_as_none()
    {
        var pdb = new PlayerDatabase();
        pdb.ctr();
        // This new object is not itself an entry of ArrayCostume, whichever costume it names, so
        // it has no position to save.
        pdb.playerCostume = new Costume(enumCostumeName.Beater);
        var back = SaveLoad.FromBytes(SaveLoad.ToBytes(pdb)!, out _)!;
        Assert.Null(back.playerCostume);
    }

    [Fact]
    public void A_record_holding_an_impossible_value_is_not_written()
    {
        var pdb = LateGameRecord.Build();
        // JSON has no number for NaN or infinity. ToBytes answers with null instead of bytes, so a
        // caller must check for it before writing a file.
        pdb.playerGold = new double_zelto(double.NaN, 0);
        Assert.Null(SaveLoad.ToBytes(pdb));

        // A fresh record makes the infinity the only bad value, so the second check does not pass
        // because of the NaN.
        pdb = LateGameRecord.Build();
        pdb.skillRoarNumber = float.PositiveInfinity;
        Assert.Null(SaveLoad.ToBytes(pdb));
    }

    /// <summary>
    /// Parses a new tree on each call, so a test can edit its copy without touching the shared
    /// bytes.
    /// </summary>
    internal static System.Text.Json.Nodes.JsonObject JsonNodeOf(byte[] bytes) => System.Text.Json.Nodes.JsonNode.Parse(bytes)!.AsObject();
}
