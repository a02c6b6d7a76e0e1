namespace Quenlore.UI;

/// <summary>Breathes its object's opacity up and down between two values, a steady triangle wave.</summary>
public sealed class GraduallyFadeinFadeout : Component
{
    public float minOpacity = 0.2f;
    public float maxOpacity = 1f;

    /// <summary>Opacity travelled per second.</summary>
    public float speed = 1f;

    public override void Update(float deltaTime) => gameObject.alpha = Opacity(GameTime.time, minOpacity, maxOpacity, speed);

    /// <summary>The opacity at time <paramref name="t"/>: from the lowest up to the highest and back, 2 × range ÷ speed seconds a round.</summary>
    public static float Opacity(double t, float min, float max, float speed)
    {
        float range = max - min;
        if (range <= 0f) return min;
        double p = (t * speed) % (2.0 * range);
        if (p < 0) p += 2.0 * range;
        return (float)(min + range - Math.Abs(p - range));
    }
}
