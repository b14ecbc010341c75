/*
 * Paints a centipede along a spine that runs from tail to head, cut into sections by
 * Textures.Sections. Paint draws the tail prongs, then the legs of the whole body, then the
 * plates, and last the head at the end of the spine. Each section's across vector sets both the
 * reach of its legs and the width of its plate.
 */
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.Beasts;

/// <summary>A centipede that rears up; the larger it is, the higher it rears.</summary>
sealed record Centipede(SKColor Colour, SKColor Legs, SKColor HeadColour, bool IsGiant) : Figure
{
    protected override void Paint(SKCanvas canvas)
    {
        Vec[] spine = IsGiant
            ? [(-82, -62), (-74, -30), (-44, -18), (-8, -18), (22, -32), (20, -64), (0, -94), (10, -122), (38, -124)]
            : [(-80, -16), (-52, -30), (-22, -17), (8, -16), (28, -36), (26, -64), (46, -80)];
        double girth = IsGiant ? 23 : 17;
        var segments = Textures.Sections([girth * 0.55, girth, girth, girth * 0.9], spine, IsGiant ? 25 : 19).ToArray();
        canvas.Spike(spine[0], (-12, -20), 3, colour: Legs);
        canvas.Spike(spine[0], (2, -22), 3, colour: Legs);
        // Legs and plates need separate loops: in one loop, a section's legs would be drawn over
        // the plate before it.
        foreach (var (centre, across) in segments)
        {
            Vec back = across.Normal;
            canvas.JointedLeg(Legs, 2.6, centre, centre + across + across.Unit * 6 - back * 2,
                centre + across + across.Unit * 11 + back * 5);
            canvas.Spike(centre - across * 0.8, across.Unit * (IsGiant ? -11 : -7) + back * 5, 2.6, colour: Legs.Mix(Ink, 0.25));
        }
        foreach (var (centre, across) in segments)
        {
            // The plate's long radius is its local y axis, which already points at 90 degrees, so
            // subtracting 90 lays it along across.
            canvas.Plate(centre, (7.5, across.Length), across.Angle - 90, Colour);
        }
        canvas.At(spine[^1], () => PaintHead(canvas), angle: 14, scale: girth / 18);
    }

    void PaintHead(SKCanvas canvas)
    {
        canvas.Stroke(Ink, [1.8, 1.2, 0], [(6, -6), (14, -20), (30, -26), (38, -20)]);
        canvas.Stroke(Ink, [1.8, 1.2, 0], [(2, -7), (2, -22), (-12, -30)]);
        // Opposite bows curve the two jaws in opposite directions; the head plate then hides their
        // roots.
        canvas.Spike((9, -2), (18, 6), 5, bow: 0.35, Legs);
        canvas.Spike((7, 6), (18, 4), 5, bow: -0.35, Legs);
        canvas.Plate((2, 0), (13, 10), 0, HeadColour);
        canvas.Eye((7, -1), Cinnabar);
    }
}
