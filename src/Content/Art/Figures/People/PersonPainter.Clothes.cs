/*
 * Paints the clothes on the trunk and thighs: skirt, torso and sash. Paint calls PaintSkirt,
 * PaintTorso and PaintSash in that order, so the torso overlaps the top of the skirt and the sash
 * then hides the seam. PaintSkirt passes a robe on to PaintGown and builds the other garments from
 * two PaintFlap pieces. These stages share the painter's stance, build and cloth tones, and armour
 * gets PaintScales over its finished shapes.
 */
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.People;

sealed partial class PersonPainter
{
    void PaintSkirt()
    {
        var (front, back) = (stance.FrontLeg, stance.BackLeg);
        Vec waistFront = Waist + Across * (7.5 * build), waistBack = Waist - Across * (7.5 * build);
        // Without a gown, two flaps cover a share of each thigh: 0.55 for a vest, 0.92 for a tunic
        // or armour. The back flap also trails by 30 * length, so 16.5 or 27.6, and is painted
        // first so that the front one lies over it.
        if (person.Garment != Garment.Robe)
        {
            double length = person.Garment == Garment.Vest ? 0.55 : 0.92;
            Vec tail = Waist.Toward(back.Joint, length) + (-30 * length, 2);
            canvas.DryStroke(Ink, [5, 14, 11], [waistBack, tail + (8, -7), tail + (-20, -3)], 0.85, 4);
            PaintFlap(waistBack, Waist + (3, 0), tail, Waist.Toward(back.Joint, length + 0.1) + (7, 4));
            Vec knee = Waist.Toward(front.Joint, length), normal = (front.Joint - Waist).Normal;
            PaintFlap(waistFront, Waist + (-4, 0), knee - normal * (9 * build), knee + normal * 11 + (-3, 7));
            return;
        }
        PaintGown(waistFront, waistBack);
    }

    void PaintGown(Vec waistFront, Vec waistBack)
    {
        var (front, back) = (stance.FrontLeg, stance.BackLeg);
        Vec kneeFront = front.Joint + (8, -3);
        // A front knee more than 30 ahead of the back one counts as a stride. The front hem then
        // rises from 33 to 12 below the knee, and the back hem from 0.7 to 0.45 of the way down
        // the shin.
        bool striding = front.Joint.X - back.Joint.X > 30;
        Vec hemFront = front.Joint + (striding ? (3, 12) : (5, 33));
        Vec hemBack = back.Joint.Toward(back.End, striding ? 0.45 : 0.7) + (-28, -9);
        Vec kneeBack = back.Joint + (-15, -9);
        // Here t runs from 0 at the front hem to 1 at the back, and y grows downward. In a stride
        // the sine lifts the cloth by 7 at t = 0.25 and drops it by 7 at t = 0.75. The outline and
        // the folds both use this function, so they stay together.
        Vec Hem(double t, double sag) => hemFront.Toward(hemBack, t) + (0, sag + (striding ? -7 * Math.Sin(t * 2 * Math.PI) : 0));

        canvas.DryStroke(Ink.Fade(0.85), [6, 22, 20], [waistBack + (4, 10), kneeBack + (2, 12), hemBack + (-24, -3)], 0.8, 5);
        Vec flyTip = hemBack + (-8, -22);
        canvas.Inked(
            Shape([waistBack, waistBack.Toward(flyTip, 0.5) + (2, 7), flyTip, flyTip, flyTip + (16, 11), back.Joint, Waist]),
            person.Accent.Mix(Shade, 0.35));
        canvas.Inked(
            Shape(
            [
                waistFront, waistFront, waistFront.Toward(kneeFront, 0.5) + (2.5, -2), kneeFront, hemFront, hemFront,
                Hem(0.22, 0), Hem(0.42, 6), Hem(0.62, 3), Hem(0.8, 6), hemBack, hemBack,
                kneeBack, waistBack.Toward(kneeBack, 0.45) + (-1, -1), waistBack, waistBack,
            ]),
            Brushes.Gradient(Waist + (10, 8), Hem(0.6, 8), Lit, person.Cloth, Shade));
        for (int i = 0; i < 4; i++)
        {
            // The four folds fall at 0.14, 0.36, 0.58 and 0.80. Their tops alternate between 5 and
            // 17 below the waistline, so they don't start in a row.
            double t = 0.14 + i * 0.22;
            Vec top = waistFront.Toward(waistBack, t) + (0, 5 + i % 2 * 12);
            Vec middle = kneeFront.Toward(kneeBack, t * 0.9) + (0, 3);
            canvas.DryStroke(Ink.Fade(IsPale ? 0.3 : 0.6), [10, 6, 1], [Hem(t + 0.05, 2), middle + (-3, 0), top], 0.9, i);
            Fold(top, middle, Hem(t, 2));
        }
    }

