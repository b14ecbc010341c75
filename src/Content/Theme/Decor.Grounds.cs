/*
 * Paints the surfaces that other things lie on: panels, cards, cells, bands, and the shadow and
 * highlight that go around or over them. A painter works from the back forwards, as a rule a
 * filled shape first and its hairlines last, in the bounds that Fitting passes in. The border
 * given to Fitting marks the edge that keeps its size when the sprite is stretched, so corner
 * ornaments have to fit inside it. All collects these sprites by reflection, which is why a public
 * property of this class must be a Picture.
 */
using Lanxiao.Engine.Drawing;
using static Lanxiao.Content.Art.Painting.Ornaments;
using static Lanxiao.Content.Art.Painting.Palette;

namespace Lanxiao.Content.Theme;

static partial class Decor
{
    /// <summary>How far <see cref="Shadow"/> reaches beyond what casts it.</summary>
    public const int ShadowReach = 24;

    /// <summary>
    /// The border must be wider than the corner frets: they begin 5.5 inside the box and run 34
    /// along the edge, so they end at 39.5, within the 44.
    /// </summary>
    public static Picture Panel => Fitting("panel", 520, 440, border: 44, paint: (canvas, box) =>
    {
        canvas.Lacquered(Notched(box, 0), LacquerLight.Mix(Lacquer, 0.35), Lacquer);
        canvas.Hairline(box, 0, 0, GoldDark);
        canvas.Hairline(box, 5, 0, GoldDark.Fade(0.45));
        canvas.FretCorners(box.Inset(5.5f), Gold.Fade(0.85));
    });

    /// <summary>Hollow, so that it can be a child of what casts it.</summary>
    public static Picture Shadow => Fitting("shadow", 120, 120, border: 2 * ShadowReach, paint: (canvas, box) =>
    {
        // The caster is 72 units square in the middle of the 120. The border of 48 holds the 24
        // outside it and as much again inside, which leaves 24 to stretch.
        SKRect caster = box.Inset(ShadowReach);
        // Clipped before the shift below, so the hole stays exactly where the caster is while the
        // shadow slides 3 units down and shows more at the foot.
        canvas.ClipRect(caster, SKClipOperation.Difference);
        canvas.At((0, 3), () => canvas.Fill(Notched(caster, 0), SKColors.Black.Fade(0.6), blur: 7));
    });

    public static Picture Recess => Fitting("recess", 48, 48, border: 8, paint: (canvas, box) =>
    {
        canvas.Fill(Notched(box, 4), Well.Fade(0.8));
        canvas.Hairline(box, 0, 4, GoldDark.Fade(0.8));
    });

    /// <summary>A quiet band behind a line of figures.</summary>
    public static Picture Strip => Fitting("strip", 32, 32, (canvas, box) => canvas.Fill(Notched(box, 3), Well.Fade(0.6)), border: 6);

    public static Picture Chip => Fitting("chip", 32, 22, border: 6, paint: (canvas, box) =>
    {
        canvas.Fill(Notched(box, 3), Lacquer.Fade(0.92));
        canvas.Hairline(box, 0, 3, GoldDark);
    });

    /// <summary>A raised slab on a panel: a row of a list, or a tile.</summary>
    public static Picture Card => Fitting("card", 320, 96, border: 10, paint: (canvas, box) =>
    {
        canvas.Lacquered(Notched(box, 6), LacquerLight.Mix(GoldDark, 0.16), LacquerLight.Mix(Lacquer, 0.45));
        canvas.Hairline(box, 0, 6, GoldDark.Fade(0.85));
    });

    /// <summary>
    /// Fitting takes no argument for Lossy, so the finished picture is copied with it set.
    /// </summary>
    public static Picture PaperCard => Fitting("paper-card", 280, 200, border: 20, paint: (canvas, box) =>
    {
        canvas.Fill(Notched(box, 6), box.Downwards(Mist, Paper, Paper.Mix(Ochre, 0.14)));
        canvas.Mottle(Ochre, (0.012, 0.02), 0.3f);
        canvas.Hairline(box, 0, 6, GoldDark);
        canvas.Hairline(box, 4, 5, Ochre.Fade(0.5));
    }) with
    { Lossy = true };

