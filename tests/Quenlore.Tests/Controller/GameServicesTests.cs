using Quenlore.Battle;
using Quenlore.Platform;
using Quenlore.State;
using Quenlore.Tests.Support;
using Quenlore.UI;

namespace Quenlore.Tests.Controller;

public class GameServicesTests
{
    [Fact]
    public void ARunKeepsItsServicesInOneSetAndLetsThemGoAtQuit()
    {
        var game = new GameFixture().Started();
        var services = game.App.Services;
        Assert.Same(services, GameServices.Current);
        Assert.Same(services.Records, BossManager.sharedBossManager);
        Assert.Same(services.Engine, Engine.sharedEngine);
        Assert.Same(game.Engine, services.Engine);
        Assert.NotNull(services.Sound);
        Assert.Same(services.Sound, SoundManager.sharedSoundManager);

        game.Dispose();

        Assert.Null(services.Records);
        Assert.Null(services.Engine);
        Assert.NotSame(services, GameServices.Current);
        Assert.Null(BossManager.sharedBossManager);
        Assert.Null(Engine.sharedEngine);
    }

    [Fact]
    public void ASecondRunStartsWithAFreshSet()
    {
        GameServices first;
        using (var game = new GameFixture().Started()) first = game.App.Services;
        using var second = new GameFixture().Started();
        Assert.NotSame(first, second.App.Services);
        Assert.Same(second.Engine, Engine.sharedEngine);
    }
}
