namespace Quenlore.Equipments;

public sealed class Equipment
{
}
