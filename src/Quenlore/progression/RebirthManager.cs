using System.Numerics;
using static Quenlore.Skills.Skill.SkillType;

namespace Quenlore.Progression;

/// <summary>
/// The rules of rebirth: what a rebirth pays, what it resets and what it keeps. The static part works on the record
/// alone (the simulator and the save tests use it); an instance, made with the rebirth screen, also redraws the
/// main screen, brings a fresh enemy and saves. A rebirth changes the record in memory first and is saved once at the
/// end, so a save on disk holds either the old run or the new run with its tokens, never half of each.
/// </summary>
public sealed class RebirthManager
{
    public const int RebirthStage = Engine.RebirthStage;
    public const int InstantRebirthDiamonds = 150;

    /// <summary>The one pause reason of the rebirth fade: the fade takes it and gives it back.</summary>
    public const string PauseReason = "Start Rebirth";

    // the reason the fight gives while a boss whose timer ran out runs away
    private const string BossTimerPauseReason = "boss countdown";

    // the payout's parts
    private const int BaseTokens = 5;
    private const int StagesPerToken = 10;
    private const int MedalLevelsPerToken = 150;
    private const int LateStageBonusFrom = 202;
    private const int LateStageBonusBase = 200;
    private const int LateStagesPerToken = 2;
    private const int GrowthFromStage = 100;
    private const int StagesPerGrowthStep = 25;
    private const int GrowthStepOffset = 3;
    private const float GrowthPerStep = 1.1f;
    private const float ShopDoubleBonus = 100f;

    /// <summary>Why a rebirth happened, for the log and the counters.</summary>
    public enum Kind { Normal, Quick, Instant }

    public static RebirthManager? sharedRebirthManager { get => GameServices.Current.Get<RebirthManager>(); set => GameServices.Current.Set(value); }

    private readonly Engine engine;

    public RebirthManager(Engine engine)
    {
        this.engine = engine;
        sharedRebirthManager = this;
    }

    private PlayerDatabase pdb => engine.pdb;

    // ---- rules on the record alone ----------------------------------------------------------------------------

    /// <summary>Whether the run is far enough for a rebirth.</summary>
    public static bool CanRebirth(PlayerDatabase pdb) => pdb.playerCurrentStage >= RebirthStage;

    /// <summary>
    /// What a rebirth pays now: 5 tokens, one per ten stages past 50, one per 150 medal levels, one per two stages
    /// past 200 (from 202), grown by 10 % per 25 stages from stage 100 (compounded, in single precision), then the
    /// percentage bonuses, rounded to a whole number.
    /// </summary>
    public static RebirthPayout getRebirthPayout(PlayerDatabase pdb)
    {
        int s = pdb.playerCurrentStage;
        long levels = 0;
        foreach (var medal in pdb.ArrayMedal)
            if (medal != null) levels += Math.Max(0, medal.level);

        double_zelto p = BaseTokens + (s - RebirthStage) / StagesPerToken;
        p = p + (double)(levels / MedalLevelsPerToken);
        if (s >= LateStageBonusFrom) p = p + (s - LateStageBonusBase) / LateStagesPerToken;
        if (s >= GrowthFromStage) p = p * (double)MathF.Pow(GrowthPerStep, s / StagesPerGrowthStep - GrowthStepOffset);

        var bonuses = new List<RebirthPayout.Bonus>();
        AddBonus(bonuses, "longLifespanBonus", pdb.getSkillNumberAccumulative(LongLifespan));
        AddBonus(bonuses, "Life Instinct Bonus", pdb.getSkillNumberAccumulative(LifeInstinct));
        AddBonus(bonuses, "Equipment Bonus", pdb.getEquipmentStats(enumStatsSkill.RebirthPoint));
        AddBonus(bonuses, "Valkyrie Blessing", pdb.getGuardianNumberAccumulative(EnumGuardianType.Valkyrie));
        if (pdb.shopRebornMultiplier) AddBonus(bonuses, "Double Rebirth Token", ShopDoubleBonus);

        var payout = new RebirthPayout(p, bonuses, 0);
        double_zelto total = p + p * (double)payout.BonusFraction;
        total.Floor();
        return new RebirthPayout(p, bonuses, total);
    }

    private static void AddBonus(List<RebirthPayout.Bonus> list, string key, float percent)
    {
        if (percent > 0f) list.Add(new RebirthPayout.Bonus(key, percent));
    }

    /// <summary>The stage a rebirth starts from: 1, or with Fast Forward its whole value, at most half the highest stage.</summary>
    public static int StartStage(PlayerDatabase pdb)
    {
        int f = (int)pdb.getSkillNumberAccumulative(FastForward);
        if (f <= 0) return 1;
        return Math.Max(1, Math.Min(pdb.achievementHighestStage / 2, f));
    }

