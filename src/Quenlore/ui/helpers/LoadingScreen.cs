/*
 * Runs the bar from one clock: Start zeroes it and empties the bar, then Update adds frame time
 * and hands the clamped share to Set until the fill time is reached.
 */
using System.Globalization;

namespace Quenlore.UI;

/// <summary>The loading bar: it fills from empty to full over its first 0.6 seconds.</summary>
public sealed class LoadingScreen : Component
{
    public const float FillSeconds = 0.6f;

    /// <summary>The bar's fill image.</summary>
    public Image? loadingSlider;

    /// <summary>
    /// Negative until Start runs, which makes Update return early.
    /// </summary>
    private float elapsed = -1f;

    public override void Start()
    {
        Log.Debug("loading slider request");
        Log.Debug("loading slider start");
        elapsed = 0f;
        Set(0f);
    }

    public override void Update(float deltaTime)
    {
        if (elapsed < 0f || elapsed >= FillSeconds) return;
        elapsed += deltaTime;
        // The crossing frame overshoots: 0.55 + 0.1 gives 0.65, clamped to a full bar.
        float share = Math.Clamp(elapsed / FillSeconds, 0f, 1f);
        Log.Debug("loading slider anchor min = " + share.ToString(CultureInfo.InvariantCulture));
        Set(share);
    }

    private void Set(float share)
    {
        if (loadingSlider == null) return;
        loadingSlider.fillMethod = FillMethod.Horizontal;
        loadingSlider.fillAmount = share;
    }
}
