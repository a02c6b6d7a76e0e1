using Quenlore.Tools.SoundSynth.Dsp;
using static Quenlore.Tools.SoundSynth.Dsp.Curves;
using static Quenlore.Tools.SoundSynth.Effects.Kit;

namespace Quenlore.Tools.SoundSynth.Effects;

/// <summary>
/// Skill casts. Each starts with the same rising sweep and fifth-apart chime (a transposed motif), so the player
/// hears "a skill" first and which skill second.
/// </summary>
internal static class SkillSounds
{
    /// <summary>Speed and gold touch: a quick bright major run.</summary>
    public static void Skill2(Clip c, Rng r)
    {
        CastIntro(c, Pitch.Hz("E5"), r);
        Arpeggio(c, 0.08, 0.04, ["E5", "G#5", "B5", "E6", "G#6"], 0.5, 0.15, Chime);
        Sparkle(c, 0.3, 3, 0.2, 0.15, r);
        c.Room(0.25, 0.5, 0.4);
    }

    /// <summary>Power-ups: a chord that swells and climbs a fourth, over a low rumble.</summary>
    public static void Skill3(Clip c, Rng r)
    {
        CastIntro(c, Pitch.Hz("C5"), r);
        var swell = new Clip(c.Seconds, c.Rate);
        foreach (string note in new[] { "C4", "G4", "C5" })
        {
            swell.Tone(0.05, 0.65, Glide(Pitch.Hz(note), Pitch.Hz(note) * 1.335, 0.45), Swell(0.2, 0.2, 0.25).Scale(0.3),
                SoftSaw(6));
        }
        swell.Filter(FilterKind.LowPass, 2400);
        c.Mix(swell, 0, 1);
        c.Noise(0.05, 0.6, Swell(0.25, 0.1, 0.25).Scale(0.5), FilterKind.LowPass, Const(220), 0.8, r);
        Glass(c, 0.5, Pitch.Hz("F6"), 0.3, 0.15);
        Glass(c, 0.53, Pitch.Hz("C7"), 0.25, 0.15);
        c.Room(0.25, 0.5, 0.4);
    }

    /// <summary>Sharp eye and critical hits: a high ping that echoes, with a thin zing.</summary>
    public static void Skill4(Clip c, Rng r)
    {
        CastIntro(c, Pitch.Hz("A5"), r);
        c.Tone(0.08, 0.15, Glide(4000, 1200, 0.12), Perc(0.002, 0.04).Scale(0.15), new Partial(1, 1));
        Glass(c, 0.1, Pitch.Hz("A6"), 0.6, 0.2);
        Glass(c, 0.1, Pitch.Hz("E7"), 0.2, 0.12);
        c.Echo(0.09, 0.35, 0.45);
    }

    /// <summary>Luck and treasure: a cascade of chimes tumbling down to a coin.</summary>
    public static void Skill5(Clip c, Rng r)
    {
        CastIntro(c, Pitch.Hz("G5"), r);
        string[] cascade = ["G7", "E7", "D7", "C7", "A6", "G6", "E6", "D6"];
        for (int i = 0; i < cascade.Length; i++)
        {
            Glass(c, 0.08 + i * 0.04 + r.Range(0, 0.01), Pitch.Hz(cascade[i]), 0.3 + 0.03 * i, 0.1);
        }
        Coin(c, 0.42, Pitch.Hz("G6"), 0.45, 0.14);
        c.Room(0.25, 0.5, 0.4);
    }

    /// <summary>Rapid attack: swishes that come faster and higher.</summary>
    public static void Skill6(Clip c, Rng r)
    {
        CastIntro(c, Pitch.Hz("D5"), r);
        double[] times = [0.08, 0.16, 0.23, 0.29, 0.34];
        for (int i = 0; i < times.Length; i++)
        {
            Whoosh(c, times[i], 0.08, 800 + 200 * i, 2500 + 500 * i, 1200 + 300 * i, 0.4, r, 1.8);
            Chime(c, times[i] + 0.04, Pitch.Hz("D6") * Math.Pow(2, i * 2 / 12.0), 0.12, 0.04);
        }
    }

    /// <summary>Heavy blows (hit, bite, stomp): a deep boom with a crunch on top.</summary>
    public static void Skill7(Clip c, Rng r)
    {
        CastIntro(c, Pitch.Hz("C5"), r);
        c.Tone(0.18, 0.5, Glide(110, 38, 0.25), Perc(0.003, 0.2), new Partial(1, 1), new Partial(2, 0.2, 0.05));
        c.Noise(0.18, 0.25, Perc(0.001, 0.06).Scale(0.7), FilterKind.LowPass, Glide(4000, 300, 0.15), 0.9, r);
        Thud(c, 0.18, 200, 70, 0.6, 0.08, r);
        c.Warm(2);
    }

    /// <summary>Smelting a refine stone: a sizzle and a ringing anvil.</summary>
    public static void Skill8(Clip c, Rng r)
    {
        CastIntro(c, Pitch.Hz("F5"), r);
        c.Noise(0.1, 0.6, Swell(0.04, 0.1, 0.4).Scale(0.1), FilterKind.BandPass, Const(6000), 0.8, r);
        for (int i = 0; i < 10; i++)
        {
            c.Noise(0.12 + r.Range(0, 0.4), 0.02, Perc(0.0005, 0.004).Scale(0.25), FilterKind.BandPass,
                Const(r.Range(2500, 5000)), 2, r);
        }
        Metal(c, 0.12, 880, 0.7, 0.3);
        Metal(c, 0.12, 1320, 0.3, 0.2);
        c.Room(0.2, 0.5, 0.5);
    }

    /// <summary>The automatic helper switching on: a servo whir and four robot bleeps.</summary>
    public static void Automatron(Clip c, Rng r)
    {
        CastIntro(c, Pitch.Hz("B4"), r);
        c.Tone(0.05, 0.45, Vibrato(Glide(300, 700, 0.3), 30, 0.02, 0), Swell(0.05, 0.2, 0.15).Scale(0.25),
            new Partial(1, 1), new Partial(2, 0.3));
        string[] bleeps = ["C6", "G5", "E6", "C6"];
        for (int i = 0; i < bleeps.Length; i++)
        {
            c.Tone(0.12 + i * 0.075, 0.07, Const(Pitch.Hz(bleeps[i])), Swell(0.004, 0.04, 0.02).Scale(0.35),
                new Partial(1, 1), new Partial(3, 0.2), new Partial(5, 0.07));
        }
        c.Room(0.15, 0.3, 0.5);
    }
}
