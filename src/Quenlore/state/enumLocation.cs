namespace Quenlore.State;

/// <summary>The landscape of a stage; progression cycles Forest to City.</summary>
public enum enumLocation
{
    Forest = 0,
    OldTemple = 1,
    Plain = 2,
    ColdLand = 3,
    City = 4,
    EndLocation = 5,
}
