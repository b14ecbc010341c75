/*
 * Paints the lower part of a scene: earth, paths, rock, still water and falling water. The broad
 * surfaces are coloured point by point through Wash, from noise that is stretched or bent into
 * banks, strata and streaks; strokes and splatters then go on top. Ground and Water measure depth
 * from 0 at the horizon to 1 at the bottom and use it to enlarge and darken what is near. Random
 * details have fixed seeds or seeds taken from the arguments, so a scene comes out the same each
 * time.
 */
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Scenery;

static partial class Landscape
{
    /// <summary>Pale banks of earth, kept light so that ink figures stand out on them.</summary>
    public static void Ground(this SKCanvas canvas, int horizon, int bottom)
    {
        Wash(canvas, new SKRect(0, horizon, Width, bottom), Crisp, (x, y) =>
        {
            // Bottom must lie below the horizon, as their distance is the divisor. The clamp at 0
            // keeps the square roots below real.
            double depth = Math.Max(0, y - horizon) / (bottom - horizon);
            double field = Noise.Fractal(x / (330 + depth * 200) + 3, Math.Sqrt(depth + 0.05) * 8.5, 5);
            // The remainder turns smooth noise into a saw-tooth, so each wrap from 1 to 0 becomes
            // the rim of a bank.
            double bank = (field * 3.2 + Math.Sqrt(depth) * 4) % 1;
            // Dark just past the rim, then fading: the exponential is 0.82 at bank 0.05 and 0.14
            // at 0.5. The last factor breaks the line into patches.
            double edge = Math.Exp(-bank * 4) * Noise.Step(0, 0.05, bank) * Noise.Step(0.15, 0.6,
                Noise.Smooth(x / 150.0, y / 40.0));
            double tooth = 0.55 + 0.9 * Noise.Fractal(x / 16.0, y / 1.8, 2);
            // Keeps the middle pale and darkens the sides and foreground: 0 at the centre of the
            // horizon, 0.6 at its ends, 1.3 in the bottom corners.
            double rim = Math.Pow(Math.Abs(2 * x / Width - 1), 2) * 0.6 + depth * depth * 0.7;
            return Ochre.Mix(NearHill, 0.3 + edge * 0.5)
                .Fade(Noise.Step(0, 0.25, depth) * (0.05 + rim * 0.24 + edge * tooth * (0.09 + rim * 0.28)));
        });
        // Comes after the wash, which would otherwise tint the blades.
        Grass(canvas, horizon, bottom);
    }

    /// <summary>A trodden path: a pale band between broken edges.</summary>
    public static void Lane(this SKCanvas canvas, Vec[] course, double width)
    {
        canvas.Fill(Curve.Ribbon([width + 6, width + 8], course), Ochre.Mix(NearHill, 0.3).Fade(0.22), blur: 3);
        canvas.Rough(6, 0.06f, () => canvas.Fill(Curve.Ribbon([width, width * 0.8, width * 1.2, width], course), Mist.Fade(0.8)));
        foreach (var (index, point) in Curve.Through(course, steps: 5).Index())
        {
            // The index serves as seed, so neighbouring points get different specks that still
            // repeat from run to run.
            canvas.Splatter(point, (22, width * 0.7), 4, 1.8, GoldDark.Fade(0.35), index);
        }
    }

    /// <summary>A foreground ledge under the given outline, cut by slanting strata and dotted with moss.</summary>
    public static void Rock(this SKCanvas canvas, Vec[] ridge, double bottom)
    {
        static Vec Chipped(Vec point) =>
            point + new Vec(Noise.Fractal(point.Y / 14, point.X / 40) - 0.5, Noise.Fractal(point.X / 26, 3) - 0.5) * 13;

        // The outline is chipped once and used for both the body and the ink line, so the two
        // agree. The ridge should run from one side to the other, because its end points are
        // dropped straight down to close the shape.
        Vec[] edge = [.. Curve.Through(ridge, steps: 20).Select(Chipped)];
        SKPath body = Curve.Polygon([.. edge, (ridge[^1].X, bottom), (ridge[0].X, bottom)]);
        SKRect box = body.Bounds;
        canvas.Save();
        // Wash fills a whole rectangle, so the clip cuts it to the outline. It is lifted before
        // the ink line is drawn, or half of that line's width would be lost.
        canvas.ClipPath(body, antialias: true);
        Wash(canvas, box.Inset(-1), Crisp, (x, y) =>
        {
            // A rotation of the axes (0.6² + 0.8² = 1), so distances hold and the strata run at a
            // slant.
            double along = x * 0.6 - y * 0.8, across = x * 0.8 + y * 0.6;
            double stratum = (across / 95 + Noise.Fractal(along / 120 + 9, across / 52, 4) * 3.4) % 1;
            double bristle = Noise.Fractal(along / 20, across / 1.8, 2);
            double shadow = Math.Exp(-stratum * 2.4) * Noise.Step(0, 0.04, stratum);
            double density = 0.56 + shadow * (0.16 + bristle * 0.42) + 0.3 * Noise.Step(110, 0, y - box.Top);
            // Ink enters from density 0.66 upwards: 0.86 gives (0.86 - 0.66) * 2.2 = 0.44.
            SKColor stone = Paper.Mix(NearHill.Mix(GoldDark, 0.22), density * 1.15).Mix(Ink, (density - 0.66) * 2.2);
            return stone.Mix(Mist, Noise.Step(60, 235, y - box.Top + (Noise.Fractal(x / 150.0, y / 30.0) - 0.5) * 130));
        });
        canvas.Restore();
        canvas.Stroke(Ink, [5, 2, 6, 2, 5, 2, 3, 0, 0], edge);

        var random = new Random(ridge.Length);
        // The filter runs lazily and shares its generator with the body, so its draws alternate
        // with those below. Collecting the points into an array first would change the picture.
        // The ridge needs at least two points for the slice.
        foreach (Vec point in Curve.Through(ridge[..^2], steps: 4).Where(_ => random.Next(2) == 0))
        {
            canvas.Splatter(point + (0, 2), (9, 3), 5, 2.4, Ink, random.Next());
            Vec reach = Vec.Polar(random.Between(-150, -95), random.Between(8, 20));
            canvas.Stroke(Ink, [1.6, 0], [point + (0, 3), point + reach * 0.6 + (2, -1), point + reach]);
        }
    }

