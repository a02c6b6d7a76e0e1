namespace Quenlore.Tools.SoundSynth.Music;

/// <summary>
/// Eight bars of the tune: a chord per bar (two when a bar holds "Bb C"), the melody per bar as "note/beats"
/// pairs ("r" rests), and how the band plays under it.
/// </summary>
internal sealed record Section(
    string Name,
    string[] Chords,
    string[] Melody,
    bool FluteLead,
    bool Glockenspiel,
    bool PickedAccompaniment,
    bool FullDrums,
    bool HalfTime);
