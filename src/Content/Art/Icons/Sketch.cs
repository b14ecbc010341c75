using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Icons;

/// <summary>The marks of an icon, on a grid of 100 by 100 lit from the upper left. Shapes are SVG path data.</summary>
static class Sketch
{
    public const int Grid = 100;

    const int Middle = Grid / 2;
    const float Contour = 2.6f;

    /// <summary>A solid part: an ink contour, a wash from light to shade and a rim of light.</summary>
    public static void Piece(this SKCanvas canvas, SKPath shape, SKColor colour)
    {
        SKRect box = shape.TightBounds;
        canvas.Outline(shape, Ink, Contour);
        canvas.Fill(shape, Brushes.Gradient((box.Left, box.Top), (box.Right, box.Bottom), colour.Lit(), colour, colour.Shaded()));
        canvas.Within(shape, () =>
        {
            canvas.At((-1.2, -1.4), () => canvas.Outline(shape, colour.Shaded().Fade(0.4), 2.6));
            canvas.At((0.6, 0.7), () => canvas.Outline(shape, Ivory.Fade(0.36), 1.3));
        });
    }

    public static void Piece(this SKCanvas canvas, string shape, SKColor colour) => canvas.Piece(Parse(shape), colour);

    /// <summary>A symmetrical part, given by one half that begins and ends on the middle line.</summary>
    public static void Twin(this SKCanvas canvas, string half, SKColor colour) => canvas.Piece(Whole(half), colour);

    public static SKPath Whole(string half)
    {
        // The halves overlap by a hair, or their union would keep a seam.
        using var mirror = new SKPathBuilder();
        mirror.AddPath(Parse(half), SKMatrix.CreateScale(-1, 1, Middle - 0.1f, 0));
        return Parse(half).Op(mirror.Detach(), SKPathOp.Union);
    }

    /// <summary>A flat patch of colour without a contour.</summary>
    public static void Tint(this SKCanvas canvas, string shape, SKColor colour) => canvas.Fill(Parse(shape), colour);

    /// <summary>A drawn line, in thin ink unless a colour is given.</summary>
    public static void Line(this SKCanvas canvas, string line, SKColor? colour = null, double width = 1.6) =>
        canvas.Trace(Parse(line), colour ?? Ink.Fade(0.62), width);

    /// <summary>Anything long and round: a cord, a stem, a shaft.</summary>
    public static void Cord(this SKCanvas canvas, string line, SKColor colour, double width = 3) =>
        canvas.Tube(Parse(line), colour, width);

    public static void Ring(this SKCanvas canvas, Vec centre, double radiusX, double radiusY, SKColor colour, double width) =>
        canvas.Tube(Brushes.Oval(centre, radiusX, radiusY), colour, width);

    public static void Disc(this SKCanvas canvas, Vec centre, double radiusX, double radiusY, SKColor colour) =>
        canvas.Piece(Brushes.Oval(centre, radiusX, radiusY), colour);

    public static void Ball(this SKCanvas canvas, Vec centre, double radius, SKColor colour)
    {
        SKPath shape = Brushes.Oval(centre, radius, radius);
        Vec light = centre - new Vec(0.35, 0.4) * radius;
        canvas.Outline(shape, Ink, Math.Min(Contour, radius * 0.6));
        canvas.Fill(shape, SKShader.CreateRadialGradient(light, (float)radius * 1.5f, [colour.Lit(), colour, colour.Shaded()],
            SKShaderTileMode.Clamp));
        canvas.Glow(light, radius * 0.42, SKColors.White.Fade(0.85));
    }

    /// <summary>An outline from the icon set, painted like any other part.</summary>
    public static void Motif(this SKCanvas canvas, string icon, SKColor colour, double size = 88)
    {
        using var scaled = new SKPathBuilder();
        float scale = (float)size / 512, margin = (Grid - (float)size) / 2;
        scaled.AddPath(Supplies.Icon(icon), SKMatrix.CreateScaleTranslation(scale, scale, margin, margin));
        canvas.Piece(scaled.Detach(), colour);
    }

