/*
 * Checks the particle effects by name: pooling, the player's particle option, placement and the
 * catalogue of effects. Tests build a manager first, because the static Create works through the
 * shared one and its pool. Create returns a finished effect of the same name if there is one, and
 * otherwise makes a new effect. The last test attaches an effect straight to a canvas object,
 * without a manager.
 */
using System.Numerics;
using Quenlore.Battle;
using Quenlore.Platform;
using Quenlore.State;

namespace Quenlore.Tests.Effects;

public class ParticleManagerTests
{
    /// <summary>
    /// Without a database the manager has no particle option to read, and then only forced effects
    /// play.
    /// </summary>
    private static (HeadlessHost host, ParticleManager manager) Fixture(bool withDatabase = true)
    {
        var host = new HeadlessHost();
        var manager = ParticleManager.Build(host.Scene.Root);
        if (withDatabase) manager.pdb = new PlayerDatabase();
        return (host, manager);
    }

    [Fact]
    public void AFinishedEffectIsReusedByNameAndABusyOneIsNot()
    {
        var (host, _) = Fixture();
        var first = ParticleManager.Create("ParticleEnemyHit", new Vector2(1, 1));
        var second = ParticleManager.Create("ParticleEnemyHit", new Vector2(1, 1));
        var other = ParticleManager.Create("ParticleMedalBurst", new Vector2(1, 1));
        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.NotSame(first, other);
        // Two seconds let both hit effects finish, so the next call can pick the first one again,
        // even at another position.
        host.RunSeconds(2);
        Assert.False(first!.isPlaying);
        Assert.Same(first, ParticleManager.Create("ParticleEnemyHit", new Vector2(2, 2)));
        // Four calls but three effects. The static pool must therefore start empty with a new
        // fixture, or the count would include effects of other tests.
        Assert.Equal(3, ParticleManager.ParticlePool.Count);
    }

    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, true, true, true)]
    [InlineData(true, false, false, false)]
    [InlineData(true, false, true, true)]
    public void TheParticleOptionHoldsBackAllButForcedEffects(bool optionOn, bool withDatabase, bool force, bool plays)
    {
        var (_, manager) = Fixture(withDatabase);
        if (manager.pdb != null) manager.pdb.optionParticle = optionOn;
        var effect = ParticleManager.Create("ParticleUpgrade", new Vector2(0.5f, 0.5f), force);
        // The pattern is false both for null and for an effect that is not playing, so either way
        // of holding an effect back passes.
        Assert.Equal(plays, effect is { isPlaying: true });
    }

    [Fact]
    public void AnEffectAppearsAtTheWorldPositionAndZeroLeavesItWhereItWas()
    {
        var (host, _) = Fixture();
        var effect = ParticleManager.Create("ParticleWhistle", new Vector2(1, 2))!;
        // World (1, 2) lands on canvas (640, 440).
        Assert.Equal(new Vector2(640, 440), effect.gameObject.CanvasPosition());
        host.RunSeconds(2);
        // The position is left out here. That counts as zero, so the reused effect stays at its
        // former place.
        Assert.Same(effect, ParticleManager.Create("ParticleWhistle"));
        Assert.Equal(new Vector2(640, 440), effect.gameObject.CanvasPosition());
    }

    [Fact]
    public void EveryNamedEffectPlaysAndTheOneShotsEnd()
    {
        var (host, _) = Fixture();
        var effects = ParticleEffectCatalogue.Names.Select(n => ParticleManager.Create(n, new Vector2(0.1f, 0.1f))!).ToList();
        host.RunSeconds(0.1);
        Assert.All(effects, e => Assert.True(e.particleCount > 0, e.effectName + " shows nothing"));
        // Long enough for the one-shot effects to end. An effect counts as looping if at least one
        // of its layers loops, and these must be exactly the ones still playing, in the same
        // order.
        host.RunSeconds(4);
        var stillPlaying = effects.Where(e => e.isPlaying).Select(e => e.effectName).ToList();
        var looping = effects.Where(e => e.layers.Any(l => l.looping)).Select(e => e.effectName).ToList();
        Assert.Equal(looping, stillPlaying);

        foreach (var e in effects) e.Stop();
        // Stop does not have to end an effect at once: live particles get three seconds to run
        // out.
        host.RunSeconds(3);
        Assert.All(effects, e => Assert.False(e.isPlaying, e.effectName + " never stops"));
    }

    [Fact]
    public void TheGameNamesAreAllInTheCatalogue()
    {
        string[] named =
        {
            "ParticleCatClicked", "ParticleChangeCostume", "ParticleEnemyHit", "ParticleMedalBurst", "ParticleMedalDrop",
            "ParticleMedalLevelUp", "ParticleMedalSwap", "ParticleOpenTeam", "ParticlePhaseTwo", "ParticleRefreshJob",
            "ParticleSkillUpgrade", "ParticleStartCraftingEquipment", "ParticleToyItem", "ParticleUpgrade", "ParticleWhistle",
            "ParticleMilk", "ParticlePetfood", "ParticleDash", "ParticleDead", "ParticleDoubleGold", "ParticleDoubleAtkAds",
            "ParticleRebirth", "ParticleOpen", "ParticleNew", "ParticleOpenAll", "ParticleChange", "ParticleEffect", "ParticleON",
        };
        // These names are written out, so renaming or removing one of them in the catalogue fails
        // here.
        Assert.All(named, n => Assert.True(ParticleEffectCatalogue.Contains(n), n));
    }

    [Fact]
    public void AnUnknownEffectStillPlaysSomething()
    {
        Fixture();
        // Forced, so the option cannot be the reason for a missing effect; an unknown name must
        // give a playing one instead of null.
        var effect = ParticleManager.Create("ParticleNoSuchThing", Vector2.One, true);
        Assert.NotNull(effect);
        Assert.True(effect!.isPlaying);
    }

    [Fact]
    public void ASecondManagerGivesWayToTheFirst()
    {
        var (host, first) = Fixture();
        var second = ParticleManager.Build(host.Scene.Root, "Another");
        // The later manager is destroyed by the time one frame has run, and the shared reference
        // stays with the first.
        host.RunFrames(1);
        Assert.Same(first, ParticleManager.sharedParticleManager);
        Assert.True(second.gameObject.isDestroyed);
    }

    [Fact]
    public void ParticlesUnderTheCanvasRiseUpTheScreenToo()
    {
        var host = new HeadlessHost();
        var canvas = SceneObject.Create("Canvas", host.Scene.Root, 540, 960, 1080, 1920);
        var effect = ParticleEffect.Attach(canvas, "ParticleUpgrade");
        effect.Play();
        host.RunSeconds(0.3);
        var batch = effect.gameObject.Children[^1].GetComponent<ParticleBatch>()!;
        // Also guards the next step, as Average throws on an empty sequence.
        Assert.True(batch.count > 0);
        float meanY = Enumerable.Range(0, batch.count).Average(i => batch.particles[i].Position.Y);
        Assert.True(meanY < 0, "canvas y grows downwards, so rising particles go negative");
    }
}
