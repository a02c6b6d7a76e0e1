using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.State;

namespace Quenlore.Sim;

/// <summary>
/// A simple player: spends gold on the medal level that adds the most attack per gold, casts skills as soon as
/// they are ready, and when farming after a lost boss, goes back to the boss once the sums say it can be beaten.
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
        CastReadySkills(engine);
        if (!pdb.autoProgress && pdb.playerCurrentMiniStage == PlayerDatabase.BossMiniStage - 1 && CanBeatBoss(pdb))
            engine.ButtonClick("ButtonFightBoss");
    }

    // loot is opened as soon as it drops, all at once, as the popup's "open all" does
    private static void OpenLoot(Engine engine, PlayerDatabase pdb)
    {
        if (pdb.playerMedalLoot <= 0 || engine.TherePopup || engine.popupGetMedal is not { } popup) return;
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

    private static void BuyBestMedalLevels(PlayerDatabase pdb)
    {
        pdb.optionMedalLevelup = 0;
        for (int n = 0; n < MaxPurchasesPerDecision; n++)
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
            if (best == null || !best.BuyUpgrade(pdb).Affordable) return;
        }
    }

    // a skill off its cooldown is cast through its button's own automatic action, as the Automatron would
    private static void CastReadySkills(Engine engine)
    {
        foreach (var button in engine.arraySkillButtons)
            if (button.thisSkill is { skillCooldown: <= 0 }) button.ButtonClickAutomatron();
    }

    /// <summary>Whether the team's expected damage over the boss timer beats the boss of the current stage.</summary>
    public static bool CanBeatBoss(PlayerDatabase pdb)
    {
        int s = pdb.playerCurrentStage;
        double_zelto bossHp = PlayerDatabase.BaseHitPoints(s) * PlayerDatabase.BossMultiplier(s);
        float interval = pdb.getPlayerAttackSpeed();
        // the first swing comes as the fight begins, then one per interval
        int hits = (int)(pdb.getBossTimer() / interval) + 1;
        double critical = 1 + pdb.getPlayerCriticalChance() / 1000.0 * (pdb.getPlayerCriticalDamage() - 1);
        double_zelto expected = pdb.getPlayerDamage() * (hits * critical);
        return expected >= bossHp * BossSafetyMargin;
    }
}
