using System.Numerics;

namespace Quenlore.Platform;

/// <summary>
/// Turns the frame's pointer state into events: hit testing through the tree in draw order (topmost first, inactive
/// objects skipped, only raycast targets stop a press), press and release to the pressed handler, drags past a
/// threshold to the nearest drag handler, wheel turns to the drag handler under the pointer, hover enter and exit.
/// </summary>
public sealed class PointerDispatcher
{
    /// <summary>Canvas units the pointer must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private readonly PointerEvent current = new();
    private IPointerHandler? pressed;
    private IDragHandler? dragHandler;
    private IPointerHandler? hovered;
    private Vector2 lastPosition;

    public SceneObject? LastHit { get; private set; }

    internal void Step(Scene scene)
    {
        Vector2 p = Input.pointerPosition;
        current.delta = p - lastPosition;
        current.position = p;
        lastPosition = p;

        UpdateHover(scene, p);

        if (Input.pointerDown)
        {
            var hit = HitTest(scene.Root, p);
            LastHit = hit;
            current.pressPosition = p;
            current.pressTarget = hit;
            current.dragging = false;
            current.delta = Vector2.Zero;
            pressed = hit?.GetComponentInParent<IPointerHandler>();
            dragHandler = hit?.GetComponentInParent<IDragHandler>();
            Safe(() => pressed?.OnPointerDown(current));
        }
        else if (Input.pointerHeld && current.pressTarget != null)
        {
            if (!current.dragging && Vector2.Distance(p, current.pressPosition) > DragThreshold && dragHandler != null)
            {
                current.dragging = true;
                Safe(() => dragHandler.OnBeginDrag(current));
            }
            if (current.dragging) Safe(() => dragHandler?.OnDrag(current));
        }

        if (Input.pointerUp)
        {
            var handler = pressed;
            pressed = null;
            if (current.dragging) Safe(() => dragHandler?.OnEndDrag(current));
            Safe(() => handler?.OnPointerUp(current));
            current.dragging = false;
            current.pressTarget = null;
            dragHandler = null;
        }

        if (Input.wheel != 0f)
        {
            var under = HitTest(scene.Root, p);
            var scroller = under?.GetComponentInParent<IDragHandler>();
            Safe(() => scroller?.OnScroll(Input.wheel));
        }
    }

    /// <summary>Forgets a press whose handler went away (its object was hidden or destroyed).</summary>
    public void Cancel()
    {
        pressed = null;
        dragHandler = null;
        current.pressTarget = null;
        current.dragging = false;
    }

    /// <summary>The topmost active raycast target under the point, or none.</summary>
    public static SceneObject? HitTest(SceneObject root, Vector2 point)
    {
        if (!root.activeSelf) return null;
        // what a mask clips away is not there to press
        if (root.GetComponent<Mask>() != null && !root.ContainsPoint(point)) return null;
        var order = DrawOrder.Children(root);
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(order[i], point);
            if (hit != null) return hit;
        }
        if (root.raycastTarget && root.ContainsPoint(point)) return root;
        return null;
    }

    private void UpdateHover(Scene scene, Vector2 p)
    {
        IPointerHandler? now = Input.pointerPresent ? HitTest(scene.Root, p)?.GetComponentInParent<IPointerHandler>() : null;
        if (ReferenceEquals(now, hovered)) return;
        ChangeHover(now);
    }

    // kept apart from the per-frame test so the closures are only made when the hover really changes
    private void ChangeHover(IPointerHandler? now)
    {
        var before = hovered;
        hovered = now;
        Safe(() => before?.OnPointerExit());
        Safe(() => now?.OnPointerEnter());
    }

    private static void Safe(Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Log.Error("pointer handler failed: " + e);
        }
    }
}
