namespace Quenlore.Battle;

/// <summary>
/// The fixed numbers of the fight that the shared tuning table does not hold yet, under their table names so the
/// move to the table is a rename of the class only.
/// </summary>
internal static class BattleTuning
{
    public const float defaultParallaxSpeed = 6f;
    public const float dashParallaxSpeed = 24f;

    /// <summary>Seconds per frame of the hero's animations.</summary>
    public const float animationDelay = 0.14f;

    /// <summary>Seconds between a kill and the next spawn.</summary>
    public const float delayToNewSpawn = 0.6f;

    public const float enemyPositionY = 1.71f;
    public const float BossGoldMultiplier = 2f;
    public const float TreasureChestGoldMultiplier = 10f;

    /// <summary>Critical chance in percent added while Eagle Eye runs.</summary>
    public const int skillEagleEyeCritChance = 30;

    /// <summary>Critical chance in percent added while Huge Impact runs.</summary>
    public const int skillHugeImpactCritChance = 50;

    public const int levelReqJob = 65;
    public const int levelReqEquipmentSlot1 = 80;

    /// <summary>Hit points per gold piece of an ordinary enemy.</summary>
    private const int HitPointsPerGold = 15;

    /// <summary>The gold an enemy with this many hit points is worth: a fifteenth, twice that for a boss, never below 1.</summary>
    public static double_zelto getFormulaGoldFromHP(double_zelto whatNumber, bool isBoss)
    {
        double_zelto gold = whatNumber / HitPointsPerGold;
        if (isBoss) gold = gold * BossGoldMultiplier;
        return gold < 1 ? 1 : gold;
    }
}
