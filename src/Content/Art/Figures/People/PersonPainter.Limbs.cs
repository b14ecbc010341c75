/*
 * Paints legs, arms and hands along the joints that the stance supplies. Each Limb gives a Joint,
 * the knee or elbow, and an End, the foot or hand; the points between are found as shares of the
 * way from one to the other. PaintArm sends robes to PaintWideSleeve and draws a fitted or bare
 * arm itself. PaintHand is separate because Paint calls it after the weapon, so that the fingers
 * close over the grip.
 */
using static Lanxiao.Content.Art.Figures.Pigments;
using static Lanxiao.Content.Art.Painting.Curve;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.People;

sealed partial class PersonPainter
{
    void PaintLeg(Limb leg, double hipOffset)
    {
        Vec hip = Waist + (hipOffset, 7), calf = leg.Joint.Toward(leg.End, 0.5), ankle = leg.Joint.Toward(leg.End, 0.92);
        // The square root softens the effect of build on the limbs: 1.5 thickens a leg by about
        // 1.22, and 0.8 thins it to about 0.89.
        double girth = Math.Sqrt(build);
        canvas.Stroke(Ink, [9 * girth, 8.5 * girth, 5.2], [leg.Joint, calf, ankle]);
        // The ground lies at y = 0. A planted boot is kept level with its origin at -3.5, and
        // since its sole is 3.5 lower it rests exactly on the ground. A lifted foot turns with the
        // shin instead, less 35 degrees, so a shin pointing straight down gives 55.
        bool planted = leg.End.Y > -1;
        double footAngle = planted ? 0 : (leg.End - leg.Joint).Angle - 35;
        SKPath boot = Shape([(-2.8, -3), (2.6, -3), (5, 0), (11.5, 0.4), (11.5, 0.4), (9, 3.5), (-3.4, 3.5), (-3.4, 3.5)]);
        canvas.At(planted ? (ankle.X, -3.5) : ankle, () => canvas.Fill(boot, Ink), footAngle);
        canvas.Inked(
            Ribbon([15 * girth, 18 * girth, 15.5 * girth, 14.5 * girth, 8.5], [hip, leg.Joint, calf]),
            Brushes.Gradient(hip, calf, Ink, InkWash));
        Vec side = (ankle - calf).Normal * 3.4;
        // Runs for t = 0.1, 0.32 and 0.54, giving three slanted straps between calf and ankle.
        for (double t = 0.1; t < 0.7; t += 0.22)
        {
            canvas.Stroke(Mist.Fade(0.55), [0.9, 0.5], [calf.Toward(ankle, t) + side, calf.Toward(ankle, t + 0.12) - side]);
        }
    }

    void PaintArm(Vec shoulder, Limb arm)
    {
        Vec elbow = arm.Joint, wrist = elbow.Toward(arm.End, 0.86);
        SKShader cloth = Brushes.Gradient(elbow + (4, -8), elbow + (-8, 32), Lit, person.Cloth, Shade);
        if (person.Garment == Garment.Robe)
        {
            PaintWideSleeve(shoulder, arm, cloth);
            return;
        }

        bool bare = person.Garment == Garment.Vest;
        double girth = bare ? Math.Sqrt(build) * 0.9 : build;
        SKPath limb = Ribbon([10 * girth, 11.5 * girth, 8.5 * girth, 9.5 * girth, 5], [shoulder, elbow, wrist]);
        // Joining the oval to the arm before inking rounds the shoulder without an outline across
        // the joint.
        canvas.Inked(
            limb.Op(Brushes.Oval(shoulder, 5.3 * girth, 5.3 * girth), SKPathOp.Union),
            bare ? Brushes.Gradient(elbow + (0, -8), elbow + (0, 10), Flesh.Mix(Ochre, 0.2), Flesh.Mix(Wood, 0.55)) : cloth);
        canvas.Inked(Ribbon([7.6 * girth, 5.4], [elbow.Toward(arm.End, 0.5), wrist]), bare ? Ink : person.Accent.Mix(Ink, 0.2));
        if (person.Garment == Garment.Armour)
        {
            // The negative share starts the plate a quarter of the upper arm beyond the shoulder,
            // so it caps the joint.
            SKPath pauldron = Ribbon([7, 15, 16], [shoulder.Toward(elbow, -0.25), shoulder.Toward(elbow, 0.55)]);
            canvas.Inked(pauldron, Shade);
            PaintScales(pauldron);
        }
        else if (!bare)
        {
            Fold(shoulder, shoulder.Toward(elbow, 0.55) + (0, 2), elbow + (0, 2));
        }
    }

