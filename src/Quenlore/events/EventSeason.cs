namespace Quenlore.Events;

/// <summary>The events bound to calendar dates.</summary>
public enum EventSeason
{
    Christmas,
    LunarNewYear,
}
