/*
 * Paints ritual objects as extension methods on SKCanvas that work back to front and share no
 * state. Symmetry does much of the work: halves are mirrored about x = 50, and rings of marks come
 * from turning one drawing about the centre. Glass gives both mirrors their shining face and is
 * drawn over the metal.
 */
using static Lanxiao.Content.Art.Icons.Pigments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Icons;

/// <summary>Ritual objects of legend.</summary>
static class Relics
{
    public static void SoulBanner(this SKCanvas canvas)
    {
        canvas.Cord("M20 95V16Q20 4 36 6L56 10", Wood, 4.5);
        canvas.Piece("M38 22H74Q70 50 80 92L68 82L61 95L53 82L42 92Q44 56 38 22Z", Porcelain.Mix(Violet, 0.25));
        canvas.Piece("M56 10L78 26H34Z", Violet);
        // The ribbons hang from the two lower corners of the canopy, at x = 34 and x = 78.
        canvas.Cord("M34 27Q28 44 33 62M78 27Q88 44 86 64", Red, 2.6);
        canvas.Inscribe("魂", (58, 52), 29, Red.Shaded());
    }

    public static void DragonPearl(this SKCanvas canvas)
    {
        foreach (var (angle, colour) in ((int, SKColor)[])[(0, Flame), (180, Ice)])
        {
            // One dragon drawn twice, half a turn apart, gives a pair that chase each other around
            // the pearl. The pearl follows and covers the middle.
            canvas.Tilted(angle, () => canvas.Piece("M30 72Q2 56 12 26L18 34Q20 14 40 5L38 15Q56 4 76 14Q60 16 56 30Z", colour));
        }
        canvas.Placed((50, 50), 0.7, () => canvas.Taiji(Red, Blue), 30);
        canvas.Glow((40, 38), 13, SKColors.White.Fade(0.8));
    }

    public static void TrigramMirror(this SKCanvas canvas)
    {
        canvas.Piece("M32 7H68L93 32V68L68 93H32L7 68V32Z", Gilt.Mix(Copper, 0.4));
        // The eight trigrams clockwise from heaven, outermost line first.
        foreach (var (index, trigram) in "111 110 010 100 000 001 101 011".Split(' ').Index())
        {
            // A trigram's three rows lie at y = 12, 17 and 22. A 1 is an unbroken stroke from x =
            // 42 to 58; a 0 leaves a gap from 48 to 52. So 110 has two whole lines with a broken
            // one innermost.
            string lines = string.Concat(trigram.Select((line, row) => $"M42 {12 + row * 5}{(line == '1' ? "h16" : "h6m4 0h6")}"));
            canvas.Tilted(index * 45, () => canvas.Line(lines, Ink.Fade(0.8), 2));
        }
        // Radius 23 puts the top of the glass at y = 27, clear of the innermost line at 22.
        canvas.Glass((50, 50), 23, Ice);
    }

    public static void StandingMirror(this SKCanvas canvas)
    {
        canvas.Aura(Violet);
        canvas.Twin("M50 70H42Q42 84 24 86V93H50Z", Rosewood);
        canvas.Disc((50, 40), 34, 34, Silver);
        // Around turns about the middle of the grid, so Placed shifts the ring up to the mirror's
        // centre. The dots are 30 units out, on the rim between the glass at 25 and the edge at
        // 34.
        canvas.Placed((50, 40), 1, () => canvas.Around(16, () => canvas.Dot((50, 20), 1.5, Night)));
        canvas.Glass((50, 40), 25, Violet);
        canvas.Twin("M50 70Q28 70 20 54q-4-8-10-3q-5 6 3 10Q22 80 50 80Z", Rosewood);
    }

    public static void Bell(this SKCanvas canvas)
    {
        canvas.Ring((50, 15), 9, 9, Gilt, 4.5);
        // The body starts at y = 19 and covers the bottom of the hanging ring, which reaches 24.
        canvas.Twin("M50 19Q27 19 26 40Q26 68 14 86Q22 92 30 86Q40 95 50 88Z", Gilt.Mix(Copper, 0.35));
        canvas.Line("M28 34Q50 39 72 34M22 71Q50 78 78 71M20 76Q50 83 80 76", width: 2);
        canvas.BothSides(() => Array.ForEach([44, 53, 62], y => canvas.Ball((33, y), 2.8, Gilt)));
        canvas.Inscribe("皇", (50, 55), 24, Ink.Fade(0.8));
    }

    public static void Cauldron(this SKCanvas canvas)
    {
        canvas.Line("M46 28Q38 20 46 14T48 4M56 28Q62 20 56 14", Celadon.Lit(), 2.6);
        canvas.Twin("M50 70H44L46 88H50Z", Bronze.Shaded());
        canvas.BothSides(() =>
        {
            canvas.Piece("M24 64Q28 80 20 94H30Q34 82 40 74Z", Bronze);
            canvas.Cord("M21 34L18 17H30L31 34", Bronze, 4.5);
        });
        // The body is painted over the tops of the legs and the feet of the handles, and the thick
        // rim then covers its upper edge.
        canvas.Twin("M50 36H17Q10 76 50 79Z", Bronze);
        canvas.Cord("M15 36H85", Bronze, 6);
        // Strokes that end at x = 50 meet their mirror image there, which closes the pattern
        // across the middle.
        canvas.BothSides(() => canvas.Line("M22 57V47H34V57H27V52M39 57V47H50M45 52V60H50", GoldLight, 2));
    }

    public static void Sarira(this SKCanvas canvas, SKColor pearl, SKColor seat)
    {
        canvas.Aura(pearl);
        canvas.Twin("M50 4Q44 16 34 22Q14 42 30 66H50Z", pearl.Shaded());
        canvas.Ball((50, 46), 20, pearl);
        canvas.BothSides(() =>
        {
            canvas.Piece("M48 88Q16 92 6 66Q34 62 48 88Z", seat);
            canvas.Piece("M50 90Q24 84 24 58Q46 64 50 90Z", seat);
        });
        // The seat comes after the pearl: its middle petal starts at y = 62 and overlaps the
        // pearl's lower edge at 66.
        canvas.Twin("M50 62Q30 80 50 93Z", seat);
        canvas.Sparkle((76, 24));
    }

    static void Glass(this SKCanvas canvas, Vec centre, double radius, SKColor colour)
    {
        canvas.Disc(centre, radius, radius, colour);
        // The highlights have a fixed size and do not follow the radius. They reach about 17 units
        // from the centre, so a much smaller glass would let them cross its edge.
        canvas.At(centre, () => canvas.Line("M-15 4L4-15M-12 12L12-12", Mist.Fade(0.7), 2.6));
    }
}
