/*
 * Turns a handful of points into outlines that Skia can fill. Through samples a smooth curve,
 * Polygon makes a path from points in order, and Shape chains the two. Ribbon samples a spine
 * first, then asks NormalAt and WidthAt how far each edge lies from it. Nothing is kept between
 * calls.
 */
namespace Lanxiao.Content.Art.Painting;

static class Curve
{
    /// <summary>Samples a Catmull-Rom spline. A point given twice in a row is a sharp corner.</summary>
    public static Vec[] Through(Vec[] points, bool closed = false, int steps = 12)
    {
        int count = points.Length;
        // Neighbours past the ends: a closed curve wraps round, so -1 gives the last point, while
        // an open one repeats its end point.
        Vec At(int i) => points[closed ? (i + count) % count : Math.Clamp(i, 0, count - 1)];

        var samples = new List<Vec>();
        for (int i = 0; i < (closed ? count : count - 1); i++)
        {
            var (a, b, c, d) = (At(i - 1), At(i), At(i + 1), At(i + 2));
            // A pair of equal points adds no samples, but still serves its neighbours as a control
            // point, which is what makes the corner.
            for (int step = 0; step < steps && b != c; step++)
            {
                double t = (double)step / steps;
                Vec cubic = (b - c) * 3 + d - a;
                Vec square = a * 2 - b * 5 + c * 4 - d;
                samples.Add(b + (c - a + (square + cubic * t) * t) * (t / 2));
            }
        }
        // Since t stops short of 1, each segment leaves out its end, and the last one is added
        // here. Two points at 12 steps give 13 samples.
        samples.Add(closed ? points[0] : points[^1]);
        return [.. samples];
    }

    public static SKPath Polygon(IEnumerable<Vec> points, bool closed = true)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points.Select(point => (SKPoint)point).ToArray(), closed);
        return builder.Detach();
    }

    public static SKPath Shape(Vec[] points) => Polygon(Through(points, closed: true));

    /// <summary>The outline of a stroke whose widths are spread evenly along its spine.</summary>
    public static SKPath Ribbon(double[] widths, Vec[] points)
    {
        Vec[] spine = Through(points);
        Vec Edge(int i, double side) =>
            spine[i] + NormalAt(spine, i) * (side * WidthAt(widths, i / (spine.Length - 1.0)));
        var indices = Enumerable.Range(0, spine.Length);
        // Down one side and back along the other, so that the outline is a single loop.
        return Polygon(indices.Select(i => Edge(i, 0.5)).Concat(indices.Reverse().Select(i => Edge(i, -0.5))));
    }

    public static Vec NormalAt(Vec[] spine, int i) =>
        (spine[Math.Min(i + 1, spine.Length - 1)] - spine[Math.Max(i - 1, 0)]).Normal;

    public static double WidthAt(double[] widths, double t)
    {
        double position = t * (widths.Length - 1);
        // At t = 1 the last pair is used with a share of 1. There must be at least two widths.
        int i = Math.Min((int)position, widths.Length - 2);
        double share = position - i;
        return double.Lerp(widths[i], widths[i + 1], (share + Noise.Step(0, 1, share)) / 2);
    }

    public static Vec[] Arc(Vec centre, Vec radius, double from, double to) =>
    [
        .. Enumerable.Range(0, 13)
            .Select(i => Vec.Polar(double.Lerp(from, to, i / 12.0), 1))
            .Select(unit => centre + (unit.X * radius.X, unit.Y * radius.Y)),
    ];
}
