/*
 * Polls the keyboard and turns single key presses into direct changes of the player database, the
 * debug flag or the game speed. The controller creates the object on first use and calls Handle,
 * which acts through the engine it was given. The longer shortcuts follow one order: they change
 * the stored values first, then have the engine refresh what depends on them.
 */
namespace Quenlore.Battle;

/// <summary>Developer shortcuts on the keyboard; the controller asks only in runs started with --dev.</summary>
public sealed class DeveloperKeys
{
    private const int FourHoursInMinutes = 240;
    private const int FourHoursInSeconds = 14400;
    private const int StageJump = 100;
    private const int LootGift = 50;
    private const double GoldGiftFactor = 1e18;

    private readonly Engine engine;

    public DeveloperKeys(Engine engine) => this.engine = engine;

    private PlayerDatabase pdb => engine.pdb;

    /// <summary>Reads this frame's keys and runs their shortcuts.</summary>
    public void Handle()
    {
        // Any speed above 1 drops back to 1; anything else becomes 3.
        if (Input.GetKeyUp(KeyCode.D)) engine.GameSpeed = engine.GameSpeed > 1f ? 1f : 3f;
        if (Input.GetKeyUp(KeyCode.A))
        {
            Tuning.IsDebugMode = !Tuning.IsDebugMode;
            Log.Debug("Debug Mode " + (Tuning.IsDebugMode ? "True" : "False"));
        }
        if (Input.GetKeyUp(KeyCode.S)) pdb.ArrayCostume.Add(new Costume(enumCostumeName.BlueJacket));
        if (Input.GetKeyUp(KeyCode.O)) SimulateFourHoursAway();
        if (Input.GetKeyDown(KeyCode.R))
        {
            pdb.ArrayCostume.Add(new Costume(enumCostumeName.LuckyFighter));
            engine.AddMedal(new Medal(MedalKind.EventPig));
        }
        if (Input.GetKeyDown(KeyCode.Q)) pdb.achievementCollectGold = 1.7976931348623157e308;
        bool k = Input.GetKeyUp(KeyCode.K), l = Input.GetKeyUp(KeyCode.L);
        // One chain, so keys released in the same frame never combine: saving wins over loading,
        // and loading over the stage jump.
        if (k)
        {
            BossManager.SaveGame(BossManager.DeveloperSlot);
            Log.Debug("SAVE game 7");
        }
        else if (l)
        {
            if (BossManager.LoadGame(BossManager.DeveloperSlot)) Log.Debug("LOAD game 7");
        }
        else if (Input.GetKeyUp(KeyCode.P))
        {
            pdb.playerCurrentStage += StageJump;
            engine.RefreshLevelProgress(false);
        }
        if (Input.GetKeyUp(KeyCode.T)) RewardCoins();
    }

    private void SimulateFourHoursAway()
    {
        // Both clocks move back by the same span before the offline count runs, but in different
        // units: 240 minutes here, 14400 seconds for crafting. A crafting start of zero or less
        // stays untouched.
        pdb.last_played_time = Misc.GetCurrentMinutes() - FourHoursInMinutes;
        if (pdb.craftingTimeStart > 0) pdb.craftingTimeStart -= FourHoursInSeconds;
        engine.countingOffline();
        engine.RefreshLevelProgress(false);
        if (!pdb.autoProgress) engine.ShowButtonFightBoss("SPEED UP show boss");
        engine.RefreshAllMedalPrefab();
    }

    private void RewardCoins()
    {
        engine.AddGold(Tuning.getFormulaGoldFromHP(pdb.getEnemyHP(), false) * GoldGiftFactor);
        // Only raises the stage: 40 becomes 100, 250 stays.
        if (pdb.playerCurrentStage < StageJump) pdb.playerCurrentStage = StageJump;
        pdb.CalculateNewAttack();
        pdb.playerMedalLoot = LootGift;
        engine.RefreshAllMedalPrefab();
        engine.RefreshButtonTopLeft();
    }
}
