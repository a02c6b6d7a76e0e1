namespace Quenlore.State;

/// <summary>
/// The derived numbers under the record's own names: each forwards to <see cref="Stats"/>, the calculator that works
/// them out. The rewarded boosts are stamps of the record and are read here.
/// </summary>
public sealed partial class PlayerDatabase
{
    /// <summary>The first this many medals of <see cref="ArrayMedal"/> fight, and only their passives count.</summary>
    public const int activeMedalCount = 6;

    private DerivedStats? stats;

    /// <summary>The calculator of this record's derived stats (team damage, crits, gold multipliers, …).</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public DerivedStats Stats => stats ??= new DerivedStats(this);

    // run-time caches of the derived stats, kept by the calculator and never saved
    internal bool storeAttackNumber { get => Stats.storeAttackNumber; set => Stats.storeAttackNumber = value; }
    internal double_zelto tempAttack { get => Stats.tempAttack; set => Stats.tempAttack = value; }
    internal bool storeEquipmentNumber { get => Stats.storeEquipmentNumber; set => Stats.storeEquipmentNumber = value; }
    internal float tempEquipmentAttack { get => Stats.tempEquipmentAttack; set => Stats.tempEquipmentAttack = value; }

    public float getSkillNumberAccumulative(Skill.SkillType whatSkill) => Stats.getSkillNumberAccumulative(whatSkill);

    public float getEquipmentStats(enumStatsSkill what) => Stats.getEquipmentStats(what);

    public float getGuardianNumberAccumulative(EnumGuardianType whatGuardian) => Stats.getGuardianNumberAccumulative(whatGuardian);

    public float getAttackEquipment() => Stats.getAttackEquipment();

    public double_zelto getPlayerDamage() => Stats.getPlayerDamage();

    /// <summary>Drops both attack caches. Call it after any change to an input of medal attack.</summary>
    public void CalculateNewAttack() => Stats.CalculateNewAttack();

    /// <summary>
    /// Drops the attack caches; the main loop calls it when a timed skill bonus (Roar, Full Moon, Powersurge,
    /// Enhanced Weapons) starts or runs out, the same as any other change to an input of attack.
    /// </summary>
    public void InvalidateAttack() => Stats.CalculateNewAttack();

    internal int CountOwnedMedalsInSet(Medal.enumMedalSet set) => Stats.CountOwnedMedalsInSet(set);

    internal float getSetGuardianBonus(Medal.enumMedalSet set) => Stats.getSetGuardianBonus(set);

    public float getPercentageAttackSpeed(int skillRapidAttackCount = 0, float skillRapidAttackNumber = 0f) =>
        Stats.getPercentageAttackSpeed(skillRapidAttackCount, skillRapidAttackNumber);

    public float getPlayerAttackSpeed(int skillRapidAttackCount = 0, float skillRapidAttackNumber = 0f) =>
        Stats.getPlayerAttackSpeed(skillRapidAttackCount, skillRapidAttackNumber);

    public int getPlayerCriticalChance() => Stats.getPlayerCriticalChance();

    public float getPlayerCriticalDamage() => Stats.getPlayerCriticalDamage();

    public float getMonsterGoldPlus() => Stats.getMonsterGoldPlus();

    public float getBossKiller() => Stats.getBossKiller();

    public float getMonsterKiller() => Stats.getMonsterKiller();

    public int getTreasureChestChance() => Stats.getTreasureChestChance();

    public float getTreasureChestGoldPlus() => Stats.getTreasureChestGoldPlus();

    public int getFortunaChance() => Stats.getFortunaChance();

    public float getOfflineGoldBonus() => Stats.getOfflineGoldBonus();

    // ---- rewarded boosts --------------------------------------------------------------------------------------

    /// <summary>Whether the double-attack boost runs now. Only reads; the loop clears a spent boost.</summary>
    public bool GetIsAttackAdsActive() => ads_double_attack > 0 && GetIsAttackAdsActive(Misc.GetCurrentSeconds());

    /// <summary>Whether the double-attack boost runs at the seconds stamp <paramref name="nowSeconds"/>.</summary>
    public bool GetIsAttackAdsActive(int nowSeconds) => isBoostRunning(ads_double_attack, Tuning.durationATKAds, nowSeconds);

    /// <summary>Whether the double-gold boost runs now. Only reads; the loop clears a spent boost.</summary>
    public bool GetIsGoldAdsActive() => ads_double_gold > 0 && GetIsGoldAdsActive(Misc.GetCurrentSeconds());

    /// <summary>Whether the double-gold boost runs at the seconds stamp <paramref name="nowSeconds"/>.</summary>
    public bool GetIsGoldAdsActive(int nowSeconds) => isBoostRunning(ads_double_gold, Tuning.durationGoldAds, nowSeconds);

    /// <summary>Clears the stamps of boosts that have run out, so that a stale stamp is not mistaken for a running boost.</summary>
    public void ClearExpiredBoosts() => ClearExpiredBoosts(Misc.GetCurrentSeconds());

    public void ClearExpiredBoosts(int nowSeconds)
    {
        if (ads_double_attack > 0 && !GetIsAttackAdsActive(nowSeconds)) ads_double_attack = 0;
        if (ads_double_gold > 0 && !GetIsGoldAdsActive(nowSeconds)) ads_double_gold = 0;
    }

    // a start after now (the clock was set back) counts as run out, so a boost can never last longer than bought
    private static bool isBoostRunning(int startedAt, int duration, int now) => startedAt > 0 && startedAt <= now && now - startedAt <= duration;
}
