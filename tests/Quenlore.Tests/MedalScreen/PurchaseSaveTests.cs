/*
 * Checks that a medal level bought with the row's button reaches the save file: after Flush, slot
 * 0 is loaded back from the fixture's folder and its level and gold are compared.
 */
using Quenlore.Medals;
using Quenlore.State;

namespace Quenlore.Tests.MedalScreen;

public class PurchaseSaveTests
{
    [Fact]
    public void BuyingAMedalLevelIsSavedAtOnce()
    {
        using var fx = new ScreenFixture(ScreenFixture.Owning(MedalKind.Dog));
        fx.Pdb.playerGold = 1000;
        fx.Refresh();
        fx.Click(fx.Row(0).ButtonUpgrade.gameObject);
        BossManager.Flush();
        var saved = SaveLoad.LoadGame(SaveLoad.FileNameForSlot(0), fx.SaveFolder);
        Assert.NotNull(saved);
        Assert.Equal(fx.Pdb.ArrayMedal[0].level, saved.ArrayMedal[0].level);
        Assert.True(saved.playerGold < 1000);
    }
}
