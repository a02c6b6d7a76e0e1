namespace Quenlore.Companions;

public sealed class Guardian
{
}
