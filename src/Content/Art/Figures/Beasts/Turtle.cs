/*
 * Paints a turtle from back to front: tail, far legs, neck, under-shell, near legs, and the shell
 * last, so that it covers the roots of neck and legs. PaintLeg serves all four legs, with the far
 * pair darkened by Ink.
 */
using static Lanxiao.Content.Art.Figures.Pigments;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.Beasts;

sealed record Turtle(SKColor Shell, SKColor Colour) : Figure
{
    protected override void Paint(SKCanvas canvas)
    {
        canvas.Spike((-58, -28), (-28, 10), 11, bow: -0.15, Colour);
        PaintLeg(canvas, (-24, -28), 6, Colour.Mix(Ink, 0.4));
        PaintLeg(canvas, (34, -28), 14, Colour.Mix(Ink, 0.4));
        SKPath neck = Anatomy.Join(Ribbon([26, 19, 16], [(26, -34), (52, -42), (62, -62)]),
            Shape([(54, -68), (66, -76), (80, -72), (88, -63), (86, -58), (86, -58), (74, -61), (74, -61), (82, -53), (82, -53),
                (66, -51)]));
        canvas.Hide(neck, Colour, () => canvas.Bands(Ink.Fade(0.5), [26, 19, 16], [(26, -34), (52, -42), (61, -56)], count: 7,
            thickness: 0.9));
        canvas.Eye((73, -68), Cinnabar);
        canvas.Hide(Brushes.Oval((-10, -28), 48, 12), Gold);
        PaintLeg(canvas, (-42, -28), -8, Colour);
        PaintLeg(canvas, (18, -28), 6, Colour);
        PaintShell(canvas);
    }

    /// <summary>
    /// The foot is always at y -4, so the legs stand level whatever their reach, and a negative
    /// reach sends the foot backwards. Root (-24, -28) with reach 6 gives a knee at (-17, -16) and
    /// a foot at (-18, -4).
    /// </summary>
    static void PaintLeg(SKCanvas canvas, Vec root, double reach, SKColor colour)
    {
        Vec foot = (root.X + reach, -4);
        SKPath leg = Anatomy.Join(Anatomy.Limb([20, 17, 14], [root, root + (reach + 1, 12), foot]), Brushes.Oval(foot + (2, 0), 10, 4));
        canvas.Hide(leg, colour, () => canvas.Scales(leg, Ink.Fade(0.5)));
        for (int claw = 0; claw < 3; claw++)
        {
            canvas.Spike(foot + (claw * 4 + 1, 0), (4.6, 4), 2);
        }
    }

    void PaintShell(SKCanvas canvas)
    {
        Vec[] dome = [(-64, -32), (-52, -64), (-16, -86), (22, -74), (42, -42)];
        foreach (var (centre, across) in Textures.Sections([2, 2], dome, 7))
        {
            // The base lies 3 across inside the dome line and the tip about 11 outside it, leaning
            // towards the tail. The shell painted next hides the base.
            canvas.Spike(centre + across * 3, across * -14 + (-4, 0), 12, colour: Shell.Mix(Rust, 0.6));
        }
        canvas.Hide(Shape([dome[0], .. dome, dome[^1], (-10, -30)]), Shell, () =>
        {
            for (int scute = 0; scute < 12; scute++)
            {
                // Integer division gives two rows of six, the upper one shifted by half a step of
                // 23. Scute 7 is row 1, column 1, so its centre is (-35.5, -68).
                int row = scute / 6;
                Vec centre = (scute % 6 * 23 - 70 + row * 11.5, -46 - row * 22);
                SKPath Hexagon(double radius) =>
                    Polygon(Enumerable.Range(0, 6).Select(corner => centre + Vec.Polar(corner * 60 + 30, radius)));
                // Radius 13.6 makes a hexagon about 23.6 wide, just over the step, so that
                // neighbours in a row touch.
                canvas.Outline(Hexagon(13.6), Ink, 1.6);
                canvas.Outline(Hexagon(10), Gold.Fade(0.7), 0.9);
                canvas.Fill(Hexagon(5.5), Gold.Fade(0.35));
            }
        });
        Vec[] rim = [(-68, -33), (-40, -30), (-8, -30), (24, -35), (46, -45)];
        canvas.Hide(Ribbon([5, 9, 9, 6], rim), Shell.Mix(Gold, 0.55));
        // Repeats the ribbon's widths and line so that the bands fit the rim; change both calls
        // together.
        canvas.Bands(Ink, [5, 9, 9, 6], rim, count: 11, thickness: 1);
    }
}
