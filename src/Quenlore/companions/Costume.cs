namespace Quenlore.Companions;

public sealed class Costume
{
}
