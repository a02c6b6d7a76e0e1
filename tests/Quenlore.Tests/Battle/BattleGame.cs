using Quenlore.Battle;
using Quenlore.Core;
using Quenlore.Platform;
using Quenlore.State;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Battle;

/// <summary>The running game, with the heroine's damage per hit set by hand and helpers to steer the random draws.</summary>
internal sealed class BattleGame : IDisposable
{
    public BattleGame()
    {
        Game = new GameFixture().Started();
    }

    public GameFixture Game { get; }
    public Engine Engine => Game.Engine;
    public PlayerDatabase Pdb => Game.Pdb;
    public HeadlessHost Host => Game.Host;
    public EnemyPrefab Enemy => Engine.selectedEnemyPrefab!;
    public Monster Monster => Enemy.thisMonster;

    /// <summary>Every hit does this much before its bonuses (the team's cached attack).</summary>
    public void SetDamage(double_zelto damage)
    {
        Pdb.tempAttack = damage;
        Pdb.storeAttackNumber = true;
    }

    /// <summary>Seeds the random source so that the next draw from [0, range) satisfies <paramref name="wanted"/>.</summary>
    public static int SeedNextDraw(int range, Func<int, bool> wanted)
    {
        for (int seed = 1; seed < 100_000; seed++)
        {
            GameRandom.Seed(seed);
            int draw = GameRandom.Range(0, range);
            if (!wanted(draw)) continue;
            GameRandom.Seed(seed);
            return draw;
        }
        throw new InvalidOperationException("no seed gives the wanted draw");
    }

    /// <summary>Clears the field and spawns a fresh enemy of the current stage and mini-stage.</summary>
    public EnemyPrefab Respawn()
    {
        Engine.selectedEnemyPrefab = null;
        Engine.battleTimers?.CancelSpawn();
        Engine.SpawnNewEnemy();
        return Enemy;
    }

    public void Dispose() => Game.Dispose();
}