    /// <summary>Lies over a card or a cell that is chosen.</summary>
    public static Picture Highlight => Fitting("highlight", 64, 64, border: 20, paint: (canvas, box) =>
    {
        // Keeps the glow and the edge line from spilling over the notched corners.
        canvas.ClipPath(Notched(box, 6), antialias: true);
        // Eleven lines, one unit apart, make a glow that dies away inwards: the strength is about
        // 0.34 at inset 1, 0.1 at 6 and 0.003 at 11. It ends well inside the border of 20, so the
        // middle stays clear and the glow keeps its width at any size.
        for (int inset = 1; inset < 12; inset++)
        {
            canvas.Hairline(box, inset, 6, Amber.Fade(0.4 * Math.Pow(1 - inset / 12.0, 2)));
        }
        // Two units wide and centred one unit inside, so it fills the outermost two units. It
        // comes last, to lie over the glow.
        canvas.Outline(Notched(box.Inset(1), 6), GoldLight, 2);
    });

    public static Picture Cell => Fitting("cell", 72, 72, border: 10, paint: (canvas, box) =>
    {
        canvas.Fill(Notched(box.Inset(0.5f), 6), box.Downwards(Well, LacquerLight));
        canvas.Hairline(box, 0, 6, GoldDark);
    });

    public static Picture HudGround => Fitting("hud", 1280, 64, (canvas, box) =>
    {
        canvas.Lacquered(Notched(box, 0), Lacquer, LacquerLight);
        // The gold line is the bottom row here and the top row in TabBarGround, so that each bar
        // is edged on one side.
        canvas.Fill(Notched(box with { Top = box.Bottom - 1 }, 0), Gold.Fade(0.75));
    });

    public static Picture TabBarGround => Fitting("tab-bar", 1280, 64, (canvas, box) =>
    {
        canvas.Lacquered(Notched(box, 0), LacquerLight, Well);
        // Bottom = 1 gives a strip one unit high because the box starts at 0.
        canvas.Fill(Notched(box with { Bottom = 1 }, 0), Gold.Fade(0.75));
    });

    /// <summary>Gold-line hills for the foot of a panel, as on painted lacquer (描金).</summary>
    public static Picture Inlay => Fitting("inlay", 828, 90, (canvas, box) =>
    {
        // Later ranges are painted over earlier ones and scaled lower, by 104, 76 and 48, so that
        // the ridges behind can show above those in front.
        for (int range = 0; range < 3; range++)
        {
            // The offset of 7 per range samples another stretch of noise, or the ridges would look
            // alike. The noise must not be negative: Math.Pow gives NaN for a negative base with
            // the exponent 1.5.
            double Height(double x) => Math.Pow(Noise.Fractal(x / 80 + range * 7 + 31, range), 1.5) * (104 - range * 28);
            // One point every 2 units: a width of 828 gives 415 points, and the extra one puts the
            // last exactly on the right edge.
            Vec[] ridge = [.. Enumerable.Range(0, (int)box.Width / 2 + 1).Select(i => new Vec(i * 2, box.Bottom - Height(i * 2)))];
            SKPath hills = Curve.Polygon([.. ridge, (box.Right, box.Bottom), (box.Left, box.Bottom)]);
            canvas.Fill(hills, hills.Bounds.Downwards(Lacquer.Mix(Gold, 0.17), Lacquer.Fade(0.5)));
            // Left open, so that the gold follows the ridge alone and not the sides and foot of
            // the filled shape.
            canvas.Outline(Curve.Polygon(ridge, closed: false), Gold.Fade(0.22));
        }
    });

    /// <summary>A dark band that fades out at both ends, for a line of text over any ground.</summary>
    public static Picture Ribbon => Fitting("ribbon", 200, 36, (canvas, box) =>
    {
        // The three equal colours in the middle keep the stretched part even. With evenly spaced
        // stops each fade takes a quarter of the width, 50 of 200, which is the side border set
        // below.
        SKShader Along(SKColor colour) => Brushes.Gradient((0, 0), (box.Right, 0), colour.Fade(0), colour, colour, colour, colour.Fade(0));
        canvas.Fill(Notched(box, 0), Along(Well.Fade(0.92)));
        canvas.Fill(Notched(box with { Bottom = 1 }, 0), Along(Gold.Fade(0.6)));
        canvas.Fill(Notched(box with { Top = box.Bottom - 1 }, 0), Along(Gold.Fade(0.6)));
    }) with
    { Border = new Insets(50, 2, 50, 2) };
}
