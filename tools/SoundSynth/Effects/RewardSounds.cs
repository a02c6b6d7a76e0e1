using Quenlore.Tools.SoundSynth.Dsp;
using static Quenlore.Tools.SoundSynth.Dsp.Curves;
using static Quenlore.Tools.SoundSynth.Effects.Kit;

namespace Quenlore.Tools.SoundSynth.Effects;

/// <summary>Gold, loot, crafting and rebirth: the moments that pay, so brighter and a little longer.</summary>
internal static class RewardSounds
{
    /// <summary>The classic two-note ding, a fourth apart.</summary>
    public static void Coins(Clip c, Rng r)
    {
        Coin(c, 0, Pitch.Hz("B5"), 0.7);
        Coin(c, 0.075, Pitch.Hz("E6"), 0.8, 0.2);
    }

    /// <summary>Paying or being paid: the ding with a handful of small coins jingling around it.</summary>
    public static void Coins2(Clip c, Rng r)
    {
        Coin(c, 0, Pitch.Hz("B5"), 0.6);
        Coin(c, 0.07, Pitch.Hz("E6"), 0.7, 0.2);
        for (int i = 0; i < 7; i++)
        {
            Coin(c, 0.02 + i * 0.04 + r.Range(0, 0.02), r.Range(2200, 3400), r.Range(0.12, 0.22), 0.05);
        }
        c.Room(0.15, 0.3, 0.5);
    }

    /// <summary>Opening loot or a new guardian: a short brass fanfare that lands on a held chord.</summary>
    public static void OpenMedal(Clip c, Rng r)
    {
        Brass(c, 0, Pitch.Hz("G4"), 0.11, 0.5);
        Brass(c, 0.09, Pitch.Hz("C5"), 0.11, 0.5);
        Brass(c, 0.18, Pitch.Hz("E5"), 0.11, 0.5);
        Brass(c, 0.27, Pitch.Hz("G5"), 0.5, 0.55);
        Brass(c, 0.27, Pitch.Hz("C5"), 0.5, 0.3);
        Brass(c, 0.27, Pitch.Hz("E5"), 0.5, 0.3);
        c.Noise(0.27, 0.5, Perc(0.005, 0.15).Scale(0.07), FilterKind.BandPass, Const(7000), 0.8, r);
        Sparkle(c, 0.3, 5, 0.35, 0.15, r);
        c.Room(0.3, 0.55, 0.4);
    }

    /// <summary>Starting over stronger: air and a chord rising together into a bell chord.</summary>
    public static void Rebirth(Clip c, Rng r)
    {
        c.Noise(0, 0.56, Rise(0.48).Times(Swell(0.01, 0.47, 0.08)).Scale(0.3), FilterKind.BandPass,
            Glide(300, 4000, 0.5), 2.5, r);
        var pad = new Clip(c.Seconds, c.Rate);
        foreach (string note in new[] { "C4", "G4", "C5", "E5" })
        {
            pad.Tone(0, 0.8, Glide(Pitch.Hz(note) * 0.75, Pitch.Hz(note), 0.45),
                Rise(0.45).Times(Swell(0.01, 0.44, 0.34)).Scale(0.22), SoftSaw(6));
        }
        pad.Filter(FilterKind.LowPass, 2600);
        c.Mix(pad, 0, 1);
        c.Tone(0.46, 0.3, Glide(90, 45, 0.15), Perc(0.003, 0.09).Scale(0.6), new Partial(1, 1));
        foreach (string note in new[] { "C6", "E6", "G6", "C7" }) Chime(c, 0.46, Pitch.Hz(note), 0.25, 0.12);
        Sparkle(c, 0.5, 4, 0.2, 0.12, r);
        c.Room(0.3, 0.6, 0.4);
    }

    /// <summary>New rolls on gear: a ratchet that speeds up and climbs, then a ding.</summary>
    public static void Reroll(Clip c, Rng r)
    {
        double t = 0;
        for (int i = 0; i < 10; i++)
        {
            double f = 1200 * Math.Pow(2, i / 9.0);
            c.Tone(t, 0.03, Const(f), Perc(0.0006, 0.006).Scale(0.5), new Partial(1, 1), new Partial(2.71, 0.3));
            t += 0.05 - i * 0.0028;
        }
        Chime(c, t + 0.02, Pitch.Hz("C6"), 0.6, 0.12);
        Chime(c, t + 0.06, Pitch.Hz("G6"), 0.5, 0.14);
        c.Room(0.15, 0.3, 0.5);
    }

    public static void StartCrafting(Clip c, Rng r)
    {
        HammerTap(c, 0, 1250, r);
        HammerTap(c, 0.2, 1330, r);
        Sparkle(c, 0.25, 2, 0.1, 0.1, r);
    }

    /// <summary>A finished item: the anvil, then a bright run up to a crystal top note.</summary>
    public static void CraftComplete(Clip c, Rng r)
    {
        HammerTap(c, 0, 1500, r);
        Arpeggio(c, 0.1, 0.06, ["G5", "C6", "E6", "G6"], 0.5, 0.18, Chime);
        Glass(c, 0.34, Pitch.Hz("C7"), 0.4, 0.25);
        Sparkle(c, 0.36, 4, 0.25, 0.14, r);
        c.Room(0.3, 0.5, 0.4);
    }

    /// <summary>Choosing refine stones: a small crystal ping.</summary>
    public static void RefineSelected(Clip c, Rng r)
    {
        Glass(c, 0, Pitch.Hz("E6"), 0.7, 0.08);
        Glass(c, 0.04, Pitch.Hz("B6"), 0.35, 0.07);
    }

    /// <summary>Stones melt into the weapon: a shimmer rises, metal rings, a chord answers.</summary>
    public static void RefineWeapon(Clip c, Rng r)
    {
        c.Noise(0, 0.38, Rise(0.33).Times(Swell(0.01, 0.32, 0.05)).Scale(0.3), FilterKind.BandPass,
            Glide(900, 5000, 0.35), 2, r);
        Sparkle(c, 0.08, 5, 0.27, 0.12, r);
        Metal(c, 0.35, 1100, 0.55, 0.2);
        foreach (string note in new[] { "C6", "E6", "G6" }) Chime(c, 0.38, Pitch.Hz(note), 0.25, 0.2);
        c.Room(0.3, 0.5, 0.4);
    }

    private static void HammerTap(Clip c, double at, double freq, Rng r)
    {
        Metal(c, at, freq, 0.7, 0.14);
        Thud(c, at, 220, 120, 0.35, 0.03, r);
        c.Noise(at, 0.02, Perc(0.0004, 0.003).Scale(0.3), FilterKind.HighPass, Const(3000), 0.7, r);
    }
}
