namespace Quenlore.Platform;

/// <summary>Receives a drag that began on its object or below it, and wheel turns over it.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
    void OnScroll(float amount) { }
}
