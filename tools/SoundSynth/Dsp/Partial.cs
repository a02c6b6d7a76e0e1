namespace Quenlore.Tools.SoundSynth.Dsp;

/// <summary>One sine of an additive tone: frequency ratio to the fundamental, level, and its own decay (seconds; infinity for none).</summary>
internal readonly record struct Partial(double Ratio, double Amp, double Tau = double.PositiveInfinity);
