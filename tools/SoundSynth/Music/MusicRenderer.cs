/*
 * Renders the score from PortTown into a pair of loop-length sample arrays. Render draws each
 * channel's notes into its own Clip, then mixes that stem into the dry buses and the reverb sends,
 * which run four seconds longer than the loop. The order afterwards matters: reverb is added while
 * the tail still exists, the tail is folded onto the start and cut off, DC is removed round the
 * finished loop, and the level is set last, since every earlier step can move the peak.
 */
using Quenlore.Tools.SoundSynth.Dsp;

namespace Quenlore.Tools.SoundSynth.Music;

/// <summary>
/// Plays the arranged score into stereo. Everything is drawn past the loop end, then what rings past it (reverb,
/// decays) is folded back onto the start, so the end flows into the beginning as if the tune had just gone round.
/// </summary>
internal static class MusicRenderer
{
    /// <summary>
    /// Anything still ringing this long after the loop end is cut, so it has to outlast the longest
    /// decay and the reverb. It must also stay shorter than the loop, because Fold wraps the tail
    /// back once.
    /// </summary>
    private const double TailSeconds = 4;
    private const double TimingJitter = 0.004;
    private const double VelocityJitter = 0.08;
    private const double PadDetune = 1.0035; // about six cents each way: the pad's left and right voices drift apart
    private const double PeakDb = -1;

    /// <summary>
    /// An instrument is heard only if it has a row here. The columns are gain, pan and reverb send;
    /// the pad's pan is not used, as Render spreads it wide instead.
    /// </summary>
    private static readonly MixChannel[] Channels =
    [
        new(Instrument.Marimba, 0.42, -0.15, 0.22),
        new(Instrument.Glockenspiel, 0.1, -0.45, 0.35),
        new(Instrument.Flute, 0.3, 0.1, 0.3),
        new(Instrument.Pluck, 0.22, 0.4, 0.2),
        new(Instrument.Pad, 0.07, 0, 0.45),
        new(Instrument.Bass, 0.4, 0, 0.03),
        new(Instrument.Kick, 0.42, 0, 0.04),
        new(Instrument.Block, 0.22, -0.25, 0.2),
        new(Instrument.Shaker, 0.12, 0.45, 0.1),
        new(Instrument.Conga, 0.22, 0.25, 0.15),
    ];

    public static (double[] Left, double[] Right) Render(int rate, Action<string>? report = null)
    {
        double spb = PortTown.SecondsPerBeat;
        double loopSeconds = PortTown.TotalBeats * spb;
        // 128 beats at 0.6 s make 76.8 s, which is 3,386,880 frames at a rate of 44,100.
        int loopFrames = (int)Math.Round(loopSeconds * rate);
        var parts = PortTown.Arrange();
        var left = new double[loopFrames + (int)(TailSeconds * rate)];
        var right = new double[left.Length];
        var sendLeft = new double[left.Length];
        var sendRight = new double[left.Length];

        foreach (MixChannel channel in Channels)
        {
            // A generator per channel, keyed by instrument name, keeps a change to one part from
            // shifting the random draws of the others.
            var rng = new Rng("PortTown/" + channel.Instrument);
            bool wide = channel.Instrument == Instrument.Pad;
            var stemL = new Clip(left.Length / (double)rate, rate);
            // A channel that isn't wide uses one clip for both sides, so the mixing loop below
            // reads the same samples twice.
            var stemR = wide ? new Clip(left.Length / (double)rate, rate) : stemL;
            foreach (NoteEvent note in parts[channel.Instrument])
            {
                // Timing is drawn before velocity, and Play gets the same generator afterwards;
                // changing that order alters the variation of the whole channel.
                double at = note.Beat * spb + rng.Bipolar() * TimingJitter;
                var played = note with { Velocity = note.Velocity * (1 + rng.Bipolar() * VelocityJitter) };
                double length = note.Beats * spb;
                // The clamp catches a note on beat 0 that jitter would place before the start of
                // the buffer.
                Instruments.Play(channel.Instrument, stemL, Math.Max(0, at), length, played, rng, wide ? 1 / PadDetune : 1);
                // Both sides get the same start and velocity, so they differ in tuning alone.
                if (wide) Instruments.Play(channel.Instrument, stemR, Math.Max(0, at), length, played, rng, PadDetune);
            }
            var (gl, gr) = PanGains(wide ? 0 : channel.Pan);
            double rms = 0;
            for (int i = 0; i < left.Length; i++)
            {
                double l = stemL.Samples[i] * channel.Gain;
                double r = stemR.Samples[i] * channel.Gain;
                rms += l * l;
                // The wide pad keeps 85% of each voice on its own side and leaks 15% across; other
                // channels are placed by their pan gains.
                left[i] += wide ? l * 0.85 + r * 0.15 : l * gl;
                right[i] += wide ? r * 0.85 + l * 0.15 : r * gr;
                // The sends are taken before panning, so an instrument's position doesn't change
                // how much reverb it gets.
                sendLeft[i] += l * channel.ReverbSend;
                sendRight[i] += r * channel.ReverbSend;
            }
            // The figure covers the left stem after gain but before panning, averaged over loop
            // and tail together.
            report?.Invoke($"  {channel.Instrument,-13} {parts[channel.Instrument].Count,4} notes, rms {Db(Math.Sqrt(rms / left.Length)),6:F1} dB");
        }

        AddReverb(rate, sendLeft, sendRight, left, right);
        Fold(left, loopFrames);
        Fold(right, loopFrames);
        left = left[..loopFrames];
        right = right[..loopFrames];
        RemoveDc(left, loopFrames, rate);
        RemoveDc(right, loopFrames, rate);
        Normalise(left, right);
        return (left, right);
    }

