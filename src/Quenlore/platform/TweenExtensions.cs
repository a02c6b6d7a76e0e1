/*
 * Starts, stops and queries tweens directly from a scene object. The shortcuts pack their end
 * value into a Vector4 in the layout Tween reads and writes, then pass it to the TweenManager that
 * Tweens finds. Start only lists the tween, so a caller can still chain OnComplete, SetLoops or
 * StartFrom before its first step.
 */
using System.Numerics;

namespace Quenlore.Platform;

/// <summary>Tween shortcuts on scene objects: <c>panel.ScaleTo(1.1f, 0.12f, Ease.OutBack)</c>.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// An object with no scene falls back to the current one. The lookup happens on each call, so
    /// killing or querying finds a tween only while the object still resolves to the manager that
    /// started it.
    /// </summary>
    private static TweenManager Tweens(SceneObject o) => (o.scene ?? Scene.Current).Tweens;

    public static Tween MoveTo(this SceneObject o, Vector2 to, float duration, Ease ease = Ease.OutQuad, float delay = 0f) =>
        Tweens(o).Start(o, TweenProperty.Position, new Vector4(to, 0, 0), duration, ease, delay);

    /// <summary>
    /// The end point is fixed now, but the start is read after the delay: called at x 10 with by 5,
    /// it ends at 15 even if the object has moved to 20 meanwhile.
    /// </summary>
    public static Tween MoveBy(this SceneObject o, Vector2 by, float duration, Ease ease = Ease.OutQuad, float delay = 0f) =>
        o.MoveTo(o.localPosition + by, duration, ease, delay);

    public static Tween ScaleTo(this SceneObject o, float to, float duration, Ease ease = Ease.OutQuad, float delay = 0f) =>
        Tweens(o).Start(o, TweenProperty.Scale, new Vector4(to, to, 0, 0), duration, ease, delay);

    public static Tween ScaleTo(this SceneObject o, Vector2 to, float duration, Ease ease = Ease.OutQuad, float delay = 0f) =>
        Tweens(o).Start(o, TweenProperty.Scale, new Vector4(to, 0, 0), duration, ease, delay);

    public static Tween RotateTo(this SceneObject o, float degrees, float duration, Ease ease = Ease.OutQuad, float delay = 0f) =>
        Tweens(o).Start(o, TweenProperty.Rotation, new Vector4(degrees, 0, 0, 0), duration, ease, delay);

    public static Tween FadeTo(this SceneObject o, float to, float duration, Ease ease = Ease.Linear, float delay = 0f) =>
        Tweens(o).Start(o, TweenProperty.Alpha, new Vector4(to, 0, 0, 0), duration, ease, delay);

    public static Tween ColorTo(this SceneObject o, Rgba to, float duration, Ease ease = Ease.Linear, float delay = 0f) =>
        Tweens(o).Start(o, TweenProperty.Color, new Vector4(to.R, to.G, to.B, to.A) / 255f, duration, ease, delay);

    /// <summary>Animates a free value from <paramref name="from"/> to <paramref name="to"/>, handing it to <paramref name="apply"/> each frame.</summary>
    public static Tween TweenValue(this SceneObject o, float from, float to, float duration, Action<float> apply, Ease ease = Ease.Linear, float delay = 0f)
    {
        var t = Tweens(o).Start(o, TweenProperty.Value, new Vector4(to, 0, 0, 0), duration, ease, delay);
        t.ValueSetter = apply;
        // Needed because a Value tween has no object property to read its start from.
        t.StartFrom(new Vector4(from, 0, 0, 0));
        return t;
    }

    /// <summary>Waits, then runs the action; dies with the object like any tween.</summary>
    public static Tween DelayedCall(this SceneObject o, float delay, Action action) =>
        o.TweenValue(0, 0, 0, _ => { }, delay: delay).OnComplete(action);

    /// <summary>Kills every tween on the object; returns how many there were.</summary>
    public static int KillTweens(this SceneObject o, bool complete = false) => Tweens(o).Kill(o, complete);

    public static bool IsTweening(this SceneObject o) => Tweens(o).IsTweening(o);
}
