/*
 * Pins the fixed data that records take from their id or roll: achievements, guardians, costumes,
 * shop items, equipment, jobs and reward lines. Each test builds a record from such an input and
 * compares its fields with expected values, so a deliberate change to that data has to be made
 * here as well. Several rows use an id outside the known ones to fix what an unknown value gives,
 * which is mostly blank texts and neutral numbers. Nothing is shared between the tests and nothing
 * touches the disk.
 */
using Quenlore.Companions;
using Quenlore.Core;
using Quenlore.Economy;
using Quenlore.Equipments;
using Quenlore.Medals;
using Quenlore.Progression;
using Quenlore.State;

namespace Quenlore.Tests.State;

public class RecordCatalogueTests
{
    [Fact]
    public void Every_achievement_id_builds_its_record_and_the_families_follow_in_order()
    {
        var all = Enumerable.Range(0, 93).Select(id => new Achievement((enumAchievement)id)).ToList();

        Assert.All(all, a => Assert.False(string.IsNullOrEmpty(a.nama)));
        // Names must differ across all 93, so no two achievements can share one.
        Assert.Equal(93, all.Select(a => a.nama).Distinct().Count());
        // each family is one run of ids on one counter, in counter order
        Assert.Equal(Enumerable.Range(0, 10), all.Select(a => (int)a.numberUsedAchievement).Distinct());
        // Groups come out in the order their counter first appears, so these sizes read in counter
        // order; they add up to 93. An achievement added to a family changes its number here.
        Assert.Equal([7, 9, 5, 24, 8, 9, 5, 12, 7, 7], all.GroupBy(a => a.numberUsedAchievement).Select(g => g.Count()));
        // goals climb within each family
        foreach (var family in all.GroupBy(a => a.numberUsedAchievement))
        {
            var goals = family.Select(a => a.goalNumber).ToList();
            // Starts at 1 to compare each goal with the one before it. Equal goals fail too, as
            // two tiers would then clear together.
            for (int i = 1; i < goals.Count; i++) Assert.True(goals[i] > goals[i - 1], family.Key + " tier " + i);
        }
    }

    /// <summary>
    /// The last row is the end marker and not a real achievement: it has no name, a sprite path
    /// with just the folder, a goal of 0 and still a reward of 10 diamonds.
    /// </summary>
    [Theory]
    [InlineData(enumAchievement.levelup_1, "Guide", "achievements/level_up_1", 10, 100.0)]
    [InlineData(enumAchievement.reachstage_7, "Stage Owner", "achievements/reach_stage_7", 10, 160.0)]
    [InlineData(enumAchievement.reachstage_24, "End of the Line!", "achievements/reach_stage_24", 100, 10000.0)]
    [InlineData(enumAchievement.gold_1, "Gold Beggar", "achievements/gold_1", 10, 5e5)]
    [InlineData(enumAchievement.craftEquipment_7, "Legendary Blacksmith", "achievements/craft_equipment_7", 40, 1500.0)]
    [InlineData(enumAchievement.clearSideJob_1, "Freelancer", "achievements/sidejob_1", 10, 20.0)]
    [InlineData(enumAchievement.clearSideJob_7, "Company Owner", "achievements/sidejob_7", 40, 3000.0)]
    [InlineData(enumAchievement.lastAchievement, "", "achievements/", 10, 0.0)]
    public void Achievement_rows(enumAchievement id, string nama, string sprite, int diamonds, double goal)
    {
        var a = new Achievement(id);
        Assert.Equal(nama, a.nama);
        Assert.Equal(sprite, a.SpriteName);
        Assert.Equal(diamonds, a.diamondReward);
        Assert.Equal(id, a.typeAchievement);
        Assert.False(a.cleared);
        // Equality written as neither below nor above, which needs just the comparison operators
        // of the goal's number type.
        Assert.False(a.goalNumber < goal || a.goalNumber > goal);
    }