    private static void AddReverb(int rate, double[] sendLeft, double[] sendRight, double[] left, double[] right)
    {
        var reverb = new Reverb(rate, 0.55, 0.45);
        for (int i = 0; i < left.Length; i++)
        {
            // The reverb is fed in mono and answers in stereo. It carries state from sample to
            // sample, so the frames must go through in order.
            var (l, r) = reverb.Process(0.5 * (sendLeft[i] + sendRight[i]));
            left[i] += l;
            right[i] += r;
        }
    }

    /// <summary>What sounds after the loop end belongs to the start of the next time round.</summary>
    private static void Fold(double[] samples, int loopFrames)
    {
        for (int i = loopFrames; i < samples.Length; i++) samples[i - loopFrames] += samples[i];
    }

    /// <summary>
    /// DC filter run twice round the loop, keeping the second pass, so its state at the start is the state the end
    /// leaves behind: no step where the file wraps.
    /// </summary>
    private static void RemoveDc(double[] samples, int frames, int rate)
    {
        double r = Math.Exp(-2 * Math.PI * 15 / rate);
        double x1 = 0, y1 = 0;
        var output = new double[frames];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < frames; i++)
            {
                // Input is read from samples in both passes, which is why results go to a separate
                // array: overwriting in place would feed the second pass filtered sound. When that
                // pass begins, x1 and y1 hold the loop's last frame.
                double x = samples[i];
                double y = x - x1 + r * y1;
                x1 = x;
                y1 = y;
                if (pass == 1) output[i] = y;
            }
        }
        output.CopyTo(samples, 0);
    }

    private static void Normalise(double[] left, double[] right)
    {
        double peak = 0;
        for (int i = 0; i < left.Length; i++) peak = Math.Max(peak, Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));
        // One gain for both sides keeps the stereo balance; -1 dB puts the louder side's peak at
        // about 0.891.
        double gain = Math.Pow(10, PeakDb / 20) / peak;
        for (int i = 0; i < left.Length; i++)
        {
            left[i] *= gain;
            right[i] *= gain;
        }
    }

    /// <summary>Equal-power pan.</summary>
    private static (double Left, double Right) PanGains(double pan)
    {
        // Centre gives 1 on both sides and hard left gives 1.41 and 0. The marimba at -0.15 gets
        // about 1.11 left and 0.88 right.
        double angle = (pan + 1) * Math.PI / 4;
        return (Math.Cos(angle) * Math.Sqrt(2), Math.Sin(angle) * Math.Sqrt(2));
    }

    /// <summary>
    /// The floor keeps silence from becoming minus infinity; it reads as -180 dB.
    /// </summary>
    private static double Db(double x) => 20 * Math.Log10(Math.Max(x, 1e-9));
}
