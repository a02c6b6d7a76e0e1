/*
 * Selects which branch of LayoutGroup.Rebuild places the children and sizes the object.
 */
namespace Quenlore.Platform;

public enum LayoutAxis
{
    Vertical,
    Horizontal,
    Grid,
}
