namespace Quenlore.Companions;

/// <summary>The twelve costumes; the numbers are stored in saves.</summary>
public enum enumCostumeName
{
    PinkTolva = 0,
    Beater = 1,
    BlueJacket = 2,
    LastGirlsUniform = 3,
    YamabukiUniform = 4,
    PinkySoldier = 5,
    RedCell = 6,
    LittleWitch = 7,
    RedSanta = 8,
    SnowWinter = 9,
    SmallNinja = 10,
    LuckyFighter = 11,
}
