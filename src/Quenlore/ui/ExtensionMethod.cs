using System.Numerics;

namespace Quenlore.UI;

/// <summary>
/// The screens' animation shortcuts over the scene's tweens, each with an optional delay and a callback when done,
/// plus a few small utilities. A rebound goes to its target in the first half of the time and back in the second
/// (back to where it started for a move, to full size for a scale).
/// </summary>
public static class ExtensionMethod
{
    public static Tween FadeTo(SceneObject obj, float alpha, float duration, float delay, Action? callback) =>
        Done(obj.FadeTo(alpha, duration, Ease.Linear, delay), callback);

    public static Tween FadeTo(SceneObject obj, float alpha, float duration, Action? callback) => FadeTo(obj, alpha, duration, 0f, callback);

    public static Tween FadeIn(SceneObject obj, float duration, Action? callback)
    {
        obj.alpha = 0f;
        return FadeTo(obj, 1f, duration, callback);
    }

    public static Tween FadeOut(SceneObject obj, float duration, Action? callback)
    {
        obj.alpha = 1f;
        return FadeTo(obj, 0f, duration, callback);
    }

    public static Tween MoveTo(SceneObject obj, float x, float y, float duration, float delay, Action? callback) =>
        Done(obj.MoveTo(new Vector2(x, y), duration, Ease.OutQuad, delay), callback);

    public static Tween MoveTo(SceneObject obj, float x, float y, float duration, Action? callback) => MoveTo(obj, x, y, duration, 0f, callback);

    /// <summary>Moves the object to a battle world position, wherever it sits in the tree.</summary>
    public static Tween MoveToWorldPosition(SceneObject obj, float x, float y, float duration, float delay, Action? callback)
    {
        var parent = obj.parent ?? obj;
        Vector2 local = obj.parent == null ? Battle.EffectSpace.WorldToCanvas(new Vector2(x, y)) : Battle.EffectSpace.WorldToLayer(parent, new Vector2(x, y));
        return Done(obj.MoveTo(local, duration, Ease.OutQuad, delay), callback);
    }

    public static Tween MoveToWorldPosition(SceneObject obj, float x, float y, float duration, Action? callback) =>
        MoveToWorldPosition(obj, x, y, duration, 0f, callback);

    public static Tween MoveRebound(SceneObject obj, float x, float y, float duration, Action? callback)
    {
        Vector2 home = obj.localPosition;
        var there = obj.MoveTo(new Vector2(x, y), duration / 2f, Ease.OutQuad);
        Done(there.Then().MoveTo(home, duration / 2f, Ease.InOutQuad), callback);
        return there;
    }

    public static Tween RotateTo(SceneObject obj, float angle, float duration, float delay, Action? callback) =>
        Done(obj.RotateTo(angle, duration, Ease.OutQuad, delay), callback);

    public static Tween RotateTo(SceneObject obj, float angle, float duration, Action? callback) => RotateTo(obj, angle, duration, 0f, callback);

    public static Tween ScaleTo(SceneObject obj, float s, float duration, Action? callback) => ScaleTo(obj, s, s, duration, 0f, callback);

    public static Tween ScaleTo(SceneObject obj, float sx, float sy, float duration, float delay, Action? callback) =>
        Done(obj.ScaleTo(new Vector2(sx, sy), duration, Ease.OutQuad, delay), callback);

    public static Tween ScaleTo(SceneObject obj, float sx, float sy, float duration, Action? callback) => ScaleTo(obj, sx, sy, duration, 0f, callback);

    public static Tween ScaleRebound(SceneObject obj, float s, float duration, Action? callback) => ScaleRebound(obj, s, s, duration, callback);

    public static Tween ScaleRebound(SceneObject obj, float sx, float sy, float duration, Action? callback)
    {
        var out_ = obj.ScaleTo(new Vector2(sx, sy), duration / 2f, Ease.OutQuad);
        Done(out_.Then().ScaleTo(1f, duration / 2f, Ease.OutBack), callback);
        return out_;
    }

    /// <summary>Stops every running tween of the object where it is.</summary>
    public static void ClearAllTween(SceneObject obj) => obj.KillTweens();

    /// <summary>
    /// Whether two rectangles, each centred on its local position with its own size, overlap; touching edges do not.
    /// </summary>
    public static bool rectOverlaps(SceneObject r1, SceneObject r2) => rectOverlaps(r1.localPosition, r1.size, r2.localPosition, r2.size);

    public static bool rectOverlaps(Vector2 centre1, Vector2 size1, Vector2 centre2, Vector2 size2)
    {
        float left1 = centre1.X - size1.X / 2f, bottom1 = centre1.Y - size1.Y / 2f;
        float left2 = centre2.X - size2.X / 2f, bottom2 = centre2.Y - size2.Y / 2f;
        return left2 < left1 + size1.X && left1 < left2 + size2.X && bottom2 + size2.Y > bottom1 && bottom2 < bottom1 + size1.Y;
    }

    /// <summary>Shuffles the list in place, every order equally likely, with the game's random source.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int n = list.Count; n > 1; n--)
        {
            int k = GameRandom.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    private static Tween Done(Tween t, Action? callback)
    {
        if (callback != null) t.OnComplete(callback);
        return t;
    }
}
