/*
 * Paints the head in two passes, with coordinates relative to the skull and +x towards the face.
 * Paint calls PaintLooseHair before the body, so long locks and ribbons fall behind the shoulders,
 * and PaintHead after the arms and weapon, so the face stays in front of them. PaintHead layers
 * face, hair, beard, headwear and veil, each covering the edges of the one before. The person's
 * headwear steers both passes, so a new kind may need a case in each.
 */
using static Lanxiao.Content.Art.Figures.Pigments;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.People;

// Heads are painted around the centre of the skull.
sealed partial class PersonPainter
{
    /// <summary>
    /// Locks, scalp and beard that use this tone turn white together.
    /// </summary>
    SKColor Hair => Has(Extra.WhiteHair) ? Ivory : Ink;

    void PaintLooseHair()
    {
        // Bald, Helmet, Horns, Official, Cowl and Ram have no case here, so nothing trails behind
        // those heads.
        switch (person.Headwear)
        {
            case Headwear.Ponytail:
                canvas.Stroke(Ink, [4, 9, 7, 4, 0], [(-3, -11), (-12, -13), (-22, -3), (-34, 2), (-48, -2)]);
                Flutter(Ink, (-10, -10), 34, 20, 2.6, 2);
                Flutter(person.Accent, (-5, -12), 36, -5, 2, 2.5);
                break;
            case Headwear.Buns or Headwear.Coronet or Headwear.BambooHat:
                canvas.Inked(Ribbon([9, 12, 9, 5, 0], [(-3, -4), (-10, 8), (-21, 17), (-34, 19), (-46, 26)]), Hair);
                Flutter(Ink, (-6, -2), 38, 12, 1.8, 2.5);
                break;
            case Headwear.Wild:
                foreach (Vec tip in (Vec[])[(-27, -7), (-37, 3), (-32, 12), (-31, 22), (-19, 25)])
                {
                    // Every lock starts at the same point on the crown, and its middle points are
                    // derived from its tip. For the tip (-32, 12) they are (-9, -3.4) and (-21.76,
                    // 10.16), so lower tips bend the whole lock down.
                    canvas.Inked(Ribbon([9, 9, 4, 0], [(0, -7), (-9, tip.Y * 0.3 - 7), tip * 0.68 + (0, 2), tip]), Hair);
                }
                break;
            case Headwear.Headband or Headwear.Hood or Headwear.Cap or Headwear.Knot:
                Flutter(person.Accent, (-7, -5), 32, 2, 3, 2.5);
                Flutter(person.Accent.Mix(Ink, 0.3), (-7, -5), 24, 11, 2.6, -2);
                break;
        }
    }

    void PaintHead()
    {
        // A ram's head replaces the human one entirely, so hair, beard, headwear and veil are
        // skipped, whatever extras are set.
        if (person.Headwear == Headwear.Ram)
        {
            PaintRamHead();
            return;
        }
        PaintFace();
        if (person.Headwear != Headwear.Bald)
        {
            canvas.Inked(Shape([(7, -4.6), (7, -4.6), (4.6, -9), (-1, -10.2), (-7, -7), (-8.2, 0), (-5, 6.5), (-5, 6.5),
                (-3, 1), (-1, 3), (-1, 3), (-0.2, -3), (3, -5.4)]), Hair);
        }
        if (Has(Extra.Beard))
        {
            // This is the y of the beard's tip, not a distance from the chin: stout figures above
            // build 1.2 get a short beard, the others a long one.
            double length = build > 1.2 ? 13 : 24;
            canvas.Inked(Shape([(-2, 2.5), (-2, 2.5), (3, 5), (7.2, 4), (7, 11), (1, length), (1, length), (-1.5, 10)]), Hair);
        }
        PaintHeadwear();
        // Painted last so that it covers the mouth and the upper beard. Its tip is at y = 14, so a
        // long beard reaching 24 still shows below it.
        if (Has(Extra.Veil))
        {
            canvas.Inked(Shape([(-6, 1), (8.4, 1.4), (8.4, 1.4), (7, 8), (3, 14), (3, 14), (-5, 8)]), person.Accent.Mix(Ink, 0.3));
        }
    }

