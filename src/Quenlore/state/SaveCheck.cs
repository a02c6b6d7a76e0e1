using System.Text.Json;

namespace Quenlore.State;

/// <summary>
/// Decides whether bytes or a record can be a save this game wrote. The game never writes a record that fails
/// these checks, so a file that fails them was damaged after the fact and must not be trusted or overwritten.
/// The limits sit far beyond anything play can reach; they only stop nonsense.
/// </summary>
internal static class SaveCheck
{
    /// <summary>Files larger than this are not even read.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    public const int MaxDepth = 32;
    private const int MaxArrayLength = 200_000;
    private const int MaxTextBytes = 1024 * 1024;

    private const int MaxZeroCount = 1_000_000;
    private const int MaxListedRecords = 10_000;
    private const int MaxInventory = 100_000;
    private const int MaxMiniStage = 10;

    /// <summary>
    /// Far beyond any stage play reaches in years, and low enough that every number the fight derives from the
    /// stage (enemy hit points, gold) still fits a save.
    /// </summary>
    public const int MaxStage = 1_000_000;

    /// <summary>Internal medal levels beyond this are not reachable with any amount of gold.</summary>
    public const int MaxMedalLevel = 10_000_000;

    private const int MaxStack = 1_000_000;
    private const int MaxGuardianLevel = 100_000;
    private const int MaxEquipmentLevel = 100_000;
    // records without the 86 achievements that predate the side-job ones never came from this game
    private const int MinAchievements = (int)enumAchievement.clearSideJob_1;

