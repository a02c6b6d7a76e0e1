/*
 * Selects which of the three Svf outputs a Process call returns.
 */
namespace Quenlore.Tools.SoundSynth.Dsp;

internal enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}