    /// <summary>
    /// The last two numbers of a row belong together: at that level the guardian's number must be
    /// the final value, so Twice at level 60 gives 30 and Luna at level 2 gives 200. The unknown
    /// type 19 gives blank texts and the number 0, but still a maximum level of 255.
    /// </summary>
    [Theory]
    [InlineData(EnumGuardianType.NinjaFox, "NinjaFox", "guardian/guardian_ninjafox", 100, 1, 7, 7f)]
    [InlineData(EnumGuardianType.Twice, "Twice", "guardian/guardian_twice", 60, 1, 60, 30f)]
    [InlineData(EnumGuardianType.Tenjin, "Tenjin", "guardian/guardian_tenzin", 50, 0, 3, 3f)]
    [InlineData(EnumGuardianType.Valkyrie, "Valkyrie", "guardian/guardian_valkyrie", 150, 0, 2, 20f)]
    [InlineData(EnumGuardianType.Luna, "Luna", "guardian/guardian_tsukuyomi", 255, 0, 2, 200f)]
    [InlineData((EnumGuardianType)19, "", "", 255, 0, 5, 0f)]
    public void Guardian_rows(EnumGuardianType type, string keyword, string sprite, int maxLevel, int costFormula, int level, float number)
    {
        var g = new Guardian(type) { level = level };
        // Uses new guardians because g already had its level overwritten; a fresh one must start
        // at level 1.
        Assert.Equal((type, 1), (new Guardian(type).guardianType, new Guardian(type).level));
        Assert.Equal((keyword, sprite, maxLevel, costFormula), (g.keyword, g.SpriteName, g.maxLevel, g.cost_formula));
        Assert.Equal(number, g.getGuardianNumber(0));
    }

    [Fact]
    public void Eleven_guardians_are_raised_by_phase_two()
    {
        // Enum values come in ascending order, so the expected list follows the numbering of the
        // enum; renumbering guardians would fail this even with the same eleven raised.
        var raised = Enum.GetValues<EnumGuardianType>().Where(Guardian.IsRaisedByPhaseTwo).Select(t => new Guardian(t).keyword);
        Assert.Equal(["Bhaal", "Plutus", "Greedalor", "Ares", "Cupid", "Artemis", "Atlas", "Goldia", "Valkyrie", "Grecow", "Luna"], raised);
    }

    /// <summary>
    /// An unknown costume keeps the id it was given and has blank texts instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(enumCostumeName.PinkTolva, "Pink Tolva", "hero", "costume/costume_pinktolva", "Pink Tolva Desc")]
    [InlineData(enumCostumeName.LastGirlsUniform, "LastGirlsCostume", "soldier", "costume/costume_soldier", "LastGirlsCostume Desc")]
    [InlineData(enumCostumeName.LuckyFighter, "LuckyFighterCostume", "chinese", "costume/costume_chinese", "LuckyFighterCostume Desc")]
    [InlineData((enumCostumeName)12, "", "", "", "")]
    public void Costume_rows(enumCostumeName what, string nama, string hero, string sprite, string desc)
    {
        var c = new Costume(what);
        Assert.Equal((what, nama, hero, sprite, desc), (c.CostumeName, c.nama, c.heroSpriteName, c.SpriteName, c.desc));
    }

    /// <summary>
    /// The price belongs to the quantity in the row. An unknown kind is still priced: kind 13 with
    /// a quantity of 2 costs 160, though its name and sprite are blank.
    /// </summary>
    [Theory]
    [InlineData(enumItemMedalType.ToyClaw, 3, "Toy Claw", "items/toyclaw", 225)]
    [InlineData(enumItemMedalType.EquipGold, 1, "Gold Equipment", "UI/shopitem_goldequipment", 2550)]
    [InlineData(enumItemMedalType.RefineStone, 10, "Refine Stone", "UI/store_refinestone", 300)]
    [InlineData((enumItemMedalType)13, 2, "", "", 160)]
    public void Item_rows(enumItemMedalType kind, int quantity, string nama, string sprite, int price)
    {
        var item = ItemMedal.Create(kind, quantity);
        Assert.Equal((kind, quantity, nama, sprite), (item.itemType, item.quantity, item.nama, item.SpriteName));
        Assert.Equal(price, item.getPriceShopItem());
    }

    /// <summary>
    /// Several rolls share an item: 0 and 2 both give the Toothbrush, and 3 is already the Battle
    /// Axe. The high rolls 462 and 464 guard the far end of the table.
    /// </summary>
    [Theory]
    [InlineData(0, "Toothbrush", "equipment/toothbrush", enumWeaponSet.setPocketWeapon)]
    [InlineData(2, "Toothbrush", "equipment/toothbrush", enumWeaponSet.setPocketWeapon)]
    [InlineData(3, "Battle Axe", "equipment/battle_axe", enumWeaponSet.setSharpWeapon)]
    [InlineData(42, "Bo Staff", "equipment/bo_staff", enumWeaponSet.setBluntWeapon)]
    [InlineData(462, "M1911 Pistol", "equipment/m1911_pistol", enumWeaponSet.setPocketWeapon)]
    [InlineData(464, "Takecopter", "equipment/takecopter", enumWeaponSet.setPocketWeapon)]
    public void Base_item_rolls(int roll, string nama, string sprite, enumWeaponSet set)
    {
        var e = new Equipment();
        e.SetBaseItemFromRoll(roll);
        // The weapon set is looked up from the name and not read from the item, so a renamed item
        // could lose its set.
        Assert.Equal((nama, sprite, set), (e.nama, e.SpriteName, Equipment.WeaponSetOfName(e.nama)));
    }

