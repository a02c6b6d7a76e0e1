using System.Numerics;

namespace Quenlore.Platform;

/// <summary>
/// What the player did this frame, in canvas units (1080×1920). The host writes it before each frame;
/// game code and tests read it, and tests can feed it directly.
/// </summary>
public static class Input
{
    private static readonly HashSet<KeyCode> held = new();
    private static readonly HashSet<KeyCode> down = new();
    private static readonly HashSet<KeyCode> up = new();
    private static readonly System.Text.StringBuilder typedThisFrame = new();

    public static Vector2 pointerPosition { get; private set; }
    public static bool pointerDown { get; private set; }
    public static bool pointerHeld { get; private set; }
    public static bool pointerUp { get; private set; }

    /// <summary>Whether a pointer is over the canvas at all (a mouse outside the window is not).</summary>
    public static bool pointerPresent { get; private set; }

    /// <summary>Canvas units per window pixel, so thresholds given in screen pixels can be honoured.</summary>
    public static float canvasUnitsPerPixel { get; set; } = 1f;

    /// <summary>Wheel movement this frame; positive scrolls up.</summary>
    public static float wheel { get; private set; }

    public static bool GetKey(KeyCode key) => held.Contains(key) && !Silenced(key);
    public static bool GetKeyDown(KeyCode key) => down.Contains(key) && !Silenced(key);
    public static bool GetKeyUp(KeyCode key) => up.Contains(key) && !Silenced(key);

    /// <summary>The characters typed this frame, in order (a paste among them).</summary>
    public static string typed => typedThisFrame.ToString();

    /// <summary>
    /// The text box that has the keys, if any: while one does, the letter, digit and space keys type into it and
    /// are silent for everything else (a developer key must not fire in the middle of a folder name).
    /// </summary>
    public static object? textFocus { get; set; }

    /// <summary>Adds characters typed this frame; the host calls it after <see cref="BeginFrame"/>.</summary>
    public static void Type(string text) => typedThisFrame.Append(text);

    private static bool Silenced(KeyCode key) =>
        textFocus != null && key is (>= KeyCode.A and <= KeyCode.Z) or (>= KeyCode.Alpha0 and <= KeyCode.Alpha9) or KeyCode.Space;

    /// <summary>The platform back key (Escape on the desktop) went down this frame.</summary>
    public static bool backPressed => down.Contains(KeyCode.Escape);

    /// <summary>Starts a new frame: clears the one-frame edges and takes the pointer's new state.</summary>
    public static void BeginFrame(Vector2 pointer, bool isHeld, bool present = false, float wheelDelta = 0f)
    {
        down.Clear();
        up.Clear();
        typedThisFrame.Clear();
        pointerDown = isHeld && !pointerHeld;
        pointerUp = !isHeld && pointerHeld;
        pointerHeld = isHeld;
        pointerPosition = pointer;
        pointerPresent = present;
        wheel = wheelDelta;
    }

    public static void SetKey(KeyCode key, bool isDown)
    {
        if (isDown)
        {
            if (held.Add(key)) down.Add(key);
        }
        else if (held.Remove(key))
        {
            up.Add(key);
        }
    }

    public static void Reset()
    {
        held.Clear();
        down.Clear();
        up.Clear();
        typedThisFrame.Clear();
        textFocus = null;
        pointerDown = pointerHeld = pointerUp = false;
        pointerPresent = false;
        wheel = 0;
    }
}
