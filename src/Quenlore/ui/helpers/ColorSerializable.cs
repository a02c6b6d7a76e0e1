namespace Quenlore.UI;

/// <summary>A colour as a save file or table writes it: 0–255 channels, alpha 0–1 or 0–255.</summary>
public sealed record ColorSerializable(float r, float g, float b, float a)
{
    public Rgba ToColor() => Misc.GetColor(r, g, b, a);
}
