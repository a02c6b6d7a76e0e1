namespace Quenlore.Battle;

/// <summary>How the offer of the boss changes on screen: the "Fight Boss" button slides in, slides away, or goes at once.</summary>
public enum BossOffer
{
    Shown,
    Withdrawn,
    WithdrawnAtOnce,
}
