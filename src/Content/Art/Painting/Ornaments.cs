/*
 * Builds small decorations out of Curve's outlines, Palette's colours and the icons and text of
 * Supplies. Most are extensions that draw straight onto the canvas they are given, while
 * WashedIcon bakes an image first. Notched walks the corners clockwise from the top left; with a
 * notch of 0 each arc shrinks to its corner, which leaves a plain rectangle.
 */
using static Lanxiao.Content.Art.Painting.Palette;
using static SkiaSharp.SKTextAlign;

namespace Lanxiao.Content.Art.Painting;

/// <summary>Shapes and flourishes that several studios share.</summary>
static class Ornaments
{
    /// <summary>A rectangle whose corners are scooped inwards.</summary>
    public static SKPath Notched(SKRect box, double notch) => Curve.Polygon(
    [
        .. Curve.Arc((box.Left, box.Top), (notch, notch), 90, 0),
        .. Curve.Arc((box.Right, box.Top), (notch, notch), 180, 90),
        .. Curve.Arc((box.Right, box.Bottom), (notch, notch), 270, 180),
        .. Curve.Arc((box.Left, box.Bottom), (notch, notch), 360, 270),
    ]);

    /// <summary>
    /// A positive amount shrinks the box on all four sides, so width and height each lose twice the
    /// amount.
    /// </summary>
    public static SKRect Inset(this SKRect box, float amount) => SKRect.Inflate(box, -amount, -amount);

    public static Vec Centre(this SKRect box) => (box.MidX, box.MidY);

    public static SKShader Downwards(this SKRect box, params SKColor[] colours) =>
        Brushes.Gradient((0, box.Top), (0, box.Bottom), colours);

    /// <summary>
    /// The ribbon has an even width of 1, and the gradient runs along it, so that both ends fade to
    /// nothing.
    /// </summary>
    public static void Rule(this SKCanvas canvas, Vec from, Vec to) =>
        canvas.Fill(Curve.Ribbon([1, 1], [from, to]), Brushes.Gradient(from, to, Gold.Fade(0), Gold.Fade(0.6),
            Gold.Fade(0.6), Gold.Fade(0)));

    public static void Lozenge(this SKCanvas canvas, Vec centre, double radius, SKColor colour) =>
        canvas.Fill(Curve.Polygon([centre + (radius, 0), centre + (0, radius), centre - (radius, 0), centre - (0, radius)]),
            colour);

    /// <summary>One broad stroke as a ground for light text.</summary>
    public static void Swash(this SKCanvas canvas, Vec from, Vec to, double height, SKColor colour, int variant = 1) =>
        canvas.DryStroke(colour, [height * 0.85, height, height, height * 0.95, height * 0.7],
            [from + (0, 1), from.Toward(to, 0.5) + (0, -1), to], 0.42, variant);

    public static void Seal(this SKCanvas canvas, Vec centre, string text, float size)
    {
        // The height follows the text: two characters at size 10 need a box 13 wide and 23 high.
        var box = SKRect.Create((float)centre.X - size * 0.65f, (float)centre.Y - size * (text.Length + 0.3f) / 2,
            size * 1.3f, size * (text.Length + 0.3f));
        canvas.Rough(2.5f, 0.2f, () => canvas.Fill(Notched(box, 1), Cinnabar));
        for (int i = 0; i < text.Length; i++)
        {
            // Characters are spaced one size apart around the centre: two sit at -0.5 and +0.5
            // sizes, three at -1, 0 and +1.
            canvas.Text(text[i..(i + 1)], centre + (0, (i - (text.Length - 1) / 2.0) * size), size, Ivory, Center, brush: true);
        }
    }

    /// <summary>
    /// The gradient's points lie on the icon's 512 grid, like the outline, so the colours scale
    /// with it.
    /// </summary>
    public static void Emblem(this SKCanvas canvas, string icon, Vec centre, double size, SKColor top, SKColor bottom) =>
        canvas.At(centre - (size / 2, size / 2), () => canvas.Fill(Supplies.Icon(icon),
            Brushes.Gradient((150, 40), (330, 480), top, bottom)), scale: size / 512);

    /// <summary>An item icon for dark grounds: ivory running into the colour of its material.</summary>
    public static void WashedIcon(this SKCanvas canvas, string icon, Vec centre, double size, SKColor material)
    {
        using SKImage image = Brushes.Bake(160, 160, sheet =>
        {
            // At 148 on a sheet of 160, the emblem has 6 units to spare on each side for its
            // roughened edge.
            sheet.Rough(2.5f, 0.09f, () => sheet.Emblem(icon, (80, 80), 148, Ivory.Mix(material, 0.15), material));
            sheet.Mottle(material.Mix(Ink, 0.55), (0.025, 0.04), 1.3f);
        });
        var place = SKRect.Create(centre - (size / 2, size / 2), new SKSize((float)size, (float)size));
        // The shadow goes down before the image, shifted by (1, 2), so that only its rim shows.
        canvas.At((1, 2), () => canvas.Silhouette(image, place, SKColors.Black, blur: 2));
        canvas.DrawImage(image, place, Brushes.Sampling);
    }
}
