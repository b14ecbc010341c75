/*
 * Builds the animations for the moment a blow lands, each a Motif whose painter draws one frame
 * from its time and accent. Hit wraps the painters, all but Tap's, in a common size, fade and ink
 * splatter, so they draw only what sets them apart. Motif samples the middle of each frame, so the
 * four frames of a Hit see the times 0.125, 0.375, 0.625 and 0.875.
 */
using static Lanxiao.Content.Art.Effects.Marks;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Effects;

/// <summary>What shows on each target. A dozen may play at once, so they are small.</summary>
static class Hits
{
    public static readonly Motif Burst = Hit((canvas, time, accent) =>
    {
        double radius = 10 + 24 * Math.Sqrt(time);
        canvas.Glow((0, 0), radius * 1.3, accent.Fade(1 - time * 0.9));
        canvas.Rays(radius * (0.15 + time * 0.75), radius * 1.5, 5 * Swell(time), accent);
        // The arc spans 320 degrees, so the ring keeps a gap, which turns with time.
        canvas.DryStroke(Ink, [2, 3 + 4 * Swell(time), 4, 2], Arc((0, 0), (radius, radius), time * 120 - 120, time * 120 + 200),
            Dryness(time), 3);
        canvas.Glow((0, 0), radius * 0.5, Mist.Fade(1.2 - time * 1.4));
    });

    public static readonly Motif Pierce = Hit((canvas, time, accent) =>
    {
        canvas.Stroke(accent, [0, 4 * Swell(time), 0], Arc((0, 0), new Vec(1, 1) * (10 + 28 * time), 30, 380));
        // Adding 0.12 brings the peak of Swell forward, so the sparkle is largest in the second
        // frame.
        canvas.At((0, 0), () => canvas.Glint((0, 0), 40 * Swell(time + 0.12), accent), angle: 12 + time * 24);
    });

    public static readonly Motif Rake = Hit((canvas, time, accent) =>
    {
        for (int claw = -1; claw <= 1; claw++)
        {
            Vec shift = (claw * 12, claw * 7);
            // The head is the first point, so it runs from near 215 degrees back to 173 while the
            // tail stays at 258.
            canvas.Sweep(Arc(shift + (38, 26), (50, 54), 215 - 42 * Arrival(time), 258), 8, accent, time, claw);
        }
    });

    public static readonly Motif Slash = Hit((canvas, time, accent) =>
    {
        canvas.Sweep([new Vec(38, 32) * Arrival(time), (4, -6), (-38, -32)], 12, accent, time);
        canvas.Ray(new Vec(44, 38) * Arrival(time), (-40, -36), 4 * Swell(time), accent);
    });

    public static readonly Motif Cross = Hit((canvas, time, accent) =>
    {
        canvas.Ray((42, 36), (-40, -36), 8 * Swell(time + 0.1), accent);
        // This head sets out a tenth of the time later, so the second cut follows the first, which
        // has its full length from the start.
        canvas.Ray(new Vec(-42, 36) * Arrival(time - 0.1), (40, -36), 8 * Swell(time), accent);
    });

    public static readonly Motif Shatter = Hit((canvas, time, accent) =>
    {
        for (int shard = 0; shard < 7; shard++)
        {
            double size = 1 - shard % 3 * 0.2;
            canvas.At(Vec.Polar(shard * 53, 2 + 20 * time), () => canvas.Apparition(Polygon([(0, 0), (9, -4), (26, 0), (9, 4)]), accent),
                shard * 53, size);
        }
    });

    public static readonly Motif Scatter = Hit((canvas, time, accent) =>
    {
        canvas.Glow((0, 0), 30, accent.Fade(1 - time));
        for (int petal = 0; petal < 8; petal++)
        {
            canvas.Petal(Vec.Polar(petal * 45 + time * 40, time * (24 + petal % 2 * 12)), petal * 45 + time * 110, 16, accent);
        }
    });

    /// <summary>For plain attacks.</summary>
    public static readonly Motif Tap = new(64, 64, 3, (canvas, time, accent) => canvas.Faded(Linger(time), () =>
    {
        canvas.Glow((0, 0), 18, accent.Fade(1 - time));
        canvas.Rays(2 + 14 * time, 18 + 14 * time, 3.6, accent);
    }));

    static Motif Hit(FramePainter paint) => new(104, 104, 4, (canvas, time, accent) => canvas.Faded(Linger(time), () =>
    {
        paint(canvas, time, accent);
        // The count goes 2, 6, 11, 15 over the frames as the spread widens. Being inside Faded,
        // the drops dim with the rest.
        canvas.Splatter((0, 0), new Vec(46, 42) * Math.Sqrt(time), (int)(time * 18), 2, Ink, 8);
    }));
}
