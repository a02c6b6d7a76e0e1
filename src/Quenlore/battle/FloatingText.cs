using System.Numerics;

namespace Quenlore.Battle;

/// <summary>
/// A free-floating notice ("Press once more to quit..", "No Video available"): white text that rises half a world
/// unit and fades, then offers itself for reuse.
/// </summary>
public sealed class FloatingText : Component
{
    public const float RiseSeconds = 0.8f;
    public const float FadeDelay = 0.4f;
    public const float FadeSeconds = 0.4f;
    public const float RiseWorldUnits = 0.5f;

    private Tween? move;
    private Tween? fade;

    public Label text = null!;

    /// <summary>Free for the next notice: set at construction and when the last one has faded.</summary>
    public bool isavailable = true;

    /// <summary>Free, or its fade was killed half-way (then nothing would ever free it).</summary>
    public bool IsFree => isavailable || (fade != null && fade.IsKilled);

    public static FloatingText Make(SceneObject parent)
    {
        var o = SceneObject.Create("PrefabFloatingText", parent);
        var label = o.AddComponent(NumberManager.MakeLabel(44f));
        var f = o.AddComponent(new FloatingText());
        f.text = label;
        return f;
    }

    /// <summary>Shows <paramref name="what"/> at a local position of its parent, rising to <paramref name="to"/>.</summary>
    public void ctr(string what, Vector2 from, Vector2 to)
    {
        move?.Kill();
        fade?.Kill();
        isavailable = false;
        var o = gameObject;
        o.SetActive(true);
        text.text = what;
        text.color = Rgba.White;
        o.alpha = 1f;
        o.localScale = Vector2.One;
        o.localPosition = from;
        move = o.MoveTo(to, RiseSeconds, Ease.OutQuad);
        fade = o.FadeTo(0f, FadeSeconds, Ease.Linear, FadeDelay).OnComplete(Finish);
    }

    private void Finish()
    {
        isavailable = true;
        gameObject.SetActive(false);
    }
}
