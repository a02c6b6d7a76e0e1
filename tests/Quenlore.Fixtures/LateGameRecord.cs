/*
 * Fills a fresh PlayerDatabase section by section: the collections first, then plain fields, then
 * equipment, event counters and achievements. One Random made from the seed feeds every drawn
 * value, including those in RandomEquipment, so the order of the draws is part of the result.
 * Adding, removing or moving one draw shifts the values drawn after it. Fields set from literals
 * stay the same whatever the seed.
 */
namespace Quenlore.Fixtures;

/// <summary>
/// A record as a long-running player has it (every list filled, every kind of value set), for the benchmarks
/// and the save tests. Built from a seed, so it is the same every time.
/// </summary>
public static class LateGameRecord
{
    public const int MedalCount = Tuning.numberOfMedals;
    public const int InventoryEquipment = 500;
    /// <summary>
    /// Counted inside InventoryEquipment, not on top of it: 500 − 60 leaves 440 random pieces.
    /// </summary>
    private const int RefineStonesInInventory = 60;

    public static PlayerDatabase Build(int seed = 20181215)
    {
        var random = new Random(seed);
        var p = new PlayerDatabase();
        p.ctr();
        // ArrayAchievement is only walked further down, never filled, so its entries have to exist
        // by the time this call returns.
        p.ResetTemporaryVariables();

        p.ArrayObjectSaved.Add(new ObjectSaved { index = "firstKey", dataInt = 12, dataFloat = 3 });
        p.ArrayObjectSaved.Add(new ObjectSaved { index = "second key", dataInt = -4 });
        for (int i = 0; i < MedalCount; i++)
        {
            // The upper bound of Next is exclusive: level runs from 50 to 4049, stack from 1 to 30
            // and baseLevel from 0 to 19.
            var medal = new Medal((MedalKind)i) { level = 50 + random.Next(4000), stack = 1 + random.Next(30), baseLevel = random.Next(20), stackDamageBonus = 0.5f };
            foreach (var skill in medal.medalSkill)
                if (skill != null) skill.skillLevel = random.Next(40);
            p.ArrayMedal.Add(medal);
        }
        for (int g = 0; g < Guardian.maxGuardian; g++)
        {
            var guardian = new Guardian((EnumGuardianType)g) { level = 1 + random.Next(250) };
            // Phase-two guardians get their own level cap; the others keep the one their
            // constructor gave them.
            if (Guardian.IsRaisedByPhaseTwo(guardian.guardianType)) guardian.maxLevel = Guardian.PhaseTwoMaxLevel;
            p.ArrayGuardian.Add(guardian);
        }
        // Draws of 1 and 2 clear an achievement and 0 does not, so about two in three end up
        // cleared.
        foreach (var a in p.ArrayAchievement) a.cleared = random.Next(3) > 0;
        for (int c = 0; c < Costume.CostumeCount; c++) p.ArrayCostume.Add(new Costume((enumCostumeName)c));
        // Index 7 is the eighth costume, so the list must hold at least eight by now.
        p.playerCostume = p.ArrayCostume[7];
        for (int j = 0; j < 3; j++)
        {
            // Gives job names 0, 2 and 4 with progress 0, 5 and 10.
            var job = new Job { jobName = (enumJobName)(j * 2), currentProgressNumber = j * 5 };
            job.ApplyRewardRoll(random.Next(100));
            p.ArrayJob.Add(job);
        }
        // The bound is inclusive, so ToyLight gets an entry too; the second argument is drawn from
        // 0 to 39 and may be 0.
        for (int k = 0; k <= (int)enumItemMedalType.ToyLight; k++) p.ArrayItemMedal.Add(ItemMedal.Create((enumItemMedalType)k, random.Next(40)));
        // Kinds are drawn independently from 0 to 12, so the six shop entries may repeat a kind.
        for (int k = 0; k < 6; k++) p.ArrayShopItem.Add(ItemMedal.Create((enumItemMedalType)random.Next(13), 1 + random.Next(5)));

        p.playerCurrentStage = 2345;
        p.playerCurrentMiniStage = 7;
        p.playerGold = new double_zelto(123.456789, 3012);
        p.playerDiamond = 98765;
        p.playerMedalLoot = 17;
        p.playerRebirthToken = new double_zelto(456.5, 30);
        p.enemyHP = new double_zelto(7.25, 3021);
        p.last_played_time = 1_234_567;
        p.event_watch_ads_cooldown = 3;
        p.ads_double_attack = 52_000_001;
        p.ads_double_gold = 52_000_002;
        // Four forms of entry: names joined by commas, the word open, a single name and the word
        // locked.
        p.arrayStringMedalTeam = ["Dog Medal,Cat Medal,Bunny Medal", "open", "Cow Medal", "locked"];
        p.hasUnlockPhaseTwo = true;
        p.lastActiveTab = 2;
        p.autoProgress = false;
        p.optionMusic = false;
        p.optionSFX = true;
        p.optionParticle = false;
        p.optionShowNumber = true;
        p.optionSaveOnline = true;
        p.optionOfflineMode = true;
        p.optionMedalLevelup = 2;
        p.hasUnlockedAchievements = p.hasUnlockedEquipments = p.hasUnlockedJob = p.hasRateApps = true;
        p.shopAtkMultiplier = p.shopGoldMultiplier = true;
        p.shopCostumeBeater = p.shopCostumeYamabuki = p.shopCostumeSmallNinja = true;
        p.shopCooldownWatchVideo = 51_999_000;
        p.cooldownRefreshJob = 866_000;
        p.cooldownRefreshJobWatchAds = 866_100;
        p.cooldownRefreshShopItem = 866_200;
        p.tutorial_first_cleared = p.tutorial_use_skill = p.tutorial_upgrade = p.tutorial_loseboss = p.tutorial_7medals = true;
        p.tutorial_rebirth = p.tutorial_guardian = p.tutorial_equipment = p.tutorial_job = p.tutorial_refine_stone = true;
        p.dailyOfferSavedtime = 636_805_440_000_000_000;

        for (int s = 0; s < PlayerDatabase.WornEquipmentSlots; s++) p.arrayEquipment[s] = RandomEquipment(random);
        // Held in a field of its own, outside the arrayEquipment slots, and drawn after them.
        p.fifthEquipment = RandomEquipment(random);
        for (int e = 0; e < InventoryEquipment - RefineStonesInInventory; e++) p.arrayInventoryEquipment.Add(RandomEquipment(random));
        for (int e = 0; e < RefineStonesInInventory; e++)
        {
            // Stones take nothing from the random source, so changing their number alters later
            // draws only through the count of random pieces above.
            var stone = new Equipment();
            stone.ctrRefineStone();
            p.arrayInventoryEquipment.Add(stone);
        }

        p.craftingTimeStart = 51_998_000;
        p.craftingTimeMaximumSeconds = 28_800;
        p.craftingHour = 8;
        p.pityTimerEpic = 13;
        for (int h = 0; h < p.HalloweenVariables.Length; h++) p.HalloweenVariables[h] = random.Next(100);
        p.HalloweenIsSet = true;
        // Select is lazy, but Join walks it at once, so the seventy draws happen here, in order.
        p.ChristmasVariables = string.Join(",", Enumerable.Range(0, 70).Select(_ => random.Next(20)));
        p.achievementHighestStage = 2400;
        p.achievementBeatEnemies = 1_234_567;
        p.achievementBeatBosses = 98_765;
        p.achievementMedalLevelUP = 45_678;
        p.achievementUseSkills = 23_456;
        p.achievementCollectGold = new double_zelto(9.875, 3015);
        p.achievementEquipmentCrafted = 1_400;
        p.achievementJobFinish = 2_500;
        p.achievementCriticalDone = 333_333;
        p.rebirthCounter = 120;
        p.highestAttack = new double_zelto(61.0625, 2990);
        p.playerLocation = enumLocation.ColdLand;
        p.skillRoarNumber = 0.25f;
        p.skillFullMoonNumber = 0.5f;
        p.skillEnhancedWeaponsNumber = 30f;
        p.skillPowersurgeNumber = 0.125f;
        p.activeTab = "ButtonTabEquipment";
        p.canReorderInventoryEquipment = false;
        p.quickRebirthTicket = 4;
        return p;
    }

    /// <summary>
    /// Makes one piece with four draws for level, experience, rarity and base item, a fifth for the
    /// suffix unless it is Common, and a sixth for the prefix from Rare upwards. The rarity
    /// therefore decides how far the shared random source moves on.
    /// </summary>
    private static Equipment RandomEquipment(Random random)
    {
        var e = new Equipment
        {
            level = 1 + random.Next(60),
            exp = random.Next(100) + 0.5f,
            equipRarity = (enumEquipmentRarity)random.Next(5),
        };
        e.SetBaseItemFromRoll(random.Next(Equipment.BaseItemRollCount));
        // Adding 1 skips enum value 0: suffixes run from 1 to 13, and prefixes below from 1 to 17.
        if (e.equipRarity != enumEquipmentRarity.Common) e.equipSuffix = (enumEquipmentSuffix)(1 + random.Next(13));
        if (e.equipRarity >= enumEquipmentRarity.Rare) e.equipPrefix = (enumEquipmentPrefix)(1 + random.Next(17));
        return e;
    }
}
