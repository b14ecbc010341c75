using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Effects;

/// <summary>The marks that effects are made of: a blurred accent, a dry accent stroke, an ink edge. They swell, then dry out.</summary>
static class Marks
{
    /// <summary>How far the feet are below the chest.</summary>
    public const double Ground = 56;

    /// <summary>Rises from a little to 1 in the middle of the time, and falls again.</summary>
    public static double Swell(double time) => Math.Sin(Math.PI * (0.12 + time * 0.78));

    /// <summary>1 for the first half of the time, then falling.</summary>
    public static double Linger(double time) => 1 - Noise.Step(0.5, 1.2, time);

    public static double Dryness(double time) => 0.55 + Noise.Step(0.45, 1, time) * 0.7;

    /// <summary>Runs from 0 to 1 in the first two fifths of the time.</summary>
    public static double Arrival(double time) => Noise.Step(-0.1, 0.42, time);

    public static void Faded(this SKCanvas canvas, double opacity, Action paint)
    {
        using var layer = new SKPaint { Color = Ink.Fade(opacity) };
        canvas.SaveLayer(layer);
        paint();
        canvas.Restore();
    }

    /// <summary>The common stroke of force, whose head is the first point.</summary>
    public static void Sweep(this SKCanvas canvas, Vec[] path, double width, SKColor accent, double time, int variant = 0)
    {
        canvas.Fill(Ribbon([0, width * 1.5, width, 0], path), accent.Fade(0.3 * Swell(time)), blur: (float)Math.Min(width / 3, 4));
        canvas.DryStroke(accent, [1, width, width * 0.9, width * 0.4], path, Dryness(time) + 0.1, variant);
        Vec[] edge = [.. path.Select((point, i) => point + NormalAt(path, i) * (width * 0.4))];
        canvas.DryStroke(Ink, [0, width * 0.4, width * 0.28, 1], edge, Dryness(time), variant + 3);
    }

    /// <summary>A shape of condensed force: pale in the middle, coloured at the rim, with an ink contour.</summary>
    public static void Apparition(this SKCanvas canvas, SKPath shape, SKColor accent)
    {
        SKRect box = shape.Bounds;
        canvas.Fill(shape, accent.Fade(0.6), blur: 4);
        canvas.At((-0.4, 0.4), () => canvas.Outline(shape, accent.Mix(Ink, 0.8), 2));
        canvas.Fill(shape, SKShader.CreateRadialGradient(box.Centre(), Math.Max(box.Width, box.Height) * 0.55f,
            [accent.Mix(Mist, 0.8), accent.Mix(Mist, 0.25), accent], SKShaderTileMode.Clamp));
    }

    /// <summary>A straight thrust of force with a bright core, sharp at both ends.</summary>
    public static void Ray(this SKCanvas canvas, Vec head, Vec tail, double width, SKColor accent)
    {
        canvas.Fill(Ribbon([0, width * 2.2, width, 0], [head, tail]), accent.Fade(0.45), blur: 2.5f);
        canvas.Stroke(accent.Mix(Ink, 0.55), [0, width + 1.4, width * 0.6, 0], [head, tail]);
        canvas.Stroke(accent, [0, width, width * 0.55, 0], [head, tail]);
        canvas.Stroke(Mist, [0, width * 0.4, 0, 0], [head, tail]);
    }

