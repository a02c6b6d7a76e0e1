namespace Quenlore.Events;

/// <summary>
/// One of the twelve toy-factory rewards: its number (it needs three distinct toy kinds per number), the amount
/// shown before its name key, what it gives, its picture and its help texts.
/// </summary>
public sealed record ChristmasReward(int Index, string Prefix, string NameKey, ChristmasRewardKind Kind, int Amount, string Image, string HelpText)
{
    public int KindsNeeded => Index * ChristmasManager.KindsPerReward;
}
