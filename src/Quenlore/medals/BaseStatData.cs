namespace Quenlore.Medals;

/// <summary>One line of the status tab: its label, its number and the attack multiplier it brings.</summary>
public sealed class BaseStatData
{
    public Label baseStatInfo = null!;
    public Label baseStatNum = null!;
    public Label baseStatBonus = null!;
}
