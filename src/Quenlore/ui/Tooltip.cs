namespace Quenlore.UI;

/// <summary>
/// Which button the pointer rests on, for the hover tooltip: the tooltip layer shows the button's text once the
/// pointer has stayed half a second.
/// </summary>
public static class Tooltip
{
    public const float HoverDelay = 0.5f;

    public static GenericButtonBehaviour? Current { get; private set; }

    public static double HoverStarted { get; private set; }

    public static void Hover(GenericButtonBehaviour button)
    {
        Current = button;
        HoverStarted = GameTime.time;
    }

    public static void Leave(GenericButtonBehaviour button)
    {
        if (Current == button) Current = null;
    }

    /// <summary>The button whose tooltip is due now, or none.</summary>
    public static GenericButtonBehaviour? Due =>
        Current != null && Current.isActiveAndEnabled && GameTime.time - HoverStarted >= HoverDelay ? Current : null;
}
