namespace Quenlore.Medals;

/// <summary>
/// One press of a medal's upgrade button: the levels it buys, the skill points they give and the gold they cost.
/// <paramref name="Affordable"/> says, for a preview, whether the gold covers it and, for a purchase, whether it
/// went through (nothing is paid or bought otherwise).
/// </summary>
public readonly record struct MedalPurchase(bool Affordable, int Levels, int SkillPoints, double_zelto Price);
