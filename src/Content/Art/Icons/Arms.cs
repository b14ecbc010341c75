/*
 * Paints weapons and shields as item icons, on a grid whose centre is (50, 50). Long weapons are
 * drawn upright or level and then turned inside Tilted, while parts that should hang straight down
 * stay outside it. Order is depth: later pieces cover the joints and cut ends of earlier ones.
 * Symmetrical shapes given to Twin are written as a left half that closes on x = 50.
 */
using static Lanxiao.Content.Art.Icons.Pigments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Icons;

/// <summary>Weapons other than blades, and shields.</summary>
static class Arms
{
    /// <summary>
    /// The shaft reaches y = 111 and the tip -13, outside 0 to 100, because a diagonal of such a
    /// square is about 141 long. The same reach would be cut off if the spear were left upright.
    /// </summary>
    public static void Spear(this SKCanvas canvas) => canvas.Tilted(45, () =>
    {
        canvas.Cord("M50 30V111", Rosewood, 6);
        canvas.Piece("M46 28Q34 36 36 52L43 47L46 59L52 50L61 60L61 50L71 50Q64 34 54 28Z", Red);
        canvas.Twin("M50-13L39 14L47 26H50Z", Steel.Lit());
        canvas.Tint("M50-13L61 14L53 26H50Z", Iron.Fade(0.8));
        canvas.Ball((50, 28), 5.5, Gilt);
    });

    /// <summary>
    /// Only the staff is turned. Leaves, cord and gourd use untilted coordinates, so the gourd
    /// hangs straight, and the leaves come first to lie behind the staff.
    /// </summary>
    public static void BambooStaff(this SKCanvas canvas)
    {
        canvas.Piece("M68 32Q52 14 34 18Q48 32 68 32ZM68 32Q62 14 50 6Q52 24 68 32Z", Leaf);
        canvas.Tilted(45, () =>
        {
            canvas.Cord("M50-7V107", Celadon, 9);
            canvas.Cord("M45 4H55M45 25H55M45 47H55M45 69H55M45 91H55", Celadon.Lit(), 2.2);
        });
        canvas.Cord("M67 34Q75 40 74 50", Red, 2);
        canvas.Placed((74, 68), 0.46, () => canvas.Gourd(Straw));
    }

    /// <summary>
    /// The tassels come before the body, which covers their upper ends, and stay outside the tilt
    /// so that they hang down. The five strings narrow from 16 units apart in all at the top to 10
    /// at the foot.
    /// </summary>
    public static void Zither(this SKCanvas canvas)
    {
        canvas.Tassel((76, 42), Celadon);
        canvas.Tassel((86, 32), Celadon);
        canvas.Tilted(45, () =>
        {
            canvas.Twin("M50-3Q38-3 35 1V14Q41 19 34 26L36 68Q43 74 37 80L39 102Q44 105 50 105Z", Rosewood.Mix(Copper, 0.3));
            canvas.Line("M42 8L45 102M46 8L47.5 102M50 8V102M54 8L52.5 102M58 8L55 102", GoldLight, 0.9);
            canvas.Cord("M38 8H62", Bone);
        });
    }

    public static void PeacockPlume(this SKCanvas canvas) => canvas.Tilted(42, () =>
    {
        canvas.Twin("M50-8Q28-2 27 24l4-3L28 40l5-3L34 54l4-3L41 68l3-3L50 82Z", Celadon.Mix(Leaf, 0.4));
        canvas.BothSides(() => canvas.Line("M50 56L35 42M50 66L40 55", width: 1));
        canvas.Cord("M50 40V108", Gilt, 3.4);
        canvas.Twin("M50 0Q35 10 36 26Q38 42 50 42Z", Gilt);
        canvas.Disc((50, 26), 9.5, 11, Ice);
        canvas.Ball((50, 28), 6, Blue.Shaded());
    });

    public static void NeedleCase(this SKCanvas canvas) => canvas.Tilted(45, () =>
    {
        // Seven needles fan out from -36 to 36 degrees, and the outer ones shrink: the scale is
        // 1.08 in the middle and 1.08 - 3 * 0.07 = 0.87 at the ends. Each starts 22 units from the
        // pivot, so the middle one begins near y = 46, clear of the case's mouth at 58.
        for (int i = -3; i <= 3; i++)
        {
            canvas.At((50, 70), () => canvas.Piece("M-1.8-22L0-68L1.8-22Z", Silver.Lit()), i * 12, 1.08 - Math.Abs(i) * 0.07);
        }
        canvas.Piece("M38 58H62V98H38Z", Night.Mix(Steel, 0.3));
        canvas.Cord("M37 58H63M38 98H62", Gilt, 5);
        canvas.Placed((50, 78), 0.28, () => canvas.Blossom(Porcelain));
    });

