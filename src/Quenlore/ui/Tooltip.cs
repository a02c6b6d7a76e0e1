namespace Quenlore.UI;

/// <summary>
/// Which button the pointer rests on, for the hover tooltip: the tooltip layer shows the button's text once the
/// pointer has stayed half a second.
/// </summary>
public static class Tooltip
{
    public const float HoverDelay = 0.5f;

    public static GenericButtonBehaviour? Current => Run.button;

    public static double HoverStarted => Run.since;

    public static void Hover(GenericButtonBehaviour button)
    {
        var hover = Run;
        hover.button = button;
        hover.since = GameTime.time;
    }

    public static void Leave(GenericButtonBehaviour button)
    {
        var hover = Run;
        if (hover.button == button) hover.button = null;
    }

    // what the pointer rests on belongs to the run, like the popups open
    private static Hovered Run => GameServices.Current.Shared<Hovered>();

    private sealed class Hovered
    {
        public GenericButtonBehaviour? button;
        public double since;
    }

    /// <summary>The button whose tooltip is due now, or none.</summary>
    public static GenericButtonBehaviour? Due =>
        Current != null && Current.isActiveAndEnabled && GameTime.time - HoverStarted >= HoverDelay ? Current : null;
}
