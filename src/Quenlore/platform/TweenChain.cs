/*
 * Builds follow-up tweens that the manager does not run yet. Each shortcut packs its end value
 * into a Vector4, and Queue hangs the new tween on the previous one, whose Finish later adds it to
 * the manager. A tween keeps one follower, so a longer chain calls Then on the tween returned
 * here.
 */
using System.Numerics;

namespace Quenlore.Platform;

/// <summary>Builds the tween that follows another: <c>a.ScaleTo(1.1f, 0.1f).Then().ScaleTo(1f, 0.1f)</c>.</summary>
public readonly struct TweenChain
{
    private readonly Tween previous;

    internal TweenChain(Tween previous) => this.previous = previous;

    public Tween MoveTo(Vector2 to, float duration, Ease ease = Ease.OutQuad, float delay = 0f) => Queue(TweenProperty.Position, new Vector4(to, 0, 0), duration, ease, delay);

    public Tween ScaleTo(float to, float duration, Ease ease = Ease.OutQuad, float delay = 0f) => Queue(TweenProperty.Scale, new Vector4(to, to, 0, 0), duration, ease, delay);

    public Tween RotateTo(float degrees, float duration, Ease ease = Ease.OutQuad, float delay = 0f) => Queue(TweenProperty.Rotation, new Vector4(degrees, 0, 0, 0), duration, ease, delay);

    public Tween FadeTo(float to, float duration, Ease ease = Ease.Linear, float delay = 0f) => Queue(TweenProperty.Alpha, new Vector4(to, 0, 0, 0), duration, ease, delay);

    public Tween ColorTo(Rgba to, float duration, Ease ease = Ease.Linear, float delay = 0f) => Queue(TweenProperty.Color, new Vector4(to.R, to.G, to.B, to.A) / 255f, duration, ease, delay);

    private Tween Queue(TweenProperty property, Vector4 to, float duration, Ease ease, float delay)
    {
        // Not handed to the manager here, so its delay counts only once the previous tween
        // finishes; one that loops forever never starts it.
        var t = new Tween(previous.Manager, previous.Target, property, to, duration, ease, delay);
        previous.SetNext(t);
        return t;
    }
}
