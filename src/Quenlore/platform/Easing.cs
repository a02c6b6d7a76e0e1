/*
 * Computes eased progress from closed formulas without stored state: Apply limits the input and
 * picks the curve, leaving the piecewise bounce to a helper.
 */
namespace Quenlore.Platform;

/// <summary>Maps linear progress in [0, 1] through an easing curve.</summary>
public static class Easing
{
    public static float Apply(Ease ease, float t)
    {
        // Only the input is limited: back and elastic results can leave [0, 1], as OutBack gives
        // about 1.088 at t = 0.5.
        t = Math.Clamp(t, 0f, 1f);
        const float back = 1.70158f;
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - MathF.Pow(1f - t, 3f);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
            case Ease.InBack: return (back + 1f) * t * t * t - back * t * t;
            case Ease.OutBack:
                float u = t - 1f;
                return 1f + (back + 1f) * u * u * u + back * u * u;
            case Ease.OutElastic:
                // At t = 1 the formula below would give about 1.0005, so the ends are returned
                // exactly.
                if (t == 0f || t == 1f) return t;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case Ease.OutBounce: return Bounce(t);
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            // An ease without a case above stays linear.
            default: return t;
        }
    }

    /// <summary>
    /// Four parabolas meet at 1, the later ones dipping to 0.75, 0.9375 and 0.984375; at t = 1 the
    /// last adds 0.015625 and ends on 1.
    /// </summary>
    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
