using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.Platform;
using Quenlore.Skills;
using Quenlore.State;

namespace Quenlore.Tests.Offline;

public class OfflineIncomeTests
{
    /// <summary>
    /// A player with one Dog medal of the given level: level 0 hits for 2 every 0.75 s, a critical factor of
    /// 2 × 40 / 50 = 1.6, so a minute away is worth 2 × (1 / 0.75) × 60 × 1.6 = 256 damage.
    /// </summary>
    private static PlayerDatabase Player(int stage, int miniStage, int dogLevel = 0, bool auto = true)
    {
        var pdb = new PlayerDatabase { playerCurrentStage = stage, playerCurrentMiniStage = miniStage, achievementHighestStage = stage, autoProgress = auto, playerGold = 0 };
        MedalCollection.AddMedal(pdb, new Medal(MedalKind.Dog) { level = dogLevel });
        return pdb;
    }

    private static double Value(double_zelto v) => v._Value * Math.Pow(10, v._ZeroCount);

    [Fact]
    public void Thirty_minutes_at_ten_a_second_with_the_sample_criticals_are_worth_36000()
    {
        Assert.Equal(10.0, Value(OfflineIncome.DamagePerSecond(10, 1f)), 6);
        Assert.Equal(36000.0, Value(OfflineIncome.DamageBudget(10, 30, 2.5f, 40)), 6);
    }

    [Fact]
    public void The_budget_reads_the_players_damage_speed_and_criticals()
    {
        var pdb = Player(1, 1);
        var p = OfflineIncome.DamagePerSecond(pdb, null);
        Assert.Equal(2.0 / 0.75, Value(p), 4);
        Assert.Equal(256.0, Value(OfflineIncome.DamageBudget(pdb, p, 1)), 2);
    }

    [Fact]
    public void Decades_away_do_not_overflow_the_seconds()
    {
        // 60 minutes-to-seconds of forty years no longer fit an int
        var budget = OfflineIncome.DamageBudget(10, 40 * 365 * 24 * 60, 2f, 40);
        Assert.True(budget > 0);
        Assert.Equal(10.0 * 60 * 40 * 365 * 24 * 60 * 1.6, Value(budget), 1e3);
    }

    [Fact]
    public void A_boss_that_cannot_fall_in_time_leaves_the_hero_farming_mini_stage_nine()
    {
        // stage 2: enemies 24, the boss 144; 2.67 damage a second for 30 s is only 80
        var pdb = Player(2, 1);
        var income = OfflineIncome.Settle(pdb, 10)!;
        Assert.Equal(2, pdb.playerCurrentStage);
        Assert.Equal(9, pdb.playerCurrentMiniStage);
        Assert.False(pdb.autoProgress);
        // 2560 of damage: 9 enemies on the way (216), the rest farmed at 24 a kill: round(2344 / 24) = 98
        Assert.Equal(9 + 98, income.kills);
        Assert.Equal(0, income.stagesGained);
        Assert.Equal(107 * 24 / 15.0, Value(income.killGold), 6);
    }

    [Theory]
    [InlineData(1, 5, true)]
    [InlineData(5, 9, false)]
    public void A_budget_that_runs_out_keeps_auto_progress_only_before_mini_stage_nine(int startMini, int endMini, bool auto)
    {
        // stage 4's enemies have 57.44 hit points: a minute (256) beats four of them
        var pdb = Player(4, startMini);
        var income = OfflineIncome.Settle(pdb, 1)!;
        Assert.Equal((4, endMini, auto), (pdb.playerCurrentStage, pdb.playerCurrentMiniStage, pdb.autoProgress));
        Assert.Equal(4, income.kills);
        Assert.False(income.hitPassLimit);
    }

