/*
 * Paints skill gestures in which a thing appears over the target, as functions of time and an
 * accent colour. A frame painter draws one moment from scratch and keeps nothing between frames,
 * so whatever must stay put is computed from a loop index or a freshly seeded generator. The
 * painters are wrapped by Area, the class's shared frame, which adds the fading and the ink drops;
 * the falling things reach it through Downpour. The fields lie in more than one part of a partial
 * class, whose initialisation order across parts is undefined, so an initialiser may call the
 * class's methods but must not read its other fields.
 */
using static Lanxiao.Content.Art.Effects.Marks;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Effects;

// The gestures in which something appears: a hand, a dragon, swords, ice, flowers, stars.
static partial class Areas
{
    public static readonly Motif GreatPalm = Area((canvas, time, accent) =>
    {
        canvas.Rays(40 + 30 * time, 60 + 38 * time, 5, accent);
        canvas.Sweep(Arc((0, 0), new Vec(1, 1) * (50 + 32 * time), 260, -70), 9, accent, time);
        // The palm shrinks from 1.45 to 1.1 while it grows more solid, as if it came down from
        // above onto the target.
        canvas.Faded(0.45 + 0.45 * Arrival(time), () => canvas.At((-4, 6), () => canvas.Palm(accent), scale: 1.45 - 0.35 * Arrival(time)));
    });

    public static readonly Motif Flurry = Area((canvas, time, accent) =>
    {
        for (int blow = 0; blow < 5; blow++)
        {
            // Blows start a tenth of the time apart: the first at 0, the fifth at 0.4. The first
            // is gone by about 0.65, when its age passes 1.1.
            double age = time * 1.7 - blow * 0.17;
            if (age is > 0 and < 1.1)
            {
                // Multiplying by 3 modulo 5 scatters the heights without repeating one: -48, 24,
                // -24, 48, 0. Odd blows are flipped and so come from the right.
                canvas.At((blow % 3 * 10 - 6, blow * 3 % 5 * 24 - 48), () => PaintBlow(canvas, age, accent), angle: blow * 9 - 18,
                    flip: blow % 2 == 1);
            }
        }
    });

    public static readonly Motif GreatFoot = Area((canvas, time, accent) =>
    {
        canvas.Ripple(40 + 62 * time, time, accent);
        foreach (int x in (int[])[-46, -24, 28, 48])
        {
            canvas.Sweep([(x, 50 * Arrival(time) - 10), (x * 1.2, -90)], 10, accent, time + 0.3, x);
        }
        canvas.Faded(0.9, () => canvas.At((0, 22 * Arrival(time) - 22), () => canvas.Sole(accent), angle: 8,
            scale: 0.9 + 0.25 * Arrival(time)));
    });

    public static readonly Motif Dragon = Area((canvas, time, accent) =>
    {
        canvas.Sweep(Arc((0, 0), (78, 72), time * 200 + 240, time * 200), 12, accent, time);
        PaintSoaringDragon(canvas, time, 21, accent);
    });

    public static readonly Motif TwinDragons = Area((canvas, time, accent) =>
    {
        canvas.Ripple(40 + 60 * time, time, accent);
        // The farther dragon is paler, mirrored and painted first, so that the nearer one passes
        // in front of it.
        canvas.At((0, -22), () => PaintSoaringDragon(canvas, time, 19, accent.Mix(Mist, 0.3)), scale: 0.82, flip: true);
        canvas.At((0, 24), () => PaintSoaringDragon(canvas, time, 19, accent), scale: 0.82);
    });

    public static readonly Motif SwordRain = Downpour(7, (canvas, tip, angle, accent) => canvas.Blade(tip, angle, accent));

    public static readonly Motif NeedleRain =
        Downpour(16, (canvas, tip, angle, accent) => canvas.Ray(tip, tip - Vec.Polar(angle, 40), 2.2, accent));

