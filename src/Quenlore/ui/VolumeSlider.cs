using System.Numerics;

namespace Quenlore.UI;

/// <summary>
/// A horizontal volume slider: a press on the track jumps the knob there, dragging moves it, and the level follows
/// at once; the level is kept when the pointer lets go, and a short effect plays so the player hears the new level.
/// </summary>
public sealed class VolumeSlider : Component, IPointerHandler, IDragHandler
{
    public const float KnobSize = 64f;
    public const float TrackHeight = 22f;

    /// <summary>Reads the level, 0 to 1.</summary>
    public Func<float> read = () => 1f;

    /// <summary>Sets the level; the flag says whether to keep it (the pointer let go) or only hear it (a drag in progress).</summary>
    public Action<float, bool> write = (_, _) => { };

    public SceneObject fill = null!;
    public SceneObject knob = null!;

    /// <summary>The level shown now, 0 to 1.</summary>
    public float Value { get; private set; }

    private bool held;

    /// <summary>Builds a slider of the given width on <paramref name="parent"/>.</summary>
    public static VolumeSlider Build(SceneObject parent, string name, float x, float width, Func<float> read, Action<float, bool> write)
    {
        var area = Ui.Node(name, parent, x, 0, width + KnobSize, KnobSize + 16f);
        area.raycastTarget = true;
        Ui.Panel("Track", area, 0, 0, width, TrackHeight, new Rgba(226, 206, 172), TrackHeight / 2f);
        var fill = Ui.Panel("Fill", area, 0, 0, width, TrackHeight, UiKit.Green, TrackHeight / 2f).gameObject;
        var knob = Ui.Panel("Knob", area, 0, 0, KnobSize, KnobSize, Rgba.White, KnobSize / 2f).gameObject;
        Ui.Panel("Dot", knob, 0, 0, KnobSize - 24f, KnobSize - 24f, UiKit.Green, (KnobSize - 24f) / 2f);
        var slider = area.AddComponent(new VolumeSlider { read = read, write = write, fill = fill, knob = knob });
        slider.Show(read());
        return slider;
    }

    private float TrackWidth => gameObject.size.X - KnobSize;

    /// <summary>Moves the knob and the fill to a level without changing it.</summary>
    public void Show(float value)
    {
        Value = Math.Clamp(value, 0f, 1f);
        float w = TrackWidth;
        knob.localPosition = new Vector2((Value - 0.5f) * w, 0f);
        fill.size = new Vector2(Math.Max(TrackHeight, Value * w), TrackHeight);
        fill.localPosition = new Vector2(-w / 2f + fill.size.X / 2f, 0f);
    }

    /// <summary>Shows the stored level again (the popup opened or the language changed).</summary>
    public void Refresh()
    {
        if (!held) Show(read());
    }

    /// <summary>The level at a canvas point: its place along the track, clamped to the ends.</summary>
    public float ValueAt(Vector2 canvasPoint)
    {
        var t = gameObject.GetWorldTransform();
        float w = TrackWidth * MathF.Abs(t.Scale.X);
        if (w <= 0f) return Value;
        return Math.Clamp((canvasPoint.X - t.Position.X) / w + 0.5f, 0f, 1f);
    }

    public void OnPointerDown(PointerEvent e)
    {
        held = true;
        Move(ValueAt(e.position), keep: false);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!held) return;
        held = false;
        Move(Value, keep: true);
        SoundManager.playAudio(SoundNames.sfxClick_2);
    }

    public void OnBeginDrag(PointerEvent e) => Move(ValueAt(e.position), keep: false);

    public void OnDrag(PointerEvent e) => Move(ValueAt(e.position), keep: false);

    public void OnEndDrag(PointerEvent e) { }

    // the mouse wheel over a slider nudges it a tenth
    public void OnScroll(float amount) => Move(Value + Math.Sign(amount) * 0.1f, keep: true);

    private void Move(float value, bool keep)
    {
        Show(value);
        write(Value, keep);
    }
}
