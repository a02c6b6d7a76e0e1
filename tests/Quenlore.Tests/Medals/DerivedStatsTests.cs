/*
 * Checks the figures a player record derives from its medals, passive skills, guardians, equipment
 * and timed boosts: attack, speed, critical hits, gold and chests. Most tests start from
 * FixturePlayer, whose parts are chosen so that each sum can be followed by hand; the others use a
 * bare record to isolate one rule. Attack values are cached, so a test that changes a field behind
 * them must call InvalidateAttack or CalculateNewAttack before the new value shows. Reading a
 * figure must not use up charges or clear boosts, which is the job of ClearExpiredBoosts.
 */
using Quenlore.Companions;
using Quenlore.Core;
using Quenlore.Equipments;
using Quenlore.Medals;
using Quenlore.Skills;
using Quenlore.State;
using static Quenlore.Skills.Skill.SkillType;
using static Quenlore.Tests.Medals.MedalFixtures;

namespace Quenlore.Tests.Medals;

public class DerivedStatsTests
{
    /// <summary>
    /// Six active medals at level 0 with a few passives learned, a seventh in reserve whose big Lucky Seven must not
    /// count, and seven guardians. The expected numbers in the tests below are worked out from these by hand.
    /// </summary>
    private static PlayerDatabase FixturePlayer()
    {
        // The order matters: the first six medals are the active ones, which leaves the Eagle,
        // listed last, in reserve.
        PlayerDatabase pdb = Player(MedalKind.Dog, MedalKind.Cat, MedalKind.Lion, MedalKind.Whale, MedalKind.Giraffe,
            MedalKind.Hamster, MedalKind.Eagle);
        Learn(Owned(pdb, MedalKind.Dog), BossKiller, 2);          // 8
        Learn(Owned(pdb, MedalKind.Dog), LuckySeven, 1);          // 0.5
        Learn(Owned(pdb, MedalKind.Cat), FastReflex, 3);          // 4
        Learn(Owned(pdb, MedalKind.Cat), RichieRich, 1);          // 10
        Learn(Owned(pdb, MedalKind.Lion), WeakSpot, 2);           // 40
        Learn(Owned(pdb, MedalKind.Lion), FastReflex, 1);         // 2
        Learn(Owned(pdb, MedalKind.Whale), RichieRich, 1);        // 10
        Learn(Owned(pdb, MedalKind.Whale), TreasureHunter, 1);    // 20
        Learn(Owned(pdb, MedalKind.Giraffe), OfflineCable, 2);    // 30
        Learn(Owned(pdb, MedalKind.Hamster), Fortune, 2);         // 0.6
        Learn(Owned(pdb, MedalKind.Eagle), LuckySeven, 10);       // 5, in reserve
        pdb.ArrayGuardian.AddRange(
        [
            Guardian(EnumGuardianType.NinjaFox, 5),   // +5 % attack speed
            Guardian(EnumGuardianType.Twice, 3),      // +1.5 % critical chance
            Guardian(EnumGuardianType.Bhaal, 2),      // +40 % critical damage
            Guardian(EnumGuardianType.Plutus, 2),     // +30 % monster gold
            Guardian(EnumGuardianType.LuckyCat, 1),   // +25 % chest chance
            Guardian(EnumGuardianType.Greedalor, 1),  // +50 % chest gold
            Guardian(EnumGuardianType.Goldia, 1),     // +35 % offline gold
        ]);
        // Past stage 20, where treasure chests start, and below 125, where weapon sets begin to
        // count.
        pdb.achievementHighestStage = 30;
        return pdb;
    }

    [Fact]
    public void Passive_sums_count_only_the_active_six()
    {
        PlayerDatabase pdb = FixturePlayer();
        Assert.Equal(6f, pdb.getSkillNumberAccumulative(FastReflex));
        Assert.Equal(20f, pdb.getSkillNumberAccumulative(RichieRich));
        // The Dog's 0.5 alone; with the reserve Eagle's 5 it would be 5.5.
        Assert.Equal(0.5f, pdb.getSkillNumberAccumulative(LuckySeven));
        Assert.Equal(0f, pdb.getSkillNumberAccumulative(HunterInstinct)); // owned, not learned
        Assert.Equal(0f, pdb.getSkillNumberAccumulative(Suffer)); // nobody has it
    }

