/*
 * Turns a score note into sound by adding tones and noise bursts to a Clip. Play is the way in: it
 * converts the MIDI pitch to hertz, then hands over to one private method per instrument. Flute,
 * pluck, pad and bass follow the note's length; the struck instruments ring for a time of their
 * own and ignore it. No state is kept between notes, so whatever varies comes from the arguments
 * and the caller's Rng.
 */
using Quenlore.Tools.SoundSynth.Dsp;
using static Quenlore.Tools.SoundSynth.Dsp.Curves;

namespace Quenlore.Tools.SoundSynth.Music;

/// <summary>How each instrument of the band sounds one note, at a time in seconds, for a length in seconds.</summary>
internal static class Instruments
{
    /// <summary>Release after a held note ends, so nothing stops dead.</summary>
    private const double Release = 0.08;

    /// <summary>
    /// detune multiplies the frequency, so 1 leaves the pitch alone; the unpitched drums ignore it.
    /// The switch has no default, so an instrument without a case here makes no sound and raises no
    /// error.
    /// </summary>
    public static void Play(Instrument instrument, Clip c, double at, double length, NoteEvent note, Rng rng,
        double detune = 1)
    {
        double f = Pitch.Hz(note.Midi) * detune;
        double v = note.Velocity;
        switch (instrument)
        {
            case Instrument.Marimba: Marimba(c, at, f, v, rng); break;
            case Instrument.Glockenspiel: Glockenspiel(c, at, f, v); break;
            case Instrument.Flute: Flute(c, at, length, f, v, rng); break;
            case Instrument.Pluck: Pluck(c, at, length, f, v, rng); break;
            case Instrument.Pad: Pad(c, at, length, f, v); break;
            case Instrument.Bass: Bass(c, at, length, f, v); break;
            case Instrument.Kick: Kick(c, at, v, rng); break;
            case Instrument.Block: Block(c, at, v, rng); break;
            case Instrument.Shaker: Shaker(c, at, v, rng); break;
            // Drum notes carry no pitch, so the conga reads the MIDI field as a drum choice: 0 is
            // the high drum at 240 Hz, anything else the low one at 180 Hz.
            case Instrument.Conga: Conga(c, at, note.Midi == 0 ? 240 : 180, v, rng); break;
        }
    }

    private static void Marimba(Clip c, double at, double f, double v, Rng rng)
    {
        // Higher bars ring shorter: 440 Hz gives 0.5 s and 880 Hz about 0.35 s. The clamp takes
        // over below roughly 172 Hz (0.8 s) and above roughly 2270 Hz (0.22 s).
        double tau = Math.Clamp(0.5 * Math.Sqrt(440 / f), 0.22, 0.8);
        c.Tone(at, tau * 6, Const(f), Perc(0.0012, tau).Scale(v),
            new Partial(1, 1), new Partial(3.93, 0.22, tau * 0.18), new Partial(9.2, 0.04, tau * 0.06));
        c.Noise(at, 0.02, Perc(0.0004, 0.003).Scale(v * 0.08), FilterKind.LowPass, Const(2500), 0.7, rng);
    }

    private static void Glockenspiel(Clip c, double at, double f, double v)
    {
        c.Tone(at, 2.5, Const(f), Perc(0.001, 0.6).Scale(v),
            new Partial(1, 1), new Partial(2.76, 0.3, 0.2), new Partial(5.4, 0.12, 0.08), new Partial(8.93, 0.05, 0.04));
    }

    private static void Flute(Clip c, double at, double length, double f, double v, Rng rng)
    {
        // A one-beat note of 0.6 s is held for 0.58 s, of which 0.07 s is attack and 0.51 s
        // sustain. The lower bounds keep a very short note from getting a negative sustain.
        double held = Math.Max(0.05, length - 0.02);
        var envelope = Swell(0.07, Math.Max(0, held - 0.07), 0.15).Scale(v);
        c.Tone(at, held + 0.2, Vibrato(Const(f), 5, 0.005, 0.18), envelope,
            new Partial(1, 1), new Partial(2, 0.2), new Partial(3, 0.06), new Partial(4, 0.02));
        c.Noise(at, held + 0.2, envelope.Scale(0.05), FilterKind.BandPass, Const(f * 2), 3, rng);
    }

