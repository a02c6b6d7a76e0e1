namespace Quenlore.Medals;

/// <summary>
/// The two big-number helpers the medal curves need. Growth is computed as one power of ten in double precision:
/// a power by repeated multiplication would cost hundreds of steps per medal once levels pass a thousand, and the
/// damage of every hit is built from these.
/// </summary>
internal static class MedalMath
{
    /// <summary>Largest power of ten a double holds comfortably; beyond it the exponent moves into the zero count.</summary>
    private const double doubleExponentLimit = 300;

    /// <summary>10 to the power <paramref name="exponent"/>, for an exponent of any size.</summary>
    internal static double_zelto PowerOfTen(double exponent)
    {
        if (exponent < doubleExponentLimit) return Math.Pow(10, exponent);
        // keep the zero count a multiple of three, as the big number itself does
        int zeros = (int)Math.Floor(exponent / 3) * 3;
        return new double_zelto(Math.Pow(10, exponent - zeros), zeros);
    }

    /// <summary>The value with the big number's own rounding applied (small values become whole numbers).</summary>
    internal static double_zelto Round(double_zelto value)
    {
        value.Round();
        return value;
    }
}
