using Quenlore.Tools.SoundSynth.Dsp;

namespace Quenlore.Tools.SoundSynth.Effects;

/// <summary>One effect: the name the game plays, the length it is drawn for, how loud it lands, and how it is built.</summary>
internal sealed record EffectRecipe(string Name, double Seconds, double LoudnessDb, Action<Clip, Rng> Build);
