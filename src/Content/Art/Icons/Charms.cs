/*
 * Paints jewellery, tokens and other carried trinkets as item icons on a grid centred on (50, 50).
 * Cords and tassels mostly go first, so that the body of the charm hides where they are fastened,
 * and inscriptions or gems go on last. Blossom and Taiji are also motifs for other icons, which
 * shrink them with Placed, so a change to either shows there too.
 */
using static Lanxiao.Content.Art.Icons.Pigments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Icons;

/// <summary>Rings, pendants, tokens and other small things carried on the person.</summary>
static class Charms
{
    public static void GemRing(this SKCanvas canvas) => canvas.Tilted(20, () =>
    {
        canvas.Ring((50, 60), 27, 26, Copper.Mix(Gilt, 0.5), 9);
        canvas.Disc((50, 28), 20, 15, Gilt);
        canvas.Disc((50, 26), 14, 11, Celadon);
    });

    public static void MoonRing(this SKCanvas canvas)
    {
        canvas.Aura(Blue);
        canvas.Ring((48, 66), 25, 23, Silver, 7);
        canvas.Piece("M54 6A22 22 0 1 0 73 34A17 17 0 0 1 54 6Z", Ice);
        canvas.Sparkle((70, 16));
    }

    public static void JadeDisc(this SKCanvas canvas)
    {
        canvas.Tassel((50, 72), Red);
        // The hole is simply what the stroke leaves free: a radius of 19 with a width of 21 covers
        // from 8.5 to 29.5.
        canvas.Ring((50, 43), 19, 19, Celadon, 21);
        // Around turns about the centre of the grid, so Placed first moves that centre to the
        // disc's own, (50, 43). Without it the eight marks would circle a point 7 units too low.
        canvas.Placed((50, 43), 1, () => canvas.Around(8, () => canvas.Line("M47 30q3-6 6-1q0 3-3 2", width: 1.2)));
        canvas.Cord("M50 33V12Q38 2 50 4Q62 2 50 12", Red);
    }

    public static void IcePendant(this SKCanvas canvas)
    {
        canvas.Cord("M20 38L50 8L80 38", Blue, 2.4);
        canvas.Tassel((50, 72), Blue);
        canvas.Piece("M6 38l6-4l5 3l9-2Q32 54 50 54Q68 54 74 35l9 2l5-3l6 4Q86 74 50 74Q14 74 6 38Z", Ice);
        canvas.BothSides(() => canvas.Line("M20 46q8 0 6 7q-4 2-5-2M34 59q8-1 8 6q-4 3-6-1", Blue.Shaded()));
        canvas.Ball((50, 10), 5.5, Ice);
        canvas.Sparkle((50, 36));
    }

    public static void Token(this SKCanvas canvas, SKColor frame, SKColor face, string mark) => canvas.Tilted(14, () =>
    {
        canvas.Tassel((72, 20), Red, -34);
        canvas.Cord("M50 10Q66 2 72 18", Red, 2.2);
        canvas.Twin("M50 6Q40 6 38 15Q24 15 25 28L28 32V78L50 95Z", frame);
        // The face is the frame's outline drawn in by about 6 units, so it has to follow the frame
        // and leaves a rim of it visible.
        canvas.Twin("M50 26H34V75L50 87Z", face);
        canvas.Dot((50, 15), 3, Ink);
        canvas.Inscribe(mark, (50, 53), 29, GoldLight);
    });

    public static void FlameTablet(this SKCanvas canvas) => canvas.Tilted(28, () =>
    {
        // The flames come first and the tablet covers their base, so that they seem to rise from
        // behind it.
        canvas.Piece("M50-4Q52 10 64 16L68 8Q82 32 68 48H32Q18 34 30 14L36 22Q36 6 50-4Z", Flame);
        canvas.Twin("M50 20L33 34L39 98L50 102Z", Night);
        canvas.Line("M50 26L38 36L43 94H57L62 36Z", Gilt, 1.4);
        canvas.Inscribe("圣火", (50, 56), 19, Flame.Lit());
    });

