/*
 * Holds the tune as text and writes it out as note events, one list per instrument, timed in beats
 * from the start of the loop. Arrange goes over the material twice. The first walk is bar by bar
 * and places melody and drums; the second goes chord by chord, over the spans cut by ChordSpans,
 * and places pad, bass and plucked accompaniment. The flags on each Section choose between the
 * variants. Melody checks that a bar adds up to four beats, which keeps the two walks aligned.
 */
using System.Globalization;
using Quenlore.Tools.SoundSynth.Dsp;

namespace Quenlore.Tools.SoundSynth.Music;

/// <summary>
/// "DST-PortTown": the main loop of the game, a light harbour-town tune in F major at 100 beats a minute,
/// 32 bars in the form A A' B A''. The last bar turns on the dominant so the loop falls back into bar 1.
/// </summary>
internal static class PortTown
{
    public const double BeatsPerMinute = 100;
    public const int BeatsPerBar = 4;

    /// <summary>
    /// Each chord string is one bar, and several symbols in it share the bar equally: "Bb C" is two
    /// beats of each. Each melody string is the bar at the same index, so both lists need the same
    /// length. A melody token is a pitch, a slash and a length in beats, with r for a rest.
    /// </summary>
    public static readonly Section[] Sections =
    [
        new("A",
            ["F", "Dm", "Bb", "C", "F", "Am", "Bb C", "F"],
            [
                "C5/1 A4/.5 C5/.5 F5/1 E5/.5 F5/.5", "D5/1.5 C5/.5 A4/1 F4/1",
                "D5/.5 C5/.5 Bb4/.5 D5/.5 F5/1.5 D5/.5", "E5/1 G5/.5 E5/.5 C5/2",
                "C5/1 A4/.5 C5/.5 F5/1 G5/.5 A5/.5", "A5/1 G5/.5 E5/.5 C5/1 E5/1",
                "F5/.5 D5/.5 Bb4/1 G5/.5 E5/.5 C5/1", "F5/3 r/1",
            ],
            FluteLead: false, Glockenspiel: false, PickedAccompaniment: false, FullDrums: false, HalfTime: false),
        new("A'",
            ["F", "Dm", "Bb", "C", "Am", "Dm", "Gm7 C7", "F"],
            [
                "C5/.5 D5/.5 C5/.5 A4/.5 F5/1 E5/.5 F5/.5", "A5/1.5 G5/.5 F5/.5 E5/.5 D5/1",
                "D5/.5 F5/.5 Bb5/1 A5/.5 G5/.5 F5/1", "G5/1.5 F5/.5 E5/1 C5/1",
                "E5/1 C5/.5 E5/.5 A5/1 G5/1", "F5/1.5 E5/.5 D5/1 A4/1",
                "Bb4/.5 D5/.5 F5/1 E5/.5 G5/.5 Bb5/1", "A5/2 F5/1 r/1",
            ],
            FluteLead: false, Glockenspiel: true, PickedAccompaniment: false, FullDrums: true, HalfTime: false),
        new("B",
            ["Bb", "C", "Am", "Dm", "Gm7", "C", "Am Dm", "Gm7 C7"],
            [
                "D5/2 F5/1 D5/1", "E5/2 G5/1 E5/1",
                "C6/1.5 A5/.5 E5/2", "F5/1.5 E5/.5 D5/1 F5/1",
                "Bb5/1.5 A5/.5 G5/1 D5/1", "E5/.5 F5/.5 G5/1 C6/2",
                "C6/1 A5/1 F5/1 D5/1", "G5/1 Bb5/1 A5/.5 G5/.5 E5/1",
            ],
            FluteLead: true, Glockenspiel: false, PickedAccompaniment: true, FullDrums: false, HalfTime: true),
        new("A''",
            ["F", "Dm", "Bb", "C", "F", "Am", "Bb C", "Gm7 C7"],
            [
                "C5/1 A4/.5 C5/.5 F5/1 E5/.5 F5/.5", "D5/1.5 E5/.5 F5/1 A5/1",
                "Bb5/.5 A5/.5 G5/.5 F5/.5 D5/1.5 F5/.5", "E5/1 G5/.5 A5/.5 G5/2",
                "C5/.5 F5/.5 A5/.5 C6/.5 A5/1 G5/.5 F5/.5", "E5/1 C5/.5 E5/.5 A5/1 G5/1",
                "F5/.5 D5/.5 Bb4/1 G5/.5 A5/.5 Bb5/1", "A5/1 G5/1 E5/1 G5/.5 E5/.5",
            ],
            FluteLead: false, Glockenspiel: true, PickedAccompaniment: false, FullDrums: true, HalfTime: false),
    ];

