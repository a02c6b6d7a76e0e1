namespace Quenlore;

/// <summary>
/// The services that live for a whole run of the game, in one place: the record owner and its saves, the battle
/// controller, sound, particles, pictures and the tooltip. <see cref="GameApp"/> makes a fresh set at start-up and lets
/// it go at quit; the old <c>shared…</c> names of those classes read and write this set, so a run that ends leaves
/// nothing behind for the next one. Screens built outside a run (tests that build one screen) use the set that is
/// current when they start.
/// </summary>
public sealed class GameServices
{
    /// <summary>The running set.</summary>
    public static GameServices Current { get; private set; } = new();

    /// <summary>The player's record and its saves.</summary>
    public BossManager? Records { get; set; }

    /// <summary>The battle screen's controller.</summary>
    public Engine? Engine { get; set; }

    public SoundManager? Sound { get; set; }

    public ParticleManager? Particles { get; set; }

    public AssetManager? Assets { get; set; }

    public TooltipComponent? Tooltip { get; set; }

    /// <summary>Starts a run with a fresh set.</summary>
    public static GameServices Begin()
    {
        Current = new GameServices();
        return Current;
    }

    /// <summary>Ends the run of this set: the record owner writes what is pending and stops, and the set is let go.</summary>
    public void End()
    {
        Records?.Dispose();
        Records = null;
        Engine = null;
        Sound = null;
        Particles = null;
        Assets = null;
        Tooltip = null;
        if (Current == this) Current = new GameServices();
    }
}
