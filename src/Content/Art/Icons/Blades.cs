/*
 * Paints swords and sabres as item icons, upright in one shared frame and then turned. In that
 * frame a blade runs down x = 50 to about y = 76, the guard sits near there, the grip spans 80 to
 * 98 and the pommel lies below. Blade, Hilt and Grip rely on these numbers to fit together, and
 * the blade goes first so that the guard covers its lower end.
 */
using static Lanxiao.Content.Art.Icons.Pigments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Icons;

/// <summary>Swords and sabres. They are drawn upright and laid on the diagonal.</summary>
static class Blades
{
    public static void ShortSword(this SKCanvas canvas) => canvas.Placed((48, 52), 0.92, () =>
    {
        canvas.Piece("M43 76V52l4-3l-4-3V20L50 6L57 20V30l-4 3l4 4V76Z", Stone.Mix(Steel, 0.5));
        canvas.Line("M50 14V74");
        canvas.Splatter((50, 56), (5, 18), 16, 3, Copper, 2);
        canvas.Hilt(Iron, Hemp);
    }, 45);

    /// <summary>
    /// The inlay runs inside the tilt, after the blade and before the hilt, so it works in upright
    /// coordinates and turns with the sword. Null leaves the blade plain. The tassel is outside the
    /// tilt and comes first, behind the pommel.
    /// </summary>
    public static void Jian(this SKCanvas canvas, SKColor blade, SKColor fittings, SKColor tassel, Action<SKCanvas>? inlay = null)
    {
        canvas.Cord("M11 89Q24 99 36 88", tassel, 2);
        canvas.Tassel((36, 88), tassel, -100);
        canvas.Tilted(45, () =>
        {
            canvas.Blade(blade, 7);
            inlay?.Invoke(canvas);
            canvas.Hilt(fittings, tassel.Shaded());
        });
    }

    /// <summary>
    /// Fits the inlay parameter of Jian. The x values swing between 47.5 and 52.5, which keeps the
    /// balls within a blade that spans about 44 to 56.
    /// </summary>
    public static void SevenStars(SKCanvas canvas)
    {
        Vec[] stars = [(50, 8), (47.5, 18), (52, 27), (48, 37), (52.5, 47), (47.5, 56), (52, 65)];
        Array.ForEach(stars, star => canvas.Ball(star, 2.7, Gilt));
    }

    public static void Runes(SKCanvas canvas) => canvas.Inscribe("玄真无极", (50, 44), 12, Ink);

    public static void TwinSwords(this SKCanvas canvas)
    {
        foreach (var (angle, colour) in ((int, SKColor)[])[(-42, Violet), (42, Celadon)])
        {
            canvas.Tilted(angle, () =>
            {
                canvas.Blade(colour.Lit(), 6);
                canvas.Hilt(Gilt, colour);
            });
        }
    }

    public static void HeavySword(this SKCanvas canvas) => canvas.Tilted(45, () =>
    {
        canvas.Twin("M50-8Q39-4 38 6V76H50Z", Iron.Mix(Night, 0.5));
        canvas.Line("M50 6V72", Red, 2.4);
        canvas.Line("M44 10V72M56 10V72", width: 1);
        canvas.Hilt(Iron, Rosewood);
        // Painted over the guard that Hilt has just drawn, since this blade is 24 wide against
        // about 14 in Jian and needs a broader one.
        canvas.Twin("M50 70L34 73V82L50 85Z", Iron);
    });

    public static void Dao(this SKCanvas canvas, SKColor blade, SKColor grip, bool rings) => canvas.Tilted(42, () =>
    {
        canvas.Piece("M44 76Q46 40 39 16L42 10Q38 2 38-10Q66 4 67 28Q62 52 58 76Z", blade);
        canvas.Tint("M38-10Q66 4 67 28Q62 52 58 76H55Q58 50 61 28Q59 8 38-10Z", Mist.Fade(0.6));
        canvas.Line("M49 68Q51 40 46 20");
        // With rings false the condition fails at once and none are drawn. Otherwise four go from
        // (38, 24) to (41.9, 60), moving right as they descend to follow the slanting back of the
        // blade.
        for (int i = 0; rings && i < 4; i++)
        {
            canvas.Ring((38 + i * 1.3, 24 + i * 12), 4, 4, Gilt, 1.8);
        }
        canvas.Grip(grip);
        canvas.Ring((50, 105), 5.5, 5.5, Gilt, 3);
        canvas.Disc((51, 77), 13, 4, Gilt);
    });

    public static void FireDao(this SKCanvas canvas)
    {
        // The flame stays in untilted coordinates and is painted before Dao, so that the blade
        // covers its lower part.
        canvas.Piece("M34 60Q18 44 30 26Q32 34 38 34Q34 18 48 8Q48 18 54 20Q58 6 72 4Q70 14 76 18L50 66Z", Flame);
        canvas.Dao(Red, Night, rings: false);
    }

    public static void Cleaver(this SKCanvas canvas) => canvas.Tilted(40, () =>
    {
        canvas.Cord("M46 66V102", Wood, 10);
        canvas.Piece("M40 66V14Q40-2 58-2Q72 0 74 14Q66 10 63 16V30l-4 3l4 3V46l-3 2l3 3V60L52 66Z", Iron);
        canvas.Line("M58 16V58", Steel, 2.4);
        canvas.Splatter((47, 36), (5, 22), 14, 3, Copper, 5);
        canvas.Cord("M41 70H51M41 75H51", Hemp);
    });

    public static void RingBlades(this SKCanvas canvas) => canvas.Around(2, () => canvas.Placed((38, 38), 0.74, () =>
    {
        // The teeth come before the ring, which hides their roots. The red grip follows an arc of
        // the ring's own radius, 28, and at 11 wide covers the 9 of the steel.
        canvas.Around(6, () => canvas.Piece("M38 20Q44 4 62 3Q56 12 62 21Z", Steel));
        canvas.Ring((50, 50), 28, 28, Steel, 9);
        canvas.Cord("M23 57A28 28 0 0 1 36 26", Red, 11);
    }));

    /// <summary>
    /// Builds both halves from one number: with halfWidth 7 the left edge runs from x = 44 at y = 0
    /// to 43 at y = 76, and the right from 56 to 57. The tint darkens only the right half, which
    /// makes a ridge along x = 50.
    /// </summary>
    static void Blade(this SKCanvas canvas, SKColor colour, int halfWidth)
    {
        canvas.Twin($"M50-13L{51 - halfWidth} 0L{50 - halfWidth} 76H50Z", colour.Lit());
        canvas.Tint($"M50-13L{49 + halfWidth} 0L{50 + halfWidth} 76H50Z", colour.Shaded().Fade(0.65));
    }

    static void Hilt(this SKCanvas canvas, SKColor fittings, SKColor grip)
    {
        canvas.Grip(grip);
        canvas.Twin("M50 69Q46 74 41 73Q36 75 38 82Q42 85 45 81L50 83Z", fittings);
        canvas.Twin("M50 99H45Q41 104 45 106Q47 110 50 110Z", fittings);
    }

    static void Grip(this SKCanvas canvas, SKColor colour)
    {
        canvas.Cord("M50 80V98", colour, 7.5);
        canvas.Line("M47 86l6 2M47 90l6 2M47 94l6 2", colour.Lit(), 1.1);
    }
}
