namespace Quenlore.Companions;

public sealed class Job
{
}
