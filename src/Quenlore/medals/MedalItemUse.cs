namespace Quenlore.Medals;

/// <summary>
/// What each inventory item does to a medal, with the effect and sound the screen shows for it. An item is used only
/// when it can take effect: a toy on a medal of its own set, a Whistle while the first passive skill can still grow.
/// </summary>
public static class MedalItemUse
{
    public const int petFoodLevels = 5;
    public const int milkCopies = 4;
    public const float toyStackBonus = 0.1f;

    /// <summary>One kind's use: what it changes, the effect and sound shown, the effect's tint, and whether attack changes.</summary>
    public readonly record struct Use(
        enumItemMedalType Kind, Action<Medal> Apply, string Particle, string Sound, Rgba Tint, bool ChangesAttack);

    private static readonly Use[] uses =
    [
        new(enumItemMedalType.Whistle, ApplyWhistle, "ParticleWhistle", SoundNames.sfx_whistle, Rgba.White, false),
        new(enumItemMedalType.PetFood, ApplyPetFood, "ParticlePetfood", SoundNames.sfx_petfood, Rgba.White, true),
        new(enumItemMedalType.Milk, m => m.stack += milkCopies, "ParticleMilk", SoundNames.sfx_milk, Rgba.White, true),
        Toy(enumItemMedalType.ToyBone, new Rgba(238, 134, 36)),
        Toy(enumItemMedalType.ToyLeaf, new Rgba(69, 138, 75)),
        Toy(enumItemMedalType.ToyClaw, new Rgba(255, 36, 36)),
        Toy(enumItemMedalType.ToyMeat, new Rgba(156, 97, 41)),
        Toy(enumItemMedalType.ToyCrab, new Rgba(163, 232, 43)),
        Toy(enumItemMedalType.ToyLight, new Rgba(219, 219, 142)),
    ];

    private static readonly Dictionary<enumItemMedalType, Use> useByKind = uses.ToDictionary(u => u.Kind);

    private static Use Toy(enumItemMedalType kind, Rgba tint) =>
        new(kind, m => m.stackDamageBonus += toyStackBonus, "ParticleToyItem", SoundNames.sfx_toyitem, tint, true);

    public static bool TryGet(enumItemMedalType kind, out Use use) => useByKind.TryGetValue(kind, out use);

    /// <summary>Whether using the item now would change the medal; an item that would not is kept.</summary>
    public static bool CanTakeEffect(ItemMedal item, Medal medal)
    {
        if (!useByKind.ContainsKey(item.itemType) || !item.canUseItem(medal)) return false;
        if (item.itemType != enumItemMedalType.Whistle) return true;
        Skill? first = WhistleTarget(medal);
        return first != null && first.getSkillMaxLevel() < Skill.absoluteMaxLevel;
    }

    /// <summary>The skill a Whistle raises: the first passive skill.</summary>
    public static Skill? WhistleTarget(Medal medal) => medal.medalSkill.Length > 1 ? medal.medalSkill[1] : null;

    private static void ApplyWhistle(Medal medal)
    {
        Skill? skill = WhistleTarget(medal);
        if (skill == null) return;
        skill.whistleEffect += 1;
        Log.Debug("instinctSkill = " + skill.skillName);
    }

    // one displayed level that a rebirth keeps
    private static void ApplyPetFood(Medal medal)
    {
        medal.level += petFoodLevels;
        medal.baseLevel += petFoodLevels;
    }
}
