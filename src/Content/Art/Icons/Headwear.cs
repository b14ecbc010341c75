/*
 * Paints headgear and masks as extension methods on SKCanvas that keep no state between calls. A
 * method builds its picture back to front from flat shapes, so a later call covers an earlier one
 * and the order of calls is the layering. Paths given to Twin, and the strokes inside BothSides,
 * describe just the left half, meeting the middle at x = 50. Coordinates are in design units,
 * which IconStudio fits to the cell by scaling its paper by Sketch.Grid.
 */
using static Lanxiao.Content.Art.Icons.Pigments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Icons;

/// <summary>Hats, crowns and masks.</summary>
static class Headwear
{
    public static void BambooHat(this SKCanvas canvas)
    {
        // The chin cord goes first so that the brim, which spans y = 58 at x = 30 and x = 70,
        // hides where it is fastened.
        canvas.Cord("M30 58Q38 82 50 82Q62 82 70 58M50 82l-6 11M50 82l7 10", Red, 2.4);
        canvas.Twin("M50 16Q30 40 4 55Q22 69 50 69Z", Straw);
        canvas.BothSides(() => canvas.Line("M50 18L20 62M50 18L38 67M50 44Q36 44 28 39M50 57Q28 57 15 49", width: 1.2));
        canvas.Ball((50, 18), 4.5, Wood);
    }

    public static void LotusCrown(this SKCanvas canvas)
    {
        // The hairpin lies under the petals, which hide its middle and leave the two ends showing.
        canvas.Cord("M6 62L92 54", Bone, 4.5);
        canvas.Ball((90, 54), 6, Bone);
        canvas.Twin("M50 10Q26 30 34 72H50Z", Celadon);
        canvas.BothSides(() => canvas.Piece("M50 74Q48 38 18 28Q14 60 32 76Z", Celadon));
        canvas.Twin("M50 70Q38 70 28 72L30 86Q40 89 50 89Z", Night);
        canvas.Placed((50, 66), 0.32, () => canvas.Taiji(Porcelain, Night));
    }

    public static void BuddhaCrown(this SKCanvas canvas)
    {
        canvas.BothSides(() => canvas.Cord("M17 66Q8 78 14 92", Red, 6));
        // Panels are painted from the outside in, so the middle one overlaps its neighbours. Step
        // 2 gives the place (80, 54), scale 0.72 and angle 16; step 0 gives (50, 48), full size
        // and upright.
        foreach (int step in (int[])[-2, 2, -1, 1, 0])
        {
            canvas.Placed((50 + step * 15, 48 + Math.Abs(step) * 3), 1 - Math.Abs(step) * 0.14, () =>
            {
                canvas.Twin("M50 10Q46 18 38 22Q32 30 37 38L39 72H50Z", Gilt);
                canvas.Disc((50, 42), 7.5, 14, Red);
            }, step * 8);
        }
        // The middle panel's disc, at (50, 42) in the panel, lands at (50, 40) because Placed
        // carries the panel's (50, 50) to (50, 48). The character must follow if the panel moves.
        canvas.Inscribe("佛", (50, 40), 14, GoldLight);
        canvas.Cord("M17 66Q50 78 83 66", Gilt, 8);
        canvas.Ball((50, 72), 5, Celadon);
    }

    public static void PhoenixCrown(this SKCanvas canvas)
    {
        canvas.BothSides(() =>
        {
            canvas.Tassel((15, 66), Red);
            canvas.Cord("M15 44V64", Bone, 2);
            canvas.Piece("M40 56Q10 58 5 26Q14 34 20 33Q14 24 17 14Q26 30 42 34Z", Gilt);
        });
        canvas.Twin("M50 22Q24 24 24 68Q38 62 50 63Z", Red);
        canvas.Twin("M50 6Q38 20 43 34Q36 40 50 54Z", Gilt);
        canvas.Ball((50, 34), 6, Ice);
        // Seven pearls follow the curved lower edge of the red cap: i = 0 gives (50, 63) and i = 3
        // gives (74, 68.4).
        for (int i = -3; i <= 3; i++)
        {
            canvas.Ball((50 + i * 8, 63 + i * i * 0.6), 4.2, Porcelain);
        }
    }

