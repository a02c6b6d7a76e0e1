namespace Quenlore.Tools.SoundSynth.Dsp;

/// <summary>Seeded xorshift generator: the same seed gives the same sound, byte for byte, on every run.</summary>
internal sealed class Rng
{
    private ulong state;

    public Rng(string seed)
    {
        // FNV-1a, because string.GetHashCode changes from run to run
        ulong hash = 14695981039346656037UL;
        foreach (char c in seed)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        state = hash | 1;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return ((state * 2685821657736338717UL) >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public double Bipolar() => Next() * 2 - 1;

    public double Range(double low, double high) => low + (high - low) * Next();

    public int Pick(int count) => Math.Min(count - 1, (int)(Next() * count));
}
