/*
 * Checks what the player sees in a fight against the state behind it: the boss halo, the cast
 * flash and the attack label. Each test starts its own game, changes state or presses a button,
 * then reads the scene objects, running the host's clock where an effect needs time.
 */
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
        // An enemy already out was made before the mini-stage changed, so it is hidden and let go
        // before a new one is spawned.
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
        // Clears the cooldown so that it cannot hold the cast back.
        button.thisSkill!.skillCooldown = 0;
        if (automatron) button.ButtonClickAutomatron();
        else button.ButtonClick(button.gameObject.name);
        var flash = game.Host.Scene.Root.FindDeep("CastFlash")!;
        Assert.Equal(flashes, flash.activeSelf);
        // Runs just past the flash's length; in the automatron case this confirms that no flash
        // starts late.
        game.Host.RunSeconds(CastFlash.Seconds + 0.1);
        Assert.False(flash.activeSelf);
    }

    [Fact]
    public void TheAttackLabelFollowsAMedalBoughtOrLevelledAtOnce()
    {
        using var game = new GameFixture().Started();
        var e = game.Engine;
        string Label() => e.BattleHud!.TextDamage!.text;
        string Expected() => Quenlore.UI.LanguageManager.GetStringUI("ATK") + " : " + game.Pdb.getPlayerDamage().print();

        e.AddMedal(new Quenlore.Medals.Medal(Quenlore.Medals.MedalKind.Lion));
        // No time runs after AddMedal, so the label has to be refreshed within that call.
        Assert.Equal(Expected(), Label());

        game.Pdb.playerGold = new Quenlore.Core.double_zelto(1, 12);
        e.RefreshAllMedalPrefab();
        game.Host.RunSeconds(0.2);
        string before = Label();
        Press.On(game.Host, e.arrayMedalPrefab[0].ButtonUpgrade.gameObject);
        // Without this check, a press that did nothing would still pass the comparison below.
        Assert.NotEqual(before, Label());
        Assert.Equal(Expected(), Label());
    }
}
