namespace Quenlore.Equipments;

// The makers that roll dice: a crafted piece, the fixed-rarity rewards of the shop and the events, and the three
// rolls (base item, rarity with the epic pity counter, affixes). Every draw is a uniform integer in [a, b) from the
// game's one random source, so a seeded run rolls the same pieces.
public sealed partial class Equipment
{
    /// <summary>The bands of one crafting duration: epic over the pity counter, then rare, then uncommon.</summary>
    /// <param name="EpicBonus">added to the pity counter to make the epic band</param>
    /// <param name="PityStepMin">the pity counter grows by a draw in [PityStepMin, PityStepMax) after a non-epic result</param>
    public readonly record struct CraftBands(int EpicBonus, int Rare, int Uncommon, int PityStepMin, int PityStepMax, int LevelMin, int LevelMax);

    private static readonly CraftBands OneHour = new(0, 8, 25, 0, 1, 1, 2);
    private static readonly CraftBands FourHours = new(1, 20, 45, 1, 4, 2, 5);
    private static readonly CraftBands EightHours = new(2, 32, 80, 4, 9, 6, 11);

    /// <summary>The bands of a crafting duration in hours; any duration but 4 and 8 crafts as the 1-hour craft.</summary>
    public static CraftBands BandsFor(int hours) => hours switch
    {
        4 => FourHours,
        8 => EightHours,
        _ => OneHour,
    };

    private const int GoldLevel = 10, PurpleLevel = 5, BlueLevel = 1;

    /// <summary>Fills this record as a freshly crafted piece of a craft of <paramref name="hoursCrafting"/> hours.</summary>
    public void ctr(Engine engine, int hoursCrafting) => ctr(engine.pdb, hoursCrafting);

    public void ctr(PlayerDatabase pdb, int hoursCrafting)
    {
        var bands = BandsFor(hoursCrafting);
        exp = 0f;
        maxExp = MaxExpPerLevel;
        level = GameRandom.Range(bands.LevelMin, bands.LevelMax);
        RandomizeSprite();
        RandomizeRarity(pdb, hoursCrafting);
        RandomizePrefixSuffix();
    }

    /// <summary>A level-10 Legendary piece (shop and event rewards; the pity counter is not touched).</summary>
    public void ctrGoldEquipment(Engine? engine = null) => fixedRarity(GoldLevel, enumEquipmentRarity.Legendary);

    /// <summary>A level-5 Epic piece (shop and event rewards).</summary>
    public void ctrPurpleEquipment(Engine? engine = null) => fixedRarity(PurpleLevel, enumEquipmentRarity.Epic);

    /// <summary>A level-1 Rare piece (shop and event rewards).</summary>
    public void ctrBlueEquipment(Engine? engine = null) => fixedRarity(BlueLevel, enumEquipmentRarity.Rare);

    private void fixedRarity(int atLevel, enumEquipmentRarity rarity)
    {
        level = atLevel;
        exp = 0f;
        maxExp = MaxExpPerLevel;
        equipRarity = rarity;
        RandomizeSprite();
        RandomizePrefixSuffix();
    }

    /// <summary>Picks the base item: the toothbrush 3 in 465, the takecopter 2 in 465, every other 20 in 465.</summary>
    public void RandomizeSprite() => SetBaseItemFromRoll(GameRandom.Range(0, BaseItemRollCount));

    /// <summary>
    /// Rolls the rarity of a craft. Epic comes first and resets the pity counter; then the rare band, then the
    /// uncommon band, each cut at 100 — the order the crafting screen's odds announce, so the odds shown are the odds
    /// rolled. Any other result raises the pity counter by the duration's step.
    /// </summary>
    public void RandomizeRarity(PlayerDatabase pdb, int hours)
    {
        var bands = BandsFor(hours);
        int c = GameRandom.Range(0, 100);
        equipRarity = RarityForRoll(c, pdb.pityTimerEpic, bands);
        if (equipRarity == enumEquipmentRarity.Epic)
        {
            pdb.pityTimerEpic = 0;
            return;
        }
        pdb.pityTimerEpic += GameRandom.Range(bands.PityStepMin, bands.PityStepMax);
    }

    public void RandomizeRarity(Engine engine, int hours) => RandomizeRarity(engine.pdb, hours);

    /// <summary>The rarity a draw <paramref name="c"/> of [0, 100) gives at pity <paramref name="pity"/>.</summary>
    public static enumEquipmentRarity RarityForRoll(int c, int pity, CraftBands bands)
    {
        int epic = pity + bands.EpicBonus;
        if (c < epic) return enumEquipmentRarity.Epic;
        if (c < epic + bands.Rare) return enumEquipmentRarity.Rare;
        if (c < epic + bands.Rare + bands.Uncommon) return enumEquipmentRarity.Uncommon;
        return enumEquipmentRarity.Common;
    }

    /// <summary>
    /// The odds in percent (epic, rare, uncommon, common) of one craft at pity <paramref name="pity"/>: the
    /// numbers the crafting screen shows, worked out from the same bands the roll uses.
    /// </summary>
    public static (int epic, int rare, int uncommon, int common) CraftOdds(int pity, int hours)
    {
        var bands = BandsFor(hours);
        int epic = Math.Clamp(pity + bands.EpicBonus, 0, 100);
        int rest = 100 - epic;
        int rare = Math.Min(rest, bands.Rare);
        rest -= rare;
        int uncommon = Math.Min(rest, bands.Uncommon);
        return (epic, rare, uncommon, rest - uncommon);
    }

    /// <summary>New affixes: a suffix for Uncommon and better, a prefix for Rare and better, each of equal odds.</summary>
    public void RandomizePrefixSuffix()
    {
        if (equipRarity >= enumEquipmentRarity.Uncommon && equipRarity <= enumEquipmentRarity.Legendary)
            equipSuffix = (enumEquipmentSuffix)GameRandom.Range(1, (int)enumEquipmentSuffix.LastSuffix);
        if (equipRarity >= enumEquipmentRarity.Rare && equipRarity <= enumEquipmentRarity.Legendary)
            equipPrefix = (enumEquipmentPrefix)GameRandom.Range(1, (int)enumEquipmentPrefix.LastPrefix);
    }

    /// <summary>Whether a re-roll can change anything: a Common piece has no affix to draw.</summary>
    public bool CanReroll => !isRefineStone && !string.IsNullOrEmpty(nama)
        && equipRarity >= enumEquipmentRarity.Uncommon && equipRarity <= enumEquipmentRarity.Legendary;
}
