/*
 * Checks the arithmetic of a rebirth on bare player records, without an engine or screens: the
 * payout and its bonus lines, the stage a new run starts on, and what is reset or kept. Records
 * are built in memory, changed by RebirthManager and then read back. The payout is a pure reading
 * of the record, so it has to be taken before the rebirth is applied, which wipes the levels and
 * the stage it rests on. A late-game record filled with unusual values makes a lost or untouched
 * field stand out.
 */
using Quenlore.Companions;
using Quenlore.Core;
using Quenlore.Equipments;
using Quenlore.Medals;
using Quenlore.Progression;
using Quenlore.Skills;
using Quenlore.State;

namespace Quenlore.Tests.Progression;

public class RebirthRulesTests
{
    /// <summary>
    /// One case per bonus source, plus a pair that shows how two of them combine.
    /// </summary>
    public enum Bonus { None, Valkyrie5, Shop, LongLifespan1, LifeInstinct1, ValkyrieAndShop }

    /// <summary>
    /// Builds a fresh record at the given stage. The wanted medal levels are put on a single Dog
    /// medal; with 0 no medal is added, so the medal term of the payout is 0.
    /// </summary>
    private static PlayerDatabase Record(int stage, int medalLevels = 0)
    {
        var pdb = new PlayerDatabase();
        pdb.ctr();
        pdb.ResetTemporaryVariables();
        pdb.playerCurrentStage = stage;
        pdb.achievementHighestStage = stage;
        if (medalLevels > 0)
        {
            var dog = new Medal(MedalKind.Dog) { level = medalLevels };
            pdb.ArrayMedal.Add(dog);
        }
        return pdb;
    }

    /// <summary>
    /// Adds the source of one bonus to the record. The combined case calls this method again for
    /// each half, and None matches no case and leaves the record as it is.
    /// </summary>
    private static void Give(PlayerDatabase pdb, Bonus bonus)
    {
        switch (bonus)
        {
            case Bonus.Valkyrie5:
                pdb.ArrayGuardian.Add(new Guardian(EnumGuardianType.Valkyrie) { level = 5 });
                break;
            case Bonus.Shop:
                pdb.shopRebornMultiplier = true;
                break;
            case Bonus.ValkyrieAndShop:
                Give(pdb, Bonus.Valkyrie5);
                Give(pdb, Bonus.Shop);
                break;
            case Bonus.LongLifespan1:
                var tortoise = new Medal(MedalKind.Tortoise);
                // The skill is set to level 1 by hand, so the bonus does not depend on how the
                // medal was raised.
                tortoise.getSkill(Skill.SkillType.LongLifespan)!.skillLevel = 1;
                pdb.ArrayMedal.Add(tortoise);
                break;
            case Bonus.LifeInstinct1:
                var fish = new Medal(MedalKind.YangFish);
                fish.getSkill(Skill.SkillType.LifeInstinct)!.skillLevel = 1;
                pdb.ArrayMedal.Add(fish);
                break;
        }
    }

    /// <summary>
    /// The rows sit on both sides of each step. 149 levels add nothing and 150 add one token; stage
    /// 99 gives 5 + 4 = 9 without growth, while stage 100 gives 5 + 5 = 10 and already counts one
    /// step of growth. The late-stage terms of 0, 1 and 25 at stages 201, 202 and 250 fit one token
    /// per two stages above 200.
    /// </summary>
    [Theory]
    // stage and medal terms: 5 + (S − 50) div 10 + levels div 150
    [InlineData(50, 149, Bonus.None, 5)]
    [InlineData(50, 150, Bonus.None, 6)]
    [InlineData(60, 300, Bonus.None, 8)]
    [InlineData(99, 0, Bonus.None, 9)]
    // from stage 100 the payout grows by 10 % per 25 stages: 10 × 1.1
    [InlineData(100, 0, Bonus.None, 11)]
    // stage 201 has no late-stage term: 20 × 1.1^5 = 32.2; stage 202 adds one: 21 × 1.1^5 = 33.8
    [InlineData(201, 0, Bonus.None, 32)]
    [InlineData(202, 0, Bonus.None, 34)]
    // 5 + 20 + 25 = 50, plus 600 levels div 150 = 4, × 1.1^7 = 105.2
    [InlineData(250, 600, Bonus.None, 105)]
    // each bonus source: 6 tokens at stage 60 with no medal levels
    [InlineData(60, 0, Bonus.Valkyrie5, 9)]
    [InlineData(60, 0, Bonus.Shop, 12)]
    [InlineData(60, 0, Bonus.ValkyrieAndShop, 15)]
    [InlineData(60, 0, Bonus.LongLifespan1, 7)]
    [InlineData(60, 0, Bonus.LifeInstinct1, 7)]
    // 5 × 1.5 = 7.5: halves round away from zero
    [InlineData(50, 0, Bonus.Valkyrie5, 8)]
    public void ThePayoutFollowsStageMedalsAndBonuses(int stage, int medalLevels, Bonus bonus, int expected)
    {
        var pdb = Record(stage, medalLevels);
        Give(pdb, bonus);
        // Bonuses are added together before they multiply: Valkyrie's 50 % and the shop's 100 %
        // give 6 × 2.5 = 15, where multiplying them in turn would give 18.
        var payout = RebirthManager.getRebirthPayout(pdb);
        Assert.Equal(expected, payout.Total.ToInt());
    }