    [Fact]
    public void A_budget_ending_at_the_boss_steps_back_to_mini_stage_nine()
    {
        // the boss of stage 4 has 488 hit points, more than a minute's 256
        var pdb = Player(4, 10);
        OfflineIncome.Settle(pdb, 1);
        Assert.Equal((4, 9, false), (pdb.playerCurrentStage, pdb.playerCurrentMiniStage, pdb.autoProgress));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-30)]
    public void No_minutes_or_a_clock_set_back_pay_nothing(int minutes)
    {
        var pdb = Player(4, 1);
        pdb.playerGold = 7;
        pdb.ArrayMedal[0].medalSkill[0]!.skillCooldown = 100;
        Assert.Null(OfflineIncome.Settle(pdb, minutes));
        Assert.Equal(7.0, Value(pdb.playerGold));
        Assert.Equal((4, 1), (pdb.playerCurrentStage, pdb.playerCurrentMiniStage));
        Assert.Equal(100f, pdb.ArrayMedal[0].medalSkill[0]!.skillCooldown);
    }

    [Fact]
    public void The_time_away_runs_the_first_skills_cooldown_on()
    {
        var pdb = Player(1, 1);
        MedalCollection.AddMedal(pdb, new Medal(MedalKind.Cat));
        pdb.ArrayMedal[0].medalSkill[0]!.skillCooldown = 100;
        pdb.ArrayMedal[0].medalSkill[1]!.skillCooldown = 100;
        OfflineIncome.Settle(pdb, 3);
        Assert.Equal(100f - 180f, pdb.ArrayMedal[0].medalSkill[0]!.skillCooldown);
        Assert.Equal(-180f, pdb.ArrayMedal[1].medalSkill[0]!.skillCooldown);
        Assert.Equal(100f, pdb.ArrayMedal[0].medalSkill[1]!.skillCooldown);
    }

    [Fact]
    public void The_simulation_stops_after_ten_thousand_passes()
    {
        var pdb = Player(1, 1, dogLevel: 6000);
        var income = OfflineIncome.Settle(pdb, 100000)!;
        Assert.True(income.hitPassLimit);
        Assert.Equal(OfflineIncome.MaxPasses, income.passes);
        Assert.Equal(1001, pdb.playerCurrentStage);
        Assert.Equal(1, pdb.playerCurrentMiniStage);
        Assert.True(pdb.autoProgress);
        Assert.Equal(OfflineIncome.MaxPasses, income.kills);
        Assert.True(income.budgetLeft > 0, "the pass limit, not the budget, ended it");
    }

    [Fact]
    public void Farmed_kills_saturate_instead_of_overflowing()
    {
        var pdb = Player(1, 9, dogLevel: 6000, auto: false);
        var income = OfflineIncome.Settle(pdb, 100000)!;
        Assert.Equal(int.MaxValue, income.kills);
        Assert.Equal((1, 9, false), (pdb.playerCurrentStage, pdb.playerCurrentMiniStage, pdb.autoProgress));
        Assert.True(income.gold > 1e30);
    }

    [Theory]
    [InlineData(1, 0)] // bosses of stages 1 to 4 fell, the one of stage 5 was not reached
    [InlineData(2, 1)] // the boss of stage 5 fell too
    public void Offline_loot_falls_on_the_same_stages_as_in_a_live_fight(int minutes, int drops)
    {
        GameRandom.Seed(11);
        var pdb = Player(1, 1, dogLevel: 5);
        var income = OfflineIncome.Settle(pdb, minutes)!;
        Assert.Equal(drops, income.medalDrops);
        Assert.Equal(drops, pdb.playerMedalLoot);
        Assert.True(pdb.playerCurrentStage >= 5, "the run passed the boss of stage 4");
    }

    [Theory]
    [InlineData(0, 1.0)]   // no bonus: the factor is 1 and the kills' gold is paid as it is, not twice
    [InlineData(2, 1.3)]   // an Offline Cable of level 2 is worth 30 %, so 1.3 times the kills' gold
    public void Offline_gold_is_the_kills_gold_times_the_bonus_and_is_paid_into_the_balance(int cableLevel, double factor)
    {
        var pdb = Player(4, 1);
        // the Dog's last passive (unlearned, worth nothing) swapped for the cable leaves the fight as it was
        if (cableLevel > 0) pdb.ArrayMedal[0].medalSkill[3] = new Skill(Skill.SkillType.OfflineCable) { skillLevel = cableLevel };
        Assert.Equal(factor, pdb.getOfflineGoldBonus(), 5);
        pdb.playerGold = 100;
        var income = OfflineIncome.Settle(pdb, 1)!;
        // four kills of 57.44 pay 57.44 / 15 each
        Assert.Equal(4 * 57.44 / 15.0, Value(income.killGold), 3);
        Assert.Equal(factor * Value(income.killGold), Value(income.gold), 4);
        Assert.Equal(100 + Value(income.gold), Value(pdb.playerGold), 6);
    }

    [Fact]
    public void Event_items_are_asked_for_once_per_simulated_boss()
    {
        var pdb = Player(1, 1, dogLevel: 5);
        int asked = 0;
        var income = OfflineIncome.Settle(pdb, 1, eventDrop: () => ++asked % 2 == 1)!;
        Assert.Equal(4, asked);
        Assert.Equal(2, income.eventDrops);
    }
}
