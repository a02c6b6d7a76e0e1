using System.Numerics;

namespace Quenlore.Battle;

// Paying: every gold gain of the fight, the casts and the rewards goes through AddGold, every diamond through
// AddDiamond; the screen redraws the counters when it hears of the gain.
public sealed partial class Engine
{
    public const int FortuneRollRange = 10000;
    public const float FortuneGoldBonus = 10f;

    public void AddGold(double_zelto numb) => AddGold(numb, Vector2.Zero);

    /// <summary>
    /// Pays gold: the Easter Egg and Fortune factors and the gold boost apply, the total is rounded, counted toward
    /// the gold achievements and shown at <paramref name="postNumber"/> (or at the enemy when that is the origin).
    /// A payment that is not a finite number is refused and logged, so a broken value never reaches the balance.
    /// </summary>
    public void AddGold(double_zelto numb, Vector2 postNumber)
    {
        float f = skillEasterEggDuration > 0 ? skillEasterEggNumber + 1 : 1;
        if (GameRandom.Range(0, FortuneRollRange) < pdb.getFortunaChance()) f += FortuneGoldBonus;
        double_zelto g = numb * f;
        if (pdb.GetIsGoldAdsActive()) g = g * 2;
        g.RoundWhole();
        if (!double.IsFinite(g._Value))
        {
            Log.Error("gold payment is not a number and is refused: " + g);
            return;
        }

        pdb.playerGold = pdb.playerGold + g;
        Events.RaiseGoldChanged();

        // told to the floating numbers, which listen
        if (postNumber.X != 0 || postNumber.Y != 0) Events.RaiseGoldGained(g, postNumber);
        else if (selectedEnemyPrefab != null) Events.RaiseGoldGained(g, EnemyHitPoint(selectedEnemyPrefab));

        pdb.achievementCollectGold = pdb.achievementCollectGold + g;
        OnAchievementCounter(enumNumberUsed.achievementCollectGold);
        if (!pdb.tutorial_upgrade && pdb.playerGold >= UpgradeTutorialGold) ShowTutorialStep("upgrade_medal");
    }

    /// <summary>Gold at which the upgrade tutorial first shows.</summary>
    public const int UpgradeTutorialGold = 10;

    /// <summary>Adds diamonds (negative to spend) and redraws the counter.</summary>
    public void AddDiamond(int what)
    {
        pdb.playerDiamond += what;
        RefreshDiamond();
    }
}
