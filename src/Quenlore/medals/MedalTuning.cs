namespace Quenlore.Medals;

using static Quenlore.Medals.Medal.enumMedalSet;

/// <summary>
/// The medal set tables: member lists, name keys, the attack multiplier by owned members, and each set's guardian.
/// They sit with the other fixed numbers in spirit and keep the names those use, so callers read the same either way.
/// </summary>
internal static class MedalTuning
{
    /// <summary>A whole Harmony pair pays this, however many fish there are.</summary>
    private const int harmonySetMultiplier = 6;

    /// <summary>A set: its name key, the members its panel lists, and the guardian that raises its medals' attack.</summary>
    private readonly record struct SetRow(Medal.enumMedalSet Set, string NameKey, string[] Members, EnumGuardianType? Guardian);

    private static readonly SetRow[] sets =
    [
        new(HomePet, "Home-Pet Set", ["Dog Medal", "Cat Medal", "Hamster Medal", "Parrot Medal", "Dalmatian Medal"], EnumGuardianType.Ares),
        new(Herbivore, "Herbivore Set", ["Bunny Medal", "Horse Medal", "Panda Medal", "Tortoise Medal"], EnumGuardianType.Cupid),
        new(Predator, "Predator Set", ["Lion Medal", "Eagle Medal", "Crocodile Medal", "Wolf Medal"], EnumGuardianType.Artemis),
        new(Gigantic, "Gigantic Set", ["Elephant Medal", "Giraffe Medal", "Whale Medal", "Bear Medal"], EnumGuardianType.Atlas),
        new(Livestock, "Livestock Set", ["Chicken Medal", "Pig Medal", "Sheep Medal", "Cow Medal"], EnumGuardianType.Grecow),
        new(Mythical, "Mythical Set", [], null),
        new(Harmony, "Harmony Set", ["Yang Fish Medal", "Yin Fish Medal"], EnumGuardianType.Luna),
        new(SpesialEvent, "Spesial Event Set", ["Year 2019 Pig Medal"], null),
    ];

    static MedalTuning()
    {
        for (int i = 0; i < sets.Length; i++)
        {
            if ((int)sets[i].Set != i) throw new InvalidOperationException($"set row {i} holds {sets[i].Set}");
        }
    }

    /// <summary>The name keys of the set's listed members, in display order; empty for an unknown set.</summary>
    public static string[] getMedalSet(Medal.enumMedalSet set) => TryRow(set, out SetRow row) ? (string[])row.Members.Clone() : [];

    /// <summary>The localisation key of the set's name; the screen shows its text.</summary>
    public static string getSetNameKey(Medal.enumMedalSet set) => TryRow(set, out SetRow row) ? row.NameKey : "";

    /// <summary>
    /// Attack multiplier of a medal whose set has <paramref name="howMuch"/> owned members: it doubles with every
    /// member after the first, except the two fish, which together pay a flat six.
    /// </summary>
    public static int getSetBonusMultiplier(Medal.enumMedalSet set, int howMuch)
    {
        if (howMuch <= 1) return 1;
        if (set == Harmony) return harmonySetMultiplier;
        // no set reaches the size where this would overflow; clamp anyway so a corrupt list cannot
        return 1 << Math.Min(howMuch - 1, 30);
    }

    /// <summary>The guardian whose bonus raises the attack of the set's medals, or none.</summary>
    public static EnumGuardianType? getSetGuardian(Medal.enumMedalSet set) => TryRow(set, out SetRow row) ? row.Guardian : null;

    private static bool TryRow(Medal.enumMedalSet set, out SetRow row)
    {
        int i = (int)set;
        if ((uint)i < (uint)sets.Length)
        {
            row = sets[i];
            return true;
        }
        row = default;
        return false;
    }
}
