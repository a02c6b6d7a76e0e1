/*
 * Holds a colour as an immutable value, so each operation returns a new one. Arithmetic is done in
 * int or float and narrowed to bytes at the end.
 */
namespace Quenlore.Platform;

/// <summary>An 8-bit-per-channel colour. The front end converts it to its own colour type.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(255, 255, 255, 0);

    public float Af => A / 255f;

    /// <summary>
    /// Clamped before the cast, since a byte would wrap: 1.5 gives 382, held to 255.
    /// </summary>
    public Rgba WithAlpha(float alpha) => this with { A = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255) };

    /// <summary>
    /// White leaves a colour unchanged; other products round down, so 128 by 128 gives 64.
    /// </summary>
    public Rgba Multiply(Rgba other) =>
        new((byte)(R * other.R / 255), (byte)(G * other.G / 255), (byte)(B * other.B / 255), (byte)(A * other.A / 255));

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        // Keeps every channel between its two ends, so the byte casts below cannot wrap.
        t = Math.Clamp(t, 0f, 1f);
        return new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>Parses "#rgb", "#rrggbb" or "#rrggbbaa"; false on anything else.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Rgba colour)
    {
        // Failure leaves white in the result. The leading # is optional.
        colour = White;
        if (text.Length > 0 && text[0] == '#') text = text[1..];
        if (text.Length == 3)
        {
            // Doubles each digit, so "f80" is parsed as "ff8800".
            Span<char> wide = stackalloc char[6] { text[0], text[0], text[1], text[1], text[2], text[2] };
            return TryParseHex(wide, out colour);
        }
        if (text.Length != 6 && text.Length != 8) return false;
        if (!uint.TryParse(text, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out uint v)) return false;
        // Makes room for an opaque alpha: ff8800 becomes ff8800ff.
        if (text.Length == 6) v = (v << 8) | 0xFF;
        colour = new((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