    [Fact]
    public void EveryBonusSourceHasItsOwnLine()
    {
        var pdb = Record(60);
        Give(pdb, Bonus.LongLifespan1);
        Give(pdb, Bonus.LifeInstinct1);
        Give(pdb, Bonus.ValkyrieAndShop);
        var souls = new Equipment { nama = "Sword", level = 4, equipSuffix = enumEquipmentSuffix.Souls };
        pdb.arrayEquipment[0] = souls;
        // the worn piece's rebirth stat, whatever the equipment rules make of it; a line only when above zero
        float equipment = pdb.getEquipmentStats(enumStatsSkill.RebirthPoint);
        // The order matters, because the lists are compared item by item with the lines of the
        // payout.
        var keys = new List<string> { "longLifespanBonus", "Life Instinct Bonus", "Valkyrie Blessing", "Double Rebirth Token" };
        var values = new List<float> { 10f, 12f, 50f, 100f };
        if (equipment > 0)
        {
            // The equipment line belongs after the two medal skills and before the guardian. Both
            // lists get their entry at the same index, so key and percentage stay paired.
            keys.Insert(2, "Equipment Bonus");
            values.Insert(2, equipment);
        }

        var payout = RebirthManager.getRebirthPayout(pdb);

        Assert.Equal(keys, payout.Bonuses.Select(b => b.Key));
        Assert.Equal(values, payout.Bonuses.Select(b => b.Percent));
        // The percentages are summed first and the result is rounded once. Without an equipment
        // bonus this is 6 × 2.72 = 16.32, so 16 tokens.
        double expected = Math.Round(6 * (1 + (10 + 12 + equipment + 50 + 100) / 100.0), MidpointRounding.AwayFromZero);
        Assert.Equal(expected, payout.Total.ToInt());
        // The text shown to the player has one line per bonus, with the key translated and the
        // percentage after it.
        Assert.Equal(Quenlore.UI.LanguageManager.GetStringUI("longLifespanBonus") + " +10%", PopupRebirth.BonusText(payout).Split('\n')[0]);
    }

    /// <summary>
    /// Half of the highest stage 40 caps a value of 30 at 20, while 300 leaves the 30 alone. With a
    /// highest stage of 1 the half would be 0, and without the skill there is no value at all; both
    /// start at stage 1.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 1)]
    [InlineData(30, 40, 20)]
    [InlineData(30, 300, 30)]
    [InlineData(30, 1, 1)]
    public void FastForwardStartsAtItsValueButAtMostHalfTheHighestStage(int fastForward, int highest, int expected)
    {
        var pdb = Record(60);
        pdb.achievementHighestStage = highest;
        if (fastForward > 0)
        {
            var dalmatian = new Medal(MedalKind.Dalmatian);
            var skill = dalmatian.getSkill(Skill.SkillType.FastForward)!;
            // The base number is overwritten and the level set to 1, so that the skill's value is
            // the number in the row.
            skill.skillNumberBasic = fastForward;
            skill.skillLevel = 1;
            pdb.ArrayMedal.Add(dalmatian);
        }
        Assert.Equal(expected, RebirthManager.StartStage(pdb));

        pdb.enemyHP = new double_zelto(4, 30);
        // Worked out before the rebirth, because ApplyRebirth changes the record that the HP is
        // read from.
        double_zelto goldOfTheStageLeft = Tuning.getFormulaGoldFromHP(pdb.enemyHP, false);
        RebirthManager.ApplyRebirth(pdb, 5);
        Assert.Equal(expected, pdb.playerCurrentStage);
        // A run that skips stages starts with the gold one enemy of the abandoned stage would
        // give; a run from stage 1 starts with none.
        Assert.Equal(expected > 1 ? goldOfTheStageLeft : 0, pdb.playerGold);
    }

