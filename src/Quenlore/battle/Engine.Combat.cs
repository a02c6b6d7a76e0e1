/*
 * Gives the controller's battle operations minimal bodies: many do nothing, and others only set a
 * single value such as the attack cooldown or the boss button's flag. Gold and diamonds are really
 * booked, with the balance changed before its refresh is called.
 */
namespace Quenlore.Battle;

// Enemy spawning, hits, kills, bosses and stage progress. Placeholder bodies until the fight lands.
public sealed partial class Engine
{
    public void SpawnNewEnemy() { }

    public void StartBattle() { parallaxSpeed = 0; }

    public void CallHeroAttack() { attackCooldown = 1f; }

    public void RefreshLevelProgress(bool animate) { }

    public void ToggleBossUI(bool show) { }

    public void RefreshBackground() { }

    public void ContinueGameAfterBossFail(bool showTutorial) { }

    public void ShowButtonFightBoss(string source) { buttonFightBossVisible = true; }

    public GenericButtonBehaviour? ButtonFightBoss;

    public void HideButtonFightBoss() { buttonFightBossVisible = false; }

    public void HideButtonFightBossImmediately() { buttonFightBossVisible = false; }

    public void ResetHPBars() { }

    public void AddGold(double_zelto amount) { pdb.playerGold = pdb.playerGold + amount; RefreshGold(); }

    /// <summary>
    /// A negative amount is added as it is and lowers the balance.
    /// </summary>
    public void AddDiamond(int amount) { pdb.playerDiamond += amount; RefreshDiamond(); }
}
