namespace Quenlore.Medals;

public sealed class ItemMedal
{
}