    [Fact]
    public void A_new_equipment_record_is_empty_and_a_refine_stone_carries_experience()
    {
        var blank = new Equipment();
        // The blank item needs 100 experience for its first level, in contrast to the refine stone
        // below.
        Assert.Equal((0, 0f, 100f, "", false), (blank.level, blank.exp, blank.maxExp, blank.nama, blank.isRefineStone));
        Assert.Empty(blank.temporaryEquipmentRefine);

        var stone = new Equipment();
        // A stone is an ordinary equipment record until this call turns it into one: experience
        // goes from 0 to 20 and the maximum from 100 to 0.
        stone.ctrRefineStone();
        Assert.Equal((0, 20f, 0f, "Refine Stone", "equipment/refine_stone", true), (stone.level, stone.exp, stone.maxExp, stone.nama, stone.SpriteName, stone.isRefineStone));
        Assert.Equal((enumEquipmentPrefix.None, enumEquipmentSuffix.None), (stone.equipPrefix, stone.equipSuffix));
        Assert.Equal(5f, Equipment.RarityAttackMultiplier(enumEquipmentRarity.Legendary));
        // An unknown rarity multiplies by 1, which leaves the attack as it is; a 0 would wipe it
        // out.
        Assert.Equal(1f, Equipment.RarityAttackMultiplier((enumEquipmentRarity)9));
        Assert.Equal("of Greed", Equipment.SuffixWordKey(enumEquipmentSuffix.Greed));
        // The end marker of the prefixes has no word, so it gives an empty key.
        Assert.Equal("", Equipment.PrefixWordKey(enumEquipmentPrefix.LastPrefix));
    }

    /// <summary>
    /// The roll picks a band of target, reward and multiplier. For LevelUpMedal the first band ends
    /// between 2 and 3: a roll of 2 asks for 50 at ten times the reward, a roll of 3 for 30 at five
    /// times.
    /// </summary>
    [Theory]
    [InlineData(enumJobName.LevelUpMedal, 2, 50, Job.RewardDiamond, 10f)]
    [InlineData(enumJobName.LevelUpMedal, 3, 30, Job.RewardDiamond, 5f)]
    [InlineData(enumJobName.LevelUpMedal, 99, 5, Job.RewardGold, 4f)]
    [InlineData(enumJobName.BeatEnemies, 24, 105, Job.RewardGold, 10f)]
    [InlineData(enumJobName.EquipmentCraft, 0, 8, Job.RewardRefineStone, 5f)]
    [InlineData(enumJobName.BeatTreasureChest, 85, 1, Job.RewardGold, 3f)]
    public void Job_reward_bands(enumJobName kind, int roll, int target, int reward, float multiplier)
    {
        // The kind is set before the roll is applied, because each kind has its own bands.
        var job = new Job { jobName = kind };
        job.ApplyRewardRoll(roll);
        Assert.Equal((target, reward, multiplier), (job.maxProgressNumber, job.whatReward, job.rewardMultiplier));
        // The key is the enum name for the kinds tried here, except EquipmentCraft, whose words
        // are swapped to CraftEquipment.
        Assert.Equal(kind == enumJobName.EquipmentCraft ? "CraftEquipment" : kind.ToString(), Job.DescriptionKey(kind));
    }

    [Fact]
    public void Reward_lines_localise_their_name_unless_they_carry_a_ready_text()
    {
        // An ordinary line carries a name to be localised and leaves the ready text empty.
        var line = new objectReward(3, "UI/ui_diamond", "Diamond");
        Assert.Equal((3, "UI/ui_diamond", "Diamond", ""), (line.quantity, line.itemImage, line.itemName, line.itemString));

        // A daily offer is the reverse: its text "40" is shown as given, with no name and a
        // quantity of 0, so the amount must not be read from quantity.
        var offer = objectReward.objectReward_DailyOffer("UI/halloween_diamond_trade", "40");
        Assert.Equal((0, "UI/halloween_diamond_trade", "", "40"), (offer.quantity, offer.itemImage, offer.itemName, offer.itemString));
    }
}
