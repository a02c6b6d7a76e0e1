namespace Quenlore.Platform;

/// <summary>Receives presses on its object (or on a child without a handler of its own).</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e) { }
    void OnPointerUp(PointerEvent e) { }
    void OnPointerEnter() { }
    void OnPointerExit() { }
}
