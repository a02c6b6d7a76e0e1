using System.Numerics;

namespace Quenlore.Platform;

/// <summary>
/// A vertical scroll list: its object is the clipped viewport, <see cref="content"/> the child that moves. Dragging
/// and the mouse wheel move the content within its bounds, with a little momentum after a flick.
/// </summary>
public sealed class ScrollView : Component, IDragHandler
{
    private float velocity;
    private bool dragging;

    public SceneObject content = null!;

    /// <summary>Canvas units one wheel notch moves.</summary>
    public float wheelStep = 120f;

    /// <summary>How far the content is scrolled down from its top, in its units.</summary>
    public float offset;

    public float MaxOffset => Math.Max(0f, content.size.Y - gameObject.size.Y);

    public override void Awake()
    {
        gameObject.raycastTarget = true;
        if (gameObject.GetComponent<Mask>() == null) gameObject.AddComponent(new Mask());
    }

    public void OnBeginDrag(PointerEvent e)
    {
        dragging = true;
        velocity = 0;
    }

    public void OnDrag(PointerEvent e)
    {
        float scale = Math.Max(0.0001f, gameObject.GetWorldTransform().Scale.Y);
        float moved = -e.delta.Y / scale;
        offset = Math.Clamp(offset + moved, 0f, MaxOffset);
        float dt = Math.Max(GameTime.deltaTime, 1f / 240f);
        velocity = moved / dt;
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(float amount)
    {
        velocity = 0;
        offset = Math.Clamp(offset - amount * wheelStep, 0f, MaxOffset);
    }

    public void ScrollToTop() { offset = 0; velocity = 0; }

    public override void Update(float deltaTime)
    {
        if (content == null) return;
        if (!dragging && velocity != 0)
        {
            offset = Math.Clamp(offset + velocity * deltaTime, 0f, MaxOffset);
            velocity *= MathF.Pow(0.02f, deltaTime);
            if (MathF.Abs(velocity) < 5f) velocity = 0;
        }
        offset = Math.Clamp(offset, 0f, MaxOffset);
        // the content's top edge sits at the viewport's top edge, moved up by the offset
        content.localPosition = new Vector2(content.localPosition.X, -gameObject.size.Y / 2f + content.size.Y / 2f - offset);
    }
}
