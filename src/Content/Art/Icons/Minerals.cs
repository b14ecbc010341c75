/*
 * Paints ores, gems, metals and money as extension methods on SKCanvas, mostly from straight-edged
 * facets. A base shape is laid down first, then light or dark tints over some of its facets, then
 * the edges between them, so these paths share corner points and have to be changed together.
 * Rubble repeats Rock and Coins repeats Coin at a reduced size; Placed carries the point (50, 50)
 * of such a drawing to the given place, while At draws around the origin.
 */
using static Lanxiao.Content.Art.Icons.Pigments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Art.Icons;

/// <summary>Ores, gems, metals and money.</summary>
static class Minerals
{
    public static void Rock(this SKCanvas canvas, SKColor stone, SKColor vein)
    {
        canvas.Piece("M7 76L14 52L25 47L33 20L52 11L62 27L74 25L86 48L83 58L94 76L76 87L26 88Z", stone);
        // The shaded side reuses the right-hand corners of the outline, and the first crack below
        // follows its inner edge. The veins come after the shade and so keep their own colour.
        canvas.Tint("M52 11L62 27L74 25L86 48L83 58L94 76L76 87L48 88L56 56L47 36Z", Ink.Fade(0.32));
        canvas.Line("M52 12L47 36L56 56L48 87M62 27L66 46L83 58M25 47L33 64L26 87");
        canvas.Piece("M12 62L30 55L41 41L54 45L70 35L80 37L83 43L70 44L57 56L44 52L35 65L10 69Z", vein);
        canvas.Piece("M50 76L64 66L76 69L88 66L91 72L76 77L65 74L56 81Z", vein);
        canvas.Sparkle((72, 36));
    }

    public static void Rubble(this SKCanvas canvas, SKColor stone, SKColor vein)
    {
        // The height of the place also sets the turn, which keeps the three stones from looking
        // alike: y = 34, 68 and 70 give angles of -6, 28 and 30.
        foreach (Vec place in (Vec[])[(52, 34), (28, 68), (72, 70)])
        {
            canvas.Placed(place, 0.6, () => canvas.Rock(stone, vein), place.Y - 40);
        }
    }

    public static void Crystals(this SKCanvas canvas, SKColor colour)
    {
        // Crystals stand on the origin and rise to y = -72, so all three fan out from (50, 84).
        // The tallest is last and thus in front: at scale 1.08 it is about 78 units high.
        foreach (var (angle, scale) in ((int, double)[])[(-40, 0.72), (38, 0.8), (-3, 1.08)])
        {
            canvas.At((50, 84), () =>
            {
                canvas.Piece("M-8 0L-13-54L0-72L13-54L8 0Z", colour);
                canvas.Tint("M2 0L3-52L0-72L13-54L8 0Z", Ink.Fade(0.3));
                canvas.Line("M-12-54L3-52L0-70M3-52L2-4", Mist.Fade(0.7), 1.2);
            }, angle, scale);
        }
        // The rock hides the point where the crystals' feet meet.
        canvas.Piece("M22 92L28 78L44 74L58 79L70 76L80 92Z", Stone);
        canvas.Sparkle((76, 20));
    }

    public static void RawJade(this SKCanvas canvas)
    {
        canvas.Piece("M10 70L16 42L38 18L68 14L88 40L86 70L62 88L28 86Z", Celadon);
        canvas.Tint("M38 18L68 14L72 40L44 52L16 42Z", Mist.Fade(0.35));
        canvas.Line("M17 42L44 52L72 40L68 15M44 52L46 72M72 40L86 56", Mist.Fade(0.7));
        canvas.Piece("M7 62L20 58L28 70L44 67L56 76L72 64L90 60L89 76L64 92L24 90Z", Stone.Mix(Wood, 0.4));
        canvas.Sparkle((76, 20));
    }

    public static void GlowStone(this SKCanvas canvas)
    {
        canvas.Aura(Flame);
        canvas.Piece("M56 8L78 38L72 76L42 92L22 64L30 28Z", Flame);
        canvas.Piece("M53 26L66 43L61 67L45 75L35 59L39 37Z", Gilt.Lit());
        // Six strokes join the corners of the outer stone to the matching corners of the bright
        // core, in the same order as both paths.
        canvas.Line("M56 8L53 26M78 38L66 43M72 76L61 67M42 92L45 75M22 64L35 59M30 28L39 37", width: 1.2);
        canvas.Sparkle((78, 20), (18, 40));
    }

