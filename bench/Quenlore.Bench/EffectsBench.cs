/*
 * Measures one headless frame while damage numbers and particle streams are running. Setup builds
 * both under the host's scene root, starts the streams and calls Frame 120 times, so timing begins
 * with the effects under way. Frame adds numbers at a steady average rate, then advances the host
 * by one step. Since owed and shown carry over between calls, successive frames differ slightly in
 * work. Report prints the final counts, to compare with the intended load.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quenlore.Battle;
using Quenlore.Platform;
using Quenlore.State;

namespace Quenlore.Bench;

/// <summary>
/// One frame of a busy battle's effects: about 200 floating numbers alive at once (new ones every frame, faded
/// ones reused) and 2000 live particles over twenty effects.
/// </summary>
[MemoryDiagnoser]
public class EffectsBench
{
    private const int LiveNumbers = 200;
    private const int Effects = 20;
    private const int ParticlesPerEffect = 100;

    private HeadlessHost host = null!;
    private NumberManager numbers = null!;
    private List<ParticleEffect> effects = null!;
    private float owed;
    private int shown;

    [GlobalSetup]
    public void Setup()
    {
        Log.Echo = false;
        host = new HeadlessHost();
        numbers = NumberManager.Build(host.Scene.Root, "NumberManager");
        numbers.pdb = new PlayerDatabase();
        var particles = ParticleManager.Build(host.Scene.Root);
        var stream = new ParticleEffectLayer
        {
            maxParticles = ParticlesPerEffect, rate = ParticlesPerEffect, duration = 1f, looping = true,
            lifeMin = 0.98f, lifeMax = 0.99f, speedMin = 100, speedMax = 300, gravity = new Vector2(0, -400), drag = 0.5f,
            sizeEnd = 0.3f, growIn = 0.1f, colorEnd = new Rgba(255, 200, 40), spinMin = -90, spinMax = 90,
        };
        effects = new List<ParticleEffect>();
        for (int i = 0; i < Effects; i++)
        {
            var o = SceneObject.Create("Stream " + i, particles.gameObject, i * 40, 0);
            var e = o.AddComponent(new ParticleEffect("BenchStream", new[] { stream }));
            e.Play();
            effects.Add(e);
        }
        for (int i = 0; i < 120; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        // a damage number lives 0.4 s, so this many new ones a frame keeps about 200 on screen
        owed += LiveNumbers * HeadlessHost.DefaultStep / 0.4f;
        // With a step of 1/60 s, 200 / 60 / 0.4 is about 8.33, so a frame spawns eight, or nine
        // once the remainders add up to one.
        while (owed >= 1f)
        {
            owed -= 1f;
            shown++;
            // The multiplier gives each number a different value, and % 3 cycles the modifier
            // through 0, 1 and 2.
            numbers.ShowDamageNumber(1234.0 * shown, new Vector2(1f, 0.5f), (NumberManager.damageNumberModifier)(shown % 3));
        }
        host.Frame(HeadlessHost.DefaultStep);
    }

    [GlobalCleanup]
    public void Report()
    {
        // The list also holds faded labels kept for reuse, so only visible ones count as live.
        int live = numbers.arrayDamageNumber.Count(l => l.gameObject.alpha > 0f);
        int particles = effects.Sum(e => e.particleCount);
        Console.WriteLine($"// live numbers {live}, pooled {numbers.arrayDamageNumber.Count}, live particles {particles}");
    }
}