    [Fact]
    public void Every_derived_stat_of_the_fixture_player()
    {
        PlayerDatabase pdb = FixturePlayer();
        Assert.Equal(1.11f, pdb.getPercentageAttackSpeed(), 5);              // 1 + 0.06 + 0.05
        // This is the time between attacks, so a higher multiplier makes it shorter: 0.75 / 1.11
        // is about 0.68.
        Assert.Equal(0.75f / 1.11f, pdb.getPlayerAttackSpeed(), 5);
        // The chance is in tenths of a percent: the Dog's 0.5 % adds 5 and the guardian's 1.5 %
        // adds 15 to a base of 40, so 60 means 6 %.
        Assert.Equal(60, pdb.getPlayerCriticalChance());                    // 5 + 40 + 15
        Assert.Equal(2.8f, pdb.getPlayerCriticalDamage(), 5);               // 0.4 + 2 + 0.4
        Assert.Equal(1.5f, pdb.getMonsterGoldPlus(), 5);                    // 1.3 + 0.2
        Assert.Equal(0.08f, pdb.getBossKiller(), 5);
        Assert.Equal(0f, pdb.getMonsterKiller());
        Assert.Equal(125, pdb.getTreasureChestChance());                    // 25 + 100
        Assert.Equal(1.7f, pdb.getTreasureChestGoldPlus(), 5);              // 0.2 + 1 + 0.5
        Assert.Equal(60, pdb.getFortunaChance());                           // 0.6 x 100
        Assert.Equal(1.65f, pdb.getOfflineGoldBonus(), 5);                  // 1.35 + 0.3
        Assert.Equal(0f, pdb.getAttackEquipment());
        // Dog, Cat, Hamster: Home-Pet trio, 1 x 4 x 2 = 8 each; Lion with the reserve Eagle: 1 x 2 x 2 = 4;
        // Whale and Giraffe: Gigantic pair, 4 each. The Eagle itself does not fight.
        Assert.Equal(36.0, Value(pdb.getPlayerDamage()));
        // With no boost running, the best attack on record equals the current damage.
        Assert.Equal(36.0, Value(pdb.highestAttack));
    }

    [Fact]
    public void With_no_medal_every_stat_is_at_its_base()
    {
        var pdb = new PlayerDatabase();
        // These are the bases that the sums of the fixture player build on, such as 40 for the
        // critical chance and 2 for the critical damage.
        Assert.Equal(40, pdb.getPlayerCriticalChance());
        Assert.Equal(2f, pdb.getPlayerCriticalDamage());
        Assert.Equal(1f, pdb.getMonsterGoldPlus());
        Assert.Equal(0.75f, pdb.getPlayerAttackSpeed());
        Assert.Equal(0.0, Value(pdb.getPlayerDamage()));
        Assert.Equal(1f, pdb.getTreasureChestGoldPlus());
        Assert.Equal(1f, pdb.getOfflineGoldBonus());
        Assert.Equal(0, pdb.getFortunaChance());
        pdb.shopGoldMultiplier = true;
        Assert.Equal(2f, pdb.getMonsterGoldPlus());
    }

    [Fact]
    public void The_attack_interval_never_drops_below_the_floor()
    {
        var pdb = new PlayerDatabase();
        // Each level of this guardian adds 1 %, so 900 levels give 1 + 9 = 10. The interval would
        // be 0.75 / 10 = 0.075, which is below the floor of 0.08 and is raised to it.
        pdb.ArrayGuardian.Add(Guardian(EnumGuardianType.NinjaFox, 900)); // multiplier 10
        Assert.Equal(10f, pdb.getPercentageAttackSpeed(), 5);
        Assert.Equal(0.08f, pdb.getPlayerAttackSpeed());
    }

    [Fact]
    public void Reading_attack_speed_spends_no_rapid_attack_charge()
    {
        PlayerDatabase pdb = FixturePlayer();
        int charges = 5;
        // While charges remain, the bonus passed in is added to the multiplier: 1.11 + 1 = 2.11.
        // With zero charges the same bonus is ignored and 1.11 comes back.
        for (int i = 0; i < 6; i++) Assert.Equal(2.11f, pdb.getPercentageAttackSpeed(charges, 1f), 5);
        Assert.Equal(5, charges);
        Assert.Equal(1.11f, pdb.getPercentageAttackSpeed(0, 1f), 5);
        Assert.Equal(0.75f / 2.11f, pdb.getPlayerAttackSpeed(charges, 1f), 5);
    }

