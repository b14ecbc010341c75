/*
 * Draws the furnace, the wheel of trigrams and an animated fire that fits over the furnace. Body
 * and Fire share one coordinate system through Origin, and share the mouth's outline and the
 * vents' places, so a change to any of these moves metal and flame together. PaintBody works from
 * back to front, each piece covering the joints of those before it. In PaintFire time enters only
 * through waves that repeat within one unit, so a run from 0 to 1 ends where it began.
 */
using Lanxiao.Content.Art.Icons;
using Lanxiao.Content.Art.Marks;
using static Lanxiao.Content.Art.Icons.Pigments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.SectTab;

/// <summary>The bronze furnace. Its fire is a picture of the same size, laid over it.</summary>
static class Cauldron
{
    public const int Width = 240;
    public const int Height = 320;

    const int FireFrames = 10;
    /// <summary>
    /// The stoke hole's outline. PaintBody rims and darkens it, and PaintFire clips the inner
    /// flames to it, so both must use the same path.
    /// </summary>
    const string Mouth = "M28 58V38Q28 14 50 14Q72 14 72 38V58Z";

    static readonly SKColor Metal = Bronze.Mix(GoldDark, 0.38);
    static readonly SKColor Trim = Gilt.Mix(GoldDark, 0.3);

    // The drawing is symmetrical about x = 50, and its belly's rim is at y = 0.
    static readonly Vec Origin = (Width / 2 - 50, 186);

    public static Picture Body => new("etc_p/sect/furnace", Width, Height, canvas =>
    {
        canvas.At(Origin, () => canvas.Rough(1.2f, 0.18f, () => PaintBody(canvas)));
        canvas.Mottle(Celadon, (0.04, 0.03), 0.5f);
        canvas.Mottle(Ink, (0.09, 0.12), 0.7f);
    })
    { Lossy = true };

    /// <summary>The wheel of the eight trigrams, which turns behind the furnace.</summary>
    public static Picture Trigrams => new("etc_p/sect/trigrams", 280, 280, canvas => canvas.At((140, 140), () =>
    {
        canvas.Glow((0, 0), 140, Amber.Fade(0.5));
        canvas.Outline(Brushes.Oval((0, 0), 134, 134), Gold.Fade(0.8), 1.5);
        canvas.Outline(Brushes.Oval((0, 0), 102, 102), Gold.Fade(0.6));
        for (int trigram = 0; trigram < 8; trigram++)
        {
            string lines = string.Concat(Enumerable.Range(0, 3)
                .Select(row => $"M-17 {row * 8 - 126}{((trigram >> row & 1) == 1 ? "h34" : "h13m8 0h13")}"));
            canvas.At((0, 0), () => canvas.Line(lines, GoldLight.Fade(0.85), 3), angle: trigram * 45);
            // Half a step of 45 degrees puts the lozenge midway between two trigrams.
            canvas.Lozenge(Vec.Polar(trigram * 45 + 22.5, 118), 3.5, Gold);
        }
    }))
    { Lossy = true, Density = 1.2f };

    /// <summary>
    /// Taking half the size from Origin gives (-50, 26), which suits a frame whose (0, 0) is its
    /// middle. The flames then fall on the same spots as in Body.
    /// </summary>
    public static Atlas Fire => Flipbook.Of("furnaceFire", new SKSizeI(Width, Height), FireFrames, (canvas, time) =>
        canvas.At(Origin - (Width / 2, Height / 2), () => PaintFire(canvas, time)));

    static void PaintBody(SKCanvas canvas)
    {
        canvas.Twin("M50 70H40L43 108H50Z", Metal.Shaded());
        canvas.Cord("M20 119L74 108M28 108L82 120", Rosewood.Shaded(), 6);
        canvas.BothSides(() =>
        {
            canvas.Cord("M-24 18Q-48 14-46-14Q-45-34-56-44", Metal, 9);
            canvas.Ball((-57, -45), 6, Trim);
            canvas.Piece("M-18 52Q-36 72-22 94Q-14 108-28 116Q-34 124-24 125H-4Q2 106 6 94Q22 84 14 66Z", Metal);
            canvas.Line("M-16 72q8-8 14 0t-6 10M-20 118v6M-12 118v6", Trim);
        });
        canvas.Twin("M50-4H-20Q-42 26-24 58Q-4 88 50 88Z", Metal);
        canvas.BothSides(() => canvas.Line("M-16 26q10-14 22-4q8 10-3 15q-9 2-8-6M-14 46q12 16 30 6q5-7-2-9M2 66Q22 78 50 78", Trim, 2));
        canvas.Cord(Mouth, Trim, 5);
        canvas.Tint(Mouth, Well);
        canvas.Twin("M50-14H-28Q-33-6-26 2H50Z", Trim);
        // Twelve hooks of the fret, 12 apart and 8 wide, run from x = -20 to x = 120 and so lie
        // evenly about x = 50.
        canvas.Line(string.Concat(Enumerable.Range(0, 12).Select(key => $"M{key * 12 - 20}-2v-8h8v6h-4")), width: 1.1);
        canvas.Twin("M50-60H14Q-10-48-14-14H50Z", Metal);
        foreach (Vec vent in Vents())
        {
            canvas.Ring(vent, 6.5, 8, Trim, 2);
            canvas.Fill(Brushes.Oval(vent, 5, 6.5), Well);
        }
        canvas.Twin("M50-92H38Q26-70-6-72Q2-57 14-57H50Z", Metal);
        canvas.Line("M42-88Q36-70 22-60M50-88V-59M58-88Q64-70 78-60");
        canvas.Ball((50, -98), 11, Trim);
        canvas.Ball((50, -114), 7, Trim);
    }

