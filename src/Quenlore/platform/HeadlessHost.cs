namespace Quenlore.Platform;

/// <summary>
/// Runs the game without a window at a fixed step, on a manual clock: tests, benchmarks and the simulator use it.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(DateTime? start = null, int seed = 1, float step = DefaultStep) : base(new Scene())
    {
        Step = step;
        Clock = new ManualClock(start ?? new DateTime(2026, 1, 1, 12, 0, 0));
        GameClock.Source = Clock;
        GameRandom.Seed(seed);
        GameTime.Reset();
        Input.Reset();
        Audio.Shared = new SilentAudio();
    }

    public float Step { get; }

    public ManualClock Clock { get; }

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Input.BeginFrame(Input.pointerPosition, Input.pointerHeld, Input.pointerPresent);
            Frame(Step);
        }
    }

    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / Step));

    /// <summary>Presses and releases the pointer at a canvas point over two frames, as a click.</summary>
    public void Click(float x, float y)
    {
        Input.BeginFrame(new System.Numerics.Vector2(x, y), true);
        Frame(Step);
        Input.BeginFrame(new System.Numerics.Vector2(x, y), false);
        Frame(Step);
    }

    /// <summary>Types <paramref name="text"/> in one frame, as a paste does.</summary>
    public void TypeText(string text)
    {
        Input.BeginFrame(Input.pointerPosition, Input.pointerHeld);
        Input.Type(text);
        Frame(Step);
    }

    /// <summary>Taps a key for one frame.</summary>
    public void TapKey(KeyCode key)
    {
        Input.BeginFrame(Input.pointerPosition, Input.pointerHeld);
        Input.SetKey(key, true);
        Frame(Step);
        Input.BeginFrame(Input.pointerPosition, Input.pointerHeld);
        Input.SetKey(key, false);
        Frame(Step);
    }
}