    [Theory]
    [InlineData(19, 0)]
    [InlineData(20, 125)]
    public void Treasure_chests_start_at_stage_twenty(int highestStage, int chance)
    {
        PlayerDatabase pdb = FixturePlayer();
        pdb.achievementHighestStage = highestStage;
        Assert.Equal(chance, pdb.getTreasureChestChance());
        // A bare record has the base chance of 100 from stage 20 on; the other 25 in the first
        // check comes from the guardian.
        Assert.Equal(highestStage < 20 ? 0 : 100, new PlayerDatabase { achievementHighestStage = highestStage }.getTreasureChestChance());
    }

    [Theory]
    // pieces worn once weapon sets count: n pieces add n x the table entry for n
    [InlineData(new[] { "Club", "Hammer" }, 125, 40, 0, 20)]
    [InlineData(new[] { "Club", "Hammer" }, 124, 0, 0, 20)]
    [InlineData(new[] { "Kunai", "Shuriken", "Sai" }, 125, 10, 2 * 12, 30)] // two pocket pieces and a blunt one
    [InlineData(new[] { "Katana", "Lance", "Gladius" }, 200, 0, 0, 30 + 3 * 50)]
    [InlineData(new[] { "Katana", "Lance", "Gladius", "Cutlass", "Scimitar" }, 200, 0, 0, 50 + 5 * 150)]
    public void Weapon_set_bonuses(string[] worn, int highestStage, float goldDrop, float attackSpeed, float attack)
    {
        // Two blunt pieces give 2 x 20 = 40 gold drop at stage 125 and nothing at 124. A single
        // piece already counts as a set of one, so the lone blunt Sai adds 1 x 10. Each piece's
        // own attack, 10 at level 1, does not depend on the stage.
        var pdb = new PlayerDatabase { achievementHighestStage = highestStage };
        for (int i = 0; i < worn.Length; i++)
        {
            var piece = new Equipment { nama = worn[i], level = 1, equipRarity = enumEquipmentRarity.Common };
            // The array is filled first and a piece beyond its end goes to the separate fifth
            // slot, so the five-piece case also shows that this slot counts towards the set.
            if (i < pdb.arrayEquipment.Length) pdb.arrayEquipment[i] = piece;
            else pdb.fifthEquipment = piece;
        }
        Assert.Equal(goldDrop, pdb.getEquipmentStats(enumStatsSkill.GoldDrop));
        Assert.Equal(attackSpeed, pdb.getEquipmentStats(enumStatsSkill.AttackSpeed));
        Assert.Equal(attack, pdb.getAttackEquipment());
        // Gold drop is a percentage, added to the base of 1 as a fraction: 40 gives 1.4.
        Assert.Equal(1f + goldDrop / 100f, pdb.getMonsterGoldPlus(), 5);
    }

    [Fact]
    public void Empty_slots_and_nameless_pieces_count_for_nothing()
    {
        var pdb = new PlayerDatabase { achievementHighestStage = 200 };
        // Level 5 would bring 50 attack if the piece counted. The expected 20 is the level 2 Club
        // alone, and the gold drop of 10 is its set of one.
        pdb.arrayEquipment[1] = new Equipment { nama = "", level = 5 };
        pdb.fifthEquipment = new Equipment { nama = "Club", level = 2 };
        Assert.Equal(20f, pdb.getAttackEquipment());
        Assert.Equal(10f, pdb.getEquipmentStats(enumStatsSkill.GoldDrop));
    }

    [Fact]
    public void The_damage_cache_holds_until_it_is_dropped()
    {
        PlayerDatabase pdb = FixturePlayer();
        Assert.Equal(36.0, Value(pdb.getPlayerDamage()));

        // a raw change of level is not seen until the cache is dropped
        Owned(pdb, MedalKind.Dog).level = 4; // 5 x 4 x 2 = 40 instead of 8
        // Still the cached total. Once recomputed, the Dog's share rises from 8 to 40, and 36 - 8
        // + 40 = 68.
        Assert.Equal(36.0, Value(pdb.getPlayerDamage()));
        pdb.CalculateNewAttack();
        Assert.Equal(68.0, Value(pdb.getPlayerDamage()));
        Assert.Equal(68.0, Value(pdb.highestAttack));

        // a timed bonus running out: the loop drops the cache, the damage falls, the record of the best stays
        pdb.skillRoarNumber = 1f;
        // The bonus is a plain field, so without this call the cached 68 would still be returned.
        // The Lion's share goes from 4 to 8, which makes 72.
        pdb.InvalidateAttack();
        Assert.Equal(72.0, Value(pdb.getPlayerDamage())); // the Lion doubles
        pdb.skillRoarNumber = 0f;
        pdb.InvalidateAttack();
        Assert.Equal(68.0, Value(pdb.getPlayerDamage()));
        // The best only ever rises here: the damage is back at 68 while the record keeps the 72
        // reached during the bonus.
        Assert.Equal(72.0, Value(pdb.highestAttack));
    }

