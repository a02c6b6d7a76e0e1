using System.Text.Json.Serialization;

namespace Quenlore.State;

/// <summary>
/// The one saved record of the player's whole state. Field names and their order are the save format,
/// which is why they keep their historical spelling.
/// </summary>
public sealed partial class PlayerDatabase
{
    public List<ObjectSaved> ArrayObjectSaved = new();
    public List<Medal> ArrayMedal = new();
    public List<Guardian> ArrayGuardian = new();
    public List<Achievement> ArrayAchievement = new();
    public List<Costume> ArrayCostume = new();
    public List<Job> ArrayJob = new();
    public List<ItemMedal> ArrayItemMedal = new();
    public List<ItemMedal> ArrayShopItem = new();
    public int playerCurrentStage = 1;
    public int playerCurrentMiniStage = 1;
    public double_zelto playerGold = 5;
    public int playerDiamond;
    public int playerMedalLoot;
    public double_zelto playerRebirthToken = 0;
    public double_zelto enemyHP = 10;
    public int last_played_time;
    public int event_watch_ads_cooldown;
    public int ads_double_attack;
    public int ads_double_gold;
    [JsonIgnore] public Costume? playerCostume;
    // the save keeps the worn costume as its position in ArrayCostume (-1 = none), so a load restores the very entry
    [JsonInclude, JsonPropertyName(nameof(playerCostume))] internal int playerCostumeIndex = -1;
    public List<string> arrayStringMedalTeam = new();
    public bool hasUnlockPhaseTwo;
    public int lastActiveTab;
    public bool autoProgress = true;
    public bool optionMusic = true;
    public bool optionSFX = true;
    public bool optionParticle = true;
    public bool optionShowNumber = true;
    public bool optionSaveOnline;
    public bool optionOfflineMode;
    public int optionMedalLevelup;
    public bool hasUnlockedAchievements;
    public bool hasUnlockedEquipments;
    public bool hasUnlockedJob;
    public bool hasRateApps;
    public bool shopAtkMultiplier;
    public bool shopGoldMultiplier;
    public bool shopRebornMultiplier;
    public bool shopCostumeBeater;
    public bool shopCostumeLastGirls;
    public bool shopCostumeYamabuki;
    public bool shopCostumePinkySoldier;
    public bool shopCostumeRedCell;
    public bool shopCostumeSmallNinja;
    public int shopCooldownWatchVideo;
    public int cooldownRefreshJob;
    public int cooldownRefreshJobWatchAds;
    public int cooldownRefreshShopItem;
    public bool tutorial_first_cleared;
    public bool tutorial_use_skill;
    public bool tutorial_upgrade;
    public bool tutorial_loseboss;
    public bool tutorial_7medals;
    public bool tutorial_rebirth;
    public bool tutorial_guardian;
    public bool tutorial_equipment;
    public bool tutorial_job;
    public bool tutorial_refine_stone;
    public long dailyOfferSavedtime;
    public Equipment?[] arrayEquipment = new Equipment?[4];
    public Equipment? fifthEquipment;
    public List<Equipment> arrayInventoryEquipment = new();
    public int craftingTimeStart;
    public int craftingTimeMaximumSeconds;
    public int craftingHour;
    public int pityTimerEpic;
    public int[] HalloweenVariables = new int[20];
    public bool HalloweenIsSet;
    public string ChristmasVariables = "";
    public int achievementHighestStage = 1;
    public int achievementBeatEnemies;
    public int achievementBeatBosses;
    public int achievementMedalLevelUP;
    public int achievementUseSkills;
    public int achievementHaveMedal = 1;
    public double_zelto achievementCollectGold = 0;
    public int achievementEquipmentCrafted;
    public int achievementJobFinish;
    public int achievementCriticalDone;
    public int rebirthCounter;
    public double_zelto highestAttack = 0;
    public enumLocation playerLocation = enumLocation.Forest;
    public float skillRoarNumber;
    public float skillFullMoonNumber;
    public float skillEnhancedWeaponsNumber;
    public float skillPowersurgeNumber;
    public string activeTab = "";
    public bool canReorderInventoryEquipment;
    public int quickRebirthTicket;

