/*
 * Paints the white symbols, in one size, that stand for places, actions and goods. Of looks a
 * symbol up in Outlines and draws the named emblem; a symbol that is not listed there falls to
 * WriteGlyph, which draws simple signs by hand. Both ways centre the figure in the sprite. All
 * calls Of for each value of the enum, so each symbol gets a sprite even when nothing here
 * mentions it.
 */
namespace Lanxiao.Content.Theme;

static partial class Decor
{
    const int SymbolSize = 64;

    /// <summary>
    /// The values are names of emblems that Emblem must be able to find. An entry here takes
    /// precedence over a case in WriteGlyph.
    /// </summary>
    static readonly Dictionary<Symbol, string> Outlines = new()
    {
        [Symbol.Battle] = "sword-clash",
        [Symbol.Map] = "mountain-road",
        [Symbol.Role] = "kimono",
        [Symbol.Practice] = "yin-yang",
        [Symbol.Estate] = "cave-entrance",
        [Symbol.Sect] = "pagoda",
        [Symbol.Rank] = "laurels-trophy",
        [Symbol.Notice] = "scroll-unfurled",
        [Symbol.SignIn] = "quill-ink",
        [Symbol.Settings] = "cog",
        [Symbol.Lock] = "padlock",
        [Symbol.Hourglass] = "sands-of-time",
        [Symbol.Furnace] = "cauldron",
        [Symbol.Chest] = "open-treasure-chest",
        [Symbol.Gift] = "present",
        [Symbol.Wagon] = "old-wagon",
        [Symbol.Dice] = "perspective-dice-six-faces-five",
        [Symbol.Refresh] = "clockwise-rotation",
        [Symbol.Music] = "musical-notes",
        [Symbol.Book] = "open-book",
        [Symbol.Herb] = "herbs-bundle",
        [Symbol.Ore] = "ore",
        [Symbol.Wood] = "wood-pile",
        [Symbol.Grain] = "wheat",
        [Symbol.Anvil] = "anvil",
        [Symbol.Flag] = "flying-flag",
        [Symbol.Boss] = "oni",
        [Symbol.Meditation] = "meditation",
    };

    public static Picture Of(Symbol symbol) => Fitting($"symbol-{symbol}", SymbolSize, SymbolSize, (canvas, box) =>
    {
        if (Outlines.TryGetValue(symbol, out string? outline))
        {
            canvas.Emblem(outline, box.Centre(), SymbolSize, SKColors.White, SKColors.DarkGray);
        }
        else
        {
            // Moves the origin to the middle of the sprite, so the coordinates in WriteGlyph run
            // from -32 to 32.
            canvas.At(box.Centre(), () => WriteGlyph(canvas, symbol));
        }
    });

    static void WriteGlyph(SKCanvas canvas, Symbol symbol)
    {
        // Turns the same level stroke about the origin, so that one shape serves minus, plus and
        // close.
        void Dash(double angle) =>
            canvas.At((0, 0), () => canvas.Stroke(SKColors.White, [6, 10, 8, 8, 5], [(-27, 1), (0, -1), (27, 0)]), angle);

        switch (symbol)
        {
            case Symbol.Minus:
                Dash(0);
                break;
            case Symbol.Plus or Symbol.Close:
                // Two strokes at right angles: 0 and 90 degrees make the plus, 45 and 135 the
                // cross.
                Dash(symbol == Symbol.Plus ? 0 : 45);
                Dash(symbol == Symbol.Plus ? 90 : 135);
                break;
            case Symbol.Video:
                canvas.Outline(Brushes.Oval((0, 0), 28, 28), SKColors.White, 5);
                // The triangle reaches further right than left because it is balanced by its
                // centroid: (-9 + 17 - 9) / 3 is close to 0.
                canvas.Fill(Curve.Polygon([(-9, -16), (17, 0), (-9, 16)]), SKColors.White);
                break;
            case Symbol.Help:
                canvas.Text("?", (0, 0), 68, SKColors.White, SKTextAlign.Center, weight: 2.5f);
                break;
            default:
                // The chevron is drawn with its tip at x = 20, pointing right. As y grows
                // downwards, a turn of 90 points it down and 270 up. A symbol with neither an
                // outline nor a case ends here too, as an arrow to the right.
                double heading = symbol switch { Symbol.Down => 90, Symbol.Left => 180, Symbol.Up => 270, _ => 0 };
                Vec[] chevron = [(-12, -26), (-12, -26), (20, 0), (20, 0), (-12, 26), (-12, 26), (4, 0), (4, 0)];
                canvas.At((0, 0), () => canvas.Fill(Curve.Shape(chevron), SKColors.White), heading);
                break;
        }
    }
}
