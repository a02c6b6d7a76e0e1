namespace Quenlore.Progression;

/// <summary>One point of the player's climb: when (game minutes), the highest stage, the gold held and the attack.</summary>
public sealed class ProgressSample
{
    public int minute;
    public int stage;
    public double_zelto gold = 0;
    public double_zelto damage = 0;
}