    /// <summary>Worn equipment slots in <see cref="arrayEquipment"/>; the fifth slot is its own field.</summary>
    public const int WornEquipmentSlots = 4;

    /// <summary>Saved squads every record ends up with after the start-up repair.</summary>
    public const int SquadCount = 4;

    public const string SquadOpen = "open";
    public const string SquadLocked = "locked";

    /// <summary>Length of the Halloween event state.</summary>
    public const int HalloweenVariableCount = 20;

    /// <summary>New-game set-up, run once right after construction when there is no save.</summary>
    public void ctr()
    {
        Log.Debug("playerdatabase ctr");
        playerGold = 5;
        playerDiamond = 0;
        enemyHP = 10;
        playerCurrentStage = 1;
        for (int id = 0; id < Achievement.AchievementCount; id++)
            ArrayAchievement.Add(new Achievement((enumAchievement)id));
        Log.Debug("ArrayAchievement count = " + ArrayAchievement.Count);
    }

    /// <summary>
    /// The repair run on every record before any controller uses it: ends the timed skill bonuses, invalidates the
    /// caches, and creates whatever an older or hand-made save lacks, so no other code has to test for a missing list.
    /// </summary>
    public void ResetTemporaryVariables()
    {
        skillRoarNumber = 0;
        skillFullMoonNumber = 0;
        skillEnhancedWeaponsNumber = 0;
        skillPowersurgeNumber = 0;
        storeAttackNumber = false;
        storeEquipmentNumber = false;
        canReorderInventoryEquipment = true;

        RepairWornEquipment();
        arrayInventoryEquipment ??= new();
        ArrayCostume ??= new();
        if (ArrayJob != null)
        {
            Log.Debug("ArrayJob is filled");
        }
        else
        {
            Log.Debug("ArrayJob is null");
            ArrayJob = new();
        }
        ArrayItemMedal ??= new();

        // these lists the game never lets go missing, but a save written by hand may lack them
        ArrayObjectSaved ??= new();
        ArrayMedal ??= new();
        ArrayGuardian ??= new();
        ArrayAchievement ??= new();
        ChristmasVariables ??= "";
        activeTab ??= "";
        if (HalloweenVariables == null || HalloweenVariables.Length < HalloweenVariableCount)
        {
            var padded = new int[HalloweenVariableCount];
            HalloweenVariables?.CopyTo(padded, 0);
            HalloweenVariables = padded;
        }

        AddSideJobAchievementsWhenMissing();

        arrayStringMedalTeam ??= new();
        // A record from before squads starts with one open squad; every record then holds exactly four
        // (fewer would leave squad buttons pointing at nothing).
        if (arrayStringMedalTeam.Count == 0) arrayStringMedalTeam.Add(SquadOpen);
        while (arrayStringMedalTeam.Count < SquadCount) arrayStringMedalTeam.Add(SquadLocked);

        if (ArrayShopItem == null)
        {
            Log.Debug("ArrayShopItem is null");
            ArrayShopItem = new();
        }
        ProgressHistory.Repair(this);
    }

    // saves from before the side-job achievements existed gain them at their end
    private void AddSideJobAchievementsWhenMissing()
    {
        foreach (var a in ArrayAchievement)
            if (a.numberUsedAchievement == enumNumberUsed.achievementClearSideJob) return;
        for (var id = enumAchievement.clearSideJob_1; id <= enumAchievement.clearSideJob_7; id++)
            ArrayAchievement.Add(new Achievement(id));
    }

    // exactly four worn slots: a short array gains empty slots, and anything beyond the fourth goes back to the
    // inventory rather than vanishing
    private void RepairWornEquipment()
    {
        if (arrayEquipment != null && arrayEquipment.Length == WornEquipmentSlots) return;
        var slots = new Equipment?[WornEquipmentSlots];
        if (arrayEquipment != null)
        {
            for (int i = 0; i < arrayEquipment.Length; i++)
            {
                if (i < WornEquipmentSlots) slots[i] = arrayEquipment[i];
                else if (arrayEquipment[i] is { } extra) (arrayInventoryEquipment ??= new()).Add(extra);
            }
        }
        arrayEquipment = slots;
    }

