namespace Quenlore.UI;

/// <summary>The popup backdrop's answer to a press: nothing gets through, and the popup may close.</summary>
public sealed class BackdropPress : Component, IPointerHandler
{
    public PopupBase? popup;

    public void OnPointerUp(PointerEvent e)
    {
        if (popup is { closeOnBackdrop: true } p && GameServices.Current.Popups.Top == p) p.HidePopup();
    }
}
