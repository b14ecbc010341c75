/*
 * Paints the held weapon in its own coordinates, with the hand at the origin and +x pointing where
 * the weapon points. Paint moves and turns the canvas to the weapon arm's End and the stance's
 * WeaponAngle before calling PaintWeapon, so nothing here needs to know the pose. PaintWeapon
 * picks the case and builds it from shared parts such as PaintPole, PaintBlade and PaintHilt, or
 * from a method for that weapon. Negative x lies behind the hand, as with the long end of a staff.
 */
using static Lanxiao.Content.Art.Figures.Pigments;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.People;

// Weapons are painted from the grip along +x.
sealed partial class PersonPainter
{
    void PaintWeapon()
    {
        // Fists and Claws have no case: fists need nothing, and PaintHand draws the claws.
        switch (person.Weapon)
        {
            case Weapon.Sword:
                canvas.Inked(Polygon([(5, -1.5), (53, -1.1), (59, 0), (53, 1.1), (5, 1.5)]), Steel);
                PaintHilt();
                break;
            case Weapon.Sabre:
                PaintBlade(5, 56);
                PaintHilt();
                break;
            case Weapon.Staff:
                PaintPole(-104, 52);
                canvas.Stroke(Gold, [3.8, 3.8], [(44, 0), (53, 0)]);
                canvas.Stroke(Gold, [3.8, 3.8], [(-105, 0), (-96, 0)]);
                break;
            case Weapon.Spear:
                PaintPole(-92, 36);
                // The tassel comes before the spearhead, which covers the place where it is tied.
                canvas.DryStroke(person.Accent, [3, 9, 7], [(37, 0), (29, 3), (20, 10)], 0.5);
                canvas.Inked(Polygon([(35, 0), (42, -3), (58, 0), (42, 3)]), Steel);
                break;
            case Weapon.Glaive:
                PaintPole(-104, 22);
                // The blade starts at 20 and the shaft ends at 22, so the overlap leaves no gap.
                PaintBlade(20, 60);
                canvas.DryStroke(person.Accent, [3, 8, 6], [(21, 0), (14, -5), (4, -12)], 0.5);
                break;
            case Weapon.Dagger:
                canvas.Inked(Shape([(5, -2), (5, -2), (18, -2.6), (30, -3), (30, -3), (19, 2.4), (5, 2), (5, 2)]), Steel);
                PaintHilt();
                break;
            case Weapon.Bamboo:
                canvas.Inked(Ribbon([2.8, 2.4], [(-90, 0), (56, 0)]), Jade);
                // The bands follow the same line as the stem but are wider, 4.6 against 2.8, so
                // the joints of the bamboo stand out.
                canvas.Bands(Ink, [4.6, 4.2], [(-90, 0), (56, 0)], count: 8, thickness: 1.2);
                break;
            case Weapon.Brush:
                PaintPole(-12, 26);
                canvas.Inked(Ribbon([4, 8, 5, 0], [(25, 0), (45, -1)]), Brushes.Gradient((28, 0), (40, 0), Ivory, Cinnabar));
                break;
            case Weapon.Whisk:
                PaintPole(-8, 26);
                canvas.Inked(Ribbon([2, 6, 8, 0], [(25, 0), (34, 6), (26, 20), (4, 24), (-18, 20)]), Ivory);
                canvas.DryStroke(InkWash, [1, 5, 8, 6], [(25, 0), (34, 6), (26, 20), (4, 24), (-22, 20)], 1);
                break;
            case Weapon.Axe:
                PaintAxe();
                break;
            case Weapon.RingStaff:
                PaintRingStaff();
                break;
            case Weapon.Wheel:
                PaintWheel();
                break;
            case Weapon.Fan:
                PaintFan();
                break;
            case Weapon.Bow:
                PaintBow();
                break;
            case Weapon.Crossbow:
                PaintCrossbow();
                break;
        }
    }

    void PaintPole(double from, double to) => canvas.Inked(Ribbon([2, 2], [(from, 0), (to, 0)]), Wood);

    /// <summary>
    /// The curved tip has a fixed size and the straight part takes up the rest, so to must exceed
    /// from by more than 22 to keep the outline in order. The sabre has 51 and the glaive 40.
    /// </summary>
    void PaintBlade(double from, double to) => canvas.Inked(
        Shape([(from, -2), (from, -2), (to - 20, -3), (to - 12, -5.5), (to - 12, -5.5), (to, -9), (to, -9), (to - 7, 2),
            (to - 22, 5), (from, 2.4), (from, 2.4)]),
        Brushes.Gradient((0, -5), (0, 4), InkWash, Steel, Ivory));

