using System.Numerics;

namespace Quenlore.UI;

/// <summary>
/// A picture the game can show: its path under the art folder (what sprites and images are given) with its pixel
/// size and, for panels, the nine-slice borders.
/// </summary>
public sealed record SpriteAsset(string name, int width, int height, Vector4 border)
{
    public Vector2 size => new(width, height);
}
