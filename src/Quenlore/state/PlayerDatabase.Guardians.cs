namespace Quenlore.State;

public sealed partial class PlayerDatabase
{
    /// <summary>The tokens of the next summon: 2 to the number of owned guardians, less Virtue's percentage.</summary>
    public double_zelto getCostSummonGuardian()
    {
        ArrayGuardian ??= new();
        double_zelto a = new double_zelto(2, 0) ^ ArrayGuardian.Count;
        float virtue = getGuardianNumberAccumulative(EnumGuardianType.Virtue);
        return a - a * (double)(virtue / 100f);
    }
}
