using Quenlore.Tools.SoundSynth.Dsp;

namespace Quenlore.Tools.SoundSynth.Effects;

/// <summary>One effect: the name the game plays, the room it is drawn in, its peak level, and how it is built.</summary>
internal sealed record EffectSpec(string Name, double Seconds, double PeakDb, Action<Clip, Rng> Build);
