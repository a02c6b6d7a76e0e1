using Quenlore.Tools.SoundSynth.Dsp;
using static Quenlore.Tools.SoundSynth.Dsp.Curves;
using static Quenlore.Tools.SoundSynth.Effects.Kit;

namespace Quenlore.Tools.SoundSynth.Effects;

/// <summary>The heroine's hits; the game plays them at random pitch, so they stay plain and punchy.</summary>
internal static class CombatSounds
{
    /// <summary>Blade through the air, then the impact.</summary>
    public static void Sword(Clip c, Rng r)
    {
        c.Noise(0, 0.17, Swell(0.06, 0.02, 0.09).Scale(0.75), FilterKind.BandPass,
            Path((0, 700), (0.08, 3200), (0.17, 1400)), 1.3, r);
        Metal(c, 0.02, 3300, 0.05, 0.05);
        Thud(c, 0.09, 150, 55, 1, 0.07, r);
        c.Noise(0.09, 0.08, Perc(0.001, 0.022).Scale(0.55), FilterKind.LowPass, Glide(3500, 500, 0.05), 0.9, r);
        c.Warm(1.6);
    }

    /// <summary>The swing of a leg, then a round thump.</summary>
    public static void Kick(Clip c, Rng r)
    {
        Whoosh(c, 0, 0.075, 500, 1800, 900, 0.35, r);
        c.Tone(0.06, 0.25, Glide(190, 48, 0.045), Perc(0.001, 0.085), new Partial(1, 1));
        c.Noise(0.06, 0.01, Perc(0.0003, 0.003).Scale(0.3), FilterKind.HighPass, Const(2000), 0.7, r);
        c.Noise(0.06, 0.12, Perc(0.001, 0.03).Scale(0.5), FilterKind.LowPass, Const(600), 0.8, r);
        c.Warm(2);
    }
}
