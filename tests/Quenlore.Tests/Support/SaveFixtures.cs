using Quenlore.Core;
using Quenlore.Medals;
using Quenlore.State;

namespace Quenlore.Tests.Support;

/// <summary>Save files of players at a given point of the game, for starting the real window on them.</summary>
public static class SaveFixtures
{
    /// <summary>A player a few stages in: six medals, some gold, past the guided first steps.</summary>
    public static PlayerDatabase MidGame()
    {
        var pdb = new PlayerDatabase();
        pdb.ctr();
        pdb.ResetTemporaryVariables();
        GameFixture.FinishTutorials(pdb);
        foreach (var kind in new[] { MedalKind.Dog, MedalKind.Cat, MedalKind.Lion, MedalKind.Bunny, MedalKind.Eagle, MedalKind.Panda })
            MedalCollection.AddMedal(pdb, new Medal(kind));
        for (int i = 0; i < 6; i++)
            for (int k = 0; k < 12 * (6 - i); k++) pdb.ArrayMedal[i].LevelUP(0);
        pdb.playerGold = 123456;
        pdb.playerDiamond = 42;
        pdb.playerCurrentStage = 7;
        pdb.playerCurrentMiniStage = 4;
        pdb.achievementHighestStage = 7;
        pdb.playerMedalLoot = 2;
        pdb.CalculateNewAttack();
        return pdb;
    }

    /// <summary>Gives a running game's record the mid-game medals and money, for play that has something to spend.</summary>
    public static void Give(PlayerDatabase pdb)
    {
        var mid = MidGame();
        pdb.ArrayMedal.Clear();
        pdb.ArrayMedal.AddRange(mid.ArrayMedal);
        pdb.playerGold = mid.playerGold;
        pdb.playerDiamond = mid.playerDiamond;
        pdb.playerMedalLoot = mid.playerMedalLoot;
        pdb.CalculateNewAttack();
    }

    public static void Write(PlayerDatabase pdb, string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        SaveLoad.SaveGame(pdb, SaveLoad.FileNameForSlot(0), dataDir);
    }
}
