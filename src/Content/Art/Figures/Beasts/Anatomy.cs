using static Lanxiao.Content.Art.Figures.Pigments;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.Beasts;

/// <summary>The parts that beasts have in common.</summary>
static class Anatomy
{
    public static readonly SKColor Maw = Maroon.Mix(Ink, 0.2);

    public static SKPath Join(params SKPath[] parts) => parts.Aggregate((whole, part) => whole.Op(part, SKPathOp.Union));

    /// <summary>A ribbon with a rounded root.</summary>
    public static SKPath Limb(double[] widths, Vec[] points) =>
        Join(Ribbon(widths, points), Brushes.Oval(points[0], widths[0] / 2, widths[0] / 2));

    /// <summary>A ragged edge of fur along a line, its locks pointing along <paramref name="lock"/>.</summary>
    public static SKPath Locks(Vec[] line, Vec @lock, int count, double width = 7)
    {
        var random = new Random(count);
        return Join([.. Textures.Sections([1, 1], line, count).Select(section =>
        {
            Vec reach = Vec.Polar(@lock.Angle + random.Between(-16, 16), @lock.Length * random.Between(0.7, 1.2));
            return Ribbon([width, width * 0.7, 0], [section.Centre, section.Centre + reach * 0.5 + reach.Normal * 1.5,
                section.Centre + reach]);
        })]);
    }

    /// <summary>A rounded body: a wash that pools along its lower edge, with <paramref name="markings"/> kept inside.</summary>
    public static void Hide(this SKCanvas canvas, SKPath shape, SKColor colour, Action? markings = null)
    {
        SKRect box = shape.Bounds;
        double depth = Math.Clamp(Math.Min(box.Width, box.Height) / 9, 1, 5);
        canvas.At((-0.6, 0.5), () => canvas.Outline(shape, Ink, 2));
        canvas.Fill(shape, Brushes.Gradient((box.MidX + 8, box.Top), (box.MidX - 8, box.Bottom), colour.Mix(Paper, 0.24),
            colour.Mix(InkWash, 0.1), colour.Mix(Ink, 0.55)));
        canvas.Within(shape, () =>
        {
            markings?.Invoke();
            using var outside = new SKPath(shape) { FillType = SKPathFillType.InverseWinding };
            canvas.At((depth * 0.5, -depth), () => canvas.Fill(outside, Ink.Fade(0.36), blur: (float)depth * 0.7f));
        });
    }

    /// <summary>A glossy plate of a shell.</summary>
    public static void Plate(this SKCanvas canvas, Vec centre, Vec radius, double angle, SKColor colour, Action? markings = null) =>
        canvas.At(centre, () =>
        {
            canvas.Hide(Brushes.Oval((0, 0), radius.X, radius.Y), colour, () =>
            {
                canvas.DryStroke(Ink.Fade(0.4), [radius.Y, radius.Y * 1.4], [(-radius.X, radius.Y * 0.3), (radius.X, radius.Y * 0.3)], 1);
                markings?.Invoke();
            });
            canvas.Stroke(Mist.Fade(0.45), [0, Math.Min(1.8, radius.Y / 4), 0], Arc((0, 0), radius * 0.72, -125, -45));
        }, angle);

    /// <summary>A thin jointed leg, one stroke to a segment.</summary>
    public static void JointedLeg(this SKCanvas canvas, SKColor colour, double width, params Vec[] joints)
    {
        for (int i = joints.Length - 1; i > 0; i--)
        {
            double root = width * (1 - (i - 1) * 0.22), end = i == joints.Length - 1 ? 0.2 : root * 0.75;
            canvas.Inked(Limb([root * 0.8, root, end], [joints[i - 1], joints[i]]), colour);
        }
    }

    /// <summary>A glaring eye under a frown.</summary>
    public static void Eye(this SKCanvas canvas, Vec centre, SKColor iris, double size = 1) => canvas.At(centre, () =>
    {
        canvas.Inked(Shape([(-3.4, -1.6), (-3.4, -1.6), (3.2, 0.6), (3.2, 0.6), (-0.8, 2)]), iris.Mix(GoldLight, 0.3));
        canvas.Dot((0.2, 0.4), 1, Ink);
        canvas.Stroke(Ink, [0.2, 1.8, 0.6], [(-6, -3.6), (-1, -1.8), (4.4, 0.6)]);
    }, scale: size);

    /// <summary>A curved spike: fang, claw, tusk or horn. A positive <paramref name="bow"/> bends it clockwise.</summary>
    public static void Spike(this SKCanvas canvas, Vec root, Vec reach, double width, double bow = 0.15, SKColor? colour = null) =>
        canvas.Inked(
            Ribbon([width, width * 0.7, 0], [root, root + reach * 0.5 - reach.Normal * (reach.Length * bow), root + reach]),
            colour ?? Ivory);

    /// <summary>A fine ink line that swells in the middle.</summary>
    public static void Line(this SKCanvas canvas, params Vec[] points) => canvas.Stroke(Ink.Fade(0.85), [0.1, 1.4, 0.9, 0], points);

    /// <summary>Short hairs all over a shape, lying along <paramref name="lie"/>.</summary>
    public static void Fur(this SKCanvas canvas, SKRect box, Vec lie)
    {
        var random = new Random(7);
        for (int i = 0; i < box.Width * box.Height / 42; i++)
        {
            Vec root = (random.Between(box.Left, box.Right), random.Between(box.Top, box.Bottom));
            Vec hair = Vec.Polar(lie.Angle + random.Between(-14, 14), lie.Length * random.Between(0.6, 1.3));
            canvas.Stroke(i % 3 == 0 ? Mist.Fade(0.3) : Ink.Fade(0.32), [0, 1, 0], [root, root + hair * 0.5 + hair.Normal, root + hair]);
        }
    }

    /// <summary>Dry ink blown back from the body, as it is from people's hems.</summary>
    public static void Wake(this SKCanvas canvas, Vec from, double length, double width = 20) =>
        canvas.DryStroke(Ink.Fade(0.7), [0, width, width * 0.7], [from, from + (-length * 0.5, 4), from + (-length, -2)], 0.95,
            (int)length);

    /// <summary>Curling waves along the ground, for what lives in water.</summary>
    public static void Waves(this SKCanvas canvas)
    {
        canvas.DryStroke(Indigo, [4, 12, 9], [(70, -3), (0, -4), (-86, -3)], 0.7);
        foreach (var (x, size) in (ReadOnlySpan<(double, double)>)[(-52, 0.9), (48, 0.8), (-18, 1.15), (18, 0.85)])
        {
            canvas.At((x, 0), () =>
            {
                canvas.Inked(Shape([(-24, 0), (-24, 0), (-11, -7), (-2, -18), (9, -20), (15, -13), (15, -13), (7, -13), (6, -5), (20, 0),
                    (20, 0)]),
                    Brushes.Gradient((6, -21), (0, 0), White, Azure.Mix(White, 0.4), Indigo));
                canvas.Stroke(White, [0, 1.2, 0], [(-13, -2), (-3, -9), (4, -15)]);
                canvas.Splatter((16, -20), (9, 7), 5, 1.5, Azure, (int)x);
            }, scale: size);
        }
    }
}