    /// <summary>
    /// Shared by the dark holes in PaintBody and the glowing ones in PaintFire. The glowing ovals
    /// are half a unit smaller each way, which leaves a dark rim.
    /// </summary>
    static Vec[] Vents() => [(18, -33), (50, -35), (82, -33)];

    static void PaintFire(SKCanvas canvas, double time)
    {
        // Runs between 0.7 and 1, twice in each unit of time. Less 0.3, it also mixes the vents'
        // colour, from 0.4 to 0.7.
        double flicker = 0.85 + 0.15 * Math.Sin(2 * Math.Tau * time);
        canvas.Glow((50, 72), 60, Flame.Fade(0.5 * flicker));
        canvas.Within(SKPath.ParseSvgPathData(Mouth), () =>
        {
            canvas.Glow((50, 52), 52, Red.Mix(Flame, 0.4));
            // The shift of 0.3 keeps the flames in the mouth out of step with those under the
            // belly.
            Flames(canvas, (50, 62), reach: 16, height: 46, time + 0.3);
        });
        Flames(canvas, (50, 118), reach: 34, height: 56, time);
        foreach (Vec vent in Vents())
        {
            canvas.Glow(vent, 17, Flame.Fade(0.8 * flicker));
            canvas.Fill(Brushes.Oval(vent, 4.5, 6), Amber.Mix(Cream, flicker - 0.3));
        }
        canvas.BothSides(() => Smoke(canvas, time));
    }

    static void Flames(SKCanvas canvas, Vec hearth, double reach, double height, double time)
    {
        // Largest and reddest first, so that the smaller, paler flames lie on top as the hot core.
        foreach (var (colour, size) in new[] { (Red, 1), (Flame, 0.82), (Gilt, 0.58), (Cream, 0.34) })
        {
            for (int tongue = -2; tongue <= 2; tongue++)
            {
                double phase = Math.Tau * time + tongue * 2.4, sway = Math.Sin(phase) * 5;
                // The outermost tongues reach 0.72 of the middle one's height, and the wave takes
                // off up to 0.3 more.
                double rise = height * size * (1 - Math.Abs(tongue) * 0.14) * (0.85 + 0.15 * Math.Cos(2 * phase));
                Vec root = hearth + (tongue * reach * (0.2 + 0.2 * size), 0), tip = root + (tongue * 4 + sway, -rise);
                // The sway pushes the spine one way at a third of its height and the other way
                // higher up, which bends the tongue like an S. The ribbon's last width of 0 makes
                // the tip a point.
                Vec[] spine = [root, root.Toward(tip, 0.35) + (sway * 0.4, 0), root.Toward(tip, 0.7) - (sway * 0.6, 0), tip];
                canvas.Fill(Curve.Ribbon([reach * 0.3, reach * 0.65 * size + 2, reach * 0.3 * size, 0], spine), colour, blur: 0.7f);
            }
        }
    }

    static void Smoke(SKCanvas canvas, double time)
    {
        // The sway grows with i, so puff 0 stays fixed at its source while puff 7 swings by up to
        // 10.5 at y = -170.
        Vec Puff(int i) => (16 - i * 3 + Math.Sin(i * 1.1 - Math.Tau * time) * i * 1.5, -72 - i * 14);
        Vec[] wisp = [.. Enumerable.Range(0, 8).Select(Puff)];
        canvas.Fill(Curve.Ribbon([1, 6, 8, 4, 0], wisp), Mist.Fade(0.35), blur: 2.5f);
    }
}