    public static void HeartLock(this SKCanvas canvas)
    {
        canvas.Cord("M28 36Q26 6 50 6Q74 6 72 36", Red, 3.4);
        // Each bell hangs on a ribbon that starts 20 units above it. The lock, painted after the
        // loop, covers the upper ends, as it does those of the shackle.
        foreach (Vec bell in (Vec[])[(26, 82), (50, 89), (74, 82)])
        {
            canvas.Piece(Curve.Ribbon([2, 2], [bell - (0, 20), bell]), Red);
            canvas.Ball(bell, 6, Gilt);
        }
        canvas.Twin("M50 28Q42 28 38 34Q24 24 13 36Q2 54 22 65Q36 66 50 78Z", Gilt);
        canvas.BothSides(() => canvas.Line("M30 56Q16 54 18 43Q24 36 29 44q-1 5-5 3"));
        canvas.Inscribe("心", (50, 50), 30, Red.Mix(Ink, 0.2));
    }

    public static void Sachet(this SKCanvas canvas)
    {
        canvas.Tassel((50, 72), Celadon);
        canvas.Cord("M50 24Q34 4 50 4Q66 4 50 24", Celadon, 2.4);
        canvas.Twin("M50 22L34 18L39 30Q16 34 18 52Q24 66 50 73Z", Pink);
        canvas.Cord("M39 30H61", Gilt);
        canvas.Placed((50, 51), 0.36, () => canvas.Blossom(Porcelain));
    }

    public static void Flute(this SKCanvas canvas)
    {
        canvas.Cord("M68 32Q74 40 73 52", Red, 2);
        canvas.Tassel((73, 54), Red, scale: 1.3);
        canvas.Tilted(45, () =>
        {
            canvas.Cord("M50-6V106", Bone, 10);
            canvas.Cord("M45 0H55M45 24H55M45 100H55", Red, 3.6);
            // One hole stands apart at 12, and the other six follow from 42 to 87 in steps of 9.
            Array.ForEach([12, 42, 51, 60, 69, 78, 87], y => canvas.Dot((50, y), 2.3, Ink));
        });
        canvas.Line("M12 38q-4-9 6-10q3-10 13-5q10 0 8 10q-2 5-8 5H20q2-6 8-4", Ice, 2.4);
    }

    public static void PrayerBeads(this SKCanvas canvas)
    {
        for (int i = 0; i < 12; i++)
        {
            // The beads lie on an ellipse 32 by 26 around (50, 39). The start at 120 degrees makes
            // the last one, i = 11, fall at 450, which is 90 or straight down, at (50, 65). That
            // gilt bead therefore lies over both neighbours and just above the tassel at y = 74.
            Vec unit = Vec.Polar(120 + i * 30, 1);
            canvas.Ball((50 + unit.X * 32, 39 + unit.Y * 26), 8.4, i == 11 ? Gilt : Red);
        }
        canvas.Tassel((50, 74), Gilt, scale: 0.95);
    }

    public static void Blossom(this SKCanvas canvas, SKColor colour)
    {
        // Five petals reach in from y = 10 to 46 before they are turned. The ball, which spans 39
        // to 61, must come after them to cover their inner ends.
        canvas.Around(5, () => canvas.Disc((50, 28), 16, 18, colour));
        canvas.Ball((50, 50), 11, Gilt);
    }

    public static void Taiji(this SKCanvas canvas, SKColor yang, SKColor yin)
    {
        canvas.Disc((50, 50), 40, 40, yang);
        // Yin is the right half of the disc, plus a small lobe on the left below the centre and
        // minus one on the right above it. Each lobe has radius 20, so the dots at y = 30 and 70
        // sit at their centres, in the opposite colour.
        canvas.Piece("M50 10A40 40 0 0 1 50 90A20 20 0 0 1 50 50A20 20 0 0 0 50 10Z", yin);
        canvas.Ball((50, 30), 7, yin);
        canvas.Ball((50, 70), 7, yang);
    }
}