    void PaintFace()
    {
        // The mask is drawn instead of the face, not on top of it, so the return also leaves out
        // brow, eye and mouth.
        if (Has(Extra.SkullMask))
        {
            canvas.Inked(Shape([(-7, -4), (0, -9), (7, -5), (8.6, 3), (7, 5), (7, 10), (1, 10), (-1, 5), (-6, 3)]), Ivory);
            canvas.Dot((2.2, -0.4), 2.1, Ink);
            canvas.Dot((6.8, -0.4), 1.4, Ink);
            canvas.Stroke(Ink, [1, 0.8], [(1, 6.6), (7.4, 6.6)]);
            return;
        }
        canvas.Inked(Shape([(-7, -3), (-4, -8), (2, -8.8), (6.4, -5), (6.9, -1), (8.2, 2.2), (6.8, 3.4), (6.2, 6.4),
            (4, 8.8), (-1, 7), (-5.5, 3.5)]), Flesh);
        // The brow thickens with the square of build: about 0.5 at 0.8, but 1.8 at 1.5, which
        // gives heavy figures a fiercer look.
        canvas.Stroke(Ink, [0.2, build * build * 0.8, 0.4], [(1.6, -3.2), (4, -3), (6.2, -2)]);
        canvas.Stroke(Ink, [0.2, 1, 0.3], [(2.4, -0.5), (4, -0.1), (5.4, 0.2)]);
        canvas.Stroke(Wood, [0.1, 0.6], [(4.2, 5.3), (6.4, 5)]);
    }

    void PaintHeadwear()
    {
        switch (person.Headwear)
        {
            case Headwear.Knot or Headwear.Ponytail:
                canvas.Inked(Brushes.Oval((-2.5, -13), 3.4, 4), Hair);
                canvas.Stroke(Gold, [1.6, 0.8], [(4.5, -13.5), (-9.5, -10.5)]);
                break;
            case Headwear.Buns:
                canvas.Fill(Brushes.Oval((-2, -13), 4.2, 5), Ink);
                canvas.Fill(Brushes.Oval((-8, -9), 4.6, 4.2), Ink);
                canvas.Stroke(Gold, [1.4, 0.6], [(-15, -15), (2, -8)]);
                canvas.Dot((-3.5, -7.5), 2.1, person.Accent);
                // This red dot lands on the mouth line that PaintFace drew from (4.2, 5.3) to
                // (6.4, 5), so it reads as painted lips.
                canvas.Dot((6, 5), 0.9, Cinnabar);
                break;
            case Headwear.BambooHat:
                PaintBambooHat();
                break;
            case Headwear.Helmet or Headwear.Horns:
                PaintHelmet();
                break;
            case Headwear.Headband:
                canvas.Fill(Brushes.Oval((-3, -12), 3.6, 3.2), Ink);
                canvas.Stroke(person.Accent, [3, 3.6, 3], [(7.4, -5.4), (0, -6), (-8.4, -3.6)]);
                break;
            case Headwear.Hood:
                canvas.Fill(Shape([(9, -3), (9, -3), (4, -10.5), (-5, -11), (-10, -2), (-9, 10), (0, 10), (0, -2)]), Ink);
                break;
            case Headwear.Cap:
                canvas.Fill(Shape([(7, -5.5), (7, -5.5), (4.5, -13), (2, -19), (2, -19), (-8.5, -17), (-8.5, -17),
                    (-8.5, -4), (-8.5, -4)]), Ink);
                canvas.Dot((4.4, -8), 1.5, person.Accent);
                break;
            case Headwear.Coronet:
                canvas.Inked(Shape([(1.5, -10), (1.5, -10), (1.5, -15), (-3, -18), (-7, -16), (-6, -9), (-6, -9)]), Gold);
                canvas.Stroke(Ivory, [1.4, 0.8], [(7, -14), (-12, -12)]);
                break;
            case Headwear.Official:
                // Both wings come before the hat, whose body then covers their inner ends near y =
                // -9.
                canvas.Inked(Ribbon([1, 2, 5, 3], [(-6, -9), (-16, -11), (-26, -10)]), Ink);
                canvas.Inked(Ribbon([1, 2, 5, 3], [(4, -10), (13, -12), (21, -12)]), Ink);
                canvas.Fill(Shape([(7.4, -5), (7.4, -5), (5, -12), (0, -13), (0, -13), (-2, -20), (-8, -18), (-9, -3), (-9, -3)]), Ink);
                canvas.Stroke(Gold, [1.4, 1.4], [(7.4, -5.6), (0, -5.6), (-8.8, -4)]);
                break;
            case Headwear.Cowl:
                canvas.Inked(Shape([(7.6, -4.5), (7.6, -4.5), (5, -13), (-5, -14), (-10, -4), (-15, 15), (-15, 15), (-3, 11), (-1, -3)]),
                    Lit);
                canvas.Stroke(person.Accent, [2, 2], [(7.6, -5), (0, -5), (-9, -3)]);
                break;
            case Headwear.Wild:
                canvas.Stroke(person.Accent, [1.6, 2, 1.6], [(7.2, -5), (0, -5.6), (-8, -3)]);
                break;
            case Headwear.Bald:
                // PaintHead gives a bald figure no hair, so this case adds just one curved ink
                // line at the side of the bare skull.
                canvas.Stroke(Ink, [0.3, 0.9, 0.3], Arc((-2, 1), (1.6, 2.4), 80, 290));
                break;
        }
    }

