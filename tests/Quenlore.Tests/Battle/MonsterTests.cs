/*
 * Checks the monster catalogue and how a monster takes its name, picture and hit points from the
 * player record. The catalogue tests read MonsterCatalogue directly. The others set location,
 * stage and mini stage on a PlayerDatabase, wrap it with EngineFor and call ctr on a Monster,
 * which may be filled again and again and must take fresh values from the record as it stands at
 * that call. Where the outcome could hang on chance, GameRandom is seeded first, so a failure
 * repeats.
 */
using Quenlore.Battle;
using Quenlore.Platform;
using Quenlore.State;

namespace Quenlore.Tests.Battle;

public class MonsterTests
{
    private static Engine EngineFor(PlayerDatabase pdb) => new() { pdb = pdb };

    [Fact]
    public void CatalogueHoldsFortyEightMonstersWithTheirOwnPictures()
    {
        var locations = new[] { enumLocation.Forest, enumLocation.OldTemple, enumLocation.Plain, enumLocation.ColdLand, enumLocation.City };
        var monsters = locations.SelectMany(l => MonsterCatalogue.Ordinary(l).Concat(MonsterCatalogue.Bosses(l))).ToList();
        // Five locations with two bosses apiece give 10, which leaves 38 ordinary monsters. The
        // distinct counts below fail as soon as two entries share a name or a picture, even across
        // locations.
        Assert.Equal(48, monsters.Count);
        Assert.Equal(48, monsters.Select(m => m.nama).Distinct().Count());
        Assert.Equal(48, monsters.Select(m => m.spriteName).Distinct().Count());
        Assert.All(locations, l => Assert.Equal(2, MonsterCatalogue.Bosses(l).Count));
        Assert.All(MonsterCatalogue.All(), m => Assert.StartsWith("enemy/", m.spriteName));
        Assert.Empty(MonsterCatalogue.Ordinary(enumLocation.EndLocation));
    }

    /// <summary>
    /// Single throws when a name is missing or occurs twice in All(), so a row also proves that its
    /// name is unique there.
    /// </summary>
    [Theory]
    [InlineData("White Wolf", "enemy/white_wolf")]
    [InlineData("Rock Crab", "enemy/rockcrab")]
    [InlineData("Enchanted Spirit", "enemy/enchanted_sprite")]
    [InlineData("Golem", "enemy/boss_golem")]
    [InlineData("Rage Orc", "enemy/boss_rageorc")]
    [InlineData("Yeti", "enemy/boss_yeti")]
    [InlineData("Deadly Plant", "enemy/boss_deadly_plant")]
    [InlineData("Mutated Leech", "enemy/boss_mutated_leech")]
    [InlineData("Blue Velvet", "enemy/boss_velvet")]
    [InlineData("Gold Golem", "enemy/gold_golem")]
    [InlineData("Treasure Chest", "enemy/Treasure_Chest")]
    [InlineData("Goblin", "enemy/goblin_placeholder")]
    public void PicturePaths(string name, string path) =>
        Assert.Equal(path, MonsterCatalogue.All().Single(m => m.nama == name).spriteName);

    [Fact]
    public void BossOfAGuardedStageIsOneOfTheLocationsBossesOthersLookOrdinary()
    {
        var bosses = MonsterCatalogue.Bosses(enumLocation.OldTemple).Select(m => m.nama).ToHashSet();
        var ordinary = MonsterCatalogue.Ordinary(enumLocation.OldTemple).Select(m => m.nama).ToHashSet();
        var pdb = new PlayerDatabase { playerLocation = enumLocation.OldTemple, playerCurrentMiniStage = PlayerDatabase.BossMiniStage };
        var m = new Monster();
        // The name is drawn at random, so one seed could hit the right list by luck; twenty make
        // that unlikely.
        for (int seed = 1; seed <= 20; seed++)
        {
            GameRandom.Seed(seed);
            pdb.playerCurrentStage = 10;
            m.ctr(EngineFor(pdb));
            Assert.True(m.isBoss);
            Assert.Contains(m.nama, bosses);

            // Stage 9 is not guarded: the fight still counts as a boss and has the boss's hit
            // points, but the name comes from the ordinary list.
            pdb.playerCurrentStage = 9;
            m.ctr(EngineFor(pdb));
            Assert.True(m.isBoss);
            Assert.Contains(m.nama, ordinary);
            Assert.Equal(Engine.PlainValue(pdb.getEnemyHP()), Engine.PlainValue(m.MaxHP));
        }
    }

    [Fact]
    public void ChestCallerMakesTheNextOrdinaryEnemyAChestEvenEarlyButNeverABoss()
    {
        var pdb = new PlayerDatabase { playerCurrentStage = 3, playerCurrentMiniStage = 4 };
        var engine = EngineFor(pdb);
        var m = new Monster();
        GameRandom.Seed(7);
        m.ctr(engine);
        Assert.False(m.isTreasureChest); // no chests before stage 20

        engine.skillChestCaller = true;
        m.ctr(engine);
        Assert.True(m.isTreasureChest);
        Assert.Equal("Treasure Chest", m.nama);
        // Making the chest uses up the request, so one call of the skill gives one chest.
        Assert.False(engine.skillChestCaller);

        engine.skillChestCaller = true;
        pdb.playerCurrentMiniStage = PlayerDatabase.BossMiniStage;
        m.ctr(engine);
        Assert.False(m.isTreasureChest);
        Assert.True(engine.skillChestCaller); // still waiting for an ordinary enemy
    }

    [Fact]
    public void LocationWithoutAListKeepsTheGoblin()
    {
        // Ordinary() is empty for EndLocation, so there is nothing to draw and the placeholder
        // stays.
        var pdb = new PlayerDatabase { playerLocation = enumLocation.EndLocation };
        var m = new Monster();
        m.ctr(EngineFor(pdb));
        Assert.Equal(("Goblin", "enemy/goblin_placeholder"), (m.nama, m.SpriteName));
    }
}
