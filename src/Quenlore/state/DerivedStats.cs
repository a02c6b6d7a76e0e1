namespace Quenlore.State;

using static Quenlore.Skills.Skill.SkillType;

/// <summary>
/// The numbers the battle and the economy read, worked out from one record on demand: team damage, attack interval,
/// critical hits, gold multipliers, treasure chests and offline income. Every getter is free of side effects; the only
/// state is the two caches (team damage and equipment attack), which any change to one of their inputs must drop
/// through <see cref="CalculateNewAttack"/>. The record keeps its old names as forwarders to this.
/// </summary>
public sealed class DerivedStats
{
    private readonly PlayerDatabase pdb;

    // run-time caches, never saved; the start-up repair drops them
    internal bool storeAttackNumber;
    internal double_zelto tempAttack = 0;
    internal bool storeEquipmentNumber;
    internal float tempEquipmentAttack;

    public DerivedStats(PlayerDatabase pdb) => this.pdb = pdb;


    private const float baseAttackInterval = 0.75f;
    private const float shortestAttackInterval = 0.08f;
    private const int baseCriticalChancePerMille = 40;
    private const float baseCriticalDamage = 2f;
    private const int treasureChestMinimumStage = 20;
    private const int baseTreasureChestChance = 100;
    private const float boostMultiplier = 2f;

    // ---- the three sums ---------------------------------------------------------------------------------------

    /// <summary>S(kind): the value of that skill summed over the active medals; unlearned skills add nothing.</summary>
    public float getSkillNumberAccumulative(Skill.SkillType whatSkill)
    {
        float sum = 0f;
        var medals = pdb.ArrayMedal;
        int end = Math.Min(medals.Count, PlayerDatabase.activeMedalCount);
        for (int i = 0; i < end; i++)
        {
            Medal? medal = medals[i];
            if (medal == null) continue;
            Skill? skill = medal.getSkill(whatSkill);
            if (skill != null) sum += skill.getSkillNumber(false);
        }
        return sum;
    }

    /// <summary>E(stat): the stat summed over the worn pieces, with the blunt and pocket set bonuses.</summary>
    public float getEquipmentStats(enumStatsSkill what)
    {
        float sum = 0f;
        for (int slot = 0; slot <= pdb.arrayEquipment.Length; slot++)
        {
            Equipment? piece = wornPiece(slot);
            if (piece != null) sum += piece.getStats(what);
        }
        if (what == enumStatsSkill.GoldDrop)
        {
            int c = countWornPieces(enumWeaponSet.setBluntWeapon);
            if (c > 0)
            {
                int bonus = c * Tuning.bluntWeaponSetBonus[Math.Min(c, Tuning.bluntWeaponSetBonus.Length) - 1];
                Log.Debug("Bonus GOLD set = " + bonus);
                return sum + bonus;
            }
        }
        if (what == enumStatsSkill.AttackSpeed)
        {
            int c = countWornPieces(enumWeaponSet.setPocketWeapon);
            if (c > 0) return sum + c * Tuning.pocketWeaponSetBonus[Math.Min(c, Tuning.pocketWeaponSetBonus.Length) - 1];
        }
        return sum;
    }

    /// <summary>G(type): the bonus of the owned guardian of that kind (the last one, should there be two); 0 if none.</summary>
    public float getGuardianNumberAccumulative(EnumGuardianType whatGuardian)
    {
        pdb.ArrayGuardian ??= new();
        float number = 0f;
        foreach (Guardian? guardian in pdb.ArrayGuardian)
        {
            if (guardian != null && guardian.guardianType == whatGuardian) number = guardian.getGuardianNumber(0);
        }
        return number;
    }

    // ---- attack -----------------------------------------------------------------------------------------------

