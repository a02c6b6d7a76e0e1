namespace Quenlore.Tools.SoundSynth.Dsp;

/// <summary>A mono buffer that layers are mixed into, at a time offset in seconds.</summary>
internal sealed class Clip
{
    /// <summary>Every layer ends with this ramp, so a layer cut short never clicks.</summary>
    private const double LayerEndRamp = 0.004;

    private const double LoudnessWindow = 0.1;
    private const double LoudnessHighPass = 150;

    public Clip(double seconds, int rate)
    {
        Rate = rate;
        Samples = new double[(int)Math.Ceiling(seconds * rate)];
    }

    public int Rate { get; }

    public double[] Samples { get; private set; }

    public double Seconds => Samples.Length / (double)Rate;

    /// <summary>Additive tone: every partial follows the pitch curve at its own ratio and decays on its own.</summary>
    public void Tone(double at, double length, Curve freq, Curve amp, params Partial[] partials)
    {
        double dt = 1.0 / Rate;
        var decay = new double[partials.Length];
        var step = new double[partials.Length];
        for (int p = 0; p < partials.Length; p++)
        {
            decay[p] = partials[p].Amp;
            step[p] = double.IsPositiveInfinity(partials[p].Tau) ? 1 : Math.Exp(-dt / partials[p].Tau);
        }
        double phase = 0;
        double nyquistGuard = 0.45 * Rate;
        Layer(at, length, (i, t) =>
        {
            double f = freq(t);
            double sum = 0;
            for (int p = 0; p < partials.Length; p++)
            {
                if (f * partials[p].Ratio < nyquistGuard) sum += decay[p] * Math.Sin(phase * partials[p].Ratio);
                decay[p] *= step[p];
            }
            phase += 2 * Math.PI * f * dt;
            return sum * amp(t);
        });
    }

    /// <summary>Two-operator FM: a sine carrier whose phase a second sine pushes by the index curve.</summary>
    public void Fm(double at, double length, Curve freq, double ratio, Curve index, Curve amp)
    {
        double dt = 1.0 / Rate;
        double carrier = 0;
        double modulator = 0;
        Layer(at, length, (i, t) =>
        {
            double f = freq(t);
            double s = Math.Sin(carrier + index(t) * Math.Sin(modulator));
            carrier += 2 * Math.PI * f * dt;
            modulator += 2 * Math.PI * f * ratio * dt;
            return s * amp(t);
        });
    }

    /// <summary>White noise through a moving state-variable filter.</summary>
    public void Noise(double at, double length, Curve amp, FilterKind kind, Curve cutoff, double q, Rng rng)
    {
        var filter = new Svf(Rate);
        Layer(at, length, (i, t) => filter.Process(rng.Bipolar(), kind, cutoff(t), q) * amp(t));
    }

    /// <summary>Mixes another clip in at a time offset and gain.</summary>
    public void Mix(Clip other, double at, double gain)
    {
        int start = (int)Math.Round(at * Rate);
        for (int i = 0; i < other.Samples.Length && start + i < Samples.Length; i++)
        {
            if (start + i >= 0) Samples[start + i] += other.Samples[i] * gain;
        }
    }

    /// <summary>Feedback echo, for a sense of space on chimes.</summary>
    public void Echo(double delay, double feedback, double mix)
    {
        int d = (int)Math.Round(delay * Rate);
        var wet = new double[Samples.Length];
        for (int i = d; i < Samples.Length; i++) wet[i] = Samples[i - d] + feedback * wet[i - d];
        for (int i = 0; i < Samples.Length; i++) Samples[i] += mix * wet[i];
    }

    /// <summary>Short room: a mono pass through the same reverb the music uses.</summary>
    public void Room(double mix, double size, double damping)
    {
        var reverb = new Reverb(Rate, size, damping);
        for (int i = 0; i < Samples.Length; i++)
        {
            var (l, r) = reverb.Process(Samples[i]);
            Samples[i] += mix * 0.5 * (l + r);
        }
    }

