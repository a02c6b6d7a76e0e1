namespace Quenlore.Tools.SoundSynth.Dsp;

/// <summary>A value over time, in seconds from the start of the layer it shapes (an envelope or a pitch).</summary>
internal delegate double Curve(double t);
