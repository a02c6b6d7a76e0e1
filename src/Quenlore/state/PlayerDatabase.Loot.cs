namespace Quenlore.State;

using static Quenlore.Medals.MedalKind;

// Medal loot: how likely a boss drops one, and which kind an opened loot becomes.
public sealed partial class PlayerDatabase
{
    /// <summary>Bosses of every this many stages may drop a medal loot.</summary>
    public const int MedalLootStageStep = 5;

    /// <summary>A drop chance of this many percent or more always drops.</summary>
    public const int CertainDropChance = 100;

    // the chance scales with how close the current stage is to the best one: a quarter of the way gives certainty
    private const int DropChanceScale = 400;

    /// <summary>
    /// One kind table: the highest stage it serves up to, the width of its draw, and the kinds in draw order, each
    /// taking the numbers from its start up to the next kind's start (the last one up to the end of the draw).
    /// </summary>
    private sealed record LootTable(int highestUpTo, int drawRange, (MedalKind kind, int from)[] kinds);

    // one draw of a rare kind comes before the ordinary draw of the last table
    private const int RareDrawRange = 255;
    private const int RareDrawHit = 42;
    private const MedalKind RareLootKind = Dalmatian;
    private const int RareFromHighest = 125;

    private static readonly (MedalKind, int)[] earlyKinds =
        [(Cat, 0), (Dog, 10), (Hamster, 20), (Parrot, 30), (Bunny, 40), (Horse, 50), (Panda, 60), (Tortoise, 70)];

    private static readonly (MedalKind, int)[] wildKinds =
        [(Lion, 80), (Eagle, 90), (Crocodile, 100), (Wolf, 110), (Bear, 120), (Elephant, 130), (Whale, 140), (Giraffe, 150)];

    private static readonly (MedalKind, int)[] farmKinds = [(Chicken, 160), (Sheep, 170), (Pig, 180), (Cow, 190)];

    private static readonly LootTable[] lootTables = Checked(
    [
        new(20, 60, [(Hamster, 0), (Crocodile, 10), (Bunny, 20), (Horse, 30), (Panda, 40), (Tortoise, 50)]),
        new(39, 80, earlyKinds),
        new(89, 161, [.. earlyKinds, .. wildKinds]),
        new(124, 201, [.. earlyKinds, .. wildKinds, .. farmKinds]),
        new(int.MaxValue, 220, [.. earlyKinds, .. wildKinds, .. farmKinds, (YinFish, 200), (YangFish, 210)]),
    ]);

    // a table whose intervals do not rise inside its draw would silently hide a kind
    private static LootTable[] Checked(LootTable[] tables)
    {
        foreach (var table in tables)
        {
            if (table.kinds[0].from != 0) throw new InvalidOperationException($"loot table up to {table.highestUpTo} does not start at 0");
            for (int i = 1; i < table.kinds.Length; i++)
                if (table.kinds[i].from <= table.kinds[i - 1].from || table.kinds[i].from >= table.drawRange)
                    throw new InvalidOperationException($"loot table up to {table.highestUpTo}: {table.kinds[i].kind} is out of order");
        }
        return tables;
    }

    /// <summary>Whether the boss of <paramref name="stage"/> may drop a medal loot (stages 5, 10, 15, …).</summary>
    public static bool IsMedalLootStage(int stage) => stage > 0 && stage % MedalLootStageStep == 0;

    /// <summary>
    /// The drop chance of a medal loot in percent (100 or more means certain): certain at or above the highest
    /// stage, otherwise the current stage's share of the highest, times four.
    /// </summary>
    public int getChanceDropMedal()
    {
        if (playerCurrentStage >= achievementHighestStage || achievementHighestStage <= 0) return CertainDropChance;
        return (int)((long)Math.Max(0, playerCurrentStage) * DropChanceScale / achievementHighestStage);
    }

    /// <summary>
    /// Rolls for a medal loot: a draw of 0 to 99 below the chance drops one, so a chance of 40 drops 40 times in a
    /// hundred (comparing with "at most" would give 41).
    /// </summary>
    public bool RollMedalLootDrop() => MedalLootDropsOn(GameRandom.Range(0, CertainDropChance), getChanceDropMedal());

    /// <summary>Whether a draw of 0 to 99 drops a loot at <paramref name="chance"/> percent.</summary>
    public static bool MedalLootDropsOn(int draw, int chance) => draw < chance;

    /// <summary>A new medal of a kind drawn from the table of the player's highest stage.</summary>
    public Medal GetRandomMedalLoot()
    {
        var table = LootTableFor(achievementHighestStage);
        if (achievementHighestStage >= RareFromHighest && GameRandom.Range(0, RareDrawRange) == RareDrawHit)
            return new Medal(RareLootKind);
        return new Medal(KindAtDraw(table, GameRandom.Range(0, table.drawRange)));
    }

    /// <summary>The number of ordinary draws of the kind table for this highest stage (draws are 0 up to it, excluded).</summary>
    public static int MedalLootDrawRange(int highestStage) => LootTableFor(highestStage).drawRange;

    /// <summary>The kind an ordinary draw gives for this highest stage; draws outside the table are clamped into it.</summary>
    public static MedalKind MedalLootKindAt(int highestStage, int draw)
    {
        var table = LootTableFor(highestStage);
        return KindAtDraw(table, Math.Clamp(draw, 0, table.drawRange - 1));
    }

    /// <summary>Whether the rare kind can come up at all for this highest stage.</summary>
    public static bool HasRareMedalLoot(int highestStage) => highestStage >= RareFromHighest;

    private static LootTable LootTableFor(int highestStage)
    {
        foreach (var table in lootTables)
            if (highestStage <= table.highestUpTo) return table;
        return lootTables[^1];
    }

    private static MedalKind KindAtDraw(LootTable table, int draw)
    {
        var kinds = table.kinds;
        for (int i = kinds.Length - 1; i > 0; i--)
            if (draw >= kinds[i].from) return kinds[i].kind;
        return kinds[0].kind;
    }
}
