namespace Quenlore.Battle;

/// <summary>
/// Who lives where: each location's ordinary monsters and the two bosses that guard its every fifth stage, plus the
/// treasure chest and the stand-in for a location without a list. Rows stand in the order of the locations.
/// </summary>
public static class MonsterCatalogue
{
    public static readonly ClassMonster TreasureChest = new("Treasure Chest", "enemy/Treasure_Chest");

    /// <summary>What a monster stays when its location has no list.</summary>
    public static readonly ClassMonster Fallback = new("Goblin", "enemy/goblin_placeholder");

    private sealed record Location(enumLocation where, ClassMonster[] ordinary, ClassMonster[] bosses);

    private static readonly Location[] Locations =
    [
        new(enumLocation.Forest,
        [
            new("Slime", "enemy/slime"),
            new("White Wolf", "enemy/white_wolf"),
            new("Happy Flower", "enemy/happy_flower"),
            new("Spider", "enemy/spider"),
            new("Rock Crab", "enemy/rockcrab"),
            new("Cocoon", "enemy/cocoon"),
            new("Bomberbug", "enemy/bomberbug"),
            new("Mushroom", "enemy/mushroom"),
        ],
        [
            new("Walking Tree", "enemy/walking_tree"),
            new("Deadly Plant", "enemy/boss_deadly_plant"),
        ]),
        new(enumLocation.OldTemple,
        [
            new("Bat", "enemy/bat"),
            new("Ghost", "enemy/ghost"),
            new("Furball", "enemy/furball"),
            new("Skeleton Warrior", "enemy/skeleton_warrior"),
            new("Mono", "enemy/mono"),
            new("Worm Eater", "enemy/worm_eater"),
            new("Spiky", "enemy/spiky"),
            new("Living Sword", "enemy/living_sword"),
        ],
        [
            new("Golem", "enemy/boss_golem"),
            new("Mutated Leech", "enemy/boss_mutated_leech"),
        ]),
        new(enumLocation.Plain,
        [
            new("Jelly", "enemy/jelly"),
            new("Hopper", "enemy/hopper"),
            new("Wild Chicken", "enemy/wild_chicken"),
            new("Flying Fish", "enemy/flying_fish"),
            new("Roach", "enemy/roach"),
            new("Stone Face", "enemy/stone_face"),
            new("Hedgeboar", "enemy/hedgeboar"),
        ],
        [
            new("Rage Orc", "enemy/boss_rageorc"),
            new("Blue Velvet", "enemy/boss_velvet"),
        ]),
        new(enumLocation.ColdLand,
        [
            new("Frozen Slime", "enemy/frozen_slime"),
            new("Ice Face", "enemy/ice_face"),
            new("Sea Pupper", "enemy/sea_pupper"),
            new("Iceball", "enemy/iceball"),
            new("Enchanted Spirit", "enemy/enchanted_sprite"),
            new("Blue Bird", "enemy/blue_bird"),
            new("Frozen Cocoon", "enemy/frozen_cocoon"),
        ],
        [
            new("Yeti", "enemy/boss_yeti"),
            new("Giant Snowman", "enemy/giant_snowman"),
        ]),
        new(enumLocation.City,
        [
            new("Tamed Wolf", "enemy/tamed_wolf"),
            new("Frogger", "enemy/frogger"),
            new("Metallore", "enemy/metallore"),
            new("Life Fairy", "enemy/life_fairy"),
            new("Unlucky Cat", "enemy/unlucky_cat"),
            new("Harpy", "enemy/harpy"),
            new("Sun Bat", "enemy/sun_bat"),
            new("Sleep Walker", "enemy/sleep_walker"),
        ],
        [
            new("Necromancer", "enemy/necromancer"),
            new("Gold Golem", "enemy/gold_golem"),
        ]),
    ];

    /// <summary>The ordinary monsters of a location; empty for a location without a list.</summary>
    public static IReadOnlyList<ClassMonster> Ordinary(enumLocation where) => Find(where)?.ordinary ?? [];

    /// <summary>The bosses of a location's every fifth stage; empty for a location without a list.</summary>
    public static IReadOnlyList<ClassMonster> Bosses(enumLocation where) => Find(where)?.bosses ?? [];

    /// <summary>Every catalogue entry: the monsters and bosses of all locations, the chest and the fallback.</summary>
    public static IEnumerable<ClassMonster> All()
    {
        foreach (var l in Locations)
        {
            foreach (var m in l.ordinary) yield return m;
            foreach (var m in l.bosses) yield return m;
        }
        yield return TreasureChest;
        yield return Fallback;
    }

    private static Location? Find(enumLocation where)
    {
        int i = (int)where;
        return (uint)i < (uint)Locations.Length && Locations[i].where == where ? Locations[i] : null;
    }
}
