/*
 * Paints the strokes and storms of skills, and holds the frame that the great gestures share. A
 * painter gets the canvas, the time and an accent colour, and works out head, tail and width of
 * its strokes from the time alone. Area wraps it in a common size, a common fade and a growing
 * spray of ink. Dust goes round that wrapper to stay small and quiet. Where chance is used, the
 * generator is made anew inside the frame, so that painting the same moment twice gives the same
 * picture.
 */
using static Lanxiao.Content.Art.Effects.Marks;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Effects;

/// <summary>The great gesture of a skill, shown once at its main target. These are the strokes and storms.</summary>
static partial class Areas
{
    /// <summary>For skills that should leave the field calm: plain attacks, and inner arts, which work on their user.</summary>
    public static readonly Motif Dust = new(80, 80, 3, (canvas, time, accent) =>
        canvas.Splatter((0, 8), new Vec(36, 26) * (0.4 + 0.6 * time), 14, 1.8, accent.Mix(Ink, 0.4).Fade(1.1 - time), 2));

    public static readonly Motif Shockwave = Area((canvas, time, accent) =>
    {
        // The square root makes the ring burst out and then slow down: radius 20 at time 0, 45 at
        // 0.25, 70 at 1.
        double radius = 20 + 50 * Math.Sqrt(time), turn = time * 140;
        canvas.Glow((0, 0), radius * 1.1, accent.Fade(0.8 - time * 0.7));
        canvas.Rays(radius * (0.2 + time * 0.6), radius * 1.35, 6 * Swell(time), accent);
        canvas.Sweep(Arc((0, 0), (radius, radius), turn + 220, turn - 120), 6 + 13 * Swell(time), accent, time);
    });

    public static readonly Motif Quake = Area((canvas, time, accent) =>
    {
        canvas.Ripple(36 + 66 * Math.Sqrt(time), time, accent);
        canvas.Ripple(16 + 44 * time, time, accent);
        // A fixed seed gives each jet the same direction and length in every frame; only the
        // factor that depends on time makes it grow. Without it the jets would jump about.
        var random = new Random(6);
        for (int jet = -3; jet <= 3; jet++)
        {
            Vec foot = (jet * 11, Ground);
            Vec reach = Vec.Polar(-90 + jet * 12 + random.Between(-6, 6), random.Between(56, 118) * (0.4 + 0.6 * Arrival(time)));
            canvas.Sweep([foot + reach * (time * 0.3), foot + reach], 10, accent, time + 0.25, jet);
            // The rock flies from halfway along its jet to just beyond the tip, at 1.05 of the
            // reach.
            Vec rock = foot + reach * (0.5 + 0.55 * time) + (8, 0);
            canvas.At(rock, () => canvas.Inked(Polygon([(-4, -2), (1, -5), (5, 0), (0, 4)]), InkWash), jet * 50 + time * 200);
        }
    });

    public static readonly Motif Crescent = Area(PaintCrescent);

    public static readonly Motif TwinCrescents = Area((canvas, time, accent) =>
    {
        canvas.At((0, 0), () => PaintCrescent(canvas, time, accent), angle: -24, scale: 0.88);
        // Half a turn away and a tenth behind the first. The time is held at 0 because the tail
        // moves with its square, which would rise again for negative values.
        canvas.At((0, 0), () => PaintCrescent(canvas, Math.Max(0, time - 0.1), accent), angle: 156, scale: 0.88);
    });

    public static readonly Motif Cyclone = Area((canvas, time, accent) =>
    {
        for (int turn = 0; turn < 5; turn++)
        {
            // Rings widen upwards, from 24 to 80 when full, and start 130 degrees apart so that
            // their open ends do not stack up.
            double radius = (24 + turn * 14) * (0.6 + 0.4 * Arrival(time)), head = time * 520 + turn * 130;
            Vec centre = (Math.Sin(time * 6 + turn) * 7, Ground - turn * 27 * (0.6 + 0.4 * Arrival(time)));
            canvas.Sweep(Arc(centre, (radius, radius * 0.28), head, head - 290), 7 + turn * 1.6, accent, time, turn);
        }
    });

    public static readonly Motif Vortex = Area((canvas, time, accent) =>
    {
        canvas.Glow((0, 0), 46, accent.Mix(Ink, 0.7).Fade(Swell(time)));
        for (int arm = 0; arm < 360; arm += 90)
        {
            canvas.Sweep(Spiral((0, 0), 8, 84 - 30 * time, arm + time * 200 + 210, arm + time * 200), 13, accent, time, arm);
        }
    });

    public static readonly Motif Talons = Area((canvas, time, accent) =>
    {
        for (int claw = -2; claw <= 2; claw++)
        {
            // The outer claws lose up to 10 degrees at both ends, so the middle one strikes
            // longest: at full arrival 82 degrees against 62.
            double spare = Math.Abs(claw) * 5;
            canvas.Sweep(Arc((72 + claw * 22, 50 + claw * 7), (104, 118), 222 - 48 * Arrival(time) + spare, 256 - spare), 14, accent,
                time, claw);
        }
    });

