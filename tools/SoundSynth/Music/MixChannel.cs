namespace Quenlore.Tools.SoundSynth.Music;

/// <summary>Where an instrument sits in the mix: level, stereo position (-1 left to 1 right) and reverb send.</summary>
internal readonly record struct MixChannel(Instrument Instrument, double Gain, double Pan, double ReverbSend);
