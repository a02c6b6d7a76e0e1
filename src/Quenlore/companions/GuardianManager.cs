namespace Quenlore.Companions;

/// <summary>
/// The rules of the guardians on the player record: the summon's offers and price, summoning one, upgrading one by
/// one or more levels, and the one-time phase-two unlock. Every purchase checks the tokens and the ownership again
/// when it is made, so a screen that was drawn a moment earlier (or a button pressed twice) can never buy twice, buy
/// a guardian already owned or take the tokens below zero. The screens ask these and redraw.
/// </summary>
public static class GuardianManager
{
    /// <summary>A summon offers at most this many guardians.</summary>
    public const int OfferCount = 3;

    /// <summary>Levels the "as many as affordable" option looks ahead at most.</summary>
    public const int MaxLevelsAtOnce = 1000;

    /// <summary>Levels the "up to five" option buys at most.</summary>
    public const int FewLevels = 5;

    public const string PhaseTwoEvent = "HasUnlockPhaseTwoGuardian";

    /// <summary>Whether a guardian of that kind is owned.</summary>
    public static bool Owns(PlayerDatabase pdb, EnumGuardianType type)
    {
        foreach (var g in pdb.ArrayGuardian)
            if (g != null && g.guardianType == type) return true;
        return false;
    }

    /// <summary>The owned guardian of that kind (the last, should there be two), or none.</summary>
    public static Guardian? Find(PlayerDatabase pdb, EnumGuardianType type)
    {
        Guardian? found = null;
        foreach (var g in pdb.ArrayGuardian)
            if (g != null && g.guardianType == type) found = g;
        return found;
    }

    public static bool AllOwned(PlayerDatabase pdb) => UnownedTypes(pdb).Count == 0;

    /// <summary>The kinds not owned yet, in kind order.</summary>
    public static List<EnumGuardianType> UnownedTypes(PlayerDatabase pdb)
    {
        var list = new List<EnumGuardianType>();
        for (int t = 0; t < Guardian.maxGuardian; t++)
            if (!Owns(pdb, (EnumGuardianType)t)) list.Add((EnumGuardianType)t);
        return list;
    }

    public static bool CanAffordSummon(PlayerDatabase pdb) => !AllOwned(pdb) && pdb.playerRebirthToken >= pdb.getCostSummonGuardian();

    /// <summary>
    /// Up to three fresh level-1 guardians the player does not own: the unowned kinds shuffled (Fisher–Yates from the
    /// end, each pick uniform in [0, k) from <paramref name="range"/>), the first three taken.
    /// </summary>
    public static List<Guardian> DrawOffers(PlayerDatabase pdb, Func<int, int, int> range)
    {
        var types = UnownedTypes(pdb);
        for (int k = types.Count; k >= 2; k--)
        {
            int j = range(0, k);
            (types[j], types[k - 1]) = (types[k - 1], types[j]);
        }
        var offers = new List<Guardian>();
        for (int i = 0; i < types.Count && i < OfferCount; i++) offers.Add(new Guardian(types[i]));
        return offers;
    }

    /// <summary>Buys <paramref name="offer"/> at the current price; false (nothing changed) when it is owned or the tokens fall short.</summary>
    public static bool Summon(PlayerDatabase pdb, Guardian offer)
    {
        if (Owns(pdb, offer.guardianType) || (uint)offer.guardianType >= Guardian.maxGuardian) return false;
        double_zelto price = pdb.getCostSummonGuardian();
        if (pdb.playerRebirthToken < price) return false;
        pdb.playerRebirthToken = pdb.playerRebirthToken - price;
        pdb.ArrayGuardian.Add(offer);
        pdb.CalculateNewAttack();
        return true;
    }

    /// <summary>What the upgrade button buys: the levels (at least one) and their summed cost, by the multi-level option.</summary>
    public readonly record struct UpgradePlan(int Levels, double_zelto Cost);

    /// <summary>
    /// The levels one press buys: one; with option 1 up to five; with option 2 as many as the tokens pay for. Each
    /// further level is taken only while it stays under the cap and the tokens cover the sum.
    /// </summary>
    public static UpgradePlan PlanUpgrade(PlayerDatabase pdb, Guardian g)
    {
        int times = 1;
        double_zelto cost = g.getGuardianUpgradeCost();
        int lookAhead = pdb.optionMedalLevelup switch
        {
            1 => FewLevels - 1,
            2 => MaxLevelsAtOnce,
            _ => 0,
        };
        for (int i = 1; i <= lookAhead; i++)
        {
            int w = g.level + i;
            if (w >= g.maxLevel) break;
            double_zelto c = g.getGuardianUpgradeCost(w);
            if (pdb.playerRebirthToken < cost + c) break;
            times++;
            cost = cost + c;
        }
        return new UpgradePlan(times, cost);
    }

    public static bool CanUpgrade(PlayerDatabase pdb, Guardian g) =>
        g.level < g.maxLevel && pdb.playerRebirthToken >= PlanUpgrade(pdb, g).Cost;

    /// <summary>Buys the planned levels; false (nothing changed) at the cap or when the tokens fall short.</summary>
    public static bool Upgrade(PlayerDatabase pdb, Guardian g)
    {
        if (!Owns(pdb, g.guardianType) || g.level >= g.maxLevel) return false;
        var plan = PlanUpgrade(pdb, g);
        if (pdb.playerRebirthToken < plan.Cost) return false;
        pdb.playerRebirthToken = pdb.playerRebirthToken - plan.Cost;
        g.level = Math.Min(g.maxLevel, g.level + plan.Levels);
        pdb.CalculateNewAttack();
        return true;
    }

    /// <summary>The phase-two unlock is offered once all nineteen are owned and every one stands at its cap.</summary>
    public static bool CanUnlockPhaseTwo(PlayerDatabase pdb)
    {
        if (pdb.hasUnlockPhaseTwo || !AllOwned(pdb)) return false;
        foreach (var g in pdb.ArrayGuardian)
            if (g != null && g.level < g.maxLevel) return false;
        return true;
    }

    /// <summary>Raises the caps of the phase-two kinds to 999, once; false when it is not on offer.</summary>
    public static bool UnlockPhaseTwo(PlayerDatabase pdb)
    {
        if (!CanUnlockPhaseTwo(pdb)) return false;
        pdb.hasUnlockPhaseTwo = true;
        foreach (var g in pdb.ArrayGuardian)
            if (g != null && Guardian.IsRaisedByPhaseTwo(g.guardianType)) g.maxLevel = Guardian.PhaseTwoMaxLevel;
        Analytics.CustomEvent(PhaseTwoEvent);
        return true;
    }
}
