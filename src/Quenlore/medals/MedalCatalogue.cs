/*
 * Holds the fixed table of medal kinds and answers lookups by kind or by name. The rows sit in the
 * order of the MedalKind values, so a kind's number is also its index in the table. The static
 * constructor proves that order and the uniqueness of names before any lookup runs. TryGet then
 * goes straight to a row, while TryFindByName scans for the name and gives back the kind, which
 * can be passed on to TryGet.
 */
namespace Quenlore.Medals;

using static Quenlore.Medals.Medal.enumMedalSet;
using static Quenlore.Skills.Skill.SkillType;

/// <summary>
/// What sets the 24 medal kinds apart: name key, set, the active skill (slot 0), the three passive skills and the
/// picture. Attack, cost and rarity are the same for every kind and live on <see cref="Medal"/>.
/// </summary>
internal static class MedalCatalogue
{
    /// <summary>
    /// The four skill arguments share one type, so the compiler accepts them in the wrong order;
    /// only their position makes the first one active. Changing a Nama makes TryFindByName miss
    /// records saved under the old one.
    /// </summary>
    internal readonly record struct Row(
        MedalKind Kind, string Nama, Medal.enumMedalSet Set, Skill.SkillType Active,
        Skill.SkillType Passive1, Skill.SkillType Passive2, Skill.SkillType Passive3, string ImageName);

    /// <summary>
    /// A new row must go at the position its kind has in MedalKind: EventPig is value 21, so it is
    /// the 22nd row.
    /// </summary>
    private static readonly Row[] rows =
    [
        new(MedalKind.Cat, "Cat Medal", HomePet, RapidAttack, BasicInstinct, RichieRich, FastReflex, "medal/medal_cat"),
        new(MedalKind.Dalmatian, "Dalmatian Medal", HomePet, LoudBark, BasicInstinct, HomeAlone, FastForward, "medal/medal_dalmatian"),
        new(MedalKind.Dog, "Dog Medal", HomePet, HeavyHit, BasicInstinct, BossKiller, LuckySeven, "medal/medal_dog"),
        new(MedalKind.Hamster, "Hamster Medal", HomePet, Automatron, BasicInstinct, LowMaintenance, Fortune, "medal/medal_hamster"),
        new(MedalKind.Parrot, "Parrot Medal", HomePet, Mimicry, BasicInstinct, Tracking, TreasureHunter, "medal/medal_parrot"),
        new(MedalKind.Bunny, "Bunny Medal", Herbivore, EasterEgg, BasicInstinct, Impatient, RichieRich, "medal/medal_bunny"),
        new(MedalKind.Horse, "Horse Medal", Herbivore, Gallop, BasicInstinct, Impatient, Constitution, "medal/medal_horse"),
        new(MedalKind.Panda, "Panda Medal", Herbivore, BigPunch, BasicInstinct, LowMaintenance, Babysitter, "medal/medal_panda"),
        new(MedalKind.Tortoise, "Tortoise Medal", Herbivore, MidasTouch, BasicInstinct, LongLifespan, Fortune, "medal/medal_tortoise"),
        new(MedalKind.Crocodile, "Crocodile Medal", Predator, PowerSurge, HunterInstinct, MonsterKiller, LongLifespan, "medal/medal_crocodile"),
        new(MedalKind.Eagle, "Eagle Medal", Predator, EagleEye, HunterInstinct, LuckySeven, Constitution, "medal/medal_eagle"),
        new(MedalKind.Lion, "Lion Medal", Predator, Roar, HunterInstinct, FastReflex, WeakSpot, "medal/medal_lion"),
        new(MedalKind.Wolf, "Wolf Medal", Predator, Bite, HunterInstinct, FirstStrike, BossKiller, "medal/medal_wolf"),
        new(MedalKind.Bear, "Bear Medal", Gigantic, HugeImpact, HunterInstinct, SecondHand, WeakSpot, "medal/medal_bear"),
        new(MedalKind.Elephant, "Elephant Medal", Gigantic, Stomp, HunterInstinct, MonsterKiller, LongLifespan, "medal/medal_elephant"),
        new(MedalKind.Giraffe, "Giraffe Medal", Gigantic, StealGold, HunterInstinct, Constitution, OfflineCable, "medal/medal_giraffe"),
        new(MedalKind.Whale, "Whale Medal", Gigantic, ChestCaller, HunterInstinct, RichieRich, TreasureHunter, "medal/medal_whale"),
        new(MedalKind.Chicken, "Chicken Medal", Livestock, EnhancedWeapons, FarmInstinct, HighHeat, Fortune, "medal/medal_chicken"),
        new(MedalKind.Cow, "Cow Medal", Livestock, DoubleSalary, FarmInstinct, FastCheck, LongLifespan, "medal/medal_cow"),
        new(MedalKind.Pig, "Pig Medal", Livestock, Smelting, FarmInstinct, Weaponry, OfflineCable, "medal/medal_pig"),
        new(MedalKind.Sheep, "Sheep Medal", Livestock, CheatDay, FarmInstinct, Poultry, Impatient, "medal/medal_sheep"),
        // the event pig counts toward the Livestock bonus even though the set lists show it on its own
        new(MedalKind.EventPig, "Year 2019 Pig Medal", Livestock, HappyNewYear, EventInstinct, Negotiation, LuckyPoint, "medal/medal_eventpig"),
        new(MedalKind.YangFish, "Yang Fish Medal", Harmony, Sunshine, LifeInstinct, Prosperity, Negotiation, "medal/medal_yangfish"),
        new(MedalKind.YinFish, "Yin Fish Medal", Harmony, FullMoon, DeathInstinct, Suffer, SecondHand, "medal/medal_yinfish"),
    ];

    internal static int Count => rows.Length;

    /// <summary>
    /// Runs once, after rows is filled and before the first use of a static member. A throw here
    /// surfaces as a TypeInitializationException and leaves the catalogue unusable for the rest of
    /// the process.
    /// </summary>
    static MedalCatalogue()
    {
        var names = new HashSet<string>();
        for (int i = 0; i < rows.Length; i++)
        {
            Row row = rows[i];
            // With Cat and Dalmatian swapped, row 0 would hold value 1 and this stops with "medal
            // row 0 holds Dalmatian".
            if ((int)row.Kind != i) throw new InvalidOperationException($"medal row {i} holds {row.Kind}");
            if (!names.Add(row.Nama)) throw new InvalidOperationException($"medal name {row.Nama} appears twice");
        }
    }

    internal static bool TryGet(MedalKind kind, out Row row)
    {
        int i = (int)kind;
        // The unsigned cast covers both ends in one test: -1 becomes 4294967295, which is not
        // below 24, so it fails just as 24 does.
        if ((uint)i < (uint)rows.Length)
        {
            row = rows[i];
            return true;
        }
        // The default row reads as Cat with null names, so only the returned bool tells a miss
        // from a hit.
        row = default;
        return false;
    }

    /// <summary>The kind whose name key is <paramref name="nama"/>, for records read back from a save.</summary>
    internal static bool TryFindByName(string nama, out MedalKind kind)
    {
        // Names are unique, so the first match is the only one. The comparison is exact, case
        // included, and a null name matches nothing.
        foreach (Row row in rows)
        {
            if (row.Nama == nama)
            {
                kind = row.Kind;
                return true;
            }
        }
        // The default is Cat, a real kind, so callers must check the result before using it.
        kind = default;
        return false;
    }
}
