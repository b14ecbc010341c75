/*
 * Paints medicines and their vessels as extension methods on SKCanvas. Callers choose the colours
 * and, for some vessels, the character written on them, so one drawing serves several items. Bowl,
 * Dish and Heap are shared parts with fixed positions: a vessel is drawn first and its contents
 * over it. Within a vessel the order is from back to front, so a stopper or lid goes down before
 * the part that overlaps it.
 */
using static Lanxiao.Content.Art.Icons.Pigments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Icons;

/// <summary>Pills, powders and the vessels that hold them.</summary>
static class Remedies
{
    public static void Gourd(this SKCanvas canvas, SKColor colour, string mark = "") => canvas.Tilted(14, () =>
    {
        // The stopper ends at y = 16, under the top of the gourd at 15, so no gap shows between
        // them.
        canvas.Cord("M50 8V16", Rosewood, 8);
        canvas.Twin("M50 15H44C30 20 30 38 41 44C14 54 20 94 50 93Z", colour);
        canvas.Cord("M40 44H60Q76 42 76 56", Red, 3.4);
        // The tassel hangs from (76, 56), the point where the cord ends; move the two together.
        canvas.Tassel((76, 56), Red, -22, 0.8);
        canvas.Inscribe(mark, (49, 69), 28, Ink.Fade(0.85));
    });

    public static void Vial(this SKCanvas canvas, SKColor glaze, SKColor stopper, string mark)
    {
        canvas.Twin("M50 5Q40 3 37 10L44 20H50Z", stopper);
        canvas.Twin("M50 18H39L43 24V30Q20 34 23 54Q26 74 35 92H50Z", glaze);
        // The stopper's colour is used again for the bands and, darkened, for the mark, so it
        // needs to stand out against the glaze.
        canvas.Line("M31 40Q50 46 69 40M35 86H65", stopper, 2.4);
        canvas.Inscribe(mark, (50, 63), 28, stopper.Shaded());
    }

    public static void Vase(this SKCanvas canvas, SKColor glaze, SKColor pattern)
    {
        canvas.Twin("M50 7H37Q47 20 43 36C18 54 18 80 37 87L35 93H50Z", glaze);
        canvas.Cord("M38 8H62M43 33H57", pattern);
        // Blossom is drawn for the whole grid; Placed reduces it to 0.36 and sets it on the belly.
        canvas.Placed((50, 66), 0.36, () => canvas.Blossom(pattern));
    }

    public static void Jar(this SKCanvas canvas, SKColor glaze, SKColor cloth, string mark)
    {
        canvas.Twin("M50 26H34Q10 38 15 60Q20 80 33 92H50Z", glaze);
        canvas.Twin("M50 8Q32 8 30 16L35 24L24 36L38 33L50 38Z", cloth);
        // The string runs from x = 35 to 65 at y = 24, where the cloth is narrowest, so it appears
        // to gather the cloth.
        canvas.Cord("M35 24H65", Straw);
        canvas.Piece("M50 41L73 63L50 85L27 63Z", cloth);
        canvas.Inscribe(mark, (50, 63), 25, Ink);
    }

    public static void Salve(this SKCanvas canvas, SKColor box, SKColor paste)
    {
        canvas.Disc((64, 34), 27, 26, box);
        canvas.Placed((64, 32), 0.36, () => canvas.Blossom(Gilt));
        // The wall's bottom arc has the same half widths, 35 and 15, as the disc that closes it
        // above. With the centre at x = 44 both span 9 to 79, so the sides meet without a step.
        canvas.Piece("M9 60V76A35 15 0 0 0 79 76V60Z", box);
        canvas.Disc((44, 60), 35, 15, box.Lit());
        canvas.Disc((44, 60), 28, 10.5, paste);
        canvas.Line("M30 60q12-8 26-1q-8 6-16 2", paste.Lit(), 2);
    }

    /// <summary>One great pill on a cloud of its own vapour.</summary>
    public static void Elixir(this SKCanvas canvas, SKColor colour, string mark = "")
    {
        canvas.Aura(colour);
        canvas.Ball((50, 44), 29, colour);
        if (mark == "")
        {
            canvas.Line("M50 46q5-5 0-8q-10-2-11 8q2 13 16 9q12-6 8-20", GoldLight, 2.6);
        }
        canvas.Inscribe(mark, (50, 43), 34, colour.Mix(Ink, 0.75));
        // The cloud is painted after the pill and its mark, and covers the pill's lower edge,
        // which reaches y = 73.
        canvas.Piece("M22 88Q8 86 12 75Q16 66 26 70Q32 60 43 68Q52 62 60 70Q72 64 76 75Q84 80 94 74Q88 90 70 88Z", colour.Mix(Mist, 0.7));
        canvas.Line("M26 71q7 6 0 10M60 71q-8 4-2 10", width: 1.2);
        canvas.Sparkle((80, 20));
    }

    /// <summary>Three pills, or four, heaped on a dish.</summary>
    public static void Pills(this SKCanvas canvas, SKColor dish, params SKColor[] pills)
    {
        // More than three colours switch to four places and a radius of 15 in place of 17. Zip
        // stops at the shorter list: two colours fill the first two places, a fifth colour is
        // dropped, and none leaves the dish empty.
        Vec[] places = pills.Length > 3 ? [(50, 32), (28, 52), (72, 52), (50, 60)] : [(50, 32), (33, 57), (67, 57)];
        canvas.Dish(dish);
        foreach (var (place, colour) in places.Zip(pills))
        {
            canvas.Ball(place, pills.Length > 3 ? 15 : 17, colour);
        }
    }

