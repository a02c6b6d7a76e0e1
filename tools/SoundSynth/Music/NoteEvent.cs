namespace Quenlore.Tools.SoundSynth.Music;

/// <summary>One note of the score: start and length in beats, MIDI pitch, velocity 0 to 1.</summary>
internal readonly record struct NoteEvent(double Beat, double Beats, int Midi, double Velocity);