    void PaintBambooHat()
    {
        canvas.Inked(
            Shape([(-23, -3), (-23, -3), (-10, -9.5), (0, -17), (0, -17), (11, -8), (24, 0), (24, 0), (0, -1.5)]),
            Brushes.Gradient((10, -14), (-10, 0), Gold, Wood));
        for (int rib = -2; rib <= 2; rib++)
        {
            // The ribs fan out from just under the peak to x = -15, -7.5, 0, 7.5 and 15 near the
            // brim.
            canvas.Stroke(Ink.Fade(0.6), [0.2, 0.7], [(0, -16), (rib * 7.5, -2)]);
        }
    }

    void PaintHelmet()
    {
        // Horns or plume go on before the bowl, which is shared by both helmets. The bowl rises to
        // y = -14, so it hides the horn roots at -9 and the foot of the gold spike at -13.
        if (person.Headwear == Headwear.Horns)
        {
            canvas.Inked(Ribbon([4.5, 3.5, 0], [(-4, -9), (-16, -11), (-21, -21)]), Ivory);
            canvas.Inked(Ribbon([4.5, 3.5, 0], [(3, -9), (14, -11), (19, -21)]), Ivory);
        }
        else
        {
            canvas.DryStroke(person.Accent, [3, 9, 6], [(0, -19), (-9, -22), (-19, -14), (-29, -12)], 0.5);
            canvas.Stroke(Gold, [3, 1.4, 0], [(0, -13), (0, -24)]);
        }
        canvas.Inked(Shape([(8.6, -3.5), (8.6, -3.5), (5.5, -10.5), (0, -14), (-7, -10), (-9.5, 0), (-13, 10),
            (-13, 10), (-1, 8), (-1, 8), (0, -3)]), InkWash);
        canvas.Stroke(Gold, [2, 2], [(9, -4), (0, -4.6), (-9, -3)]);
    }

    void PaintRamHead()
    {
        canvas.Inked(Ribbon([6, 5, 0], [(11, 7), (11, 14), (7, 22)]), Ivory);
        canvas.Inked(Shape([(-8, -5), (0, -10), (8, -6), (18, 3), (17, 8), (8, 9), (0, 12), (-9, 8)]),
            Brushes.Gradient((10, -6), (-4, 12), Ivory, Flesh));
        canvas.Stroke(Ink, [0.3, 0.9], [(9, 5), (17, 6.5)]);
        canvas.Dot((17, 3.4), 1.2, Ink);
        canvas.Stroke(Cinnabar, [0.6, 2.4, 0.4], [(4.5, -3), (9, -1)]);
        // The ribbon and its bands must use the same spine and the same widths, or the ridges
        // would slip off the horn. Four widths serve six points, so widths are not paired with
        // points one to one.
        Vec[] horn = [(3, -8), (-4, -16), (-15, -11), (-16, 1), (-7, 5), (-4, -2)];
        canvas.Inked(Ribbon([7, 7, 5, 1], horn), Brushes.Gradient((0, -16), (-10, 6), Gold, Wood));
        canvas.Bands(Ink.Fade(0.6), [7, 7, 5, 1], horn, count: 11, thickness: 0.7);
    }
}
