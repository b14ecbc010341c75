/*
 * Paints clothing, footwear and gloves as item icons on a grid centred on (50, 50). Garments are
 * built in layers, with sleeves or lining first, then the body, then collar, sash and trimmings
 * over the seams. Robe and Rags share Collar for the crossed neckline, and colours come from the
 * caller only where a garment is made in several dyes.
 */
using static Lanxiao.Content.Art.Icons.Pigments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Icons;

/// <summary>What is worn on the body, hands and feet.</summary>
static class Attire
{
    /// <summary>
    /// The sleeves are painted before the body, whose edge hides the shoulder seams. The sash
    /// follows the collar and covers the body at y = 52, and its two loose ends start just below.
    /// </summary>
    public static void Robe(this SKCanvas canvas, SKColor cloth, SKColor trim, SKColor sash)
    {
        canvas.BothSides(() =>
        {
            canvas.Piece("M38 13Q18 18 5 40Q6 58 18 66L36 42Z", cloth);
            canvas.Cord("M6 41Q7 56 18 64", trim);
        });
        canvas.Twin("M50 13L38 11Q30 22 34 52L25 89Q38 94 50 93Z", cloth);
        canvas.Line("M42 60L38 88M58 60L62 88");
        canvas.Collar(trim);
        canvas.Cord("M35 52H65", sash, 7);
        canvas.Cord("M47 54Q42 66 45 78M49 54Q55 64 53 73", sash, 3.6);
    }

    public static void Rags(this SKCanvas canvas)
    {
        canvas.Piece("M38 14L18 20L6 46l8-2l2 9l6-5l4 5L31 40L27 86l8-7l6 11l8-10l8 9l6-11l10 7L69 40l6 10l4-6l7 4l1-7l7 1L82 20L62 14Z",
            Hemp);
        canvas.Collar(Hemp.Shaded());
        canvas.Cord("M31 56Q50 61 69 56M46 59l-4 11", Straw, 2.6);
        canvas.Patch((60, 69), Blue);
        canvas.Patch((22, 32), Rosewood);
    }

    /// <summary>
    /// Drawn around its own origin, so a patch can be set anywhere by its centre. The stitches run
    /// from 4 to 8 on both sides and so straddle the cloth's edge at 6, which makes it look sewn
    /// on.
    /// </summary>
    public static void Patch(this SKCanvas canvas, Vec centre, SKColor colour) => canvas.At(centre, () =>
    {
        canvas.Piece("M-6-6H6V6H-6Z", colour);
        canvas.Line("M-8-2h4M-8 3h4M4-2h4M4 3h4", Bone, 1);
    }, 12);

    public static void NightSuit(this SKCanvas canvas)
    {
        canvas.BothSides(() => canvas.Cord("M32 46Q16 54 15 82", Night, 13));
        canvas.Twin("M50 38L29 42L34 76L29 93H50Z", Night);
        canvas.Line("M60 44L40 72M40 44L50 58", Steel);
        canvas.Cord("M35 76H65M10 78H20M80 78H90", Red, 5);
        canvas.Disc((50, 24), 16, 18, Night);
        // The hood is a full dark disc, and the face is only this strip of skin laid over it. The
        // eyes must follow, or the strip would cover them.
        canvas.Piece("M38 19H62L60 28H40Z", Skin);
        canvas.Line("M42 22l5 2M58 22l-5 2", Ink, 2.2);
    }

    public static void ScaleVest(this SKCanvas canvas)
    {
        // Scales need one closed outline to fill, so the left half is completed by Whole first
        // instead of being painted with Twin. The red cords then cover the neckline and hem.
        canvas.Scaled(Sketch.Whole("M50 24Q41 23 38 10L23 14Q27 36 15 44L21 66L16 86Q34 93 50 92Z"), Gilt, 9);
        canvas.Cord("M38 11Q41 24 50 24Q59 24 62 11M50 25V91M17 86Q50 97 83 86", Red, 4);
        canvas.Cord("M44 40H56M44 54H56M44 68H56", Bone, 2.4);
    }

