using static Lanxiao.Content.Art.Painting.Curve;

namespace Lanxiao.Content.Art.Figures;

/// <summary>Marks that cover a surface, of cloth or of hide.</summary>
static class Textures
{
    public static void Scales(this SKCanvas canvas, SKPath shape, SKColor colour, double size = 4.4) => canvas.Within(shape, () =>
    {
        SKRect box = shape.Bounds;
        for (int row = 0; row * size < box.Height; row++)
        {
            for (double x = box.Left + row % 2 * size / 2; x < box.Right; x += size)
            {
                Vec top = (x, box.Top + row * size);
                canvas.Stroke(colour, [0.2, 0.9, 0.2], [top - (size * 0.43, 0), top + (0, size / 2), top + (size * 0.43, 0)]);
            }
        }
    });

    /// <summary>Strokes across a ribbon, evenly spaced and slightly bowed, so that it looks round.</summary>
    public static void Bands(this SKCanvas canvas, SKColor colour, double[] widths, Vec[] points, int count, double thickness)
    {
        foreach (var (centre, across) in Sections(widths, points, count))
        {
            canvas.Stroke(colour, [thickness * 0.7, thickness, thickness * 0.7],
                [centre - across, centre + across.Normal * (across.Length * 0.2), centre + across]);
        }
    }

    /// <summary>Evenly spaced places on a ribbon's spine, each with the step from there to the edge.</summary>
    public static IEnumerable<(Vec Centre, Vec Across)> Sections(double[] widths, Vec[] points, int count)
    {
        Vec[] spine = Through(points, steps: 60);
        for (int section = 0; section < count; section++)
        {
            double t = (section + 0.5) / count;
            int i = (int)(t * (spine.Length - 1));
            yield return (spine[i], NormalAt(spine, i) * (WidthAt(widths, t) / 2));
        }
    }
}
