namespace Quenlore.Skills;

public sealed class Skill
{
}
