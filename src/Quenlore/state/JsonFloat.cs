using System.Text.Json;

namespace Quenlore.State;

/// <summary>
/// Writes a float as the exact decimal it is, when that decimal is short: the general shortest-form formatting
/// is by far the dearest part of a save, and the game's floats are mostly whole numbers and halves.
/// </summary>
internal static class JsonFloat
{
    // f × 10^k is exact in a double for every float f and k ≤ 7 (24 + 17 bits), so an integral product means the
    // decimal with k places is exactly f and reads back as the very same float
    private static readonly double[] PowersOfTen = [1, 10, 100, 1e3, 1e4, 1e5, 1e6, 1e7];
    private const double IntegralLimit = 1e15;
    private const int MaxChars = 32;

    public static void Write(Utf8JsonWriter writer, float value)
    {
        double d = value;
        if (double.IsFinite(d) && Math.Abs(d) * PowersOfTen[^1] < IntegralLimit)
        {
            for (int places = 0; places < PowersOfTen.Length; places++)
            {
                double scaled = d * PowersOfTen[places];
                if (scaled != Math.Floor(scaled)) continue;
                if (places == 0)
                {
                    writer.WriteNumberValue((long)scaled);
                    return;
                }
                Span<byte> text = stackalloc byte[MaxChars];
                writer.WriteRawValue(Decimal((long)scaled, places, text), skipInputValidation: true);
                return;
            }
        }
        writer.WriteNumberValue(value);
    }

    // digits of n with a point before the last `places` of them, written from the right end of `into`
    private static ReadOnlySpan<byte> Decimal(long n, int places, Span<byte> into)
    {
        bool negative = n < 0;
        ulong rest = (ulong)(negative ? -n : n);
        int at = into.Length;
        for (int digit = 0; rest > 0 || digit <= places; digit++)
        {
            if (digit == places) into[--at] = (byte)'.';
            into[--at] = (byte)('0' + (int)(rest % 10));
            rest /= 10;
        }
        if (negative) into[--at] = (byte)'-';
        return into[at..];
    }
}
