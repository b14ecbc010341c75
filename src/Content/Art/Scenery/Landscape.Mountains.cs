/*
 * Builds mountains as overlapping peaks, back to front. Massif paints the summit and then calls
 * Peak for lower shoulders; Peak shapes a ridge line, colours what lies under it through Wash, and
 * plants firs on near slopes. One generator, seeded by the variant, passes through all these
 * calls, so an added or removed draw in Peak also moves the shoulders that follow.
 */
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Scenery;

static partial class Landscape
{
    /// <summary>A summit with lower shoulders stacked before it. Nearness (0 to 1) sets ink and detail.</summary>
    public static void Massif(this SKCanvas canvas, Vec foot, double width, double height, double nearness, int variant, SKColor? ink = null)
    {
        var random = new Random(variant);
        Peak(canvas, foot, width * 0.55, height, nearness, ink ?? NearHill, random);
        int shoulders = nearness < 0.3 ? 2 : 6;
        for (int i = 0; i < shoulders; i++)
        {
            // Even i goes left and odd i right, spreading outwards: the last of six stands 0.4 to
            // 0.84 of the width away. Its share of the height falls to between 0.295 and 0.435, so
            // the summit stays visible.
            double side = (i % 2 * 2 - 1) * random.Between(0.2, 0.42) * (1 + i * 0.2);
            double share = random.Between(0.72, 0.86) - i * 0.085;
            Peak(canvas, foot + (side * width, i * 4), width * random.Between(0.34, 0.5), height * share, nearness, ink ?? NearHill, random);
        }
    }

    static void Peak(SKCanvas canvas, Vec foot, double halfWidth, double height, double nearness, SKColor nearInk, Random random)
    {
        double phase = random.Between(0, 500), lean = random.Between(-0.25, 0.25), bluntness = random.Between(1.5, 2.4);
        SKColor ink = FarHill.Mix(nearInk, nearness);
        double Ridge(double x)
        {
            double u = (x - foot.X) / halfWidth;
            // The bell is 1 at the centre and, without lean and with bluntness 2, about 0.06 at u
            // = 1. Lean makes one flank steeper than the other.
            double bell = Math.Exp(-Math.Pow(Math.Abs(u * (1.7 + lean * Math.Sign(u))), bluntness));
            return foot.Y - height * bell * (0.76 + 0.42 * Noise.Fractal(u * 3.2 + phase, phase, 5));
        }

        // With noise up to 1 the ridge reaches at most 0.76 + 0.42 = 1.18 heights, so 1.2 leaves
        // room for it.
        var box = new SKRectI((int)(foot.X - halfWidth * 1.3), (int)(foot.Y - height * 1.2),
            (int)(foot.X + halfWidth * 1.3), (int)foot.Y);
        // The margin covers the sideways jitter below, which is within 10 for noise from 0 to 1,
        // and the neighbours read for the slope. Entry 20 belongs to box.Left.
        double[] ridge = [.. Enumerable.Range(box.Left - 20, box.Width + 43).Select(x => Ridge(x))];
        // Wash calls this from several threads at once, so it may only read shared values. A draw
        // from random here would be unsafe and would make the result vary.
        Wash(canvas, box, nearness < 0.3 ? 1 : Crisp, (x, y) =>
        {
            double column = x - box.Left + 20 + (Noise.Fractal(x / 30.0 + phase, y / 17.0, 3) - 0.5) * 20;
            int index = (int)column;
            double slope = (ridge[index + 1] - ridge[index - 1]) / 2;
            // The vertical distance under the ridge, shortened on steep ground to come nearer to
            // the true distance: a slope of 2 divides it by 1.73.
            double depth = (y - double.Lerp(ridge[index], ridge[index + 1], column - index)) / Math.Sqrt(1 + slope * slope * 0.5);
            if (depth < 0)
            {
                return SKColors.Empty;
            }
            double altitude = (foot.Y - y) / height;
            // Gullies draw together towards the top: the divisor is 1.5 half widths at the foot
            // and 0.5 at full height. The box holds altitude to about 1.2, so it stays positive.
            double fan = (double.Lerp(x, column + box.Left - 20, 0.3) - foot.X) / (halfWidth * (1.5 - altitude));
            double gullies = Noise.Fractal(fan * 6.5 + phase, y / 58.0, 4);
            double facet = gullies * 4 % 1;
            double strokes = Math.Exp(-facet * 3.2) * Noise.Step(0, 0.07, facet) * (0.4 + Noise.Fractal(x / 2.0, y / 5.0, 2))
                * Noise.Step(0.2, 0.65, Noise.Smooth(x / 21.0 + phase, y / 30.0));
            double contour = Math.Exp(-depth / 2.2) * Noise.Step(0.3, 0.7, Noise.Smooth(x / 19.0, y / 19.0));
            double density = (0.22 + nearness * 0.42) * (0.5 + 0.6 * Math.Exp(-depth / 30) + (gullies - 0.5) * 0.9 + altitude * 0.2)
                + nearness * (strokes * 0.55 + contour * 0.55);
            double clear = Noise.Step(0.02, 0.7, altitude + (Noise.Fractal(x / 110.0, y / 32.0 + phase,
                3) - 0.5) * 0.6) * Noise.Step(0, 0.15, altitude);
            SKColor pigment = ink.Mix(Ochre, nearness * (0.55 - altitude * 0.8)).Mix(Ink, density - 0.5);
            // Fading over the first unit of depth smooths the ridge line, and clear dissolves the
            // foot into mist.
            return Mist.Mix(pigment, density * (0.45 + 0.55 * clear)).Fade(Math.Min(depth, 1) * clear);
        });

        for (int tree = 0; tree < halfWidth * 0.5 && nearness > 0.4; tree++)
        {
            double x = foot.X + random.Between(-0.55, 0.55) * halfWidth, y = Ridge(x) + random.Between(2, 9);
            // Low-frequency noise decides, so firs gather in clumps and leave bare stretches.
            if (Noise.Smooth(x / 16, phase) >= 0.5)
            {
                SKColor tone = ink.Mix(Ink, 0.5).Fade(nearness * Noise.Step(0.3, 0.8, (foot.Y - y) / height));
                canvas.Fir((x, y), random.Between(5, 13) * nearness, tone);
            }
        }
    }
}
