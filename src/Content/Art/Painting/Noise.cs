/*
 * Builds noise from a hash of whole-number grid points: Smooth blends the four around a position,
 * and Fractal adds finer, weaker layers of it. No state is kept, so equal coordinates give equal
 * values; only Between depends on the Random it is given.
 */
namespace Lanxiao.Content.Art.Painting;

/// <summary>Repeatable value noise between 0 and 1.</summary>
static class Noise
{
    public static double Smooth(double x, double y)
    {
        // Floor, unlike a cast, also rounds down below zero: -0.3 belongs to cell -1.
        int left = (int)Math.Floor(x), top = (int)Math.Floor(y);
        double u = Step(0, 1, x - left), v = Step(0, 1, y - top);
        return double.Lerp(
            double.Lerp(Hash(left, top), Hash(left + 1, top), u),
            double.Lerp(Hash(left, top + 1), Hash(left + 1, top + 1), u),
            v);
    }

    public static double Fractal(double x, double y, int octaves = 4)
    {
        double sum = 0, total = 0, weight = 1;
        for (int i = 0; i < octaves; i++)
        {
            sum += Smooth(x, y) * weight;
            total += weight;
            (x, y, weight) = (x * 2.03 + 17.1, y * 2.03 + 5.3, weight * 0.55);
        }
        // Dividing by the summed weights keeps the result between 0 and 1.
        return sum / total;
    }

    public static double Step(double from, double to, double value)
    {
        double t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    public static double Between(this Random random, double low, double high) =>
        double.Lerp(low, high, random.NextDouble());

    static double Hash(int x, int y)
    {
        // Relies on integer overflow wrapping round.
        uint hash = (uint)(x * 374761393 + y * 668265263);
        hash = (hash ^ (hash >> 13)) * 1274126177;
        return ((hash ^ (hash >> 16)) & 0xFFFF) / 65535.0;
    }
}
