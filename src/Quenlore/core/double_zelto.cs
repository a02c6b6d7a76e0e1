namespace Quenlore.Core;

/// <summary>
/// The big number: a double mantissa times ten to a zero count. Placeholder arithmetic until the full rules land.
/// </summary>
public struct double_zelto
{
    public double _Value;
    public int _ZeroCount;

    public double_zelto(double value, int zeroCount)
    {
        _Value = value;
        _ZeroCount = zeroCount;
    }

    public static implicit operator double_zelto(double v) => new(v, 0);

    public static explicit operator double(double_zelto v) => v._Value;

    private readonly double Approx => _Value * Math.Pow(10, _ZeroCount);

    public static double_zelto operator +(double_zelto a, double_zelto b) => a.Approx + b.Approx;
    public static double_zelto operator -(double_zelto a, double_zelto b) => a.Approx - b.Approx;
    public static double_zelto operator *(double_zelto a, double_zelto b) => a.Approx * b.Approx;
    public static double_zelto operator *(double_zelto a, int n) => a.Approx * n;
    public static double_zelto operator /(double_zelto a, double_zelto b) => a.Approx / b.Approx;
    public static bool operator >(double_zelto a, double_zelto b) => a.Approx > b.Approx;
    public static bool operator <(double_zelto a, double_zelto b) => a.Approx < b.Approx;
    public static bool operator >=(double_zelto a, double_zelto b) => a.Approx >= b.Approx;
    public static bool operator <=(double_zelto a, double_zelto b) => a.Approx <= b.Approx;

    public readonly string print() => Approx.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
}
