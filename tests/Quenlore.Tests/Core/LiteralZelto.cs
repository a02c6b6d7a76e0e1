using System.Globalization;
using System.Numerics;

namespace Quenlore.Tests.Core;

/// <summary>
/// The big number's rules read word for word: the group count measured on formatted text, every scaling done digit
/// by digit. Slow on purpose. The real type must give the same results, or the same number to twelve significant
/// digits where it takes one exact power-of-ten step in place of a digit-by-digit loop.
/// </summary>
internal struct LiteralZelto(double value, int zeroCount)
{
    public double V = value;
    public int Z = zeroCount;

    // the samplers run on several threads; each gets its own pass counter
    [ThreadStatic] private static int limit;

    public static LiteralZelto Normal(double v, int z)
    {
        var r = new LiteralZelto(v, z);
        r.Normalize(false);
        return r;
    }

    public void Normalize(bool fromRecursive)
    {
        bool firstPass = true;
        while (true)
        {
            if (V > double.MaxValue) return;
            if (fromRecursive || !firstPass)
            {
                if (--limit < 1) return;
            }
            else limit = 90;
            firstPass = false;

            if (Z < 0)
            {
                int missing = -Z;
                // once the value is 0 or not finite, further divisions change nothing
                for (int i = 0; i < missing && V != 0 && double.IsFinite(V); i++) V /= 10;
                Z = 0;
            }
            while (V < 1 && Z > 0)
            {
                V *= 10;
                Z--;
                if (V == 0 || double.IsNegativeInfinity(V)) Z = 0; // the rest of the loop would change nothing
            }
            double before = V;
            if (before > 1e9)
            {
                V /= 1e9;
                Z += 9;
            }
            while (Z % 3 != 0)
            {
                Z--;
                V *= 10;
            }
            if (!(before > 1e9)) return;
        }
    }

    public readonly int GetZeroCount() =>
        (Math.Round(V, MidpointRounding.AwayFromZero).ToString("N0", CultureInfo.InvariantCulture).Length + Z) / 3;

    public static int ZeroDifference(LiteralZelto a, LiteralZelto b) => Math.Abs(a.GetZeroCount() - b.GetZeroCount());

    public static LiteralZelto Add(LiteralZelto a, LiteralZelto b)
    {
        if (ZeroDifference(a, b) > 8) return a.GetZeroCount() > b.GetZeroCount() ? a : b;
        Align(ref a, ref b);
        return Normal(a.V + b.V, a.Z);
    }

    public static LiteralZelto Subtract(LiteralZelto a, LiteralZelto b)
    {
        if (ZeroDifference(a, b) >= 12) return a.GetZeroCount() > b.GetZeroCount() ? a : Normal(-b.V, b.Z);
        Align(ref a, ref b);
        return Normal(a.V - b.V, a.Z);
    }

    public static LiteralZelto Multiply(LiteralZelto a, LiteralZelto b) => Normal(a.V * b.V, a.Z + b.Z);

    public static LiteralZelto Divide(LiteralZelto a, LiteralZelto b) => Normal(a.V / b.V, a.Z - b.Z);

    /// <summary>The sign the comparisons read: that of the difference's mantissa.</summary>
    public static double CompareSign(LiteralZelto a, LiteralZelto b) => Subtract(a, b).V;

    public static LiteralZelto Power(LiteralZelto a, int n)
    {
        if (a.V <= 3.4028234663852886e38)
        {
            float p = MathF.Pow((float)a.V, n);
            var r = Normal(p, a.Z * n);
            if (r.V < double.MaxValue) return r;
        }
        if (n < 2) return a;
        var result = Normal(a.V * a.V, 2 * a.Z);
        for (int i = 0; i < n - 2; i++)
        {
            result.V *= a.V;
            result.Z += a.Z;
            result.Normalize(false);
        }
        return result;
    }

    /// <summary>The text form for a finite value that is not negative, in the rule's steps.</summary>
    public readonly string Print(bool scientific)
    {
        string s = Math.Round(V, MidpointRounding.AwayFromZero).ToString("F0", CultureInfo.InvariantCulture);
        long n = s.Length + (long)Z;
        long g = n > 0 ? (n + 2) / 3 : 0;
        if (g <= 1) return Math.Round(V, MidpointRounding.AwayFromZero).ToString("N0", CultureInfo.InvariantCulture);
        long r = n % 3;
        string m;
        if (V < 100)
        {
            BigInteger cents = ExactCents(V);
            m = (cents / 100).ToString(CultureInfo.InvariantCulture) + "." + (cents % 100).ToString("D2", CultureInfo.InvariantCulture);
        }
        else m = r > 0 ? s[..(int)r] + "." + s[(int)r..3] : s[..3];
        if (scientific) return m + "e" + (3 * (g - 1)).ToString(CultureInfo.InvariantCulture);
        return g > Suffixes.Count ? "A Lot!" : m + Suffixes[(int)(g - 1)];
    }

    private static BigInteger ExactCents(double v)
    {
        var exact = ExactNumber.Of(v, 0);
        // floor(v × 100 + 1/2), on the exact value
        return BigInteger.Divide(exact.Num * 200 + exact.Den, exact.Den * 2);
    }

    /// <summary>The suffix table built from its description: letters once to three times, then doubled with a mark.</summary>
    public static readonly IReadOnlyList<string> Suffixes = BuildSuffixes();

    private static List<string> BuildSuffixes()
    {
        var list = new List<string> { "" };
        string letters = "abcdefghijklmnopqrstuvwxyz";
        for (int times = 1; times <= 3; times++) list.AddRange(letters.Select(c => new string(c, times)));
        foreach (char sign in "!@#$%^&*()-=") list.AddRange(letters.Select(c => $"{c}{c}{sign}"));
        for (char capital = 'A'; capital <= 'Z'; capital++) list.AddRange(letters.Select(c => $"{c}{c}{capital}"));
        for (char capital = 'A'; capital <= 'Z'; capital++) list.AddRange(letters.Select(c => $"{c}{c}{capital}{capital}"));
        return list;
    }

    private static void Align(ref LiteralZelto a, ref LiteralZelto b)
    {
        if (a.Z > b.Z)
        {
            a.V *= Pow10(a.Z - b.Z);
            a.Z = b.Z;
        }
        else if (b.Z > a.Z)
        {
            b.V *= Pow10(b.Z - a.Z);
            b.Z = a.Z;
        }
    }

    private static double Pow10(int k) => double.Parse("1e" + k, CultureInfo.InvariantCulture);
}