    /// <summary>Still water: a pale wash, crossed by ripples that widen as they come nearer.</summary>
    public static void Water(this SKCanvas canvas, int horizon, int bottom)
    {
        Wash(canvas, new SKRect(0, horizon, Width, bottom), 1, (x, y) =>
        {
            double depth = Math.Max(0, y - horizon) / (bottom - horizon);
            // The square root packs streaks closely near the horizon and spreads them towards the
            // viewer.
            double streaks = Noise.Step(0.35, 0.8, Noise.Fractal(x / (160 + depth * 220), Math.Sqrt(depth + 0.02) * 34));
            return FarHill.Fade(Noise.Step(0, 0.3, depth) * (0.1 + depth * 0.12 + streaks * 0.2));
        });
        var random = new Random(horizon);
        for (int ripple = 0; ripple < 60; ripple++)
        {
            // The factor runs from 0.55 far off to 1.4 near by, and a ripple is twice its reach
            // long.
            double depth = random.Between(0.15, 1), reach = random.Between(14, 46) * (0.4 + depth);
            Vec at = (random.Between(0, Width), double.Lerp(horizon, bottom, depth));
            Vec[] wave = [at, at + (reach * 0.6, -1.5), at + (reach * 1.3, 1), at + (reach * 2, 0)];
            canvas.Stroke(NearHill.Fade(0.12 + depth * 0.2), [0, 1.3, 0], wave);
        }
    }

    /// <summary>Water left as bare paper between dark banks, ending in spray.</summary>
    public static void Waterfall(this SKCanvas canvas, Vec lip, double drop, double width)
    {
        // Painted from back to front: blurred dark banks, pale water, darker threads, then spray
        // over the foot. The banks narrow to 0.6 of the width there, inside the water's 1.5.
        Vec[] fall = [lip, lip + (width * 0.3, drop * 0.3), lip + (width * 0.4, drop)];
        canvas.Fill(Curve.Ribbon([width * 1.4, width * 2.2, width * 0.6], fall), NearHill.Fade(0.6), blur: 5);
        canvas.DryStroke(Mist, [width * 0.5, width, width * 1.5], fall, 0.3, 4);
        canvas.DryStroke(FarHill.Fade(0.45), [width * 0.4, width * 0.8, width * 1.2], fall, 1.7, 9);
        canvas.Fill(Brushes.Oval(fall[^1], width * 2.6, width * 1.3), Mist, blur: (float)width * 0.7f);
    }

    static void Grass(SKCanvas canvas, int horizon, int bottom)
    {
        var random = new Random(11);
        for (int tuft = 0; tuft < 46; tuft++)
        {
            // Starting at 0.15 keeps tufts off the horizon, where the ground has barely faded in.
            double depth = random.Between(0.15, 1);
            Vec root = (random.Between(0, Width), double.Lerp(horizon, bottom, depth));
            for (int blade = 0; blade < 5; blade++)
            {
                // Angles around -90 point upwards, because y grows downwards.
                Vec reach = Vec.Polar(random.Between(-135, -65), random.Between(5, 17) * (0.3 + depth));
                Vec foot = root + (blade * 2, 0);
                canvas.Stroke(NearHill.Fade(0.2 + depth * 0.3), [1.5, 0], [foot, foot + reach * 0.6 + (1.5, 0), foot + reach]);
            }
        }
    }
}