    /// <summary>Percent added to every medal's attack by the worn pieces, the sharp set and a running Enhanced Weapons.</summary>
    public float getAttackEquipment()
    {
        if (storeEquipmentNumber) return tempEquipmentAttack;
        float sum = 0f;
        int sharp = 0;
        for (int slot = 0; slot <= pdb.arrayEquipment.Length; slot++)
        {
            Equipment? piece = wornPiece(slot);
            if (piece == null) continue;
            float a = piece.getAttack(false);
            if (a > 0 && pdb.skillEnhancedWeaponsNumber > 0) a += a * pdb.skillEnhancedWeaponsNumber / 100f;
            if (piece.getWeaponSet(pdb) == enumWeaponSet.setSharpWeapon) sharp++;
            sum += a;
        }
        if (sharp > 0) sum += sharp * Tuning.sharpWeaponSetBonus[Math.Min(sharp, Tuning.sharpWeaponSetBonus.Length) - 1];
        tempEquipmentAttack = sum;
        storeEquipmentNumber = true;
        return sum;
    }

    /// <summary>Damage of one hero attack before the per-hit modifiers: the active medals' attack, cached.</summary>
    public double_zelto getPlayerDamage()
    {
        bool doubled = pdb.GetIsAttackAdsActive();
        if (!storeAttackNumber)
        {
            double_zelto total = 0;
            int added = 0;
            foreach (Medal? medal in pdb.ArrayMedal)
            {
                if (added >= PlayerDatabase.activeMedalCount) break;
                if (medal == null) continue;
                total = total + medal.getAttack(pdb);
                added++;
            }
            tempAttack = total;
            storeAttackNumber = true;
            if (tempAttack > pdb.highestAttack) pdb.highestAttack = tempAttack;
        }
        return doubled ? tempAttack * boostMultiplier : tempAttack;
    }

    /// <summary>Drops both attack caches. Call it after any change to an input of medal attack.</summary>
    public void CalculateNewAttack()
    {
        storeAttackNumber = false;
        storeEquipmentNumber = false;
    }

    /// <summary>Owned medals (active or not) of the set, which decides the set bonus.</summary>
    internal int CountOwnedMedalsInSet(Medal.enumMedalSet set)
    {
        int n = 0;
        foreach (Medal? medal in pdb.ArrayMedal)
        {
            if (medal != null && medal.medalSet == set) n++;
        }
        return n;
    }

    /// <summary>Percent the set's guardian adds to the attack of its medals; sets without a guardian get none.</summary>
    internal float getSetGuardianBonus(Medal.enumMedalSet set) =>
        MedalTuning.getSetGuardian(set) is EnumGuardianType guardian ? getGuardianNumberAccumulative(guardian) : 0f;

    // ---- attack speed and critical hits -----------------------------------------------------------------------

    /// <summary>
    /// Attack-speed multiplier (1 = base). <paramref name="skillRapidAttackCount"/> and
    /// <paramref name="skillRapidAttackNumber"/> are the running Rapid Attack: while charges remain its bonus counts.
    /// Reading this spends nothing; the hero's attack spends a charge.
    /// </summary>
    public float getPercentageAttackSpeed(int skillRapidAttackCount = 0, float skillRapidAttackNumber = 0f)
    {
        float p = getSkillNumberAccumulative(FastReflex) / 100f + 1f + getEquipmentStats(enumStatsSkill.AttackSpeed) / 100f;
        if (skillRapidAttackCount > 0) p += skillRapidAttackNumber;
        float g = getGuardianNumberAccumulative(EnumGuardianType.NinjaFox);
        if (g > 0) p += g / 100f;
        return p;
    }

    /// <summary>Seconds between two hero attacks at game speed 1.</summary>
    public float getPlayerAttackSpeed(int skillRapidAttackCount = 0, float skillRapidAttackNumber = 0f) =>
        Math.Max(baseAttackInterval / getPercentageAttackSpeed(skillRapidAttackCount, skillRapidAttackNumber),
            shortestAttackInterval);

    /// <summary>Critical chance per mille.</summary>
    public int getPlayerCriticalChance() =>
        (int)(getSkillNumberAccumulative(LuckySeven) * 10f) + baseCriticalChancePerMille
        + (int)(getEquipmentStats(enumStatsSkill.CriticalChance) * 10f)
        + (int)(getGuardianNumberAccumulative(EnumGuardianType.Twice) * 10f);

