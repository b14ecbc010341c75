/*
 * Paints the chart's background and the separate pieces laid over it: a star, a link and a sight.
 * Sky stacks its layers from the ground up: night, glow, river, circles, rim and corner ornaments.
 * The circles and the rim are placed around Pole, so moving it moves them all, while the river
 * keeps its own fixed course.
 */
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Exercise;

/// <summary>The meridians as an astronomer's chart. Stars and links are white, to be tinted.</summary>
static class StarChart
{
    /// <summary>Where in <see cref="Sky"/> the middle star stands.</summary>
    public static readonly Vec Pole = (536, 256);

    /// <summary>
    /// The number of characters sets the number of sectors: 28 characters make each one about 12.86
    /// degrees wide.
    /// </summary>
    const string Mansions = "角亢氐房心尾箕斗牛女虚危室壁奎娄胃昴毕觜参井鬼柳星张翼轸";
    const int Width = 828;
    const int Height = 506;
    /// <summary>
    /// Larger than the distance from Pole to the upper and lower edges, 256 and 250, so the picture
    /// cuts the ring off there.
    /// </summary>
    const int Rim = 262;
    const int RimWidth = 26;

    static readonly SKColor Night = new(0xFF070A12);

    public static Picture Sky => new("prefab_p/exercise/sky", Width, Height, canvas =>
    {
        // Clear replaces the whole canvas, so it has to come first.
        canvas.Clear(Night);
        canvas.Glow(Pole, 380, Azure.Fade(0.13));
        canvas.Mottle(Plum, (0.004, 0.007), 0.22f);
        PaintRiver(canvas);
        PaintGraticule(canvas);
        PaintRim(canvas);

        // It covers those of the panel that it lies on.
        canvas.FretCorners(new SKRect(0, 0, Width, Height).Inset(-0.5f), Gold.Fade(0.85));
    })
    { Lossy = true };

    public static Picture Star => new("prefab_p/exercise/star", 60, 60, canvas => canvas.At((30, 30), () =>
    {
        canvas.Dot((0, 0), 14, Night);
        canvas.Glow((0, 0), 30, SKColors.White.Fade(0.42));
        canvas.Outline(Brushes.Oval((0, 0), 14, 14), SKColors.White.Fade(0.85), 1.2);
        // Eight points 45 degrees apart alternate between 13 and 4.2, which makes four rays along
        // the axes that stay inside the ring of 14.
        canvas.Fill(Curve.Polygon(Enumerable.Range(0, 8).Select(tip => Vec.Polar(tip * 45, tip % 2 == 0 ? 13 : 4.2))), SKColors.White);
        canvas.Glow((0, 0), 11, SKColors.White);
    }))
    { Density = 3 };

    public static Picture Link => new("prefab_p/exercise/link", 72, 10, canvas =>
    {
        SKPath thread = Curve.Ribbon([2, 3.2, 2], [(0, 5), (36, 5), (72, 5)]);
        // The blurred copy lies beneath the sharp thread and shows only as a soft edge around it.
        canvas.Fill(thread, SKColors.White.Fade(0.7), blur: 1.8f);
        canvas.Fill(thread, SKColors.White);
    })
    { Density = 3 };

    /// <summary>Rings the chosen star.</summary>
    public static Picture Sight => new("prefab_p/exercise/sight", 52, 52, canvas =>
        canvas.DryStroke(Cinnabar.Mix(SKColors.OrangeRed, 0.6), [3, 6, 5, 4], Curve.Arc((26, 26), (21, 21), 120, 490), 0.4, 2))
    { Density = 3 };

    // The Milky Way, and the lesser stars all over.
    static void PaintRiver(SKCanvas canvas)
    {
        // The course starts and ends outside the picture, so the ends of the ribbon are never
        // seen.
        Vec[] course = [(150, 560), (400, 380), (620, 130), (880, -10)];
        canvas.Fill(Curve.Ribbon([90, 130, 80, 120], course), FarHill.Fade(0.13), blur: 26);
        // The fixed seed gives the same sky at each painting. All the specks and stars share this
        // one sequence, so an extra draw changes those after it.
        var random = new Random(28);
        foreach (Vec bank in Curve.Through(course, steps: 260))
        {
            // Picking the distance evenly, without regard to the growing area, crowds the specks
            // towards the middle of the river.
            canvas.Dot(bank + Vec.Polar(random.Between(0, 360), random.Between(0, 80)), random.Between(0.3, 0.7), Mist.Fade(0.3));
        }
        for (int star = 0; star < 320; star++)
        {
            // The fourth power makes bright stars rare: a draw of 0.5 yields only 0.06. Radii run
            // from 0.5 to 1.3.
            double brightness = Math.Pow(random.NextDouble(), 4);
            canvas.Dot((random.Between(0, Width), random.Between(0, Height)), 0.5 + brightness * 0.8, Mist.Fade(0.25 + brightness * 0.4));
        }
    }

    static void PaintGraticule(SKCanvas canvas)
    {
        foreach (int radius in (int[])[66, 164])
        {
            canvas.Outline(Brushes.Oval(Pole, radius, radius), Gold.Fade(0.18), 0.8);
        }
        // Its centre is about 43 away from Pole, so its distance from Pole varies from 133 to 219:
        // it crosses the circle of 164 but stays inside the rim.
        canvas.Outline(Brushes.Oval(Pole + (-34, 26), 176, 176), Cinnabar.Fade(0.3), 0.8);
    }

    static void PaintRim(SKCanvas canvas)
    {
        void Spoke(double angle, double from, double to, double strength) =>
            canvas.Stroke(Gold.Fade(strength), [0.8, 0.8], [Pole + Vec.Polar(angle, from), Pole + Vec.Polar(angle, to)]);

        double sector = 360.0 / Mansions.Length;
        canvas.Outline(Brushes.Oval(Pole, Rim, Rim), Gold.Fade(0.3), 0.8);
        canvas.Outline(Brushes.Oval(Pole, Rim + RimWidth, Rim + RimWidth), Gold.Fade(0.3), 1.2);
        foreach (var (index, mansion) in Mansions.Index())
        {
            // Characters stand in the middle of their sectors and the dividing lines half a sector
            // further on: for index 0 these are at 0 and 6.43 degrees.
            double edge = (index + 0.5) * sector, middle = index * sector;
            // Begins on the inner circle of radius 66 drawn by PaintGraticule; keep the two equal.
            Spoke(edge, 66, Rim, 0.08);
            Spoke(edge, Rim, Rim + RimWidth, 0.3);
            // Six ticks divide each sector into steps of about 2.14 degrees; the first lies on the
            // dividing line.
            for (int tick = 0; tick < 6; tick++)
            {
                Spoke(edge + tick * sector / 6, Rim - 5, Rim, 0.3);
            }
            // The character is centred in the band, 13 beyond the rim. The extra 90 degrees turn
            // its top outwards, so one straight above Pole, at 270, is turned by 360 and stands
            // upright.
            canvas.At(
                Pole + Vec.Polar(middle, Rim + RimWidth / 2),
                () => canvas.Text($"{mansion}", (0, 0), 15, Gold.Fade(0.34), SKTextAlign.Center, brush: true),
                angle: middle + 90);
        }
    }
}