    /// <summary>Pitch classes of F major, for the bass's stepwise approach notes.</summary>
    private static readonly int[] Scale = [5, 7, 9, 10, 0, 2, 4];

    /// <summary>Island strum: down, down-up, up, down-up; beat within the bar, and whether it is a down stroke.</summary>
    private static readonly (double Beat, bool Down)[] StrumPattern =
        [(0, true), (1, true), (1.5, false), (2.5, false), (3, true), (3.5, false)];

    /// <summary>Order in which the picked accompaniment walks the chord, one string per eighth.</summary>
    private static readonly int[] PickOrder = [0, 1, 2, 3, 2, 1, 2, 3];

    /// <summary>
    /// 60 / 100 gives 0.6 s.
    /// </summary>
    public static double SecondsPerBeat => 60 / BeatsPerMinute;

    /// <summary>
    /// Counts bars by chord strings, not chord symbols: four sections of 8 bars make 32 bars, or
    /// 128 beats.
    /// </summary>
    public static int TotalBeats => Sections.Sum(s => s.Chords.Length) * BeatsPerBar;

    /// <summary>Writes the whole arrangement out as note events, per instrument.</summary>
    public static Dictionary<Instrument, List<NoteEvent>> Arrange()
    {
        // Every instrument gets a list, even if it stays empty, so the lookups here and in the
        // renderer can't miss a key.
        var parts = Enum.GetValues<Instrument>().ToDictionary(i => i, _ => new List<NoteEvent>());
        var spans = ChordSpans();
        int bar = 0;
        foreach (Section section in Sections)
        {
            // bar runs on through the whole tune and gives the position; i restarts with each
            // section and picks the melody bar and the drum variation.
            for (int i = 0; i < section.Chords.Length; i++, bar++)
            {
                double barBeat = bar * BeatsPerBar;
                bool lastOfSection = i == section.Chords.Length - 1;
                Melody(parts, section, section.Melody[i], barBeat);
                Drums(parts, section, barBeat, lastOfSection, i);
            }
        }
        for (int s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            // The last span's successor is the first, as it is when the loop goes round. Bass
            // reads it for full-bar chords, to lead into the next root.
            var next = spans[(s + 1) % spans.Count];
            Section section = SectionAt(span.Beat);
            Pad(parts[Instrument.Pad], span);
            Bass(parts[Instrument.Bass], span, next.Chord, section.HalfTime);
            if (section.PickedAccompaniment) Pick(parts[Instrument.Pluck], span);
            else Strum(parts[Instrument.Pluck], span);
        }
        return parts;
    }