    public static void BoxedPill(this SKCanvas canvas, SKColor box, SKColor pill)
    {
        canvas.Piece("M24 46L20 10H80L76 46Z", box);
        canvas.Piece("M29 43L27 16H73L71 43Z", Straw);
        canvas.Piece("M24 46H76L88 66H12Z", Straw.Shaded());
        canvas.Ball((50, 48), 20, pill);
        // The front of the box starts at y = 66 and covers the bottom of the pill, which reaches
        // 68, so the pill sits inside.
        canvas.Piece("M12 66H88L85 90H15Z", box);
        canvas.Twin("M50 66H41V74L50 82Z", Gilt);
    }

    public static void GlitteringSand(this SKCanvas canvas)
    {
        canvas.Dish(Porcelain);
        canvas.Heap(Gilt);
        canvas.Sparkle((72, 28), (26, 36), (52, 52));
    }

    public static void Powder(this SKCanvas canvas, SKColor colour)
    {
        canvas.Piece("M4 64L42 40L96 58L60 92Z", Bone);
        canvas.Heap(colour);
    }

    public static void Packet(this SKCanvas canvas, SKColor paper, string mark) => canvas.Tilted(-10, () =>
    {
        canvas.Cord("M50 26Q26 2 40 6Q48 10 50 26Q70 0 72 12Q68 22 50 26", Straw, 2.4);
        canvas.Piece("M19 26H81Q90 54 84 84H16Q10 54 19 26Z", paper);
        // The folds run from the corners of the packet to those of the label, stopping a unit
        // short of it.
        canvas.Line("M19 27L32 40M81 27L68 40M17 83L32 70M83 83L68 70");
        canvas.Cord("M50 26V84M14 55H86", Straw, 2.4);
        // The label covers the crossing of the strings and gives the mark a plain ground.
        canvas.Piece("M33 37H67V73H33Z", Red);
        canvas.Inscribe(mark, (50, 55), 28, Mist);
    });

    public static void Dregs(this SKCanvas canvas)
    {
        canvas.Placed((42, 44), 0.86, () =>
        {
            // Handle and spout come before the pot, which hides where they join it.
            canvas.Cord("M24 52L2 42M76 54Q90 52 94 38", Rosewood, 9);
            canvas.Twin("M50 26H32Q12 44 20 66Q26 82 50 82Z", Stone.Mix(Rosewood, 0.5));
            canvas.Disc((50, 26), 21, 8, Stone);
            canvas.Disc((50, 26), 15, 4.5, Ink);
            canvas.Line("M42 34l5 12l-8 8l5 12", Ink, 2);
        }, 22);
        // The spilt heap is drawn outside Placed, so it lies level while the pot is tipped.
        canvas.Piece("M34 88Q44 74 56 74Q66 62 76 72Q88 74 94 88Q64 96 34 88Z", Leaf.Mix(Rosewood, 0.6));
        canvas.Cord("M46 84l12-4M66 72l8 10M76 88l10-6", Hemp, 2.2);
    }

    public static void Soup(this SKCanvas canvas)
    {
        canvas.Line("M34 30Q26 22 34 15M50 28Q42 20 50 13T50 4", Mist.Fade(0.8), 2.6);
        canvas.Bowl(Porcelain, Copper);
        canvas.Line("M20 66Q50 82 80 66", Blue, 3);
        // The spoon starts at (62, 46), inside the broth, and so must follow the bowl.
        canvas.Cord("M62 46L86 20", Porcelain, 5);
        canvas.Ball((34, 46), 5, Red);
        canvas.Ball((48, 49), 4, Red);
    }

    public static void BrokenBowl(this SKCanvas canvas)
    {
        canvas.Bowl(Bone, Hemp.Shaded());
        // The dark notch starts near the lower edge of the inside and runs across the rim into the
        // wall, which makes the rim look broken. It depends on the sizes in Bowl.
        canvas.Tint("M54 57L63 70L67 63L73 66L77 52Z", Hemp.Mix(Ink, 0.7));
        canvas.Line("M63 70l-6 6l3 6M30 57l4 9l-4 5", Ink, 2.4);
    }

    static void Bowl(this SKCanvas canvas, SKColor glaze, SKColor inside)
    {
        canvas.Piece("M34 80H66V91H34Z", glaze);
        canvas.Twin("M50 45H8Q12 84 50 86Z", glaze);
        canvas.Disc((50, 45), 42, 14, glaze);
        // The inside is smaller than the rim and one unit lower, which leaves 5 units of rim at
        // the back, 6 at the sides and 3 at the front.
        canvas.Disc((50, 46), 36, 10, inside);
    }

    static void Dish(this SKCanvas canvas, SKColor glaze)
    {
        canvas.Piece("M30 78H70L67 90H33Z", glaze.Shaded());
        canvas.Disc((50, 68), 44, 16, glaze);
    }

    /// <summary>
    /// The heap's place is fixed, with its foot at about y = 66, to suit the disc of Dish, whose
    /// centre is at 68; the sheet of paper in Powder is laid out around the same spot.
    /// </summary>
    static void Heap(this SKCanvas canvas, SKColor colour)
    {
        canvas.Piece("M20 66Q34 54 44 30Q50 22 56 31Q66 54 80 66Q50 84 20 66Z", colour);
        canvas.Splatter((50, 58), (19, 14), 36, 2, colour.Lit(), 1);
        // Dark grains are centred 3 units to the right of the light ones and 4 below, so the heap
        // seems lit from the upper left.
        canvas.Splatter((53, 62), (19, 10), 24, 2, colour.Shaded(), 2);
    }
}