    public static void Helmet(this SKCanvas canvas)
    {
        // The neck guard is made whole from its left half before it reaches Scaled, which receives
        // a finished path here. The bowl comes later and covers its upper edge.
        canvas.Scaled(Sketch.Whole("M50 48H24Q22 72 8 84Q22 96 38 88L50 80Z"), Iron, 8);
        canvas.Tint("M35 54H65Q66 76 58 86L50 81L42 86Q34 76 35 54Z", Ink);
        canvas.Piece("M50 12Q62 0 78 10Q84 18 92 20Q80 28 72 22Q74 30 80 34Q60 30 50 12Z", Red);
        canvas.Cord("M50 8V26", Gilt, 4);
        // The bowl ends at y = 56, below the top of the dark face opening at 54 and the foot of
        // the plume holder at 26, so it hides both joins.
        canvas.Twin("M50 20Q46 26 38 28Q24 36 23 56H50Z", Iron);
        canvas.BothSides(() => canvas.Piece("M28 62Q10 62 6 48l7 1Q6 42 7 34l8 6Q12 32 15 26Q20 40 30 46Z", Gilt));
        canvas.Twin("M50 40Q44 50 24 49V57Q42 55 50 63Z", Gilt);
        canvas.Ball((50, 51), 4, Red);
    }

    public static void IronMask(this SKCanvas canvas)
    {
        // The ears reach in to x = 24 while the face starts at about x = 19, so the face must
        // follow to cover their inner edges.
        canvas.BothSides(() => canvas.Piece("M24 36L7 24Q4 46 14 52Q12 64 24 64Z", Bronze));
        canvas.Twin("M50 14H19L21 68Q24 88 50 90Z", Bronze);
        canvas.BothSides(() =>
        {
            canvas.Piece("M22 26Q38 24 47 34V40Q36 33 22 34Z", Gilt);
            canvas.Piece("M23 42Q38 38 46 52Q30 58 23 42Z", Bronze.Lit());
            canvas.Tint("M28 44.5Q37 43 42 50Q32 52 28 44.5Z", Ink);
        });
        canvas.Twin("M50 36H48L45 58Q37 62 42 67L50 68Z", Bronze);
        canvas.Line("M28 72Q50 80 72 72", Ink, 3.4);
        canvas.Piece("M45 6H55V24H45Z", Gilt);
    }

    public static void DemonMask(this SKCanvas canvas)
    {
        const string Face = "M50 14Q22 14 21 42Q22 78 50 92Z";
        canvas.BothSides(() => canvas.Piece("M26 30Q12 22 16 4Q24 16 38 18Z", Gilt));
        canvas.Piece(Face, Red);
        // The two halves differ in colour, so Twin, which takes one colour, will not do. The same
        // path is drawn again from the right edge and flipped, which carries x to Sketch.Grid - x.
        canvas.At((Sketch.Grid, 0), () => canvas.Piece(Face, Porcelain), flip: true);
        canvas.Tint("M32 66Q50 74 68 66Q62 82 50 82Q38 82 32 66Z", Ink);
        canvas.BothSides(() =>
        {
            canvas.Line("M27 35Q38 32 46 41", Night.Shaded(), 4);
            canvas.Line("M47 46L43 62L50 65");
            canvas.Tint("M27 43Q39 41 45 51Q32 56 27 43Z", Ink);
            canvas.Piece("M36 68L40 82L44 70Z", Bone);
            canvas.Dot((38, 48), 2.4, Gilt);
        });
    }

    public static void Veil(this SKCanvas canvas)
    {
        canvas.Twin("M50 5Q20 14 17 50Q16 70 8 82Q30 92 50 90Z", Violet.Shaded());
        canvas.Twin("M50 26Q32 30 28 52L50 66Z", Skin);
        canvas.BothSides(() => canvas.Tint("M33 41Q42 40 47 48Q37 50 33 41Z", Ink));
        // The cloth starts at y = 51 and covers the lower part of the face, which runs down to 66.
        // The gold cord drawn next hides the cloth's upper edge.
        canvas.Twin("M50 51L26 53Q30 80 50 96Z", Violet);
        canvas.Cord("M27 54L50 52L73 54", Gilt, 2.2);
        canvas.Tint("M50 60Q60 70 56 78Q50 84 44 78Q41 72 46 67L48 72Z", Flame);
        canvas.Ball((50, 29), 4, Red);
    }
}
