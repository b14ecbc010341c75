/*
 * Wraps Skia's canvas in the basic strokes, fills and effects that the drawings are composed of.
 * The methods paint in the canvas's current coordinates, and those that take an action run it at
 * once between a save and a restore, so they nest freely and leave position and clip as they were.
 * Dot, Glow, Stroke and Inked end in the Fill methods, while DryStroke builds its mark from many
 * short lines in a layer of its own. Where chance or noise is used the seed is fixed or passed in,
 * so that the same call paints the same picture.
 */
namespace Lanxiao.Content.Art.Painting;

/// <summary>The marks that everything else is made of.</summary>
static class Brushes
{
    /// <summary>
    /// Blends between pixels and between mipmap levels, which keeps an image smooth when it is
    /// drawn much smaller than its size.
    /// </summary>
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// Paints on a transparent surface and returns a snapshot, which outlives the surface and is
    /// the caller's to dispose. Width and height must be above zero for Skia to make a surface.
    /// </summary>
    public static SKImage Bake(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear();
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    /// <summary>Paints with the origin moved, turned and scaled; <paramref name="flip"/> mirrors left and right.</summary>
    public static void At(this SKCanvas canvas, Vec origin, Action paint, double angle = 0, double scale = 1, bool flip = false)
    {
        canvas.Save();
        // Skia applies these to a point in reverse: scale and flip, then turn, then move. With
        // scale 2, angle 90 and origin (10, 10), the point (1, 0) becomes (2, 0), then (0, 2),
        // then (10, 12).
        canvas.Translate(origin);
        canvas.RotateDegrees((float)angle);
        canvas.Scale((float)(flip ? -scale : scale), (float)scale);
        paint();
        canvas.Restore();
    }

    /// <summary>Paints only inside a shape.</summary>
    public static void Within(this SKCanvas canvas, SKPath shape, Action paint)
    {
        canvas.Save();
        // A clip can only narrow the one in force, so nested calls paint where the shapes overlap.
        // It stays put even if the action moves the canvas.
        canvas.ClipPath(shape, antialias: true);
        paint();
        canvas.Restore();
    }

    /// <summary>
    /// The colours are spaced evenly, so the second of three lies halfway; beyond both points the
    /// end colours continue.
    /// </summary>
    public static SKShader Gradient(Vec from, Vec to, params SKColor[] colours) =>
        SKShader.CreateLinearGradient(from, to, colours, SKShaderTileMode.Clamp);

    public static void Fill(this SKCanvas canvas, SKPath path, SKColor colour, float blur = 0)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        paint.MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        canvas.DrawPath(path, paint);
    }

