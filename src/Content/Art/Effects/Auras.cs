/*
 * Paints what surrounds a fighter who uses an inner art. A painter draws one moment from the time
 * and the accent colour, and Aura wraps it in a square frame with a common fade and a backdrop of
 * drops. To keep the fighter in view, the shapes use see-through fills, leave the middle open or
 * stand to the sides. No state is kept between frames.
 */
using static Lanxiao.Content.Art.Effects.Marks;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Effects;

/// <summary>The casts of the inner arts: they enclose the fighter, who must stay visible through them.</summary>
static class Auras
{
    public static readonly Motif Bell = Aura((canvas, time, accent) => canvas.At((0, (Arrival(time) - 1) * 12), () =>
    {
        // The right half of the outline, from the crown down to the rim.
        Vec[] wall = [(0, -70), (30, -64), (45, -34), (49, 20), (63, 56)];
        // The left half is the right one mirrored and reversed, so the outline runs round in one
        // direction. Its slice starts at 1 because the crown lies on the axis and would otherwise
        // come twice.
        SKPath bell = Shape([.. wall, wall[^1], (0, 66), (-63, 56), .. wall[1..].Reverse().Select(point => new Vec(-point.X, point.Y))]);
        // Strong colour at both sides and a thin veil between them make the bell look round and
        // let the fighter show through.
        canvas.Fill(bell, Brushes.Gradient((-60, 0), (60, 0), accent.Fade(0.9), accent.Fade(0.2), accent.Fade(0.2), accent.Fade(0.9)));
        canvas.Outline(bell, accent.Mix(Ink, 0.7), 2.2);
        canvas.Stroke(accent.Mix(Ink, 0.6), [4, 4], Arc((0, -70), (9, 9), -180, 0));
        // Half widths are matched by eye to the wall at that height, so a change to the wall needs
        // new ones here. The half circle from 0 to 180 degrees is the near side of the band.
        foreach (var (y, half) in (ReadOnlySpan<(double, double)>)[(-44, 42), (-36, 44), (30, 52), (42, 56)])
        {
            canvas.Stroke(accent.Mix(Ink, 0.35), [1, 2.6, 1], Arc((0, y), (half, 9), 0, 180));
        }
        canvas.Ripple(58 + 22 * time, time, accent);
    }));

    public static readonly Motif Taiji = Aura((canvas, time, accent) => canvas.At((0, 0), () =>
    {
        const double Radius = 62, Half = Radius / 2;
        // Each arc starts where the last one ends: down the right side from top to bottom, back to
        // the centre by the left of the lower small circle, then up by the right of the upper one.
        // Reversing an arc would break the outline.
        SKPath fish = Polygon(Through(
            [.. Arc((0, 0), (Radius, Radius), -90, 90), .. Arc((0, Half), (Half, Half), 90, 270),
                .. Arc((0, -Half), (Half, Half), 90, -90)]));
        canvas.Fill(Brushes.Oval((0, 0), Radius, Radius), Mist.Fade(0.45));
        canvas.Fill(fish, Ink.Fade(0.55));
        // The dark half holds the lower small circle, so the pale eye belongs there and the dark
        // one above.
        canvas.Dot((0, Half), 8, Mist);
        canvas.Dot((0, -Half), 8, Ink.Fade(0.8));
        canvas.Sweep(Arc((0, 0), (Radius + 6, Radius + 6), 330, 0), 10, accent, time * 0.7);
    }, angle: time * 200));

    public static readonly Motif Lotus = Aura((canvas, time, accent) =>
    {
        canvas.Rays(46, 84, 2.4, accent.Fade(0.8));
        // Pairs go from the inside out, so the outer petals overlap the inner ones, and the short
        // middle petal is painted last, in front.
        foreach (int petal in (int[])[-1, 1, -2, 2, -3, 3])
        {
            // The flower opens as the step between petals grows from 14 to 27 degrees; the
            // outermost lean 42 degrees from upright at first and 81 at the end.
            canvas.Petal((petal * 5, Ground + 8), -90 + petal * (14 + 13 * Arrival(time)), 62 - Math.Abs(petal) * 2, accent);
        }
        canvas.Petal((0, Ground + 14), -90, 38, accent);
    });

