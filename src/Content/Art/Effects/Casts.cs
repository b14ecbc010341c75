/*
 * Paints the short build-up before a strike. Each motif is built directly, with its own size and
 * no shared wrapper, and computes its whole picture from the time and the accent colour. Rings and
 * sparks mostly draw together while light grows in the middle, so the eye is on the fighter when
 * the strike follows; others circle him or rise beside him.
 */
using static Lanxiao.Content.Art.Effects.Marks;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Effects;

/// <summary>
/// What gathers around a fighter before a strike, one look for each family. The damage waits for the last frame, so they are short;
/// and they have no direction, since the target may be on any side.
/// </summary>
static class Casts
{
    /// <summary>For plain attacks, which whole crowds use at once.</summary>
    public static readonly Motif Gather = new(64, 64, 3, (canvas, time, accent) =>
    {
        canvas.Glow((0, 0), 10 + 10 * time, accent.Fade(0.7));
        for (int wisp = 0; wisp < 360; wisp += 120)
        {
            double turn = wisp + time * 110;
            // The wisp shrinks towards the centre: its inner end goes from 14 to 4 and its outer
            // end from 30 to 18.
            canvas.Stroke(accent.Mix(Ink, 0.3), [0, 3.2, 1.4, 0], Spiral((0, 0), 14 - 10 * time, 30 - 12 * time, turn + 100, turn));
        }
    });

    public static readonly Motif Surge = new(150, 150, 4, (canvas, time, accent) =>
    {
        // The ring tightens from 60 to 34 while glow and stroke grow stronger, which reads as
        // force being pressed together.
        double radius = 60 - 26 * time;
        canvas.Glow((0, 0), 26 + 22 * time, accent.Fade(0.25 + time * 0.35));
        canvas.Rays(radius * 0.75, radius + 16, 3, accent);
        canvas.Sweep(Arc((0, 0), (radius, radius), time * 160 + 200, time * 160 - 90), 4 + 6 * time, accent, time * 0.6);
    });

    public static readonly Motif Focus = new(130, 130, 4, (canvas, time, accent) =>
    {
        double radius = 52 - 26 * time;
        canvas.Sweep(Arc((0, 0), (radius, radius), time * 90 + 340, time * 90), 3.4, accent, time * 0.6);
        for (int spark = 0; spark < 360; spark += 72)
        {
            // The ray's head comes first, so it points inwards. Its length stays 35 while the ring
            // carries it in, ending between 4 and 39 from the centre.
            canvas.Ray(Vec.Polar(spark + 20, radius - 22), Vec.Polar(spark + 20, radius + 13), 2.6, accent);
        }
        canvas.Glint((0, 0), 6 + 22 * time, accent);
    });

    public static readonly Motif Whirl = new(170, 150, 4, (canvas, time, accent) =>
    {
        // The flat ellipse reads as a ring lying around the feet. Its head turns faster than its
        // tail, so the arc grows from 190 to 250 degrees.
        canvas.Sweep(Arc((0, 42), (68, 19), 60 + time * 260, time * 200 - 130), 6 + 7 * Swell(time), accent, time * 0.8);
        canvas.Sweep(Arc((0, 18), (48, 13), 220 + time * 260, 60 + time * 220), 4 + 4 * Swell(time), accent, time * 0.8, variant: 2);
        canvas.Splatter((0, 50), (70, 14), (int)(time * 24), 2, Ink.Fade(0.7), 1);
    });

    public static readonly Motif Gust = new(170, 150, 4, (canvas, time, accent) => canvas.Faded(Swell(time), () =>
    {
        foreach (int side in (int[])[-1, 1])
        {
            canvas.At((side * (26 + time * 28), Ground + 2 - time * 8), () => canvas.Cloud(accent), scale: 0.9, flip: side < 0);
            // The upper end climbs 56 and the lower only 40, so the streak lengthens from 50 to 66
            // as it rises.
            canvas.Ray((side * 34, -10 - time * 56), (side * 34, 40 - time * 40), 2.4, accent);
            canvas.Ray((side * 52, 10 - time * 50), (side * 52, 44 - time * 36), 1.8, accent);
        }
    }));

    public static readonly Motif Flourish = new(160, 150, 4, (canvas, time, accent) =>
    {
        double head = time * 330 - 60;
        // The trail lengthens from 110 to 220 degrees behind the head.
        canvas.Sweep(Arc((0, 0), (60, 54), head, head - 110 - 110 * time), 5 + 8 * Swell(time), accent, time * 0.7);
        // An arc that starts and ends at the head yields that very point, so the glint stays on
        // the tip of the stroke; keep both ellipses equal.
        canvas.Glint(Arc((0, 0), (60, 54), head, head)[0], 13, accent);
    });
}
