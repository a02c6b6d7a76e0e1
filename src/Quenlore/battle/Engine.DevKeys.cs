namespace Quenlore.Battle;

// Developer shortcuts; they exist only in runs started with --dev.
public sealed partial class Engine
{
    private void HandleDeveloperKeys()
    {
        if (Input.GetKeyUp(KeyCode.D)) GameSpeed = GameSpeed > 1f ? 1f : 3f;
        if (Input.GetKeyUp(KeyCode.A))
        {
            Tuning.IsDebugMode = !Tuning.IsDebugMode;
            Log.Debug("Debug Mode " + (Tuning.IsDebugMode ? "True" : "False"));
        }
        if (Input.GetKeyUp(KeyCode.S)) pdb.ArrayCostume.Add(new Costume(enumCostumeName.BlueJacket));
        if (Input.GetKeyUp(KeyCode.O)) DevSimulateFourHoursAway();
        if (Input.GetKeyDown(KeyCode.R))
        {
            pdb.ArrayCostume.Add(new Costume(enumCostumeName.LuckyFighter));
            AddMedal(new Medal(MedalKind.EventPig));
        }
        if (Input.GetKeyDown(KeyCode.Q)) pdb.achievementCollectGold = 1.7976931348623157e308;
        bool k = Input.GetKeyUp(KeyCode.K), l = Input.GetKeyUp(KeyCode.L);
        if (k)
        {
            BossManager.SaveGame(7);
            Log.Debug("SAVE game 7");
        }
        else if (l)
        {
            if (BossManager.LoadGame(7)) Log.Debug("LOAD game 7");
        }
        else if (Input.GetKeyUp(KeyCode.P))
        {
            pdb.playerCurrentStage += 100;
            RefreshLevelProgress(false);
        }
        if (Input.GetKeyUp(KeyCode.T)) DevRewardCoins();
    }

    private void DevSimulateFourHoursAway()
    {
        pdb.last_played_time = Misc.GetCurrentMinutes() - 240; // the seconds slot no longer matches, so the minutes count
        if (pdb.craftingTimeStart > 0) pdb.craftingTimeStart -= 14400;
        countingOffline();
        RefreshLevelProgress(false);
        if (!pdb.autoProgress) ShowButtonFightBoss("SPEED UP show boss");
        RefreshAllMedalPrefab();
    }

    private void DevRewardCoins()
    {
        AddGold(Tuning.getFormulaGoldFromHP(pdb.getEnemyHP(), false) * 1e18);
        if (pdb.playerCurrentStage < 100) pdb.playerCurrentStage = 100;
        pdb.CalculateNewAttack();
        pdb.playerMedalLoot = 50;
        RefreshAllMedalPrefab();
        RefreshButtonTopLeft();
    }
}