    public static readonly Motif Flames = Aura((canvas, time, accent) =>
    {
        canvas.Ripple(58, time, accent);
        // The fixed seed keeps each flame's height factor the same in every frame, so flames rise
        // steadily and do not jump.
        var random = new Random(4);
        // No flame stands between -28 and 28, which leaves the fighter free.
        foreach (int x in (int[])[-56, -44, -28, 28, 44, 56])
        {
            // Adding x to the phase keeps the flames from swaying in step.
            double height = random.Between(95, 140) * (0.45 + 0.55 * time), sway = 7 * Math.Sin(time * 7 + x);
            canvas.Sweep([(x * 0.6, Ground), (x + sway, Ground - height * 0.35), (x - sway, Ground - height * 0.7),
                (x * 0.7, Ground - height)],
                12, accent, time * 0.8, x);
        }
    });

    public static readonly Motif Shield = Aura((canvas, time, accent) =>
    {
        double radius = 54 + 18 * Arrival(time);
        // The gradient ends at the oval's own radius, so the strong colour falls on the rim while
        // the middle stays almost clear.
        canvas.Fill(Brushes.Oval((0, 0), radius, radius), SKShader.CreateRadialGradient(
            default, (float)radius, [accent.Fade(0), accent.Fade(0.08), accent.Fade(0.7)], SKShaderTileMode.Clamp));
        canvas.Sweep(Arc((0, 0), (radius, radius), time * 180 + 340, time * 180), 7, accent, time * 0.6);
        canvas.Ripple(52 + 24 * time, time, accent);
        canvas.Stroke(Mist, [0, 4, 0], Arc((0, 0), (radius - 10, radius - 10), -150, -100));
    });

    public static readonly Motif ThreeFlowers = Aura((canvas, time, accent) =>
    {
        canvas.Ripple(50, time, accent);
        foreach (int side in (int[])[-1, 0, 1])
        {
            // The middle flower floats 14 higher than the others. The outer two drift inwards from
            // 58 to 40 while all three rise by 30.
            Vec bloom = (side * (58 - 18 * time), Math.Abs(side) * 14 - 40 - 30 * Arrival(time));
            canvas.Stroke(accent.Fade(0.7), [3, 1.6, 0], [bloom, (side * 60, 0), (side * 34, Ground)]);
            canvas.Flower(bloom, 12 + 8 * Arrival(time), time * 70, accent);
        }
    });

    public static readonly Motif Leaves = Aura((canvas, time, accent) =>
    {
        for (int leaf = 0; leaf < 32; leaf++)
        {
            // 32 leaves at 11.25 degrees fill the circle exactly; odd ones sit 12 farther out,
            // which makes two rings.
            double angle = leaf * 11.25 + time * 50;
            canvas.Petal(Vec.Polar(angle, 30 + 22 * time + leaf % 2 * 12), angle + 20, 22, accent);
        }
    });

    public static readonly Motif Mandala = Aura((canvas, time, accent) =>
        canvas.Faded(0.75, () => canvas.Wheel(44 + 18 * Arrival(time), time * 60, accent)));

    /// <summary>One character of the art's teaching, ringed by a single stroke.</summary>
    public static Motif Word(string character) => Aura((canvas, time, accent) =>
    {
        // The stroke grows from 120 to 340 degrees and so leaves a gap, like a ring made with one
        // pull of the brush.
        canvas.Sweep(Arc((0, 0), (68, 68), 20 + 220 * Arrival(time), -100), 13, accent, time * 0.7);
        canvas.Text(character, (0, -4), (float)(100 - 22 * Arrival(time)), accent.Mix(Ink, 0.35), SKTextAlign.Center, Mist, brush: true);
    });

    /// <summary>
    /// The fade never goes below 0.35 as long as Swell is not negative, so the aura shows from the
    /// first frame. The drops are painted first and stay behind the figure drawn by the painter.
    /// </summary>
    static Motif Aura(FramePainter paint) => new(184, 184, 5, (canvas, time, accent) => canvas.Faded(0.35 + 0.65 * Swell(time), () =>
    {
        canvas.Splatter((0, 0), new Vec(86, 86) * (0.6 + 0.4 * time), 22, 2.2, accent.Mix(Ink, 0.3), 5);
        paint(canvas, time, accent);
    }));
}
