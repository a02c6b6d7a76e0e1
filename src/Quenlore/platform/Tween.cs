using System.Numerics;

namespace Quenlore.Platform;

/// <summary>
/// One running animation of an object's position, scale, rotation, alpha or colour (or a free value). Starting values
/// are read when the delay ends, so chained tweens continue from where the previous one left the object.
/// </summary>
public sealed class Tween
{
    private Action? onComplete;
    private Tween? next;
    private bool fromKnown;
    private Vector4 from;
    private Vector4 to;
    private float elapsed;
    private bool begun;

    internal Tween(TweenManager manager, SceneObject target, TweenProperty property, Vector4 to, float duration, Ease ease, float delay)
    {
        Manager = manager;
        Target = target;
        Property = property;
        this.to = to;
        Duration = Math.Max(0f, duration);
        Ease = ease;
        Delay = Math.Max(0f, delay);
    }

    internal TweenManager Manager { get; }
    public SceneObject Target { get; }
    public TweenProperty Property { get; }
    public float Duration { get; }
    public Ease Ease { get; }
    internal float Delay { get; private set; }
    internal Action<float>? ValueSetter { get; set; }

    /// <summary>Further runs after the first (−1 forever), going back and forth when yoyo.</summary>
    public int Loops { get; private set; }
    public bool Yoyo { get; private set; }

    public bool IsKilled { get; private set; }
    public bool IsComplete { get; private set; }

    /// <summary>Waiting for the tween before it in a chain.</summary>
    internal bool IsQueued { get; set; }

    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    public Tween SetLoops(int loops, bool yoyo = false)
    {
        Loops = loops;
        Yoyo = yoyo;
        return this;
    }

    /// <summary>Starts from this value instead of the object's current one.</summary>
    public Tween StartFrom(Vector4 value)
    {
        from = value;
        fromKnown = true;
        return this;
    }

    /// <summary>A builder for the tween that starts when this one completes.</summary>
    public TweenChain Then() => new(this);

    internal void SetNext(Tween t)
    {
        next = t;
        t.IsQueued = true;
    }

    /// <summary>Stops the tween where it is; completion callbacks do not run, and chained tweens are dropped.</summary>
    public void Kill()
    {
        IsKilled = true;
        next?.Kill();
    }

    /// <summary>Advances the tween; returns true when it has finished.</summary>
    internal bool Step(float deltaTime)
    {
        if (IsKilled) return true;
        if (Delay > 0f)
        {
            Delay -= deltaTime;
            if (Delay > 0f) return false;
            deltaTime = -Delay;
            Delay = 0f;
        }
        if (!begun)
        {
            begun = true;
            if (!fromKnown) from = Read();
        }
        elapsed += deltaTime;
        float t = Duration <= 0f ? 1f : Math.Min(1f, elapsed / Duration);
        Write(Vector4.Lerp(from, to, Easing.Apply(Ease, t)));
        if (t < 1f) return false;
        if (Loops != 0)
        {
            if (Loops > 0) Loops--;
            elapsed = 0f;
            if (Yoyo) (from, to) = (to, from);
            else Write(from);
            return false;
        }
        IsComplete = true;
        return true;
    }

    internal void Finish()
    {
        try
        {
            onComplete?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"tween completion on {Target.name} failed: {e}");
        }
        if (next != null && !next.IsKilled)
        {
            next.IsQueued = false;
            Manager.Add(next);
        }
    }

    private Vector4 Read() => Property switch
    {
        TweenProperty.Position => new Vector4(Target.localPosition, 0, 0),
        TweenProperty.Scale => new Vector4(Target.localScale, 0, 0),
        TweenProperty.Rotation => new Vector4(Target.localRotation, 0, 0, 0),
        TweenProperty.Alpha => new Vector4(Target.alpha, 0, 0, 0),
        TweenProperty.Color => new Vector4(Target.color.R, Target.color.G, Target.color.B, Target.color.A) / 255f,
        _ => from,
    };

    private void Write(Vector4 v)
    {
        switch (Property)
        {
            case TweenProperty.Position: Target.localPosition = new Vector2(v.X, v.Y); break;
            case TweenProperty.Scale: Target.localScale = new Vector2(v.X, v.Y); break;
            case TweenProperty.Rotation: Target.localRotation = v.X; break;
            case TweenProperty.Alpha: Target.alpha = v.X; break;
            case TweenProperty.Color:
                var c = Vector4.Clamp(v, Vector4.Zero, Vector4.One) * 255f;
                Target.color = new Rgba((byte)c.X, (byte)c.Y, (byte)c.Z, (byte)c.W);
                break;
            case TweenProperty.Value: ValueSetter?.Invoke(v.X); break;
        }
    }
}