    void PaintHilt()
    {
        canvas.Stroke(Ink, [2.8, 2.8], [(-9, 0), (5, 0)]);
        canvas.Inked(Ribbon([1, 2.6, 1], [(6, -4.6), (4.6, 0), (6, 4.6)]), Gold);
        // Turning back by WeaponAngle cancels the weapon's own rotation, so the tassel hangs down
        // on the canvas however the blade is held.
        canvas.At((-9, 0), () => canvas.Stroke(person.Accent, [0.8, 0.8, 3.4, 0], [(0, 0), (-3, 6), (-10, 14)]),
            -stance.WeaponAngle);
    }

    void PaintAxe()
    {
        PaintPole(-16, 48);
        canvas.Inked(Shape([(32, -4), (32, -4), (43, -4), (43, -4), (44, 7), (54, 15), (54, 15), (38, 22), (21, 16), (21, 16), (31, 7)]),
            Brushes.Gradient((0, 0), (0, 20), InkWash, InkWash, Steel));
    }

    void PaintRingStaff()
    {
        PaintPole(-104, 36);
        // The two sides mirror each other across the shaft and meet at x = 35 and 55, forming one
        // closed loop with a loose ring on each side.
        foreach (int side in (int[])[-1, 1])
        {
            canvas.Inked(Ribbon([1.6, 1.6], [(35, 0), (39, side * 8), (48, side * 7), (55, 0)]), Gold);
            canvas.Outline(Brushes.Oval((35, side * 9), 3.4, 2.4), GoldDark, 1.2);
        }
        canvas.Inked(Ribbon([2.4, 2.4, 0], [(34, 0), (59, 0)]), Gold);
    }

    void PaintWheel()
    {
        // The hub is 13 from the grip and the rim has radius 13, so the rim passes through the
        // hand that holds it.
        Vec hub = (13, 0);
        // Eight spokes of length 21 reach 8 beyond the rim as blades. Rim and hub are painted
        // later and cover their inner parts.
        for (int spoke = 0; spoke < 360; spoke += 45)
        {
            canvas.Inked(Ribbon([1, 1.4, 4, 0], [hub, hub + Vec.Polar(spoke, 21)]), Gold);
        }
        // Going 5 degrees past the full circle makes the ends overlap, so no gap shows in the
        // ring.
        canvas.Inked(Ribbon([3, 3], Arc(hub, (13, 13), 0, 365)), Amber);
        canvas.Inked(Brushes.Oval(hub, 3, 3), Cinnabar);
    }

    void PaintFan()
    {
        canvas.Inked(Polygon([(0, 0), .. Arc((0, 0), (27, 27), -62, 62)]), Brushes.Gradient((8, 0), (27, 0), Ivory, Ivory, person.Accent));
        // Ribs go to every second point of the arc, at radius 26 so that they stop just inside the
        // edge at 27.
        foreach (Vec rib in Arc((0, 0), (26, 26), -62, 62).Where((_, i) => i % 2 == 0))
        {
            canvas.Stroke(Ink.Fade(0.7), [0.8, 0.2], [(0, 0), rib]);
        }
    }

    void PaintBow()
    {
        canvas.Stroke(Ink, [0.6, 0.6], [(-13, -36), (-13, 36)]);
        // The stave passes through the grip at (0, 0) and its tips bend back towards the string,
        // which stands across the line of aim.
        canvas.Stroke(Wood, [1, 3, 4, 3, 1], [(-11, -42), (-12, -33), (0, -16), (0, 0), (0, 16), (-12, 33), (-11, 42)]);
    }

    void PaintCrossbow()
    {
        // The string's ends are also the tips of the bow arms below. It is drawn first, so the
        // stock covers the point where it is drawn back.
        canvas.Outline(Polygon([(12, -18), (-4, -2), (12, 14)], closed: false), Ink, 0.7);
        canvas.Inked(Ribbon([5, 3, 3], [(-18, 1), (0, -2), (24, -2)]), Wood);
        canvas.Inked(Ribbon([1, 3, 1], [(12, -18), (21, -2), (12, 14)]), GoldDark);
        canvas.Inked(Polygon([(24, -4.4), (33, -3), (24, -1)]), Steel);
    }
}