    public static void Rays(this SKCanvas canvas, double inner, double outer, double width, SKColor accent)
    {
        var random = new Random(5);
        for (double angle = 0; angle < 350; angle += random.Between(16, 34))
        {
            canvas.Stroke(accent.Mix(Ink, random.NextDouble() * 0.4), [0, width, width * 0.3, 0],
                [Vec.Polar(angle, inner), Vec.Polar(angle, double.Lerp(inner, outer, random.Between(0.6, 1)))]);
        }
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static void Glint(this SKCanvas canvas, Vec centre, double radius, SKColor accent)
    {
        SKPath Star(double size) =>
            Polygon(Enumerable.Range(0, 8).Select(i => centre + Vec.Polar(i * 45, i % 2 == 0 ? size : size * 0.22)));

        canvas.Glow(centre, radius, accent.Fade(0.7));
        canvas.Inked(Star(radius), accent);
        canvas.Fill(Star(radius * 0.55), Mist);
    }

    public static void Petal(this SKCanvas canvas, Vec root, double angle, double length, SKColor accent) => canvas.At(root, () =>
    {
        SKPath petal = Shape([(0, 0), (0, 0), (length * 0.55, -length * 0.24), (length, 0), (length, 0), (length * 0.55, length * 0.24)]);
        canvas.Outline(petal, accent.Mix(Ink, 0.7), 1.3);
        canvas.Fill(petal, Brushes.Gradient((0, 0), (length, 0), Mist, accent.Mix(Mist, 0.35), accent));
    }, angle);

    public static void Flower(this SKCanvas canvas, Vec centre, double radius, double turn, SKColor accent)
    {
        for (int petal = 0; petal < 6; petal++)
        {
            canvas.Petal(centre, turn + petal * 60, radius, accent);
        }
        canvas.Dot(centre, radius / 6, Amber);
    }

    public static void Blade(this SKCanvas canvas, Vec tip, double angle, SKColor accent) => canvas.At(tip, () =>
    {
        canvas.Fill(Ribbon([2, 14, 2], [(0, 0), (-60, 0)]), accent.Fade(0.5), blur: 3);
        canvas.Stroke(Ink, [0, 5, 5, 5, 5], [(0, 0), (-42, 0)]);
        canvas.Stroke(accent.Mix(Mist, 0.7), [0, 2.6, 2.6], [(-3, 0), (-42, 0)]);
        canvas.Stroke(Ink, [2.4, 2.8], [(-42, 0), (-54, 0)]);
        canvas.Stroke(Ink, [1.5, 3.4, 1.5], [(-42, 6), (-42, -6)]);
    }, angle);

    /// <summary>A curl of cloud (祥云) with a tail that trails to the left.</summary>
    public static void Cloud(this SKCanvas canvas, SKColor accent)
    {
        canvas.Apparition(
            Shape([(-38, 7), (-38, 7), (-20, 2), (-15, -6), (-7, -6), (-7, -6), (0, -14), (11, -10), (12, -5), (12, -5), (21, -2),
                (18, 8), (-6, 9)]),
            accent.Mix(Mist, 0.3));
        canvas.Stroke(accent.Mix(Ink, 0.6), [0.4, 1.6, 0], Spiral((2, -1), 1, 9, 0, -520));
    }

    /// <summary>A wheel of the law (法轮).</summary>
    public static void Wheel(this SKCanvas canvas, double radius, double turn, SKColor accent)
    {
        for (int spoke = 0; spoke < 8; spoke++)
        {
            canvas.Inked(Ribbon([1, radius / 12, radius / 4.5, 0], [(0, 0), Vec.Polar(turn + spoke * 45, radius * 1.35)]), accent);
        }
        canvas.Inked(Ribbon([radius / 6, radius / 6], Arc((0, 0), (radius, radius), 0, 363)), accent.Mix(Mist, 0.3));
        canvas.Inked(Brushes.Oval((0, 0), radius / 4.5, radius / 4.5), Cinnabar);
    }

    /// <summary>A ring that spreads over the ground.</summary>
    public static void Ripple(this SKCanvas canvas, double radius, double time, SKColor accent) =>
        canvas.Sweep(Arc((0, Ground), (radius, radius * 0.26), 290, -60), 3 + 6 * Swell(time), accent, time);

    public static Vec[] Spiral(Vec centre, double fromRadius, double toRadius, double fromAngle, double toAngle) =>
    [
        .. Enumerable.Range(0, 20).Select(i => i / 19.0)
            .Select(t => centre + Vec.Polar(double.Lerp(fromAngle, toAngle, t), double.Lerp(fromRadius, toRadius, t))),
    ];
}
