using Quenlore.Battle;
using Quenlore.Companions;
using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.Progression;
using Quenlore.State;

namespace Quenlore.Sim;

/// <summary>
/// The simulated player's long game: from stage 50 it rebirths whenever the payout would at least double the tokens
/// it holds (a quick rebirth, as a player who knows the shortcut would), then spends tokens on guardians. It summons
/// while a summon costs at most a tenth of the tokens held (the first always), choosing the guardian of the set most
/// of its fighting medals belong to, and pours the rest into that set guardian: a level of it (+100 % to those
/// medals) adds far more attack than the tokens it costs (+10 % each).
/// </summary>
public sealed class SimPrestige
{
    /// <summary>A summon is bought only while it costs at most this share of the tokens held.</summary>
    public const double SpendShare = 0.1;

    // the kinds the player prefers when no set guardian is offered: those that shorten the walls first
    private static readonly EnumGuardianType[] Preference =
    {
        EnumGuardianType.Nergal, EnumGuardianType.Chrono, EnumGuardianType.NinjaFox, EnumGuardianType.Tenjin,
        EnumGuardianType.Bhaal, EnumGuardianType.Twice, EnumGuardianType.Plutus, EnumGuardianType.Valkyrie,
    };

    private readonly Simulation sim;

    public SimPrestige(Simulation sim) => this.sim = sim;

    public int Rebirths { get; private set; }

    public void Decide()
    {
        var pdb = sim.Pdb;
        if (RebirthManager.CanRebirth(pdb) && !sim.Engine.TherePopup && RebirthManager.sharedRebirthManager is { } manager)
        {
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
        // the first guardian is always worth its single token
        while (!GuardianManager.AllOwned(pdb) && (pdb.ArrayGuardian.Count == 0 ? pdb.playerRebirthToken >= 1 : Affordable(pdb, pdb.getCostSummonGuardian())))
        {
            var offers = GuardianManager.DrawOffers(pdb, Quenlore.Platform.GameRandom.Range);
            if (!GuardianManager.Summon(pdb, Best(pdb, offers))) break;
            changed = true;
        }
        if (FavouriteSetGuardian(pdb) is { } favourite)
        {
            pdb.optionMedalLevelup = 0;
            while (favourite.level < favourite.maxLevel && favourite.getGuardianUpgradeCost() <= pdb.playerRebirthToken && GuardianManager.Upgrade(pdb, favourite))
                changed = true;
        }
        if (!changed) return;
        sim.Engine.RefreshTabGuardian();
        sim.Engine.RefreshAllMedalPrefab();
    }

    private static bool Affordable(PlayerDatabase pdb, double_zelto cost) => cost <= pdb.playerRebirthToken * SpendShare;

    private static Guardian Best(PlayerDatabase pdb, List<Guardian> offers)
    {
        // a set guardian of the team comes first, the one of the set with most fighting medals
        Guardian? best = null;
        int bestCount = 0;
        foreach (var o in offers)
        {
            int count = SetMedals(pdb, o.guardianType);
            if (count > bestCount) (best, bestCount) = (o, count);
        }
        if (best != null) return best;
        foreach (var kind in Preference)
            foreach (var o in offers)
                if (o.guardianType == kind) return o;
        return offers[0];
    }

    // the owned set guardian that lifts the most fighting medals
    private static Guardian? FavouriteSetGuardian(PlayerDatabase pdb)
    {
        Guardian? best = null;
        int bestCount = 0;
        foreach (var g in pdb.ArrayGuardian)
        {
            int count = SetMedals(pdb, g.guardianType);
            if (count > bestCount) (best, bestCount) = (g, count);
        }
        return best;
    }

    // how many of the fighting medals belong to the set this guardian lifts
    private static int SetMedals(PlayerDatabase pdb, EnumGuardianType guardian)
    {
        int count = 0;
        int active = Math.Min(pdb.ArrayMedal.Count, PlayerDatabase.activeMedalCount);
        for (int i = 0; i < active; i++)
            if (pdb.ArrayMedal[i] is { } m && MedalTuning.getSetGuardian(m.medalSet) == guardian) count++;
        return count;
    }

    /// <summary>The guardians owned, as "kind:level" joined by spaces, for the table.</summary>
    public static string Guardians(PlayerDatabase pdb) =>
        pdb.ArrayGuardian.Count == 0 ? "-" : string.Join(' ', pdb.ArrayGuardian.Select(g => g.guardianType + ":" + g.level));
}
