using static Lanxiao.Content.Art.Painting.Ornaments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Theme;

/// <summary>How lacquer is laid on and lined with gold.</summary>
static class Lacquerwork
{
    static readonly Vec[] Fret = [(34, 0), (12, 0), (12, 12), (0, 12), (0, 34), (0, 18), (6, 18), (6, 0), (0, 0), (0, 6), (18, 6), (18, 0)];

    /// <summary>The grain runs along the width and is faint, so that it looks the same however far the sprite is stretched.</summary>
    public static void Lacquered(this SKCanvas canvas, SKPath shape, SKColor top, SKColor bottom)
    {
        canvas.Fill(shape, shape.Bounds.Downwards(top, bottom));
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        canvas.Mottle(Ochre, (0.005, 0.05), 0.09f);
        canvas.Restore();
    }

    /// <summary>A line one unit wide, lying <paramref name="inset"/> whole units inside the box.</summary>
    public static void Hairline(this SKCanvas canvas, SKRect box, int inset, double notch, SKColor colour) =>
        canvas.Outline(Notched(box.Inset(inset + 0.5f), notch), colour);

    /// <summary>Paints once for each corner, with the origin in it and both axes along the edges.</summary>
    public static void InCorners(this SKCanvas canvas, SKRect box, Action paint)
    {
        Vec[] corners = [(box.Left, box.Top), (box.Right, box.Top), (box.Right, box.Bottom), (box.Left, box.Bottom)];
        foreach (var (index, corner) in corners.Index())
        {
            canvas.At(corner, paint, angle: index * 90);
        }
    }

    public static void FretCorners(this SKCanvas canvas, SKRect box, SKColor colour) =>
        canvas.InCorners(box, () => canvas.Outline(Curve.Polygon(Fret, closed: false), colour));
}
