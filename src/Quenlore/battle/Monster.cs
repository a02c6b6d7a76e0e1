namespace Quenlore.Battle;

/// <summary>
/// The enemy an actor shows: its hit points, whether it is the stage's boss or a treasure chest, and its name and
/// picture from the catalogue of its location. Each actor keeps one and rebuilds it at every spawn.
/// </summary>
public sealed class Monster
{
    /// <summary>Draws at or above this (per ten thousand) never make a chest; a Chest Caller forces a draw below it.</summary>
    public const int ChestRollRange = 10000;
    private const int ChestCallerRoll = -10;

    public int level;
    public double_zelto HP;
    public double_zelto MaxHP;
    public bool isBoss;
    public bool isTreasureChest;
    public string nama = MonsterCatalogue.Fallback.nama;
    public string SpriteName = MonsterCatalogue.Fallback.spriteName;

    /// <summary>Builds the monster of the current stage and mini-stage.</summary>
    public void ctr(Engine engine)
    {
        var pdb = engine.pdb;
        nama = MonsterCatalogue.Fallback.nama;
        SpriteName = MonsterCatalogue.Fallback.spriteName;
        isTreasureChest = false;

        HP = pdb.getEnemyHP();
        isBoss = pdb.playerCurrentMiniStage == PlayerDatabase.BossMiniStage;
        if (!isBoss)
        {
            float suffer = pdb.getSkillNumberAccumulative(Skill.SkillType.Suffer);
            if (suffer != 0) HP = HP - HP * suffer / 100;

            int roll = GameRandom.Range(0, ChestRollRange);
            if (engine.skillChestCaller)
            {
                roll = ChestCallerRoll;
                engine.skillChestCaller = false;
            }
            isTreasureChest = roll < pdb.getTreasureChestChance();
        }

        if (isTreasureChest)
        {
            nama = MonsterCatalogue.TreasureChest.nama;
            SpriteName = MonsterCatalogue.TreasureChest.spriteName;
        }
        else
        {
            // only the bosses of every fifth stage look like bosses; the others wear an ordinary monster's face
            bool guardsLocation = isBoss && pdb.playerCurrentStage % PlayerDatabase.StagesPerLocation == 0;
            var candidates = guardsLocation ? MonsterCatalogue.Bosses(pdb.playerLocation) : MonsterCatalogue.Ordinary(pdb.playerLocation);
            if (candidates.Count > 0)
            {
                var pick = candidates[GameRandom.Range(0, candidates.Count)];
                nama = pick.nama;
                SpriteName = pick.spriteName;
            }
        }
        MaxHP = HP;
    }
}
