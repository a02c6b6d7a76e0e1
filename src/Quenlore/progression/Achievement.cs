namespace Quenlore.Progression;

public sealed class Achievement
{
}