    /// <summary>One row per field a rebirth touches or must leave alone: its reading before and after.</summary>
    public static TheoryData<string, bool> Fields => new()
    {
        { "stage", false }, { "mini-stage", false }, { "gold", false }, { "medal levels", false }, { "skill levels", false },
        { "skill points", false }, { "tokens", false }, { "rebirth counter", false },
        { "medals owned", true }, { "base levels", true }, { "guardians", true }, { "equipment", true }, { "inventory", true },
        { "costumes", true }, { "diamonds", true }, { "items", true }, { "jobs", true }, { "achievements", true },
        { "counters", true }, { "highest stage", true }, { "options", true }, { "tutorials", true }, { "events", true },
        { "tickets", true }, { "shop upgrades", true }, { "medal loot", true }, { "phase two", true },
    };

    /// <summary>
    /// Turns one field of the record into text. A string taken before the rebirth stays as it was,
    /// while a reference to a list would show the changes made in place and always compare equal. A
    /// name without a case throws, so a row added to Fields also needs its reading here.
    /// </summary>
    private static string Read(PlayerDatabase p, string field) => field switch
    {
        "stage" => p.playerCurrentStage.ToString(),
        "mini-stage" => p.playerCurrentMiniStage.ToString(),
        "gold" => p.playerGold.print(),
        "medal levels" => string.Join(",", p.ArrayMedal.Select(m => m.level)),
        "skill levels" => string.Join(",", p.ArrayMedal.SelectMany(m => m.medalSkill).Select(s => s?.skillLevel)),
        "skill points" => string.Join(",", p.ArrayMedal.Select(m => m.skillPointAvailable)),
        "tokens" => p.playerRebirthToken.print(),
        "rebirth counter" => p.rebirthCounter.ToString(),
        "medals owned" => string.Join(",", p.ArrayMedal.Select(m => m.nama)),
        "base levels" => string.Join(",", p.ArrayMedal.Select(m => m.baseLevel)),
        "guardians" => string.Join(",", p.ArrayGuardian.Select(g => $"{g.guardianType}:{g.level}/{g.maxLevel}")),
        "equipment" => p.arrayEquipment[0]?.nama + p.arrayEquipment[0]?.level,
        "inventory" => p.arrayInventoryEquipment.Count.ToString(),
        "costumes" => p.ArrayCostume.Count.ToString(),
        "diamonds" => p.playerDiamond.ToString(),
        "items" => string.Join(",", p.ArrayItemMedal.Select(i => i.quantity)),
        "jobs" => p.ArrayJob.Count.ToString(),
        "achievements" => string.Join(",", p.ArrayAchievement.Select(a => a.cleared)),
        "counters" => $"{p.achievementBeatEnemies},{p.achievementBeatBosses},{p.achievementCollectGold.print()}",
        "highest stage" => p.achievementHighestStage.ToString(),
        "options" => $"{p.optionParticle},{p.optionMedalLevelup}",
        "tutorials" => $"{p.tutorial_rebirth},{p.tutorial_guardian}",
        "events" => p.ChristmasVariables + string.Join(",", p.HalloweenVariables),
        "tickets" => p.quickRebirthTicket.ToString(),
        "shop upgrades" => $"{p.shopRebornMultiplier},{p.shopGoldMultiplier}",
        "medal loot" => p.playerMedalLoot.ToString(),
        "phase two" => p.hasUnlockPhaseTwo.ToString(),
        _ => throw new ArgumentException(field),
    };

