using Quenlore.Tools.SoundSynth.Dsp;
using static Quenlore.Tools.SoundSynth.Dsp.Curves;
using static Quenlore.Tools.SoundSynth.Effects.Kit;

namespace Quenlore.Tools.SoundSynth.Effects;

/// <summary>Buttons and menus: heard hundreds of times a session, so soft, short and low in the mix.</summary>
internal static class UiSounds
{
    public static void Click(Clip c, Rng r)
    {
        c.Tone(0, 0.05, Glide(1900, 1200, 0.012), Perc(0.0008, 0.011), new Partial(1, 1), new Partial(2, 0.12, 0.006));
        c.Noise(0, 0.02, Perc(0.0005, 0.003).Scale(0.25), FilterKind.BandPass, Const(3500), 1.2, r);
    }

    /// <summary>Tabs and list rows: a small wooden tock, lower than the plain click.</summary>
    public static void Click2(Clip c, Rng r)
    {
        c.Tone(0, 0.08, Glide(840, 760, 0.02), Perc(0.0008, 0.018), new Partial(1, 1), new Partial(2.71, 0.35, 0.008));
        c.Noise(0, 0.02, Perc(0.0005, 0.004).Scale(0.2), FilterKind.BandPass, Const(1800), 2, r);
    }

    public static void Cancel(Clip c, Rng r)
    {
        Marimba(c, 0, Pitch.Hz("G5"), 0.8, 0.1, r);
        Marimba(c, 0.085, Pitch.Hz("D5"), 0.9, 0.13, r);
    }

    /// <summary>Running from a boss: a sliding whistle that sinks, over a falling whoosh.</summary>
    public static void Miss(Clip c, Rng r)
    {
        c.Tone(0, 0.42, Vibrato(Glide(880, 330, 0.36), 9, 0.025, 0.05), Swell(0.02, 0.22, 0.18),
            new Partial(1, 1), new Partial(2, 0.15), new Partial(3, 0.04));
        Whoosh(c, 0, 0.32, 2500, 1800, 600, 0.3, r);
    }

    public static void Select(Clip c, Rng r)
    {
        Chime(c, 0, Pitch.Hz("E6"), 0.8, 0.06);
        Chime(c, 0.05, Pitch.Hz("B6"), 0.7, 0.07);
    }

    /// <summary>Closing a popup: a bubble.</summary>
    public static void Pop(Clip c, Rng r)
    {
        Blip(c, 0, 320, 1100, 0.03, 1, 0.03);
        c.Noise(0, 0.015, Perc(0.0005, 0.002).Scale(0.15), FilterKind.HighPass, Const(2500), 0.7, r);
    }

    /// <summary>Medal level-up, pressed again and again: a quick three-note rise with a little glitter.</summary>
    public static void Star(Clip c, Rng r)
    {
        Arpeggio(c, 0, 0.045, ["E6", "G6", "C7"], 0.6, 0.14, Glass);
        Sparkle(c, 0.12, 3, 0.15, 0.18, r);
        c.Room(0.25, 0.4, 0.4);
    }

    /// <summary>Putting on gear or a costume: a swish and the clink of a buckle.</summary>
    public static void Equip(Clip c, Rng r)
    {
        Whoosh(c, 0, 0.13, 800, 3000, 1500, 0.45, r);
        Metal(c, 0.09, 1400, 0.55, 0.11);
        Metal(c, 0.135, 2100, 0.28, 0.07);
        Thud(c, 0.09, 170, 90, 0.35, 0.05, r);
    }

    public static void LevelSkill(Clip c, Rng r)
    {
        Arpeggio(c, 0, 0.055, ["C5", "E5", "G5", "C6", "E6"], 0.55, 0.22, Chime);
        Glass(c, 0.28, Pitch.Hz("C7"), 0.35, 0.25);
        Sparkle(c, 0.3, 4, 0.25, 0.15, r);
        c.Room(0.3, 0.5, 0.4);
    }

    /// <summary>Medals trading places: two swishes crossing, then a pop as they settle.</summary>
    public static void ChangeTeam(Clip c, Rng r)
    {
        Whoosh(c, 0, 0.12, 600, 2600, 1200, 0.4, r);
        Whoosh(c, 0.09, 0.12, 1200, 3400, 900, 0.35, r);
        Blip(c, 0.2, 420, 900, 0.025, 0.7, 0.035);
        Chime(c, 0.22, Pitch.Hz("G6"), 0.25, 0.05);
    }

    public static void DragStart(Clip c, Rng r)
    {
        Blip(c, 0, 420, 760, 0.05, 1, 0.035);
        c.Noise(0, 0.05, Swell(0.02, 0, 0.03).Scale(0.08), FilterKind.HighPass, Const(3000), 0.7, r);
    }

    public static void DragEnd(Clip c, Rng r)
    {
        Blip(c, 0, 260, 140, 0.04, 1, 0.04);
        c.Noise(0, 0.04, Perc(0.0008, 0.01).Scale(0.3), FilterKind.LowPass, Const(1200), 0.7, r);
    }
}
