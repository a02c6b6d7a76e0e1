/// <summary>The run the rebirth mode plays before each rebirth; the crash test reads the same numbers.</summary>
public static class RebirthCrash
{
    public const int RunStage = 60;
    public const int RunGold = 777;
    public const int RunMedalLevel = 300;

    /// <summary>What each rebirth of that run pays: 5 + 1 for the stages + 2 for the medal levels.</summary>
    public const int Payout = 8;
}