    /// <summary>
    /// Builds a record deep into a run, with values a new game would not have. This matters for
    /// both outcomes: a field that should be reset must differ from its starting value, and a field
    /// that should be kept must show it if it were cleared. A field added to the rebirth table
    /// needs such a value here too.
    /// </summary>
    private static PlayerDatabase LateRun()
    {
        var pdb = Record(120);
        // Higher than the current stage, so the two cannot be mistaken for one another.
        pdb.achievementHighestStage = 140;
        pdb.playerCurrentMiniStage = 7;
        pdb.playerGold = new double_zelto(3.5, 12);
        foreach (var kind in new[] { MedalKind.Dog, MedalKind.Cat, MedalKind.Lion })
        {
            // Level and base level differ on purpose: the level falls back to the base, which
            // itself must survive.
            var m = new Medal(kind) { level = 400, baseLevel = 10, skillPointAvailable = 3 };
            // A medal's skill slots can be empty, hence the null check.
            foreach (var s in m.medalSkill) if (s != null) s.skillLevel = 4;
            pdb.ArrayMedal.Add(m);
        }
        pdb.ArrayGuardian.Add(new Guardian(EnumGuardianType.Bhaal) { level = 40 });
        pdb.arrayEquipment[0] = new Equipment { nama = "Sword", level = 9 };
        pdb.arrayInventoryEquipment.Add(new Equipment { nama = "Axe" });
        pdb.ArrayCostume.Add(new Costume(enumCostumeName.Beater));
        pdb.ArrayItemMedal.Add(ItemMedal.Create(enumItemMedalType.PetFood, 3));
        pdb.ArrayJob.Add(new Job());
        pdb.ArrayAchievement[0].cleared = true;
        pdb.playerDiamond = 321;
        pdb.achievementBeatEnemies = 5000;
        pdb.achievementBeatBosses = 300;
        pdb.achievementCollectGold = new double_zelto(7, 15);
        pdb.optionMedalLevelup = 2;
        pdb.ChristmasVariables = "toys";
        pdb.HalloweenVariables[3] = 9;
        pdb.quickRebirthTicket = 2;
        pdb.shopGoldMultiplier = true;
        pdb.playerMedalLoot = 4;
        pdb.hasUnlockPhaseTwo = true;
        pdb.playerRebirthToken = 12;
        pdb.rebirthCounter = 2;
        return pdb;
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void ARebirthResetsTheRunAndKeepsTheRest(string field, bool kept)
    {
        // A new record for each row, because ApplyRebirth changes the one it is given.
        var pdb = LateRun();
        string before = Read(pdb, field);
        RebirthManager.ApplyRebirth(pdb, RebirthManager.getRebirthPayout(pdb).Total);
        string after = Read(pdb, field);
        if (kept) Assert.Equal(before, after);
        else Assert.NotEqual(before, after);
    }

    [Fact]
    public void TheResetLandsOnTheStartOfTheGame()
    {
        var pdb = LateRun();
        double_zelto payout = RebirthManager.getRebirthPayout(pdb).Total;
        RebirthManager.ApplyRebirth(pdb, payout);
        Assert.Equal((1, 1, 3), (pdb.playerCurrentStage, pdb.playerCurrentMiniStage, pdb.rebirthCounter));
        Assert.Equal(0, pdb.playerGold);
        // The payout is added to the 12 tokens already owned, and the counter goes from 2 to 3.
        Assert.Equal(payout + 12, pdb.playerRebirthToken);
        // Each medal drops from level 400 to its base level of 10, not to 1, and loses its 3
        // unspent skill points.
        Assert.All(pdb.ArrayMedal, m => Assert.Equal((10, 0), (m.level, m.skillPointAvailable)));
        // active skills stay learned at level 1, passives are forgotten
        Assert.All(pdb.ArrayMedal.SelectMany(m => m.medalSkill).OfType<Skill>(), s => Assert.Equal(s.IsActiveSkill() ? 1 : 0, s.skillLevel));
    }

    [Fact]
    public void AnInstantRebirthPaysWithoutAnyReset()
    {
        var pdb = LateRun();
        string stage = Read(pdb, "stage"), gold = Read(pdb, "gold"), levels = Read(pdb, "medal levels");
        RebirthManager.ApplyInstantRebirth(pdb, 40);
        Assert.Equal((stage, gold, levels), (Read(pdb, "stage"), Read(pdb, "gold"), Read(pdb, "medal levels")));
        // The 12 tokens owned plus the 40 paid; the amount passed in is credited without further
        // bonuses.
        Assert.Equal(52, pdb.playerRebirthToken);
        Assert.Equal(3, pdb.rebirthCounter);
    }
}