    /// <summary>Damage multiplier of a critical hit.</summary>
    public float getPlayerCriticalDamage() =>
        getSkillNumberAccumulative(WeakSpot) / 100f + baseCriticalDamage
        + getEquipmentStats(enumStatsSkill.CriticalDamage) / 100f
        + getGuardianNumberAccumulative(EnumGuardianType.Bhaal) / 100f;

    // ---- gold and damage bonuses ------------------------------------------------------------------------------

    /// <summary>Multiplier on gold from monsters.</summary>
    public float getMonsterGoldPlus()
    {
        float plutus = getGuardianNumberAccumulative(EnumGuardianType.Plutus);
        float x = plutus > 0 ? plutus / 100f + 1f : 1f;
        x += getEquipmentStats(enumStatsSkill.GoldDrop) / 100f;
        x += getSkillNumberAccumulative(RichieRich) / 100f;
        x += getSkillNumberAccumulative(Prosperity) / 100f;
        x += getSkillNumberAccumulative(FarmInstinct) / 100f;
        x += getSkillNumberAccumulative(EventInstinct) / 100f;
        return pdb.shopGoldMultiplier ? x * boostMultiplier : x;
    }

    /// <summary>Extra damage against bosses, as a fraction.</summary>
    public float getBossKiller() =>
        getSkillNumberAccumulative(BossKiller) / 100f + getEquipmentStats(enumStatsSkill.DamageBoss) / 100f;

    /// <summary>Extra damage against regular monsters, as a fraction.</summary>
    public float getMonsterKiller() =>
        getSkillNumberAccumulative(MonsterKiller) / 100f + getEquipmentStats(enumStatsSkill.DamageNonBoss) / 100f;

    /// <summary>Treasure chest chance per ten thousand; chests appear only from stage 20 on.</summary>
    public int getTreasureChestChance()
    {
        if (pdb.achievementHighestStage < treasureChestMinimumStage) return 0;
        float bonus = getSkillNumberAccumulative(Tracking) / 100f
            + getEquipmentStats(enumStatsSkill.TreasureChestSpawn) / 100f
            + getGuardianNumberAccumulative(EnumGuardianType.LuckyCat) / 100f;
        return (int)(bonus * 100f) + baseTreasureChestChance;
    }

    /// <summary>Multiplier on treasure chest gold.</summary>
    public float getTreasureChestGoldPlus() =>
        getSkillNumberAccumulative(TreasureHunter) / 100f + 1f
        + getEquipmentStats(enumStatsSkill.TreasureChestGold) / 100f
        + getGuardianNumberAccumulative(EnumGuardianType.Greedalor) / 100f;

    /// <summary>Chance per ten thousand that a gold gain is ten times larger.</summary>
    public int getFortunaChance() =>
        (int)(getSkillNumberAccumulative(Fortune) * 100f) + (int)(getEquipmentStats(enumStatsSkill.FortunaChance) * 100f);

    /// <summary>Multiplier on the income earned while the game was closed.</summary>
    public float getOfflineGoldBonus()
    {
        float goldia = getGuardianNumberAccumulative(EnumGuardianType.Goldia);
        float a = goldia > 0 ? goldia / 100f + 1f : 1f;
        float cable = getSkillNumberAccumulative(OfflineCable);
        if (cable > 0) a += cable / 100f;
        float equipment = getEquipmentStats(enumStatsSkill.GoldOffline);
        if (equipment > 0) a += equipment / 100f;
        return a;
    }

    // ---- helpers ----------------------------------------------------------------------------------------------

    /// <summary>Worn slot 0 to 3 of <see cref="PlayerDatabase.arrayEquipment"/>, then 4 for the fifth slot; empty slots give none.</summary>
    private Equipment? wornPiece(int slot)
    {
        var worn = pdb.arrayEquipment;
        Equipment? piece = slot < worn.Length ? worn[slot] : pdb.fifthEquipment;
        return piece != null && !string.IsNullOrEmpty(piece.nama) ? piece : null;
    }

    private int countWornPieces(enumWeaponSet set)
    {
        int c = 0;
        for (int slot = 0; slot <= pdb.arrayEquipment.Length; slot++)
        {
            Equipment? piece = wornPiece(slot);
            if (piece != null && piece.getWeaponSet(pdb) == set) c++;
        }
        return c;
    }
}