    public static readonly Motif Beams = Area((canvas, time, accent) =>
    {
        for (int beam = 0; beam < 6; beam++)
        {
            // Beams leave one after another; the last starts at about time 0.27 and is through by
            // 0.93. Clamping parks a beam at either end of its course.
            double age = Math.Clamp(time * 1.5 - beam * 0.08, 0, 1);
            // The sideways shift is -9, 0 or 9, so the beams cross near the centre and not all in
            // one point.
            Vec course = Vec.Polar(beam * 137.5 + 20, 1), miss = course.Normal * (beam % 3 * 9 - 9);
            // The front travels 130 and the back only 70, so a beam stretches from 50 to 110 on
            // its way.
            canvas.Ray(miss + course * (130 * age - 40), miss + course * (70 * age - 90), 10 * Swell(age),
                accent.Mix(Mist, beam % 2 * 0.3));
        }
        canvas.Glint((0, 0), 30 * Swell(time), accent);
    });

    /// <summary>The after-images of a swung staff.</summary>
    public static readonly Motif Staves = Area((canvas, time, accent) =>
    {
        Vec grip = (0, 46);
        double head = -130 + 130 * Noise.Step(-0.1, 0.7, time);
        canvas.Sweep(Arc(grip, (90, 104), head, -175), 24, accent, time);
        // Counts down so that the faintest image, 72 percent of the way back to the start, lies at
        // the bottom, and the staff itself, at image 0, is solid and on top.
        for (int image = 3; image >= 0; image--)
        {
            Vec course = Vec.Polar(double.Lerp(head, -175, image * 0.24), 1);
            canvas.Faded(1 - image * 0.24, () => canvas.Inked(Ribbon([3, 5], [grip - course * 14, grip + course * 104]), accent));
        }
    });

    public static readonly Motif Lightning = Area((canvas, time, accent) =>
    {
        // Seeding from the time gives the bolts a new shape from frame to frame, which makes them
        // flicker, yet the same shape whenever that frame is painted again.
        var random = new Random((int)(time * 60));
        canvas.Ripple(30 + 66 * time, time, accent);
        // The second bolt joins at time 0.2 and the third at 0.4. Take stops at the end of the
        // array when the count goes beyond three.
        foreach (int x in ((int[])[0, -48, 46]).Take(1 + (int)(time * 5)))
        {
            // Built from the ground up, so bolt[0] is the point of impact, where the glint goes.
            // Higher points are drawn towards the middle, to 0.37 of x at the top.
            Vec[] bolt = [.. Enumerable.Range(0, 10).Select(i => new Vec(x * (1 - i * 0.07) + random.Between(-13, 13), Ground - i * 16))];
            Vec[] corners = [.. bolt.SelectMany(corner => (Vec[])[corner, corner])];
            canvas.Fill(Ribbon([14, 12, 0], corners), accent.Fade(0.6), blur: 4);
            canvas.Inked(Ribbon([1, 5, 4, 0], corners), accent.Mix(Mist, 0.45));
            canvas.Glint(bolt[0], 16, accent);
        }
    });

    static void PaintCrescent(SKCanvas canvas, double time, SKColor accent)
    {
        // The head eases ahead while the tail follows with the square of time: at time 0.5 the
        // tail has covered only a quarter of its 160 degrees. The blade is therefore long in
        // mid-swing and shortens at the end.
        double head = double.Lerp(-75, 105, Noise.Step(-0.25, 0.65, time)), tail = double.Lerp(-150, 10, time * time);
        double width = 8 + 26 * Swell(time), dryness = Dryness(time);
        // A positive inset gives a smaller ellipse inside the main edge, a negative one a larger
        // ellipse outside it.
        Vec[] Path(double inset) => Arc((-14, 0), (96 - inset, 58 - inset * 0.7), head, tail);

        // Layers go from the bottom up: blurred glow, coloured body, ink edge, pale highlight, and
        // a dry streak outside. Ink laid down earlier would be dulled by the colour.
        canvas.Fill(Ribbon([0, width * 1.6, width, 0], Path(12)), accent.Fade(0.34 * Swell(time)), blur: 6);
        canvas.DryStroke(accent.Fade(0.85), [0, width * 0.7, width * 0.9, width * 0.8, 8], Path(12), dryness + 0.35, 2);
        canvas.DryStroke(Ink, [0, width * 0.42, width * 0.5, width * 0.4, 7], Path(0), dryness + 0.2, 1);
        canvas.Stroke(Mist.Fade(Swell(time)), [0, 2.6, 1.2, 0, 0], Path(6));
        canvas.DryStroke(Ink.Fade(0.7), [0, 0, 2.4, 1.4, 0], Path(-13), dryness, 5);
    }

    /// <summary>
    /// Gesture and ink drops share one fade and so vanish together. The drops come after the
    /// gesture and lie on top; their number grows from 0 to 34.
    /// </summary>
    static Motif Area(FramePainter paint) => new(230, 196, 5, (canvas, time, accent) => canvas.Faded(Linger(time), () =>
    {
        paint(canvas, time, accent);
        canvas.Splatter((0, 8), new Vec(106, 82) * (0.4 + 0.6 * time), (int)(time * 34), 2.2, Ink, 4);
    }));
}
