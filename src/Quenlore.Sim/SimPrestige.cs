using Quenlore.Battle;
using Quenlore.Companions;
using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.Progression;
using Quenlore.State;

namespace Quenlore.Sim;

/// <summary>
/// The simulated player's long game: from stage 50 it rebirths whenever the payout would at least double the tokens
/// it holds (a quick rebirth, as a player who knows the shortcut would). Before it rebirths it spends the gold the
/// rebirth would take on medal levels, which also raises the payout. Each unspent token is +10 % attack, so a summon
/// or the level of a guardian is bought only when it leaves the team stronger against the boss
/// (<see cref="SimPolicy.BossPower"/>) than the tokens it costs did, with one exception: the set guardian of the
/// set that deals most of the team's attack takes every token it can (+100 % to those medals a level, kept through
/// every rebirth, where the tokens it costs are soon paid back by the next rebirths). The summon screen is looked at
/// once per new token balance and its best offer taken if it is worth the price; the first summon, a single token,
/// is always taken, as the guardian tab's first visit invites.
/// </summary>
public sealed class SimPrestige
{
    private readonly Simulation sim;
    private double_zelto lookedAtSummonWith = -1;

    public SimPrestige(Simulation sim) => this.sim = sim;

    public int Rebirths { get; private set; }

    public void Decide()
    {
        var pdb = sim.Pdb;
        if (RebirthManager.CanRebirth(pdb) && !sim.Engine.TherePopup && RebirthManager.sharedRebirthManager is { } manager
            && RebirthManager.getRebirthPayout(pdb).Total >= pdb.playerRebirthToken)
        {
            // the gold goes with the rebirth: the player turns it into medal levels, which count toward the payout
            SimPolicy.SpendAllGold(pdb);
            double_zelto payout = RebirthManager.getRebirthPayout(pdb).Total;
            if (payout >= pdb.playerRebirthToken && manager.startRebirth(payout))
            {
                manager.CheckAchievementRebirth(RebirthManager.Kind.Quick);
                Rebirths++;
            }
        }
        SpendTokens(pdb);
    }

    private void SpendTokens(PlayerDatabase pdb)
    {
        bool changed = false;
        if (!GuardianManager.AllOwned(pdb) && pdb.playerRebirthToken.ToString() != lookedAtSummonWith.ToString() && GuardianManager.CanAffordSummon(pdb))
        {
            lookedAtSummonWith = pdb.playerRebirthToken;
            var offers = GuardianManager.DrawOffers(pdb, Quenlore.Platform.GameRandom.Range);
            if (BestOffer(pdb, offers) is { } chosen && GuardianManager.Summon(pdb, chosen)) changed = true;
        }
        pdb.optionMedalLevelup = 0;
        if (FavouriteSetGuardian(pdb) is { } favourite)
            while (favourite.level < favourite.maxLevel && favourite.getGuardianUpgradeCost() <= pdb.playerRebirthToken && GuardianManager.Upgrade(pdb, favourite))
                changed = true;
        while (BestUpgrade(pdb) is { } guardian && GuardianManager.Upgrade(pdb, guardian)) changed = true;
        if (!changed) return;
        lookedAtSummonWith = pdb.playerRebirthToken;
        sim.Engine.RefreshTabGuardian();
        sim.Engine.RefreshAllMedalPrefab();
    }

    // the offer that leaves the team strongest once paid for, when that beats keeping the tokens
    private static Guardian? BestOffer(PlayerDatabase pdb, List<Guardian> offers)
    {
        double bestPower = pdb.ArrayGuardian.Count == 0 ? double.NegativeInfinity : SimPolicy.BossPower(pdb);
        Guardian? best = null;
        double_zelto price = pdb.getCostSummonGuardian();
        foreach (var offer in offers)
        {
            double power = PowerWith(pdb, price, () => pdb.ArrayGuardian.Add(offer), () => pdb.ArrayGuardian.Remove(offer));
            if (power > bestPower)
            {
                best = offer;
                bestPower = power;
            }
        }
        return best;
    }

    // the owned guardian whose next level leaves the team strongest once paid for, when that beats keeping the tokens
    private static Guardian? BestUpgrade(PlayerDatabase pdb)
    {
        double bestPower = SimPolicy.BossPower(pdb);
        Guardian? best = null;
        foreach (var g in pdb.ArrayGuardian)
        {
            if (g.level >= g.maxLevel) continue;
            double_zelto cost = g.getGuardianUpgradeCost();
            if (cost > pdb.playerRebirthToken) continue;
            double power = PowerWith(pdb, cost, () => g.level++, () => g.level--);
            if (power > bestPower)
            {
                best = g;
                bestPower = power;
            }
        }
        return best;
    }

    // the boss power after paying cost for a change, worked out on the record and then undone
    private static double PowerWith(PlayerDatabase pdb, double_zelto cost, Action apply, Action undo)
    {
        double_zelto tokens = pdb.playerRebirthToken;
        pdb.playerRebirthToken = tokens - cost;
        apply();
        pdb.CalculateNewAttack();
        double power = SimPolicy.BossPower(pdb);
        undo();
        pdb.playerRebirthToken = tokens;
        pdb.CalculateNewAttack();
        return power;
    }

    // the owned set guardian whose set holds the largest share of the fighting medals' attack
    private static Guardian? FavouriteSetGuardian(PlayerDatabase pdb)
    {
        Guardian? best = null;
        double_zelto bestAttack = 0;
        foreach (var g in pdb.ArrayGuardian)
        {
            double_zelto attack = 0;
            bool lifts = false;
            int active = Math.Min(pdb.ArrayMedal.Count, PlayerDatabase.activeMedalCount);
            for (int i = 0; i < active; i++)
                if (pdb.ArrayMedal[i] is { } m && MedalTuning.getSetGuardian(m.medalSet) == g.guardianType)
                {
                    attack = attack + m.getAttack(pdb);
                    lifts = true;
                }
            if (lifts && (best == null || attack > bestAttack)) (best, bestAttack) = (g, attack);
        }
        return best;
    }

    /// <summary>The guardians owned, as "kind:level" joined by spaces, for the table.</summary>
    public static string Guardians(PlayerDatabase pdb) =>
        pdb.ArrayGuardian.Count == 0 ? "-" : string.Join(' ', pdb.ArrayGuardian.Select(g => g.guardianType + ":" + g.level));
}
