namespace Quenlore.Platform;

/// <summary>Clips its object's children to its rectangle (scroll lists).</summary>
public sealed class Mask : Component
{
}
