namespace Quenlore.Tools.SoundSynth.Dsp;

/// <summary>Envelopes and pitch paths used by every instrument.</summary>
internal static class Curves
{
    public static Curve Const(double value) => _ => value;

    /// <summary>Exponential slide from one value to another over a time, then held.</summary>
    public static Curve Glide(double from, double to, double time) => t =>
        t >= time ? to : from * Math.Pow(to / from, t / time);

    /// <summary>Linear path through (time, value) points, held after the last.</summary>
    public static Curve Path(params (double T, double V)[] points) => t =>
    {
        if (t <= points[0].T) return points[0].V;
        for (int i = 1; i < points.Length; i++)
        {
            if (t < points[i].T)
            {
                var (t0, v0) = points[i - 1];
                var (t1, v1) = points[i];
                return v0 + (v1 - v0) * (t - t0) / (t1 - t0);
            }
        }
        return points[^1].V;
    };

    /// <summary>Struck or plucked: a smooth rise over attack, then exponential decay with time constant tau.</summary>
    public static Curve Perc(double attack, double tau) => t =>
        t < attack ? Smooth(t / attack) : Math.Exp(-(t - attack) / tau);

    /// <summary>Rise, hold, fall, each with smooth corners: breaths, whooshes, pads.</summary>
    public static Curve Swell(double attack, double hold, double release) => t =>
    {
        if (t < attack) return Smooth(t / attack);
        if (t < attack + hold) return 1;
        double r = (t - attack - hold) / release;
        return r >= 1 ? 0 : Smooth(1 - r);
    };

    /// <summary>Slow rise with exponential curvature; good for risers that should bloom late.</summary>
    public static Curve Rise(double time, double curvature = 3) => t =>
        t >= time ? 1 : (Math.Exp(curvature * t / time) - 1) / (Math.Exp(curvature) - 1);

    /// <summary>Frequency with a gentle vibrato that fades in after a delay.</summary>
    public static Curve Vibrato(Curve pitch, double rate, double depth, double delay) => t =>
    {
        double fadeIn = Math.Clamp((t - delay) / 0.25, 0, 1);
        return pitch(t) * (1 + depth * fadeIn * Math.Sin(2 * Math.PI * rate * t));
    };

    public static Curve Times(this Curve a, Curve b) => t => a(t) * b(t);

    public static Curve Scale(this Curve a, double factor) => t => a(t) * factor;

    public static Curve Delay(this Curve a, double delay) => t => t < delay ? 0 : a(t - delay);

    /// <summary>Raised-cosine step from 0 to 1, which has no corner at either end.</summary>
    public static double Smooth(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return 0.5 - 0.5 * Math.Cos(Math.PI * x);
    }
}
