/*
 * Paints the head of a four-legged beast, in coordinates that Paint has already moved to Head,
 * turned and scaled by HeadSize. PaintHead works from back to front: mane, far ear, skull, near
 * ear, horns. IsHoofed decides between the shut wedge and the open jaws, and the traits add marks,
 * tusks or horns. The muzzle is stretched by the physique's Snout, while the skull behind it keeps
 * nearly fixed coordinates.
 */
using static Lanxiao.Content.Art.Figures.Pigments;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.Beasts;

// Heads are painted around the centre of a skull of radius 13.
sealed partial class QuadrupedPainter
{
    double Snout => physique.Snout;

    void PaintHead()
    {
        if (Has(Trait.Mane))
        {
            // Comes before the skull but after the whole body, so the mane falls over the neck and
            // behind the face.
            PaintMane();
        }
        PaintEar((1, -10), coat.Mix(Ink, 0.4));
        if (IsHoofed)
        {
            PaintWedge();
        }
        else
        {
            PaintJaws();
        }
        PaintEar((-7, -9), coat);
        if (Has(Trait.Horns))
        {
            canvas.Spike((7, -10), (5, -20), 5, bow: -0.3, Gold);
            canvas.Spike((-1, -10), (-3, -25), 6.5, bow: 0.35, GoldLight);
        }
    }

    void PaintMane()
    {
        // The longer, darker ring goes first and the shorter one on top leaves its tips showing.
        foreach (var (radius, shade) in (ReadOnlySpan<(double, double)>)[(31, 0.85), (23, 0.5)])
        {
            // Thirteen locks 19 degrees apart run from 55 to 283 degrees. The gap left open is
            // centred near -11 degrees, where the face looks out.
            SKPath mane = Anatomy.Join([.. Enumerable.Range(0, 13).Select(i => 55 + i * 19.0).Select(angle =>
                Ribbon([12, 14, 0], [(-3, 2), Vec.Polar(angle, radius * 0.65) + (-3, 2), Vec.Polar(angle - 16, radius) + (-7, 4)]))]);
            canvas.Hide(mane, coat.Mix(Maroon, shade), () => canvas.Fur(mane.Bounds, (-6, 6)));
        }
    }

    void PaintEar(Vec root, SKColor colour) => canvas.At(root, () =>
    {
        SKPath ear = Has(Trait.PrickEars)
            ? Shape([(-4.5, 2), (-5.5, -6), (-4, -14), (-4, -14), (2, -7), (4.5, 0)])
            : Shape([(-4.5, 1), (-5.5, -5), (-1, -8), (3.5, -5), (4, 0)]);
        canvas.Inked(ear, colour);
        // The same outline at 0.55 of its size makes the dark hollow, so it follows either ear
        // shape.
        canvas.At((-0.4, -0.8), () => canvas.Fill(ear, Ink.Fade(0.75)), scale: 0.55);
    });

