/*
 * Paints herbs, grain and timber as extension methods on SKCanvas. Stems and rootlets usually come
 * first, so that the body, leaves or fruit drawn later cover their loose ends. Leaves come from
 * Frond, which draws one leaf from its stalk outwards, and cut faces from Slice. Parts that repeat
 * are drawn in small coordinates of their own around the origin, then moved, turned and scaled by
 * At.
 */
using static Lanxiao.Content.Art.Icons.Pigments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Icons;

/// <summary>Herbs, grain and timber.</summary>
static class Plants
{
    public static void Sprout(this SKCanvas canvas)
    {
        canvas.Cord("M48 72Q54 56 50 40", Leaf, 4);
        canvas.Frond((50, 44), -150, 1.15, Leaf);
        canvas.Frond((50, 42), -40, 1.3, Leaf);
        canvas.Disc((28, 82), 14, 9, Wood);
        canvas.Disc((72, 82), 14, 9, Wood);
        // The front clod spans y = 63 to 89 and buries the foot of the stem at (48, 72).
        canvas.Disc((49, 76), 15, 13, Wood);
    }

    public static void Berries(this SKCanvas canvas)
    {
        canvas.Cord("M22 12Q46 10 52 36", Wood, 3.6);
        canvas.Frond((44, 19), -8, 1.2, Leaf);
        canvas.Frond((38, 16), 135, 1, Leaf);
        // The last berry lies in the middle of the bunch and is painted over its neighbours. The
        // two at y = 39 cover the end of the stalk at (52, 36).
        Vec[] berries = [(54, 84), (44, 70), (62, 70), (38, 54), (70, 54), (46, 39), (63, 39), (54, 55)];
        Array.ForEach(berries, berry => canvas.Ball(berry, 9.5, Red));
    }

    public static void Saffron(this SKCanvas canvas)
    {
        canvas.Cord("M50 64V93M50 92Q36 74 18 70M50 92Q64 74 82 70", Leaf, 4);
        canvas.Twin("M50 14Q28 34 50 68Z", Violet.Shaded());
        // The threads spring from (50, 54), a point the front petal covers, so they must come
        // after the back petal and before the front one.
        canvas.Cord("M50 54Q46 24 34 10M50 54V7M50 54Q54 24 66 10", Red.Mix(Flame, 0.4), 3.2);
        canvas.BothSides(() => canvas.Piece("M50 70Q16 64 14 24Q44 30 50 70Z", Violet));
        canvas.Twin("M50 36Q28 54 50 72Z", Violet.Lit());
    }

    public static void Ginseng(this SKCanvas canvas)
    {
        canvas.Cord("M52 34V16", Leaf);
        Array.ForEach([-165, -15, 160, 20], angle => canvas.Frond((52, 19), angle, 0.8, Leaf));
        canvas.Ball((52, 11), 6, Red);
        // The rootlets start inside the outline of the root and are drawn before it, so they seem
        // to grow out of it.
        canvas.Cord("M42 48Q26 50 16 66M62 50Q78 54 84 70M32 82Q24 92 12 90M66 84Q72 94 86 92", Bone, 2.6);
        canvas.Piece("M52 30Q36 32 39 54Q42 68 29 86Q46 80 51 68Q56 82 69 88Q60 68 65 52Q68 32 52 30Z", Bone.Mix(Straw, 0.4));
        canvas.Line("M43 41q8 3 15 0M44 49q6 2 10 1M47 57q6 2 12 0", width: 1.2);
    }

    /// <summary>
    /// Coordinates describe an upright plant; the tilt turns leaves, roots and body together. The
    /// body reaches y = 66 and covers the tops of the roots, which start at 54 and 56.
    /// </summary>
    public static void Angelica(this SKCanvas canvas) => canvas.Tilted(30, () =>
    {
        Array.ForEach([-135, -45, -90], angle => canvas.Frond((50, 30), angle, 0.9, Leaf));
        canvas.Cord("M44 54Q28 70 30 94M56 54Q72 70 70 94M48 56Q40 80 44 102M52 56Q60 80 56 100", Wood, 5);
        canvas.Twin("M50 26Q34 26 37 44Q38 62 50 66Z", Wood);
        canvas.Line("M41 36H56M43 44H59M43 52H54", width: 1.2);
    });

    public static void Motherwort(this SKCanvas canvas) => canvas.Tilted(16, () =>
    {
        canvas.Cord("M50 95V12", Leaf, 3.6);
        // Tiers climb and shrink: tier 0 has y = 76 and leaf size 1.1, tier 3 has y = 16 and 0.5.
        // The last middle flower, at y = 10, caps the stem, which ends at 12.
        for (int tier = 0; tier < 4; tier++)
        {
            (int y, double size) = (76 - tier * 20, 1.1 - tier * 0.2);
            canvas.BothSides(() =>
            {
                canvas.Frond((50, y + 4), -168, size, Leaf);
                canvas.Ball((44, y - 3), 5, Pink);
            });
            canvas.Ball((50, y - 6), 5.4, Pink);
        }
    });

    public static void RootBundle(this SKCanvas canvas)
    {
        canvas.Tilted(40, () =>
        {
            canvas.Cord("M34 8Q44 50 34 94M66 6Q56 50 67 92", Straw.Mix(Wood, 0.4), 8);
            canvas.Cord("M44 0Q48 50 45 100M56 2Q52 50 56 102", Straw, 8);
            canvas.Cord("M35 47H65M35 53H65", Red, 4);
        });
        // The cut piece stays outside the tilt, so its centre is a plain grid position.
        canvas.Slice((78, 78), 13, Straw);
    }

