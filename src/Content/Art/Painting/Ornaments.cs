using static Lanxiao.Content.Art.Painting.Palette;
using static SkiaSharp.SKTextAlign;

namespace Lanxiao.Content.Art.Painting;

/// <summary>Lacquer and gold furniture shared by all screens.</summary>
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

    public static SKRect Inset(this SKRect box, float amount) => SKRect.Inflate(box, -amount, -amount);

    public static Vec Centre(this SKRect box) => (box.MidX, box.MidY);

    public static SKShader Downwards(this SKRect box, params SKColor[] colours) =>
        Brushes.Gradient((0, box.Top), (0, box.Bottom), colours);

    public static void Lacquered(this SKCanvas canvas, SKPath shape, SKColor top, SKColor bottom)
    {
        canvas.Fill(shape, SKColors.Black.Fade(0.5), blur: 6);
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        canvas.Fill(shape, shape.Bounds.Downwards(top, bottom));
        canvas.Mottle(Ochre, (0.004, 0.05), 0.09f);
        canvas.Restore();
    }

    public static void Panel(this SKCanvas canvas, SKRect box)
    {
        canvas.Lacquered(Notched(box, 0), LacquerLight.Mix(Lacquer, 0.35), Lacquer);
        canvas.Outline(Notched(box.Inset(0.5f), 0), GoldDark);
        canvas.Outline(Notched(box.Inset(5.5f), 0), GoldDark.Fade(0.45));
        SKPath fret = Curve.Polygon([(34, 0), (12, 0), (12, 12), (0, 12), (0, 34), (0, 18), (6, 18), (6, 0), (0, 0), (0, 6),
            (18, 6), (18, 0)], closed: false);
        SKRect inner = box.Inset(5.5f);
        Vec[] corners = [(inner.Left, inner.Top), (inner.Right, inner.Top), (inner.Right, inner.Bottom),
            (inner.Left, inner.Bottom)];
        for (int i = 0; i < corners.Length; i++)
        {
            canvas.At(corners[i], () => canvas.Outline(fret, Gold.Fade(0.85)), i * 90);
        }
    }

    public static void Recess(this SKCanvas canvas, SKRect box)
    {
        canvas.Fill(Notched(box, 4), Well.Fade(0.8));
        canvas.Outline(Notched(box.Inset(0.5f), 4), GoldDark.Fade(0.8));
    }

    public static void Button(this SKCanvas canvas, SKRect box, string label, bool primary = false, float size = 18)
    {
        SKColor face = primary ? Cinnabar.Mix(Ink, 0.12) : LacquerLight.Mix(GoldDark, 0.3);
        canvas.Lacquered(Notched(box, 6), face, face.Mix(Well, 0.5));
        canvas.Outline(Notched(box.Inset(0.5f), 6), primary ? Gold : Gold.Fade(0.65));
        canvas.Outline(Notched(box.Inset(3.5f), 5), Gold.Fade(0.25));
        canvas.Text(label, box.Centre(), size, primary ? Ivory : GoldLight, Center);
    }

    public static void Medallion(this SKCanvas canvas, Vec centre, double radius, SKColor face)
    {
        canvas.DryStroke(Ink, [3, radius / 4, radius / 5, 6], Curve.Arc(centre, (radius + 5, radius + 5), 120, 470), 0.9,
            (int)radius);
        canvas.Lacquered(Brushes.Oval(centre, radius, radius), face, face.Mix(Well, 0.6));
        canvas.Outline(Brushes.Oval(centre, radius, radius), Gold, 1.6);
        canvas.Outline(Brushes.Oval(centre, radius - 4, radius - 4), Gold.Fade(0.35));
    }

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
        var box = SKRect.Create((float)centre.X - size * 0.65f, (float)centre.Y - size * (text.Length + 0.3f) / 2,
            size * 1.3f, size * (text.Length + 0.3f));
        canvas.Rough(2.5f, 0.2f, () => canvas.Fill(Notched(box, 1), Cinnabar));
        for (int i = 0; i < text.Length; i++)
        {
            canvas.Text(text[i..(i + 1)], centre + (0, (i - (text.Length - 1) / 2.0) * size), size, Ivory, Center, brush: true);
        }
    }

    public static void Emblem(this SKCanvas canvas, string icon, Vec centre, double size, SKColor top, SKColor bottom) =>
        canvas.At(centre - (size / 2, size / 2), () => canvas.Fill(Supplies.Icon(icon),
            Brushes.Gradient((150, 40), (330, 480), top, bottom)), scale: size / 512);

    /// <summary>An item icon for dark grounds: ivory running into the colour of its material.</summary>
    public static void WashedIcon(this SKCanvas canvas, string icon, Vec centre, double size, SKColor material)
    {
        using SKImage image = Brushes.Bake(160, 160, sheet =>
        {
            sheet.Rough(2.5f, 0.09f, () => sheet.Emblem(icon, (80, 80), 148, Ivory.Mix(material, 0.15), material));
            sheet.Mottle(material.Mix(Ink, 0.55), (0.025, 0.04), 1.3f);
        });
        var place = SKRect.Create(centre - (size / 2, size / 2), new SKSize((float)size, (float)size));
        canvas.At((1, 2), () => canvas.Silhouette(image, place, SKColors.Black, blur: 2));
        canvas.DrawImage(image, place, Brushes.Sampling);
    }

    public static void Bar(this SKCanvas canvas, SKRect box, double value, double trail, SKColor colour)
    {
        SKRect track = box.Inset(3);
        SKPath Share(double share) => Notched(track with { Right = track.Left + track.Width * (float)share }, 0);

        canvas.Fill(Notched(box, 3), Well);
        canvas.Fill(Share(trail), GoldLight.Fade(0.5));
        canvas.Fill(Share(value), track.Downwards(colour.Mix(Ivory, 0.12), colour.Mix(Ink, 0.15), colour.Mix(Ink, 0.45)));
        canvas.Outline(Notched(box.Inset(0.5f), 3), Gold.Fade(0.85));
    }
}
