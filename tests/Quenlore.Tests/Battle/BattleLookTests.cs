using Quenlore.Battle;
using Quenlore.State;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.Battle;

public class BattleLookTests
{
    [Theory]
    [InlineData(PlayerDatabase.BossMiniStage, true)]
    [InlineData(3, false)]
    public void OnlyABossWearsTheHalo(int miniStage, bool boss)
    {
        using var game = new GameFixture().Started();
        game.Pdb.playerCurrentMiniStage = miniStage;
        var e = game.Engine;
        e.selectedEnemyPrefab?.gameObject.SetActive(false);
        e.selectedEnemyPrefab = null;
        e.SpawnNewEnemy();
        var enemy = e.selectedEnemyPrefab!;
        Assert.Equal(boss, enemy.thisMonster.isBoss);
        Assert.Equal(boss, enemy.bossAura!.activeInHierarchy);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void APlayersCastFlashesTheBattleAndAutomatronsDoesNot(bool automatron, bool flashes)
    {
        using var game = new GameFixture().Started();
        var e = game.Engine;
        if (game.Pdb.ArrayMedal.Count == 0) e.AddMedal(new Quenlore.Medals.Medal(Quenlore.Medals.MedalKind.Dog));
        e.RefreshAllMedalPrefab();
        var button = e.arraySkillButtons[0];
        button.thisSkill!.skillCooldown = 0;
        if (automatron) button.ButtonClickAutomatron();
        else button.ButtonClick(button.gameObject.name);
        var flash = game.Host.Scene.Root.FindDeep("CastFlash")!;
        Assert.Equal(flashes, flash.activeSelf);
        game.Host.RunSeconds(CastFlash.Seconds + 0.1);
        Assert.False(flash.activeSelf);
    }
}
