namespace Quenlore.Battle;

/// <summary>A monster of the catalogue. Placeholder until the catalogue lands.</summary>
public sealed class Monster
{
    public double_zelto HP;
}