    public static readonly Motif FeatherRain = Downpour(12, (canvas, tip, angle, accent) => canvas.Petal(tip, angle + 180, 26, accent));

    public static readonly Motif SwordRing = Area((canvas, time, accent) =>
    {
        // The ring holds its reach of 36 until time 0.2, then closes to 6 by time 0.7.
        double reach = 36 - 30 * Noise.Step(0.2, 0.7, time);
        canvas.Sweep(Arc((0, 0), (reach + 34, reach + 34), time * 120 + 330, time * 120), 10, accent, time);
        for (int sword = 0; sword < 360; sword += 40)
        {
            // Adding 180 turns the blade back along its own radius, so the nine tips face the
            // centre while the ring revolves.
            canvas.Blade(Vec.Polar(sword + time * 50, reach), sword + time * 50 + 180, accent);
        }
    });

    public static readonly Motif Icicles = Area((canvas, time, accent) =>
    {
        canvas.Ripple(50 + 48 * time, time, accent);
        // The order is the stacking order: the second pair from the middle comes last and overlaps
        // its neighbours on both sides. Full heights fall by 22 a step, from 120 in the middle to
        // 54 at the outermost.
        foreach (int spike in (int[])[0, -1, 1, -3, 3, -2, 2])
        {
            double height = (120 - Math.Abs(spike) * 22) * Arrival(time);
            canvas.At((spike * 17, Ground + 4), () =>
            {
                canvas.Apparition(Polygon([(-6, 0), (-10, -height * 0.6), (0, -height), (10, -height * 0.55), (6, 0)]), accent);
                // A second, bluer shape over the right half gives the spike a shaded face. Its
                // outer corners repeat those of the shape above, so change both together.
                canvas.Fill(Polygon([(1, 0), (0, -height), (10, -height * 0.55), (6, 0)]), accent.Mix(Azure, 0.6).Fade(0.55));
            }, angle: spike * 13);
        }
    });

    public static readonly Motif Blossom = Area((canvas, time, accent) =>
    {
        canvas.Sweep(Spiral((0, 0), 40 + 40 * time, 20, time * 200 + 330, time * 200), 7, accent, time);
        for (int petal = 0; petal < 18; petal++)
        {
            // Steps of 137.5 degrees, the golden angle, keep petals from lining up in spokes as
            // the radius grows with the index.
            canvas.Petal(Vec.Polar(petal * 137.5 + time * 80, (24 + petal * 3.2) * (0.4 + 0.6 * time)), petal * 50 + time * 200, 15,
                accent);
        }
        canvas.Flower((0, 0), 12 + 24 * Arrival(time), time * 50, accent);
    });

    /// <summary>The seven stars of the Dipper light up one after another.</summary>
    public static readonly Motif Dipper = Area((canvas, time, accent) =>
    {
        Vec[] dipper = [(-88, -22), (-54, -44), (-24, -28), (8, -10), (16, 34), (68, 40), (84, -12)];
        // Two stars show at time 0, so there is a line to draw at once; one more follows every
        // tenth, and the seventh at 0.5. The minimum keeps the range within the array after that.
        Vec[] stars = dipper[..Math.Min(dipper.Length, 2 + (int)(time * 10))];
        canvas.DryStroke(accent.Mix(Ink, 0.4).Fade(0.4), [20, 50, 30], [(-100, -36), (-10, -14), (60, 20), (104, 6)], 0.9);
        foreach (var (from, to) in stars.Zip(stars.Skip(1)))
        {
            canvas.Ray(to, from, 3, accent);
        }
        foreach (var (index, star) in stars.Index())
        {
            canvas.Glint(star, 14 + 5 * Math.Sin(index * 2 + time * 9), accent);
        }
    });

    public static readonly Motif GreatWheel = Area((canvas, time, accent) =>
    {
        double radius = 26 + 28 * Arrival(time);
        canvas.Sweep(Arc((0, 0), (radius + 24, radius + 24), time * 400 + 270, time * 400), 14, accent, time);
        canvas.Wheel(radius, time * 100, accent);
    });

