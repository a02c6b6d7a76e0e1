namespace Quenlore.Battle;

// The guardian tab's named operations, forwarded to the guardian room.
public sealed partial class Engine
{
    /// <summary>Redraws the guardian tab: tokens, the summon price and the owned guardians.</summary>
    public void RefreshTabGuardian() => GuardianTab.sharedGuardianTab?.RefreshTabGuardian();

    /// <summary>Tells the player what the phase-two unlock raised.</summary>
    public void showPopupGuardian() => PopupInfoText.sharedPopupInfoText?.ShowPopup("PHASE 2", "PHASE 2 DESC");
}