    /// <summary>One pass over the raw JSON before it is turned into objects: sizes, nesting and numbers.</summary>
    public static string? CheckRaw(ReadOnlySpan<byte> json)
    {
        if (json.Length == 0) return "the file is empty";
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = MaxDepth });
        Span<int> arrayLengths = stackalloc int[MaxDepth + 1];
        try
        {
            while (reader.Read())
            {
                int depth = reader.CurrentDepth;
                if (depth > 0 && depth <= MaxDepth && reader.TokenType is not (JsonTokenType.EndArray or JsonTokenType.EndObject or JsonTokenType.PropertyName))
                {
                    // count elements of the array we are in (objects count their values too, harmlessly)
                    if (++arrayLengths[depth - 1] > MaxArrayLength) return "a list in the file is absurdly long";
                }
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartArray:
                    case JsonTokenType.StartObject:
                        arrayLengths[depth] = 0;
                        break;
                    case JsonTokenType.Number:
                        if (!reader.TryGetDouble(out double d) || !double.IsFinite(d))
                            return "the file holds a number out of range";
                        break;
                    case JsonTokenType.String:
                    case JsonTokenType.PropertyName:
                        if (reader.ValueSpan.Length > MaxTextBytes) return "the file holds an absurdly long text";
                        break;
                }
            }
        }
        catch (JsonException)
        {
            return "the file is cut short or is not a save at all";
        }
        return null;
    }

    /// <summary>Checks a record read from a file (before the start-up repair, so missing lists are allowed).</summary>
    public static string? CheckRecord(PlayerDatabase p)
    {
        if (p.playerCurrentStage < 1 || p.achievementHighestStage < 1) return "the stage is below 1";
        if (p.playerCurrentStage > MaxStage || p.achievementHighestStage > MaxStage) return "the stage is beyond the game's reach";
        if (p.playerCurrentMiniStage < 1 || p.playerCurrentMiniStage > MaxMiniStage) return "the mini-stage is outside 1 to 10";
        if ((uint)p.playerLocation > (uint)enumLocation.EndLocation) return "the landscape is unknown";
        if (p.ArrayAchievement == null || p.ArrayAchievement.Count < MinAchievements) return "the achievements are missing";
        // the game always writes the list, empty in a new game: none at all is damage
        if (p.ArrayMedal == null) return "the medal list is gone";

        if (Negative(p.playerDiamond, p.playerMedalLoot, p.quickRebirthTicket, p.rebirthCounter, p.pityTimerEpic,
                p.achievementBeatEnemies, p.achievementBeatBosses, p.achievementMedalLevelUP, p.achievementUseSkills,
                p.achievementHaveMedal, p.achievementEquipmentCrafted, p.achievementJobFinish, p.achievementCriticalDone,
                p.craftingHour, p.craftingTimeMaximumSeconds))
            return "a count is negative";

        if (!Amount(p.playerGold) || !Amount(p.playerRebirthToken) || !Amount(p.achievementCollectGold) || !Amount(p.highestAttack))
            return "an amount is negative or not a number";
        if (!Number(p.enemyHP)) return "the enemy hit points are not a number";

        if (TooLong(p.ArrayObjectSaved, MaxListedRecords) || TooLong(p.ArrayMedal, MaxListedRecords) || TooLong(p.ArrayGuardian, MaxListedRecords)
            || TooLong(p.ArrayAchievement, MaxListedRecords) || TooLong(p.ArrayCostume, MaxListedRecords) || TooLong(p.ArrayJob, MaxListedRecords)
            || TooLong(p.ArrayItemMedal, MaxListedRecords) || TooLong(p.ArrayShopItem, MaxListedRecords) || TooLong(p.arrayStringMedalTeam, MaxListedRecords)
            || TooLong(p.arrayInventoryEquipment, MaxInventory) || (p.arrayEquipment?.Length ?? 0) > MaxListedRecords
            || (p.HalloweenVariables?.Length ?? 0) > MaxListedRecords)
            return "a list is absurdly long";

        return CheckEntries(p);
    }

    /// <summary>
    /// The checks of a record made ready for play: those of <see cref="CheckRecord"/>, the medals every record past
    /// the first stage owns, and the numbers the fight derives at once, which must fit a save as well; last, a trial
    /// serialisation, so that a record that passes can always be saved.
    /// </summary>
    public static string? CheckPlayable(PlayerDatabase p)
    {
        if (CheckRecord(p) is { } problem) return problem;
        try
        {
            // the pure forms only: a check must not leave a cached attack or a new enemy HP in the record
            if (!Number(PlayerDatabase.BaseHitPoints(p.playerCurrentStage) * PlayerDatabase.BossMultiplier(p.playerCurrentStage)))
                return "the enemy hit points at this stage are out of range";
            var damage = p.getPlayerDamage();
            p.storeAttackNumber = false;
            p.storeEquipmentNumber = false;
            if (!Amount(damage)) return "the attack is out of range";
            foreach (var m in p.ArrayMedal)
                if (!Amount(m.getLevelUPcost(m.level, p))) return "a medal's level-up cost is out of range";
        }
        catch (Exception e)
        {
            // whatever the stats trip over in a damaged record, it is a reason to refuse it, not to stop the start
            return "the record's stats cannot be computed (" + e.GetType().Name + ")";
        }
        var trial = SaveLoad.Serialize(p);
        if (trial == null) return "the record could not be saved again";
        trial.Release();
        // last, so that a record refused for this alone is known to be safe to play
        if (p.ArrayMedal.Count == 0 && (p.playerCurrentStage > 1 || p.achievementHighestStage > 1 || p.rebirthCounter > 0))
            return MedalsMissing;
        return null;
    }

    public const string MedalsMissing = "the medals are missing";

    /// <summary>Problems of records that are implausible but safe: an older backup is preferred, a new game is not.</summary>
    public static readonly IReadOnlySet<string> LastResortProblems = new HashSet<string> { MedalsMissing };

    private static string? CheckEntries(PlayerDatabase p)
    {
        if (HasNull(p.ArrayObjectSaved) || HasNull(p.ArrayMedal) || HasNull(p.ArrayGuardian) || HasNull(p.ArrayAchievement)
            || HasNull(p.ArrayCostume) || HasNull(p.ArrayJob) || HasNull(p.ArrayItemMedal) || HasNull(p.ArrayShopItem)
            || HasNull(p.arrayInventoryEquipment) || HasNull(p.arrayStringMedalTeam))
            return "a list holds an empty entry";

        foreach (var slot in p.ArrayObjectSaved ?? [])
            if (slot.index == null) return "a keyed slot has no key";
        foreach (var m in p.ArrayMedal ?? [])
            if (MedalProblem(m) is { } medalProblem) return medalProblem;
        foreach (var g in p.ArrayGuardian ?? [])
            if (g.level < 0 || g.maxLevel < 0 || g.level > MaxGuardianLevel || g.maxLevel > MaxGuardianLevel || !Enum.IsDefined(g.guardianType)
                || g.keyword == null || g.SpriteName == null)
                return "a guardian is broken";
        foreach (var a in p.ArrayAchievement!)
            if (!Number(a.goalNumber) || a.diamondReward < 0 || a.nama == null || a.SpriteName == null) return "an achievement is broken";
        foreach (var c in p.ArrayCostume ?? [])
            if (c.nama == null || c.SpriteName == null || c.heroSpriteName == null || c.desc == null) return "a costume is broken";
            else if (!Enum.IsDefined(c.costumeName)) return "a costume is unknown";
        foreach (var j in p.ArrayJob ?? [])
            if (j.currentProgressNumber < 0 || j.maxProgressNumber < 0 || !float.IsFinite(j.rewardMultiplier) || j.rewardMultiplier < 0
                || !Enum.IsDefined(j.jobName))
                return "a job is broken";
        if (!ItemsOk(p.ArrayItemMedal) || !ItemsOk(p.ArrayShopItem)) return "an item has a negative count";
        foreach (var e in p.arrayInventoryEquipment ?? [])
            if (!EquipmentOk(e)) return "an equipment record is broken";
        foreach (var e in p.arrayEquipment ?? [])
            if (e != null && !EquipmentOk(e)) return "a worn equipment record is broken";
        if (p.fifthEquipment != null && !EquipmentOk(p.fifthEquipment)) return "a worn equipment record is broken";
        return null;
    }

    private static string? MedalProblem(Medal m)
    {
        if (m.nama == null || !MedalCatalogue.TryFindByName(m.nama, out _)) return "a medal is of no known kind";
        if (m.level < 0 || m.level > MaxMedalLevel || m.baseLevel < 0 || m.baseLevel > MaxMedalLevel) return "a medal level is impossible";
        if (m.stack < 1 || m.stack > MaxStack || m.skillPointAvailable < 0) return "a medal count is impossible";
        if (!Enum.IsDefined(m.medalRarity) || !Enum.IsDefined(m.medalSet)) return "a medal rarity or set is unknown";
        if (!Amount(m.attack) || !Amount(m.baseCost)) return "a medal's attack or cost is not a number";
        if (!float.IsFinite(m.aspd) || !float.IsFinite(m.criticalChance) || !float.IsFinite(m.criticalDamage) || !float.IsFinite(m.stackDamageBonus))
            return "a medal's stats are not numbers";
        if (m.medalSkill == null || m.skillImageName == null) return "a medal has lost its skills";
        foreach (var skill in m.medalSkill)
        {
            if (skill == null) continue;
            if (!Enum.IsDefined(skill.skillType) || skill.skillLevel < 0 || skill.skillLevel > Skill.absoluteMaxLevel || skill.whistleEffect < 0
                || !float.IsFinite(skill.skillCooldown) || !float.IsFinite(skill.skillMaxCooldown)
                || !float.IsFinite(skill.skillNumberBasic) || !float.IsFinite(skill.skillNumberIncrement))
                return "a medal skill is broken";
        }
        return null;
    }

    private static bool Negative(params ReadOnlySpan<int> counts)
    {
        foreach (int c in counts)
            if (c < 0) return true;
        return false;
    }

    private static bool Number(double_zelto v) => double.IsFinite(v._Value) && v._ZeroCount >= -MaxZeroCount && v._ZeroCount <= MaxZeroCount;

    private static bool Amount(double_zelto v) => Number(v) && v._Value >= 0;

    private static bool TooLong<T>(List<T>? list, int max) => list != null && list.Count > max;

    private static bool HasNull<T>(List<T>? list) where T : class
    {
        if (list == null) return false;
        foreach (var item in list)
            if (item == null) return true;
        return false;
    }

    private static bool ItemsOk(List<ItemMedal>? items)
    {
        foreach (var item in items ?? [])
            if (item.quantity < 0 || item.nama == null || item.SpriteName == null || !Enum.IsDefined(item.itemType)) return false;
        return true;
    }

    private static bool EquipmentOk(Equipment e) =>
        e.level >= 0 && e.level <= MaxEquipmentLevel && float.IsFinite(e.exp) && e.exp >= 0 && float.IsFinite(e.maxExp) && e.nama != null && e.SpriteName != null
        && Enum.IsDefined(e.equipRarity) && Enum.IsDefined(e.equipPrefix) && Enum.IsDefined(e.equipSuffix);
}
