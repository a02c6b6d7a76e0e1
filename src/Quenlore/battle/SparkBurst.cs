using System.Numerics;

namespace Quenlore.Battle;

/// <summary>
/// A puff of sparks flying out from a point and fading: the sparks are plain round images under this object, so it
/// needs no particle picture, and playing it again restarts it without allocating.
/// </summary>
public sealed class SparkBurst : Component
{
    public float duration = 0.45f;
    public float speed = 2.6f;
    public float gravity = -3f;

    private readonly List<SceneObject> sparks = new();
    private Vector2[] velocities = [];
    private float clock = -1f;

    /// <summary>Makes <paramref name="count"/> sparks of the given colour and size (world units).</summary>
    public void Build(int count, Rgba colour, float size)
    {
        velocities = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            var s = SceneObject.Create("Spark " + (i + 1), gameObject, 0, 0, size, size);
            s.AddComponent(new Image(null, colour) { cornerRadius = size / 2f, plainWhenMissing = true });
            sparks.Add(s);
        }
    }

    public void Play()
    {
        clock = 0f;
        int n = sparks.Count;
        for (int i = 0; i < n; i++)
        {
            // an even ring, jittered, so no two bursts look alike
            float angle = (i + GameRandom.Range(0f, 0.8f)) * MathF.Tau / n;
            float v = speed * GameRandom.Range(0.6f, 1.2f);
            velocities[i] = new Vector2(MathF.Cos(angle) * v, MathF.Sin(angle) * v);
            sparks[i].localPosition = Vector2.Zero;
            sparks[i].localScale = Vector2.One;
        }
        gameObject.alpha = 1f;
    }

    public override void Update(float deltaTime)
    {
        if (clock < 0f) return;
        clock += deltaTime;
        if (clock >= duration)
        {
            clock = -1f;
            gameObject.SetActive(false);
            return;
        }
        float t = clock / duration;
        gameObject.alpha = 1f - t * t;
        for (int i = 0; i < sparks.Count; i++)
        {
            velocities[i].Y += gravity * deltaTime;
            sparks[i].localPosition += velocities[i] * deltaTime;
            sparks[i].localScale = new Vector2(1f - 0.6f * t);
        }
    }
}
