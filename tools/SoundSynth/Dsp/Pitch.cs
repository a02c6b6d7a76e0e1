namespace Quenlore.Tools.SoundSynth.Dsp;

/// <summary>Note names ("C5", "Bb4", "F#3") to MIDI numbers and frequencies; A4 = 440 Hz.</summary>
internal static class Pitch
{
    private static readonly int[] LetterSemitone = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static int Midi(string name)
    {
        int semitone = LetterSemitone[char.ToUpperInvariant(name[0]) - 'A'];
        int i = 1;
        while (i < name.Length && (name[i] == '#' || name[i] == 'b'))
        {
            semitone += name[i] == '#' ? 1 : -1;
            i++;
        }
        int octave = int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semitone;
    }

    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string name) => Hz(Midi(name));
}
