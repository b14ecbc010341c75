/*
 * Builds the looping animations of things in flight. Trailed gives each a picture of 110 by 60
 * with two frames, at the times 0.25 and 0.75, and lays down a dry trail before the given painter
 * adds the missile on top. Painters that ignore the time still seem to move, because the trail's
 * strokes change between the frames.
 */
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Effects;

/// <summary>What flies to each target. They point right, and their frames loop.</summary>
static class Missiles
{
    public static readonly Motif Orb = Trailed(12, (canvas, _, accent) => canvas.Apparition(Brushes.Oval((18, 0), 9, 7.5), accent));

    public static readonly Motif Fist = Trailed(22, (canvas, _, accent) => canvas.At((22, 0), () => canvas.Fist(accent), scale: 0.8));

    /// <summary>
    /// The hand is about 110 tall, so this scale brings it to about 42, which fits the height of
    /// 60.
    /// </summary>
    public static readonly Motif Palm = Trailed(26, (canvas, _, accent) => canvas.At((24, 2), () => canvas.Palm(accent), 14, scale: 0.38));

    public static readonly Motif Beam = Trailed(7, (canvas, time, accent) =>
    {
        canvas.Ray((50, 0), (-46, 0), 6, accent);
        // The ring slips back along the beam, from x 14 to x -6.
        canvas.Stroke(accent, [0, 2, 0], Arc((24 - time * 40, 0), (4, 11), -150, 150));
    });

    public static readonly Motif Wave = Trailed(26, (canvas, _, accent) =>
        canvas.Apparition(Ribbon([0, 8, 11, 8, 0], Arc((10, 0), (26, 23), -95, 95)), accent));

    public static readonly Motif Sword = Trailed(11, (canvas, _, accent) => canvas.Blade((48, 0), 0, accent));

    public static readonly Motif Dart = Trailed(5, (canvas, _, accent) =>
    {
        canvas.Stroke(Ink, [1.8, 1.8], [(-12, 0), (26, 0)]);
        canvas.Inked(Polygon([(22, -3), (35, 0), (22, 3)]), Mist);
        canvas.Inked(Polygon([(-4, 0), (-16, -4.5), (-12, 0), (-16, 4.5)]), accent);
    });

    public static readonly Motif Charm = Trailed(12, (canvas, time, accent) => canvas.At((16, 0), () =>
    {
        canvas.Inked(Polygon([(-14, -6), (14, -6), (14, 6), (-14, 6)]), GoldLight);
        canvas.Stroke(Cinnabar, [1.6, 1.4, 0.6], [(11, 0), (7, -3), (5, 3), (1, -3), (-2, 3), (-5, -2), (-11, 1)]);
    }, angle: time * 24 - 12));

    public static readonly Motif Petals = Trailed(12, (canvas, time, accent) =>
    {
        // The turns are 15 and 45 degrees. Six petals repeat every 60, so the step back to the
        // first frame also looks like 30.
        canvas.Flower((28, 0), 14, time * 60, accent);
        canvas.Petal((-4, time * 10 - 10), 170, 12, accent);
        canvas.Petal((-22, 9 - time * 8), 200, 10, accent);
    });

    /// <summary>
    /// Eight spokes repeat every 45 degrees and the frames show 11.25 and 33.75, so the wheel turns
    /// by an even 22.5 around the loop.
    /// </summary>
    public static readonly Motif Disc =
        Trailed(22, (canvas, time, accent) => canvas.At((22, 0), () => canvas.Wheel(16, time * 45, accent)));

    public static readonly Motif Wisp = Trailed(12, (canvas, _, accent) => canvas.At((22, 0), () => canvas.Cloud(accent)));

    public static readonly Motif Wyrm = Trailed(12, (canvas, time, accent) =>
    {
        // The sine is 1 in the first frame and -1 in the second, so the body bends one way and
        // then mirrors itself.
        double sway = Math.Sin(time * 2 * Math.PI) * 8;
        canvas.Dragon([(32, 0), (14, sway * 0.4), (-6, -sway), (-28, sway), (-50, -sway)], 11, accent);
    });

    static Motif Trailed(double width, FramePainter paint) => new(110, 60, 2, (canvas, time, accent) =>
    {
        // The last argument is 2 and then 6, which varies the stroke from frame to frame.
        canvas.DryStroke(accent.Fade(0.85), [width * 0.4, width, width * 0.7, width * 0.4], [(30, 0), (-50, 0)], 0.85, (int)(time * 9));
        canvas.DryStroke(Ink.Fade(0.7), [0, width * 0.7, width * 0.4], [(22, 1), (-40, 1)], 1.3, (int)(time * 9) + 1);
        paint(canvas, time, accent);
    });
}