    [Fact]
    public void Dropping_the_cache_also_drops_the_equipment_attack()
    {
        var pdb = Player(MedalKind.Dog);
        pdb.arrayEquipment[0] = new Equipment { nama = "Katana", level = 2 }; // +20 %
        Assert.Equal(20f, pdb.getAttackEquipment());
        pdb.skillEnhancedWeaponsNumber = 50f; // Enhanced Weapons starts: +50 % of the piece's bonus
        // The cached 20 is returned although the skill is already set; after the drop it becomes
        // 20 x 1.5 = 30.
        Assert.Equal(20f, pdb.getAttackEquipment());
        pdb.InvalidateAttack();
        Assert.Equal(30f, pdb.getAttackEquipment());
    }

    [Fact]
    public void The_double_attack_boost_counts_for_six_hours_and_reading_it_changes_nothing()
    {
        PlayerDatabase pdb = FixturePlayer();
        int now = Misc.GetCurrentSeconds();
        // The start is placed exactly one full duration ago. The last second is inclusive, so the
        // boost is active at now and over at now + 1.
        pdb.ads_double_attack = now - Tuning.durationATKAds;
        Assert.True(pdb.GetIsAttackAdsActive(now));
        Assert.Equal(72.0, Value(pdb.getPlayerDamage()));
        Assert.Equal(36.0, Value(pdb.highestAttack)); // the boost is not part of the team's own best

        Assert.False(pdb.GetIsAttackAdsActive(now + 1));
        // Asking about an expired boost only answers the question; the start time stays until
        // ClearExpiredBoosts sets it to 0, the value for no boost.
        Assert.Equal(now - Tuning.durationATKAds, pdb.ads_double_attack);
        pdb.ClearExpiredBoosts(now);
        // Clearing follows the same limit as the check, so at the last valid second the boost must
        // survive.
        Assert.NotEqual(0, pdb.ads_double_attack);
        pdb.ClearExpiredBoosts(now + 1);
        Assert.Equal(0, pdb.ads_double_attack);
        Assert.False(pdb.GetIsAttackAdsActive());
    }

    [Fact]
    public void The_double_gold_boost_works_the_same_way()
    {
        var pdb = new PlayerDatabase();
        Assert.False(pdb.GetIsGoldAdsActive());
        // Explicit times keep the limit exact: started at 1000, the boost still counts at 1000
        // plus the duration and has ended one second later.
        pdb.ads_double_gold = 1000;
        Assert.True(pdb.GetIsGoldAdsActive(1000 + Tuning.durationGoldAds));
        Assert.False(pdb.GetIsGoldAdsActive(1001 + Tuning.durationGoldAds));
        pdb.ClearExpiredBoosts(1001 + Tuning.durationGoldAds);
        Assert.Equal(0, pdb.ads_double_gold);
    }

    [Fact]
    public void Stat_getters_leave_the_record_as_it_was()
    {
        PlayerDatabase pdb = FixturePlayer();
        // Expired start times are the ones a getter might be tempted to reset, so both must still
        // be 1 after three rounds of reading.
        pdb.ads_double_attack = 1; // long expired
        pdb.ads_double_gold = 1;
        for (int i = 0; i < 3; i++)
        {
            pdb.getPlayerDamage();
            pdb.getPlayerAttackSpeed(3, 1f);
            pdb.getPlayerCriticalChance();
            pdb.getMonsterGoldPlus();
            pdb.getTreasureChestChance();
            pdb.getOfflineGoldBonus();
            pdb.GetIsAttackAdsActive();
            pdb.GetIsGoldAdsActive();
        }
        Assert.Equal((1, 1), (pdb.ads_double_attack, pdb.ads_double_gold));
        Assert.Equal(7, pdb.ArrayMedal.Count);
        Assert.All(pdb.ArrayMedal, m => Assert.Equal(0, m.level));
    }
}
