/*
 * Paints four kinds of shelled creature from the same pieces: plates, jointed legs, spikes and
 * eyes. Paint picks one method by Kind and runs it over the ink wake. Each of those methods draws
 * far legs or wings first, then the body, then the near limbs, so its statement order is its depth
 * order. PaintLegs serves the walkers, and PaintHead serves wasp and ant.
 */
using static Lanxiao.Content.Art.Figures.Pigments;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.Beasts;

enum InsectKind { Wasp, Beetle, Ant, Scorpion }

/// <summary>Things of shell plates on jointed legs.</summary>
sealed record Insect(InsectKind Kind, SKColor Colour, SKColor Accent) : Figure
{
    SKColor Dark => Colour.Mix(Ink, 0.55);

    protected override void Paint(SKCanvas canvas)
    {
        // Scorpion is the fallback, so a kind added to the enum without its own arm here is
        // painted as one.
        Action<SKCanvas> paint = Kind switch
        {
            InsectKind.Wasp => PaintWasp,
            InsectKind.Beetle => PaintBeetle,
            InsectKind.Ant => PaintAnt,
            _ => PaintScorpion,
        };
        canvas.Wake((-16, Kind is InsectKind.Wasp or InsectKind.Ant ? -50 : -28), 72);
        paint(canvas);
    }

    void PaintWasp(SKCanvas canvas)
    {
        PaintWing(canvas, -98, 66);
        canvas.Spike((-30, -36), (14, 22), 5, bow: -0.15, Ink);
        // Markings run in the plate's own turned coordinates, centred on it, so the bands are laid
        // from -30 to 30 along its long radius of 29 whatever the angle.
        canvas.Plate((-24, -56), (29, 17), -68, Colour, () => canvas.Bands(Ink, [40, 40], [(-30, 0), (30, 0)], count: 5, thickness: 6));
        // The legs dangle clear of the ground and reach further forward one by one: the feet end
        // at (7, -38), (26, -44) and (45, -50).
        for (int leg = 0; leg < 3; leg++)
        {
            Vec root = (2 + leg * 7, -80);
            canvas.JointedLeg(Dark, 3.6, root, root + (6 + leg * 6, 17), root + (leg * 9, 32 - leg * 3),
                root + (5 + leg * 12, 42 - leg * 6));
        }
        // The rectangle is given in plate coordinates and just covers the radii of 19 and 14; the
        // plate clips the hairs at its corners.
        canvas.Plate((6, -87), (19, 14), -12, Dark, () => canvas.Fur(new SKRect(-20, -14, 20, 14), (-4, 2)));
        PaintHead(canvas, (33, -88), 0.9);
        PaintWing(canvas, -152, 64);
        PaintWing(canvas, -128, 78);
    }

    /// <summary>
    /// Only the distances along the wing scale with length; its breadth is fixed, so a longer wing
    /// is also a slimmer one. The angle turns it about its root at (4, -96).
    /// </summary>
    void PaintWing(SKCanvas canvas, double angle, double length) => canvas.At((4, -96), () =>
    {
        SKPath wing = Shape([(0, 0), (0, 0), (length * 0.5, 7), (length * 0.9, 7), (length, -1), (length * 0.7, -12), (length * 0.3, -8)]);
        canvas.Fill(wing, Brushes.Gradient((0, 0), (length, 0), Accent.Fade(0.8), White.Fade(0.8)));
        canvas.Outline(wing, Ink, 0.9);
        foreach (int vein in (int[])[-9, -3, 4])
        {
            canvas.Stroke(Ink.Fade(0.55), [0.8, 0.2], [(0, 0), (length * 0.45, vein * 0.5), (length * 0.85, vein)]);
        }
    }, angle);

    void PaintBeetle(SKCanvas canvas)
    {
        PaintLegs(canvas, (6, -30), 3, Ink, 5, rise: 0);
        canvas.Spike((44, -38), (32, -52), 12, bow: -0.3, Accent);
        canvas.Spike((75, -64), (-13, -20), 5, colour: Accent);
        canvas.Plate((42, -36), (15, 12), 10, Dark);
        canvas.Plate((-12, -32), (46, 13), 0, Dark);
        SKPath cases = Shape([(-68, -28), (-68, -28), (-58, -58), (-26, -76), (8, -70), (16, -34), (16, -34), (-24, -26)]);
        canvas.Hide(cases, Colour, () =>
        {
            // The steps of 8, 10 and 6 shrink to nothing at the last point, so the four grooves
            // start apart and all meet at (-66, -30).
            for (int groove = 0; groove < 4; groove++)
            {
                canvas.Line((14, -64 + groove * 8), (-26, -68 + groove * 10), (-52, -54 + groove * 6), (-66, -30));
            }
            canvas.Stroke(Mist.Fade(0.6), [0, 4, 0], [(0, -66), (-26, -70), (-48, -58)]);
            canvas.Stroke(Accent, [2, 4, 3], [(-68, -29), (-24, -28), (16, -36)]);
        });
        canvas.Spike((22, -62), (30, -18), 11, bow: 0.25, Accent);
        // Goes over the root of the spike before it, which starts inside this plate.
        canvas.Plate((20, -49), (18, 21), 14, Colour);
        canvas.Eye((47, -36), Cinnabar, 1.1);
        PaintLegs(canvas, (-2, -27), 3, Dark, 6, rise: 0);
    }

