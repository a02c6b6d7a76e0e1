using System.Text.Json.Serialization;

namespace Quenlore.Medals;

using static Quenlore.Skills.Skill.SkillType;

/// <summary>
/// One owned medal: its level bought with gold, its copies, its four skills and its set. Every field is saved with
/// the player record, in this order, under these names. The kinds differ only in the values the constructor fills
/// from <see cref="MedalCatalogue"/>.
/// </summary>
public sealed class Medal : IJsonOnDeserialized
{
    // the saved record names this type in lower case
#pragma warning disable CS8981
    public enum rarity
#pragma warning restore CS8981
    {
        Common = 0,
        Rare = 1,
        Epic = 2,
        Legendary = 3,
    }

    public enum enumMedalSet
    {
        HomePet = 0,
        Herbivore = 1,
        Predator = 2,
        Gigantic = 3,
        Livestock = 4,
        Mythical = 5,
        Harmony = 6,
        SpesialEvent = 7,
    }

    /// <summary>Skill slots a medal record holds; slot 0 is the active skill, 1 to 3 the passive ones.</summary>
    public const int skillSlots = 10;

    /// <summary>The most levels one press of the "as many as gold pays for" option buys.</summary>
    public const int maxLevelsPerPurchase = 1000;

    public string nama = "";
    public int level;
    public int stack = 1;
    public double_zelto attack = Tuning.commonDefaultAttack;
    [JsonInclude] internal double_zelto cost = Tuning.commonDefaultCost;
    public double_zelto baseCost = Tuning.commonDefaultCost;
    public float aspd;
    public int goldPlus;
    public float criticalChance;
    public float criticalDamage;
    public rarity medalRarity = rarity.Common;
    public enumMedalSet medalSet;
    public int skillPointAvailable;
    public string imageName = "";
    public int popupSkillSelected;
    public Skill?[] medalSkill;
    // saved, never drawn: the game shows the skills' own pictures and writes nothing here, which is why loaded medals
    // whose pictures are all empty may share one array (see SkillPicturesJsonConverter)
    [JsonConverter(typeof(SkillPicturesJsonConverter))]
    public string[] skillImageName;
    [JsonInclude] internal int levelupOption3;
    public int baseLevel;
    public float stackDamageBonus;

    // attack grows by this factor once every lvlMultiplier levels
    private const double attackStepGrowth = 1.4;
    // from displayed level 50 on, attack doubles, then quadruples at 100, and so on
    private const int displayLevelsPerAttackBoost = 50;
    private const int attackBoostPerBand = 2;
    // every medal's attack is doubled once more at the end
    private const int finalAttackMultiplier = 2;
    private const double shopAttackMultiplier = 2;
    // each costume after the first adds a tenth
    private const double costumeAttackShare = 0.1;
    private const float harmonyDamageStack = 1f;
    private const string crocodileName = "Crocodile Medal";

    // the level-up price grows by one factor up to the first bend, a gentler one up to the second, and gentler still
    private const int firstCostBend = 300;
    private const int secondCostBend = 1000;
    private const double earlyCostGrowth = 1.14;
    private const double middleCostGrowth = 1.125;
    private const double lateCostGrowth = 1.115;
    // reductions from skills and the guardian never take more than this share off a price
    private const float maxCostReduction = 0.8f;

    private static readonly double attackStepExponent = Math.Log10(attackStepGrowth);
    private static readonly double earlyCostExponent = Math.Log10(earlyCostGrowth);
    private static readonly double middleCostExponent = Math.Log10(middleCostGrowth);
    private static readonly double lateCostExponent = Math.Log10(lateCostGrowth);

    // what a medal made by the save reader holds until the file's arrays replace them; their own instances, so an
    // empty array in the file is told apart from one the file lacks
    private static readonly Skill?[] unreadSkills = new Skill?[0];
    private static readonly string[] unreadPictures = new string[0];

    /// <summary>An empty record for the save reader to fill: empty skill slots and pictures.</summary>
    public Medal()
    {
        // a load reads both arrays from the file: making them here as well was a quarter of what a medal's load made
        if (SaveReading.Active)
        {
            medalSkill = unreadSkills;
            skillImageName = unreadPictures;
            return;
        }
        medalSkill = new Skill?[skillSlots];
        skillImageName = EmptyPictures();
    }

    /// <summary>A new medal of the given kind: level 0, one copy, its four skills fresh from the catalogue.</summary>
    public Medal(MedalKind kind)
    {
        medalSkill = new Skill?[skillSlots];
        skillImageName = EmptyPictures();
        if (!MedalCatalogue.TryGet(kind, out MedalCatalogue.Row row))
        {
            Log.Error("no medal kind " + (int)kind);
            return;
        }
        nama = row.Nama;
        medalSet = row.Set;
        imageName = row.ImageName;
        medalSkill[0] = new Skill(row.Active);
        medalSkill[1] = new Skill(row.Passive1);
        medalSkill[2] = new Skill(row.Passive2);
        medalSkill[3] = new Skill(row.Passive3);
    }