    void PaintFlap(Vec outerTop, Vec innerTop, Vec outerHem, Vec innerHem)
    {
        // Pushes the middle of the outer edge 1.5 away from the inner edge and 1 down, so the flap
        // swells instead of hanging flat.
        Vec bulge = outerTop.Toward(outerHem, 0.5) + (outerTop - innerTop).Unit * 1.5 + (0, 1);
        SKPath flap = Shape([outerTop, outerTop, bulge, outerHem, outerHem, outerHem.Toward(innerHem, 0.5) + (0, 3),
            innerHem, innerHem, innerTop, innerTop]);
        canvas.Inked(flap, Brushes.Gradient(Waist, innerHem, Shade, Lit));
        canvas.Stroke(person.Accent, [0.6, 2.4, 1.4], [outerHem, outerHem.Toward(innerHem, 0.5) + (0, 2), innerHem]);
        Fold(outerTop.Toward(innerTop, 0.5), bulge.Toward(innerHem, 0.3), outerHem.Toward(innerHem, 0.45));
        if (person.Garment == Garment.Armour)
        {
            PaintScales(flap);
        }
    }

    void PaintScales(SKPath plate) => canvas.Scales(plate, Gold.Fade(0.75));

    void PaintTorso()
    {
        // Only builds above 1.2 grow a belly. At 1.5 it is 7.5 + 0.3 * 7 = 9.6, and OnTorso then
        // multiplies the width by build once more.
        double height = (Waist - Neck).Length, belly = 7.5 + Math.Max(0, build - 1.2) * 7;
        SKPath torso = Shape(
        [
            OnTorso(3.5, -1), OnTorso(10.5, 4), OnTorso(11.3, 14), OnTorso(belly + 1, height - 8), OnTorso(7.5, height + 1),
            OnTorso(7.5, height + 1),
            OnTorso(-7.5, height + 1), OnTorso(-7.5, height + 1), OnTorso(-9, height - 11), OnTorso(-12.5, 7), OnTorso(-5, -0.5),
        ]);
        canvas.Inked(Ribbon([6 * build, 7 * build], [Head, OnTorso(0, 3)]), Flesh.Mix(Ochre, 0.25));
        canvas.Inked(torso, Brushes.Gradient(OnTorso(9, 4), OnTorso(-12, height), Lit, person.Cloth, Shade));
        // Armour closes at the neck, so it leaves before the bare chest and the crossed collar are
        // painted.
        if (person.Garment == Garment.Armour)
        {
            PaintScales(torso);
            canvas.Inked(Brushes.Oval(OnTorso(3, 16), 4.6, 5), Gold);
            canvas.Stroke(person.Accent, [3, 6, 3], [OnTorso(-7, 0), OnTorso(1, 4), OnTorso(7, 1)]);
            return;
        }

        double opening = person.Garment == Garment.Vest ? height - 4 : 10;
        canvas.Fill(Shape([OnTorso(-3.5, -1), OnTorso(4, -1), OnTorso(5.6, opening * 0.5), OnTorso(3, opening),
            OnTorso(3, opening), OnTorso(-1.5, opening * 0.5)]), Flesh);
        if (person.Garment != Garment.Vest)
        {
            SKColor collar = IsPale ? person.Accent : Ivory;
            canvas.Stroke(collar, [2.4, 2.2], [OnTorso(-4.5, -1), OnTorso(-1.5, 6), OnTorso(3, 11)]);
            canvas.Stroke(collar, [2.2, 2.8, 0.8], [OnTorso(4.5, -1), OnTorso(4, 9), OnTorso(-1, 19), OnTorso(-6, 25)]);
            Fold(OnTorso(8, 15), OnTorso(5, 24), OnTorso(1, 31));
        }
    }

    void PaintSash()
    {
        SKColor sash = person.Accent;
        Vec knot = Waist - Across * (7 * build);
        double length = person.Garment == Garment.Robe ? 58 : 38;
        // The darker ribbon is shorter, drops further and has a negative wave, so the two ribbons
        // part as they fly. The belt comes after both and covers their roots at the knot.
        Flutter(sash.Mix(Ink, 0.25), knot, length * 0.8, 20, 3.4, -3);
        Flutter(sash, knot, length, 7, 4.2);
        canvas.Inked(Ribbon([6, 7, 6], [Waist - Across * (8.2 * build), Waist + (0, 1), Waist + Across * (8.4 * build)]), sash);
        canvas.Stroke(GoldLight.Fade(0.8), [0.9, 0.9], [knot, Waist + (0, 1), Waist + Across * (8 * build)]);
    }
}
