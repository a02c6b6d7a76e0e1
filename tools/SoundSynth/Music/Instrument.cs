/*
 * Names the band's voices, which key the score, the mix table and the note player.
 */
namespace Quenlore.Tools.SoundSynth.Music;

internal enum Instrument
{
    Marimba,
    Glockenspiel,
    Flute,
    Pluck,
    Pad,
    Bass,
    Kick,
    Block,
    Shaker,
    Conga,
}
