namespace Quenlore.Medals;

public sealed class Medal
{
}