    /// <summary>The keyed slot <paramref name="index"/> (exact, case-sensitive), or null when there is none.</summary>
    public ObjectSaved? GetSaveObject(string index)
    {
        foreach (var slot in ArrayObjectSaved)
            if (string.Equals(slot.index, index, StringComparison.Ordinal)) return slot;
        return null;
    }

    /// <summary>Stores <paramref name="value"/> under the key, adding the slot the first time.</summary>
    public void SetSaveObject(string index, int value)
    {
        var slot = GetSaveObject(index);
        if (slot == null)
        {
            slot = new ObjectSaved { index = index };
            ArrayObjectSaved.Add(slot);
        }
        slot.dataInt = value;
    }

    /// <summary>The value stored under the key, or 0 when there is no slot.</summary>
    public int GetIntSaveObject(string index) => GetSaveObject(index)?.dataInt ?? 0;

    /// <summary>The first owned medal whose name key is <paramref name="name"/>, or null.</summary>
    public Medal? getMedalByName(string name)
    {
        foreach (var medal in ArrayMedal)
            if (medal.nama == name) return medal;
        return null;
    }

    /// <summary>The worn costume, never null: a record without one starts wearing the default costume.</summary>
    public Costume getPlayerCostume()
    {
        if (playerCostume != null && !string.IsNullOrEmpty(playerCostume.nama)) return playerCostume;
        // an owned default costume is worn again rather than copied: every record counts toward the attack bonus
        var costume = ArrayCostume.Find(c => c != null && c.CostumeName == enumCostumeName.PinkTolva && !string.IsNullOrEmpty(c.nama));
        if (costume == null)
        {
            costume = new Costume(enumCostumeName.PinkTolva);
            ArrayCostume.Add(costume);
        }
        playerCostume = costume;
        return costume;
    }

    /// <summary>Turning automatic progress on always works; turning it off only from mini-stage 9 on.</summary>
    public void setAutoProgress(bool what)
    {
        if (what) autoProgress = true;
        else if (playerCurrentMiniStage >= MiniStageAutoProgressMayStop) autoProgress = false;
    }

    public bool getAutoProgress() => autoProgress;

    /// <summary>Adds pieces of an item kind to the inventory; an entry of that kind, even an empty one, takes them.</summary>
    public void AddItemMedal(enumItemMedalType whatItem, int quantity)
    {
        foreach (var item in ArrayItemMedal)
        {
            if (item.itemType != whatItem) continue;
            item.quantity += quantity;
            return;
        }
        ArrayItemMedal.Add(ItemMedal.Create(whatItem, quantity));
    }

    /// <summary>Takes pieces of an item kind out of the inventory; entries stay, an empty one is simply not shown.</summary>
    public void ReduceItemMedal(enumItemMedalType whatItem, int quantity)
    {
        foreach (var item in ArrayItemMedal)
            if (item.itemType == whatItem) item.quantity -= quantity;
    }

    /// <summary>Puts refine stones into the equipment inventory, which is sorted again before it is next shown.</summary>
    public void AddRefineStone(int quantity)
    {
        for (int i = 0; i < quantity; i++)
        {
            var stone = new Equipment();
            stone.ctrRefineStone();
            arrayInventoryEquipment.Add(stone);
        }
        canReorderInventoryEquipment = true;
    }

    private const int MiniStageAutoProgressMayStop = 9;

    /// <summary>Records which costume entry is worn, just before the record is written.</summary>
    internal void StoreWornCostumeIndex() =>
        playerCostumeIndex = playerCostume == null || ArrayCostume == null ? -1 : ArrayCostume.IndexOf(playerCostume);

    /// <summary>Points the worn costume back at its entry, just after the record is read.</summary>
    internal void RestoreWornCostume() =>
        playerCostume = ArrayCostume != null && playerCostumeIndex >= 0 && playerCostumeIndex < ArrayCostume.Count ? ArrayCostume[playerCostumeIndex] : null;
}
