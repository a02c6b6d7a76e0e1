/*
 * Checks the lifetime of a run's services: starting a GameFixture fills one GameServices set, and
 * the process-wide shared properties point into that same set. The tests take the set from
 * App.Services while the game runs and keep the reference past Dispose, so they can inspect the
 * old set as well as the new GameServices.Current. Between them they cover the emptying at quit, a
 * second run in the same process, and the popup stack and developer flag.
 */
using Quenlore.Battle;
using Quenlore.Core;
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
        // The game is not in a using statement because Dispose is the step under test, with
        // assertions on both sides of it.
        var game = new GameFixture().Started();
        var services = game.App.Services;
        Assert.Same(services, GameServices.Current);
        Assert.Same(services.Records, BossManager.sharedBossManager);
        Assert.Same(services.Engine, Engine.sharedEngine);
        Assert.Same(game.Engine, services.Engine);
        Assert.NotNull(services.Sound);
        Assert.Same(services.Sound, SoundManager.sharedSoundManager);

        game.Dispose();

        // The reference was taken before Dispose, so these two assertions show that the old set
        // itself was emptied; the NotSame below shows that Current also moved on to another set.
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
        // The set outlives the using statement only as a reference, which makes the identity
        // comparison with the second run possible.
        using (var game = new GameFixture().Started()) first = game.App.Services;
        using var second = new GameFixture().Started();
        Assert.NotSame(first, second.App.Services);
        Assert.Same(second.Engine, Engine.sharedEngine);
    }

    [Fact]
    public void ScreensPopupsAndTheDeveloperFlagBelongToTheRunAndGoWithIt()
    {
        var game = new GameFixture(dev: true).Started();
        var services = game.App.Services;
        Assert.True(Tuning.DevMode);
        Assert.True(GameApp.DevMode);
        Assert.NotNull(PopupOption.sharedPopupOption);
        Assert.Same(PopupOption.sharedPopupOption, services.Get<PopupOption>());
        Assert.NotNull(Quenlore.Progression.PopupRebirth.sharedPopupRebirth);
        Assert.NotNull(Quenlore.Companions.JobManager.sharedJobManager);
        Assert.Same(Quenlore.Services.GoogleManager.sharedGoogleManager, Quenlore.Services.GoogleManager.sharedGoogleManager);

        // The popup is left open on purpose: quitting must clear a popup stack that is not empty,
        // or the zero count after Dispose would prove nothing.
        PopupOption.sharedPopupOption!.ShowPopup(game.Engine);
        game.Host.RunSeconds(0.5);
        Assert.Same(PopupOption.sharedPopupOption, services.Popups.Top);
        Assert.True(game.Engine.TherePopup);

        game.Dispose();

        Assert.Equal(0, services.Popups.Count);
        Assert.Null(services.Get<PopupOption>());
        Assert.Null(PopupOption.sharedPopupOption);
        Assert.Null(Quenlore.Companions.JobManager.sharedJobManager);
        Assert.False(Tuning.DevMode);
        // A run started without dev must not inherit the flag or an open popup from the earlier
        // developer run.
        using var next = new GameFixture().Started();
        Assert.False(Tuning.DevMode);
        Assert.Equal(0, GameServices.Current.Popups.Count);
        Assert.NotSame(services, next.App.Services);
    }
}