    public static void Diamond(this SKCanvas canvas)
    {
        canvas.Aura(Ice);
        canvas.Piece("M28 20H72L92 42L50 90L8 42Z", Ice);
        // The first part lights the middle below the line y = 42, the second the two triangles
        // above it, so the tints touch without overlapping.
        canvas.Tint("M32 42H68L50 90ZM28 20L32 42L50 20L68 42L72 20Z", Mist.Fade(0.5));
        canvas.Line("M9 42H91M28 20L32 42L50 89L68 42L72 20M32 42L50 20L68 42", Blue.Shaded(), 1.3);
        canvas.Sparkle((78, 18), (20, 68));
    }

    public static void Glaze(this SKCanvas canvas)
    {
        canvas.Aura(Flame);
        canvas.Twin("M50 34H14Q16 78 34 88H50Z", Iron);
        canvas.Disc((50, 34), 37, 14, Iron);
        canvas.Piece("M20 34C20 20 80 20 80 34Q78 42 68 44V58Q63 66 58 58V47H48V72Q42 82 36 72V44Q20 42 20 34Z", Flame);
        canvas.Glow((48, 33), 18, Cream);
    }

    public static void Bars(this SKCanvas canvas, SKColor metal, int count)
    {
        // One bar is drawn at full size, two at 0.88 and three at 0.76. A count other than 1 or 2
        // takes the three places, though the scale still follows the count. The last place is the
        // top of the pile.
        Vec[] places = count switch { 1 => [(50, 52)], 2 => [(44, 42), (56, 64)], _ => [(38, 56), (62, 70), (50, 38)] };
        foreach (Vec place in places)
        {
            canvas.Placed(place, 1.12 - count * 0.12, () =>
            {
                canvas.Piece("M8 60L15 44L66 24L85 32L92 48L34 76Z", metal.Mix(Ink, 0.2));
                canvas.Piece("M15 44L66 24L85 32L35 55Z", metal.Lit());
                canvas.Line("M35 55L34 75M40 42l20-8");
            });
        }
    }

    public static void Ingot(this SKCanvas canvas, SKColor metal)
    {
        canvas.Disc((50, 44), 38, 12, metal.Shaded());
        canvas.Ball((50, 42), 21, metal);
        // The boat-shaped front is painted over the ball, which spans y = 21 to 63, leaving just
        // its upper part as the dome.
        canvas.Twin("M50 55Q24 54 5 31Q6 58 26 76Q36 82 50 82Z", metal);
        canvas.Line("M22 58Q50 72 78 58", metal.Lit(), 2);
        canvas.Sparkle((76, 20));
    }

    public static void Coins(this SKCanvas canvas)
    {
        // Coin is drawn around (50, 50), as Placed expects. The second coin overlaps the first.
        canvas.Placed((64, 38), 0.72, canvas.Coin, 18);
        canvas.Placed((41, 59), 0.84, canvas.Coin, -8);
    }

    public static void GoldCakes(this SKCanvas canvas)
    {
        // Cakes are stacked from the bottom up. A darker disc 6 units lower serves as the side of
        // a cake, and the character then sits on the last, topmost one.
        foreach (Vec place in (Vec[])[(48, 68), (54, 53), (48, 38)])
        {
            canvas.Disc(place + (0, 6), 37, 17, Gilt.Mix(Copper, 0.6));
            canvas.Disc(place, 37, 17, Gilt);
        }
        canvas.Inscribe("金", (48, 37), 24, Copper.Shaded());
        canvas.Sparkle((82, 20));
    }

    static void Coin(this SKCanvas canvas)
    {
        canvas.Disc((50, 50), 41, 41, Gilt);
        canvas.Outline(Brushes.Oval((50, 50), 34, 34), Copper.Shaded(), 2);
        canvas.Piece("M38 38H62V62H38Z", Gilt);
        canvas.Tint("M42 42H58V58H42Z", Ink);
        // Angles of -90, 0, 90 and 180 set the characters a quarter turn apart. Radius 23 keeps
        // them between the square hole, 8 units from centre to side, and the ring at 34.
        // Enumerating a string yields UTF-16 units, so a character that needs two of them would be
        // split.
        foreach (var (index, character) in "岚通霄宝".Index())
        {
            canvas.Inscribe(character.ToString(), Vec.Polar(index * 90 - 90, 23) + (50, 50), 17, Copper.Mix(Ink, 0.6));
        }
    }
}
