namespace Quenlore.Events;

/// <summary>The events' buttons in the main screen's top-left column.</summary>
public static class EventButtons
{
    public const string Christmas = ButtonNames.ButtonChristmasEvent;
    public const string Halloween = ButtonNames.ButtonHalloween;
}
