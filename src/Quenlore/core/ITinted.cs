namespace Quenlore.Core;

/// <summary>Something drawn with a tint: a UI image, a UI text or a sprite.</summary>
public interface ITinted
{
    GameColor Color { get; set; }
}