    /// <summary>
    /// The reset of a rebirth on the record: the tokens are paid first, then stage, gold and every medal start over.
    /// Medals themselves, guardians, equipment, costumes, diamonds, items, jobs, achievements with their counters,
    /// the highest stage, options, tutorials and events are kept. With Fast Forward the run starts further on with the
    /// gold of one ordinary monster of the stage left behind, so the base-level team can level up to its new start.
    /// </summary>
    public static void ApplyRebirth(PlayerDatabase pdb, double_zelto point)
    {
        pdb.playerRebirthToken = pdb.playerRebirthToken + point;
        pdb.playerCurrentMiniStage = 1;
        pdb.rebirthCounter += 1;
        int start = StartStage(pdb);
        // the gold is measured on the stage being left, before the stage changes
        double_zelto startGold = start > 1 ? Tuning.getFormulaGoldFromHP(pdb.enemyHP, false) : 0;
        pdb.playerCurrentStage = start;
        pdb.playerGold = startGold;
        foreach (var medal in pdb.ArrayMedal) medal?.ResetMedal();
        pdb.getEnemyHP();
        pdb.CalculateNewAttack();
    }

    /// <summary>An instant rebirth on the record: the tokens and the count, nothing reset. The price is paid by the caller.</summary>
    public static void ApplyInstantRebirth(PlayerDatabase pdb, double_zelto point)
    {
        pdb.playerRebirthToken = pdb.playerRebirthToken + point;
        pdb.rebirthCounter += 1;
        pdb.CalculateNewAttack();
    }

    // ---- the rebirth in the running game ----------------------------------------------------------------------

    /// <summary>The payout the screen shows and the rebirth pays.</summary>
    public RebirthPayout GetPayout() => getRebirthPayout(pdb);

    /// <summary>
    /// Resets the run for <paramref name="point"/> tokens: the record, then the screens, a fresh enemy of the new
    /// stage and one save. Does nothing below stage 50. The fade around it belongs to the rebirth screen.
    /// </summary>
    public bool startRebirth(double_zelto point)
    {
        if (!CanRebirth(pdb)) return false;
        ApplyRebirth(pdb, point);
        pdb.setAutoProgress(true);
        // a boss that was running away after its timer ran out leaves with the old run: the fight it paused is over
        engine.SetIsPlaying(true, BossTimerPauseReason);
        engine.bossCountdown = 0;
        engine.ToggleBossUI(false);
        engine.HideButtonFightBossImmediately();
        RefreshScreens();
        ReplaceEnemy();
        BossManager.SaveGame(BossManager.GameSlot);
        Log.Debug("rebirth: " + point.print() + " tokens, now at stage " + pdb.playerCurrentStage);
        return true;
    }

    /// <summary>Pays the tokens without any reset, for 150 diamonds or one quick-rebirth ticket; false below stage 50 or when neither is at hand.</summary>
    public bool InstantRebirth(double_zelto point, bool withTicket)
    {
        if (!CanRebirth(pdb)) return false;
        if (withTicket ? pdb.quickRebirthTicket <= 0 : pdb.playerDiamond < InstantRebirthDiamonds) return false;
        if (withTicket) pdb.quickRebirthTicket -= 1;
        else pdb.playerDiamond -= InstantRebirthDiamonds;
        ApplyInstantRebirth(pdb, point);
        RefreshScreens();
        BossManager.SaveGame(BossManager.GameSlot);
        return true;
    }

    /// <summary>After a rebirth: the counters are told (achievements, jobs) and the log gets its event.</summary>
    public void CheckAchievementRebirth(Kind kind)
    {
        engine.Events.RaiseAchievementCounter(enumNumberUsed.rebirthCounter);
        engine.Events.RaiseRebirth();
        Analytics.CustomEvent(kind switch
        {
            Kind.Quick => "QuickRebirth",
            Kind.Instant => "InstantRebirth",
            _ => "Rebirth",
        });
    }

    private void RefreshScreens()
    {
        engine.RefreshMainScreen();
        engine.RefreshTabGuardian();
    }

    // the enemy of the old stage leaves without a kill and one of the new stage comes
    private void ReplaceEnemy()
    {
        if (engine.selectedEnemyPrefab is not { } enemy) return;
        enemy.gameObject.localPosition = new Vector2(9999, 9999);
        enemy.isalive = false;
        enemy.gameObject.SetActive(false);
        engine.selectedEnemyPrefab = null;
        engine.SpawnNewEnemy();
    }
}
