using Quenlore.Tools.SoundSynth.Dsp;
using static Quenlore.Tools.SoundSynth.Dsp.Curves;
using static Quenlore.Tools.SoundSynth.Effects.Kit;

namespace Quenlore.Tools.SoundSynth.Effects;

/// <summary>Items given to medals and the seasonal extras: each one says what the thing is.</summary>
internal static class ItemSounds
{
    /// <summary>A two-note call whistle, with a little breath.</summary>
    public static void Whistle(Clip c, Rng r)
    {
        Partial[] tone = [new(1, 1), new(2, 0.05)];
        c.Tone(0, 0.2, Vibrato(Path((0, 1450), (0.1, 2050), (0.2, 2000)), 6, 0.008, 0.06), Swell(0.025, 0.12, 0.05), tone);
        c.Tone(0.23, 0.3, Vibrato(Path((0, 2000), (0.15, 1550), (0.3, 1650)), 6, 0.01, 0.05), Swell(0.025, 0.2, 0.07), tone);
        c.Noise(0, 0.53, Swell(0.03, 0.42, 0.08).Scale(0.04), FilterKind.BandPass, Const(2600), 2, r);
    }

    /// <summary>A squeaky rubber toy, squeezed twice.</summary>
    public static void ToyItem(Clip c, Rng r)
    {
        var squeaks = new Clip(c.Seconds, c.Rate);
        squeaks.Fm(0, 0.13, Path((0, 900), (0.05, 1500), (0.13, 1100)), 1, Const(1.3), Swell(0.01, 0.08, 0.04));
        squeaks.Fm(0.17, 0.15, Path((0, 1000), (0.06, 1700), (0.15, 1250)), 1, Const(1.3), Swell(0.01, 0.09, 0.05));
        squeaks.Filter(FilterKind.LowPass, 5000);
        c.Mix(squeaks, 0, 1);
        c.Noise(0, 0.3, Swell(0.01, 0.25, 0.04).Scale(0.04), FilterKind.BandPass, Const(3000), 1, r);
    }

    /// <summary>Three gulps, each a little lower.</summary>
    public static void Milk(Clip c, Rng r)
    {
        double[] starts = [180, 160, 140];
        for (int i = 0; i < starts.Length; i++)
        {
            double at = i * 0.14;
            c.Tone(at, 0.12, Glide(starts[i], starts[i] * 2.9, 0.07), Perc(0.003, 0.045), new Partial(1, 1),
                new Partial(2, 0.15, 0.02));
            c.Noise(at + 0.05, 0.04, Perc(0.001, 0.01).Scale(0.12), FilterKind.BandPass, Const(1600), 1.5, r);
        }
    }

    /// <summary>Crunchy kibble: three bites, each a spray of tiny cracks over a soft jaw thud.</summary>
    public static void PetFood(Clip c, Rng r)
    {
        for (int bite = 0; bite < 3; bite++)
        {
            double at = bite * 0.13;
            Thud(c, at, 180, 100, 0.3, 0.03, r);
            for (int grain = 0; grain < 7; grain++)
            {
                c.Noise(at + r.Range(0, 0.045), 0.03, Perc(0.0005, 0.006).Scale(r.Range(0.3, 0.6)), FilterKind.BandPass,
                    Const(r.Range(1500, 4000)), 1.2, r);
            }
        }
    }

    /// <summary>A paper lantern lighting up: a warm, slow chime.</summary>
    public static void LanternClick(Clip c, Rng r)
    {
        Chime(c, 0, Pitch.Hz("C5"), 0.6, 0.35);
        Chime(c, 0.08, Pitch.Hz("G5"), 0.35, 0.3);
        Glass(c, 0.16, Pitch.Hz("E6"), 0.2, 0.25);
        c.Room(0.35, 0.6, 0.4);
    }

    /// <summary>Buying in the spooky shop: the coin ding, then a ghostly sigh.</summary>
    public static void BuyHalloween(Clip c, Rng r)
    {
        Coin(c, 0, Pitch.Hz("B5"), 0.6);
        Coin(c, 0.07, Pitch.Hz("E6"), 0.65, 0.18);
        c.Tone(0.18, 0.45, Vibrato(Glide(880, 698, 0.3), 6, 0.02, 0.05), Swell(0.08, 0.15, 0.2).Scale(0.4),
            new Partial(1, 1), new Partial(2, 0.1));
        Chime(c, 0.2, Pitch.Hz("D5"), 0.2, 0.2);
        Chime(c, 0.2, Pitch.Hz("F5"), 0.2, 0.2);
        c.Room(0.3, 0.6, 0.4);
    }

    /// <summary>A decoration falls out: a wobbly boing and a minor run down (pitched per decoration by the game).</summary>
    public static void HalloweenDrop(Clip c, Rng r)
    {
        c.Tone(0, 0.4, Vibrato(Glide(300, 220, 0.2), 12, 0.04, 0), Perc(0.005, 0.12).Scale(0.5), new Partial(1, 1),
            new Partial(2, 0.2, 0.05));
        Arpeggio(c, 0.02, 0.07, ["A5", "F5", "D5"], 0.45, 0.14, Chime);
        Sparkle(c, 0.25, 2, 0.1, 0.1, r);
        c.Room(0.25, 0.5, 0.4);
    }
}