    /// <summary>The open, snarling head of a hunter.</summary>
    void PaintJaws()
    {
        // Runs from 0 for a snout of 20 to 1 for one of 31, and shifts the face from blunt to
        // narrow. At 20 the nose is (20, -2) and the chin (16, 15); at 31 they are (31, 0) and
        // (27, 12).
        double slim = (Snout - 20) / 11;
        Vec nose = (Snout, -2 + slim * 2), corner = (6 + slim * 2, 6), chin = (Snout - 4, 15 - slim * 3);
        // Mouth, tongue and fangs precede the head, whose outline turns in to the corner of the
        // mouth and back out to the chin. They show through that notch, and the lips cover the
        // edges.
        canvas.Inked(Polygon([corner + (-2, 0), nose + (-3, 4), nose.Toward(chin, 0.5) + (-5, 1), chin + (-1, 0), (6, 12)]), Anatomy.Maw);
        canvas.Stroke(Rose, [3, 2.6, 0.4], [corner + (1, 3), chin + (-7, -3), chin + (-2, -4)]);
        canvas.Spike(nose + (-3.4, 5), (-0.6, 6.4), 2);
        canvas.Spike(nose + (-8, 5), (-0.4, 3.6), 1.5);
        canvas.Spike(chin + (-1.6, 0), (1, -4.6), 1.7);
        SKPath skull = Shape(
        [
            (-13, -3), (-7, -12), (3, -12.5), (11, -8), nose.Toward((11, -6), 0.45) + (0, -1), nose + (0, -1.5), nose + (0.5, 3),
            nose + (-3, 6.5),
            corner.Toward(nose, 0.45) + (0, 2.4), corner, corner, corner.Toward(chin, 0.4) + (-1, 2), chin, chin, chin + (-2, 4 - slim),
            (4, 17 - slim * 3), (-5, 15), (-12, 9),
        ]);
        SKPath head = Anatomy.Join(skull, Anatomy.Locks([(-9, -4), (-9, 5), (-4, 12), (3, 13)], (-9, 6), 5, width: 6));
        // Fur marks are clipped to the head here; nose, eye and muzzle line follow unclipped, on
        // top.
        canvas.Hide(head, coat, () => PaintFaceMarks(nose));
        canvas.Fill(Shape([nose + (-3.4, -2.2), nose + (1, -2), nose + (0.8, 2), nose + (-1.6, 1)]), Ink);
        canvas.Eye((7, -4.4), Amber);
        canvas.Line(nose + (-8, -3), nose + (-10, -0.5), nose + (-9, 2));
    }

    void PaintFaceMarks(Vec nose)
    {
        canvas.Fill(Ribbon([11, 13, 10], [(-12, 14), (5, 11), nose + (-2, 7)]), Pale, blur: 2);
        // Lies mostly below the jaw; the clip keeps just what falls on the chin.
        canvas.Fill(Brushes.Oval(nose + (-8, 17), 10, 5), Pale, blur: 2);
        if (Has(Trait.Stripes))
        {
            canvas.Stroke(Ink, [0, 2.4, 0], [(2, -3), (-2, 3), (1, 11)]);
            canvas.Stroke(Ink, [0, 2.6, 0], [(-4, -6), (-8, 3), (-4, 13)]);
            for (int bar = 0; bar < 3; bar++)
            {
                canvas.Stroke(Ink, [1.8, 0], [(bar * 3.4, -13), (bar * 3.4 - 1.6, -7.6 + bar * 0.2)]);
            }
        }
        if (Has(Trait.Spots))
        {
            canvas.Splatter((-3, -1), (9, 10), 22, 1.7, Ink, 3);
        }
    }

    /// <summary>The long shut head of a grazer.</summary>
    void PaintWedge()
    {
        // The muzzle follows Snout but the jaw point (20, 14) is fixed, so a Snout under 22 would
        // fold the outline back on itself.
        SKPath head = Shape([(-12, -6), (-4, -14), (7, -11), (17, -3), (Snout - 2, 0), (Snout, 5), (Snout - 2, 11), (20, 14), (6, 17),
            (-8, 14), (-14, 5)]);
        canvas.Hide(head, coat, () => canvas.Fill(Ribbon([10, 8], [(-6, 13), (Snout, 9)]), Pale, blur: 3));
        canvas.Line((12, 8), (19, 10.5), (Snout - 2, 9));
        canvas.Line((14, -3), (13, 1), (15, 4));
        canvas.Eye((7, -2), Has(Trait.Tusks) ? Cinnabar : Amber, 0.8);
        // Either trait leads to this head, but tusks win: a beast with both Tusks and NoseHorn
        // gets no nose horns.
        if (Has(Trait.Tusks))
        {
            canvas.Inked(Brushes.Oval((Snout - 0.5, 5), 2.6, 5.4), Rose.Mix(coat, 0.55));
            canvas.Spike((18, 10), (9, -19), 4.2, bow: -0.28);
        }
        else
        {
            canvas.Spike((15, -2), (1, -12), 6, bow: -0.1);
            canvas.Spike((24, 2), (3, -30), 9, bow: -0.16);
        }
        canvas.Dot((Snout - 1.4, 5), 1, Ink);
    }
}