    public static readonly Motif Clouds = Area((canvas, time, accent) =>
    {
        foreach (int layer in (int[])[-1, 0, 1])
        {
            // The middle bank drifts left and the outer two right, so neighbours pass each other.
            // An outer front moves from x -34 to 66.
            double heading = layer == 0 ? -1 : 1;
            Vec front = (heading * (time * 100 - 34), layer * 42);
            canvas.Sweep([front + (0, 8), (front.X / 2 - heading * 46, front.Y + 16), (heading * -100, front.Y + 6)], 10, accent, time,
                layer);
            canvas.At(front, () => canvas.Cloud(accent), scale: 1.4, flip: heading < 0);
        }
    });

    /// <summary>One fist on its way in from the left.</summary>
    static void PaintBlow(SKCanvas canvas, double age, SKColor accent)
    {
        Vec fist = (-58 + 32 * Arrival(age * 0.6), 0);
        canvas.DryStroke(accent, [20, 26], [fist, (-92, 0)], 0.9);
        canvas.At(fist, () => canvas.Fist(accent));
        canvas.Glint(fist + (26, 0), 22 * age, accent);
    }

    /// <summary>A dragon that winds up from the lower left and levels out at its head.</summary>
    static void PaintSoaringDragon(SKCanvas canvas, double time, double girth, SKColor accent)
    {
        Vec head = (20 + 54 * time, -12 - 28 * time);
        // The wave is damped to nothing at t = 0 and reaches full strength at t = 0.4, so the neck
        // runs straight into the head while the rest of the body writhes with time.
        Vec Along(double t) => head.Toward((-98, 34), t) + (0, -Math.Sin(t * 11 - time * 3) * 34 * Noise.Step(0, 0.4, t));
        canvas.Dragon([.. Enumerable.Range(0, 13).Select(i => Along(i / 12.0))], girth, accent);
    }

    /// <summary>Things that fall aslant, one after another, and stick in the ground.</summary>
    static Motif Downpour(int count, Action<SKCanvas, Vec, double, SKColor> paint) => Area((canvas, time, accent) =>
    {
        const double Slant = 68;
        // The seed is the same in every frame, so each thing keeps its landing place. The number
        // is drawn before the age is tested; skipping it for things not yet visible would shift
        // the places of the others.
        var random = new Random(3);
        for (int i = 0; i < count; i++)
        {
            // Landing places run evenly from x -56 to 90. Dividing by count - 1 requires a count
            // of at least 2.
            Vec ground = (-56 + i * 146.0 / (count - 1), Ground + random.Between(-18, 18));
            // The delays go 0, 0.42, 0.14, 0.56, 0.28 and repeat, so neighbours do not fall in
            // order from left to right. The first already has an age of 0.2 at time 0, so the
            // opening frame is not empty.
            double age = time * 1.7 + 0.2 - i * 3 % 5 * 0.14;
            // The distance left to fall reaches 0 at an age of 0.83 and is clamped there, which
            // leaves the thing stuck. The latest ones land at about time 0.7.
            Vec tip = ground - Vec.Polar(Slant, 66 * Math.Clamp(1 - age * 1.2, 0, 1));
            if (age > 0)
            {
                canvas.DryStroke(accent, [2, 56.0 / count, 70.0 / count], [tip, tip - Vec.Polar(Slant, 66 + 36 * Math.Min(age, 1))], 1, i);
                paint(canvas, tip, Slant, accent);
            }
            // The ring in the dust starts at the age at which the fall ends; change it together
            // with the 1.2 above.
            if (age > 0.83)
            {
                canvas.DryStroke(Ink.Fade(0.6), [0.5, 2.4, 0.5], Arc(ground, new Vec(11, 3.5) * age, -40, 250), 0.8, i);
            }
        }
    });
}
