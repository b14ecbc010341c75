/*
 * Paints hands, feet and dragons for other effects to place. Each figure is drawn around the
 * origin, except Dragon, which follows a given spine, so callers such as the missiles move, turn
 * and scale it with At. Outlines come from Curve and go to Apparition or Inked in the accent.
 * Details follow, so the order of calls decides what covers what.
 */
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Effects;

/// <summary>The likenesses that force takes in the higher arts.</summary>
static class Emblems
{
    /// <summary>
    /// Palm reads these twice, for the fingers and for their creases, so moving a tip moves both.
    /// </summary>
    static readonly Vec[] Fingertips = [(-25, -42), (-10, -55), (6, -57), (21, -48)];

    /// <summary>An open hand, about 110 tall, with its fingers up.</summary>
    public static void Palm(this SKCanvas canvas, SKColor accent)
    {
        SKPath hand = Shape([(-24, -8), (0, -16), (23, -8), (26, 20), (15, 44), (-13, 44), (-25, 22)]);
        foreach (Vec tip in Fingertips)
        {
            // Joining everything into one path gives the hand a single contour, with no ink lines
            // between fingers and palm. A root has 0.75 of its tip's X, so the tip (-25, -42)
            // grows from (-18.75, 0).
            hand = hand.Op(Digit((tip.X * 0.75, 0), tip, 13), SKPathOp.Union);
        }
        canvas.Apparition(hand.Op(Digit((14, 30), (43, -2), 16), SKPathOp.Union), accent);
        SKColor crease = accent.Mix(Ink, 0.55);
        canvas.Stroke(crease, [0, 1.8, 0], [(-22, 4), (-4, 3), (12, -5)]);
        canvas.Stroke(crease, [0, 1.8, 0], [(22, 4), (6, 16), (3, 38)]);
        foreach (Vec tip in Fingertips)
        {
            Vec knuckle = tip.Toward((tip.X * 0.75, 0), 0.35);
            canvas.Stroke(crease, [0, 1.3, 0], [knuckle - (4, 0), knuckle + (4, 0)]);
        }
    }

    /// <summary>A clenched fist, about 50 wide, that strikes to the right.</summary>
    public static void Fist(this SKCanvas canvas, SKColor accent)
    {
        canvas.Apparition(Shape([(-28, -8), (-28, -8), (-12, -11), (0, -17), (14, -16), (14, 15), (-4, 16), (-14, 9), (-28, 8),
            (-28, 8)]), accent);
        for (int finger = 0; finger < 4; finger++)
        {
            // Y runs -12, -3.6, 4.8, 13.2 and the reach 7.9, 8.5, 7.9, 7.3, so the second finger
            // sticks out furthest.
            canvas.Inked(Brushes.Oval((14, finger * 8.4 - 12), 8.5 - Math.Abs(finger - 1) * 0.6, 4.2), accent.Mix(Mist, 0.4));
        }
        canvas.Inked(Digit((-6, -12), (7, 0), 8), accent.Mix(Mist, 0.55));
    }

    /// <summary>The sole of a foot, about 120 tall, marked with a wheel like the Buddha's.</summary>
    public static void Sole(this SKCanvas canvas, SKColor accent)
    {
        canvas.Apparition(Shape([(-24, -30), (-4, -38), (22, -26), (26, 0), (19, 30), (16, 54), (-2, 61), (-16, 48), (-10, 16),
            (-23, -8)]), accent);
        for (int toe = 0; toe < 5; toe++)
        {
            // Toe 0 is the big one. The others shrink from 5.2 to 4, while the square of the index
            // drops them along a curve from y -47.9 to -31.4.
            double size = toe == 0 ? 8 : 5.6 - toe * 0.4;
            canvas.Apparition(Brushes.Oval((toe == 0 ? -17 : toe * 10 - 12, toe * toe * 1.1 - 49), size, size * 1.3), accent);
        }
        canvas.At((1, -12), () => canvas.Faded(0.7, () => canvas.Wheel(11, 0, accent)));
    }

    /// <summary>A dragon along <paramref name="spine"/>, whose first point is the head.</summary>
    public static void Dragon(this SKCanvas canvas, Vec[] spine, double girth, SKColor accent)
    {
        double[] widths = [girth * 0.7, girth, girth * 0.85, 0];
        Vec[] body = Through(spine, steps: 3);
        // The spikes go on before the body, which covers their roots. Each leans towards the tail
        // through body[i + 1], so the loop must stop before the last point.
        for (int i = 1; i < body.Length - 1; i++)
        {
            Vec back = NormalAt(body, i) * (WidthAt(widths, i / (body.Length - 1.0)) * 0.9);
            canvas.Stroke(Ink, [back.Length * 0.7, 0], [body[i], body[i + 1] + back]);
        }
        canvas.Fill(Ribbon(widths, spine), accent.Fade(0.7), blur: 4);
        canvas.Inked(Ribbon(widths, spine), accent);
        canvas.DryStroke(Mist, [girth * 0.3, girth * 0.5, 0], spine, 0.7);
        // The spine needs at least two points, because the head faces away from the second. It is
        // drawn for a girth of 17, so a girth of 11 scales it to about 0.65.
        canvas.At(spine[0], () => PaintDragonHead(canvas, accent), (spine[0] - spine[1]).Angle, girth / 17);
    }

    static void PaintDragonHead(SKCanvas canvas, SKColor accent)
    {
        foreach (Vec tip in (Vec[])[(-22, -12), (-24, 0), (-20, 13), (-9, 19)])
        {
            canvas.Stroke(Ink, [9, 6, 0], [(0, 0), tip * 0.6 + (0, 2), tip]);
        }
        canvas.Inked(Ribbon([3.6, 2.6, 0], [(3, -7), (-5, -17), (-18, -22)]), Ivory);
        canvas.Inked(
            Shape([(-7, -5), (3, -10), (10, -6), (21, -8), (25, -3), (22, 1), (8, 3), (8, 3), (21, 10), (21, 10), (9, 12), (-6, 7)]),
            accent.Mix(Mist, 0.3));
        canvas.Stroke(Ink, [0.4, 3, 0.6], [(2, -6), (9, -2.6)]);
        canvas.Stroke(Ink, [1.2, 0.9, 0], [(21, -6), (19, -15), (10, -17), (6, -24)]);
        canvas.Inked(Polygon([(17, 1), (20, 1), (18, 6)]), Ivory);
    }

    /// <summary>
    /// The oval rounds off the tip: 0.4 of the width to each side matches the ribbon's end, which
    /// is 0.8 wide.
    /// </summary>
    static SKPath Digit(Vec root, Vec tip, double width) =>
        Ribbon([width, width * 0.8], [root, tip]).Op(Brushes.Oval(tip, width * 0.4, width * 0.4), SKPathOp.Union);
}