    void PaintWideSleeve(Vec shoulder, Limb arm, SKShader cloth)
    {
        Vec elbow = arm.Joint, wrist = elbow.Toward(arm.End, 0.86), cuff = elbow.Toward(arm.End, 0.35);
        // Raised means that the hand is more than 18 above the elbow. The bare forearm is painted
        // first, so the sleeve covers its lower end, and the moved wrist and cuff then shape all
        // the cloth below.
        if (arm.End.Y < elbow.Y - 18)
        {
            // The sleeve of a raised arm slides back to the elbow.
            canvas.Inked(Ribbon([6, 4], [elbow, wrist]), Flesh);
            (wrist, cuff) = (elbow.Toward(arm.End, 0.2), elbow);
        }
        // Slender figures get shorter sleeves, 24 at build 0.8, but stout ones stop at 30. The
        // offsets below follow the canvas and not the arm, so the cloth hangs down at any arm
        // angle.
        double hang = 30 * Math.Min(build, 1);
        Vec tip = wrist + (-17, hang + 3), belly = elbow + (-11, hang * 0.68), lip = wrist + (-2.5, hang * 0.5);
        SKPath upper = Ribbon([10 * build, 11 * build, 9.5], [shoulder, elbow, wrist]);
        SKPath drape = Shape([shoulder, elbow, wrist, wrist, lip, tip, tip, belly, shoulder + (-2, 13)]);
        canvas.DryStroke(Ink.Fade(0.7), [6, 10, 7], [elbow + (0, 6), tip + (3, -7), tip + (-14, 3)], 0.8, 2);
        canvas.Inked(upper.Op(drape, SKPathOp.Union).Op(Brushes.Oval(shoulder, 5 * build, 5 * build), SKPathOp.Union), cloth);
        canvas.Stroke(IsPale ? person.Accent : Ivory, [2, 2.6, 0], [wrist + (0, -4), lip, tip]);
        Fold(shoulder.Toward(elbow, 0.6), elbow + (-2, 9), belly.Toward(tip, 0.45));
        Fold(cuff, cuff + (-3, 12), tip + (1, -4));
    }

    void PaintHand(Limb arm) => canvas.At(arm.End, () =>
    {
        // Claws go on both hands, as the test doesn't ask which arm this is.
        if (person.Weapon == Weapon.Claws)
        {
            for (int claw = -1; claw <= 1; claw++)
            {
                canvas.Inked(Ribbon([1.6, 1.4, 0], [(0, claw), (12, claw * 4 - 2), (22, claw * 6 + 3)]), Steel);
            }
        }
        else if (person.Garment == Garment.Robe && (arm != WeaponArm || person.Weapon == Weapon.Fists))
        {
            // Two fingers out: the swordsman's free hand (剑指).
            canvas.Inked(Ribbon([2.6, 1.8, 1], [(0, -0.8), (8.5, -1.6)]), Flesh);
        }
        // The palm comes last to cover the roots of the claws or fingers.
        canvas.Inked(Shape([(-3.6, -1.7), (0, -2.6), (2.8, -2), (3.2, 1.4), (0, 2.5), (-3.6, 1.7)]), Flesh);
    }, (arm.End - arm.Joint).Angle, Math.Sqrt(build));
}