    public static void Fill(this SKCanvas canvas, SKPath path, SKShader shader)
    {
        // Dithering keeps slow gradients from showing bands.
        using var paint = new SKPaint { Shader = shader, IsAntialias = true, IsDither = true };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The stroke is centred on the path, so half its width falls outside the shape.
    /// </summary>
    public static void Outline(this SKCanvas canvas, SKPath path, SKColor colour, double width = 1)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true, IsStroke = true };
        paint.StrokeWidth = (float)width;
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, paint);
    }

    /// <summary>A wash inside a contour that is thicker on the lower left, as a held brush leaves it.</summary>
    public static void Inked(this SKCanvas canvas, SKPath path, SKShader wash)
    {
        // The wash hides the inner half of the contour, so it must come second and be opaque. Of
        // the 0.8 left outside, the shift makes about 1.15 on the left and 0.45 on the right.
        canvas.At((-0.35, 0.35), () => canvas.Outline(path, Palette.Ink, 1.6));
        canvas.Fill(path, wash);
    }

    public static void Inked(this SKCanvas canvas, SKPath path, SKColor wash) =>
        canvas.Inked(path, SKShader.CreateColor(wash));

    /// <summary>
    /// The point at 360 degrees repeats the one at 0, so it is dropped before the points become a
    /// shape.
    /// </summary>
    public static SKPath Oval(Vec centre, double radiusX, double radiusY) =>
        Curve.Shape(Curve.Arc(centre, (radiusX, radiusY), 0, 360)[..^1]);

    public static void Dot(this SKCanvas canvas, Vec centre, double radius, SKColor colour) =>
        canvas.Fill(Oval(centre, radius, radius), colour);

    public static void Glow(this SKCanvas canvas, Vec centre, double radius, SKColor colour) =>
        canvas.Fill(
            Oval(centre, radius, radius),
            SKShader.CreateRadialGradient(centre, (float)radius, [colour, colour.Fade(0.35), colour.Fade(0)],
                SKShaderTileMode.Clamp));

    /// <summary>A loaded brush: one solid stroke of changing width.</summary>
    public static void Stroke(this SKCanvas canvas, SKColor colour, double[] widths, Vec[] points) =>
        canvas.Fill(Curve.Ribbon(widths, points), colour);

    /// <summary>A dry brush (飞白): separate bristles that run out of ink towards the end and the edges.</summary>
    public static void DryStroke(this SKCanvas canvas, SKColor colour, double[] widths, Vec[] points, double dryness = 0.6,
        int variant = 0)
    {
        // Fewer points get more steps each, 40 for a list of 4. The list must not be empty and
        // should hold at most 160 points, beyond which the division gives 0.
        Vec[] spine = Curve.Through(points, steps: 160 / points.Length);
        // A widest point of 11 gives 13 bristles. The minimum of 7 also keeps the divisor in the
        // side calculation above zero.
        int bristles = (int)Math.Clamp(widths.Max() * 1.2, 7, 70);
        // Segments overlap at their round caps, and Src makes the later one replace the earlier
        // instead of darkening it. This needs the separate layer, or it would also replace the
        // picture beneath.
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, BlendMode = SKBlendMode.Src };
        using var layer = new SKPaint { Color = colour };
        canvas.SaveLayer(Curve.Ribbon(widths, points).Bounds.Inset(-6), layer);
        for (int bristle = 0; bristle < bristles; bristle++)
        {
            double side = bristle / (bristles - 1.0) - 0.5;
            double start = Noise.Smooth(bristle * 0.45, variant + 40) * 0.03 + side * side * 0.12;
            Vec previous = default;
            for (int i = 0; i < spine.Length; i++)
            {
                double t = i / (spine.Length - 1.0), width = Curve.WidthAt(widths, t);
                Vec point = spine[i] + Curve.NormalAt(spine, i) * (side * width);
                // Ink left at this point: noise for streaks, finer noise for grain, less what
                // dryness takes. At dryness 0.6 the middle bristle loses 0.06 at the start, an
                // outermost one 0.735 at the end, plus up to 0.3 for the final tip.
                double load = Noise.Fractal(t * 3.5 + variant * 7.7, bristle * 0.62 + variant, 3)
                    + (Noise.Smooth(t * 70, bristle * 3) - 0.5) * 0.14
                    - dryness * (t * t * 0.85 + side * side * 1.1 + 0.1) - Noise.Step(0.88, 1, t) * 0.3;
                if (i > 0 && t > start && load > 0)
                {
                    // The colour's own alpha is left out, since the layer applies it once on
                    // Restore. Opacity is full from a load of 0.25.
                    paint.Color = colour.WithAlpha(255).Fade(0.55 + load * 1.8);
                    // A well-loaded bristle is 2.2 times its share of the width and merges with
                    // its neighbours; at a load of 0.1 it is 0.9 of it, and gaps open.
                    paint.StrokeWidth = (float)Math.Max(0.05, width / bristles * Math.Min(2.2, load * 9));
                    canvas.DrawLine(previous, point, paint);
                }
                // Moves on even when nothing was drawn, so that a line never bridges a dry gap.
                previous = point;
            }
        }
        canvas.Restore();
    }

    public static void Splatter(this SKCanvas canvas, Vec centre, Vec spread, int drops, double size, SKColor colour, int variant)
    {
        var random = new Random(variant);
        for (int i = 0; i < drops; i++)
        {
            Vec offset = Vec.Polar(random.Between(0, 360), random.Between(0.25, 1));
            // The fourth power keeps most drops small: a draw of 0.5 gives 0.26 of the size, and
            // the largest come close to 1.2.
            double radius = size * (0.2 + Math.Pow(random.NextDouble(), 4));
            canvas.Dot(centre + (offset.X * spread.X, offset.Y * spread.Y), radius, colour);
        }
    }

    /// <summary>Clouds what is already painted with one colour, so that no fill stays flat.</summary>
    public static void Mottle(this SKCanvas canvas, SKColor colour, Vec frequency, float strength,
        SKBlendMode mode = SKBlendMode.SrcATop)
    {
        using var paint = new SKPaint { BlendMode = mode };
        paint.Shader = SKShader.CreatePerlinNoiseFractalNoise((float)frequency.X, (float)frequency.Y, 3, 7);
        // Replaces the noise's colour with the given one and makes alpha from its red channel.
        // Noise up to 0.45 leaves nothing; at strength 0.5, a value of 0.65 gives an alpha of 0.1.
        paint.ColorFilter = SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, colour.Red / 255f,
            0, 0, 0, 0, colour.Green / 255f,
            0, 0, 0, 0, colour.Blue / 255f,
            strength, 0, 0, 0, -0.45f * strength,
        ]);
        canvas.DrawPaint(paint);
    }

    /// <summary>Paints with edges that wander by about <paramref name="amount"/>, like ink creeping into paper.</summary>
    public static void Rough(this SKCanvas canvas, float amount, float frequency, Action paint)
    {
        using var fibres = SKImageFilter.CreateShader(SKShader.CreatePerlinNoiseFractalNoise(frequency, frequency, 2, 3));
        using var layer = new SKPaint();
        // Red shifts the layer sideways and green up or down, with 0.5 as rest: at an amount of 4,
        // a value of 0.75 moves a pixel by 1. It acts on Restore, on everything the action painted
        // together.
        layer.ImageFilter = SKImageFilter.CreateDisplacementMapEffect(SKColorChannel.R, SKColorChannel.G, amount, fibres);
        canvas.SaveLayer(layer);
        paint();
        canvas.Restore();
    }

    public static void Silhouette(this SKCanvas canvas, SKImage image, SKRect place, SKColor colour, float blur)
    {
        using var paint = new SKPaint();
        // SrcIn keeps the image's alpha but takes the given colour, so only the outline of the
        // image survives to be blurred.
        paint.ColorFilter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn);
        paint.ImageFilter = SKImageFilter.CreateBlur(blur, blur);
        canvas.DrawImage(image, place, Sampling, paint);
    }
}
