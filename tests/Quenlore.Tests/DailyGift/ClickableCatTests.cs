/*
 * Checks that the clickable cat appears from stage 36 on and pays gold once per visit. Both tests
 * set the stage, run the host past the longest wait and then look the cat up in the scene tree.
 */
using Quenlore.Economy;
using Quenlore.Tests.Support;

namespace Quenlore.Tests.DailyGift;

public class ClickableCatTests
{
    private static ClickableCat Cat(GameFixture game) =>
        game.Engine.scene!.Root.FindChild("World")!.FindChild("ClickableCat")!.GetComponent<ClickableCat>()!;

    [Theory]
    [InlineData(35, false)]
    [InlineData(36, true)]
    public void TheCatComesOnlyFromStage36(int stage, bool shown)
    {
        using var game = new GameFixture();
        game.Pdb.playerCurrentStage = stage;
        // Five seconds beyond the longest wait, so a missing cat at stage 35 cannot be put down to
        // waiting too briefly.
        game.Host.RunSeconds(ClickableCat.LongestWaitSeconds + 5);
        var cat = Cat(game);
        Assert.Equal(shown, cat.isShown);
        Assert.Equal(shown, cat.gameObject.localPosition != ClickableCat.HiddenPosition);
    }

    [Fact]
    public void TwoQuickTapsPayOnce()
    {
        using var game = new GameFixture();
        game.Pdb.playerCurrentStage = 36;
        game.Host.RunSeconds(ClickableCat.LongestWaitSeconds + 5);
        var cat = Cat(game);
        Assert.True(cat.isShown);
        var before = game.Pdb.playerGold;
        Press.On(game.Host, cat.gameObject);
        var afterOne = game.Pdb.playerGold;
        Assert.True(afterOne > before);
        Assert.False(cat.isShown);
        // The cat is already hidden here, so Tap is called directly, and the gold must stay at the
        // amount after the first press.
        cat.Tap();
        Assert.Equal(afterOne, game.Pdb.playerGold);
        Assert.Equal(ClickableCat.HiddenPosition, cat.gameObject.localPosition);
    }
}
