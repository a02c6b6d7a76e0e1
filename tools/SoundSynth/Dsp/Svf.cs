/*
 * Filters one sample per call, keeping its memory in ic1 and ic2, so each signal needs its own
 * instance. Coefficients are recomputed every call, which lets cutoff, q and kind vary freely.
 */
namespace Quenlore.Tools.SoundSynth.Dsp;

/// <summary>State-variable filter (trapezoidal form), stable while its cutoff moves every sample.</summary>
internal sealed class Svf(int sampleRate)
{
    private double ic1;
    private double ic2;

    public double Process(double input, FilterKind kind, double cutoff, double q)
    {
        // The upper clamp keeps the tangent's argument below pi/2, where it diverges.
        double g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, 0.45 * sampleRate) / sampleRate);
        double k = 1 / q;
        double a1 = 1 / (1 + g * (g + k));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = input - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.BandPass => v1,
            _ => input - k * v1 - v2,
        };
    }
}