    void PaintAnt(SKCanvas canvas)
    {
        PaintLegs(canvas, (12, -48), 3, Ink, 4, rise: 10);
        canvas.Plate((-48, -52), (31, 21), -14, Colour, () => canvas.Bands(Dark, [48, 48], [(-28, 0), (24, 0)], count: 4, thickness: 2.4));
        canvas.Plate((-14, -53), (7, 8), 0, Dark);
        canvas.Plate((2, -54), (15, 10), -14, Colour);
        canvas.Plate((18, -64), (14, 12), -40, Colour);
        // Near legs follow the plates, unlike the far ones, and so lie across the body.
        PaintLegs(canvas, (4, -48), 3, Dark, 5, rise: 8);
        PaintHead(canvas, (42, -78), 1.35);
    }

    void PaintScorpion(SKCanvas canvas)
    {
        PaintLegs(canvas, (-2, -26), 4, Ink, 4, rise: 8);
        PaintPincer(canvas, (24, -34), (38, -52), (56, -62), Dark);
        Vec[] tail = [(-36, -32), (-62, -50), (-68, -82), (-48, -110), (-20, -116)];
        // The tail is plated from its base to its tip, before the body, whose first plate then
        // covers the joint at (-36, -32).
        foreach (var (centre, across) in Textures.Sections([19, 15, 12], tail, 7))
        {
            canvas.Plate(centre, (12, across.Length), across.Angle - 90, Colour);
        }
        canvas.Spike((-6, -112), (20, 20), 6, bow: 0.25, Ink);
        canvas.Plate((-11, -113), (12, 9), 20, Accent);
        for (int segment = 0; segment < 5; segment++)
        {
            // Plates of half-width 10 stand 10 apart, so each overlaps the one before by half its
            // width. Their half-heights are 12, 13, 14, 14 and 14.
            canvas.Plate((-32 + segment * 10, -30), (10, 12 + Math.Min(segment, 2)), 0, Colour);
        }
        canvas.Plate((20, -30), (18, 13), 6, Colour);
        canvas.Eye((29, -32), Accent);
        PaintLegs(canvas, (-10, -22), 4, Dark, 4.6, rise: 4);
        PaintPincer(canvas, (20, -22), (40, -14), (58, -26), Colour);
    }

    void PaintPincer(SKCanvas canvas, Vec root, Vec elbow, Vec hand, SKColor colour)
    {
        // The extra point 1 beyond the hand takes JointedLeg's final taper. The forearm therefore
        // still measures about 4.7 where it meets the claw, not 0.2.
        canvas.JointedLeg(colour, 8, root, elbow, hand, hand + (1, 0));
        canvas.Spike(hand + (6, -6), (24, -3), 8, bow: 0.3, colour.Mix(Accent, 0.4));
        canvas.Spike(hand + (7, 2), (21, -2), 6, bow: -0.3, colour.Mix(Accent, 0.4));
        canvas.Plate(hand, (13, 9), -16, colour);
    }

    /// <summary>One side's legs, splayed fore and aft from the middle of the body down to the ground.</summary>
    static void PaintLegs(SKCanvas canvas, Vec middle, int count, SKColor colour, double width, double rise)
    {
        // Needs a count of at least 2. With 1, the division below is 0 / 0, splay becomes NaN and
        // Math.Sign throws.
        for (int leg = 0; leg < count; leg++)
        {
            // Spreads the legs evenly from -1.1 to 0.9: three legs get -1.1, -0.1 and 0.9. The
            // shift of 0.1 keeps the middle one off zero, where Math.Sign would give its foot no
            // direction.
            double splay = leg * 2.0 / (count - 1) - 1.1;
            // The ankle's height is absolute, so feet end at y = -2 however high the body stands.
            // A larger rise lifts the knee: 0 puts it 4 below the middle, 10 puts it 12 above.
            Vec knee = middle + (splay * 30 - 8, 4 - rise * 1.6), ankle = (middle.X + splay * 48, -9);
            canvas.JointedLeg(colour, width, middle + (splay * 12, 0), knee, ankle, ankle + (Math.Sign(splay) * 9, 7));
        }
    }

    void PaintHead(SKCanvas canvas, Vec centre, double size) => canvas.At(centre, () =>
    {
        canvas.JointedLeg(Ink, 1.2, (2, -8), (4, -24), (22, -28));
        canvas.JointedLeg(Ink, 1.2, (6, -7), (14, -19), (29, -16));
        canvas.Spike((10, 1), (15, 10), 5, bow: 0.25, Dark);
        canvas.Spike((6, 8), (15, 8), 5, bow: -0.25, Dark);
        // Covers the roots of feelers and jaws, which is why they come first.
        canvas.Plate((0, 0), (14, 11), 24, Colour);
        canvas.Eye((4, -1), Cinnabar, 1.4);
    }, scale: size);
}
