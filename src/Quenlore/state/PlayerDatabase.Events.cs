namespace Quenlore.State;

// The beginners' event's clock lives in the save, so it counts per save: clearing the device's settings does not
// restart it, and setting the clock back does not extend it.
public sealed partial class PlayerDatabase
{
    /// <summary>When this save first ran the beginners' event, in <see cref="DateTimeUtility.TextFormat"/>; empty until then.</summary>
    public string DateInitializedHalloween = "";

    /// <summary>The latest minute stamp the beginners' event has seen; a clock set back counts from here.</summary>
    public int HalloweenLatestMinute;

    /// <summary>The equipment trades have had their one reopening for this save.</summary>
    public bool HalloweenEquipTradeReopened;
}
