/*
 * Spawns an enemy at the boss mini-stage and at mini-stage 3, and checks that the boss flag and
 * the halo agree.
 */
using Quenlore.Battle;
using Quenlore.State;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Battle;

public class EnemyLookTests
{
    [Theory]
    [InlineData(PlayerDatabase.BossMiniStage, true)]
    [InlineData(3, false)]
    public void OnlyABossWearsTheHalo(int miniStage, bool boss)
    {
        using var game = new GameFixture().Started();
        game.Pdb.playerCurrentMiniStage = miniStage;
        var e = game.Engine;
        // Let go of the earlier enemy, so the one checked is spawned after the mini-stage changed.
        e.selectedEnemyPrefab?.gameObject.SetActive(false);
        e.selectedEnemyPrefab = null;
        e.SpawnNewEnemy();
        var enemy = e.selectedEnemyPrefab!;
        Assert.Equal(boss, enemy.thisMonster.isBoss);
        Assert.Equal(boss, enemy.bossAura!.activeInHierarchy);
    }
}
