namespace Quenlore.Battle;

/// <summary>
/// The white bar behind the hit-point bar: it follows the red one after a short wait, so each hit leaves a trace
/// that drains away. Every follow request keeps its own wait, as overlapping animations would, and it all runs
/// without allocating.
/// </summary>
public sealed class TrailingBar : Component
{
    private const int MaxPending = 8;

    private readonly float[] pendingTarget = new float[MaxPending];
    private readonly float[] pendingDelay = new float[MaxPending];
    private readonly float[] pendingDuration = new float[MaxPending];
    private int pendingCount;

    private float from;
    private float to;
    private float duration;
    private float elapsed = -1f;

    public Image? fill;

    public override void Awake() => fill ??= gameObject.GetComponent<Image>();

    public float Value => fill?.fillAmount ?? 0f;

    /// <summary>Moves to <paramref name="target"/> over <paramref name="seconds"/> after <paramref name="delay"/>.</summary>
    public void Follow(float target, float delay, float seconds)
    {
        if (pendingCount == MaxPending)
        {
            // the oldest wait gives way; only the latest targets matter for where the bar ends
            Array.Copy(pendingTarget, 1, pendingTarget, 0, MaxPending - 1);
            Array.Copy(pendingDelay, 1, pendingDelay, 0, MaxPending - 1);
            Array.Copy(pendingDuration, 1, pendingDuration, 0, MaxPending - 1);
            pendingCount--;
        }
        pendingTarget[pendingCount] = target;
        pendingDelay[pendingCount] = delay;
        pendingDuration[pendingCount] = seconds;
        pendingCount++;
    }

    /// <summary>Jumps to a value and forgets every pending move.</summary>
    public void Snap(float value)
    {
        pendingCount = 0;
        elapsed = -1f;
        if (fill != null) fill.fillAmount = value;
    }

    public override void Update(float deltaTime)
    {
        for (int i = 0; i < pendingCount; i++)
        {
            pendingDelay[i] -= deltaTime;
            if (pendingDelay[i] > 0f) continue;
            from = Value;
            to = pendingTarget[i];
            duration = pendingDuration[i];
            elapsed = 0f;
            for (int j = i + 1; j < pendingCount; j++)
            {
                pendingTarget[j - 1] = pendingTarget[j];
                pendingDelay[j - 1] = pendingDelay[j];
                pendingDuration[j - 1] = pendingDuration[j];
            }
            pendingCount--;
            i--;
        }
        if (elapsed < 0f || fill == null) return;
        elapsed += deltaTime;
        float t = duration <= 0f ? 1f : Math.Min(1f, elapsed / duration);
        fill.fillAmount = from + (to - from) * t;
        if (t >= 1f) elapsed = -1f;
    }
}