    public static void Tuber(this SKCanvas canvas)
    {
        canvas.Cord("M50 56V26", Leaf, 3.6);
        Array.ForEach([-175, -5, -140, -40], angle => canvas.Frond((50, 34), angle, 1, Celadon));
        // Naming Vec makes the elements points; left to inference they would be tuples of
        // integers.
        Array.ForEach<Vec>([(44, 17), (56, 17), (50, 10), (50, 21)], berry => canvas.Ball(berry, 5, Red));
        canvas.Cord("M30 74Q18 78 14 90M70 76Q82 80 85 92", Hemp, 2.6);
        canvas.Piece("M50 50Q38 44 34 54Q20 54 25 67Q20 78 34 80Q40 90 50 95Q56 84 66 82Q80 78 73 66Q78 52 63 54Q60 44 50 50Z",
            Stone.Mix(Wood, 0.5));
        canvas.Line("M35 55q5 5 3 11M26 68q8 0 12 6M62 55q-6 3-6 9M72 67q-9-1-13 5M46 72l6 2M45 81l9 2");
    }

    public static void Lingzhi(this SKCanvas canvas)
    {
        canvas.Cord("M50 90Q40 70 52 46M48 84Q66 82 72 68", Rosewood, 9);
        // Both caps come after the stems and cover their upper ends. Half size puts the small cap
        // between about y = 53 and 73, over the stem end at (72, 68).
        foreach (var (centre, scale) in ((Vec, double)[])[((46, 36), 1), ((74, 66), 0.5)])
        {
            canvas.Placed(centre, scale, () =>
            {
                canvas.Twin("M50 24Q30 20 22 32Q6 38 11 54Q20 74 50 64Z", Straw);
                canvas.Twin("M50 28Q32 24 25 35Q12 40 16 51Q24 66 50 58Z", Red.Mix(Rosewood, 0.4));
                canvas.Line("M26 48Q30 34 50 36Q70 34 74 48M38 51Q50 40 62 51", Flame, 2);
            });
        }
    }

    public static void Sheaf(this SKCanvas canvas)
    {
        // The outer stalks come first and the upright one lies over them. They turn about (50,
        // 72), the point the red tie covers at the end.
        foreach (int angle in (int[])[-26, 26, 0])
        {
            canvas.At((50, 72), () =>
            {
                canvas.Cord("M0 22V-40", Straw, 2.6);
                canvas.Disc((0, -60), 3.6, 7, Straw);
                // Four pairs of grains sit 9 units apart, and a pair is 13 high. They are drawn
                // from the top down, so a lower pair overlaps the one above by 4.
                Array.ForEach([-46, -37, -28, -19], y => canvas.At((0, y), () =>
                    canvas.Piece("M0 0Q-9-2-9-13Q0-10 0 0Q0-10 9-13Q9-2 0 0Z", Straw)));
            }, angle);
        }
        canvas.Cord("M44 72H56", Rosewood, 5);
    }

    /// <summary>A square measure heaped with rice.</summary>
    public static void Peck(this SKCanvas canvas, SKColor box, SKColor rice, string mark)
    {
        // The heap goes down to y = 42, just behind the front of the box, which starts at 40 and
        // hides the heap's base.
        canvas.Piece("M14 42Q34 30 44 14Q50 8 56 14Q66 30 86 42Z", rice);
        canvas.Splatter((50, 31), (16, 9), 26, 1.8, rice.Shaded(), 3);
        canvas.Piece("M10 40H90L78 90H22Z", box);
        canvas.Cord("M11 41H89M22 89H78", box.Mix(Gilt, 0.6), 4);
        canvas.Piece("M50 44L72 65L50 86L28 65Z", Bone);
        canvas.Inscribe(mark, (50, 65), 25, Red.Shaded());
    }

    public static void Logs(this SKCanvas canvas, SKColor bark, SKColor heart, int count)
    {
        // Counts other than 1 and 2 lay out three logs. The last is painted over the others and so
        // lies on top.
        Vec[] ends = count switch { 1 => [(32, 64)], 2 => [(24, 62), (54, 72)], _ => [(22, 74), (52, 76), (36, 50)] };
        double radius = count == 1 ? 23 : 16;
        foreach (Vec end in ends)
        {
            canvas.At(end, () =>
            {
                canvas.Piece("M0-16H36A10 16 0 0 1 36 16H0Z", bark);
                // The log starts at the origin, the centre of its near end, and runs to the right
                // until At turns it by -40.
                canvas.Line("M18-8H34M22 0H42M18 8H30", width: 1.2);
            }, -40, radius / (count == 1 ? 18 : 16));
            canvas.Slice(end, count == 1 ? 20.5 : radius, heart);
        }
    }

    static void Slice(this SKCanvas canvas, Vec centre, double radius, SKColor colour)
    {
        canvas.Disc(centre, radius, radius, colour);
        // Growth rings at a quarter and three fifths of the radius, so they keep their proportions
        // at any size.
        Array.ForEach([0.25, 0.6], share => canvas.Outline(Brushes.Oval(centre, radius * share, radius * share), colour.Shaded(), 1.4));
    }

    /// <summary>
    /// The leaf points right from the stalk and is 36 units long, so an angle of -90 makes it stand
    /// upright and -150 lean up to the left. A size of 0.5 gives a length of 18.
    /// </summary>
    static void Frond(this SKCanvas canvas, Vec stalk, double angle, double size, SKColor colour) => canvas.At(stalk, () =>
    {
        canvas.Piece("M0 0Q14-15 36 0Q16 13 0 0Z", colour);
        canvas.Line("M3 0Q16-2 28 0", width: 1);
    }, angle, size);
}