    /// <summary>Brush characters in a column around <paramref name="centre"/>.</summary>
    public static void Inscribe(this SKCanvas canvas, string text, Vec centre, float size, SKColor colour)
    {
        foreach (var (index, character) in text.Index())
        {
            Vec place = centre + (0, (index - (text.Length - 1) / 2.0) * size);
            canvas.Text(character.ToString(), place, size, colour, SKTextAlign.Center, brush: true, weight: size / 34);
        }
    }

    public static void Aura(this SKCanvas canvas, SKColor colour) => canvas.Glow((Middle, Middle), Middle, colour.Fade(0.85));

    public static void Sparkle(this SKCanvas canvas, params Vec[] places)
    {
        foreach (var (index, place) in places.Index())
        {
            canvas.At(place, () => canvas.Tint("M0-9Q1-1 9 0Q1 1 0 9Q-1 1-9 0Q-1-1 0-9", Mist), scale: 1 / (1 + index * 0.35));
        }
    }

    public static void Tassel(this SKCanvas canvas, Vec knot, SKColor colour, double angle = 0, double scale = 1) => canvas.At(knot, () =>
    {
        canvas.Piece("M-3 2Q-6 12-7 22Q0 25 7 22Q6 12 3 2Z", colour);
        canvas.Line("M-1 8L-2.5 22M1.5 8L2.5 22", width: 0.9);
        canvas.Ball((0, 1), 3.6, Pigments.Gilt);
    }, angle, scale);

    /// <summary>Paints a whole drawing with its middle moved to <paramref name="centre"/>.</summary>
    public static void Placed(this SKCanvas canvas, Vec centre, double scale, Action paint, double angle = 0) =>
        canvas.At(centre, () => canvas.At((-Middle, -Middle), paint), angle, scale);

    /// <summary>Turns a drawing about the middle. On the diagonal there is room from -12 to 112.</summary>
    public static void Tilted(this SKCanvas canvas, double angle, Action paint) => canvas.Placed((Middle, Middle), 1, paint, angle);

    public static void BothSides(this SKCanvas canvas, Action paint)
    {
        paint();
        canvas.At((Grid, 0), paint, flip: true);
    }

    public static void Around(this SKCanvas canvas, int times, Action paint)
    {
        for (int i = 0; i < times; i++)
        {
            canvas.Tilted(360.0 * i / times, paint);
        }
    }

    /// <summary>A part covered in overlapping scales.</summary>
    public static void Scaled(this SKCanvas canvas, SKPath shape, SKColor colour, int pitch)
    {
        canvas.Piece(shape, colour);
        canvas.Within(shape, () =>
        {
            for (int row = 0; row * pitch * 0.7 < Grid; row++)
            {
                for (double x = Middle % pitch - row % 2 * pitch / 2.0; x < Grid; x += pitch)
                {
                    Vec[] edge = Curve.Arc((x, row * pitch * 0.7), (pitch / 2.0, pitch * 0.66), 0, 180);
                    canvas.Outline(Curve.Polygon(edge, closed: false), Ink.Fade(0.55), 1.3);
                }
            }
        });
    }

    public static SKColor Lit(this SKColor colour) => colour.Mix(Mist, 0.42);

    public static SKColor Shaded(this SKColor colour) => colour.Mix(Ink, 0.42);

    static SKPath Parse(string data) => SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Not path data: {data}");

    static void Tube(this SKCanvas canvas, SKPath line, SKColor colour, double width)
    {
        canvas.Trace(line, Ink, width + Contour * 0.8);
        canvas.Trace(line, colour.Mix(Ink, 0.25), width);
        canvas.At(new Vec(-0.1, -0.1) * width, () => canvas.Trace(line, colour, width * 0.68));
        canvas.At(new Vec(-0.18, -0.18) * width, () => canvas.Trace(line, colour.Lit(), width * 0.24));
    }

    static void Trace(this SKCanvas canvas, SKPath line, SKColor colour, double width)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true, IsStroke = true, StrokeWidth = (float)width };
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        canvas.DrawPath(line, paint);
    }
}