    private static void Melody(Dictionary<Instrument, List<NoteEvent>> parts, Section section, string bar, double barBeat)
    {
        double beat = barBeat;
        foreach (string token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] pair = token.Split('/');
            // Lengths are written with a point, as in .5, so parsing mustn't depend on the
            // machine's locale.
            double length = double.Parse(pair[1], CultureInfo.InvariantCulture);
            if (pair[0] != "r")
            {
                int midi = Pitch.Midi(pair[0]);
                // Strong means on the first or third beat. In "D5/1.5 C5/.5 A4/1 F4/1" the notes
                // start at 0, 1.5, 2 and 3, so D5 and A4 get 0.95 and the other two 0.8.
                bool strong = (beat - barBeat) % 2 == 0;
                double velocity = strong ? 0.95 : 0.8;
                if (section.FluteLead)
                {
                    parts[Instrument.Flute].Add(new NoteEvent(beat, length, midi, velocity));
                    // Under a flute lead the marimba shadows the tune at 40% of its velocity: 0.38
                    // on a strong beat.
                    parts[Instrument.Marimba].Add(new NoteEvent(beat, length, midi, velocity * 0.4));
                }
                else
                {
                    parts[Instrument.Marimba].Add(new NoteEvent(beat, length, midi, velocity));
                    // long notes get a soft second stroke, as a player would keep a bar ringing
                    if (length >= 2) parts[Instrument.Marimba].Add(new NoteEvent(beat + length / 2, length / 2, midi, 0.45));
                }
                // The glockenspiel doubles the tune an octave higher.
                if (section.Glockenspiel) parts[Instrument.Glockenspiel].Add(new NoteEvent(beat, length, midi + 12, velocity));
            }
            // Rests move the position on too, so the notes after them stay in place.
            beat += length;
        }
        // A mistyped length stops the render here; otherwise the bar would leave a gap or run into
        // the next one. The small tolerance allows for rounding in the sums.
        if (Math.Abs(beat - barBeat - BeatsPerBar) > 1e-9)
        {
            throw new InvalidOperationException($"bar at beat {barBeat} of {section.Name} lasts {beat - barBeat} beats");
        }
    }

    /// <summary>
    /// For the drums the third NoteEvent value is not a pitch: the conga takes 0 as its high drum
    /// and 1 as its low one, and the others ignore it.
    /// </summary>
    private static void Drums(Dictionary<Instrument, List<NoteEvent>> parts, Section section, double barBeat,
        bool lastOfSection, int barInSection)
    {
        var kick = parts[Instrument.Kick];
        var block = parts[Instrument.Block];
        var shaker = parts[Instrument.Shaker];
        var conga = parts[Instrument.Conga];

        if (section.HalfTime)
        {
            kick.Add(new NoteEvent(barBeat, 1, 0, 0.85));
            kick.Add(new NoteEvent(barBeat + 2.5, 1, 0, 0.5));
            block.Add(new NoteEvent(barBeat + 2, 1, 0, 0.8));
            // Sixteenths, sixteen to the bar, with the weaker stroke first in each pair.
            for (int s = 0; s < 16; s++) shaker.Add(new NoteEvent(barBeat + s * 0.25, 0.25, 0, s % 2 == 1 ? 0.55 : 0.35));
            // True for the second, fourth, sixth and eighth bars of the section.
            if (barInSection % 2 == 1)
            {
                conga.Add(new NoteEvent(barBeat + 1.5, 0.5, 0, 0.6));
                conga.Add(new NoteEvent(barBeat + 3.5, 0.5, 1, 0.55));
            }
        }
        else
        {
            kick.Add(new NoteEvent(barBeat, 1, 0, 0.85));
            kick.Add(new NoteEvent(barBeat + 2, 1, 0, 0.65));
            if (section.FullDrums) kick.Add(new NoteEvent(barBeat + 2.5, 1, 0, 0.4));
            // Without full drums the block stays out for the first four bars of a section and
            // joins from the fifth.
            if (section.FullDrums || barInSection >= 4)
            {
                block.Add(new NoteEvent(barBeat + 1, 1, 0, 0.7));
                block.Add(new NoteEvent(barBeat + 3, 1, 0, 0.7));
            }
            for (int e = 0; e < 8; e++) shaker.Add(new NoteEvent(barBeat + e * 0.5, 0.5, 0, e % 2 == 1 ? 1 : 0.55));
        }

        // The fill is added on top of the bar's usual pattern and is chosen by section name, so
        // renaming a section changes its fill. The last arm serves A''. In A' the strokes fall at
        // 3, 3.33 and 3.67, a triplet.
        if (!lastOfSection) return;
        // a small conga turn into the next section; the very last one leads back to the top of the loop
        (double Beat, int Drum)[] fill = section.Name switch
        {
            "A" => [(3, 0), (3.5, 1)],
            "A'" => [(3, 0), (3 + 1 / 3.0, 0), (3 + 2 / 3.0, 1)],
            "B" => [(3, 0), (3.25, 0), (3.5, 1), (3.75, 1)],
            _ => [(2, 0), (2.5, 0), (3, 1), (3.5, 1)],
        };
        foreach (var (beat, drum) in fill) conga.Add(new NoteEvent(barBeat + beat, 0.5, drum, 0.75));
    }

    private static void Pad(List<NoteEvent> pad, ChordSpan span)
    {
        // Voicing every chord from the same bound keeps the notes close from one chord to the
        // next: F gives 53, 57, 60 and Dm gives 53, 57, 62, so one voice moves.
        foreach (int midi in span.Chord.Voice(53)) pad.Add(new NoteEvent(span.Beat, span.Beats, midi, 0.7));
    }

    private static void Bass(List<NoteEvent> bass, ChordSpan span, Chord next, bool halfTime)
    {
        // Roots land from 36 to 47: F is 41 with its fifth at 48, Dm is 38 with 45.
        int root = Chord.Above(span.Chord.Root, 36);
        int fifth = root + 7;
        double b = span.Beat;
        // A chord that shares its bar gets root and fifth, one beat each, which fills a two-beat
        // span and leaves no room for an approach note.
        if (span.Beats < BeatsPerBar)
        {
            bass.Add(new NoteEvent(b, 1, root, 0.9));
            bass.Add(new NoteEvent(b + 1, 1, fifth, 0.7));
            return;
        }
        int approach = Approach(next.Root, root);
        if (halfTime)
        {
            bass.Add(new NoteEvent(b, 2, root, 0.9));
            bass.Add(new NoteEvent(b + 2, 1.5, fifth, 0.75));
            bass.Add(new NoteEvent(b + 3.5, 0.5, approach, 0.65));
            return;
        }
        bass.Add(new NoteEvent(b, 1.5, root, 0.9));
        bass.Add(new NoteEvent(b + 1.5, 0.5, root, 0.6));
        bass.Add(new NoteEvent(b + 2, 1, fifth, 0.75));
        bass.Add(new NoteEvent(b + 3, 0.5, root + 12, 0.55));
        bass.Add(new NoteEvent(b + 3.5, 0.5, approach, 0.65));
    }

    /// <summary>The scale note just below the next root (or the leading semitone), near the current root.</summary>
    private static int Approach(int nextRoot, int currentMidi)
    {
        // Adding 10 or 11 modulo 12 steps down a whole tone or a semitone. Before D (2) the tone
        // below is C (0), which is in the scale; before F (5) it would be 3, which isn't, so E (4)
        // is taken.
        int pitchClass = Scale.Contains((nextRoot + 10) % 12) ? (nextRoot + 10) % 12 : (nextRoot + 11) % 12;
        // The result lies from 5 semitones below the current root to 6 above. Going from F (41) to
        // Dm, C is placed at 36, just under the D at 38.
        return Chord.Above(pitchClass, currentMidi - 5);
    }

    private static void Strum(List<NoteEvent> pluck, ChordSpan span)
    {
        foreach (var (beat, down) in StrumPattern)
        {
            // Turns a beat of the bar into a beat of this chord. For a chord starting on beat 2
            // the strokes at 2.5, 3 and 3.5 become 0.5, 1 and 1.5; the earlier ones go negative
            // and are skipped, having been played by the chord before.
            double within = beat - span.Beat % BeatsPerBar;
            if (within < 0 || within >= span.Beats) continue;
            int[] strings = span.Chord.Voice(57);
            // An up stroke runs from the highest string down and takes three: the whole of a
            // triad, but not the lowest note of a seventh chord.
            if (!down) strings = strings.Reverse().Take(3).ToArray();
            for (int s = 0; s < strings.Length; s++)
            {
                // a strum is not a block chord: the strings sound one after another
                double offset = s * 0.02;
                // The offset is in beats, so neighbouring strings sound 0.012 s apart.
                pluck.Add(new NoteEvent(span.Beat + within + offset, 0.5, strings[s], down ? 0.75 : 0.45));
            }
        }
    }

    private static void Pick(List<NoteEvent> pluck, ChordSpan span)
    {
        int[] strings = span.Chord.Voice(55);
        for (int e = 0; e < span.Beats * 2; e++)
        {
            // The inner modulo restarts the eight-step order, the outer one fits it to the chord.
            // A triad has no string 3, so it wraps to 0 and the bar runs 0, 1, 2, 0, 2, 1, 2, 0.
            int midi = strings[PickOrder[e % PickOrder.Length] % strings.Length];
            // Notes start every half beat but last a whole one, so each rings on under the next.
            pluck.Add(new NoteEvent(span.Beat + e * 0.5, 1, midi, e % 2 == 0 ? 0.7 : 0.5));
        }
    }

    private static Section SectionAt(double beat)
    {
        double start = 0;
        foreach (Section section in Sections)
        {
            double length = section.Chords.Length * BeatsPerBar;
            // A section owns its first beat but not its end: beat 31.5 is still in A, beat 32 is
            // already in A'.
            if (beat < start + length) return section;
            start += length;
        }
        return Sections[^1];
    }

    /// <summary>
    /// Spans come out in time order and without gaps, which Arrange relies on when it takes the
    /// following entry as the next chord.
    /// </summary>
    private static List<ChordSpan> ChordSpans()
    {
        var spans = new List<ChordSpan>();
        int bar = 0;
        foreach (Section section in Sections)
        {
            foreach (string symbols in section.Chords)
            {
                string[] chords = symbols.Split(' ');
                // The cast avoids integer division, which would shorten the spans if a bar held
                // three chords.
                double each = (double)BeatsPerBar / chords.Length;
                for (int c = 0; c < chords.Length; c++)
                {
                    // In bar 7 of A, "Bb C" becomes two spans, at beats 24 and 26. A symbol whose
                    // ending Chord doesn't list throws here.
                    spans.Add(new ChordSpan(bar * BeatsPerBar + c * each, each, Chord.Parse(chords[c])));
                }
                bar++;
            }
        }
        return spans;
    }

    /// <summary>
    /// The stretch over which one chord holds: its start in beats from the top of the loop, and its
    /// length. It never crosses a bar line.
    /// </summary>
    private readonly record struct ChordSpan(double Beat, double Beats, Chord Chord);
}
