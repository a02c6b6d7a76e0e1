namespace Quenlore.Events;

/// <summary>
/// One trade of the beginners' event: its key (also the text key of its description), its picture, the frame
/// colour behind an equipment picture, the price in pumpkins, candies and witch hats after k trades, the position
/// that counts its trades, whether it can be made once only, and the icon and amount that rise when it pays.
/// </summary>
public sealed record HalloweenTrade(
    string keywordItem,
    string Image,
    Rgba? Frame,
    Func<int, (int pumpkin, int candy, int witchHat)> Price,
    int CounterPosition,
    bool Once,
    string? RiseIcon = null,
    string? RiseText = null);