    /// <summary>Gentle tanh saturation, normalised so quiet parts keep their level.</summary>
    public void Warm(double drive)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] = Math.Tanh(drive * Samples[i]) / drive;
    }

    public void Filter(FilterKind kind, double cutoff, double q = 0.707)
    {
        var svf = new Svf(Rate);
        for (int i = 0; i < Samples.Length; i++) Samples[i] = svf.Process(Samples[i], kind, cutoff, q);
    }

    public double Peak()
    {
        double peak = 0;
        foreach (double s in Samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>Drops the silent tail: everything after the last sample above the threshold (relative to the peak).</summary>
    public void TrimTail(double thresholdDb, double minSeconds)
    {
        double limit = Peak() * Math.Pow(10, thresholdDb / 20);
        int last = Samples.Length - 1;
        while (last > 0 && Math.Abs(Samples[last]) < limit) last--;
        int keep = Math.Clamp(last + 1 + (int)(0.005 * Rate), (int)(minSeconds * Rate), Samples.Length);
        Samples = Samples[..keep];
    }

    /// <summary>Raised-cosine ramps at both ends so the file starts and stops at zero.</summary>
    public void FadeEnds(double fadeIn, double fadeOut)
    {
        int n = Samples.Length;
        int a = Math.Min(n, (int)(fadeIn * Rate));
        int b = Math.Min(n, (int)(fadeOut * Rate));
        for (int i = 0; i < a; i++) Samples[i] *= Curves.Smooth((double)i / a);
        for (int i = 0; i < b; i++) Samples[n - 1 - i] *= Curves.Smooth((double)i / b);
    }

    public void Normalise(double peakDb)
    {
        double peak = Peak();
        if (peak <= 0) return;
        Gain(Math.Pow(10, peakDb / 20) / peak);
    }

    /// <summary>
    /// Sets the loudest tenth of a second to a level, as far as the peak ceiling allows. Lows are filtered out of the
    /// measurement, since the ear (and a laptop speaker) hears a thump as quieter than a chime of the same power.
    /// </summary>
    public void NormaliseLoudness(double loudnessDb, double ceilingDb)
    {
        double loudness = Loudness();
        double peak = Peak();
        if (peak <= 0 || double.IsNegativeInfinity(loudness)) return;
        double gainDb = Math.Min(loudnessDb - loudness, ceilingDb - 20 * Math.Log10(peak));
        Gain(Math.Pow(10, gainDb / 20));
    }

    /// <summary>Level of the loudest 100 ms, in dB, after a 150 Hz high-pass.</summary>
    public double Loudness()
    {
        var filter = new Svf(Rate);
        var squared = new double[Samples.Length];
        for (int i = 0; i < Samples.Length; i++)
        {
            double s = filter.Process(Samples[i], FilterKind.HighPass, LoudnessHighPass, 0.707);
            squared[i] = s * s;
        }
        int window = Math.Min(Samples.Length, (int)(LoudnessWindow * Rate));
        double sum = 0, best = 0;
        for (int i = 0; i < squared.Length; i++)
        {
            sum += squared[i];
            if (i >= window) sum -= squared[i - window];
            best = Math.Max(best, sum);
        }
        return 10 * Math.Log10(best / window);
    }

    public void Gain(double factor)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= factor;
    }

    /// <summary>One-pole high-pass that removes any DC offset a swept layer leaves behind.</summary>
    public void RemoveDc(double cutoff = 20)
    {
        double r = Math.Exp(-2 * Math.PI * cutoff / Rate);
        double x1 = 0, y1 = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            double x = Samples[i];
            double y = x - x1 + r * y1;
            x1 = x;
            y1 = y;
            Samples[i] = y;
        }
    }

    private void Layer(double at, double length, Func<int, double, double> sample)
    {
        int start = (int)Math.Round(at * Rate);
        int count = (int)(length * Rate);
        int ramp = Math.Max(1, (int)(LayerEndRamp * Rate));
        double dt = 1.0 / Rate;
        for (int i = 0; i < count; i++)
        {
            int index = start + i;
            if (index >= Samples.Length) break;
            double s = sample(i, i * dt);
            int left = count - 1 - i;
            if (left < ramp) s *= (double)left / ramp;
            if (index >= 0) Samples[index] += s;
        }
    }
}
