using Quenlore.Tools.SoundSynth.Dsp;
using static Quenlore.Tools.SoundSynth.Dsp.Curves;

namespace Quenlore.Tools.SoundSynth.Effects;

/// <summary>The building blocks the effects share, so they sound like one game: chimes, coins, metal, whooshes, thuds.</summary>
internal static class Kit
{
    /// <summary>High notes of a C major pentatonic, where sparkles are drawn from.</summary>
    private static readonly string[] SparkleNotes = ["G6", "A6", "C7", "D7", "E7", "G7"];

    /// <summary>Soft bell, near-harmonic: warm enough for UI, bright enough to read as "good news".</summary>
    public static void Chime(Clip c, double at, double freq, double amp, double tau) =>
        c.Tone(at, tau * 6, Const(freq), Perc(0.0015, tau).Scale(amp),
            new Partial(1, 1), new Partial(2, 0.32, tau * 0.45), new Partial(3, 0.12, tau * 0.25),
            new Partial(4.2, 0.05, tau * 0.15));

    /// <summary>Crystal ping: FM whose brightness fades quickly into a clean sine.</summary>
    public static void Glass(Clip c, double at, double freq, double amp, double tau) =>
        c.Fm(at, tau * 6, Const(freq), 3.5, t => 0.7 * Math.Exp(-t / 0.015) + 0.05, Perc(0.001, tau).Scale(amp));

    /// <summary>Struck metal bar: inharmonic partials, the high ones dying first.</summary>
    public static void Metal(Clip c, double at, double freq, double amp, double tau) =>
        c.Tone(at, tau * 6, Const(freq), Perc(0.0008, tau).Scale(amp),
            new Partial(1, 1), new Partial(2.32, 0.55, tau * 0.7), new Partial(4.25, 0.35, tau * 0.45),
            new Partial(6.63, 0.2, tau * 0.3), new Partial(9.38, 0.1, tau * 0.2));

    /// <summary>One coin ding: a bright FM attack that settles into a pure ring, with an octave above.</summary>
    public static void Coin(Clip c, double at, double freq, double amp, double tau = 0.16)
    {
        c.Fm(at, tau * 6, Const(freq), 2, t => 1.8 * Math.Exp(-t / 0.02) + 0.25, Perc(0.0008, tau).Scale(amp));
        c.Tone(at, tau * 4, Const(freq * 2), Perc(0.0008, tau * 0.6).Scale(amp * 0.25), new Partial(1, 1));
    }

    /// <summary>Marimba-like bar: fundamental, the bright fourth partial, a mallet tick.</summary>
    public static void Marimba(Clip c, double at, double freq, double amp, double tau, Rng rng)
    {
        c.Tone(at, tau * 6, Const(freq), Perc(0.001, tau).Scale(amp),
            new Partial(1, 1), new Partial(3.93, 0.3, tau * 0.2), new Partial(9.2, 0.06, tau * 0.07));
        c.Noise(at, 0.02, Perc(0.0004, 0.003).Scale(amp * 0.12), FilterKind.LowPass, Const(3000), 0.7, rng);
    }

    /// <summary>Air moved fast: band-passed noise whose centre follows a path, shaped as a hump.</summary>
    public static void Whoosh(Clip c, double at, double length, double fromHz, double peakHz, double toHz, double amp,
        Rng rng, double q = 1.4)
    {
        double half = length / 2;
        c.Noise(at, length, Swell(half * 0.8, half * 0.2, half).Scale(amp), FilterKind.BandPass,
            Path((0, fromHz), (half, peakHz), (length, toHz)), q, rng);
    }

    /// <summary>Low body of an impact: a sine that drops in pitch, and a dull noise burst.</summary>
    public static void Thud(Clip c, double at, double fromHz, double toHz, double amp, double tau, Rng rng)
    {
        c.Tone(at, tau * 6, Glide(fromHz, toHz, tau * 0.6), Perc(0.0015, tau).Scale(amp), new Partial(1, 1),
            new Partial(2, 0.15, tau * 0.3));
        c.Noise(at, tau * 3, Perc(0.0008, tau * 0.35).Scale(amp * 0.45), FilterKind.LowPass,
            Glide(1800, 300, tau), 0.8, rng);
    }

    /// <summary>Short sine chirp from one pitch to another: pops, pick-ups, drops.</summary>
    public static void Blip(Clip c, double at, double fromHz, double toHz, double glide, double amp, double tau) =>
        c.Tone(at, tau * 6, Glide(fromHz, toHz, glide), Perc(0.001, tau).Scale(amp), new Partial(1, 1),
            new Partial(2, 0.1, tau * 0.5));

    /// <summary>A few random high pings: the glitter on top of good news.</summary>
    public static void Sparkle(Clip c, double at, int count, double spread, double amp, Rng rng)
    {
        for (int i = 0; i < count; i++)
        {
            double t = at + spread * i / count + rng.Range(0, spread / count * 0.5);
            double f = Pitch.Hz(SparkleNotes[rng.Pick(SparkleNotes.Length)]);
            Glass(c, t, f, amp * rng.Range(0.6, 1), rng.Range(0.05, 0.1));
        }
    }

    /// <summary>Notes one after another at a fixed step, in a given voice.</summary>
    public static void Arpeggio(Clip c, double at, double step, string[] notes, double amp, double tau,
        Action<Clip, double, double, double, double> voice)
    {
        for (int i = 0; i < notes.Length; i++) voice(c, at + i * step, Pitch.Hz(notes[i]), amp, tau);
    }

    /// <summary>
    /// Soft brass for fanfares: FM at ratio 1, the index blooming after the attack like a player leaning in,
    /// with a slow vibrato. Rendered apart and low-passed so it is never buzzy.
    /// </summary>
    public static void Brass(Clip c, double at, double freq, double length, double amp)
    {
        var part = new Clip(length + 0.05, c.Rate);
        part.Fm(0, length, Vibrato(Const(freq), 5.5, 0.004, 0.12), 1,
            t => 0.6 + 1.2 * Smooth(t / 0.05) - 0.4 * Smooth((t - 0.05) / 0.2),
            Swell(0.02, length - 0.1, 0.08).Scale(amp));
        part.Filter(FilterKind.LowPass, 3200);
        c.Mix(part, at, 1);
    }

    /// <summary>Sweep shared by every skill cast: rising air and a two-note chime a fifth apart.</summary>
    public static void CastIntro(Clip c, double baseHz, Rng rng)
    {
        c.Noise(0, 0.35, Swell(0.12, 0.05, 0.16).Scale(0.22), FilterKind.BandPass, Glide(600, 4000, 0.3), 2.5, rng);
        Glass(c, 0, baseHz, 0.3, 0.18);
        Glass(c, 0.05, baseHz * 1.5, 0.25, 0.18);
    }

    /// <summary>A sawtooth's first harmonics, falling faster than 1/n so swells and pads stay round.</summary>
    public static Partial[] SoftSaw(int count) =>
        Enumerable.Range(1, count).Select(n => new Partial(n, 1 / Math.Pow(n, 1.5))).ToArray();
}
