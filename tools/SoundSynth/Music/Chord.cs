using Quenlore.Tools.SoundSynth.Dsp;

namespace Quenlore.Tools.SoundSynth.Music;

/// <summary>A chord symbol ("F", "Dm", "Gm7", "C7", "Bb") as a root pitch class and intervals.</summary>
internal sealed class Chord
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
    };

    private Chord(int root, int[] intervals)
    {
        Root = root;
        Intervals = intervals;
    }

    /// <summary>Pitch class of the root, 0 = C.</summary>
    public int Root { get; }

    public int[] Intervals { get; }

    public static Chord Parse(string symbol)
    {
        int rootLength = symbol.Length > 1 && (symbol[1] == 'b' || symbol[1] == '#') ? 2 : 1;
        int root = ((Pitch.Midi(symbol[..rootLength] + "4") % 12) + 12) % 12;
        return new Chord(root, Qualities[symbol[rootLength..]]);
    }

    /// <summary>The chord's notes placed from a lowest MIDI note upward, one of each pitch class, lowest first.</summary>
    public int[] Voice(int lowest) =>
        Intervals.Select(i => Above((Root + i) % 12, lowest)).Order().ToArray();

    /// <summary>The lowest MIDI note of a pitch class at or above a bound.</summary>
    public static int Above(int pitchClass, int lowest)
    {
        int note = lowest + ((pitchClass - lowest) % 12 + 12) % 12;
        return note;
    }
}
