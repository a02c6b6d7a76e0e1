/*
 * Turns a mono signal into a stereo one, a sample per call. Process scales the input and passes it
 * to two Channel objects, whose delay lines hold the tail between calls. Samples must therefore
 * arrive in time order, and the tail comes out only while calls continue, with zero input once the
 * sound has ended.
 */
namespace Quenlore.Tools.SoundSynth.Dsp;

/// <summary>
/// A small stereo reverb: eight damped feedback combs in parallel, four all-passes in series, the right channel with
/// slightly longer delays so the tail is wide. Mono in, stereo out.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassDelays = [556, 441, 341, 225];
    private const int StereoSpread = 23;
    private const double AllPassFeedback = 0.5;
    private const double InputGain = 0.015;

    private readonly Channel left;
    private readonly Channel right;

    public Reverb(int sampleRate, double size, double damping)
    {
        // Delays are sample counts at 44100 Hz, so scaling keeps their duration: at 48000 Hz the
        // 1116 comb gets (int)1214.69 = 1214 slots.
        double scale = sampleRate / 44100.0;
        // Size 0 to 1 maps to 0.70 to 0.98; staying below 1 lets the comb loops die away.
        double feedback = 0.7 + 0.28 * Math.Clamp(size, 0, 1);
        left = new Channel(scale, 0, feedback, damping);
        right = new Channel(scale, StereoSpread, feedback, damping);
    }

    public (double Left, double Right) Process(double input)
    {
        double x = input * InputGain;
        return (left.Process(x), right.Process(x));
    }

    private sealed class Channel
    {
        private readonly double[][] combs;
        private readonly double[] combStore;
        private readonly int[] combIndex;
        private readonly double[][] allPasses;
        private readonly int[] allPassIndex;
        private readonly double feedback;
        private readonly double damping;

        public Channel(double scale, int spread, double feedback, double damping)
        {
            this.feedback = feedback;
            this.damping = damping;
            combs = CombDelays.Select(d => new double[(int)((d + spread) * scale)]).ToArray();
            combStore = new double[combs.Length];
            combIndex = new int[combs.Length];
            allPasses = AllPassDelays.Select(d => new double[(int)((d + spread) * scale)]).ToArray();
            allPassIndex = new int[allPasses.Length];
        }

        public double Process(double x)
        {
            double sum = 0;
            for (int c = 0; c < combs.Length; c++)
            {
                double[] buffer = combs[c];
                // The slot still holds what was written buffer.Length calls ago, so it must be
                // read before being overwritten.
                double output = buffer[combIndex[c]];
                // A one-pole low-pass inside the loop: higher damping keeps more of the previous
                // value, so highs fade sooner than lows.
                combStore[c] = output * (1 - damping) + combStore[c] * damping;
                buffer[combIndex[c]] = x + combStore[c] * feedback;
                combIndex[c] = (combIndex[c] + 1) % buffer.Length;
                sum += output;
            }
            for (int a = 0; a < allPasses.Length; a++)
            {
                double[] buffer = allPasses[a];
                double delayed = buffer[allPassIndex[a]];
                // The store needs the incoming sum, so it comes before sum is replaced by this
                // stage's output.
                buffer[allPassIndex[a]] = sum + delayed * AllPassFeedback;
                sum = delayed - sum;
                allPassIndex[a] = (allPassIndex[a] + 1) % buffer.Length;
            }
            return sum;
        }
    }
}
