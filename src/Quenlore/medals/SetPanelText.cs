namespace Quenlore.Medals;

/// <summary>
/// The set panel of the medal info screen: the title with the owned count ("Herbivore Set [2/4]"), the full listing
/// with owned members in colour, the current and the next-medal multiplier lines, and the listed member names.
/// </summary>
public sealed record SetPanelText(string SetName, string Listing, string CurrentBonus, string NextBonus, int Owned, string[] Members);
