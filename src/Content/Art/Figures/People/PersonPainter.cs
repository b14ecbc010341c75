/*
 * Turns one Person into drawing calls, with Paint as the only entry point. It fixes the order of
 * the layers, and the other methods take their positions from Neck, Waist and the limbs of the
 * stance. Has, OnTorso, Fold and Flutter are the helpers they share, along with tones derived from
 * the cloth.
 */
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Figures.People;

/// <summary>Dresses a stance, back to front. The wind always blows from the side the figure faces.</summary>
sealed partial class PersonPainter(SKCanvas canvas, Person person)
{
    readonly Stance stance = person.Stance;
    readonly double build = person.Build;

    Vec Neck => stance.Neck;
    Vec Waist => stance.Waist;
    Vec Across => (Neck - Waist).Normal;
    Vec Down => (Waist - Neck).Unit;
    /// <summary>
    /// With an upright torso this is Neck + (2, -11.5); when the torso leans, only the last 2 units
    /// follow it.
    /// </summary>
    Vec Head => Neck + (2, -9.5) - Down * 2;
    Limb WeaponArm => stance.WeaponInBackHand ? stance.BackArm : stance.FrontArm;
    bool IsPale => person.Cloth.Red > 200 && person.Cloth.Blue > 200;
    SKColor Flesh => person.Complexion;
    SKColor Lit => IsPale ? person.Cloth : person.Cloth.Mix(Mist, 0.12);
    SKColor Shade => IsPale ? person.Cloth.Mix(person.Accent.Mix(InkWash, 0.4), 0.42) : person.Cloth.Mix(Ink, 0.6);
    /// <summary>
    /// Folds must contrast with the cloth, so they are ink on pale cloth and mist on darker cloth.
    /// </summary>
    SKColor Crease => IsPale ? Ink.Fade(0.7) : Mist.Fade(0.42);

    public void Paint()
    {
        if (Has(Extra.Cape))
        {
            PaintCape();
        }
        if (Has(Extra.Streamer))
        {
            PaintStreamer();
        }
        canvas.At(Head, PaintLooseHair);
        PaintLeg(stance.BackLeg, -4);
        PaintLeg(stance.FrontLeg, 4);
        PaintSkirt();
        // The torso overlaps the front arm, while the back arm is painted later and crosses over
        // the torso.
        PaintArm(OnTorso(8, 6.5), stance.FrontArm);
        PaintTorso();
        PaintSash();
        PaintTrappings();
        PaintArm(OnTorso(-9, 6.5), stance.BackArm);
        canvas.At(WeaponArm.End, PaintWeapon, stance.WeaponAngle);
        canvas.At(Head, PaintHead, angle: 4, scale: 1.08);
        PaintHand(stance.FrontArm);
        PaintHand(stance.BackArm);
    }

    bool Has(Extra extra) => person.Extras.HasFlag(extra);

    /// <summary>
    /// Build scales the width but not the height: at 1.5, OnTorso(8, 6.5) lies 12 across and 6.5
    /// down.
    /// </summary>
    Vec OnTorso(double across, double down) => Neck + Across * (across * build) + Down * down;

    void Fold(params Vec[] points) => canvas.Stroke(Crease, [0.1, 0.9, 0.5, 0], points);

    /// <summary>A ribbon or lock of hair that flutters downwind.</summary>
    void Flutter(SKColor colour, Vec root, double length, double drop, double width, double wave = 4)
    {
        // The square root makes the ribbon fall early and then level out: a quarter of the way
        // along, it has already dropped by half. A negative wave flips the ripple.
        Vec Along(double t, double lift) => root + (-length * t, drop * Math.Sqrt(t) + lift * wave);
        canvas.Stroke(
            colour,
            [width * 0.6, width, width * 0.45, width, 0],
            [root, Along(0.25, 0.5), Along(0.5, -0.6), Along(0.76, 0.6), Along(1, -1)]);
    }
}
