/*
 * Numbers the secondary bonuses from 0 to 12 without gaps, with no member for "none" and no end
 * marker.
 */
namespace Quenlore.Equipments;

/// <summary>The thirteen secondary equipment stats.</summary>
public enum enumStatsSkill
{
    GoldDrop = 0,
    RebirthPoint = 1,
    FortunaChance = 2,
    TreasureChestSpawn = 3,
    TreasureChestGold = 4,
    CriticalChance = 5,
    CriticalDamage = 6,
    BossTimer = 7,
    DamageNonBoss = 8,
    DamageBoss = 9,
    AttackSpeed = 10,
    GoldOffline = 11,
    CraftingTime = 12,
}
