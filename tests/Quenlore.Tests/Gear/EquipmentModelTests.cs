/*
 * Tests the equipment model mostly without a running game: stats and attack from affixes, level
 * and rarity, crafting odds with the pity counter, names and info texts, weapon sets and refining.
 * Pieces are built with fixed values by Piece, or rolled after seeding GameRandom so that runs
 * repeat. Refining has two stages that the tests keep apart: adding materials changes only a
 * temporary level and experience, and ProcessRefineMaterial then makes them real. Player-wide
 * totals are read through a bare PlayerDatabase holding the pieces.
 */
using Quenlore.Companions;
using Quenlore.Equipments;
using Quenlore.Platform;
using Quenlore.State;
using Quenlore.UI;
using P = Quenlore.Equipments.enumEquipmentPrefix;
using R = Quenlore.Equipments.enumEquipmentRarity;
using S = Quenlore.Equipments.enumEquipmentSuffix;
using Stat = Quenlore.Equipments.enumStatsSkill;

namespace Quenlore.Tests.Gear;

// set up and torn down in its constructor and Dispose, outside the test's hold on the globals: it runs alone
[Collection(Quenlore.Tests.Core.CoreGlobalsCollection.Name)]
public class EquipmentModelTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts in English, which the
    /// literal texts below rely on.
    /// </summary>
    public EquipmentModelTests() => LanguageManager.Initialise("en");

    /// <summary>
    /// Sets every field directly, so neither chance nor the pity counter plays a part. The base
    /// item is picked by a roll number that lands on the wanted name. A name not listed silently
    /// gets roll 10, so add new names to the switch. It is static because InventoryTests and
    /// CraftingTests build pieces with it too.
    /// </summary>
    internal static Equipment Piece(string name, R rarity, P prefix, S suffix, int level, float exp = 0f)
    {
        var e = new Equipment { level = level, exp = exp, equipRarity = rarity, equipPrefix = prefix, equipSuffix = suffix };
        e.SetBaseItemFromRoll(name switch { "Katana" => 150, "Hammer" => 130, "Kunai" => 190, _ => 10 });
        return e;
    }

    /// <summary>
    /// Where two affixes feed one stat, the expected value is often written as a sum, such as 4f +
    /// 8f. Greed gives 2.5 per level, so 25 at level 10, and Richie beside it doubles that to 50.
    /// The last row pairs a stat with affixes that do not touch it and expects 0.
    /// </summary>
    [Theory]
    [InlineData(S.Greed, P.None, Stat.GoldDrop, 10, 25f)]
    [InlineData(S.Greed, P.Richie, Stat.GoldDrop, 10, 50f)]
    [InlineData(S.None, P.Unreal, Stat.GoldDrop, 1, 7f)]
    [InlineData(S.Souls, P.Mystic, Stat.RebirthPoint, 3, 4f + 8f)]
    [InlineData(S.None, P.Taboo, Stat.RebirthPoint, 5, 6f)]
    [InlineData(S.Luck, P.Lucky, Stat.FortunaChance, 1, 0.22f)]
    [InlineData(S.Discovery, P.Gaia, Stat.TreasureChestSpawn, 2, 18f)]
    [InlineData(S.Harmony, P.Richie, Stat.TreasureChestGold, 4, 24f)]
    [InlineData(S.Willpower, P.Burning, Stat.CriticalChance, 9, 2f)]
    [InlineData(S.Pain, P.Burning, Stat.CriticalDamage, 2, 5f + 3.5f)]
    [InlineData(S.None, P.Heavy, Stat.CriticalDamage, 7, 10f)]
    [InlineData(S.Ignorance, P.Taboo, Stat.BossTimer, 1, 2f)]
    [InlineData(S.Amazon, P.Awkward, Stat.DamageNonBoss, 4, 2.5f + 2f)]
    [InlineData(S.Honour, P.Deadly, Stat.DamageBoss, 3, 2f + 1.2f)]
    [InlineData(S.None, P.Sharp, Stat.DamageBoss, 1, 0.8f)]
    [InlineData(S.Haste, P.Sonic, Stat.AttackSpeed, 4, 1f)]
    [InlineData(S.Success, P.Lazy, Stat.GoldOffline, 2, 6f + 12f)]
    [InlineData(S.None, P.Support, Stat.GoldOffline, 3, 5f)]
    [InlineData(S.Heat, P.AFK, Stat.CraftingTime, 8, 2f + 2f)]
    [InlineData(S.Greed, P.Powerful, Stat.CriticalChance, 10, 0f)]
    public void EveryStatSumsWhatItsSuffixAndPrefixGrant(S suffix, P prefix, Stat stat, int level, float expected)
    {
        var piece = Piece("Katana", R.Legendary, prefix, suffix, level);
        Assert.Equal(expected, piece.getStats(stat), 3);
        // Stat value 13 must come out as zero in every row, whatever the affixes.
        Assert.Equal(0f, piece.getStats((Stat)13));
        // the preview reads the temporary level instead
        piece.clearRefineMaterial();
        Assert.Equal(expected, piece.getStat(stat, true), 3);
    }

    /// <summary>
    /// Follows one piece into the player's totals. Attack is 20 per level for Powerful × 10 levels
    /// × 2 for Rare = 400, and 25 percent more gold becomes the factor 1.25.
    /// </summary>
    [Fact]
    public void APowerfulKatanaOfGreedAtLevelTenWornGivesTwentyFivePercentGold()
    {
        var pdb = new PlayerDatabase { achievementHighestStage = 100 };
        pdb.arrayEquipment[0] = Piece("Katana", R.Rare, P.Powerful, S.Greed, 10);
        Assert.Equal(25f, pdb.getEquipmentStats(Stat.GoldDrop));
        Assert.Equal(400f, pdb.getAttackEquipment());
        Assert.Equal(1.25f, pdb.getMonsterGoldPlus(), 4);
    }

    /// <summary>
    /// The prefix sets the attack per level and the rarity multiplies it: a Rare Deadly piece at
    /// level 2 gives 15 × 2 × 2 = 60. A rarity outside the named ones counts as a factor of 1, so
    /// 10 × 4 stays 40.
    /// </summary>
    [Theory]
    [InlineData(R.Common, P.None, 3, 30f)]
    [InlineData(R.Uncommon, P.None, 2, 30f)]
    [InlineData(R.Rare, P.Deadly, 2, 60f)]
    [InlineData(R.Epic, P.Sonic, 5, 150f)]
    [InlineData(R.Legendary, P.Powerful, 10, 1000f)]
    [InlineData((R)9, P.None, 4, 40f)]
    public void AttackIsTenFifteenOrTwentyPerLevelTimesTheRarity(R rarity, P prefix, int level, float expected) =>
        Assert.Equal(expected, Piece("Katana", rarity, prefix, S.None, level).getAttack(false));

    /// <summary>
    /// Feeds in all rolls from 0 to 99 once, so each count is an exact percentage and no chance is
    /// involved. The shown odds and the real roll are worked out by separate methods; this keeps
    /// them from drifting apart, also where pity pushes bands out.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 30)]
    [InlineData(1, 75)]
    [InlineData(4, 0)]
    [InlineData(4, 40)]
    [InlineData(8, 0)]
    [InlineData(8, 10)]
    [InlineData(8, 97)]
    [InlineData(8, 120)]
    public void TheRollGivesExactlyTheOddsTheCraftingScreenShows(int hours, int pity)
    {
        // Four cells suffice because a craft gives Common to Epic. A Legendary result would fall
        // outside the array and fail the test.
        var counted = new int[4];
        for (int c = 0; c < 100; c++) counted[(int)Equipment.RarityForRoll(c, pity, Equipment.BandsFor(hours))]++;
        var shown = Equipment.CraftOdds(pity, hours);
        Assert.Equal((shown.epic, shown.rare, shown.uncommon, shown.common),
            (counted[(int)R.Epic], counted[(int)R.Rare], counted[(int)R.Uncommon], counted[(int)R.Common]));
    }

    /// <summary>
    /// Pity moves points to epic, taken from common first and then from uncommon. At pity 70 and
    /// one hour, common loses all 67 and uncommon the other 3, leaving 22. At pity 99 and eight
    /// hours the sum would be 101, so epic stops at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 8, 25, 67)]
    [InlineData(0, 4, 1, 20, 45, 34)]
    [InlineData(0, 8, 2, 32, 66, 0)]
    [InlineData(70, 1, 70, 8, 22, 0)]
    [InlineData(99, 8, 100, 0, 0, 0)]
    public void TheShownOddsAtAFewPityValues(int pity, int hours, int epic, int rare, int uncommon, int common) =>
        Assert.Equal((epic, rare, uncommon, common), Equipment.CraftOdds(pity, hours));

    /// <summary>
    /// One player record serves all 400 crafts, so the pity counter carries over from craft to
    /// craft. An epic resets it to 0; otherwise it grows by the step for the hours, which is 0 for
    /// one hour.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, 0)]
    [InlineData(4, 2, 4, 1, 3)]
    [InlineData(8, 6, 10, 4, 8)]
    public void SeededCraftsStayInTheirLevelsAndRaiseThePityByTheirStep(int hours, int minLevel, int maxLevel, int minStep, int maxStep)
    {
        GameRandom.Seed(42);
        var pdb = new PlayerDatabase();
        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++)
        {
            int before = pdb.pityTimerEpic;
            var e = new Equipment();
            e.ctr(pdb, hours);
            Assert.InRange(e.level, minLevel, maxLevel);
            seen.Add(e.level);
            Assert.False(string.IsNullOrEmpty(e.nama));
            Assert.StartsWith("equipment/", e.SpriteName);
            if (e.equipRarity == R.Epic) Assert.Equal(0, pdb.pityTimerEpic);
            else Assert.InRange(pdb.pityTimerEpic - before, minStep, maxStep);
            // affixes follow the rarity
            Assert.Equal(e.equipRarity >= R.Uncommon, e.equipSuffix != S.None);
            Assert.Equal(e.equipRarity >= R.Rare, e.equipPrefix != P.None);
            Assert.NotEqual(R.Legendary, e.equipRarity);
        }
        // Shows that each level in the range is really reached, not just that none lies outside:
        // eight hours allow 6 to 10, so five different levels.
        Assert.Equal(maxLevel - minLevel + 1, seen.Count);
    }

    /// <summary>
    /// These makers are called without a player record, so they have no pity counter to change.
    /// Level and rarity are fixed for each, and both affixes must be present.
    /// </summary>
    [Fact]
    public void TheFixedRarityMakersLeaveThePityAlone()
    {
        GameRandom.Seed(3);
        var gold = new Equipment();
        gold.ctrGoldEquipment();
        var purple = new Equipment();
        purple.ctrPurpleEquipment();
        var blue = new Equipment();
        blue.ctrBlueEquipment();
        Assert.Equal((10, R.Legendary), (gold.level, gold.equipRarity));
        Assert.Equal((5, R.Epic), (purple.level, purple.equipRarity));
        Assert.Equal((1, R.Rare), (blue.level, blue.equipRarity));
        Assert.All(new[] { gold, purple, blue }, e => Assert.True(e.equipPrefix != P.None && e.equipSuffix != S.None));
    }

    /// <summary>
    /// German ties the prefix to the name with a hyphen, and Indonesian puts it after the name. The
    /// rows with empty words check that no stray hyphen or space is left behind.
    /// </summary>
    [Theory]
    [InlineData(LanguageManager.EnumLanguage.English, "Burning", "Katana", "of Luck", "Burning Katana of Luck")]
    [InlineData(LanguageManager.EnumLanguage.German, "Feuer", "Katana", "des Glücks", "Feuer-Katana des Glücks")]
    [InlineData(LanguageManager.EnumLanguage.Indonesia, "Membara", "Katana", "Keberuntungan", "Katana Membara Keberuntungan")]
    [InlineData(LanguageManager.EnumLanguage.German, "", "Katana", "des Glücks", "Katana des Glücks")]
    [InlineData(LanguageManager.EnumLanguage.Indonesia, "", "Katana", "", "Katana")]
    public void NamesJoinTheirWordsInTheLanguagesOrder(LanguageManager.EnumLanguage language, string prefix, string name, string suffix, string expected) =>
        Assert.Equal(expected, Equipment.JoinName(language, prefix, name, suffix));

    [Fact]
    public void TheNameAndInfoTextReadFromTheWordLists()
    {
        var piece = Piece("Katana", R.Rare, P.Powerful, S.Greed, 10);
        Assert.Equal("Powerful Katana of Greed", piece.GetName());
        Assert.Equal("ATK +400%\nEnemy Gold +25%", piece.getInfoString(false));
        // a Common piece shows the attack line alone
        Assert.Equal("ATK +30%", Piece("Katana", R.Common, P.None, S.None, 3).getInfoString(false));
        // a reduction shows with "-", the boss timer in seconds
        var taboo = Piece("Katana", R.Rare, P.AFK, S.Ignorance, 1);
        Assert.Contains("\nEquipment craft time -0.6%", taboo.getInfoString(false));
        Assert.Contains("\nBoss Timer +1 " + LanguageManager.GetStringUI("seconds"), taboo.getInfoString(false));
        // A stat of zero yields an empty text, which is how unaffected stats stay out of the info
        // text.
        Assert.Equal("", taboo.showStats("EquipGoldDrop", 0f, "%", true));
    }

    /// <summary>
    /// The base is 10 × 10 levels × 2 for Rare = 200, and the skill's 50 percent makes it 300. The
    /// player total reads the skill from the record while the text gets it as an argument, so
    /// callers must pass the same number for both to agree.
    /// </summary>
    [Fact]
    public void TheAttackLineUnderEnhancedWeaponsShowsWhatTheStatsApply()
    {
        var piece = Piece("Katana", R.Rare, P.None, S.None, 10);
        var pdb = new PlayerDatabase { skillEnhancedWeaponsNumber = 50f };
        pdb.arrayEquipment[0] = piece;
        Assert.Equal(300f, pdb.getAttackEquipment());
        Assert.Equal("<color=#00FF66>ATK +300%</color>", piece.getInfoString(false, pdb.skillEnhancedWeaponsNumber));
    }

    /// <summary>
    /// Sets open at highest stage 125, so 124 still shows the locked line. The hammers carry no
    /// affixes, which means the 40 percent in the player's total comes from the set alone.
    /// </summary>
    [Fact]
    public void TheSetLineShowsTheBonusThePiecesApplyTogether()
    {
        var pdb = new PlayerDatabase { achievementHighestStage = 124 };
        var a = Piece("Hammer", R.Rare, P.None, S.None, 1);
        var b = Piece("Hammer", R.Rare, P.None, S.None, 1);
        pdb.arrayEquipment[0] = a;
        pdb.arrayEquipment[1] = b;
        Assert.Equal(enumWeaponSet.setLocked, a.getWeaponSet(pdb));
        Assert.Contains(LanguageManager.GetStringUI("Set Locked"), a.SetLine(pdb));
        pdb.achievementHighestStage = 125;
        Assert.Equal("\n\n<color=#FFCE00>[2] Blunt Weapon Set:</color> <color=#FFFFFF>" + LanguageManager.GetStringUI("Monster Gold") + " +40%</color>", a.SetLine(pdb));
        Assert.Equal(40f, pdb.getEquipmentStats(Stat.GoldDrop));
        // an unworn piece counts itself in; a stone or empty record has no set
        var kunai = Piece("Kunai", R.Rare, P.None, S.None, 1);
        Assert.Contains("[1] Pocket Weapon Set:</color> <color=#FFFFFF>Attack Speed +6%", kunai.SetLine(pdb));
        var stone = new Equipment();
        stone.ctrRefineStone();
        Assert.Equal(enumWeaponSet.setNone, stone.getWeaponSet(pdb));
        Assert.Equal(enumWeaponSet.setNone, new Equipment().getWeaponSet(pdb));
    }

    /// <summary>
    /// Gives a new object each time, so five stones in one list are five separate materials.
    /// </summary>
    private static Equipment Stone()
    {
        var s = new Equipment();
        s.ctrRefineStone();
        return s;
    }

    private static Equipment Material(int level, float exp = 0f) => Piece("Katana", R.Common, P.None, S.None, level, exp);

    /// <summary>
    /// Each row holds a label, the start level and experience, the materials and the expected
    /// result. A stone brings 20, and 100 make a level. A lower material brings (100 + its
    /// experience) halved once per level of difference, with 5 as the least: five levels lower
    /// gives 100 / 32, raised to 5. If the material is higher, the roles swap: level 2 with 60
    /// under a level 4 with 10 becomes level 4 with 10 + 160 / 4 = 50. Equal levels add one level
    /// and drop the material's experience.
    /// </summary>
    public static TheoryData<string, int, float, Equipment[], int, float> RefineCases => new()
    {
        { "one stone", 3, 0f, [Stone()], 3, 20f },
        { "five stones cross a level", 3, 0f, [Stone(), Stone(), Stone(), Stone(), Stone()], 4, 0f },
        { "same level adds one, keeps exp", 3, 40f, [Material(3, 70f)], 4, 40f },
        { "two lower gives a quarter", 5, 0f, [Material(3)], 5, 25f },
        { "five lower rounds up to five", 6, 0f, [Material(1)], 6, 5f },
        { "a higher material lifts to its level", 2, 60f, [Material(4, 10f)], 4, 10f + 160f / 4f },
        { "a higher then a lower one", 1, 0f, [Material(3, 99f), Material(3, 99f)], 5, 23.5f },
        { "one level up at most without a skill", 1, 90f, [Material(2, 90f)], 3, 85f },
    };

    [Theory]
    [MemberData(nameof(RefineCases))]
    public void RefiningAddsExperienceAcrossLevelBoundaries(string why, int level, float exp, Equipment[] materials, int expectedLevel, float expectedExp)
    {
        var target = Piece("Katana", R.Rare, P.None, S.None, level, exp);
        var pdb = new PlayerDatabase();
        // Materials count in the order added, each against the temporary level reached so far. In
        // the row with two level 3 pieces, the first lifts level 1 to level 4 with 24; the second,
        // now one lower, adds 199 / 2 and gives level 5 with 23.5.
        foreach (var m in materials) target.addMaterial(m, pdb);
        Assert.True((expectedLevel, expectedExp) == (target.getLevel(true), target.getExp(true)),
            $"{why}: got level {target.getLevel(true)} exp {target.getExp(true)}");
        // the real values wait for the commit
        Assert.Equal((level, exp), (target.level, target.exp));
        target.ProcessRefineMaterial();
        Assert.Equal((expectedLevel, expectedExp), (target.level, target.exp));
        Assert.Empty(target.RefineMaterials);
    }

    /// <summary>
    /// The last argument multiplies the gain. The Katana brings 199 / 2 × 3 = 298.5, so two levels
    /// and 98.5 over. The stone brings 20 × 11 = 220, which with the 90 already there makes 310:
    /// three levels and 10 over. Carrying over just one level would leave more than 100 behind.
    /// </summary>
    [Fact]
    public void ExperienceLeftAtAHundredOrMoreKeepsLevellingUp()
    {
        // with a strong Weaponry skill one material can bring more than two levels' worth
        var (level, exp) = Equipment.Refine(5, 0f, [Material(4, 99f)], 3f);
        Assert.Equal((7, 98.5f), (level, exp));
        (level, exp) = Equipment.Refine(5, 90f, [Stone()], 11f);
        Assert.Equal((8, 10f), (level, exp));
    }

    [Fact]
    public void RemovingAMaterialAndCommittingNothingLeaveThePieceAsItWas()
    {
        var target = Piece("Katana", R.Rare, P.None, S.None, 3);
        var pdb = new PlayerDatabase();
        var stone = Stone();
        target.addMaterial(stone, pdb);
        target.removeMaterial(stone, pdb);
        Assert.Equal((3, 0f), (target.getLevel(true), target.getExp(true)));
        // a commit with nothing chosen changes nothing, even before any preview was worked out
        var untouched = Piece("Katana", R.Rare, P.None, S.None, 7, 12f);
        // No material was ever added, so there may be no worked-out preview. Copying one
        // regardless would overwrite level 7 and its 12 experience.
        untouched.ProcessRefineMaterial();
        Assert.Equal((7, 12f), (untouched.level, untouched.exp));
    }

    /// <summary>
    /// Another costume stands first in the list, so simply taking the first one would fail. The
    /// same object must come back, with the list still at two entries.
    /// </summary>
    [Fact]
    public void TheCostumeRepairWearsTheOwnedDefaultInsteadOfAddingASecond()
    {
        var pdb = new PlayerDatabase();
        pdb.ArrayCostume.Add(new Costume(enumCostumeName.Beater));
        var pink = new Costume(enumCostumeName.PinkTolva);
        pdb.ArrayCostume.Add(pink);
        pdb.playerCostume = null;
        Assert.Same(pink, pdb.getPlayerCostume());
        Assert.Equal(2, pdb.ArrayCostume.Count);
    }
}
