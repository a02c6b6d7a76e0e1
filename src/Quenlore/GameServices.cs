namespace Quenlore;

/// <summary>
/// The services that live for a whole run of the game, in one place: the record owner and its saves, the battle
/// controller, sound, particles, pictures, the tooltip, the popup stack, the developer switches, the one instance
/// of each screen and feature manager (<see cref="Get{T}"/>) and the run's registries (reward payers, listeners, the
/// store's hand-over hooks: <see cref="Shared{T}"/>). <see cref="GameApp"/> makes a fresh set at start-up and
/// lets it go at quit; the old <c>shared…</c> names read and write this set, so a run that ends leaves nothing behind
/// for the next one. Screens built outside a run (tests that build one screen) use the set that is current when they
/// start.
/// </summary>
public sealed class GameServices
{
    /// <summary>The running set.</summary>
    public static GameServices Current { get; private set; } = new();

    // one slot per type asked for, so a feature adds its own instance without a field here
    private const int FirstSlots = 64;
    private object?[] slots = new object?[FirstSlots];
    // numbers the types that ask for a slot; the same for every set, so it is not state of a run
    private static int nextSlot;

    /// <summary>The player's record and its saves.</summary>
    public BossManager? Records { get; set; }

    /// <summary>The battle screen's controller.</summary>
    public Engine? Engine { get; set; }

    public SoundManager? Sound { get; set; }

    public ParticleManager? Particles { get; set; }

    public AssetManager? Assets { get; set; }

    public TooltipComponent? Tooltip { get; set; }

    /// <summary>The popups open now: the one answer to "is a popup open".</summary>
    public PopupStack Popups { get; } = new();

    /// <summary>
    /// Set when the game was started with --dev. Without it the debug switches stay off whatever is written to them,
    /// so a player's build can never fall into a developer mode.
    /// </summary>
    public bool DevMode { get; set; }

    // the debug switches behind Tuning's names; they only count while DevMode is on
    internal bool debugMode, saveDisabled, loadDisabled, showFps;

    /// <summary>The one instance of <typeparamref name="T"/> in this run (a popup, a tab, a feature's manager), or none.</summary>
    public T? Get<T>() where T : class
    {
        int slot = Slot<T>.Index;
        return slot < slots.Length ? (T?)slots[slot] : null;
    }

    /// <summary>The run's instance of <typeparamref name="T"/>, made the first time it is asked for (the platform facades).</summary>
    public T Shared<T>() where T : class, new()
    {
        if (Get<T>() is { } made) return made;
        var fresh = new T();
        Set(fresh);
        return fresh;
    }

    /// <summary>Makes <paramref name="value"/> the run's instance of <typeparamref name="T"/>; null lets it go.</summary>
    public void Set<T>(T? value) where T : class
    {
        int slot = Slot<T>.Index;
        if (slot >= slots.Length) Array.Resize(ref slots, Math.Max(slot + 1, slots.Length * 2));
        slots[slot] = value;
    }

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
        Popups.Clear();
        Array.Clear(slots);
        if (Current == this) Current = new GameServices();
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref nextSlot) - 1;
    }
}
