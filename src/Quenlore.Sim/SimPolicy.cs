using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Companions;
using Quenlore.Medals;
using Quenlore.Skills;
using Quenlore.State;

namespace Quenlore.Sim;

/// <summary>
/// A simple player: spends gold on the medal level that adds the most attack per gold, puts every skill point where
/// it raises the damage against the boss most, casts skills as soon as they are ready, and when farming after a lost
/// boss, goes back to the boss once the sums say it can be beaten.
/// </summary>
public sealed class SimPolicy
{
    /// <summary>Purchases at most this many levels per decision, so one decision never stalls the run.</summary>
    public const int MaxPurchasesPerDecision = 200;

    /// <summary>The expected damage over the boss timer must exceed the boss's hit points by this share.</summary>
    public const double BossSafetyMargin = 1.15;

    private readonly Simulation sim;
    private bool wasFarming;

    public SimPolicy(Simulation sim) => this.sim = sim;

    public int BossesLost { get; private set; }

    public void Decide()
    {
        var engine = sim.Engine;
        var pdb = sim.Pdb;
        CountLostBoss(pdb);
        OpenLoot(engine, pdb);
        BuyBestMedalLevels(pdb);
        SpendSkillPoints(pdb);
        CastReadySkills(engine);
        if (!pdb.autoProgress && pdb.playerCurrentMiniStage == PlayerDatabase.BossMiniStage - 1 && CanBeatBoss(pdb))
            engine.ButtonClick("ButtonFightBoss");
    }

    // loot is opened as soon as it drops, all at once, as the popup's "open all" does
    private static void OpenLoot(Engine engine, PlayerDatabase pdb)
    {
        if (pdb.playerMedalLoot <= 0 || engine.TherePopup || PopupGetMedal.sharedPopupGetMedal is not { } popup) return;
        popup.ShowPopup();
        popup.OpenAll();
        popup.HidePopup();
    }

    // the game drops back to farming only when a boss was lost
    private void CountLostBoss(PlayerDatabase pdb)
    {
        bool farming = !pdb.autoProgress;
        if (farming && !wasFarming) BossesLost++;
        wasFarming = farming;
    }

    /// <summary>Spends all the gold on medal levels, however many purchases it takes (before a rebirth takes the gold).</summary>
    public static void SpendAllGold(PlayerDatabase pdb)
    {
        while (BuyBestMedalLevels(pdb) == MaxPurchasesPerDecision) { }
        SpendSkillPoints(pdb);
    }

    /// <summary>Buys up to <see cref="MaxPurchasesPerDecision"/> levels, best attack per gold first; returns how many.</summary>
    public static int BuyBestMedalLevels(PlayerDatabase pdb)
    {
        pdb.optionMedalLevelup = 0;
        int n = 0;
        for (; n < MaxPurchasesPerDecision; n++)
        {
            Medal? best = null;
            double_zelto bestValue = 0;
            int active = Math.Min(pdb.ArrayMedal.Count, PlayerDatabase.activeMedalCount);
            for (int i = 0; i < active; i++)
            {
                var medal = pdb.ArrayMedal[i];
                if (medal == null || !medal.CanAffordUpgrade(pdb)) continue;
                double_zelto value = medal.getAttackNextLevelWithBonus(pdb) / medal.getCostUpgrade(pdb);
                if (best == null || value > bestValue)
                {
                    best = medal;
                    bestValue = value;
                }
            }
            if (best == null || !best.BuyUpgrade(pdb).Affordable) return n;
        }
        return n;
    }

    /// <summary>
    /// Each skill point of a fighting medal goes to the skill of that medal whose next level raises
    /// <see cref="BossPower"/> most (its attack instinct, boss killer, critical hits); when none raises it, to the
    /// active skill, then to the first skill with room.
    /// </summary>
    public static void SpendSkillPoints(PlayerDatabase pdb)
    {
        int active = Math.Min(pdb.ArrayMedal.Count, PlayerDatabase.activeMedalCount);
        bool spent = false;
        for (int i = 0; i < active; i++)
        {
            if (pdb.ArrayMedal[i] is not { } medal) continue;
            while (medal.skillPointAvailable > 0 && BestSkill(pdb, medal) is { } skill)
            {
                medal.skillPointAvailable--;
                skill.skillLevel++;
                pdb.CalculateNewAttack();
                spent = true;
            }
        }
        if (spent) pdb.CalculateNewAttack();
    }

    private static Skill? BestSkill(PlayerDatabase pdb, Medal medal)
    {
        double now = BossPower(pdb);
        Skill? best = null, fallback = null;
        double bestPower = now;
        foreach (Skill? skill in medal.medalSkill)
        {
            if (skill == null || skill.skillLevel >= skill.getSkillMaxLevel()) continue;
            if (fallback == null || (skill.IsActiveSkill() && !fallback.IsActiveSkill())) fallback = skill;
            skill.skillLevel++;
            pdb.CalculateNewAttack();
            double power = BossPower(pdb);
            skill.skillLevel--;
            pdb.CalculateNewAttack();
            if (power > bestPower * (1 + 1e-9))
            {
                best = skill;
                bestPower = power;
            }
        }
        return best ?? fallback;
    }

    // a skill off its cooldown is cast through its button's own automatic action, as the Automatron would
    private static void CastReadySkills(Engine engine)
    {
        foreach (var button in engine.arraySkillButtons)
            if (button.thisSkill is { skillCooldown: <= 0 }) button.ButtonClickAutomatron();
    }

    /// <summary>Whether the team's expected damage over the boss timer beats the boss of the current stage.</summary>
    public static bool CanBeatBoss(PlayerDatabase pdb) => BossPower(pdb) >= BossSafetyMargin;

    /// <summary>
    /// The team's expected damage over the boss timer as a share of the current stage's boss hit points: above 1 the
    /// boss falls in time. Counts the attack speed, critical hits, the boss killer bonus, Chrono's seconds and
    /// Nergal's cut of the boss's hit points.
    /// </summary>
    public static double BossPower(PlayerDatabase pdb)
    {
        int s = pdb.playerCurrentStage;
        double_zelto bossHp = PlayerDatabase.BaseHitPoints(s) * PlayerDatabase.BossMultiplier(s);
        float nergal = pdb.getGuardianNumberAccumulative(EnumGuardianType.Nergal);
        if (nergal > 0) bossHp = bossHp - bossHp * (nergal / 100.0);
        float interval = pdb.getPlayerAttackSpeed();
        // the first swing comes as the fight begins, then one per interval
        int hits = (int)(pdb.getBossTimer() / interval) + 1;
        double critical = 1 + pdb.getPlayerCriticalChance() / 1000.0 * (pdb.getPlayerCriticalDamage() - 1);
        double killer = Math.Max(0, pdb.getBossKiller());
        double_zelto expected = pdb.getPlayerDamage() * (hits * critical * (1 + killer));
        double_zelto ratio = expected / bossHp;
        return ratio._Value * Math.Pow(10, ratio._ZeroCount);
    }
}