    /// <summary>The skill pictures of every medal the game makes; shared by loaded medals, so never written into.</summary>
    internal static readonly string[] NoSkillPictures = EmptyPictures();

    private static string[] EmptyPictures()
    {
        var pictures = new string[skillSlots];
        Array.Fill(pictures, "");
        return pictures;
    }

    // a file without the arrays (a hand-made or very old save) gives the empty slots a new record has
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (ReferenceEquals(medalSkill, unreadSkills)) medalSkill = new Skill?[skillSlots];
        if (ReferenceEquals(skillImageName, unreadPictures)) skillImageName = EmptyPictures();
    }

    // ---- levels -------------------------------------------------------------------------------------------------

    public int getLevelDisplay() => getLevelDisplay(level);

    public int getLevelDisplay(int whatlevel) => whatlevel / Tuning.lvlMultiplier + 1;

    /// <summary>Levels bought toward the next attack step (0 to 4 of 5).</summary>
    public int getStepProgress() => level % Tuning.lvlMultiplier;

    /// <summary>The share of the way to the next attack step, 0 to 0.8, for the row's progress bar.</summary>
    public float getStepProgressFill() => getStepProgress() / (float)Tuning.lvlMultiplier;

    // ---- skills -------------------------------------------------------------------------------------------------

    /// <summary>The first skill of that kind in slot order, or none.</summary>
    public Skill? getSkill(Skill.SkillType what)
    {
        foreach (Skill? skill in medalSkill)
        {
            if (skill != null && skill.skillType == what) return skill;
        }
        return null;
    }

    /// <summary>Value of the medal's own skill of that kind; 0 without it or while it is not learned.</summary>
    public float getOwnSkillNumber(Skill.SkillType what) => getSkill(what)?.getSkillNumber(false) ?? 0f;

    /// <summary>Seconds the active skill waits after a cast, after the guardian's cut and the kinds that shorten their own.</summary>
    public float getSkillActiveMaxCooldown(PlayerDatabase pdb)
    {
        Skill? active = medalSkill[0];
        if (active == null) return 0f;
        float c = active.skillMaxCooldown;
        float h = pdb.getGuardianNumberAccumulative(EnumGuardianType.Henmez);
        if (h > 0) c -= c * h / 100f;
        if (SkillShortensOwnCooldown(active.skillType)) c -= active.getSkillNumber(false);
        // a guardian past its cap (only a hand-edited save holds one) or a very high own level would make the wait
        // negative: the skill is then simply ready again at once
        return Math.Max(c, 0f);
    }

    /// <summary>The active kinds whose own level takes seconds off their cooldown.</summary>
    public static bool SkillShortensOwnCooldown(Skill.SkillType kind) =>
        kind is ChestCaller or Smelting or DoubleSalary or Sunshine or LoudBark;

    public float getDamageStackMultiplier() =>
        stackDamageBonus + (medalSet == enumMedalSet.Harmony ? harmonyDamageStack : Tuning.multiplierDamageStack);

    // ---- attack -------------------------------------------------------------------------------------------------

    public double_zelto getAttack(PlayerDatabase pdb) => getAttackAtLevel(pdb, level);

    /// <summary>The medal's attack at internal level <paramref name="whatlevel"/>, with every bonus that applies now.</summary>
    public double_zelto getAttackAtLevel(PlayerDatabase pdb, int whatlevel)
    {
        int steps = whatlevel / Tuning.lvlMultiplier;
        double_zelto a = attack * (double)(whatlevel + 1) * MedalMath.PowerOfTen(steps * attackStepExponent);

        int band = getLevelDisplay(whatlevel) / displayLevelsPerAttackBoost;
        if (band >= 1) a = a * (attackBoostPerBand * band);

        a = addPercent(a, pdb.getSetGuardianBonus(medalSet));

        a = addPercent(a, getOwnSkillNumber(BasicInstinct));
        a = addPercent(a, getOwnSkillNumber(HunterInstinct));
        a = addPercent(a, getOwnSkillNumber(DeathInstinct));

        int setMultiplier = MedalTuning.getSetBonusMultiplier(medalSet, pdb.CountOwnedMedalsInSet(medalSet));
        if (setMultiplier > 1) a = a * setMultiplier;

        a = addPercent(a, pdb.getAttackEquipment());

        if (pdb.playerRebirthToken > 0) a = a + a * (pdb.playerRebirthToken / 10);

        if (stack > 1) a = a + a * (double)(getDamageStackMultiplier() * (stack - 1));

        int costumes = pdb.ArrayCostume.Count;
        if (costumes > 1) a = a + a * ((costumes - 1) * costumeAttackShare);

        if (pdb.shopAtkMultiplier) a = a * shopAttackMultiplier;
        a = a * finalAttackMultiplier;

        // the Home-Pet passive and the timed skills come after the doubling
        if (medalSet == enumMedalSet.HomePet) a = addPercent(a, pdb.getSkillNumberAccumulative(HomeAlone));
        if (medalSet == enumMedalSet.Predator && pdb.skillRoarNumber > 0) a = a + a * (double)pdb.skillRoarNumber;
        if (medalSet == enumMedalSet.Harmony && pdb.skillFullMoonNumber > 0) a = a + a * (double)pdb.skillFullMoonNumber;
        if (pdb.skillPowersurgeNumber > 0 && nama == crocodileName) a = a + a * (double)pdb.skillPowersurgeNumber;

        return MedalMath.Round(a);
    }

    /// <summary>The attack the next purchase adds, with the step option in effect.</summary>
    public double_zelto getAttackNextLevelWithBonus(PlayerDatabase pdb) =>
        getAttackAtLevel(pdb, level + levelsOfStep(EffectiveOption(pdb.optionMedalLevelup))) - getAttack(pdb);

    private static double_zelto addPercent(double_zelto a, float percent) =>
        percent > 0 ? a + a * (percent / 100.0) : a;

    // ---- cost ---------------------------------------------------------------------------------------------------

    /// <summary>The price of the level after <paramref name="whatlevel"/>.</summary>
    public double_zelto getLevelUPcost(int whatlevel, PlayerDatabase temppdb) => costAt(whatlevel, getCostReduction(temppdb));

    /// <summary>The share taken off every level price of this medal: its own skill, the set passives and the guardian.</summary>
    public float getCostReduction(PlayerDatabase pdb)
    {
        float r = getOwnSkillNumber(LowMaintenance) / 100f;
        if (medalSet == enumMedalSet.Herbivore)
        {
            float babysitter = pdb.getSkillNumberAccumulative(Babysitter);
            if (babysitter > 0) r += babysitter / 100f;
        }
        if (medalSet == enumMedalSet.Livestock)
        {
            float poultry = pdb.getSkillNumberAccumulative(Poultry);
            if (poultry > 0) r += poultry / 100f;
        }
        r += pdb.getGuardianNumberAccumulative(EnumGuardianType.Tenjin) / 100f;
        return Math.Min(r, maxCostReduction);
    }

    private double_zelto costAt(int whatlevel, float reduction)
    {
        double_zelto c = baseCost * MedalMath.PowerOfTen(costExponent(whatlevel));
        if (reduction != 0) c = c - c * (double)reduction;
        return MedalMath.Round(c);
    }

    private static double costExponent(int whatlevel)
    {
        int early = Math.Clamp(whatlevel, 0, firstCostBend);
        int middle = Math.Clamp(whatlevel - firstCostBend, 0, secondCostBend - firstCostBend);
        int late = Math.Max(whatlevel - secondCostBend, 0);
        return early * earlyCostExponent + middle * middleCostExponent + late * lateCostExponent;
    }

    /// <summary>
    /// The price of the next purchase step with the option in effect. For the "as many as gold pays for" option it
    /// also counts the levels that price buys (at least one, even when that one is not affordable).
    /// </summary>
    public double_zelto getCostUpgrade(PlayerDatabase pdb)
    {
        float reduction = getCostReduction(pdb);
        switch (EffectiveOption(pdb.optionMedalLevelup))
        {
            case stepFive:
            {
                double_zelto total = 0;
                for (int k = 0; k < Tuning.lvlMultiplier; k++) total = total + costAt(level + k, reduction);
                return total;
            }
            case stepAffordable:
            {
                double_zelto total = affordableRun(pdb.playerGold, maxLevelsPerPurchase, reduction, out int levels);
                if (levels == 0)
                {
                    levels = 1;
                    total = costAt(level, reduction);
                }
                levelupOption3 = levels;
                return total;
            }
            default:
                return costAt(level, reduction);
        }
    }

    /// <summary>
    /// The longest run of levels from the current one, up to <paramref name="maxLevels"/>, whose summed price
    /// <paramref name="gold"/> covers; 0 levels and a price of 0 when not even the first is affordable.
    /// </summary>
    private double_zelto affordableRun(double_zelto gold, int maxLevels, float reduction, out int levels)
    {
        double_zelto total = 0;
        levels = 0;
        while (levels < maxLevels)
        {
            double_zelto next = total + costAt(level + levels, reduction);
            if (gold < next) break;
            total = next;
            levels++;
        }
        return total;
    }

    // ---- buying levels ------------------------------------------------------------------------------------------

    // the purchase step options the player chooses between
    private const int stepOne = 0;
    private const int stepFive = 1;
    private const int stepAffordable = 2;

    /// <summary>A saved step option outside the three known ones buys a single level.</summary>
    public static int EffectiveOption(int option) => option is stepOne or stepFive or stepAffordable ? option : stepOne;

    private int levelsOfStep(int option) => option switch
    {
        stepFive => Tuning.lvlMultiplier,
        stepAffordable => Math.Max(levelupOption3, 1),
        _ => 1,
    };

    /// <summary>What the next press of the upgrade button buys and costs with the option in effect.</summary>
    public MedalPurchase PreviewUpgrade(PlayerDatabase pdb)
    {
        double_zelto price = getCostUpgrade(pdb);
        int levels = levelsOfStep(EffectiveOption(pdb.optionMedalLevelup));
        return new MedalPurchase(pdb.playerGold >= price, levels, skillPointsFor(level, levels), price);
    }

    public bool CanAffordUpgrade(PlayerDatabase pdb) => pdb.playerGold >= getCostUpgrade(pdb);

    /// <summary>
    /// One press of the upgrade button: pays the step's price and buys its levels, or does nothing when the gold is
    /// short. Gained skill points count toward the level-up achievement; the attack caches are dropped.
    /// </summary>
    public MedalPurchase BuyUpgrade(PlayerDatabase pdb)
    {
        int option = EffectiveOption(pdb.optionMedalLevelup);
        double_zelto price = getCostUpgrade(pdb);
        int levels = levelsOfStep(option);
        if (pdb.playerGold < price) return new MedalPurchase(false, 0, 0, price);
        pdb.playerGold = pdb.playerGold - price;
        int points = LevelUP(option);
        return completePurchase(pdb, levels, points, price);
    }

    /// <summary>
    /// Buys as many levels as the gold covers, up to <paramref name="maxLevels"/>, in one step; nothing when not even
    /// one is affordable. Only the levels bought are paid for.
    /// </summary>
    public MedalPurchase BuyUpTo(PlayerDatabase pdb, int maxLevels)
    {
        double_zelto price = affordableRun(pdb.playerGold, maxLevels, getCostReduction(pdb), out int levels);
        if (levels == 0) return new MedalPurchase(false, 0, 0, 0);
        pdb.playerGold = pdb.playerGold - price;
        int points = addLevels(levels);
        return completePurchase(pdb, levels, points, price);
    }

    private static MedalPurchase completePurchase(PlayerDatabase pdb, int levels, int points, double_zelto price)
    {
        pdb.achievementMedalLevelUP += points;
        pdb.CalculateNewAttack();
        return new MedalPurchase(true, levels, points, price);
    }

    /// <summary>Raises the level by the step option in effect; returns the skill points gained.</summary>
    public int LevelUP(PlayerDatabase pdb)
    {
        int points = LevelUP(pdb.optionMedalLevelup);
        pdb.CalculateNewAttack();
        return points;
    }

    /// <summary>
    /// Raises the level by one purchase step (0: one level, 1: five, 2: the count the last price was worked out for)
    /// and returns the skill points gained, one for each multiple of five reached. The caller reports those points to
    /// the job board.
    /// </summary>
    public int LevelUP(int choices)
    {
        switch (EffectiveOption(choices))
        {
            case stepFive:
                return addLevels(Tuning.lvlMultiplier);
            case stepAffordable:
                return levelupOption3 < 1 ? 0 : addLevels(levelupOption3);
            default:
                return addLevels(1);
        }
    }

    private int addLevels(int count)
    {
        int points = skillPointsFor(level, count);
        level += count;
        skillPointAvailable += points;
        return points;
    }

    /// <summary>Multiples of five passed when going from <paramref name="from"/> up by <paramref name="count"/> levels.</summary>
    private static int skillPointsFor(int from, int count) =>
        (from + count) / Tuning.lvlMultiplier - from / Tuning.lvlMultiplier;

    // ---- rebirth and loading ------------------------------------------------------------------------------------

    /// <summary>Back to the start of a run: the base level, no unspent points, skills unlearned but actives ready.</summary>
    public void ResetMedal()
    {
        skillPointAvailable = 0;
        level = baseLevel;
        cost = baseCost;
        foreach (Skill? skill in medalSkill)
        {
            if (skill == null) continue;
            skill.skillCooldown = 0;
            skill.skillLevel = skill.IsActiveSkill() ? 1 : 0;
        }
    }

    /// <summary>Brings the skills of a loaded medal to the current balance.</summary>
    public void CallForUpdateGame()
    {
        foreach (Skill? skill in medalSkill) skill?.CallForUpdateGame();
    }
}