    public static void Cloak(this SKCanvas canvas)
    {
        // A darker lining goes down first and shows in the gap between the two front halves. The
        // fur collar and the clasp come last, because they hide where the halves meet at the neck.
        canvas.Twin("M50 14L30 20Q14 50 7 86Q30 94 50 88Z", Red.Shaded());
        canvas.BothSides(() =>
        {
            canvas.Piece("M49 24L28 20Q14 50 7 86Q20 94 35 92Q38 56 49 24Z", Red);
            canvas.Line("M35 91Q38 56 48 27", Gilt, 3);
            canvas.Line("M28 40Q21 62 19 86");
        });
        canvas.Twin("M50 14Q40 12 34 7Q24 12 22 22l4 1l-3 7l7-1l1 7l6-4l5 5L50 28Z", Bone);
        canvas.Ball((50, 31), 5.5, Gilt);
    }

    public static void Boot(this SKCanvas canvas)
    {
        // The same boot twice: the second, 20 to the left and 10 lower, is painted later and so
        // stands in front.
        foreach (Vec place in (Vec[])[(62, 44), (42, 54)])
        {
            canvas.Placed(place, 0.86, () =>
            {
                canvas.Piece("M44 8L78 12Q72 48 78 80H24Q10 78 9 60Q18 68 30 64Q46 58 47 46Z", Night.Mix(Blue, 0.25));
                canvas.Cord("M14 77Q18 84 28 84H77", Porcelain, 7);
                canvas.Line("M46 15L76 19M52 70q-3-9 6-9q8-5 11 4q-1 6-8 4", Gilt, 3);
            });
        }
    }

    public static void WingedSock(this SKCanvas canvas)
    {
        canvas.Piece("M62 54Q64 22 95 14Q94 26 86 31L94 31Q90 42 81 44L88 46Q80 58 62 58Z", Ice);
        canvas.Piece("M34 10H66Q62 46 69 72Q70 86 54 87L18 90Q4 86 13 76Q36 66 38 52Z", Porcelain);
        canvas.Cord("M36 24L64 28M38 38L63 30M37 25Q24 22 20 34", Red);
        canvas.Line("M54 86Q54 72 68 71M24 72Q30 80 26 88", Blue, 2.2);
    }

    public static void FingerGuards(this SKCanvas canvas)
    {
        Vec[] tips = [(10, 44), (28, 13), (48, 7), (67, 12), (85, 28)];
        foreach (var (index, tip) in tips.Index())
        {
            // Index 0 is the thumb, rooted low on the hand at (34, 72). The other four start at y
            // = 52, at x = 42, 50, 58 and 66.
            Vec root = (34 + index * 8, index == 0 ? 72 : 52);
            canvas.Piece(Curve.Ribbon([13, 11, 9], [root, root.Toward(tip, 0.6)]), Rosewood);
            // The metal starts at 0.42 of the way to the tip and the leather ends at 0.6, so they
            // overlap and no gap can open. The palm, painted after the loop, hides the roots.
            canvas.Piece(Curve.Ribbon([12, 11, 1], [root.Toward(tip, 0.42), tip]), Gilt);
        }
        canvas.Piece("M31 50Q50 42 73 52Q74 72 64 82H38Q29 70 31 50Z", Rosewood);
        canvas.Cord("M38 86H64", Gilt, 9);
        canvas.Inscribe("佛", (52, 64), 22, GoldLight);
    }

    /// <summary>
    /// The dark opening goes first, then the two lapels. The one from the right is painted second
    /// and crosses over the other, so swapping them would reverse how the garment closes.
    /// </summary>
    static void Collar(this SKCanvas canvas, SKColor colour)
    {
        canvas.Tint("M40 13H60L50 30Z", Ink.Fade(0.75));
        canvas.Cord("M40 13L51 31", colour, 4.5);
        canvas.Cord("M60 13Q52 34 38 46", colour, 4.5);
    }
}