    /// <summary>Nylon-string pluck: harmonics weighted by where the string is plucked, the high ones fading first.</summary>
    private static void Pluck(Clip c, double at, double length, double f, double v, Rng rng)
    {
        double tau = 0.7 * Math.Pow(262 / f, 0.3);
        var partials = new Partial[8];
        for (int n = 1; n <= partials.Length; n++)
        {
            // Harmonics with a node near the plucking point come out weak, here around the fifth
            // and sixth (1 / 0.18 is about 5.6). The sine turns negative from the sixth on, hence
            // Abs.
            double weight = Math.Abs(Math.Sin(n * Math.PI * 0.18)) / Math.Pow(n, 1.1);
            partials[n - 1] = new Partial(n, weight, tau / (1 + 0.6 * (n - 1)));
        }
        // The partials carry their own decays, so the slow Perc mainly supplies the attack, while
        // Swell holds for the note's length and then lets go over Release.
        c.Tone(at, length + Release, Const(f), Perc(0.002, 10).Times(Swell(0.0001, length, Release)).Scale(v * 0.6), partials);
        c.Noise(at, 0.015, Perc(0.0004, 0.003).Scale(v * 0.05), FilterKind.BandPass, Const(3000), 1, rng);
    }

    /// <summary>Warm pad: a few soft-saw harmonics with a slow swell and a long release.</summary>
    private static void Pad(Clip c, double at, double length, double f, double v)
    {
        var partials = Enumerable.Range(1, 6).Select(n => new Partial(n, 1 / Math.Pow(n, 1.8))).ToArray();
        // The release runs 0.6 s past the note, so a pad chord overlaps the one after it instead
        // of leaving a gap.
        c.Tone(at, length + 0.6, Vibrato(Const(f), 0.3, 0.002, 0), Swell(0.35, Math.Max(0, length - 0.35), 0.6).Scale(v),
            partials);
    }

    private static void Bass(Clip c, double at, double length, double f, double v)
    {
        // The hold is length less 0.02 s, so notes must be longer than that; the score's shortest
        // bass note, half a beat, lasts 0.3 s.
        c.Tone(at, length + Release, Const(f), Perc(0.006, 0.6).Times(Swell(0.0001, length - 0.02, Release)).Scale(v),
            new Partial(1, 1), new Partial(2, 0.35, 0.25), new Partial(3, 0.12, 0.12), new Partial(4, 0.04, 0.08));
    }

    private static void Kick(Clip c, double at, double v, Rng rng)
    {
        c.Tone(at, 0.4, Glide(110, 50, 0.04), Perc(0.002, 0.12).Scale(v), new Partial(1, 1));
        c.Noise(at, 0.02, Perc(0.0005, 0.004).Scale(v * 0.15), FilterKind.LowPass, Const(1500), 0.7, rng);
    }

    /// <summary>A soft wood block on the backbeat.</summary>
    private static void Block(Clip c, double at, double v, Rng rng)
    {
        c.Tone(at, 0.15, Const(1050), Perc(0.0008, 0.028).Scale(v), new Partial(1, 1), new Partial(2.65, 0.25, 0.01));
        c.Noise(at, 0.03, Perc(0.0005, 0.005).Scale(v * 0.2), FilterKind.BandPass, Const(2200), 1.5, rng);
    }

    private static void Shaker(Clip c, double at, double v, Rng rng)
    {
        c.Noise(at, 0.09, Swell(0.012, 0, 0.06).Scale(v), FilterKind.BandPass, Const(7000), 0.8, rng);
    }

    private static void Conga(Clip c, double at, double f, double v, Rng rng)
    {
        // The pitch starts 1.4 times too high and drops within 0.02 s, as a struck skin does: 336
        // to 240 Hz for the high drum.
        c.Tone(at, 0.6, Glide(f * 1.4, f, 0.02), Perc(0.002, 0.14).Scale(v), new Partial(1, 1), new Partial(1.5, 0.12, 0.05));
        c.Noise(at, 0.03, Perc(0.0005, 0.006).Scale(v * 0.2), FilterKind.BandPass, Const(1500), 1, rng);
    }
}
