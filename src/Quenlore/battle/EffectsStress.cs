using System.Numerics;

namespace Quenlore.Battle;

/// <summary>
/// A developer measurement: keeps a busy battle's worth of effects alive — about 200 floating numbers and 2000
/// particles over twenty looping streams — so the window's frame time can be read under that load.
/// </summary>
public sealed class EffectsStress : Component
{
    public const int LiveNumbers = 200;
    private const int Streams = 20;
    private const int ParticlesPerStream = 100;
    private const float NumberLife = 0.4f;

    private readonly List<ParticleEffect> streams = new();
    private NumberManager? numbers;
    private float owed;
    private int shown;

    public int LiveParticles => streams.Sum(e => e.particleCount);

    public override void Start()
    {
        numbers = Engine.sharedEngine?.numberManager;
        var parent = ParticleManager.sharedParticleManager?.gameObject ?? gameObject;
        var stream = new ParticleEffectLayer
        {
            maxParticles = ParticlesPerStream, rate = ParticlesPerStream, duration = 1f, looping = true,
            lifeMin = 0.98f, lifeMax = 0.99f, speedMin = 100, speedMax = 300, gravity = new Vector2(0, -400), drag = 0.5f,
            sizeEnd = 0.3f, growIn = 0.1f, colorEnd = new Rgba(255, 200, 40), spinMin = -90, spinMax = 90,
        };
        for (int i = 0; i < Streams; i++)
        {
            var o = SceneObject.Create("Stress stream " + i, parent, -450 + i * 47, 0);
            var e = o.AddComponent(new ParticleEffect("StressStream", new[] { stream }));
            e.Play();
            streams.Add(e);
        }
    }

    public override void Update(float deltaTime)
    {
        if (numbers == null) return;
        // a damage number lives 0.4 s, so this many new ones a frame keeps about 200 on screen
        owed += LiveNumbers * deltaTime / NumberLife;
        while (owed >= 1f)
        {
            owed -= 1f;
            shown++;
            numbers.ShowDamageNumber(1234.0 * shown, new Vector2(-3f + shown % 7, 0.5f + shown % 3), (NumberManager.damageNumberModifier)(shown % 3));
        }
    }
}
