namespace Quenlore.Core;

/// <summary>A scene object as the colour helpers see it: its UI image, UI text and sprite, any of which may be missing.</summary>
public interface ITintedParts
{
    ITinted? UiImage { get; }
    ITinted? UiText { get; }
    ITinted? Sprite { get; }
}
