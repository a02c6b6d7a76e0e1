using System.Collections.ObjectModel;
using System.Globalization;

namespace Quenlore.Core;

/// <summary>
/// The texts of the big number. Digits are written by hand into a stack buffer, so a text costs one allocation and
/// never depends on the machine's culture: "." is the decimal point and "," the thousands separator everywhere.
/// </summary>
internal static class NumberText
{
    public const string ALot = "A Lot!";
    private const string NegativeALot = "-" + ALot;
    public const int SuffixCount = 1743;

    private static readonly string[] suffixes = BuildSuffixes();

    public static readonly ReadOnlyCollection<string> Suffixes = Array.AsReadOnly(suffixes);

    // from here on every double is a whole number and no longer fits the fast integer path
    private const double ExactWholeLimit = 9007199254740992.0;

    private static readonly ulong[] decimalPowers = BuildDecimalPowers();

    /// <summary>
    /// The display text of value × 10^zeroCount. Negative values print as "-" before the text of their size;
    /// +infinity prints "A Lot!" and NaN "NaN".
    /// </summary>
    public static string Format(double value, int zeroCount, bool scientific)
    {
        if (double.IsNaN(value)) return "NaN";
        bool negative = value < 0;
        double v = Math.Abs(value);
        if (double.IsPositiveInfinity(v)) return negative ? NegativeALot : ALot;

        // n digits in the whole number, in g thousands groups
        int mantissaDigits = PowersOfTen.WholeDigits(v);
        long digits = mantissaDigits + (long)zeroCount;
        long groups = digits > 0 ? (digits + 2) / 3 : 0;
        if (groups <= 1) return WholeNumber(v, negative);
        if (!scientific && groups > SuffixCount) return negative ? NegativeALot : ALot;

        Span<char> text = stackalloc char[40];
        int at = 0;
        if (negative) text[at++] = '-';

        if (v < 100)
        {
            int cents = ExactCents(v);
            at = WriteWhole(text, at, (ulong)(cents / 100));
            text[at++] = '.';
            text[at++] = (char)('0' + cents / 10 % 10);
            text[at++] = (char)('0' + cents % 10);
        }
        else
        {
            // the first three digits, with the point after the leading group when it is shorter than three
            int leading = LeadingThreeDigits(v, mantissaDigits);
            int pointAfter = (int)(digits % 3);
            text[at++] = (char)('0' + leading / 100);
            if (pointAfter == 1) text[at++] = '.';
            text[at++] = (char)('0' + leading / 10 % 10);
            if (pointAfter == 2) text[at++] = '.';
            text[at++] = (char)('0' + leading % 10);
        }

        if (scientific)
        {
            text[at++] = 'e';
            at = WriteWhole(text, at, (ulong)(3 * (groups - 1)));
        }
        else
        {
            string suffix = suffixes[groups - 1];
            suffix.CopyTo(text[at..]);
            at += suffix.Length;
        }
        return new string(text[..at]);
    }

    /// <summary>The shortest text that reads back as the same double, always in plain positional form (no exponent).</summary>
    public static string Shortest(double v)
    {
        string text = v.ToString("R", CultureInfo.InvariantCulture);
        int exponentAt = text.IndexOf('E');
        return exponentAt < 0 ? text : WithoutExponent(text, exponentAt);
    }

    /// <summary>Mantissa × 100 rounded to a whole number, halves away from zero, on the exact value of the double.</summary>
    private static int ExactCents(double v)
    {
        double product = v * 100;
        double whole = Math.Floor(product);
        // the fused multiply-add recovers what the rounded product lost, so the rounding sees the true value
        double fraction = (product - whole) + Math.FusedMultiplyAdd(v, 100, -product);
        return (int)whole + (fraction >= 0.5 ? 1 : 0);
    }

    private static int LeadingThreeDigits(double v, int digitCount)
    {
        if (v < ExactWholeLimit)
        {
            ulong whole = (ulong)Math.Round(v, MidpointRounding.AwayFromZero);
            return (int)(whole / decimalPowers[digitCount - 3]);
        }
        // a whole number above 2^53: its exact digits, read from the invariant fixed-point text
        Span<char> exact = stackalloc char[PowersOfTen.MaxExponent + 8];
        v.TryFormat(exact, out _, "F0", CultureInfo.InvariantCulture);
        return (exact[0] - '0') * 100 + (exact[1] - '0') * 10 + (exact[2] - '0');
    }

    /// <summary>A number below one thousands group: the whole number, with "," between groups should there be any.</summary>
    private static string WholeNumber(double v, bool negative)
    {
        if (v >= ExactWholeLimit) return (negative ? "-" : "") + v.ToString("N0", CultureInfo.InvariantCulture);
        ulong whole = (ulong)Math.Round(v, MidpointRounding.AwayFromZero);
        Span<char> text = stackalloc char[32];
        int at = 0;
        if (negative && whole != 0) text[at++] = '-';
        Span<char> plain = stackalloc char[20];
        int length = WriteWhole(plain, 0, whole);
        for (int i = 0; i < length; i++)
        {
            if (i > 0 && (length - i) % 3 == 0) text[at++] = ',';
            text[at++] = plain[i];
        }
        return new string(text[..at]);
    }

    private static int WriteWhole(Span<char> text, int at, ulong value)
    {
        int length = 1;
        for (ulong rest = value / 10; rest != 0; rest /= 10) length++;
        for (int i = at + length - 1; i >= at; i--)
        {
            text[i] = (char)('0' + value % 10);
            value /= 10;
        }
        return at + length;
    }

    private static string WithoutExponent(string text, int exponentAt)
    {
        int exponent = int.Parse(text.AsSpan(exponentAt + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        ReadOnlySpan<char> mantissa = text.AsSpan(0, exponentAt);
        bool negative = mantissa[0] == '-';
        if (negative) mantissa = mantissa[1..];
        int point = mantissa.IndexOf('.');
        string digits = point < 0 ? mantissa.ToString() : string.Concat(mantissa[..point], mantissa[(point + 1)..]);
        int pointAt = (point < 0 ? mantissa.Length : point) + exponent;
        string body = pointAt <= 0
            ? "0." + new string('0', -pointAt) + digits
            : pointAt >= digits.Length
                ? digits + new string('0', pointAt - digits.Length)
                : digits[..pointAt] + "." + digits[pointAt..];
        return negative ? "-" + body : body;
    }

    private static string[] BuildSuffixes()
    {
        const string letters = "abcdefghijklmnopqrstuvwxyz";
        const string signs = "!@#$%^&*()-=";
        const string capitals = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
        var table = new List<string>(SuffixCount) { "" };
        // the letter once, twice, three times
        for (int times = 1; times <= 3; times++)
            foreach (char letter in letters) table.Add(new string(letter, times));
        // then the letter twice and a mark: each mark runs through a block of 26 letters
        foreach (char sign in signs)
            foreach (char letter in letters) table.Add(new string(letter, 2) + sign);
        foreach (char capital in capitals)
            foreach (char letter in letters) table.Add(new string(letter, 2) + capital);
        foreach (char capital in capitals)
            foreach (char letter in letters) table.Add(new string(letter, 2) + new string(capital, 2));
        return [.. table];
    }

    private static ulong[] BuildDecimalPowers()
    {
        var table = new ulong[20];
        table[0] = 1;
        for (int k = 1; k < table.Length; k++) table[k] = table[k - 1] * 10;
        return table;
    }
}