    public static void Musket(this SKCanvas canvas) => canvas.Tilted(-40, () =>
    {
        canvas.Cord("M36 44H106", Iron, 7);
        canvas.Cord("M28 56Q34 68 44 55", Gilt, 2.2);
        canvas.Piece("M88 47V53L32 57Q22 58 2 72L-6 56Q14 50 24 43H40V47Z", Wood);
        canvas.Cord("M62 41V54M82 41V53M106 40V48M32 48Q22 38 32 33l5 3", Gilt, 3.4);
    });

    public static void MelonMace(this SKCanvas canvas) => canvas.Tilted(45, () =>
    {
        canvas.Cord("M50 40V102", Red, 7);
        canvas.Ball((50, 104), 5.5, Gilt);
        canvas.Cord("M50-2V50", Gilt, 9);
        // Three discs share a centre and a height but narrow from 25 to 6.5, so that their edges
        // read as the ribs of a melon. The widest has to come first, or it would hide the others.
        canvas.Disc((50, 22), 25, 22, Gilt);
        canvas.Disc((50, 22), 17, 22, Gilt);
        canvas.Disc((50, 22), 6.5, 22, Gilt);
    });

    public static void Crossbow(this SKCanvas canvas) => canvas.Tilted(45, () =>
    {
        canvas.Line("M4 46L50 70L96 46", Bone, 1.8);
        canvas.Piece("M44 22H56L58 104H42Z", Wood);
        canvas.Cord("M4 46Q12 46 20 38Q50 16 80 38Q88 46 96 46", Rosewood.Mix(Red, 0.4), 6);
        // The middle bolt is last in the list so that it lies over the slanted two. All start at
        // (50, 70), where the drawn string bends, and the ball afterwards covers their meeting
        // point.
        foreach (int angle in (int[])[-15, 15, 0])
        {
            canvas.At((50, 70), () => canvas.Piece("M-1.3 0V-56H-5L0-74L5-56H1.3V0Z", Steel), angle);
        }
        canvas.Ball((50, 72), 5, Gilt);
    });

    public static void ExerciseBalls(this SKCanvas canvas)
    {
        canvas.Ball((66, 40), 25, Celadon);
        canvas.Line("M62 36q4-9 12-4q9 0 7 9q-3 5-9 2", GoldLight, 2.2);
        canvas.Ball((37, 60), 28, Steel);
        canvas.Placed((38, 61), 0.36, () => canvas.Taiji(Porcelain, Night));
    }

    public static void PlankShield(this SKCanvas canvas)
    {
        canvas.Piece("M58 10L60 24L68 19L70 27L77 20A41 41 0 1 1 58 10Z", Wood.Mix(Stone, 0.4));
        // The seams at 58 and 74 start lower than their neighbours, at 26 and 30, because the rim
        // is broken away above them. Change them together with the notches in the outline.
        canvas.Line("M26 18V82M42 11V89M58 26V89M74 30V82");
        canvas.Cord("M15 38H85M15 64H85", Iron, 5);
        canvas.Ball((50, 51), 10, Iron);
    }

    public static void HideShield(this SKCanvas canvas)
    {
        canvas.Twin("M50 6Q38 14 20 12Q28 48 18 86Q36 86 50 95Z", Rosewood);
        canvas.Twin("M50 14Q40 20 28 19Q34 48 26 80Q38 81 50 87Z", Wood.Mix(Copper, 0.5));
        canvas.BothSides(() => canvas.Piece("M44 44Q28 44 30 24Q36 36 46 36Z", Bone));
        canvas.Twin("M50 36H41Q36 46 43 60Q42 70 50 70Z", Rosewood.Shaded());
        canvas.BothSides(() => canvas.Dot((44.5, 48), 2.2, GoldLight));
        canvas.Ring((50, 72), 5, 5, Gilt, 2);
    }

    public static void ScaleShield(this SKCanvas canvas)
    {
        canvas.Scaled(Brushes.Oval((50, 50), 40, 40), Gilt, 13);
        // The ring has the same centre and radius as the oval, so it covers the edge where the
        // scales are cut off.
        canvas.Ring((50, 50), 40, 40, Red, 5.5);
        canvas.Ball((50, 50), 11, Celadon);
    }
}
