/*
 * Turns a PlayerDatabase into a flat list of named text values, so that two runs can be compared
 * row by row. Record builds the late-game player in one of three variants, and Of walks that
 * player's getters and formats each result. Of is a lazy iterator: the getters run while the
 * caller enumerates, so the record must not be changed until the enumeration is finished.
 */
using System.Globalization;
using Quenlore.Core;
using Quenlore.Companions;
using Quenlore.Equipments;
using Quenlore.Fixtures;
using Quenlore.Skills;
using Quenlore.State;

namespace Quenlore.Tests.Stats;

/// <summary>The derived stats of the late-game record, as a table of every number the fight and the shops read.</summary>
public static class DerivedStatsTable
{
    public static IEnumerable<(string name, string value)> Of(PlayerDatabase p)
    {
        // Round-trip format with the invariant culture keeps the float's full precision and the
        // same decimal point on every machine, so equal text means equal numbers.
        static string F(float f) => f.ToString("R", CultureInfo.InvariantCulture);
        // Joins the two stored parts without normalising them: a _Value of 1.5 with a _ZeroCount
        // of 3 gives "1.5e3".
        static string Z(double_zelto z) => z._Value.ToString("R", CultureInfo.InvariantCulture) + "e" + z._ZeroCount;
        // The prefixes S, E and G keep rows apart when two enums have a member of the same name.
        foreach (var kind in Enum.GetValues<Skill.SkillType>()) yield return ("S " + kind, F(p.getSkillNumberAccumulative(kind)));
        foreach (var stat in Enum.GetValues<enumStatsSkill>()) yield return ("E " + stat, F(p.getEquipmentStats(stat)));
        foreach (var g in Enum.GetValues<EnumGuardianType>()) yield return ("G " + g, F(p.getGuardianNumberAccumulative(g)));
        yield return ("equipment attack", F(p.getAttackEquipment()));
        yield return ("damage", Z(p.getPlayerDamage()));
        yield return ("highest attack", Z(p.highestAttack));
        yield return ("speed", F(p.getPercentageAttackSpeed()));
        // The rapid rows pass their charge count and strength as arguments, so no running battle
        // is needed to get them.
        yield return ("speed rapid", F(p.getPercentageAttackSpeed(3, 0.5f)));
        yield return ("interval", F(p.getPlayerAttackSpeed()));
        yield return ("interval rapid", F(p.getPlayerAttackSpeed(3, 0.5f)));
        yield return ("crit chance", p.getPlayerCriticalChance().ToString(CultureInfo.InvariantCulture));
        yield return ("crit damage", F(p.getPlayerCriticalDamage()));
        yield return ("monster gold", F(p.getMonsterGoldPlus()));
        yield return ("boss killer", F(p.getBossKiller()));
        yield return ("monster killer", F(p.getMonsterKiller()));
        yield return ("chest chance", p.getTreasureChestChance().ToString(CultureInfo.InvariantCulture));
        yield return ("chest gold", F(p.getTreasureChestGoldPlus()));
        yield return ("fortuna", p.getFortunaChance().ToString(CultureInfo.InvariantCulture));
        yield return ("offline gold", F(p.getOfflineGoldBonus()));
        // A set's row holds two values parted by a space, the owned count and then the bonus.
        foreach (var set in Enum.GetValues<Quenlore.Medals.Medal.enumMedalSet>())
            yield return ("set " + set, p.CountOwnedMedalsInSet(set) + " " + F(p.getSetGuardianBonus(set)));
    }

    /// <summary>The late-game record in the three states the table is taken in: plain, with timed bonuses, with the shop's gold boost.</summary>
    public static PlayerDatabase Record(int variant)
    {
        // The variants build on each other: 2 also has the weapon bonus of 1, and 0 has neither.
        var p = LateGameRecord.Build();
        // This field holds the time an attack boost was claimed. Zero means no boost, so the
        // damage rows do not depend on the clock.
        p.ads_double_attack = 0;
        if (variant >= 1)
        {
            // The attack is recalculated after the field is set, so the damage rows are read with
            // the bonus counted in.
            p.skillEnhancedWeaponsNumber = 40f;
            p.CalculateNewAttack();
        }
        if (variant >= 2) p.shopGoldMultiplier = true;
        return p;
    }
}
