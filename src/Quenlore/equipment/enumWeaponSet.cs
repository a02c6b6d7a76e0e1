namespace Quenlore.Equipments;

/// <summary>The weapon set a worn piece counts toward.</summary>
public enum enumWeaponSet
{
    setNone = 0,
    setLocked = 1,
    setSharpWeapon = 2,
    setBluntWeapon = 3,
    setPocketWeapon = 4,
}
