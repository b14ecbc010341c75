/*
 * Does the plane geometry for the painters in doubles, as an immutable value. Pairs convert to it
 * implicitly, so points can be written as plain tuples, and it narrows to floats only when handed
 * to Skia.
 */
namespace Lanxiao.Content.Art.Painting;

/// <summary>A point or direction. Y grows downwards; angles are degrees, clockwise from the right.</summary>
readonly record struct Vec(double X, double Y)
{
    public double Length => Math.Sqrt(X * X + Y * Y);
    public double Angle => double.RadiansToDegrees(Math.Atan2(Y, X));
    /// <summary>
    /// A zero vector has no direction, so it counts as pointing right, which avoids a division by
    /// zero.
    /// </summary>
    public Vec Unit => Length > 0 ? this * (1 / Length) : new Vec(1, 0);
    public Vec Normal => new(-Unit.Y, Unit.X);

    public static Vec Polar(double degrees, double length) =>
        new Vec(Math.Cos(double.DegreesToRadians(degrees)), Math.Sin(double.DegreesToRadians(degrees))) * length;

    public Vec Toward(Vec other, double amount) => this + (other - this) * amount;

    public static Vec operator +(Vec a, Vec b) => new(a.X + b.X, a.Y + b.Y);
    public static Vec operator -(Vec a, Vec b) => new(a.X - b.X, a.Y - b.Y);
    public static Vec operator *(Vec a, double factor) => new(a.X * factor, a.Y * factor);
    public static implicit operator Vec((double X, double Y) pair) => new(pair.X, pair.Y);
    public static implicit operator SKPoint(Vec point) => new((float)point.X, (float)point.Y);
}
