namespace Quenlore.Core;

/// <summary>A colour with components from 0 to 1, as the game's tints and texts use them. Free of any drawing library.</summary>
public readonly record struct GameColor(float R, float G, float B, float A)
{
    public static readonly GameColor White = new(1f, 1f, 1f, 1f);

    public GameColor WithAlpha(float alpha) => this with { A = alpha };
}
